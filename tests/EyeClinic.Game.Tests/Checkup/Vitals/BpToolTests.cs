/*
 * Follows the blood pressure cuff from the tray to the arm, through four pumps, to the result and
 * back. The contact sets canPressed, which makes a press count as a pump; the fourth release
 * clears it and shows the result. Most tests reach the cuff through CuffReady and read sounds from
 * the host's trace. The last one builds a BpResultMachine alone on a bare host, once per seed, to
 * check the draw of its picture.
 */
using System.Numerics;
using EyeClinic.Game.Boot;
using EyeClinic.Game.Checkup.Vitals;
using EyeClinic.Host;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Checkup.Vitals;

public class BpToolTests
{
    /// <summary>
    /// Finishes the two tools that come before the cuff, so processedToolCount stands at 2 when a
    /// test begins and reaches 3 when the cuff is done.
    /// </summary>
    private static VitalsStage CuffReady(int patient = 1)
    {
        var s = new VitalsStage(patient);
        s.FinishHeartbeat();
        s.FinishThermometer();
        return s;
    }

    /// <summary>
    /// Patients 1 and 3 share one arm spot, patients 2 and 4 the other.
    /// </summary>
    [Theory]
    [InlineData(1, 58, -251)]
    [InlineData(2, -8, -190)]
    [InlineData(3, 58, -251)]
    [InlineData(4, -8, -190)]
    public void Cuff_OnContact_JumpsToItsSpotWithoutASound(int patient, float x, float y)
    {
        var s = CuffReady(patient);
        var cuff = s.Cuff;
        // The earlier tools have already played cues and may have changed the mood, so both are
        // compared with their values from before the drag.
        int cuesBefore = s.Cues().Count;
        bool moodBefore = s.Director.happyExpressionGO!.activeSelf;

        s.Press(s.ScreenOf(cuff.gameObject));
        var target = s.ScreenOf(s.Target("BpCollider"));
        var from = s.Host.Input.pointerPosition;
        // step by step until the contact: the frame that accepts it already has the cuff on its spot
        for (int i = 1; i <= 20 && !cuff.canPressed; i++)
        {
            // Moves the finger a twentieth of the way each frame and stops at the contact. If the
            // cuff is never accepted, the loop ends at the target and the next check fails.
            s.Host.Input.SetPointer(Vector2.Lerp(from, target, i / 20f), true);
            s.G.Step();
        }
        Assert.True(cuff.canPressed);
        Assert.False(cuff.canMove);
        Near.Equal(new Vector3(x, y, 0), cuff.transform.localPosition, 1e-3f, "on the arm at once");
        Assert.False(cuff.GetComponent<BoxCollider2D>()!.enabled);
        Assert.True(cuff.bpMachine!.activeSelf);
        Assert.False(cuff.hintGO!.activeSelf);

        // The finger leaves while still pressed; with canMove off the cuff must not follow it.
        s.MoveTo(new Vector2(1660, 100));
        s.Release();
        s.G.Run(1);
        Near.Equal(new Vector3(x, y, 0), cuff.transform.localPosition, 1e-3f, "stays on the arm");
        Assert.Equal(cuesBefore, s.Cues().Count);
        Assert.Equal(moodBefore, s.Director.happyExpressionGO.activeSelf);
    }

