using Engine.Core;
using Game.Core;

namespace Game.Battle.SkillObjects;

/// <summary>
/// The run-long queues of idle iron bullets, one per kind, first in first out. A kind that runs dry makes
/// <see cref="poolingCount"/> more from its template; bullets are never destroyed, and every scene entered takes the
/// shown ones back.
/// </summary>
public sealed class IronBulletPool : SingletonComponent<IronBulletPool>
{
    public const int poolingCount = 20;
    private readonly Dictionary<int, Queue<IronBulletBase>> _bulletPool = new();
    private readonly List<IronBulletBase> _shown = [];
    private IReadOnlyList<Prefab> _templates = [];

    /// <summary>Bullets made so far, by every kind.</summary>
    public int MadeCount { get; private set; }

    /// <summary>Bullets in play.</summary>
    public IReadOnlyList<IronBulletBase> Shown => _shown;

    /// <summary>The live pool, or a new one that makes its bullets from the templates (entry k is kind k).</summary>
    public static IronBulletPool Create(World world, IReadOnlyList<Prefab> templates)
    {
        if (Instance is { } live) return live;
        var host = world.CreateObject(nameof(IronBulletPool));
        host.KeepAcrossScenes = true;
        var pool = host.AddComponent<IronBulletPool>();
        pool._templates = templates;
        return pool;
    }

    protected override void OnCreated()
    {
        if (GameManager.Instance is { } game) game.SceneEntered += OnSceneEntered;
    }

    protected override void OnDestroyed()
    {
        if (GameManager.Instance is { } game) game.SceneEntered -= OnSceneEntered;
    }

    /// <summary>A fresh bullet of the kind, shown; null for a kind without a template.</summary>
    public IronBulletBase? PopBullet(int kind)
    {
        if (kind < 0 || kind >= _templates.Count) return null;
        if (!_bulletPool.TryGetValue(kind, out var queue)) _bulletPool[kind] = queue = new Queue<IronBulletBase>();
        if (queue.Count == 0) MakeBullets(kind, queue);
        var bullet = queue.Dequeue();
        bullet.GameObject.SetActive(true);
        bullet.ResetBullet();
        _shown.Add(bullet);
        return bullet;
    }

    /// <summary>Idle bullets of the kind.</summary>
    public int IdleCount(int kind) => _bulletPool.TryGetValue(kind, out var queue) ? queue.Count : 0;

    internal void PushBullet(IronBulletBase bullet)
    {
        bullet.GameObject.SetActive(false);
        if (!_shown.Remove(bullet)) return;
        _bulletPool[bullet.bulletIndex].Enqueue(bullet);
    }

    private void MakeBullets(int kind, Queue<IronBulletBase> queue)
    {
        for (var i = 0; i < poolingCount; i++)
        {
            var bullet = World.Instantiate(_templates[kind], Transform).GetComponent<IronBulletBase>()
                ?? throw new InvalidOperationException($"Template '{_templates[kind].Name}' has no bullet.");
            bullet.Pooled(this, kind);
            queue.Enqueue(bullet);
        }
        MadeCount += poolingCount;
    }

    private void OnSceneEntered(string scene)
    {
        while (_shown.Count > 0) _shown[^1].PushBullet();
    }
}
