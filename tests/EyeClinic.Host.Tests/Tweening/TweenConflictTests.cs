using System.Numerics;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Host.Tests.Tweening;

/// <summary>Two tweens of one kind and form on one object: the running one stops, or the new identical one is dropped.</summary>
public class TweenConflictTests
{
    // Each case: a start, a first tween (2 s, linear), a shorter second one of the same kind and form started
    // 0.5 s later, and how to read the value. If the first kept running it would pull the value on to its own
    // end after the second had finished, so the final value tells whether it stopped where it was. The first
    // still advances in the frame the second starts, so it stops after 31 of its 120 frames.
    public sealed record Case(string Name, Action<GameObject, TweenArgs> Start, TweenArgs First, TweenArgs Second,
        Func<GameObject, float> Read, float ValueWhenReplaced, float FinalValue)
    {
        public override string ToString() => Name;
    }

    private static readonly TweenArgs Slow = new() { time = 2f, easetype = EaseType.linear };
    private static readonly TweenArgs Quick = new() { time = 0.25f, easetype = EaseType.linear };

    public static TheoryData<Case> Replacements => new()
    {
        new("move-to", Tween.MoveTo, Slow with { position = new(10, 0, 0) }, Quick with { position = Vector3.Zero },
            g => g.transform.position.X, 2.5f, 0f),
        new("move-by", Tween.MoveBy, Slow with { position = new(10, 0, 0) }, Quick with { position = new(-1, 0, 0) },
            g => g.transform.position.X, 2.5f, 10f * 31 / 120 - 1),
        new("scale-to", Tween.ScaleTo, Slow with { scale = new(5, 5, 5) }, Quick with { scale = Vector3.One },
            g => g.transform.localScale.X, 2f, 1f),
        new("scale-add", Tween.ScaleAdd, Slow with { scale = new(4, 4, 4) }, Quick with { scale = new(-0.5f, -0.5f, -0.5f) },
            g => g.transform.localScale.X, 2f, 1 + 4f * 31 / 120 - 0.5f),
        new("rotate-to", Tween.RotateTo, Slow with { z = 90 }, Quick with { z = 0 },
            g => g.transform.rotation, 22.5f, 0f),
        new("rotate-by", Tween.RotateBy, Slow with { z = 90 }, Quick with { z = -2.5f },
            g => g.transform.rotation, 22.5f, 90f * 31 / 120 - 2.5f),
        new("fade-to", Tween.FadeTo, Slow with { alpha = 0 }, Quick with { alpha = 1 },
            g => g.GetComponent<SpriteRenderer>()!.color.a, 0.75f, 1f),
    };

    [Theory, MemberData(nameof(Replacements))]
    public void RunningTween_ReplacedByADifferentOne_StopsWhereItIs(Case c)
    {
        var w = new TweenWorld();
        var go = w.Make();
        go.AddComponent<SpriteRenderer>();
        int firstCompleted = 0;
        c.Start(go, c.First with { oncomplete = () => firstCompleted++ });
        w.Frames(30);
        TweenWorld.Near(c.ValueWhenReplaced, c.Read(go), 1e-3f);

        c.Start(go, c.Second);
        w.Frames(1);
        Assert.Equal(1, w.Host.Tweens.Count);
        w.Frames(180);

        TweenWorld.Near(c.FinalValue, c.Read(go), 1e-3f);
        Assert.Equal(0, firstCompleted);
    }

