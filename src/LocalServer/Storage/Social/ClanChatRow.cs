namespace LocalServer.Storage.Social;

/// <summary>One chat line; <see cref="Damage"/> is "-1" for a plain line.</summary>
public sealed record ClanChatRow(long ChatId, long MemberNo, string Nickname, string Message, string Damage, int DonateCash);
