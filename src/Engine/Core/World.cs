using System.Collections;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Routines;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Core;

/// <summary>
/// Owns every object of a run and drives the frame. One frame, in order: input systems; commit of added
/// components and their start hooks; fixed physics steps (per-step hooks, then fixed-step systems); per-frame
/// hooks; routines; late hooks; animation, layout and draw systems; end of frame (destructions, then a
/// requested scene load).
/// </summary>
public sealed class World
{
    private readonly List<GameObject> _objects = new();
    private readonly List<Component> _components = new();
    private readonly List<Component> _added = new();
    private readonly List<Component> _awaitingStart = new();
    private readonly List<Component> _buildQueue = new();
    private readonly Queue<GameObject> _objectsToDestroy = new();
    private readonly Queue<Component> _componentsToDestroy = new();
    private readonly List<IFrameSystem> _systems = new();
    private readonly List<IFixedStepSystem> _fixedStepSystems = new();
    private readonly FixedStepClock _fixedStepClock = new();
    private readonly RoutineScheduler _routines = new();
    private long _creationIndex;
    private int _buildDepth;

    public World()
    {
        Scenes = new SceneManager(this);
    }

    public FrameTime Time { get; } = new();
    public SceneManager Scenes { get; }
    public ServiceRegistry Services { get; } = new();
    public bool IsInFrame { get; private set; }

    /// <summary>Live objects, shown or hidden, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    public int RunningRoutineCount => _routines.RunningCount;

    public void AddSystem(IFrameSystem system) => _systems.Add(system);

