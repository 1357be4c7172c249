using Desktop.Hosting;

namespace Desktop.Tests;

/// <summary>A theory that needs a display to open the window: reported as skipped, not passed, without one.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DisplayCheck.HasDisplay()) Skip = "No DISPLAY or WAYLAND_DISPLAY; run under Xvfb to open the window.";
    }
}
