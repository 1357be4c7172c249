using System.Diagnostics;
using System.Numerics;
using Desktop.Fonts;
using Desktop.Hosting;
using Desktop.Rendering;
using Engine.Rendering;
using Raylib_cs;
using EngineColor = Engine.Rendering.Color;
using EngineImage = Engine.Rendering.Image;

namespace Bench.Desktop;

/// <summary>
/// 2,000 textured, turned sprites a frame: through the engine's draw list and renderer, then straight through
/// raylib, into the same canvas. Prints frames per second of each and their ratio (target: engine ≥ 0.85 of raw).
/// </summary>
public static class SpriteBench
{
    private const int SpriteCount = 2000;
    private const int WarmUpFrames = 30;
    private const int MeasuredFrames = 300;
    private const int ImageSize = 32;

    public static int Run()
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.Missing);
            return 2;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "sprite bench");
        Raylib.SetTargetFPS(0);
        var image = MakeImage();
        var placements = Place(new Random(1234));
        using var fonts = FontLibrary.Open(null, new GlyphSet());
        using var renderer = new DrawListRenderer(fonts, new FontGlyphCatalog(fonts));
        using var canvas = new CanvasTarget(new Vector2(1280, 720));
        var drawList = new DrawList();

        var engineFps = Measure(canvas, () =>
        {
            drawList.Clear();
            foreach (var transform in placements) drawList.Add(Sprite(image, transform));
            renderer.Render(drawList);
        });
        var texture = Raylib.LoadTextureFromImage(Raylib.GenImageColor(ImageSize, ImageSize, Raylib_cs.Color.Orange));
        var rawFps = Measure(canvas, () =>
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            for (var i = 0; i < placements.Length; i++)
            {
                var position = placements[i].Translation;
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, ImageSize, ImageSize), new Rectangle(position, ImageSize, ImageSize),
                    Vector2.Zero, i % 360, Raylib_cs.Color.White);
            }
        });
        Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();

        Console.WriteLine($"{SpriteCount} sprites: engine {engineFps:F1} fps, raw raylib {rawFps:F1} fps, ratio {engineFps / rawFps:F2}");
        return 0;
    }

    private static double Measure(CanvasTarget canvas, Action drawFrame)
    {
        var clock = new Stopwatch();
        for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            if (frame == WarmUpFrames) clock.Start();
            canvas.Begin();
            drawFrame();
            canvas.End();
            Raylib.BeginDrawing();
            canvas.Present(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            Raylib.EndDrawing();
        }
        return MeasuredFrames / clock.Elapsed.TotalSeconds;
    }

    private static Matrix3x2[] Place(Random random) =>
        Enumerable.Range(0, SpriteCount).Select(i =>
            Matrix3x2.CreateRotation(i % 360 * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(random.Next(0, 1280), random.Next(0, 720))).ToArray();

    private static DrawCommand Sprite(EngineImage image, Matrix3x2 transform) => new()
    {
        Kind = DrawKind.Sprite,
        Image = image,
        Source = new Rect(0, 0, ImageSize, ImageSize),
        Transform = transform,
        Tint = EngineColor.White,
        RadialFill = 1f,
    };

    private static EngineImage MakeImage()
    {
        var image = new EngineImage(ImageSize, ImageSize, "bench");
        Array.Fill(image.Pixels, new EngineColor(255, 160, 0));
        image.MarkChanged();
        return image;
    }
}
