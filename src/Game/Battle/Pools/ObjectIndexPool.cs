namespace Game.Battle.Pools;

/// <summary>Ring pool: hands its objects out in turn, whether or not the last use has ended; pushing only hides.</summary>
public sealed class ObjectIndexPool<T> where T : PoolableObject
{
    public delegate T Initializer();

    private readonly int _allocateCount;
    private readonly Initializer _initializer;
    private readonly List<T> _list = new();
    private int _currentUseIndex;

    public ObjectIndexPool(int ac, Initializer fn)
    {
        _allocateCount = ac;
        _initializer = fn;
    }

    public void Allocate()
    {
        for (var i = 0; i < _allocateCount; i++) _list.Add(_initializer());
    }

    /// <summary>The next object of the ring, shown; one still in use jumps to its new use.</summary>
    public T PopObject()
    {
        if (_currentUseIndex >= _list.Count) _currentUseIndex = 0;
        var obj = _list[_currentUseIndex];
        _currentUseIndex++;
        obj.GameObject.SetActive(true);
        return obj;
    }

    public void PushObject(T obj) => obj.GameObject.SetActive(false);

    /// <summary>Hides every object of the ring; the next one handed out is still the next in turn.</summary>
    public void Clean()
    {
        foreach (var obj in _list) PushObject(obj);
    }

    public int GetCount() => _list.Count;
}
