using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;
using Game.Battle;
using Game.Battle.Hero;
using Game.Battle.Hero.Joystick;
using Game.Battle.Modes;
using Game.Battle.Pets;
using Game.Battle.Pools;
using Game.Battle.SkillObjects;
using Game.Core;
using Game.Data;
using static Game.Scenes.Ui;

namespace Game.Scenes;

/// <summary>
/// What every story stage scene shares: the arena with its four walls, the hero (made here when no hero lives yet),
/// the resource registry, the box pools, the joystick, the button row, the title, the pause button and the screens.
/// </summary>
public static class StageArena
{
    public const int WallLayer = 9;
    private const float WallThickness = 2f, WallLength = 40f;

    /// <summary>
    /// Builds the arena around a new mode of type <typeparamref name="T"/>, its backdrop <paramref name="screens"/>
    /// screens wide; the mode's own widgets go on the returned canvas.
    /// </summary>
    public static RectTransform Build<T>(World world, out T mode, int screens = 1) where T : IngameManagerBase, new()
    {
        var art = ArtOf(world);
        Ground(world, art, StageBackdrop.FloorY, screens);
        var modeObject = world.CreateObject(typeof(T).Name);
        mode = modeObject.AddComponent<T>();
        (mode.WallTop, mode.WallBottom, mode.WallLeft, mode.WallRight) = Walls(world);
        mode.skillTouch = modeObject.AddComponent<SkillTouch>();
        mode.keyboard = modeObject.AddComponent(new KeyboardPlay { mode = mode });
        // Space is the attack here, so the ring clicks with Enter only.
        FocusRingLayout.Add(world, modeObject).SpaceClicks = false;
        mode.btnSkill = StageTemplates.Button(art);
        return BuildUi(world, mode, art);
    }

    /// <summary>
    /// What a fight needs in any scene: the scene's registry, the hero (made here when none lives yet), the pets, the
    /// pools, the skills' objects and the map's backdrop, <paramref name="screens"/> screens wide, down to the floor line.
    /// </summary>
    public static void Ground(World world, GameArt art, float floorY, int screens = 1)
    {
        var registry = Registry(world, art);
        if (MainManager.Instance is null) world.Instantiate(HeroPrefab.Create(art));
        PetTemplates.Build(world, art);
        ObjectPoolManager.Create(world, registry.Templates);
        world.CreateObject(nameof(SkillObjectTemplates)).AddComponent(new SkillObjectTemplates(art));
        world.CreateObject(nameof(SkillObjectCensus)).AddComponent<SkillObjectCensus>();
        // The hero walks through the boxes; walls stop both.
        PhysicsWorld.Of(world).Layers.SetCollides(HeroPrefab.HeroLayer, 0, false);
        StageBackdrop.Build(world, registry.BackgroundImgs, DataMap.Count == 0 ? 0 : DataMap.CurrentMap.index, screens, floorY);
    }

    /// <summary>The four walls (top, bottom, left, right), for the field's own layout to place.</summary>
    public static (GameObject Top, GameObject Bottom, GameObject Left, GameObject Right) Walls(World world) =>
    (
        Wall(world, "WallTop", new Vector2(WallLength, WallThickness), new Vector2(0f, WallThickness / 2f)),
        Wall(world, "WallBottom", new Vector2(WallLength, WallThickness), new Vector2(0f, -WallThickness / 2f)),
        Wall(world, "WallLeft", new Vector2(WallThickness, WallLength), new Vector2(-WallThickness / 2f, 0f), Pet_Muckbo.TurnLayer),
        Wall(world, "WallRight", new Vector2(WallThickness, WallLength), new Vector2(WallThickness / 2f, 0f), Pet_Muckbo.TurnLayer)
    );

    // Registered first: the pools' number copies read it as they are made.
    private static ResourceManager Registry(World world, GameArt art) =>
        world.CreateObject(nameof(ResourceManager)).AddComponent(new ResourceManager(art)
        {
            localizeTexts = LocalizeManager.Localizer.Tables,
            Templates = StageTemplates.Pools(art),
        });

    // A wall's collider lies beyond its position, so the position is the inner edge. The side walls are where the
    // eating pet turns back.
    private static GameObject Wall(World world, string name, Vector2 size, Vector2 offset, int layer = WallLayer)
    {
        var wall = world.CreateObject(name);
        wall.Layer = layer;
        wall.Tag = WallBurst.WallTag;
        wall.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Static });
        wall.AddComponent(new BoxCollider2D { Size = size, Offset = offset });
        return wall;
    }

    private static RectTransform BuildUi(World world, IngameManagerBase mode, GameArt art)
    {
        var canvas = world.CreateObject("IngameCanvas").AddComponent<Canvas>();
        var root = canvas.GameObject.AddComponent<RectTransform>();
        root.StretchToParent();
        mode.uiTitle = Text(root, "Title", new(0.01f, 0.9f), new(0.4f, 0.99f), 30f, ArtPalette.Ink);
        mode.uiTitle.Alignment = TextAnchor.MiddleLeft;
        Button(root, "Pause", new(0.93f, 0.9f), new(0.99f, 0.99f), "II", mode.Pause);
        mode.joystickHelper = Joystick(root, art);
        mode.keyWrap = Area(root, "KeyWrap", new(0.55f, 0.02f), new(0.99f, 0.2f));
        return root;
    }

    /// <summary>A gauge across the top middle: its back and the fill the mode moves.</summary>
    public static UiImage TopGauge(RectTransform root, string name)
    {
        var gauge = ArtOf(root.World).Get(SpriteSetNames.uiGaugeSprites);
        Image(root, name + "Back", new(0.35f, 0.93f), new(0.65f, 0.97f), gauge[UiPainter.GaugeBack], Color.White);
        var fill = Image(root, name, new(0.35f, 0.93f), new(0.65f, 0.97f), gauge[UiPainter.GaugeFill], Color.White);
        fill.FillMethod = FillMethod.Horizontal;
        return fill;
    }

    private static JoystickHelper Joystick(RectTransform root, GameArt art)
    {
        var bar = Image(root, "JoystickBar", new(0.03f, 0.1f), new(0.25f, 0.16f), art.Get(SpriteSetNames.uiGaugeSprites)[UiPainter.GaugeBack], Color.White);
        var ball = UiSetup.CreateElement(root.World, "JoystickBall", bar.Transform);
        ball.SizeDelta = new Vector2(90f, 90f);
        ball.GameObject.AddComponent(new UiImage { Sprite = art.Get(SpriteSetNames.joystickSprites)[UiPainter.JoystickKnob], Color = Color.White, RaycastTarget = false });
        var barRect = bar.GetComponent<RectTransform>()!;
        return bar.GameObject.AddComponent(new JoystickHelper { joystickBar = barRect, joystickBall = ball });
    }
}
