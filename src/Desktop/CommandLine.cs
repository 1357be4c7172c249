using System.Globalization;
using Game.Boot;

namespace Desktop;

/// <summary>
/// <c>--screenshot FILE --after SECONDS</c> writes a PNG of the window after that much logic time and quits;
/// <c>--scene NAME</c> counts those seconds from when that scene became active; <c>--auto-start</c> presses
/// start on the title by itself; <c>--auto-play</c> also starts the current story stage from the lobby and plays it, using its skills (a member
/// the run creates starts with a full deck for it);
/// <c>--auto-play-to ready|pause|clear|boss|raid|training</c> plays it up to that screen and stays there; <c>--page NAME</c> also
/// opens that lobby page once the lobby shows; <c>--advert</c> also presses the free-diamonds button once an
/// advert has loaded; <c>--clan</c> makes a new member the master of a small clan and opens the clan page;
/// <c>--open SCENE</c> opens that scene once the lobby shows; <c>--press A,B</c> also presses the buttons named A,
/// then B, half a second apart once the lobby shows;
/// <c>--auto-view</c> opens the idle auto-play screen once the lobby shows (a member the run creates starts with a
/// full deck for it); <c>--box</c> lets a member the run creates start with boxes in its slots; <c>--buy N</c> starts
/// buying store product N (0 to 12) once the lobby shows, so the store's purchase dialog opens; <c>--check-in</c>
/// leaves today's check-in open for a member the run creates, so its panel opens over the lobby (other
/// unattended runs start checked in);
/// <c>--sample</c> shows the engine sample scene instead of the game.
/// </summary>
public sealed record CommandLine(string? ScreenshotPath, double ScreenshotAfterSeconds, bool Sample)
{
    public const string Usage = "usage: Desktop [--sample] [--auto-start | --auto-play | --auto-play-to ready|pause|clear|boss|raid|training | --page NAME | --clan | --advert | --open SCENE | --auto-view] [--box] [--check-in] [--press NAME,...] [--buy N] [--screenshot FILE [--after SECONDS] [--scene NAME]]";

    public string? ScreenshotScene { get; init; }

    public bool AutoStart { get; init; }

    public bool AutoPlay { get; init; }

    public AutoPlayGoal AutoPlayGoal { get; init; }

    /// <summary>The lobby page opened once the lobby shows; empty for the home page.</summary>
    public string StartPage { get; init; } = "";

    /// <summary>Shows a rewarded advert in the lobby once one has loaded.</summary>
    public bool ShowAdvert { get; init; }

    /// <summary>A new member starts as the master of a small clan on the embedded server, and the clan page opens.</summary>
    public bool StarterClan { get; init; }

    /// <summary>Buttons pressed by name once the lobby shows, in order.</summary>
    public IReadOnlyList<string> Presses { get; init; } = [];

    /// <summary>The scene opened once the lobby shows; empty for none.</summary>
    public string StartScene { get; init; } = "";

    /// <summary>Opens the idle auto-play screen once the lobby shows.</summary>
    public bool OpenAutoView { get; init; }

    /// <summary>The store product whose purchase starts once the lobby shows; -1 for none.</summary>
    public int BuyProduct { get; init; } = -1;

    /// <summary>A member the embedded server creates starts with boxes in its slots.</summary>
    public bool StarterBoxes { get; init; }

    /// <summary>A member the embedded server creates may still take today's check-in, so the panel opens by itself.</summary>
    public bool ShowCheckIn { get; init; }

    /// <summary>
    /// Unattended runs drive the lobby themselves, so a member they create starts with today's check-in taken and its
    /// panel does not cover the lobby; a played run, and one asked to show it, leave it open.
    /// </summary>
    public bool StartsCheckedIn => AutoStart && !ShowCheckIn;

    public static bool TryParse(IReadOnlyList<string> args, out CommandLine parsed, out string error)
    {
        parsed = new CommandLine(null, 0, false);
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--sample":
                    parsed = parsed with { Sample = true };
                    break;
                case "--auto-start":
                    parsed = parsed with { AutoStart = true };
                    break;
                case "--auto-play":
                    parsed = parsed with { AutoStart = true, AutoPlay = true };
                    break;
                case "--auto-play-to" when i + 1 < args.Count && TryGoal(args[i + 1], out var goal):
                    parsed = parsed with { AutoStart = true, AutoPlay = true, AutoPlayGoal = goal };
                    i++;
                    break;
                case "--page" when i + 1 < args.Count && args[i + 1].Length > 0 && !args[i + 1].StartsWith("--", StringComparison.Ordinal):
                    parsed = parsed with { AutoStart = true, StartPage = args[++i] };
                    break;
                case "--clan":
                    parsed = parsed with { AutoStart = true, StarterClan = true, StartPage = "Clan" };
                    break;
                case "--auto-view":
                    parsed = parsed with { AutoStart = true, OpenAutoView = true };
                    break;
                case "--advert":
                    parsed = parsed with { AutoStart = true, ShowAdvert = true };
                    break;
                case "--open" when i + 1 < args.Count && args[i + 1].Length > 0 && !args[i + 1].StartsWith("--", StringComparison.Ordinal):
                    parsed = parsed with { AutoStart = true, StartScene = args[++i] };
                    break;
                case "--press" when i + 1 < args.Count && args[i + 1].Length > 0 && !args[i + 1].StartsWith("--", StringComparison.Ordinal):
                    parsed = parsed with { AutoStart = true, Presses = args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries) };
                    break;
                case "--buy" when i + 1 < args.Count
                    && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var product)
                    && product < Game.Social.Store.IAPManager.productIds.Count:
                    parsed = parsed with { AutoStart = true, BuyProduct = product };
                    i++;
                    break;
                case "--box":
                    parsed = parsed with { AutoStart = true, StarterBoxes = true };
                    break;
                case "--check-in":
                    parsed = parsed with { AutoStart = true, ShowCheckIn = true };
                    break;
                case "--screenshot" when i + 1 < args.Count:
                    parsed = parsed with { ScreenshotPath = args[++i] };
                    break;
                case "--scene" when i + 1 < args.Count && args[i + 1].Length > 0 && !args[i + 1].StartsWith("--", StringComparison.Ordinal):
                    parsed = parsed with { ScreenshotScene = args[++i] };
                    break;
                case "--after" when i + 1 < args.Count
                    && double.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                    && seconds >= 0:
                    parsed = parsed with { ScreenshotAfterSeconds = seconds };
                    i++;
                    break;
                default:
                    error = $"Unknown or incomplete argument '{args[i]}'.";
                    return false;
            }
        }
        if (parsed.ScreenshotScene is not null && parsed.ScreenshotPath is null)
        {
            error = "'--scene' names the scene a screenshot waits for; it needs '--screenshot FILE'.";
            return false;
        }
        return true;
    }

    // Only the stopping screens by name: plain playing is --auto-play.
    private static bool TryGoal(string text, out AutoPlayGoal goal)
    {
        goal = Enum.GetValues<AutoPlayGoal>().FirstOrDefault(g => string.Equals(g.ToString(), text, StringComparison.OrdinalIgnoreCase));
        return goal != AutoPlayGoal.Play;
    }
}
