using EyeClinic.Content.Words;
using EyeClinic.Desktop.Cli;
using EyeClinic.Desktop.Platform;
using EyeClinic.Game.Boot;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host;
using EyeClinic.Host.Storage;

namespace EyeClinic.Desktop.Driver;

/// <summary>
/// One run of the game, with or without a window: checks the options against the game, opens the settings,
/// boots the host, plays the script and writes the trace.
/// </summary>
public sealed class GameRun
{
    /// <summary>The frame of a headless run: exactly 1/60 s.</summary>
    public const float HeadlessFrame = 1f / 60f;

    private readonly Options _o;
    private List<ScriptCommand>? _script;

    public GameRun(Options options) { _o = options; }

    public int Run()
    {
        if (_o.GalleryDir != null || _o.SoundsDir != null || _o.IconsDir != null) return AssetExport.Run(_o);
        // whether a window can open here is looked at while the options are checked against the game
        var display = _o.Headless ? null : new BackgroundBuild<Notice?>(DisplayCheck.Problem, "display check");

        if (_o.Scene != null && !GameBoot.SceneNames.Contains(_o.Scene))
        {
            Terminal.Error(new Notice(Say.UnknownScene, _o.Scene, string.Join(", ", GameBoot.SceneNames)));
            return 2;
        }

        // a script's messages stay English: the tests and the play scripts' checks match them
        if (_o.ScriptPath != null)
        {
            if (ScriptParser.Read(_o.ScriptPath, out var problem) is not { } text)
            {
                Console.Error.WriteLine($"eyeclinic: the script {(_o.ScriptPath == "-" ? "on standard input" : _o.ScriptPath)} {problem}");
                return 2;
            }
            try { _script = ScriptParser.Parse(text); }
            catch (ScriptException ex)
            {
                Console.Error.WriteLine($"eyeclinic: {_o.ScriptPath}: {ex.Message}");
                return 1;
            }
        }

        TraceWriter? trace = null;
        if (_o.TracePath != null)
        {
            try
            {
                trace = _o.TracePath == "-" ? new TraceWriter(Console.Out, false)
                    : new TraceWriter(new StreamWriter(_o.TracePath, append: false) { AutoFlush = false }, true, _o.TracePath);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"eyeclinic: cannot write trace {_o.TracePath}: {ex.Message}");
                return 2;
            }
        }

        // the first line says which build wrote the trace; a trace that cannot take even that is a bad option
        trace?.Write(new EyeClinic.Host.Core.TraceEvent(0, 0, "start",
            new[] { new KeyValuePair<string, object?>("version", GameVersion.Text) }));
        if (trace?.Failure != null)
        {
            trace.Dispose();
            return 2;
        }

