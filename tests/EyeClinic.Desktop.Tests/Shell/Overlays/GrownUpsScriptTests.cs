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
}
