/*
 * Makes the canvases of lobby pages and the tab strips that lead between the pages of a group.
 * Create gives a page a canvas with a Page component whose rootCanvases starts with that canvas.
 * BuildTabs reads pages.pageDic, so it has to run after the pages are registered there; a page
 * added later gets no strip. For a group with at least one page, Strip builds one canvas of tabs,
 * and BuildTabs appends that same canvas to the group's pages, which therefore share it.
 */
using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;
using Game.Core;
using Game.Lobby.UI;
using Game.Net;

namespace Game.Scenes;

/// <summary>
/// How a page plugs into the lobby: its own canvas, named by the page and hidden until selected; and, once every
/// page is made, the header tabs of each group that has a page, joined to that group's pages so they show with them.
/// </summary>
public static class LobbyPages
{
    public const int PageOrder = 2;
    public const int TabOrder = 3;
    private const float TabWidth = 168f;
    private const float TabHeight = 62f;

    /// <summary>
    /// Keyed by page name with exact case. Strip indexes it directly for the names of a group, so a
    /// name added to a group without an entry here throws while the tabs are being built.
    /// </summary>
    private static readonly Dictionary<string, int> TabCaptions = new(StringComparer.Ordinal)
    {
        ["Skill"] = TextId.TabSkill, ["Point"] = TextId.Points, ["Mask"] = TextId.MaskWord, ["Rune"] = TextId.RuneLabel,
        ["Supporter"] = TextId.TabSupporter, ["Glove"] = TextId.GloveWord, ["Cape"] = TextId.TabCape,
        ["ShopBox"] = TextId.TabBoxes, ["ShopDia"] = TextId.Diamonds, ["ShopPackage"] = TextId.TabPackages,
        ["RankPersonal"] = TextId.TabPlayers, ["RankClan"] = TextId.TabClans,
    };

    public static RectTransform Create(World world, string pageName, bool shown = false)
    {
        var canvas = Ui.Canvas(world, pageName, PageOrder);
        var page = canvas.GameObject.AddComponent<Page>();
        page.rootCanvases = [canvas.GetComponent<Canvas>()!];
        page.rootCanvases[0].Enabled = shown;
        return canvas;
    }

    public static void BuildTabs(World world, PageManager pages)
    {
        foreach (var group in new[] { pages.character, pages.shop, pages.rank })
        {
            var members = group.PageNames.Where(pages.pageDic.ContainsKey).Select(name => pages.pageDic[name]).ToList();
            if (members.Count == 0) continue;
            var strip = Strip(world, group, pages);
            // The strip goes last, so index 0 stays the page's own canvas, as Create set it.
            foreach (var page in members) page.rootCanvases = [.. page.rootCanvases, strip];
        }
    }

    private static Canvas Strip(World world, PageGroup group, PageManager pages)
    {
        var rect = Ui.Canvas(world, group.GroupName + "Tabs", TabOrder);
        var canvas = rect.GetComponent<Canvas>()!;
        canvas.Enabled = false;
        // Leaves a gap of 8 under the header: the tabs' lower edge lies 90 + 62 + 8 = 160 below
        // the top.
        var top = Ui.Height - LobbyHeaderLayout.Height - TabHeight - 8;
        var lockSprite = Ui.Picture(world, SpriteSetNames.lockSprites);
        // Sized by the group's names, not by the pages made, so Headers[i] and PageNames[i] keep
        // the same index even for a locked tab.
        group.Headers = new FadingGroup[group.PageNames.Count];
        for (var i = 0; i < group.PageNames.Count; i++)
        {
            var name = group.PageNames[i];
            // Tabs advance by 168 + 6 = 174, so the third (i = 2) starts at 20 + 348 = 368.
            var tab = Ui.PivotToCentre(Ui.Panel(rect, "Tab" + name, 20 + i * (TabWidth + 6), top, TabWidth, TabHeight, UiFace.Button));
            Ui.Text(tab, "Caption", 0, UiFacePainter.ButtonDrop, TabWidth, TabHeight - UiFacePainter.ButtonDrop,
                LocalizeManager.GetString(TabCaptions[name]), 24, TextAnchor.MiddleCenter, ArtPalette.Ink);
            var fade = tab.GameObject.AddComponent<FadingGroup>();
            fade.Alpha = i == 0 ? 1f : group.FadedAlpha;
            group.Headers[i] = fade;
            var button = tab.GameObject.AddComponent<BtnAnim>();
            // A tab whose page is not available keeps pageName unset and answers a press with an
            // alert; its lock picture ignores raycasts so the press still lands on the tab.
            if (pages.Has(name)) button.pageName = name;
            else
            {
                button.Released += static () => GameManager.Instance?.Alert(LocalizeManager.GetString(TextId.NotOpenYet));
                Ui.Image(Ui.Box(tab, "Lock", TabWidth - 30, TabHeight - 30, 26, 26), Engine.Rendering.Color.White, lockSprite).RaycastTarget = false;
            }
        }
        return canvas;
    }
}
