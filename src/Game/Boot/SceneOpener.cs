using Engine.Core;
using Game.Core;

namespace Game.Boot;

/// <summary>For unattended runs: opens a named scene as soon as the first lobby shows; then removes itself.</summary>
public sealed class SceneOpener : Component
{
    public string Scene { get; set; } = "";

    protected override void OnCreated() => GameObject.KeepAcrossScenes = true;

    protected override void OnUpdate()
    {
        if (World.Scenes.ActiveSceneName != SceneNames.NewMenu) return;
        GameObject.Destroy();
        if (World.Scenes.IsRegistered(Scene)) World.Scenes.Load(Scene);
    }
}
