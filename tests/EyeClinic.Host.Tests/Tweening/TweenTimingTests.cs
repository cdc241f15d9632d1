/*
 * Pins down when a tween starts, what it reads at that moment and when it reports its end. Tests
 * step a TweenWorld to the frame just before an event and then one frame further, so an error of a
 * single frame shows. Other tests let a sequence wait beside a tween, and run many short tweens in
 * turn to see that reused states carry nothing over. Times turn into frames at 60 a second: 0.5 s
 * is 30 frames.
 */
using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Host.Tests.Tweening;

/// <summary>Defaults, delay, when the start value is read, zero time and oncomplete.</summary>
public class TweenTimingTests
{
    [Fact]
    public void UnsetParameters_MeanOneSecond_EaseOutExpo_WorldSpace_NoDelay()
    {
        var w = new TweenWorld();
        var parent = w.Make("parent", at: new Vector3(100, 0, 0));
        var go = w.Make("child", parent: parent.transform);
        Tween.MoveTo(go, new TweenArgs { position = new(110, 0, 0) });
        w.Frames(30);
        // Half the time gone: ease-out-expo has covered 1 - 2^-5 of the way.
        Assert.Equal(100f + 10f * 0.96875f, go.transform.position.X, 1e-3f);
        // 59 frames in all, one short of the default second.
        w.Frames(29);
        Assert.True(go.transform.position.X < 110f, "not at the end before 1 s");
        w.Frames(1);
        Assert.Equal(110f, go.transform.position.X, 1e-4f); // a world position: the parent's offset is not added
        // A finished tween has to leave the host's collection.
        Assert.Equal(0, w.Host.Tweens.Count);
    }

    [Fact]
    public void Delay_HoldsTheTweenBack_ThenItRunsItsFullTime()
    {
        var w = new TweenWorld();
        var go = w.Make();
        Tween.MoveTo(go, new TweenArgs { x = 10, time = 0.5f, delay = 0.5f, easetype = EaseType.linear });
        w.Frames(29);
        // 29 frames are still inside the 30-frame delay.
        Assert.Equal(0f, go.transform.position.X);
        Assert.True(Tween.IsTweening(go), "a waiting tween counts as tweening");
        w.Frames(16);
        // Frame 45 is 15 frames into a 30-frame run. One frame moves the object by 0.33, so the
        // tolerance of 0.2 still catches a tween that is one frame off.
        Assert.Equal(5f, go.transform.position.X, 0.2f);
        w.Frames(15);
        Assert.Equal(10f, go.transform.position.X, 1e-4f);
        Assert.False(Tween.IsTweening(go));
    }