        string? env = Environment.GetEnvironmentVariable("EYECLINIC_SETTINGS");
        string settingsPath = _o.SettingsPath ?? (string.IsNullOrEmpty(env) ? SettingsStore.DefaultPath() : env);
        if (PathProblem(settingsPath, env) is { } pathProblem)
        {
            Terminal.Error(pathProblem);
            trace?.Dispose();
            return 2;
        }
        // screenshots are for checking the game's looks: said in English, as the tools that take them read it
        foreach (var (_, file) in _o.Screenshots)
        {
            if (ScreenshotProblem(file) is not { } shot) continue;
            Console.Error.WriteLine("eyeclinic: " + shot);
            trace?.Dispose();
            return 2;
        }
        // a pipe would hang the start and a device would never end; the game reads and replaces only plain files
        foreach (var (what, file) in new[] { (Say.TheSettingsFile, settingsPath), (Say.TheConfigurationFile, GameConfigure.ConfigPath()) })
        {
            if (FileKind.NotAFile(file) is not { } kind) continue;
            Terminal.Error(new Notice(Say.PathNotAFile, new Notice(what), file, kind));
            trace?.Dispose();
            return 2;
        }
        // one copy of the game per settings file: a second start brings the first to the front instead
        using var copy = SingleCopy.Claim(settingsPath);
        if (copy == null)
        {
            Terminal.Error(new Notice(_o.Headless ? Say.AlreadyRunningHeadless : Say.AlreadyRunningFronted, settingsPath));
            trace?.Dispose();
            return _o.Headless ? Program.AlreadyRunning : 0;
        }
        using (trace)
        {
            StartedRun run;
            int shotsFailed = 0;
            if (_o.Headless)
            {
                run = Start(settingsPath, trace, windowed: false);
                RunHeadless(run.Host, run.Drivers);
            }
            else
            {
                // the window takes a tenth of a second to open (more under software OpenGL): the game is built meanwhile
                var build = new BackgroundBuild<StartedRun>(() => Start(settingsPath, trace, windowed: true, display), "game start");
                int windowStatus = WindowLoop.Run(build, display!.Join, _o, out shotsFailed, copy);
                run = build.Join();
                if (windowStatus != 0) return windowStatus;
            }
            var host = run.Host;
            var runner = run.Drivers.Script;
            if (run.Drivers.Monkey is { } monkey)
            {
                monkey.TraceReport();
                Console.Error.WriteLine("eyeclinic: " + monkey.Report());
            }

            if (runner?.Failure != null)
            {
                Console.Error.WriteLine($"eyeclinic: {_o.ScriptPath}: {runner.Failure.Message}");
                return 1;
            }
            if (runner?.Current is { } unfinished)
            {
                // allowed (a long wait may be the point), but a script that was cut short says so
                string why = host.App.QuitRequested ? "the game quit" : $"the run ended after {host.Time.sinceLaunchD:0.###} s";
                string text = $"{why} during line {unfinished.Line} ({unfinished.Verb}), before the end of the script";
                host.Log(text);
                Console.Error.WriteLine($"eyeclinic: {_o.ScriptPath}: {text}");
            }
            // a change that could not be saved is tried once more; one still not saved is lost, and the status says so
            host.Settings.RetryIfDue(double.PositiveInfinity);
            bool unsaved = host.Settings.SavePending;
            if (unsaved) Terminal.Error(new Notice(Say.SettingsLost, host.Settings.WriteNotice!));
            if (host.Trace.ErrorCount > 0) return 3;
            trace?.Dispose(); // its last bytes may still fail to go out
            return trace?.Failure != null || unsaved || shotsFailed > 0 ? 3 : 0;
        }
    }

    /// <summary>
    /// What is wrong with the settings path before anything is opened, or null: a path ending in a slash names a
    /// folder (taken, it made an empty folder and every save failed), and a link to nothing would be read as a
    /// missing file and then moved aside as damaged.
    /// </summary>
    private Notice? PathProblem(string settingsPath, string? env)
    {
        object from = _o.SettingsPath == null && !string.IsNullOrEmpty(env) ? "EYECLINIC_SETTINGS" : new Notice(Say.TheSettingsFile);
        if (Options.SettingsFolderProblem(from, settingsPath) is { } folder) return folder;
        try
        {
            var info = new FileInfo(settingsPath);
            if (info.LinkTarget is { } target && info.ResolveLinkTarget(returnFinalTarget: true) is not { Exists: true })
                return new Notice(Say.PathLinksToNothing, from, settingsPath, target);
        }
        catch (IOException ex)
        {
            return new Notice(Say.PathCannotBeUsed, from, settingsPath, ex.Message);
        }
        return null;
    }

    /// <summary>Why a screenshot could not be written at file, found out before the run (a folder, no way to write there), or null.</summary>
    internal static string? ScreenshotProblem(string file)
    {
        if (FileKind.NotAFile(file) is { } kind) return $"cannot write screenshot {file}: it is {kind}";
        bool existed = File.Exists(file);
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using (new FileStream(file, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(file);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"cannot write screenshot {file}: {(ex is UnauthorizedAccessException ? "permission denied" : ex.Message)}";
        }
    }

    /// <summary>
    /// Opens the settings, boots the host in its first scene and makes the run's drivers; for a windowed run the
    /// first scene's pictures start being painted too. Runs on its own thread while the window opens.
    /// </summary>
    private StartedRun Start(string settingsPath, TraceWriter? trace, bool windowed, BackgroundBuild<Notice?>? display = null)
    {
        var settings = SettingsStore.Open(settingsPath);
        Rendering.StartupProbe.Mark("settings");
        var assets = AssetSources.Create(holdSounds: windowed);
        Rendering.StartupProbe.Mark("assets");
        var host = GameBoot.CreateHost(new HostOptions
        {
            Seed = _o.Seed,
            ScreenWidth = _o.Size?.width ?? 1920,
            ScreenHeight = _o.Size?.height ?? 1080,
            DevKeys = _o.DevKeys,
            Settings = settings,
            NoAds = _o.NoAds,
            SpriteSource = assets.Sprites,
            ClipSource = assets.Clips,
            Language = _o.Language,
            SystemLanguage = Platform.SystemLanguage.Find(),
        });
        // the boot chose the language as the messages before it did; from here on the game's choice holds
        Terminal.LeaveToTheGame();
        host.EchoLog = false;
        if (trace != null) host.Trace.Listen(trace.Write);
        if (settings.StartupNotice is { } mended)
        {
            Terminal.Error(mended);
            host.Log(mended.ToString());
        }
        GameConfigure.Apply(host);
        if (_o.NoGate) ParentalGate.SwitchOff(host);
        if (_o.Scan is { } scan) host.Focus.ScanSeconds = (float)scan;
        if (_o.Calm) host.CalmMotion = true;
        if (_o.Pointer is { } look) host.PointerLook = look;
        Rendering.StartupProbe.Mark("host");
        // the logo's words are painted in the words' font: it is read now, beside the first scene's making, so
        // that painting the splash does not wait for it
        if (windowed && assets.Words is EyeClinic.Art.Text.ShapedText words)
            ThreadPool.UnsafeQueueUserWorkItem(_ => words.Width(EyeClinic.Content.Words.Languages.Current[EyeClinic.Content.Words.Say.LogoTop]), null);
        GameBoot.Start(host, _o.Scene);
        Rendering.StartupProbe.Mark("scene");

        var runner = _script != null ? new ScriptRunner(host, _script) : null;
        var monkey = _o.Monkey is { } events
            ? new Monkey(host, events, _o.Seed ?? Environment.TickCount & int.MaxValue, _o.MonkeyKeep) { Stay = _o.MonkeyStay, KeyShare = _o.MonkeyKeys } : null;
        var drivers = new RunDrivers(runner, monkey, _o.TraceInput ? new InputTracer(host) : null,
            _o.TraceObjects ? new ObjectTracer(host) : null);
        // the first scene's pictures are painted while the window opens, for the size it will have
        Rendering.PicturePrepainter? pictures = null;
        if (windowed)
        {
            var (w, h) = WindowSizeToCome(settings, display);
            host.Screen.Resize(w, h);
            pictures = Rendering.PicturePrepainter.Start(host, assets.HasGlyph, host.Sprites.Load(EyeClinic.Art.Painters.AppIconArt.PointerPath), assets.Words);
        }
        Rendering.StartupProbe.Mark("prepaint");
        if (windowed) WarmUp();
        Rendering.StartupProbe.Mark("warm");
        return new StartedRun(host, drivers, assets, pictures);
    }

    /// <summary>
    /// The size the window will have once open: the size asked for, the window the player chose (F11), else the
    /// screen it fills.
    /// </summary>
    private (int Width, int Height) WindowSizeToCome(SettingsStore settings, BackgroundBuild<Notice?>? display)
    {
        if (_o.Size is { } size) return (size.width, size.height);
        if (settings.GetInt(Platform.DesktopWindow.WindowedKey) == 1) return (Platform.DesktopWindow.StartWidth, Platform.DesktopWindow.StartHeight);
        // the display was opened to check it meanwhile; a failure there is the window's to report
        try { display?.Join(); } catch (Exception) { }
        return DisplayCheck.ScreenSize ?? (Platform.DesktopWindow.StartWidth, Platform.DesktopWindow.StartHeight);
    }

    /// <summary>
    /// Runs the host's frame code once on an empty host of its own, so that the first frame of the game finds it
    /// compiled and its types loaded. The empty host shares nothing with the game's.
    /// </summary>
    private static void WarmUp()
    {
        var idle = new GameHost(new HostOptions());
        idle.EchoLog = false;
        for (int i = 0; i < 2; i++)
        {
            idle.Input.SetPointer(new System.Numerics.Vector2(i, i), i == 1);
            idle.Step(HeadlessFrame);
        }
        _ = new EyeClinic.Host.Drawing.DrawListBuilder(idle).Build();
    }

    private void RunHeadless(GameHost host, RunDrivers drivers)
    {
        var runner = drivers.Script;
        double limit = _o.Seconds ?? (runner != null || drivers.Monkey != null ? double.PositiveInfinity : 60);
        while (host.Time.sinceLaunchD + 1e-9 < limit)
        {
            if (runner != null && runner.Finished && _o.Seconds == null) break;
            if (drivers.Done) break;
            if (!drivers.BeforeFrame()) break;
            host.Step(HeadlessFrame);
            drivers.AfterFrame();
            if (runner?.Failure != null) break;
            if (host.App.QuitRequested) break;
        }
    }
}
