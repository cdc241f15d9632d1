/*
 * Checks the block font, the eye charts and the number pictures by painting them with a kit that
 * has no asset roots, so no replacement picture can stand in. Glyph tests go from a character
 * through BlockFont.GlyphPath to the kit's sprite and then to its RGBA bytes. Shape tests reduce a
 * picture to the box around its inked pixels with InkBox, and differ only in the predicate that
 * says what counts as ink. The chart test works from the letter centres that ChartArt computes and
 * paints nothing.
 */
using EyeClinic.Art.Painters;

namespace EyeClinic.Art.Tests;

public sealed class BlockFontTests
{
    /// <summary>
    /// The space is in this list too, so it must have a sprite of its own like any visible sign.
    /// </summary>
    private const string Signs = " .,!?-:/+%'";

    [Fact]
    public void Font_HasLettersDigitsAndSigns_WithASquareGlyphSpriteEach()
    {
        var kit = new ArtKit(assetRoots: []);
        // The ranges count character codes as ints, so they are cast back to char before the signs
        // can be joined on.
        var chars = Enumerable.Range('A', 26).Concat(Enumerable.Range('0', 10)).Select(c => (char)c).Concat(Signs);
        foreach (char ch in chars)
        {
            Assert.True(BlockFont.Has(ch), $"'{ch}' missing");
            var sprite = kit.Find(BlockFont.GlyphPath(ch));
            Assert.True(sprite != null, $"no glyph sprite for '{ch}'");
            Assert.Equal(sprite.Width, sprite.Height);
        }
    }

    [Theory]
    [InlineData('A', "Font/0041")]
    [InlineData('a', "Font/0041")]
    [InlineData('7', "Font/0037")]
    [InlineData('?', "Font/003F")]
    [InlineData('\'', "Font/0027")]
    public void GlyphPath_IsTheUpperCaseHexCode(char ch, string path) => Assert.Equal(path, BlockFont.GlyphPath(ch));

    [Theory]
    [InlineData('z', true)]
    [InlineData('#', false)]
    [InlineData('@', false)]
    [InlineData('é', false)]
    public void Has_FoldsLowercaseAndRejectsTheRest(char ch, bool has) => Assert.Equal(has, BlockFont.Has(ch));

    [Theory]
    [InlineData('O', false)]
    [InlineData('D', false)]
    [InlineData('I', true)]
    [InlineData('X', true)]
    [InlineData('0', false)] // no slash through the zero
    [InlineData('8', true)]
    public void Glyphs_KeepTheirHoles(char ch, bool centreFilled)
    {
        var px = new ArtKit(assetRoots: []).Find(BlockFont.GlyphPath(ch))!.Pixels();
        // Byte offset of the middle pixel, four bytes to a pixel: in a 64 x 64 glyph it is (32 *
        // 64 + 32) * 4 = 8320, and the alpha lies three bytes further on.
        int centre = (px.Height / 2 * px.Width + px.Width / 2) * 4;
        Assert.Equal(centreFilled, px.Rgba[centre + 3] > 128);
    }

    [Fact]
    public void Charts_PrintTheirLettersInShrinkingRows()
    {
        string[] expected = ["ABDUVBABCZMBVZUABCZDW", "ZVULQBBAZCBVMAU", "XSKRYZCBVAVBAZ"];
        Assert.Equal(expected, EyeClinic.Content.ChartLayout.Letters);
        for (int chart = 0; chart < 3; chart++)
        {
            var centres = ChartArt.LetterCenters(chart);
            Assert.Equal(expected[chart].Length, centres.Count);
            // Size is the full extent of a letter around its centre, so half of it is taken to
            // each side. The left, right and bottom edges are checked here.
            Assert.All(centres, c => Assert.True(c.X - c.Size / 2 >= 0 && c.X + c.Size / 2 <= ChartArt.ChartWidth && c.Y + c.Size / 2 <= ChartArt.ChartHeight));
            // Equal neighbours pass, since letters of one row share a size; only growth along the
            // chart fails.
            for (int i = 1; i < centres.Count; i++) Assert.True(centres[i].Size <= centres[i - 1].Size);
            Assert.True(centres[0].Size > 2 * centres[^1].Size, "the lines should shrink like a real chart");
        }
    }

