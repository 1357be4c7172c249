/*
 * Checks two separate behaviours of components: a singleton component keeps its first live copy
 * and destroys the object of a second, and a notice sent by name runs the matching methods on an
 * object's components. The singleton is read through a static Instance that outlives a single
 * test, so that test empties its world in a finally block even when an assertion fails.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public class SingletonAndNoticeTests
{
    private sealed class Manager : SingletonComponent<Manager>
    {
        public int CreatedCount;
        protected override void OnCreated() => CreatedCount++;
    }

    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = new();
        private void OnTouchDown() => Heard.Add("down");
        private void OnValue(int value) => Heard.Add($"value {value}");
    }

    [Fact]
    public void A_second_copy_destroys_its_object_before_any_hook()
    {
        var host = new HeadlessHost();
        try
        {
            var first = host.World.CreateObject("first").AddComponent<Manager>();
            var second = host.World.CreateObject("second").AddComponent<Manager>();
            // The frame gives a creation hook that was merely postponed the chance to run, so the
            // zero count below also rules out a late call.
            host.RunFrames(1);
            Assert.Same(first, Manager.Instance);
            Assert.Equal(0, second.CreatedCount);
            Assert.False(second.GameObject.IsAlive);

            first.GameObject.Destroy();
            Assert.Null(Manager.Instance);
            var third = host.World.CreateObject("third").AddComponent<Manager>();
            Assert.Same(third, Manager.Instance);
        }
        finally
        {
            host.World.DestroyAll();
        }
    }

    [Fact]
    public void Notices_reach_receivers_and_pass_silently_elsewhere()
    {
        var world = new World();
        var target = world.CreateObject("button");
        var listener = target.AddComponent<Listener>();
        target.AddComponent(new HookRecorder());

        target.SendNotice("OnTouchDown");
        // OnTouchDown takes no parameter, so the 5 is dropped and the method still runs, which
        // gives the second "down".
        target.SendNotice("OnTouchDown", 5);
        target.SendNotice("OnValue", 7);
        target.SendNotice("NobodyHasThis");

        Assert.Equal(new[] { "down", "down", "value 7" }, listener.Heard);
    }
}
