/*
 * Checks that a camera's conversions between world, viewport, screen and canvas agree with one
 * another and with edges worked out by hand, and how the main camera is found. The conversion
 * tests take a camera from MakeCamera, which builds a fresh world on each call, and compare points
 * through AssertNear. Setups feeds both theories. The rig and main-camera tests build their own
 * world, because they need a parent object or two cameras side by side.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering.Cameras;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(float size, Vector2 screen, Vector2 position, float zoom = 1f)
    {
        var world = new World();
        var camera = world.CreateObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = size;
        camera.Zoom = zoom;
        camera.ScreenSize = screen;
        camera.Transform.Position = position;
        return camera;
    }

    /// <summary>
    /// Columns are orthographic size, screen width, screen height and zoom.
    /// </summary>
    public static TheoryData<float, float, float, float> Setups => new()
    {
        { 5f, 1280f, 720f, 1f },
        { 2.5f, 1280f, 720f, 1f },
        { 5f, 800f, 600f, 2f },
        { 7.5f, 1920f, 1080f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Setups))]
    public void Conversions_round_trip(float size, float width, float height, float zoom)
    {
        var camera = MakeCamera(size, new Vector2(width, height), new Vector2(3f, -2f), zoom);
        foreach (var point in new[] { new Vector2(0, 0), new Vector2(10.25f, -4.5f), new Vector2(-3f, 7f) })
        {
            AssertNear(point, camera.ScreenToWorldPoint(camera.WorldToScreenPoint(point)));
            AssertNear(point, camera.ViewportToWorldPoint(camera.WorldToViewportPoint(point)));
        }
        // The round trip also has to hold when it starts from a screen point, here one away from
        // the centre on both axes.
        var screen = new Vector2(width * 0.3f, height * 0.9f);
        AssertNear(screen, camera.WorldToScreenPoint(camera.ScreenToWorldPoint(screen)));
    }

    [Theory]
    [MemberData(nameof(Setups))]
    public void Viewport_corners_are_the_visible_edges(float size, float width, float height, float zoom)
    {
        var camera = MakeCamera(size, new Vector2(width, height), new Vector2(1f, 1f), zoom);
        // The size is half the visible height before zoom, so size 5 at zoom 2 on 800 by 600 shows
        // 2.5 units above the centre and 2.5 * 800 / 600 = 3.33 beside it.
        var halfHeight = size / zoom;
        var halfWidth = halfHeight * width / height;
        AssertNear(new Vector2(1f, 1f), camera.ViewportToWorldPoint(new Vector2(0.5f, 0.5f)));
        AssertNear(new Vector2(1f - halfWidth, 1f - halfHeight), camera.ViewportToWorldPoint(Vector2.Zero));
        // Viewport y 1.1 lies 0.6 of the full height above the centre, which is 1.2 half heights:
        // points outside 0 to 1 are extrapolated, not clamped.
        AssertNear(new Vector2(1f + halfWidth, 1f + halfHeight * 1.2f), camera.ViewportToWorldPoint(new Vector2(1f, 1.1f)));
        AssertNear(new Vector2(width, height), camera.WorldToScreenPoint(new Vector2(1f + halfWidth, 1f + halfHeight)));
    }

    [Fact]
    public void Canvas_places_world_up_at_the_top_of_the_canvas()
    {
        var camera = MakeCamera(5f, new Vector2(1280, 720), Vector2.Zero);
        // Canvas y grows downwards, while screen y grows upwards: the top edge, at world y 5, is
        // canvas y 0.
        AssertNear(new Vector2(640, 0), Vector2.Transform(new Vector2(0, 5), camera.WorldToCanvas));
        AssertNear(new Vector2(640, 720), Vector2.Transform(new Vector2(0, -5), camera.WorldToCanvas));
    }

    [Fact]
    public void Camera_under_a_rig_follows_the_rig_as_it_shakes()
    {
        var world = new World();
        var camera = CameraRig.Create(world, "Main Camera");
        camera.ScreenSize = new Vector2(1280, 720);
        var centre = camera.WorldToScreenPoint(Vector2.Zero);
        camera.Transform.Parent!.LocalPosition = new Vector2(0.5f, 0f);
        var shaken = camera.WorldToScreenPoint(Vector2.Zero);
        // Ten visible units over 720 pixels make 72 pixels a unit, so moving the rig 0.5 to the
        // right shifts the world 36 pixels to the left.
        Assert.Equal(centre.X - 0.5f * 720 / 10f, shaken.X, 3);
    }

    [Fact]
    public void Main_is_the_shown_camera_marked_main()
    {
        var world = new World();
        var shaking = world.CreateObject("shake").AddComponent<Camera>();
        var still = world.CreateObject("still").AddComponent<Camera>();
        Assert.Null(Camera.FindMain(world));
        shaking.IsMain = true;
        still.IsMain = true;
        // Both cameras are marked now, so only Enabled can decide which one is found.
        still.Enabled = false;
        Assert.Same(shaking, Camera.FindMain(world));
        shaking.Enabled = false;
        still.Enabled = true;
        Assert.Same(still, Camera.FindMain(world));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // The third argument is a number of decimals, so both values are rounded to two places
        // before they are compared.
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }
}
