/*
 * Checks how ScrollingTextureRenderer turns its texture offset and scale into picture coordinates.
 * The quad stays in place while the picture coordinates move, and they may pass 1 because the quad
 * is marked as repeating.
 */
using System.Numerics;
using EyeClinic.Host.Drawing;

namespace EyeClinic.Host.Tests.Drawing;

public class ScrollingTextureRendererTests
{
    /// <summary>
    /// Wrapping takes away the next lower whole number, also below zero: -2.75 - (-3) = 0.25.
    /// </summary>
    [Theory]
    // offset -> where the picture starts in the quad, wrapped into [0, 1)
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.25f, 0f, 0.25f, 0f)]
    [InlineData(1.25f, 0f, 0.25f, 0f)]
    [InlineData(3f, 0f, 0f, 0f)]
    [InlineData(-0.5f, 0f, 0.5f, 0f)]
    [InlineData(-2.75f, 3.5f, 0.25f, 0.5f)]
    public void Offset_WrapsAndShiftsTheRepeatingPicture(float ox, float oy, float u, float v)
    {
        var f = new DrawingFixture();
        var trace = f.Host.CreateObject("trace").AddComponent<ScrollingTextureRenderer>();
        // 400 × 100 pixels make a quad of 4 × 1 units centred on the object, hence the corners at
        // ±2 and ±0.5.
        trace.sprite = DrawingFixture.Box("Test/trace", 400, 100);
        trace.textureOffset = new Vector2(ox, oy);

        var q = f.Builder.Build()[0];

        Assert.True(q.Repeat);
        Assert.Equal(u, q.ULeft, 5);
        Assert.Equal(u + 1, q.URight, 5);
        Assert.Equal(v, q.VBottom, 5);
        Assert.Equal(v + 1, q.VTop, 5);
        // the quad itself stays where the sprite is
        Assert.Equal(new Vector2(-2, -0.5f), q.BottomLeft);
        Assert.Equal(new Vector2(2, 0.5f), q.TopRight);
    }

    [Fact]
    public void TextureScale_RepeatsThePictureAcrossTheQuad()
    {
        var f = new DrawingFixture();
        var trace = f.Host.CreateObject("trace").AddComponent<ScrollingTextureRenderer>();
        trace.sprite = DrawingFixture.Box();
        // Only the start is wrapped; the end is start plus scale, 0.5 + 3 = 3.5, so three copies
        // fit across.
        trace.textureScale = new Vector2(3, 1);
        trace.textureOffset = new Vector2(0.5f, 0);

        var q = f.Builder.Build()[0];

        Assert.Equal((0.5f, 3.5f), (q.ULeft, q.URight));
    }

    [Fact]
    public void OffsetThatIsNotANumber_DrawsUnshifted()
    {
        var f = new DrawingFixture();
        var trace = f.Host.CreateObject("trace").AddComponent<ScrollingTextureRenderer>();
        trace.sprite = DrawingFixture.Box();
        // Neither value has a fraction to wrap, so both axes must fall back to 0.
        trace.textureOffset = new Vector2(float.NaN, float.PositiveInfinity);

        Assert.Equal(Vector2.Zero, trace.WrappedOffset);
    }
}
