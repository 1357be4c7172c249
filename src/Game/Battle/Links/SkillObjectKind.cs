namespace Game.Battle.Links;

/// <summary>The templates of the objects skills make, plain and reinforced where a skill has both.</summary>
public enum SkillObjectKind
{
    Blackhole,
    Blackhole2,
    Boom,
    Boom2,
    Tornado,
    Tornado2,
    Rift,
    Rift2,
    PoisonCloud,
    PoisonCloud2,
    HellHound,
    HellHound2,
    Laser2Unit,
    Flag,
    Fire,
    Fire2,
    FireWalkUnit,
    FireWalkUnit2,
    MoneyBoom,
    MoneyDevil,
    MoonFragment,
    Baldo2Effect,
}
