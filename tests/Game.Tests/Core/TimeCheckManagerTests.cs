/*
 * Checks the seconds counter in TimeCheckManager, which deadlines are measured against. Frames
 * advance it once counting is on, and resuming the device requests the server's time, which sets
 * it to the difference from the device clock. The device clock is fixed and HTTP replies are
 * scripted, so a test decides exactly when a reply comes and how far ahead it is. A reply takes
 * effect on a later frame.
 */
using Engine.Core;
using Engine.Device;
using Engine.Hosting;
using Engine.Http;
using Game.Core;
using Game.Tests.Data;

namespace Game.Tests.Core;

/// <summary>
/// The counter is static, so these tests must not run beside others that use it.
/// </summary>
[Collection(StaticTablesCollection.Name)]
public sealed class TimeCheckManagerTests : IDisposable
{
    private const string ServerBase = "http://127.0.0.1:8080/ver21/";

    // The device's local clock when the manager is made; the server replies below are read against it.
    private static readonly DateTimeOffset Start = new(2024, 5, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly HeadlessHost _host = new();
    private readonly ScriptedHttpTransport _http = new();
    private readonly HostDevice _device = new(new DeviceSetup { UniqueId = "test", ApplicationVersion = "1", UrlOpener = new RecordingUrlOpener() });
    private readonly TimeCheckManager _manager;

    /// <summary>
    /// The clock, transport and device are registered before the manager is added, so that it finds
    /// them when it starts in the first frame.
    /// </summary>
    public TimeCheckManagerTests()
    {
        _host.World.Services.Set<TimeProvider>(new FixedClock(Start));
        _host.World.Services.Set<IHttpTransport>(_http);
        _host.World.Services.Set<IDevice>(_device);
        _manager = _host.World.CreateObject("TimeCheckManager").AddComponent(new TimeCheckManager(() => ServerBase));
        _host.RunFrames(1);
    }

    // The manager is a run-long singleton: each test ends it so the next one can make its own.
    public void Dispose()
    {
        _manager.GameObject.Destroy();
        // The frame lets the destruction take effect before the next test creates its manager.
        _host.RunFrames(1);
    }

    [Fact]
    public void The_counter_stays_at_zero_until_counting_is_turned_on()
    {
        // More than three seconds' worth of frames, so a running counter could not still read
        // zero.
        _host.RunFrames(200);
        Assert.Equal(0, TimeCheckManager.realtimeSinceStartup);
    }

    [Fact]
    public void A_long_frame_counts_one_second_and_keeps_the_rest_for_later_frames()
    {
        _manager.timeCheckStart = true;
        _host.World.RunFrame(2.5f);
        Assert.Equal(1, TimeCheckManager.realtimeSinceStartup);
        // One frame adds at most one second: of 2.5 seconds, 1.5 stay in secondSum, and the next
        // frame takes another second from them.
        Assert.Equal(1.5f, _manager.secondSum, 4);
        _host.RunFrames(1);
        Assert.Equal(2, TimeCheckManager.realtimeSinceStartup);
    }

    [Fact]
    public void Deadlines_run_on_while_the_game_is_paused()
    {
        _manager.timeCheckStart = true;
        var deadline = TimeCheckManager.DeadlineIn(10);
        // A time scale of zero stops scaled time, so the counter must run on real frame time.
        _host.World.Time.TimeScale = 0f;
        // About 60 frames make a second; the extra one covers the rounding in the sum.
        _host.RunFrames(61 + 60);
        Assert.Equal(2, TimeCheckManager.realtimeSinceStartup);
        Assert.Equal(8, TimeCheckManager.SecondsLeft(deadline));
    }

    [Fact]
    public void A_resync_on_resume_sets_the_counter_from_the_server_clock_without_blocking()
    {
        var deadline = TimeCheckManager.DeadlineIn(4000);
        Resume();
        var request = _http.PendingTo("time/current.php");
        Assert.Equal(ServerBase + "time/current.php", request.Url);
        // The frames keep running with the request still open, and the counter does not move until
        // the reply comes.
        _host.RunFrames(3);
        Assert.Equal(0, TimeCheckManager.realtimeSinceStartup);

        // An hour ahead of the device: every remaining time is an hour shorter.
        request.Respond("2024-05-01 13:00:00");
        _host.RunFrames(1);
        Assert.Equal(3600, TimeCheckManager.realtimeSinceStartup);
        Assert.Equal(400, TimeCheckManager.SecondsLeft(deadline));
    }

    [Fact]
    public void Pausing_alone_sends_no_resync()
    {
        _device.NotifyPaused();
        _host.RunFrames(1);
        Assert.Empty(_http.Sent);
    }

    /// <summary>
    /// The format must be exact: a T separator or missing seconds is refused. The last value has
    /// the right form but lies some 250 billion seconds ahead, and is refused as well.
    /// </summary>
    [Theory]
    [InlineData("2024-05-01T13:00:00")]
    [InlineData("2024-05-01 13:00")]
    [InlineData("")]
    [InlineData("<html>busy</html>")]
    [InlineData("9999-12-31 23:59:59")]
    public void A_malformed_server_time_leaves_the_counter_unchanged(string reply)
    {
        // Counting to 1 first tells an unchanged counter from one that was reset to zero.
        _manager.timeCheckStart = true;
        _host.RunFrames(61);
        Resume();
        _http.PendingTo("time/current.php").Respond(reply);
        _host.RunFrames(1);
        Assert.Equal(1, TimeCheckManager.realtimeSinceStartup);
    }

    [Fact]
    public void A_failed_resync_leaves_the_counter_unchanged()
    {
        Resume();
        _http.PendingTo("time/current.php").Fail(HttpErrorKind.Network);
        _host.RunFrames(1);
        Assert.Equal(0, TimeCheckManager.realtimeSinceStartup);
    }

    [Fact]
    public void The_clock_time_is_the_devices_local_clock() =>
        Assert.Equal(Start.DateTime, _manager.CurrentServerTime);

    /// <summary>
    /// Goes through a pause first, as a device does; the resume is what sends the request.
    /// </summary>
    private void Resume()
    {
        _device.NotifyPaused();
        _device.NotifyResumed();
    }

    /// <summary>
    /// Time never moves here, so a reply of 13:00 is exactly 3600 seconds ahead. The UTC zone keeps
    /// local time the same on any machine.
    /// </summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
