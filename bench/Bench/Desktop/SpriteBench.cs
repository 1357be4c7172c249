using System.Diagnostics;
using System.Numerics;
using Bench.Probes;
using Desktop.Fonts;
using Desktop.Hosting;
using Desktop.Rendering;
using Engine.Rendering;
using Raylib_cs;
using EngineColor = Engine.Rendering.Color;
using EngineImage = Engine.Rendering.Image;

namespace Bench.Desktop;

/// <summary>
/// 2,000 textured, turned sprites a frame into the canvas: the engine's renderer drawing a draw list against raw
/// raylib issuing the same textured quads, each side clearing first and flushing its batch at the end (the flush is
/// where the quads reach the driver; left out, the raw side's would happen unclocked when the canvas ends). Only the
/// draw-call part of each frame is timed (not presenting the window); the sides alternate in paired samples of a few
/// frames each and the figure is the median of the pairs' ratios. Target: engine at most 1.5 times raw.
/// Everything drawn is freed before the window closes.
/// </summary>
public static class SpriteBench
{
    private const int SpriteCount = 2000;
    private const int WarmUpFrames = 30;
    private const int FramesPerSample = 5;
    private const int Samples = 41;
    private const int ImageSize = 32;
    private const double TargetRatio = 1.5;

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
        var samples = new PairedSamples();
        // The window outlives everything drawn into it: its GPU objects go first.
        using (var fonts = FontLibrary.Open(null, new GlyphSet()))
        using (var renderer = new DrawListRenderer(fonts, new FontGlyphCatalog(fonts)))
        using (var canvas = new CanvasTarget(new Vector2(1280, 720)))
        {
            var image = MakeImage();
            var drawList = new DrawList();
            foreach (var transform in Place(new Random(1234))) drawList.Add(Sprite(image, transform));
            var texture = Raylib.LoadTextureFromImage(Raylib.GenImageColor(ImageSize, ImageSize, Raylib_cs.Color.Orange));
            var raw = RawCalls(drawList);
            void Engine() => renderer.Render(drawList);
            void Raw()
            {
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                foreach (var (destination, degrees) in raw)
                {
                    Raylib.DrawTexturePro(texture, new Rectangle(0, 0, ImageSize, ImageSize), destination, Vector2.Zero, degrees, Raylib_cs.Color.White);
                }
                Rlgl.DrawRenderBatchActive();
            }
            DrawCallSeconds(canvas, Engine, WarmUpFrames);
            DrawCallSeconds(canvas, Raw, WarmUpFrames);
            for (var s = 0; s < Samples; s++) samples.Sample(() => DrawCallSeconds(canvas, Engine, FramesPerSample), () => DrawCallSeconds(canvas, Raw, FramesPerSample));
            Raylib.UnloadTexture(texture);
        }
        Raylib.CloseWindow();
        Console.WriteLine($"desktop: {SpriteCount} sprites, draw calls per frame (medians of {samples.Count} paired samples of {FramesPerSample} frames)");
        Console.WriteLine($"  engine {samples.FirstMedian * 1000:F3} ms, raw raylib {samples.SecondMedian * 1000:F3} ms");
        Verdict.AtMost("desktop draw calls engine/raw", samples.RatioMedian, "x", TargetRatio);
        return 0;
    }

    /// <summary>Seconds per frame spent in <paramref name="drawCalls"/>, the frame presented outside the clock.</summary>
    private static double DrawCallSeconds(CanvasTarget canvas, Action drawCalls, int frames)
    {
        var ticks = 0L;
        for (var frame = 0; frame < frames; frame++)
        {
            canvas.Begin();
            var started = Stopwatch.GetTimestamp();
            drawCalls();
            ticks += Stopwatch.GetTimestamp() - started;
            canvas.End();
            Raylib.BeginDrawing();
            canvas.Present(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            Raylib.EndDrawing();
        }
        return ticks / (double)Stopwatch.Frequency / frames;
    }

    /// <summary>The destination and turn of each sprite, worked out before timing: what raylib is asked for.</summary>
    private static (Rectangle Destination, float Degrees)[] RawCalls(DrawList drawList)
    {
        var calls = new List<(Rectangle, float)>();
        foreach (ref readonly var command in drawList.Commands)
        {
            var axis = new Vector2(command.Transform.M11, command.Transform.M12);
            calls.Add((new Rectangle(command.Transform.Translation, ImageSize, ImageSize), MathF.Atan2(axis.Y, axis.X) * 180f / MathF.PI));
        }
        return calls.ToArray();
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
