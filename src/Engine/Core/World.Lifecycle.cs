/*
 * Carries components from being added to being retired, using lists and queues that RunFrame
 * drains at fixed points. OnComponentAdded runs the created and shown hooks at once, or queues
 * them while a template is being built. CommitAddedComponents later enters the component in the
 * per-frame lists and runs its start hook if it is shown. Destroy only marks and queues;
 * FinishDestructions runs the hidden and destroyed hooks, then sweeps the lists. Hooks may call
 * back into this code, so state flags are set before a hook runs and many loops use snapshots or
 * indexes.
 */
namespace Engine.Core;

/// <summary>
/// Creation, showing and destruction. Adds are committed at the start of the frame; destructions are deferred
/// to its end, while the destroyed object or component reads as not alive at once.
/// </summary>
public sealed partial class World
{
    private readonly List<Component> _added = new();
    /// <summary>
    /// May hold a component twice if it is hidden and shown again before its start; IsStarted keeps
    /// the second entry from starting it again.
    /// </summary>
    private readonly List<Component> _awaitingStart = new();
    private readonly List<Component> _buildQueue = new();
    private readonly Queue<GameObject> _objectsToDestroy = new();
    private readonly Queue<Component> _componentsToDestroy = new();
    private long _creationIndex;
    /// <summary>
    /// Counts nested Instantiate calls; above zero, hooks wait in _buildQueue.
    /// </summary>
    private int _buildDepth;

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
        // Only the outermost call runs the hooks. A builder that instantiates another template
        // takes the depth 1, 2, 1, so the inner call returns with its hooks still queued, and they
        // run when the outer one reaches 0.
        if (_buildDepth == 0) RunBuildQueue();
        return created;
    }

    public void Destroy(GameObject target)
    {
        if (!target.IsAlive) return;
        MarkDestroyed(target);
        // Only the root is queued, since RetireTree reaches the descendants. They are already
        // marked, so destroying one of them later returns early.
        _objectsToDestroy.Enqueue(target);
    }

    public void Destroy(Component target)
    {
        if (!target.IsAlive) return;
        target.IsAlive = false;
        _routines.StopOwnedBy(target);
        _componentsToDestroy.Enqueue(target);
    }

    /// <summary>Destroys every object, at once; used when a run or a test ends.</summary>
    public void DestroyAll()
    {
        foreach (var target in _objects.ToArray()) Destroy(target);
        FinishDestructions();
        _routines.StopAll();
    }

    internal long NextCreationIndex() => _creationIndex++;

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
        // Skips components still in the build queue, whose shown hook must not precede their
        // created hook.
        if (!component.IsCreated) return;
        var shouldShow = component.IsActiveAndEnabled;
        if (shouldShow == component.IsShown) return;
        // Set before the hook, so a hook that toggles the object again is compared with the new
        // state.
        component.IsShown = shouldShow;
        if (shouldShow)
        {
            // Only shown components wait for their start; a committed one that never started waits from now.
            if (component.IsCommitted && !component.IsStarted) _awaitingStart.Add(component);
            component.RunShown();
            return;
        }
        // Disabling just the component leaves its routines running; hiding its object or an
        // ancestor stops them.
        if (!component.GameObject.ActiveInHierarchy) _routines.StopOwnedBy(component);
        component.RunHidden();
    }

    internal void RefreshShownTree(GameObject root)
    {
        var components = root.Components;
        // Count is read on each pass because hooks may add components or children during the walk.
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
        // Copied and cleared first, because a created hook may instantiate another template, which
        // fills and runs this queue again.
        var queued = _buildQueue.ToArray();
        _buildQueue.Clear();
        foreach (var component in queued)
        {
            if (!component.IsAlive) continue;
            component.IsCreated = true;
            component.RunCreated();
        }
        // A second pass, so that with A and B queued the order is created A, created B, shown A,
        // shown B.
        foreach (var component in queued)
        {
            if (component.IsAlive) RefreshShown(component);
        }
    }

    private void CommitAddedComponents()
    {
        _components.AddRange(_added);
        foreach (var component in _added)
        {
            // From here RefreshShown may queue the component for its start; before this, being in
            // _added already ensures that.
            component.IsCommitted = true;
            var hooks = FrameHookTable.Of(component);
            if ((hooks & FrameHooks.FixedUpdate) != 0) _fixedUpdaters.Add(component);
            if ((hooks & FrameHooks.Update) != 0) _updaters.Add(component);
            if ((hooks & FrameHooks.LateUpdate) != 0) _lateUpdaters.Add(component);
        }
        _awaitingStart.AddRange(_added);
        // Cleared before the start hooks run, so that components they add stay in _added for the
        // next commit.
        _added.Clear();
        // A start hook may show a committed component that has not started; RefreshShown appends
        // it here, and it starts in this same pass.
        for (var i = 0; i < _awaitingStart.Count; i++)
        {
            var component = _awaitingStart[i];
            if (!component.IsAlive || component.IsStarted || !component.IsActiveAndEnabled) continue;
            component.IsStarted = true;
            component.RunStart();
        }
        // Hidden ones are dropped too; RefreshShown puts them back when they are shown.
        _awaitingStart.RemoveAll(static c => !c.IsActiveAndEnabled || c.IsStarted);
    }

    private static void MarkDestroyed(GameObject target)
    {
        // Marks the whole subtree now, as IsAlive is stored per object, but runs no hooks; those
        // wait for RetireTree.
        target.IsAlive = false;
        foreach (var component in target.Components) target.World.StopRoutinesOf(component);
        foreach (var child in target.Transform.Children) MarkDestroyed(child.GameObject);
    }

    internal void FinishDestructions()
    {
        // The lists are swept only after a frame that destroyed something.
        var anyDestroyed = _objectsToDestroy.Count > 0 || _componentsToDestroy.Count > 0;
        // Repeats because hooks run while retiring may destroy more. Components go first, so one
        // queued before its object has left the object's list when RetireTree reads it.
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
                // Takes the dead object out of a surviving parent's children; its own descendants
                // stay attached to it.
                target.Transform.DetachFromParent();
            }
        }
        if (!anyDestroyed) return;
        _objects.RemoveAll(static o => !o.IsAlive);
        _components.RemoveAll(IsDead);
        _fixedUpdaters.RemoveAll(IsDead);
        _updaters.RemoveAll(IsDead);
        _lateUpdaters.RemoveAll(IsDead);
        // A component destroyed before its commit is dropped here, before the next commit could
        // list it.
        _added.RemoveAll(IsDead);
    }

    private static bool IsDead(Component component) => !component.IsAlive;

    private void RetireTree(GameObject target)
    {
        // Children retire before their parent's components, from copies because hooks may change
        // either list.
        foreach (var child in target.Transform.Children.ToArray()) RetireTree(child.GameObject);
        foreach (var component in target.Components.ToArray()) Retire(component);
        target.RemoveDeadComponents();
    }

    private void Retire(Component component)
    {
        // The hidden hook comes before the destroyed hook, and is skipped for a component that was
        // not shown.
        if (component.IsShown)
        {
            component.IsShown = false;
            component.RunHidden();
        }
        component.IsAlive = false;
        _routines.StopOwnedBy(component);
        // One destroyed while still in the build queue was not created, so it gets no destroyed
        // hook.
        if (component.IsCreated) component.RunDestroyed();
    }
}