    [Fact]
    public void Cuff_PumpsFourTimes_ThenShowsTheResultAndReturnsThreeTenthsOfASecondAfterTheFourthRelease()
    {
        var s = CuffReady();
        var cuff = s.Cuff;
        var machine = cuff.bpMachine!;
        var result = machine.GetComponent<BpResultMachine>()!.resultGO!;

        // a tap in the tray before the cuff is on the arm is no pump: it picks the cuff up, and a second puts it back
        s.TapOn(cuff);
        Assert.Equal(0, cuff.pressedCount);
        Assert.Same(cuff.gameObject, s.Host.Pointer.Carried);
        s.TapOn(cuff);
        Assert.Null(s.Host.Pointer.Carried);
        Assert.Equal(0, cuff.pressedCount);
        // Gives the cuff time to glide back, so the drag starts from its place in the tray.
        s.G.Run(1.1);

        s.DragOnto(cuff, "BpCollider");
        for (int n = 1; n <= 4; n++)
        {
            s.Press(s.ScreenOf(cuff.gameObject));
            Assert.Equal("Common/Bp/2", s.ImageOf(cuff).sprite!.Path);
            // Counted while the cuff is still pressed, so the sound belongs to the press and not
            // to the release.
            Assert.Equal(n, s.Host.Trace.Of("sound").Count(e => (string)e["cue"]! == "PLAY_BloodPressureSound"));
            s.G.Frames(2);
            s.Release();
            Assert.Equal("Common/Bp/1", s.ImageOf(cuff).sprite!.Path);
            // The first three pumps leave the result hidden and then wait for the needle. After
            // the fourth there is no wait, so fourthRelease is the time of the release itself.
            if (n < 4)
            {
                Assert.False(result.activeSelf);
                s.G.Run(0.3);
            }
        }
        double fourthRelease = s.Now;
        Assert.True(result.activeSelf);
        Assert.False(cuff.canPressed);

        // a fifth press does nothing
        s.Press(s.ScreenOf(cuff.gameObject));
        Assert.Equal("Common/Bp/1", s.ImageOf(cuff).sprite!.Path);
        Assert.Equal(4, cuff.pressedCount);
        s.Release();

        // Stops just short of 0.3 s to show that the cuff is still on the arm and not yet counted
        // as done.
        s.G.RunUntil(() => s.Now >= fourthRelease + 0.3 - 2 * GameFixture.Frame);
        Assert.Same(cuff.moveableParent!.transform, cuff.transform.parent);
        Assert.Equal(2, s.Director.processedToolCount);
        // The tiny extra keeps rounding in the summed frame times from ending the run one frame
        // early.
        s.G.RunUntil(() => s.Now >= fourthRelease + 0.3 + 1e-6);
        Assert.Same(cuff.stationaryParent!.transform, cuff.transform.parent);
        Assert.False(cuff.niddleGO!.activeSelf);
        Assert.Equal("Common/tray-bp", s.ImageOf(cuff).sprite!.Path);
        Assert.Equal(new Vector2(270, 200), s.RectOf(cuff).sizeDelta);
        Assert.Equal(3, s.Director.processedToolCount);
        Assert.Equal(4, s.Host.Trace.Of("sound").Count(e => (string)e["cue"]! == "PLAY_BloodPressureSound"));

        // 1.3 s is the 0.3 s on the arm plus one second of gliding home. The machine slides out in
        // that time but stays active, with its result showing.
        s.G.RunUntil(() => s.Now >= fourthRelease + 1.3 + 1e-6);
        Near.Equal(cuff.returnPosition, cuff.transform.localPosition, 1e-3f, "cuff home");
        Near.Equal(new Vector3(-770, 39, 0), machine.transform.localPosition, 1e-3f, "machine slid out");
        Assert.True(machine.activeSelf);
        Assert.True(result.activeSelf);
    }

    [Theory]
    [InlineData(1, "ch1_needle")]
    [InlineData(2, "ch2_needle")]
    [InlineData(3, "ch2_needle")]
    [InlineData(4, "ch2_needle")]
    public void Pumps_TurnTheNeedleOfThePatient_ByFortyFiveDegreesEach(int patient, string needle)
    {
        var s = CuffReady(patient);
        var cuff = s.Cuff;
        Assert.Equal(needle, cuff.niddleGO!.name);
        float start = cuff.niddleGO.transform.localRotation;
        // The needle that should stay still. It may be missing, in which case its start counts as
        // 0 and the last check is skipped.
        var other = needle == "ch1_needle" ? cuff.ch2_needle : cuff.ch1_needle;
        float otherStart = other?.transform.localRotation ?? 0;

        // The 0.3 s gap lets each turn finish, so none is dropped: 3 * 45 = 135 degrees, and the
        // fourth pump makes 180.
        s.PumpCuff(3, gap: 0.3);
        Near.Equal(start - 135, cuff.niddleGO.transform.localRotation, 0.01f, "three pumps");
        s.Pump(1);
        Near.Equal(start - 180, cuff.niddleGO.transform.localRotation, 0.01f, "four pumps");
        if (other != null) Assert.Equal(otherStart, other.transform.localRotation);
    }

