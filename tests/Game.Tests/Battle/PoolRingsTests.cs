/*
 * Compares the fragment and number rings of the battle arena with their default sizes and with
 * sizes passed in through PoolRings. The second test empties both rings without pushing anything
 * back, so a ring that is too small repeats an object.
 */
using Game.Battle.Pools;
using Game.Tests.Data;

namespace Game.Tests.Battle;

[Collection(StaticTablesCollection.Name)]
public class PoolRingsTests
{
    [Fact]
    public void The_game_keeps_its_rings_when_none_are_given()
    {
        using var arena = new BattleArena();
        Assert.Equal(ObjectPoolManager.FragmentCount, arena.Pools.fragmentPool.GetCount());
        Assert.Equal(ObjectPoolManager.NumberCount, arena.Pools.numberPool.GetCount());
    }

    [Fact]
    public void Larger_rings_hold_that_many_objects_alive_at_once()
    {
        using var arena = new BattleArena(new PoolRings(Fragments: 200, Numbers: 100));
        var fragments = Enumerable.Range(0, 200).Select(_ => arena.Pools.fragmentPool.PopObject()).ToList();
        var numbers = Enumerable.Range(0, 100).Select(_ => arena.Pools.numberPool.PopObject()).ToList();
        Assert.Equal(200, fragments.Distinct().Count());
        Assert.Equal(100, numbers.Distinct().Count());
        Assert.All(fragments, f => Assert.True(f.GameObject.ActiveInHierarchy));
        Assert.All(numbers, n => Assert.True(n.GameObject.ActiveInHierarchy));
        // Pop 201 wraps round to the first fragment although it is still active, so callers must
        // not hold more than the ring's size.
        Assert.Same(fragments[0], arena.Pools.fragmentPool.PopObject());
    }
}