    // Each case: a tween, then 0.1 s later one with the same parameters (an equal copy, or the defaults spelled
    // out); had the second run too, the by or add would count twice.
    public sealed record Repeat(string Name, Action<GameObject, TweenArgs> Start, TweenArgs First, TweenArgs Second,
        Func<GameObject, float> Read, float Once)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Repeat> Repeats
    {
        get
        {
            var turn = new TweenArgs { z = -50, time = 0.3f, easetype = EaseType.linear };
            var grow = new TweenArgs { scale = new(0.15f, 0.15f, 0.15f), time = 0.2f, easetype = EaseType.linear };
            var step = new TweenArgs { position = new(1, 0, 0) };
            var spelledOut = new TweenArgs
            {
                position = new(1, 0, 0), time = 1, delay = 0, easetype = EaseType.easeOutExpo, islocal = false,
                ignoreTimeScale = false, includechildren = true, movetopath = true,
            };
            var path = new TweenArgs { path = new[] { new Vector3(1, 1, 0), new Vector3(2, 0, 0) }, time = 0.5f };
            return new()
            {
                new("rotate-by", Tween.RotateBy, turn, turn with { }, g => g.transform.rotation, -50f),
                new("scale-add", Tween.ScaleAdd, grow, grow with { }, g => g.transform.localScale.X, 1.15f),
                new("move-by", Tween.MoveBy, step, step with { }, g => g.transform.position.X, 1f),
                new("move-by, defaults spelled out", Tween.MoveBy, step, spelledOut, g => g.transform.position.X, 1f),
                // A path equal point by point in another array: the second would restart from the first point.
                new("move-to on a path", Tween.MoveTo, path, path with { path = (Vector3[])path.path!.Clone(), movetopath = true },
                    g => g.transform.position.X, 2f),
            };
        }
    }

    [Theory, MemberData(nameof(Repeats))]
    public void NewTween_IdenticalToTheRunningOne_IsDropped(Repeat c)
    {
        var w = new TweenWorld();
        var go = w.Make();
        c.Start(go, c.First);
        w.Frames(6);
        c.Start(go, c.Second);
        w.Frames(1);
        Assert.Equal(1, w.Host.Tweens.Count);
        w.Frames(120);
        TweenWorld.Near(c.Once, c.Read(go), 1e-4f);
    }

    [Fact]
    public void TweensThatDifferOnlyInTheirOncomplete_AreDifferent()
    {
        var w = new TweenWorld();
        var go = w.Make();
        int first = 0, second = 0;
        var turn = new TweenArgs { z = -50, time = 0.3f, easetype = EaseType.linear };
        Tween.RotateBy(go, turn with { oncomplete = () => first++ });
        w.Frames(6);
        Tween.RotateBy(go, turn with { oncomplete = () => second++ });
        w.Frames(60);
        Assert.Equal((0, 1), (first, second));
        // The first stopped after 7 of its 18 frames: 6 before the second was asked for, 1 in the frame it started.
        Assert.Equal(-50f * 7 / 18 - 50f, go.transform.rotation, 1e-3f);
    }

    [Fact]
    public void NeedleTurns_FromPressesFarEnoughApart_AllCount_CloserOnesAreDropped()
    {
        // The blood-pressure needle: each press turns it by -50 over 0.3 s. A press while a turn runs is identical and dropped.
        var w = new TweenWorld();
        var needle = w.Make();
        var turn = new TweenArgs { z = -50, time = 0.3f, easetype = EaseType.linear, islocal = true };
        foreach (int gap in new[] { 18, 18, 10, 18 }) // frames between presses; 18 frames is 0.3 s
        {
            Tween.RotateBy(needle, turn);
            w.Frames(gap);
        }
        w.Frames(30);
        // The third press came 10 frames after the second, while its turn ran: only three turns.
        TweenWorld.Near(-150f, needle.transform.localRotation, 1e-3f);
    }

    [Fact]
    public void TweenWaitingOnItsDelay_IsNotRunning_AndStopsTheRunningOneOnlyWhenItsDelayEnds()
    {
        var w = new TweenWorld();
        var go = w.Make();
        Tween.RotateBy(go, new TweenArgs { z = 60, time = 1, easetype = EaseType.linear });
        w.Frames(15);
        Tween.RotateBy(go, new TweenArgs { z = -10, time = 0.1f, delay = 0.5f, easetype = EaseType.linear });
        w.Frames(15);
        Assert.Equal(30f, go.transform.rotation, 1e-3f); // the first still turns while the second waits
        w.Frames(14);
        Assert.Equal(44f, go.transform.rotation, 1e-3f);
        w.Frames(1); // the second's delay is over: the first stops at 45 and the second turns from there
        w.Frames(60);
        Assert.Equal(35f, go.transform.rotation, 1e-3f);
    }

