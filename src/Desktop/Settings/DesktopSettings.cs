using Engine.Settings;

namespace Desktop.Settings;

/// <summary>
/// What the window takes from the installation settings: <c>font.file</c> (environment
/// <c>FISTBREAKER_FONT_FILE</c>), <c>window.width</c> and <c>window.height</c>.
/// </summary>
public sealed record DesktopSettings(string? FontFile, int WindowWidth, int WindowHeight)
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static DesktopSettings From(InstallationSettings settings) => new(
        settings.GetString("font.file"),
        Positive(settings.GetInt("window.width", DefaultWidth), DefaultWidth),
        Positive(settings.GetInt("window.height", DefaultHeight), DefaultHeight));

    private static int Positive(int value, int fallback) => value > 0 ? value : fallback;
}
