/*
 * Builds the personal and clan ranking pages, which share one geometry and differ in their manager
 * and row builder. Each page gets its manager, a stacked scrolling list whose content the manager
 * fills, an object that makes its rows, and a loading line. No rows are made here.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;
using Game.Core;
using Game.Social.Rankings;

namespace Game.Scenes;

/// <summary>The two ranking pages, "RankPersonal" and "RankClan": a scrolling list under the group's tabs and a loading line.</summary>
public static class RankPagesLayout
{
    public const string PersonalPage = "RankPersonal", ClanPage = "RankClan";
    private const float ListX = 140f, ListWidth = 1000f;
    private const float Bottom = GrowthLayout.Bottom;
    /// <summary>
    /// The list runs from Bottom up to this line, 84 below the header, which leaves room for the
    /// tabs.
    /// </summary>
    private const float Top = Ui.Height - LobbyHeaderLayout.Height - 84f;

    public static void Build(World world)
    {
        var personal = LobbyPages.Create(world, PersonalPage);
        var users = personal.GameObject.AddComponent<Rank100Manager>();
        var (_, userContent) = ClanLists.Make(personal, "Players", ListX, Bottom, ListWidth, Top - Bottom, stacked: true);
        users.content = userContent.Transform;
        users.rows = new RankRowLayout();
        users.loadingTextObj = Loading(personal);

        var clans = LobbyPages.Create(world, ClanPage);
        var clanRows = clans.GameObject.AddComponent<RankClanManager>();
        var (_, clanContent) = ClanLists.Make(clans, "Clans", ListX, Bottom, ListWidth, Top - Bottom, stacked: true);
        clanRows.content = clanContent.Transform;
        clanRows.rows = new ClanRowLayout();
        clanRows.loadingTextObj = Loading(clans);
    }

    private static GameObject Loading(RectTransform page)
    {
        // Lies inside the list's area, 20 above its lower edge. It takes no pointer hits, so it
        // can't block the rows, and starts inactive; the returned object lets the manager show it.
        var line = Ui.Text(page, "Loading", ListX, Bottom + 20, ListWidth - 50, 60, LocalizeManager.GetString(TextId.LoadingTitle), 30,
            TextAnchor.MiddleCenter, ArtPalette.Ink);
        line.RaycastTarget = false;
        line.GameObject.SetActive(false);
        return line.GameObject;
    }
}
