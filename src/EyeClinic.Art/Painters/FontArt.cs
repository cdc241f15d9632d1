using EyeClinic.Art.Kit;
using EyeClinic.Art.Style;

namespace EyeClinic.Art.Painters;

/// <summary>The glyph sprites "Font/XXXX": white letters on clear, so the renderer can tint them.</summary>
public static class FontArt
{
    /// <summary>One square sprite per character of the block font.</summary>
    public static IEnumerable<PainterEntry> Entries()
    {
        const int size = BlockFont.GlyphSize;
        const float cell = 11f;
        foreach (char ch in BlockFont.Characters)
        {
            char glyph = ch;
            yield return new PainterEntry(BlockFont.GlyphPath(glyph), size, size, c =>
            {
                float origin = (size - 5 * cell) / 2f;
                using var path = BlockFont.GlyphOutline(glyph, origin, origin, cell);
                Ink.Fill(c, path, Palette.White);
            });
        }
    }
}
