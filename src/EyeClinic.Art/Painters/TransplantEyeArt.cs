using EyeClinic.Art.Kit;
using EyeClinic.Art.Style;
using EyeClinic.Content;
using SkiaSharp;

namespace EyeClinic.Art.Painters;

/// <summary>
/// The eyes of the transplant route: each patient's eyes before and after, drawn over the portrait; the new eye
/// in every colour; the held-open eye, its cracks and the lenses; the close-ups of the old eye, its veins,
/// plaques and socket; the jar with the new eye; and the five pictures of the veins being joined.
/// </summary>
public static class TransplantEyeArt
{
    /// <summary>Where the portrait's eyes are, in its pixels; the overlays line up with them.</summary>
    public const float EyeY = 318, EyeDx = 82, EyeRx = 40, EyeRy = 48;

    /// <summary>The size of a one-eye overlay, centred on the operated eye (the portrait's left one, x = 300 − 82).</summary>
    public const int OneEyeW = 120, OneEyeH = 140;

    /// <summary>The size of the close-up eye pictures.</summary>
    public const int CloseUp = 560;

    /// <summary>Number of lenses on the lens tray.</summary>
    public const int Lenses = 3;

    /// <summary>
    /// Indexed by lens number in Entries, so it needs at least as many tints as Lenses; raising
    /// Lenses to 4 without adding a tint would throw an index error during enumeration.
    /// </summary>
    private static readonly SKColor[] LensTints = [new(0xFF, 0xFF, 0xFF), new(0x8F, 0xD3, 0xFF), new(0xFF, 0xB3, 0xD1)];

    /// <summary>All eye painters.</summary>
    public static IEnumerable<PainterEntry> Entries()
    {
        for (int n = 1; n <= 2; n++)
        {
            var look = PatientLook.ForPatient(n);
            yield return new(Pictures.Transplant.EyesBad(n), c => FaceEyes(c, look, sick: true));
            yield return new(Pictures.Transplant.EyesGood(n), c => FaceEyes(c, look, sick: false));
            for (int k = 0; k < PatientArt.Looks; k++)
            {
                var gaze = PatientArt.Gaze(k);
                yield return new(Pictures.Transplant.EyesLook(n, true, k), c => FaceEyes(c, look, sick: true, gaze.X, gaze.Y));
                yield return new(Pictures.Transplant.EyesLook(n, false, k), c => FaceEyes(c, look, sick: false, gaze.X, gaze.Y));
            }
            yield return new(Pictures.Transplant.EyeOpen(n), c => EyeOpen(c, look));
            yield return new(Pictures.Transplant.Socket(n), c => Socket(c, look));
            yield return new(Pictures.Transplant.OldEye(n), c => OldEye(c, look));
            yield return new(Pictures.Transplant.OldEyeLoose(n), c => Eyeball(c, CloseUp / 2f, CloseUp / 2f, 200, Palette.Mix(look.Iris, Palette.SteelDeep, 0.5f), cloudy: true));
        }
        for (int n = 1; n <= 2; n++)
        {
            var look = PatientLook.ForPatient(n);
            for (int i = 0; i < TransplantToolArt.Colours; i++)
            {
                var lens = TransplantToolArt.IrisColours[i];
                yield return new(Pictures.Transplant.NewEye(n, i), c => MatchingEye(c, look, lens));
                yield return new(Pictures.Transplant.CharEyeball(n, i), c => MatchingEye(c, look, lens));
            }
        }
        for (int i = 0; i < TransplantToolArt.Colours; i++)
        {
            var colour = TransplantToolArt.IrisColours[i];
            yield return new(Pictures.Transplant.Jar(i), c => Jar(c, colour));
            yield return new(Pictures.Transplant.JarWater(i), c => JarWater(c, colour));
            yield return new(Pictures.Transplant.JarEye(i), c => Eyeball(c, 85, 85, 70, colour, cloudy: false));
            yield return new(Pictures.Transplant.Iris(i), c => Iris(c, 65, 65, 58, colour));
            yield return new(Pictures.Transplant.SmallIris(i), c => Iris(c, 32, 32, 28, colour));
        }
        yield return new(Pictures.Transplant.Eyeball, c => Eyeball(c, 135, 135, 120, null, cloudy: false));
        yield return new(Pictures.Transplant.SmallEyeball, c => Eyeball(c, 65, 65, 56, null, cloudy: false));
        yield return new(Pictures.Transplant.EyeShadow, c => Ink.Glow(c, 135, 40, 120, Palette.Alpha(Palette.Ink, 0.35f)));
        yield return new(Pictures.Transplant.SmallShadow, c => Ink.Glow(c, 75, 25, 66, Palette.Alpha(Palette.Ink, 0.4f)));
        yield return new(Pictures.Transplant.EyeWrap, EyeWrap);
        yield return new(Pictures.Transplant.DryShine, DryShine);
        yield return new(Pictures.Transplant.EyeCrack, EyeCrack);
        yield return new(Pictures.Transplant.JarCap, JarCap);
        yield return new(Pictures.Transplant.Vein, Vein);
        yield return new(Pictures.Transplant.Plaque, Plaque);
        yield return new(Pictures.Transplant.Pool, Pool);
        yield return new(Pictures.Transplant.Spot, Spot);
        for (int k = 0; k < 5; k++)
        {
            int joined = k;
            yield return new(Pictures.Transplant.VeinJoin(k), c => VeinJoin(c, joined));
        }
        for (int l = 0; l < Lenses; l++)
        {
            var tint = LensTints[l];
            yield return new(Pictures.Transplant.Lens(l), c => LensOnEye(c, tint));
            yield return new(Pictures.Transplant.LensIcon(l), c => LensIcon(c, tint));
        }
    }

