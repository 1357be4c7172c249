using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Which per-frame hooks each component type overrides, found once per type, so the frame walks only the components
/// that have work in each hook instead of every component.
/// </summary>
internal static class FrameHookTable
{
    // Facts about types, the same for every world and scene.
    private static readonly ConcurrentDictionary<Type, FrameHooks> ByType = new();

    public static FrameHooks Of(Component component) => ByType.GetOrAdd(component.GetType(), Find);

    private static FrameHooks Find(Type type) =>
        (Overrides(type, "OnFixedUpdate") ? FrameHooks.FixedUpdate : FrameHooks.None)
        | (Overrides(type, "OnUpdate") ? FrameHooks.Update : FrameHooks.None)
        | (Overrides(type, "OnLateUpdate") ? FrameHooks.LateUpdate : FrameHooks.None);

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
