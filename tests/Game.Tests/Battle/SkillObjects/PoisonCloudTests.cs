/*
 * Checks how a poison cloud hands out its puffs over time, treating the cloud's child objects as
 * the puffs and their active flags as being shown. Each test starts from a fresh stage and usually
 * from a cloud made at the origin, then runs the host for a multiple of the puff gap and looks at
 * the cloud, its children or the recorded sounds. Settings such as the puff count or the audio
 * output are put in place before the host runs.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Game.Battle.Damage;
using Game.Battle.Links;
using Game.Battle.SkillObjects;
using Game.Core;
using Game.Tests.Battle.Modes;
using Game.Tests.Data;

namespace Game.Tests.Battle.SkillObjects;

/// <summary>The poison cloud's puffs: one every 0.3 s, reused only once hidden, and the cloud's end when they are given out.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class PoisonCloudTests : IDisposable
{
    private readonly StageFixture _stage = new();

    public PoisonCloudTests() => _stage.Start().Play(0.5);

    public void Dispose() => _stage.Dispose();

    private GameObject MakeCloud() => BattleLinks.Of(_stage.World).SkillObjects!.Make(SkillObjectKind.PoisonCloud, Vector2.Zero)!;

    private static int Shown(GameObject cloud) => cloud.Transform.Children.Count(c => c.GameObject.ActiveSelf);

    // A full cloud gives 50 puffs (15 s at least), a toxic bullet's 10 (3 s at least).
    [Theory]
    [InlineData(0, PosionCloud.CloudCount)]
    [InlineData(10, 10)]
    public void A_cloud_lasts_as_long_as_its_puffs_take_and_then_goes(int bulletPuffs, int puffs)
    {
        var cloud = MakeCloud();
        // Called before any frame runs, so the cloud counts from 10 and not from its full number.
        // Zero skips the call and leaves the cloud as it was made.
        if (bulletPuffs > 0) BattleLinks.Of(_stage.World).SkillObjects!.StartPoisonPuffs(cloud, bulletPuffs, "ironboom", 2f);
        // Ten puffs take 10 * 0.3 = 3 s, so the cloud must still be there at 2.8 s and be gone at
        // 3.2 s.
        _stage.Host.RunSeconds(puffs * PosionCloud.PuffGapSeconds - 0.2);
        Assert.True(cloud.IsAlive);
        Assert.InRange(Shown(cloud), 1, cloud.Transform.Children.Count);
        _stage.Host.RunSeconds(0.4);
        Assert.False(cloud.IsAlive);
    }

    [Fact]
    public void A_toxic_bullets_cloud_hits_with_the_iron_boom_name_too_and_its_power()
    {
        var cloud = MakeCloud();
        BattleLinks.Of(_stage.World).SkillObjects!.StartPoisonPuffs(cloud, 10, "ironboom", 2f);
        var hits = new List<AttackMulti>();
        // No frame has run yet, so puffs still waiting their turn have to be included by asking
        // for hidden ones.
        cloud.GetComponentsInChildren(hits, includeHidden: true);
        Assert.NotEmpty(hits);
        // The bullet's name is expected last, after the cloud's own, and the count of two below
        // rules out adding it twice.
        Assert.All(hits, h => Assert.Equal(("ironboom", 2f), (h.skillNames[^1], h.etc_rate)));
        Assert.All(hits, h => Assert.Equal(2, h.skillNames.Count));
    }

    [Fact]
    public void A_puff_that_stays_shown_holds_the_cloud_up_without_using_a_puff()
    {
        var cloud = MakeCloud();
        _stage.Host.RunFrames(1);
        var first = cloud.Transform.Children[0].GameObject;
        Assert.True(first.ActiveSelf);
        first.GetComponent<CloudUnit>()!.Enabled = false; // never hides itself
        // A full cloud would be over after 15 s. At 16 s this one still stands, because its turn
        // has come round to a puff that is not hidden.
        _stage.Host.RunSeconds(PosionCloud.CloudCount * PosionCloud.PuffGapSeconds + 1);
        Assert.True(cloud.IsAlive);
    }

    [Fact]
    public void A_cloud_without_puffs_goes_at_once()
    {
        // Built by hand and not by the maker, so it has no children to show.
        var cloud = _stage.World.CreateObject("bare cloud");
        cloud.AddComponent<PosionCloud>();
        _stage.Host.RunFrames(2);
        Assert.False(cloud.IsAlive);
    }

    // Five puffs shown in turn: the places 0 and 4 of each round hiss.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    [InlineData(10, 4)]
    public void A_puff_given_at_a_place_that_is_a_multiple_of_four_plays_the_poison_sound(int puffs, int sounds)
    {
        var audio = new RecordingAudioOutput();
        // The recorder replaces the audio service before the cloud is made, so that the very first
        // puff is heard.
        _stage.World.Services.Set<IAudioOutput>(audio);
        MakeCloud();
        // The first puff comes at time zero, so puff n comes after n - 1 gaps. Six puffs need 1.6
        // s with the margin and fall on places 0, 1, 2, 3, 4, 0, which gives three sounds.
        _stage.Host.RunSeconds((puffs - 1) * PosionCloud.PuffGapSeconds + 0.1);
        Assert.Equal(sounds, audio.SoundsPlayed.Count(s => s == GameSound.audioPoisonCloud));
    }
}
