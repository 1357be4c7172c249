/*
 * Covers markers that show or hide objects according to a lock number, and the CheckLocked
 * registry that switches them. Most tests create a registry, add markers with Marker and run
 * frames, since the first switch comes a frame after start. Key 0 follows the sixth box slot,
 * whose lock is static data and is therefore locked again in Dispose.
 */
using Engine.Core;
using Game.Data;
using Game.Lobby.UI;
using Game.Tests.Data;
using Game.Tests.Support;
using TestSupport;

namespace Game.Tests.Lobby;

[Collection(StaticTablesCollection.Name)]
public sealed class LockMarkerTests : IDisposable
{
    private readonly ClientWorld _client = new();

    /// <summary>
    /// One test unlocks the static sixth slot; locking it here keeps that from reaching other
    /// tests.
    /// </summary>
    public void Dispose()
    {
        DataObtainBox.SetLocked6Slot(true);
        _client.Dispose();
    }

    [Fact]
    public void The_sixth_slot_lock_switches_its_markers_one_frame_after_start_and_again_when_it_changes()
    {
        // Markers keep their layout state (all shown here) until the first switch; other lock numbers are never switched.
        DataObtainBox.SetLocked6Slot(true);
        _client.World.CreateObject("Locks").AddComponent<CheckLocked>();
        var whileLocked = Marker("LockIcon", 0, true);
        var whileOpen = Marker("Slot", 0, false);
        var otherLock = Marker("Other", 1, true);

        _client.Host.RunFrames(1);
        // After the first frame both markers are still shown as laid out. The second frame hides
        // the one meant for the open slot, and the marker with key 1 keeps its state.
        Assert.Equal((true, true), (whileLocked.ActiveSelf, whileOpen.ActiveSelf));
        _client.Host.RunFrames(1);
        Assert.Equal((true, false, true), (whileLocked.ActiveSelf, whileOpen.ActiveSelf, otherLock.ActiveSelf));

        // Only the data is changed here, with no call to the registry; one frame later the two key
        // 0 markers have swapped.
        DataObtainBox.SetLocked6Slot(false);
        _client.Host.RunFrames(1);
        Assert.Equal((false, true, true), (whileLocked.ActiveSelf, whileOpen.ActiveSelf, otherLock.ActiveSelf));
    }

    [Fact]
    public void A_destroyed_marker_is_skipped_by_the_next_switch()
    {
        var registry = _client.World.CreateObject("Locks").AddComponent<CheckLocked>();
        var gone = Marker("Gone", 0, true);
        _client.Host.RunFrames(2);
        gone.Destroy();
        _client.Host.RunFrames(1);

        // Calls the registry directly for lock 0 so that the switch meets the destroyed marker. It
        // must not fail on it, and the marker must also be gone from the list it was registered
        // in.
        registry.UpdateLock(0, false);

        Assert.Empty(registry.objsDic[0][true]);
    }

    /// <summary>
    /// With no CheckLocked in the world the marker has nowhere to register. The log line carries
    /// the object's name, which is how the problem can be traced to a marker.
    /// </summary>
    [Fact]
    public void A_marker_in_a_scene_without_a_registry_logs_and_stays_as_laid_out()
    {
        using var log = new CapturedLog();
        var marker = Marker("Lonely", 0, true);

        _client.Host.RunFrames(2);

        Assert.True(marker.ActiveSelf);
        Assert.Single(log.LinesContaining("'Lonely'"));
    }

    /// <summary>
    /// The second registry's whole object is destroyed during AddComponent, with no frame run, and
    /// Instance still points at the first.
    /// </summary>
    [Fact]
    public void A_second_registry_removes_itself()
    {
        var first = _client.World.CreateObject("Locks").AddComponent<CheckLocked>();
        var copy = _client.World.CreateObject("MoreLocks");
        copy.AddComponent<CheckLocked>();

        Assert.Same(first, CheckLocked.Instance);
        Assert.False(copy.IsAlive);
    }

    /// <summary>
    /// The key and direction are set after AddComponent, so a frame must run before the marker acts
    /// on them. With shownWhenLocked true the object is visible while the lock is on; with false it
    /// is visible while the lock is off.
    /// </summary>
    private GameObject Marker(string name, int key, bool shownWhenLocked)
    {
        var marked = _client.World.CreateObject(name);
        var marker = marked.AddComponent<ActiveByKey>();
        marker.key = key;
        marker.isTurningOnByKey = shownWhenLocked;
        return marked;
    }
}
