/*
 * Yields painters for five buttons, and nothing is drawn until an entry's painter is called with a
 * canvas. ShellArt.Icon then lays the coloured disc and hands over to Bell or Speaker with s =
 * 140. Both place their points as fractions of s and draw over the disc, so the order of drawing
 * decides what lies on top.
 */
using EyeClinic.Art.Kit;
using EyeClinic.Art.Style;
using EyeClinic.Content;
using SkiaSharp;

namespace EyeClinic.Art.Painters;

/// <summary>
/// The settings panel's buttons for grown-ups beside the music switch: sound effects on and off (a bell) and
/// the volume in three steps (a speaker with one, two or three waves), round and white-on-colour like the
/// shell's other icon buttons.
/// </summary>
public static class SettingsIconArt
{
    /// <summary>The painters of the effects and volume buttons.</summary>
    public static IEnumerable<PainterEntry> Entries()
    {
        yield return new(Pictures.UI.EffectsOn, c => ShellArt.Icon(c, 140, Palette.MintDeep, (cv, s) => Bell(cv, s, off: false)));
        yield return new(Pictures.UI.EffectsOff, c => ShellArt.Icon(c, 140, Palette.SteelDeep, (cv, s) => Bell(cv, s, off: true)));
        for (int level = 1; level <= 3; level++)
        {
            // The painter runs after the loop has moved on, so it needs its own copy; capturing
            // level itself would give all three buttons four waves.
            int waves = level;
            yield return new(Pictures.UI.Volume(level), c => ShellArt.Icon(c, 140, Palette.LilacDeep, (cv, s) => Speaker(cv, s, waves)));
        }
    }

    private static void Bell(SKCanvas c, float s, bool off)
    {
        using var raw = Ink.Build(b =>
        {
            b.MoveTo(s * 0.5f, s * 0.24f);
            b.CubicTo(s * 0.66f, s * 0.24f, s * 0.68f, s * 0.38f, s * 0.68f, s * 0.5f);
            b.LineTo(s * 0.74f, s * 0.62f);
            b.LineTo(s * 0.26f, s * 0.62f);
            b.LineTo(s * 0.32f, s * 0.5f);
            b.CubicTo(s * 0.32f, s * 0.38f, s * 0.34f, s * 0.24f, s * 0.5f, s * 0.24f);
            b.Close();
            b.AddOval(new SKRect(s * 0.44f, s * 0.62f, s * 0.56f, s * 0.73f));
        });
        // Simplify returns null when it fails; the copy then gives bell a path of its own to
        // dispose.
        using var bell = raw.Simplify() ?? new SKPath(raw);
        ShellArt.WhiteIcon(c, bell, s);
        if (!off)
        {
            // two little rings of sound beside the bell
            foreach (float dir in new[] { -1f, 1f })
            {
                // dir mirrors the mark about the middle: at s = 140 the right one runs from x 112
                // to 117.6, the left from 28 to 22.4.
                using var ring = Ink.Capsule(s * (0.5f + dir * 0.3f), s * 0.3f, s * (0.5f + dir * 0.34f), s * 0.4f, s * 0.035f);
                ShellArt.WhiteIcon(c, ring, s);
            }
            return;
        }
        // Same ends and width as the slash in ShellArt.Note, so the two "off" buttons match;
        // change them together.
        using var slash = Ink.Capsule(s * 0.26f, s * 0.26f, s * 0.74f, s * 0.72f, s * 0.08f);
        Ink.Shape(c, slash, Palette.CoralDeep, Math.Max(3, s * 0.03f), shadow: false);
    }

    private static void Speaker(SKCanvas c, float s, int waves)
    {
        using var raw = Ink.Build(b =>
        {
            b.MoveTo(s * 0.22f, s * 0.42f);
            b.LineTo(s * 0.32f, s * 0.42f);
            b.LineTo(s * 0.46f, s * 0.3f);
            b.LineTo(s * 0.46f, s * 0.68f);
            b.LineTo(s * 0.32f, s * 0.56f);
            b.LineTo(s * 0.22f, s * 0.56f);
            b.Close();
        });
        using var body = Ink.Rounded(raw, s * 0.02f);
        ShellArt.WhiteIcon(c, body, s);
        for (int i = 0; i < waves; i++)
        {
            // Radii are 0.1, 0.185 and 0.27 of s: 14, 25.9 and 37.8 at s = 140.
            float r = s * (0.1f + 0.085f * i);
            // Sweeps from 50 degrees above to 50 below the rightward direction.
            using var arc = Ink.Build(b => b.AddArc(new SKRect(s * 0.48f - r, s * 0.49f - r, s * 0.48f + r, s * 0.49f + r), -50, 100));
            using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.05f, StrokeCap = SKStrokeCap.Round, IsAntialias = true };
            // WhiteIcon fills and outlines a shape, so the open arc is first turned into a band
            // with an area.
            using var stroke = paint.GetFillPath(arc);
            ShellArt.WhiteIcon(c, stroke, s);
        }
    }
}
