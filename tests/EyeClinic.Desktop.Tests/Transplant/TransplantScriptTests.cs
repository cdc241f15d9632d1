using System.Text.Json;
using EyeClinic.Desktop.Tests.Driver;
using EyeClinic.Game.Tests;

namespace EyeClinic.Desktop.Tests.Transplant;

/// <summary>
/// The two play scripts of the transplant route, run through the headless driver from the selection screen as a
/// player would (taps and drags only), read back from their traces: every slot in order, the cues, the loads and
/// the stored route at the times the route gives.
/// </summary>
public class TransplantScriptTests
{
    private static readonly string[] Slots =
    {
        "OxygenSlot", "ThermometerSlot", "CuffSlot", "SleepSyringeSlot", "CameraSlot", "ScissorsSlot", "SuckerSlot", "KnifeSlot",
        "ForcepsSlot", "DropperSlot", "CottonSlot", "EyeTubeSlot", "DryerSlot", "EyeSyringeSlot", "GelSlot", "SpraySlot", "LensSlot",
    };

    /// <summary>The repository's file at a path relative to its root.</summary>
    internal static string RepoFile(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "EyeClinic.sln"))) return Path.Combine(dir.FullName, relative);
        throw new FileNotFoundException("no repository root above the test folder", relative);
    }

    public static TheoryData<int, string> Patients => new()
    {
        { 1, "{}" },
        { 2, """{ "CHAR_1_G1_DONE": 1, "CHAR_1_G2_DONE": 1 }""" },
    };

    [Theory]
    [MemberData(nameof(Patients))]
    public void Script_PlaysTheWholeTransplant_FromTheSelectionScreenBackToIt(int patient, string settings)
    {
        using var run = new ProgramRun();
        File.WriteAllText(run.SettingsFile, settings);
        var (code, stderr) = run.Headless("--no-ads", "--scene", "SelectionScreen", "--script", RepoFile($"scripts/play/transplant-{patient}.txt"));
        Assert.True(code == 0, stderr);
        var trace = run.Trace();
        Assert.DoesNotContain(trace, e => Str(e, "ev") is "error" or "placeholder");

        var scenes = trace.Where(e => Str(e, "ev") == "scene").Select(e => Str(e, "name")).ToList();
        Assert.Equal(new[] { "SelectionScreen", $"EyeTransplant_{patient}", "SelectionScreen" }, scenes);
        double loaded = At(trace, "scene", "name", $"EyeTransplant_{patient}");

        // every slot slides in once, in order, the first a second after the scene starts
        var logs = trace.Where(e => Str(e, "ev") == "log").Select(e => Str(e, "text")).Where(Slots.Contains).ToList();
        Assert.Equal(Slots, logs);
        Near.WithinFrame(loaded + 1, At(trace, "log", "text", "OxygenSlot"), "first slot");

        // the oxygen mask brings the next slot 3 s after it docks (its cue sounds at the docking)
        Near.WithinFrame(At(trace, "sound", "cue", "PLAY_OxygenMask") + 3, At(trace, "log", "text", "ThermometerSlot"), "after the mask");
        // the cuff: four squeezes counted, the next slot 2 s after the release of the fourth (a frame after its press)
        Assert.Equal(4, Count(trace, "PLAY_BloodPressureSound"));
        Near.WithinFrame(At(trace, "sound", "cue", "PLAY_BloodPressureSound", 3) + GameFixture.Frame + 2, At(trace, "log", "text", "SleepSyringeSlot"), "after the cuff");
        // the camera (the second collision sound) leads to the vein cut, whose first slot comes 1.4 s after it docks
        Near.WithinFrame(At(trace, "sound", "cue", "PlayCollision", 1) + 1.4, At(trace, "log", "text", "ScissorsSlot"), "after the camera");
        // the sucker starts 0.3 s after docking and brings the knife 3.4 s after it
        Near.WithinFrame(At(trace, "sound", "cue", "PlaySuck") + 3.1, At(trace, "log", "text", "KnifeSlot"), "after the sucker");
        // the second drop falls 0.6 s after its docking and the cotton comes 2.17 s after that docking
        Near.WithinFrame(At(trace, "sound", "cue", "PlayInjection", 2) + 1.57, At(trace, "log", "text", "CottonSlot"), "after the dropper");
        // the cotton's last spot brings the eye tubes a second later
        Near.WithinFrame(At(trace, "log", "text", "Done") + 1, At(trace, "log", "text", "EyeTubeSlot"), "after the cotton");
        // three veins snipped, the old eye loosened 2 s after the last snip's clip
        Assert.Equal(3, Count(trace, "PlayScissor"));
        Near.WithinFrame(At(trace, "sound", "cue", "StopScissor", 2) + 2, At(trace, "log", "text", "here"), "old eye loosened");
        Assert.Single(trace, e => Str(e, "ev") == "log" && Str(e, "text") == "Done");
        // the spray's three puffs 0.4 s apart; the lens tray comes 3.6 s after the first
        Assert.Equal(3, Count(trace, "PlaySpray"));
        Near.WithinFrame(At(trace, "sound", "cue", "PlaySpray") + 3.6, At(trace, "log", "text", "LensSlot"), "after the spray");
        Assert.Equal(2, Count(trace, "PLAY_LensAttachSound"));

        // the route is stored as done for whichever patient played, and the selection screen comes a second later
        var done = trace.Single(e => Str(e, "ev") == "setting" && Str(e, "key") == "CHAR_1_G2_DONE");
        Assert.Equal(1, done.GetProperty("value").GetInt32());
        Near.WithinFrame(done.GetProperty("gt").GetDouble() + 1, trace.Where(e => Str(e, "ev") == "scene").Last().GetProperty("gt").GetDouble(), "selection screen");
    }

    [Theory]
    [InlineData("""{ "CHAR_1_G1_DONE": 1 }""", "inactive")]
    [InlineData("{}", "active")]
    public void FinishingTheTransplant_UnlocksPatient2_OnlyWithTheCheckupDone(string settings, string lockState)
    {
        using var run = new ProgramRun();
        File.WriteAllText(run.SettingsFile, settings);
        var script = File.ReadAllText(RepoFile("scripts/play/transplant-1.txt")) + $"\nexpect Char2Lock {lockState}\n";
        var (code, stderr) = run.Headless("--no-ads", "--scene", "SelectionScreen", "--script", run.Script(script));
        Assert.True(code == 0, stderr);
    }

    private static int Count(List<JsonElement> trace, string cue) => trace.Count(e => Str(e, "ev") == "sound" && Str(e, "cue") == cue);

    private static double At(List<JsonElement> trace, string ev, string key, string value, int nth = 0) =>
        trace.Where(e => Str(e, "ev") == ev && Str(e, key) == value).Select(e => e.GetProperty("gt").GetDouble()).ElementAt(nth);

    private static string Str(JsonElement e, string key) =>
        e.TryGetProperty(key, out var v) ? v.ValueKind == JsonValueKind.String ? v.GetString()! : v.ToString() : "";
}
