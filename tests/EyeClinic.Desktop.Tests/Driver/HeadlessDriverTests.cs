/*
 * Plays whole runs of the program through ProgramRun, from command lines and small scripts, and
 * judges them by exit status, standard error, the JSON trace and the settings file. Status 0 means
 * the run reached its end, 1 that a script was malformed or failed, and 2 that an option or a
 * given file was refused; a window that cannot open has its own status. The test class is created
 * anew for each case, so cases do not share a ProgramRun. Within one test the settings file
 * outlives a run, which some tests use and one has to undo.
 */
using System.Text.Json;
using EyeClinic.Game.Tests;

namespace EyeClinic.Desktop.Tests.Driver;

public sealed class HeadlessDriverTests : IDisposable
{
    private readonly ProgramRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// GetProperty throws when the property is absent, so filtering a trace with this also demands
    /// an "ev" on the lines it passes over.
    /// </summary>
    private static string Ev(JsonElement e) => e.GetProperty("ev").GetString()!;

    [Fact]
    public void ThreeSeconds_ShowSplashThenMenu_AndSettleTheSwitches()
    {
        var (code, _) = _run.Headless("--seconds", "3");
        Assert.Equal(0, code);
        var trace = _run.Trace();
        var scenes = trace.Where(e => Ev(e) == "scene").ToList();
        Assert.Equal("Splash", scenes[0].GetProperty("name").GetString());
        Assert.Equal(0.0, scenes[0].GetProperty("t").GetDouble());
        var menu = scenes.Single(e => e.GetProperty("name").GetString() == "MainScreen");
        // The menu may not come before 2.0 s, and at most one Near.Frame after it.
        Assert.InRange(menu.GetProperty("t").GetDouble(), 2.0, 2.0 + Near.Frame);
        var keys = trace.Where(e => Ev(e) == "setting").Select(e => e.GetProperty("key").GetString()).ToList();
        Assert.Contains("isapplaunchedfirsttime", keys);
        Assert.Contains("keysound", keys);
        Assert.Contains("SfxKeySound", keys);
        Assert.All(trace, e => Assert.True(e.TryGetProperty("gt", out _)));

        (code, _) = _run.Headless("--seconds", "3");
        Assert.Equal(0, code);
        keys = _run.Trace().Where(e => Ev(e) == "setting").Select(e => e.GetProperty("key").GetString()).ToList();
        // This run starts from the settings the first one saved, so the first-launch keys are not
        // set again. Comparing the whole list also fails if SfxKeySound is set twice.
        Assert.Equal(new[] { "SfxKeySound" }, keys);
    }

    /// <summary>
    /// The strings of a row are gathered into the params array, so a row can be a lone option, an
    /// option with its value, or a pair that clash. The missing settings file shows that the
    /// refusal comes before a run has saved anything.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seconds", "soon")]
    [InlineData("--seconds", "-1")]
    [InlineData("--seed", "1.5")]
    [InlineData("--script")]
    [InlineData("--screenshot", "2:shot.png")]   // with --headless: no window to shoot
    [InlineData("--screenshot", "shot.png")]
    [InlineData("--scene", "Nowhere")]
    [InlineData("--settings", "")]
    [InlineData("--size", "1024")]
    [InlineData("--size", "axb")]
    [InlineData("--size", "100x50")]
    [InlineData("--size", "99999x1080")]
    [InlineData("--size", "-800x600")]
    [InlineData("--monkey", "0")]
    [InlineData("--monkey", "many")]
    [InlineData("--monkey", "-5")]
    [InlineData("--monkey-keep")]                   // without --monkey
    [InlineData("--monkey-stay")]
    [InlineData("--monkey", "10", "--script", "x.txt")]
    public void BadOptions_ExitTwo_WithAMessage_AndWriteNoSettings(params string[] bad)
    {
        var (code, err) = _run.Headless(bad);
        Assert.Equal(2, code);
        Assert.StartsWith("eyeclinic: ", err);
        Assert.False(File.Exists(_run.SettingsFile));
    }