    /// <summary>Both portrait eyes on a transparent portrait-sized picture: the left one sore and cloudy when sick.</summary>
    // gx, gy from −1 to 1 turn both irises the way the portrait's own looks do
    private static void FaceEyes(SKCanvas c, PatientLook look, bool sick, float gx = 0, float gy = 0)
    {
        FaceEye(c, 300 - EyeDx, EyeY, sick ? Palette.Mix(look.Iris, Palette.SteelDeep, 0.6f) : look.Iris, sick, white: true, gx, gy);
        FaceEye(c, 300 + EyeDx, EyeY, look.Iris, sick: false, white: true, gx, gy);
    }

    /// <summary>One eye the size of the portrait's, centred at (x, y): the white (unless white is false) and the iris.</summary>
    private static void FaceEye(SKCanvas c, float x, float y, SKColor iris, bool sick, bool white, float gx = 0, float gy = 0)
    {
        using var shape = Ink.Oval(x, y, EyeRx, EyeRy);
        if (white)
        {
            Ink.Fill(c, shape, sick ? new SKColor(0xFF, 0xD2, 0xD2) : Palette.White);
        }
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        if (sick)
        {
            var rng = new Random(11);
            for (int i = 0; i < 6; i++)
            {
                float a = (float)(rng.NextDouble() * Math.PI * 2);
                using var vein = Ink.Build(b => { b.MoveTo(x + 40 * MathF.Cos(a), y + 48 * MathF.Sin(a)); b.QuadTo(x + 10, y - 4, x + 24 * MathF.Cos(a + 0.6f), y + 26 * MathF.Sin(a + 0.6f)); });
                Ink.Stroke(c, vein, 3, Palette.Alpha(Palette.CoralDeep, 0.8f));
            }
        }
        float ix = x + gx * 13, iy = y + 6 + gy * 14;
        Iris(c, ix, iy, 30, iris);
        if (sick) Ink.Glow(c, ix, iy, 30, Palette.Alpha(Palette.White, 0.55f));
        c.Restore();
        Ink.Outline(c, shape, 5);
    }

