using System.Globalization;
using System.Text;
using EyeClinic.Desktop.Cli;

namespace EyeClinic.Desktop.Driver;

/// <summary>
/// Reads a script: one command a line, blank lines and '#' comments ignored, times in seconds.
/// Every line is checked before the run starts, so a typo never plays half a script.
/// </summary>
public static class ScriptParser
{
    /// <summary>The largest script read, in bytes: far more than any play-through needs.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>The longest line taken, in characters.</summary>
    public const int MaxLineLength = 1000;

    private static readonly HashSet<string> States = new(StringComparer.Ordinal) { "active", "inactive", "missing" };

    /// <summary>The commands of text; throws <see cref="ScriptException"/> naming the first bad line.</summary>
    public static List<ScriptCommand> Parse(string text)
    {
        var list = new List<ScriptCommand>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            if (lines[n].Length > MaxLineLength)
                throw new ScriptException(n + 1, $"the line is {lines[n].Length} characters long, more than the {MaxLineLength} a line may have");
            var line = lines[n].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            list.Add(ParseLine(n + 1, line));
        }
        return list;
    }

    /// <summary>
    /// The text of the script at path ("-" for standard input), or null with what is wrong: no more than
    /// <see cref="MaxBytes"/> is read from anything, so /dev/zero is refused as too large rather than filling the
    /// memory. A named pipe (a shell's process substitution) and /dev/null are read as files are; a folder is not.
    /// </summary>
    public static string? Read(string path, out string? problem)
    {
        problem = null;
        try
        {
            if (path != "-" && EyeClinic.Host.Storage.FileKind.NotAFile(path)?.Key == EyeClinic.Content.Words.Say.KindFolder)
            {
                problem = "is a folder, not a file";
                return null;
            }
            using var stream = path == "-" ? Console.OpenStandardInput() : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var bytes = new byte[MaxBytes + 1];
            int got = 0, n;
            while (got < bytes.Length && (n = stream.Read(bytes, got, bytes.Length - got)) > 0) got += n;
            if (got > MaxBytes)
            {
                problem = $"is larger than the {MaxBytes / 1024 / 1024} MB a script may be";
                return null;
            }
            return new UTF8Encoding(false, false).GetString(bytes, 0, got);
        }
        catch (FileNotFoundException) { problem = "does not exist"; }
        catch (DirectoryNotFoundException) { problem = "does not exist"; }
        catch (UnauthorizedAccessException) { problem = "cannot be read (permission denied)"; }
        catch (IOException ex) { problem = $"cannot be read ({ex.Message})"; }
        return null;
    }

    private static ScriptCommand ParseLine(int no, string line)
    {
        var split = Split(no, line);
        string verb = split[0].Text;
        var args = split.Skip(1).Select(w => w.Text).ToList();
        ScriptException Bad(string why) => new(no, why);
        double Time(string s, string what)
        {
            if (!double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || v < 0 || !double.IsFinite(v) || v > Options.MaxSeconds)
                throw Bad($"{what} must be a number of seconds from 0 to {Options.MaxSeconds}, not {Q(s)}");
            return v;
        }
        void Count(int min, int max)
        {
            if (args.Count < min || args.Count > max)
                throw Bad(min == max ? $"'{verb}' takes {min} argument{(min == 1 ? "" : "s")}, got {args.Count}"
                                     : $"'{verb}' takes {min} to {max} arguments, got {args.Count}");
        }
        switch (verb)
        {
            case "wait": Count(1, 1); return new(no, verb, args, Time(args[0], "the wait"));
            case "hold": Count(1, 1); return new(no, verb, args, Time(args[0], "the hold"));
            case "wait-focus":
                Count(1, 2);
                if (args[0].StartsWith('@') || args[0].StartsWith('.')) throw Bad($"wait-focus wants a name or a path of names, not {Q(args[0])}");
                Selector.Check(no, args[0]);
                return new(no, verb, args, args.Count == 2 ? Time(args[1], "the time limit") : 30);
            case "wait-scene":
            case "wait-for":
                Count(1, 2);
                if (verb == "wait-for") Selector.Check(no, args[0]);
                return new(no, verb, args, args.Count == 2 ? Time(args[1], "the time limit") : 30);
            // a tap with no object taps where the pointer is (a tool carried by taps put down where it was brought)
            case "tap": Count(0, 1); if (args.Count == 1) Selector.Check(no, args[0]); return new(no, verb, args);
            case "press": Count(1, 1); Selector.Check(no, args[0]); return new(no, verb, args);
            case "move": Count(1, 2); Selector.Check(no, args[0]); return new(no, verb, args, args.Count == 2 ? Time(args[1], "the move") : 0.3);
            case "release": Count(0, 0); return new(no, verb, args);
            case "drag":
                Count(2, 3); Selector.Check(no, args[0]); Selector.Check(no, args[1]);
                return new(no, verb, args, args.Count == 3 ? Time(args[2], "the drag") : 0.5);
            case "key":
                Count(1, 2);
                // one key by its name: "Escape,A" would parse as a third key, made of both
                var key = Enum.GetNames<EyeClinic.Host.Core.KeyCode>().FirstOrDefault(n => string.Equals(n, args[0], StringComparison.OrdinalIgnoreCase));
                if (key == null || key == nameof(EyeClinic.Host.Core.KeyCode.None))
                    throw Bad($"unknown key {Q(args[0])}");
                return new(no, verb, new[] { key }, args.Count == 2 ? Time(args[1], "the key's hold") : 0);
            case "setting":
                Count(2, 2);
                bool text = split[2].Quoted;
                if (!text && !int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                    throw Bad($"a setting value is a whole number or a text in double quotes, not {Q(args[1])}");
                return new(no, verb, new[] { args[0], args[1], text ? "text" : "int" });
            case "reward": Count(1, 1); return new(no, verb, args);
            case "expect-scene": Count(1, 1); return new(no, verb, args);
            case "expect":
                Count(2, 2); Selector.Check(no, args[0]);
                if (!States.Contains(args[1])) throw Bad($"state must be active, inactive or missing, not {Q(args[1])}");
                return new(no, verb, args);
            default: throw Bad($"unknown command {Q(verb)}");
        }
    }

    private static string Q(string s) => Options.Quote(s);

    // a word remembers whether it was quoted, so "setting" can tell a text from a number
    private readonly record struct Word(string Text, bool Quoted);

    /// <summary>
    /// Cuts a line at white space outside double quotes. Quotes may open in the middle of a word
    /// and are dropped: ab"c d" gives the single word abc d, marked as quoted.
    /// </summary>
    private static List<Word> Split(int no, string line)
    {
        var words = new List<Word>();
        var sb = new StringBuilder();
        bool inQuote = false, quotedWord = false, any = false;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (inQuote)
            {
                // A backslash escapes only a quote or another backslash, and only inside quotes;
                // before any other character it stays in the text.
                if (c == '\\' && i + 1 < line.Length && (line[i + 1] == '"' || line[i + 1] == '\\')) { sb.Append(line[++i]); continue; }
                if (c == '"') { inQuote = false; continue; }
                sb.Append(c);
                continue;
            }
            if (c == '"') { inQuote = true; quotedWord = true; any = true; continue; }
            if (char.IsWhiteSpace(c))
            {
                // Tests any, not the length of sb, so that a pair of quotes with nothing between
                // them still counts as a word.
                if (any) { words.Add(new Word(sb.ToString(), quotedWord)); sb.Clear(); any = false; quotedWord = false; }
                continue;
            }
            sb.Append(c); any = true;
        }
        if (inQuote) throw new ScriptException(no, "a double quote is not closed");
        if (any) words.Add(new Word(sb.ToString(), quotedWord));
        return words;
    }
}

/// <summary>A script line that cannot be parsed or that failed while it ran.</summary>
public sealed class ScriptException : Exception
{
    public ScriptException(int line, string reason) : base($"line {line}: {reason}") { Line = line; Reason = reason; }

    public int Line { get; }
    public string Reason { get; }
}
