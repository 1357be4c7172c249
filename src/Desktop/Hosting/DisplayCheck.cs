namespace Desktop.Hosting;

/// <summary>Raylib aborts the process when no display can be opened, so the window is only tried with one named.</summary>
public static class DisplayCheck
{
    public const string Missing = "No display: set DISPLAY (X11) or WAYLAND_DISPLAY, or run under Xvfb (for example `Xvfb :77 & export DISPLAY=:77`).";

    public static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
