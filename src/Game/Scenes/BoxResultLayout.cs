/*
 * Builds the box-opening result screen and the three clips that drive it. Build puts the Animator
 * and ObtainMaskManager on one root and gives the root's children the names that the clips use as
 * paths. The clear state hides those children, the opening state plays the timed sequence, and the
 * skip state shows the finished result at once. The back steps read the active flags of the same
 * children, so the clips' timing also decides whether a back step skips or closes.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Animation.Curves;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Lobby;
using Game.Art.Ui;
using Game.Core;
using Game.Data;
using Game.Lobby.Boxes;
using Game.Lobby.UI;

namespace Game.Scenes;

/// <summary>
/// The box-opening result over the lobby: the box pops in, shakes and breaks, the item and the box's rewards show,
/// then the close, next and back controls. A tap on the backdrop (or the back step) skips to the item.
/// </summary>
public static class BoxResultLayout
{
    public const int ScreenOrder = 28;
    private static readonly Color BackdropColor = new(12, 14, 28, 232);
    /// <summary>
    /// These names serve as child names, as curve paths and in the lookup at the end of Build, so a
    /// child left out of any of them would not be shown or hidden with the rest.
    /// </summary>
    private const string Backdrop = "Backdrop", Box = "Box", Item = "Item", Buttons = "Buttons", BackButton = "BackButton";

    /// <summary>The box arrives and moves, bursts at 1.2 s, the item grows in, the controls come at 1.9 s.</summary>
    private static readonly AnimationClip Sequence = new AnimationClip(ObtainMaskManager.ObtainMaskState, 2.2f)
        .Add(Shown(Backdrop, true))
        .Add(new ActiveCurve(Box, [new(0f, true), new(1.2f, false)]))
        .Add(new ScaleCurve(Box, [
            new(0f, new Vector2(0.2f)), new(0.35f, new Vector2(1.15f)), new(0.5f, Vector2.One),
            new(0.62f, new Vector2(1.1f, 0.9f)), new(0.74f, new Vector2(0.9f, 1.1f)), new(0.86f, new Vector2(1.12f, 0.88f)),
            new(0.98f, new Vector2(0.88f, 1.12f)), new(1.2f, new Vector2(1.3f))]))
        .Add(new ActiveCurve(Item, [new(0f, false), new(1.2f, true)]))
        .Add(new ScaleCurve(Item, [new(1.2f, Vector2.Zero), new(1.45f, new Vector2(1.15f)), new(1.6f, Vector2.One)]))
        .Add(new ActiveCurve(Buttons, [new(0f, false), new(1.9f, true)]))
        .Add(new ActiveCurve(BackButton, [new(0f, false), new(1.9f, true)]))
        .Add(AnimationEvent.Call(0.05f, nameof(ObtainMaskManager.AniEvent), 2))
        .Add(AnimationEvent.Call(1.2f, nameof(ObtainMaskManager.AniEvent), 1))
        .Add(AnimationEvent.Call(1.5f, nameof(ObtainMaskManager.AniEvent), 0));

    /// <summary>
    /// A skip can come while the item still has scale zero or is half grown, so this clip sets its
    /// scale to one as well as making it active.
    /// </summary>
    private static readonly AnimationClip Revealed = new AnimationClip(ObtainMaskManager.SkipState, 0.1f)
        .Add(Shown(Backdrop, true)).Add(Shown(Box, false)).Add(Shown(Item, true))
        .Add(new ScaleCurve(Item, [new(0f, Vector2.One)])).Add(Shown(Buttons, true)).Add(Shown(BackButton, true));

    /// <summary>
    /// Covers the same five children that the other two clips switch on, so nothing from a finished
    /// opening stays visible.
    /// </summary>
    private static readonly AnimationClip Hidden = new AnimationClip(ObtainMaskManager.ClearState, 0.1f)
        .Add(Shown(Backdrop, false)).Add(Shown(Box, false)).Add(Shown(Item, false)).Add(Shown(Buttons, false)).Add(Shown(BackButton, false));

    /// <summary>
    /// The state names are ObtainMaskManager's own constants, which ties its state changes to these
    /// clips.
    /// </summary>
    private static readonly AnimatorController Clips = new AnimatorController("boxResult")
        .AddState(ObtainMaskManager.ClearState, Hidden)
        .AddState(ObtainMaskManager.ObtainMaskState, Sequence)
        .AddState(ObtainMaskManager.SkipState, Revealed);

    public static ObtainMaskManager Build(World world, AllPanelController back)
    {
        var canvas = Ui.Canvas(world, "BoxResultCanvas", ScreenOrder);
        var root = UiSetup.CreateElement(world, "ObtainMask", canvas.Transform);
        root.StretchToParent();
        var animator = root.GameObject.AddComponent<Animator>();
        // Unscaled time keeps the opening at its normal pace even when the game's time scale is
        // slowed or stopped.
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.Controller = Clips;
        var screen = root.GameObject.AddComponent<ObtainMaskManager>();
        var art = Ui.ArtOf(world);
        screen.boxPictures = art.Get(SpriteSetNames.boxPack);
        // Maps each kind of item to its picture set; a new item kind needs an entry here before
        // its picture can be found.
        screen.itemPictures = new Dictionary<BoxRewardType, IReadOnlyList<Sprite>>
        {
            [BoxRewardType.MASK] = art.Get(SpriteSetNames.maskPack), [BoxRewardType.GLOVE] = art.Get(SpriteSetNames.glovePack),
            [BoxRewardType.CAPE] = art.Get(SpriteSetNames.capePack), [BoxRewardType.PET] = art.Get(SpriteSetNames.petPack),
            [BoxRewardType.RUNE] = art.Get(SpriteSetNames.runePack),
        };

        var backdrop = Ui.Shade(root, Backdrop);
        // Darker than a dialog's shade: the result stands alone over the lobby.
        backdrop.GetComponent<UiImage>()!.Color = BackdropColor;
        // The full-screen backdrop doubles as a button, so a tap outside the later controls calls
        // Skip.
        var skip = backdrop.GameObject.AddComponent<Button>();
        skip.TargetGraphic = backdrop.GetComponent<UiImage>();
        skip.OnClick.AddListener(screen.Skip);
        screen.backdrop = backdrop.GameObject;

        var box = Ui.Box(root, Box, Ui.Width / 2 - 160, Ui.Height / 2 - 120, 320, 320);
        // The scale curves work around the pivot. With it in the centre, the box swells and shakes
        // in place instead of growing out of a corner.
        Ui.PivotToCentre(box);
        screen.boxIcon = Ui.Image(box, Color.White);
        screen.boxIcon.PreserveAspect = true;
        screen.boxIcon.RaycastTarget = false;
        BuildItem(root, screen, art);
        BuildButtons(root, screen);
        // This button and the Close button in BuildButtons both call Clear, so either one leaves
        // the result in the same way.
        var backButton = Ui.Button(root, BackButton, 20, Ui.Height - 100, 110, 80, "<", screen.Clear, size: 44);
        screen.backButton = backButton.GameObject;

        // No clip touches the loading shade; it is handed to the manager as loadingPanel and
        // starts hidden. It is created after the other children, so it lies over them.
        var loading = Ui.Shade(root, "Loading");
        Ui.Text(loading, "Dots", 0, Ui.Height / 2 - 40, Ui.Width, 80, "...", 60, TextAnchor.MiddleCenter, ArtPalette.Gold);
        screen.loadingPanel = loading.GameObject;
        loading.GameObject.SetActive(false);
        // Hides the five animated children right away, matching the clear state, so nothing shows
        // before the animator has applied a clip. A name without a matching child fails here at
        // build time.
        foreach (var name in new[] { Backdrop, Box, Item, Buttons, BackButton }) root.GameObject.FindChild(name)!.SetActive(false);

        // While the server has not answered, the back step waits with the screen instead of leaving it.
        back.AddOverlay(BackStepOrder.BoxOpeningSkip, new BackLayer("box opening waiting", () => screen.IsWaiting, static () => { }));
        // Applies from the moment the backdrop shows until the back button appears, at 1.9 s in
        // the sequence. From then on this condition is false and the next layer's is true, so the
        // back step changes from skipping to clearing.
        back.AddOverlay(BackStepOrder.BoxOpeningSkip, new BackLayer("box opening",
            () => backdrop.GameObject.ActiveSelf && !backButton.GameObject.ActiveSelf, screen.Skip));
        back.AddOverlay(BackStepOrder.BoxOpeningClear, new BackLayer("box result", () => backButton.GameObject.ActiveSelf, screen.Clear));
        return screen;
    }

    private static void BuildItem(RectTransform root, ObtainMaskManager screen, GameArt art)
    {
        // Centred across the screen, 420 units to either side of the middle; the centred pivot
        // lets the item grow from its own middle.
        var item = Ui.Box(root, Item, Ui.Width / 2 - 420, 150, 840, 480);
        Ui.PivotToCentre(item);
        var frame = Ui.Panel(item, "Frame", 280, 190, 280, 280, UiFace.PanelShaded);
        screen.maskIcon = Ui.Image(Ui.Box(frame, "ItemIcon", 20, 20, 240, 240), Color.White);
        screen.maskIcon.PreserveAspect = true;
        screen.maskIcon.RaycastTarget = false;
        screen.maskGrade = Ui.Text(item, "Grade", 560, 340, 160, 100, "", 72, TextAnchor.MiddleLeft, ArtPalette.White);
        screen.maskName = Ui.Text(item, "Name", 0, 130, 840, 60, "", 40, TextAnchor.MiddleCenter, ArtPalette.White);
        var rewards = Ui.Panel(item, "Rewards", 20, 40, 800, 70, UiFace.Bar);
        var currencies = art.Get(SpriteSetNames.currencySprites);
        // The three icon cells are 200 units apart, and the experience value fills the rest,
        // ending at 660 + 130 = 790 in a bar 800 wide.
        screen.getCoin = Reward(rewards, "Coin", 0, currencies[CurrencyPainter.Coin]);
        screen.getCash = Reward(rewards, "Dia", 200, currencies[CurrencyPainter.Diamond]);
        screen.getMaskToken = Reward(rewards, "Token", 400, currencies[CurrencyPainter.TrollToken]);
        Ui.Text(rewards, "ExpCaption", 606, 0, 60, 70, "EXP", 22, TextAnchor.MiddleLeft, ArtPalette.Gold);
        screen.getExp = Ui.Text(rewards, "Exp", 660, 0, 130, 70, "", 24, TextAnchor.MiddleRight);
    }

    private static Label Reward(RectTransform row, string name, float x, Sprite icon)
    {
        Ui.Image(Ui.Box(row, name + "Icon", x + 10, 11, 48, 48), Color.White, icon).RaycastTarget = false;
        // The number runs from x + 62 to x + 190, which leaves 10 units before the next cell at x
        // + 200.
        return Ui.Text(row, name, x + 62, 0, 128, 70, "", 26, TextAnchor.MiddleRight);
    }

    private static void BuildButtons(RectTransform root, ObtainMaskManager screen)
    {
        // Two buttons of 270 with a gap of 40 fill the group's 580 units exactly.
        var buttons = Ui.Box(root, Buttons, Ui.Width / 2 - 290, 40, 580, 90);
        Ui.Button(buttons, "ResultClose", 0, 0, 270, 90, LocalizeManager.GetString(TextId.Close), screen.Clear);
        Ui.Button(buttons, "ResultNext", 310, 0, 270, 90, LocalizeManager.GetString(TextId.NextStage), screen.Next);
    }

    /// <summary>
    /// A single key at time 0 holds the child on or off for the whole clip.
    /// </summary>
    private static ActiveCurve Shown(string path, bool shown) => new(path, [new(0f, shown)]);
}
