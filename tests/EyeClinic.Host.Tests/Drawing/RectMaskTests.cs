/*
 * Checks that a RectMask cuts the drawing and the pressing of an image inside it to the mask's
 * rectangle. Make builds a window with a page of the same size in it, and the tests slide the page
 * sideways. One test then reads the page's quad from the draw list, the other casts pointer rays
 * at it.
 */
using System.Numerics;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Resources;
using EyeClinic.Host.UI;

namespace EyeClinic.Host.Tests.Drawing;

public class RectMaskTests
{
    private static (GameHost host, RectTransform window, Image page) Make()
    {
        var host = new GameHost();
        var canvas = host.CreateObject("Canvas", null, new RectTransform()).AddComponent<Canvas>();
        var window = (RectTransform)host.CreateObject("Window", canvas.transform, new RectTransform()).transform;
        window.sizeDelta = new Vector2(400, 200);
        window.gameObject.AddComponent<RectMask>();
        var pageObj = host.CreateObject("Page", window, new RectTransform());
        var page = pageObj.AddComponent<Image>();
        page.sprite = new Sprite("Test/page", 100, 100);
        page.rectTransform.sizeDelta = new Vector2(400, 200);
        // One frame runs first, so the tests start from a scene that is already live.
        host.Step(1 / 60f);
        return (host, window, page);
    }

    /// <summary>
    /// Finds the image's quad by its source; null means that the image was not drawn, which is a
    /// valid result here.
    /// </summary>
    private static DrawCommand? QuadOf(GameHost host, Image img)
    {
        var list = new DrawListBuilder(host).Build();
        foreach (var c in list.Commands) if (c.Source == img) return c;
        return null;
    }

    /// <summary>
    /// The window spans -200 to 200. At x = 200 the page spans 0 to 400 and shows 0 to 200, its
    /// left half. At x = -300 it spans -500 to -100 and shows its last 100 of 400, so the picture
    /// starts at 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 0f, 1f)]        // inside: whole
    [InlineData(200f, true, 0f, 0.5f)]    // half out to the right: the left half of the picture shows
    [InlineData(-300f, true, 0.75f, 1f)]  // mostly out to the left: the right quarter shows
    [InlineData(500f, false, 0f, 0f)]     // beyond the window: nothing drawn
    public void APageSlidingPastItsWindow_IsCutToIt(float x, bool drawn, float uLeft, float uRight)
    {
        var (host, _, page) = Make();
        page.rectTransform.anchoredPosition = new Vector2(x, 0);
        var q = QuadOf(host, page);
        Assert.Equal(drawn, q.HasValue);
        if (!drawn) return;
        // Turns the window's edges from canvas units to world units; 1e-4 allows for rounding at
        // the outer edge.
        float unit = host.Camera.UnitsPerPixel;
        Assert.InRange(q!.Value.BottomLeft.X, -200 * unit - 1e-4f, 200 * unit);
        Assert.InRange(q.Value.TopRight.X, -200 * unit, 200 * unit + 1e-4f);
        Assert.Equal(uLeft, q.Value.ULeft, 3);
        Assert.Equal(uRight, q.Value.URight, 3);
    }

    [Fact]
    public void TheHiddenPartOfAPage_CannotBePressed()
    {
        var (host, _, page) = Make();
        page.rectTransform.anchoredPosition = new Vector2(300, 0);  // the page's right part lies past the window
        // With the page at 300, its local x of -150 lies at 150, inside the window, and 150 lies
        // at 450, outside it though still on the page.
        var shown = host.Camera.WorldToScreenPoint(page.rectTransform.TransformPoint(new Vector3(-150, 0, 0)));
        var hidden = host.Camera.WorldToScreenPoint(page.rectTransform.TransformPoint(new Vector3(150, 0, 0)));
        Assert.Same(page, host.Pointer.RaycastUI(new Vector2(shown.X, shown.Y)));
        Assert.Null(host.Pointer.RaycastUI(new Vector2(hidden.X, hidden.Y)));
    }
}