    /// <summary>An iris with its pupil and two sparkles.</summary>
    private static void Iris(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using (var paint = new SKPaint { IsAntialias = true })
        {
            // The gradient's centre lies a quarter radius below the iris's, which makes the lower
            // part lighter. For r = 30 the bottom edge is 22.5 from it, or 0.75 of the way out,
            // while the top edge is 37.5 away, past the end, where Clamp holds the darkest shade.
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y + r * 0.25f), r,
                [Palette.Lighten(colour, 0.4f), colour, Palette.Darken(colour, 0.3f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            c.DrawCircle(x, y, r, paint);
        }
        // The floor of 2 keeps the ring visible on small irises: r = 28 would give 1.96, while r =
        // 58 gives about 4.
        using (var ring = Ink.Circle(x, y, r)) Ink.Outline(c, ring, Math.Max(2, r * 0.07f), Palette.Darken(colour, 0.45f));
        using (var pupil = Ink.Circle(x, y, r * 0.48f)) Ink.Fill(c, pupil, new SKColor(0x24, 0x1A, 0x2E));
        // Both sparkles overlap the pupil's edge, so they have to be drawn after it.
        using (var spark = Ink.Circle(x - r * 0.35f, y - r * 0.38f, r * 0.28f)) Ink.Fill(c, spark, Palette.White);
        using (var spark2 = Ink.Circle(x + r * 0.33f, y + r * 0.3f, r * 0.12f)) Ink.Fill(c, spark2, Palette.Alpha(Palette.White, 0.9f));
    }

    /// <summary>A round eyeball seen from the front, iris towards the viewer (no iris for the plain white ball).</summary>
    private static void Eyeball(SKCanvas c, float x, float y, float r, SKColor? iris, bool cloudy)
    {
        using var ball = Ink.Circle(x, y, r);
        using (var paint = new SKPaint { IsAntialias = true })
        {
            // The highlight is up and to the left. The rim's farthest point is about 1.42r from
            // it, just beyond the gradient's 1.4r, so the darkest tone falls at the lower right.
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.4f,
                [Palette.White, new SKColor(0xF4, 0xE4, 0xEC), new SKColor(0xE2, 0xBE, 0xCC)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            // Cast before the ball is filled, so that the ball covers the shadow's inner part. The
            // shadow and the closing outline take the same line width, worked out from the
            // diameter.
            Ink.Shadow(c, ball, Ink.Line(r * 2));
            c.DrawCircle(x, y, r, paint);
        }
        // Clouding is nested here because it veils the iris: with a null iris the cloudy flag has
        // no effect.
        if (iris is { } colour)
        {
            Iris(c, x, y, r * 0.5f, colour);
            if (cloudy) Ink.Glow(c, x, y, r * 0.5f, Palette.Alpha(Palette.White, 0.6f));
        }
        Ink.Gloss(c, ball, 0.3f);
        Ink.Outline(c, ball, Ink.Line(r * 2));
    }

    /// <summary>
    /// While the old eye is away: a soft glowing bubble over the eye, the lid peacefully shut inside it like a
    /// sleeping eye, so the face never shows an eye missing.
    /// </summary>
    private static void EyeOpen(SKCanvas c, PatientLook look)
    {
        float x = (OneEyeW + 60) / 2f, y = (OneEyeH + 40) / 2f;
        Ink.Glow(c, x, y, 88, Palette.Alpha(Palette.Sky, 0.55f));
        using var bubble = Ink.Circle(x, y, 66);
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x - 14, y - 16), 80,
                [Palette.White, new SKColor(0xD8, 0xF1, 0xFF), new SKColor(0xA6, 0xDC, 0xFF)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(bubble, paint);
        }
        // the eye asleep inside: its lid's curve and lashes, soft in the bubble's light
        using (var lid = Ink.Build(b => { b.MoveTo(x - 34, y - 2); b.QuadTo(x, y + 26, x + 34, y - 2); }))
            Ink.Stroke(c, lid, 8, Palette.Alpha(Palette.Ink, 0.75f));
        foreach (float u in new[] { 0.22f, 0.5f, 0.78f })
        {
            float px = x - 34 + 68 * u, py = y - 2 + 2 * u * (1 - u) * 28;
            using var lash = Ink.Build(b => { b.MoveTo(px, py); b.LineTo(px + (u - 0.5f) * 14, py + 12); });
            Ink.Stroke(c, lash, 5, Palette.Alpha(Palette.Ink, 0.75f));
        }
        Ink.Outline(c, bubble, 5, Palette.Alpha(Palette.SkyDeep, 0.9f));
        // the shine of a bubble: a curved highlight and sparkles
        using (var shine = Ink.Build(b => { b.AddArc(new SKRect(x - 52, y - 52, x + 52, y + 52), 200, 70); }))
            Ink.Stroke(c, shine, 8, Palette.Alpha(Palette.White, 0.9f));
        TransplantMarkArt.Sparkle(c, x + 40, y - 42, 13, Palette.White);
        TransplantMarkArt.Sparkle(c, x - 46, y + 38, 9, Palette.Sun);
    }

    /// <summary>The bubble gone dull and dry: pale misty patches on it, which the drops and the dryer clear.</summary>
    private static void EyeCrack(SKCanvas c)
    {
        float x = (OneEyeW + 60) / 2f, y = (OneEyeH + 40) / 2f;
        var rng = new Random(5);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI * 2 / 6 + 0.3f, d = 26 + (float)rng.NextDouble() * 18;
            Ink.Glow(c, x + d * MathF.Cos(a), y + d * MathF.Sin(a), 20 + (float)rng.NextDouble() * 8, Palette.Alpha(new SKColor(0xC8, 0xC2, 0xD6), 0.85f));
        }
    }

