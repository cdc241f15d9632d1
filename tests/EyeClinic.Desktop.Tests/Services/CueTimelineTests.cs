/*
 * Builds cue timelines from traces and checks the faults, overlaps and loop spans derived from
 * them. Small helpers write each trace as JSON lines, one event a line, and Timeline reads them
 * back with the clip lengths and loop list of one shared sound bank. A table pairs each trace with
 * a piece of the fault text it must give, or null for none. The last test does the same with the
 * trace file that a headless run of the whole game leaves behind.
 */
using EyeClinic.Art;
using EyeClinic.Desktop.Tests.Checkup;
using EyeClinic.Desktop.Tests.Driver;
using EyeClinic.Game.Services;

namespace EyeClinic.Desktop.Tests.Services;

/// <summary>
/// The cue timeline rebuilt from a trace, and the faults a child would hear in it: each on a small trace that
/// shows it (from the whole-game run before they were mended), and none in today's whole game.
/// </summary>
public class CueTimelineTests
{
    private static readonly SoundBank Bank = new(assetRoots: []);

    /// <summary>
    /// Each helper ends its event with a newline, so the split leaves an empty last piece, which
    /// must be dropped before the lines are read as JSON.
    /// </summary>
    private static CueTimeline Timeline(string trace) =>
        new(CueTimeline.ReadTrace(trace.Split('\n', StringSplitOptions.RemoveEmptyEntries)), s => Bank.Get(s).length, Bank.Loops);

    // traces are written in invariant numbers whatever the machine's locale
    private static string N(double t) => t.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// With two dollar signs a single brace is plain JSON and a double one inserts a value. The
    /// extra text goes in raw before the closing brace, so it must bring its own leading comma, as
    /// in ,"waits":0.3. Stops and switched-off plays are both written with sounded false; only the
    /// cue name tells them apart.
    /// </summary>
    private static string Cue(double t, string cue, string source, bool sounded = true, string extra = "") =>
        $$"""{"t":{{N(t)}},"gt":{{N(t)}},"ev":"sound","cue":"{{cue}}","sounded":{{(sounded ? "true" : "false")}},"source":"{{source}}"{{extra}}}""" + "\n";

    private static string Scene(double t, string name) => $$"""{"t":{{N(t)}},"gt":{{N(t)}},"ev":"scene","name":"{{name}}"}""" + "\n";

    /// <summary>
    /// The first cue is the step and the other n - 1 are ticks from another source. PadRun(10, 0.1,
    /// 12) runs from 10.0 to 11.1 s, and with 0.3 between cues the same twelve spread out to 13.3
    /// s.
    /// </summary>
    private static string PadRun(double from, double every, int n) =>
        string.Concat(Enumerable.Range(0, n).Select(i => Cue(from + i * every, i == 0 ? "PLAY_PadStepSound" : "PLAY_PadTickSound", i == 0 ? "_buttopTap_1" : "_padTickSound")));

    /// <summary>
    /// Events must be joined in the order they happen, also at equal times: the scene-stop cue at 9
    /// s stands before the scene loaded at 9 s. In the switched-off case the shower starts at 1 s,
    /// the silent play at 2 s must not end it, and its stop at 10 s comes after the load at 9 s,
    /// hence the fault.
    /// </summary>
    public static TheoryData<string, string, string?> Traces => new()
    {
        // what, trace, the fault it must show (null: none)
        { "the mask's breathing never stopped", Scene(0, "EyeTransplant_1") + Cue(3, "PLAY_OxygenMask", "_oxygenMask") + Cue(9, "PLAY_PopupSound", "_popupSound"), "never stopped" },
        { "a loop that outlives its scene", Scene(0, "EyeTransplant_1") + Cue(3, "PLAY_OxygenMask", "_oxygenMask") + Scene(9, "SelectionScreen") + Cue(12, "STOP_OxygenMask", "_oxygenMask", false), "still sounds as SelectionScreen loads" },
        { "a loop stopped as its tool goes back", Scene(0, "EyeTransplant_1") + Cue(3, "PLAY_OxygenMask", "_oxygenMask") + Cue(5.1, "STOP_OxygenMask", "_oxygenMask", false) + Scene(9, "SelectionScreen"), null },
        { "a loop stopped by the scene load", Scene(0, "GamePlay2") + Cue(3, "PLAY_LaserSound", "_laserSound") + Cue(9, SoundController.SceneStopCue, "_laserSound", false, ",\"scene\":\"GamePlay1\"") + Scene(9, "GamePlay1"), null },
        { "the music runs on across scenes", Scene(0, "GamePlayCommon") + Cue(0, "PLAY_GamePlayMusicSound", "_gameplayMusicSound") + Scene(20, "GamePlay1"), null },
        { "a switched-off play does not stop a loop", Scene(0, "GamePlay2") + Cue(1, "PLAY_ShowerSound", "_showerSound") + Cue(2, "PLAY_ShowerSound", "_showerSound", false) + Scene(9, "GamePlay1") + Cue(10, "STOP_ShowerSound", "_showerSound", false), "still sounds as GamePlay1 loads" },
        { "the pad tapping at every step", PadRun(10, 0.1, 12), "sounds 10 times in the second" },
        { "the pad's tap and ticks", PadRun(10, 0.3, 12), null },
        { "the sparkle on the voice's frame", Cue(5, "PLAY_DoneEffectSound", "_doneEffectSound") + Cue(5, "PLAY_WeldoneSound", "_weldoneSound"), "starts 0.000 s into a voice" },
        { "a pop 0.2 s into the voice", Cue(5, "PLAY_WeldoneSound", "_weldoneSound") + Cue(5.2, "PLAY_PopupSound", "_popupSound"), "starts 0.200 s into a voice" },
        { "the sparkle taken back until the voice has spoken", Cue(5, "PLAY_DoneEffectSound", "_doneEffectSound") + Cue(5, "PLAY_WeldoneSound", "_weldoneSound") +
            Cue(5, "PLAY_DoneEffectSound", "_doneEffectSound", false, ",\"waits\":0.3") + Cue(5.3, "PLAY_DoneEffectSound", "_doneEffectSound", true, ",\"waited\":0.3"), null },
        { "a voice over the sparkle that started earlier", Cue(5, "PLAY_DoneEffectSound", "_doneEffectSound") + Cue(5.4, "PLAY_WeldoneSound", "_weldoneSound"), null },
    };

