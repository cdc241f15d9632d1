using EyeClinic.Art.Kit;
using EyeClinic.Art.Style;
using EyeClinic.Content;
using SkiaSharp;

namespace EyeClinic.Art.Painters;

/// <summary>The eye-cleaning stage: the eye close-up being held open and the five tools with their targets.</summary>
public static class CleaningArt
{
    /// <summary>All cleaning painters.</summary>
    public static IEnumerable<PainterEntry> Entries()
    {
        foreach (var entry in EyeCloseUp.Entries()) yield return entry;
        yield return new(Pictures.Cleaning.Catcher, c => Catcher(c, 132, 297, 0));
        // the tray looks fill their slot, so a tool is recognised where it lies and the tray is no bigger than they need
        yield return new(Pictures.Cleaning.TrayCatcher, c => { c.Translate(130, 195); c.Scale(0.66f); Catcher(c, 0, 0, 0); });
        yield return new(Pictures.Cleaning.CatcherUp, c => CatcherArm(c, up: true));
        yield return new(Pictures.Cleaning.CatcherDown, c => CatcherArm(c, up: false));
        yield return new(Pictures.Cleaning.Tweezer, c => Tweezer(c, 0));
        yield return new(Pictures.Cleaning.Tweezer1, c => Tweezer(c, 1));
        yield return new(Pictures.Cleaning.Tweezer2, c => Tweezer(c, 2));
        // drawn a little smaller than its picture, so the tips and the cap keep clear of the tray's walls
        yield return new(Pictures.Cleaning.TrayTweezer, c => { c.Translate(135, 120); c.RotateDegrees(-50); c.Scale(0.98f); c.Translate(-82, -130); Tweezer(c, 0); });
        yield return new(Pictures.Cleaning.Bug1, c => Bug(c, 60, 52, 44, Palette.MintDeep));
        yield return new(Pictures.Cleaning.Bug2, c => Bug(c, 60, 52, 44, Palette.LilacDeep));
        yield return new(Pictures.Cleaning.Laser, c => Laser(c, bright: false));
        yield return new(Pictures.Cleaning.Laser1, c => Laser(c, bright: true));
        yield return new(Pictures.Cleaning.TrayLaser, c => { c.Translate(135, 100); c.RotateDegrees(-62); LaserPen(c, 0, -8, 0.44f, 0); });
        yield return new(Pictures.Cleaning.Dirt, Dirt);
        yield return new(Pictures.Cleaning.Shower, HeldShower);
        yield return new(Pictures.Cleaning.TrayShower, TrayShower);
        yield return new(Pictures.Cleaning.ShowerDirt, ShowerDirt);
        yield return new(Pictures.Cleaning.Tissue, c => Tissue(c, 140, 143, 172));
        yield return new(Pictures.Cleaning.TrayTissue, c => { c.Translate(120, 87); c.Scale(1.42f); c.Translate(-83, -60); TissueBox(c); });
        yield return new(Pictures.Cleaning.EyeWater, EyeWater);
        yield return new(Pictures.Cleaning.Sparkle, c => Sparkle(c, 80, 80, 70));
        yield return new(Pictures.Cleaning.Drop, Drop);
        yield return new(Pictures.Cleaning.Tray, Tray);
    }

