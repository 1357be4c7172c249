namespace Desktop.Tests.Scripted;

/// <summary>A fact that runs the program on a virtual display of its own: skipped, not passed, where Xvfb or XTest is missing.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!VirtualDisplay.IsInstalled()) Skip = "Xvfb is not installed (apt-get install xvfb).";
        else if (!X11Native.IsAvailable()) Skip = "libX11 or libXtst is missing (apt-get install libxtst6).";
    }
}
