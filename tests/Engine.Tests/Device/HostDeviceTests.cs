/*
 * Checks two duties of the host device: which addresses it hands to the URL opener, and when it
 * raises Paused and Resumed. A recording opener stands in for a browser, so the tests count calls
 * and open nothing.
 */
using Engine.Device;

namespace Engine.Tests.Device;

public sealed class HostDeviceTests
{
    private readonly RecordingUrlOpener _opener = new();
    private readonly HostDevice _device;

    public HostDeviceTests() =>
        _device = new HostDevice(new DeviceSetup { UniqueId = "id", ApplicationVersion = "1.0", UrlOpener = _opener });

    [Theory]
    [InlineData("https://example.org/review", true)]
    [InlineData("http://127.0.0.1:5000/link/cafe.php?clientLanguage=English", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void Only_web_addresses_reach_the_opener(string url, bool opened)
    {
        _device.OpenUrl(url);

        Assert.Equal(opened ? 1 : 0, _opener.Opened.Count);
    }

    [Fact]
    public void Pause_and_resume_are_announced_once_per_change()
    {
        var notices = new List<string>();
        _device.Paused += () => notices.Add("paused");
        _device.Resumed += () => notices.Add("resumed");

        // The device starts out running, so this resume changes nothing and must stay silent. Of
        // the five calls, just the second and the fourth change the state.
        _device.NotifyResumed();
        _device.NotifyPaused();
        _device.NotifyPaused();
        _device.NotifyResumed();
        _device.NotifyResumed();

        Assert.Equal(["paused", "resumed"], notices);
        Assert.False(_device.IsPaused);
    }
}
