namespace Game.Battle.Pools;

/// <summary>
/// Stack pool: hands out idle objects (last pushed first) and grows by one batch only when none is idle.
/// Objects are shown when handed out and hidden when pushed back.
/// </summary>
public sealed class ObjectPool<T> where T : PoolableObject
{
    public delegate T Initializer();

    private readonly int allocateCount;
    private readonly Initializer initializer;
    private readonly Stack<T> stack = new();
    private readonly List<T> list = new();

    public ObjectPool(int ac, Initializer fn)
    {
        allocateCount = ac;
        initializer = fn;
    }

    /// <summary>Live objects, in hand-out order.</summary>
    public IReadOnlyList<T> Live => list;

    public void Allocate()
    {
        for (var i = 0; i < allocateCount; i++) stack.Push(initializer());
    }

    public T PopObject()
    {
        if (stack.Count == 0) Allocate();
        var obj = stack.Pop();
        list.Add(obj);
        obj.GameObject.SetActive(true);
        return obj;
    }

    /// <summary>Hides the object and makes it idle; an object that is not live is only hidden, so it is never idle twice.</summary>
    public void PushObject(T obj)
    {
        obj.GameObject.SetActive(false);
        if (list.Remove(obj)) stack.Push(obj);
    }

    /// <summary>Returns every live object through its own <see cref="PoolableObject.Push"/>.</summary>
    public void Clean()
    {
        while (list.Count > 0)
        {
            var first = list[0];
            first.Push();
            // A Push that did not hand the object back must not stall the loop.
            if (list.Count > 0 && ReferenceEquals(list[0], first)) PushObject(first);
        }
    }

    public int GetCount() => list.Count + stack.Count;
}
