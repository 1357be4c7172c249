/*
 * Shows how loading a scene swaps the world's objects. Outside a frame a load takes effect at
 * once; asked for during a frame, it waits until the late updates are over. Objects marked to be
 * kept survive, and the time scale returns to 1.
 */
using Engine.Hosting;

namespace Engine.Tests.Core;

public class SceneTests
{
    [Fact]
    public void Loading_a_scene_replaces_objects_but_keeps_persistent_ones()
    {
        var host = new HeadlessHost();
        var world = host.World;
        var changes = new List<string>();
        world.Scenes.SceneChanged += (from, to) => changes.Add($"{from}->{to}");
        world.Scenes.Register("first", w => w.CreateObject("from-first"));
        world.Scenes.Register("second", w => w.CreateObject("from-second"));

        world.Scenes.Load("first");
        var kept = world.CreateObject("kept");
        kept.KeepAcrossScenes = true;
        // Carries no mark of its own and survives through its parent.
        var keptChild = world.CreateObject("kept-child", kept.Transform);
        var recorder = world.FindByName("from-first")!.AddComponent(new HookRecorder());
        // Stopped time still lets update hooks run, and the later value of 1 proves the reset.
        world.Time.TimeScale = 0f;

        string? sceneDuringFrame = null;
        recorder.OnHook = (_, hook) =>
        {
            // The recorder belongs to "first", so this load also destroys the object whose hook
            // asked for it.
            if (hook == "update") world.Scenes.Load("second");
            if (hook == "late") sceneDuringFrame = world.Scenes.ActiveSceneName;
        };
        host.RunFrames(1);

        Assert.Equal("first", sceneDuringFrame);
        Assert.Equal("second", world.Scenes.ActiveSceneName);
        Assert.Equal(new[] { "->first", "first->second" }, changes);
        Assert.True(kept.IsAlive && keptChild.IsAlive);
        Assert.Null(world.FindByName("from-first"));
        Assert.NotNull(world.FindByName("from-second"));
        Assert.Equal(1f, world.Time.TimeScale);
        Assert.Equal("c.destroyed", recorder.Journal[^1]);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_a_clear_error()
    {
        var host = new HeadlessHost();
        var error = Assert.Throws<ArgumentException>(() => host.World.Scenes.Load("Nowhere"));
        // The message has to name the scene that was asked for.
        Assert.Contains("Nowhere", error.Message);
    }
}
