using System.Reflection;

namespace EyeClinic.Desktop.Cli;

/// <summary>The game's version: the one number set in Directory.Build.props, as the build stamped it.</summary>
public static class GameVersion
{
    /// <summary>The version, e.g. "0.6.0", without the build's source-revision suffix.</summary>
    public static string Text { get; } = Read();

    private static string Read()
    {
        string? v = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(v)) return typeof(GameVersion).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        int plus = v.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? v : v[..plus];
    }
}
