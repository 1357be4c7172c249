using Engine.Core;
using Game.Core;

namespace Game.Lobby.UI;

/// <summary>Keeps its object only in one language: it hides itself at start under any other.</summary>
public sealed class OnLanguage : Component
{
    public ClientLanguage activeLanguage { get; set; } = ClientLanguage.English;

    protected override void OnStart()
    {
        if (LocalizeManager.currentLanguage != activeLanguage) GameObject.SetActive(false);
    }
}
