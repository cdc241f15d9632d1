/*
 * Checks how a Canvas turns a window size into canvas units, and how RectTransforms are placed by
 * anchors, pivot and size. Make builds a host with one canvas and steps it once; Rect hangs a
 * child rectangle under a parent. The tests then compare unit sizes, local positions or points
 * sent through the camera. After a resize the host is stepped again before the layout is read.
 */
using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.UI;

namespace EyeClinic.Host.Tests.UI;

public class CanvasLayoutTests
{
    private static (GameHost host, Canvas canvas) Make(int w, int h, float match = 0.5f)
    {
        var host = new GameHost(new HostOptions { ScreenWidth = w, ScreenHeight = h });
        var canvas = host.CreateObject("Canvas", null, new RectTransform()).AddComponent<Canvas>();
        canvas.matchWidthOrHeight = match;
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

    /// <summary>
    /// In the second row 1280 / 1920 and 720 / 1080 are both 2/3, so the match value has no effect,
    /// and 1280 / (2/3) gives 1920 units again.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.5f, 1f, 1920, 1080)]
    [InlineData(1280, 720, 0.5f, 2f / 3, 1920, 1080)]
    [InlineData(2400, 1080, 1f, 1f, 2400, 1080)]    // a wide phone matching the height shows more width
    [InlineData(1920, 1440, 0f, 1f, 1920, 1440)]    // a tablet matching the width shows more height
    public void Canvas_ScalesFromItsReferenceResolution(int w, int h, float match, float factor, float unitsWide, float unitsHigh)
    {
        var (_, canvas) = Make(w, h, match);
        Assert.Equal(factor, canvas.scaleFactor, 3);
        Assert.Equal(unitsWide, canvas.CanvasSize.X, 0);
        Assert.Equal(unitsHigh, canvas.CanvasSize.Y, 0);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(900, 1600)]
    public void CanvasPoints_MeetTheCameraInWorldSpace(int w, int h)
    {
        var (host, canvas) = Make(w, h);
        var corner = Rect(host, canvas.transform, Vector2.Zero, new Vector2(100, 100));
        corner.anchorMin = corner.anchorMax = new Vector2(1, 1);   // top-right corner of the screen
        // With anchors and pivot all at (1, 1) and no offset, the rectangle's position is the
        // corner point itself.
        corner.pivot = new Vector2(1, 1);
        var world = corner.position;
        var screen = host.Camera.WorldToScreenPoint(world);
        Assert.Equal(w, screen.X, 1);
        Assert.Equal(h, screen.Y, 1);
        // The canvas plane lies 10 units from the camera; the way back below needs the same depth
        // to land on the same point.
        Assert.Equal(10, screen.Z, 3);

        var back = host.Camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 10));
        Assert.True(Vector3.Distance(back, world) < 1e-4f);
    }

    [Fact]
    public void Stretch_FillsTheParent_AndAnchorsFollowAResize()
    {
        var (host, canvas) = Make(1920, 1080);
        var full = Rect(host, canvas.transform, Vector2.Zero, Vector2.Zero);
        full.Stretch();
        Assert.Equal(new Vector2(1920, 1080), full.size);
        var pinned = Rect(host, full, new Vector2(-50, -50), new Vector2(100, 100));
        pinned.anchorMin = pinned.anchorMax = Vector2.One;
        // Measured from the parent's centre: 1920 / 2 - 50 = 910 and 1080 / 2 - 50 = 490.
        Assert.Equal(new Vector3(910, 490, 0), pinned.localPosition);

        host.Screen.Resize(2400, 1080);
        host.Step(1 / 60f);
        // At this shape the default match mixes width and height, so the expected size is read
        // from the canvas and not written as a number.
        Assert.Equal(canvas.CanvasSize, full.size);
        Assert.Equal(canvas.CanvasSize.X / 2 - 50, pinned.localPosition.X, 2);
    }

    [Fact]
    public void ChangingThePivot_MovesTheRectangleAroundItsFixedPosition()
    {
        var (host, canvas) = Make(1920, 1080);
        var rt = Rect(host, canvas.transform, new Vector2(100, 0), new Vector2(200, 100));
        var centreBefore = rt.WorldCenter;
        var pivotBefore = rt.position;
        // The pivot goes from the middle, 0.5, to 0.8. Its point stays put, so the centre shifts
        // by -0.3 of the size: -60 units across and -30 up, times the world size of a unit.
        rt.pivot = new Vector2(0.8f, 0.8f);
        Assert.Equal(pivotBefore, rt.position);
        var moved = rt.WorldCenter - centreBefore;
        var perUnit = canvas.WorldScale;
        Assert.Equal(-0.3f * 200 * perUnit, moved.X, 4);
        Assert.Equal(-0.3f * 100 * perUnit, moved.Y, 4);
    }

    [Fact]
    public void AWindowOfNoSize_KeepsTheLastRealSize()
    {
        var (host, canvas) = Make(1280, 720);
        // A zero size must not reach the layout: the scale factor is worked out from the window,
        // and has to stay at 1280 / 1920.
        host.Screen.Resize(0, 0);
        host.Step(1 / 60f);
        Assert.Equal(1280, host.Screen.width);
        Assert.Equal(2f / 3, canvas.scaleFactor, 3);
    }
}
