using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Core;
using Game.Lobby.UI;

namespace Game.Scenes;

/// <summary>
/// Enter presses the button of the first prompt shown, unless the keyboard focus ring is on a button (the ring
/// reaches the prompts' buttons like any other).
/// </summary>
public sealed class TutorialKeys : Component
{
    public TutorialPrompt[] prompts { get; set; } = [];

    protected override void OnUpdate()
    {
        if (!World.Services.TryGet<InputState>(out var input) || !input.WasKeyPressed(Key.Enter)) return;
        if (KeyboardFocus.HoldsEnter(World)) return;
        var shown = prompts.FirstOrDefault(static prompt => prompt.IsShowing);
        shown?.frames.FirstOrDefault(static frame => frame.ActiveSelf)?.GetComponentInChildren<Button>()?.OnClick.Invoke();
    }
}
