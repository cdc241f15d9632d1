/*
 * Runs the game as a headless program through ProgramRun and judges it by its exit code, its error
 * text, the trace it writes and the settings file it leaves. Exit code 0 means the run went
 * through, 1 that a script was malformed or failed, and 2 that the options were refused. Runs
 * within one test share a directory, so a later run starts from the settings the earlier one saved
 * unless the test deletes them.
 */
using System.Text.Json;

namespace EyeClinic.Game.Tests.Driver;

public sealed class HeadlessDriverTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case has its own run,
    /// disposed after it.
    /// </summary>
    private readonly ProgramRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Throws when an event has no "ev", so reading the trace this way also checks that each event
    /// looked at names its kind.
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
        // The menu may come up to one frame late but not early, and Single above also demands that
        // it loads just once.
        Assert.InRange(menu.GetProperty("t").GetDouble(), 2.0, 2.0 + Near.Frame);
        var keys = trace.Where(e => Ev(e) == "setting").Select(e => e.GetProperty("key").GetString()).ToList();
        Assert.Contains("isapplaunchedfirsttime", keys);
        Assert.Contains("keysound", keys);
        Assert.Contains("SfxKeySound", keys);
        Assert.All(trace, e => Assert.True(e.TryGetProperty("gt", out _)));

        (code, _) = _run.Headless("--seconds", "3");
        Assert.Equal(0, code);
        // The second run finds the settings saved by the first, so the first-launch values are not
        // written again and one key is left.
        keys = _run.Trace().Where(e => Ev(e) == "setting").Select(e => e.GetProperty("key").GetString()).ToList();
        Assert.Equal(new[] { "SfxKeySound" }, keys);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seconds", "soon")]
    [InlineData("--seconds", "-1")]
    [InlineData("--seed", "1.5")]
    [InlineData("--script")]
    [InlineData("--screenshot", "2:shot.png")]   // with --headless: no window to shoot
    [InlineData("--screenshot", "shot.png")]
    [InlineData("--scene", "Nowhere")]
    [InlineData("--monkey", "0")]
    [InlineData("--monkey", "many")]
    [InlineData("--monkey", "-5")]
    [InlineData("--monkey-keep")]                   // without --monkey
    [InlineData("--monkey", "10", "--script", "x.txt")]
    public void BadOptions_ExitTwo_WithAMessage_AndWriteNoSettings(params string[] bad)
    {
        // The strings of a case arrive as one array and are passed on as the program's arguments
        // in that order.
        var (code, err) = _run.Headless(bad);
        Assert.Equal(2, code);
        Assert.StartsWith("eyeclinic: ", err);
        Assert.False(File.Exists(_run.SettingsFile));
    }

    [Theory]
    [InlineData("wait soon", "line 1")]
    [InlineData("# fine\n\njump Button", "line 3: unknown command 'jump'")]
    [InlineData("tap", "line 1: 'tap' takes 1 argument")]
    [InlineData("expect Logo visible", "state must be active, inactive or missing")]
    [InlineData("key Banana", "unknown key 'Banana'")]
    [InlineData("setting keysound loud", "whole number or a text in double quotes")]
    [InlineData("tap @Type[broken", "malformed selector")]
    public void BadScriptLines_ExitOne_BeforeAnythingRuns(string script, string message)
    {
        var (code, err) = _run.Headless("--script", _run.Script(script));
        Assert.Equal(1, code);
        Assert.Contains(message, err);
        Assert.False(File.Exists(_run.SettingsFile));
    }

    [Theory]
    [InlineData("tap NoSuchButton", "line 1: 'NoSuchButton' finds no active object")]
    [InlineData("wait 0.5\nexpect-scene MainScreen", "line 2: expected scene \"MainScreen\"")]
    [InlineData("wait-scene SelectionScreen 1", "did not load within 1 s")]
    [InlineData("expect SplashManager missing", "but it is active")]
    public void FailingScriptLines_ExitOne_NamingTheLine(string script, string message)
    {
        // These scripts read well and fail while running. In the second case only 0.5 s has passed
        // and the menu loads at 2 s, so the splash is still showing.
        var (code, err) = _run.Headless("--script", _run.Script(script));
        Assert.Equal(1, code);
        Assert.Contains(message, err);
    }

    [Fact]
    public void Script_RunsToItsEnd_AndWritesSettings()
    {
        // Quotes inside a quoted setting are escaped with a backslash, so the trace should hold
        // Dr. "Ann"; an unquoted value is stored as a whole number.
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
        // The error text serves as the failure message, so a failing script line is named in the
        // test's output.
        Assert.True(code == 0, err);
        var trace = _run.Trace();
        Assert.Contains(trace, e => Ev(e) == "setting" && e.GetProperty("key").GetString() == "who" && e.GetProperty("value").GetString() == "Dr. \"Ann\"");
        Assert.Contains(trace, e => Ev(e) == "setting" && e.GetProperty("key").GetString() == "keysound" && e.GetProperty("value").GetInt32() == 0);
        // The menu loads at about 2 s and the script then waits 0.25 s, so a run that ends with
        // its script stays well under 3 s.
        double last = trace.Max(e => e.GetProperty("t").GetDouble());
        Assert.True(last < 3, "the run stops at the end of its script");
    }

    [Fact]
    public void SameSeedAndScript_GiveTheSameTrace()
    {
        var script = _run.Script("wait-scene MainScreen\nwait 1");
        _run.Headless("--seed", "7", "--script", script);
        var first = File.ReadAllText(_run.TraceFile);
        // Without this the second run would find saved settings and skip the first-launch writes,
        // and the two traces would differ for that reason alone.
        File.Delete(_run.SettingsFile);
        _run.Headless("--seed", "7", "--script", script);
        Assert.Equal(first, File.ReadAllText(_run.TraceFile));
    }

    [Fact]
    public void GarbageSettings_StartFromDefaults_SayingSoOnce_AndKeepTheBadFileAside()
    {
        File.WriteAllText(_run.SettingsFile, "\u0000\u0001 garbage {{{");
        var (code, err) = _run.Headless("--seconds", "0.5");
        Assert.Equal(0, code);
        Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("could not be read"));
        Assert.Contains(_run.Trace(), e => Ev(e) == "log" && e.GetProperty("text").GetString()!.Contains("started from defaults"));
        // The end of the set-aside file's name varies, hence the pattern; Single demands that
        // exactly one copy was made.
        var aside = Directory.GetFiles(_run.Dir, "settings.json.damaged-*").Single();
        Assert.Equal("\u0000\u0001 garbage {{{", File.ReadAllText(aside));
        // The settings file must be readable JSON again after the run, with the default value in
        // it.
        using var doc = JsonDocument.Parse(File.ReadAllText(_run.SettingsFile));
        Assert.Equal(1, doc.RootElement.GetProperty("keysound").GetInt32());
    }

    [Fact]
    public void SceneOption_StartsThere_AfterTheSurvivingObjects()
    {
        var (code, _) = _run.Headless("--scene", "MainScreen", "--script", _run.Script("expect-scene MainScreen\nexpect @SoundController active"));
        Assert.Equal(0, code);
        // The first scene event is already the menu, so the splash was not loaded on the way, yet
        // the script still finds the sound controller.
        Assert.Equal("MainScreen", _run.Trace().First(e => Ev(e) == "scene").GetProperty("name").GetString());
    }
}
