using System.Collections;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.Timing;

namespace Engine.Core;

/// <summary>
/// Owns every object of a run and drives the frame. One frame, in order: input systems; commit of added
/// components and their start hooks; fixed physics steps (per-step hooks, then fixed-step systems); per-frame
/// hooks; routines; late hooks; animation, layout and draw systems; end of frame (destructions, then a
/// requested scene load).
/// </summary>
public sealed partial class World
{
    private readonly List<GameObject> _objects = new();
    private readonly List<Component> _components = new();
    // The components with work in each per-frame hook, in the same order as the whole list.
    private readonly List<Component> _fixedUpdaters = new();
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private readonly List<IFrameSystem> _systems = new();
    private readonly List<IFixedStepSystem> _fixedStepSystems = new();
    private readonly FixedStepClock _fixedStepClock = new();
    private readonly RoutineScheduler _routines = new();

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

    public Routine StartRoutine(Component owner, IEnumerator body) => StartRoutine(owner, body, waiter: null);

    /// <param name="waiter">The routine that waits on the new one, so it hears of a failure first.</param>
    internal Routine StartRoutine(Component owner, IEnumerator body, Routine? waiter)
    {
        if (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine refused: '{owner.GameObject.Name}' is hidden or destroyed.");
            return new Routine(owner, null);
        }
        return _routines.Start(owner, body, Time, waiter);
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
            ForEachShownStarted(_updaters, static c => c.RunUpdate());
            _routines.Tick(Time);
            ForEachShownStarted(_lateUpdaters, static c => c.RunLateUpdate());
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

    private void RunFixedSteps()
    {
        var steps = _fixedStepClock.StepsFor(Time.DeltaTime);
        for (var step = 0; step < steps; step++)
        {
            ForEachShownStarted(_fixedUpdaters, static c => c.RunFixedUpdate());
            foreach (var system in _fixedStepSystems) system.Step(this, FrameTime.FixedStepSeconds);
        }
    }

    private static void ForEachShownStarted(List<Component> components, Action<Component> hook)
    {
        // Components added during the loop join at the next commit; destroyed ones are skipped.
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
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
}
