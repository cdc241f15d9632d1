using System.Globalization;

namespace EyeClinic.Desktop.Platform;

/// <summary>The language the system asks for, as a locale name ("de_DE.UTF-8", "pt-BR"), or null.</summary>
public static class SystemLanguage
{
    /// <summary>
    /// On Linux and the BSDs the locale variables, in the order programs there read them for messages: LANGUAGE
    /// (a list, which counts only when a locale is set at all), LC_ALL, LC_MESSAGES, LANG. Elsewhere the user's
    /// interface language.
    /// </summary>
    public static string? Find(Func<string, string?>? env = null, bool? posix = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        if (posix ?? !(OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()))
        {
            string? locale = First(env("LC_ALL"), env("LC_MESSAGES"), env("LANG"));
            if (locale == null) return null;
            return locale is "C" or "POSIX" || locale.StartsWith("C.", StringComparison.Ordinal)
                ? locale
                : First(env("LANGUAGE") is { Length: > 0 } list ? list + ":" + locale : null, locale);
        }
        var ui = CultureInfo.CurrentUICulture.Name;
        return ui.Length > 0 ? ui : null;
    }

    private static string? First(params string?[] values)
    {
        foreach (var v in values) if (!string.IsNullOrWhiteSpace(v)) return v;
        return null;
    }
}
