using Game.Data;

namespace Game.Boot;

/// <summary>
/// Downloaded tables whose readers live in the lobby and social pages (runes, tips, quests, check-in). The
/// loading scene fills them; those pages take them from here. The network-error teardown empties the runes.
/// </summary>
public static class StartupContent
{
    public static DataRunePrice runePrice { get; set; } = DataRunePrice.Default;

    public static List<string> tips { get; set; } = new();

    /// <summary>The quest table's text, for the quest ladders to parse.</summary>
    public static string questDataText { get; set; } = "";

    /// <summary>The check-in reward table's text, for the check-in panel to parse.</summary>
    public static string dailyCheckText { get; set; } = "";

    internal static void Unload()
    {
        runePrice = DataRunePrice.Default;
        tips = new List<string>();
        questDataText = "";
        dailyCheckText = "";
    }
}
