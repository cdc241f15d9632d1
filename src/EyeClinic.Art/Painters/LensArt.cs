/*
 * Paints the lens and glasses stage's pictures with Skia at fixed coordinates. Entries pairs a
 * picture path with a delegate, and nothing is drawn until a caller runs that delegate. Large
 * pictures and tray pictures share their painters: TrayLens calls Lens, and TrayGlasses calls
 * Glasses at a smaller scale, so a change to either shows in both places. Lens takes its colour
 * from LensTones and its symbol from Sign, while Glasses takes its colour from GlassesTones and
 * its outline from LensShape, all chosen by a number that starts at 1. Each painter works back to
 * front, so the order of calls decides what covers what.
 */
using EyeClinic.Art.Kit;
using EyeClinic.Art.Style;
using EyeClinic.Content;
using SkiaSharp;

namespace EyeClinic.Art.Painters;

/// <summary>The lens and glasses stage: eight lenses, the test pictures, the tick, ten pairs of glasses, the patients' eyes.</summary>
public static class LensArt
{
    /// <summary>
    /// Indexed by lens number minus one: lens 1 is Coral and lens 8 is SkyDeep. Reordering the list
    /// recolours the lenses, both large and in the tray.
    /// </summary>
    private static readonly SKColor[] LensTones =
        [Palette.Coral, Palette.Sun, Palette.Mint, Palette.Sky, Palette.Lilac, Palette.Pink, Palette.SunDeep, Palette.SkyDeep];

    /// <summary>
    /// Indexed by pair number minus one. Pairs 2 and 9 share an outline in LensShape, so only these
    /// tones, SkyDeep and Sky, tell them apart.
    /// </summary>
    private static readonly SKColor[] GlassesTones =
        [Palette.CoralDeep, Palette.SkyDeep, Palette.MintDeep, Palette.LilacDeep, Palette.SunDeep, Palette.Pink, Palette.Ink, Palette.Coral, Palette.Sky, Palette.Sun];

    /// <summary>All lens-stage painters and the eye pictures.</summary>
    public static IEnumerable<PainterEntry> Entries()
    {
        for (int n = 1; n <= 8; n++)
        {
            // A for variable is shared by all turns of the loop, and the lambdas may run after it
            // ends; without this copy they would then read n as 9.
            int k = n;
            // held big enough for a small hand to see; the frame shows the same picture at its glass's size
            yield return new(Pictures.Lenses.Lens(k), c => { c.Scale(240f / 140f); Lens(c, 70, 70, 62, k); });
            yield return new(Pictures.Lenses.TrayLens(k), c => TrayLens(c, k));
        }
        yield return new(Pictures.Lenses.Board, c => TestPicture(c, blurred: false));
        yield return new(Pictures.Lenses.BoardBlur, c => TestPicture(c, blurred: true));
        yield return new(Pictures.Lenses.Right, c => Mark(c, right: true));
        yield return new(Pictures.Lenses.Question, c => Mark(c, right: false));
        yield return new(Pictures.Lenses.Frame, TrialFrame);
        for (int n = 1; n <= 10; n++)
        {
            int k = n;
            yield return new(Pictures.Lenses.Glasses(k), c => Glasses(c, 210, 85, 1f, k));
            yield return new(Pictures.Lenses.TrayGlasses(k), c => TrayGlasses(c, k));
        }
        for (int n = 1; n <= PatientArt.Patients; n++)
        {
            // Declared inside the loop, so each lambda keeps its own patient's look while n counts
            // on.
            var look = PatientLook.ForPatient(n);
            yield return new(Pictures.Eyes.PatientEye(n), c => PatientEye(c, look));
        }
    }

