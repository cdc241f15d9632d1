/*
 * Checks the feedback a pad gives while a plus is steered: a step plays a cue and squeezes the
 * held button's Arrow child, and nearGlow is lit one step from the spot but not two steps away or
 * on it. The second test places the plus by hand to save the long way there.
 */
using System.Numerics;

namespace EyeClinic.Game.Tests.Checkup.Direction;

/// <summary>What the pads tell a child without words: a tap and a press at every step, a glow when a plus is nearly home.</summary>
public class PadFeedbackTests
{
    [Fact]
    public void EveryStep_TapsAndPressesTheHeldArrowIn()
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
            // The arrow springs back between steps, so its smallest scale is gathered frame by
            // frame instead of being read at the end.
            smallest = MathF.Min(smallest, arrow.localScale.X);
            if (s.PlusAt(pad) != last) { steps++; last = s.PlusAt(pad); }
        }
        s.Release();
        Assert.Equal(3, s.Count("sound", "cue", "PLAY_PadStepSound"));
        Assert.InRange(smallest, 0.7f, 0.9f);
        s.G.Run(0.3);
        Assert.Equal(Vector3.One, arrow.localScale);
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
