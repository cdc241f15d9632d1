/*
 * Plays the vitals and the direction test in one headless run, then judges the run only by its
 * trace. The settings file and the script are prepared first, because the driver reads them when
 * it starts. After a zero exit code the trace is searched by event, key and value, and the game
 * times found ("gt", in seconds) are compared with each other. Most expected times build on an
 * earlier event, so a shift in one step carries through to the steps after it.
 */
using System.Text.Json;
using EyeClinic.Desktop.Tests.Driver;
using EyeClinic.Game.Tests;

namespace EyeClinic.Desktop.Tests.Checkup;

/// <summary>The first half of the check-up route played by a script through the headless driver, read back from its trace.</summary>
public class CheckupScriptTests
{
    /// <summary>
    /// The waits and holds are tuned to the stage's pace and must change with it. Holding 2.45 s
    /// gives 25 steps and 1.95 s gives 20, so half a second is worth five steps, or 0.1 s a step;
    /// both holds end midway between two steps.
    /// </summary>
    private const string Script = """
        # vitals: the probe, the thermometer and the cuff onto the patient, one after the other
        wait 2.2
        drag HeartbeatTool .HeartbeatCollider 0.6
        wait 5
        drag ThermometerTool .ThermometerCollider 0.6
        wait 9.6
        drag BpTool .BpCollider 0.6
        wait 0.5
        tap BpTool
        wait 0.4
        tap BpTool
        wait 0.4
        tap BpTool
        wait 0.4
        tap BpTool
        wait-scene GamePlay1 6
        # direction test: each plus 25 steps towards the middle, then 20 down; a button held for 2.45 s makes 25 steps
        wait 2.2
        press DirectionCanvas/LeftPad/RightButton
        hold 2.45
        release
        wait 0.3
        press DirectionCanvas/LeftPad/BottomButton
        hold 1.95
        release
        wait 0.3
        press DirectionCanvas/RightPad/LeftButton
        hold 2.45
        release
        wait 0.3
        press DirectionCanvas/RightPad/BottomButton
        hold 1.95
        release
        wait-for Overlays/EyeInfectedPopup/Button 5
        wait 0.5
        tap Overlays/EyeInfectedPopup/Button
        wait 2.5
        """;

    [Fact]
    public void Script_PlaysTheVitalsAndTheDirectionTest_AndTheTraceShowsLoadsCuesAndSettingsOnTime()
    {
        using var run = new ProgramRun();
        // Neither SfxKeySound nor EyeInfected is in this file, so the values checked below come
        // from the run itself.
        File.WriteAllText(run.SettingsFile, """{ "SelectedCharacter": 1, "keysound": 1 }""");
        var (code, stderr) = run.Headless("--scene", "GamePlayCommon", "--no-ads", "--seed", "5", "--script", run.Script(Script));
        Assert.True(code == 0, stderr);
        var trace = run.Trace();

        // Gives the game time of the match numbered nth, counted from 0 in trace order. With too
        // few matches ElementAt throws, so a missing event fails the test without an assertion of
        // its own.
        double At(string ev, string key, string value, int nth = 0) =>
            trace.Where(e => Str(e, "ev") == ev && Str(e, key) == value).Select(e => e.GetProperty("gt").GetDouble()).ElementAt(nth);

        Assert.Equal(0, At("scene", "name", "GamePlayCommon"));
        Near.Time(GameFixture.Frame, At("setting", "key", "SfxKeySound"), "effects on");
        Near.Time(GameFixture.Frame, At("setting", "key", "EyeInfected"), "eye infected");
        Assert.Equal(1, trace.First(e => Str(e, "ev") == "setting" && Str(e, "key") == "EyeInfected").GetProperty("value").GetInt32());
        Assert.True(At("sound", "cue", "STOP_SplashBackgroundMusicSound") <= At("sound", "cue", "PLAY_GamePlayMusicSound"));

        double heart = At("sound", "cue", "PLAY_HeartbeatsSound");
        double therm = At("sound", "cue", "PLAY_PopoutSound");
        Assert.True(therm > heart + 4, "the thermometer is used after the probe is back");
        // Index 3 is the fourth pump, one for each of the script's four taps on BpTool.
        double fourthPump = At("sound", "cue", "PLAY_BloodPressureSound", 3);
        Assert.True(fourthPump > therm + 8.5, "the cuff is used after the thermometer is back");
        // the fourth release comes a frame after its press; the cuff reports 0.3 s later
        double report = fourthPump + GameFixture.Frame + 0.3;
        Near.Time(report + 1, At("sound", "cue", "PLAY_WeldoneSound"), "well done");
        Near.Time(report + 2.5, At("scene", "name", "GamePlay1"), "GamePlay1");

        double firstHome = At("sound", "cue", "PLAY_JoystickDetectSound");
        double secondHome = At("sound", "cue", "PLAY_JoystickDetectSound", 1);
        // Exact equality: the second plus coming home and the end of the stage must carry the same
        // game time.
        Assert.Equal(secondHome, At("log", "text", "GamePlayEnd"));
        Assert.True(secondHome > firstHome);
        Near.Time(secondHome + 2, At("sound", "cue", "PLAY_GoodJobWithChimeAndApplaudSound"), "applause");
        // Two pads at 20 steps down each; a hold that is a step short or long changes this count.
        Assert.Equal(40, trace.Count(e => Str(e, "ev") == "log" && Str(e, "text") == "PressedBottom"));

        // the popup's button leads on 2.1 s after the tap: to the cleaning stage, or its load is asked for by name
        var leaving = trace.First(e => (Str(e, "ev") == "scene" && Str(e, "name") == "GamePlay2")
                                       || (Str(e, "ev") == "log" && Str(e, "text").Contains("'GamePlay2'")));
        // popup at +2, the tap half a second later, its click a couple of frames on, the load 2.1 s after that
        Assert.InRange(leaving.GetProperty("gt").GetDouble() - secondHome, 2 + 0.5 + 2.1, 2 + 0.5 + 2.1 + 4 * GameFixture.Frame);
        Assert.DoesNotContain(trace, e => Str(e, "ev") == "error");
    }

    /// <summary>
    /// Reads a property as text and gives "" when it is absent, so events of different shapes can
    /// be filtered together. Numbers come back as written, such as "1".
    /// </summary>
    private static string Str(JsonElement e, string key) =>
        e.TryGetProperty(key, out var v) ? v.ValueKind == JsonValueKind.String ? v.GetString()! : v.ToString() : "";
}
