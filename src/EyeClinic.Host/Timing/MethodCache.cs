using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Timing;

/// <summary>
/// Finds a behaviour's argument-less method by name (public or not, declared on the type or a base),
/// once per type and name.
/// </summary>
internal static class MethodCache
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    public static MethodInfo? Find([DynamicallyAccessedMembers(Component.KeptMembers)] Type type, string name)
    {
        var key = (type, name);
        if (Cache.TryGetValue(key, out var m)) return m;
        m = Lookup(type, name, Type.EmptyTypes);
        Cache.TryAdd(key, m);
        return m;
    }

    /// <summary>A method by name that takes exactly one argument of type argType (for bindings with an argument).</summary>
    public static MethodInfo? FindWithArg([DynamicallyAccessedMembers(Component.KeptMembers)] Type type, string name, Type argType)
    {
        var key = (type, name + "(" + argType.FullName + ")");
        if (Cache.TryGetValue(key, out var m)) return m;
        m = Lookup(type, name, new[] { argType });
        Cache.TryAdd(key, m);
        return m;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "the base types of a component type are component types, which keep their methods")]
    private static MethodInfo? Lookup([DynamicallyAccessedMembers(Component.KeptMembers)] Type type, string name, Type[] arguments)
    {
        for (Type? t = type; t != null; t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                null, arguments, null);
            if (m != null) return m;
        }
        return null;
    }
}
