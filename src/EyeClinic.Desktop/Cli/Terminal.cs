using EyeClinic.Content.Words;
using EyeClinic.Host.Storage;

namespace EyeClinic.Desktop.Cli;

/// <summary>
/// What the program writes on the terminal to a grown-up starting the game (a wrong option, the help, a settings
/// file mended, no window, a second copy), in the language of the run. That language is settled before the first
/// such message: --lang wherever it stands on the command line, even when another option is wrong, else the
/// grown-ups' stored choice, else the system's locale, else English; once the game is being built, the game's
/// own choice holds (the grown-ups' corner may change it). Developers' lines stay English: a script's errors, the
/// trace, the random player's report, the start-up timings, screenshots and the --gallery, --sounds and --icons
/// reports are matched by tests and scripts and read by maintainers; so is the configuration file's (a packager's).
/// </summary>
public static class Terminal
{
    private static readonly object Lock = new();
    private static IReadOnlyList<string> _args = [];
    private static bool _settled = true;

    /// <summary>Starts a run of the program on args; nothing is read until a message needs the language.</summary>
    public static void Begin(IReadOnlyList<string> args)
    {
        lock (Lock) { _args = args; _settled = false; }
    }

    /// <summary>From now on the language is the one the game chose at its boot, or the grown-ups chose since.</summary>
    public static void LeaveToTheGame()
    {
        lock (Lock) _settled = true;
    }

    /// <summary>The language messages are written in now.</summary>
    public static Language Language
    {
        get
        {
            lock (Lock)
            {
                if (!_settled)
                {
                    _settled = true;
                    Languages.Current = Choose(_args, Environment.GetEnvironmentVariable, Platform.SystemLanguage.Find());
                }
                return Languages.Current;
            }
        }
    }

    /// <summary>Writes a message to standard error, after the program's name.</summary>
    public static void Error(Notice notice) => Console.Error.WriteLine("eyeclinic: " + notice.In(Language));

    /// <summary>
    /// The language a run on args starts in, read from the command line as it stands (it may not parse), the
    /// settings file it names (or EYECLINIC_SETTINGS, or the usual one) and the system's locale.
    /// </summary>
    public static Language Choose(IReadOnlyList<string> args, Func<string, string?> env, string? systemLocale)
    {
        string? option = null, settings = null;
        for (int i = 0; i + 1 < args.Count; i++)
        {
            // an option's value never starts with "--", as the parser has it
            string value = args[i + 1];
            if (value.StartsWith("--", StringComparison.Ordinal) && value.Length > 2) continue;
            if (args[i] == "--lang" && Options.LanguageOf(value) is { } chosen) option = chosen.Code;
            else if (args[i] == "--settings" && value.Length > 0 && Options.SettingsFolderProblem("", value) == null) settings = value;
        }
        string? stored = null;
        if (option == null)
        {
            string path = settings ?? (env("EYECLINIC_SETTINGS") is { Length: > 0 } named ? named : SettingsStore.DefaultPath());
            // a path the store cannot take is the run's own message to give, in the locale's words
            try { if (Options.SettingsFolderProblem("", path) == null) stored = SettingsStore.Peek(path, Languages.SettingKey); }
            catch (Exception ex) when (ex is ArgumentException or IOException or UnauthorizedAccessException or NotSupportedException) { }
        }
        return Languages.Choose(option, stored, systemLocale);
    }
}
