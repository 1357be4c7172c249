/*
 * Describes the life of objects and components as the world runs it: creation, showing, start,
 * updates, hiding and destruction, plus what searches find meanwhile. The tests attach
 * HookRecorder components, run frames on a headless host and compare the journals. Creating and
 * showing act at once, while start waits for a frame and destruction for the end of one, so the
 * position of RunFrames between the calls matters.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees another's objects.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private World World => _host.World;

    [Fact]
    public void Hooks_run_in_the_documented_order_over_a_whole_life()
    {
        var recorder = World.CreateObject("a").AddComponent(new HookRecorder());
        _host.RunFrames(2);
        recorder.GameObject.SetActive(false);
        // A hidden object gets no hooks, so this frame leaves no entry between "c.hidden" and the
        // next "c.shown".
        _host.RunFrames(1);
        recorder.GameObject.SetActive(true);
        // Destroyed before a frame can run, so the object is shown again but gets no further
        // update, and is hidden once more before it is destroyed.
        recorder.GameObject.Destroy();
        _host.RunFrames(1);

        // Two frames of 1/60 s reach one 0.02 s physics step, in the second frame.
        Assert.Equal(
            new[]
            {
                "c.created", "c.shown", "c.start", "c.update", "c.late",
                "c.fixed", "c.update", "c.late",
                "c.hidden", "c.shown", "c.hidden", "c.destroyed",
            },
            recorder.Journal);
    }

    [Fact]
    public void Start_waits_until_a_hidden_object_is_first_shown()
    {
        var target = World.CreateObject("hidden");
        target.SetActive(false);
        var recorder = target.AddComponent(new HookRecorder());
        // Physics time runs on while the object is hidden. These frames use up two steps, and the
        // fourth frame, at about 0.067 s, brings the third, which is why a single "c.fixed"
        // follows "c.start".
        _host.RunFrames(3);
        Assert.Equal(new[] { "c.created" }, recorder.Journal);

        target.SetActive(true);
        _host.RunFrames(1);
        Assert.Equal(new[] { "c.created", "c.shown", "c.start", "c.fixed", "c.update", "c.late" }, recorder.Journal);
    }

    [Fact]
    public void Template_components_see_each_other_when_created()
    {
        var journal = new List<string>();
        // Components from a template are all created before any is shown, so "first" can already
        // find "second" when it is shown. Added to a living object, a component is created and
        // shown in one go.
        var prefab = new Prefab("pair", o =>
        {
            o.AddComponent(new HookRecorder { Journal = journal, Label = "first" });
            o.AddComponent(new HookRecorder { Journal = journal, Label = "second" });
        });
        World.Instantiate(prefab);
        Assert.Equal(new[] { "first.created", "second.created", "first.shown", "second.shown" }, journal);
    }

    [Fact]
    public void Objects_added_during_an_update_join_at_the_next_frame()
    {
        var journal = new List<string>();
        var spawner = World.CreateObject("spawner").AddComponent(new HookRecorder { Journal = journal, Label = "spawner" });
        spawner.OnHook = (_, hook) =>
        {
            // The frame count is 1 during the first frame. Without that check the second frame
            // would spawn another child.
            if (hook == "update" && World.Time.FrameCount == 1)
                World.CreateObject("child").AddComponent(new HookRecorder { Journal = journal, Label = "child" });
        };
        _host.RunFrames(2);
        // The child is created and shown inside the spawner's update but misses that frame's late
        // update; its start comes at the beginning of the second frame.
        Assert.Equal(
            new[]
            {
                "spawner.created", "spawner.shown", "spawner.start", "spawner.update",
                "child.created", "child.shown", "spawner.late",
                "child.start", "spawner.fixed", "child.fixed", "spawner.update", "child.update", "spawner.late", "child.late",
            },
            journal);
    }

    [Fact]
    public void Destroy_inside_a_hook_is_deferred_to_the_end_of_the_frame_and_absent_at_once()
    {
        var journal = new List<string>();
        // Created before the killer, so the victim still gets its update in the frame that
        // destroys it, but not its late update.
        var victim = World.CreateObject("victim").AddComponent(new HookRecorder { Journal = journal, Label = "victim" });
        var killer = World.CreateObject("killer").AddComponent(new HookRecorder { Journal = journal, Label = "killer" });
        victim.GameObject.Tag = "box";
        _host.RunFrames(1);
        journal.Clear();
        killer.OnHook = (_, hook) =>
        {
            if (hook != "update") return;
            victim.GameObject.Destroy();
            // A repeated Destroy must not add a second "victim.hidden" or "victim.destroyed".
            victim.GameObject.Destroy();
            Assert.Null(World.FindWithTag("box"));
            Assert.False(victim.GameObject.IsAlive);
        };
        _host.RunFrames(1);
        Assert.Equal(new[] { "victim.fixed", "killer.fixed", "victim.update", "killer.update", "killer.late", "victim.hidden", "victim.destroyed" }, journal);
        Assert.DoesNotContain(victim.GameObject, World.Objects);
    }

    [Fact]
    public void Destroying_a_parent_retires_its_children_and_hiding_it_hides_them()
    {
        var parent = World.CreateObject("parent");
        var child = World.CreateObject("child", parent.Transform).AddComponent(new HookRecorder());
        // Hiding the parent already gives the child its "c.hidden", so the later destruction adds
        // just "c.destroyed". No frame ran while it was shown, hence no "c.start".
        parent.SetActive(false);
        Assert.False(child.GameObject.ActiveInHierarchy);
        parent.Destroy();
        _host.RunFrames(1);
        Assert.Equal(new[] { "c.created", "c.shown", "c.hidden", "c.destroyed" }, child.Journal);
        Assert.False(child.GameObject.IsAlive);
    }

    [Fact]
    public void A_component_destroyed_alone_leaves_its_living_object_at_the_end_of_the_frame()
    {
        var target = World.CreateObject("target");
        var kept = target.AddComponent(new HookRecorder { Label = "kept" });
        var removed = target.AddComponent(new HookRecorder { Label = "removed" });
        _host.RunFrames(1);

        // Takes a component, not its object. The object stays alive, and the component leaves its
        // list when the next frame ends.
        World.Destroy(removed);
        Assert.Same(kept, target.GetComponent<HookRecorder>());
        _host.RunFrames(1);

        Assert.Equal(new Component[] { kept }, target.Components);
        // The journal also holds the hooks of the first frame, so the comparison is limited to the
        // last two entries.
        Assert.Equal(new[] { "removed.hidden", "removed.destroyed" }, removed.Journal.TakeLast(2));
        Assert.True(target.IsAlive);
    }

    [Fact]
    public void Finds_skip_hidden_objects_unless_asked()
    {
        var shown = World.CreateObject("shown");
        shown.AddComponent(new HookRecorder { Label = "shown" });
        var hidden = World.CreateObject("hidden");
        hidden.AddComponent(new HookRecorder { Label = "hidden" });
        hidden.SetActive(false);

        var found = new List<HookRecorder>();
        World.FindObjectsOfType(found);
        Assert.Equal(new[] { "shown" }, found.Select(r => r.Label));
        Assert.Null(World.FindByName("hidden"));
        shown.Tag = hidden.Tag = "box";
        var tagged = new List<GameObject>();
        World.FindObjectsWithTag("box", tagged);
        Assert.Equal(new[] { shown }, tagged);
        Assert.Same(hidden, World.FindByName("hidden", includeHidden: true));

        // The child keeps its own hidden state under a shown parent.
        hidden.Transform.SetParent(shown.Transform);
        Assert.Equal("shown", shown.GetComponentInChildren<HookRecorder>()?.Label);
        var inChildren = new List<HookRecorder>();
        // The search covers the object itself before its children, which gives this order.
        shown.GetComponentsInChildren(inChildren, includeHidden: true);
        Assert.Equal(new[] { "shown", "hidden" }, inChildren.Select(r => r.Label));
    }
}
