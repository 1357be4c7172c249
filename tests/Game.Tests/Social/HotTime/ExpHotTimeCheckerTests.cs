/*
 * Walks the experience events on a clock the tests move by hand. Events loads the rows, EnterLobby
 * creates the checker and loads the menu scene that starts the walk, and At jumps the clock and
 * runs frames so the checker can react. Results are read from the rate and event index published
 * by DataEventExpHotTime, and from the list of alerts. The clock has to be set before Events,
 * since loading is given the current time.
 */
using Game.Core;
using Game.Data;
using Game.Scenes;
using Game.Social.HotTime;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Social.HotTime;

/// <summary>The hot-time walk on the client's clock, from the first lobby entry; the alerts it shows, in order.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class ExpHotTimeCheckerTests : IDisposable
{
    private static readonly DateTimeOffset Noon = new(2026, 12, 27, 12, 0, 0, TimeSpan.Zero);
    private readonly ClientWorld _client = new();
    private readonly List<string> _alerts = new();

    public ExpHotTimeCheckerTests()
    {
        // Set first, so that everything created afterwards sees the fixed noon.
        _client.Clock.Now = Noon;
        _client.World.CreateObject("TimeCheckManager").AddComponent<TimeCheckManager>();
        Engine.UI.UiSetup.Install(_client.World, new Engine.UI.ApproximateTextMeasurer());
        _client.Player._alert = Overlays.CreateAlert(_client.World);
        // Collects each message in the order it is shown; the alert itself holds just the latest
        // one.
        _client.Player._alert.MessageChanged += _alerts.Add;
        // Empty scenes are enough: the checker needs the scene change, not the scene's contents.
        _client.World.Scenes.Register(SceneNames.Title, _ => { });
        _client.World.Scenes.Register(SceneNames.NewMenu, _ => { });
    }

    public void Dispose() => _client.Dispose();

    /// <summary>The published rate is the event's held to 1..10; the announcement shows the published rate.</summary>
    [Theory]
    [InlineData("2", 2f, "경험치 2배 이벤트 시작!")]
    [InlineData("1.5", 1.5f, "경험치 1.5배 이벤트 시작!")]
    [InlineData("12", 10f, "경험치 10배 이벤트 시작!")]
    [InlineData("0.5", 1f, "경험치 1배 이벤트 시작!")]
    [InlineData("lots", 1f, "경험치 1배 이벤트 시작!")]
    public void A_running_event_publishes_its_rate_held_to_the_range_and_announces_it(string rate, float published, string alert)
    {
        // Noon lies inside this event, so it is running on entry. A rate of 12 is held to 10; 0.5
        // and the unreadable text both become 1, which is still announced but does not count as
        // hot time.
        Events(("11:00", "13:00", rate));
        EnterLobby();

        Assert.Equal((published, published > 1f), (DataEventExpHotTime.CurrentExpHotRate, DataEventExpHotTime.IsExpHotTime));
        Assert.Equal([alert], _alerts);
    }

    [Fact]
    public void An_event_waits_for_its_start_runs_until_its_end_and_then_the_next_one_waits()
    {
        // The start time belongs to the event and the end time does not: at 12:30 the rate is
        // already 2, and at 13:00 it is back to 1 with the index on the second event.
        Events(("12:30", "13:00", "2"), ("14:00", "15:00", "3"));
        EnterLobby();
        Assert.Equal((1f, 0), (DataEventExpHotTime.CurrentExpHotRate, _alerts.Count));

        At("12:30");
        Assert.Equal(2f, DataEventExpHotTime.CurrentExpHotRate);
        At("12:59");
        Assert.Equal(2f, DataEventExpHotTime.CurrentExpHotRate);
        At("13:00");
        Assert.Equal((1f, 1), (DataEventExpHotTime.CurrentExpHotRate, DataEventExpHotTime.ValidEventIndex));
        At("14:00");

        Assert.Equal(3f, DataEventExpHotTime.CurrentExpHotRate);
        // The third event's end is never reached, so there are three alerts and not four.
        Assert.Equal(["경험치 2배 이벤트 시작!", ExpHotTimeChecker.EndAlert, "경험치 3배 이벤트 시작!"], _alerts);
    }

    [Fact]
    public void An_event_over_by_the_time_it_is_reached_starts_and_ends_at_once_the_end_replacing_the_start()
    {
        // Loaded while the clock still says noon, so the first event lies ahead at loading; moving
        // the clock to 12:30 afterwards makes it over before the lobby is entered.
        Events(("12:10", "12:20", "2"), ("18:00", "19:00", "2"));
        _client.Clock.Now = Noon.AddMinutes(30);
        EnterLobby();

        Assert.Equal((1f, 1), (DataEventExpHotTime.CurrentExpHotRate, DataEventExpHotTime.ValidEventIndex));
        Assert.Equal(["경험치 2배 이벤트 시작!", ExpHotTimeChecker.EndAlert], _alerts);
        Assert.Equal(ExpHotTimeChecker.EndAlert, _client.Player._alert!.Message);
    }

    [Fact]
    public void Nothing_happens_before_the_first_lobby_entry_or_without_events()
    {
        // The event is running at noon, so a rate of 1 on the title scene shows that the walk
        // waits for the lobby rather than for a start time.
        Events(("11:00", "13:00", "2"));
        var checker = Checker();
        _client.World.Scenes.Load(SceneNames.Title);
        _client.Host.RunFrames(5);
        Assert.Equal((1f, 0), (DataEventExpHotTime.CurrentExpHotRate, checker.corCount));

        // No events are loaded after this reset, so the second half enters the lobby without any.
        // The count of 1 shows that the walk began once and found nothing to announce.
        RunState.Reset();
        _client.World.Scenes.Load(SceneNames.NewMenu);
        _client.Host.RunFrames(5);
        Assert.Equal((1f, 1), (DataEventExpHotTime.CurrentExpHotRate, checker.corCount));
        Assert.Empty(_alerts);
    }

    [Fact]
    public void With_three_events_the_walk_handles_three_and_ends()
    {
        // The clock goes back to 08:00 before loading, so all three events lie ahead. One jump to
        // 13:00 then passes them all, giving a start and an end alert for each, 3 * 2 = 6.
        _client.Clock.Now = Noon.AddHours(-4);
        Events(("09:00", "09:10", "2"), ("09:20", "09:30", "2"), ("12:10", "12:20", "2"));
        var checker = EnterLobby();
        At("13:00");

        Assert.Equal(6, _alerts.Count);
        // The count is one above the number of events, and the index of -1 means that none is
        // left.
        Assert.Equal((3 + 1, -1), (checker.corCount, DataEventExpHotTime.ValidEventIndex));
    }

    /// <summary>
    /// Writes one row per event, with start, end and rate parted by tabs, on the same day as Noon,
    /// so callers give only the hours.
    /// </summary>
    private void Events(params (string Start, string End, string Rate)[] events) =>
        DataEventExpHotTime.Load(string.Join("\n", events.Select(e => $"2026-12-27 {e.Start}:00\t2026-12-27 {e.End}:00\t{e.Rate}")),
            _client.Clock.Now.DateTime);

    private ExpHotTimeChecker Checker() => _client.World.CreateObject("ExpHotTimeChecker").AddComponent<ExpHotTimeChecker>();

    /// <summary>
    /// The checker is created before the menu scene loads, so that it is present for the first
    /// lobby entry.
    /// </summary>
    private ExpHotTimeChecker EnterLobby()
    {
        var checker = Checker();
        _client.World.Scenes.Load(SceneNames.NewMenu);
        _client.Host.RunFrames(5);
        return checker;
    }

    private void At(string time)
    {
        _client.Clock.Now = new DateTimeOffset(DateTime.Parse("2026-12-27 " + time, System.Globalization.CultureInfo.InvariantCulture), TimeSpan.Zero);
        _client.Host.RunFrames(5);
    }
}
