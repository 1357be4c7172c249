using Game.Lobby.UI;

namespace Game.Battle.Effects;

/// <summary>The lobby's damage-number toggle: on shows the numbers and fragments, a click switches them.</summary>
public sealed class DamageEffectOnOffBtn : ImageChangeByCondition
{
    protected override bool GetConditionFromConnectedComp() => DamageNumberSetting.IsOn(World);

    protected override bool OnClickFunctionAndGetResult() => DamageNumberSetting.Toggle(World);
}