    /// <summary>Lens number k (1..8): its own rim colour, tint and little sign, so each is clearly itself.</summary>
    public static void Lens(SKCanvas c, float x, float y, float r, int k)
    {
        // The remainder wraps 9 back to Coral, but k = 0 would give index -1 and throw, so k must
        // be at least 1.
        var tone = LensTones[(k - 1) % LensTones.Length];
        using var disc = Ink.Circle(x, y, r);
        Ink.Shadow(c, disc, 5);
        using (var glass = new SKPaint { IsAntialias = true })
        {
            // The bright centre sits up and to the left of the lens. The far edge of the disc is
            // about 1.42 r away from it, slightly more than the gradient's 1.4 r, so Clamp carries
            // the last colour over that sliver.
            glass.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.4f,
                [Palette.Alpha(Palette.White, 0.85f), Palette.Alpha(tone, 0.55f), Palette.Alpha(Palette.Darken(tone, 0.1f), 0.8f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(disc, glass);
        }
        using var rim = Ink.Circle(x, y, r * 0.9f);
        // A stroke of 0.14 r centred on 0.9 r covers 0.83 r to 0.97 r, roughly 51 to 60 when r is
        // 62, which keeps the coloured rim just inside the disc's outline.
        Ink.Outline(c, rim, r * 0.14f, tone);
        Ink.Outline(c, disc, Ink.Line(r * 2));
        Sign(c, x, y + r * 0.04f, r * 0.44f, k, Palette.Darken(tone, 0.3f));
        // Skia measures angles clockwise from the right, so 200 to 260 degrees is the upper left,
        // the same side as the gradient's highlight.
        using var shine = Ink.Build(b => { b.AddArc(new SKRect(x - r * 0.68f, y - r * 0.68f, x + r * 0.68f, y + r * 0.68f), 200, 60); });
        Ink.Stroke(c, shine, r * 0.1f, Palette.Alpha(Palette.White, 0.9f));
    }

    /// <summary>The little sign of lens k: star, heart, drop, moon, flower, diamond, sun, cloud.</summary>
    private static void Sign(SKCanvas c, float x, float y, float s, int k, SKColor color)
    {
        // The signs are sized in units of s around (x, y). The last arm takes 8 and also any
        // number not listed, so an unknown lens gets the cloud.
        SKPath path = k switch
        {
            1 => Ink.Star(x, y, s, s * 0.45f),
            2 => Ink.Heart(x, y, s * 1.8f),
            3 => Ink.Build(b => { b.MoveTo(x, y - s * 1.1f); b.CubicTo(x + s, y, x + s, y + s, x, y + s); b.CubicTo(x - s, y + s, x - s, y, x, y - s * 1.1f); b.Close(); }),
            4 => Moon(x, y, s),
            5 => Ink.Build(b => { for (int i = 0; i < 5; i++) { float a = i * MathF.PI * 2 / 5 - MathF.PI / 2; b.AddCircle(x + s * 0.55f * MathF.Cos(a), y + s * 0.55f * MathF.Sin(a), s * 0.45f); } }),
            6 => Ink.Build(b => { b.MoveTo(x, y - s); b.LineTo(x + s * 0.8f, y); b.LineTo(x, y + s); b.LineTo(x - s * 0.8f, y); b.Close(); }),
            7 => Ink.Build(b => { b.AddCircle(x, y, s * 0.55f); for (int i = 0; i < 8; i++) { float a = i * MathF.PI / 4; b.AddCircle(x + s * 0.95f * MathF.Cos(a), y + s * 0.95f * MathF.Sin(a), s * 0.16f); } }),
            _ => Ink.Build(b => { b.AddCircle(x - s * 0.45f, y + s * 0.1f, s * 0.45f); b.AddCircle(x + s * 0.1f, y - s * 0.2f, s * 0.6f); b.AddCircle(x + s * 0.6f, y + s * 0.15f, s * 0.4f); b.AddRoundRect(new SKRect(x - s * 0.9f, y + s * 0.05f, x + s, y + s * 0.55f), s * 0.25f, s * 0.25f); }),
        };
        // Flower and cloud are built from overlapping pieces. Simplify merges them into one
        // outline, so the line does not run through the middle; if it returns null, a plain copy
        // is drawn instead.
        using (path)
        using (var simple = path.Simplify() ?? new SKPath(path))
            Ink.Flat(c, simple, color, Math.Max(2, s * 0.12f));
    }

    private static SKPath Moon(float x, float y, float s)
    {
        // A smaller disc, shifted right and up, is cut out of the full one. What is left is a
        // crescent about 0.73 s thick at the lower left and open at the upper right.
        using var a = Ink.Circle(x, y, s);
        using var b = Ink.Circle(x + s * 0.5f, y - s * 0.3f, s * 0.85f);
        return a.Op(b, SKPathOp.Difference) ?? new SKPath();
    }

    private static void TrayLens(SKCanvas c, int k)
    {
        using var cup = Ink.RoundRect(8, 40, 214, 148, 56);
        Ink.Shape(c, cup, Palette.Steel, 7);
        using var hollow = Ink.Oval(112, 100, 84, 34);
        Ink.Fill(c, hollow, Palette.Darken(Palette.Steel, 0.15f));
        // Drawn over the hollow so the lens seems to stand in the case. The badge that follows
        // clears it: the centres are about 102 apart and the radii, 68 and 30, add up to 98.
        Lens(c, 112, 92, 68, k);
        // the number on a round badge at the case's corner, big enough to read and clear of the case's rim
        using var badge = Ink.Circle(190, 158, 30);
        Ink.Shape(c, badge, Palette.Cream, 5, shadow: false);
        BlockFont.DrawSnugCentered(c, k.ToString(System.Globalization.CultureInfo.InvariantCulture), 190, 158, 7.4f, Palette.Ink);
    }

    /// <summary>A cheerful scene (sun, rainbow, hill, flower) that reads clearly; the blurred one is how it looks before the right lens.</summary>
    private static void TestPicture(SKCanvas c, bool blurred)
    {
        using var card = Ink.RoundRect(8, 8, 284, 284, 40);
        Ink.Shape(c, card, Palette.White, 7);
        // The card is painted before the clip, so its border stays whole and sharp; only the scene
        // is held inside the inner window.
        c.Save();
        using (var inner = Ink.RoundRect(24, 24, 252, 252, 28)) c.ClipPath(inner, SKClipOperation.Intersect, true);
        if (blurred)
        {
            using var blur = SKImageFilter.CreateBlur(9, 9);
            using var layer = new SKPaint { ImageFilter = blur };
            // Everything drawn from here goes to a separate layer, and the blur is applied to the
            // whole scene at once when that layer is restored.
            c.SaveLayer(layer);
        }
        // The sky reaches from 0 to 300, past the 24 to 276 window, so the blur finds sky rather
        // than clear pixels beyond the window's edge.
        using (var sky = new SKPaint()) { sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 24), new SKPoint(0, 276), [Palette.Lighten(Palette.Sky, 0.3f), Palette.Sky], SKShaderTileMode.Clamp); c.DrawRect(0, 0, 300, 300, sky); }
        var bands = new[] { Palette.CoralDeep, Palette.SunDeep, Palette.Sun, Palette.MintDeep, Palette.SkyDeep, Palette.LilacDeep };
        for (int i = 0; i < bands.Length; i++)
        {
            // Each arc's radius is 12 less than the one before, from 110 down to 50, and the
            // stroke is 12 wide, so the bands touch without gaps. A new width needs the same new
            // step.
            using var arc = Ink.Build(b => b.AddArc(new SKRect(40 + i * 12, 90 + i * 12, 260 - i * 12, 310 - i * 12), 180, 180));
            Ink.Stroke(c, arc, 12, bands[i]);
        }
        using (var sun = Ink.Circle(226, 72, 30)) Ink.Shape(c, sun, Palette.Sun, 5, shadow: false);
        using (var hill = Ink.Oval(150, 300, 190, 80)) Ink.Shape(c, hill, Palette.Mint, 5, shadow: false);
        using (var cloud = Ink.Build(b => { b.AddCircle(70, 78, 20); b.AddCircle(94, 68, 26); b.AddCircle(118, 80, 18); }))
        using (var puff = cloud.Simplify() ?? new SKPath(cloud))
            Ink.Flat(c, puff, Palette.White, 4);
        // The blurred scene has one more saved state than the clear one. This restore lays the
        // layer down while the clip still holds; the next removes the clip.
        if (blurred) c.Restore();
        c.Restore();
    }

