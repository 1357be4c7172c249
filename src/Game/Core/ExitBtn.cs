using Engine.Core;
using Engine.Device;
using Engine.UI;

namespace Game.Core;

/// <summary>Quits the application when the button on the same object is clicked.</summary>
public sealed class ExitBtn : Component
{
    protected override void OnCreated() => GameObject.GetComponent<Button>()?.OnClick.AddListener(Quit);

    private void Quit()
    {
        if (World.Services.TryGet<IDevice>(out var device)) device.RequestQuit();
    }
}
