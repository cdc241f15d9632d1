using EyeClinic.Art.Kit;
using EyeClinic.Art.Style;
using EyeClinic.Content;
using SkiaSharp;

namespace EyeClinic.Art.Painters;

/// <summary>
/// What makes a room a room: the light that falls into it, the shadows it casts, and the few things that belong in
/// a children's clinic (a plant, a clock, a child's drawing, a toy shelf, chairs, a toy box). The backgrounds paint
/// them into their bleed and middle; the stages hang some as pictures of their own where their layout leaves room.
/// </summary>
public static class RoomArt
{
    /// <summary>The props a stage hangs on its wall as pictures of their own.</summary>
    public static IEnumerable<PainterEntry> Entries()
    {
        yield return new(Pictures.Common.WallClock, c => Clock(c, 100, 100, 88));
        yield return new(Pictures.Common.WallDrawing, c => Drawing(c, 8, 8, 224, 184, 1));
        yield return new(Pictures.Common.Plant, c => Plant(c, 120, 392, 1f));
        yield return new(Pictures.Menu.PortraitFrame, PortraitFrame);
        // a fluffy cloud to sit on, solid white, so what peeks out of it has no cut edge below
        yield return new(Pictures.Menu.CloudSeat, c => ShellArt.Cloud(c, 260, 190, 2.35f, 1 / 0.92f));
    }

