/*
 * Paints the furniture of the lens and glasses stage with Skia at fixed coordinates, back to
 * front, so later shapes hide the joints of earlier ones. Entries pairs each picture path with a
 * painter, which runs only when a caller invokes it. Robot is painted once per mood: the mood
 * string selects the eyes in one switch and the mouth in another, while the body, head and cheeks
 * are the same in all of them. RobotBase is a separate picture with its own coordinates.
 */
using EyeClinic.Art.Kit;
using EyeClinic.Art.Style;
using EyeClinic.Content;
using SkiaSharp;

namespace EyeClinic.Art.Painters;

/// <summary>
/// The lens and glasses stage's furniture: the ring round each lens frame, the empty glass, the two trays, and
/// Optibot, the friendly try-on robot that stands in when the patient is not in the picture. Optibot's eyes are
/// where a portrait's eyes are (218, 318) and (382, 318) in 600 × 700, so glasses sit on it the same way.
/// </summary>
public static class LensStageArt
{
    /// <summary>All painters of this group.</summary>
    public static IEnumerable<PainterEntry> Entries()
    {
        yield return new(Pictures.Lenses.Ring, Ring);
        yield return new(Pictures.Lenses.Glass, EmptyGlass);
        yield return new(Pictures.Lenses.Tray, LensTray);
        yield return new(Pictures.Lenses.GlassesTray, GlassesTray);
        // These strings must match the case labels in both switches of Robot; a mood they do not
        // know gets the normal face without an error.
        foreach (var mood in new[] { "normal", "happy", "pain" })
        {
            string m = mood;
            yield return new(Pictures.Lenses.Stand(m), c => Robot(c, m));
        }
        yield return new(Pictures.Lenses.StandBase, RobotBase);
    }

