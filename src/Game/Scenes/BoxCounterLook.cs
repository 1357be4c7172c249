/*
 * Sets the label's colour and scale each frame from the animator's current state, so the battle
 * mode only has to switch states. OnCreated looks up both components once, so they must already be
 * on the object by then; otherwise OnUpdate does nothing.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Battle.Modes;

namespace Game.Scenes;

/// <summary>Draws the box counter by its animator's state: dark ink, or red pulsing while the field is full.</summary>
public sealed class BoxCounterLook : Component
{
    private Animator? _anim;
    private Label? _label;

    protected override void OnCreated()
    {
        _anim = GetComponent<Animator>();
        _label = GetComponent<Label>();
    }

    protected override void OnUpdate()
    {
        if (_anim is null || _label is null) return;
        if (_anim.CurrentStateName != BreakDoorBoxManager.StateDanger)
        {
            _label.Color = ArtPalette.Ink;
            Transform.LocalScale = System.Numerics.Vector2.One;
            return;
        }
        // Shifts the sine from −1..1 to 0..1: at normalized time 0.25 the pulse is 1, giving dark
        // red and scale 1.15, and at 0.75 it is 0, giving red and scale 1.
        var pulse = 0.5f + 0.5f * MathF.Sin(_anim.NormalizedTime * MathF.Tau);
        _label.Color = Color.Lerp(ArtPalette.Red, ArtPalette.RedDark, pulse);
        Transform.LocalScale = new System.Numerics.Vector2(1f + 0.15f * pulse);
    }
}
