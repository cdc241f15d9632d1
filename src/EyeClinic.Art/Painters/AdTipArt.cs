/*
 * Supplies the painters of the eye-care tip pictures and of the two pieces of the eye exercise.
 * Entries pairs catalogue pictures with paint methods, and PainterTable collects the pairs;
 * nothing is drawn until an entry's Paint is called with a canvas. A tip scene runs inside Tile,
 * which draws the frame and calls the scene back under a clip. The scene then paints from back to
 * front, placing a patient through Child and props through the small helpers, so the order of
 * calls decides what covers what. Nothing is kept between paints, and helpers that move or clip
 * the canvas restore it before they return.
 */
using EyeClinic.Art.Kit;
using EyeClinic.Art.Style;
using EyeClinic.Content;
using SkiaSharp;

namespace EyeClinic.Art.Painters;

/// <summary>
/// The eye-care tip pictures of the tip cards and the banner strip ("Ads/tip-…"). Each is a small scene in a
/// rounded frame with one of the patients doing the tip, so a child who cannot read still gets it; they are
/// shown at 440 px on the card and 84 px on the strip, so each has one big idea and a clear silhouette.
/// </summary>
public static class AdTipArt
{
    /// <summary>Width and height of a tip picture.</summary>
    public const int Size = 440;

    // The portrait's head centre, which the scenes place and scale.
    private const float HeadX = FacePainter.Width / 2f, HeadY = 300;
    /// <summary>
    /// Serves both as the outline width and as the shadow argument in Tile.
    /// </summary>
    private const float Frame = 8;

    /// <summary>All tip pictures.</summary>
    public static IEnumerable<PainterEntry> Entries()
    {
        // The methods take a canvas and no language, so the Action<SKCanvas> constructor of
        // PainterEntry is chosen and InLanguage stays null: these pictures look the same in
        // whichever language is shown.
        yield return new(Pictures.Ads.TipBlink, Blink);
        yield return new(Pictures.Ads.TipFar, Far);
        yield return new(Pictures.Ads.TipRub, Rub);
        yield return new(Pictures.Ads.TipOutside, Outside);
        yield return new(Pictures.Ads.TipSun, Sun);
        yield return new(Pictures.Ads.TipDistance, Distance);
        yield return new(Pictures.Ads.TipHands, Hands);
        yield return new(Pictures.Ads.TipSleep, Sleep);
        yield return new(Pictures.Ads.WatchEyes, WatchEyes);
        yield return new(Pictures.Ads.WatchPupil, WatchPupil);
    }

    /// <summary>
    /// The eye exercise's big pair of eyes without their irises, in a friendly face band: the card lays an iris in
    /// each and turns both towards the star, so a child sees what to do, eyes moving and head still.
    /// </summary>
    private static void WatchEyes(SKCanvas c)
    {
        using (var band = Ink.RoundRect(6, 10, 428, 170, 85)) Ink.Shape(c, band, Palette.Lighten(Palette.Sun, 0.35f), 7);
        // The eyes sit 96 px either side of x = 220, the middle of the band (6 + 428 / 2), and at
        // half its height (10 + 170 / 2 = 95).
        foreach (float x in new[] { 124f, 316f })
        {
            using var white = Ink.Oval(x, 95, 82, 62);
            Ink.Shape(c, white, Palette.White, 6, shadow: false, gloss: false);
            foreach (int k in new[] { -1, 0, 1 })
            {
                // The outer lashes run from (x ± 34, 38) to (x ± 44, 18), fanning outwards; the
                // middle one stands straight and higher, from y 32 to y 10, to follow the curve of
                // the eye.
                using var lash = Ink.Build(b => { b.MoveTo(x + k * 34, 38 - (k == 0 ? 6 : 0)); b.LineTo(x + k * 44, 18 - (k == 0 ? 8 : 0)); });
                Ink.Stroke(c, lash, 6, Palette.Ink);
            }
        }
    }

    private static void WatchPupil(SKCanvas c)
    {
        // Iris, pupil and highlight are stacked in that order. The iris spans 4 to 80 on both
        // axes, which leaves room for its outline.
        using (var iris = Ink.Circle(42, 42, 38)) Ink.Shape(c, iris, Palette.SkyDeep, 5, shadow: false);
        using (var pupil = Ink.Circle(42, 42, 18)) Ink.Fill(c, pupil, Palette.Ink);
        using (var spark = Ink.Circle(30, 30, 9)) Ink.Fill(c, spark, Palette.White);
    }

