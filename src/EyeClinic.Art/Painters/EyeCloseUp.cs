using EyeClinic.Art.Kit;
using EyeClinic.Art.Style;
using EyeClinic.Content;
using SkiaSharp;

namespace EyeClinic.Art.Painters;

/// <summary>
/// The eye close-up of the cleaning stage, in three layers so that one set of opening frames serves every patient:
/// the patient's own eyeball at the back, the lids and skin over it as a white picture the scene tints with the
/// patient's skin (the frames "Gameplay-2/Character/1" to "/4", one per opening), and the patient's brows, hair
/// and freckles on top. All three share the full-screen frame of 2560 × 1440 with the eye centred at
/// (<see cref="EyeX"/>, <see cref="EyeY"/>).
/// </summary>
public static class EyeCloseUp
{
    /// <summary>The full-screen size: the 1920 × 1080 safe area and its bleed.</summary>
    public const int Width = Pictures.Cleaning.EyeCloseUpWidth, Height = Pictures.Cleaning.EyeCloseUpHeight;

    /// <summary>Centre and width of the eye in the full-screen pictures (20 px below the middle).</summary>
    public const float EyeX = 1280, EyeY = 740, EyeWidth = 1100;

    /// <summary>The eyeball picture's size, centred on the eye.</summary>
    private static readonly int BallWidth = Pictures.Cleaning.Eyeball(1).Width, BallHeight = Pictures.Cleaning.Eyeball(1).Height;

    /// <summary>How far each frame holds the eye open; the fourth is the catcher's full opening.</summary>
    public static readonly float[] Openings = [0.55f, 0.7f, 0.85f, 1.0f];

    /// <summary>The close-up pictures: four frames, and each patient's eyeball and face.</summary>
    public static IEnumerable<PainterEntry> Entries()
    {
        for (int i = 1; i <= 4; i++)
        {
            float opening = Openings[i - 1];
            yield return new(Pictures.Cleaning.Character(i), c => Lids(c, opening));
        }
        for (int n = 1; n <= 4; n++)
        {
            var look = PatientLook.ForPatient(n);
            yield return new(Pictures.Cleaning.Eyeball(n), c => Ball(c, look, 0.8f));
            yield return new(Pictures.Cleaning.EyeballHealed(n), c => Ball(c, look, 0f));
            yield return new(Pictures.Cleaning.Face(n), c => Face(c, look));
        }
    }

