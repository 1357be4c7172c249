namespace Game.Battle.Pools;

/// <summary>Ring pool: hands its objects out in turn, whether or not the last use has ended; pushing only hides.</summary>
public sealed class ObjectIndexPool<T> where T : PoolableObject
{
    public delegate T Initializer();

    private readonly int allocateCount;
    private readonly Initializer initializer;
    private readonly List<T> list = new();
    private int currentUseIndex;

    public ObjectIndexPool(int ac, Initializer fn)
    {
        allocateCount = ac;
        initializer = fn;
    }

    public void Allocate()
    {
        for (var i = 0; i < allocateCount; i++) list.Add(initializer());
    }

    /// <summary>The next object of the ring, shown; one still in use jumps to its new use.</summary>
    public T PopObject()
    {
        if (currentUseIndex >= list.Count) currentUseIndex = 0;
        var obj = list[currentUseIndex];
        currentUseIndex++;
        obj.GameObject.SetActive(true);
        return obj;
    }

    public void PushObject(T obj) => obj.GameObject.SetActive(false);

    public int GetCount() => list.Count;
}