    /// <summary>
    /// The eyelid holder, upright, centred on (x, y): a chunky lilac grip with a star, a coiled spring above and
    /// below it, and at each end a wide steel hook with a soft pink pad at both tips, so it reads as a clip.
    /// </summary>
    private static void Catcher(SKCanvas c, float x, float y, float _)
    {
        foreach (int d in new[] { -1, 1 })
        {
            // the stem from the grip to the hook, with its coils
            using (var stem = Ink.Build(b => { b.MoveTo(x, y + d * 60); b.LineTo(x, y + d * 232); }))
                Ink.Tube(c, stem, 22, Palette.SteelDeep);
            for (int k = 0; k < 4; k++)
            {
                using var coil = Ink.Oval(x, y + d * (92 + k * 30), 34, 12);
                Ink.Outline(c, coil, 9, Palette.Ink);
                Ink.Outline(c, coil, 4, Palette.Steel);
            }
            using var hook = Ink.Build(b =>
            {
                b.MoveTo(x - 96, y + d * 238);
                b.QuadTo(x, y + d * 292, x + 96, y + d * 238);
            });
            Ink.Tube(c, hook, 30, Palette.Steel);
            foreach (int side in new[] { -1, 1 })
            {
                using var pad = Ink.Circle(x + side * 100, y + d * 236, 24);
                Ink.Shape(c, pad, Palette.Pink, 5, shadow: false);
            }
        }
        using var grip = Ink.RoundRect(x - 54, y - 62, 108, 124, 40);
        Ink.Shape(c, grip, Palette.Lilac, 6);
        foreach (int d in new[] { -1, 1 })
        {
            using var ridge = Ink.Build(b => { b.MoveTo(x - 34, y + d * 42); b.LineTo(x + 34, y + d * 42); });
            Ink.Stroke(c, ridge, 5, Palette.Alpha(Palette.LilacDeep, 0.8f));
        }
        using var star = Ink.Star(x, y, 26, 12);
        Ink.Flat(c, star, Palette.Sun, 3);
    }

    private static void CatcherArm(SKCanvas c, bool up)
    {
        float y = up ? 92 : 48, bend = up ? -60 : 60;
        using var hook = Ink.Build(b => { b.MoveTo(40, y); b.QuadTo(310, y + bend, 580, y); });
        Ink.Tube(c, hook, 40, Palette.Steel);
    }

    /// <summary>Tweezers pointing down; holding 1 or 2 shows that bug in the tips.</summary>
    private static void Tweezer(SKCanvas c, int holding)
    {
        float line = 6;
        foreach (int side in new[] { -1, 1 })
        {
            using var arm = Ink.Build(b =>
            {
                b.MoveTo(82 + side * 16, 24);
                b.LineTo(82 + side * 40, 130);
                b.LineTo(82 + side * (holding > 0 ? 14 : 8), 236);
            });
            Ink.Tube(c, arm, 24, Palette.Steel);
        }
        using var top = Ink.RoundRect(56, 10, 52, 34, 16);
        Ink.Shape(c, top, Palette.Coral, line);
        foreach (int side in new[] { -1, 1 })
        {
            using var grip = Ink.RoundRect(82 + side * 34 - 11, 90, 22, 62, 10);
            Ink.Shape(c, grip, Palette.Coral, 4, shadow: false);
        }
        if (holding == 1) Bug(c, 82, 246, 26, Palette.MintDeep);
        if (holding == 2) Bug(c, 82, 246, 26, Palette.LilacDeep);
    }

