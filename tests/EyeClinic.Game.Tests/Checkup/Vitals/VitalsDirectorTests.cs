/*
 * Plays the vitals stage for one patient and checks what its director and figure set-up leave
 * behind: stored settings, sound cues, mood pictures, tool wiring and the change of scene. Each
 * test builds its own VitalsStage, whose constructor already runs 2.1 s of game time, so what
 * happened at the start is read back from the host's trace. The instruments must be finished in
 * the order heartbeat, thermometer, cuff, because the stage's helpers wait for processedToolCount
 * to reach 1 and then 2.
 */
using System.Globalization;
using EyeClinic.Game.Checkup.Vitals;
using EyeClinic.Game.Common.Instruments;
using EyeClinic.Game.Services;
using EyeClinic.Game.Shell.Overlays;

namespace EyeClinic.Game.Tests.Checkup.Vitals;

public class VitalsDirectorTests
{
    [Fact]
    public void Start_SwitchesEffectsOn_MarksTheEyeInfected_StartsTheStageMusic_AndFollowsOnePointer()
    {
        // Both flags are stored as 0 before the scene loads, so they can only read true below if
        // the start itself wrote them. KEY_SOUND is on for the check that the music cue was
        // sounded as well as called.
        var s = new VitalsStage(1, store =>
        {
            store.SetInt(MyConstants.SFX_KEY_SOUND, 0);
            store.SetInt(MyConstants.EYE_INFECTED, 0);
            store.SetInt(MyConstants.KEY_SOUND, 1);
        });
        Assert.True(MyUtils.GetBool(MyConstants.SFX_KEY_SOUND));
        Assert.True(MyUtils.GetBool(MyConstants.EYE_INFECTED));
        Assert.False(s.Host.Input.multiTouchEnabled);
        var cues = s.Cues().Select(c => c.cue).ToList();
        // Only the first two cues are fixed: the splash music stops before the stage music starts,
        // and whatever follows is left open.
        Assert.Equal(new[] { "STOP_SplashBackgroundMusicSound", "PLAY_GamePlayMusicSound" }, cues.Take(2));
        Assert.True((bool)s.Host.Trace.Of("sound").ElementAt(1)["sounded"]!);
        var writes = s.Host.Trace.Of("setting").Select(e => (string)e["key"]!).ToList();
        // IndexOf finds the first write of each key, so this holds the order of the writes,
        // effects first.
        Assert.True(writes.IndexOf(MyConstants.SFX_KEY_SOUND) < writes.IndexOf(MyConstants.EYE_INFECTED));
    }

    [Fact]
    public void ThirdReport_PlaysWellDoneASecondLater_AndLoadsTheDirectionTestTwoAndAHalfSecondsLater_WithoutUnlockingAnything()
    {
        var s = new VitalsStage(1);
        s.FinishHeartbeat();
        s.FinishThermometer();
        // Three pumps and a separate fourth tap, because PumpCuff(4) would run on for the rest of
        // its gap and could pass the moment of the report. The count is still 2 right after the
        // tap, and RunUntil then stops on the frame that makes it 3.
        s.PumpCuff(3);
        s.TapOn(s.Cuff);
        Assert.Equal(2, s.Director.processedToolCount);
        s.G.RunUntil(() => s.Director.processedToolCount == 3, 2, "the third report");
        double reported = s.Now;
        // The tools are kept here because the stage's properties search the host again on each
        // read, and the scene has changed by the time canMove is checked.
        var tools = new TrayTool[] { s.Heartbeat, s.Thermometer, s.Cuff };
        Assert.True(Exit.stopAtLoading, "the back key is blocked at once");
        var fade = s.Host.FindObjectOfType<Fade>()!.imgOfFade;
        Assert.False(fade.enabled);
        // The fade starts 1 s after the report, so at 1.5 s it has run for 0.5 s and is about half
        // opaque.
        s.G.RunUntil(() => s.Now >= reported + 1.5);
        Assert.True(fade.enabled, "the fade covers the screen from 1 s on");
        Assert.InRange(fade.crossFadeAlpha, 0.4f, 0.6f);

        s.G.RunUntil(() => s.Host.Scenes.CurrentName == "GamePlay1", 4, "GamePlay1");
        // These times come from the trace, so they do not depend on when the wait above noticed
        // the new scene.
        Near.Time(reported + 1, s.FirstCueTime("PLAY_WeldoneSound"), "well done");
        Near.Time(reported + 2.5, s.Host.Trace.Of("scene").Last().Gt, "GamePlay1 loads");
        Assert.All(tools, t => Assert.False(t.canMove));
        Assert.DoesNotContain(s.Host.Trace.Of("log"), e => ((string)e["text"]!).Contains("EnableTool"));
        Assert.Equal(0, s.Host.Trace.ErrorCount);
    }

