/*
 * Checks how LegacyAnimation plays keyframe clips: blending, looping, queueing, stopping, pausing
 * and cloning. A test builds a Rig, which holds an animated object with one child and three clips,
 * starts a clip and advances the host in fixed steps. It then reads the pose from the transforms
 * and the sprite renderer. Counts are written as 1 + n because the step in which a clip starts
 * leaves it at time 0, so n steps of clip time follow.
 */
using System.Numerics;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;

namespace EyeClinic.Host.Tests.Drawing;

public class LegacyAnimationTests
{
    /// <summary>
    /// Twenty steps make one second, so Cut lasts 20 steps, Wiggle 10 and Hop 5.
    /// </summary>
    private const float Dt = 0.05f;

    private static readonly Sprite Open = new("Test/open", 10, 10), Shut = new("Test/shut", 10, 10);

    private sealed class Rig
    {
        public readonly DrawingFixture F = new();
        public readonly GameObject Scissors;
        public readonly Transform Blade;
        public readonly SpriteRenderer Look;
        public readonly LegacyAnimation Anim;

        public Rig()
        {
            Scissors = F.Host.CreateObject("Scissors");
            // The name matters: the clip track "Blade" finds this child by it, while a track
            // without a name moves the object that holds the player.
            Blade = F.Host.CreateObject("Blade", Scissors.transform).transform;
            Look = Blade.gameObject.AddComponent<SpriteRenderer>();
            Anim = Scissors.AddComponent<LegacyAnimation>();
            var cut = new AnimationClipData("Cut", 1f);
            cut.Track().Position(0, Vector3.Zero).Position(1, new Vector3(10, 0, 0));
            // The blade turns to 90 degrees and back while its sprite changes once, halfway, so
            // one track covers both blended and held keys.
            cut.Track("Blade").Rotation(0, 0).Rotation(0.5f, 90).Rotation(1, 0).Sprite(0, Open).Sprite(0.5f, Shut);
            Anim.AddClip(cut);
            var wiggle = new AnimationClipData("Wiggle", 0.5f, AnimationWrapMode.Loop);
            wiggle.Track().Scale(0, Vector3.One).Scale(0.5f, new Vector3(3, 3, 3));
            Anim.AddClip(wiggle);
            // The last key is at 0.25 s, which makes that the clip's length.
            var hop = new AnimationClipData("Hop"); // length from its keys
            hop.Track().Position(0, Vector3.Zero).Position(0.25f, new Vector3(0, 4, 0));
            Anim.AddClip(hop);
        }

        /// <summary>Plays and lets seconds of game time pass (the frame the clip starts in does not count).</summary>
        public void Steps(int n) { for (int i = 0; i < n; i++) F.Host.Step(Dt); }
    }

    /// <summary>
    /// At step 9 the time is 0.45 s: x is 4.5 and the rotation 90 × 0.45 / 0.5 = 81. Step 11 gives
    /// 81 again on the way back, but with the second sprite. No row uses step 10 or 20, where float
    /// rounding could put the time on either side of a key or of the end.
    /// </summary>
    [Theory]
    // steps of 0.05 s after the start -> x of the object, z rotation and sprite of the blade
    [InlineData(0, 0f, 0f, "open")]
    [InlineData(5, 2.5f, 45f, "open")]
    [InlineData(9, 4.5f, 81f, "open")]
    [InlineData(11, 5.5f, 81f, "shut")]
    [InlineData(15, 7.5f, 45f, "shut")]
    [InlineData(21, 10f, 0f, "shut")]
    [InlineData(30, 10f, 0f, "shut")]
    public void Clip_BlendsKeyframesLinearly_AndHoldsSprites(int steps, float x, float rotation, string sprite)
    {
        var rig = new Rig();
        rig.Anim.Play("Cut");
        rig.Steps(1 + steps);

        Assert.Equal(x, rig.Scissors.transform.localPosition.X, 3);
        Assert.Equal(rotation, rig.Blade.localRotation, 3);
        Assert.Equal(sprite, rig.Look.sprite!.name);
        Assert.Equal(steps < 20, rig.Anim.IsPlaying("Cut")); // a 1 s clip ends after 20 steps
    }

    [Fact]
    public void LoopingClip_StartsOver_AndNeverEnds()
    {
        var rig = new Rig();
        rig.Anim.Play("Wiggle");
        rig.Steps(1 + 15); // 0.75 s into a 0.5 s loop

        Assert.True(rig.Anim.IsPlaying("Wiggle"));
        // The time is reported within the loop: 0.75 - 0.5 = 0.25 s, halfway from scale 1 to 3,
        // hence 2.
        Assert.Equal(0.25f, rig.Anim.time, 3);
        Assert.Equal(2f, rig.Scissors.transform.localScale.X, 3);
    }

