/*
 * Builds the lobby's home page and wires its controls to the menu and entry managers. Build
 * creates the row and its MenuManager first, because the card and arrow handlers call into it,
 * then adds the cards from left to right. Card returns the inner face, and Picture, Title, Caption
 * and LockOver fill bands of that face. The rank labels are left empty and handed to the entry
 * manager, which holds them from then on.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;

namespace Game.Scenes;

/// <summary>
/// The home page: the menu row (a card per story map, then the challenge and the training), its arrows, and the
/// story and challenge rank labels; the box slots stand under the row.
/// </summary>
public static class HomePageLayout
{
    /// <summary>
    /// Derived from the box slots, so the row keeps its gap of 8 above them when they move or grow.
    /// </summary>
    private const float RowBottom = BoxSlotsLayout.Bottom + BoxSlotsLayout.Height + 8f;
    private const float RowHeight = 286f;
    private const float CardInset = 14f;
    private const float LockInset = 6f;

    // The row shows three cards across the reference canvas.
    private static readonly int CardFaceWidth = (int)(Ui.Width / 3 - CardInset * 2);

    public static Page Build(World world, NewMenuManager entry)
    {
        var canvas = LobbyPages.Create(world, PageManager.Home, shown: true);

        var frame = Ui.Box(canvas, "MenuFrame", 0, RowBottom, Ui.Width, RowHeight);
        Ui.Image(frame, Color.Clear);
        var row = UiSetup.CreateElement(world, "MenuRow", frame.Transform);
        // Anchored to the frame's left edge at full height with no width of its own, so the cards
        // run rightwards from x = 0.
        row.AnchorMin = Vector2.Zero;
        row.AnchorMax = new Vector2(0f, 1f);
        row.Pivot = new Vector2(0f, 0.5f);
        row.AnchoredPosition = Vector2.Zero;
        row.SizeDelta = Vector2.Zero;
        row.GameObject.AddComponent<HorizontalLayoutGroup>();
        var menu = row.GameObject.AddComponent<MenuManager>();

        var art = Ui.ArtOf(world);
        var backgrounds = art.Get(SpriteSetNames.BackgroundImgs);
        for (var i = 0; i < DataMap.Count; i++)
        {
            var map = DataMap.GetAt(i);
            // The lambda needs its own copy: a for loop has a single i, and after the loop all the
            // cards would pass DataMap.Count to GoMap.
            var index = i;
            var card = Card(row, "Map" + i, () => menu.GoMap(index));
            Picture(card, backgrounds[BackgroundCanvas.BackgroundIndex(i)]);
            // A map colour that can't be parsed falls back to steel, so a bad table value does not
            // stop the page from building.
            if (!Color.TryParseHtml(map.color, out var tint)) tint = ArtPalette.Steel;
            Ui.Image(Ui.Area(card, "Stripe", new Vector2(0.06f, 0.33f), new Vector2(0.94f, 0.36f)), tint).RaycastTarget = false;
            Title(card, map.name);
            // Maps up to and including the challengeable one show progress; later ones get the
            // lock instead. With index 2, cards 0 to 2 are open and card 3 onwards is locked.
            if (i > DataMap.ChallengeableMap.index) LockOver(card, art);
            else Caption(card, "Progress").Text = Progress(map);
        }
        var challenge = Card(row, "Challenge", menu.GoChallenge);
        Picture(challenge, art.Get(SpriteSetNames.challengeBossSprites)[0]);
        Title(challenge, LocalizeManager.GetString(TextId.ChallengeTitle));
        entry.ChallengeRankTextUi = Caption(challenge, "Rank");
        // The shade is kept on the menu so the lock can be shown or hidden after the build. It is
        // added after the texts, so it draws over them.
        menu.EscapeLock = LockOver(challenge, art);
        var training = Card(row, "Training", menu.GoTraning);
        Picture(training, art.Get(SpriteSetNames.boxSprites)[0]);
        Title(training, LocalizeManager.GetString(TextId.TrainingTitle));
        Caption(training, "Hint").Text = LocalizeManager.GetString(TextId.TrainingHint);

        // The arrows belong to the canvas, not the row, so they stay put while the row slides.
        // Subtracting 55, half their height of 110, centres them on the row.
        menu.btnLeft = Ui.Button(canvas, "Left", 6, RowBottom + RowHeight / 2 - 55, 64, 110, "<", menu.GoLeft, size: 44).GameObject;
        // Starting at width - 70 with a width of 64 leaves the same margin of 6 as on the left.
        menu.btnRight = Ui.Button(canvas, "Right", Ui.Width - 70, RowBottom + RowHeight / 2 - 55, 64, 110, ">", menu.GoRight, size: 44).GameObject;

        var strip = Ui.Panel(canvas, "StoryRank", 30, RowBottom + RowHeight + 12, 560, 44, UiFace.Bar);
        Ui.Text(strip, "Caption", 14, 0, 170, 44, LocalizeManager.GetString(TextId.PlaceStory), 26, TextAnchor.MiddleLeft, ArtPalette.Gold);
        // Ends at 180 + 366 = 546, which leaves the 14 units on the right that the caption has on
        // the left.
        entry.StoryRankTextUi = Ui.Text(strip, "Value", 180, 0, 366, 44, "", 26, TextAnchor.MiddleRight);
        return canvas.GetComponent<Page>()!;
    }

    /// <summary>The frontier stage of an open map out of its stages, in the game's own stage wording.</summary>
    private static string Progress(DataMap map) =>
        DisplayNumbers.N0(Math.Min(map.ChallengeStageIndex + 1, map.stages.Count)) + "/" + DisplayNumbers.N0(map.stages.Count)
        + LocalizeManager.GetString(TextId.StageSuffix);

    /// <summary>
    /// Returns the face, not the card, so whatever callers add stays inside the inset. The button
    /// sits on the outer card, whose clear image takes taps in the margin too, while its tint goes
    /// to the face image.
    /// </summary>
    private static RectTransform Card(RectTransform row, string name, Action onTap)
    {
        var card = UiSetup.CreateElement(row.World, name, row.Transform);
        card.SizeDelta = new Vector2(100f, RowHeight);
        Ui.Image(card, Color.Clear);
        var face = Ui.Area(card, "Face", Vector2.Zero, Vector2.One);
        face.OffsetMin = new Vector2(CardInset, CardInset);
        face.OffsetMax = new Vector2(-CardInset, -CardInset);
        var faceImage = Ui.Image(face, Color.White, Ui.ArtOf(row.World).Face(UiFace.Panel, CardFaceWidth, (int)(RowHeight - CardInset * 2)));
        var button = card.GameObject.AddComponent<Button>();
        button.TargetGraphic = faceImage;
        // Taps wait while the row slides; the slide itself shows it, so the card keeps its look.
        button.DisabledTint = Color.White;
        button.OnClick.AddListener(onTap);
        card.GameObject.AddComponent<MenuList>();
        return face;
    }

    /// <summary>
    /// Anchors are fractions of the face. From the top, the bands are picture 0.95 to 0.38, stripe
    /// 0.36 to 0.33, title 0.32 to 0.17 and caption 0.16 to 0.03; moving one means checking its
    /// neighbours.
    /// </summary>
    private static void Picture(RectTransform face, Sprite sprite)
    {
        var picture = Ui.Image(face, "Picture", new Vector2(0.06f, 0.38f), new Vector2(0.94f, 0.95f), sprite, Color.White);
        picture.PreserveAspect = true;
    }

    private static void Title(RectTransform face, string text) =>
        Ui.Text(face, "Title", new Vector2(0.04f, 0.17f), new Vector2(0.96f, 0.32f), 36f, ArtPalette.Ink, text);

    /// <summary>
    /// Created without text: the caller sets it, or keeps the label to fill later.
    /// </summary>
    private static Label Caption(RectTransform face, string name) =>
        Ui.Text(face, name, new Vector2(0.04f, 0.03f), new Vector2(0.96f, 0.16f), 24f, ArtPalette.SteelDark);

    /// <summary>A dimming shade with a lock in its middle, over the whole card.</summary>
    private static UiImage LockOver(RectTransform face, GameArt art)
    {
        var area = Ui.Area(face, "Locked", Vector2.Zero, Vector2.One);
        area.OffsetMin = new Vector2(LockInset, LockInset);
        area.OffsetMax = new Vector2(-LockInset, -LockInset);
        var shade = Ui.Image(area, ArtPalette.Shadow);
        // Taps pass through the shade, so a locked card still runs its handler.
        shade.RaycastTarget = false;
        var icon = Ui.Image(shade, "Lock", new Vector2(0.5f, 0.62f), new Vector2(0.5f, 0.62f), art.Get(SpriteSetNames.lockSprites)[0], Color.White);
        // Both anchors are the same point, so the icon has no size of its own until SizeDelta
        // gives it 120 by 120.
        icon.GetComponent<RectTransform>()!.SizeDelta = new Vector2(120f, 120f);
        return shade;
    }
}
