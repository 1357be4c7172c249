using Game.Battle.Hero;
using Game.Battle.Modes;

namespace Game.Boot;

/// <summary>For unattended play: taps the mode's skill buttons in turn, each once it is ready and no skill holds them.</summary>
public sealed class SkillTapper
{
    private int _next;
    private BtnSkill? _held;

    /// <summary>Presses made so far.</summary>
    public int Used { get; private set; }

    /// <summary>One frame of tapping: a tap lasts one frame, so the held button is let go, or the next ready one pressed.</summary>
    public void Tap(IngameManagerBase mode)
    {
        if (_held is not null)
        {
            _held.OnTouchUp();
            _held = null;
            return;
        }
        if (MainManager.Instance is not { isSKillWait: false }) return;
        var buttons = mode.BtnSkills;
        for (var tried = 1; tried < buttons.Count; tried++)
        {
            var button = buttons[1 + _next++ % (buttons.Count - 1)];
            if (button?.data is null || button.IsCool) continue;
            button.OnTouchDown();
            _held = button;
            Used++;
            return;
        }
    }
}
