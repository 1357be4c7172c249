/*
 * Exercises the two pool types on a bare world. ObjectPool is a stack that grows by a batch when
 * it is empty, while ObjectIndexPool is a ring of fixed size that hands its objects out in turn.
 * Both get their objects from a factory that instantiates the prefab and ties the item to its pool
 * through Create, which decides where a later Push sends it.
 */
using Engine.Core;
using Engine.Hosting;
using Game.Battle.Pools;

namespace Game.Tests.Battle;

public class PoolTests
{
    private sealed class Item : PoolableObject
    {
        public int Pushes { get; private set; }

        public override void Push()
        {
            // Counts calls rather than successful returns, so the clean test can tell that each
            // object went through its own override exactly once.
            Pushes++;
            base.Push();
        }
    }

    private static readonly Prefab ItemPrefab = new("item", o => o.AddComponent<Item>());

    private readonly World _world = new HeadlessHost().World;

    private ObjectPool<PoolableObject> StackPool(int batch)
    {
        // The factory captures this variable to pass the pool to Create. It is assigned before
        // Allocate runs the factory; a factory run inside the constructor would hand over null.
        ObjectPool<PoolableObject>? pool = null;
        pool = new ObjectPool<PoolableObject>(batch, () =>
        {
            var item = _world.Instantiate(ItemPrefab).GetComponent<Item>()!;
            item.Create(pool!);
            return item;
        });
        pool.Allocate();
        return pool;
    }

    [Fact]
    public void Stack_pool_grows_by_one_batch_only_when_dry_and_hands_back_the_last_pushed()
    {
        var pool = StackPool(4);
        var live = Enumerable.Range(0, 4).Select(_ => pool.PopObject()).ToList();
        Assert.Equal(4, pool.GetCount());
        // The fifth pop finds the stack empty and adds a second batch, so the count goes from 4 to
        // 8. GetCount covers objects in use as well as idle ones.
        var fifth = pool.PopObject();
        Assert.Equal(8, pool.GetCount());
        Assert.DoesNotContain(fifth, live);
        Assert.True(fifth.GameObject.ActiveSelf);

        // Three idle objects of the second batch are already waiting, so getting this one back
        // proves that the last in is the first out.
        pool.PushObject(live[2]);
        Assert.False(live[2].GameObject.ActiveSelf);
        Assert.Same(live[2], pool.PopObject());
    }

    [Fact]
    public void Pushing_twice_never_makes_an_object_idle_twice()
    {
        var pool = StackPool(2);
        var a = pool.PopObject();
        a.Push();
        // If the second push were accepted, the object would lie in the stack twice and both pops
        // below would return it.
        a.Push();
        var first = pool.PopObject();
        var second = pool.PopObject();
        Assert.NotSame(first, second);
    }

    [Fact]
    public void Clean_returns_every_live_object_through_its_own_push()
    {
        var pool = StackPool(4);
        var live = Enumerable.Range(0, 3).Select(_ => (Item)pool.PopObject()).ToList();
        pool.Clean();
        Assert.Empty(pool.Live);
        Assert.All(live, item => Assert.Equal(1, item.Pushes));
        Assert.All(live, item => Assert.False(item.GameObject.ActiveSelf));
        Assert.Equal(4, pool.GetCount());
    }

    [Fact]
    public void Ring_hands_out_in_turn_whatever_was_pushed()
    {
        ObjectIndexPool<PoolableObject>? ring = null;
        ring = new ObjectIndexPool<PoolableObject>(10, () =>
        {
            var item = _world.Instantiate(ItemPrefab).GetComponent<Item>()!;
            item.Create(ring!);
            return item;
        });
        ring.Allocate();
        var handed = Enumerable.Range(0, 25).Select(_ => ring.PopObject()).ToList();
        // After 25 pops from a ring of 10 the next index is 5. The push does not move it, so the
        // next object is number 5 and not the one just returned.
        handed[3].Push();
        Assert.Equal(10, ring.GetCount());
        for (var i = 0; i < 25; i++) Assert.Same(handed[i % 10], handed[i]);
        Assert.Equal(10, handed.Distinct().Count());
        Assert.Same(handed[5], ring.PopObject());
    }

    [Fact]
    public void An_unpooled_copy_is_destroyed_by_push()
    {
        // Create was not called on this item, so it has no pool to go back to.
        var item = _world.Instantiate(ItemPrefab).GetComponent<Item>()!;
        item.Push();
        Assert.False(item.GameObject.IsAlive);
    }
}
