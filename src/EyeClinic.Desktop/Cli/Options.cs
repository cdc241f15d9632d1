using System.Globalization;
using EyeClinic.Content.Words;

namespace EyeClinic.Desktop.Cli;

/// <summary>The program's command line, checked before anything starts.</summary>
public sealed class Options
{
    public bool Headless { get; private set; }
    public string? ScriptPath { get; private set; }
    public string? TracePath { get; private set; }
    public double? Seconds { get; private set; }
    public string? Scene { get; private set; }
    public string? SettingsPath { get; private set; }
    public int? Seed { get; private set; }
    public bool NoAds { get; private set; }
    /// <summary>Outside pages open at the first tap, without the grown-up's gate (kiosks, tests).</summary>
    public bool NoGate { get; private set; }
    public bool DevKeys { get; private set; }
    /// <summary>Scan mode for one switch: seconds between the focus's own steps (null: as the grown-ups' corner has it; 0: off).</summary>
    public double? Scan { get; private set; }
    /// <summary>Calm mode for this run (null: as the grown-ups' corner has it).</summary>
    public bool Calm { get; private set; }
    /// <summary>The pointer for this run: painted, system or none (null: as the grown-ups' corner has it).</summary>
    public EyeClinic.Host.Pointer.PointerLook? Pointer { get; private set; }
    public List<(double time, string file)> Screenshots { get; } = new();
    public string? GalleryDir { get; private set; }
    public string? SoundsDir { get; private set; }
    /// <summary>Where to write the game's icons for a desktop entry, or null.</summary>
    public string? IconsDir { get; private set; }
    public bool Help { get; private set; }
    /// <summary>Print the game's version and stop.</summary>
    public bool Version { get; private set; }
    /// <summary>The window's size when it opens (the headless screen's size); null: the usual 1280 × 720 window, a 1920 × 1080 screen.</summary>
    public (int width, int height)? Size { get; private set; }

    /// <summary>The largest side --size accepts, so a typing slip cannot ask for a window of gigabytes.</summary>
    public const int MaxSide = 8192;
    /// <summary>The trace gets the pointer and key events the game received, with the object each hit.</summary>
    public bool TraceInput { get; private set; }
    /// <summary>The trace gets activations of named objects and the scene's object count once a second.</summary>
    public bool TraceObjects { get; private set; }
    /// <summary>Random events the random player sends (--monkey N), or null when it does not play.</summary>
    public long? Monkey { get; private set; }
    /// <summary>The random player never lets the game quit: the exit dialog's yes is answered with no.</summary>
    public bool MonkeyKeep { get; private set; }
    /// <summary>The random player goes back to its start scene whenever a scene before it in the build order loads.</summary>
    public bool MonkeyStay { get; private set; }
    /// <summary>The share of the random player's gestures that are keys (--monkey-keys), 0 to 1; 0 sends none.</summary>
    public double MonkeyKeys { get; private set; }
    /// <summary>The language to play in (--lang CODE), ahead of the grown-ups' choice and the system's; null for none.</summary>
    public string? Language { get; private set; }


    /// <summary>The longest run and the latest screenshot time taken: a year of seconds. More is a slip, not a plan.</summary>
    public const double MaxSeconds = 31_536_000;

    /// <summary>The shortest run taken, in seconds.</summary>
    public const double MinSeconds = 0.001;

