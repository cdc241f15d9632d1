/*
 * Pins the timing of the UI animation components by counting fixed frames of 1/60 s: position
 * moves, scale pulses and rotations. Each test builds a Rig, which owns a host and one object,
 * adds an animation to that object and steps the host. Nothing advances between steps, so a
 * duration turns directly into a frame count, and many tests check the frame just before an end as
 * well as the end itself. Finished counts completion callbacks, which shows both that one came and
 * that it did not repeat.
 */
using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;
using EyeClinic.Host.UI;

namespace EyeClinic.Host.Tests.UI;

public class UIAnimationTests
{
    private const float Frame = 1f / 60f;

    private sealed class Rig
    {
        public GameHost Host { get; } = new();
        public GameObject Go { get; }
        public int Finished;

        public Rig() { Host.Trace.Keep = true; Go = Host.CreateObject("Letter"); }

        /// <summary>
        /// Starts a 12 unit climb from zero. At the default 0.5 s that is 30 frames of 0.4 units
        /// each, the figures the tests below count with. The callback is attached before Play so
        /// that no finish can be missed.
        /// </summary>
        public UIPositionAnimation Move(float duration = 0.5f)
        {
            var a = Go.AddComponent<UIPositionAnimation>();
            a.onFinished = () => Finished++;
            a.Play(Vector3.Zero, new Vector3(0, 12, 0), duration);
            return a;
        }

        public void Frames(int n) { for (int i = 0; i < n; i++) Host.Step(Frame); }
        public float Y => Go.transform.localPosition.Y;
    }

    [Fact]
    public void PositionAnimation_MovesLinearlyInRealTimeWhileFrozen_AndReportsOnceAtTheEnd()
    {
        var rig = new Rig();
        rig.Host.Time.timeScale = 0;
        var anim = rig.Move(0.5f);    // 30 frames

        // Half of the 30 frames gives half of the 12 units, although timeScale is 0. After 14
        // more, frame 29, the move must still be running; frame 30 ends it.
        rig.Frames(15);
        Assert.Equal(6f, rig.Y, 3);
        rig.Frames(14);
        Assert.True(anim.IsPlaying);
        Assert.Equal(0, rig.Finished);
        rig.Frames(1);
        // Compared without a tolerance, unlike the halfway check: the last frame has to land on
        // the target itself, not on a sum of rounded steps.
        Assert.Equal(12f, rig.Y);
        Assert.Equal(1, rig.Finished);
        Assert.True(anim.IsFinished);

        // once done it lets go of the position
        rig.Go.transform.localPosition = new Vector3(5, 5, 0);
        rig.Frames(30);
        Assert.Equal(new Vector3(5, 5, 0), rig.Go.transform.localPosition);
        Assert.Equal(1, rig.Finished);
    }

    [Fact]
    public void PositionAnimation_Play_RestartsFromTheBeginning()
    {
        var rig = new Rig();
        var anim = rig.Move(0.5f);
        rig.Frames(20);

        anim.Play();
        // One frame into the new run is 12 / 30 = 0.4. Had Play carried on from frame 20, Y would
        // be 8.4 here and the finish would come after 10 frames, not 30.
        rig.Frames(1);
        Assert.Equal(0.4f, rig.Y, 3);
        rig.Frames(28);
        Assert.Equal(0, rig.Finished);
        rig.Frames(1);
        Assert.Equal(1, rig.Finished);
        Assert.Equal(12f, rig.Y);
    }

    [Fact]
    public void PositionAnimation_WaitsOutItsDelayWithoutMoving()
    {
        var rig = new Rig();
        rig.Go.transform.localPosition = new Vector3(0, -3, 0);
        var anim = rig.Go.AddComponent<UIPositionAnimation>();
        anim.onFinished = () => rig.Finished++;
        anim.Play(Vector3.Zero, new Vector3(0, 12, 0), 0.2f, delay: 0.2f);

        // The delay of 0.2 s is 12 frames, so after 11 the object still has its own Y of -3; the
        // start value of 0 must not be applied early.
        rig.Frames(11);
        Assert.Equal(-3f, rig.Y);
        // Frame 18 is 6 frames into a 12 frame move, hence half of 12 units. The end is due at
        // frame 24, delay and move together.
        rig.Frames(7);
        Assert.Equal(6f, rig.Y, 3);
        rig.Frames(5);
        Assert.Equal(0, rig.Finished);
        rig.Frames(1);
        Assert.Equal(1, rig.Finished);
    }

