using System.Collections;
using Engine.Core;
using Engine.Physics;
using Engine.Preferences;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using Game.Battle.Hero;

namespace Game.Battle.Auto;

/// <summary>
/// The auto-player: follows the hero's body with its reach, holds the normal attack three seconds in every four,
/// walks towards the side where more boxes are in reach, and fires the chosen icon's skill whenever it is ready.
/// Switched off, the routines go on but release the attack, stop the hero and fire nothing.
/// </summary>
public sealed class Player_AI : Component
{
    public const string AutoPlayOn = "AutoPlayOn";
    public const float AttackHoldSeconds = 3f, AttackRestSeconds = 1f, NoIconSeconds = 3f;

    private readonly Wait _holdWait = Wait.Seconds(AttackHoldSeconds);
    private readonly Wait _restWait = Wait.Seconds(AttackRestSeconds);
    private readonly Wait _noIconWait = Wait.Seconds(NoIconSeconds);
    private Wait? _checkWait;
    private Wait? _readyWait;

    public Sprite? onSprite { get; set; }
    public Sprite? offSprite { get; set; }
    public UiImage? onOffImage { get; set; }

    /// <summary>Seconds between two walking decisions.</summary>
    public float checkTimeDelay { get; set; } = 0.3f;

    public AI_Range? range { get; set; }

    /// <summary>The preference "AutoPlayOn" (on when 1, and when absent); saved with the next preference save.</summary>
    public bool IsOn
    {
        get => !World.Services.TryGet<PreferenceStore>(out var prefs) || prefs.GetInt(AutoPlayOn, 1) == 1;
        set
        {
            if (World.Services.TryGet<PreferenceStore>(out var prefs)) prefs.SetInt(AutoPlayOn, value ? 1 : 0);
        }
    }

    public void ChangeOnOff()
    {
        IsOn = !IsOn;
        UpdateOnOffImage();
    }

    public void UpdateOnOffImage()
    {
        if (onOffImage is not null) onOffImage.Sprite = IsOn ? onSprite : offSprite;
    }

    /// <summary>+1 for each box left of the hero, −1 for any other (one at the hero's x counts as right).</summary>
    public static int Lean(IReadOnlyList<Collider2D> boxes, float heroX)
    {
        var sum = 0;
        // Indexed, so no enumerator is boxed every decision.
        for (var i = 0; i < boxes.Count; i++) sum += boxes[i].Transform.Position.X < heroX ? 1 : -1;
        return sum;
    }

    /// <summary>Walk right (1) unless more boxes in reach stand left of the hero (−1).</summary>
    public static int Direction(int lean) => lean > 0 ? -1 : 1;

    protected override void OnStart() => StartRoutine(IeStart());

    protected override void OnUpdate()
    {
        if (MainManager.Instance is { } hero) Transform.Position = hero.charactor.Position;
    }

    private IEnumerator IeStart()
    {
        yield return Wait.NextFrame;
        _checkWait = Wait.Seconds(checkTimeDelay);
        _readyWait = Wait.Until(SelectionReady);
        StartRoutine(IeAttack());
        StartRoutine(IeMove());
        StartRoutine(IeSkill());
        UpdateOnOffImage();
    }

    private IEnumerator IeAttack()
    {
        while (true)
        {
            if (IsOn) MainManager.Instance?.NormalAttackStart();
            yield return _holdWait;
            MainManager.Instance?.NormalAttackEnd();
            yield return _restWait;
        }
    }

    private IEnumerator IeMove()
    {
        while (true)
        {
            range?.Prune();
            if (MainManager.Instance is { } hero)
            {
                if (!IsOn) hero.MoveEnd();
                else hero.MoveStart(Direction(range is null ? 0 : Lean(range.blockList, hero.charactor.Position.X)));
            }
            yield return _checkWait;
        }
    }

    // Each turn waits at least a frame (a wait-until is first checked on the next frame), so switched off it never spins.
    private IEnumerator IeSkill()
    {
        while (true)
        {
            if (SkillIcon.selectedSkillIcon is null)
            {
                yield return _noIconWait;
                continue;
            }
            yield return _readyWait;
            if (IsOn) SkillIcon.selectedSkillIcon?.UseSkill();
        }
    }

    // Ends when the chosen icon is ready, or when the choice is gone (the loop then starts over).
    private static bool SelectionReady() => SkillIcon.selectedSkillIcon is not { isCool: true };
}
