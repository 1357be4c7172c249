using Engine.Core;
using Game.Core;

namespace Game.Boot;

/// <summary>A relay scene's component: opens the lobby as soon as it starts.</summary>
public sealed class SecondLoading : Component
{
    protected override void OnStart() => World.Scenes.Load(SceneNames.NewMenu);
}