    /// <summary>
    /// The inner c hides the outer one, but both are the same canvas: Tile passes its own on, with
    /// the clip set.
    /// </summary>
    private static void Blink(SKCanvas c) => Tile(c, Palette.Lighten(Palette.Sky, 0.5f), Palette.Lighten(Palette.Mint, 0.4f), c =>
    {
        foreach (var (x, y, r) in new[] { (62f, 70f, 26f), (382f, 96f, 20f), (66f, 352f, 16f) }) CleaningArt.Sparkle(c, x, y, r);
        var look = PatientLook.ForPatient(1);
        var state = new FaceState(Smile: 0.65f, MouthOpen: 0.12f, Lid: 1f, Blush: 0.7f, Brow: 0.5f);
        // The last argument paints in portrait pixels, not tile pixels. With the head centre at
        // (220, 262) and scale 0.6, a mark 150 right of HeadX at y 306 lands at (310, 265.6).
        Child(c, 1, state, 220, 262, 0.6f, portrait =>
        {
            // the face painter shuts the eyes itself (lid 1)
            // Little flutter marks beside the shut eyes: the lids are moving.
            foreach (int side in new[] { -1, 1 })
                foreach (float a in new[] { -38f, -8f, 22f })
                {
                    // The angle is measured from the horizontal and y grows downwards, so -38
                    // points up. Multiplying the cosine by side, and not the sine, mirrors the
                    // marks left and right.
                    float rad = a * MathF.PI / 180f, ox = HeadX + side * 150, oy = 306;
                    using var mark = Ink.Build(b =>
                    {
                        b.MoveTo(ox + side * 10 * MathF.Cos(rad), oy + 10 * MathF.Sin(rad));
                        b.LineTo(ox + side * 36 * MathF.Cos(rad), oy + 36 * MathF.Sin(rad));
                    });
                    Ink.Stroke(portrait, mark, 9, Palette.Ink);
                }
        });
    });

    private static void Far(SKCanvas c) => Tile(c, Palette.Lighten(Palette.Sky, 0.45f), Palette.Sky, c =>
    {
        ShellArt.Cloud(c, 110, 88, 0.36f);
        // Both mountains end in a straight base at y 262. The hill is painted after them so that
        // it can overlap that line.
        Mountain(c, 300, 112, 120, 262, Palette.Lighten(Palette.LilacDeep, 0.35f));
        Mountain(c, 392, 150, 100, 262, Palette.Lighten(Palette.SkyDeep, 0.3f));
        using (var hill = Ink.Oval(330, 320, 210, 84)) Ink.Shape(c, hill, Palette.Mint, 6, shadow: false);
        Tree(c, 326, 218, 0.9f);
        using (var ground = Ink.Oval(120, 470, 270, 120)) Ink.Shape(c, ground, Palette.MintDeep, 6, shadow: false);
        // The gaze is set by hand to point at the tree: (326, 218) is right of and above the head
        // at (128, 300), hence a positive GazeX and a negative GazeY. Moving either one means
        // adjusting the gaze.
        Child(c, 4, new FaceState(Smile: 0.55f, Squint: 0.15f, Blush: 0.5f, Brow: 0.4f, GazeX: 0.9f, GazeY: -0.7f), 128, 300, 0.46f);
    });

    private static void Rub(SKCanvas c) => Tile(c, Palette.Lighten(Palette.Sun, 0.62f), Palette.Lighten(Palette.Coral, 0.55f), c =>
    {
        // The arm and hand are drawn apart from the portrait, so they take skin and shirt from the
        // same patient number that Child gets.
        var look = PatientLook.ForPatient(2);
        Child(c, 2, new FaceState(Smile: 0.25f, Squint: 0.2f, Blush: 0.45f, Brow: -0.2f, GazeX: 0.5f), 150, 250, 0.54f);
        // The hand stops short of the eye, and a soft "no" ring sits round it.
        const float hx = 330, hy = 258;
        // The order hides the joins: the sleeve covers the arm's lower end and the hand its upper
        // end. The far ends lie beyond the tile, which stops at (426, 416), and are cut by the
        // clip.
        using (var arm = Ink.Capsule(hx + 30, hy + 20, 452, 470, 46)) Ink.Shape(c, arm, look.Skin, 5, gloss: false);
        using (var sleeve = Ink.Capsule(440, 450, 500, 520, 84)) Ink.Shape(c, sleeve, look.Shirt, 5);
        // Turning by -78 points the fingers almost straight left, towards the face. With the thumb
        // on the right before the turn, it ends up on top.
        Hand(c, hx, hy, 84, -78, look.Skin, thumbLeft: false);
        NoSign(c, hx - 2, hy + 4, 84);
    });

