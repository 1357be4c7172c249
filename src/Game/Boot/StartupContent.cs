using Game.Data;

namespace Game.Boot;

/// <summary>
/// Downloaded tables whose readers live in the social pages (check-in). The loading scene fills them; those
/// pages take them from here.
/// </summary>
public static class StartupContent
{
    /// <summary>The check-in reward table's text, for the check-in panel to parse.</summary>
    public static string dailyCheckText { get; set; } = "";

    internal static void Unload()
    {
        dailyCheckText = "";
    }
}
