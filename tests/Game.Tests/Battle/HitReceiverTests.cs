/*
 * Sends hits to the damage receiver of a box in a small battle arena and checks the hp left, the
 * death mark, the remembered skills and the sounds played. Target pops a box with a known hp, and
 * Hit builds an attack with a skill name and an amount. A test prepares runes, mark or skill
 * memory first, scripts the random draws, and only then calls GetDamage. The constructor installs
 * the recording audio before any box exists, so sounds can be compared as a whole list.
 */
using System.Numerics;
using Engine.Audio;
using Game.Battle.Damage;
using Game.Battle.Receivers;
using Game.Battle.Targets;
using Game.Core;
using Game.Data;
using Game.Tests.Data;

namespace Game.Tests.Battle;

[Collection(StaticTablesCollection.Name)]
public class HitReceiverTests : IDisposable
{
    private readonly BattleArena _arena = new();
    private readonly RecordingAudioOutput _audio = new();

    public HitReceiverTests() => _arena.World.Services.Set<IAudioOutput>(_audio);

    public void Dispose() => _arena.Dispose();

    private (Block Box, Damaged Receiver) Target(int hp = 1_000_000)
    {
        var box = _arena.PopBox();
        box.Gen(Vector2.Zero, new BigInteger(hp));
        return (box, box.GetComponent<Damaged>()!);
    }

    private RiftRuneAttack Hit(string skill, int amount)
    {
        var hit = _arena.World.CreateObject("hit").AddComponent(new RiftRuneAttack { skillname = skill, totalD = amount });
        return hit;
    }

    /// <summary>
    /// Results fit 1 + rune value cut to a whole number: 1.8 counts as 1 and takes 1000, 2.5 counts
    /// as 2 and takes 2000. Rounding would make the first case 2000.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 1000)]
    [InlineData(1.5f, 2000)]
    public void Rift_combination_is_a_whole_number_factor(float runeValue, int taken)
    {
        TestRunes.Mount(_arena.World, (2, "laser2", runeValue));
        var (box, receiver) = Target();
        receiver.InsertSkillDic(DamagedNames.SkillNameRift);
        _arena.Links.Random = new ScriptedDraws(0f, 0f, 0f, 0f);
        receiver.GetDamage(Hit("laser", 1000));
        Assert.Equal(new BigInteger(1_000_000 - taken), box.hp);
    }

    /// <summary>
    /// The laser2 rune at 1 gives factor 2, and the big rune scales that by 1 + 0.5, so 1000
    /// becomes 3000.
    /// </summary>
    [Fact]
    public void Big_rift_rune_scales_the_whole_factor_again()
    {
        TestRunes.Mount(_arena.World, (2, "laser2", 1f), (0, DamagedNames.RuneNameBigSkill, 0.5f));
        var (box, receiver) = Target();
        receiver.InsertSkillDic(DamagedNames.SkillNameRift);
        _arena.Links.Random = new ScriptedDraws(0f, 0f, 0f, 0f);
        receiver.GetDamage(Hit("laser", 1000));
        Assert.Equal(new BigInteger(1_000_000 - 3000), box.hp);
    }

    [Fact]
    public void A_marked_hit_takes_the_mark_factor_uses_the_mark_and_sounds_marked()
    {
        // This row is static table data, so the level set here outlives the box; the test sets it
        // to -1 at its end.
        var mark = DataSkill.GetById(DamagedNames.SkillNameDeathMark);
        mark.CurrentLevel = 0;
        var (box, receiver) = Target();
        receiver.CreateDeathMark();
        Assert.True(receiver.isDeathmark);
        _arena.Links.Random = new ScriptedDraws(0f, 0f, 0f, 0f);
        receiver.GetDamage(Hit("", 1000));
        Assert.Equal(1_000_000 - BigNumber.MultiplyByFloat(1000, mark.CurrentDamage), box.hp);
        Assert.False(receiver.isDeathmark);
        Assert.Equal(["marked"], _audio.SoundsPlayed);
        mark.CurrentLevel = -1;
    }

    [Fact]
    public void Poison_cloud_is_remembered_longer_than_other_skills()
    {
        var (_, receiver) = Target();
        receiver.InsertSkillDic(SkillRow.Id(13));
        receiver.InsertSkillDic("laser");
        // After 2 seconds only the laser entry has lapsed; after 4 the other has too.
        _arena.Host.RunSeconds(2);
        Assert.False(receiver.CheckSkillDic("laser"));
        Assert.True(receiver.CheckSkillDic(SkillRow.Id(13)));
        _arena.Host.RunSeconds(2);
        Assert.False(receiver.CheckSkillDic(SkillRow.Id(13)));
    }

    [Fact]
    public void A_killing_hit_shows_its_number_but_plays_no_hit_sound()
    {
        var (box, receiver) = Target(hp: 500);
        _arena.Links.Random = new ScriptedDraws(0f, 0f, 0f, 0f);
        receiver.GetDamage(Hit("", 1000));
        Assert.False(box.IsShown);
        Assert.Equal(["die"], _audio.SoundsPlayed);
    }
}
