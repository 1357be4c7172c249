using System.Collections;
using Engine.Routines;
using Engine.Timing;

namespace Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Hooks run in this order:
/// <list type="number">
/// <item><see cref="OnCreated"/> once, when added (for a template: after the whole template is built).</item>
/// <item><see cref="OnShown"/> each time the component becomes active and enabled.</item>
/// <item><see cref="OnStart"/> once, at the first frame's commit point while shown, before any per-frame hook.</item>
/// <item>Each frame while shown: <see cref="OnFixedUpdate"/> per physics step, <see cref="OnUpdate"/>, then <see cref="OnLateUpdate"/>.</item>
/// <item><see cref="OnHidden"/> each time it stops being active and enabled (also before destruction).</item>
/// <item><see cref="OnDestroyed"/> once, at the end of the frame in which it was destroyed.</item>
/// </list>
/// </summary>
public abstract class Component : IRoutineOwner
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");
    public World World => GameObject.World;
    public Transform Transform => GameObject.Transform;
    public FrameTime Time => GameObject.World.Time;

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool IsAlive { get; internal set; } = true;

    internal bool IsCreated { get; set; }
    internal bool IsCommitted { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsShown { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject.World.RefreshShown(this);
        }
    }

    string IRoutineOwner.RoutineOwnerName => $"{GetType().Name} on '{GameObject.Name}'";

    public bool IsActiveAndEnabled => IsAlive && _enabled && _gameObject is { ActiveInHierarchy: true };

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Starts a routine at once, up to its first wait. Refused (a stopped routine) on a hidden object.</summary>
    public Routine StartRoutine(IEnumerator body) => World.StartRoutine(this, body);

    Routine IRoutineOwner.StartChildRoutine(IEnumerator body, Routine waiter) => World.StartRoutine(this, body, waiter);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.StopRoutinesOf(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    // The world runs the hooks through these, so subclasses override plain protected members.
    internal void RunCreated() => OnCreated();
    internal void RunShown() => OnShown();
    internal void RunStart() => OnStart();
    internal void RunFixedUpdate() => OnFixedUpdate();
    internal void RunUpdate() => OnUpdate();
    internal void RunLateUpdate() => OnLateUpdate();
    internal void RunHidden() => OnHidden();
    internal void RunDestroyed() => OnDestroyed();

    protected virtual void OnCreated() { }
    protected virtual void OnShown() { }
    protected virtual void OnStart() { }
    protected virtual void OnFixedUpdate() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnHidden() { }
    protected virtual void OnDestroyed() { }
}
