namespace Game.Battle.Hero;

/// <summary>The hero's animation states and parameters by the names the clips and the code share.</summary>
public static class HeroAnimationNames
{
    public const string animAttackRate = "attack_rate";
    public const string animGolemReinForced = "golem_reinforced";
    public const string animGloem = "golem";
    public const string animReady = "ready";
    public const string animKeyForKeyDown = "keydown";
    public const string animIronBoom = "ironBoom";
    public const string animIdle = "idle";
    public const string animAttack = "attack";

    /// <summary>The handler the punch clip calls once per punch.</summary>
    public const string handlerStep = "Step";
}
