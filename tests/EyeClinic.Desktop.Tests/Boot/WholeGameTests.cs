using System.Text.Json;
using EyeClinic.Desktop.Tests.Checkup;
using EyeClinic.Desktop.Tests.Driver;
using EyeClinic.Game.Tests;

namespace EyeClinic.Desktop.Tests.Boot;

/// <summary>
/// The whole game played by scripts/play/whole-game.txt from the splash, with advertising on and a fresh settings
/// file: both routes for patient 1, the unlock, both routes for patient 2, read back from the trace.
/// </summary>
public class WholeGameTests
{
    private static readonly string[] Checkup = { "GamePlayCommon", "GamePlay1", "GamePlay2", "GamePlay1", "GamePlay3", "GamePlay4", "SelectionScreen" };

    private static readonly string[] Route =
        new[] { "Splash", "MainScreen", "SelectionScreen" }
            .Concat(Checkup).Concat(new[] { "EyeTransplant_1", "SelectionScreen" })
            .Concat(Checkup).Concat(new[] { "EyeTransplant_2", "SelectionScreen" })
            .ToArray();

    /// <summary>
    /// By taps and drags at the headless screen's default and the narrowest and widest shapes (every control tapped on
    /// the way is on screen), and by keys alone and by one switch at 16:9, 4:3 and 21:9, the focus carrying every tool.
    /// </summary>
    [Theory]
    [InlineData("whole-game.txt", null)]
    [InlineData("whole-game.txt", "800x600")]
    [InlineData("whole-game.txt", "2560x1080")]
    [InlineData("whole-game-keys.txt", null)]
    [InlineData("whole-game-keys.txt", "1024x768")]
    [InlineData("whole-game-keys.txt", "2560x1080")]
    [InlineData("whole-game-scan.txt", null)]
    [InlineData("whole-game-scan.txt", "1024x768")]
    [InlineData("whole-game-scan.txt", "2560x1080")]
    public void TheWholeGame_PlaysBothRoutesForBothPatients_FromTheSplash_AndUnlocksPatient2(string script, string? size)
    {
        using var run = new ProgramRun();
        var args = new[] { "--seed", "1", "--script", PlayScriptTests.RepoFile("scripts/play/" + script) };
        // one switch: the focus steps by itself
        if (script == "whole-game-scan.txt") args = args.Concat(new[] { "--scan", "1.5" }).ToArray();
        if (size != null) args = args.Concat(new[] { "--size", size }).ToArray();
        var (code, stderr) = run.Headless(args);
        // a stage that now draws more or fewer random numbers moves the chart's answers and the wanted lenses
        Assert.True(code == 0, stderr + "\n(the chart's answers and the lenses follow from every draw before them: see the script's header)");
        var trace = run.Trace();
        Assert.DoesNotContain(trace, e => Ev(e) is "error" or "placeholder" or "loadfailed");

        var loads = trace.Where(e => Ev(e) == "scene").ToList();
        Assert.Equal(Route, loads.Select(e => Str(e, "name")));
        double Load(int i) => PlayScriptTests.Gt(loads[i]);

        // each route is chosen with its patient on the selection screen and starts 3.5 s of game time after play
        var plays = trace.Where(e => Ev(e) == "sound" && Str(e, "cue") == "Play_CharacterSelection").ToList();
        var chosen = trace.Where(e => Ev(e) == "setting" && Str(e, "key") == "SelectedCharacter").Select(e => Str(e, "value"));
        Assert.Equal(new[] { "1", "1", "2", "2" }, chosen);
        int[] routeStarts = { 3, 10, 12, 19 };
        Assert.Equal(routeStarts.Length, plays.Count);
        for (int i = 0; i < plays.Count; i++)
            Near.WithinFrame(PlayScriptTests.Gt(plays[i]) + 3.5, Load(routeStarts[i]), Str(loads[routeStarts[i]], "name"));

        // the infected eye goes to the cleaning, which cures it, so the second direction test leads to the chart
        var infected = trace.Where(e => Ev(e) == "setting" && Str(e, "key") == "EyeInfected").ToList();
        Assert.Equal(new[] { "1", "0", "1", "0" }, infected.Select(e => Str(e, "value")));
        Assert.All(new[] { (0, 3), (1, 5), (2, 12), (3, 14) }, p => Assert.InRange(PlayScriptTests.Gt(infected[p.Item1]), Load(p.Item2), Load(p.Item2 + 1)));

        // the check-up is stored as done as it hands back to the selection screen, the transplant a second before
        var g1 = Stored(trace, "CHAR_1_G1_DONE");
        var g2 = Stored(trace, "CHAR_1_G2_DONE");
        Assert.Equal(new[] { Load(9), Load(18) }, g1);
        Assert.Equal(2, g2.Count);
        Near.WithinFrame(g2[0] + 1, Load(11), "patient 1's transplant back on the selection screen");
        Near.WithinFrame(g2[1] + 1, Load(20), "patient 2's transplant back on the selection screen");
        // patient 2 was played only once both routes were done
        Assert.True(g2[0] < PlayScriptTests.Gt(plays[2]));

        // each stage gave its sticker once, to the patient played, while it was the scene; the second direction test
        // gave none; patient 1's medal came on the selection screen after both routes (the run ends before patient 2's)
        var stickers = trace.Where(e => Ev(e) == "setting" && Str(e, "key").StartsWith("sticker", StringComparison.Ordinal)).ToList();
        var wanted = new List<(string key, int scene)>();
        foreach (var (p, first) in new[] { (1, 3), (2, 12) })
        {
            wanted.AddRange(new[] { ($"sticker_{p}_vitals", first), ($"sticker_{p}_direction", first + 1), ($"sticker_{p}_cleaning", first + 2),
                ($"sticker_{p}_chart", first + 4), ($"sticker_{p}_glasses", first + 5), ($"sticker_{p}_transplant", first + 7) });
            if (p == 1) wanted.Add(("sticker_1_finale", first + 8));
        }
        Assert.Equal(wanted.Select(w => w.key), stickers.Select(e => Str(e, "key")));
        for (int i = 0; i < wanted.Count; i++)
            Assert.InRange(PlayScriptTests.Gt(stickers[i]), Load(wanted[i].scene), wanted[i].scene + 1 < loads.Count ? Load(wanted[i].scene + 1) : double.MaxValue);

        var settings = JsonDocument.Parse(File.ReadAllText(run.SettingsFile)).RootElement;
        Assert.Equal(1, settings.GetProperty("CHAR_1_G1_DONE").GetInt32());
        Assert.Equal(1, settings.GetProperty("CHAR_1_G2_DONE").GetInt32());
        Assert.Equal(2, settings.GetProperty("SelectedCharacter").GetInt32());
    }

