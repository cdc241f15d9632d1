using SkiaSharp;

namespace EyeClinic.Art.Style;

/// <summary>
/// The house style in code: a soft drop shadow, a top-lit gradient, a glossy highlight and a dark rounded
/// outline. Painters build shapes as paths and hand them here, so every picture is finished the same way.
/// </summary>
public static class Ink
{
    /// <summary>Outline width for an object whose smaller side is size pixels (thicker for bigger things).</summary>
    public static float Line(float size) => Math.Clamp(size * 0.024f, 3f, 9f);

    /// <summary>A shape in the full house finish: shadow, gradient, gloss, outline.</summary>
    public static void Shape(SKCanvas c, SKPath path, SKColor color, float outline, bool shadow = true, bool gloss = true)
    {
        var b = path.Bounds;
        if (shadow) Shadow(c, path, outline);
        using (var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill })
        {
            fill.Shader = SKShader.CreateLinearGradient(
                new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
                [Palette.Lighten(color, 0.28f), color, Palette.Darken(color, 0.14f)],
                [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(path, fill);
        }
        if (gloss) Gloss(c, path);
        Outline(c, path, outline);
    }

    /// <summary>A flat fill with an outline, for small details that need no gradient.</summary>
    public static void Flat(SKCanvas c, SKPath path, SKColor color, float outline)
    {
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };
        c.DrawPath(path, fill);
        if (outline > 0) Outline(c, path, outline);
    }

