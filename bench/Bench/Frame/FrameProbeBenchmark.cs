/*
 * Fills a headless world with a fixed scene and measures how much its frames allocate and how long
 * they take. Run prints and judges what Measure returns; Measure adds the marks, calls BuildScene
 * (which calls AnimatedController and BuildUi), warms up, then counts. The marks share one
 * PhaseMeter, and each charges what ran since the previous mark to a named part. The order in
 * which systems and objects are added is therefore part of the measurement: moving an install or a
 * mark shifts bytes from one part to another.
 */
using System.Diagnostics;
using System.Numerics;
using Bench.Probes;
using Engine.Animation;
using Engine.Animation.Curves;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.Rendering.Cameras;
using Engine.Rendering.Painting;
using Engine.UI;

namespace Bench.Frame;

/// <summary>
/// A whole engine frame with every system at work: a held finger on the UI, laid-out rows of images and labels
/// under a mask and a fading group, animated sprites firing events, bodies crossing triggers, and routines waiting
/// the usual ways. Reports the bytes allocated per frame by each part of the frame after warm-up (target: 0).
/// </summary>
internal static class FrameProbeBenchmark
{
    public const int MeasuredFrames = 600;
    /// <summary>
    /// Each Waiter starts three routines, so 50 of them keep 150 alive through the run; the one
    /// awaiting another never resumes, because the routine it awaits loops forever.
    /// </summary>
    private const int Sprites = 200, Bodies = 100, Rows = 20, Waiters = 50, WarmUpFrames = 300;

    public static int Run()
    {
        var (milliseconds, meter) = Measure();
        Console.WriteLine($"frame: every engine part at work, {milliseconds:F3} ms/frame, {meter.Total / (double)MeasuredFrames:F1} bytes/frame");
        meter.Print(MeasuredFrames, Console.Out);
        // The cast keeps fractions: 300 bytes over the 600 frames count as 0.5 a frame, which a
        // limit of 0 still rejects. The time per frame is printed but has no limit here.
        Verdict.AtMost("frame allocation", meter.Total / (double)MeasuredFrames, "B/frame", 0, "F1");
        return 0;
    }

    /// <summary>Runs the scene and returns the time per frame and the meter of the measured frames.</summary>
    public static (double Milliseconds, PhaseMeter Meter) Measure()
    {
        var meter = new PhaseMeter();
        var host = new HeadlessHost();
        var world = host.World;
        // These four go in ahead of the UI and rendering installs and their namesakes by phase go
        // in after, so the two sets enclose the installed systems. In the Animation phase, for
        // example, the first mark closes "late updates" and the second closes "animation".
        world.AddSystem(new PhaseMark(meter, FramePhase.Input, "end of frame"));
        world.AddSystem(new PhaseMark(meter, FramePhase.Animation, "late updates"));
        world.AddSystem(new PhaseMark(meter, FramePhase.Layout, "animation"));
        world.AddSystem(new PhaseMark(meter, FramePhase.Draw, "layout"));
        // Made before BuildScene's objects, with its partner made after them, so that the scene's
        // own hooks run between the two and are charged to "updates", "late updates" and "fixed
        // updates".
        world.CreateObject("first").AddComponent(new HookMark(meter, isLast: false));
        UiSetup.Install(world, new ApproximateTextMeasurer());
        RenderingSetup.Install(world);
        PhysicsWorld.Of(world).Gravity = Vector2.Zero;
        world.AddSystem(new PhaseMark(meter, FramePhase.Input, "input"));
        world.AddSystem(new PhaseMark(meter, FramePhase.Animation, "animation"));
        world.AddSystem(new PhaseMark(meter, FramePhase.Layout, "layout"));
        world.AddSystem(new PhaseMark(meter, FramePhase.Draw, "draw"));
        // PhaseMark.Step marks without reading the phase, so the Input given here does not decide
        // when it fires.
        world.AddFixedStepSystem(new PhaseMark(meter, FramePhase.Input, "physics step"));
        BuildScene(world);
        world.CreateObject("last").AddComponent(new HookMark(meter, isLast: true));
        // Down once the UI has been laid out, so the press finds its target.
        host.RunFrames(1);
        host.TouchDown(1, new Vector2(640, 360));
        host.RunFrames(WarmUpFrames);
        // Counting stays off for the first frame and the 300 warm-up frames, and goes off again
        // before returning, so the meter holds exactly the frames by which Run divides.
        meter.IsCounting = true;
        // A timestamp, not a stopwatch object, so the clock itself allocates nothing in the measured frames.
        var started = Stopwatch.GetTimestamp();
        host.RunFrames(MeasuredFrames);
        var milliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds / MeasuredFrames;
        meter.IsCounting = false;
        return (milliseconds, meter);
    }

