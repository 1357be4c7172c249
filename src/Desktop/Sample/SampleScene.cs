/*
 * Fills the draw list with a demonstration of the renderer's features. The images are painted
 * pixel by pixel when the scene is constructed; Run then clears the list in the draw phase and
 * adds the sprites and text lines again. Motion comes from the world's time alone, so no animation
 * state is kept between frames.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Desktop.Sample;

/// <summary>
/// Shown until the game plugs in its boot: a few sprites made in code (turning, mirrored, flashing, radially
/// filled, clipped) and text in the game's scripts, written straight into the draw list each frame.
/// </summary>
public sealed class SampleScene(DrawList drawList) : IFrameSystem
{
    public static readonly string[] Lines =
    [
        "Fist Breaker: engine sample",
        "주먹으로 상자를 부숴라!",
        "拳で箱を壊せ！ ステージクリア",
        "用拳头打碎箱子！ 关卡完成",
        "用拳頭打碎箱子！ 關卡完成",
    ];

    /// <summary>
    /// Built once and reused: the texture cache keys images by reference, so a new image each frame
    /// would mean a new upload each frame.
    /// </summary>
    private readonly Image _box = Checkered(64, new Color(200, 120, 40), new Color(150, 80, 20));
    private readonly Image _arrow = Arrow(64, new Color(60, 170, 250));
    private readonly Image _gem = Checkered(32, new Color(90, 220, 120), new Color(30, 140, 70));

    public FramePhase Phase => FramePhase.Draw;

    public void Run(World world)
    {
        var seconds = (float)world.Time.Time;
        drawList.Clear();
        drawList.ClearColor = new Color(24, 28, 48);
        Add(_box, new Vector2(200, 200), seconds, Vector2.One * 2f);
        Add(_arrow, new Vector2(420, 200), -seconds * 0.5f, new Vector2(2f, 2f));
        // Negative x scale mirrors the arrow before it is rotated, so it turns in step with the
        // one beside it.
        Add(_arrow, new Vector2(620, 200), -seconds * 0.5f, new Vector2(-2f, 2f));
        // Shifts the sine from -1..1 to 0..1, the range the flash shader blends over.
        Add(_box, new Vector2(820, 200), 0f, Vector2.One * 2f, flash: 0.5f + 0.5f * MathF.Sin(seconds * 6f));
        // A sawtooth that restarts every 4 seconds: at 6 seconds, 1.5 % 1 leaves the gem half
        // uncovered.
        Add(_gem, new Vector2(1020, 200), 0f, Vector2.One * 4f, radialFill: seconds * 0.25f % 1f);
        // Unrotated, the box spans y 104 to 296; the clip keeps y 140 to 200, so only part of its
        // upper half shows.
        Add(_box, new Vector2(1180, 200), seconds, Vector2.One * 3f, clip: new Rect(1120, 140, 120, 60));
        for (var i = 0; i < Lines.Length; i++) AddText(Lines[i], new Vector2(120, 360 + i * 64), i == 0 ? 44f : 36f);
    }

    private void Add(Image image, Vector2 centre, float radians, Vector2 scale, float flash = 0f, float radialFill = 1f, Rect? clip = null)
    {
        // Matrices apply left to right: the image's centre moves to the origin, so scale and
        // rotation pivot there, then to its place. A 64-pixel image at scale 2 around (200, 200),
        // unrotated, has its top-left at (136, 136).
        var half = new Vector2(image.Width, image.Height) / 2f;
        drawList.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Image = image,
            Source = new Rect(0, 0, image.Width, image.Height),
            Transform = Matrix3x2.CreateTranslation(-half) * Matrix3x2.CreateScale(scale)
                * Matrix3x2.CreateRotation(radians) * Matrix3x2.CreateTranslation(centre),
            Tint = Color.White,
            Flash = flash,
            RadialFill = radialFill,
            Clip = clip,
        });
    }

    private void AddText(string text, Vector2 topLeft, float fontSize) => drawList.Add(new DrawCommand
    {
        Kind = DrawKind.Text,
        Text = text,
        FontSize = fontSize,
        Transform = Matrix3x2.CreateTranslation(topLeft),
        Tint = new Color(240, 240, 240),
    });

    private static Image Checkered(int size, Color light, Color dark)
    {
        var image = new Image(size, size, "sample-checkered");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var edge = x < 3 || y < 3 || x >= size - 3 || y >= size - 3;
                // Cells are 8 pixels wide: (8, 8) sums to 2 and is light, (16, 8) sums to 3 and is
                // dark.
                image[x, y] = edge ? Color.Black : ((x / 8 + y / 8) % 2 == 0 ? light : dark);
            }
        }
        image.MarkChanged();
        return image;
    }

    /// <summary>An arrow pointing right with a notch at its top, so turns and mirrors are plain to see.</summary>
    private static Image Arrow(int size, Color colour)
    {
        var image = new Image(size, size, "sample-arrow");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var shaft = x < size / 2 && Math.Abs(y - size / 2) < size / 8;
                // The head narrows to the right: for size 64 it covers rows 1 to 63 at x 32, but
                // only row 32 at x 63.
                var head = x >= size / 2 && Math.Abs(y - size / 2) < size - x;
                var notch = x < size / 4 && y < size / 4;
                image[x, y] = notch ? new Color(250, 220, 60) : shaft || head ? colour : Color.Clear;
            }
        }
        image.MarkChanged();
        return image;
    }
}