    /// <summary>The keys' play-throughs have no pointer in them (no tap, press, move, release or drag), and the one-switch one a single key.</summary>
    [Theory]
    [InlineData("whole-game-keys.txt", 5)]
    [InlineData("whole-game-scan.txt", 1)]
    public void TheKeysPlayThroughs_UseKeysOnly(string script, int keys)
    {
        var lines = File.ReadAllLines(PlayScriptTests.RepoFile("scripts/play/" + script))
            .Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#')).ToList();
        var verbs = lines.Select(l => l.Split(' ')[0]).ToHashSet();
        Assert.Empty(verbs.Intersect(new[] { "tap", "press", "move", "release", "drag", "hold" }));
        var used = lines.Where(l => l.StartsWith("key ", StringComparison.Ordinal)).Select(l => l.Split(' ')[1]).Distinct().ToList();
        Assert.Equal(keys, used.Count);
    }

    /// <summary>The check-up finished last unlocks patient 2 too, and alone it does not.</summary>
    [Theory]
    [InlineData("""{ "SelectedCharacter": 1, "CHAR_1_G2_DONE": 1 }""", "inactive")]
    [InlineData("""{ "SelectedCharacter": 1 }""", "active")]
    public void FinishingTheCheckup_UnlocksPatient2_OnlyWithTheTransplantDone(string settings, string lockState)
    {
        using var run = new ProgramRun();
        File.WriteAllText(run.SettingsFile, settings);
        var script = File.ReadAllText(PlayScriptTests.RepoFile("scripts/play/lenses.txt")) + $"\nwait 2.2\nexpect Char2Lock {lockState}\n";
        var (code, stderr) = run.Headless("--seed", "1", "--scene", "GamePlay4", "--script", run.Script(script));
        Assert.True(code == 0, stderr);
    }

    private static List<double> Stored(List<JsonElement> trace, string key) =>
        trace.Where(e => Ev(e) == "setting" && Str(e, "key") == key)
            .Select(e => { Assert.Equal(1, e.GetProperty("value").GetInt32()); return PlayScriptTests.Gt(e); })
            .ToList();

    private static string Ev(JsonElement e) => PlayScriptTests.Str(e, "ev");

    private static string Str(JsonElement e, string key) => PlayScriptTests.Str(e, key);
}
