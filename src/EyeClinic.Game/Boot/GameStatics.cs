using System.Reflection;
using EyeClinic.Game.Shell;
using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Boot;

/// <summary>
/// Resets the game's class-level state for a new host: every static field of a behaviour type that refers
/// to a behaviour (the <c>instance</c>-style fields) is emptied, and the settings access points at the host's store.
/// </summary>
public static class GameStatics
{
    private static readonly FieldInfo[] InstanceFields = typeof(GameStatics).Assembly.GetTypes()
        .Where(t => typeof(Behaviour).IsAssignableFrom(t) || t.GetCustomAttribute<ResetOnNewHostAttribute>() != null)
        .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(f => !f.IsLiteral && !f.IsInitOnly && (typeof(Component).IsAssignableFrom(f.FieldType) || f.GetCustomAttribute<ResetOnNewHostAttribute>() != null))
        .ToArray();

    /// <summary>Empties the class-level references and binds the settings to host.</summary>
    public static void Reset(EyeClinic.Host.GameHost host)
    {
        foreach (var f in InstanceFields)
            f.SetValue(null, f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null);
        MyUtils.Store = host.Settings;
    }
}
