using EyeClinic.Desktop.Driver;
using EyeClinic.Game.Services;
using EyeClinic.Game.Tests;
using EyeClinic.Host.Storage;

namespace EyeClinic.Desktop.Tests.Transplant;

/// <summary>
/// The random player let loose in the middle of the operation: from the selection screen the play script runs up to
/// one of its screens, then the random player presses, drags and taps there (the pause dialog without its home button, the
/// exit dialog answered with no, so it stays). A random player started at the scene's beginning seldom gets past the
/// first slot; this puts it on every screen. Any error, or a stretch in which no press reaches anything, fails.
/// </summary>
public class MidRouteMonkeyTests
{
    /// <summary>Random events sent on each screen.</summary>
    private const int Events = 5000;

    /// <summary>The play script's screens, named by the comment line that opens each.</summary>
    public static TheoryData<int, string> Checkpoints()
    {
        var d = new TheoryData<int, string>();
        foreach (int patient in new[] { 1, 2 })
            foreach (var mark in new[] { "# -- the vein cut", "# -- the common screen, second visit", "# -- the eye screen",
                         "# -- the common screen, third visit", "# -- the vein join", "# -- the common screen, last visit" })
                d.Add(patient, mark);
        return d;
    }

    [Theory]
    [MemberData(nameof(Checkpoints))]
    public void FromTheMiddleOfTheRoute_RandomEvents_NoErrorAndNeverStuck(int patient, string mark)
    {
        var store = SettingsStore.InMemory();
        if (patient == 2)
        {
            store.SetInt(MyConstants.CHAR_1_G1_DONE, 1);
            store.SetInt(MyConstants.CHAR_1_G2_DONE, 1);
        }
        var g = new GameFixture("SelectionScreen", store, seed: 3, noAds: true);
        var text = File.ReadAllText(TransplantScriptTests.RepoFile($"scripts/play/transplant-{patient}.txt"));
        int cut = text.IndexOf(mark, StringComparison.Ordinal);
        Assert.True(cut > 0, $"no '{mark}' in the script");
        var script = new ScriptRunner(g.Host, ScriptParser.Parse(text[..cut]));
        for (int f = 0; !script.Finished && f < 200 * 60; f++)
        {
            script.BeforeFrame();
            g.Step();
            script.AfterFrame();
        }
        Assert.True(script.Finished && script.Failure == null, script.Failure?.Message ?? "the script did not end");
        string scene = $"EyeTransplant_{patient}";
        Assert.Equal(scene, g.Host.Scenes.CurrentName);

        // the pause dialog's way home, the one way out of the stage but the done button
        g.Host.AllObjects().Single(o => o.name == "HomeButton" && !o.IsDestroyed).SetActive(false);
        var monkey = new Monkey(g.Host, Events, seed: patient * 100 + mark.Length, keep: true);
        while (!monkey.Finished && g.Host.Scenes.CurrentName == scene)
        {
            monkey.BeforeFrame();
            g.Step();
            monkey.AfterFrame();
        }
        var errors = g.Host.Trace.Of("error").Select(e => e["text"]?.ToString()).ToList();
        Assert.True(errors.Count == 0, string.Join("; ", errors));
        Assert.True(monkey.Stuck == null, monkey.Stuck);
        // it stays, unless it finished the route with the done button
        Assert.Contains(g.Host.Scenes.CurrentName, new[] { scene, "SelectionScreen" });
    }
}
