using System.Numerics;

namespace EyeClinic.Game.Tests.Checkup.Direction;

/// <summary>What the pads tell a child without words: a tap at every press, soft ticks while held, a press at every step, a glow when a plus is nearly home.</summary>
public class PadFeedbackTests
{
    [Fact]
    public void EveryStep_PressesTheHeldArrowIn()
    {
        var s = new DirectionStage().Ready();
        var pad = s.LeftPad;
        var arrow = s.Button(pad, "Right").transform.Find("Arrow")!;
        s.Press(s.Button(pad, "Right"));
        int steps = 0;
        float smallest = 1;
        var last = s.PlusAt(pad);
        while (steps < 3)
        {
            s.G.Step();
            smallest = MathF.Min(smallest, arrow.localScale.X);
            if (s.PlusAt(pad) != last) { steps++; last = s.PlusAt(pad); }
        }
        s.Release();
        Assert.InRange(smallest, 0.7f, 0.9f);
        s.G.Run(0.3);
        Assert.Equal(Vector3.One, arrow.localScale);
    }

    /// <summary>
    /// A press taps once as the plus takes its first step; held on, the pad ticks softly no more than four times in any
    /// second (it stepped ten times a second, with a tap at each); a second press taps again.
    /// </summary>
    [Theory]
    [InlineData(0.05)]
    [InlineData(0.35)]
    [InlineData(2.5)]
    public void APress_TapsOnce_AndAHeldButtonTicksNoMoreThanFourTimesASecond(double held)
    {
        var s = new DirectionStage().Ready();
        var pad = s.LeftPad;
        pad.plusGO!.transform.localPosition = pad.requiredPosition!.transform.localPosition + new Vector3(-200, 0, 0);
        s.Host.Trace.Events.Clear();
        s.Hold(pad, "Right", held);
        s.G.Run(0.2);
        s.Hold(pad, "Right", 0.05);
        var sounds = s.Host.Trace.Of("sound").Where(e => (string)e["cue"]! is "PLAY_PadStepSound" or "PLAY_PadTickSound" && (bool)e["sounded"]!).ToList();
        var taps = sounds.Where(e => (string)e["cue"]! == "PLAY_PadStepSound").ToList();
        Assert.Equal(2, taps.Count);
        Assert.Equal("PLAY_PadStepSound", (string)sounds[0]["cue"]!);
        var times = sounds.Select(e => e.Gt).ToList();
        for (int i = 0; i < times.Count; i++)
            Assert.True(times.Count(t => t >= times[i] && t < times[i] + 1) <= 4, $"{times.Count(t => t >= times[i] && t < times[i] + 1)} pad sounds in the second from {times[i]:0.00}");
        int ticks = sounds.Count - taps.Count;
        Assert.InRange(ticks, (int)Math.Floor((held - 0.1) / 0.3 - 0.05), (int)Math.Floor((held - 0.1) / 0.3) + 1);
    }

    [Fact]
    public void PlusOneStepFromItsSpot_LightsTheSpotsGlow_WhichGoesOutOnTheSpot()
    {
        var s = new DirectionStage().Ready();
        var pad = s.LeftPad;
        var glow = pad.nearGlow!;
        var spot = pad.requiredPosition!.transform.localPosition;
        pad.plusGO!.transform.localPosition = spot + new Vector3(0, 15, 0);   // three steps above
        // Hold rests 0.2 s after the release, so the single step has landed before the check: 15
        // units become 10, then 5, then 0.
        s.Hold(pad, "Bottom", 0.05);                                          // one step: two away
        Assert.False(glow.activeSelf, "two steps away");
        s.Hold(pad, "Bottom", 0.05);
        Assert.Equal(spot + new Vector3(0, 5, 0), s.PlusAt(pad));
        Assert.True(glow.activeSelf, "one step away");
        s.Hold(pad, "Bottom", 0.05);
        Assert.True(s.OnSpot(pad));
        Assert.False(glow.activeSelf, "home");
    }
}
