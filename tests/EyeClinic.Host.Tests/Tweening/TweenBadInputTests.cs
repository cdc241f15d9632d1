/*
 * Checks what happens to tween requests that cannot be carried out as given. Requests with a
 * missing target, a value that is not finite or a destroyed object are logged and not started; a
 * negative time or delay is logged and counts as zero; a null object throws. TweenWorld supplies
 * the host, the objects and the collected log lines.
 */
using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Host.Tests.Tweening;

/// <summary>Parameters a tween cannot work with are logged with the object's name, and nothing changes.</summary>
public class TweenBadInputTests
{
    /// <summary>
    /// One refused request: Start is the Tween method to call, and Says a piece of text that the
    /// log line must contain.
    /// </summary>
    public sealed record Case(string Name, Action<GameObject, TweenArgs> Start, TweenArgs Args, string Says)
    {
        /// <summary>
        /// Lets a test runner show the case by its name and not by a print of all its members.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Some rows give a parameter of the wrong kind and not just none: a position does not count as
    /// a scale, and x alone does not count as a rotation, which needs z.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("move without a target", Tween.MoveTo, new TweenArgs { time = 1 }, "needs a position"),
        new("scale without a target", Tween.ScaleBy, new TweenArgs { position = Vector3.One }, "needs a scale"),
        new("rotate with x only", Tween.RotateTo, new TweenArgs { x = 90 }, "needs a rotation or z"),
        new("fade without alpha", Tween.FadeTo, new TweenArgs { time = 1 }, "needs an alpha"),
        new("path on a move-by", Tween.MoveBy, new TweenArgs { path = new[] { Vector3.One } }, "only works with a move-to"),
        new("empty path", Tween.MoveTo, new TweenArgs { path = Array.Empty<Vector3>() }, "no points"),
        new("path point not a number", Tween.MoveTo, new TweenArgs { path = new[] { new Vector3(float.NaN, 0, 0) } }, "not a finite number"),
        new("position not a number", Tween.MoveTo, new TweenArgs { position = new(float.PositiveInfinity, 0, 0) }, "not a finite number"),
        new("time not a number", Tween.ScaleTo, new TweenArgs { x = 2, time = float.NaN }, "not a finite number"),
        new("no parameters at all", Tween.MoveTo, null!, "no parameters"),
    };

    [Theory, MemberData(nameof(Cases))]
    public void UnworkableTween_IsLoggedAndNotStarted(Case c)
    {
        var w = new TweenWorld();
        // Starts away from the origin, so that a tween wrongly taking a missing position as zero
        // would be seen.
        var go = w.Make("tool", at: new Vector3(1, 2, 0));
        c.Start(go, c.Args);
        // 90 frames are 1.5 s, longer than the 1 s that some rows ask for, so a tween started by
        // mistake would have moved the object by now.
        w.Frames(90);
        Assert.Equal(0, w.Host.Tweens.Count);
        Assert.Contains(w.Logs, l => l.Contains("'tool'") && l.Contains(c.Says));
        Assert.Equal(new Vector3(1, 2, 0), go.transform.position);
        Assert.Equal(Vector3.One, go.transform.localScale);
        Assert.Equal(0f, go.transform.rotation);
        // A refused tween is a log line, not an error.
        Assert.Equal(0, w.Host.Trace.ErrorCount);
    }

    [Theory]
    [InlineData(-1f, 0f, "negative time")]
    [InlineData(1f, -1f, "negative delay")]
    public void NegativeTimeOrDelay_IsLogged_AndCountsAsZero(float time, float delay, string says)
    {
        var w = new TweenWorld();
        var go = w.Make("tool");
        Tween.MoveTo(go, new TweenArgs { x = 3, time = time, delay = delay, easetype = EaseType.linear });
        w.Frames(1);
        // A time of -1 counts as 0, so x is at its target 3 after one frame. A delay of -1 also
        // counts as 0 and gives no head start: one frame of a linear 1 s move to 3 is 3 / 60 =
        // 0.05.
        Assert.Equal(time < 0 ? 3f : 1f / 60f * 3f, go.transform.position.X, 1e-4f);
        Assert.Contains(w.Logs, l => l.Contains("'tool'") && l.Contains(says));
    }

    [Fact]
    public void TweenOnADestroyedObject_IsLogged()
    {
        var w = new TweenWorld();
        var go = w.Make("gone");
        // Destroys the object at once and not at the end of a frame, so it is already gone when
        // the tween is asked for; its name must still appear in the log.
        w.Host.DestroyImmediate(go);
        Tween.MoveTo(go, new TweenArgs { x = 3 });
        Assert.Equal(0, w.Host.Tweens.Count);
        Assert.Contains(w.Logs, l => l.Contains("'gone'") && l.Contains("destroyed"));
    }

    [Fact]
    public void MissingObject_ThrowsAnErrorThatNamesIt()
    {
        // With no object there is no name to log, so this case throws and names the parameter.
        var ex = Assert.Throws<ArgumentNullException>(() => Tween.MoveTo(null!, new TweenArgs { x = 1 }));
        Assert.Equal("go", ex.ParamName);
    }
}
