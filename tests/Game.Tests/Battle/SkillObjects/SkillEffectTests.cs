/*
 * Checks effects whose life is one run of their own animation clip. Make puts an effect high above
 * the arena and Run steps the host, so a test can stop just before and just after a moment in the
 * clip. The rift tests also follow the damage total from the rift to the blast it lets out, which
 * Blast looks up in the world.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Game.Battle.Damage;
using Game.Battle.Links;
using Game.Core;
using Game.Scenes;
using Game.Tests.Battle.Modes;
using Game.Tests.Data;

namespace Game.Tests.Battle.SkillObjects;

/// <summary>The effects that play their own clip once: fire, rift and its rune blast, laser column, moon fragment, slash.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class SkillEffectTests : IDisposable
{
    // High above the arena, so nothing touches the effects while they play.
    private static readonly Vector2 Aloft = new(0f, 60f);
    private readonly StageFixture _stage = new();

    public SkillEffectTests() => _stage.Start().Play(0.5);

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// A kind the maker does not know fails here with its name, not later as a null reference.
    /// </summary>
    private GameObject Make(SkillObjectKind kind) =>
        BattleLinks.Of(_stage.World).SkillObjects!.Make(kind, Aloft) ?? throw new InvalidOperationException($"No {kind}.");

    private void Run(double seconds) => _stage.Host.RunSeconds(seconds);

    /// <summary>
    /// Each row gives the kind, the animator state it must be in and the clip's length. A plain
    /// kind and its reinforced one share the same clip.
    /// </summary>
    public static TheoryData<SkillObjectKind, string, float> Effects => new()
    {
        { SkillObjectKind.Fire, SkillEffectClips.Fire, SkillEffectClips.FireSeconds },
        { SkillObjectKind.Fire2, SkillEffectClips.Fire, SkillEffectClips.FireSeconds },
        { SkillObjectKind.Rift, "rift", SkillEffectClips.RiftSeconds },
        { SkillObjectKind.Rift2, "rift", SkillEffectClips.RiftSeconds },
        { SkillObjectKind.Laser2Unit, SkillEffectClips.Laser, SkillEffectClips.LaserSeconds },
        { SkillObjectKind.MoonFragment, SkillEffectClips.Fragment, SkillEffectClips.FragmentSeconds },
        { SkillObjectKind.Baldo2Effect, SkillEffectClips.Slash, SkillEffectClips.SlashSeconds },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_moves_only_its_look_through_its_clip_and_ends_with_it(SkillObjectKind kind, string state, float seconds)
    {
        var effect = Make(kind);
        // Taken before any frame, to show later that the clip never scaled the root.
        var laidOut = effect.Transform.LocalScale;
        var look = effect.FindChild(SkillObjectPainting.LookName)!.Transform;
        Run(0.05);
        Assert.Equal(state, effect.GetComponent<Animator>()!.CurrentStateName);
        // Scale and rotation are compared as a pair, because a clip need change only one of them.
        var early = (look.LocalScale, look.LocalRotation);
        Run(seconds * 0.5);
        Assert.NotEqual(early, (look.LocalScale, look.LocalRotation));

        // The runs so far add up to the clip's length less 0.1 s, and the next 0.3 s ends 0.2 s
        // past it. A clip of 1 s is looked at after 0.9 s and 1.2 s.
        Run(seconds * 0.5 - 0.15);
        // The object carrying the trigger keeps its size: only the look plays.
        Assert.True(effect.IsAlive);
        Assert.Equal(laidOut, effect.Transform.LocalScale);
        Run(0.3);
        Assert.False(effect.IsAlive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rift_lets_out_its_rune_blast_as_it_closes_carrying_its_share_of_the_rifts_total(bool runeMounted)
    {
        // The false case mounts a rune too, under the name "rift", so the blast must depend on the
        // rune's name and not on there being one.
        TestRunes.Mount(_stage.World, (3, runeMounted ? RiftAttack.RuneNameBigSkillBye : "rift", 0.5f));
        var rift = Make(SkillObjectKind.Rift).GetComponent<RiftAttack>()!;
        // The value is thrown away on purpose: reading damage adds to the rift's total, which
        // would stay zero up here with nothing to hit.
        for (var i = 0; i < 3; i++) _ = rift.damage;
        // Stops 0.1 s before the blast is due; the next 0.2 s passes that moment by as much.
        Run(SkillEffectClips.RiftBlastAt - 0.1);
        Assert.Null(Blast());

        Run(0.2);
        var blast = Blast();
        Assert.Equal(runeMounted, blast is not null);
        if (blast is null) return;
        // Without this the share below could match as half of zero.
        Assert.True(rift.totalD > 0);
        // The 0.5 is the rate given to the mounted rune, so a total of 300 would give a blast of
        // 150.
        Assert.Equal(BigNumber.MultiplyByFloat(rift.totalD, 0.5f), blast.totalD);
        Assert.Equal(rift.Transform.Position, blast.Transform.Position);
        Run(SkillEffectClips.BlastSeconds + 0.1);
        Assert.False(blast.GameObject.IsAlive);
    }

    [Fact]
    public void The_heros_rift_plays_rift_and_hits_at_the_power_it_was_given()
    {
        _stage.Hero.MakeRift(2.5f);
        var rifts = new List<RiftAttack>();
        _stage.World.FindObjectsOfType(rifts);
        // Single also fails when the call made more than one rift.
        var rift = Assert.Single(rifts);
        Assert.Equal("rift", rift.GetComponent<Animator>()!.CurrentStateName);
        Assert.Equal(2.5f, rift.etc_rate);
        // Standing on the floor, where the boxes are, under the hero's x.
        Assert.Equal(new Vector2(_stage.Hero.charactor.Position.X, StageBackdrop.FloorY + 1f), rift.Transform.Position);
    }

    [Fact]
    public void A_moon_fragment_strikes_only_from_its_landing_and_briefly()
    {
        var hit = Make(SkillObjectKind.MoonFragment).GetComponent<Engine.Physics.Collider2D>()!;
        var switchedOn = new List<bool>();
        // These are waits, not clock times: each is added to the ones before it.
        foreach (var at in new[] { 0.2, 0.3, 0.3 })
        {
            Run(at);
            switchedOn.Add(hit.Enabled);
        }
        // Still falling at 0.2 s, landed and striking at 0.5 s, done striking at 0.8 s.
        Assert.Equal(new[] { false, true, false }, switchedOn);
    }

    private RiftRuneAttack? Blast()
    {
        var blasts = new List<RiftRuneAttack>();
        _stage.World.FindObjectsOfType(blasts);
        // Gives null when there is no blast and throws when there is more than one, so a doubled
        // blast fails the test.
        return blasts.SingleOrDefault();
    }
}
