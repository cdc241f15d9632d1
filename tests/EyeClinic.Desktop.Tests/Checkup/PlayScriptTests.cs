/*
 * Runs the stored scripts for the eye chart, the lenses, the whole check-up route and the privacy
 * page, and checks what each run traced and saved. Most tests go through Play, which prepares the
 * settings, runs the script and refuses error events; the route test starts the driver itself
 * because it needs a fresh settings file. Times are compared in game seconds, usually as a fixed
 * delay after an earlier event. RepoFile, Gt and Str are also used by the whole-game tests.
 */
using System.Text.Json;
using EyeClinic.Desktop.Tests.Driver;
using EyeClinic.Game.Tests;

namespace EyeClinic.Desktop.Tests.Checkup;

/// <summary>The play scripts of the check-up's second half and of the whole check-up route, run through the headless driver as a player's taps and drags.</summary>
public class PlayScriptTests
{
    /// <summary>The repository's own file at a path from its root.</summary>
    internal static string RepoFile(string path)
    {
        // The solution file marks the root. Only that file is looked for: the path asked for is
        // joined on without checking that it exists, so a misspelt script name shows up later, in
        // the run.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "EyeClinic.sln"))) return Path.Combine(dir.FullName, path);
        throw new FileNotFoundException("the repository root was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Runs one script from a given scene as patient 1 and returns its trace once the exit code and
    /// the absence of errors are checked. The seed is fixed because the scripts' answers depend on
    /// the random draws. Advertising stays on unless extra holds --no-ads. The caller owns the run
    /// and must keep it until it has finished with its settings file.
    /// </summary>
    private static List<JsonElement> Play(ProgramRun run, string scene, string script, params string[] extra)
    {
        File.WriteAllText(run.SettingsFile, """{ "SelectedCharacter": 1, "keysound": 1 }""");
        var args = new[] { "--seed", "1", "--scene", scene, "--script", RepoFile("scripts/play/" + script) }.Concat(extra).ToArray();
        var (code, stderr) = run.Headless(args);
        Assert.True(code == 0, stderr);
        var trace = run.Trace();
        Assert.DoesNotContain(trace, e => Str(e, "ev") is "error" or "placeholder");
        return trace;
    }

    /// <summary>
    /// Letters need ten right answers and no wires; the wires script needs five right answers and
    /// six joins.
    /// </summary>
    [Theory]
    [InlineData("chart-letters.txt", 10, 0)]
    [InlineData("chart-wires.txt", 5, 6)]
    public void TheChartScripts_AnswerEveryTurn_AndTheLensStageLoadsTwoSecondsAfterTheLastAnswer(string script, int answers, int joins)
    {
        using var run = new ProgramRun();
        var trace = Play(run, "GamePlay3", script, "--no-ads");
        var right = trace.Where(e => Str(e, "ev") == "log" && Str(e, "text") == "Correct Button Pressed").ToList();
        var joined = trace.Where(e => Str(e, "ev") == "log" && Str(e, "text") == "Enable Desired wire").ToList();
        Assert.Equal(answers, right.Count);
        Assert.Equal(joins, joined.Count);
        Assert.DoesNotContain(trace, e => Str(e, "ev") == "log" && Str(e, "text") == "Wrong Tap");
        // The stage ends on its last task: the final join when there are wires, otherwise the
        // final right answer. The counts checked above ensure the chosen list is not empty.
        var last = joins > 0 ? joined[^1] : right[^1];
        var load = trace.Last(e => Str(e, "ev") == "scene");
        Assert.Equal("GamePlay4", Str(load, "name"));
        Near.Time(Gt(last) + 2, Gt(load), "GamePlay4");
    }

    [Fact]
    public void TheLensScript_FitsBothFrames_UnlocksAPairByTheExercise_AndEndsOnTheSelectionScreenWithTheCheckupDone()
    {
        using var run = new ProgramRun();
        var trace = Play(run, "GamePlay4", "lenses.txt");
        Assert.Equal(2, trace.Count(e => Str(e, "ev") == "log" && Str(e, "text") == "correct lense assigned"));
        // Single also fails on a second rewarded event, so the exercise must be offered exactly
        // once.
        var rewarded = trace.Single(e => Str(e, "ev") == "ad" && Str(e, "kind") == "rewarded");
        Assert.True(rewarded.GetProperty("shown").GetBoolean());
        // Game time stands still during the exercise: if it is traced at 30 s, the unlock is due
        // at 31 s, not 36 s.
        var unlock = trace.Single(e => Str(e, "ev") == "setting" && Str(e, "key") == "glasses_9");
        // the exercise's five seconds stop the game's clock; the tray's second runs after it
        Near.Time(Gt(rewarded) + 1, Gt(unlock), "unlock");
        var home = trace.Last(e => Str(e, "ev") == "ad" && Str(e, "kind") == "interstitial");
        var done = trace.Single(e => Str(e, "ev") == "setting" && Str(e, "key") == "CHAR_1_G1_DONE");
        Near.Time(Gt(home) + 1, Gt(done), "done stored");
        var last = trace.Last(e => Str(e, "ev") == "scene");
        Assert.Equal("SelectionScreen", Str(last, "name"));
        // Storing the check-up and loading the selection screen must carry the same game time.
        Assert.Equal(Gt(done), Gt(last));
        // The trace shows that a value was set; reading the file back shows that it was also saved
        // when the run ended.
        var settings = JsonDocument.Parse(File.ReadAllText(run.SettingsFile)).RootElement;
        Assert.Equal(1, settings.GetProperty("CHAR_1_G1_DONE").GetInt32());
        Assert.Equal(1, settings.GetProperty("glasses_9").GetInt32());
    }

    [Fact]
    public void TheWholeCheckupRoute_FromTheSelectionScreen_WithAdvertising_EndsBackThereWithTheCheckupDone()
    {
        using var run = new ProgramRun();
        // a fresh settings file and advertising on, as a first-time player meets it
        var (code, stderr) = run.Headless("--seed", "1", "--scene", "SelectionScreen", "--script", RepoFile("scripts/play/checkup-route.txt"));
        Assert.True(code == 0, stderr);
        var trace = run.Trace();
        Assert.DoesNotContain(trace, e => Str(e, "ev") is "error" or "placeholder");

        var loads = trace.Where(e => Str(e, "ev") == "scene").ToList();
        // The positions matter below: loads[3] is the cleaning, loads[5] the chart, loads[6] the
        // lenses and loads[7] the return. A scene added to the route moves them all.
        Assert.Equal(new[] { "SelectionScreen", "GamePlayCommon", "GamePlay1", "GamePlay2", "GamePlay1", "GamePlay3", "GamePlay4", "SelectionScreen" },
            loads.Select(e => Str(e, "name")));
        // The bound is strict, so an event at exactly that time is skipped; the default of -1 lets
        // in events at time 0.
        JsonElement First(string ev, string key, string value, double after = -1) =>
            trace.First(e => Str(e, "ev") == ev && Str(e, key) == value && Gt(e) > after);
        // Takes the nearest match before a load, which tells the two visits to the direction test
        // apart.
        JsonElement Last(string ev, string key, string value, double before) =>
            trace.Last(e => Str(e, "ev") == ev && Str(e, key) == value && Gt(e) < before);

        // the selection screen's play: the patient stored, the vitals 3.5 s later
        Near.Time(Gt(First("setting", "key", "SelectedCharacter")) + 3.5, Gt(loads[1]), "GamePlayCommon");
        // the vitals: well done a second after the third instrument, the direction test 1.5 s after that
        Near.Time(Gt(First("sound", "cue", "PLAY_WeldoneSound", Gt(loads[1]))) + 1.5, Gt(loads[2]), "GamePlay1");
        // the direction test both times: the branch's popup two seconds after the second plus, then its button
        Assert.Equal(1, trace.First(e => Str(e, "ev") == "setting" && Str(e, "key") == "EyeInfected").GetProperty("value").GetInt32());
        // Two seconds to the popup and 2.1 s after its button make 4.1 s; the player's own tap
        // takes time too, so the gap must be longer.
        Assert.True(Gt(loads[3]) - Gt(Last("log", "text", "GamePlayEnd", Gt(loads[3]))) > 2 + 2.1);
        Assert.Equal(0, trace.Last(e => Str(e, "ev") == "setting" && Str(e, "key") == "EyeInfected").GetProperty("value").GetInt32());
        Assert.True(Gt(loads[5]) - Gt(Last("log", "text", "GamePlayEnd", Gt(loads[5]))) > 2 + 2.1);
        // the chart: five numbers and five letters, no wrong tap, the lenses two seconds after the last letter
        var right = trace.Where(e => Str(e, "ev") == "log" && Str(e, "text") == "Correct Button Pressed" && Gt(e) > Gt(loads[5])).ToList();
        // Five numbers and five letters, counted from the chart's load on.
        Assert.Equal(10, right.Count);
        Near.Time(Gt(right[^1]) + 2, Gt(loads[6]), "GamePlay4");
        // the lenses and glasses: both frames, one pair unlocked a second after its exercise, home a second after the success card
        Assert.Equal(2, trace.Count(e => Str(e, "ev") == "log" && Str(e, "text") == "correct lense assigned"));
        var rewarded = trace.Single(e => Str(e, "ev") == "ad" && Str(e, "kind") == "rewarded");
        Assert.True(rewarded.GetProperty("shown").GetBoolean());
        Near.Time(Gt(rewarded) + 1, Gt(First("setting", "key", "glasses_9")), "unlock");
        // The index is read only on ad events, and each of those must carry one, or GetProperty
        // throws.
        var success = trace.Last(e => Str(e, "ev") == "ad" && e.GetProperty("index").GetInt32() == 4);
        Assert.True(success.GetProperty("shown").GetBoolean(), "the success card is met and closed");
        Near.Time(Gt(success) + 1, Gt(loads[7]), "SelectionScreen");
        Assert.Equal(Gt(First("setting", "key", "CHAR_1_G1_DONE")), Gt(loads[7]));

        var settings = JsonDocument.Parse(File.ReadAllText(run.SettingsFile)).RootElement;
        Assert.Equal(1, settings.GetProperty("CHAR_1_G1_DONE").GetInt32());
        Assert.Equal(1, settings.GetProperty("glasses_9").GetInt32());
    }

    internal static double Gt(JsonElement e) => e.GetProperty("gt").GetDouble();

    /// <summary>
    /// An absent property reads as "", which matches no event name or key sought here, so a filter
    /// can run over the whole trace.
    /// </summary>
    internal static string Str(JsonElement e, string key) =>
        e.TryGetProperty(key, out var v) ? v.ValueKind == JsonValueKind.String ? v.GetString()! : v.ToString() : "";

    [Fact]
    public void ThePrivacyScript_TypesTheNumberTheCardAsks_AndOpensThePrivacyPageOnly()
    {
        using var run = new ProgramRun();
        var trace = Play(run, "MainScreen", "privacy-page.txt");
        // Exactly one address may be opened in the whole run. Only its ending is compared, so the
        // host is left open.
        var url = trace.Single(e => Str(e, "ev") == "url");
        Assert.EndsWith("/config/pages/privacy.html", Str(url, "address"));
        Assert.Contains(trace, e => Str(e, "ev") == "log" && Str(e, "text") == "ParentalGate passed");
        Assert.DoesNotContain(trace, e => Str(e, "ev") == "log" && Str(e, "text") == "ParentalGate wrong answer");
    }
}
