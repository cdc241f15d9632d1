namespace EyeClinic.Content.Words;

/// <summary>
/// A sentence the program writes to a grown-up on the terminal, kept as its key and what goes into it, so that it
/// can be said in the run's language there and in English in the trace. A part is a text as it stands (a path, a
/// number, the system's own words for an error), another notice said in the same language, or a list of notices
/// said one after another, split by semicolons.
/// </summary>
public sealed class Notice
{
    private readonly object[] _parts;

    public Notice(Say key, params object[] parts)
    {
        Key = key;
        _parts = parts;
    }

    public Say Key { get; }

    /// <summary>What goes into the key's {0}, {1}, ...: texts and notices.</summary>
    public IReadOnlyList<object> Parts => _parts;

    /// <summary>The sentence in language.</summary>
    public string In(Language language)
    {
        var texts = new string[_parts.Length];
        for (int i = 0; i < texts.Length; i++)
            texts[i] = _parts[i] switch
            {
                Notice n => n.In(language),
                IEnumerable<Notice> list => string.Join("; ", list.Select(n => n.In(language))),
                var other => Convert.ToString(other, System.Globalization.CultureInfo.InvariantCulture) ?? "",
            };
        return language.Fill(Key, texts);
    }

    /// <summary>The sentence in the language the game speaks now.</summary>
    public string Said => In(Languages.Current);

    /// <summary>The sentence in English, as the trace and the tests read it.</summary>
    public override string ToString() => In(English.Table);
}

/// <summary>Which words are written on the terminal rather than drawn on the screen.</summary>
public static class TerminalWords
{
    /// <summary>True for the words of the terminal's messages (the group right after the program's name and summary).</summary>
    public static bool Has(Say key) => key >= Say.HelpLine && key <= Say.QuotedLong;
}
