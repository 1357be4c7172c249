namespace LocalServer.Storage.Social;

/// <summary>A member of a clan with the clan-only figures kept beside the member record.</summary>
public sealed record ClanMemberRow(
    long MemberNo,
    string Nickname,
    int Level,
    int Position,
    string LastPlayAt,
    string Damage,
    int ContributePoints);
