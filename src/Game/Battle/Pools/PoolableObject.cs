using Engine.Core;

namespace Game.Battle.Pools;

/// <summary>
/// Base of every pooled battle object: remembers the pool that made it and returns itself there.
/// An object that no pool made (a plain copy of a pooled template) is destroyed by <see cref="Push"/> instead.
/// </summary>
public abstract class PoolableObject : Component
{
    public ObjectPool<PoolableObject>? Pool { get; private set; }

    public ObjectIndexPool<PoolableObject>? indexPool { get; private set; }

    /// <summary>Called once by the stack pool's item maker: remembers the pool and hides the object.</summary>
    public virtual void Create(ObjectPool<PoolableObject> pool)
    {
        Pool = pool;
        GameObject.SetActive(false);
    }

    /// <summary>Called once by the ring pool's item maker: remembers the pool and hides the object.</summary>
    public virtual void Create(ObjectIndexPool<PoolableObject> pool)
    {
        indexPool = pool;
        GameObject.SetActive(false);
    }

    /// <summary>Leaves play: back to the owning pool, or destroyed when no pool made this copy.</summary>
    public virtual void Push()
    {
        if (Pool is not null) Pool.PushObject(this);
        else if (indexPool is not null) indexPool.PushObject(this);
        else GameObject.Destroy();
    }
}