    [Theory]
    [InlineData("wait soon", "line 1")]
    [InlineData("# fine\n\njump Button", "line 3: unknown command 'jump'")]
    [InlineData("tap A B", "line 1: 'tap' takes 0 to 1 arguments, got 2")]
    [InlineData("expect Logo visible", "state must be active, inactive or missing")]
    [InlineData("key Banana", "unknown key 'Banana'")]
    [InlineData("setting keysound loud", "whole number or a text in double quotes")]
    [InlineData("tap @Type[broken", "malformed selector")]
    [InlineData("wait 1\ntap @SelectioManager.Plya(1)", "line 2: '@SelectioManager.Plya(1)' can find nothing: SelectioManager has no operation Plya")]
    [InlineData("wait-for @NoSuchDirector.Play", "line 1: '@NoSuchDirector.Play' can find nothing: no behaviour is called NoSuchDirector")]
    [InlineData("wait 1\ntap @MainMenuManager:99999999999", "line 2: the index in '@MainMenuManager:99999999999' is too large")]
    [InlineData("tap @MainMenuManager:\u0663", "line 1: malformed selector")]           // an Arabic-Indic three
    [InlineData("expect @Button:\uFF11 active", "line 1: malformed selector")]          // a full-width one
    [InlineData("key Escape,A", "line 1: unknown key 'Escape,A'")]
    [InlineData("key A, Escape", "line 1: unknown key 'A,'")]
    [InlineData("key Right soon", "line 1: the key's hold must be a number of seconds")]
    [InlineData("key Right 1 2", "line 1: 'key' takes 1 to 2 arguments, got 3")]
    [InlineData("key 65", "unknown key '65'")]
    public void BadScriptLines_ExitOne_BeforeAnythingRuns(string script, string message)
    {
        var (code, err) = _run.Headless("--script", _run.Script(script));
        Assert.Equal(1, code);
        Assert.Contains(message, err);
        Assert.False(File.Exists(_run.SettingsFile));
    }

    [Fact]
    public void TraceInput_AddsThePointerAndKeysTheGameReceived_WithWhatTheyHit()
    {
        var script = _run.Script("wait 2.2\ntap PlayButton\nwait 0.1\nkey Escape\nmove RateButton 0.1");
        var (code, err) = _run.Run("--headless", "--scene", "MainScreen", "--no-ads", "--settings", _run.SettingsFile,
            "--trace", _run.TraceFile, "--trace-input", "--script", script);
        Assert.True(code == 0, err);
        var input = _run.Trace().Where(e => Ev(e) == "input").ToList();
        var kinds = input.Select(e => e.GetProperty("kind").GetString()).ToList();
        var down = input.First(e => e.GetProperty("kind").GetString() == "down");
        Assert.Equal("PlayButton", down.GetProperty("hit").GetString());
        Assert.True(down.GetProperty("x").GetDouble() > 0 && down.GetProperty("y").GetDouble() > 0);
        // IndexOf gives -1 for a kind that is absent. Since "down" was found above, its index is 0
        // or more, so a missing "up" fails here too.
        Assert.True(kinds.IndexOf("down") < kinds.IndexOf("up"));
        Assert.Contains(input, e => e.GetProperty("kind").GetString() == "key" && e.GetProperty("key").GetString() == "Escape");
        Assert.Contains("move", kinds);

        // The same script without --trace-input must leave no input events. This run reuses the
        // trace file, so the check also fails if lines of the earlier run are still in it.
        _run.Headless("--scene", "MainScreen", "--script", script);
        Assert.DoesNotContain(_run.Trace(), e => Ev(e) == "input");
    }

