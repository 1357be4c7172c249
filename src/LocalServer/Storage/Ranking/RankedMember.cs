namespace LocalServer.Storage.Ranking;

/// <summary>One member of the personal ranking; the clan is -1 and the mark 0 when the member has none.</summary>
public sealed record RankedMember(long MemberNo, string Nickname, int ChallengeBestLevel, int MarkIndex, int Level, int ClanId);
