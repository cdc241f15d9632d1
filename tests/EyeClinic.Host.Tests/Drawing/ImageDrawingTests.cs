/*
 * Checks the quads that UI images and sprite renderers put in the draw list: their corners,
 * picture coordinates, tint and sprite. The image tests get a fresh fixture with one image on a
 * canvas from ImageOf, change a property, build the list and read entry 0, so the image has to be
 * the first thing drawn. UI corners come back in world units and are compared as screen pixels
 * through AssertScreen. The sprite renderer test compares world units directly.
 */
using System.Numerics;
using EyeClinic.Host.Core;
using EyeClinic.Host.UI;

namespace EyeClinic.Host.Tests.Drawing;

public class ImageDrawingTests
{
    /// <summary>
    /// Allowed error in screen pixels, which absorbs the rounding of the trip from canvas to world
    /// and back to screen.
    /// </summary>
    private const float Px = 0.01f;

    /// <summary>
    /// The image keeps its default anchored position, which puts its pivot at the screen centre,
    /// (960, 540). A 200 × 100 image with pivot (0, 0) therefore reaches from there to (1160, 640).
    /// </summary>
    private static (DrawingFixture f, Image img) ImageOf(Vector2 size, Vector2 pivot, int spriteW = 100, int spriteH = 100)
    {
        var f = new DrawingFixture();
        var canvas = f.Canvas("canvas");
        var img = f.Ui<Image>("img", canvas.transform, size);
        ((RectTransform)img.transform).pivot = pivot;
        img.sprite = DrawingFixture.Box("Test/pic", spriteW, spriteH);
        return (f, img);
    }

    /// <summary>
    /// Takes the expected point in pixels and the actual one in world units; swapping them would
    /// still compile.
    /// </summary>
    private static void AssertScreen(DrawingFixture f, Vector2 expected, Vector2 world) =>
        Assert.True(Vector2.Distance(expected, f.Screen(world)) < Px, $"expected {expected}, got {f.Screen(world)}");

    [Fact]
    public void Image_FillsItsRectangleOnTheScreen()
    {
        // The centred pivot lies at 960 + 100, 540 + 50, so half the size back from it gives the
        // bottom-left corner (960, 540).
        var (f, img) = ImageOf(new Vector2(200, 100), new Vector2(0.5f, 0.5f));
        ((RectTransform)img.transform).anchoredPosition = new Vector2(100, 50);

        var q = f.Builder.Build()[0];

        // a 1920 × 1080 canvas on a 1920 × 1080 screen: canvas units are pixels from the centre
        AssertScreen(f, new Vector2(960, 540), q.BottomLeft);
        AssertScreen(f, new Vector2(960, 640), q.TopLeft);
        AssertScreen(f, new Vector2(1160, 640), q.TopRight);
        AssertScreen(f, new Vector2(1160, 540), q.BottomRight);
        Assert.Equal((0f, 1f, 0f, 1f), (q.ULeft, q.URight, q.VBottom, q.VTop));
        Assert.Same(img.sprite, q.Sprite);
    }

    [Theory]
    // picture shape, rectangle, pivot -> drawn rectangle in screen pixels (left, bottom, right, top)
    [InlineData(200, 100, 100, 100, 0.5f, 0.5f, 910, 515, 1010, 565)]
    [InlineData(200, 100, 100, 100, 0f, 0f, 960, 540, 1060, 590)]
    [InlineData(100, 200, 100, 100, 0.5f, 0.5f, 935, 490, 985, 590)]
    [InlineData(100, 200, 100, 100, 1f, 0.5f, 910, 490, 960, 590)]
    [InlineData(100, 100, 100, 40, 0.5f, 0.5f, 940, 520, 980, 560)]
    public void PreserveAspect_FitsThePictureAndSharesTheRoomByThePivot(int sw, int sh, float w, float h, float px, float py,
                                                                         float left, float bottom, float right, float top)
    {
        var (f, img) = ImageOf(new Vector2(w, h), new Vector2(px, py), sw, sh);
        // A 200 × 100 picture in a 100 × 100 rectangle shrinks to 100 × 50 and leaves 50 of
        // height. Pivot 0.5 puts 25 of it below, so the bottom is 540 - 50 + 25 = 515; pivot 0
        // puts none below.
        img.preserveAspect = true;

        var q = f.Builder.Build()[0];

        AssertScreen(f, new Vector2(left, bottom), q.BottomLeft);
        AssertScreen(f, new Vector2(right, top), q.TopRight);
    }

