/*
 * Follows damage numbers from the moment a spawner shows them until their pool has them back, by
 * running the headless stage for set times and looking at which objects are active. The pools keep
 * hidden copies in the world, so a search that includes hidden objects sees the whole ring and a
 * plain search sees only the numbers on show. The last test restarts the stage in mid-effect and
 * expects numbers, fragments and coins to be gone one frame later.
 */
using System.Numerics;
using Game.Battle.Effects;
using Game.Battle.Pools;
using Game.Scenes;
using Game.Tests.Battle.Modes;
using Game.Tests.Data;

namespace Game.Tests.Scenes;

/// <summary>A stage's damage numbers rise, fade and go back to their ring; a new stage starts with no effect left over.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class DamageNumberLifeTests : IDisposable
{
    private readonly StageFixture _stage = new StageFixture().Start();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Reads the instance afresh at each use, so after a retry the checks look at the manager that
    /// is current then.
    /// </summary>
    private static ObjectPoolManager Pools => ObjectPoolManager.Instance ?? throw new InvalidOperationException("No pools.");

    [Fact]
    public void A_number_rises_and_fades_over_its_clip_then_is_back_in_its_ring()
    {
        var spawner = _stage.World.CreateObject("spawner").AddComponent<GenNumber>();
        spawner.Transform.Position = new Vector2(1f, 2f);
        var ring = Pools.numberPool;
        spawner.gen(123, isCri: false, isDie: false);
        var number = ShownNumbers().Single();
        var body = number.GameObject.FindChild(DamageNumberTemplate.BodyName)!;
        var glyph = number.childs[0];

        // At three quarters of the clip the number must be in the upper half of its rise and
        // partly faded, which tells gradual motion from a jump to the end state.
        _stage.Host.RunSeconds(DamageNumberTemplate.LifeSeconds * 0.75);

        Assert.True(number.GameObject.ActiveSelf);
        Assert.InRange(body.Transform.LocalPosition.Y, 0.5f * DamageNumberTemplate.RiseUnits, DamageNumberTemplate.RiseUnits);
        Assert.InRange(glyph.Alpha, 0.2f, 0.8f);

        // The remaining quarter plus one frame at 60 a second, so the end of the clip has surely
        // been stepped over.
        _stage.Host.RunSeconds(DamageNumberTemplate.LifeSeconds * 0.25 + 1.0 / 60);

        Assert.False(number.GameObject.ActiveSelf);
        Assert.Equal(DamageNumberTemplate.GlyphCount, number.childs.Count);
        // Each copy the ring counts must exist and be inactive; a lost copy or one still on show
        // breaks the equality.
        Assert.Equal(ring.GetCount(), HiddenNumbers());
    }

    [Fact]
    public void A_number_shown_again_starts_low_and_opaque()
    {
        var spawner = _stage.World.CreateObject("spawner").AddComponent<GenNumber>();
        // Shows as many numbers as the ring counts, so the one shown afterwards reuses a copy that
        // has already risen and faded.
        for (var i = 0; i < Pools.numberPool.GetCount(); i++) spawner.gen(9, isCri: false, isDie: false);
        _stage.Host.RunSeconds(DamageNumberTemplate.LifeSeconds + 0.1);

        spawner.gen(10, isCri: true, isDie: false);
        _stage.Host.RunFrames(1);

        var number = ShownNumbers().Single();
        // A copy that kept its end state would still be high and transparent; one frame in, it may
        // have risen only slightly and must be fully opaque.
        Assert.True(number.GameObject.FindChild(DamageNumberTemplate.BodyName)!.Transform.LocalPosition.Y < 0.1f);
        Assert.Equal(1f, number.childs[0].Alpha);
    }

    [Fact]
    public void A_new_stage_starts_without_the_last_stages_numbers_fragments_and_coins()
    {
        _stage.Play(0.1);
        var spawner = _stage.World.CreateObject("spawner");
        spawner.AddComponent<GenNumber>().gen(42, isCri: false, isDie: false);
        spawner.AddComponent<GenFragment>().gen();
        Pools.coinPool.PopObject();
        _stage.Host.RunFrames(4);
        // Proves there is something to clear, since the checks after the retry would otherwise
        // pass on a stage that never showed anything.
        Assert.NotEmpty(ShownNumbers());
        Assert.True(Showing(Pools.fragmentPool.GetCount(), "fragment") > 0);

        _stage.Mode.Retry();
        _stage.Host.RunFrames(1);

        Assert.Empty(ShownNumbers());
        Assert.Equal(0, Showing(Pools.fragmentPool.GetCount(), "fragment"));
        Assert.Empty(Pools.coinPool.Live);
    }

    private List<DamageNumber> ShownNumbers()
    {
        var numbers = new List<DamageNumber>();
        _stage.World.FindObjectsOfType(numbers);
        return numbers;
    }

    private int HiddenNumbers()
    {
        var all = new List<DamageNumber>();
        _stage.World.FindObjectsOfType(all, includeHidden: true);
        return all.Count(n => !n.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Counts the active copies under a pool's holder, after checking that the holder has exactly
    /// the ring's number of children, so a copy that was moved elsewhere fails here and is not
    /// simply missed.
    /// </summary>
    private int Showing(int ringSize, string templateName)
    {
        var holder = _stage.World.FindByName(templateName + "Pool", includeHidden: true)!;
        Assert.Equal(ringSize, holder.Transform.Children.Count);
        return holder.Transform.Children.Count(child => child.GameObject.ActiveSelf);
    }
}
