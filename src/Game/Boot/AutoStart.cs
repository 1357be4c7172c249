using Engine.Core;
using Game.Core;

namespace Game.Boot;

/// <summary>Presses the title's start button once, as soon as it shows, for unattended runs; then removes itself.</summary>
public sealed class AutoStart : Component
{
    protected override void OnCreated() => GameObject.KeepAcrossScenes = true;

    protected override void OnUpdate()
    {
        if (World.Scenes.ActiveSceneName != SceneNames.Title) return;
        if (World.FindObjectOfType<CompanyPanel>() is not { startBtnObj.ActiveInHierarchy: true } company) return;
        company.StartGame();
        GameObject.Destroy();
    }
}
