using System.Numerics;
using Engine.Core;

namespace Engine.Rendering.Cameras;

/// <summary>
/// An orthographic 2D camera centred on its object's world position (and turned with its rotation). It shows
/// <see cref="OrthographicSize"/> / <see cref="Zoom"/> world units above and below its centre over the whole
/// screen. Viewport points run 0..1 from the lower-left corner; screen points are canvas pixels from the
/// lower-left corner.
/// </summary>
public sealed class Camera : Component
{
    public static readonly Vector2 DefaultScreenSize = new(1280, 720);

    private Vector2? _screenSize;

    /// <summary>Half the visible height in world units at zoom 1.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Magnification: 2 shows half as much of the world.</summary>
    public float Zoom { get; set; } = 1f;

    /// <summary>Cameras draw from the lowest depth up; the lowest one's background clears the frame.</summary>
    public int Depth { get; set; }

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Marks the camera <see cref="FindMain"/> returns while it is shown.</summary>
    public bool IsMain { get; set; }

    /// <summary>The screen in pixels; unless set, the canvas of the world's draw list (1280x720 without one).</summary>
    public Vector2 ScreenSize
    {
        get => _screenSize ?? (World.Services.TryGet<DrawList>(out var drawList) ? drawList.CanvasSize : DefaultScreenSize);
        set => _screenSize = value;
    }

    /// <summary>Half the visible width and height in world units.</summary>
    public Vector2 HalfExtents
    {
        get
        {
            var halfHeight = OrthographicSize / Zoom;
            var screen = ScreenSize;
            return new Vector2(halfHeight * screen.X / screen.Y, halfHeight);
        }
    }

    internal long Sequence { get; private set; }

    /// <summary>The shown camera marked main with the lowest depth, or none.</summary>
    public static Camera? FindMain(World world)
    {
        var cameras = ComponentSet<Camera>.Of(world);
        Camera? main = null;
        for (var i = 0; i < cameras.Count; i++)
        {
            var candidate = cameras[i];
            if (candidate.IsMain && (main is null || CameraOrder.Compare(candidate, main) < 0)) main = candidate;
        }
        return main;
    }

    public Vector2 WorldToViewportPoint(Vector2 world) => Vector2.Transform(world, WorldToViewport);

    public Vector2 ViewportToWorldPoint(Vector2 viewport) => Vector2.Transform(viewport, Invert(WorldToViewport));

    public Vector2 WorldToScreenPoint(Vector2 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector2 ScreenToWorldPoint(Vector2 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector2 ViewportToScreenPoint(Vector2 viewport) => viewport * ScreenSize;

    public Vector2 ScreenToViewportPoint(Vector2 screen) => screen / ScreenSize;

    /// <summary>World units to canvas pixels with the origin top-left and y down, as draw commands are placed.</summary>
    public Matrix3x2 WorldToCanvas
    {
        get
        {
            var screen = ScreenSize;
            return WorldToViewport * new Matrix3x2(screen.X, 0, 0, -screen.Y, 0, screen.Y);
        }
    }

    private Matrix3x2 WorldToViewport
    {
        get
        {
            var half = HalfExtents;
            return Matrix3x2.CreateTranslation(-Transform.Position)
                * Matrix3x2.CreateRotation(-Transform.Rotation * MathF.PI / 180f)
                * new Matrix3x2(0.5f / half.X, 0, 0, 0.5f / half.Y, 0.5f, 0.5f);
        }
    }

    private static Matrix3x2 Invert(Matrix3x2 matrix) =>
        Matrix3x2.Invert(matrix, out var inverse) ? inverse : throw new InvalidOperationException("The camera's view cannot be inverted (zero size or zoom).");

    protected override void OnCreated() => Sequence = ComponentSet<Camera>.Of(World).NextSequence();

    protected override void OnShown() => ComponentSet<Camera>.Of(World).Add(this);

    protected override void OnHidden() => ComponentSet<Camera>.Of(World).Remove(this);
}
