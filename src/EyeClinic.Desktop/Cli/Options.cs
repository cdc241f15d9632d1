using System.Globalization;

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

    public const string Usage = """
        usage: eyeclinic [options]
          --headless            no window, no sound card; frames of exactly 1/60 s, run as fast as the machine allows
          --script FILE         play the commands of FILE (with or without a window); - reads standard input
          --trace FILE          write the trace as JSON lines to FILE (- for standard output)
          --trace-input         the trace also gets the pointer and key events the game received, with what each hit
          --trace-objects       the trace also gets objects switched on and off, and the object count once a second
          --seconds N           stop after N seconds of real time (headless default: end of the script, else 60)
          --scene NAME          start in scene NAME instead of the splash (the surviving objects are made first, as at launch)
          --settings FILE       the settings file to use
          --seed N              seed every random draw: the same seed and script give the same trace
          --no-ads              every advertising request returns at once and shows nothing
          --no-gate             outside pages open at the first tap, without the grown-up's question
          --dev-keys            developer keys act
          --calm                calm mode: repeating animations at half speed, small confetti, no shakes or flashes
          --pointer P           the pointer: painted (the big one), system or none (a touch screen)
          --scan S              one switch: the focus steps by itself every S seconds (0.5 to 10; 0 is off), any key presses
          --screenshot T:FILE   write a PNG of the window at real time T (with a window; may be repeated)
          --monkey N            the random player sends N random presses, drags, moves and back keys (from the start scene or --scene)
          --monkey-keep         the random player never quits the game (the exit dialog's yes is answered with no)
          --monkey-stay         the random player goes back to the start scene whenever a menu (a scene before it) loads
          --monkey-keys SHARE   that share of the random player's gestures (0 to 1, default 0) are keys: arrows, Return, Space, Escape
          --gallery DIR         write every painted picture as a PNG under DIR, with a contact sheet DIR/index.png
          --sounds DIR          write every sound as a 16-bit WAV under DIR, with its measured figures in DIR/figures.txt
          --icons DIR           write the game's icon as PNGs (DIR/hicolor/NxN/apps/eyeclinic.png) and DIR/eyeclinic.ico
          --lang CODE           play in that language (en, es, fr, de, pt, ru, el) instead of the chosen or the system's one
          --version             print the game's version
          --size WxH            open the window at W × H pixels (headless: a screen of that size), e.g. 1024x768
          --help
        """;

    /// <summary>The longest run and the latest screenshot time taken: a year of seconds. More is a slip, not a plan.</summary>
    public const double MaxSeconds = 31_536_000;

    /// <summary>The shortest run taken, in seconds.</summary>
    public const double MinSeconds = 0.001;

    // a finite number of seconds from 0 to MaxSeconds; NaN and the infinities are not numbers of seconds
    private static bool TrySeconds(string text, out double seconds) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds)
        && double.IsFinite(seconds) && seconds >= 0 && seconds <= MaxSeconds;

    /// <summary>A value for a message, in quotes, cut short when it is long.</summary>
    public static string Quote(string s) => s.Length <= 60 ? $"'{s}'" : $"'{s[..60]}…' ({s.Length:N0} characters)";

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
                    throw new OptionsException($"option {a} needs a value");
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
                            throw new OptionsException($"--seconds wants a number of seconds from {MinSeconds} to {MaxSeconds}, not {Quote(v)}");
                        o.Seconds = s;
                        break;
                    }
                case "--scene": o.Scene = Value(); break;
                case "--settings":
                    o.SettingsPath = Value();
                    if (o.SettingsPath.Length == 0) throw new OptionsException("--settings wants a file name, not an empty text");
                    if (SettingsFolderProblem(o.SettingsPath) is { } why) throw new OptionsException($"--settings {why}");
                    break;
                case "--seed":
                    {
                        var v = Value();
                        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s))
                            throw new OptionsException($"--seed wants a whole number, not {Quote(v)}");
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
                            _ => throw new OptionsException($"--pointer wants painted, system or none, not {Quote(v)}"),
                        };
                        break;
                    }
                case "--scan":
                    {
                        var v = Value();
                        if (!TrySeconds(v, out var s) || (s != 0 && (s < 0.5 || s > 10)))
                            throw new OptionsException($"--scan wants the seconds between steps, 0.5 to 10 (0 is off), not {Quote(v)}");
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
                            throw new OptionsException($"--screenshot wants TIME:FILE with TIME from 0 to {MaxSeconds} seconds, e.g. 2.5:shot.png, not {Quote(v)}");
                        o.Screenshots.Add((t, v[(colon + 1)..]));
                        break;
                    }
                case "--monkey":
                    {
                        var v = Value();
                        if (!long.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
                            throw new OptionsException($"--monkey wants a positive whole number of events, not {Quote(v)}");
                        o.Monkey = n;
                        break;
                    }
                case "--monkey-keep": o.MonkeyKeep = true; break;
                case "--monkey-stay": o.MonkeyStay = true; break;
                case "--monkey-keys":
                    {
                        var v = Value();
                        if (!double.TryParse(v, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var share) || share > 1)
                            throw new OptionsException($"--monkey-keys wants the share of gestures that are keys, 0 to 1, not {Quote(v)}");
                        o.MonkeyKeys = share;
                        break;
                    }
                case "--gallery": o.GalleryDir = Folder(a, Value()); break;
                case "--sounds": o.SoundsDir = Folder(a, Value()); break;
                case "--size": o.Size = ParseSize(Value()); break;
                case "--lang":
                    {
                        var v = Value();
                        var found = EyeClinic.Content.Words.Languages.All.FirstOrDefault(l => string.Equals(l.Code, v, StringComparison.OrdinalIgnoreCase))
                            ?? throw new OptionsException($"--lang wants one of the game's languages ({EyeClinic.Content.Words.Languages.Codes}), not {Quote(v)}");
                        o.Language = found.Code;
                        break;
                    }
                case "--help": case "-h": o.Help = true; break;
                default: throw new OptionsException($"unknown option {Quote(a)}");
            }
        }
        if ((o.TraceInput || o.TraceObjects) && o.TracePath == null)
            throw new OptionsException($"{(o.TraceInput ? "--trace-input" : "--trace-objects")} adds to the trace; give --trace FILE too");
        if ((o.MonkeyKeep || o.MonkeyStay) && o.Monkey == null)
            throw new OptionsException($"{(o.MonkeyKeep ? "--monkey-keep" : "--monkey-stay")} goes with --monkey N");
        if (o.MonkeyKeys > 0 && o.Monkey == null)
            throw new OptionsException("--monkey-keys goes with --monkey N");
        if (o.Monkey != null && o.ScriptPath != null)
            throw new OptionsException("--monkey and --script both drive the pointer; give one of them");
        if (o.Headless && o.Screenshots.Count > 0)
            throw new OptionsException("--screenshot needs a window; leave out --headless");
        return o;
    }

    // an empty folder name would write into whatever folder the game was started from
    private static string Folder(string option, string v) =>
        v.Length > 0 ? v : throw new OptionsException($"{option} wants a folder, not an empty text");

    /// <summary>
    /// Why path cannot be a settings file although it may not exist yet (it ends in a slash, so it names a folder),
    /// or null. Worded to follow the path's source: "--settings x/ ends in ...".
    /// </summary>
    public static string? SettingsFolderProblem(string path) =>
        Path.EndsInDirectorySeparator(path)
            ? $"{path} ends in '{path[^1]}', so it names a folder; give the path of a file, e.g. {Path.Combine(path, "settings.json")}"
            : null;

    private static (int, int) ParseSize(string v)
    {
        var parts = v.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w >= 160 && h >= 90 && w <= MaxSide && h <= MaxSide)
            return (w, h);
        throw new OptionsException($"--size wants WIDTHxHEIGHT in pixels, from 160x90 to {MaxSide}x{MaxSide}, e.g. 1024x768, not '{v}'");
    }
}

/// <summary>A command line the program cannot run.</summary>
public sealed class OptionsException : Exception
{
    public OptionsException(string message) : base(message) { }
}