    // The inked columns and rows of a picture: pixels dark like the ink, and opaque.
    private static (int Left, int Top, int Right, int Bottom) InkBox(EyeClinic.Host.Resources.SpritePixels px, Func<byte[], int, bool> inked)
    {
        // Starts inside out so that the first inked pixel sets all four edges. Right and Bottom
        // are the last inked column and row, so a single pixel gives a width of 0, not 1.
        int l = int.MaxValue, t = int.MaxValue, r = -1, btm = -1;
        for (int y = 0; y < px.Height; y++)
            for (int x = 0; x < px.Width; x++)
                if (inked(px.Rgba, (y * px.Width + x) * 4)) { l = Math.Min(l, x); r = Math.Max(r, x); t = Math.Min(t, y); btm = Math.Max(btm, y); }
        return (l, t, r, btm);
    }

    private static bool White(byte[] p, int i) => p[i + 3] > 128;

    [Fact]
    public void Zero_IsNarrowerThanTheLetterO_SoTheChartNeverShowsOneForTheOther()
    {
        var kit = new ArtKit(assetRoots: []);
        var zero = InkBox(kit.Find(BlockFont.GlyphPath('0'))!.Pixels(), White);
        var o = InkBox(kit.Find(BlockFont.GlyphPath('O'))!.Pixels(), White);
        // The zero must be about as tall as the O, from 3 pixels shorter to 1 taller, so that the
        // width test below compares shapes and not two different sizes.
        Assert.InRange(zero.Bottom - zero.Top, o.Bottom - o.Top - 3, o.Bottom - o.Top + 1);
        Assert.True(zero.Right - zero.Left < 0.85 * (o.Right - o.Left), $"zero {zero.Right - zero.Left} px wide, O {o.Right - o.Left}");
    }

    /// <summary>
    /// The limit for blue is looser than for red and green, so a dark bluish ink still counts.
    /// </summary>
    private static bool Dark(byte[] p, int i) => p[i + 3] > 200 && p[i] < 110 && p[i + 1] < 110 && p[i + 2] < 140;

    [Fact]
    public void NumberButtonsAndBoards_DrawEveryNumber_TenToo_AtOneSize_InsideTheFace()
    {
        var kit = new ArtKit(assetRoots: []);
        foreach (var (prefix, inside) in new[] { ("Gameplay-3/123/", ChartArt.ButtonFace), ("Gameplay-3/123/Board-", new SkiaSharp.SKRect(90, 38, 430, 354)) }) // the board: its paper between the corner stars
        {
            // Collected over all ten numbers of one prefix: a 10 squeezed smaller to fit its two
            // digits would show as a spread in height.
            var heights = new List<int>();
            for (int n = 1; n <= 10; n++)
            {
                var px = kit.Find(prefix + n)!.Pixels();
                // the digits only: the dark ink well inside the face (the outlines lie on its edge)
                var box = InkBox(px, (p, i) => Dark(p, i) && Inside(i / 4 % px.Width, i / 4 / px.Width, inside, 8));
                // The scan already leaves out 8 pixels at the edge, so digits that ran into the
                // edge would give a box starting about 9 pixels in and fail the 12 asked for here.
                Assert.True(box.Left >= inside.Left + 12 && box.Right <= inside.Right - 12, $"{prefix}{n}: digits from x {box.Left} to {box.Right}, face {inside}");
                heights.Add(box.Bottom - box.Top);
            }
            Assert.True(heights.Max() - heights.Min() <= 2, $"{prefix}: digit heights {string.Join(", ", heights)}");
        }
    }

    private static bool Inside(int x, int y, SkiaSharp.SKRect r, float margin) =>
        x > r.Left + margin && x < r.Right - margin && y > r.Top + margin && y < r.Bottom - margin;
}
