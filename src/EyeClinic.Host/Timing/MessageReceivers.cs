using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Timing;

/// <summary>
/// The receivers of messages, the one call that scene data makes by name (<c>SendMessage("EnableTool")</c>): a
/// behaviour type's method of that name (public or not, declared on the type or a base) with no argument or one
/// text, found once per type and name and called as a delegate, never through reflection's invoke.
/// </summary>
internal static class MessageReceivers
{
    private static readonly ConcurrentDictionary<(Type, string, bool), MethodInfo?> Found = new();

    /// <summary>The argument-less method name of type, or null when it has none.</summary>
    public static Action? Of(Behaviour receiver, string name) =>
        Find(receiver.KeptType, name, withText: false)?.CreateDelegate<Action>(receiver);

    /// <summary>The method name of type that takes one text, or null when it has none.</summary>
    public static Action<string>? WithText(Behaviour receiver, string name) =>
        Find(receiver.KeptType, name, withText: true)?.CreateDelegate<Action<string>>(receiver);

    private static MethodInfo? Find([DynamicallyAccessedMembers(Component.KeptMembers)] Type type, string name, bool withText)
    {
        var key = (type, name, withText);
        if (Found.TryGetValue(key, out var m)) return m;
        m = Lookup(type, name, withText ? new[] { typeof(string) } : Type.EmptyTypes);
        Found.TryAdd(key, m);
        return m;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "the base types of a component type are component types, which keep their methods")]
    private static MethodInfo? Lookup([DynamicallyAccessedMembers(Component.KeptMembers)] Type type, string name, Type[] arguments)
    {
        for (Type? t = type; t != null; t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                null, arguments, null);
            if (m != null && m.ReturnType == typeof(void)) return m;
            if (m != null) return null;
        }
        return null;
    }
}
