/*
 * Holds and taps the arrow buttons of the direction test's two pads and follows the plus frame by
 * frame: five units a step, a step every tenth of a second, the first a tenth after the press.
 * Arrival on the spot is counted once by the director, stops the pad's hint, starts a pulse of the
 * plus half a second later and ends its movement, though a held button goes on logging. Each test
 * begins with DirectionStage.Ready, because presses are swallowed until the scene's fade has
 * cleared.
 */
using System.Numerics;

namespace EyeClinic.Game.Tests.Checkup.Direction;

public class ButtonPadTests
{
    [Theory]
    [InlineData("Left", -5, 0)]
    [InlineData("Right", 5, 0)]
    [InlineData("Top", 0, 5)]
    [InlineData("Bottom", 0, -5)]
    public void HeldButton_MovesThePlusFiveUnitsEveryTenthOfASecond_AndOnceMoreAfterTheRelease(string direction, float dx, float dy)
    {
        var s = new DirectionStage().Ready();
        var pad = s.LeftPad;
        var start = s.PlusAt(pad);

        s.Press(s.Button(pad, direction));
        double pressed = s.Now;
        var moves = new List<double>();
        var last = start;
        // Runs after each frame and notes when the plus moved. Comparing with the last position
        // instead of the start shows that no frame holds two steps at once.
        void Watch()
        {
            if (s.PlusAt(pad) == last) return;
            Near.Equal(last + new Vector3(dx, dy, 0), s.PlusAt(pad), 1e-4f, "one step");
            last = s.PlusAt(pad);
            moves.Add(s.Now - pressed);
        }
        while (s.Now < pressed + 0.35) { s.G.Step(); Watch(); }
        s.Release();
        for (int i = 0; i < 30; i++) { s.G.Step(); Watch(); }

        // Held for 0.35 s, the button gives steps at 0.1, 0.2 and 0.3 s; the fourth, at 0.4 s, was
        // already due when the finger lifted. The thirty extra frames would also reveal a fifth.
        Assert.Equal(4, moves.Count);
        for (int k = 0; k < 4; k++) Near.Time(0.1 * (k + 1), moves[k], $"step {k + 1}");
        Assert.False(pad.canMove);
    }

    [Fact]
    public void TapOfFiveHundredthsOfASecond_StillMovesThePlusOnce_ATenthOfASecondAfterThePress()
    {
        var s = new DirectionStage().Ready();
        var pad = s.RightPad;
        var start = s.PlusAt(pad);

        s.Press(s.Button(pad, "Left"));
        double pressed = s.Now;
        // Press has already spent one frame with the finger down, so the rest of the hold is a
        // frame shorter.
        s.G.Run(0.05 - GameFixture.Frame);
        s.Release();
        double moved = -1;
        for (int i = 0; i < 30; i++)
        {
            s.G.Step();
            // Only the first change is timed; the position check at the end shows that no second
            // step followed.
            if (moved < 0 && s.PlusAt(pad) != start) moved = s.Now - pressed;
        }
        Near.Time(0.1, moved, "the one step");
        Near.Equal(start + new Vector3(-5, 0, 0), s.PlusAt(pad), 1e-4f);
    }

    [Fact]
    public void PlusOnItsSpot_ReportsOnce_PulsesAndStopsTheHint_AndNoButtonMovesItAgain()
    {
        var s = new DirectionStage().Ready();
        var pad = s.LeftPad;
        Assert.True(pad.hintAnim!.isPlaying);
        s.SteerHome(pad);

        Assert.True(s.OnSpot(pad));
        Assert.Equal(1, s.Director.countPlusProcessed);
        Assert.Equal(1, s.Count("sound", "cue", "PLAY_JoystickDetectSound"));
        Assert.False(pad.hintAnim.isPlaying);
        Assert.True(s.RightPad.hintAnim!.isPlaying);

        var home = s.PlusAt(pad);
        foreach (var d in new[] { "Left", "Right", "Top", "Bottom" }) s.Hold(pad, d, 0.35);
        Assert.Equal(home, s.PlusAt(pad));
        Assert.Equal(1, s.Director.countPlusProcessed);
        Assert.Equal(1, s.Count("sound", "cue", "PLAY_JoystickDetectSound"));
    }

