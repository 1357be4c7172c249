namespace Game.Battle.Pools;

/// <summary>
/// Stack pool: hands out idle objects (last pushed first) and grows by one batch only when none is idle.
/// Objects are shown when handed out and hidden when pushed back.
/// </summary>
public sealed class ObjectPool<T> where T : PoolableObject
{
    public delegate T Initializer();

    private readonly int _allocateCount;
    private readonly Initializer _initializer;
    private readonly Stack<T> _stack = new();
    private readonly List<T> _list = new();

    public ObjectPool(int ac, Initializer fn)
    {
        _allocateCount = ac;
        _initializer = fn;
    }

    /// <summary>Live objects, in hand-out order.</summary>
    public IReadOnlyList<T> Live => _list;

    public void Allocate()
    {
        for (var i = 0; i < _allocateCount; i++) _stack.Push(_initializer());
    }

    public T PopObject()
    {
        if (_stack.Count == 0) Allocate();
        var obj = _stack.Pop();
        _list.Add(obj);
        obj.GameObject.SetActive(true);
        return obj;
    }

    /// <summary>Hides the object and makes it idle; an object that is not live is only hidden, so it is never idle twice.</summary>
    public void PushObject(T obj)
    {
        obj.GameObject.SetActive(false);
        if (_list.Remove(obj)) _stack.Push(obj);
    }

    /// <summary>Returns every live object through its own <see cref="PoolableObject.Push"/>.</summary>
    public void Clean()
    {
        while (_list.Count > 0)
        {
            var first = _list[0];
            first.Push();
            // A Push that did not hand the object back must not stall the loop.
            if (_list.Count > 0 && ReferenceEquals(_list[0], first)) PushObject(first);
        }
    }

    public int GetCount() => _list.Count + _stack.Count;
}