    [Fact]
    public void TwoIdenticalDelayedTweens_AreComparedWhenTheSecondsDelayEnds()
    {
        var w = new TweenWorld();
        var go = w.Make();
        var turn = new TweenArgs { z = -50, time = 0.3f, delay = 0.5f, easetype = EaseType.linear };
        Tween.RotateBy(go, turn);
        w.Frames(6);
        Tween.RotateBy(go, turn);
        w.Frames(27); // the first runs, the second still waits: both are there
        Assert.Equal(2, w.Host.Tweens.Count);
        w.Frames(6); // the second's delay is over while the first runs: dropped
        Assert.Equal(1, w.Host.Tweens.Count);
        w.Frames(60);
        Assert.Equal(-50f, go.transform.rotation, 1e-3f);
    }

    [Fact]
    public void IdenticalTween_StartedAfterTheFirstEnded_RunsAgain()
    {
        var w = new TweenWorld();
        var go = w.Make();
        var turn = new TweenArgs { z = -50, time = 0.3f, delay = 0.5f, easetype = EaseType.linear };
        Tween.RotateBy(go, turn);
        w.Frames(60);
        Tween.RotateBy(go, turn); // waits 0.5 s while nothing runs, then runs
        w.Frames(60);
        Assert.Equal(-100f, go.transform.rotation, 1e-3f);
    }

    [Theory]
    [InlineData(0.95f, 1.05f)]
    [InlineData(1.05f, 0.95f)]
    public void TwoMovesAskedForInTheSameFrame_TheLaterWins(float first, float second)
    {
        var w = new TweenWorld();
        var cap = w.Make(at: new Vector3(0, 1, 0));
        Tween.MoveTo(cap, new TweenArgs { y = first, time = 0.2f, islocal = true });
        Tween.MoveTo(cap, new TweenArgs { y = second, time = 0.2f, islocal = true });
        w.Frames(60);
        Assert.Equal(second, cap.transform.localPosition.Y, 1e-5f);
    }

    [Fact]
    public void TweensOfDifferentForms_OrKinds_DoNotConflict()
    {
        var w = new TweenWorld();
        var go = w.Make();
        int completed = 0;
        void Done() => completed++;
        Tween.MoveTo(go, new TweenArgs { x = 10, time = 1, oncomplete = Done });
        Tween.MoveBy(go, new TweenArgs { y = 5, time = 0.5f, oncomplete = Done });
        Tween.MoveAdd(go, new TweenArgs { y = 2, time = 0.5f, oncomplete = Done });
        Tween.RotateBy(go, new TweenArgs { z = 10, time = 1, oncomplete = Done });
        Tween.RotateAdd(go, new TweenArgs { z = 30, time = 0.5f, oncomplete = Done });
        Tween.ScaleTo(go, new TweenArgs { x = 2, time = 0.5f, oncomplete = Done });
        Tween.ScaleBy(go, new TweenArgs { y = 3, time = 1, oncomplete = Done });
        Tween.ScaleAdd(go, new TweenArgs { y = 1, time = 1, oncomplete = Done });
        w.Frames(70);
        Assert.Equal(8, completed);
        TweenWorld.Near(new Vector3(10, 7, 0), go.transform.position);
        Assert.Equal(40f, go.transform.rotation, 1e-3f);
        TweenWorld.Near(new Vector3(2, 4, 1), go.transform.localScale);
    }

    [Fact]
    public void SameTweenOnAnotherObject_DoesNotConflict()
    {
        var w = new TweenWorld();
        var a = w.Make("a");
        var b = w.Make("b");
        var turn = new TweenArgs { z = 90, time = 0.5f };
        Tween.RotateBy(a, turn);
        Tween.RotateBy(b, turn);
        w.Frames(40);
        Assert.Equal(90f, a.transform.rotation, 1e-3f);
        Assert.Equal(90f, b.transform.rotation, 1e-3f);
    }
}
