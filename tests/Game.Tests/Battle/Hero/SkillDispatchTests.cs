/*
 * Runs the hero's skills through UseSkill and compares the outcome with a table row. Before
 * UseSkill the test sets the skill's level and reinforcement; right after it, it reads the
 * animator state, the wait flag and the form that is on. It then lets the stage run for
 * WatchSeconds while a RecordingSkillObjects notes what the skill asks for, and checks the wait
 * again and the recorded kinds. FormOn and Runs turn hero state and recordings into the short
 * texts the table uses.
 */
using Game.Battle.Hero;
using Game.Data;
using Game.Tests.Battle.Modes;
using Game.Tests.Data;
using static Game.Battle.Hero.HeroAnimationNames;

namespace Game.Tests.Battle.Hero;

/// <summary>Every row of the skill switch, plain and reinforced, from one table: what plays, waits, runs and is made.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class SkillDispatchTests : IDisposable
{
    /// <summary>
    /// Bounds what a row can list: objects asked for later than this do not appear in it, and a
    /// wait that outlasts it is marked true, as for the iron boom, which lasts five seconds.
    /// </summary>
    private const double WatchSeconds = 1.9;
    private readonly StageFixture _stage = new();
    private readonly RecordingSkillObjects _made;

    public SkillDispatchTests()
    {
        _stage.Start().Play(0.5);
        // Goes on after Start because it replaces the maker the scene has registered. It returns
        // null for objects, so skills run here without their effects existing.
        _made = RecordingSkillObjects.On(_stage.World);
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Index, reinforced, the state played at once, the wait set at once, the form switched on at once, whether
    /// the wait still holds after the watch, and the objects made during it in order (runs of a kind as "kind×n").
    /// </summary>
    public static TheoryData<int, bool, string, bool, string, bool, string> Rows => new()
    {
        { 0, false, "downattack", true, "", false, "" },
        { 1, false, "dash", true, "", false, "" },
        { 2, false, "adogen", true, "", false, "" },
        { 2, true, "Adogen2", true, "", false, "" },
        { 3, false, "ready", false, "attack rate", false, "" },
        { 4, false, "tornado", true, "", false, "Tornado" },
        { 4, true, "tornado", true, "", false, "Tornado2" },
        { 5, false, "deathmark", true, "", false, "" },
        { 5, true, "deathmark2", true, "", false, "" },
        { 6, false, "daggerstorm", false, "dagger storm", false, "" },
        { 6, true, "daggerstorm", false, "dagger storm 2", false, "" },
        { 7, false, "magic", false, "", false, "Rift" },
        { 7, true, "magic", false, "", false, "Rift2" },
        { 8, false, "ready", false, "golem", false, "" },
        { 9, false, "magic", false, "", false, "Blackhole" },
        { 9, true, "magic", false, "", false, "Blackhole2" },
        { 10, false, "onepun", true, "", true, "" },
        { 10, true, "onepun2", true, "", true, "" },
        { 11, false, "laser", true, "", false, "" },
        { 11, true, "magic", false, "", false, "Laser2Unit×2" },
        { 12, false, "boom", true, "", false, "Boom×14" },
        { 12, true, "boom", true, "", false, "Boom2×18" },
        { 13, false, "magic", false, "", false, "PoisonCloud" },
        { 13, true, "magic", false, "", false, "PoisonCloud2" },
        { 14, false, "Baldo", true, "", false, "" },
        { 14, true, "Baldo2", true, "", false, "Baldo2Effect" },
        { 15, false, "ready", false, "fire walk", false, "" },
        { 16, false, "magic", false, "", false, "HellHound" },
        { 16, true, "magic", false, "", false, "HellHound2" },
        { 17, false, "Wheel_start", true, "wheel", true, "" },
        { 17, true, "Wheel2_start", true, "wheel", true, "" },
        { 18, false, "magic", false, "", false, "Flag" },
        { 19, false, "ready", true, "iron boom", true, "IronBullet0:1×5" },
        { 20, false, "MoneyPowerIntro", true, "", false, "MoneyBoom,MoneyDevil×3" },
        { 20, true, "MoneyPowerIntroReinForce", true, "", false, "MoneyBoom,MoneyDevil×5" },
        { 21, false, "FaceMoonIntro", true, "", false, "MoonFragment×3" },
        { 21, true, "ReinfoceFaceMoonIntro", true, "", false, "MoonFragment×5" },
    };

    /// <summary>
    /// Takes one row through both checks. For example, row 19 plays "ready", waits and has the iron
    /// boom on at once; after the watch it still waits, and five bullets of index 0 with factor 1
    /// were recorded, which Runs writes as "IronBullet0:1×5".
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_skill_plays_waits_runs_and_makes_what_its_row_says(int index, bool reinforced, string state, bool wait, string form, bool waitAfter, string made)
    {
        var skill = DataSkill.GetAt(index);
        skill.CurrentLevel = 0;
        skill.ReinforceLevel = reinforced ? 1 : 0;
        var hero = _stage.Hero;

        hero.UseSkill(skill);

        // Read before any frame runs, so these are the direct results of UseSkill and not of a
        // clip or timer.
        Assert.Equal((state, wait, form), (hero.anim.CurrentStateName, hero.isSKillWait, FormOn(hero)));
        _stage.Host.RunSeconds(WatchSeconds);
        Assert.Equal(waitAfter, hero.isSKillWait);
        Assert.Equal(made, Runs(_made.Kinds));
    }

    [Fact]
    public void A_row_past_the_skill_switch_does_nothing()
    {
        // Loads one row more than SkillCount, with indexes 0 to SkillCount, so the lookup below
        // succeeds and it is UseSkill itself that has to ignore the row.
        DataSkill.Load(string.Join('\n', Enumerable.Range(0, DataSkill.SkillCount + 1).Select(i => $"{i}\tid{i}\tn\ti\t1\t1\t1\t1")));
        var heard = 0;
        _stage.Hero.SkillUsed += _ => heard++;
        var state = _stage.Hero.anim.CurrentStateName;

        _stage.Hero.UseSkill(DataSkill.GetAt(DataSkill.SkillCount));
        _stage.Host.RunSeconds(1);

        // The event stays silent as well, so listeners such as the cooldown buttons do not take
        // the row for a used skill.
        Assert.Equal((0, state, false), (heard, _stage.Hero.anim.CurrentStateName, _stage.Hero.isSKillWait));
        Assert.Empty(_made.Made);
    }

    /// <summary>
    /// Names the form that is on, or gives an empty text for none. The first match wins, so two
    /// forms on together would show as the earlier one. Golem and iron boom need their flag and
    /// their visible side both, so a half-switched form fails its row.
    /// </summary>
    private static string FormOn(MainManager hero) =>
        hero.anim.GetFloat(animAttackRate) != DataPoint.CurrentAttackSpeed ? "attack rate"
        : hero.isGolem && hero.golemIdle!.ActiveSelf ? "golem"
        : hero.isFireWalking ? "fire walk"
        : hero.isWheeling ? "wheel"
        : hero.IsIronBooming && hero.anim.GetBool(animIronBoom) ? "iron boom"
        : hero.daggerstorm2!.GameObject.ActiveSelf ? "dagger storm 2"
        : hero.daggerstorm!.GameObject.ActiveSelf ? "dagger storm"
        : "";

    /// <summary>
    /// Joins equal neighbours and keeps the order. MoneyBoom followed by three MoneyDevil gives
    /// "MoneyBoom" at i = 0, then n = 3 at i = 1, so "MoneyBoom,MoneyDevil×3". Equal kinds with
    /// another between them stay apart, and an empty list gives an empty text.
    /// </summary>
    private static string Runs(List<string> kinds)
    {
        var runs = new List<string>();
        for (var i = 0; i < kinds.Count;)
        {
            var n = 1;
            while (i + n < kinds.Count && kinds[i + n] == kinds[i]) n++;
            runs.Add(n == 1 ? kinds[i] : $"{kinds[i]}×{n}");
            // n is at least 1, so the loop moves on even for a single entry.
            i += n;
        }
        return string.Join(",", runs);
    }
}
