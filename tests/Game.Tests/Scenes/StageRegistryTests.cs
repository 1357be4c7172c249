/*
 * Checks that the stage's pools, damage numbers and localisation are wired to one resource
 * registry. Each test starts its own stage, takes objects out of the pools and compares them with
 * what the registry holds: pooled copies by the name of their holder, digit images by order, and
 * the text tables by reference. The registry and the pools are static instances, so they can be
 * read only while a stage is up.
 */
using Engine.Core;
using Game.Battle;
using Game.Battle.Effects;
using Game.Battle.Pools;
using Game.Tests.Battle.Modes;
using Game.Tests.Data;

namespace Game.Tests.Scenes;

/// <summary>The stage registers its resource registry and builds its pools and damage numbers from it.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class StageRegistryTests : IDisposable
{
    private readonly StageFixture _stage = new StageFixture().Start();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Throws with a clear message when no stage has registered an instance, in place of a null
    /// reference later on.
    /// </summary>
    private static ResourceManager Registry => ResourceManager.Instance ?? throw new InvalidOperationException("No registry.");

    private static ObjectPoolManager Pools => ObjectPoolManager.Instance ?? throw new InvalidOperationException("No pools.");

    // Every pool keeps its copies under a holder named after the template it copies.
    private static void AssertCopies(Prefab template, PoolableObject copy) =>
        Assert.Equal(template.Name + "Pool", copy.Transform.Parent!.GameObject.Name);

    [Fact]
    public void Every_pool_copies_the_registrys_template()
    {
        var registry = Registry;
        AssertCopies(registry.fragementObj, Pools.fragmentPool.PopObject());
        AssertCopies(registry.numberObj, Pools.numberPool.PopObject());
        AssertCopies(registry.coinObj, Pools.coinPool.PopObject());
        AssertCopies(registry.doorObj, Pools.blockDoorPool.PopObject());
        // Blocks have one pool per kind, and a kind's index must mean the same in the template
        // list and in the pool list.
        for (var kind = 0; kind < PoolTemplates.BlockKindCount; kind++)
        {
            AssertCopies(registry.Templates.blockObjs[kind], Pools.blockPoolList[kind].PopObject());
        }
    }

    [Fact]
    public void Damage_numbers_show_the_registrys_number_sets_in_order()
    {
        var glyphs = Pools.numberPool.PopObject().GetComponent<DamageNumber>()!.Glyphs!;
        var registry = Registry;
        // Glyph indexes run on through the three sets joined in this order, so the first image of
        // the second set has the index equal to the first set's count.
        var white = registry.whiteNumberSprites1.Concat(registry.whiteNumberSprites2).Concat(registry.whiteNumberSprites3).ToList();
        var red = registry.redNumberSprites1.Concat(registry.redNumberSprites2).Concat(registry.redNumberSprites3).ToList();

        Assert.Equal(white, Enumerable.Range(0, white.Count).Select(i => glyphs.Glyph(i, isCri: false)));
        Assert.Equal(red, Enumerable.Range(0, red.Count).Select(i => glyphs.Glyph(i, isCri: true)));
    }

    /// <summary>
    /// Same demands one shared object; an equal copy would fail.
    /// </summary>
    [Fact]
    public void The_registry_holds_the_tables_the_localisation_reads() =>
        Assert.Same(Game.Core.LocalizeManager.Localizer.Tables, Registry.localizeTexts);
}
