using System.Diagnostics;

namespace Desktop.Tests.Scripted;

/// <summary>
/// Plays a time-attack stage from the keyboard as a player would: holds the punch (Space) and walks with the arrow
/// keys to the box nearest the hero, both found by their colours on the ground band of the screen.
/// </summary>
public sealed class StageFighter(WindowScript window)
{
    public enum Result { Cleared, Failed }

    // The hero's shirt at chest height, and the two wood tones of a box's face lower down.
    private const int HeroRow = 520;
    private const int BoxRow = 545;
    private static readonly Look Shirt = new(0, HeroRow, 64, 130, 226);
    private static readonly Look[] Wood = [new(0, BoxRow, 204, 138, 66), new(0, BoxRow, 180, 120, 60)];

    // Close enough to punch: the hero stands and hits.
    private const int Reach = 45;

    private static readonly TimeSpan LookGap = TimeSpan.FromMilliseconds(50);

    // A press the stage missed (it came as play began) is made good by pressing again now and then.
    private static readonly TimeSpan PunchAgainEvery = TimeSpan.FromSeconds(3);

    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);

    /// <summary>Fights until <paramref name="cleared"/> or <paramref name="failed"/> shows; keys are let go either way.</summary>
    public async Task<Result> FightAsync(Look cleared, Look failed)
    {
        var screen = window.Screen;
        string? walking = null;
        var sincePunch = Stopwatch.StartNew();
        var fighting = Stopwatch.StartNew();
        screen.Key("space", down: true);
        try
        {
            while (fighting.Elapsed < Timeout)
            {
                if (window.Sees(cleared)) return Result.Cleared;
                if (window.Sees(failed)) return Result.Failed;
                if (sincePunch.Elapsed > PunchAgainEvery)
                {
                    screen.Key("space", down: false);
                    screen.Key("space", down: true);
                    sincePunch.Restart();
                }
                var way = Way(screen.Read(0, HeroRow, WindowScript.ScreenWidth, BoxRow - HeroRow + 1));
                if (way != walking)
                {
                    if (walking is not null) screen.Key(walking, down: false);
                    if (way is not null) screen.Key(way, down: true);
                    walking = way;
                }
                await Task.Delay(LookGap);
            }
            throw new TimeoutException($"The stage showed neither its clear nor its fail card within {Timeout}.");
        }
        finally
        {
            if (walking is not null) screen.Key(walking, down: false);
            screen.Key("space", down: false);
        }
    }

    /// <summary>The arrow key toward the nearest box out of reach; none with no box or the hero out of sight.</summary>
    private static string? Way(ScreenFrame band)
    {
        var hero = Columns(band, [Shirt]);
        var boxes = Columns(band, Wood);
        if (hero.Count == 0 || boxes.Count == 0) return null;
        var heroX = hero.Average();
        var gap = boxes.MinBy(x => Math.Abs(x - heroX)) - heroX;
        if (Math.Abs(gap) < Reach) return null;
        return gap > 0 ? "Right" : "Left";
    }

    private static List<int> Columns(ScreenFrame band, Look[] colours) =>
        Enumerable.Range(0, band.Width)
            .Where(x => colours.Any(colour => (colour with { X = x }).IsOn(band)))
            .ToList();
}
