using System.Reflection;
using System.Runtime.CompilerServices;
using Game.Core;

namespace Game.Tests.Architecture;

/// <summary>
/// Events and hooks live on instances or the world's notice hub, never on a class, where they would outlive every
/// scene. A hook here is a static event, or a static delegate field or property that can be set.
/// </summary>
public sealed class ClassWideHooksTests
{
    [Fact]
    public void No_game_type_holds_a_static_event_or_a_static_delegate()
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var hooks = from type in typeof(Notices).Assembly.GetTypes()
                    where !type.IsDefined(typeof(CompilerGeneratedAttribute))
                    from member in type.GetEvents(Statics).Cast<MemberInfo>()
                        .Concat(type.GetFields(Statics).Where(f => !f.IsInitOnly && !f.IsDefined(typeof(CompilerGeneratedAttribute)) && IsDelegate(f.FieldType)))
                        .Concat(type.GetProperties(Statics).Where(p => p.CanWrite && IsDelegate(p.PropertyType)))
                    select $"{type.FullName}.{member.Name}";
        Assert.Empty(hooks);
    }

    private static bool IsDelegate(Type type) => typeof(Delegate).IsAssignableFrom(type);
}
