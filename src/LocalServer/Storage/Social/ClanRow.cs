namespace LocalServer.Storage.Social;

/// <summary>A clan as stored. Damage is decimal text of a whole number of any size.</summary>
public sealed record ClanRow(
    int ClanId,
    string Name,
    string Message,
    int MarkIndex,
    int MinLevel,
    int MemberMaxCount,
    int Dia,
    string RaidDamage,
    int RaidLevel,
    int PrevRaidLevel,
    int ContributePoints);
