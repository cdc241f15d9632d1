using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using EyeClinic.Host.Objects;

namespace EyeClinic.Desktop.Driver;

/// <summary>
/// The operations a scene can bind, by behaviour type name, for the scripts' <c>@Type.Operation</c>
/// selectors: looked up once, when a script is read, so a mistyped name is a script error on its line rather
/// than a selector that never finds anything.
/// </summary>
internal static class BoundOperations
{
    private static readonly Lazy<Dictionary<string, List<Type>>> Types = new(Collect);

    /// <summary>Why type.operation can never be bound, or null when some behaviour has it.</summary>
    public static string? Unknown(string type, string operation)
    {
        if (!Types.Value.TryGetValue(type, out var named)) return $"no behaviour is called {type}";
        // the named type or one built on it (a selector of a base type finds its derived tools too)
        foreach (var candidates in Types.Value.Values)
            foreach (var t in candidates)
                if (named.Exists(n => n.IsAssignableFrom(t)) && Declares(t, operation)) return null;
        return $"{type} has no operation {operation}";
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "behaviour types keep their methods (the annotation of Component), and a type the trimmer removed is in no scene")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "the base types of a behaviour type are behaviour types, which keep their methods")]
    private static bool Declares(Type type, string operation)
    {
        for (Type? t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == operation) return true;
        return false;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "a behaviour type the trimmer removed is in no scene, so no script can find it either")]
    private static Dictionary<string, List<Type>> Collect()
    {
        var byName = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        foreach (var assembly in new[] { typeof(Behaviour).Assembly, typeof(Game.Boot.GameBoot).Assembly })
            foreach (var t in assembly.GetTypes())
                if (typeof(Behaviour).IsAssignableFrom(t))
                {
                    if (!byName.TryGetValue(t.Name, out var list)) byName[t.Name] = list = new List<Type>();
                    list.Add(t);
                }
        return byName;
    }
}
