/*
 * Measures time and allocation for a world of animated sprites, first over complete frames and
 * then over the draw system alone. Scene builds the world and one animator controller that the
 * sprites share. Run gives Measure a step delegate for each case on the same world, so the second
 * starts from the state the first left. WholeFrameBytes builds a scene of its own and returns only
 * the allocation figure.
 */
using System.Diagnostics;
using System.Numerics;
using Bench.Probes;
using Engine.Animation;
using Engine.Animation.Curves;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Rendering.Cameras;
using Engine.Rendering.Painting;

namespace Bench.Rendering;

/// <summary>
/// 2,000 sprites, each animated through frames, a bob and a fade with an event per loop: time per frame and
/// bytes allocated per frame, for the whole frame and for building the draw list alone (target: 0 bytes).
/// </summary>
internal static class DrawListBenchmark
{
    private const int SpriteCount = 2000;
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;

    public static int Run()
    {
        var world = Scene(out var drawList);
        var frame = Measure(MeasuredFrames, () => world.RunFrame(LogicClock.FrameSeconds));
        var drawSystem = world.Services.Get<DrawSystem>();
        // Calls the draw system without RunFrame, so this figure leaves out the frame's other
        // work, and no frame time passes between these steps.
        var draw = Measure(MeasuredFrames, () => drawSystem.Run(world));

        Console.WriteLine($"drawlist: {SpriteCount} animated sprites, {drawList.Count} commands");
        Console.WriteLine($"  whole frame: {frame.Milliseconds:F3} ms/frame, {frame.Bytes:F1} bytes/frame");
        Console.WriteLine($"  draw list:   {draw.Milliseconds:F3} ms/frame, {draw.Bytes:F1} bytes/frame");
        Verdict.AtMost("drawlist whole frame allocation", frame.Bytes, "B/frame", 0, "F1");
        Verdict.AtMost("drawlist draw list allocation", draw.Bytes, "B/frame", 0, "F1");
        return 0;
    }

    /// <summary>Bytes per whole frame of a fresh scene after warm-up.</summary>
    public static double WholeFrameBytes()
    {
        var world = Scene(out _);
        return Measure(MeasuredFrames, () => world.RunFrame(LogicClock.FrameSeconds)).Bytes;
    }

    private static World Scene(out DrawList drawList)
    {
        var world = new World();
        drawList = RenderingSetup.Install(world);
        world.CreateObject("camera").AddComponent<Camera>();
        var controller = BuildController();
        for (var i = 0; i < SpriteCount; i++) AddAnimatedSprite(world, controller, i);
        return world;
    }

    private static (double Milliseconds, double Bytes) Measure(int frames, Action step)
    {
        // Warm-up steps run before either reading, so compilation and first-time growth of buffers
        // stay out of both averages. The byte counter covers the calling thread only.
        for (var i = 0; i < WarmUpFrames; i++) step();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++) step();
        var elapsed = Stopwatch.GetElapsedTime(started);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return (elapsed.TotalMilliseconds / frames, (double)bytes / frames);
    }

    private static AnimatorController BuildController()
    {
        var sheet = new SpriteSheet(4, 1, 32, 32, "bench");
        // Four frames give radii 6, 9, 12 and 15; centred on (16, 16), even the largest stays
        // inside its 32-pixel cell.
        for (var i = 0; i < sheet.FrameCount; i++) sheet.PainterFor(i).FillCircle(new Vector2(16, 16), 6 + i * 3, Color.White);
        // Four frames of 0.125 s fill the 0.5 s loop exactly. The bob peaks at 0.25 s, the moment
        // the event calls Step with 1.
        var clip = new AnimationClip("bob", 0.5f, loop: true)
            .Add(SpriteCurve.Frames("", 0.125f, sheet.Sprites(new Vector2(0.5f, 0.5f), 32)))
            .Add(new PositionCurve("body", [new(0f, Vector2.Zero), new(0.25f, new Vector2(0, 0.2f)), new(0.5f, Vector2.Zero)]))
            .Add(new AlphaCurve("", [new(0f, 1f), new(0.5f, 0.5f)]))
            .Add(AnimationEvent.Call(0.25f, "Step", 1));
        return new AnimatorController("bench").AddState("bob", clip);
    }

    private static void AddAnimatedSprite(World world, AnimatorController controller, int index)
    {
        var sprite = world.CreateObject($"sprite {index}");
        // Lays out 50 columns by 40 rows. Index 123 is column 23, row 2, which gives x = 23 * 0.35
        // - 8.5 = -0.45 and y = 2 * 0.25 - 5 = -4.5.
        sprite.Transform.Position = new Vector2(index % 50 * 0.35f - 8.5f, index / 50 * 0.25f - 5f);
        // The child's name must match the "body" path of the clip's position curve.
        world.CreateObject("body", sprite.Transform);
        var renderer = sprite.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = index % 7;
        sprite.AddComponent<Stepper>();
        sprite.AddComponent<Animator>().Controller = controller;
    }

    /// <summary>Receives the clip's event, as game components do.</summary>
    private sealed class Stepper : Component
    {
        public int Steps { get; private set; }

        public void Step(int count) => Steps += count;
    }
}
