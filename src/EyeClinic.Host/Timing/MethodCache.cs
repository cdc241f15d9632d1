using System.Collections.Concurrent;
using System.Reflection;

namespace EyeClinic.Host.Timing;

/// <summary>
/// Finds a behaviour's argument-less method by name (public or not, declared on the type or a base),
/// once per type and name.
/// </summary>
internal static class MethodCache
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    public static MethodInfo? Find(Type type, string name) =>
        Cache.GetOrAdd((type, name), static key =>
        {
            for (var t = key.Item1; t != null; t = t.BaseType)
            {
                var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                    null, Type.EmptyTypes, null);
                if (m != null) return m;
            }
            return null;
        });

    /// <summary>A method by name that takes exactly one argument of type argType (for bindings with an argument).</summary>
    public static MethodInfo? FindWithArg(Type type, string name, Type argType) =>
        Cache.GetOrAdd((type, name + "(" + argType.FullName + ")"), key =>
        {
            for (var t = key.Item1; t != null; t = t.BaseType)
            {
                var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                    null, new[] { argType }, null);
                if (m != null) return m;
            }
            return null;
        });
}