    /// <summary>
    /// The new eye in the face: the patient's own eye exactly as the portrait draws the other one (white, iris,
    /// lid line, lashes), with the chosen colour only as a soft lens ring round the iris.
    /// </summary>
    private static void MatchingEye(SKCanvas c, PatientLook look, SKColor lens)
    {
        // the overlay's middle lies on the portrait's (218, 312); the eye's own middle is 6 lower
        float x = OneEyeW / 2f, y = OneEyeH / 2f + 6;
        FacePainter.PaintEye(c, look, new FaceState(Lid: 0.05f), x, y, side: -1);
        using var white = Ink.Oval(x, y, EyeRx, EyeRy);
        c.Save();
        c.ClipPath(white, SKClipOperation.Intersect, true);
        using (var tint = Ink.Circle(x, y + 6, 30)) Ink.Fill(c, tint, Palette.Alpha(lens, 0.18f));
        using (var ring = Ink.Circle(x, y + 6, 28)) Ink.Outline(c, ring, 6, Palette.Alpha(lens, 0.7f));
        c.Restore();
    }

    private static void LensOnEye(SKCanvas c, SKColor tint)
    {
        // Follows the iris's 6-pixel drop in FaceEye; radius 38 then leaves an 8-pixel margin
        // round the iris of radius 30.
        float x = OneEyeW / 2f, y = OneEyeH / 2f + 6;
        using var disc = Ink.Circle(x, y, 38);
        Ink.Fill(c, disc, Palette.Alpha(tint, 0.35f));
        Ink.Outline(c, disc, 4, Palette.Alpha(Palette.Darken(tint, 0.3f), 0.9f));
        Ink.Gloss(c, disc, 0.45f);
    }

    private static void LensIcon(SKCanvas c, SKColor tint)
    {
        using var disc = Ink.Circle(90, 90, 74);
        Ink.Shape(c, disc, Palette.Alpha(tint, 0.8f), 6);
        using var rim = Ink.Circle(90, 90, 56);
        Ink.Outline(c, rim, 4, Palette.Alpha(Palette.White, 0.9f));
        TransplantMarkArt.Sparkle(c, 62, 60, 18, Palette.White);
    }

