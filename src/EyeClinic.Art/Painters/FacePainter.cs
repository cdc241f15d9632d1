using EyeClinic.Art.Style;
using EyeClinic.Content;
using SkiaSharp;

namespace EyeClinic.Art.Painters;

/// <summary>
/// Paints one patient, head and shoulders, from a look and a face state; every mood frame of a patient is
/// this one painter with a few numbers changed, so the frames line up and only the face moves.
/// </summary>
public static class FacePainter
{
    /// <summary>Size of a portrait picture.</summary>
    public const int Width = PatientGeometry.FrameWidth, Height = PatientGeometry.FrameHeight;

    private const float Cx = 300, Cy = 300, HeadRx = 200, HeadRy = 212;
    private const float EyeY = 318, EyeDx = 82, EyeRx = 40, EyeRy = 48;
    private const float MouthY = 452;
    private const float Line = 7f;

    /// <summary>The whole portrait.</summary>
    public static void Paint(SKCanvas c, PatientLook look, FaceState s)
    {
        HairBack(c, look);
        Shoulders(c, look);
        Head(c, look);
        Cheeks(c, look, s);
        foreach (int side in new[] { -1, 1 }) Eye(c, look, s, Cx + side * EyeDx, side);
        Brows(c, look, s);
        Nose(c, look);
        Mouth(c, s);
        HairFront(c, look);
        if (s.Tear >= 0) Tear(c, s.Tear);
    }

    /// <summary>The box of <see cref="PaintEyesOnly"/> in the portrait's pixels: both eyes with their lashes.</summary>
    public const float EyesLeft = 150, EyesTop = 250;
    /// <summary>The size of the eyes-only picture.</summary>
    public const int EyesWidth = PatientGeometry.EyesWidth, EyesHeight = PatientGeometry.EyesHeight;

    /// <summary>
    /// Both open eyes alone (whites, irises turned by the state's gaze, lids, lashes), on a picture of
    /// <see cref="EyesWidth"/> × <see cref="EyesHeight"/> whose corner lies at (<see cref="EyesLeft"/>,
    /// <see cref="EyesTop"/>) of the portrait: laid over a mood frame's open eyes it turns them without repainting the face.
    /// </summary>
    public static void PaintEyesOnly(SKCanvas c, PatientLook look, FaceState s)
    {
        c.Save();
        c.Translate(-EyesLeft, -EyesTop);
        foreach (int side in new[] { -1, 1 }) Eye(c, look, s, Cx + side * EyeDx, side);
        c.Restore();
    }

    /// <summary>
    /// One eye (side −1 the portrait's left, 1 its right) drawn as the portrait draws it, its middle at (x, y) of the
    /// canvas: for pictures that lay a single eye over a portrait's.
    /// </summary>
    public static void PaintEye(SKCanvas c, PatientLook look, FaceState s, float x, float y, int side)
    {
        c.Save();
        c.Translate(x - (Cx + side * EyeDx), y - EyeY);
        Eye(c, look, s, Cx + side * EyeDx, side);
        c.Restore();
    }

    /// <summary>
    /// Only the upper eyelids at a closure, on a transparent picture of the portrait's size (for blink overlays). Shut
    /// (lid 1) it is a closed eye that lies over any open one: skin over the eye and its lashes, the lid line and its
    /// lashes on top.
    /// </summary>
    public static void PaintLidsOnly(SKCanvas c, PatientLook look, float lid)
    {
        foreach (int side in new[] { -1, 1 })
        {
            float ex = Cx + side * EyeDx;
            if (lid >= Shut)
            {
                SkinOver(c, look, ex, side);
                ClosedEye(c, ex, side);
                continue;
            }
            using var white = Ink.Oval(ex, EyeY, EyeRx, EyeRy);
            Lids(c, look, ex, EyeY, lid, 0f, side, white);
            Ink.Outline(c, white, 5f);
        }
    }

    /// <summary>From this closure on an eye is drawn shut: a lid line with lashes, no white.</summary>
    private const float Shut = 0.95f;

