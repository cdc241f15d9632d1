/*
 * Plays one script through the headless program, from the splash over the menu and the patient
 * selection to the start of play, and checks the trace it leaves. Times are measured from an
 * earlier event, such as a tap or a scene load, and may be off by one frame. S and T read the
 * fields of an event, and the run is shared through a field that Dispose cleans up after the test.
 */
using System.Text.Json;
using EyeClinic.Desktop.Tests.Driver;
using EyeClinic.Game.Tests;

namespace EyeClinic.Desktop.Tests.Shell;

public sealed class ShellScriptTests : IDisposable
{
    private readonly ProgramRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Events carry different fields, so a missing key or a value that is no string gives an empty
    /// string, and the filters can ask any event for any key.
    /// </summary>
    private static string S(JsonElement e, string key) => e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";
    private static double T(JsonElement e) => e.GetProperty("t").GetDouble();

    [Fact]
    public void AScript_GoesFromTheSplashToAPatientsRoutePopup_AndPlays()
    {
        // The waits of 2.1 s let each scene's opening fade pass before the first tap. The last
        // wait must stay above 3.5 s, when the load after play is due.
        var script = _run.Script("""
            wait-scene MainScreen 5
            wait 2.1
            tap @MainMenuManager.Play_button
            wait-scene SelectionScreen 6
            wait 2.1
            tap @CharacterClick.OnClick
            wait 0.4
            tap SelectionCanvas/RoutePopup1/Next
            wait 0.6
            expect SelectionCanvas/RoutePopup1/TransplantTag active
            tap SelectionCanvas/RoutePopup1/Prev
            wait 0.6
            expect SelectionCanvas/RoutePopup1/CheckupTag active
            tap @SelectioManager.Play(1)
            wait 4
            """);
        var (code, err) = _run.Headless("--script", script, "--seed", "3");
        Assert.True(code == 0, err);
        var trace = _run.Trace();
        JsonElement First(string ev, string key, string value) => trace.First(e => S(e, "ev") == ev && S(e, key) == value);

        double menu = T(First("scene", "name", "MainScreen"));
        Assert.InRange(menu, 2.0, 2.0 + Near.Frame);
        var arrivalAds = trace.Where(e => S(e, "ev") == "ad").Take(2).ToList();
        Assert.Equal(new[] { 8, 0 }, arrivalAds.Select(e => e.GetProperty("index").GetInt32()));
        Assert.All(arrivalAds, e => Assert.InRange(T(e) - menu, 0, Near.Frame));
        Assert.Equal(new[] { "STOP_GamePlayMusicSound", "PLAY_SplashBackgroundMusicSound" },
            trace.Where(e => S(e, "ev") == "sound").Take(2).Select(e => S(e, "cue")));

        double playTap = T(First("sound", "cue", "Play_ButtonTap"));
        Assert.InRange(playTap - T(First("host", "method", "ADShowNative")), -Near.Frame, Near.Frame);
        double loading1 = T(trace.First(e => S(e, "ev") == "ad" && e.GetProperty("index").GetInt32() == 1));
        // The ad comes 2.65 s after the tap and the scene one second later, at 3.65 s. After play
        // the same second lies between 2.5 and 3.5 s.
        Assert.InRange(loading1 - playTap, 2.65 - Near.Frame, 2.65 + Near.Frame);
        double selection = T(First("scene", "name", "SelectionScreen"));
        Assert.InRange(selection - playTap, 3.65 - Near.Frame, 3.65 + Near.Frame);

        // Strictly later, so events stamped with the very time of the scene load are left out of
        // the lists below.
        var afterSelection = trace.Where(e => T(e) > selection).ToList();
        // (whether the menu music is started again depends on the sound bank's tune still playing)
        var cues = afterSelection.Where(e => S(e, "ev") == "sound" && !S(e, "cue").Contains("Music")).Select(e => S(e, "cue")).ToList();
        // The patient's popup, then a tap each for Next and Prev, then play.
        Assert.Equal(new[] { "PLAY_PopupSound", "Play_ButtonTap", "Play_ButtonTap", "Play_CharacterSelection" }, cues);
        var hostCalls = afterSelection.Where(e => S(e, "ev") == "host").Select(e => S(e, "method")).ToList();
        Assert.Equal(new[] { "ADShowNative", "ADShowNative" }, hostCalls); // the patient, then play

        var play = afterSelection.First(e => S(e, "ev") == "sound" && S(e, "cue") == "Play_CharacterSelection");
        // Single also proves that the choice is stored only once.
        var setting = afterSelection.Single(e => S(e, "ev") == "setting" && S(e, "key") == "SelectedCharacter");
        Assert.Equal(1, setting.GetProperty("value").GetInt32());
        Assert.InRange(T(setting) - T(play), 0, Near.Frame);
        var loading2 = afterSelection.First(e => S(e, "ev") == "ad" && e.GetProperty("index").GetInt32() == 2);
        Assert.InRange(T(loading2) - T(play), 2.5 - Near.Frame, 2.5 + Near.Frame);

        // the check-up scene belongs to its stage: either it loads, or the host says it is not there yet
        var load = afterSelection.First(e => (S(e, "ev") == "scene" && S(e, "name") == "GamePlayCommon")
            || (S(e, "ev") == "log" && S(e, "text").Contains("'GamePlayCommon'")));
        Assert.InRange(T(load) - T(play), 3.5 - Near.Frame, 3.5 + Near.Frame);
    }
}
