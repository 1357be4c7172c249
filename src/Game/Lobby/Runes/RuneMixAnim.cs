using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Lobby.Runes;

/// <summary>
/// The result panel of a mix or a making and its animation: the consumed runes fade while the new rune grows in;
/// "skip" jumps to the end. The panel stays until it is closed.
/// </summary>
public sealed class RuneMixAnim : Component
{
    public const float Seconds = 0.8f;

    /// <summary>The new rune's picture, which grows to full size.</summary>
    public RectTransform? newRune { get; set; }

    /// <summary>The consumed runes' pictures, which fade over the first half.</summary>
    public UiImage[] consumed { get; set; } = [];

    /// <summary>0 as the panel opens, 1 once the animation has ended.</summary>
    public float progress { get; private set; } = 1f;

    public void Play()
    {
        GameObject.SetActive(true);
        progress = 0f;
        Apply();
    }

    public void Skip()
    {
        progress = 1f;
        Apply();
    }

    protected override void OnUpdate()
    {
        if (progress >= 1f) return;
        progress = MathF.Min(1f, progress + Time.UnscaledDeltaTime / Seconds);
        Apply();
    }

    private void Apply()
    {
        // A small overshoot past full size before it settles.
        var grow = progress < 0.7f ? progress / 0.7f * 1.15f : 1.15f - (progress - 0.7f) / 0.3f * 0.15f;
        if (newRune is not null) newRune.Transform.LocalScale = new Vector2(grow);
        var fade = MathF.Max(0f, 1f - progress * 2f);
        foreach (var picture in consumed) picture.Color = Color.White.WithAlpha(MathF.Max(fade, 0.35f));
    }
}