    /// <summary>
    /// Each row gives the gap between two pumps and the turns the needle makes. At 0.1 s the second
    /// turn is dropped and the needle ends 45 degrees on; at 0.3 s both happen and it ends at 90.
    /// </summary>
    [Theory]
    [InlineData(0.1, 1)]
    [InlineData(0.3, 2)]
    public void PumpWhileTheNeedleStillTurns_CountsAndSounds_ButItsTurnIsDropped(double gap, int turns)
    {
        var s = CuffReady();
        var cuff = s.Cuff;
        float start = cuff.niddleGO!.transform.localRotation;

        s.PumpCuff(2, gap);
        s.G.Run(0.5);

        Assert.Equal(2, cuff.pressedCount);
        Assert.Equal(2, s.Host.Trace.Of("sound").Count(e => (string)e["cue"]! == "PLAY_BloodPressureSound"));
        Near.Equal(start - 45 * turns, cuff.niddleGO.transform.localRotation, 0.01f, "needle");
    }

    [Fact]
    public void FourQuickPumps_StillFinishTheMeasurement_WithTheNeedleShort()
    {
        var s = CuffReady();
        var cuff = s.Cuff;
        float start = cuff.niddleGO!.transform.localRotation;

        s.PumpCuff(4, gap: 0.1);
        // The result depends on the number of pumps, not on how far the needle has turned.
        Assert.True(cuff.bpMachine!.GetComponent<BpResultMachine>()!.resultGO!.activeSelf);
        s.G.Run(0.5);
        Assert.Equal(3, s.Director.processedToolCount);
        // The angle falls as the needle turns, so a larger value means a shorter turn; the 1
        // degree keeps rounding from passing as short.
        Assert.True(cuff.niddleGO.transform.localRotation > start - 180 + 1, "short of half a turn");
    }

    [Fact]
    public void Result_IsOneOfTheThreePictures_DrawnWithEqualChance()
    {
        var counts = new Dictionary<string, int>();
        // The seeds are fixed, so the counts repeat from run to run. Sixty draws over three
        // pictures average 20 each, and 10 to 30 is accepted.
        for (int seed = 0; seed < 60; seed++)
        {
            var host = GameBoot.CreateHost(new HostOptions { Seed = seed });
            host.Build(() =>
            {
                var machine = host.CreateObject("BpMachine", null, new RectTransform());
                var result = host.CreateObject("Result", machine.transform, new RectTransform());
                result.AddComponent<Image>();
                result.SetActive(false);
                machine.AddComponent<BpResultMachine>().resultGO = result;
            });
            // One frame is enough for the picture to be drawn, and it is chosen while the result
            // is still hidden.
            host.Step(GameFixture.Frame);
            var m = host.FindObjectOfType<BpResultMachine>()!;
            var path = m.resultGO!.GetComponent<Image>()!.sprite!.Path;
            Assert.False(m.resultGO.activeSelf);
            counts[path] = counts.GetValueOrDefault(path) + 1;
        }
        // The keys are sorted because a dictionary promises no order. The comparison also fails if
        // a picture never comes up or an unexpected one does.
        Assert.Equal(new[] { "Common/Bp/5", "Common/Bp/6", "Common/Bp/7" }, counts.Keys.Order());
        Assert.All(counts.Values, c => Assert.InRange(c, 10, 30));
    }
}
