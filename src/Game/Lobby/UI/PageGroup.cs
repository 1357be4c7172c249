using Engine.UI;
using Game.Core;

namespace Game.Lobby.UI;

/// <summary>
/// A group of lobby pages with header tabs (character, shop, rank): tab i belongs to the i-th name, the unlit tab
/// fades to <see cref="FadedAlpha"/>, and the group's last page is remembered for the whole run.
/// </summary>
public sealed class PageGroup(
    string groupName,
    string[] pageNames,
    float fadedAlpha,
    int bottomIndex,
    Func<LobbyPageMemory, string> readRemembered,
    Action<LobbyPageMemory, string> writeRemembered)
{
    /// <summary>The name that opens the group's last page.</summary>
    public string GroupName => groupName;
    public IReadOnlyList<string> PageNames => pageNames;
    public float FadedAlpha => fadedAlpha;

    /// <summary>The bottom-bar button lit while a page of the group is shown; -1 for none.</summary>
    public int BottomIndex => bottomIndex;

    /// <summary>The header tabs, one per page name; set by the lobby layout, may be empty.</summary>
    public FadingGroup[] Headers { get; set; } = [];

    /// <summary>The lit tab; 0 whenever the lobby scene opens.</summary>
    public int CurrentHeaderIndex { get; set; }

    public int IndexOf(string pageName) => Array.IndexOf(pageNames, pageName);

    public string Remembered(LobbyPageMemory memory) => readRemembered(memory);

    public void Remember(LobbyPageMemory memory, string pageName) => writeRemembered(memory, pageName);

    /// <summary>Fades the lit tab, then lights tab <paramref name="index"/> (so the same tab ends lit).</summary>
    public void LightTab(int index)
    {
        SetAlpha(CurrentHeaderIndex, FadedAlpha);
        CurrentHeaderIndex = index;
        SetAlpha(index, 1f);
    }

    private void SetAlpha(int index, float alpha)
    {
        if (index >= 0 && index < Headers.Length) Headers[index].Alpha = alpha;
    }
}
