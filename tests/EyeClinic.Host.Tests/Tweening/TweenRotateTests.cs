using System.Numerics;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Host.Tests.Tweening;

/// <summary>Rotate-to turns the shorter way and ends on the angle asked for; rotate-by adds degrees.</summary>
public class TweenRotateTests
{
    [Theory]
    [InlineData(350f, 10f, 360f)] // forward through 360, not back through 180
    [InlineData(10f, 350f, 0f)]
    [InlineData(0f, -63f, -31.5f)]
    [InlineData(720f, 90f, 765f)] // whole turns of the start angle are kept while it turns
    [InlineData(90f, -90f, 180f)] // half a turn either way: the tween goes forward
    public void RotateTo_TakesTheShorterWay_AndEndsOnTheAngleGiven(float from, float to, float halfway)
    {
        var w = new TweenWorld();
        var go = w.Make();
        go.transform.localRotation = from;
        Tween.RotateTo(go, new TweenArgs { z = to, time = 1, easetype = EaseType.linear, islocal = true });
        w.Frames(30);
        Assert.Equal(halfway, go.transform.localRotation, 1e-3f);
        w.Frames(30);
        Assert.Equal(to, go.transform.localRotation);
    }

    [Fact]
    public void RotateTo_ReadsTheZOfRotation()
    {
        var w = new TweenWorld();
        var go = w.Make();
        Tween.RotateTo(go, new TweenArgs { rotation = new Vector3(0, 0, 115), time = 0.2f });
        w.Frames(20);
        Assert.Equal(115f, go.transform.rotation);
    }

    [Theory]
    [InlineData(false, 30f, 0f)]
    [InlineData(true, 60f, 30f)]
    public void RotateTo_IsInWorldSpaceUnlessLocal(bool islocal, float world, float local)
    {
        var w = new TweenWorld();
        var parent = w.Make("parent");
        parent.transform.localRotation = 30;
        var go = w.Make("child", parent: parent.transform);
        Tween.RotateTo(go, new TweenArgs { z = 30, time = 0.5f, islocal = islocal });
        w.Frames(40);
        Assert.Equal(world, go.transform.rotation, 1e-4f);
        Assert.Equal(local, go.transform.localRotation, 1e-4f);
    }

    [Theory]
    [InlineData(-50f, -50f)]
    [InlineData(400f, 400f)] // degrees, more than a turn: nothing is folded
    public void RotateBy_AddsDegrees(float by, float end)
    {
        var w = new TweenWorld();
        var go = w.Make();
        Tween.RotateBy(go, new TweenArgs { z = by, time = 0.3f, easetype = EaseType.linear });
        w.Frames(9);
        Assert.Equal(by / 2, go.transform.rotation, 1e-3f);
        w.Frames(20);
        Assert.Equal(end, go.transform.rotation, 1e-3f);
    }
}
