using Engine.Core;
using Game.Boot;
using Game.Core;

namespace Game.Scenes;

/// <summary>"NetworkingError": the last error code. Its texts are fixed, as the run's text tables may be gone.</summary>
public static class NetworkingErrorScene
{
    public static void Build(World world)
    {
        var root = MessageScene.Build(world, SceneNames.NetworkingError, "NETWORK ERROR", "", out var label);
        root.GameObject.AddComponent<ErrorCodeText>().targetText = label;
    }
}