    /// <summary>
    /// The last two numbers are child positions in the figure. They are one lower for patients 3
    /// and 4, whose figures have no Body child of their own.
    /// </summary>
    [Theory]
    [InlineData(1, 8, 7)]
    [InlineData(2, 8, 7)]
    [InlineData(3, 7, 6)]
    [InlineData(4, 7, 6)]
    public void SetUp_ShowsOnlyTheChosenFigure_AndWiresTheInstrumentsToItsHintsAndMachines(int patient, int hintIndex, int machineIndex)
    {
        var s = new VitalsStage(patient);
        var setup = s.Host.FindObjectOfType<CharacterParent>()!;
        var figures = new[] { setup.character1!, setup.character2!, setup.character3!, setup.character4! };
        for (int n = 1; n <= 4; n++) Assert.Equal(n == patient, figures[n - 1].activeSelf);

        var figure = figures[patient - 1].transform;
        var hints = figure.GetChild(hintIndex);
        var machines = figure.GetChild(machineIndex);
        Assert.All(new TrayTool[] { s.Heartbeat, s.Thermometer, s.Cuff }, t => Assert.Same(figure.gameObject, t.moveableParent));
        // The hints lie in the order heartbeat, cuff, thermometer, which is not the order of use.
        // Swapping two children in the scene would light the wrong hint.
        Assert.Same(hints.GetChild(0).gameObject, s.Heartbeat.hintGO);
        Assert.Same(hints.GetChild(1).gameObject, s.Cuff.hintGO);
        Assert.Same(hints.GetChild(2).gameObject, s.Thermometer.hintGO);
        Assert.Same(machines.GetChild(0).gameObject, s.Heartbeat.heartbeatMachine);
        Assert.Same(machines.GetChild(1).gameObject, s.Cuff.bpMachine);
        // Contains compares whole entries here, so one log text must be the bare patient number.
        Assert.Contains(patient.ToString(CultureInfo.InvariantCulture), s.Host.Trace.Of("log").Select(e => (string)e["text"]!));

        // the hint lights up round the chest while the probe is held
        s.Press(s.ScreenOf(s.Heartbeat.gameObject));
        s.MoveTo(new System.Numerics.Vector2(1660, 100));
        Assert.True(s.Heartbeat.hintGO!.activeInHierarchy);
        s.G.Run(0.15);
        Assert.True(hints.GetChild(0).GetChild(0).gameObject.activeInHierarchy, "first hint star lit");
        s.Release();
    }

    /// <summary>
    /// 0 and 5 are the nearest numbers on either side of the valid range.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void SetUp_ForAPatientOutsideOneToFour_ShowsNoFigure_AndWiresNothing(int patient)
    {
        var s = new VitalsStage(patient);
        var setup = s.Host.FindObjectOfType<CharacterParent>()!;
        Assert.All(new[] { setup.character1!, setup.character2!, setup.character3!, setup.character4! }, f => Assert.False(f.activeSelf));
        Assert.All(new TrayTool[] { s.Heartbeat, s.Thermometer, s.Cuff }, t =>
        {
            Assert.Null(t.moveableParent);
            Assert.Null(t.hintGO);
        });
        Assert.Null(s.Heartbeat.heartbeatMachine);
        Assert.Null(s.Cuff.bpMachine);
        // With no figure active there is no active target either, so the tag finds nothing.
        Assert.Null(s.Host.FindWithTag("HeartbeatCollider"));
        Assert.Equal(0, s.Host.Trace.ErrorCount);
    }

    [Fact]
    public void Moods_SadWhileTheProbeAndThermometerMeasure_HappyWhenTheyAreBack_TheCuffLeavesThemAlone()
    {
        var s = new VitalsStage(1);
        var d = s.Director;
        (bool normal, bool sad, bool happy) Mood() => (d.normalExpressionGO!.activeSelf, d.sadExpressionGO!.activeSelf, d.happyExpressionGO!.activeSelf);
        // Comparing all three flags at once also proves that exactly one picture is up.
        Assert.Equal((true, false, false), Mood());

        s.DragOnto(s.Heartbeat, "HeartbeatCollider");
        Assert.Equal((false, true, false), Mood());
        s.G.RunUntil(() => d.processedToolCount == 1, 6);
        Assert.Equal((false, false, true), Mood());
        // The probe needs 1 s to glide home; the next tool is taken up after that.
        s.G.Run(1.1);

        s.DragOnto(s.Thermometer, "ThermometerCollider");
        Assert.Equal((false, true, false), Mood());
        s.G.RunUntil(() => d.processedToolCount == 2, 10);
        Assert.Equal((false, false, true), Mood());
        s.G.Run(1.1);

        // The happy picture is still up from the thermometer, and it must still be the one showing
        // after the cuff's report.
        s.PumpCuff(4);
        s.G.Run(0.5);
        Assert.Equal(3, d.processedToolCount);
        Assert.Equal((false, false, true), Mood());
        Assert.Same(d.happyExpressionGO, s.Host.FindObjectOfType<CharacterParent>()!.character1!.transform.Find("Happy")!.gameObject);
    }
}