    [Fact]
    public void HintStoppedMidPulse_PutsEveryArrowBackToItsSize()
    {
        var s = new DirectionStage().Ready();
        var pad = s.LeftPad;
        var spot = pad.requiredPosition!.transform.localPosition;
        pad.plusGO!.transform.localPosition = spot + new Vector3(0, 5, 0);   // one step above its spot
        // press the last step as the hint starts swelling the right arrow, so the plus lands mid-pulse
        s.G.RunUntil(() => pad.hintAnim!.time is > 0.1f and < 0.12f, 3, "the hint's first pulse");
        // The step comes a tenth of a second after this press, which is why it is sent one step
        // before the spot and early in the pulse.
        s.Press(s.Button(pad, "Bottom"));
        s.G.RunUntil(() => s.OnSpot(pad), 1, "the plus home");
        Assert.False(pad.hintAnim!.isPlaying);
        // Checked in the very frame of arrival: a hint that merely stopped playing would leave the
        // arrow at whatever size it had reached.
        Assert.Equal(Vector3.One, s.Button(pad, "Right").transform.localScale);
        s.Release();
        s.G.Run(1);
        foreach (var d in new[] { "Left", "Right", "Top", "Bottom" })
            Assert.Equal(Vector3.One, s.Button(pad, d).transform.localScale);
    }

    [Fact]
    public void Plus_PulsesHalfASecondAfterArriving_GrowingToOneAndAHalfAndBack()
    {
        var s = new DirectionStage().Ready();
        var pad = s.LeftPad;
        // A hold of 2.45 s gives steps at 0.1 to 2.4 s and one more after the release: 25 steps,
        // or 125 units sideways. Only the way down is left, so the arrival can be timed to the
        // frame.
        s.Hold(pad, "Right", 2.45);
        s.Press(s.Button(pad, "Bottom"));
        s.G.RunUntil(() => s.OnSpot(pad), 3, "the plus home");
        double arrived = s.Now;

        double grew = -1;
        float biggest = 1;
        s.Release();
        // The scale is sampled each frame for 1.5 s: the first value above 1 dates the start of
        // the pulse, the largest gives its peak, and by the end the plus must be back at exactly
        // its own size.
        while (s.Now < arrived + 1.5)
        {
            s.G.Step();
            float x = pad.plusGO!.transform.localScale.X;
            if (grew < 0 && x > 1) grew = s.Now - arrived;
            biggest = MathF.Max(biggest, x);
        }
        Near.Time(0.5, grew, "pulse begins");
        Near.Equal(1.5f, biggest, 1e-3f, "grown");
        Assert.Equal(System.Numerics.Vector3.One, pad.plusGO!.transform.localScale);
    }

    [Fact]
    public void HeldBottomButton_LogsPressedBottomEveryTenthOfASecond_EvenWhenThePlusCannotMove()
    {
        var s = new DirectionStage().Ready();
        var pad = s.LeftPad;
        s.SteerHome(pad);
        // Steering home has already logged PressedBottom many times, so those entries are counted
        // here and skipped below.
        int before = s.Count("log", "text", "PressedBottom");
        var home = s.PlusAt(pad);

        s.Press(s.Button(pad, "Bottom"));
        double pressed = s.Now;
        s.G.Run(0.55 - GameFixture.Frame);
        s.Release();
        s.G.Run(0.3);

        var logs = s.Host.Trace.Of("log").Where(e => (string)e["text"]! == "PressedBottom").Skip(before).Select(e => e.Gt - pressed).ToList();
        // Holding for 0.55 s logs at 0.1 to 0.5 s, which is five entries, and the step still due
        // at the release adds the sixth at 0.6 s.
        Assert.Equal(6, logs.Count);
        for (int k = 0; k < logs.Count; k++) Near.Time(0.1 * (k + 1), logs[k], $"log {k + 1}");
        Assert.Equal(home, s.PlusAt(pad));
    }

    [Fact]
    public void SecondPressWhileTheFirstStepIsStillDue_LeavesTwoSteppers_SoThePlusMovesTwiceAsFast()
    {
        var s = new DirectionStage().Ready();
        var pad = s.RightPad;
        var start = s.PlusAt(pad);
        var button = s.Button(pad, "Left");

        // The quick release leaves the first step pending. The second press arrives before that
        // tenth of a second is up, so its own stepper runs beside the first one.
        s.Press(button);
        s.Release();
        s.G.Frames(1);
        s.Press(button);
        s.G.Run(0.6);
        s.Release();
        s.G.Run(0.3);

        // about twice the six or seven steps one stepper makes while the button is held
        float moved = start.X - s.PlusAt(pad).X;
        // At five units a step, one stepper would cover about 30 to 35 units. The range of 55 to
        // 75 stands for 11 to 15 steps and leaves room for how the frames fall.
        Assert.InRange(moved, 55, 75);
    }
}
