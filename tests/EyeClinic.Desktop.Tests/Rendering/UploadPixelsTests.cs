using EyeClinic.Art;
using EyeClinic.Desktop.Rendering;
using EyeClinic.Host.Resources;
using SkiaSharp;

namespace EyeClinic.Desktop.Tests.Rendering;

/// <summary>
/// A picture on its way to the graphics card is painted straight into memory outside the collected heap when its
/// painter can do that, at its own size or smaller; it must come out the same as the pixels the sprite hands out,
/// premultiplied, and its mipmaps come when asked for.
/// </summary>
public class UploadPixelsTests
{
    // opaque, see-through and clear areas, so premultiplying shows
    private static void Paint(SKCanvas c)
    {
        using var red = new SKPaint { Color = new SKColor(200, 40, 20, 255) };
        using var glass = new SKPaint { Color = new SKColor(40, 120, 250, 90), IsAntialias = true };
        c.DrawRect(0, 0, 20, 30, red);
        c.DrawCircle(30, 15, 12, glass);
    }

    private static byte[] Premultiplied(byte[] straight)
    {
        var copy = (byte[])straight.Clone();
        TextureCache.Premultiply(copy);
        return copy;
    }

    private static Sprite Glass()
    {
        var kit = new ArtKit(assetRoots: []);
        kit.Register("Test/glass", 45, 30, Paint);
        return kit.Find("Test/glass")!;
    }

    [Fact]
    public void PaintedStraightIn_MatchesTheHandedOutPixelsPremultiplied_AndMakesItsMipmapsWhenAsked()
    {
        var sprite = Glass();
        Assert.NotNull(sprite.PaintInto);

        using var up = UploadPixels.Of(sprite);
        var expected = Premultiplied(Glass().Pixels().Rgba);

        Assert.False(sprite.IsPainted, "the sprite keeps nothing");
        Assert.Equal(MipChain.Bytes(45, 30), up.Length);
        var picture = up.Picture.ToArray();
        // the handed-out pixels went through straight alpha and back: a step of rounding either way
        Assert.All(picture.Zip(expected), p => Assert.InRange(p.First - p.Second, -2, 2));
        Assert.Equal(0, picture[(15 * 45 + 44) * 4 + 3]); // a clear corner stays clear
        Assert.False(up.HasMipmaps);
        up.MakeMipmaps();
        Assert.True(up.HasMipmaps);
        var smallest = up.Chain[^4..].ToArray();
        Assert.True(smallest[3] > 0, "the 1 × 1 level averages the picture");
    }

    [Fact]
    public void PaintedSmaller_IsTheWholePictureScaledDown_AndNeverBiggerThanItsOwnSize()
    {
        // left half red, right half blue, on an 80 × 40 canvas
        var kit = new ArtKit(assetRoots: []);
        kit.Register("Test/halves", 80, 40, c =>
        {
            using var red = new SKPaint { Color = new SKColor(255, 0, 0) };
            using var blue = new SKPaint { Color = new SKColor(0, 0, 255) };
            c.DrawRect(0, 0, 40, 40, red);
            c.DrawRect(40, 0, 40, 40, blue);
        });
        var sprite = kit.Find("Test/halves")!;

        using var half = UploadPixels.Of(sprite, 40, 20);
        Assert.Equal((40, 20), (half.Width, half.Height));
        Assert.Equal(MipChain.Bytes(40, 20), half.Length);
        var px = half.Picture;
        int Pixel(int x, int y) => (y * 40 + x) * 4;
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, px.Slice(Pixel(5, 10), 4).ToArray());
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, px.Slice(Pixel(35, 10), 4).ToArray());
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, px.Slice(Pixel(39, 19), 4).ToArray()); // the corner is covered: nothing is cut off

        using var asked = UploadPixels.Of(sprite, 160, 80);
        Assert.Equal((80, 40), (asked.Width, asked.Height));
    }

    [Fact]
    public void ASpriteHoldingItsPixels_OrWithoutAPainterInto_IsUploadedFromThosePixels()
    {
        var straight = new byte[2 * 1 * 4] { 255, 0, 0, 255, 255, 255, 255, 128 };
        int painted = 0;
        var sprite = new Sprite("Test/two", 2, 1, () => { painted++; return new SpritePixels(2, 1, (byte[])straight.Clone()); })
        {
            PaintInto = (_, _, _) => throw new InvalidOperationException("not to be used while the sprite holds pixels"),
        };
        sprite.Pixels();

        using var up = UploadPixels.Of(sprite);

        Assert.Equal(1, painted);
        Assert.Equal(new byte[] { 255, 0, 0, 255, 128, 128, 128, 128 }, up.Picture.ToArray());
        up.MakeMipmaps();
        Assert.Equal(new byte[] { 192, 64, 64, 192 }, up.Chain[8..].ToArray()); // the 1 × 1 level
        Assert.False(sprite.IsPainted);
    }

    [Fact]
    public void APainterThatFails_FailsTheUpload_AndAKitPainterShowsTheChecker()
    {
        var sprite = new Sprite("Test/bad", 4, 4) { PaintInto = (_, _, _) => throw new InvalidOperationException("broken") };
        Assert.Throws<InvalidOperationException>(() => UploadPixels.Of(sprite));

        var logged = new List<string>();
        var kit = new ArtKit(assetRoots: [], log: logged.Add);
        kit.Register("Test/broken", 32, 32, _ => throw new InvalidOperationException("no paint"));
        using var up = UploadPixels.Of(kit.Find("Test/broken")!);
        Assert.Equal(SpriteLibrary.Checker(32, 32).Rgba, up.Picture.ToArray());
        Assert.Contains(logged, m => m.Contains("Test/broken", StringComparison.Ordinal) && m.Contains("no paint", StringComparison.Ordinal));
    }

    [Fact]
    public void ADisposedPicture_CannotBeReadAgain()
    {
        var up = UploadPixels.FromStraight(1, 1, new byte[] { 1, 2, 3, 255 });
        up.Dispose();
        up.Dispose();
        Assert.Throws<ObjectDisposedException>(() => up.Address);
    }
}
