/*
 * Runs the drawing system in a headless host and reads the commands it leaves in the draw list.
 * The constructor installs rendering into the host's world; a test then adds cameras and sprites,
 * runs at least one frame, and only then looks at the commands, since the frame is what fills the
 * list. Commands stand in draw order, so their index tells what was drawn first. CanvasPoint turns
 * a pixel of the source image into its place on the canvas.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Rendering.Cameras;

namespace Engine.Tests.Rendering;

public class DrawSystemTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the host, its world and the
    /// draw list are not shared between tests.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly DrawList _drawList;
    private readonly Image _image = new(100, 100, "box");

    public DrawSystemTests()
    {
        _drawList = RenderingSetup.Install(_host.World);
    }

    private Camera AddCamera(string name, int depth = 0)
    {
        var camera = _host.World.CreateObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    private SpriteRenderer AddSprite(string name, int layer = 0, int order = 0)
    {
        var renderer = _host.World.CreateObject(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Whole(_image);
        renderer.SortingLayer = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// A command's transform takes source image pixels straight to canvas pixels, with camera,
    /// object and pivot already combined, so checking corners of the image checks the whole chain.
    /// </summary>
    private Vector2 CanvasPoint(int command, Vector2 sourcePixel) =>
        Vector2.Transform(sourcePixel, _drawList.Commands[command].Transform);

    [Fact]
    public void Install_registers_the_draw_list_once()
    {
        Assert.Same(_drawList, _host.World.Services.Get<DrawList>());
        Assert.Same(_drawList, RenderingSetup.Install(_host.World));
    }

    /// <summary>Layers, orders, and the sprites' places (by creation) in the order they must draw.</summary>
    public static readonly TheoryData<int[], int[], int[]> Orders = new()
    {
        // Within 16 bits, the usual case, to its edges.
        { [2, 0, 0, 1, 0, -1, 0, 0, -32768, 32767], [0, 5, 1, -3, 1, 0, -32768, 32767, 7, -7], [8, 5, 6, 2, 4, 1, 7, 3, 0, 9] },
        { [2, 0, 0, 1, 0, -1, 0, 0, int.MinValue, int.MaxValue], [0, 5, 1, -3, 1, 0, int.MinValue, int.MaxValue, 7, -7], [8, 5, 6, 2, 4, 1, 7, 3, 0, 9] },
        // Just past 16 bits.
        { [0, 32768, -32769, 0], [0, 0, 0, -1], [2, 3, 0, 1] },
        { [1, 0], [-32768, 32768], [1, 0] },
    };

    /// <summary>
    /// The rows past 16 bits catch sort keys that are cut or packed too tightly. In the last row,
    /// layer 1 with order -32768 and layer 0 with order 32768 would tie as layer * 65536 + order,
    /// yet the lower layer must draw first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Orders))]
    public void Sprites_draw_by_layer_then_order_then_creation(int[] layers, int[] orders, int[] expected)
    {
        AddCamera("camera");
        // The red channel carries the creation index, which lets the drawn order be read back from
        // the tints. A byte is enough for these short rows.
        for (var i = 0; i < layers.Length; i++) AddSprite($"s{i}", layers[i], orders[i]).Color = new Color((byte)i, 0, 0);
        _host.RunFrames(1);

        var drawn = new List<int>();
        foreach (var command in _drawList.Commands) drawn.Add(command.Tint.R);
        Assert.Equal(expected, drawn);
    }

    [Fact]
    public void Each_camera_draws_the_sprites_in_depth_order_and_the_lowest_clears()
    {
        // The front camera is created first, so creation order cannot pass for depth order.
        var front = AddCamera("front", depth: 1);
        var back = AddCamera("back", depth: -1);
        back.BackgroundColor = new Color(1, 2, 3);
        // This camera looks one unit further right, so its copy of the sprite lands further left.
        // That offset is how the assertion below tells which camera produced command 0.
        back.Transform.Position = new Vector2(1, 0);
        AddSprite("a");
        _host.RunFrames(1);

        Assert.Equal(2, _drawList.Count);
        Assert.Equal(new Color(1, 2, 3), _drawList.ClearColor);
        Assert.True(CanvasPoint(0, Vector2.Zero).X < CanvasPoint(1, Vector2.Zero).X);
        front.Enabled = false;
        _host.RunFrames(1);
        // One command rather than three shows that the list is refilled for the frame and not
        // added to.
        Assert.Equal(1, _drawList.Count);
    }

    [Fact]
    public void Sprite_quad_is_placed_by_its_pivot_in_canvas_pixels_and_mirrors_with_negative_scale()
    {
        AddCamera("camera");
        var renderer = AddSprite("a");
        _host.RunFrames(1);
        // Size 5 over 720 pixels: 72 pixels a unit; 100 source pixels are one unit.
        Assert.Equal(new Vector2(604, 324), CanvasPoint(0, Vector2.Zero));
        // The pivot sits at the canvas centre (640, 360) and the sprite is 72 pixels wide, so its
        // corners lie 36 pixels either side: 604 and 676 across, 324 and 396 down.
        Assert.Equal(new Vector2(676, 396), CanvasPoint(0, new Vector2(100, 100)));

        renderer.Transform.LocalScale = new Vector2(-1, 1);
        _host.RunFrames(1);
        // Mirroring about the pivot sends the image's left edge to the right side, from 604 to
        // 676, and leaves y alone.
        Assert.Equal(new Vector2(676, 324), CanvasPoint(0, Vector2.Zero));

        // The scale is put back first so that the flip is measured by itself.
        renderer.Transform.LocalScale = Vector2.One;
        renderer.FlipY = true;
        _host.RunFrames(1);
        Assert.Equal(new Vector2(604, 396), CanvasPoint(0, Vector2.Zero));
    }

    [Fact]
    public void Child_of_a_mirrored_parent_is_mirrored_about_the_parent()
    {
        AddCamera("camera");
        var parent = _host.World.CreateObject("parent");
        var child = AddSprite("child");
        child.Transform.SetParent(parent.Transform);
        child.Transform.LocalPosition = new Vector2(1, 0);
        parent.Transform.LocalScale = new Vector2(-1, 1);
        _host.RunFrames(1);
        // The mean of the left and right edges is the sprite's centre, whichever way round they
        // are. The parent's scale turns the child's x of 1 into -1, which is 72 pixels left of
        // 640.
        Assert.Equal(640 - 72, (CanvasPoint(0, Vector2.Zero).X + CanvasPoint(0, new Vector2(100, 0)).X) / 2, 3);
    }

    [Fact]
    public void Hidden_disabled_and_spriteless_renderers_are_not_drawn()
    {
        AddCamera("camera");
        // The first four renderers each fail to draw for a different reason, so the single command
        // counted below can only come from the last.
        AddSprite("hidden").GameObject.SetActive(false);
        AddSprite("disabled").Enabled = false;
        AddSprite("empty").Sprite = null;
        AddSprite("destroyed").GameObject.Destroy();
        AddSprite("shown");
        _host.RunFrames(1);
        Assert.Equal(1, _drawList.Count);
    }

    [Fact]
    public void Tint_alpha_and_flash_material_are_carried_to_the_command()
    {
        AddCamera("camera");
        var renderer = AddSprite("boss");
        renderer.Color = new Color(10, 20, 30);
        renderer.Alpha = 0.5f;
        renderer.Material.SetFloat(Material.FlashAmount, 0.25f);
        _host.RunFrames(1);

        var command = _drawList.Commands[0];
        // An alpha of 0.5 is 127.5 out of 255 and is rounded up to 128.
        Assert.Equal(new Color(10, 20, 30, 128), command.Tint);
        Assert.Equal(0.25f, command.Flash);
        Assert.Equal(1f, command.RadialFill);
        Assert.Same(_image, command.Image);
    }

    [Fact]
    public void Contributors_follow_the_world_sprites_by_draw_order()
    {
        AddCamera("camera");
        AddSprite("a");
        var contributors = DrawListContributors.Of(_host.World);
        contributors.Add(new TextContributor(10, "late"));
        contributors.Add(new TextContributor(-5, "early"));
        // Two contributors share order 10 and must keep the order in which they were added. The
        // one at -5 still comes after the sprite, because draw order ranks contributors only among
        // themselves.
        contributors.Add(new TextContributor(10, "later"));
        // With two frames run, contributions left over from the first would show up as extra
        // entries.
        _host.RunFrames(2);

        var kinds = new List<string>();
        // Sprite commands carry no text, so a null marks them.
        foreach (var command in _drawList.Commands) kinds.Add(command.Text ?? "sprite");
        Assert.Equal(new[] { "sprite", "early", "late", "later" }, kinds);
    }

    private sealed class TextContributor(int drawOrder, string text) : IDrawListContributor
    {
        public int DrawOrder => drawOrder;

        /// <summary>
        /// Adds a single labelled command, so its place in the list shows when this contributor was
        /// called.
        /// </summary>
        public void Contribute(DrawList drawList) => drawList.Add(new DrawCommand { Kind = DrawKind.Text, Text = text });
    }
}
