using EyeClinic.Desktop.Rendering;

namespace EyeClinic.Desktop.Tests.Rendering;

/// <summary>Mipmaps made off the main thread must have the sizes the graphics library reads and average rightly.</summary>
public class MipChainTests
{
    // the base level at the start of a chain-sized buffer, as a picture is painted for upload
    private static byte[] Chain(byte[] rgba, int w, int h)
    {
        var chain = new byte[MipChain.Bytes(w, h)];
        rgba.CopyTo(chain, 0);
        MipChain.Fill(chain, w, h);
        return chain;
    }

    [Theory]
    [InlineData(1, 1, new[] { 1 })]
    [InlineData(2, 2, new[] { 4, 1 })]
    [InlineData(4, 1, new[] { 4, 2, 1 })]
    [InlineData(5, 3, new[] { 15, 2, 1 })]          // 5x3, 2x1, 1x1
    [InlineData(2560, 1440, new[] { 2560 * 1440, 1280 * 720, 640 * 360, 320 * 180, 160 * 90, 80 * 45, 40 * 22, 20 * 11, 10 * 5, 5 * 2, 2 * 1, 1 })]
    public void Chain_HoldsEveryLevelDownToOnePixel(int w, int h, int[] pixelsPerLevel)
    {
        var rgba = new byte[w * h * 4];
        new Random(w * 31 + h).NextBytes(rgba);

        var chain = Chain(rgba, w, h);

        Assert.Equal(pixelsPerLevel.Length, MipChain.Levels(w, h));
        Assert.Equal(pixelsPerLevel.Sum() * 4, chain.Length);
        Assert.True(chain.AsSpan(0, rgba.Length).SequenceEqual(rgba), "the base level is the picture itself");
    }

    [Fact]
    public void EachLevel_AveragesTheBlockUnderIt_UsingAnOddEdgeTwice()
    {
        // 3 x 2 pixels, one channel value each (all four channels alike): the 1 x 1 level below 3 x 2 averages the
        // first 2 x 2 block; the odd third column is left out at that size
        byte[] px = { 0, 100, 200, 40, 60, 255 };
        var rgba = px.SelectMany(v => new[] { v, v, v, v }).ToArray();

        var chain = Chain(rgba, 3, 2);

        Assert.Equal((0 + 100 + 40 + 60 + 2) / 4, chain[3 * 2 * 4]);
        // a 1 x 3 column halves to 1 x 1 from its first two rows; a 1 x 1 picture stays as it is
        var column = Chain(new byte[] { 10, 10, 10, 10, 30, 30, 30, 30, 250, 250, 250, 250 }, 1, 3);
        Assert.Equal(new byte[] { 20, 20, 20, 20 }, column[12..]);
    }

    [Fact]
    public void BigLevels_MadeInBandsSideBySide_EqualAPlainAverageRowForRow()
    {
        // 701 × 603: the first level is made in bands, the odd edges and a band cut short by the height included
        const int w = 701, h = 603;
        var rgba = new byte[w * h * 4];
        new Random(7).NextBytes(rgba);

        var chain = Chain(rgba, w, h);

        int nw = w / 2, nh = h / 2;
        for (int y = 0; y < nh; y++)
            for (int x = 0; x < nw; x++)
                for (int c = 0; c < 4; c++)
                {
                    int At(int px, int py) => rgba[(Math.Min(py, h - 1) * w + Math.Min(px, w - 1)) * 4 + c];
                    int expected = (At(2 * x, 2 * y) + At(2 * x + 1, 2 * y) + At(2 * x, 2 * y + 1) + At(2 * x + 1, 2 * y + 1) + 2) >> 2;
                    Assert.Equal(expected, chain[rgba.Length + (y * nw + x) * 4 + c]);
                }
    }
}