    private static void Outside(SKCanvas c) => Tile(c, Palette.Lighten(Palette.Sky, 0.4f), Palette.Lighten(Palette.Sky, 0.1f), c =>
    {
        SunDisc(c, 362, 82, 44);
        ShellArt.Cloud(c, 246, 70, 0.28f);
        using (var back = Ink.Oval(110, 410, 250, 110)) Ink.Shape(c, back, Palette.Mint, 6, shadow: false);
        using (var front = Ink.Oval(390, 440, 250, 120)) Ink.Shape(c, front, Palette.MintDeep, 6, shadow: false);
        foreach (var (x, y, petal) in new[] { (52f, 360f, Palette.Pink), (392f, 372f, Palette.White), (344f, 400f, Palette.Sun) })
            ShellArt.Flower(c, x, y, 11, petal);
        var look = PatientLook.ForPatient(3);
        // The kite on its string, held up by the raised hand.
        using (var line = Ink.Build(b => { b.MoveTo(110, 222); b.QuadTo(70, 170, 96, 138); }))
            Ink.Stroke(c, line, 3, Palette.Ink);
        // The string ends at (96, 138), inside the kite, whose lower tip is at y 152, so the kite
        // is painted second and covers that end. The hand, painted last, covers the other end.
        Kite(c, 104, 96);
        // The with expression copies the state and changes the gaze alone, turning the eyes up and
        // left to the kite at (104, 96).
        Child(c, 3, PatientArt.Happy(6) with { GazeX = -0.6f, GazeY = -0.6f }, 256, 300, 0.48f);
        using (var arm = Ink.Capsule(150, 450, 116, 262, 40)) Ink.Shape(c, arm, look.Skin, 5, gloss: false);
        using (var sleeve = Ink.Capsule(152, 470, 142, 390, 60)) Ink.Shape(c, sleeve, look.Shirt, 5);
        Hand(c, 114, 240, 52, -8, look.Skin);
    });

    private static void Sun(SKCanvas c) => Tile(c, Palette.Lighten(Palette.Sun, 0.55f), Palette.Lighten(Palette.Sky, 0.3f), c =>
    {
        SunDisc(c, 82, 84, 50);
        var state = new FaceState(Smile: 0.7f, MouthOpen: 0.2f, Squint: 0.2f, Blush: 0.6f, Brow: 0.3f);
        Child(c, 1, state, 252, 284, 0.52f, portrait =>
        {
            // Glasses and hat go on after the face and in portrait pixels, so they scale with the
            // child. The hat comes last and lies over whatever it meets.
            LensArt.Glasses(portrait, HeadX, 318, 1f, 7);
            Hat(portrait);
        });
    });

    private static void Distance(SKCanvas c) => Tile(c, Palette.Lighten(Palette.Mint, 0.6f), Palette.Lighten(Palette.Mint, 0.35f), c =>
    {
        for (int y = 40; y < 440; y += 70)
            for (int x = y / 70 % 2 == 0 ? 40 : 75; x < 440; x += 70)
            {
                using var dot = Ink.Circle(x, y, 6);
                Ink.Fill(c, dot, Palette.Alpha(Palette.White, 0.6f));
            }
        var look = PatientLook.ForPatient(4);
        Child(c, 4, new FaceState(Smile: 0.55f, Squint: 0.1f, Blush: 0.5f, Brow: 0.3f, GazeX: 0.9f, GazeY: -0.1f), 112, 266, 0.42f);
        // A long arm holds the tablet out; the arrow shows the gap.
        using (var arm = Ink.Capsule(150, 420, 300, 330, 38)) Ink.Shape(c, arm, look.Skin, 5, gloss: false);
        using (var sleeve = Ink.Capsule(130, 440, 190, 400, 62)) Ink.Shape(c, sleeve, look.Shirt, 5);
        // The hand follows the tablet so that its fingers lie over the lower left corner and seem
        // to hold it.
        Tablet(c, 346, 252, -6);
        Hand(c, 300, 318, 48, 20, look.Skin);
        // The arrow runs from x 104 to 354, roughly from the head at 112 to the tablet at 346; its
        // length has to follow if either moves.
        Arrow(c, 104, 116, 250);
    });

