using System.Numerics;
using Engine.Core;
using Game.Battle.Hero;
using Game.Battle.Links;
using Game.Battle.Modes;
using Game.Battle.Runes;
using Game.Core;
using Game.Data;

namespace Game.Battle.SkillObjects;

/// <summary>
/// A hellhound: it runs the way the hero faces, barks once, and goes at the end of its clip. When it comes, a slot-1
/// rune roll may end the money power button's cooldown.
/// </summary>
public sealed class HellHound : Component
{
    /// <summary>The child that shows the bark.</summary>
    public const string waguwagu = "waguwagu";
    public const float RunSpeed = 2.5f;
    private float _direction = -1f;

    /// <summary>The way it runs: −1 left, 1 right.</summary>
    public float Direction => _direction;

    protected override void OnCreated() => CheckRune(SkillRows.MoneyPower);

    // The painting looks left; a hound sent right is mirrored.
    protected override void OnShown()
    {
        if (MainManager.Instance?.charactor is { } hero) _direction = hero.LocalScale.X > 0f ? -1f : 1f;
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector2(-_direction * MathF.Abs(scale.X), scale.Y);
    }

    protected override void OnUpdate() => Transform.Position += new Vector2(_direction * RunSpeed * Time.DeltaTime, 0f);

    /// <summary>Called by its clip: the bark.</summary>
    public void WaguPlay() => GameManager.Instance?.PlaySound(GameSound.waguwagu);

    /// <summary>Called at the end of its clip. A hound is made per use and never shown again, so it goes.</summary>
    public void SetFalse() => GameObject.Destroy();

    /// <summary>
    /// Refunds the cooldown of the row's button when the row is learned, in the deck and the roll succeeds.
    /// The button is the one showing that row, so a deck slot never picks another slot's button or an empty entry;
    /// outside a running mode nothing happens.
    /// </summary>
    public void CheckRune(int skillIndex)
    {
        if (skillIndex < 0 || skillIndex >= DataSkill.Count) return;
        var row = DataSkill.GetAt(skillIndex);
        if (row.CurrentLevel < 0 || DataSkill.UsedPos(row) == -1) return;
        if (!RuneReader.Roll(BattleLinks.Of(World).Random, 1, row.id)) return;
        if (IngameManagerBase.NowInstance is not { } mode) return;
        foreach (var button in mode.BtnSkills)
            if (button is { BtnSkillData: { } shown } && shown == row) button.CooldownClear();
    }
}
