using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Game.Core;

namespace Game.Boot;

/// <summary>The opening logo: it covers the title until the texts and the server choice are ready, then fades out.</summary>
public sealed class LogoScene : Component
{
    public const float FadeoutSeconds = 0.5f;

    /// <summary>The logo's fading group; its alpha runs from 1 to 0 when the logo fades out.</summary>
    public FadingGroup? anim { get; set; }

    protected override void OnStart() => StartRoutine(IeLogo());

    /// <summary>Hides the logo's object once it has faded.</summary>
    public void ActiveFalse() => GameObject.SetActive(false);

    private IEnumerator IeLogo()
    {
        yield return Wait.Until(static () => LocalizeManager.languageSettingComplete);
        yield return Wait.Until(static () => ServerManager.Instance is { loadingComplete: true });
        for (var elapsed = 0f; elapsed < FadeoutSeconds; elapsed += Time.DeltaTime)
        {
            if (anim is not null) anim.Alpha = 1f - elapsed / FadeoutSeconds;
            yield return null;
        }
        ActiveFalse();
    }
}
