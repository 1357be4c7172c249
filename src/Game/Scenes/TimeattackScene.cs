using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Battle.Hero;
using Game.Battle.Hero.Joystick;
using Game.Battle.Modes;
using Game.Battle.Pools;
using Game.Boot;
using static Game.Scenes.UiKit;

namespace Game.Scenes;

/// <summary>
/// The "Timeattack" scene: the arena with its four walls, the hero (made here when no hero lives yet), the box
/// pools, the clock, the joystick, the button row, the screens, and the mode that runs them.
/// </summary>
public static class TimeattackScene
{
    public const int WallLayer = 9;
    private const float WallThickness = 2f, WallLength = 40f;

    public static void Register(World world) => world.Scenes.Register(SceneNames.Timeattack, Build);

    public static void Build(World world)
    {
        var art = StageArt.Instance;
        BtnSkill.SkillIcons ??= art.SkillIcon;
        if (MainManager.Instance is null) world.Instantiate(HeroPrefab.Create(art));
        ObjectPoolManager.Create(world, StageTemplates.Pools(art));
        // The hero walks through the boxes; walls stop both.
        PhysicsWorld.Of(world).Layers.SetCollides(HeroPrefab.HeroLayer, 0, false);
        Backdrop(world, art);
        var modeObject = world.CreateObject("TimeattackManager");
        var mode = modeObject.AddComponent<TimeattackManager>();
        mode.WallTop = Wall(world, "WallTop", new Vector2(WallLength, WallThickness), new Vector2(0f, WallThickness / 2f));
        mode.WallBottom = Wall(world, "WallBottom", new Vector2(WallLength, WallThickness), new Vector2(0f, -WallThickness / 2f));
        mode.WallLeft = Wall(world, "WallLeft", new Vector2(WallThickness, WallLength), new Vector2(-WallThickness / 2f, 0f));
        mode.WallRight = Wall(world, "WallRight", new Vector2(WallThickness, WallLength), new Vector2(WallThickness / 2f, 0f));
        mode.skillTouch = modeObject.AddComponent<SkillTouch>();
        mode.keyboard = modeObject.AddComponent(new KeyboardPlay { mode = mode });
        mode.btnSkill = StageTemplates.Button(art);
        BuildUi(world, mode, art);
    }

    private static void Backdrop(World world, StageArt art)
    {
        var sky = world.CreateObject("Sky");
        sky.Transform.LocalScale = new Vector2(1f, 1f);
        sky.AddComponent(new SpriteRenderer { Sprite = art.Sky, SortingOrder = -20 });
        var ground = world.CreateObject("Ground");
        ground.Transform.Position = new Vector2(0f, -13f);
        ground.AddComponent(new SpriteRenderer { Sprite = art.Ground, SortingOrder = -10 });
    }

    // A wall's collider lies beyond its position, so the position is the inner edge.
    private static GameObject Wall(World world, string name, Vector2 size, Vector2 offset)
    {
        var wall = world.CreateObject(name);
        wall.Layer = WallLayer;
        wall.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Static });
        wall.AddComponent(new BoxCollider2D { Size = size, Offset = offset });
        return wall;
    }

    private static void BuildUi(World world, TimeattackManager mode, StageArt art)
    {
        var canvas = world.CreateObject("IngameCanvas").AddComponent<Canvas>();
        canvas.GameObject.AddComponent<RectTransform>().StretchToParent();
        var root = canvas.Transform;
        mode.uiTitle = Text(world, "Title", root, new(0.01f, 0.9f), new(0.4f, 0.99f), 30f, Color.White);
        mode.uiTitle.Alignment = TextAnchor.MiddleLeft;
        Image(world, "TimeBack", root, new(0.35f, 0.93f), new(0.65f, 0.97f), art.Bar, new Color(30, 26, 43, 160));
        mode.timeGage = Image(world, "TimeGage", root, new(0.35f, 0.93f), new(0.65f, 0.97f), art.Bar, Gold);
        mode.timeGage.FillMethod = FillMethod.Horizontal;
        mode.counttext = Text(world, "CountDown", root, new(0.45f, 0.8f), new(0.55f, 0.92f), 44f, Color.White)
            .GameObject.AddComponent<CountDownText>();
        UiKit.Button(world, "Pause", root, new(0.93f, 0.9f), new(0.99f, 0.99f), art.Plate, "II", mode.Pause);
        mode.joystickHelper = Joystick(world, root, art);
        mode.keyWrap = Area(world, "KeyWrap", root, new(0.55f, 0.02f), new(0.99f, 0.2f));
        PlayScreens.Build(world, root, mode, art);
    }

    private static JoystickHelper Joystick(World world, Transform root, StageArt art)
    {
        var bar = Area(world, "JoystickBar", root, new(0.03f, 0.1f), new(0.25f, 0.16f));
        bar.GameObject.AddComponent(new UiImage { Sprite = art.Bar, Color = new Color(30, 26, 43, 140), RaycastTarget = false });
        var ball = UiSetup.CreateElement(world, "JoystickBall", bar.Transform);
        ball.SizeDelta = new Vector2(90f, 90f);
        ball.GameObject.AddComponent(new UiImage { Sprite = art.Round, Color = new Color(255, 255, 255, 220), RaycastTarget = false });
        return bar.GameObject.AddComponent(new JoystickHelper { joystickBar = bar, joystickBall = ball });
    }
}
