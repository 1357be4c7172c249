
namespace Engine.Core;

/// <summary>
/// Scenes by name. A load requested during a frame happens once that frame has ended: every object not kept
/// across scenes is destroyed (hidden and destroyed hooks run), the time scale returns to 1, the new scene is
/// built, and <see cref="SceneChanged"/> is raised.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, Action<World>> _builders = new(StringComparer.Ordinal);
    private string? _pending;

    internal SceneManager(World world) => _world = world;

    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Raised after a scene is built, with the previous and the new scene's names.</summary>
    public event Action<string, string>? SceneChanged;

    public void Register(string name, Action<World> build) => _builders[name] = build;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Loads at the end of the current frame, or at once when no frame is running.</summary>
    public void Load(string name)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"No scene is registered as '{name}'.", nameof(name));
        _pending = name;
        if (!_world.IsInFrame) ApplyPendingLoad();
    }

    internal void ApplyPendingLoad()
    {
        if (_pending is null) return;
        var next = _pending;
        _pending = null;
        foreach (var candidate in _world.Objects.ToArray())
        {
            if (candidate.Transform.Parent is null && !candidate.KeepAcrossScenes) _world.Destroy(candidate);
        }
        _world.FinishDestructions();
        _world.Time.TimeScale = 1f;
        var previous = ActiveSceneName;
        ActiveSceneName = next;
        _builders[next](_world);
        SceneChanged?.Invoke(previous, next);
    }
}