    /// <summary>Fills without outline.</summary>
    public static void Fill(SKCanvas c, SKPath path, SKColor color)
    {
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };
        c.DrawPath(path, fill);
    }

    /// <summary>The dark rounded outline.</summary>
    public static void Outline(SKCanvas c, SKPath path, float width, SKColor? color = null)
    {
        using var stroke = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round, Color = color ?? Palette.Ink,
        };
        c.DrawPath(path, stroke);
    }

    /// <summary>A round-capped stroke along a path (cables, lashes, mouth lines).</summary>
    public static void Stroke(SKCanvas c, SKPath path, float width, SKColor color)
    {
        using var stroke = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round, Color = color,
        };
        c.DrawPath(path, stroke);
    }

    /// <summary>A tube: a dark stroke with a coloured core and a thin light stripe, for cables and hoses.</summary>
    public static void Tube(SKCanvas c, SKPath path, float width, SKColor color)
    {
        Stroke(c, path, width, Palette.Ink);
        Stroke(c, path, width - Line(width * 8) * 1.6f, color);
        using var shine = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width * 0.18f, StrokeCap = SKStrokeCap.Round,
            Color = Palette.Alpha(Palette.White, 0.55f),
        };
        c.Save();
        c.Translate(-width * 0.16f, -width * 0.16f);
        c.DrawPath(path, shine);
        c.Restore();
    }

    /// <summary>The soft shadow under a shape, down and a little to the right.</summary>
    public static void Shadow(SKCanvas c, SKPath path, float outline)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Fill, Color = Palette.Alpha(Palette.Ink, 0.22f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(1.5f, outline * 0.9f)),
        };
        c.Save();
        c.Translate(outline * 0.35f, outline * 1.1f);
        c.DrawPath(path, paint);
        c.Restore();
    }

    /// <summary>A white gloss near the top-left, clipped to the shape.</summary>
    public static void Gloss(SKCanvas c, SKPath path, float strength = 0.42f)
    {
        var b = path.Bounds;
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Alpha(Palette.White, strength) };
        float m = Math.Min(b.Width, b.Height);
        var r = new SKRect(b.Left + b.Width * 0.10f, b.Top + b.Height * 0.06f, b.Left + b.Width * 0.55f, b.Top + b.Height * 0.06f + Math.Min(b.Height * 0.26f, m * 0.45f));
        c.DrawOval(r, paint);
        c.Restore();
    }

    /// <summary>A soft glow (a blurred disc), for sparkles, lamps and beams.</summary>
    public static void Glow(SKCanvas c, float x, float y, float radius, SKColor color)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = color,
            Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius, [color, Palette.Alpha(color, 0)], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(x, y, radius, paint);
    }

    /// <summary>A rounded rectangle path.</summary>
    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return b.Detach();
    }

    /// <summary>A circle path.</summary>
    public static SKPath Circle(float x, float y, float r)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(x, y, r);
        return b.Detach();
    }

    /// <summary>An ellipse path.</summary>
    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        using var b = new SKPathBuilder();
        b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return b.Detach();
    }

    /// <summary>A capsule between two points with the given thickness.</summary>
    public static SKPath Capsule(float x1, float y1, float x2, float y2, float thickness)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x1, y1);
        b.LineTo(x2, y2);
        using var line = b.Detach();
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = thickness, StrokeCap = SKStrokeCap.Round };
        return paint.GetFillPath(line) ?? new SKPath();
    }

    /// <summary>A five-pointed star with round tips.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, float rotationDeg = -90f)
    {
        using var b = new SKPathBuilder();
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (rotationDeg + i * 36f) * MathF.PI / 180f;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) b.MoveTo(pt); else b.LineTo(pt);
        }
        b.Close();
        using var p = b.Detach();
        return Rounded(p, outer * 0.12f);
    }

    /// <summary>A heart centred on (cx, cy) with the given width.</summary>
    public static SKPath Heart(float cx, float cy, float w)
    {
        float h = w * 0.9f;
        using var p = new SKPathBuilder();
        p.MoveTo(cx, cy + h * 0.5f);
        p.CubicTo(cx - w * 0.62f, cy + h * 0.05f, cx - w * 0.55f, cy - h * 0.62f, cx, cy - h * 0.22f);
        p.CubicTo(cx + w * 0.55f, cy - h * 0.62f, cx + w * 0.62f, cy + h * 0.05f, cx, cy + h * 0.5f);
        p.Close();
        return p.Detach();
    }

    /// <summary>A thick rounded tick mark.</summary>
    public static SKPath TickPath(float x, float y, float size)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x + size * 0.18f, y + size * 0.52f);
        b.LineTo(x + size * 0.42f, y + size * 0.76f);
        b.LineTo(x + size * 0.84f, y + size * 0.26f);
        using var line = b.Detach();
        return StrokeOutline(line, size * 0.17f);
    }

    /// <summary>The filled outline of a round-capped stroke along a path, as one shape with no inner seams.</summary>
    public static SKPath StrokeOutline(SKPath line, float width)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        var fill = paint.GetFillPath(line) ?? new SKPath();
        // the stroker lays overlapping pieces at joints; merged, an outline round them draws one shape, not the seams
        var merged = fill.Simplify();
        if (merged == null) return fill;
        fill.Dispose();
        return merged;
    }

    /// <summary>The path with its corners rounded by radius.</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var rounded = paint.GetFillPath(path) ?? new SKPath();
        // The effect keeps the contours but not the fill rule, and holes (an O, a ring) need it.
        rounded.FillType = path.FillType;
        return rounded;
    }

    /// <summary>The union of paths.</summary>
    public static SKPath Union(params SKPath[] paths)
    {
        var acc = new SKPath();
        foreach (var p in paths)
        {
            var next = acc.Op(p, SKPathOp.Union);
            if (next == null) continue;
            acc.Dispose();
            acc = next;
        }
        return acc;
    }

    /// <summary>Builds a path with a drawing routine (the builder is Skia's way of making paths).</summary>
    public static SKPath Build(Action<SKPathBuilder> draw)
    {
        using var b = new SKPathBuilder();
        draw(b);
        return b.Detach();
    }

    /// <summary>The full finish on a path still being built.</summary>
    public static void Shape(SKCanvas c, SKPathBuilder b, SKColor color, float outline, bool shadow = true, bool gloss = true)
    { using var p = b.Snapshot(); Shape(c, p, color, outline, shadow, gloss); }

    /// <summary>A flat fill with an outline, on a path still being built.</summary>
    public static void Flat(SKCanvas c, SKPathBuilder b, SKColor color, float outline)
    { using var p = b.Snapshot(); Flat(c, p, color, outline); }

    /// <summary>A fill without outline, on a path still being built.</summary>
    public static void Fill(SKCanvas c, SKPathBuilder b, SKColor color)
    { using var p = b.Snapshot(); Fill(c, p, color); }

    /// <summary>The outline of a path still being built.</summary>
    public static void Outline(SKCanvas c, SKPathBuilder b, float width, SKColor? color = null)
    { using var p = b.Snapshot(); Outline(c, p, width, color); }

    /// <summary>A round-capped stroke along a path still being built.</summary>
    public static void Stroke(SKCanvas c, SKPathBuilder b, float width, SKColor color)
    { using var p = b.Snapshot(); Stroke(c, p, width, color); }
}
