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

    /// <summary>
    /// The live manager, or a new one that builds every pool from the templates, with the game's rings unless others
    /// are given; a second one is never built.
    /// </summary>
    public static ObjectPoolManager Create(World world, PoolTemplates templates, PoolRings? rings = null)
    {
        if (Instance is { } live) return live;
        var host = world.CreateObject(nameof(ObjectPoolManager));
        host.KeepAcrossScenes = true;
        var manager = host.AddComponent<ObjectPoolManager>();
        manager.Build(templates, rings ?? PoolRings.Game);
        return manager;
    }

    // Every scene change takes the boxes, the door and the last stage's effects back.
    protected override void OnCreated()
    {
        if (GameManager.Instance is { } game) game.SceneEntered += OnSceneEntered;
    }

    protected override void OnDestroyed()
    {
        if (GameManager.Instance is { } game) game.SceneEntered -= OnSceneEntered;
    }

    private void OnSceneEntered(string scene)
    {
        CleanAllBox();
        CleanEffects();
    }

    private void Build(PoolTemplates templates, PoolRings rings)
    {
        fragmentPool = RingPool(templates.fragementObj, rings.Fragments);
        numberPool = RingPool(templates.numberObj, rings.Numbers);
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

    /// <summary>Hides every damage number, fragment and coin still showing, so a new stage starts without them.</summary>
    public void CleanEffects()
    {
        numberPool.Clean();
        fragmentPool.Clean();
        coinPool.Clean();
    }

    private ObjectPool<PoolableObject> StackPool(Prefab template, int batch)
    {
        ObjectPool<PoolableObject>? pool = null;
        var make = Maker(template, copy => copy.Create(pool!));
        pool = new ObjectPool<PoolableObject>(batch, () => make());
        pool.Allocate();
        return pool;
    }

    private ObjectIndexPool<PoolableObject> RingPool(Prefab template, int count)
    {
        ObjectIndexPool<PoolableObject>? pool = null;
        var make = Maker(template, copy => copy.Create(pool!));
        pool = new ObjectIndexPool<PoolableObject>(count, () => make());
        pool.Allocate();
        return pool;
    }

    // The item maker: a copy under the template's holder, told its pool (which hides it).
    private Func<PoolableObject> Maker(Prefab template, Action<PoolableObject> tellPool)
    {
        var holder = Holder(template);
        return () =>
        {
            var copy = MakeCopy(template, holder);
            tellPool(copy);
            return copy;
        };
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
