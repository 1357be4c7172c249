namespace Engine.Core;

/// <summary>
/// A template built in code. <see cref="World.Instantiate"/> runs the builder, then the created and shown hooks
/// of every component it added, so components may find each other in their created hooks.
/// </summary>
public sealed class Prefab(string name, Action<GameObject> build)
{
    public string Name { get; } = name;

    internal void Build(GameObject target) => build(target);
}