    /// <summary>A small round friendly bug (a silly little beetle) of radius r.</summary>
    public static void Bug(SKCanvas c, float x, float y, float r, SKColor shell)
    {
        float line = Ink.Line(r * 2.4f);
        foreach (int side in new[] { -1, 1 })
            for (int k = -1; k <= 1; k++)
            {
                using var leg = Ink.Build(b => { b.MoveTo(x + side * r * 0.6f, y + k * r * 0.4f); b.LineTo(x + side * r * 1.25f, y + k * r * 0.55f + r * 0.2f); });
                Ink.Stroke(c, leg, line * 1.1f, Palette.Ink);
            }
        using var body = Ink.Oval(x, y + r * 0.1f, r, r * 0.9f);
        Ink.Shape(c, body, shell, line);
        using var split = Ink.Build(b => { b.MoveTo(x, y - r * 0.55f); b.LineTo(x, y + r * 0.95f); });
        Ink.Stroke(c, split, line, Palette.Ink);
        foreach (var (dx, dy) in new[] { (-0.45f, 0.25f), (0.45f, 0.25f), (-0.35f, 0.65f), (0.4f, 0.6f) })
        {
            using var spot = Ink.Circle(x + dx * r, y + dy * r, r * 0.14f);
            Ink.Fill(c, spot, Palette.Alpha(Palette.Ink, 0.55f));
        }
        using var head = Ink.Circle(x, y - r * 0.62f, r * 0.5f);
        Ink.Shape(c, head, Palette.Darken(shell, 0.35f), line, shadow: false);
        foreach (int side in new[] { -1, 1 })
        {
            using var eye = Ink.Circle(x + side * r * 0.2f, y - r * 0.7f, r * 0.16f);
            Ink.Fill(c, eye, Palette.White);
            using var pupil = Ink.Circle(x + side * r * 0.2f, y - r * 0.66f, r * 0.08f);
            Ink.Fill(c, pupil, Palette.Ink);
            using var feeler = Ink.Build(b => { b.MoveTo(x + side * r * 0.2f, y - r * 1.0f); b.QuadTo(x + side * r * 0.35f, y - r * 1.5f, x + side * r * 0.6f, y - r * 1.45f); });
            Ink.Stroke(c, feeler, line * 0.9f, Palette.Ink);
        }
    }

    /// <summary>Where the finger holds the held laser and shower (their pivots), and where their work reaches, in picture pixels from the top-left.</summary>
    public static readonly (float x, float y) LaserGrip = (172, 271), LaserSpot = (172, 445), ShowerGrip = (89, 300);

    /// <summary>
    /// The laser pen held upright by its grip near the top of the long picture, a short beam from its nozzle to a
    /// glowing spot below, and its cable hanging off the bottom; bright and soft are the two blink pictures.
    /// </summary>
    private static void Laser(SKCanvas c, bool bright)
    {
        using (var cable = Ink.Build(b =>
        {
            b.MoveTo(LaserGrip.x, 120);
            b.CubicTo(LaserGrip.x + 120, 20, 390, 260, 450, 400);
            for (float y = 400; y < 2700; y += 300) b.QuadTo(y % 600 < 300 ? 520 : 400, y + 150, 460, y + 300);
        }))
            Ink.Tube(c, cable, 26, Palette.SteelDeep);
        float x = LaserSpot.x, top = 392, spot = LaserSpot.y;
        var beam = bright ? Palette.Coral : Palette.Pink;
        using (var halo = Ink.Capsule(x, top, x, spot, bright ? 70 : 50))
            Ink.Fill(c, halo, Palette.Alpha(beam, bright ? 0.45f : 0.28f));
        using (var core = Ink.Capsule(x, top, x, spot, bright ? 26 : 16))
            Ink.Fill(c, core, Palette.Alpha(Palette.White, bright ? 0.95f : 0.75f));
        Ink.Glow(c, x, spot, bright ? 80 : 56, Palette.Alpha(beam, 0.7f));
        Sparkle(c, x, spot, bright ? 46 : 32, Palette.White);
        LaserPen(c, LaserGrip.x, 250, 0.5f, 0);
    }