    private static void Hands(SKCanvas c) => Tile(c, Palette.Lighten(Palette.Water, 0.45f), Palette.Lighten(Palette.Sky, 0.25f), c =>
    {
        using (var tiles = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Palette.Alpha(Palette.White, 0.7f) })
        {
            for (int x = 70; x < 440; x += 80) c.DrawLine(x, 0, x, 440, tiles);
            for (int y = 60; y < 440; y += 80) c.DrawLine(0, y, 440, y, tiles);
        }
        var look = PatientLook.ForPatient(2);
        Child(c, 2, new FaceState(Smile: 0.75f, MouthOpen: 0.25f, Squint: 0.35f, Blush: 0.6f, Brow: 0.4f, GazeY: 0.5f), 220, 178, 0.4f);
        foreach (int side in new[] { -1, 1 })
        {
            using var arm = Ink.Capsule(220 + side * 80, 470, 220 + side * 52, 390, 44);
            Ink.Shape(c, arm, look.Skin, 5, gloss: false);
        }
        // The two hands mirror each other about x = 220: both thumbs point to the middle, and the
        // tilts of 12 and -12 lean the fingertips together.
        Hand(c, 170, 330, 96, 12, look.Skin, thumbLeft: false);
        Hand(c, 270, 330, 96, -12, look.Skin);
        // Lather on the palms and bubbles floating off.
        foreach (var (x, y, r) in new[] { (160f, 352f, 16f), (182f, 340f, 12f), (176f, 366f, 11f), (262f, 358f, 15f), (282f, 342f, 11f), (248f, 340f, 10f), (220f, 300f, 14f), (220f, 336f, 10f) })
        {
            using var foam = Ink.Circle(x, y, r);
            Ink.Flat(c, foam, Palette.White, 3);
        }
        foreach (var (x, y, r) in new[] { (74f, 300f, 24f), (58f, 214f, 15f), (370f, 276f, 20f), (388f, 200f, 13f), (96f, 384f, 13f), (64f, 110f, 12f), (376f, 118f, 17f), (118f, 150f, 9f) })
            Bubble(c, x, y, r);
        Soap(c, 360, 378);
    });

    private static void Sleep(SKCanvas c) => Tile(c, Palette.Mix(Palette.Screen, Palette.LilacDeep, 0.25f), Palette.Mix(Palette.Screen, Palette.LilacDeep, 0.7f), c =>
    {
        // The fixed seed makes repeated paints give the same sky. The numbers are drawn in the
        // order x, y, radius, so an added or reordered call to rng moves the specks that follow.
        var rng = new Random(11);
        for (int i = 0; i < 14; i++)
        {
            float x = 30 + (float)rng.NextDouble() * 380, y = 24 + (float)rng.NextDouble() * 150;
            using var speck = Ink.Circle(x, y, 2.5f + (float)rng.NextDouble() * 2);
            Ink.Fill(c, speck, Palette.Alpha(Palette.White, 0.7f));
        }
        Moon(c, 84, 82, 46);
        foreach (var (x, y, r) in new[] { (180f, 56f, 16f), (300f, 96f, 12f), (392f, 200f, 13f), (40f, 190f, 11f) })
        {
            using var star = Ink.Star(x, y, r, r * 0.46f);
            Ink.Shape(c, star, Palette.Sun, 3, shadow: false);
        }
        BlockFont.Draw(c, "Z", 330, 40, 9, Palette.White);
        BlockFont.Draw(c, "Z", 376, 92, 6, Palette.Alpha(Palette.White, 0.85f));
        using (var pillow = Ink.RoundRect(54, 190, 330, 150, 70)) Ink.Shape(c, pillow, Palette.Cream, 6);
        var look = PatientLook.ForPatient(3);
        // The child is turned 12 degrees anticlockwise about the head centre, so the head stays at
        // (222, 262) on the pillow whatever the angle.
        Child(c, 3, new FaceState(Smile: 0.45f, Lid: 1f, Blush: 0.65f, Brow: 0.15f), 222, 262, 0.48f, _ => { }, degrees: -12);
        // The blanket up to the chin, with a turned-down edge and a few stars.
        using var blanket = Ink.Build(b =>
        {
            // The outline runs from x -20 to 460 and down to 460, past the tile on three sides, so
            // the clip hides those edges and the wavy top is what shows.
            b.MoveTo(-20, 350);
            b.CubicTo(90, 330, 150, 368, 230, 352);
            b.CubicTo(310, 336, 380, 344, 460, 330);
            b.LineTo(460, 460);
            b.LineTo(-20, 460);
            b.Close();
        });
        Ink.Shape(c, blanket, Palette.Lilac, 7);
        using var fold = Ink.Build(b =>
        {
            // This top edge repeats the blanket's point for point, and the way back is the same
            // curve 40 px lower (350 to 390, 352 to 392, 330 to 370). A change to the blanket's
            // wave has to be made in all three places.
            b.MoveTo(-20, 350);
            b.CubicTo(90, 330, 150, 368, 230, 352);
            b.CubicTo(310, 336, 380, 344, 460, 330);
            b.LineTo(460, 370);
            b.CubicTo(380, 384, 310, 376, 230, 392);
            b.CubicTo(150, 408, 90, 370, -20, 390);
            b.Close();
        });
        Ink.Flat(c, fold, Palette.Lighten(Palette.Lilac, 0.45f), 5);
        foreach (var (x, y) in new[] { (80f, 414f), (200f, 424f), (330f, 410f) })
        {
            using var star = Ink.Star(x, y, 12, 5.5f);
            Ink.Fill(c, star, Palette.Lighten(Palette.Lilac, 0.6f));
        }
    });

    /// <summary>The rounded frame every tip picture sits in: a soft shadow, the scene clipped inside, the outline.</summary>
    private static void Tile(SKCanvas c, SKColor top, SKColor bottom, Action<SKCanvas> scene)
    {
        // Covers x 14 to 426 and y 10 to 416, leaving a margin in the 440 px picture for the
        // outline and the shadow.
        using var tile = Ink.RoundRect(14, 10, 412, 406, 84);
        Ink.Shadow(c, tile, Frame);
        using (var paint = new SKPaint { IsAntialias = true })
        {
            // The gradient's ends, 10 and 416, are the tile's top and bottom; they have to change
            // with the rectangle above.
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 416), [top, bottom], SKShaderTileMode.Clamp);
            c.DrawPath(tile, paint);
        }
        // The saved state confines the clip to the scene. Without the matching Restore it would
        // also cut the outline below.
        c.Save();
        c.ClipPath(tile, SKClipOperation.Intersect, true);
        scene(c);
        c.Restore();
        // Drawn after the scene and outside the clip, so scene shapes that reach the edge do not
        // cover the line and its outer part is not trimmed.
        Ink.Outline(c, tile, Frame);
    }

    /// <summary>Patient n's portrait with the head centre at (x, y), scaled and turned; extra paints over it in portrait pixels.</summary>
    private static void Child(SKCanvas c, int patient, FaceState state, float x, float y, float scale, Action<SKCanvas>? extra = null, float degrees = 0)
    {
        // Canvas calls act on points in reverse order: the head centre first moves to the origin,
        // then the portrait is scaled, turned, and carried to (x, y). That is why scale and
        // rotation pivot on the head.
        c.Save();
        c.Translate(x, y);
        if (degrees != 0) c.RotateDegrees(degrees);
        c.Scale(scale);
        c.Translate(-HeadX, -HeadY);
        FacePainter.Paint(c, PatientLook.ForPatient(patient), state);
        // Runs before Restore, while the portrait's transform is still in force.
        extra?.Invoke(c);
        c.Restore();
    }

    /// <summary>A hand centred on the palm, the fingers pointing along degrees (0 up, clockwise), the palm towards us.</summary>
    private static void Hand(SKCanvas c, float x, float y, float s, float degrees, SKColor skin, bool thumbLeft = true)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        // Multiplying the x offsets by t mirrors thumb, fingers and crease together, so one set of
        // numbers serves both hands.
        float t = thumbLeft ? -1 : 1;
        using var palm = Ink.RoundRect(-0.4f * s, -0.22f * s, 0.8f * s, 0.72f * s, 0.3f * s);
        using var thumb = Ink.Capsule(t * 0.28f * s, 0.28f * s, t * 0.6f * s, -0.02f * s, 0.24f * s);
        // The index finger is next to the thumb; the little finger is the shortest.
        float[] lengths = [0.4f, 0.48f, 0.44f, 0.32f];
        var parts = new List<SKPath> { palm, thumb };
        for (int i = 0; i < 4; i++)
        {
            // Steps across the palm from the thumb's side: 0.3, 0.1, -0.1, -0.3 times t * s, in
            // the order of lengths.
            float fx = t * (0.3f - i * 0.2f) * s;
            // A finger starts at -0.12 s, inside the palm whose top is at -0.22 s, so the union
            // has no gap at the root. The spacing of 0.2 s against a thickness of 0.185 s keeps
            // neighbours apart.
            parts.Add(Ink.Capsule(fx, -0.12f * s, fx, -(0.12f + lengths[i]) * s, 0.185f * s));
        }
        using var hand = Ink.Union([.. parts]);
        // Starts at 2 because palm and thumb, the first two parts, are released by their own
        // using. The fingers have to live until the union has been built.
        for (int i = 2; i < parts.Count; i++) parts[i].Dispose();
        Ink.Shape(c, hand, skin, 5, gloss: false);
        using var crease = Ink.Build(b => { b.MoveTo(t * 0.14f * s, 0.34f * s); b.QuadTo(-t * 0.05f * s, 0.12f * s, t * 0.1f * s, -0.06f * s); });
        Ink.Stroke(c, crease, 3.5f, Palette.Alpha(Palette.Darken(skin, 0.35f), 0.6f));
        c.Restore();
    }

    /// <summary>A soft coral ring with a bar across: "not this", said kindly.</summary>
    private static void NoSign(SKCanvas c, float x, float y, float r)
    {
        // The ring is 15 px thick, so r has to be larger than 15. Op gives null when Skia cannot
        // compute the difference, and an empty path then stands in.
        using var outer = Ink.Circle(x, y, r);
        using var hole = Ink.Circle(x, y, r - 15);
        using var ring = outer.Op(hole, SKPathOp.Difference) ?? new SKPath();
        // 0.7071 is the cosine of 45 degrees. For r = 84, d is 53.7, so the bar ends 76 px from
        // the centre, about the middle of the ring (69 to 84).
        float d = (r - 8) * 0.7071f;
        using var bar = Ink.Capsule(x - d, y - d, x + d, y + d, 15);
        // Merged into one path so that a single outline runs round the sign, with no lines where
        // the bar meets the ring.
        using var sign = Ink.Union(ring, bar);
        Ink.Shape(c, sign, Palette.CoralDeep, 4);
    }

    /// <summary>A tear-shaped water drop, point up.</summary>
    private static void Drop(SKCanvas c, float x, float y, float size)
    {
        using var drop = Ink.Build(b =>
        {
            b.MoveTo(x, y - size * 1.8f);
            b.CubicTo(x + size * 0.9f, y - size * 0.5f, x + size, y + size, x, y + size);
            b.CubicTo(x - size, y + size, x - size * 0.9f, y - size * 0.5f, x, y - size * 1.8f);
            b.Close();
        });
        Ink.Shape(c, drop, Palette.Water, 3, shadow: false);
    }

    private static void Mountain(SKCanvas c, float peakX, float peakY, float halfWidth, float baseY, SKColor tone)
    {
        using var raw = Ink.Build(b => { b.MoveTo(peakX - halfWidth, baseY); b.LineTo(peakX, peakY); b.LineTo(peakX + halfWidth, baseY); b.Close(); });
        using var hill = Ink.Rounded(raw, 14);
        Ink.Shape(c, hill, tone, 5, shadow: false);
        // The cap takes the top k of the height and, by similar triangles, k of the half width, so
        // its outer corners lie on the slopes. A peak at (300, 112) with half width 120 and base
        // 262 puts them at x 264 and 336, y 157.
        float k = 0.3f, h = baseY - peakY;
        using var capRaw = Ink.Build(b =>
        {
            b.MoveTo(peakX, peakY);
            b.LineTo(peakX + halfWidth * k, peakY + h * k);
            // The two inner points rise to 0.8 of the cap's depth, which gives the snow its zigzag
            // lower edge.
            b.LineTo(peakX + halfWidth * k * 0.4f, peakY + h * k * 0.8f);
            b.LineTo(peakX, peakY + h * k);
            b.LineTo(peakX - halfWidth * k * 0.4f, peakY + h * k * 0.8f);
            b.LineTo(peakX - halfWidth * k, peakY + h * k);
            b.Close();
        });
        using var cap = Ink.Rounded(capRaw, 6);
        Ink.Flat(c, cap, Palette.White, 3);
    }

    private static void Tree(SKCanvas c, float x, float y, float s)
    {
        // The trunk goes first because its top, at y + 10 s, reaches into the crown that is
        // painted over it.
        using (var trunk = Ink.RoundRect(x - 11 * s, y + 10 * s, 22 * s, 70 * s, 10 * s)) Ink.Shape(c, trunk, Palette.Dirt, 5, gloss: false);
        using var raw = Ink.Build(b =>
        {
            b.AddCircle(x, y - 22 * s, 36 * s);
            b.AddCircle(x - 32 * s, y + 8 * s, 30 * s);
            b.AddCircle(x + 32 * s, y + 6 * s, 30 * s);
            b.AddCircle(x, y + 18 * s, 30 * s);
        });
        // Simplify merges the four overlapping circles into one contour, so no arcs are outlined
        // inside the crown. If it returns null, a copy of the raw path is used, which can be
        // disposed separately from raw.
        using var crown = raw.Simplify() ?? new SKPath(raw);
        Ink.Shape(c, crown, Palette.MintDeep, 5);
        foreach (var (dx, dy) in new[] { (-22f, 4f), (18f, -20f), (26f, 22f) })
        {
            using var apple = Ink.Circle(x + dx * s, y + dy * s, 6 * s);
            Ink.Flat(c, apple, Palette.CoralDeep, 2.5f);
        }
    }

    private static void SunDisc(SKCanvas c, float x, float y, float r)
    {
        Ink.Glow(c, x, y, r * 2.6f, Palette.Alpha(Palette.Sun, 0.55f));
        for (int i = 0; i < 10; i++)
        {
            // Ten rays at steps of 36 degrees. They start at 1.3 r, clear of the disc: for r = 44
            // they reach from 57.2 to 72.6 px.
            float a = i * MathF.PI / 5;
            using var ray = Ink.Capsule(x + r * 1.3f * MathF.Cos(a), y + r * 1.3f * MathF.Sin(a), x + r * 1.65f * MathF.Cos(a), y + r * 1.65f * MathF.Sin(a), r * 0.2f);
            Ink.Shape(c, ray, Palette.SunDeep, 3, shadow: false, gloss: false);
        }
        using var sun = Ink.Circle(x, y, r);
        Ink.Shape(c, sun, Palette.Sun, 5, shadow: false);
    }

    private static void Kite(SKCanvas c, float x, float y)
    {
        // The tail starts at y + 54, just inside the lower tip at y + 56, and is painted before
        // the kite so that its end is hidden.
        using (var tail = Ink.Build(b => { b.MoveTo(x, y + 54); b.CubicTo(x + 30, y + 90, x - 10, y + 110, x + 26, y + 150); }))
            Ink.Stroke(c, tail, 3, Palette.Ink);
        foreach (var (bx, by, tone) in new[] { (x + 12, y + 86, Palette.Sun), (x + 12, y + 124, Palette.SkyDeep) })
        {
            // The corners are joined crosswise, so the path crosses itself in the middle and makes
            // the two triangles of a bow.
            using var bow = Ink.Build(b => { b.MoveTo(bx - 14, by - 9); b.LineTo(bx + 14, by + 9); b.LineTo(bx + 14, by - 9); b.LineTo(bx - 14, by + 9); b.Close(); });
            using var round = Ink.Rounded(bow, 3);
            Ink.Flat(c, round, tone, 3);
        }
        using var raw = Ink.Build(b => { b.MoveTo(x, y - 56); b.LineTo(x + 40, y - 8); b.LineTo(x, y + 56); b.LineTo(x - 40, y - 8); b.Close(); });
        using var kite = Ink.Rounded(raw, 8);
        Ink.Shape(c, kite, Palette.Coral, 5);
        // The upper right quarter; together with low, the lower left one, it makes a two-colour
        // pattern over the coral.
        using var half = Ink.Build(b => { b.MoveTo(x, y - 56); b.LineTo(x + 40, y - 8); b.LineTo(x, y - 8); b.Close(); });
        c.Save();
        // The quarters have sharp corners while the kite's are rounded, so without this clip the
        // tint would stick out at the tips.
        c.ClipPath(kite, SKClipOperation.Intersect, true);
        Ink.Fill(c, half, Palette.Alpha(Palette.Sun, 0.8f));
        using var low = Ink.Build(b => { b.MoveTo(x, y - 8); b.LineTo(x - 40, y - 8); b.LineTo(x, y + 56); b.Close(); });
        Ink.Fill(c, low, Palette.Alpha(Palette.Sun, 0.8f));
        c.Restore();
        using var spars = Ink.Build(b => { b.MoveTo(x, y - 52); b.LineTo(x, y + 52); b.MoveTo(x - 36, y - 8); b.LineTo(x + 36, y - 8); });
        Ink.Stroke(c, spars, 3, Palette.Alpha(Palette.Ink, 0.7f));
        // Comes last because the tints run right up to the edge and the spars cross them.
        Ink.Outline(c, kite, 5);
    }

    /// <summary>A wide sun hat, in portrait pixels, sitting on the hair.</summary>
    private static void Hat(SKCanvas c)
    {
        using var brim = Ink.Oval(HeadX, 160, 290, 60);
        Ink.Shape(c, brim, Palette.Sun, 8);
        using var crown = Ink.Build(b =>
        {
            b.MoveTo(HeadX - 150, 168);
            // The control points at y 10 are not reached: the crown's top is at (168 + 30 + 30 +
            // 168) / 8 = 49.5.
            b.CubicTo(HeadX - 160, 10, HeadX + 160, 10, HeadX + 150, 168);
            b.QuadTo(HeadX, 186, HeadX - 150, 168);
            b.Close();
        });
        Ink.Shape(c, crown, Palette.Sun, 8);
        using var band = Ink.Build(b =>
        {
            b.MoveTo(HeadX - 152, 122);
            // Both edges of the band sag by the same 10 px in the middle (122 to 132, 160 to 170),
            // so it stays 38 px high and looks wrapped round the crown.
            b.QuadTo(HeadX, 142, HeadX + 152, 122);
            b.LineTo(HeadX + 151, 160);
            b.QuadTo(HeadX, 180, HeadX - 151, 160);
            b.Close();
        });
        Ink.Flat(c, band, Palette.CoralDeep, 6);
        ShellArt.Flower(c, HeadX + 96, 142, 16, Palette.Pink);
    }

    private static void Tablet(SKCanvas c, float x, float y, float degrees)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        using var body = Ink.RoundRect(-62, -84, 124, 168, 22);
        Ink.Shape(c, body, Palette.SkyDeep, 6);
        // Inset by 12 px at the sides and 14 at the top but 22 at the bottom, which leaves the
        // strip that holds the button at y 74.
        using var screen = Ink.RoundRect(-50, -70, 100, 132, 12);
        Ink.Flat(c, screen, Palette.Screen, 4);
        Ink.Glow(c, 0, -18, 46, Palette.Alpha(Palette.ScreenGlow, 0.35f));
        using var star = Ink.Star(0, -20, 26, 12);
        Ink.Shape(c, star, Palette.Sun, 3, shadow: false);
        foreach (float w in new[] { 60f, 40f })
        {
            // The width picks the row: the 60 px line sits at y 26 and the 40 px one below it at y
            // 42.
            float ly = w > 50 ? 26 : 42;
            using var line = Ink.RoundRect(-w / 2, ly, w, 8, 4);
            Ink.Fill(c, line, Palette.ScreenGlow);
        }
        using var button = Ink.Circle(0, 74, 5);
        Ink.Fill(c, button, Palette.Lighten(Palette.SkyDeep, 0.5f));
        c.Restore();
    }

    /// <summary>A double-headed arrow from x to x + length at height y: the gap to keep.</summary>
    private static void Arrow(SKCanvas c, float x, float y, float length)
    {
        const float head = 26, thick = 12;
        // The shaft runs 5.2 px into both heads (20.8 against a head length of 26), so the union
        // joins them without a seam. The length has to exceed 52, or the heads would run into each
        // other.
        using var shaft = Ink.Capsule(x + head * 0.8f, y, x + length - head * 0.8f, y, thick);
        using var heads = Ink.Build(b =>
        {
            b.MoveTo(x, y); b.LineTo(x + head, y - head * 0.8f); b.LineTo(x + head, y + head * 0.8f); b.Close();
            float e = x + length;
            b.MoveTo(e, y); b.LineTo(e - head, y - head * 0.8f); b.LineTo(e - head, y + head * 0.8f); b.Close();
        });
        using var both = Ink.Union(shaft, heads);
        using var arrow = Ink.Rounded(both, 4);
        Ink.Shape(c, arrow, Palette.MintDeep, 4);
    }

    private static void Bubble(SKCanvas c, float x, float y, float r)
    {
        using var bubble = Ink.Circle(x, y, r);
        Ink.Fill(c, bubble, Palette.Alpha(Palette.Water, 0.45f));
        Ink.Outline(c, bubble, 3, Palette.Alpha(Palette.SkyDeep, 0.8f));
        // Skia measures arcs clockwise from the right, so 200 to 260 degrees puts the highlight at
        // the upper left.
        using var shine = Ink.Build(b => b.AddArc(new SKRect(x - r * 0.65f, y - r * 0.65f, x + r * 0.65f, y + r * 0.65f), 200, 60));
        // The floor of 2.5 applies below a radius of about 15.6: a 9 px bubble would otherwise get
        // a line of 1.44, while a 24 px one gets 3.84.
        Ink.Stroke(c, shine, Math.Max(2.5f, r * 0.16f), Palette.White);
    }

    private static void Soap(SKCanvas c, float x, float y)
    {
        using var bar = Ink.RoundRect(x - 46, y - 26, 92, 52, 24);
        Ink.Shape(c, bar, Palette.Pink, 5);
        using var heart = Ink.Heart(x, y + 2, 26);
        Ink.Fill(c, heart, Palette.Lighten(Palette.Pink, 0.55f));
        foreach (var (dx, dy, r) in new[] { (-30f, -32f, 12f), (-8f, -40f, 9f), (16f, -34f, 11f) })
        {
            using var foam = Ink.Circle(x + dx, y + dy, r);
            Ink.Flat(c, foam, Palette.White, 3);
        }
    }

    private static void Moon(SKCanvas c, float x, float y, float r)
    {
        Ink.Glow(c, x, y, r * 2f, Palette.Alpha(Palette.Sun, 0.3f));
        using var disc = Ink.Circle(x, y, r);
        // The bite is shifted right and up, so the crescent opens to the upper right. For r = 46
        // its centre moves by 25.3 and 13.8 px and its radius is 37.7.
        using var bite = Ink.Circle(x + r * 0.55f, y - r * 0.3f, r * 0.82f);
        using var moon = disc.Op(bite, SKPathOp.Difference) ?? new SKPath();
        Ink.Shape(c, moon, Palette.Sun, 5, shadow: false);
    }
}
