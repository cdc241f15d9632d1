/*
 * Checks the three forms of scale tween against a table of end values, then the course of an
 * easing that overshoots. The table test gives the child a known local scale under a scaled
 * parent, picks the tween method from the form's name and compares the local scale after the tween
 * has ended. The overshoot test must look at each frame, since the final value alone would hide
 * the peak.
 */
using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Host.Tests.Tweening;

/// <summary>Scale-to sets the local scale, scale-by multiplies it, scale-add adds to it; one axis alone when asked.</summary>
public class TweenScaleTests
{
    /// <summary>
    /// The ends are worked out from the test's starting scale of (2, 2, 1). For example, by x = 3
    /// gives (6, 2, 1) and add z = -1 gives (2, 2, 0); axes not given keep their value.
    /// </summary>
    public static TheoryData<string, TweenArgs, Vector3> Cases => new()
    {
        { "to", new TweenArgs { scale = new(1.5f, 1.5f, 1.5f) }, new(1.5f, 1.5f, 1.5f) },
        { "to", new TweenArgs { scale = Vector3.Zero }, Vector3.Zero },
        { "to", new TweenArgs { y = 3 }, new(2, 3, 1) },
        { "by", new TweenArgs { scale = new(2, 0.5f, 1) }, new(4, 1, 1) },
        { "by", new TweenArgs { x = 3 }, new(6, 2, 1) },
        { "add", new TweenArgs { scale = new(0.15f, 0.15f, 0.15f) }, new(2.15f, 2.15f, 1.15f) },
        { "add", new TweenArgs { z = -1 }, new(2, 2, 0) },
    };

    [Theory, MemberData(nameof(Cases))]
    public void Scale_ReachesItsEnd_FromTheCurrentLocalScale(string form, TweenArgs args, Vector3 end)
    {
        var w = new TweenWorld();
        var parent = w.Make("parent");
        parent.transform.localScale = new Vector3(5, 5, 5); // the parent's scale plays no part
        var go = w.Make("child", parent: parent.transform);
        go.transform.localScale = new Vector3(2, 2, 1);
        // The cases leave the time out; 0.4 s is 24 frames, so the 30 run below are enough.
        var a = args with { time = 0.4f };
        Action<GameObject, TweenArgs> start = form switch { "to" => Tween.ScaleTo, "by" => Tween.ScaleBy, _ => Tween.ScaleAdd };
        start(go, a);
        w.Frames(30);
        TweenWorld.Near(end, go.transform.localScale);
    }

    [Fact]
    public void ScaleTo_WithABackEase_OvershootsOnTheWay()
    {
        var w = new TweenWorld();
        var go = w.Make();
        go.transform.localScale = Vector3.Zero;
        Tween.ScaleTo(go, new TweenArgs { scale = Vector3.One, time = 0.3f, easetype = EaseType.easeOutBack });
        // An ease without overshoot would peak at 1 on the last of the 18 frames, so anything
        // above 1.05 must come from the back ease.
        float peak = 0;
        for (int i = 0; i < 18; i++)
        {
            w.Frames(1);
            peak = MathF.Max(peak, go.transform.localScale.X);
        }
        Assert.True(peak > 1.05f, $"peak {peak}");
        Assert.Equal(1f, go.transform.localScale.X);
    }
}