    [Fact]
    public void QueuedClip_StartsWhenTheOneBeforeEnds()
    {
        var rig = new Rig();
        rig.Anim.PlayQueued("Hop"); // nothing plays: starts now
        rig.Anim.PlayQueued("Cut");
        Assert.True(rig.Anim.IsPlaying("Hop"));

        // Five counted steps use up Hop's 0.25 s, and Cut takes over at time 0 within that same
        // step. The ten steps below therefore need no extra starting step to reach 0.5 s and x =
        // 5.
        rig.Steps(1 + 5);
        Assert.True(rig.Anim.IsPlaying("Cut"));
        Assert.Equal(0f, rig.Anim.time, 3);

        rig.Steps(10);
        Assert.Equal(5f, rig.Scissors.transform.localPosition.X, 3);
        // Hop ended at y = 4; Cut's position keys set the whole vector, which brings y back to 0.
        Assert.Equal(0f, rig.Scissors.transform.localPosition.Y, 3);
    }

    [Fact]
    public void NothingQueuedAfterALoopEverPlays_AndPlayForgetsTheQueue()
    {
        var rig = new Rig();
        rig.Anim.Play("Wiggle");
        rig.Anim.PlayQueued("Cut");
        rig.Steps(40);
        Assert.True(rig.Anim.IsPlaying("Wiggle"));

        rig.Anim.Play("Hop");
        // Hop ends after 5 of these steps. Had Cut stayed in the queue, it would now be playing at
        // 0.25 s with x = 2.5.
        rig.Steps(1 + 10);
        Assert.False(rig.Anim.isPlaying);
        Assert.Equal(0f, rig.Scissors.transform.localPosition.X, 3);
    }

    [Fact]
    public void Stop_LeavesThePose_AndDropsTheQueue()
    {
        var rig = new Rig();
        rig.Anim.Play("Cut");
        rig.Anim.PlayQueued("Hop");
        rig.Steps(1 + 4);

        rig.Anim.Stop();
        // 1.5 s is longer than the rest of Cut and the queued Hop together (0.8 + 0.25 s), so a
        // surviving queue would show as y = 4.
        rig.Steps(30);

        Assert.False(rig.Anim.isPlaying);
        Assert.Equal(2f, rig.Scissors.transform.localPosition.X, 3);
        Assert.Equal(0f, rig.Scissors.transform.localPosition.Y, 3);
    }

    [Fact]
    public void TimeScaleZero_HoldsTheClip()
    {
        var rig = new Rig();
        rig.Anim.Play("Cut");
        rig.Steps(1 + 4);
        rig.F.Host.Time.timeScale = 0;
        rig.Steps(20);

        Assert.Equal(2f, rig.Scissors.transform.localPosition.X, 3);
        Assert.True(rig.Anim.isPlaying);
    }

    [Fact]
    public void UnknownClip_IsLoggedOnce_AndChangesNothing()
    {
        var rig = new Rig();
        rig.Anim.Play("Cut");

        // Play reports the unknown name by returning false, and the running clip goes on. The
        // second request, through the queue, must not log the name again.
        Assert.False(rig.Anim.Play("Snip"));
        rig.Anim.PlayQueued("Snip");

        Assert.True(rig.Anim.IsPlaying("Cut"));
        var logs = rig.F.Host.Trace.Of("log").Select(e => (string)e["text"]!).Where(t => t.Contains("Snip")).ToList();
        Assert.Single(logs);
    }

    [Fact]
    public void PlayAutomatically_PlaysTheDefaultClipWhenShown_AndHidingStopsIt()
    {
        var rig = new Rig();
        // Set before the first step, so the clip starts with the object and no call to Play.
        rig.Anim.clip = rig.Anim.GetClip("Wiggle");
        rig.Steps(3);
        Assert.True(rig.Anim.IsPlaying("Wiggle"));

        // Hiding and showing act at once; no step runs between these calls and the checks.
        rig.Scissors.SetActive(false);
        Assert.False(rig.Anim.isPlaying);
        rig.Scissors.SetActive(true);
        Assert.True(rig.Anim.IsPlaying("Wiggle"));
    }

    [Fact]
    public void ClonedPlayer_AnimatesTheCloneNotTheTemplate()
    {
        var rig = new Rig();
        var copy = rig.F.Host.Instantiate(rig.Scissors);
        var anim = copy.GetComponent<LegacyAnimation>()!;

        anim.Play("Cut");
        // Half a second in, the blade is at its 90 degree peak, the point where a mix-up between
        // clone and template shows most.
        rig.Steps(1 + 10);

        Assert.Equal(90f, copy.transform.Find("Blade")!.localRotation, 3);
        Assert.Equal(0f, rig.Blade.localRotation, 3);
        Assert.False(rig.Anim.isPlaying);
    }
}
