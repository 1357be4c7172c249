using Engine.Core;
using Game.Battle.Hero;
using Game.Battle.Links;
using Game.Battle.Modes;
using Game.Battle.Runes;
using Game.Data;

namespace Game.Battle.SkillObjects;

/// <summary>A hellhound: when it comes, a slot-1 rune roll may end the money power button's cooldown.</summary>
public sealed class HellHound : Component
{
    protected override void OnCreated() => CheckRune(SkillRows.MoneyPower);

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
