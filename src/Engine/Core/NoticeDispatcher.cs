/*
 * Delivers a notice by method name to the live components of one object. Send asks the Receivers
 * cache for a delegate keyed by component type, method name and whether an argument was sent. On a
 * miss, Build has FindMethod pick the method by reflection and compiles the call, so later sends
 * skip both steps. A type with no match is cached as null and passed over.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Engine.Core;

/// <summary>Finds a named method once per component type and calls it through a compiled delegate.</summary>
internal static class NoticeDispatcher
{
    private delegate void Receiver(Component target, object? argument);

    private static readonly ConcurrentDictionary<(Type Type, string Method, bool HasArgument), Receiver?> Receivers = new();

    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Send(GameObject target, string methodName, object? argument, bool hasArgument)
    {
        var components = target.Components;
        // Indexed, since a receiver may add components while this runs: foreach would throw,
        // whereas here the additions hear the notice too.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsAlive) continue;
            var receiver = Receivers.GetOrAdd((component.GetType(), methodName, hasArgument), Build);
            receiver?.Invoke(component, argument);
        }
    }

    private static Receiver? Build((Type Type, string Method, bool HasArgument) key)
    {
        var method = FindMethod(key.Type, key.Method, key.HasArgument);
        if (method is null) return null;
        var target = Expression.Parameter(typeof(Component), "target");
        var argument = Expression.Parameter(typeof(object), "argument");
        var parameters = method.GetParameters();
        // The cast runs on each send, so a boxed int sent to a float parameter throws
        // InvalidCastException.
        var arguments = parameters.Length == 0
            ? Array.Empty<Expression>()
            : new Expression[] { Expression.Convert(argument, parameters[0].ParameterType) };
        var call = Expression.Call(Expression.Convert(target, key.Type), method, arguments);
        return Expression.Lambda<Receiver>(call, target, argument).Compile();
    }

    private static MethodInfo? FindMethod(Type type, string name, bool hasArgument)
    {
        // DeclaredOnly at each level also finds private methods of base classes, and the nearest
        // level wins: a derived Hit() is chosen over a base Hit(int), even with an argument.
        for (var current = type; current is not null && current != typeof(Component); current = current.BaseType)
        {
            var candidates = current.GetMethods(Instance | BindingFlags.DeclaredOnly).Where(m => m.Name == name).ToList();
            var withArgument = candidates.FirstOrDefault(m => m.GetParameters().Length == 1);
            var withoutArgument = candidates.FirstOrDefault(m => m.GetParameters().Length == 0);
            // A receiver that takes nothing also hears notices sent with an argument.
            var chosen = hasArgument ? withArgument ?? withoutArgument : withoutArgument;
            if (chosen is not null) return chosen;
        }
        return null;
    }
}
