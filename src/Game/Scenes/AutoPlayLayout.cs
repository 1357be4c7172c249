/*
 * Assembles the idle auto-play area in the world and the canvas that reports on it and controls
 * it. Build makes the AutoManager first because Info and Controls fill its fields, and the
 * Player_AI before Controls because the on/off button binds to it. The AutoView comes last and is
 * handed both to the menu manager and to the home page's back steps. The two icon prefabs are only
 * recipes here, stored on the manager.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Lobby;
using Game.Art.Ui;
using Game.Battle.Auto;
using Game.Core;
using Game.Lobby.UI;

namespace Game.Scenes;

/// <summary>
/// The lobby's idle auto-play area and its screen: the ground the hero fights on (the hero made there when none
/// lives yet), the four walls, the auto-player with its reach, and the screen's canvas between the pages and the
/// bars, closed until the bottom bar's auto-play place opens it.
/// </summary>
public static class AutoPlayLayout
{
    public const int ScreenOrder = 9;
    public const float IconSize = 80f, IconGap = 10f;

    /// <summary>The floor line: the bottom wall at 0.15 of the hero camera's view.</summary>
    private const float FloorY = -3.5f;
    // Twice the view's width, so from either wall the auto-player sees every box of the area and never walks away from the last one.
    private static readonly Vector2 ReachSize = new(40f, 14f);

    /// <summary>
    /// Panels are placed by their lower edge: at 150 high, their top ends 10 units short of the
    /// header's height.
    /// </summary>
    private const float PanelY = Ui.Height - LobbyHeaderLayout.Height - 160f;

    public static AutoView Build(World world, NewMenuManager entry, AllPanelController back)
    {
        var art = Ui.ArtOf(world);
        StageArena.Ground(world, art, FloorY);
        var canvas = Ui.Canvas(world, "AutoCanvas", ScreenOrder);
        // Only the Canvas component is switched off; the object stays active, with the manager and
        // the view on it.
        canvas.GetComponent<Canvas>()!.Enabled = false;
        var manager = canvas.GameObject.AddComponent<AutoManager>();
        (manager.WallTop, manager.WallBottom, manager.WallLeft, manager.WallRight) = StageArena.Walls(world);
        Info(canvas, manager, art);
        var ai = AutoPlayer(world);
        Controls(canvas, manager, ai, art);
        // The bar is 48 high and starts 58 below the panels, which leaves a gap of 10; the text is
        // 32 narrower than the bar, 16 on each side.
        manager.tipText = Ui.Text(Ui.Panel(canvas, "TipBar", 20, PanelY - 58, Ui.Width - 40, 48, UiFace.Bar), "Tip", 16, 0, Ui.Width - 72, 48, "", 24);

        var view = canvas.GameObject.AddComponent<AutoView>();
        view.canvas = canvas.GetComponent<Canvas>();
        entry.autoView = view;
        // Inserted at index 0, ahead of the layers the home row already holds. The open state is
        // passed as a lambda, so it is read when asked for and not fixed at build time.
        back.Row(PageManager.Home).Layers.Insert(0, new BackLayer("idle auto-play screen", () => view.IsOpen, view.Close));
        return view;
    }

    private static Player_AI AutoPlayer(World world)
    {
        var o = world.CreateObject(nameof(Player_AI));
        o.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        // The offset is 14 / 2 - 2 = 5, so the box reaches from 2 below the object's origin to 12
        // above it, and 20 to either side. As a trigger it reports overlaps without blocking
        // anything.
        o.AddComponent(new BoxCollider2D { Size = ReachSize, Offset = new Vector2(0f, ReachSize.Y / 2f - 2f), IsTrigger = true });
        // Added before the Player_AI so that its reference can be set in the initializer, before
        // that component joins the object.
        var range = o.AddComponent<AI_Range>();
        return o.AddComponent(new Player_AI { range = range });
    }

    /// <summary>The wave's stage and what it pays, top left.</summary>
    private static void Info(RectTransform canvas, AutoManager manager, GameArt art)
    {
        var panel = Ui.Panel(canvas, "Info", 20, PanelY, 470, 150);
        // The title and both reward values start empty and are kept on the manager; the experience
        // caption is fixed text, so no reference to it is kept.
        manager.mapTitle = Ui.Text(panel, "MapTitle", 18, 100, 440, 40, "", 30, TextAnchor.MiddleLeft, ArtPalette.Ink);
        var coin = art.Get(SpriteSetNames.currencySprites)[CurrencyPainter.Coin];
        Ui.Image(Ui.Box(panel, "CoinIcon", 18, 56, 38, 38), Color.White, coin).RaycastTarget = false;
        manager.rewardText = Ui.Text(panel, "Reward", 66, 54, 390, 42, "", 30, TextAnchor.MiddleLeft, ArtPalette.Ink);
        Ui.Text(panel, "ExpCaption", 18, 12, 80, 40, LocalizeManager.GetString(TextId.Experience), 26, TextAnchor.MiddleLeft, ArtPalette.SteelDark);
        manager.expRewardText = Ui.Text(panel, "ExpReward", 100, 12, 356, 40, "", 30, TextAnchor.MiddleLeft, ArtPalette.Ink);
    }

    /// <summary>The chosen skill large, the deck's icon row, the auto-player's switch and the way back, top right.</summary>
    private static void Controls(RectTransform canvas, AutoManager manager, Player_AI ai, GameArt art)
    {
        var panel = Ui.Panel(canvas, "Controls", Ui.Width - 20 - 620, PanelY, 620, 150);
        var active = Ui.Panel(panel, "ActiveSkill", 14, 14, 122, 122, UiFace.PanelShaded);
        // Must be set before the next line, which uses it as the icon's first picture.
        manager.defaultSkillIconSprite = art.Get(SpriteSetNames.fistEmblemSprites)[0];
        manager.activeSkillIcon = Ui.Image(Ui.Box(active, "Icon", 8, 8, 106, 106), Color.White, manager.defaultSkillIconSprite);
        manager.activeSkillIcon.PreserveAspect = true;
        manager.activeSkillIcon.RaycastTarget = false;
        // Takes the same box as the icon, so the shade covers it exactly.
        manager.activeSkillCollImage = Cover(Ui.Box(active, "Cooldown", 8, 8, 106, 106));

        // Wide enough for five icons: 5 * 80 + 4 * 10 = 440, which ends at 590 inside the 620-wide
        // panel. The layout group's spacing must stay equal to the gap used in this sum.
        var row = Ui.Box(panel, "Icons", 150, 62, 5 * IconSize + 4 * IconGap, IconSize);
        row.GameObject.AddComponent<HorizontalLayoutGroup>().Spacing = IconGap;
        manager.skillIconsParentTf = row;
        manager.skillBtn = IconTemplate(art);
        manager.noneSkillBtn = EmptyTemplate(art);

        var onOff = Ui.Button(panel, "AutoOnOff", 150, 8, 210, 48, LocalizeManager.GetString(TextId.PlaceAuto), ai.ChangeOnOff, size: 26);
        ai.onOffImage = onOff.GetComponent<UiImage>();
        // Both faces are requested at the button's own 210 by 48; change the three sizes together.
        ai.onSprite = art.Face(UiFace.Button, 210, 48);
        ai.offSprite = art.Face(UiFace.ButtonDisabled, 210, 48);
        var close = Ui.Panel(panel, "AutoClose", 380, 8, 220, 48, UiFace.Button);
        Ui.Text(close, "Caption", 0, UiFacePainter.ButtonDrop, 220, 48 - UiFacePainter.ButtonDrop, LocalizeManager.GetString(TextId.Close), 26,
            TextAnchor.MiddleCenter, ArtPalette.Ink);
        close.GameObject.AddComponent<BackPanel>();
    }

    /// <summary>
    /// Builds one skill icon on the object it is given, back to front: selection rim, face, icon,
    /// cooldown shade.
    /// </summary>
    private static Prefab IconTemplate(GameArt art) => new("SkillIcon", o =>
    {
        var rect = IconRect(o);
        // Extends 5 beyond the icon on each side, so the face made after it leaves just a rim
        // showing. With a gap of 10 in the row, the rims of two neighbours meet but do not
        // overlap.
        var selected = Ui.Image(Ui.Box(rect, "Selected", -5, -5, IconSize + 10, IconSize + 10), ArtPalette.Gold);
        selected.RaycastTarget = false;
        selected.GameObject.SetActive(false);
        var face = Ui.Face(Ui.Box(rect, "Face", 0, 0, IconSize, IconSize), UiFace.PanelShaded);
        var icon = Ui.Image(Ui.Box(rect, "Icon", 6, 6, IconSize - 12, IconSize - 12), Color.White);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var cover = Cover(Ui.Box(rect, "Cooldown", 6, 6, IconSize - 12, IconSize - 12));
        // Rim, icon and shade have their raycasts turned off, which leaves the face to take the
        // pointer for the button.
        var button = o.AddComponent<Button>();
        button.TargetGraphic = face;
        o.AddComponent(new SkillIcon { iconImage = icon, coolDownImage = cover, selectAnim = selected.GameObject });
    });

    private static Prefab EmptyTemplate(GameArt art) => new("NoneSkillIcon", o =>
    {
        var rect = IconRect(o);
        Ui.Image(Ui.Box(rect, "Face", 0, 0, IconSize, IconSize), Color.White, art.Face(UiFace.ButtonDisabled, (int)IconSize, (int)IconSize))
            .RaycastTarget = false;
    });

    /// <summary>
    /// Gives a template's root a fixed 80 by 80 size. With both anchors on the same corner the size
    /// delta is the actual size, whatever the parent's, and the zero pivot measures the position
    /// from the lower left corner.
    /// </summary>
    private static RectTransform IconRect(GameObject o)
    {
        var rect = o.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(IconSize, IconSize);
        return rect;
    }

    private static UiImage Cover(RectTransform rect)
    {
        var cover = Ui.Image(rect, ArtPalette.Shade);
        cover.FillMethod = FillMethod.Radial;
        // A fill of 0 shows no shade, so an icon looks ready until something raises the amount; 1
        // would cover it fully.
        cover.FillAmount = 0f;
        cover.RaycastTarget = false;
        return cover;
    }
}
