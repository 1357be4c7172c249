using Engine.Core;

namespace Game.Core;

/// <summary>
/// One first-play prompt: a card shown over the scenes until its button is pressed. A prompt with a second frame
/// moves on to it once its flag "0" is set, and starts again from the first frame each time it is shown.
/// </summary>
public sealed class TutorialPrompt : Component
{
    /// <summary>The prompt's frames, first to last; the layout sets them.</summary>
    public GameObject[] frames { get; set; } = [];

    public bool IsShowing => GameObject.ActiveSelf;

    /// <summary>The animation flag "0": set, the prompt shows its second frame.</summary>
    public bool flag0 { get; private set; }

    public void Show()
    {
        flag0 = false;
        ShowFrame();
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    public void MoveOn()
    {
        flag0 = true;
        ShowFrame();
    }

    private void ShowFrame()
    {
        var current = flag0 ? Math.Min(1, frames.Length - 1) : 0;
        for (var i = 0; i < frames.Length; i++) frames[i].SetActive(i == current);
    }
}
