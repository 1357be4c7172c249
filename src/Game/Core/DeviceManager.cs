using Engine.Core;

namespace Game.Core;

/// <summary>
/// The notch-layout flag that layout code reads: with it the play walls and a few widgets stand in from the screen
/// edges. Nothing on this platform has a notch, so the flag is cleared when the component starts and never set.
/// </summary>
public sealed class DeviceManager : Component
{
    public static bool deviceIsIphoneX { get; set; }

    protected override void OnStart() => deviceIsIphoneX = false;
}