    [Theory]
    [InlineData("component removed", false)]
    [InlineData("object destroyed", false)]
    [InlineData("switched off", true)]
    [InlineData("object inactive", true)]
    public void PositionAnimation_StopsWhereItIs_AndGoesOnOnlyWhenSwitchedBackOn(string stop, bool resumes)
    {
        var rig = new Rig();
        var anim = rig.Move(0.5f);
        rig.Frames(10);
        float at = rig.Y;
        switch (stop)
        {
            case "component removed": rig.Host.Destroy(anim); break;
            case "object destroyed": rig.Host.DestroyImmediate(rig.Go); break;
            case "switched off": anim.enabled = false; break;
            case "object inactive": rig.Go.SetActive(false); break;
        }
        // Ten frames have run, so 20 remain; waiting 40 would be enough to finish if the stop did
        // not hold. The exact comparison after it rules out even one further step.
        rig.Frames(40);
        Assert.Equal(at, rig.Y);
        Assert.Equal(0, rig.Finished);
        if (!resumes) return;

        // Both switches are set so that the same lines serve either case; one of them is already
        // on.
        anim.enabled = true;
        rig.Go.SetActive(true);
        // Exactly the 20 frames left over are needed, which shows that time spent stopped is not
        // counted and that the move does not restart.
        rig.Frames(19);
        Assert.Equal(0, rig.Finished);
        rig.Frames(1);
        Assert.Equal(1, rig.Finished);
        Assert.Equal(12f, rig.Y);
    }

    [Fact]
    public void AMoveStartedInASequence_HasArrivedWhenAWaitOfTheSameLengthResumes()
    {
        var rig = new Rig();
        var hopper = rig.Go.AddComponent<Hopper>();
        // Each hop takes 3 frames, so 20 leave ample room for both hops and for the removal of the
        // last tween.
        rig.Frames(20);

        // Exact values: if the wait resumed before the tween's last step in that frame, the first
        // entry would fall short of 12.
        Assert.Equal(new[] { 12f, 0f }, hopper.Seen);
        Assert.Equal(0f, rig.Y);
        Assert.Null(rig.Go.GetComponent<UIPositionAnimation>());
    }

    /// <summary>Hops up 12 units and back down, 0.05 s each way, removing each move once its wait is over.</summary>
    private sealed class Hopper : Behaviour
    {
        public readonly List<float> Seen = new();

        // started inside a frame, as the game's own sequences are
        public override void Start() => StartSequence(Hop());

        public IEnumerator<Wait> Hop()
        {
            foreach (var target in new[] { 12f, 0f })
            {
                var tween = gameObject.AddComponent<UIPositionAnimation>();
                // Starting from the current position chains the hops: the second one begins
                // wherever the first left the object.
                tween.Play(transform.localPosition, new Vector3(0, target, 0), 0.05f);
                yield return Wait.Seconds(0.05f);
                Seen.Add(transform.localPosition.Y);
                Host.Destroy(tween);
            }
        }
    }

    [Fact]
    public void ScalePulse_SwingsBackAndForthWithoutEnd()
    {
        var rig = new Rig();
        var pulse = rig.Go.AddComponent<UIScalePulse>();
        pulse.from = Vector3.One;
        pulse.to = new Vector3(1.5f, 1.5f, 1.5f);
        pulse.duration = 0.5f;
        var seen = new List<float>();
        // Samples every 15 frames, half of a 30 frame leg, so the values step by 0.25. Six samples
        // span three legs: up, down and up again.
        for (int i = 0; i < 6; i++) { rig.Frames(15); seen.Add(rig.Go.transform.localScale.X); }

        Assert.Equal(new[] { 1.25f, 1.5f, 1.25f, 1f, 1.25f, 1.5f }, seen.Select(s => MathF.Round(s, 3)));
        Assert.True(pulse.IsPlaying);
        Assert.False(pulse.IsFinished);
    }