    // a finite number of seconds from 0 to MaxSeconds; NaN and the infinities are not numbers of seconds
    private static bool TrySeconds(string text, out double seconds) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds)
        && double.IsFinite(seconds) && seconds >= 0 && seconds <= MaxSeconds;

    /// <summary>A value for a message, in quotes, cut short when it is long; in English, as the scripts' messages are.</summary>
    public static string Quote(string s) => Quoted(s).ToString()!;

    /// <summary>A value for a message to a grown-up: the quoted text, or a notice of its first characters and its length.</summary>
    public static object Quoted(string s) =>
        s.Length <= 60 ? $"'{s}'" : new Notice(Say.QuotedLong, s[..60], s.Length.ToString("N0", CultureInfo.InvariantCulture));

    /// <summary>Parses args; throws <see cref="OptionsException"/> with a message that says what is wrong.</summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Value()
            {
                if (i + 1 >= args.Count || (args[i + 1].StartsWith("--", StringComparison.Ordinal) && args[i + 1].Length > 2))
                    throw new OptionsException(Say.OptionNeedsValue, a);
                return args[++i];
            }
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--script": o.ScriptPath = Value(); break;
                case "--trace": o.TracePath = Value(); break;
                case "--trace-input": o.TraceInput = true; break;
                case "--trace-objects": o.TraceObjects = true; break;
                case "--seconds":
                    {
                        var v = Value();
                        if (!TrySeconds(v, out var s) || s < MinSeconds)
                            throw new OptionsException(Say.SecondsWanted, MinSeconds, MaxSeconds, Quoted(v));
                        o.Seconds = s;
                        break;
                    }
                case "--scene": o.Scene = Value(); break;
                case "--settings":
                    o.SettingsPath = Value();
                    if (o.SettingsPath.Length == 0) throw new OptionsException(Say.SettingsNameEmpty);
                    if (SettingsFolderProblem("--settings", o.SettingsPath) is { } why) throw new OptionsException(why);
                    break;
                case "--seed":
                    {
                        var v = Value();
                        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s))
                            throw new OptionsException(Say.SeedWanted, Quoted(v));
                        o.Seed = s;
                        break;
                    }
                case "--no-ads": o.NoAds = true; break;
                case "--no-gate": o.NoGate = true; break;
                case "--dev-keys": o.DevKeys = true; break;
                case "--calm": o.Calm = true; break;
                case "--pointer":
                    {
                        var v = Value();
                        o.Pointer = v switch
                        {
                            "painted" => EyeClinic.Host.Pointer.PointerLook.Painted,
                            "system" => EyeClinic.Host.Pointer.PointerLook.System,
                            "none" => EyeClinic.Host.Pointer.PointerLook.None,
                            _ => throw new OptionsException(Say.PointerWanted, Quoted(v)),
                        };
                        break;
                    }
                case "--scan":
                    {
                        var v = Value();
                        if (!TrySeconds(v, out var s) || (s != 0 && (s < 0.5 || s > 10)))
                            throw new OptionsException(Say.ScanWanted, Quoted(v));
                        o.Scan = s;
                        break;
                    }
                case "--version": o.Version = true; break;
                case "--icons": o.IconsDir = Folder(a, Value()); break;
                case "--screenshot":
                    {
                        var v = Value();
                        int colon = v.IndexOf(':');
                        if (colon <= 0 || colon == v.Length - 1 || !TrySeconds(v[..colon], out var t))
                            throw new OptionsException(Say.ScreenshotWanted, MaxSeconds, Quoted(v));
                        o.Screenshots.Add((t, v[(colon + 1)..]));
                        break;
                    }
                case "--monkey":
                    {
                        var v = Value();
                        if (!long.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
                            throw new OptionsException(Say.MonkeyWanted, Quoted(v));
                        o.Monkey = n;
                        break;
                    }
                case "--monkey-keep": o.MonkeyKeep = true; break;
                case "--monkey-stay": o.MonkeyStay = true; break;
                case "--monkey-keys":
                    {
                        var v = Value();
                        if (!double.TryParse(v, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var share) || !(share >= 0 && share <= 1))
                            throw new OptionsException(Say.MonkeyKeysWanted, Quoted(v));
                        o.MonkeyKeys = share;
                        break;
                    }
                case "--gallery": o.GalleryDir = Folder(a, Value()); break;
                case "--sounds": o.SoundsDir = Folder(a, Value()); break;
                case "--size": o.Size = ParseSize(Value()); break;
                case "--lang":
                    {
                        var v = Value();
                        o.Language = LanguageOf(v)?.Code ?? throw new OptionsException(Say.LangWanted, Languages.Codes, Quoted(v));
                        break;
                    }
                case "--help": case "-h": o.Help = true; break;
                default: throw new OptionsException(Say.OptionUnknown, Quoted(a));
            }
        }
        if ((o.TraceInput || o.TraceObjects) && o.TracePath == null)
            throw new OptionsException(Say.TraceWanted, o.TraceInput ? "--trace-input" : "--trace-objects");
        if ((o.MonkeyKeep || o.MonkeyStay) && o.Monkey == null)
            throw new OptionsException(Say.MonkeyWantedWith, o.MonkeyKeep ? "--monkey-keep" : "--monkey-stay");
        if (o.MonkeyKeys > 0 && o.Monkey == null)
            throw new OptionsException(Say.MonkeyWantedWith, "--monkey-keys");
        if (o.Monkey != null && o.ScriptPath != null)
            throw new OptionsException(Say.MonkeyOrScript);
        if (o.Headless && o.Screenshots.Count > 0)
            throw new OptionsException(Say.ScreenshotNeedsWindow);
        return o;
    }

    // an empty folder name would write into whatever folder the game was started from
    private static string Folder(string option, string v) =>
        v.Length > 0 ? v : throw new OptionsException(Say.FolderWanted, option);

    /// <summary>
    /// Why path cannot be a settings file although it may not exist yet (it ends in a slash, so it names a folder),
    /// or null. from names where the path came from, and begins the message: "--settings x/ ends in ...".
    /// </summary>
    public static Notice? SettingsFolderProblem(object from, string path) =>
        Path.EndsInDirectorySeparator(path)
            ? new Notice(Say.PathNamesFolder, from, path, path[^1].ToString(), Path.Combine(path, "settings.json"))
            : null;

    /// <summary>The language of a code as --lang takes it (exactly a code the game has, in any case), or null.</summary>
    public static Language? LanguageOf(string code) =>
        Languages.All.FirstOrDefault(l => string.Equals(l.Code, code, StringComparison.OrdinalIgnoreCase));

    private static (int, int) ParseSize(string v)
    {
        var parts = v.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w >= 160 && h >= 90 && w <= MaxSide && h <= MaxSide)
            return (w, h);
        throw new OptionsException(Say.SizeWanted, MaxSide, v);
    }
}

/// <summary>A command line the program cannot run; its message is in English, its notice says it in any language.</summary>
public sealed class OptionsException : Exception
{
    public OptionsException(Notice notice) : base(notice.ToString()) { Notice = notice; }

    public OptionsException(Say key, params object[] parts) : this(new Notice(key, parts)) { }

    /// <summary>What is wrong, to be said in the run's language.</summary>
    public Notice Notice { get; }
}
