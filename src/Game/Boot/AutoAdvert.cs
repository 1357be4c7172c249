using Engine.Core;
using Game.Core;
using Game.Social.Adverts;

namespace Game.Boot;

/// <summary>Presses the lobby's free-diamonds button once an advert has loaded, for unattended runs; then removes itself.</summary>
public sealed class AutoAdvert : Component
{
    protected override void OnCreated() => GameObject.KeepAcrossScenes = true;

    protected override void OnUpdate()
    {
        if (World.Scenes.ActiveSceneName != SceneNames.NewMenu || !OvixAdsBtn.IsReady) return;
        if (World.FindObjectOfType<OvixAdsBtn>() is not { } button) return;
        button.OnClickButton();
        GameObject.Destroy();
    }
}
