using Engine.Core;
using Game.Core;

namespace Game.Lobby.UI;

/// <summary>Two scene hops bound to buttons: any scene with the click sound, and back to the lobby's home page.</summary>
public sealed class Menu : Component
{
    public void GoScene(string scene)
    {
        GameManager.Instance?.PlaySound(GameSound.audioClick);
        World.Scenes.Load(scene);
    }

    public void BackInMain()
    {
        LobbyPageMemory.Of(World).RegistNextSelect(PageManager.Home);
        World.Scenes.Load(SceneNames.NewMenu);
    }
}
