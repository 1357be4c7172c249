using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Routines;
using Game.Core;

namespace Game.Lobby.UI;

/// <summary>
/// The lobby's pages by name. Opens one page at a time, keeps the bottom-bar highlight and the header tabs of the
/// three groups in step, and opens the page registered before the lobby scene was entered, one frame after it starts.
/// What lasts across scene changes is kept in <see cref="LobbyPageMemory"/>.
/// </summary>
public sealed class PageManager : SingletonComponent<PageManager>
{
    public const string Home = "Home";
    public const string Character = "Character";
    public const string Shop = "Shop";
    public const string Rank = "Rank";

    private static readonly Dictionary<string, int> BottomOfPage = new(StringComparer.Ordinal)
    {
        [Home] = 0, ["Clan"] = 3, ["Challenge"] = 5, ["Stage"] = 6, ["Story"] = 6, ["Quest"] = 7,
    };

    public Dictionary<string, Page> pageDic { get; } = new(StringComparer.Ordinal);

    /// <summary>The page shown; the layout sets the home page before any selection.</summary>
    public Page? currentPage { get; set; }

    public PageGroup character { get; } = new(Character, ["Skill", "Point", "Mask", "Rune", "Supporter", "Glove", "Cape"], 0.5f, 1,
        static m => m.prevPageCharacter, static (m, name) => m.prevPageCharacter = name);

    public PageGroup shop { get; } = new(Shop, ["ShopBox", "ShopDia", "ShopPackage"], 0.2f, 2,
        static m => m.prevPageShop, static (m, name) => m.prevPageShop = name);

    public PageGroup rank { get; } = new(Rank, ["RankPersonal", "RankClan"], 0.2f, -1,
        static m => m.prevPageRank, static (m, name) => m.prevPageRank = name);

    /// <summary>The bottom-bar buttons by bottom index; set by the lobby layout.</summary>
    public BtnAnim?[] bottomMenu { get; set; } = [];

    public LobbyPageMemory Memory => LobbyPageMemory.Of(World);

    private IEnumerable<PageGroup> Groups => [character, shop, rank];

    public void Regist(Page page)
    {
        if (!pageDic.TryAdd(page.pageName, page)) Log.Error($"A second lobby page is named '{page.pageName}'; the first stays.");
    }

    public bool Has(string pageName) => pageDic.ContainsKey(ResolveGroupName(pageName));

    /// <summary>
    /// Opens a page by name, or a group's last page by the group's name. An unknown name is logged and changes
    /// nothing (the tabs, the bottom bar and the page shown stay); false then.
    /// </summary>
    public bool Select(string pageName)
    {
        Notices.Of(World).Raise(new PageSelecting(pageName));
        pageName = ResolveGroupName(pageName);
        if (!pageDic.TryGetValue(pageName, out var page) || !page.IsAlive)
        {
            Log.Warning($"No lobby page is named '{pageName}'.");
            return false;
        }
        if (BottomOfPage.TryGetValue(pageName, out var bottom)) SelectBottom(bottom);
        else SelectInGroup(pageName);
        page.Select();
        return true;
    }

    public void SelectBottom(int index)
    {
        var memory = Memory;
        Bottom(memory.bottomIndex)?.BottomActive(false);
        memory.bottomIndex = index;
        Bottom(index)?.BottomActive(true);
    }

    /// <summary>Opens the registered page, if any, and clears the registration; a name that fails stays registered.</summary>
    public void PlayRegisted()
    {
        var memory = Memory;
        if (memory.registPage.Length == 0) return;
        if (Select(memory.registPage)) memory.registPage = "";
    }

    protected override void OnStart()
    {
        // The bar is rebuilt with each lobby scene; the lit button is the run's.
        Bottom(Memory.bottomIndex)?.BottomActive(true);
        StartRoutine(WaitAndPlayRegisted());
    }

    private IEnumerator WaitAndPlayRegisted()
    {
        yield return Wait.NextFrame;
        PlayRegisted();
    }

    private string ResolveGroupName(string pageName)
    {
        foreach (var group in Groups)
        {
            if (group.GroupName == pageName) return group.Remembered(Memory);
        }
        return pageName;
    }

    private void SelectInGroup(string pageName)
    {
        foreach (var group in Groups)
        {
            var index = group.IndexOf(pageName);
            if (index < 0) continue;
            group.LightTab(index);
            SelectBottom(group.BottomIndex);
            group.Remember(Memory, pageName);
            return;
        }
        SelectBottom(-1);
    }

    private BtnAnim? Bottom(int index) =>
        index >= 0 && index < bottomMenu.Length && bottomMenu[index] is { IsAlive: true } button ? button : null;
}
