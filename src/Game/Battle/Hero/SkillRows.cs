namespace Game.Battle.Hero;

/// <summary>The skill table's rows by what they do in play; the dispatch and the buttons name them so.</summary>
public static class SkillRows
{
    public const int DownAttack = 0, Dash = 1, Adogen = 2, AttackSpeed = 3, Tornado = 4, DeathMark = 5, DaggerStorm = 6,
        Rift = 7, Golem = 8, Blackhole = 9, Onepun = 10, Laser = 11, Boom = 12, PoisonCloud = 13, Baldo = 14,
        FireWalk = 15, HellHound = 16, Wheel = 17, Flag = 18, IronBoom = 19, MoneyPower = 20, FaceMoon = 21;
}
