using System.Collections.Frozen;
using System.Globalization;

namespace EyeClinic.Content.Words;

/// <summary>One language: its code, its own name, and its table of every <see cref="Say"/>.</summary>
public sealed class Language
{
    private readonly string[] _texts;

    /// <summary>A language from its table; a missing key reads as its English text until the table is fixed.</summary>
    public Language(string code, string name, IReadOnlyDictionary<Say, string> table)
    {
        Code = code;
        Name = name;
        Table = table.ToFrozenDictionary();
        var keys = Enum.GetValues<Say>();
        _texts = new string[keys.Length];
        foreach (var key in keys) _texts[(int)key] = table.TryGetValue(key, out var t) ? t : key.ToString();
    }

    /// <summary>The code used by --lang, the settings and the locale: "en", "de", "ru", ...</summary>
    public string Code { get; }

    /// <summary>The language's name in itself ("Deutsch"), as a grown-up looks for it.</summary>
    public string Name { get; }

    /// <summary>The table as written, so a test can find a missing or a stray entry.</summary>
    public IReadOnlyDictionary<Say, string> Table { get; }

    /// <summary>The text for key; never null, never allocates.</summary>
    public string this[Say key] => _texts[(int)key];

    /// <summary>The text for key with n put in for {0}.</summary>
    public string Format(Say key, int n) => string.Format(CultureInfo.InvariantCulture, this[key], n);

    /// <summary>The text for key with a number already written out put in for {0}.</summary>
    public string Format(Say key, string number) => this[key].Replace("{0}", number, StringComparison.Ordinal);

    /// <summary>
    /// The text for key with parts put in for {0}, {1}, ... in one pass, so a part that holds braces (a path, a
    /// system's message) stays as it is; a slot without a part stays as written.
    /// </summary>
    public string Fill(Say key, params string[] parts)
    {
        string text = this[key];
        if (parts.Length == 0 || text.IndexOf('{') < 0) return text;
        var sb = new System.Text.StringBuilder(text.Length + 64);
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '{')
            {
                int close = text.IndexOf('}', i + 1);
                if (close > i + 1 && int.TryParse(text.AsSpan(i + 1, close - i - 1), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n < parts.Length)
                {
                    sb.Append(parts[n]);
                    i = close;
                    continue;
                }
            }
            sb.Append(text[i]);
        }
        return sb.ToString();
    }

    /// <summary>The word for a digit 0 to 9.</summary>
    public string Digit(int d) => this[Say.Digit0 + d];

    public override string ToString() => Code;
}
