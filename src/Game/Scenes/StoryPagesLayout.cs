/*
 * Lays out two lobby pages in code and connects their widgets to the components that run them.
 * Each page is a canvas from LobbyPages with a strip of controls above a framed, sliding row of
 * cards. The story page makes all its map cards at once, while the stage page only hands
 * StageManager a template to make cards from. Widgets are generally made first and then passed to
 * their component; where a button calls a component's method, that component has to exist before
 * the listener is added.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;
using Game.Battle.Story;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;

namespace Game.Scenes;

/// <summary>
/// The lobby's two story pages: "Story" (the difficulty chooser, ten map cards with arrows, the escape button) and
/// "Stage" (a card per stage of the chosen map, the start and go-last buttons).
/// </summary>
public static class StoryPagesLayout
{
    /// <summary>
    /// Leaves room for the stage page's start button, which begins 10 above the bottom bar and is
    /// 70 high, with a gap of 10 under the row.
    /// </summary>
    private const float RowBottom = LobbyBottomBar.Height + 90f;
    private const float RowHeight = 340f;
    private const float CardInset = 14f;
    private const float StageCardWidth = 190f;

    /// <summary>
    /// The order here is the order of the buttons from left to right.
    /// </summary>
    private static readonly EDifficulty[] Difficulties = [EDifficulty.Easy, EDifficulty.Hard, EDifficulty.NoMercy];

    public static void Build(World world)
    {
        BuildStoryPage(world);
        BuildStagePage(world);
    }

    private static void BuildStoryPage(World world)
    {
        var canvas = LobbyPages.Create(world, "Story");
        var art = Ui.ArtOf(world);
        var manager = canvas.GameObject.AddComponent<DifficultyManager>();
        // Lower edge of the control strip, 16 above the cards.
        var top = RowBottom + RowHeight + 16;
        var status = Ui.Panel(canvas, "Status", 30, top, 300, 60, UiFace.Bar);
        var button = status.GameObject.AddComponent<DifficultyBtn>();
        button.difficultyText = Ui.Text(status, "Text", 0, 0, 300, 60, "", 30, TextAnchor.MiddleCenter, ArtPalette.Gold);
        manager.difficultyBtn = button;
        // Buttons are 200 wide at a step of 220, so they start at 360, 580 and 800 with gaps of
        // 20.
        for (var i = 0; i < Difficulties.Length; i++)
        {
            var d = Difficulties[i];
            var entry = Ui.Button(canvas, "Difficulty" + d, 360 + i * 220, top, 200, 60, DifficultyManager.GetStatusStringByDifficulty(d), () => { }, size: 26);
            // The button has one image, so it serves as both the selected picture and the
            // background. DifficultyList needs that image, which is why it is made after the
            // button and its click handler is added last.
            var list = entry.GameObject.AddComponent(new DifficultyList
            {
                difficulty = d, selectedImg = entry.GetComponent<UiImage>(), backImg = entry.GetComponent<UiImage>(),
                unselectedColor = new Color(150, 150, 150),
            });
            // Clears the empty handler given above, leaving the difficulty choice as the click's
            // action.
            entry.OnClick.RemoveAllListeners();
            entry.OnClick.AddListener(list.OnClickDifficultyBtn);
            manager.difficultyLists.Add(list);
        }
        // The instance is looked up at the click, not now, because the StoryManager is only added
        // further down; with none alive the click does nothing.
        Ui.Button(canvas, "Escape", Ui.Width - 250, top, 220, 60, LocalizeManager.GetString(TextId.MaskWord), () => StoryManager.Instance?.GoEscape(), size: 26);

        var row = Row(canvas, out _, anchorX: 0f);
        var story = row.GameObject.AddComponent<StoryManager>();
        var backgrounds = art.Get(SpriteSetNames.BackgroundImgs);
        var lockSprite = art.Get(SpriteSetNames.lockSprites)[0];
        for (var i = 0; i < StoryManager.CardsPerDifficulty; i++)
        {
            // Children are placed by fractions of the face, from the bottom up: stage text, title,
            // stripe, picture. The lock lies over the picture.
            var face = CardFace(row, "StoryMap" + i, 100f, out var card, out var btn);
            var picture = Ui.Image(face, "Picture", new Vector2(0.06f, 0.38f), new Vector2(0.94f, 0.95f), backgrounds[BackgroundCanvas.BackgroundIndex(i)], Color.White);
            picture.PreserveAspect = true;
            var stripe = Ui.Image(Ui.Area(face, "Stripe", new Vector2(0.06f, 0.33f), new Vector2(0.94f, 0.37f)), Color.White);
            stripe.RaycastTarget = false;
            var name = Ui.Text(face, "Title", new Vector2(0.04f, 0.17f), new Vector2(0.96f, 0.32f), 32f, ArtPalette.Ink);
            var stageText = Ui.Text(face, "StageText", new Vector2(0.04f, 0.03f), new Vector2(0.96f, 0.16f), 26f, ArtPalette.SteelDark);
            var lockIcon = Ui.Image(face, "Lock", new Vector2(0.35f, 0.45f), new Vector2(0.65f, 0.85f), lockSprite, Color.White);
            lockIcon.PreserveAspect = true;
            // Title and stage text are still blank here; the card gets its map from MapIndex,
            // which follows the loop order.
            card.GameObject.AddComponent(new StoryList { MapIndex = i, btn = btn, back = stripe, stageText = stageText, stageLock = lockIcon, mapName = name });
        }
        // Made after the manager because their handlers are its methods. Subtracting 55, half
        // their height of 110, centres the arrows on the row.
        story.btnLeft = Ui.Button(canvas, "Left", 6, RowBottom + RowHeight / 2 - 55, 64, 110, "<", story.GoLeft, size: 44).GameObject;
        story.btnRight = Ui.Button(canvas, "Right", Ui.Width - 70, RowBottom + RowHeight / 2 - 55, 64, 110, ">", story.GoRight, size: 44).GameObject;
    }

    private static void BuildStagePage(World world)
    {
        var canvas = LobbyPages.Create(world, StoryHops.StagePage);
        var top = RowBottom + RowHeight + 16;
        var banner = Ui.Panel(canvas, "Banner", 30, top, 620, 60, UiFace.Bar);
        var tint = Ui.Image(Ui.Box(banner, "Tint", 10, 10, 40, 40), Color.White);
        tint.RaycastTarget = false;
        var title = Ui.Text(banner, "Title", 60, 0, 550, 60, "", 32, TextAnchor.MiddleLeft, ArtPalette.Gold);
        // The start and go-last buttons get empty handlers here and are passed to StageManager
        // below.
        var go = Ui.Button(canvas, "Go", Ui.Width / 2 - 130, LobbyBottomBar.Height + 10, 260, 70, LocalizeManager.GetString(TextId.LanguagePanelStart), () => { }, size: 32);
        var last = Ui.Button(canvas, "GoLast", Ui.Width - 250, top, 220, 60, ">>|", () => { }, size: 30);
        var row = Row(canvas, out _, anchorX: 0.5f);
        // The references are set in the initializer, so the component already holds them when it
        // is attached. StageCard is a callback that runs for each card made from the template.
        var stages = row.GameObject.AddComponent(new StageManager
        {
            btnGo = go, btnGoLastLevel = last, title = title, background = tint,
            swiperListBase = new Prefab("StageCard", StageCard),
        });
        // The same constant sizes the card in StageCard, so step and width change together.
        stages.space = StageCardWidth;
    }

    // A stage card: a round badge with the stage's number; a tap makes it current.
    private static void StageCard(GameObject o)
    {
        var rect = o.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(StageCardWidth, RowHeight);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // An invisible graphic over the whole card; the visible face covers only the middle half
        // of its height.
        Ui.Image(rect, Color.Clear);
        var face = Ui.Area(rect, "Face", new Vector2(0.05f, 0.25f), new Vector2(0.95f, 0.75f));
        // Asks for about 171 by 170 pixels, matching the face's 90% by 50% of the card, so the
        // badge is nearly square.
        var image = Ui.Image(face, Color.White, Ui.ArtOf(o.World).Face(UiFace.Panel, (int)(StageCardWidth * 0.9f), (int)(RowHeight * 0.5f)));
        var label = Ui.Text(face, "Text", Vector2.Zero, Vector2.One, 64f, Color.Black);
        var card = o.AddComponent(new StageList { text = label });
        var button = o.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(card.Go);
    }

    // The row frame across the page and the sliding row in it; anchorX 0.5 centres card 0.
    private static RectTransform Row(RectTransform canvas, out RectTransform frame, float anchorX)
    {
        frame = Ui.Box(canvas, "Frame", 0, RowBottom, Ui.Width, RowHeight);
        Ui.Image(frame, Color.Clear);
        var row = UiSetup.CreateElement(canvas.World, "Row", frame.Transform);
        // The row is stretched to the frame's height and starts with no width. Its left edge sits
        // on the anchor: 0 is the frame's left side, 0.5 its middle.
        row.AnchorMin = new Vector2(anchorX, 0f);
        row.AnchorMax = new Vector2(anchorX, 1f);
        row.Pivot = new Vector2(0f, 0.5f);
        row.AnchoredPosition = Vector2.Zero;
        row.SizeDelta = Vector2.Zero;
        row.GameObject.AddComponent<HorizontalLayoutGroup>();
        return row;
    }

    /// <summary>
    /// Makes a card holding an inset face and returns the face for the caller to fill; card and
    /// button come back through the out parameters. The panel picture is requested for a third of
    /// the page's width less the insets, whatever width is passed.
    /// </summary>
    private static RectTransform CardFace(RectTransform row, string name, float width, out RectTransform card, out Button button)
    {
        card = UiSetup.CreateElement(row.World, name, row.Transform);
        card.SizeDelta = new Vector2(width, RowHeight);
        Ui.Image(card, Color.Clear);
        var face = Ui.Area(card, "Face", Vector2.Zero, Vector2.One);
        face.OffsetMin = new Vector2(CardInset, CardInset);
        face.OffsetMax = new Vector2(-CardInset, -CardInset);
        var image = Ui.Image(face, Color.White, Ui.ArtOf(row.World).Face(UiFace.Panel, (int)(Ui.Width / 3 - CardInset * 2), (int)(RowHeight - CardInset * 2)));
        button = card.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        // White leaves colours unchanged, so the face does not dim when the button is disabled.
        button.DisabledTint = Color.White;
        return face;
    }
}
