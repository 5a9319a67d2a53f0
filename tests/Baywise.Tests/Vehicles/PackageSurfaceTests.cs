using System.Reflection;
using Baywise.Engine;
using Baywise.Vehicles;
using nkast.Aether.Physics2D.Dynamics;

namespace Baywise.Tests.Vehicles;

/// <summary>The physics library is the package's own business: nothing a user of the package can reach names it.</summary>
public class PackageSurfaceTests
{
    static readonly Assembly Physics = typeof(World).Assembly;

    [Fact]
    public void Nothing_a_user_of_the_package_can_reach_names_a_physics_library_type()
    {
        var leaks = new List<string>();
        foreach (var type in typeof(CarController).Assembly.GetExportedTypes())
        {
            foreach (var used in new[] { type.BaseType }.Concat(type.GetInterfaces()))
                if (used != null && Names(used))
                    leaks.Add($"{type.Name} derives from {used.Name}");
            foreach (var member in Reachable(type))
                foreach (var used in Signature(member))
                    if (Names(used))
                        leaks.Add($"{type.Name}.{member.Name} uses {used.FullName}");
        }
        Assert.True(leaks.Count == 0, "The package shows the physics library:\n" + string.Join("\n", leaks));
    }

    /// <summary>Public members, and protected ones where a class outside the package could derive to reach them.</summary>
    static IEnumerable<MemberInfo> Reachable(Type type)
    {
        bool derivable = !type.IsSealed && type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(c => c.IsPublic || c.IsFamily || c.IsFamilyOrAssembly);
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var member in type.GetMembers(all))
        {
            var access = member switch
            {
                FieldInfo f => (f.IsPublic, f.IsFamily || f.IsFamilyOrAssembly),
                MethodBase m => (m.IsPublic, m.IsFamily || m.IsFamilyOrAssembly),
                PropertyInfo p => p.GetAccessors(true) is var a ? (a.Any(x => x.IsPublic), a.Any(x => x.IsFamily || x.IsFamilyOrAssembly)) : default,
                EventInfo e => e.AddMethod is { } add ? (add.IsPublic, add.IsFamily || add.IsFamilyOrAssembly) : default,
                _ => (false, false),
            };
            if (access.Item1 || (derivable && access.Item2))
                yield return member;
        }
    }

    static IEnumerable<Type> Signature(MemberInfo member) => member switch
    {
        FieldInfo f => new[] { f.FieldType },
        PropertyInfo p => p.GetIndexParameters().Select(x => x.ParameterType).Prepend(p.PropertyType),
        EventInfo e => e.EventHandlerType is { } handler ? new[] { handler } : Array.Empty<Type>(),
        MethodInfo m => m.GetParameters().Select(x => x.ParameterType).Prepend(m.ReturnType),
        ConstructorInfo c => c.GetParameters().Select(x => x.ParameterType),
        _ => Array.Empty<Type>(),
    };

    /// <summary>Whether the type is the physics library's, or is built from one (an array, a reference, a generic argument).</summary>
    static bool Names(Type type)
    {
        if (type.Assembly == Physics)
            return true;
        if (type.HasElementType)
            return Names(type.GetElementType()!);
        return type.IsGenericType && type.GetGenericArguments().Any(Names);
    }
}
