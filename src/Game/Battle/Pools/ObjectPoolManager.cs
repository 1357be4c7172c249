using Engine.Core;
using Game.Core;

namespace Game.Battle.Pools;

/// <summary>
/// The run-long owner of every battle pool. Each pool's copies live under a holder named after the template plus
/// "Pool"; holders are kept across scenes, so the pools are built once and only grow.
/// </summary>
public sealed class ObjectPoolManager : SingletonComponent<ObjectPoolManager>
{
    public const int FragmentCount = 100, NumberCount = 10, DoorBatch = 1, CoinBatch = 10;

    /// <summary>Batch sizes of the ten box pools, by index.</summary>
    public static readonly IReadOnlyList<int> BlockBatches = [250, 16, 4, 4, 6, 60, 10, 10, 4, 4];

    private readonly List<ObjectPool<PoolableObject>> _blockPools = new();

    public ObjectIndexPool<PoolableObject> fragmentPool { get; private set; } = null!;

    public ObjectIndexPool<PoolableObject> numberPool { get; private set; } = null!;

    public ObjectPool<PoolableObject> coinPool { get; private set; } = null!;

    public IReadOnlyList<ObjectPool<PoolableObject>> blockPoolList => _blockPools;

    public ObjectPool<PoolableObject> blockDoorPool { get; private set; } = null!;

    /// <summary>The live manager, or a new one that builds every pool from the templates; a second one is never built.</summary>
    public static ObjectPoolManager Create(World world, PoolTemplates templates)
    {
        if (Instance is { } live) return live;
        var host = world.CreateObject(nameof(ObjectPoolManager));
        host.KeepAcrossScenes = true;
        var manager = host.AddComponent<ObjectPoolManager>();
        manager.Build(templates);
        return manager;
    }

    // Every scene change takes the boxes and the door back.
    protected override void OnCreated()
    {
        if (GameManager.Instance is { } game) game.SceneEntered += OnSceneEntered;
    }

    protected override void OnDestroyed()
    {
        if (GameManager.Instance is { } game) game.SceneEntered -= OnSceneEntered;
    }

    private void OnSceneEntered(string scene) => CleanAllBox();

    private void Build(PoolTemplates templates)
    {
        fragmentPool = RingPool(templates.fragementObj, FragmentCount);
        numberPool = RingPool(templates.numberObj, NumberCount);
        coinPool = StackPool(templates.coinObj, CoinBatch);
        for (var i = 0; i < BlockBatches.Count; i++) _blockPools.Add(StackPool(templates.blockObjs[i], BlockBatches[i]));
        blockDoorPool = StackPool(templates.doorObj, DoorBatch);
    }

    /// <summary>Returns every live box and the door (scene change); each return uncounts its box.</summary>
    public void CleanAllBox()
    {
        foreach (var pool in _blockPools) pool.Clean();
        blockDoorPool.Clean();
    }

    private ObjectPool<PoolableObject> StackPool(Prefab template, int batch)
    {
        var holder = Holder(template);
        ObjectPool<PoolableObject>? pool = null;
        pool = new ObjectPool<PoolableObject>(batch, () =>
        {
            var copy = MakeCopy(template, holder);
            copy.Create(pool!);
            return copy;
        });
        pool.Allocate();
        return pool;
    }

    private ObjectIndexPool<PoolableObject> RingPool(Prefab template, int count)
    {
        var holder = Holder(template);
        ObjectIndexPool<PoolableObject>? pool = null;
        pool = new ObjectIndexPool<PoolableObject>(count, () =>
        {
            var copy = MakeCopy(template, holder);
            copy.Create(pool!);
            return copy;
        });
        pool.Allocate();
        return pool;
    }

    private Transform Holder(Prefab template)
    {
        var name = template.Name + "Pool";
        var holder = World.FindByName(name, includeHidden: true) ?? World.CreateObject(name);
        holder.KeepAcrossScenes = true;
        return holder.Transform;
    }

    private PoolableObject MakeCopy(Prefab template, Transform holder) =>
        World.Instantiate(template, holder).GetComponent<PoolableObject>()
        ?? throw new InvalidOperationException($"Template '{template.Name}' has no pooled component.");
}
