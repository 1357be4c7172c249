namespace Game.Social.Clan;

/// <summary>The run's clan: who the player is in it and its three levels, from which the play bonuses come.</summary>
public sealed partial class ClanManager
{
    public const int MasterPosition = 10;

    /// <summary>Seconds to a period reset at or above this mean none is scheduled.</summary>
    public const int RESET_TIMER = 12524400;

    /// <summary>The preference set once the tips have been shown on this device.</summary>
    public const string viewClanTip = "ClanTip";

    /// <summary>-1: no clan. Set at login from the member record and by every clan reply.</summary>
    public static int clanId { get; set; } = -1;

    /// <summary>10: master; -1 without a clan.</summary>
    public static int clanPosition { get; set; } = -1;

    public static int clanCurrentRaidLevel { get; set; }
    public static int clanPrevRaidLevel { get; set; }
    public static int clanContributeLevel { get; set; }

    public static int clanRaidLevel => clanCurrentRaidLevel + clanPrevRaidLevel;
    public static int clanLevel => clanRaidLevel + clanContributeLevel;

    /// <summary>The damage factor while the hero's last planted flag stands.</summary>
    public static float flagDamage => 2f + 0.03f * clanLevel;

    public static float coinPlus => 1f + 0.02f * clanLevel;
    public static float expPlus => 1f + 0.01f * clanLevel;

    public static bool IsMaster => clanId != -1 && clanPosition == MasterPosition;

    /// <summary>Out of a clan: no clan, no position, and the levels (so the bonuses) back to none.</summary>
    public static void LeaveClanState()
    {
        clanId = clanPosition = -1;
        clanCurrentRaidLevel = clanPrevRaidLevel = clanContributeLevel = 0;
    }

    internal static void Unload() => LeaveClanState();
}
