using System.Globalization;

namespace Desktop;

/// <summary>
/// <c>--screenshot FILE --after SECONDS</c> writes a PNG of the window after that much logic time and quits;
/// <c>--sample</c> shows the engine sample scene even when a game is plugged in; <c>--stage</c> plays the first story
/// stage offline at once.
/// </summary>
public sealed record CommandLine(string? ScreenshotPath, double ScreenshotAfterSeconds, bool Sample)
{
    public bool Stage { get; init; }

    public const string Usage = "usage: Desktop [--sample | --stage] [--screenshot FILE [--after SECONDS]]";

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
                case "--stage":
                    parsed = parsed with { Stage = true };
                    break;
                case "--screenshot" when i + 1 < args.Count:
                    parsed = parsed with { ScreenshotPath = args[++i] };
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
        return true;
    }
}
