using EyeClinic.Art.Style;
using EyeClinic.Content.Words;
using SkiaSharp;

namespace EyeClinic.Art.Text;

/// <summary>
/// Words painted into pictures (a machine's label, a badge, the logo) in the real font, shaped, in the house style.
/// The words are centred in their space's box, their capitals on its middle, and made smaller where they would
/// leave it.
/// </summary>
public static class PaintedWords
{
    /// <summary>Paints a space's words in a language, printed in colour or as lettering in the colours given in turn.</summary>
    public static void Paint(SKCanvas c, WordSpace space, Language language, params SKColor[] colours) =>
        Paint(c, space, language[space.Words], colours);

    /// <summary>Paints text in a space, printed in the first colour or as lettering in the colours given in turn.</summary>
    public static void Paint(SKCanvas c, WordSpace space, string text, params SKColor[] colours)
    {
        if (colours.Length == 0) colours = [Palette.Ink];
        var letters = Lay(space, text, out var ink);
        try
        {
            if (letters.Count == 0) return;
            float s = Scale(space, ink);
            c.Save();
            // the ink's middle on the box's middle across; the capitals' band on its middle up and down
            c.Translate(space.Box.MidX, space.Box.MidY + s * space.CapHeight / 2);
            c.Scale(s);
            c.Translate(-ink.MidX, 0);
            float outline = space.Outline * space.CapHeight;
            foreach (var (path, letter) in letters)
            {
                var colour = colours[letter % colours.Length];
                if (space.Look == WordLook.Lettering) Ink.Shape(c, path, colour, outline);
                else Ink.Fill(c, path, colour);
            }
            c.Restore();
        }
        finally
        {
            foreach (var (path, _) in letters) path.Dispose();
        }
    }

    /// <summary>The share of its size text is painted at in a space: 1 when it fits, less when it must shrink.</summary>
    public static float Scale(WordSpace space, string text)
    {
        var letters = Lay(space, text, out var ink);
        foreach (var (path, _) in letters) path.Dispose();
        return letters.Count == 0 ? 1f : Scale(space, ink);
    }

    // ink is laid with its baseline at 0; the capitals' band, from -cap to 0, goes on the box's middle
    private static float Scale(WordSpace space, SKRect ink)
    {
        var box = space.Box;
        float half = space.CapHeight / 2, s = 1f;
        if (ink.Width > 0) s = Math.Min(s, box.Width / ink.Width);
        float over = -ink.Top - half, under = ink.Bottom + half;
        if (over > 0) s = Math.Min(s, box.Height / 2 / over);
        if (under > 0) s = Math.Min(s, box.Height / 2 / under);
        return s;
    }

    // The letters at full size, thickened and spaced out, every second one of lettering lower; ink their bounds with the outline.
    private static List<(SKPath Path, int Letter)> Lay(WordSpace space, string text, out SKRect ink)
    {
        float cap = space.CapHeight, weight = space.Weight * cap, bounce = space.Bounce * cap, tracking = space.Tracking * cap;
        var laid = new List<(SKPath, int)>();
        ink = SKRect.Empty;
        using var thick = new SKPaint { Style = SKPaintStyle.StrokeAndFill, StrokeWidth = weight, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round, IsAntialias = true };
        bool first = true;
        foreach (var (outline, letter) in ShapedText.Shared.Letters(text, cap))
        {
            SKPath path = outline;
            if (weight > 0)
            {
                using var filled = thick.GetFillPath(outline) ?? new SKPath(outline);
                // one clean outline per letter, without the stroker's overlapping pieces
                path = filled.Simplify() ?? new SKPath(filled);
                outline.Dispose();
            }
            path.Transform(SKMatrix.CreateTranslation(letter * tracking, letter % 2 == 1 ? bounce : 0));
            var b = path.Bounds;
            ink = first ? b : SKRect.Union(ink, b);
            first = false;
            laid.Add((path, letter));
        }
        float edge = space.Outline * cap / 2;
        if (!first) ink.Inflate(edge, edge);
        return laid;
    }
}
