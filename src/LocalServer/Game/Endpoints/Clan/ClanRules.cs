namespace LocalServer.Game.Endpoints.Clan;

/// <summary>The server's own clan prices and limits; amounts a client sends are checked against these.</summary>
public static class ClanRules
{
    public const int MasterPosition = 10;
    public const int MemberPosition = 1;
    public const int StartSlots = 10;
    public const int MaxSlots = 30;
    public const int FoundLevelAbove = 100;
    public const int FoundCash = 800;
    public const int FoundTokens = 2000;
    public const int DonateCash = 200;
    public const int MarkChangeCash = 200;
    public const int RuneCashPerMember = 140;
    public const int MarkCount = 12;
    public const int PointsPerLevel = 10;
    public const int RaidCooldownSeconds = 3600;
    public const int RaidCash = 50;
    public const long RaidHpPerLevel = 1_000_000;
    public const int NameMaxLength = 12;
    public const int MessageMaxLength = 100;
    public const int ChatLinesPerLoad = 50;
    public const int ListLength = 20;
    public const int OnlineSeconds = 300;

    /// <summary>No period reset is scheduled: the client reads this many seconds and more as none.</summary>
    public const int NoResetSeconds = 12524400;

    /// <summary>The box kind a bought clan rune box delivers to every member.</summary>
    public const int RuneBoxId = 2;

    public static int ExpandCash(int memberMaxCount) => memberMaxCount * 100 - 700;

    /// <summary>The highest minimum level a master of this level may set.</summary>
    public static int MinLevelCap(int level) => level / 10 * 10;

    /// <summary>Whether a master of this level may set this minimum level.</summary>
    public static bool AllowsMinLevel(int level, int minLevel) => minLevel >= 0 && minLevel <= MinLevelCap(level);
}
