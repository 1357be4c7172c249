using Engine.Core;
using Game.Core;
using Game.Lobby.UI;

namespace Game.Boot;

/// <summary>Opens the lobby's idle auto-play screen once the lobby shows, for unattended runs; then removes itself.</summary>
public sealed class AutoViewOpener : Component
{
    protected override void OnCreated() => GameObject.KeepAcrossScenes = true;

    protected override void OnUpdate()
    {
        if (World.Scenes.ActiveSceneName != SceneNames.NewMenu) return;
        if (World.FindObjectOfType<NewMenuManager>() is not { autoView: not null } lobby) return;
        lobby.OpenAutoView();
        GameObject.Destroy();
    }
}
