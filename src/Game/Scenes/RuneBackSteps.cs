using Game.Lobby.Runes;
using Game.Lobby.UI;

namespace Game.Scenes;

/// <summary>The rune page's back-step layers, top-most first: the result, the maker's layers, the mix confirm, then the modes.</summary>
public static class RuneBackSteps
{
    public static void Add(List<BackLayer> layers)
    {
        layers.Add(new BackLayer("rune result", () => RunePanel.Instance?.IsResultShown == true, () => RunePanel.Instance?.CloseResult()));
        layers.Add(new BackLayer("rune maker", () => RunePanel.Instance?.isMakeMode == true, () => RunePanel.Instance?.OnClickEscapeFromRuneMaker()));
        layers.Add(new BackLayer("rune mix confirm", () => RunePanel.Instance?.IsMixConfirmOpen == true, () => RunePanel.Instance!.canvasMixConfirm!.Enabled = false));
        layers.Add(new BackLayer("rune mix", () => RunePanel.Instance?.isMixMode == true, () => RunePanel.Instance?.ToggleMix(false)));
        layers.Add(new BackLayer("rune clean mode", () => RunePanel.Instance?.isClearMode == true, () => RunePanel.Instance?.ToggleClean(false)));
    }
}
