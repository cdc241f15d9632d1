using System.Text.RegularExpressions;
using EyeClinic.Content.Words;
using EyeClinic.Desktop.Cli;
using EyeClinic.Desktop.Tests.Driver;

namespace EyeClinic.Desktop.Tests.Cli;

/// <summary>
/// The messages a grown-up meets on the terminal are in the run's language, settled before the first of them:
/// --lang anywhere on the command line (even beside a wrong option), else the stored choice, else the locale.
/// The trace and the English messages stay as tests and scripts read them.
/// </summary>
public sealed class TerminalLanguageTests : IDisposable
{
    // these runs choose their language themselves
    private readonly ProgramRun _run = new() { English = false };
    private readonly Dictionary<string, string?> _saved = new();

    public TerminalLanguageTests()
    {
        // the machine's own locale must not decide what these runs speak
        Env("LC_ALL", "C.UTF-8");
        Env("LANGUAGE", null);
        Env("LC_MESSAGES", null);
        Env("EYECLINIC_SETTINGS", _run.SettingsFile);
    }

    public void Dispose()
    {
        foreach (var (name, value) in _saved) Environment.SetEnvironmentVariable(name, value);
        Languages.Current = English.Table;
        _run.Dispose();
    }

    private void Env(string name, string? value)
    {
        if (!_saved.ContainsKey(name)) _saved[name] = Environment.GetEnvironmentVariable(name);
        Environment.SetEnvironmentVariable(name, value);
    }

    private (int code, string stdout, string stderr) Run(params string[] args)
    {
        var out_ = new StringWriter();
        var old = Console.Out;
        Console.SetOut(out_);
        try
        {
            var (code, err) = _run.Run(args);
            return (code, out_.ToString(), err);
        }
        finally { Console.SetOut(old); }
    }

    public static TheoryData<string, string, string> GermanBadOptions => new()
    {
        // how German is asked for (LOCALE: the system's, STORED: the settings file's), the command line, what is wrong
        { "", "--bogus --lang de", "unbekannte Option '--bogus'" },
        { "", "--lang de --seconds soon", "--seconds erwartet eine Zahl von Sekunden zwischen 0.001 und 31536000, nicht 'soon'" },
        { "", "--lang fr --monkey-keep --lang de", "--monkey-keep gehört zu --monkey N" },
        { "LOCALE", "--bogus", "unbekannte Option '--bogus'" },
        { "LOCALE", "--size 10x10", "--size erwartet BREITExHÖHE in Pixeln, von 160x90 bis 8192x8192, z. B. 1024x768, nicht '10x10'" },
        { "LOCALE", "--lang xx", "--lang erwartet eine der Sprachen des Spiels (en, es, fr, de, pt, ru, el), nicht 'xx'" },
        { "STORED", "--settings DIR/settings.json --pointer huge", "--pointer erwartet painted, system oder none, nicht 'huge'" },
        { "STORED", "--settings DIR/settings.json --lang klingon", "--lang erwartet eine der Sprachen des Spiels (en, es, fr, de, pt, ru, el), nicht 'klingon'" },
    };

    [Theory]
    [MemberData(nameof(GermanBadOptions))]
    public void ABadOption_IsSaidInGerman_WithTheGermanUsage_AndExit2(string how, string args, string message)
    {
        if (how == "LOCALE") Env("LC_ALL", "de_DE.UTF-8");
        if (how == "STORED") File.WriteAllText(_run.SettingsFile, """{ "Language": "de" }""");
        var (code, stdout, err) = Run(args.Replace("DIR", _run.Dir).Split(' '));
        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        var lines = err.Split('\n');
        Assert.Equal("eyeclinic: " + message, lines[0]);
        Assert.Equal("Aufruf: eyeclinic [Optionen]", lines[1]);
        Assert.Contains("  --lang CODE           in dieser Sprache spielen (en, es, fr, de, pt, ru, el)", err, StringComparison.Ordinal);
        // a stored choice is only read: the file is left as it was
        if (how == "STORED") Assert.Equal("""{ "Language": "de" }""", File.ReadAllText(_run.SettingsFile));
    }