    private static void BuildScene(World world)
    {
        world.CreateObject("camera").AddComponent<Camera>();
        var controller = AnimatedController();
        for (var i = 0; i < Sprites; i++)
        {
            var sprite = world.CreateObject($"sprite {i}");
            // The integer division i / 20 picks the row: sprite 37 is in column 17 of row 1, at
            // (3.5, -2).
            sprite.Transform.Position = new Vector2(i % 20 * 0.5f - 5f, i / 20 * 0.5f - 2.5f);
            sprite.AddComponent<SpriteRenderer>();
            sprite.AddComponent<Animator>().Controller = controller;
        }
        for (var i = 0; i < Bodies; i++)
        {
            var body = world.CreateObject($"body {i}");
            body.Transform.Position = new Vector2(i % 10 - 5f, i / 10 - 5f);
            // The remainders spread the velocities over -1 to 1 across and -2 to 2 up, so
            // neighbours drift into each other. Body 7 gets (0, 0) and starts at rest, as does
            // every fifteenth after it.
            body.AddComponent(new Rigidbody2D { GravityScale = 0f }).Velocity = new Vector2(i % 3 - 1, i % 5 - 2);
            // Boxes of 0.8 on a grid of 1 start 0.2 apart, so contacts come only from movement.
            // Every fourth is a trigger, 25 of the 100.
            body.AddComponent(new BoxCollider2D { Size = new Vector2(0.8f, 0.8f), IsTrigger = i % 4 == 0 });
        }
        for (var i = 0; i < Waiters; i++) world.CreateObject($"waiter {i}").AddComponent<Waiter>();
        BuildUi(world);
    }

    private static AnimatorController AnimatedController()
    {
        var sheet = new SpriteSheet(2, 1, 8, 8, "probe");
        // The turn ends at 360 degrees, the same pose as 0, so the loop has no visible jump. The
        // event falls halfway through each half-second pass.
        var clip = new AnimationClip("spin", 0.5f, loop: true)
            .Add(SpriteCurve.Frames("", 0.25f, sheet.Sprites(new Vector2(0.5f, 0.5f), 8)))
            .Add(new RotationCurve("", [new(0f, 0f), new(0.5f, 360f)]))
            .Add(AnimationEvent.Call(0.25f, "Spun"));
        return new AnimatorController("probe").AddState("spin", clip);
    }

    private static void BuildUi(World world)
    {
        var canvas = UiSetup.CreateElement(world, "canvas");
        canvas.GameObject.AddComponent<Canvas>();
        var fade = UiSetup.CreateElement(world, "fade", canvas.Transform);
        fade.SizeDelta = new Vector2(600, 600);
        fade.GameObject.AddComponent(new FadingGroup { Alpha = 0.8f });
        fade.GameObject.AddComponent<RectMask>();
        fade.GameObject.AddComponent(new VerticalLayoutGroup { Spacing = 4f, ResizeToContent = true });
        // The rows need 20 × 28 + 19 × 4 = 636 units, more than the 600 set on their parent.
        for (var i = 0; i < Rows; i++)
        {
            var row = UiSetup.CreateElement(world, $"row {i}", fade.Transform);
            row.SizeDelta = new Vector2(600, 28);
            row.GameObject.AddComponent<UiImage>();
            var label = UiSetup.CreateElement(world, "label", row.Transform);
            label.SizeDelta = new Vector2(600, 28);
            label.GameObject.AddComponent(new Label { Text = $"Row <color=#ff0000>{i}</color> of the list", FontSize = 20f, RaycastTarget = false });
        }
        // A sibling of the fading group, so neither the mask nor the layout applies to it. Its
        // FingerHold receives the touch that Measure keeps down.
        var held = UiSetup.CreateElement(world, "held", canvas.Transform);
        held.SizeDelta = new Vector2(200, 200);
        held.GameObject.AddComponent<UiImage>();
        held.GameObject.AddComponent<FingerHold>();
    }
}
