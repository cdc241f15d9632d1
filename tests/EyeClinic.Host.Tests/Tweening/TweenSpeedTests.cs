/*
 * Measures how long a tween with a speed lasts by counting frames. Each test builds a TweenWorld,
 * starts a tween whose oncomplete stores the host's frame number, steps past the expected end and
 * compares the stored number with distance / speed * 60. The theory takes its start method,
 * arguments and end frame from a table, and the two facts cover a delayed start and a speed of 0.
 * The stored frame begins at -1, so a tween that doesn't complete fails the comparison.
 */
using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Host.Tests.Tweening;

/// <summary>A tween given a speed lasts its distance divided by the speed, in the tween's own space and units.</summary>
public class TweenSpeedTests
{
    public sealed record Case(string Name, Action<GameObject, TweenArgs> Start, TweenArgs Args, int EndFrame)
    {
        public override string ToString() => Name;
    }

    // The object sits at local (3, 4, 0) under a parent scaled by 2: 5 units from the parent's origin locally, 10 in the world.
    public static TheoryData<Case> Cases => new()
    {
        new("local move: the local distance", Tween.MoveTo, new TweenArgs { position = Vector3.Zero, islocal = true, speed = 2.5f }, 120),
        new("world move: the world distance", Tween.MoveTo, new TweenArgs { position = Vector3.Zero, speed = 2.5f }, 240),
        new("speed wins over time", Tween.MoveTo, new TweenArgs { position = Vector3.Zero, islocal = true, speed = 5, time = 10 }, 60),
        new("move-by: the length of the offset", Tween.MoveBy, new TweenArgs { x = 3, islocal = true, speed = 6 }, 30),
        new("rotate: degrees per second", Tween.RotateBy, new TweenArgs { z = -45, speed = 90 }, 30),
        new("scale: units of scale per second", Tween.ScaleTo, new TweenArgs { x = 3, speed = 4 }, 30),
        new("no distance: done at once", Tween.MoveTo, new TweenArgs { position = new(3, 4, 0), islocal = true, speed = 1 }, 1),
        new("a straight path: its length", Tween.MoveTo,
            new TweenArgs { path = new[] { new Vector3(3, 4, 0), new Vector3(6, 4, 0), new Vector3(9, 4, 0) }, islocal = true, speed = 3 }, 120),
    };

    [Theory, MemberData(nameof(Cases))]
    public void TweenWithASpeed_LastsDistanceOverSpeed(Case c)
    {
        var w = new TweenWorld();
        var parent = w.Make("parent");
        parent.transform.localScale = new Vector3(2, 2, 2);
        var go = w.Make("child", parent: parent.transform);
        // Under the parent's scale of 2 this is (6, 8, 0) in the world, so the world row takes 10
        // / 2.5 = 4 s, or 240 frames.
        go.transform.localPosition = new Vector3(3, 4, 0);
        int endFrame = -1;
        // The with-expression copies the arguments, so the shared table row keeps its own without
        // this run's callback.
        c.Start(go, c.Args with { oncomplete = () => endFrame = w.Host.Time.frameCount });
        // Must exceed the longest expected run, 240 frames.
        w.Frames(300);
        Assert.Equal(c.EndFrame, endFrame);
    }

    [Fact]
    public void Speed_IsMeasuredFromWhereTheObjectIsWhenTheTweenStartsRunning()
    {
        var w = new TweenWorld();
        var go = w.Make();
        int endFrame = -1;
        Tween.MoveTo(go, new TweenArgs { x = 10, speed = 5, delay = 0.5f, oncomplete = () => endFrame = w.Host.Time.frameCount });
        go.transform.position = new Vector3(5, 0, 0); // 5 units away when the delay is over: 1 s after it
        w.Frames(300);
        // 30 frames of delay plus 5 / 5 = 1 s. Measured at the call, the 10 units would take 2 s
        // and end at frame 150.
        Assert.Equal(90, endFrame);
    }

    [Fact]
    public void ZeroOrNegativeSpeed_IsLogged_AndTheTimeIsUsed()
    {
        var w = new TweenWorld();
        var go = w.Make();
        int endFrame = -1;
        Tween.MoveTo(go, new TweenArgs { x = 10, speed = 0, time = 0.5f, oncomplete = () => endFrame = w.Host.Time.frameCount });
        w.Frames(60);
        Assert.Equal(30, endFrame);
        // 'obj' is the name Make gives by default; the log line has to name both the argument and
        // the object.
        Assert.Contains(w.Logs, l => l.Contains("speed") && l.Contains("'obj'"));
    }
}
