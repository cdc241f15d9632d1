/*
 * Runs two stored play scripts headless and checks their traces: one for the cleaning stage alone,
 * one from the vitals to the eye chart. Each test writes its settings file before the run,
 * requires exit code 0, then looks events up by kind and value. The first test follows the tools
 * in order, each milestone's game time bounding the next. The second checks the order of the
 * scenes and which branch the second direction test takes.
 */
using System.Text.Json;
using EyeClinic.Desktop.Tests.Driver;
using EyeClinic.Game.Tests;

namespace EyeClinic.Desktop.Tests.Checkup.Cleaning;

/// <summary>The play scripts of the eye-cleaning stage, run through the headless driver and read back from their traces.</summary>
public class CleaningScriptTests
{
    /// <summary>A script of scripts/play, found from the test's folder up to the repository.</summary>
    private static string PlayScript(string name)
    {
        // Climbs from the test's output folder one parent at a time and takes the first folder
        // that holds the script, so it works at any build depth. Parent is null at the root of the
        // drive, which ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "scripts", "play", name);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException($"scripts/play/{name} not found above {AppContext.BaseDirectory}");
    }

    private static string Str(JsonElement e, string key) =>
        e.TryGetProperty(key, out var v) ? v.ValueKind == JsonValueKind.String ? v.GetString()! : v.ToString() : "";

    private static double Gt(JsonElement e) => e.GetProperty("gt").GetDouble();

    [Fact]
    public void CleaningScript_TapsTheCatcherAndDragsEachTool_UntilTheDirectionTestLoads_WithCuesLogsAndLoadsOnTime()
    {
        using var run = new ProgramRun();
        // The eye starts infected, so the 0 checked below is a change made by the stage and not
        // the value it was given.
        File.WriteAllText(run.SettingsFile, """{ "SelectedCharacter": 3, "SfxKeySound": 1, "EyeInfected": 1 }""");
        var (code, stderr) = run.Headless("--scene", "GamePlay2", "--no-ads", "--script", PlayScript("cleaning.txt"));
        Assert.True(code == 0, stderr);
        var trace = run.Trace();
        // First throws when nothing matches, so a missing cue or log fails the test at its lookup.
        // All may be empty and is meant for counting.
        JsonElement First(string ev, string key, string value) => trace.First(e => Str(e, "ev") == ev && Str(e, key) == value);
        IEnumerable<JsonElement> All(string ev, string key, string value) => trace.Where(e => Str(e, "ev") == ev && Str(e, key) == value);

        var infected = First("setting", "key", "EyeInfected");
        Assert.Equal("0", Str(infected, "value"));
        Near.Time(GameFixture.Frame, Gt(infected), "the infected flag cleared on start");

        // the tap at 2.2 s; the catcher's call a second later opens the eye with the pop
        double pop = Gt(First("sound", "cue", "PLAY_PopupSound"));
        Assert.InRange(pop, 2.2 + 1, 2.2 + 1 + 3 * GameFixture.Frame);
        Assert.Equal(2, All("sound", "cue", "PLAY_TweezerSound").Count());
        double bugs = Gt(First("log", "text", "All Bug Removed"));
        Assert.True(bugs > pop + 1.5, "the tweezer works only once the eye is held open");
        double dirt = Gt(First("log", "text", "Removed All Dirt GO"));
        Assert.True(dirt > bugs + 1.1, "the laser comes into the tray after the tweezer is put away");
        // Only the effects up to the moment the dirt is gone are counted, that moment included;
        // later ones do not matter here.
        Assert.Equal(5, All("sound", "cue", "PLAY_DoneEffectSound").Count(e => Gt(e) <= dirt));
        double shower = Gt(First("log", "text", "ShowerDirtRemoved"));
        Assert.True(shower > dirt);
        Assert.Equal(8, All("sound", "cue", "PLAY_TissueWipingSound").Count());
        double end = Gt(First("log", "text", "GamePlayCompleted"));
        // The last water drop, the end of the stage and the well-done cue must share one game
        // time, with no frame between them.
        Assert.Equal(end, Gt(First("log", "text", "EyewaterRemoved")));
        Assert.Equal(end, Gt(First("sound", "cue", "PLAY_WeldoneSound")));
        Near.Time(end + 1.5, Gt(First("scene", "name", "GamePlay1")), "GamePlay1 1.5 s after the end");
        Assert.DoesNotContain(trace, e => Str(e, "ev") is "error" or "placeholder");
    }

    [Fact]
    public void CheckupToChart_FromTheVitalsThroughCleaningAndTheDirectionTestTwice_AsksForTheEyeChart()
    {
        using var run = new ProgramRun();
        File.WriteAllText(run.SettingsFile, """{ "SelectedCharacter": 1 }""");
        var (code, stderr) = run.Headless("--no-ads", "--scene", "GamePlayCommon", "--script", PlayScript("checkup-to-chart.txt"));
        Assert.True(code == 0, stderr);
        var trace = run.Trace();

        var scenes = trace.Where(e => Str(e, "ev") == "scene").Select(e => Str(e, "name")).ToList();
        // Only the first four scenes are compared, because a fifth appears only if the eye chart
        // loads. GamePlay1 stands twice: the infected eye leads to the cleaning, the cured one
        // onwards.
        Assert.Equal(new[] { "GamePlayCommon", "GamePlay1", "GamePlay2", "GamePlay1" }, scenes.Take(4).ToArray());
        // the cured branch: the after-surgery popup's pop a second into the second direction test
        double back = trace.Where(e => Str(e, "ev") == "scene" && Str(e, "name") == "GamePlay1").Select(Gt).ElementAt(1);
        // For example, a second GamePlay1 load at 60 s needs a pop within a frame of 61 s; pops at
        // other times do not count.
        Assert.Contains(trace, e => Str(e, "ev") == "sound" && Str(e, "cue") == "PLAY_PopupSound" && Near.IsWithinFrame(back + 1, Gt(e)));
        // the eye chart loads, or, until it is built, its load is asked for by name
        Assert.Contains(trace, e => (Str(e, "ev") == "scene" || Str(e, "ev") == "loadfailed") && Str(e, "name") == "GamePlay3");
        Assert.DoesNotContain(trace, e => Str(e, "ev") is "error" or "placeholder");
    }
}
