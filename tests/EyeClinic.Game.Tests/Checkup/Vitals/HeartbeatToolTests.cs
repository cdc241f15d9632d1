/*
 * Follows the heartbeat probe, the first tool of the vitals stage, from its snap onto the chest to
 * its return and the unlocking of the thermometer. The stage tests take the traced time of the
 * PLAY_HeartbeatsSound cue as the moment of contact and measure the monitor's scrolling, the
 * flicker of the result and the return from it. The last test builds only the monitor, once for
 * each seed, to see which result pictures are drawn.
 */
using System.Numerics;
using EyeClinic.Game.Boot;
using EyeClinic.Game.Checkup.Vitals;
using EyeClinic.Host;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Checkup.Vitals;

public class HeartbeatToolTests
{
    /// <summary>
    /// No other tool has to be played first. The finger stays down until the end, so everything
    /// checked here follows from the contact and not from the release.
    /// </summary>
    [Theory]
    [InlineData(1, 170, -275)]
    [InlineData(2, 112, -202)]
    [InlineData(3, 170, -275)]
    [InlineData(4, 112, -202)]
    public void Probe_FromTheStart_SnapsOntoTheChest_SoundsTheHeartbeat_AndShowsTheMonitor(int patient, float x, float y)
    {
        var s = new VitalsStage(patient);
        var probe = s.Heartbeat;
        Assert.False(probe.heartbeatMachine!.activeSelf);

        s.DragOnto(probe, "HeartbeatCollider", release: false);
        Assert.Contains(s.Cues(), c => c.cue == "PLAY_HeartbeatsSound");
        Assert.False(probe.canMove);
        Assert.True(probe.heartbeatMachine.activeSelf);
        Near.Equal(new Vector3(x, y, 0), probe.transform.localPosition, 1e-3f, "on the chest at once");
        Assert.False(probe.hintGO!.activeSelf);
        Assert.True(s.Director.sadExpressionGO!.activeSelf);
        Assert.False(s.Director.normalExpressionGO!.activeSelf);
        s.Release();
    }

    [Fact]
    public void Probe_ReturnsFourSecondsAfterTheContact_AndTheMonitorSlidesSidewaysKeepingItsHeight()
    {
        var s = new VitalsStage(1);
        var probe = s.Heartbeat;
        var monitor = probe.heartbeatMachine!;
        // Read before the drag, so a change of height at any point up to the end of the slide
        // would show in the last comparison.
        float y = monitor.transform.localPosition.Y;

        s.DragOnto(probe, "HeartbeatCollider");
        // The cue's own time is used because the clock may have moved on by the time the drag is
        // over.
        double touched = s.FirstCueTime("PLAY_HeartbeatsSound");
        // Two frames before the four seconds are up nothing may have been handed over: the probe
        // is still on its moving parent, the count is 0 and the thermometer is locked.
        s.G.RunUntil(() => s.Now >= touched + 4 - 2 * GameFixture.Frame);
        Assert.Same(probe.moveableParent!.transform, probe.transform.parent);
        Assert.Equal(0, s.Director.processedToolCount);
        Assert.True(s.Thermometer.canMove == false);

        s.G.RunUntil(() => s.Now >= touched + 4 + 1e-6);
        Assert.Same(probe.stationaryParent!.transform, probe.transform.parent);
        Assert.Equal(new Vector2(0.5f, 0.5f), s.RectOf(probe).pivot);
        Assert.Equal("Common/tray-heartbeat", s.ImageOf(probe).sprite!.Path);
        Assert.Equal(1, s.Director.processedToolCount);
        // The report unlocks just the next tool. The cuff stays locked until the thermometer has
        // been played as well.
        Assert.True(s.Thermometer.canMove, "the thermometer is enabled next");
        Assert.False(s.Cuff.canMove);
        Assert.True(s.Director.happyExpressionGO!.activeSelf);
        Assert.False(s.Director.sadExpressionGO!.activeSelf);

        // The probe's way home and the monitor's slide get one second after the report. The
        // monitor ends at x = -851 and is still active there.
        s.G.RunUntil(() => s.Now >= touched + 5 + 1e-6);
        Near.Equal(new Vector3(-851, y, 0), monitor.transform.localPosition, 1e-3f, "monitor slid out");
        Assert.True(monitor.activeSelf);
        Near.Equal(probe.returnPosition, probe.transform.localPosition, 1e-3f, "probe home");
        Assert.False(probe.canMove, "a finished probe stays in the tray");
    }