    /// <summary>
    /// The skin and lids round the open eye in white and soft greys, to be tinted with the skin: multiplying keeps
    /// the shading, the rosy sore rim and the dark lid lines, and turns the white into the patient's own skin.
    /// </summary>
    private static void Lids(SKCanvas c, float opening)
    {
        using (var skin = new SKPaint { IsAntialias = true })
        {
            skin.Shader = SKShader.CreateRadialGradient(new SKPoint(EyeX, EyeY), 1500,
                [SKColors.White, new SKColor(0xF4, 0xF0, 0xEE), new SKColor(0xDC, 0xD4, 0xD2)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, Width, Height, skin);
        }
        // rosy cheeks below the eye
        Ink.Glow(c, EyeX - 480, EyeY + 440, 360, Palette.Alpha(Palette.Blush, 0.3f));
        Ink.Glow(c, EyeX + 420, EyeY + 460, 300, Palette.Alpha(Palette.Blush, 0.22f));

        var look = new EyeLook(SKColors.Black, SKColors.White, Lashes: false, Opening: opening, Redness: 1f);
        float line = Ink.Line(EyeWidth * 0.6f);
        using var hole = EyePainter.Almond(EyeX, EyeY, EyeWidth, opening);
        // a soft shadow round the opening: the lids are round and a little swollen
        using (var shade = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 90, Color = new SKColor(0xC8, 0xB4, 0xB4, 0x70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 40) })
            c.DrawPath(hole, shade);
        // the sore rims: rosy lids round the eye
        using (var sore = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 60, Color = new SKColor(0xFF, 0x96, 0xA0, 0xB0), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14) })
            c.DrawPath(hole, sore);
        using (var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear })
            c.DrawPath(hole, clear);
        EyePainter.Rim(c, hole, EyeX, EyeY, EyeWidth, look, line);
        // short lashes all along the upper lid, the same for every patient
        float half = EyeWidth / 2, up = EyeWidth * 0.34f * opening * 1.33f;
        for (int i = 1; i < 12; i++)
        {
            float t = i / 12f, u = 1 - t;
            float px = u * u * u * (EyeX - half) + 3 * u * u * t * (EyeX - half * 0.55f) + 3 * u * t * t * (EyeX + half * 0.45f) + t * t * t * (EyeX + half);
            float py = u * u * u * EyeY + 3 * u * u * t * (EyeY - up) + 3 * u * t * t * (EyeY - up) + t * t * t * (EyeY - EyeWidth * 0.02f);
            float a = (-150f + 120f * t) * MathF.PI / 180f, len = 34 + 10 * MathF.Sin(t * MathF.PI);
            using var lash = Ink.Build(b => { b.MoveTo(px, py); b.LineTo(px + len * MathF.Cos(a), py + len * MathF.Sin(a)); });
            Ink.Stroke(c, lash, line * 1.1f, Palette.Ink);
        }
    }

    /// <summary>
    /// The patient's eyeball, a little larger than the widest opening, with the patient's iris: sore (a red veined
    /// white) at redness 0.8, healed (a clean white) at 0.
    /// </summary>
    private static void Ball(SKCanvas c, PatientLook look, float redness)
    {
        float cx = BallWidth / 2f, cy = EyeY - (Height - BallHeight) / 2f;
        var e = new EyeLook(look.Iris, look.Skin, Lashes: false, Opening: 1.12f, Redness: redness);
        using var shape = EyePainter.Almond(cx, cy, EyeWidth * 1.06f, e.Opening);
        EyePainter.Ball(c, shape, cx, cy, EyeWidth, e);
    }

    /// <summary>What only the patient has: brows in the hair's colour, a lock of hair, freckles.</summary>
    private static void Face(SKCanvas c, PatientLook look)
    {
        var hair = Palette.Darken(look.Hair, 0.1f);
        using (var brow = Ink.Build(b =>
        {
            b.MoveTo(EyeX - 560, EyeY - 420);
            b.QuadTo(EyeX - 60, EyeY - 720, EyeX + 500, EyeY - 470);
        }))
        {
            Ink.Stroke(c, brow, 96, Palette.Darken(hair, 0.25f));
            Ink.Stroke(c, brow, 72, hair);
        }
        // a lock of the patient's hair over the top corner
        using (var lockOfHair = Ink.Build(b =>
        {
            b.MoveTo(EyeX - 1300, 0);
            b.LineTo(EyeX - 100, 0);
            b.CubicTo(EyeX - 400, 90, EyeX - 700, 60, EyeX - 900, 200);
            b.CubicTo(EyeX - 1020, 280, EyeX - 1160, 240, EyeX - 1300, 360);
            b.Close();
        }))
            Ink.Shape(c, lockOfHair, look.Hair, 9);
        if (!look.Freckles) return;
        var rng = new Random(3);
        foreach (var (x, y) in new[] { (EyeX - 420, EyeY + 420), (EyeX + 380, EyeY + 430) })
            for (int i = 0; i < 9; i++)
            {
                using var dot = Ink.Circle(x + (float)(rng.NextDouble() - 0.5) * 260, y + (float)(rng.NextDouble() - 0.5) * 120, 9 + (float)rng.NextDouble() * 5);
                Ink.Fill(c, dot, Palette.Alpha(Palette.Mix(Palette.Darken(look.Skin, 0.3f), look.Hair, 0.5f), 0.7f));
            }
    }
}