    [Theory]
    [MemberData(nameof(Traces))]
    public void AFault_IsFoundWhereItIs_AndOnlyThere(string what, string trace, string? fault)
    {
        // A faulty trace must give exactly one fault, so a second, unexpected one fails the case
        // as surely as a missing one.
        var faults = Timeline(trace).Faults;
        if (fault == null) Assert.True(faults.Count == 0, what + ": " + string.Join("; ", faults));
        else Assert.True(faults.Count == 1 && faults[0].Contains(fault, StringComparison.Ordinal), what + ": " + string.Join("; ", faults));
    }

    [Fact]
    public void TheTimeline_CountsWhatSoundsAtOnce_AndTheLongestLoop()
    {
        var t = Timeline(Scene(0, "GamePlay2") + Cue(0, "PLAY_GamePlayMusicSound", "_gameplayMusicSound") + Cue(1, "PLAY_ShowerSound", "_showerSound") +
                         Cue(1.5, "PLAY_DoneEffectSound", "_doneEffectSound") + Cue(1.6, "PLAY_PopupSound", "_popupSound") + Cue(4, "STOP_ShowerSound", "_showerSound", false) +
                         Cue(5, "PLAY_LaserSound", "_laserSound") + Cue(6, "STOP_LaserSound", "_laserSound", false));
        // Music, shower, sparkle and pop have all started by 1.6 s, yet 3 is expected, so one of
        // the four is not counted. The time is that of the cue which brings the count to its
        // highest.
        Assert.Equal((3, 1.6), t.MostAtOnce());
        // The shower runs from 1 to 4 s and the laser only from 5 to 6 s. The music starts at 0
        // and has no stop, but it must not be reported as the longest loop.
        Assert.Equal(("_showerSound", 3.0, true), (t.LongestLoop()!.Value.Source, t.LongestLoop()!.Value.To - t.LongestLoop()!.Value.From, t.LongestLoop()!.Value.Stopped));
    }

    /// <summary>The whole game as a child plays it: no loop left on, no beeping pad, every voice alone at its start.</summary>
    [Fact]
    public void TheWholeGame_HasNoSoundFault()
    {
        using var run = new ProgramRun();
        var (code, stderr) = run.Headless("--seed", "1", "--script", PlayScriptTests.RepoFile("scripts/play/whole-game.txt"));
        Assert.True(code == 0, stderr);
        var t = new CueTimeline(CueTimeline.ReadTrace(File.ReadLines(run.TraceFile)), s => Bank.Get(s).length, Bank.Loops);
        Assert.True(t.Faults.Count == 0, t.Report());
        // every loop the game has was heard, and each was stopped
        Assert.Equal(new[] { "_laserSound", "_oxygenMask", "_showerSound", "_suck" }, t.Spans.Where(s => s.Loop && !s.Source.Contains("Music")).Select(s => s.Source).Distinct().Order());
        // A loop counts as stopped only by a stop of its own, and 10 s is the longest any may run
        // in this script. Music is left out because it may run on across scenes.
        Assert.All(t.Spans.Where(s => s.Loop && !s.Source.Contains("Music")), s => Assert.True(s.Stopped && s.To - s.From < 10, $"{s.Source} from {s.From:0.00} s"));
        // the voices that are spoken in a whole game
        Assert.Superset(new HashSet<string> { "_weldoneSound", "_goodJobWithChimeAndApplauseSound" }, t.Spans.Select(s => s.Source).ToHashSet());
    }
}
