/*
 * Keeps the animator state names in one place, so the skill switch and the clips agree on the
 * exact text. The values follow no single style of case or underscore, so a changed letter here
 * must be matched in the clips.
 */
namespace Game.Battle.Hero;

/// <summary>The hero's skill animation states and the states of its skill effects, by the names the clips use.</summary>
public static class SkillStateNames
{
    public const string DownAttack = "downattack", Dash = "dash", IronBoomDash = "IronBoomDash";
    public const string Adogen = "adogen", Adogen2 = "Adogen2";
    /// <summary>
    /// Split is played on the separate split animator, not on the hero's.
    /// </summary>
    public const string Split = "split", Tornado = "tornado", DeathMark = "deathmark", DeathMark2 = "deathmark2";
    /// <summary>
    /// The first is the hero's own pose; the other two are played on the plain and reinforced storm
    /// objects.
    /// </summary>
    public const string DaggerStormHero = "daggerstorm", Dagger = "dagger", DaggerStorm2 = "DaggerStorm2";
    public const string Magic = "magic", Onepun = "onepun", Onepun2 = "onepun2", OnepunEnd = "onepun_end", Onepun2End = "onepun2_end";
    public const string Laser = "laser", Boom = "boom", Baldo = "Baldo", Baldo2 = "Baldo2";
    public const string WheelStart = "Wheel_start", Wheel2Start = "Wheel2_start", WheelEnd = "Wheel_end", Wheel2End = "wheel2_end";
    public const string IronBoomIntro = "IronBoomIntro", IronBoomOnAir = "IronBoomOnAir", IronBoomAttack = "IronBoomAttack", IronBoomOutro = "IronBoomOutro";
    public const string MoneyPowerIntro = "MoneyPowerIntro", MoneyPowerIntroReinForce = "MoneyPowerIntroReinForce";
    public const string FaceMoonIntro = "FaceMoonIntro", ReinfoceFaceMoonIntro = "ReinfoceFaceMoonIntro";
    public const string Rift = "rift", FlagDown = "FlagDown";
}
