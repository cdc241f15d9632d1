using System.IO.Compression;
using EyeClinic.Art.Text;
using SkiaSharp;

namespace EyeClinic.Art.Tests;

/// <summary>
/// The faces the game ships are the cut ones, and none carries a name its licence keeps for the original: the OFL
/// reserves "Andika" and "SIL", the Bitstream Vera terms "Bitstream" and "Vera", for unmodified fonts.
/// </summary>
public class FontLicenceTests
{
    [Fact]
    public void EveryShippedFace_IsCut_AndNamedAsItsLicenceAsks()
    {
        var assembly = typeof(ShapedText).Assembly;
        var fonts = assembly.GetManifestResourceNames().Where(n => n.Contains(".Fonts.", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, fonts.Count);
        foreach (var name in fonts)
        {
            using var packed = assembly.GetManifestResourceStream(name)!;
            using var brotli = new BrotliStream(packed, CompressionMode.Decompress);
            using var bytes = new MemoryStream();
            brotli.CopyTo(bytes);
            using var data = SKData.CreateCopy(bytes.ToArray());
            using var face = SKTypeface.FromData(data);
            Assert.NotNull(face);
            foreach (var reserved in new[] { "Andika", "SIL", "Bitstream", "Vera" })
                Assert.DoesNotContain(reserved, face.FamilyName, StringComparison.OrdinalIgnoreCase);
            // cut to the game's letters: a whole font has thousands of glyphs
            Assert.InRange(face.GlyphCount, 100, 1500);
        }
    }
}