    public void AddFixedStepSystem(IFixedStepSystem system) => _fixedStepSystems.Add(system);

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var created = new GameObject(this, name);
        _objects.Add(created);
        if (parent is not null) created.Transform.SetParent(parent);
        return created;
    }

    /// <summary>Builds a template; every added component's created and shown hooks run before this returns.</summary>
    public GameObject Instantiate(Prefab prefab, Transform? parent = null)
    {
        _buildDepth++;
        GameObject created;
        try
        {
            created = CreateObject(prefab.Name, parent);
            prefab.Build(created);
        }
        finally
        {
            _buildDepth--;
        }
        if (_buildDepth == 0) RunBuildQueue();
        return created;
    }

    public void Destroy(GameObject target)
    {
        if (!target.IsAlive) return;
        MarkDestroyed(target);
        _objectsToDestroy.Enqueue(target);
    }

    public void Destroy(Component target)
    {
        if (!target.IsAlive) return;
        target.IsAlive = false;
        _routines.StopOwnedBy(target);
        _componentsToDestroy.Enqueue(target);
    }

    public Routine StartRoutine(Component owner, IEnumerator body)
    {
        if (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine refused: '{owner.GameObject.Name}' is hidden or destroyed.");
            return new Routine(owner, null);
        }
        return _routines.Start(owner, body, Time);
    }

    public void StopRoutinesOf(Component owner) => _routines.StopOwnedBy(owner);

    /// <summary>Runs one frame of <paramref name="unscaledDeltaSeconds"/>.</summary>
    public void RunFrame(float unscaledDeltaSeconds)
    {
        if (IsInFrame) throw new InvalidOperationException("A frame is already running.");
        IsInFrame = true;
        try
        {
            Time.Advance(unscaledDeltaSeconds);
            RunSystems(FramePhase.Input);
            CommitAddedComponents();
            RunFixedSteps();
            ForEachShownStarted(static c => c.RunUpdate());
            _routines.Tick(Time);
            ForEachShownStarted(static c => c.RunLateUpdate());
            RunSystems(FramePhase.Animation);
            RunSystems(FramePhase.Layout);
            RunSystems(FramePhase.Draw);
            FinishDestructions();
        }
        finally
        {
            IsInFrame = false;
        }
        Scenes.ApplyPendingLoad();
    }

    public T? FindObjectOfType<T>(bool includeHidden = false) where T : class
    {
        foreach (var candidate in _objects)
        {
            if (!candidate.IsAlive || (!includeHidden && !candidate.ActiveInHierarchy)) continue;
            var found = candidate.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeHidden = false) where T : class
    {
        foreach (var candidate in _objects)
        {
            if (candidate.IsAlive && (includeHidden || candidate.ActiveInHierarchy)) candidate.GetComponents(results);
        }
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var candidate in _objects)
        {
            if (candidate.IsAlive && candidate.ActiveInHierarchy && candidate.Tag == tag) return candidate;
        }
        return null;
    }

    public GameObject? FindByName(string name, bool includeHidden = false)
    {
        foreach (var candidate in _objects)
        {
            if (candidate.IsAlive && (includeHidden || candidate.ActiveInHierarchy) && candidate.Name == name) return candidate;
        }
        return null;
    }

    /// <summary>Destroys every object, at once; used when a run or a test ends.</summary>
    public void DestroyAll()
    {
        foreach (var target in _objects.ToArray()) Destroy(target);
        FinishDestructions();
        _routines.StopAll();
    }

    internal long NextCreationIndex() => _creationIndex++;

    internal bool RejectsDuplicateSingleton(Component component) =>
        component is ISingletonComponent singleton && !singleton.TryClaim();

    internal void OnComponentAdded(Component component)
    {
        _added.Add(component);
        if (_buildDepth > 0)
        {
            _buildQueue.Add(component);
            return;
        }
        Create(component);
    }

    internal void RefreshShown(Component component)
    {
        if (!component.IsCreated) return;
        var shouldShow = component.IsActiveAndEnabled;
        if (shouldShow == component.IsShown) return;
        component.IsShown = shouldShow;
        if (shouldShow)
        {
            component.RunShown();
            return;
        }
        if (!component.GameObject.ActiveInHierarchy) _routines.StopOwnedBy(component);
        component.RunHidden();
    }

    internal void RefreshShownTree(GameObject root)
    {
        var components = root.Components;
        for (var i = 0; i < components.Count; i++) RefreshShown(components[i]);
        var children = root.Transform.Children;
        for (var i = 0; i < children.Count; i++) RefreshShownTree(children[i].GameObject);
    }

    private static void Create(Component component)
    {
        if (!component.IsAlive) return;
        component.IsCreated = true;
        component.RunCreated();
        component.World.RefreshShown(component);
    }

    private void RunBuildQueue()
    {
        var queued = _buildQueue.ToArray();
        _buildQueue.Clear();
        foreach (var component in queued)
        {
            if (!component.IsAlive) continue;
            component.IsCreated = true;
            component.RunCreated();
        }
        foreach (var component in queued)
        {
            if (component.IsAlive) RefreshShown(component);
        }
    }

    private void CommitAddedComponents()
    {
        _components.AddRange(_added);
        _awaitingStart.AddRange(_added);
        _added.Clear();
        for (var i = 0; i < _awaitingStart.Count; i++)
        {
            var component = _awaitingStart[i];
            if (!component.IsAlive || component.IsStarted || !component.IsActiveAndEnabled) continue;
            component.IsStarted = true;
            component.RunStart();
        }
        _awaitingStart.RemoveAll(static c => !c.IsAlive || c.IsStarted);
    }

    private void RunFixedSteps()
    {
        var steps = _fixedStepClock.StepsFor(Time.DeltaTime);
        for (var step = 0; step < steps; step++)
        {
            ForEachShownStarted(static c => c.RunFixedUpdate());
            foreach (var system in _fixedStepSystems) system.Step(this, FrameTime.FixedStepSeconds);
        }
    }

    private void ForEachShownStarted(Action<Component> hook)
    {
        // Components added during the loop join at the next commit; destroyed ones are skipped.
        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _components[i];
            if (component.IsStarted && component.IsShown && component.IsActiveAndEnabled) hook(component);
        }
    }

    private void RunSystems(FramePhase phase)
    {
        foreach (var system in _systems)
        {
            if (system.Phase == phase) system.Run(this);
        }
    }

    private static void MarkDestroyed(GameObject target)
    {
        target.IsAlive = false;
        foreach (var component in target.Components) target.World.StopRoutinesOf(component);
        foreach (var child in target.Transform.Children) MarkDestroyed(child.GameObject);
    }

    internal void FinishDestructions()
    {
        while (_objectsToDestroy.Count > 0 || _componentsToDestroy.Count > 0)
        {
            while (_componentsToDestroy.TryDequeue(out var component))
            {
                Retire(component);
                // Off its object's list too, or an object that outlives its components keeps every dead one.
                component.GameObject.RemoveDeadComponents();
            }
            while (_objectsToDestroy.TryDequeue(out var target))
            {
                RetireTree(target);
                target.Transform.DetachFromParent();
            }
        }
        _objects.RemoveAll(static o => !o.IsAlive);
        _components.RemoveAll(static c => !c.IsAlive);
        _added.RemoveAll(static c => !c.IsAlive);
    }

    private void RetireTree(GameObject target)
    {
        foreach (var child in target.Transform.Children.ToArray()) RetireTree(child.GameObject);
        foreach (var component in target.Components.ToArray()) Retire(component);
        target.RemoveDeadComponents();
    }

    private void Retire(Component component)
    {
        if (component.IsShown)
        {
            component.IsShown = false;
            component.RunHidden();
        }
        component.IsAlive = false;
        _routines.StopOwnedBy(component);
        if (component.IsCreated) component.RunDestroyed();
    }
}
