using EyeClinic.Desktop.Tests.Checkup;
using EyeClinic.Desktop.Tests.Driver;
using EyeClinic.Game.Services;
using EyeClinic.Host.Storage;

namespace EyeClinic.Desktop.Tests.Shell.Overlays;

public class GrownUpsScriptTests
{
    [Fact]
    public void ThePlayScript_GoesThroughTheGate_EverySwitchAndBack_StartsAgain_AndLeavesByReturn()
    {
        using var run = new ProgramRun();
        File.WriteAllText(run.SettingsFile, """{ "keysound": 1, "CHAR_1_G1_DONE": 1, "sticker_1_GamePlay1": 1 }""");
        var (code, stderr) = run.Headless("--seed", "1", "--scene", "MainScreen",
            "--script", PlayScriptTests.RepoFile("scripts/play/grown-ups.txt"));
        Assert.True(code == 0, stderr);
        var trace = run.Trace();
        Assert.Single(trace, e => e.GetProperty("ev").GetString() == "quit");
        Assert.DoesNotContain(trace, e => e.GetProperty("ev").GetString() is "error" or "placeholder");
        // every switch went there and back; the progress is gone, the music is still on
        var kept = SettingsStore.Open(run.SettingsFile);
        Assert.Equal(1, kept.GetInt(MyConstants.KEY_SOUND));
        Assert.Equal(0, kept.GetInt(MyConstants.EFFECTS_OFF) + kept.GetInt(MyConstants.TIP_CARDS_OFF) + kept.GetInt(MyConstants.CALM_MODE)
            + kept.GetInt(MyConstants.WINDOWED) + kept.GetInt(MyConstants.VOLUME_STEPS_DOWN));
        Assert.False(kept.HasKey(MyConstants.CHAR_1_G1_DONE));
        Assert.False(kept.HasKey("sticker_1_GamePlay1"));
    }

    /// <summary>
    /// By keys alone and by one switch, at 16:9, 4:3 and 21:9: through the gate (its number typed on the keypad by
    /// the focus), calm mode switched on in the corner and kept, the corner closed; then three wrong keys shut the
    /// gate, and asked again it stays shut and opens nothing.
    /// </summary>
    [Theory]
    [InlineData("grown-ups-keys.txt", null)]
    [InlineData("grown-ups-keys.txt", "1024x768")]
    [InlineData("grown-ups-keys.txt", "2560x1080")]
    [InlineData("grown-ups-scan.txt", null)]
    [InlineData("grown-ups-scan.txt", "1024x768")]
    [InlineData("grown-ups-scan.txt", "2560x1080")]
    public void TheKeysScripts_PassTheGate_SwitchCalmOn_ThenMeetTheLock(string script, string? size)
    {
        using var run = new ProgramRun();
        var path = PlayScriptTests.RepoFile("scripts/play/" + script);
        var verbs = File.ReadAllLines(path).Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#')).Select(l => l.Split(' ')[0]).ToHashSet();
        Assert.Empty(verbs.Intersect(new[] { "tap", "press", "move", "release", "drag", "hold" }));
        var args = new List<string> { "--seed", "1", "--no-ads", "--scene", "MainScreen", "--script", path };
        if (script.Contains("scan", StringComparison.Ordinal)) args.AddRange(new[] { "--scan", "1.5" });
        if (size != null) args.AddRange(new[] { "--size", size });
        var (code, stderr) = run.Headless(args.ToArray());
        Assert.True(code == 0, stderr);

        var trace = run.Trace();
        Assert.DoesNotContain(trace, e => e.GetProperty("ev").GetString() is "error" or "placeholder");
        var said = trace.Where(e => e.GetProperty("ev").GetString() == "log").Select(e => e.GetProperty("text").GetString())
            .Where(t => t!.StartsWith("ParentalGate", StringComparison.Ordinal) || t.StartsWith("GrownUpsCorner opened", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[]
        {
            "ParentalGate opened", "ParentalGate passed", "GrownUpsCorner opened",
            "ParentalGate opened", "ParentalGate wrong answer", "ParentalGate wrong answer", "ParentalGate shut",
            "ParentalGate opened",
        }, said);
        // the one setting changed, by a key, while the corner was open
        var settings = trace.Where(e => e.GetProperty("ev").GetString() == "setting").Select(e => e.GetProperty("key").GetString()).ToList();
        Assert.Equal(new[] { MyConstants.CALM_MODE }, settings);
        Assert.Equal(1, SettingsStore.Open(run.SettingsFile).GetInt(MyConstants.CALM_MODE));
        // the keys' focus did it: every press of the pointer was a steered one, on what the focus rested on
        Assert.Contains(trace, e => e.GetProperty("ev").GetString() == "focus" && e.GetProperty("name").GetString() == "CalmPill");
    }
}