    /// <summary>
    /// The result comes on at 3.0 s, goes off at 3.1 s and keeps changing every tenth of a second
    /// until it comes on for good at 3.6 s.
    /// </summary>
    [Fact]
    public void Result_StaysHiddenForThreeSeconds_FlickersThreeTimes_ThenStays()
    {
        var s = new VitalsStage(1);
        var probe = s.Heartbeat;
        var result = probe.heartbeatMachine!.GetComponentInChildren<QuadHeartbeatAnimation>(includeInactive: true)!.resultGO!;

        s.DragOnto(probe, "HeartbeatCollider", release: false);
        double touched = s.FirstCueTime("PLAY_HeartbeatsSound");
        var changes = new List<(bool shown, double at)>();
        bool last = result.activeSelf;
        s.Sample(3.9, () =>
        {
            // Frames without a change are skipped, so the list holds one entry for each switch and
            // not one for each frame.
            if (result.activeSelf == last) return;
            last = result.activeSelf;
            changes.Add((last, s.Now - touched));
        });
        s.Release();

        // This also proves that there are seven changes, which the loop over the seven times
        // relies on when it indexes the list.
        Assert.Equal(new[] { true, false, true, false, true, false, true }, changes.Select(c => c.shown));
        double[] at = { 3.0, 3.1, 3.2, 3.3, 3.4, 3.5, 3.6 };
        for (int i = 0; i < at.Length; i++) Near.Time(at[i], changes[i].at, $"change {i}");
        Assert.True(result.activeSelf);
    }

    [Fact]
    public void Trace_ScrollsHalfATextureASecondWithTheGameClock_UntilThreeSecondsAfterTheContact()
    {
        var s = new VitalsStage(1);
        var probe = s.Heartbeat;
        var trace = probe.heartbeatMachine!.GetComponentInChildren<EyeClinic.Host.Drawing.ScrollingTextureRenderer>(includeInactive: true)!;

        s.DragOnto(probe, "HeartbeatCollider");
        double touched = s.FirstCueTime("PLAY_HeartbeatsSound");
        s.G.RunUntil(() => s.Now >= touched + 2.9);
        // The offset follows the host's whole clock, not the time since the contact: at 8 s on the
        // clock it is -4, whenever the probe was placed.
        Near.Equal((float)(s.Host.Time.time * -0.5), trace.textureOffset.X, 1e-4f, "offset follows the clock");
        Assert.Equal(0f, trace.textureOffset.Y);

        s.G.RunUntil(() => s.Now >= touched + 3.05);
        var stopped = trace.textureOffset;
        s.G.Run(0.5);
        Assert.Equal(stopped, trace.textureOffset);
        // At half a texture a second, one frame of 1/60 s moves the offset by about 0.0083. The
        // tolerance allows that much, since the stop can fall a frame away from the exact three
        // seconds.
        Near.Equal((float)((touched + 3) * -0.5), stopped.X, 0.5f / 60 + 1e-4f, "stopped at 3 s");
    }

    [Fact]
    public void Result_IsOneOfTheThreePictures_DrawnWithEqualChance()
    {
        var counts = new Dictionary<string, int>();
        for (int seed = 0; seed < 60; seed++)
        {
            var host = GameBoot.CreateHost(new HostOptions { Seed = seed });
            // In the stage the contact switches the monitor on; here that is done by hand so that
            // its animation component runs in the step below.
            host.Build(() => VitalsFigure.Monitor(new EyeClinic.Host.Scenes.SceneBuilder(host, "probe"), host.CreateObject("Machines", null, new RectTransform()).transform).SetActive(true));
            host.Step(GameFixture.Frame);
            var anim = host.FindObjectOfType<QuadHeartbeatAnimation>()!;
            Assert.False(anim.resultGO!.activeSelf);
            var path = anim.resultGO.GetComponent<Image>()!.sprite!.Path;
            counts[path] = counts.GetValueOrDefault(path) + 1;
        }
        Assert.Equal(new[] { "Common/Heartbeat/5", "Common/Heartbeat/6", "Common/Heartbeat/7" }, counts.Keys.Order());
        // About 20 of each are expected from 60 seeds. The range is wide enough for chance but
        // fails if one picture is strongly favoured.
        Assert.All(counts.Values, c => Assert.InRange(c, 10, 30));
    }
}
