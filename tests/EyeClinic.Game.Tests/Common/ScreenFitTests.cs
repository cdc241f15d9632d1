/*
 * Checks the components that fit objects to the camera's view, the background scaler and the
 * anchor, and the spinning PowerUp. Each test starts a bare test stage, adds one object with its
 * component, sets the fields and then steps, because the component acts during the step and not
 * when it is added. The expected numbers follow from a view 10 units high and 17.778 wide, which
 * puts its edges at 5 and 8.889 from the centre.
 */
using System.Numerics;
using EyeClinic.Game.Common;
using EyeClinic.Game.Shell.MainMenu;
using EyeClinic.Host.Core;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;

namespace EyeClinic.Game.Tests.Common;

public class ScreenFitTests
{
    private static GameFixture Game(bool devKeys = false)
    {
        var g = new GameFixture(GameFixture.TestStage, devKeys: devKeys);
        g.Step();
        return g;
    }

    private static GameObject Sprite(GameFixture g, int widthPixels)
    {
        var go = g.Host.CreateObject("Wide");
        // The starting scale is not 1, so a fit that multiplied the old scale instead of replacing
        // it would fail.
        go.transform.localScale = new Vector3(3, 3, 3);
        go.AddComponent<SpriteRenderer>().sprite = new Sprite("Test/wide", widthPixels, 500);
        return go;
    }

    [Fact]
    public void ABackground_SpansTheWidthTheCameraShows_KeepingItsProportions()
    {
        var g = Game();
        var go = Sprite(g, 1000); // 10 units wide at 100 pixels a unit
        go.AddComponent<ScaleWidthToScreenWidth>();
        g.Step();
        // 17.778 units of view over 10 units of sprite give 1.778.
        Assert.Equal(1.778f, go.transform.localScale.X, 3);
        Assert.Equal(go.transform.localScale.X, go.transform.localScale.Y);
        // The fit writes z as well, and leaves it at 0.
        Assert.Equal(0f, go.transform.localScale.Z);
    }

    [Fact]
    public void WithoutASpriteRenderer_TheObjectIsLeftAsItWas()
    {
        var g = Game();
        var go = g.Host.CreateObject("Plain");
        go.transform.localScale = new Vector3(2, 2, 2);
        go.AddComponent<ScaleWidthToScreenWidth>();
        g.Step();
        // With no sprite there is no width to fit, so even z keeps its value.
        Assert.Equal(new Vector3(2, 2, 2), go.transform.localScale);
    }

    [Fact]
    public void TheRKey_FitsAgain_AfterTheCameraChanged()
    {
        var g = Game(devKeys: true);
        var go = Sprite(g, 1000);
        go.AddComponent<ScaleWidthToScreenWidth>();
        g.Step();
        g.Host.Camera.orthographicSize = 10;
        // A step after the camera change must alter nothing: the fit is not repeated each frame,
        // only on the key.
        g.Step();
        Assert.Equal(1.778f, go.transform.localScale.X, 3);
        g.Key(KeyCode.R);
        // orthographicSize is half the view's height, so 10 doubles the view to 35.556 units wide,
        // and over 10 units of sprite that is 3.556.
        Assert.Equal(3.556f, go.transform.localScale.X, 3);
    }

    [Theory]
    [InlineData(MyAnchorPoint.LeftBottom, -8.889f, -5f)]
    [InlineData(MyAnchorPoint.RightBottom, 8.889f, -5f)]
    [InlineData(MyAnchorPoint.TopLeft, -8.889f, 5f)]
    [InlineData(MyAnchorPoint.TopRight, 8.889f, 5f)]
    [InlineData(MyAnchorPoint.CenterBottom, 0f, -5f)]
    [InlineData(MyAnchorPoint.CenterTop, 0f, 5f)]
    [InlineData(MyAnchorPoint.CenterLeft, -8.889f, 0f)]
    [InlineData(MyAnchorPoint.CenterRight, 8.889f, 0f)]
    [InlineData(MyAnchorPoint.Center, 0f, 0f)]
    public void AnAnchor_PinsTheObjectToItsPointOfTheView_TenUnitsInFrontOfTheCamera(MyAnchorPoint point, float x, float y)
    {
        var g = Game();
        var go = g.Host.CreateObject("Pinned");
        // The start lies off all nine points, so the Center case has to move the object too.
        go.transform.position = new Vector3(3, 3, 3);
        go.AddComponent<MySetAnchor>()._MyAnchorPoint = point;
        g.Step();
        var p = go.transform.position;
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
        Assert.Equal(0f, p.Z, 3);
    }

    [Fact]
    public void AnAnchorOutsideTheTable_LeavesTheObjectWhereItIs()
    {
        var g = Game();
        var go = g.Host.CreateObject("Pinned");
        go.transform.position = new Vector3(3, 3, 3);
        // 42 is no named value of the enum; the cast makes it reach the component, which must then
        // leave the position alone.
        go.AddComponent<MySetAnchor>()._MyAnchorPoint = (MyAnchorPoint)42;
        g.Step();
        Assert.Equal(new Vector3(3, 3, 3), go.transform.position);
    }

    [Theory]
    [InlineData(false, 1f, 99f)]
    [InlineData(true, 1f, -99f)]
    [InlineData(false, 0f, 0f)]
    public void PowerUp_TurnsAtItsSpeedInGameTime(bool reverse, float timeScale, float degreesPerSecond)
    {
        var g = Game();
        var go = g.Host.CreateObject("Spinner");
        go.AddComponent<PowerUp>().reverse = reverse;
        g.Step();
        // The spinner may have turned in the step above, so only the change from here counts.
        float start = go.transform.localRotation;
        g.Host.Time.timeScale = timeScale;
        // 60 frames make one second, so the difference is the speed itself: 99 degrees forward,
        // -99 in reverse, and 0 when the time scale stops game time.
        g.Frames(60);
        Assert.Equal(degreesPerSecond, go.transform.localRotation - start, 1);
    }
}