    [Fact]
    public void TraceObjects_AddsActivationsOfNamedObjects_AndObjectCountsOnceASecond()
    {
        var script = _run.Script("wait 2.2\ntap PlayButton\nwait 2");
        var (code, err) = _run.Headless("--scene", "MainScreen", "--no-ads", "--trace-objects", "--script", script);
        Assert.True(code == 0, err);
        var trace = _run.Trace();
        // Single makes a second event for Loading a failure, as well as none.
        var loading = trace.Single(e => Ev(e) == "object" && e.GetProperty("name").GetString() == "Loading");
        Assert.True(loading.GetProperty("active").GetBoolean());
        Assert.InRange(loading.GetProperty("t").GetDouble(), 3.3, 3.5);   // a second and a bit after the tap
        var counts = trace.Where(e => Ev(e) == "objects").ToList();
        // The script waits 2.2 s and then 2 s, with a tap between, so the run lasts a little over
        // 4 s; a count each second, say at 0, 1, 2, 3 and 4, gives five. The last check below
        // wants 3 s between first and last, which rules out counts written in a burst.
        Assert.InRange(counts.Count, 4, 6);
        Assert.All(counts, c => Assert.True(c.GetProperty("count").GetInt32() > 20));
        Assert.All(counts, c => Assert.Equal("MainScreen", c.GetProperty("scene").GetString()));
        Assert.True(counts[^1].GetProperty("t").GetDouble() - counts[0].GetProperty("t").GetDouble() >= 3);
    }

