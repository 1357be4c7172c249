namespace Engine.Core;

/// <summary>
/// A named object in a world: a transform, components, an active flag that respects the hierarchy,
/// a mutable tag and a layer. Create one through <see cref="World.CreateObject"/>.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal GameObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        CreationIndex = world.NextCreationIndex();
    }

    public World World { get; }
    public Transform Transform { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public int Layer { get; set; }

    /// <summary>Kept when another scene is loaded (only meaningful on root objects).</summary>
    public bool KeepAcrossScenes { get; set; }

    /// <summary>False from the moment the object is destroyed.</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>Orders objects created in the same frame; increases with every object created.</summary>
    public long CreationIndex { get; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => IsAlive && _activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Changes whenever a component is added or a destroyed one removed, so facts about the list can be kept.</summary>
    internal int ComponentsVersion { get; private set; }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || !IsAlive) return;
        _activeSelf = active;
        World.RefreshShownTree(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made by the caller, so it can be configured before its hooks run.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (!IsAlive) throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed object '{Name}'.");
        component.Attach(this);
        if (component is ISingletonComponent singleton && !singleton.TryClaim())
        {
            component.IsAlive = false;
            World.Destroy(this);
            return component;
        }
        _components.Add(component);
        ComponentsVersion++;
        World.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component.IsAlive && component is T match) return match;
        }
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component.IsAlive && component is T match) results.Add(match);
        }
    }

    /// <summary>Depth-first search of this object and its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeHidden = false) where T : class
    {
        if (!IsAlive || (!includeHidden && !ActiveInHierarchy)) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeHidden);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeHidden = false) where T : class
    {
        if (!IsAlive || (!includeHidden && !ActiveInHierarchy)) return;
        GetComponents(results);
        foreach (var child in Transform.Children) child.GameObject.GetComponentsInChildren(results, includeHidden);
    }

    /// <summary>A descendant by a slash-separated path of names, shown or hidden.</summary>
    public GameObject? FindChild(string path)
    {
        var current = Transform;
        foreach (var name in path.Split('/'))
        {
            var next = current.Find(name);
            if (next is null) return null;
            current = next;
        }
        return current.GameObject;
    }

    /// <summary>Calls the method of that name on every live component that has one; silently none.</summary>
    public void SendNotice(string methodName) => NoticeDispatcher.Send(this, methodName, null, hasArgument: false);

    public void SendNotice(string methodName, object? argument) =>
        NoticeDispatcher.Send(this, methodName, argument, hasArgument: true);

    public void Destroy() => World.Destroy(this);

    internal void OnParentChanged() => World.RefreshShownTree(this);

    internal void RemoveDeadComponents()
    {
        if (_components.RemoveAll(static c => !c.IsAlive) > 0) ComponentsVersion++;
    }

    public override string ToString() => $"{Name} ({(IsAlive ? "alive" : "destroyed")})";
}
