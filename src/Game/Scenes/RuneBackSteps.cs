using Game.Lobby.Runes;
using Game.Lobby.UI;

namespace Game.Scenes;

/// <summary>
/// The rune page's back-step layers, top-most first: the result (its animation skipped first, then the panel), the
/// maker (which steps back through its own layers), clean mode, the mix confirm, then mix mode.
/// </summary>
public static class RuneBackSteps
{
    public static void Add(List<BackLayer> layers)
    {
        layers.Add(new BackLayer("rune result playing", static () => RunePanel.Instance is { IsResultShown: true, mixAnim.progress: < 1f },
            static () => RunePanel.Instance?.MixAnimSkip()));
        layers.Add(new BackLayer("rune result", static () => RunePanel.Instance?.IsResultShown == true, static () => RunePanel.Instance?.CloseResult()));
        layers.Add(new BackLayer("rune maker", static () => RunePanel.Instance?.isMakeMode == true, static () => RunePanel.Instance?.OnClickEscapeFromRuneMaker()));
        layers.Add(new BackLayer("rune clean mode", static () => RunePanel.Instance?.isClearMode == true, static () => RunePanel.Instance?.ToggleClean(false)));
        layers.Add(new BackLayer("rune mix confirm", static () => RunePanel.Instance?.IsMixConfirmOpen == true,
            static () => RunePanel.Instance!.canvasMixConfirm!.Enabled = false));
        layers.Add(new BackLayer("rune mix", static () => RunePanel.Instance?.isMixMode == true, static () => RunePanel.Instance?.ToggleMix(false)));
    }
}
