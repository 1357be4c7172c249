using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Boot;
using Game.Core;

namespace Game.Scenes;

/// <summary>
/// "NetworkingError": the message chosen for the player and, below it, the last error code. Its texts come from the
/// manager that outlives the teardown, as the run's text tables may be gone.
/// </summary>
public static class NetworkingErrorScene
{
    public static void Build(World world)
    {
        var root = MessageScene.Build(world, SceneNames.NetworkingError, "NETWORK ERROR", "", ArtPalette.RedDark, out var message, out var box);
        var code = Ui.Text(box, "Code", 30, 15, 740, 40, "", 24, TextAnchor.MiddleCenter, ArtPalette.Ink);
        root.GameObject.AddComponent(new ErrorCodeText { targetText = code, messageText = message });
    }
}
