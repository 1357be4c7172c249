/*
 * Builds the update notice from the shared message scene and attaches the ForceUpdate component to
 * its root, discarding the builder's out value.
 */
using Engine.Core;
using Game.Boot;
using Game.Core;

namespace Game.Scenes;

/// <summary>"ForceUpdate": the notice while the store page opens.</summary>
public static class ForceUpdateScene
{
    public static void Build(World world)
    {
        var root = MessageScene.Build(world, SceneNames.ForceUpdate, LocalizeManager.GetString(TextId.UpdateAvailable),
            LocalizeManager.GetString(TextId.OpeningStore), out _);
        root.GameObject.AddComponent<ForceUpdate>();
    }
}