    [Theory]
    [InlineData("to")]
    [InlineData("by")]
    public void StartValue_IsReadWhenTheDelayEnds_NotWhenTheTweenWasAskedFor(string form)
    {
        var w = new TweenWorld();
        var go = w.Make();
        // "to" aims at x = 10, while "by" adds 1 to whatever x is when the delay ends.
        var args = new TweenArgs { x = form == "to" ? 10 : 1, time = 1, delay = 0.5f, easetype = EaseType.linear };
        if (form == "to") Tween.MoveTo(go, args); else Tween.MoveBy(go, args);
        w.Frames(10);
        go.transform.position = new Vector3(4, 0, 0); // moved while the tween waits
        w.Frames(20);
        // At frame 30 the delay has just run out and no tween time has passed, so both forms still
        // stand at 4.
        Assert.Equal(4f, go.transform.position.X, 1e-3f);
        w.Frames(30);
        // Halfway from 4: 4 + (10 - 4) / 2 = 7 for "to" and 4 + 1 / 2 = 4.5 for "by". A start read
        // at the call would give 5 and 0.5.
        Assert.Equal(form == "to" ? 7f : 4.5f, go.transform.position.X, 1e-3f);
        w.Frames(30);
        Assert.Equal(form == "to" ? 10f : 5f, go.transform.position.X, 1e-4f);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 30)]
    public void ZeroTime_SetsTheEndValueInTheFrameItStartsRunning(float delay, int frame)
    {
        var w = new TweenWorld();
        var go = w.Make();
        int completedAt = -1;
        Tween.ScaleTo(go, new TweenArgs { scale = new(2, 2, 2), time = 0, delay = delay, oncomplete = () => completedAt = w.Host.Time.frameCount });
        // Stops one frame early: no frames at all without a delay, 29 with a delay of 0.5 s.
        w.Frames(frame - 1);
        TweenWorld.Near(Vector3.One, go.transform.localScale);
        w.Frames(1);
        // Zero tolerance: the end value must be set exactly, not approached.
        TweenWorld.Near(new Vector3(2, 2, 2), go.transform.localScale, 0);
        Assert.Equal(frame, completedAt);
    }

    [Fact]
    public void Oncomplete_IsCalledOnce_AfterTheEndValueWasSet()
    {
        var w = new TweenWorld();
        var go = w.Make();
        var seen = new List<float>();
        // Each call adds the rotation it sees, so the single 45 below proves both the count and
        // that the end value came first.
        Tween.RotateTo(go, new TweenArgs { z = 45, time = 0.25f, oncomplete = () => seen.Add(go.transform.rotation) });
        // 120 frames run far past the 15 the tween needs, leaving room for a wrong second call to
        // show.
        w.Frames(120);
        Assert.Equal(new[] { 45f }, seen);
    }

    [Fact]
    public void TweenAskedForByASequence_HasItsEndValueWhenAWaitOfTheSameLengthResumes()
    {
        var w = new TweenWorld();
        var go = w.Make();
        var pulse = go.AddComponent<Pulse>();
        w.Frames(60);
        // Compared without tolerance: the tween must have written its exact end value before the
        // sequence resumes.
        Assert.Equal(new[] { 1.3f, 1f }, pulse.SeenAfterWaits);
        TweenWorld.Near(Vector3.One, go.transform.localScale);
    }

    private sealed class Pulse : Behaviour
    {
        public readonly List<float> SeenAfterWaits = new();

        public override void Start() => StartSequence(Run());

        private IEnumerator<Wait> Run()
        {
            // The tween and the wait begin together with the same length, so any lag of the tween
            // would show in the value read after the wait.
            Tween.ScaleTo(gameObject, new TweenArgs { scale = new(1.3f, 1.3f, 1.3f), time = 0.3f, islocal = true });
            yield return Wait.Seconds(0.3f);
            SeenAfterWaits.Add(transform.localScale.X);
            Tween.ScaleTo(gameObject, new TweenArgs { scale = Vector3.One, time = 0.3f, islocal = true });
            yield return Wait.Seconds(0.3f);
            SeenAfterWaits.Add(transform.localScale.X);
        }
    }

    [Fact]
    public void PooledTweenStates_StartCleanWhenReused()
    {
        // Path moves, fades and by-forms take turns on the same few pooled states; leftovers would show.
        var w = new TweenWorld();
        var go = w.Make();
        var sprite = go.AddComponent<EyeClinic.Host.Drawing.SpriteRenderer>();
        for (int i = 0; i < 10; i++)
        {
            Tween.MoveBy(go, new TweenArgs { x = 1, time = 0.05f, easetype = EaseType.linear });
            // Runs at the same time as the move. Odd rounds fade to 1, and the last round is 9, so
            // the final alpha is 1.
            Tween.FadeTo(go, new TweenArgs { alpha = i % 2 == 0 ? 0 : 1, time = 0.05f });
            // 0.05 s is 3 frames; the fourth makes sure both tweens are over before the position
            // is read.
            w.Frames(4);
            var start = go.transform.position;
            // The path goes one unit up and ends where it began, so only the MoveBy calls add up:
            // ten rounds give x = 10.
            Tween.MoveTo(go, new TweenArgs { path = new[] { start + new Vector3(0, 1, 0), start }, time = 0.05f, movetopath = true });
            w.Frames(4);
            TweenWorld.Near(start, go.transform.position);
        }
        Assert.Equal(10f, go.transform.position.X, 1e-3f);
        Assert.Equal(1f, sprite.color.a);
        Assert.Equal(0, w.Host.Tweens.Count);
    }
}
