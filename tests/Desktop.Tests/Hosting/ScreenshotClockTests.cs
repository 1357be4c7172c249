using Desktop.Hosting;

namespace Desktop.Tests.Hosting;

public sealed class ScreenshotClockTests
{
    private const double Frame = 1.0 / 60;

    /// <summary>Scenes active at the end of each frame, the wait, and the first frame (1-based) the shot is due; 0 for never.</summary>
    public static TheoryData<string?, double, string[], int> Runs => new()
    {
        { null, 0, ["Title"], 1 },
        { null, 3 * Frame, ["Title", "Title", "Loading", "Loading"], 3 },
        { "NewMenu", 0, ["Title", "Loading", "NewMenu"], 3 },
        { "NewMenu", 2 * Frame, ["Title", "NewMenu", "NewMenu", "NewMenu"], 3 },
        // Time spent in other scenes does not count, and leaving the scene starts the wait again.
        { "NewMenu", 2 * Frame, ["NewMenu", "Title", "NewMenu", "NewMenu"], 4 },
        { "NewMenu", 0, ["Title", "Loading", "Loading"], 0 },
        { "Loading", 2 * Frame, ["Loading", "NewMenu", "NewMenu", "NewMenu"], 0 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_shot_is_due_once_its_scene_has_run_long_enough(string? scene, double afterSeconds, string[] frames, int dueAt)
    {
        var clock = new ScreenshotClock(new ScreenshotRequest("shot.png", afterSeconds, scene));
        var firstDue = 0;
        for (var i = 0; i < frames.Length && firstDue == 0; i++)
        {
            clock.Advance(frames[i], Frame);
            if (clock.IsDue) firstDue = i + 1;
        }
        Assert.Equal(dueAt, firstDue);
    }
}
