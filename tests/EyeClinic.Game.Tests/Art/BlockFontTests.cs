/*
 * Checks the block font's glyph sprites and the letter layout of the three eye charts. The glyph
 * tests go from a character through BlockFont.GlyphPath to a sprite found by an ArtKit built with
 * no asset roots. The chart test reads ChartArt directly and needs no kit.
 */
using EyeClinic.Art;
using EyeClinic.Art.Painters;

namespace EyeClinic.Game.Tests.Art;

public sealed class BlockFontTests
{
    private const string Signs = " .,!?-:/+%'";

    [Fact]
    public void Font_HasLettersDigitsAndSigns_WithASquareGlyphSpriteEach()
    {
        var kit = new ArtKit(assetRoots: []);
        var chars = Enumerable.Range('A', 26).Concat(Enumerable.Range('0', 10)).Select(c => (char)c).Concat(Signs);
        foreach (char ch in chars)
        {
            Assert.True(BlockFont.Has(ch), $"'{ch}' missing");
            var sprite = kit.Find(BlockFont.GlyphPath(ch));
            Assert.True(sprite != null, $"no glyph sprite for '{ch}'");
            Assert.Equal(sprite.Width, sprite.Height);
        }
    }

    /// <summary>
    /// Lower case folds before the code is formatted, so 'A' and 'a' both give 0x41 and share
    /// "Font/0041".
    /// </summary>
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
    public void Glyphs_KeepTheirHoles(char ch, bool centreFilled)
    {
        var px = new ArtKit(assetRoots: []).Find(BlockFont.GlyphPath(ch))!.Pixels();
        // Byte offset of the middle pixel, four bytes each, with alpha at +3. In an 8 by 8 glyph
        // that is (4 * 8 + 4) * 4 = 144, so alpha sits at 147.
        int centre = (px.Height / 2 * px.Width + px.Width / 2) * 4;
        Assert.Equal(centreFilled, px.Rgba[centre + 3] > 128);
    }

    [Fact]
    public void Charts_PrintTheirLettersInShrinkingRows()
    {
        string[] expected = ["ABDUVBABCZMBVZUABCZDW", "ZVULQBBAZCBVMAU", "XSKRYZCBVAVBAZ"];
        Assert.Equal(expected, ChartArt.ChartLetters);
        for (int chart = 0; chart < 3; chart++)
        {
            var centres = ChartArt.LetterCenters(chart);
            Assert.Equal(expected[chart].Length, centres.Count);
            Assert.All(centres, c => Assert.True(c.X - c.Size / 2 >= 0 && c.X + c.Size / 2 <= ChartArt.ChartWidth && c.Y + c.Size / 2 <= ChartArt.ChartHeight));
            // Equal neighbours pass because letters in one row share a size; the check after the
            // loop demands real shrinking from first to last.
            for (int i = 1; i < centres.Count; i++) Assert.True(centres[i].Size <= centres[i - 1].Size);
            Assert.True(centres[0].Size > 2 * centres[^1].Size, "the lines should shrink like a real chart");
        }
    }
}
