using EyeClinic.Art.Style;
using SkiaSharp;

namespace EyeClinic.Art.Painters;

/// <summary>Paints an almond eye of any size: white, iris, pupil, lids, lashes, redness and a lens.</summary>
public static class EyePainter
{
    /// <summary>Paints the eye centred on (cx, cy), width w corner to corner.</summary>
    public static void Paint(SKCanvas c, float cx, float cy, float w, EyeLook e)
    {
        float line = Ink.Line(w * 0.6f);
        Crease(c, cx, cy, w, e, line);
        if (e.Opening < 0.05f)
        {
            float half = w / 2f;
            using var closed = Ink.Build(b => { b.MoveTo(cx - half, cy); b.QuadTo(cx, cy + w * 0.12f, cx + half, cy); });
            Ink.Stroke(c, closed, line * 1.3f, Palette.Ink);
            if (e.Lashes) Lashes(c, cx, cy, w, 0.06f, line, down: true);
            return;
        }
        using var shape = Almond(cx, cy, w, e.Opening);
        Ball(c, shape, cx, cy, w, e);
        Rim(c, shape, cx, cy, w, e, line);
    }

    /// <summary>The outline of the open eye: the almond between the lids at that opening.</summary>
    public static SKPath Almond(float cx, float cy, float w, float opening)
    {
        float half = w / 2f;
        float up = Upper(w, opening), down = w * 0.2f * Math.Max(opening, 0.15f);
        return Ink.Build(b =>
        {
            b.MoveTo(cx - half, cy);
            b.CubicTo(cx - half * 0.55f, cy - up * 1.33f, cx + half * 0.45f, cy - up * 1.33f, cx + half, cy - w * 0.02f);
            b.CubicTo(cx + half * 0.5f, cy + down * 1.33f, cx - half * 0.5f, cy + down * 1.33f, cx - half, cy);
            b.Close();
        });
    }

    /// <summary>How far the upper lid's curve is pulled up at that opening (its control height is 1.33 times this).</summary>
    private static float Upper(float w, float opening) => w * 0.34f * opening;

