using Engine.Core;
using Game.Core;

namespace Game.Boot;

/// <summary>A button that runs the start-up sequence anew from the loading scene.</summary>
public sealed class GoLoadingSceneBtn : Component
{
    public void GoLoadingScene() => World.Scenes.Load(SceneNames.Loading);
}