    [Theory]
    [InlineData("--help --lang ru", "")]
    [InlineData("--help", "ru_RU.UTF-8")]
    [InlineData("-h", "ru_UA.KOI8-U")]
    public void Help_IsInRussian(string args, string locale)
    {
        if (locale.Length > 0) Env("LC_ALL", locale);
        var (code, stdout, err) = Run(args.Split(' '));
        Assert.Equal(0, code);
        Assert.Equal("", err);
        var lines = stdout.Split('\n');
        Assert.Equal($"eyeclinic {GameVersion.Text}, игра для маленьких детей, в которой игрок — глазной врач", lines[0]);
        Assert.Equal("использование: eyeclinic [параметры]", lines[1]);
        Assert.Contains("  --settings FILE       файл настроек, которым пользоваться", stdout, StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutAnyChoice_TheMessagesAreTheEnglishOnes()
    {
        var (code, _, err) = Run("--seed", "x");
        Assert.Equal(2, code);
        Assert.StartsWith("eyeclinic: --seed wants a whole number, not 'x'\nusage: eyeclinic [options]\n", err.ReplaceLineEndings("\n"), StringComparison.Ordinal);
        (code, var stdout, _) = Run("--help");
        Assert.Equal(0, code);
        Assert.StartsWith($"eyeclinic {GameVersion.Text}, a game for young children in which the player is an eye doctor\nusage: eyeclinic [options]\n",
            stdout.ReplaceLineEndings("\n"), StringComparison.Ordinal);
    }

    [Theory]
    // the settings file as it is (null: none), its backup, the command line's language, the stored one said in
    [InlineData("{ \"Language\": \"es\", \"Music\": ", "{ \"Language\": \"es\" }", null,
        "no se pudo leer el archivo de ajustes FILE (no es JSON válido: ", "se recuperó la copia de seguridad", "restored the backup")]
    [InlineData("garbage", null, "fr",
        "le fichier de réglages FILE n'a pas pu être lu (pas du JSON valide : ", "le jeu repart des réglages d'origine", "started from defaults")]
    [InlineData("{ \"Language\": \"el\", \"Music\": true }", null, null,
        "το αρχείο ρυθμίσεων FILE ήταν εν μέρει λάθος (το 'Music' ήταν true, κρατήθηκε ως 1)", "κρατήθηκαν οι υπόλοιπες ρυθμίσεις", "was partly wrong")]
    public void ADamagedSettingsFile_IsSaidInTheChosenLanguage_AndTracedInEnglish(string file, string? backup, string? lang, string said, string end, string traced)
    {
        File.WriteAllText(_run.SettingsFile, file);
        if (backup != null) File.WriteAllText(_run.SettingsFile + ".bak", backup);
        var args = new List<string> { "--seconds", "0.1", "--no-ads" };
        if (lang != null) args.AddRange(["--lang", lang]);
        var (code, err) = _run.Headless([.. args]);
        Assert.Equal(0, code);
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("eyeclinic: " + said.Replace("FILE", _run.SettingsFile), line, StringComparison.Ordinal);
        Assert.Contains(end, line, StringComparison.Ordinal);
        Assert.DoesNotMatch(@"\{\d\}", line);
        Assert.Contains(_run.Trace(), e => e.GetProperty("ev").GetString() == "log" && e.GetProperty("text").GetString()!.Contains(traced, StringComparison.Ordinal));
    }

    [Fact]
    public void AWindowThatCannotOpen_IsSaidInTheStoredLanguage_AndTracedInEnglish()
    {
        if (!OperatingSystem.IsLinux()) return;
        // the display's look fails at once, while the game is still being built: the message waits for its language
        Env("DISPLAY", "");
        Env("WAYLAND_DISPLAY", null);
        File.WriteAllText(_run.SettingsFile, """{ "Language": "ru" }""");
        var (code, err) = _run.Run("--seconds", "1", "--settings", _run.SettingsFile, "--trace", _run.TraceFile);
        Assert.Equal(EyeClinic.Desktop.Program.WindowFailed, code);
        Assert.Contains("eyeclinic: не удалось открыть окно игры: экран не найден (DISPLAY не задан). Запустите с --headless, чтобы играть без окна.",
            err.Split('\n'));
        Assert.Contains(_run.Trace(), e => e.GetProperty("ev").GetString() == "log"
            && e.GetProperty("text").GetString() == "could not open the game window: no display was found (DISPLAY is not set). Use --headless to run without one.");
    }

    [Fact]
    public void ASecondHeadlessCopy_IsToldInTheLanguageOfItsCommandLine()
    {
        using var first = EyeClinic.Desktop.Platform.SingleCopy.Claim(_run.SettingsFile);
        Assert.NotNull(first);
        var (code, err) = _run.Headless("--seconds", "0.1", "--lang", "pt");
        Assert.Equal(EyeClinic.Desktop.Program.AlreadyRunning, code);
        Assert.Equal($"eyeclinic: o jogo já está rodando com o arquivo de configurações {_run.SettingsFile}; dê a esta execução um arquivo próprio (--settings FILE)",
            err.TrimEnd());
    }

    [Theory]
    // the command line (FILE: this run's settings file), what the file holds (null: nothing there), its backup,
    // EYECLINIC_SETTINGS, the locale, the language chosen
    [InlineData("--lang ru", "{\"Language\":\"de\"}", null, null, "fr_FR.UTF-8", "ru")]                  // the command line first
    [InlineData("--settings FILE --lang", "{\"Language\":\"de\"}", null, null, "fr_FR.UTF-8", "de")]                     // no code after it
    [InlineData("--lang --settings FILE", "{\"Language\":\"de\"}", null, null, "fr_FR.UTF-8", "de")]
    [InlineData("--lang de_DE", null, null, null, "fr_FR.UTF-8", "fr")]                                   // not a code --lang takes
    [InlineData("--settings FILE", "{\"Language\":\"de\"}", null, null, "fr_FR.UTF-8", "de")]            // then the stored choice
    [InlineData("--settings FILE", "{\"Language\":\"\"}", null, null, "fr_FR.UTF-8", "fr")]              // the system's, chosen so
    [InlineData("--settings FILE", "{\"Language\":\"klingon\"}", null, null, "fr_FR.UTF-8", "fr")]
    [InlineData("--settings FILE", "\uFEFF{\"Language\":\"el\"}", null, null, "fr_FR.UTF-8", "el")]       // a byte-order mark is skipped
    [InlineData("--settings FILE", "{\"Language\":", "{\"Language\":\"pt\"}", null, "fr_FR.UTF-8", "pt")] // damaged: the backup, as the store restores it
    [InlineData("--settings FILE", null, "{\"Language\":\"pt\"}", null, "fr_FR.UTF-8", "fr")]            // no file: a fresh start, the backup is not read
    [InlineData("--settings FILE", "{\"Language\":7}", null, null, "fr_FR.UTF-8", "fr")]
    [InlineData("", "{\"Language\":\"es\"}", null, "FILE", "fr_FR.UTF-8", "es")]                         // the settings named by the environment
    [InlineData("--settings FILE/", "{\"Language\":\"es\"}", null, null, "fr_FR.UTF-8", "fr")]            // a folder's name is the run's to refuse
    [InlineData("--settings FILE", "{\"Language\":\"es\"}", null, null, "C.UTF-8", "es")]
    [InlineData("--settings FILE", null, null, null, "C.UTF-8", "en")]                                    // else English
    public void TheLanguage_IsSettledFromTheCommandLineAsItStands(string args, string? file, string? backup, string? env, string locale, string expected)
    {
        string settings = _run.SettingsFile;
        if (file != null) File.WriteAllText(settings, file);
        if (backup != null) File.WriteAllText(settings + ".bak", backup);
        var before = file != null ? File.ReadAllBytes(settings) : null;
        string? Variable(string name) => name == "EYECLINIC_SETTINGS" ? env?.Replace("FILE", settings) : null;
        var line = args.Length == 0 ? [] : args.Replace("FILE", settings).Split(' ');
        Assert.Equal(expected, Terminal.Choose(line, Variable, locale).Code);
        // only read: nothing moved aside, nothing written
        Assert.Equal(before, File.Exists(settings) ? File.ReadAllBytes(settings) : null);
        Assert.Equal(new[] { settings, settings + ".bak" }.Where(File.Exists).Count(), Directory.GetFiles(_run.Dir).Length);
    }

    [Fact]
    public async Task AStoredChoiceBehindANamedPipe_IsNotWaitedFor()
    {
        if (!OperatingSystem.IsLinux()) return;
        string fifo = Path.Combine(_run.Dir, "fifo");
        using (var mk = System.Diagnostics.Process.Start("mkfifo", fifo)) await mk.WaitForExitAsync();
        // opening a pipe blocks until someone writes to it: the choice must come from the locale at once
        var choose = Task.Run(() => Terminal.Choose(["--settings", fifo, "--bogus"], _ => null, "el_GR.UTF-8"));
        Assert.Same(choose, await Task.WhenAny(choose, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Equal("el", (await choose).Code);
    }

    public static TheoryData<string> BadCommandLines => new()
    {
        // one of each wrong option the parser names, with the value it quotes
        "--seconds", "--seconds 0", "--seconds NaN", "--settings ", "--settings DIR/", "--seed 1.5", "--pointer big",
        "--scan 11", "--screenshot soon", "--monkey -3", "--size 1x1", "--lang tlh", "--gallery ", "--sounds ", "--icons ",
        "--trace-input", "--trace-objects", "--monkey-keep", "--monkey-stay", "--monkey 5 --script s.txt",
        "--headless --screenshot 1:a.png", "--unheard-of", "--" + new string('x', 80),
    };

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void EveryWrongOption_IsSaidWholeInEveryLanguage(string args)
    {
        var ex = Assert.Throws<OptionsException>(() => Options.Parse(args.Replace("DIR", _run.Dir).Split(' ')));
        // English is the message the existing scripts and tests read
        Assert.Equal(ex.Notice.In(English.Table), ex.Message);
        var english = ex.Notice.In(English.Table);
        foreach (var l in Languages.All)
        {
            string said = ex.Notice.In(l);
            // every slot filled, and what the grown-up typed is quoted as typed in every language
            Assert.DoesNotMatch(@"\{\d+\}", said);
            foreach (Match quoted in Regex.Matches(english, @"(?<!\w)'[^']*'"))
                Assert.Contains(quoted.Value, said, StringComparison.Ordinal);
            if (l != English.Table) Assert.NotEqual(english, said);
        }
    }

    [Fact]
    public void ALongValue_IsCutShort_AndItsLengthSaidInTheLanguage()
    {
        var ex = Assert.Throws<OptionsException>(() => Options.Parse(["--seed", new string('9', 1500)]));
        Assert.Equal($"--seed wants a whole number, not '{new string('9', 60)}…' (1,500 characters)", ex.Message);
        Assert.EndsWith($"'{new string('9', 60)}…' (символов: 1,500)", ex.Notice.In(Russian.Table), StringComparison.Ordinal);
    }
}