    /// <summary>The eyeball inside shape: the white (sore when red), the iris with its pupil and the shade under the lid.</summary>
    public static void Ball(SKCanvas c, SKPath shape, float cx, float cy, float w, EyeLook e)
    {
        float up = Upper(w, e.Opening);
        White(c, shape, cx, cy, w, e);
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        Iris(c, cx, cy - up * 0.05f, w * 0.25f, e);
        // A soft shadow under the upper lid gives the ball its roundness.
        c.Save();
        c.Translate(0, -w * 0.035f);
        using (var shade = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.05f, Color = Palette.Alpha(Palette.Ink, 0.2f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.015f) })
            c.DrawPath(shape, shade);
        c.Restore();
        c.Restore();
    }

    /// <summary>The lid crease and the upper lid's soft shade above the opening.</summary>
    public static void Crease(SKCanvas c, float cx, float cy, float w, EyeLook e, float line)
    {
        float half = w / 2f, up = Upper(w, e.Opening);
        // A short curve just above the upper lid, following it: it stops before the lashes, which grow from the
        // outer half of the lid, and stays well under the brow.
        float gap = w * 0.035f + 2;
        using var crease = Ink.Build(b =>
        {
            b.MoveTo(cx - half * 0.72f, cy - up * 0.62f - gap);
            b.QuadTo(cx - half * 0.28f, cy - up * 1.08f - gap, cx + half * 0.12f, cy - up * 1.0f - gap);
        });
        Ink.Stroke(c, crease, line * 0.7f, Palette.Alpha(Palette.Darken(e.Skin, 0.4f), 0.7f));
    }

    /// <summary>The eye's outline, the heavier upper lid line and the lashes.</summary>
    public static void Rim(SKCanvas c, SKPath shape, float cx, float cy, float w, EyeLook e, float line)
    {
        float half = w / 2f, up = Upper(w, e.Opening);
        Ink.Outline(c, shape, line);
        // The upper lid line is heavier, as in a drawn eye.
        using (var lid = Ink.Build(b =>
        {
            b.MoveTo(cx - half, cy);
            b.CubicTo(cx - half * 0.55f, cy - up * 1.33f, cx + half * 0.45f, cy - up * 1.33f, cx + half, cy - w * 0.02f);
        }))
        {
            Ink.Stroke(c, lid, line * 2.1f, Palette.Ink);
        }
        if (e.Lashes) Lashes(c, cx, cy, w, up, line, down: false);
    }

    private static void White(SKCanvas c, SKPath shape, float cx, float cy, float w, EyeLook e)
    {
        var white = Palette.Mix(Palette.White, new SKColor(0xFF, 0xC4, 0xC4), e.Redness * 0.7f);
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), w * 0.55f,
                [white, Palette.Mix(white, new SKColor(0xF2, 0x9A, 0xA8), 0.25f + 0.5f * e.Redness)], [0.45f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(shape, paint);
        }
        if (e.Redness <= 0) return;
        // Little veins from both corners, from a fixed seed so every painting is the same.
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        var rng = new Random(7);
        float half = w / 2f;
        for (int i = 0; i < 12; i++)
        {
            int side = i % 2 == 0 ? -1 : 1;
            float x = cx + side * half * 0.98f, y = cy + (float)(rng.NextDouble() - 0.5) * w * 0.12f;
            using var vein = Ink.Build(b =>
            {
                b.MoveTo(x, y);
                float px = x, py = y;
                for (int k = 0; k < 4; k++)
                {
                    float nx = px - side * w * (0.04f + (float)rng.NextDouble() * 0.04f);
                    float ny = py + (float)(rng.NextDouble() - 0.5) * w * 0.07f;
                    b.QuadTo((px + nx) / 2 + (float)(rng.NextDouble() - 0.5) * w * 0.03f, (py + ny) / 2, nx, ny);
                    px = nx; py = ny;
                }
            });
            Ink.Stroke(c, vein, Math.Max(1.5f, w * 0.006f), Palette.Alpha(Palette.CoralDeep, 0.35f + 0.5f * e.Redness));
        }
        c.Restore();
    }

    private static void Iris(SKCanvas c, float x, float y, float r, EyeLook e)
    {
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y + r * 0.25f), r,
                [Palette.Lighten(e.Iris, 0.45f), e.Iris, Palette.Darken(e.Iris, 0.35f)], [0f, 0.62f, 1f], SKShaderTileMode.Clamp);
            c.DrawCircle(x, y, r, paint);
        }
        // Spokes in the iris.
        using (var spokes = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1, r * 0.03f), Color = Palette.Alpha(Palette.Darken(e.Iris, 0.4f), 0.35f) })
            for (int i = 0; i < 24; i++)
            {
                float a = i * MathF.PI / 12f;
                c.DrawLine(x + r * 0.55f * MathF.Cos(a), y + r * 0.55f * MathF.Sin(a), x + r * 0.92f * MathF.Cos(a), y + r * 0.92f * MathF.Sin(a), spokes);
            }
        using (var ring = Ink.Circle(x, y, r)) Ink.Outline(c, ring, Math.Max(2, r * 0.06f), Palette.Darken(e.Iris, 0.5f));
        using (var pupil = Ink.Circle(x, y, r * 0.45f)) Ink.Fill(c, pupil, new SKColor(0x1E, 0x16, 0x28));
        if (e.Lens is { } lens)
        {
            using var disc = Ink.Circle(x, y, r * 1.18f);
            Ink.Fill(c, disc, Palette.Alpha(lens, 0.38f));
            Ink.Outline(c, disc, Math.Max(2, r * 0.07f), Palette.Alpha(Palette.Darken(lens, 0.2f), 0.85f));
            Ink.Gloss(c, disc, 0.35f);
        }
        using (var spark = Ink.Circle(x - r * 0.35f, y - r * 0.38f, r * 0.24f)) Ink.Fill(c, spark, Palette.White);
        using (var spark2 = Ink.Circle(x + r * 0.33f, y + r * 0.3f, r * 0.1f)) Ink.Fill(c, spark2, Palette.Alpha(Palette.White, 0.85f));
    }

    private static void Lashes(SKCanvas c, float cx, float cy, float w, float up, float line, bool down)
    {
        float half = w / 2f;
        for (int i = 0; i < 5; i++)
        {
            float t = 0.6f + i * 0.085f;
            // Points on the upper lid curve towards the outer corner.
            float u = 1 - t;
            float px = u * u * u * (cx - half) + 3 * u * u * t * (cx - half * 0.55f) + 3 * u * t * t * (cx + half * 0.45f) + t * t * t * (cx + half);
            float py = down ? cy + w * 0.05f : u * u * u * cy + 3 * u * u * t * (cy - up * 1.33f) + 3 * u * t * t * (cy - up * 1.33f) + t * t * t * (cy - w * 0.02f);
            float len = w * (0.045f + 0.012f * i);
            float a = (down ? 70f : -70f) + i * (down ? -12f : 12f);
            float rad = a * MathF.PI / 180f;
            using var lash = Ink.Build(b =>
            {
                b.MoveTo(px, py);
                b.QuadTo(px + len * 0.3f * MathF.Cos(rad), py + len * 0.9f * MathF.Sin(rad), px + len * MathF.Cos(rad), py + len * MathF.Sin(rad));
            });
            Ink.Stroke(c, lash, line * 1.2f, Palette.Ink);
        }
    }
}
