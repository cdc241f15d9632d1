/*
 * Follows tweens through the events that can cut them short or outlast them: destruction,
 * deactivation, an explicit stop, and callbacks that destroy, throw or start another tween. Each
 * test starts tweens in its own TweenWorld, causes the event, then runs frames beyond the time the
 * tween would have needed. A tween that wrongly survived would therefore show up in the value, the
 * completion counter or the host's tween count. The trace's error count tells whether something
 * failed along the way.
 */
using System.Numerics;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Host.Tests.Tweening;

/// <summary>A tween ends with its object's destruction, goes on while the object is inactive, and stops on request.</summary>
public class TweenLifetimeTests
{
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.5f, false)] // destroyed while still waiting on its delay
    [InlineData(0f, true)] // the parent is destroyed
    public void DestroyedObject_EndsItsTween_WithoutCompletingIt(float delay, bool destroyParent)
    {
        var w = new TweenWorld();
        var parent = w.Make("parent");
        var go = w.Make("child", parent: parent.transform);
        int completed = 0;
        Tween.MoveTo(go, new TweenArgs { x = 10, time = 1, delay = delay, oncomplete = () => completed++ });
        // Ten frames are about 0.17 s: the undelayed cases are under way, and the one with a 0.5 s
        // delay has not begun to move.
        w.Frames(10);
        w.Host.Destroy(destroyParent ? parent : go);
        w.Frames(1);
        Assert.True(go.IsDestroyed);
        Assert.False(Tween.IsTweening(go));
        // Taken after the destruction and compared again 120 frames later, longer than the 90
        // frames that delay and move need together at most.
        var where = go.transform.localPosition;
        w.Frames(120);
        Assert.Equal(0, w.Host.Tweens.Count);
        Assert.Equal(0, completed);
        Assert.Equal(where, go.transform.localPosition);
        Assert.Equal(0, w.Host.Trace.ErrorCount);
    }

    [Fact]
    public void OncompleteThatDestroysItsOwnObject_IsFine()
    {
        var w = new TweenWorld();
        var star = w.Make("star");
        Tween.ScaleTo(star, new TweenArgs { scale = Vector3.Zero, time = 0.5f, oncomplete = () => w.Host.DestroyImmediate(star) });
        // Would last 2 s, but only 1 s is run, so the count of 0 below can come only from the
        // destruction in the other tween's callback at 0.5 s.
        Tween.RotateBy(star, new TweenArgs { z = 90, time = 2 });
        w.Frames(60);
        Assert.True(star.IsDestroyed);
        Assert.Equal(0, w.Host.Tweens.Count);
        Assert.Equal(0, w.Host.Trace.ErrorCount);
    }

    [Fact]
    public void InactiveObject_KeepsTweening()
    {
        var w = new TweenWorld();
        var panel = w.Make("panel");
        var go = w.Make("child", parent: panel.transform);
        Tween.MoveTo(go, new TweenArgs { x = 5, time = 0.5f, islocal = true });
        // Only the parent is switched off; the child is inactive through it, and its move must
        // still arrive.
        panel.SetActive(false);
        w.Frames(40);
        Assert.Equal(5f, go.transform.localPosition.X);
    }

    [Fact]
    public void Stop_StopsEveryTweenOnTheObjectWhereItIs_AndNoneCompletes()
    {
        var w = new TweenWorld();
        var go = w.Make();
        var other = w.Make("other");
        int completed = 0;
        Tween.MoveTo(go, new TweenArgs { x = 10, time = 1, easetype = EaseType.linear, oncomplete = () => completed++ });
        // Still waiting on its delay when Stop is called at frame 30. It would have ended at 3 s,
        // frame 180, and 230 frames are run in all, so a scale of 1 proves that Stop removes
        // waiting tweens too.
        Tween.ScaleTo(go, new TweenArgs { x = 2, time = 1, delay = 2, oncomplete = () => completed++ });
        Tween.MoveTo(other, new TweenArgs { x = 10, time = 1 });
        w.Frames(30);
        Tween.Stop(go);
        Assert.False(Tween.IsTweening(go));
        Assert.True(Tween.IsTweening(other));
        Assert.Equal(1, w.Host.Tweens.Count);
        w.Frames(200);
        Assert.Equal(5f, go.transform.position.X, 1e-3f);
        Assert.Equal(1f, go.transform.localScale.X);
        Assert.Equal(0, completed);
        Assert.Equal(10f, other.transform.position.X);
    }

    [Fact]
    public void TweenStartedFromOncomplete_RunsAfterwards()
    {
        var w = new TweenWorld();
        var go = w.Make();
        Tween.ScaleTo(go, new TweenArgs
        {
            scale = new(1.3f, 1.3f, 1.3f), time = 0.3f,
            oncomplete = () => Tween.ScaleTo(go, new TweenArgs { scale = Vector3.One, time = 0.3f }),
        });
        // 18 frames are the 0.3 s of the first tween. The scale must be exactly 1.3 with one tween
        // counted, so the one started in the callback is already listed but has not moved the
        // object yet.
        w.Frames(18);
        Assert.Equal(1.3f, go.transform.localScale.X);
        Assert.Equal(1, w.Host.Tweens.Count);
        // 18 frames for the second tween and one to spare.
        w.Frames(19);
        Assert.Equal(1f, go.transform.localScale.X);
    }

    [Fact]
    public void OncompleteThatThrows_IsReported_AndOtherTweensGoOn()
    {
        var w = new TweenWorld();
        var a = w.Make("a");
        var b = w.Make("b");
        // Throws at about frame 6, while the other move still has some 24 frames to go. The object
        // must already be on its target, and the exception must appear as one error in the trace
        // instead of coming out of Frames.
        Tween.MoveTo(a, new TweenArgs { x = 1, time = 0.1f, oncomplete = () => throw new InvalidOperationException("boom") });
        Tween.MoveTo(b, new TweenArgs { x = 1, time = 0.5f });
        w.Frames(40);
        Assert.Equal(1, w.Host.Trace.ErrorCount);
        Assert.Equal(1f, a.transform.position.X);
        Assert.Equal(1f, b.transform.position.X);
    }
}
