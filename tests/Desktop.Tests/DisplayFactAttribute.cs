using Desktop.Hosting;

namespace Desktop.Tests;

/// <summary>A fact that needs a display to open the window: reported as skipped, not passed, without one.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DisplayCheck.HasDisplay()) Skip = "No DISPLAY or WAYLAND_DISPLAY; run under Xvfb to open the window.";
    }
}