    /// <summary>
    /// Here right means correct: true paints a tick on MintDeep, false a question mark on Sun.
    /// </summary>
    private static void Mark(SKCanvas c, bool right)
    {
        using var disc = Ink.Circle(60, 58, 50);
        Ink.Shape(c, disc, right ? Palette.MintDeep : Palette.Sun, 6);
        if (right)
        {
            using var tick = Ink.TickPath(18, 16, 84);
            Ink.Shape(c, tick, Palette.White, 4, shadow: false);
        }
        else BlockFont.DrawCentered(c, "?", 60, 58, 10, Palette.Ink);
    }

    private static void TrialFrame(SKCanvas c)
    {
        using var handle = Ink.Capsule(130, 200, 130, 232, 32);
        Ink.Shape(c, handle, Palette.LilacDeep, 6);
        using var ring = Ink.Circle(130, 116, 104);
        using var hole = Ink.Circle(130, 116, 76);
        // Cutting the hole out leaves the middle clear, so whatever lies behind shows through the
        // thin white glass. If the path operation fails, an empty path draws no band.
        using var band = ring.Op(hole, SKPathOp.Difference) ?? new SKPath();
        Ink.Shape(c, band, Palette.Lilac, 7);
        using var glass = Ink.Circle(130, 116, 76);
        Ink.Fill(c, glass, Palette.Alpha(Palette.White, 0.35f));
        Ink.Gloss(c, glass, 0.35f);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            // Radius 90 is midway between the band's edges at 76 and 104, and the twelve notches
            // are 30 degrees apart.
            using var notch = Ink.Circle(130 + 90 * MathF.Cos(a), 116 + 90 * MathF.Sin(a), 4);
            Ink.Fill(c, notch, Palette.LilacDeep);
        }
    }

    /// <summary>Pair k of glasses centred on (x, y) at scale s: each pair its own shape and colour.</summary>
    public static void Glasses(SKCanvas c, float x, float y, float s, int k)
    {
        var tone = GlassesTones[(k - 1) % GlassesTones.Length];
        c.Save();
        // From here the pair is drawn around (0, 0), and line widths scale with it: the 7 wide rim
        // line becomes 2.8 in the tray.
        c.Translate(x, y);
        c.Scale(s);
        float line = 7;
        foreach (int side in new[] { -1, 1 })
        {
            // a short stub of each arm, rounded off inside the picture so no edge cuts it flat
            using var temple = Ink.Capsule(side * 180, -18, side * 192, -24, 12);
            Ink.Shape(c, temple, tone, 5, shadow: false);
        }
        // Painted before the rims so they cover its ends. On the oval pairs the rim spans 28 to 42
        // from the middle, and the bridge ends at 38.
        using var bridge = Ink.Build(b => { b.MoveTo(-38, -10); b.QuadTo(0, -34, 38, -10); });
        Ink.Tube(c, bridge, 16, tone);
        foreach (int side in new[] { -1, 1 })
        {
            using var rim = LensShape(side * 110, 0, k);
            // The same outline, made smaller by the inset, is both the glass and the hole cut from
            // the rim, so the two always meet.
            using var glass = LensShape(side * 110, 0, k, inset: 14);
            using var band = rim.Op(glass, SKPathOp.Difference) ?? new SKPath();
            // Pair 7 alone has denser glass in another tone; its shape is the same oval as pairs 1
            // and 10.
            Ink.Fill(c, glass, Palette.Alpha(k == 7 ? Palette.Screen : Palette.Water, k == 7 ? 0.75f : 0.35f));
            Ink.Gloss(c, glass, 0.45f);
            Ink.Shape(c, band, tone, line, shadow: false);
        }
        c.Restore();
    }

    /// <summary>
    /// Returns a new path that the caller must dispose. A positive inset shrinks the shape about
    /// its centre, which is how Glasses gets the inner edge of a rim.
    /// </summary>
    private static SKPath LensShape(float x, float y, int k, float inset = 0)
    {
        // Half sizes, not full ones: the oval is 164 by 124 without inset, and an inset of 14
        // makes it 136 by 96.
        float w = 82 - inset, h = 62 - inset;
        switch (k)
        {
            case 2: case 9: return Ink.RoundRect(x - w, y - h, 2 * w, 2 * h, 22 - inset / 2);
            case 3: return Ink.Circle(x, y, 70 - inset);
            case 4:
                // a little higher and smaller than the others, so its point stays inside the picture
                using (var heart = Ink.Heart(x, y + 2, 156 - inset * 2.4f)) return new SKPath(heart);
            case 5:
                // The using disposes the star on return, so a copy is handed out, as for the
                // heart.
                using (var star = Ink.Star(x, y + 8, 76 - inset * 1.4f, 44 - inset * 0.8f)) return new SKPath(star);
            case 6:
                return Ink.Build(b =>
                {
                    b.MoveTo(x - w, y - h * 0.7f);
                    b.QuadTo(x, y - h * 1.1f, x + w, y - h * 1.1f);
                    b.QuadTo(x + w, y + h, x, y + h);
                    b.QuadTo(x - w, y + h, x - w, y - h * 0.7f);
                    b.Close();
                });
            case 8:
                return Ink.Build(b =>
                {
                    for (int i = 0; i < 6; i++)
                    {
                        // Six corners 60 degrees apart, starting at the right, give points at the
                        // sides and a flat top and bottom.
                        float a = i * MathF.PI / 3;
                        var p = new SKPoint(x + (w + 6) * MathF.Cos(a), y + (h + 10) * MathF.Sin(a));
                        if (i == 0) b.MoveTo(p); else b.LineTo(p);
                    }
                    b.Close();
                });
            default: return Ink.Oval(x, y, w, h);
        }
    }

    private static void TrayGlasses(SKCanvas c, int k)
    {
        using var tile = Ink.RoundRect(6, 6, 188, 106, 30);
        Ink.Shape(c, tile, Palette.Cream, 5);
        // At 0.4 the arms end about 77 from the middle, at x 23 and 177, well inside the tile's 6
        // to 194.
        Glasses(c, 100, 60, 0.4f, k);
    }

    private static void PatientEye(SKCanvas c, PatientLook look)
    {
        // a crisp outlined patch of the patient's skin, in the kit's style, with the brow inside it
        using (var patch = Ink.Oval(210, 131, 200, 124))
            Ink.Shape(c, patch, look.Skin, 6, shadow: false, gloss: false);
        // the brow high above the lashes, solid and outlined like the rest
        using (var brow = Ink.Build(b => { b.MoveTo(110, 46); b.QuadTo(210, 6, 310, 42); }))
        {
            // The wider Ink stroke goes first; the 15 wide hair tone on top leaves 4.5 of it
            // showing on each side as an outline.
            Ink.Stroke(c, brow, 24, Palette.Ink);
            Ink.Stroke(c, brow, 15, Palette.Darken(look.Hair, 0.2f));
        }
        // Lashes are set here for all patients, whatever the look's own Lashes value, which is
        // false for 2 and 4.
        EyePainter.Paint(c, 210, 150, 300, new EyeLook(look.Iris, look.Skin, Lashes: true, Opening: 0.9f));
    }
}
