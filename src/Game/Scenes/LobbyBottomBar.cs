using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;
using Game.Core;
using Game.Data;
using Game.Net;
using Game.Lobby.UI;
using Game.Social.Quest;

namespace Game.Scenes;

/// <summary>
/// The lobby's bottom bar of eight places, in bottom-index order. A place whose page this build does not have yet
/// wears a lock and tells so when tapped; the challenge place tells first that it opens after the first map; the
/// auto-play place opens the idle auto-play screen over the home page.
/// </summary>
public static class LobbyBottomBar
{
    public const float Height = 96f;
    public const int AutoIndex = 4;
    public const int ChallengeIndex = 5;
    public const int QuestIndex = 7;

    public static readonly IReadOnlyList<LobbyPlace> Places =
    [
        new(TextId.PlaceHome, PageManager.Home),
        new(TextId.PlaceCharacter, PageManager.Character),
        new(TextId.PlaceShop, PageManager.Shop),
        new(TextId.PlaceClan, "Clan"),
        new(TextId.PlaceAuto, ""),
        new(TextId.ChallengeTitle, "Challenge"),
        new(TextId.PlaceStory, "Story"),
        new(TextId.PlaceQuest, "Quest"),
    ];

    public static RectTransform Build(World world, int sortOrder, PageManager pages, NewMenuManager entry)
    {
        var canvas = Ui.Canvas(world, "BottomCanvas", sortOrder);
        var bar = Ui.Panel(canvas, "Bar", -4, -4, Ui.Width + 8, Height + 4, UiFace.Bar);
        var width = Ui.Width / Places.Count;
        var buttons = new BtnAnim?[Places.Count];
        var lockSprite = Ui.Picture(world, SpriteSetNames.lockSprites);
        for (var i = 0; i < Places.Count; i++)
        {
            var place = Places[i];
            var rect = Ui.PivotToCentre(Ui.Panel(bar, "Place" + i, i * width + 6, 10, width - 12, Height - 18, UiFace.PanelShaded));
            var border = Ui.Image(Ui.Box(rect, "Lit", 0, 0, width - 12, 8), ArtPalette.Gold);
            border.RaycastTarget = false;
            border.Enabled = false;
            Ui.Text(rect, "Caption", 0, 8, width - 12, Height - 30, LocalizeManager.GetString(place.TextId), 24, TextAnchor.MiddleCenter, ArtPalette.Ink);
            var button = rect.GameObject.AddComponent<BtnAnim>();
            button.bottomBorder = border;
            buttons[i] = button;
            var opens = i == AutoIndex ? entry.autoView is not null : place.PageName.Length > 0 && pages.Has(place.PageName);
            if (i == ChallengeIndex) button.Released += () => GoChallengePlace(pages);
            else if (i == AutoIndex && opens) button.Released += () => GoAutoPlace(pages, entry);
            else if (i == QuestIndex && opens)
            {
                button.Released += () => GoQuestPlace(pages);
                QuestBadge(rect, width - 12);
            }
            else if (opens) button.pageName = place.PageName;
            else button.Released += TellNotOpen;
            if (!opens) Lock(rect, lockSprite, width - 12);
        }
        pages.bottomMenu = buttons;
        return canvas;
    }

    private static void GoChallengePlace(PageManager pages)
    {
        var player = GameManager.Instance;
        if (!StoryHops.FirstMapCleared(player)) return;
        if (pages.Has("Challenge"))
        {
            player?.PlaySound(GameSound.audioClick);
            pages.Select("Challenge");
        }
        else TellNotOpen();
    }

    // The screen is a layer of the home page, so the back step closes it there.
    private static void GoAutoPlace(PageManager pages, NewMenuManager entry)
    {
        GameManager.Instance?.PlaySound(GameSound.audioClick);
        if (pages.currentPage?.pageName != PageManager.Home) pages.Select(PageManager.Home);
        entry.OpenAutoView();
    }

    // The page opens first, so the button's event finds it shown and moves it to the first claimable card.
    private static void GoQuestPlace(PageManager pages)
    {
        GameManager.Instance?.PlaySound(GameSound.audioClick);
        pages.Select(QuestManager.PageName);
        QuestAlertUpdater.Instance?.OnClickQuestBtn();
    }

    /// <summary>The quest-clear badge, hidden until the badge loop finds a claimable quest.</summary>
    private static void QuestBadge(RectTransform place, float width)
    {
        var badge = Ui.Panel(place, "QuestClear", width - 40, Height - 56, 36, 34, UiFace.Badge);
        badge.GetComponent<UiImage>()!.RaycastTarget = false;
        Ui.Text(badge, "Mark", 0, 0, 36, 34, "!", 24, TextAnchor.MiddleCenter, ArtPalette.RedDark);
        badge.GameObject.SetActive(false);
        if (QuestDataManager.Instance is { } quests) quests.BtnQuestClear = badge.GameObject;
    }

    private static void TellNotOpen() => GameManager.Instance?.Alert(LocalizeManager.GetString(TextId.NotOpenYet));

    private static void Lock(RectTransform place, Sprite sprite, float width)
    {
        var icon = Ui.Image(Ui.Box(place, "Lock", width - 30, 46, 26, 26), Color.White, sprite);
        icon.RaycastTarget = false;
    }
}