    [Fact]
    public void FillAmount_ShowsThatShareFromTheLeft()
    {
        var (f, img) = ImageOf(new Vector2(200, 100), new Vector2(0, 0));
        // A quarter of 200 is 50 pixels, so the right edge is 960 + 50. The picture coordinate
        // stops at 0.25 too: the picture is cut, not squeezed.
        img.fillAmount = 0.25f;

        var q = f.Builder.Build()[0];

        AssertScreen(f, new Vector2(960, 540), q.BottomLeft);
        AssertScreen(f, new Vector2(1010, 640), q.TopRight);
        Assert.Equal(0.25f, q.URight);

        img.fillAmount = 1.5f; // more than all is all
        Assert.Equal(1f, f.Builder.Build()[0].URight);
    }

    [Fact]
    public void Tint_IsColourTimesCrossFadeTimesButtonTint()
    {
        var (f, img) = ImageOf(new Vector2(100, 100), new Vector2(0.5f, 0.5f));
        img.color = new Color(1, 0.5f, 0.5f, 0.8f);
        // With a duration of 0 the fade holds at once, without a frame step: alpha is 0.8 × 0.5 =
        // 0.4.
        img.CrossFadeAlpha(0.5f, 0, true);
        Assert.Equal(new Color(1, 0.5f, 0.5f, 0.4f), f.Builder.Build()[0].Tint);

        // The button's state colour multiplies the tint of the image on the same object, on top of
        // the fade.
        var button = img.gameObject.AddComponent<Button>();
        button.interactable = false;
        var expected = new Color(1, 0.5f, 0.5f, 0.4f) * button.disabledColor;
        Assert.Equal(expected, f.Builder.Build()[0].Tint);

        button.interactable = true;
        button.IsPressed = true;
        Assert.Equal(new Color(1, 0.5f, 0.5f, 0.4f) * button.pressedColor, f.Builder.Build()[0].Tint);
    }

    [Fact]
    public void ImageWithoutSprite_IsASolidQuadOfItsColour()
    {
        var (f, img) = ImageOf(new Vector2(1920, 1080), new Vector2(0.5f, 0.5f));
        img.sprite = null;
        img.color = Color.black;

        var q = f.Builder.Build()[0];

        Assert.Null(q.Sprite);
        Assert.Equal(Color.black, q.Tint);
        AssertScreen(f, new Vector2(0, 0), q.BottomLeft);
        AssertScreen(f, new Vector2(1920, 1080), q.TopRight);
    }

    [Fact]
    public void Canvas_FollowsTheScreenSize()
    {
        var (f, img) = ImageOf(new Vector2(1920, 1080), new Vector2(0.5f, 0.5f));
        // No frame runs between the resize and the build, so the list must take the new size by
        // itself. Both sizes are 16:9, so the full-size image still meets all four edges.
        f.Host.Screen.Resize(1280, 720);

        var q = f.Builder.Build()[0];

        AssertScreen(f, new Vector2(0, 0), q.BottomLeft);
        AssertScreen(f, new Vector2(1280, 720), q.TopRight);
    }

    [Theory]
    [InlineData(false, -0.5f, 0.5f, 0f, 1f)]
    [InlineData(true, -0.75f, 0.25f, 1f, 0f)]
    public void SpriteRenderer_SitsOnItsPivot_AndFlipsAboutIt(bool flipX, float left, float right, float uLeft, float uRight)
    {
        var f = new DrawingFixture();
        var r = f.Sprite("s");
        // At 100 pixels to the unit the sprite is 1 × 2 units. With pivot 0.25 it would span -0.25
        // to 0.75; mirrored about the pivot that becomes -0.75 to 0.25. The corners stay in
        // left-to-right order and the picture coordinates swap instead.
        r.sprite = new EyeClinic.Host.Resources.Sprite("Test/off", 100, 200, pivot: new Vector2(flipX ? 0.25f : 0.5f, 0f));
        r.flipX = flipX;
        r.transform.position = new Vector3(2, 1, 0);

        var q = f.Builder.Build()[0];

        Assert.Equal(new Vector2(2 + left, 1), q.BottomLeft);
        Assert.Equal(new Vector2(2 + right, 3), q.TopRight);
        Assert.Equal((uLeft, uRight), (q.ULeft, q.URight));
    }
}
