using Engine.Animation;
using Engine.Core;

namespace Game.Battle.Modes;

/// <summary>Switches a play screen on and off: its object, which holds its canvas, and its opening animator.</summary>
public abstract class ScreenSwitch : Component
{
    private Animator? _anim;

    public bool IsOpen => GameObject.ActiveSelf;

    protected override void OnCreated() => _anim = GetComponent<Animator>();

    protected void SwitchOn()
    {
        GameObject.SetActive(true);
        if (_anim is not null) _anim.Enabled = true;
    }

    protected void SwitchOff()
    {
        if (_anim is not null) _anim.Enabled = false;
        GameObject.SetActive(false);
    }
}