    private static void Ring(SKCanvas c)
    {
        using var outer = Ink.Circle(110, 110, 100);
        using var hole = Ink.Circle(110, 110, 74);
        // The middle is cut out rather than painted, so a lens behind the ring can be seen. A
        // failed path operation gives an empty path and no band.
        using var band = outer.Op(hole, SKPathOp.Difference) ?? new SKPath();
        Ink.Shape(c, band, Palette.Lilac, 7);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            // Radius 87 is the middle of the band between 74 and 100. The notches repeat every 30
            // degrees, so without the tab a turn of that size would look like no turn.
            using var notch = Ink.Circle(110 + 87 * MathF.Cos(a), 110 + 87 * MathF.Sin(a), 4);
            Ink.Fill(c, notch, Palette.LilacDeep);
        }
        // a tab on top, so a turn of the frame can be seen
        using var tab = Ink.RoundRect(94, 2, 32, 26, 10);
        Ink.Shape(c, tab, Palette.SunDeep, 4, shadow: false);
    }

    private static void EmptyGlass(SKCanvas c)
    {
        // Same centre and radius as the lens LensArt paints before scaling, (70, 70) and 62, with
        // the shine at the same angles. Change them together.
        using var disc = Ink.Circle(70, 70, 62);
        Ink.Fill(c, disc, Palette.Alpha(Palette.White, 0.45f));
        Ink.Gloss(c, disc, 0.5f);
        using var shine = Ink.Build(b => b.AddArc(new SKRect(26, 26, 114, 114), 200, 60));
        Ink.Stroke(c, shine, 7, Palette.Alpha(Palette.White, 0.9f));
    }

    private static void LensTray(SKCanvas c)
    {
        using var body = Ink.RoundRect(8, 6, 992, 204, 66);
        Ink.Shape(c, body, Palette.Steel, 8);
        // The groove runs from x 136 to 872 in a body from 8 to 1000, which leaves 128 free at
        // both ends.
        using var groove = Ink.RoundRect(136, 22, 736, 168, 50);
        Ink.Flat(c, groove, Palette.Darken(Palette.Steel, 0.08f), 5);
        Ink.Gloss(c, groove, 0.25f);
    }

    private static void GlassesTray(SKCanvas c)
    {
        using var body = Ink.RoundRect(10, 10, 500, 792, 60);
        Ink.Shape(c, body, Palette.Sky, 8);
        using var inner = Ink.RoundRect(36, 36, 448, 740, 40);
        Ink.Flat(c, inner, Palette.Lighten(Palette.Sky, 0.7f), 5);
        // shelves the pairs rest on
        for (int i = 1; i < 5; i++)
        {
            // The inner panel is 740 high and holds five rows of 148. Four shelves, at y 184, 332,
            // 480 and 628, divide them; the lowest row ends at the panel's own edge, 776.
            using var shelf = Ink.Capsule(60, 36 + i * 148, 460, 36 + i * 148, 6);
            Ink.Fill(c, shelf, Palette.Alpha(Palette.SkyDeep, 0.45f));
        }
    }

    // the cup the robot's body sits in, on a pole that runs off the picture's bottom, so it stands on the floor
    private static void RobotBase(SKCanvas c)
    {
        // The pole starts at y 120, above the cup's lowest point at 150, and is painted first so
        // the cup hides its top.
        using (var pole = Ink.RoundRect(172, 120, 96, 820, 40)) Ink.Shape(c, pole, Palette.SteelDeep, 7);
        using (var collar = Ink.RoundRect(150, 150, 140, 40, 18)) Ink.Flat(c, collar, Palette.Steel, 5);
        using (var cup = Ink.Build(b =>
        {
            b.MoveTo(14, 20);
            b.LineTo(426, 20);
            b.CubicTo(420, 120, 340, 150, 220, 150);
            b.CubicTo(100, 150, 20, 120, 14, 20);
            b.Close();
        }))
            Ink.Shape(c, cup, Palette.Steel, 8);
        // Covers the cup's straight upper edge at y 20 with a bar from 8 to 42.
        using (var rim = Ink.RoundRect(6, 8, 428, 34, 17)) Ink.Shape(c, rim, Palette.SkyDeep, 6, shadow: false);
        foreach (float x in new[] { 110f, 220f, 330f })
        {
            using var light = Ink.Circle(x, 90, 12);
            // The exact comparison works because x comes from the list above as the same whole
            // number; moving the middle light means changing both.
            Ink.Shape(c, light, x == 220 ? Palette.Coral : Palette.ScreenGlow, 3, shadow: false);
        }
    }

    private static void Robot(SKCanvas c, string mood)
    {
        var shell = Palette.Steel;
        // stand and body
        using var pole = Ink.RoundRect(270, 480, 60, 120, 20);
        Ink.Shape(c, pole, Palette.SteelDeep, 6);
        // The body ends at y 750, below the 700 high picture, so its rounded bottom is cut off and
        // never seen.
        using var body = Ink.RoundRect(110, 560, 380, 190, 90);
        Ink.Shape(c, body, Palette.Sky, 8);
        using var heart = Ink.Heart(300, 628, 70);
        Ink.Shape(c, heart, Palette.Coral, 5, shadow: false);
        // ears and antenna
        foreach (float x in new[] { 74f, 526f })
        {
            using var ear = Ink.RoundRect(x - 34, 270, 68, 110, 30);
            Ink.Shape(c, ear, Palette.Coral, 6);
        }
        // Starts at y 150, 20 below the top of the head, which is painted later and hides the
        // foot. The ears reach under the head in the same way.
        using var stalk = Ink.Capsule(300, 150, 300, 80, 16);
        Ink.Shape(c, stalk, Palette.SteelDeep, 5, shadow: false);
        using var ball = Ink.Star(300, 62, 40, 18);
        Ink.Shape(c, ball, Palette.Sun, 5);
        // head and screen face
        using var head = Ink.RoundRect(90, 130, 420, 380, 130);
        Ink.Shape(c, head, shell, 8);
        using var screen = Ink.RoundRect(130, 200, 340, 270, 90);
        Ink.Flat(c, screen, Palette.Screen, 6);
        Ink.Gloss(c, screen, 0.12f);
        var glow = Palette.ScreenGlow;
        foreach (float x in new[] { 218f, 382f })
        {
            // Runs once per eye, with x as the eye's centre. Glasses are placed by these centres,
            // so new eye shapes should stay around them.
            switch (mood)
            {
                case "happy":
                    using (var arc = Ink.Build(b => { b.MoveTo(x - 34, 332); b.QuadTo(x, 282, x + 34, 332); }))
                        Ink.Stroke(c, arc, 16, glow);
                    break;
                case "pain":
                    // Mirrors the squint so both tips point to the nose: the left eye's is at x
                    // 244, the right eye's at 356.
                    float s = x < 300 ? 1 : -1;
                    using (var squint = Ink.Build(b => { b.MoveTo(x - s * 30, 292); b.LineTo(x + s * 26, 318); b.LineTo(x - s * 30, 344); }))
                        Ink.Stroke(c, squint, 16, glow);
                    break;
                default:
                    Ink.Glow(c, x, 318, 52, Palette.Alpha(glow, 0.35f));
                    using (var eye = Ink.Circle(x, 318, 32)) Ink.Fill(c, eye, glow);
                    using (var spark = Ink.Circle(x - 10, 306, 9)) Ink.Fill(c, spark, Palette.White);
                    break;
            }
        }
        using (var cheekL = Ink.Oval(178, 396, 26, 14)) Ink.Fill(c, cheekL, Palette.Alpha(Palette.Blush, 0.7f));
        using (var cheekR = Ink.Oval(422, 396, 26, 14)) Ink.Fill(c, cheekR, Palette.Alpha(Palette.Blush, 0.7f));
        // A second switch because the mouth is drawn once, not per eye. It must handle the same
        // moods as the one above.
        switch (mood)
        {
            case "happy":
                // The control point at y 470 pulls the curve only halfway, so the open mouth
                // reaches down to 436.
                using (var mouth = Ink.Build(b => { b.MoveTo(240, 402); b.QuadTo(300, 470, 360, 402); b.Close(); }))
                    Ink.Flat(c, mouth, glow, 0);
                break;
            case "pain":
                using (var wobble = Ink.Build(b => { b.MoveTo(244, 430); b.QuadTo(263, 410, 282, 430); b.QuadTo(300, 450, 318, 430); b.QuadTo(337, 410, 356, 430); }))
                    Ink.Stroke(c, wobble, 12, glow);
                // The drop fits the strip of head between the screen's edge at x 470 and the
                // head's at 510.
                using (var drop = Ink.Build(b => { b.MoveTo(486, 206); b.CubicTo(504, 236, 504, 252, 486, 256); b.CubicTo(468, 252, 468, 236, 486, 206); b.Close(); }))
                    Ink.Shape(c, drop, Palette.Water, 4, shadow: false);
                break;
            default:
                using (var smile = Ink.Build(b => { b.MoveTo(254, 416); b.QuadTo(300, 450, 346, 416); }))
                    Ink.Stroke(c, smile, 12, glow);
                break;
        }
    }
}