    [Theory]
    [InlineData(UIAnimationStyle.Loop, 0f, 360f, new[] { 90f, 180f, 270f, 0f, 90f })]
    [InlineData(UIAnimationStyle.PingPong, -20f, 20f, new[] { -10f, 0f, 10f, 20f, 10f })]
    public void RotationAnimation_TurnsSteadilyOrSwings(UIAnimationStyle style, float from, float to, float[] expected)
    {
        var rig = new Rig();
        var spin = rig.Go.AddComponent<UIRotationAnimation>();
        spin.style = style; spin.from = from; spin.to = to; spin.duration = 1f;
        var seen = new List<float>();
        // A quarter of the 60 frame duration lies between samples. Loop goes up by 90 and reads 0
        // instead of 360 at the fourth; PingPong goes up by 10, reaches 20 at the fourth and turns
        // back to 10.
        for (int i = 0; i < expected.Length; i++) { rig.Frames(15); seen.Add(MathF.Round(rig.Go.transform.localRotation, 2)); }

        Assert.Equal(expected, seen);
    }

    /// <summary>Calm mode: what repeats goes at half speed; a single move keeps its time.</summary>
    [Theory]
    [InlineData(UIAnimationStyle.Loop, false, 180f)]
    [InlineData(UIAnimationStyle.Loop, true, 90f)]
    [InlineData(UIAnimationStyle.PingPong, true, 90f)]
    [InlineData(UIAnimationStyle.Once, true, 180f)]
    public void CalmMotion_SlowsWhatRepeats(UIAnimationStyle style, bool calm, float afterHalfASecond)
    {
        var rig = new Rig();
        rig.Host.CalmMotion = calm;
        var spin = rig.Go.AddComponent<UIRotationAnimation>();
        spin.style = style; spin.from = 0; spin.to = 360; spin.duration = 1f;
        // Half of the one second turn: 180 at full speed, 90 at half speed. Once has to give 180
        // even with calm on.
        rig.Frames(30);
        Assert.Equal(afterHalfASecond, MathF.Round(rig.Go.transform.localRotation, 2));
    }

    [Theory]
    [InlineData("position", true, true)]
    [InlineData("position", false, false)]
    [InlineData("scale", true, true)]
    [InlineData("scale", false, false)]
    [InlineData("rotation", true, true)]
    [InlineData("rotation", false, false)]
    public void Animations_CountRealTime_UnlessToldToFollowGameTime(string kind, bool ignoreTimeScale, bool movesWhileFrozen)
    {
        var rig = new Rig();
        rig.Host.Time.timeScale = 0;
        UIAnimation anim = kind switch
        {
            "position" => rig.Go.AddComponent<UIPositionAnimation>(),
            "scale" => rig.Go.AddComponent<UIScalePulse>(),
            _ => rig.Go.AddComponent<UIRotationAnimation>(),
        };
        // Only the position case is given a target; the pulse and the rotation have to move with
        // the values they start with. Play is not called for any of them.
        if (anim is UIPositionAnimation p) p.to = new Vector3(0, 12, 0);
        anim.ignoreTimeScale = ignoreTimeScale;
        var t = rig.Go.transform;
        var before = (t.localPosition, t.localScale, t.localRotation);

        rig.Frames(10);

        Assert.Equal(movesWhileFrozen, (t.localPosition, t.localScale, t.localRotation) != before);
        // Factor times duration is the time counted so far in seconds, so the check works whatever
        // default duration each kind has: 10 frames give about 0.167, and frozen game time gives
        // 0.
        Assert.Equal(movesWhileFrozen ? 10f / 60f : 0f, anim.Factor * anim.duration, 3);
    }

    [Fact]
    public void AZeroLengthMove_ArrivesInItsFirstFrame_AndAThrowingCallbackIsReportedOnce()
    {
        var rig = new Rig();
        var anim = rig.Go.AddComponent<UIPositionAnimation>();
        // The count goes up before the throw, so a callback repeated in later frames would be seen
        // even though it fails each time.
        anim.onFinished = () => { rig.Finished++; throw new InvalidOperationException("finish"); };
        anim.Play(Vector3.Zero, new Vector3(1, 2, 3), 0f);

        rig.Frames(5);

        Assert.Equal(new Vector3(1, 2, 3), rig.Go.transform.localPosition);
        Assert.Equal(1, rig.Finished);
        // Reaching this line shows that the exception did not escape from Step; the host logged it
        // as a single error and went on with the remaining frames.
        Assert.Equal(1, rig.Host.Trace.ErrorCount);
    }
}