    [Theory]
    [InlineData("")]
    [InlineData(":97")]      // a display no server answers
    public void AWindowThatCannotOpen_ExitsWithItsOwnStatus_SayingWhy(string display)
    {
        // DISPLAY and WAYLAND_DISPLAY steer window opening on Linux; on other systems the case
        // passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        string? old = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            // Null removes the variable. Left set, it could let the window open through Wayland in
            // spite of the bad DISPLAY.
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            var (code, err) = _run.Run("--seconds", "1", "--settings", _run.SettingsFile, "--trace", _run.TraceFile);
            Assert.Equal(EyeClinic.Desktop.Program.WindowFailed, code);
            Assert.Contains("eyeclinic: could not open the game window", err);
            Assert.Contains("--headless", err);
        }
        finally
        {
            // Environment variables are shared by the whole process, so both are put back even
            // when an assertion fails; a null old value removes the variable again.
            Environment.SetEnvironmentVariable("DISPLAY", old);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }
    }

    [Fact]
    public void AHugeUnknownCommand_IsQuotedCutShort()
    {
        // as long as a line may be (a longer one, or a bigger script, is refused before it is read as commands)
        var (code, err) = _run.Headless("--script", _run.Script("wait 1\n" + new string('x', 1000)));
        Assert.Equal(1, code);
        Assert.Contains("line 2: unknown command 'xxxx", err);
        Assert.True(err.Length < 2000, $"the message is {err.Length} characters long");
    }

    /// <summary>
    /// The index counts from 0: :0 is active and :1 missing, so the scene has just one
    /// MainMenuManager. An index past the last match, such as 400, reads as missing and is no
    /// error. The two Exit lines differ only in the wanted value, which shows that the field's
    /// value decides the match.
    /// </summary>
    [Theory]
    [InlineData("expect @MainMenuManager:0 active")]
    [InlineData("expect @MainMenuManager:1 missing")]
    [InlineData("expect @Button:400 missing")]
    [InlineData("expect @MainMenuManager[isMainMenu=true] missing")]
    [InlineData("expect @Exit[isMainMenu=true] active\nexpect @Exit[isMainMenu=false] missing")]
    public void ExpectOfATypedSelector_HonoursItsIndexAndField(string lines)
    {
        var (code, err) = _run.Headless("--scene", "MainScreen", "--script", _run.Script("wait 0.1\n" + lines));
        Assert.True(code == 0, err);
    }

    [Theory]
    [InlineData("wait 5", "line 1 (wait)")]
    [InlineData("wait 0.2\nmove PlayButton 30", "line 2 (move)")]
    [InlineData("hold 9\nwait 1", "line 1 (hold)")]
    public void AScriptLongerThanTheRun_RunsUntilTheEnd_AndSaysWhereItStopped(string script, string where)
    {
        var (code, err) = _run.Headless("--scene", "MainScreen", "--seconds", "1", "--script", _run.Script(script));
        Assert.Equal(0, code);
        Assert.Contains("the run ended after 1 s", err);
        Assert.Contains(where, err);
        Assert.Contains(_run.Trace(), e => Ev(e) == "log" && e.GetProperty("text").GetString()!.Contains(where));
    }

    [Theory]
    [InlineData("tap NoSuchButton", "line 1: 'NoSuchButton' finds no active object")]
    [InlineData("wait 0.5\nexpect-scene MainScreen", "line 2: expected scene \"MainScreen\"")]
    [InlineData("wait-scene SelectionScreen 1", "did not load within 1 s")]
    [InlineData("expect SplashManager missing", "but it is active")]
    public void FailingScriptLines_ExitOne_NamingTheLine(string script, string message)
    {
        var (code, err) = _run.Headless("--script", _run.Script(script));
        Assert.Equal(1, code);
        Assert.Contains(message, err);
    }

    [Theory]
    [InlineData("800x600")]
    [InlineData("2560x1080")]
    public void Size_GivesTheHeadlessScreenThatShape_AndEveryPadButtonCanBeTapped(string size)
    {
        // a tap lands only inside the window: at 4:3 the outer arrows of both pads used to lie past its edges
        var lines = new List<string> { "wait 2.5" };
        // Two pads with four arrows make eight taps, such as "tap
        // DirectionCanvas/LeftPad/TopButton". A tap outside the window ends the run with status 1,
        // so status 0 below means that all eight landed inside it.
        foreach (var pad in new[] { "LeftPad", "RightPad" })
            foreach (var arrow in new[] { "Top", "Bottom", "Left", "Right" })
                lines.Add($"tap DirectionCanvas/{pad}/{arrow}Button");
        var (code, err) = _run.Headless("--size", size, "--scene", "GamePlay1", "--script", _run.Script(string.Join('\n', lines)));
        Assert.True(code == 0, err);
    }

    [Theory]
    [InlineData("800x600")]
    [InlineData("2560x1080")]
    public void Tap_OnAMachineThatSlidAwayPastTheWindowEdge_FailsNamingWhere(string size)
    {
        // Written before the run so that the game starts with this character already selected.
        File.WriteAllText(_run.SettingsFile, "{\"SelectedCharacter\": 1}");
        var script = "wait 2.2\ndrag HeartbeatTool .HeartbeatCollider 0.6\nwait 11\ntap HeartbeatMonitor";
        var (code, err) = _run.Headless("--size", size, "--scene", "GamePlayCommon", "--script", _run.Script(script));
        Assert.Equal(1, code);
        Assert.Contains("line 4: 'HeartbeatMonitor' is outside the window", err);
    }

    [Fact]
    public void Script_RunsToItsEnd_AndWritesSettings()
    {
        // In a raw literal the backslashes reach the script as written, so it is the script's own
        // reader that turns \" into a quote, and the trace shows Dr. "Ann". The indentation up to
        // the closing quotes is dropped, so the script's lines start at the margin.
        var script = """
            # the splash shows, then the menu
            expect SplashManager active
            expect-scene Splash
            wait-scene MainScreen 5
            expect SplashManager missing
            expect @SoundController active
            setting who "Dr. \"Ann\""
            setting keysound 0
            wait 0.25
            """;
        var (code, err) = _run.Headless("--script", _run.Script(script));
        Assert.True(code == 0, err);
        var trace = _run.Trace();
        Assert.Contains(trace, e => Ev(e) == "setting" && e.GetProperty("key").GetString() == "who" && e.GetProperty("value").GetString() == "Dr. \"Ann\"");
        Assert.Contains(trace, e => Ev(e) == "setting" && e.GetProperty("key").GetString() == "keysound" && e.GetProperty("value").GetInt32() == 0);
        // No --seconds is given, so the script decides the length: the menu at about 2 s plus a
        // wait of 0.25 s stays well below 3.
        double last = trace.Max(e => e.GetProperty("t").GetDouble());
        Assert.True(last < 3, "the run stops at the end of its script");
    }

    [Fact]
    public void SameSeedAndScript_GiveTheSameTrace()
    {
        var script = _run.Script("wait-scene MainScreen\nwait 1");
        _run.Headless("--seed", "7", "--script", script);
        var first = File.ReadAllText(_run.TraceFile);
        // The first run's saved settings would change the second trace, as a run with settings
        // already on disk sets fewer keys at its start.
        File.Delete(_run.SettingsFile);
        _run.Headless("--seed", "7", "--script", script);
        // The whole text is compared, times included, so a value taken from the real clock or an
        // unseeded random source would fail here.
        Assert.Equal(first, File.ReadAllText(_run.TraceFile));
    }

    [Fact]
    public void GarbageSettings_StartFromDefaults_SayingSoOnce_AndKeepTheBadFileAside()
    {
        File.WriteAllText(_run.SettingsFile, "\u0000\u0001 garbage {{{");
        var (code, err) = _run.Headless("--seconds", "0.5");
        Assert.Equal(0, code);
        // Single holds the message to one line: a repeat fails as well as silence.
        Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("could not be read"));
        Assert.Contains(_run.Trace(), e => Ev(e) == "log" && e.GetProperty("text").GetString()!.Contains("started from defaults"));
        // The damaged file is kept under a new name with its text unchanged, while a fresh
        // settings.json takes its place. The parse below proves that file is valid JSON holding
        // the default keysound of 1.
        var aside = Directory.GetFiles(_run.Dir, "settings.json.damaged-*").Single();
        Assert.Equal("\u0000\u0001 garbage {{{", File.ReadAllText(aside));
        using var doc = JsonDocument.Parse(File.ReadAllText(_run.SettingsFile));
        Assert.Equal(1, doc.RootElement.GetProperty("keysound").GetInt32());
    }

    /// <summary>
    /// Opening a pipe that has no writer blocks, and /dev/zero has no end, so simply reading either
    /// would hang. The program has to notice what kind of file it was given before it reads.
    /// </summary>
    [Theory]
    [InlineData("fifo", "settings")]
    [InlineData("dir", "settings")]
    [InlineData("fifo", "config")]
    [InlineData("/dev/zero", "config")]   // only ever read; a device is never given as settings here, which are moved and replaced
    public async Task ASettingsOrConfigurationFileThatIsNoFile_ExitsTwo_WithoutHanging(string kind, string which)
    {
        string path = kind switch
        {
            "fifo" => Path.Combine(_run.Dir, "fifo"),
            "dir" => Directory.CreateDirectory(Path.Combine(_run.Dir, "dir")).FullName,
            _ => kind,
        };
        // Octal 600 lets the owner read and write, so a refusal cannot come from missing
        // permissions.
        if (kind == "fifo") Assert.Equal(0, MkFifo(path, Convert.ToInt32("600", 8)));
        string? oldConfig = Environment.GetEnvironmentVariable("EYECLINIC_CONFIG");
        try
        {
            // The configuration path goes in through the environment; the settings path is then an
            // ordinary one, so only the configuration can cause the refusal.
            if (which == "config") Environment.SetEnvironmentVariable("EYECLINIC_CONFIG", path);
            var args = which == "settings"
                ? new[] { "--headless", "--seconds", "0.1", "--settings", path }
                : new[] { "--headless", "--seconds", "0.1", "--settings", _run.SettingsFile };
            // Run blocks until the program ends, so it goes on another thread and is raced against
            // a 20 s delay. A hang then becomes a failed assertion instead of a stuck test run.
            var run = Task.Run(() => _run.Run(args));
            Assert.True(await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(20))) == run, "the program hangs on it");
            var (code, err) = await run;
            Assert.Equal(2, code);
            Assert.Contains("eyeclinic: ", err);
            Assert.Contains(path, err);
        }
        finally { Environment.SetEnvironmentVariable("EYECLINIC_CONFIG", oldConfig); }
    }

    /// <summary>
    /// Makes a named pipe at the path and returns 0 on success; mode holds the Unix permission
    /// bits.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MkFifo(string path, int mode);

    [Fact]
    public void SceneOption_StartsThere_AfterTheSurvivingObjects()
    {
        var (code, _) = _run.Headless("--scene", "MainScreen", "--script", _run.Script("expect-scene MainScreen\nexpect @SoundController active"));
        Assert.Equal(0, code);
        // The first scene event is already MainScreen, so the splash was skipped and not just
        // passed quickly. The script's last line checks that SoundController is there all the
        // same.
        Assert.Equal("MainScreen", _run.Trace().First(e => Ev(e) == "scene").GetProperty("name").GetString());
    }
}