    /// <summary>The pen itself, nozzle down, centred on (x, y).</summary>
    private static void LaserPen(SKCanvas c, float x, float y, float s, float angle = -10)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        c.RotateDegrees(angle);
        using var nozzle = Ink.RoundRect(-28, 200, 56, 90, 20);
        Ink.Shape(c, nozzle, Palette.Steel, 6);
        using var body = Ink.RoundRect(-62, -280, 124, 500, 56);
        Ink.Shape(c, body, Palette.LilacDeep, 8);
        using var band = Ink.RoundRect(-62, 90, 124, 40, 14);
        Ink.Flat(c, band, Palette.Sun, 5);
        using var button = Ink.RoundRect(-24, -120, 48, 96, 22);
        Ink.Shape(c, button, Palette.Coral, 6, shadow: false);
        using var lamp = Ink.Circle(0, 296, 16);
        Ink.Fill(c, lamp, Palette.White);
        c.Restore();
    }

    private static void Dirt(SKCanvas c)
    {
        using var blob = Ink.Build(b =>
        {
            b.MoveTo(45, 8);
            b.CubicTo(78, 6, 88, 40, 80, 58);
            b.CubicTo(72, 84, 30, 88, 16, 70);
            b.CubicTo(2, 50, 14, 10, 45, 8);
            b.Close();
        });
        Ink.Shape(c, blob, Palette.Dirt, 4, shadow: false);
        foreach (var (x, y, r) in new[] { (34f, 36f, 7f), (56f, 56f, 5f), (58f, 30f, 4f) })
        {
            using var speck = Ink.Circle(x, y, r);
            Ink.Fill(c, speck, Palette.Darken(Palette.Dirt, 0.3f));
        }
    }

    /// <summary>
    /// The hand shower held by its head near the top of the long picture, its water jetting down onto the eye below
    /// the head (where its collider rinses) and splashing there in foam and drops, so the rinse is seen to land.
    /// </summary>
    private static void HeldShower(SKCanvas c)
    {
        float x = ShowerGrip.x, head = ShowerGrip.y + 20, splash = ShowerGrip.y + 330;
        for (int i = -3; i <= 3; i++)
        {
            using var stream = Ink.Build(b => { b.MoveTo(x + i * 9, head + 40); b.LineTo(x + i * 11, splash); });
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeCap = SKStrokeCap.Round };
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, head + 40), new SKPoint(0, splash),
                [Palette.Alpha(Palette.White, 0.95f), Palette.Alpha(Palette.Water, 0.9f)], [0f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(stream, paint);
        }
        // the splash: a flat foam pool where the water lands, and drops leaping out of it
        using (var pool = Ink.Oval(x, splash + 6, 66, 20))
        {
            Ink.Fill(c, pool, Palette.Alpha(Palette.Water, 0.75f));
            Ink.Outline(c, pool, 4, Palette.Alpha(Palette.White, 0.95f));
        }
        foreach (var (dx, dy, r) in new[] { (-52f, -26f, 9f), (-30f, -44f, 7f), (34f, -40f, 8f), (58f, -20f, 9f), (4f, -54f, 6f) })
        {
            using var drop = Ink.Circle(x + dx, splash + dy, r);
            Ink.Fill(c, drop, Palette.Alpha(Palette.White, 0.95f));
            Ink.Outline(c, drop, 2.5f, Palette.Alpha(Palette.SkyDeep, 0.6f));
        }
        // a little smaller than the tray picture's, so the round head fits the narrow held picture
        ShowerHead(c, x, head, 0.85f);
    }

    /// <summary>A hand shower with its handle up and its round head facing down, the head centred on (x, y).</summary>
    private static void ShowerHead(SKCanvas c, float x, float y, float s)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        using var handle = Ink.RoundRect(-24, -290, 48, 250, 22);
        Ink.Shape(c, handle, Palette.Sky, 6);
        using var neck = Ink.RoundRect(-20, -60, 40, 50, 14);
        Ink.Shape(c, neck, Palette.Steel, 5, shadow: false);
        using var head = Ink.Oval(0, 0, 62, 46);
        Ink.Shape(c, head, Palette.SkyDeep, 7);
        using var face = Ink.Oval(0, 22, 48, 20);
        Ink.Flat(c, face, Palette.Steel, 4);
        for (int i = -2; i <= 2; i++)
        {
            using var hole = Ink.Circle(i * 16, 24, 4.5f);
            Ink.Fill(c, hole, Palette.SkyDeep);
        }
        c.Restore();
    }

    // lying on its side, head down to the left, so the whole shower fits the slot's width
    private static void TrayShower(SKCanvas c)
    {
        c.Save();
        c.Translate(125, 118);
        c.RotateDegrees(-60);
        ShowerHead(c, 0, 100, 0.78f);
        c.Restore();
    }

    /// <summary>A water drop of the shower's spray, white-blue so tinting is not needed.</summary>
    private static void Drop(SKCanvas c)
    {
        using var drop = Ink.Build(b =>
        {
            b.MoveTo(24, 4);
            b.CubicTo(34, 22, 44, 34, 44, 44);
            b.CubicTo(44, 56, 34, 62, 24, 62);
            b.CubicTo(14, 62, 4, 56, 4, 44);
            b.CubicTo(4, 34, 14, 22, 24, 4);
            b.Close();
        });
        Ink.Shape(c, drop, Palette.Water, 3, shadow: false);
    }

    /// <summary>The instrument tray along the side of the screen: a soft steel-blue board with a rim.</summary>
    private static void Tray(SKCanvas c)
    {
        using var board = Ink.RoundRect(10, 8, 260, 668, 56);
        Ink.Shape(c, board, Palette.Steel, 9);
        using var inner = Ink.RoundRect(32, 30, 216, 622, 40);
        Ink.Flat(c, inner, Palette.Lighten(Palette.Sky, 0.45f), 5);
    }

    private static void ShowerDirt(SKCanvas c)
    {
        var rng = new Random(11);
        for (int i = 0; i < 14; i++)
        {
            float x = 70 + (float)rng.NextDouble() * 380, y = 60 + (float)rng.NextDouble() * 140, r = 36 + (float)rng.NextDouble() * 40;
            using var blob = Ink.Oval(x, y, r * 1.2f, r * 0.85f);
            Ink.Fill(c, blob, Palette.Alpha(i % 2 == 0 ? Palette.Dirt : Palette.Darken(Palette.Dirt, 0.15f), 0.85f));
        }
        for (int i = 0; i < 18; i++)
        {
            using var speck = Ink.Circle(60 + (float)rng.NextDouble() * 400, 40 + (float)rng.NextDouble() * 180, 4 + (float)rng.NextDouble() * 6);
            Ink.Fill(c, speck, Palette.Darken(Palette.Dirt, 0.35f));
        }
    }

    /// <summary>A soft crumpled tissue with a little flower print.</summary>
    private static void Tissue(SKCanvas c, float x, float y, float r)
    {
        using var sheet = Ink.Build(b =>
        {
            // A soft square sheet with wavy edges, one corner folded up.
            const int n = 24;
            for (int i = 0; i <= n; i++)
            {
                float a = i * MathF.PI * 2 / n + MathF.PI / 4;
                float square = 1f / MathF.Max(MathF.Abs(MathF.Cos(a)), MathF.Abs(MathF.Sin(a)));
                float rr = r * 0.78f * MathF.Min(square, 1.3f) * (i % 2 == 0 ? 1f : 0.94f);
                var p = new SKPoint(x + rr * MathF.Cos(a), y + rr * MathF.Sin(a));
                if (i == 0) b.MoveTo(p); else b.LineTo(p);
            }
            b.Close();
        });
        using var soft = Ink.Rounded(sheet, r * 0.08f);
        Ink.Shape(c, soft, Palette.White, 5);
        using var fold = Ink.Build(b => { b.MoveTo(x - r * 0.5f, y - r * 0.1f); b.QuadTo(x, y + r * 0.25f, x + r * 0.5f, y - r * 0.2f); });
        Ink.Stroke(c, fold, 4, Palette.Alpha(Palette.SkyDeep, 0.35f));
        Flower(c, x + r * 0.3f, y - r * 0.4f, r * 0.16f);
    }

    private static void Flower(SKCanvas c, float x, float y, float r)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.PI * 2 / 5;
            using var petal = Ink.Circle(x + r * MathF.Cos(a), y + r * MathF.Sin(a), r * 0.7f);
            Ink.Fill(c, petal, Palette.Pink);
        }
        using var mid = Ink.Circle(x, y, r * 0.55f);
        Ink.Fill(c, mid, Palette.Sun);
    }

    private static void TissueBox(SKCanvas c)
    {
        using var puff = Ink.Build(b =>
        {
            b.MoveTo(50, 56);
            b.CubicTo(46, 10, 82, 30, 84, 6);
            b.CubicTo(96, 30, 122, 12, 118, 56);
            b.Close();
        });
        Ink.Shape(c, puff, Palette.White, 5, shadow: false);
        using var box = Ink.RoundRect(12, 48, 142, 64, 18);
        Ink.Shape(c, box, Palette.Mint, 6);
        using var slot = Ink.RoundRect(48, 50, 70, 12, 6);
        Ink.Fill(c, slot, Palette.Darken(Palette.Mint, 0.35f));
        Flower(c, 44, 84, 9);
        Flower(c, 122, 88, 7);
    }

    /// <summary>A clear watery film in the eye's almond, bluish at its rim, with shine, bubbles and tears at the lower lid.</summary>
    private static void EyeWater(SKCanvas c)
    {
        using var pool = EyePainter.Almond(450, 220, 880, 0.72f);
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(450, 200), 440,
                [Palette.Alpha(Palette.Water, 0.08f), Palette.Alpha(Palette.Water, 0.22f), Palette.Alpha(Palette.SkyDeep, 0.45f)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(pool, paint);
        }
        Ink.Outline(c, pool, 6, Palette.Alpha(Palette.SkyDeep, 0.55f));
        // shine along the top of the film
        using (var shine = Ink.Build(b => { b.MoveTo(200, 120); b.QuadTo(420, 50, 640, 110); }))
            Ink.Stroke(c, shine, 16, Palette.Alpha(Palette.White, 0.7f));
        foreach (var (x, y, r) in new[] { (260f, 190f, 20f), (650f, 180f, 15f), (560f, 300f, 18f), (330f, 290f, 12f) })
        {
            using var bubble = Ink.Circle(x, y, r);
            Ink.Fill(c, bubble, Palette.Alpha(Palette.White, 0.35f));
            Ink.Outline(c, bubble, 3, Palette.Alpha(Palette.White, 0.85f));
        }
        // tears welling over the lower lid
        foreach (var (x, y, s) in new[] { (300f, 352f, 1f), (520f, 360f, 0.8f) })
        {
            using var tear = Ink.Build(b =>
            {
                b.MoveTo(x, y - 26 * s);
                b.CubicTo(x + 14 * s, y - 6 * s, x + 20 * s, y + 8 * s, x + 20 * s, y + 18 * s);
                b.CubicTo(x + 20 * s, y + 32 * s, x - 20 * s, y + 32 * s, x - 20 * s, y + 18 * s);
                b.CubicTo(x - 20 * s, y + 8 * s, x - 14 * s, y - 6 * s, x, y - 26 * s);
                b.Close();
            });
            Ink.Shape(c, tear, Palette.Alpha(Palette.Water, 0.85f), 4, shadow: false);
        }
    }

    /// <summary>A four-pointed twinkle with a glow, for the finish effects: sun yellow unless a tone is given.</summary>
    public static void Sparkle(SKCanvas c, float x, float y, float r, SKColor? tone = null)
    {
        Ink.Glow(c, x, y, r, Palette.Alpha(Palette.Sun, 0.55f));
        // plump arms, so the outline runs round a shape and does not meet itself in thin spikes
        float k = r * 0.2f;
        using var raw = Ink.Build(b =>
        {
            b.MoveTo(x, y - r);
            b.QuadTo(x + k, y - k, x + r, y);
            b.QuadTo(x + k, y + k, x, y + r);
            b.QuadTo(x - k, y + k, x - r, y);
            b.QuadTo(x - k, y - k, x, y - r);
            b.Close();
        });
        using var star = Ink.Rounded(raw, r * 0.08f);
        // sun yellow with the kit's outline and gloss, as heavy as the other pictures' lines
        Ink.Shape(c, star, tone ?? Palette.Sun, Math.Max(3, r * 0.11f), shadow: false);
    }
}
