namespace EyeClinic.Content.Words;

/// <summary>
/// The languages the game speaks and the one it speaks now. The choice comes, first to last, from --lang, the
/// grown-ups' setting, the system's locale, else English.
/// </summary>
public static class Languages
{
    /// <summary>The settings key that holds the grown-ups' choice (a code, or empty for the system's).</summary>
    public const string SettingKey = "Language";

    /// <summary>Every language, English first.</summary>
    public static readonly IReadOnlyList<Language> All =
        [English.Table, Spanish.Table, French.Table, German.Table, Portuguese.Table, Russian.Table, Greek.Table];

    /// <summary>The words the system's menu entry and software centres show, copied into packaging/linux by language.</summary>
    public static readonly IReadOnlyList<Say> Packaged = [Say.GameName, Say.GameGenericName, Say.GameComment, Say.GameSummary];

    /// <summary>The language shown now; the game's boot sets it for each run.</summary>
    public static Language Current { get; set; } = English.Table;

    /// <summary>The codes, as a usage message lists them: "en, es, fr, ...".</summary>
    public static string Codes => string.Join(", ", All.Select(l => l.Code));

    /// <summary>The language of a code ("de", "DE", "pt-BR" and "pt_BR" give theirs), or null.</summary>
    public static Language? Find(string? code)
    {
        if (string.IsNullOrWhiteSpace(code)) return null;
        string c = code.Trim();
        int cut = c.IndexOfAny(['_', '-', '.', '@']);
        if (cut > 0) c = c[..cut];
        foreach (var l in All)
            if (string.Equals(l.Code, c, StringComparison.OrdinalIgnoreCase)) return l;
        return null;
    }

    /// <summary>
    /// The language of a POSIX locale as LANG, LC_ALL or LC_MESSAGES hold it ("de_AT.UTF-8"); LANGUAGE's list
    /// ("pt_BR:pt:en") is tried in order. "C", "POSIX" and anything unknown give null.
    /// </summary>
    public static Language? FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return null;
        foreach (var part in locale.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (part is "C" or "POSIX" || part.StartsWith("C.", StringComparison.Ordinal)) continue;
            var found = Find(part);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// The language to start in: the option's when given, else the setting's, else the system's, else English.
    /// Bad codes in the setting or the system are passed over (an option's is refused before this).
    /// </summary>
    public static Language Choose(string? option, string? setting, string? system) =>
        Find(option) ?? Find(setting) ?? FromLocale(system) ?? English.Table;
}
