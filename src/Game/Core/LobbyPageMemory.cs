using Engine.Core;

namespace Game.Core;

/// <summary>
/// What the lobby remembers for the whole run, across its scene changes: the lit bottom-bar button, the last page
/// of each tab group, and the page to open when the lobby scene is entered next. One per world, so a new run (or
/// test) starts from the program-start values.
/// </summary>
public sealed class LobbyPageMemory
{
    /// <summary>The lit bottom-bar button; -1 for none.</summary>
    public int bottomIndex { get; set; }
    public string prevPageCharacter { get; set; } = "Skill";
    public string prevPageShop { get; set; } = "ShopBox";
    public string prevPageRank { get; set; } = "RankPersonal";

    /// <summary>The page to open one frame after the lobby scene is entered next; empty for none.</summary>
    public string registPage { get; set; } = "";

    public static LobbyPageMemory Of(World world)
    {
        if (!world.Services.TryGet<LobbyPageMemory>(out var memory)) world.Services.Set(memory = new LobbyPageMemory());
        return memory;
    }

    /// <summary>Called just before a scene change to the lobby.</summary>
    public void RegistNextSelect(string pageName) => registPage = pageName;
}
