using Engine.Core;
using Game.Core;
using Game.Social.Store;

namespace Game.Boot;

/// <summary>For unattended runs: half a second after the lobby shows, starts the purchase of one store product, once.</summary>
public sealed class AutoBuy : Component
{
    private const float Delay = 0.5f;

    private float _wait = Delay;

    public int ProductIndex { get; set; }

    protected override void OnCreated() => GameObject.KeepAcrossScenes = true;

    protected override void OnUpdate()
    {
        if (World.Scenes.ActiveSceneName != SceneNames.NewMenu || IAPManager.Instance is not { IsInitialized: true } store) return;
        _wait -= Time.UnscaledDeltaTime;
        if (_wait > 0f) return;
        store.TryBuyProductById(ProductIndex);
        GameObject.Destroy();
    }
}
