using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.UI;

namespace EyeClinic.Host.Tests.UI;

/// <summary>The layout rule's host pieces: a canvas that fits the safe area, a background that bleeds, a pin to the window's edge.</summary>
public class SafeAreaLayoutTests
{
    private static (GameHost host, Canvas canvas) Make(int w, int h)
    {
        var host = new GameHost(new HostOptions { ScreenWidth = w, ScreenHeight = h });
        var canvas = host.CreateObject("Canvas", null, new RectTransform()).AddComponent<Canvas>();
        canvas.scaleMode = CanvasScaleMode.FitInside;
        host.Step(1 / 60f);
        return (host, canvas);
    }

    private static RectTransform Rect(GameHost host, Transform parent, Vector2 pos, Vector2 size)
    {
        var rt = (RectTransform)host.CreateObject("R", parent, new RectTransform()).transform;
        rt.anchoredPosition = pos;
        rt.sizeDelta = size;
        return rt;
    }

    private static Vector2 Screen(GameHost host, Vector3 world)
    {
        var s = host.Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    [Theory]
    [InlineData(800, 600, 1920, 1440)]
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(1280, 800, 1920, 1200)]
    [InlineData(1440, 1080, 1920, 1440)]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(2160, 1080, 2160, 1080)]
    [InlineData(2560, 1080, 2560, 1080)]
    public void FitInside_ShowsTheWholeSafeArea_AndAddsRoomOnTheLongSide(int w, int h, float unitsWide, float unitsHigh)
    {
        var (host, canvas) = Make(w, h);
        Assert.Equal(unitsWide, canvas.CanvasSize.X, 0);
        Assert.Equal(unitsHigh, canvas.CanvasSize.Y, 0);
        // the safe area's corners land inside the window
        var corner = Rect(host, canvas.transform, new Vector2(960, 540), Vector2.Zero);
        var far = Screen(host, corner.position);
        Assert.InRange(far.X, 0, w + 0.01f);
        Assert.InRange(far.Y, 0, h + 0.01f);
        var near = Screen(host, Rect(host, canvas.transform, new Vector2(-960, -540), Vector2.Zero).position);
        Assert.InRange(near.X, -0.01f, w);
        Assert.InRange(near.Y, -0.01f, h);
        // and one of its sides touches the window's edges
        Assert.True(MathF.Abs(far.X - w) < 0.5f || MathF.Abs(far.Y - h) < 0.5f);
    }

    [Theory]
    [InlineData(1920, 1080, 2560, 1440, 2560, 1440)]  // the bleed picture at its own size
    [InlineData(800, 600, 2560, 1440, 2560, 1440)]    // 4:3 uses the bleed above and below
    [InlineData(2560, 1080, 2560, 1440, 2560, 1440)]  // 21:9 the bleed at the sides
    [InlineData(3840, 1080, 2560, 1440, 3840, 2160)]  // wider than 21:9: scaled up to cover, shape kept
    [InlineData(800, 600, 1920, 1080, 2560, 1440)]    // a picture without bleed is scaled up to cover
    public void BleedFill_CoversTheWholeWindow_KeepingThePicturesShape(int w, int h, float natW, float natH, float wantW, float wantH)
    {
        var (host, canvas) = Make(w, h);
        var bg = Rect(host, canvas.transform, new Vector2(30, 40), new Vector2(10, 10));
        var fill = bg.gameObject.AddComponent<BleedFill>();
        fill.natural = new Vector2(natW, natH);
        host.Step(1 / 60f);
        Assert.Equal(wantW, bg.size.X, 0);
        Assert.Equal(wantH, bg.size.Y, 0);
        Assert.Equal(Vector3.Zero, bg.localPosition);
        Assert.True(bg.size.X >= canvas.CanvasSize.X - 0.01f && bg.size.Y >= canvas.CanvasSize.Y - 0.01f);
    }

    [Fact]
    public void BleedFill_FollowsALiveResize()
    {
        var (host, canvas) = Make(1920, 1080);
        var bg = Rect(host, canvas.transform, Vector2.Zero, Vector2.Zero);
        bg.gameObject.AddComponent<BleedFill>().natural = new Vector2(1920, 1080);
        host.Step(1 / 60f);
        Assert.Equal(new Vector2(1920, 1080), bg.size);
        host.Screen.Resize(2560, 1080);
        host.Step(1 / 60f);
        Assert.Equal(2560, bg.size.X, 0);
        Assert.Equal(1440, bg.size.Y, 0);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    public void ScreenPin_HoldsANestedObjectAtItsDistanceFromTheWindowEdge_ThroughAResize(int w, int h)
    {
        var (host, canvas) = Make(1920, 1080);
        // a group inside a moved and scaled parent, as a machine group inside a patient's figure
        var figure = Rect(host, canvas.transform, new Vector2(170, -20), new Vector2(700, 1000));
        figure.localScale = new Vector3(0.5f, 0.5f, 1);
        var group = Rect(host, figure, new Vector2(-590, 40), new Vector2(10, 10));
        var pin = group.gameObject.AddComponent<ScreenPin>();
        pin.viewportPoint = new Vector2(0, 0.5f);
        pin.offset = new Vector2(400, 0);
        host.Screen.Resize(w, h);
        host.Step(1 / 60f);

        var leftEdge = host.Camera.ScreenToWorldPoint(new Vector3(0, 0, 10)).X;
        float perUnit = canvas.WorldScale * 0.5f;
        Assert.Equal(leftEdge + 400 * perUnit, group.position.X, 3);
        Assert.Equal(40, group.localPosition.Y, 3);   // the other axis is left alone
        // a slide to local x −800 inside the group ends wholly past the edge for anything narrower than 800 units
        var past = group.TransformPoint(new Vector3(-800 + 399, 0, 0));
        Assert.True(host.Camera.WorldToScreenPoint(past).X < 0);
    }
}
