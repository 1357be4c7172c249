using System.ComponentModel;
using System.Diagnostics;
using Engine.Device;
using Engine.Diagnostics;

namespace Desktop.Platform;

/// <summary>
/// Opens addresses with the desktop's own opener (xdg-open). The address goes as one argument, never through a
/// shell, and the device has already refused anything but http and https.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private const string Opener = "xdg-open";

    public void Open(string url)
    {
        try
        {
            var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open a web page: {Opener} is not available ({error.Message}).");
        }
    }
}