    /// <summary>
    /// Warm light from a window out of sight at the top left, a soft darkening towards the edges, and a shadow along
    /// the foot of the wall, over a room already painted from (left, top) to (right, bottom) with its floor at floorY.
    /// </summary>
    public static void Light(SKCanvas c, float left, float top, float right, float bottom, float floorY)
    {
        using (var warm = new SKPaint { IsAntialias = true })
        {
            warm.Shader = SKShader.CreateRadialGradient(new SKPoint(left + (right - left) * 0.22f, top), (right - left) * 0.7f,
                [Palette.Alpha(Palette.Sun, 0.26f), Palette.Alpha(Palette.Sun, 0.08f), Palette.Alpha(Palette.Sun, 0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(left, top, right - left, bottom - top, warm);
        }
        // the wall's foot casts a soft shadow onto the floor
        using (var foot = new SKPaint { IsAntialias = true })
        {
            foot.Shader = SKShader.CreateLinearGradient(new SKPoint(0, floorY), new SKPoint(0, floorY + 90),
                [Palette.Alpha(Palette.Ink, 0.16f), Palette.Alpha(Palette.Ink, 0)], SKShaderTileMode.Clamp);
            c.DrawRect(left, floorY, right - left, 90, foot);
        }
        // the floor darkens a little as it comes nearer, so it lies down rather than standing up
        using (var near = new SKPaint { IsAntialias = true })
        {
            near.Shader = SKShader.CreateLinearGradient(new SKPoint(0, floorY), new SKPoint(0, bottom),
                [Palette.Alpha(Palette.Ink, 0), Palette.Alpha(Palette.Ink, 0.1f)], SKShaderTileMode.Clamp);
            c.DrawRect(left, floorY, right - left, bottom - floorY, near);
        }
        float cx = (left + right) / 2, cy = (top + bottom) / 2;
        using var vignette = new SKPaint { IsAntialias = true };
        vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), (right - left) * 0.62f,
            [Palette.Alpha(Palette.Ink, 0), Palette.Alpha(Palette.Ink, 0), Palette.Alpha(Palette.Ink, 0.12f)], [0f, 0.62f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(left, top, right - left, bottom - top, vignette);
    }

    /// <summary>A picture frame with a cream mount and a star at its top, for a child's portrait laid inside it.</summary>
    private static void PortraitFrame(SKCanvas c)
    {
        using var frame = Ink.RoundRect(8, 16, 244, 276, 36);
        using var hole = Ink.RoundRect(34, 42, 192, 224, 24);
        using var band = frame.Op(hole, SKPathOp.Difference) ?? new SKPath();
        Ink.Shape(c, band, Palette.SunDeep, 7);
        Ink.Outline(c, hole, 5, Palette.Ink);
        using var star = Ink.Star(130, 20, 22, 10);
        Ink.Shape(c, star, Palette.Coral, 4, shadow: false);
    }

    /// <summary>A soft oval shadow on the floor under something standing at (x, y), w wide.</summary>
    public static void FloorShadow(SKCanvas c, float x, float y, float w)
    {
        using var shadow = Ink.Oval(x, y, w / 2, w * 0.1f);
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Alpha(Palette.Ink, 0.18f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.04f) };
        c.DrawPath(shadow, paint);
    }

    /// <summary>A round wall clock of radius r centred on (x, y), its hands at ten past ten.</summary>
    public static void Clock(SKCanvas c, float x, float y, float r)
    {
        using (var rim = Ink.Circle(x, y, r)) Ink.Shape(c, rim, Palette.Coral, Ink.Line(r * 2));
        using (var face = Ink.Circle(x, y, r * 0.8f)) Ink.Flat(c, face, Palette.Cream, Ink.Line(r * 2) * 0.7f);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            using var dot = Ink.Circle(x + r * 0.66f * MathF.Cos(a), y + r * 0.66f * MathF.Sin(a), r * (i % 3 == 0 ? 0.07f : 0.04f));
            Ink.Fill(c, dot, Palette.Ink);
        }
        foreach (var (a, len, w) in new[] { (-MathF.PI / 2 + 0.52f, 0.5f, 0.09f), (-MathF.PI / 2 - 1.05f, 0.36f, 0.11f) })
        {
            using var hand = Ink.Build(b => { b.MoveTo(x, y); b.LineTo(x + r * len * MathF.Cos(a), y + r * len * MathF.Sin(a)); });
            Ink.Stroke(c, hand, r * w, Palette.Ink);
        }
        using (var hub = Ink.Circle(x, y, r * 0.08f)) Ink.Fill(c, hub, Palette.CoralDeep);
    }

    /// <summary>A child's drawing pinned in a frame: a sun, a house and a smiling flower (kind picks the colours).</summary>
    public static void Drawing(SKCanvas c, float x, float y, float w, float h, int kind)
    {
        float line = Ink.Line(MathF.Min(w, h));
        using (var frame = Ink.RoundRect(x, y, w, h, w * 0.1f)) Ink.Shape(c, frame, kind % 2 == 0 ? Palette.Lilac : Palette.Sun, line);
        using var paper = Ink.RoundRect(x + w * 0.1f, y + h * 0.12f, w * 0.8f, h * 0.76f, w * 0.05f);
        Ink.Flat(c, paper, Palette.White, line * 0.6f);
        c.Save();
        c.ClipPath(paper, SKClipOperation.Intersect, true);
        float px = x + w * 0.1f, py = y + h * 0.12f, pw = w * 0.8f, ph = h * 0.76f;
        using (var grass = Ink.RoundRect(px - 10, py + ph * 0.78f, pw + 20, ph * 0.4f, 10)) Ink.Fill(c, grass, Palette.Mint);
        using (var sun = Ink.Circle(px + pw * 0.2f, py + ph * 0.25f, ph * 0.13f)) Ink.Fill(c, sun, Palette.Sun);
        using (var house = Ink.RoundRect(px + pw * 0.48f, py + ph * 0.45f, pw * 0.34f, ph * 0.36f, 4)) Ink.Flat(c, house, kind % 2 == 0 ? Palette.Coral : Palette.Sky, line * 0.4f);
        using (var roof = Ink.Build(b => { b.MoveTo(px + pw * 0.44f, py + ph * 0.47f); b.LineTo(px + pw * 0.65f, py + ph * 0.24f); b.LineTo(px + pw * 0.86f, py + ph * 0.47f); b.Close(); }))
            Ink.Flat(c, roof, Palette.CoralDeep, line * 0.4f);
        c.Restore();
        using (var pin = Ink.Circle(x + w / 2, y + h * 0.08f, MathF.Max(4, w * 0.035f))) Ink.Shape(c, pin, Palette.CoralDeep, line * 0.5f, shadow: false);
    }

    /// <summary>A potted plant standing with the foot of its pot at (x, y), s its scale (400 px tall at 1).</summary>
    public static void Plant(SKCanvas c, float x, float y, float s)
    {
        float line = 6 * s;
        foreach (var (a, len, tone) in new[] { (-2.4f, 230f, Palette.MintDeep), (-0.75f, 240f, Palette.MintDeep), (-1.57f, 290f, Palette.Mint), (-2.0f, 260f, Palette.Mint), (-1.15f, 265f, Palette.Mint) })
        {
            float bx = x, by = y - 150 * s, tx = bx + MathF.Cos(a) * len * s * 0.7f, ty = by + MathF.Sin(a) * len * s;
            using var leaf = Ink.Build(b =>
            {
                b.MoveTo(bx, by);
                b.QuadTo((bx + tx) / 2 - 40 * s, (by + ty) / 2, tx, ty);
                b.QuadTo((bx + tx) / 2 + 40 * s, (by + ty) / 2, bx, by);
                b.Close();
            });
            Ink.Shape(c, leaf, tone, line, shadow: false);
        }
        using var pot = Ink.Build(b =>
        {
            b.MoveTo(x - 80 * s, y - 170 * s);
            b.LineTo(x + 80 * s, y - 170 * s);
            b.LineTo(x + 60 * s, y);
            b.LineTo(x - 60 * s, y);
            b.Close();
        });
        using var round = Ink.Rounded(pot, 14 * s);
        Ink.Shape(c, round, Palette.Coral, line);
        using var lip = Ink.RoundRect(x - 92 * s, y - 186 * s, 184 * s, 40 * s, 16 * s);
        Ink.Shape(c, lip, Palette.CoralDeep, line, shadow: false);
    }

    /// <summary>A low toy shelf standing at (x, y) (the middle of its foot), with blocks, a ball and a teddy on it.</summary>
    public static void ToyShelf(SKCanvas c, float x, float y, float s)
    {
        float line = 7 * s, w = 300 * s, h = 260 * s;
        FloorShadow(c, x, y, w * 1.1f);
        using (var body = Ink.RoundRect(x - w / 2, y - h, w, h, 24 * s)) Ink.Shape(c, body, Palette.Cream, line);
        using (var shelf = Ink.RoundRect(x - w / 2 + 14 * s, y - h / 2 - 8 * s, w - 28 * s, 16 * s, 8 * s)) Ink.Flat(c, shelf, Palette.Sun, line * 0.6f);
        // blocks on the lower shelf, a ball and a teddy on top
        SKColor[] tones = [Palette.Coral, Palette.Sky, Palette.Mint];
        for (int i = 0; i < 3; i++)
        {
            using var block = Ink.RoundRect(x - w / 2 + (30 + i * 84) * s, y - 100 * s, 70 * s, 70 * s, 12 * s);
            Ink.Shape(c, block, tones[i], line * 0.8f);
            BlockFont.DrawCentered(c, ((char)('A' + i)).ToString(), x - w / 2 + (65 + i * 84) * s, y - 65 * s, 6 * s, Palette.White);
        }
        using (var ball = Ink.Circle(x + 80 * s, y - h - 48 * s, 48 * s)) Ink.Shape(c, ball, Palette.Lilac, line);
        Teddy(c, x - 60 * s, y - h, s * 0.9f);
    }

    /// <summary>A sitting teddy bear with its seat at (x, y).</summary>
    public static void Teddy(SKCanvas c, float x, float y, float s)
    {
        float line = 6 * s;
        var fur = Palette.Mix(Palette.SunDeep, Palette.Dirt, 0.45f);
        using (var body = Ink.Oval(x, y - 60 * s, 58 * s, 62 * s)) Ink.Shape(c, body, fur, line);
        foreach (int d in new[] { -1, 1 })
        {
            using var ear = Ink.Circle(x + d * 40 * s, y - 200 * s, 22 * s);
            Ink.Shape(c, ear, fur, line, shadow: false);
        }
        using (var head = Ink.Circle(x, y - 160 * s, 52 * s)) Ink.Shape(c, head, fur, line);
        using (var snout = Ink.Oval(x, y - 145 * s, 24 * s, 18 * s)) Ink.Flat(c, snout, Palette.Cream, line * 0.6f);
        using (var nose = Ink.Oval(x, y - 152 * s, 8 * s, 6 * s)) Ink.Fill(c, nose, Palette.Ink);
        foreach (int d in new[] { -1, 1 })
        {
            using var eye = Ink.Circle(x + d * 18 * s, y - 172 * s, 6 * s);
            Ink.Fill(c, eye, Palette.Ink);
        }
        using var smile = Ink.Build(b => { b.MoveTo(x - 10 * s, y - 138 * s); b.QuadTo(x, y - 130 * s, x + 10 * s, y - 138 * s); });
        Ink.Stroke(c, smile, 3 * s, Palette.Ink);
    }

    /// <summary>A waiting-room chair, seen from the front, standing with its feet at (x, y).</summary>
    public static void Chair(SKCanvas c, float x, float y, float s, SKColor tone)
    {
        float line = 7 * s;
        FloorShadow(c, x, y, 230 * s);
        foreach (int d in new[] { -1, 1 })
        {
            using var leg = Ink.RoundRect(x + d * 80 * s - 10 * s, y - 120 * s, 20 * s, 120 * s, 8 * s);
            Ink.Shape(c, leg, Palette.SteelDeep, line * 0.7f, shadow: false);
        }
        using (var back = Ink.RoundRect(x - 100 * s, y - 330 * s, 200 * s, 190 * s, 50 * s)) Ink.Shape(c, back, tone, line);
        using (var seat = Ink.RoundRect(x - 115 * s, y - 150 * s, 230 * s, 50 * s, 24 * s)) Ink.Shape(c, seat, Palette.Darken(tone, 0.12f), line);
    }

    /// <summary>An open toy box standing at (x, y) with toys peeking out.</summary>
    public static void ToyBox(SKCanvas c, float x, float y, float s)
    {
        float line = 7 * s, w = 300 * s, h = 170 * s;
        FloorShadow(c, x, y, w * 1.1f);
        using (var ball = Ink.Circle(x - 70 * s, y - h - 10 * s, 46 * s)) Ink.Shape(c, ball, Palette.Coral, line);
        using (var duck = Ink.Oval(x + 50 * s, y - h - 14 * s, 50 * s, 36 * s)) Ink.Shape(c, duck, Palette.Sun, line);
        using (var duckHead = Ink.Circle(x + 80 * s, y - h - 58 * s, 26 * s)) Ink.Shape(c, duckHead, Palette.Sun, line, shadow: false);
        using (var beak = Ink.Oval(x + 108 * s, y - h - 54 * s, 14 * s, 8 * s)) Ink.Fill(c, beak, Palette.SunDeep);
        using (var eye = Ink.Circle(x + 86 * s, y - h - 64 * s, 4.5f * s)) Ink.Fill(c, eye, Palette.Ink);
        using (var box = Ink.RoundRect(x - w / 2, y - h, w, h, 22 * s)) Ink.Shape(c, box, Palette.Sky, line);
        using (var band = Ink.RoundRect(x - w / 2, y - h * 0.62f, w, 24 * s, 8 * s)) Ink.Flat(c, band, Palette.Lighten(Palette.Sky, 0.5f), line * 0.5f);
        using var star = Ink.Star(x, y - h * 0.3f, 26 * s, 12 * s);
        Ink.Flat(c, star, Palette.Sun, line * 0.5f);
    }
}