    /// <summary>The patch of skin a closed eye lies on: it covers the open eye, its outline and its lashes, and no brow.</summary>
    internal static SKPath EyeCover(float ex, int side) => Ink.Oval(ex + side * 6, EyeY - 2, EyeRx + 18, EyeRy + 12);

    // The head's own top-lit shading (its oval runs from 88 to 512), so the patch does not show as a patch.
    private static void SkinOver(SKCanvas c, PatientLook look, float ex, int side)
    {
        using var cover = EyeCover(ex, side);
        using var skin = new SKPaint { IsAntialias = true };
        skin.Shader = SKShader.CreateLinearGradient(new SKPoint(Cx, Cy - HeadRy), new SKPoint(Cx, Cy + HeadRy),
            [Palette.Lighten(look.Skin, 0.28f), look.Skin, Palette.Darken(look.Skin, 0.14f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(cover, skin);
    }

    /// <summary>A closed eye: the lid's curve, smiling down, with three lashes pointing away from its middle.</summary>
    private static void ClosedEye(SKCanvas c, float ex, int side)
    {
        float ey = EyeY;
        using var lid = Ink.Build(b => { b.MoveTo(ex - 42, ey - 4); b.QuadTo(ex, ey + 34, ex + 42, ey - 4); });
        Ink.Stroke(c, lid, 10, Palette.Ink);
        foreach (float u in new[] { 0.2f, 0.5f, 0.8f })
        {
            float px = ex - 42 + 84 * u, py = ey - 4 + 2 * u * (1 - u) * 38;
            float dx = (u - 0.5f) * 0.9f, dy = 1f, len = 17 / MathF.Sqrt(dx * dx + dy * dy);
            using var lash = Ink.Build(b => { b.MoveTo(px, py); b.LineTo(px + dx * len, py + dy * len); });
            Ink.Stroke(c, lash, 7, Palette.Ink);
        }
    }

    /// <summary>An eye screwed shut: a chevron pointing at the nose, with two creases at its outer end.</summary>
    private static void SqueezedEye(SKCanvas c, float ex, int side)
    {
        float ey = EyeY;
        using var lid = Ink.Build(b => { b.MoveTo(ex + side * 36, ey - 24); b.LineTo(ex - side * 30, ey + 2); b.LineTo(ex + side * 36, ey + 24); });
        Ink.Stroke(c, lid, 11, Palette.Ink);
        foreach (float dy in new[] { -14f, 14f })
        {
            using var crease = Ink.Build(b => { b.MoveTo(ex + side * 48, ey + dy * 0.6f); b.LineTo(ex + side * 62, ey + dy * 1.3f); });
            Ink.Stroke(c, crease, 5, Palette.Alpha(Palette.Ink, 0.7f));
        }
    }

    private static void Shoulders(SKCanvas c, PatientLook look)
    {
        Neck(c, look);
        using var body = ShirtTop(b => { });
        Ink.Shape(c, body, look.Shirt, Line);
        ShirtDetails(c, look);
    }

    /// <summary>The neck, from under the chin to below the collar.</summary>
    internal static void Neck(SKCanvas c, PatientLook look)
    {
        using var neck = Ink.RoundRect(Cx - 62, 470, 124, 140, 30);
        Ink.Shape(c, neck, Palette.Darken(look.Skin, 0.08f), Line, shadow: false, gloss: false);
    }

    /// <summary>
    /// The shirt's outline over the shoulders, from the left edge at the picture's bottom round to the right one;
    /// below continues it (from (560, Height + 20)) and must end back at (40, Height + 20). With nothing added it is
    /// the portrait's cut-off shirt.
    /// </summary>
    internal static SKPath ShirtTop(Action<SKPathBuilder> below)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(40, Height + 20);
        b.CubicTo(40, 600, 120, 560, 220, 556);
        b.LineTo(380, 556);
        b.CubicTo(480, 560, 560, 600, 560, Height + 20);
        below(b);
        b.Close();
        return b.Detach();
    }

    /// <summary>The collar and the pocket on the shirt.</summary>
    internal static void ShirtDetails(SKCanvas c, PatientLook look)
    {
        // A rounded collar in a lighter tint.
        var collar = new SKPathBuilder();
        collar.MoveTo(232, 556);
        collar.CubicTo(250, 610, 350, 610, 368, 556);
        collar.CubicTo(340, 580, 260, 580, 232, 556);
        collar.Close();
        Ink.Flat(c, collar, Palette.Lighten(look.Shirt, 0.55f), 5f);
        // A pocket with a little heart keeps the shirt friendly.
        using var pocket = Ink.RoundRect(392, 610, 70, 60, 14);
        Ink.Flat(c, pocket, Palette.Lighten(look.Shirt, 0.25f), 5f);
        using var heart = Ink.Heart(427, 640, 30);
        // a coral heart would vanish on a red shirt
        bool redShirt = look.Shirt.Red > 200 && look.Shirt.Green < 160;
        Ink.Flat(c, heart, redShirt ? Palette.White : Palette.Coral, 3f);
        collar.Dispose();
    }

    private static void Head(SKCanvas c, PatientLook look)
    {
        foreach (int side in new[] { -1, 1 })
        {
            using var ear = Ink.Oval(Cx + side * (HeadRx - 6), Cy + 30, 38, 48);
            Ink.Shape(c, ear, look.Skin, Line, shadow: false, gloss: false);
            using var inner = Ink.Oval(Cx + side * (HeadRx - 2), Cy + 32, 16, 24);
            Ink.Fill(c, inner, Palette.Darken(look.Skin, 0.12f));
        }
        using var head = Ink.Oval(Cx, Cy, HeadRx, HeadRy);
        Ink.Shape(c, head, look.Skin, Line, gloss: false);
        Ink.Gloss(c, head, 0.22f);
    }

    private static void Cheeks(SKCanvas c, PatientLook look, FaceState s)
    {
        foreach (int side in new[] { -1, 1 })
        {
            float x = Cx + side * 118, y = 418 - s.Squint * 8;
            Ink.Glow(c, x, y, 46, Palette.Alpha(Palette.Blush, 0.25f + 0.45f * s.Blush));
            if (!look.Freckles) continue;
            foreach (var (dx, dy) in new[] { (-18f, -6f), (0f, 6f), (16f, -8f), (6f, -22f) })
            {
                using var dot = Ink.Circle(x + side * dx, y + dy, 4.5f);
                Ink.Fill(c, dot, Palette.Darken(look.Skin, 0.35f));
            }
        }
    }

    private static void Eye(SKCanvas c, PatientLook look, FaceState s, float ex, int side)
    {
        if (s.Lid >= Shut)
        {
            if (s.Squeeze > 0.5f) SqueezedEye(c, ex, side);
            else ClosedEye(c, ex, side);
            return;
        }
        using var white = Ink.Oval(ex, EyeY, EyeRx, EyeRy);
        Ink.Fill(c, white, Palette.White);
        c.Save();
        c.ClipPath(white, SKClipOperation.Intersect, true);
        float lookY = EyeY + 6 + Math.Clamp(s.GazeY, -1f, 1f) * 16;
        float lookX = ex + Math.Clamp(s.GazeX, -1f, 1f) * 13;
        using (var iris = Ink.Circle(lookX, lookY, 30))
        {
            using var paint = new SKPaint { IsAntialias = true };
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(lookX, lookY + 8), 32,
                [Palette.Lighten(look.Iris, 0.35f), look.Iris, Palette.Darken(look.Iris, 0.3f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(iris, paint);
        }
        using (var pupil = Ink.Circle(lookX, lookY, 15)) Ink.Fill(c, pupil, new SKColor(0x24, 0x1A, 0x2E));
        using (var spark = Ink.Circle(lookX - 10, lookY - 12, 9)) Ink.Fill(c, spark, Palette.White);
        using (var spark2 = Ink.Circle(lookX + 10, lookY + 10, 4)) Ink.Fill(c, spark2, Palette.Alpha(Palette.White, 0.9f));
        c.Restore();
        Lids(c, look, ex, EyeY, s.Lid, s.Squint, side, white);
        Ink.Outline(c, white, 5f);
        if (s.Lid < 0.35f && look.Lashes) Lashes(c, ex, side);
    }

    /// <summary>Upper lid coming down to closure lid (0..1) and lower lid pushed up by squint, clipped to the eye.</summary>
    private static void Lids(SKCanvas c, PatientLook look, float ex, float ey, float lid, float squint, int side, SKPath white)
    {
        var lidColor = Palette.Darken(look.Skin, 0.05f);
        c.Save();
        c.ClipPath(white, SKClipOperation.Intersect, true);
        if (lid > 0.01f)
        {
            float edge = ey - EyeRy + 2 * EyeRy * Math.Min(lid, 1f) + (lid >= 0.99f ? 6 : 0);
            var upper = new SKPathBuilder();
            upper.MoveTo(ex - EyeRx - 4, ey - EyeRy - 4);
            upper.LineTo(ex + EyeRx + 4, ey - EyeRy - 4);
            upper.LineTo(ex + EyeRx + 4, edge - 6);
            upper.QuadTo(ex, edge + 10, ex - EyeRx - 4, edge - 6);
            upper.Close();
            Ink.Fill(c, upper, lidColor);
            var lash = new SKPathBuilder();
            lash.MoveTo(ex - EyeRx - 4, edge - 6);
            lash.QuadTo(ex, edge + 10, ex + EyeRx + 4, edge - 6);
            Ink.Stroke(c, lash, 6f, Palette.Ink);
            upper.Dispose(); lash.Dispose();
        }
        if (squint > 0.01f)
        {
            float edge = ey + EyeRy - 2 * EyeRy * 0.45f * squint;
            var lower = new SKPathBuilder();
            lower.MoveTo(ex - EyeRx - 4, ey + EyeRy + 4);
            lower.LineTo(ex - EyeRx - 4, edge + 6);
            lower.QuadTo(ex, edge - 10, ex + EyeRx + 4, edge + 6);
            lower.LineTo(ex + EyeRx + 4, ey + EyeRy + 4);
            lower.Close();
            Ink.Fill(c, lower, lidColor);
            var line = new SKPathBuilder();
            line.MoveTo(ex - EyeRx - 4, edge + 6);
            line.QuadTo(ex, edge - 10, ex + EyeRx + 4, edge + 6);
            Ink.Stroke(c, line, 4f, Palette.Alpha(Palette.Ink, 0.8f));
            lower.Dispose(); line.Dispose();
        }
        c.Restore();
    }

    // Short lashes on the outer top of the eye's outline, close enough to it that a closed eye's patch of skin hides them.
    private static void Lashes(SKCanvas c, float ex, int side)
    {
        foreach (float deg in new[] { 22f, 44f, 66f })
        {
            float a = deg * MathF.PI / 180f;
            float ux = side * MathF.Cos(a), uy = -MathF.Sin(a);
            float bx = ex + EyeRx * ux, by = EyeY + EyeRy * uy;
            using var p = new SKPathBuilder();
            p.MoveTo(bx, by);
            p.LineTo(bx + 11 * ux, by + 11 * uy);
            Ink.Stroke(c, p, 5f, Palette.Ink);
        }
    }

    private static void Brows(SKCanvas c, PatientLook look, FaceState s)
    {
        foreach (int side in new[] { -1, 1 })
        {
            float ex = Cx + side * EyeDx;
            float lift = 10f * s.Brow;
            float innerY = 246 - lift - (s.Brow < 0 ? -s.Brow * 16 : 0);
            float outerY = 250 - lift + (s.Brow < 0 ? -s.Brow * 12 : 0);
            using var p = new SKPathBuilder();
            p.MoveTo(ex - side * 34, innerY + (s.Brow < 0 ? -s.Brow * 4 : 0));
            p.QuadTo(ex, Math.Min(innerY, outerY) - 14, ex + side * 36, outerY);
            Ink.Stroke(c, p, 11f, Palette.Darken(look.Hair, 0.25f));
        }
    }

    private static void Nose(SKCanvas c, PatientLook look)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(Cx - 14, 392);
        p.QuadTo(Cx, 404, Cx + 14, 392);
        Ink.Stroke(c, p, 6f, Palette.Darken(look.Skin, 0.3f));
    }

    private static void Mouth(SKCanvas c, FaceState s)
    {
        float half = 46 + 14 * Math.Max(0, s.Smile);
        float bend = s.Smile * 46;
        float open = s.MouthOpen * 62;
        float cornerY = MouthY - bend * 0.35f;
        if (open < 3)
        {
            using var line = new SKPathBuilder();
            line.MoveTo(Cx - half, cornerY);
            line.QuadTo(Cx, MouthY + bend, Cx + half, cornerY);
            Ink.Stroke(c, line, 8f, Palette.Ink);
            return;
        }
        // An open mouth: the upper lip follows the smile, the lower one drops by the opening.
        using var mouth = new SKPathBuilder();
        mouth.MoveTo(Cx - half, cornerY);
        mouth.QuadTo(Cx, MouthY + bend * 0.55f, Cx + half, cornerY);
        mouth.QuadTo(Cx, MouthY + bend + open * (s.Smile >= 0 ? 1.6f : 0.8f), Cx - half, cornerY);
        mouth.Close();
        using var mouthPath = mouth.Detach();
        Ink.Fill(c, mouthPath, new SKColor(0x8C, 0x2E, 0x4A));
        c.Save();
        c.ClipPath(mouthPath, SKClipOperation.Intersect, true);
        if (s.Smile > 0.3f)
        {
            using var teeth = Ink.RoundRect(Cx - half, MouthY - 60, half * 2, 60 + bend * 0.55f + 8, 8);
            Ink.Fill(c, teeth, Palette.White);
        }
        using var tongue = Ink.Oval(Cx, MouthY + bend + open * 1.2f, half * 0.55f, open * 0.55f + 10);
        Ink.Fill(c, tongue, new SKColor(0xFF, 0x86, 0x9A));
        c.Restore();
        Ink.Outline(c, mouthPath, 7f);
    }

    private static void Tear(SKCanvas c, float t)
    {
        // Starts at the outer corner of the left eye and runs down the cheek.
        float x = Cx - EyeDx - 26 - 10 * t, y = EyeY + EyeRy + 4 + 150 * t;
        float size = 14 + 6 * Math.Min(1f, t * 3);
        using var drop = new SKPathBuilder();
        drop.MoveTo(x, y - size * 1.9f);
        drop.CubicTo(x + size * 0.9f, y - size * 0.5f, x + size, y + size, x, y + size);
        drop.CubicTo(x - size, y + size, x - size * 0.9f, y - size * 0.5f, x, y - size * 1.9f);
        drop.Close();
        Ink.Shape(c, drop, Palette.Water, 4f, shadow: false);
        // A wet line under the eye while the tear is on its way.
        using var pool = new SKPathBuilder();
        pool.MoveTo(Cx - EyeDx - 30, EyeY + EyeRy - 2);
        pool.QuadTo(Cx - EyeDx, EyeY + EyeRy + 10, Cx - EyeDx + 30, EyeY + EyeRy - 2);
        Ink.Stroke(c, pool, 6f, Palette.Alpha(Palette.Water, 0.9f));
    }

    private static void HairBack(SKCanvas c, PatientLook look)
    {
        switch (look.Style)
        {
            case HairStyle.Pigtails:
                foreach (int side in new[] { -1, 1 })
                {
                    using var tail = Ink.Oval(Cx + side * 218, 250, 72, 96);
                    Ink.Shape(c, tail, look.Hair, Line);
                    using var band = Ink.Circle(Cx + side * 170, 222, 22);
                    Ink.Shape(c, band, Palette.Coral, 5f, shadow: false);
                }
                break;
            case HairStyle.Bob:
                using (var bob = Ink.RoundRect(Cx - 232, 110, 464, 370, 190)) Ink.Shape(c, bob, look.Hair, Line);
                break;
            case HairStyle.Curls:
                foreach (var (dx, dy, r) in new[] { (-200f, 260f, 52f), (200f, 260f, 52f), (-170f, 180f, 58f), (170f, 180f, 58f) })
                {
                    using var curl = Ink.Circle(Cx + dx, dy, r);
                    Ink.Shape(c, curl, look.Hair, Line, shadow: false);
                }
                break;
        }
    }

    private static void HairFront(SKCanvas c, PatientLook look)
    {
        using var head = Ink.Oval(Cx, Cy, HeadRx, HeadRy);
        var hair = new SKPathBuilder();
        switch (look.Style)
        {
            case HairStyle.Pigtails:
                // A cap of hair with a side parting and soft bangs.
                hair.MoveTo(Cx - HeadRx - 4, Cy + 10);
                hair.CubicTo(Cx - HeadRx - 8, -4, Cx + HeadRx + 8, -4, Cx + HeadRx + 4, Cy + 10);
                hair.CubicTo(Cx + 170, 190, Cx + 90, 170, Cx + 40, 200);
                hair.CubicTo(Cx - 10, 160, Cx - 100, 170, Cx - 150, 215);
                hair.CubicTo(Cx - 180, 230, Cx - 196, 260, Cx - HeadRx - 4, Cy + 10);
                hair.Close();
                break;
            case HairStyle.Bob:
                hair.MoveTo(Cx - HeadRx - 20, Cy + 120);
                hair.CubicTo(Cx - HeadRx - 40, -52, Cx + HeadRx + 40, -52, Cx + HeadRx + 20, Cy + 120);
                hair.LineTo(Cx + HeadRx - 30, Cy + 120);
                hair.CubicTo(Cx + 170, 240, Cx + 120, 200, Cx + 100, 210);
                hair.LineTo(Cx - 150, 214);
                hair.CubicTo(Cx - 175, 240, Cx - 175, 300, Cx - HeadRx + 30, Cy + 120);
                hair.Close();
                break;
            case HairStyle.Curls:
                foreach (var (dx, dy, r) in new[] { (-150f, 150f, 56f), (-80f, 110f, 62f), (0f, 96f, 64f), (80f, 110f, 62f), (150f, 150f, 56f), (-185f, 215f, 44f), (185f, 215f, 44f) })
                    hair.AddCircle(Cx + dx, dy, r);
                
                break;
            case HairStyle.Tuft:
                hair.MoveTo(Cx - HeadRx + 6, Cy - 10);
                hair.CubicTo(Cx - HeadRx - 4, 2, Cx + HeadRx + 4, 2, Cx + HeadRx - 6, Cy - 10);
                hair.CubicTo(Cx + 140, 170, Cx + 60, 190, Cx + 20, 178);
                hair.CubicTo(Cx - 40, 196, Cx - 120, 170, Cx - HeadRx + 6, Cy - 10);
                hair.Close();
                // The tuft on top.
                hair.MoveTo(Cx - 30, 96);
                hair.CubicTo(Cx - 40, 30, Cx + 30, 20, Cx + 60, 40);
                hair.CubicTo(Cx + 20, 50, Cx + 20, 80, Cx + 40, 100);
                hair.Close();
                
                break;
        }
        using var raw = hair.Detach();
        using var simple = raw.Simplify() ?? new SKPath(raw);
        using var solid = Ink.Rounded(simple, 18f);
        Ink.Shape(c, solid, look.Hair, Line, shadow: false, gloss: false);
        Ink.Gloss(c, solid, 0.3f);
        if (look.Style == HairStyle.Bob)
        {
            using var clip = Ink.Circle(Cx + 120, 150, 20);
            Ink.Shape(c, clip, Palette.Sun, 5f, shadow: false);
        }
        hair.Dispose();
    }
}