    /// <summary>
    /// The close-up while the old eye is helped out: the patient's skin and brow round a big glowing bubble nest,
    /// soft and bright, where the old eye lies and the sleepy fluff is swept away; never an open wound.
    /// </summary>
    private static void Socket(SKCanvas c, PatientLook look)
    {
        using (var bg = new SKPaint { IsAntialias = true })
        {
            bg.Shader = SKShader.CreateRadialGradient(new SKPoint(960, 560), 1300,
                [Palette.Lighten(look.Skin, 0.12f), look.Skin, Palette.Darken(look.Skin, 0.12f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1920, 1080, bg);
        }
        using (var brow = Ink.Build(b => { b.MoveTo(540, 150); b.QuadTo(960, 30, 1380, 150); }))
            Ink.Stroke(c, brow, 60, Palette.Darken(look.Hair, 0.1f));
        Ink.Glow(c, 560, 960, 300, Palette.Alpha(Palette.Blush, 0.3f));
        Ink.Glow(c, 960, 560, 460, Palette.Alpha(Palette.Sky, 0.45f));
        using var nest = Ink.Oval(960, 560, 330, 300);
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(900, 500), 380,
                [Palette.White, new SKColor(0xDC, 0xF3, 0xFF), new SKColor(0xA8, 0xDE, 0xFF)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(nest, paint);
        }
        // a soft cushion at the bottom of the bubble, where the eye rests
        using (var cushion = Ink.Oval(960, 700, 250, 110))
            Ink.Fill(c, cushion, Palette.Alpha(Palette.Mint, 0.55f));
        Ink.Outline(c, nest, 9, Palette.SkyDeep);
        using (var shine = Ink.Build(b => b.AddArc(new SKRect(690, 300, 1230, 820), 200, 60)))
            Ink.Stroke(c, shine, 22, Palette.Alpha(Palette.White, 0.85f));
        foreach (var (x, y, r) in new[] { (700f, 330f, 30f), (1250f, 420f, 24f), (1180f, 820f, 20f), (760f, 800f, 16f) })
            TransplantMarkArt.Sparkle(c, x, y, r, Palette.White);
    }

    private static void OldEye(SKCanvas c, PatientLook look)
    {
        EyePainter.Paint(c, CloseUp / 2f, CloseUp / 2f, 500, new EyeLook(Palette.Mix(look.Iris, Palette.SteelDeep, 0.5f), look.Skin, Lashes: look.Lashes, Opening: 1f, Redness: 1f));
    }

    private static void Vein(SKCanvas c)
    {
        using var vein = Ink.Build(b => { b.MoveTo(10, 40); b.CubicTo(90, 0, 200, 70, 310, 30); });
        Ink.Tube(c, vein, 22, Palette.CoralDeep);
    }

    /// <summary>A sleepy puff of grey fluff on the bubble, to be swept away: a little cloud with closed eyes.</summary>
    private static void Plaque(SKCanvas c)
    {
        using var fluff = Ink.Build(b =>
        {
            b.AddCircle(48, 66, 30); b.AddCircle(78, 48, 34); b.AddCircle(106, 66, 28); b.AddCircle(78, 78, 30);
        });
        using var simple = fluff.Simplify() ?? new SKPath(fluff);
        Ink.Shape(c, simple, new SKColor(0xC9, 0xC4, 0xD8), 5);
        foreach (float ex in new[] { 64f, 92f })
        {
            using var eye = Ink.Build(b => { b.MoveTo(ex - 8, 62); b.QuadTo(ex, 70, ex + 8, 62); });
            Ink.Stroke(c, eye, 4, Palette.Ink);
        }
        using var zz = Ink.Build(b => { b.MoveTo(114, 24); b.LineTo(128, 24); b.LineTo(114, 38); b.LineTo(128, 38); });
        Ink.Stroke(c, zz, 4, Palette.Alpha(Palette.Ink, 0.6f));
    }

    private static void Pool(SKCanvas c)
    {
        using var pool = Ink.Oval(210, 150, 190, 120);
        Ink.Shape(c, pool, Palette.Alpha(Palette.Water, 0.9f), 6);
        foreach (var (x, y, r) in new[] { (150f, 120f, 16f), (260f, 170f, 12f), (220f, 100f, 9f) })
        {
            using var bubble = Ink.Circle(x, y, r);
            Ink.Outline(c, bubble, 4, Palette.Alpha(Palette.White, 0.9f));
        }
    }

    // tears, not a runny nose: a shiny blue track running down from the eye above and two bright blue drops with a
    // white shine, in strong colour, as the scene lays them faint (the cotton wipes them fainter still)
    private static void Spot(SKCanvas c)
    {
        using (var track = Ink.Build(b => { b.MoveTo(40, 0); b.QuadTo(30, 20, 36, 34); }))
            Ink.Stroke(c, track, 10, Palette.SkyDeep);
        foreach (var (x, y, r) in new[] { (36f, 56f, 20f), (78f, 44f, 14f) })
        {
            TransplantToolArt.Drop(c, x, y, r, Palette.SkyDeep);
            using var shine = Ink.Oval(x - r * 0.35f, y - r * 0.1f, r * 0.22f, r * 0.4f);
            Ink.Fill(c, shine, Palette.White);
        }
    }

    private static void EyeWrap(SKCanvas c)
    {
        TransplantMarkArt.Sparkle(c, 40, 40, 30, Palette.Sun);
        TransplantMarkArt.Sparkle(c, 260, 80, 26, Palette.Sun);
        TransplantMarkArt.Sparkle(c, 150, 20, 16, Palette.White);
    }

    private static void DryShine(SKCanvas c)
    {
        Ink.Glow(c, 150, 150, 140, Palette.Alpha(Palette.White, 0.55f));
        TransplantMarkArt.Sparkle(c, 90, 80, 36, Palette.White);
        TransplantMarkArt.Sparkle(c, 220, 200, 28, Palette.White);
        TransplantMarkArt.Sparkle(c, 210, 70, 18, Palette.Sun);
    }

    private static void Jar(SKCanvas c, SKColor colour)
    {
        // Holds only glass, label and rim; water, eye and cap are entries of their own, which lets
        // them be layered or moved separately. The rim comes last because it overlaps the glass's
        // top edge.
        using var glass = Ink.RoundRect(20, 40, 240, 270, 60);
        Ink.Fill(c, glass, Palette.Alpha(Palette.Lighten(Palette.Sky, 0.6f), 0.35f));
        Ink.Gloss(c, glass, 0.5f);
        Ink.Outline(c, glass, 7);
        using var label = Ink.RoundRect(70, 230, 140, 54, 18);
        Ink.Flat(c, label, Palette.Cream, 5);
        using var dot = Ink.Circle(140, 257, 16);
        Ink.Flat(c, dot, colour, 3);
        using var rim = Ink.RoundRect(30, 28, 220, 30, 12);
        Ink.Flat(c, rim, Palette.Alpha(Palette.White, 0.7f), 5);
    }

    private static void JarWater(SKCanvas c, SKColor colour)
    {
        // Sized to sit inside the jar's glass: 224 against 240 wide leaves 8 pixels a side, and
        // the corner radius of 52 is the glass's 60 less the same 8.
        using var water = Ink.RoundRect(8, 8, 224, 204, 52);
        Ink.Fill(c, water, Palette.Alpha(Palette.Mix(Palette.Water, colour, 0.35f), 0.7f));
        foreach (var (x, y, r) in new[] { (50f, 60f, 12f), (180f, 90f, 9f), (70f, 160f, 7f), (190f, 170f, 11f) })
        {
            using var bubble = Ink.Circle(x, y, r);
            Ink.Outline(c, bubble, 3, Palette.Alpha(Palette.White, 0.9f));
        }
    }

    private static void JarCap(SKCanvas c)
    {
        using var cap = Ink.RoundRect(10, 10, 270, 60, 24);
        Ink.Shape(c, cap, Palette.Coral, 6);
        for (int i = 0; i < 8; i++)
        {
            // Ridges stand at x = 40 to 250 in steps of 30, leaving 30 pixels clear at both ends
            // of the cap, which spans 10 to 280.
            using var ridge = Ink.Build(b => { b.MoveTo(40 + i * 30, 20); b.LineTo(40 + i * 30, 60); });
            Ink.Stroke(c, ridge, 4, Palette.Alpha(Palette.CoralDeep, 0.8f));
        }
    }

    /// <summary>The back of the new eyeball with its veins: joined counts how many of the four have been joined (0 to 4).</summary>
    private static void VeinJoin(SKCanvas c, int joined)
    {
        const float x = 360, y = 360, r = 250;
        Ink.Glow(c, x, y, r + 60, Palette.Alpha(Palette.White, 0.35f));
        using var ball = Ink.Circle(x, y, r);
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x - 80, y - 80), r * 1.4f,
                [Palette.White, new SKColor(0xF6, 0xE6, 0xEE), new SKColor(0xE6, 0xC2, 0xD0)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            Ink.Shadow(c, ball, 9);
            c.DrawCircle(x, y, r, paint);
        }
        Ink.Gloss(c, ball, 0.3f);
        Ink.Outline(c, ball, 9);
        // Four veins reach in from the sides; a joined one runs on into the ball and gets a heart-shaped stitch.
        var ends = new (float ax, float ay, float bx, float by)[]
        {
            (20, 120, 180, 220), (700, 130, 540, 230), (30, 600, 200, 500), (690, 610, 520, 500),
        };
        for (int i = 0; i < ends.Length; i++)
        {
            var (ax, ay, bx, by) = ends[i];
            bool done = i < joined;
            float gx = done ? x + (bx - x) * 0.35f : bx, gy = done ? y + (by - y) * 0.35f : by;
            using var vein = Ink.Build(b => { b.MoveTo(ax, ay); b.QuadTo((ax + bx) / 2, (ay + by) / 2 + 40, gx, gy); });
            Ink.Tube(c, vein, 26, done ? Palette.Coral : Palette.Lighten(Palette.Coral, 0.45f));
            if (done)
            {
                using var heart = Ink.Heart(bx, by, 44);
                Ink.Flat(c, heart, Palette.Pink, 4);
            }
            else
            {
                using var end = Ink.Circle(bx, by, 16);
                Ink.Outline(c, end, 6, Palette.Alpha(Palette.Ink, 0.5f));
            }
        }
        // the eye looks out of the ball, so it reads as the new eye being made ready, not a ball with strings
        using var iris = Ink.Circle(x, y, 112);
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), 112,
                [Palette.Lighten(Palette.SkyDeep, 0.2f), Palette.SkyDeep, Palette.Darken(Palette.SkyDeep, 0.3f)], [0.3f, 0.75f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(iris, paint);
        }
        Ink.Outline(c, iris, 7);
        using (var pupil = Ink.Circle(x, y, 50)) Ink.Fill(c, pupil, Palette.Ink);
        using (var spark = Ink.Circle(x - 34, y - 38, 24)) Ink.Fill(c, spark, Palette.White);
        using (var spark2 = Ink.Circle(x + 30, y + 30, 10)) Ink.Fill(c, spark2, Palette.Alpha(Palette.White, 0.85f));
        if (joined == 4)
            foreach (var (sx, sy) in new[] { (200f, 120f), (560f, 600f), (600f, 150f) })
                TransplantMarkArt.Sparkle(c, sx, sy, 34, Palette.Sun);
    }
}
