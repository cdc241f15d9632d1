/*
 * Paints the instruments of the transplant scenes and pairs them with their pictures through the
 * list Entries yields. Painters draw in their own picture's pixels from the upper left corner and
 * stack Ink shapes back to front, so a later shape hides the joints of earlier ones. Things with
 * several states or moving pieces have a picture for each: syringe stages, bulb shapes, scissor
 * blades, forceps arms, dial and needle, can and cap. Such pictures share measures, which must be
 * changed together. The only shared state is two read-only colour fields, and nothing has to be
 * called beforehand.
 */
using EyeClinic.Art.Kit;
using EyeClinic.Art.Style;
using EyeClinic.Content;
using SkiaSharp;

namespace EyeClinic.Art.Painters;

/// <summary>
/// The transplant route's instruments: mask, thermometer and its read-out, cuff, bulb and dial, syringe, camera,
/// scissors, knife, dropper, sucker, cotton, dryer, forceps, gel, spray, the eye tubes and their stand.
/// Sizes are in pixels at 100 to a world unit.
/// </summary>
public static class TransplantToolArt
{
    /// <summary>The colours of the new eyes, in eye-tube order: blue, green, amber, violet.</summary>
    public static readonly SKColor[] IrisColours =
    [
        new(0x3C, 0x8C, 0xE8), new(0x3D, 0xB0, 0x6E), new(0xD9, 0x8A, 0x22), new(0x8E, 0x5C, 0xE0),
    ];

    /// <summary>Number of new-eye colours.</summary>
    public static int Colours => IrisColours.Length;

    /// <summary>All instrument painters.</summary>
    public static IEnumerable<PainterEntry> Entries()
    {
        // Enumerating the entries paints nothing: it hands out pictures with the delegates that
        // will paint them.
        yield return new(Pictures.Transplant.OxygenMask, OxygenMask);
        yield return new(Pictures.Transplant.OxygenSmoke, OxygenSmoke);
        yield return new(Pictures.Transplant.Thermometer, c => CommonArt.Thermometer(c, 120, 120, 230, 90));
        yield return new(Pictures.Transplant.ThermMachine, c => Machine(c, 280, 180, Palette.Mint));
        yield return new(Pictures.Transplant.Cuff, Cuff);
        yield return new(Pictures.Transplant.BpMachine, BpMachine);
        yield return new(Pictures.Transplant.BpNeedle, Needle);
        yield return new(Pictures.Transplant.Bulb1, c => Bulb(c, false));
        yield return new(Pictures.Transplant.Bulb2, c => Bulb(c, true));
        for (int k = 1; k <= 3; k++)
        {
            // A for loop has one k for all its rounds, and the lambdas would share it. A painter
            // run after the loop would then see 4, so each round keeps its own copy.
            int stage = k;
            yield return new(Pictures.Transplant.Syringe(k), c => Syringe(c, stage));
        }
        yield return new(Pictures.Transplant.Camera, Camera);
        // The whole pair is made of the same pieces as the two single blades below, at the same
        // coordinates. Only this one has the pin, which comes with ScissorRings.
        yield return new(Pictures.Transplant.Scissors, c => { Blade(c, -1); Blade(c, 1); ScissorRings(c); });
        yield return new(Pictures.Transplant.ScissorBladeTop, c => { Blade(c, -1); ScissorRing(c, -1); });
        yield return new(Pictures.Transplant.ScissorBladeBottom, c => { Blade(c, 1); ScissorRing(c, 1); });
        yield return new(Pictures.Transplant.Snip, c => TransplantMarkArt.Sparkle(c, 45, 45, 40, Palette.Sun));
        yield return new(Pictures.Transplant.Knife, Knife);
        yield return new(Pictures.Transplant.Dropper, Dropper);
        yield return new(Pictures.Transplant.Drop, c => Drop(c, 20, 30, 18, DropBlue));
        yield return new(Pictures.Transplant.Sucker, Sucker);
        // Cotton is laid out for 150 × 140 and enlarged here. The two factors, about 1.467 and
        // 1.464, are nearly equal, so the round puffs stay round; outlines grow with them.
        yield return new(Pictures.Transplant.Cotton, c => { c.Scale(220f / 150f, 205f / 140f); Cotton(c); });
        yield return new(Pictures.Transplant.Dryer, Dryer);
        yield return new(Pictures.Transplant.Forceps, TrayForceps);
        yield return new(Pictures.Transplant.ForcepsTop, c => ForcepsArm(c, up: true));
        yield return new(Pictures.Transplant.ForcepsBottom, c => ForcepsArm(c, up: false));
        yield return new(Pictures.Transplant.Gel, GelTube);
        yield return new(Pictures.Transplant.GelStrip, GelStrip);
        yield return new(Pictures.Transplant.Spray, SprayCan);
        yield return new(Pictures.Transplant.SprayCap, SprayCap);
        yield return new(Pictures.Transplant.Puff, c => Ink.Glow(c, 32, 32, 30, Palette.Alpha(Palette.White, 0.9f)));
        yield return new(Pictures.Transplant.TubeStand, TubeStand);
        for (int i = 0; i < IrisColours.Length; i++)
        {
            // Read here and not inside the lambda: i is shared by all rounds and ends at
            // IrisColours.Length, which would be past the end of the array for a painter run
            // later.
            var colour = IrisColours[i];
            yield return new(Pictures.Transplant.Tube(i), c => Tube(c, colour));
        }
        yield return new(Pictures.Transplant.Slot, Slot);
    }

    private static void OxygenMask(SKCanvas c)
    {
        // The strap goes first so the cup overlaps it. Its control point is above the picture, but
        // the curve itself peaks at y = 25.
        using (var strap = Ink.Build(b => { b.MoveTo(14, 60); b.QuadTo(110, -10, 206, 60); }))
            Ink.Stroke(c, strap, 12, Palette.SkyDeep);
        // Mirrors about x = 110: a point at x on one side has its partner at 220 - x, such as 170
        // and 50. Change both, or the cup goes lopsided.
        using var cup = Ink.Build(b =>
        {
            b.MoveTo(110, 30);
            b.CubicTo(180, 30, 200, 110, 170, 160);
            b.QuadTo(110, 190, 50, 160);
            b.CubicTo(20, 110, 40, 30, 110, 30);
            b.Close();
        });
        Ink.Shape(c, cup, Palette.Lighten(Palette.Sky, 0.45f), 6);
        using var valve = Ink.Circle(110, 112, 26);
        Ink.Shape(c, valve, Palette.Mint, 5);
        // Begins at y = 138, the valve's lower edge (112 + 26), so the hose seems to come out of
        // it.
        using var hose = Ink.Build(b => { b.MoveTo(110, 138); b.QuadTo(116, 170, 100, 188); });
        Ink.Tube(c, hose, 18, Palette.MintDeep);
    }

    private static void OxygenSmoke(SKCanvas c)
    {
        // The four glows overlap, so their white adds up in the middle and thins out at the edges;
        // the blue dots go on top to stay visible.
        foreach (var (x, y, r) in new[] { (60f, 90f, 44f), (100f, 60f, 50f), (145f, 92f, 42f), (100f, 105f, 40f) })
            Ink.Glow(c, x, y, r, Palette.Alpha(Palette.White, 0.85f));
        foreach (var (x, y) in new[] { (70f, 70f), (130f, 64f), (104f, 110f) })
        {
            using var dot = Ink.Circle(x, y, 7);
            Ink.Fill(c, dot, Palette.Alpha(Palette.Sky, 0.7f));
        }
    }

    /// <summary>A machine box with a dark screen, as the read-outs stand beside the patient.</summary>
    public static void Machine(SKCanvas c, float w, float h, SKColor tone)
    {
        // Everything is set from w and h, so callers pick the size, but w must be over 60 and h
        // over 62 or the screen has no area. At 280 × 180 the screen ends at y = 146 and the knobs
        // begin at 147.
        using var box = Ink.RoundRect(8, 8, w - 16, h - 16, 30);
        Ink.Shape(c, box, tone, 6);
        using var screen = Ink.RoundRect(30, 28, w - 60, h - 62, 18);
        Ink.Flat(c, screen, Palette.Screen, 5);
        Ink.Glow(c, w / 2, h / 2 - 8, w * 0.3f, Palette.Alpha(Palette.ScreenGlow, 0.15f));
        foreach (int k in new[] { -1, 1 })
        {
            using var knob = Ink.Circle(w / 2 + k * 30, h - 24, 9);
            Ink.Flat(c, knob, Palette.Sun, 3);
        }
    }

    /// <summary>
    /// Strip and heart are centred on the band at (150, 75). The hose comes last and so runs over
    /// the band's lower edge.
    /// </summary>
    private static void Cuff(SKCanvas c)
    {
        using var band = Ink.RoundRect(10, 20, 280, 110, 46);
        Ink.Shape(c, band, Palette.SkyDeep, 6);
        using var strip = Ink.RoundRect(40, 58, 220, 34, 16);
        Ink.Flat(c, strip, Palette.Lighten(Palette.Sky, 0.3f), 4);
        using var heart = Ink.Heart(150, 75, 34);
        Ink.Flat(c, heart, Palette.Coral, 3);
        using var hose = Ink.Build(b => { b.MoveTo(250, 120); b.QuadTo(285, 140, 290, 148); });
        Ink.Tube(c, hose, 12, Palette.Ink);
    }

    /// <summary>
    /// Draws the dial without its pointer, which is a picture of its own painted by Needle.
    /// </summary>
    private static void BpMachine(SKCanvas c)
    {
        using var box = Ink.RoundRect(10, 10, 240, 260, 40);
        Ink.Shape(c, box, Palette.Lilac, 6);
        using var dial = Ink.Circle(130, 130, 96);
        Ink.Shape(c, dial, Palette.Cream, 6, gloss: false);
        for (int i = 0; i <= 10; i++)
        {
            // Eleven ticks cover 240° in steps of 24°: i = 0 is at 210° (lower left), 5 at 90°
            // (straight up), 10 at -30° (lower right). Angles count anticlockwise here, so the
            // sine is subtracted below, as y grows downwards.
            float a = (210 - i * 24) * MathF.PI / 180f;
            using var tick = Ink.Build(b =>
            {
                b.MoveTo(130 + 72 * MathF.Cos(a), 130 - 72 * MathF.Sin(a));
                b.LineTo(130 + 86 * MathF.Cos(a), 130 - 86 * MathF.Sin(a));
            });
            // Ticks 0, 5 and 10 are thick. Ticks 6 to 8, from 66° to 18° on the right, are green.
            Ink.Stroke(c, tick, i % 5 == 0 ? 7 : 4, i >= 6 && i <= 8 ? Palette.MintDeep : Palette.Ink);
        }
        using var hub = Ink.Circle(130, 130, 12);
        Ink.Flat(c, hub, Palette.Ink, 0);
        using var label = Ink.RoundRect(80, 236, 100, 22, 10);
        Ink.Flat(c, label, Palette.Coral, 3);
    }

    /// <summary>
    /// Drawn upright with the tip at the top, the direction of the dial's tick 5. A turn of 24°
    /// takes it from one tick to the next.
    /// </summary>
    private static void Needle(SKCanvas c)
    {
        using var needle = Ink.Build(b => { b.MoveTo(15, 4); b.LineTo(24, 96); b.LineTo(6, 96); b.Close(); });
        Ink.Flat(c, needle, Palette.CoralDeep, 3);
    }

    private static void Bulb(SKCanvas c, bool squeezed)
    {
        // Squeezing changes only the radii. The centre stays at (60, 110), so the bulb does not
        // jump when the pictures are swapped, and its top, at y = 52 or 60, still overlaps the
        // valve that ends at 72.
        float rx = squeezed ? 34 : 48, ry = squeezed ? 50 : 58;
        using var tube = Ink.Build(b => { b.MoveTo(60, 10); b.LineTo(60, 60); });
        Ink.Tube(c, tube, 12, Palette.Ink);
        using var valve = Ink.RoundRect(44, 48, 32, 24, 8);
        Ink.Flat(c, valve, Palette.Steel, 3);
        using var bulb = Ink.Oval(60, 110, rx, ry);
        Ink.Shape(c, bulb, Palette.Coral, 5);
    }

    /// <summary>
    /// Stages count from 1. Each further stage moves the plunger 40 to the left, towards the
    /// needle; barrel, needle and flange stay where they are.
    /// </summary>
    private static void Syringe(SKCanvas c, int stage)
    {
        // The plunger goes in as the stages go on, and the liquid in the barrel gets less.
        float push = (stage - 1) * 40;
        using var needle = Ink.Build(b => { b.MoveTo(6, 40); b.LineTo(56, 40); });
        Ink.Stroke(c, needle, 5, Palette.SteelDeep);
        using var hub = Ink.RoundRect(50, 30, 20, 20, 5);
        Ink.Flat(c, hub, Palette.Steel, 3);
        using var barrel = Ink.RoundRect(66, 18, 130, 44, 12);
        Ink.Shape(c, barrel, Palette.Lighten(Palette.Sky, 0.6f), 5);
        // The liquid is 120, 64 and 8 long at stages 1, 2 and 3, since each push of 40 takes away
        // 56.
        float liquid = 120 - push * 1.4f;
        // Keeps a sliver or a negative width from being drawn. The three stages in use all pass; a
        // stage 4 would give -48 and an empty barrel.
        if (liquid > 4)
        {
            using var fill = Ink.RoundRect(72, 26, liquid, 28, 8);
            Ink.Fill(c, fill, Palette.Alpha(Palette.Mint, 0.9f));
        }
        for (int i = 0; i < 4; i++)
        {
            using var mark = Ink.Build(b => { b.MoveTo(86 + i * 26, 18); b.LineTo(86 + i * 26, 30); });
            Ink.Stroke(c, mark, 3, Palette.Ink);
        }
        // The rod and thumb rest both hang on px, which is 180, 140 and 100 for the three stages,
        // so they travel as one piece.
        float px = 180 - push;
        using var rod = Ink.RoundRect(px - 40, 34, 96, 12, 5);
        Ink.Flat(c, rod, Palette.Steel, 3);
        using var thumb = Ink.RoundRect(px + 54, 14, 14, 52, 6);
        Ink.Shape(c, thumb, Palette.Coral, 4);
        // Painted after the rod, so the plunger seems to pass through the flange.
        using var flange = Ink.RoundRect(190, 8, 12, 64, 5);
        Ink.Flat(c, flange, Palette.Steel, 3);
    }

    /// <summary>
    /// The top piece overlaps the body by 12 (40 to 52), which closes the joint. Lens and glass
    /// share the centre (110, 98); the highlight sits 10 up and 10 left of it.
    /// </summary>
    private static void Camera(SKCanvas c)
    {
        using var body = Ink.RoundRect(14, 40, 192, 116, 28);
        Ink.Shape(c, body, Palette.Sun, 6);
        using var top = Ink.RoundRect(60, 18, 70, 34, 12);
        Ink.Shape(c, top, Palette.SunDeep, 5);
        using var lens = Ink.Circle(110, 98, 44);
        Ink.Shape(c, lens, Palette.Steel, 6);
        using var glass = Ink.Circle(110, 98, 28);
        Ink.Shape(c, glass, Palette.SkyDeep, 4);
        using var spark = Ink.Circle(100, 88, 8);
        Ink.Fill(c, spark, Palette.White);
        using var flash = Ink.RoundRect(158, 54, 32, 20, 6);
        Ink.Flat(c, flash, Palette.White, 3);
    }

    /// <summary>
    /// Side flips the vertical offsets about the line y = 65. At x = 140 the upper blade covers 55
    /// to 69 and the lower 61 to 75, so they overlap round the pivot at (140, 65).
    /// </summary>
    private static void Blade(SKCanvas c, int side)
    {
        // Blades point left; side −1 the upper one, 1 the lower.
        using var blade = Ink.Build(b =>
        {
            b.MoveTo(8, 65);
            b.QuadTo(70, 65 + side * 22, 140, 65 + side * 10);
            b.LineTo(140, 65 - side * 4);
            b.QuadTo(70, 65 + side * 2, 8, 65);
            b.Close();
        });
        Ink.Shape(c, blade, Palette.Steel, 4);
    }

    private static void ScissorRing(SKCanvas c, int side)
    {
        using var ring = Ink.Oval(190, 65 + side * 32, 40, 26);
        using var hole = Ink.Oval(190, 65 + side * 32, 22, 12);
        // Cutting the small oval out leaves a true opening, through which the background shows;
        // painting a second oval on top would cover it.
        using var shape = ring.Op(hole, SKPathOp.Difference);
        Ink.Shape(c, shape, side < 0 ? Palette.Coral : Palette.Lilac, 5);
        // Starts at the pivot (140, 65), where the blades end, and leads to the ring on the same
        // side: to y = 43 for the upper one, 87 for the lower.
        using var neck = Ink.Build(b => { b.MoveTo(140, 65); b.LineTo(160, 65 + side * 22); });
        Ink.Stroke(c, neck, 12, Palette.SteelDeep);
    }

    /// <summary>
    /// The pin is painted after both rings so that it covers the point where the necks and blades
    /// meet.
    /// </summary>
    private static void ScissorRings(SKCanvas c)
    {
        ScissorRing(c, -1);
        ScissorRing(c, 1);
        using var pin = Ink.Circle(140, 65, 8);
        Ink.Flat(c, pin, Palette.Sun, 3);
    }

    /// <summary>The fluff sweeper (tip left): a soft rounded scoop with a star on a mint handle; nothing sharp.</summary>
    private static void Knife(SKCanvas c)
    {
        using var handle = Ink.RoundRect(110, 16, 134, 28, 13);
        Ink.Shape(c, handle, Palette.Mint, 5);
        // Painted over the handle, which it overlaps from x = 110 to 118, so no gap shows. A
        // corner radius of 22 is half the height and makes both ends half circles.
        using var scoop = Ink.RoundRect(6, 8, 112, 44, 22);
        Ink.Shape(c, scoop, Palette.Sky, 4);
        using var star = Ink.Star(58, 30, 13, 6);
        Ink.Flat(c, star, Palette.Sun, 3);
    }

    private static void Dropper(SKCanvas c)
    {
        using var bulb = Ink.RoundRect(14, 8, 52, 80, 26);
        Ink.Shape(c, bulb, Palette.Coral, 5);
        using var glass = Ink.Build(b => { b.MoveTo(22, 84); b.LineTo(58, 84); b.LineTo(46, 230); b.LineTo(34, 230); b.Close(); });
        Ink.Shape(c, glass, Palette.Lighten(Palette.Sky, 0.6f), 4);
        // The corners follow the taper of the glass: at y = 150 its walls stand at about 27.4 and
        // 52.6, and the liquid spans 28 to 52. Another level needs new x values, or it spills over
        // the wall or leaves a gap.
        using var liquid = Ink.Build(b => { b.MoveTo(28, 150); b.LineTo(52, 150); b.LineTo(46, 226); b.LineTo(34, 226); b.Close(); });
        Ink.Fill(c, liquid, Palette.Alpha(Palette.SkyDeep, 0.7f));
    }

    /// <summary>The clear bright blue of eye drops and tears, so they read as water on the face.</summary>
    public static readonly SKColor DropBlue = new(0x6C, 0xC4, 0xFF);

    /// <summary>A water drop, round at the bottom, centred at (x, y), with a shine on its upper side.</summary>
    public static void Drop(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var drop = Ink.Build(b =>
        {
            // One outline from the tip, 1.5 r above y, to the bottom, 1.3 r below it. With y = 30
            // and r = 18 it runs from 3 to 53.4, so the picture needs 2.8 r in height.
            b.MoveTo(x, y - r * 1.5f);
            b.CubicTo(x + r * 0.3f, y - r * 0.6f, x + r, y - r * 0.2f, x + r, y + r * 0.3f);
            // The right-hand curve ends exactly where this arc begins, at (x + r, y + 0.3 r). The
            // half turn goes down and round to the left side, and false keeps it in the same
            // contour, so the drop fills as one shape.
            b.ArcTo(new SKRect(x - r, y - r * 0.7f, x + r, y + r * 1.3f), 0, 180, false);
            b.CubicTo(x - r, y - r * 0.2f, x - r * 0.3f, y - r * 0.6f, x, y - r * 1.5f);
            b.Close();
        });
        Ink.Shape(c, drop, colour, 3);
        using var shine = Ink.Oval(x - r * 0.38f, y - r * 0.05f, r * 0.2f, r * 0.36f);
        Ink.Fill(c, shine, Palette.Alpha(Palette.White, 0.9f));
    }

    /// <summary>
    /// The tube narrows from 24 to 8 towards the tip at the bottom. The ring is painted last to
    /// hide the joint between bulb and tube.
    /// </summary>
    private static void Sucker(SKCanvas c)
    {
        using var bulb = Ink.Oval(50, 60, 40, 52);
        Ink.Shape(c, bulb, Palette.Lilac, 5);
        using var tube = Ink.Build(b => { b.MoveTo(38, 104); b.LineTo(62, 104); b.LineTo(54, 262); b.LineTo(46, 262); b.Close(); });
        Ink.Shape(c, tube, Palette.Steel, 4);
        using var ring = Ink.RoundRect(30, 100, 40, 16, 7);
        Ink.Flat(c, ring, Palette.LilacDeep, 3);
    }

    private static void Cotton(SKCanvas c)
    {
        // Shadows are off because a later puff would cast one on the puffs already painted and
        // break up the soft heap.
        foreach (var (x, y, r) in new[] { (50f, 80f, 38f), (92f, 66f, 44f), (104f, 96f, 36f), (66f, 104f, 32f) })
        {
            using var puff = Ink.Circle(x, y, r);
            Ink.Shape(c, puff, Palette.White, 4, shadow: false);
        }
        using var ribbon = Ink.RoundRect(40, 20, 70, 22, 10);
        Ink.Flat(c, ribbon, Palette.Pink, 3);
    }

    /// <summary>
    /// Handle, body and nozzle overlap in that order: the body covers the handle's top, and the
    /// nozzle covers the body's left end.
    /// </summary>
    private static void Dryer(SKCanvas c)
    {
        using var handle = Ink.RoundRect(120, 90, 54, 96, 22);
        Ink.Shape(c, handle, Palette.Pink, 5);
        using var body = Ink.RoundRect(40, 20, 180, 100, 48);
        Ink.Shape(c, body, Palette.Lilac, 6);
        using var nozzle = Ink.RoundRect(6, 42, 50, 56, 14);
        Ink.Shape(c, nozzle, Palette.LilacDeep, 5);
        using var fan = Ink.Circle(170, 70, 30);
        Ink.Flat(c, fan, Palette.Cream, 4);
        for (int i = 0; i < 3; i++)
        {
            // The lines lie 18 apart and get 4 shorter at both ends each time: x from 150 to 190,
            // then 154 to 186, then 158 to 182.
            using var wave = Ink.Build(b => { b.MoveTo(150 + i * 4, 50 + i * 18); b.QuadTo(170, 44 + i * 18, 190 - i * 4, 50 + i * 18); });
            Ink.Stroke(c, wave, 4, Palette.LilacDeep);
        }
    }

    /// <summary>
    /// At 0.85 the arms' centre lines run from x = 21.5 at the hooks to 208.5 at the hinge.
    /// </summary>
    private static void TrayForceps(SKCanvas c)
    {
        ForcepsShape(c, 115, 55, 0.85f);
    }

    /// <summary>
    /// Both arms start at the hinge, 110 s right of the centre, and spread to 30 s above and below
    /// it at the left. Lengths and the arms' thickness follow s; the outline widths of hooks and
    /// grip are fixed.
    /// </summary>
    private static void ForcepsShape(SKCanvas c, float cx, float cy, float s)
    {
        foreach (int side in new[] { -1, 1 })
        {
            using var arm = Ink.Build(b =>
            {
                b.MoveTo(cx + 110 * s, cy);
                b.QuadTo(cx, cy + side * 40 * s, cx - 110 * s, cy + side * 30 * s);
            });
            Ink.Tube(c, arm, 16 * s, Palette.Steel);
            using var hook = Ink.Circle(cx - 110 * s, cy + side * 30 * s, 14 * s);
            Ink.Flat(c, hook, Palette.SteelDeep, 3);
        }
        // Comes after the loop to cover the hinge: it spans 70 s to 120 s right of the centre, and
        // the arms meet at 110 s.
        using var grip = Ink.RoundRect(cx + 70 * s, cy - 16 * s, 50 * s, 32 * s, 12 * s);
        Ink.Shape(c, grip, Palette.Mint, 4);
    }

    private static void ForcepsArm(SKCanvas c, bool up)
    {
        // A wide soft holder that cups the bubble over the eye, in a gentle mint rather than a clamp's steel, with a
        // handle off to the right.
        float y = up ? 46 : 24, bend = up ? -26 : 26;
        using var hook = Ink.Build(b => { b.MoveTo(20, y); b.QuadTo(90, y + bend, 160, y); });
        Ink.Tube(c, hook, 24, Palette.Lighten(Palette.Mint, 0.35f));
        using (var tip = Ink.Circle(20, y, 13)) Ink.Flat(c, tip, Palette.Pink, 3);
        using var handle = Ink.Build(b => { b.MoveTo(160, y); b.LineTo(250, y + (up ? -10 : 10)); });
        Ink.Tube(c, handle, 18, Palette.MintDeep);
        using var grip = Ink.RoundRect(206, y - 14 + (up ? -8 : 8), 44, 24, 10);
        Ink.Shape(c, grip, Palette.Mint, 4);
    }

    /// <summary>
    /// The body widens from the cap to the crimp at the right. Cap and crimp are painted over its
    /// ends and hide the bare edges.
    /// </summary>
    private static void GelTube(SKCanvas c)
    {
        using var body = Ink.Build(b => { b.MoveTo(70, 12); b.LineTo(220, 6); b.LineTo(220, 74); b.LineTo(70, 68); b.Close(); });
        Ink.Shape(c, body, Palette.Sky, 5);
        using var crimp = Ink.RoundRect(208, 4, 16, 72, 4);
        Ink.Flat(c, crimp, Palette.SkyDeep, 3);
        using var cap = Ink.RoundRect(10, 24, 64, 32, 10);
        Ink.Shape(c, cap, Palette.Sun, 4);
        using var drop = Ink.Circle(150, 40, 14);
        Ink.Flat(c, drop, Palette.Mint, 3);
    }

    /// <summary>
    /// The corner radius of 16 is half the height, which gives fully round ends. At 0.85 opacity a
    /// little of what lies behind shows through.
    /// </summary>
    private static void GelStrip(SKCanvas c)
    {
        using var strip = Ink.RoundRect(4, 6, 172, 32, 16);
        Ink.Shape(c, strip, Palette.Alpha(Palette.Mint, 0.85f), 3, shadow: false);
    }

    /// <summary>
    /// The neck is drawn in full because the cap is a picture of its own, painted by SprayCap.
    /// </summary>
    private static void SprayCan(SKCanvas c)
    {
        using var can = Ink.RoundRect(16, 60, 88, 180, 26);
        Ink.Shape(c, can, Palette.Mint, 6);
        using var label = Ink.RoundRect(26, 120, 68, 60, 14);
        Ink.Flat(c, label, Palette.Cream, 4);
        // The second MoveTo lifts the pen, so both bars of the plus are one path and one stroke.
        // They cross at (60, 150), the label's centre.
        using var plus = Ink.Build(b => { b.MoveTo(60, 134); b.LineTo(60, 166); b.MoveTo(44, 150); b.LineTo(76, 150); });
        Ink.Stroke(c, plus, 9, Palette.CoralDeep);
        using var neck = Ink.RoundRect(34, 40, 52, 26, 8);
        Ink.Flat(c, neck, Palette.Steel, 4);
    }

    /// <summary>
    /// At 70 wide it is broader than the can's neck of 52, so it can cover the neck when placed
    /// over it.
    /// </summary>
    private static void SprayCap(SKCanvas c)
    {
        using var cap = Ink.RoundRect(10, 8, 70, 36, 12);
        Ink.Shape(c, cap, Palette.Coral, 4);
        using var nozzle = Ink.Circle(18, 22, 6);
        Ink.Flat(c, nozzle, Palette.Ink, 0);
    }

    /// <summary>A test-tube rack: a base, two posts and a top bar with three holes; the middle one waits for the tube, drawn dashed in it.</summary>
    private static void TubeStand(SKCanvas c)
    {
        // Base, posts and bar go in this order: the posts stand 10 into the base, and the bar
        // covers their upper ends.
        using (var base_ = Ink.RoundRect(8, 160, 204, 34, 16)) Ink.Shape(c, base_, Palette.Lilac, 6);
        foreach (float x in new[] { 22f, 174f })
        {
            using var post = Ink.RoundRect(x, 60, 24, 110, 10);
            Ink.Shape(c, post, Palette.LilacDeep, 5, shadow: false);
        }
        using (var bar = Ink.RoundRect(12, 52, 196, 40, 18)) Ink.Shape(c, bar, Palette.Lilac, 6);
        // The dashed outline below is tied to the middle hole: it starts at x = 92 and is 36 wide,
        // so its centre is 110. Move the two together.
        foreach (float x in new[] { 55f, 110f, 165f })
        {
            using var hole = Ink.Oval(x, 70, 20, 9);
            Ink.Fill(c, hole, Palette.Alpha(Palette.Ink, 0.55f));
        }
        // where the tube goes: its outline standing in the middle hole, dashed
        using var ghost = Ink.RoundRect(92, 8, 36, 150, 18);
        using var dash = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Palette.Alpha(Palette.White, 0.95f), PathEffect = SKPathEffect.CreateDash([14, 10], 0) };
        c.DrawPath(ghost, dash);
        using var star = Ink.Star(110, 177, 12, 5);
        Ink.Flat(c, star, Palette.Sun, 3);
    }

    /// <summary>
    /// The tubes differ only in colour, which tints both the liquid and the eye's iris. The liquid
    /// leaves 6 of glass at the sides and bottom, and the cork goes on last to cover the tube's
    /// mouth.
    /// </summary>
    private static void Tube(SKCanvas c, SKColor colour)
    {
        using var glass = Ink.RoundRect(20, 20, 60, 180, 30);
        Ink.Shape(c, glass, Palette.Lighten(Palette.Sky, 0.7f), 5);
        using var liquid = Ink.RoundRect(26, 80, 48, 114, 24);
        Ink.Fill(c, liquid, Palette.Alpha(colour, 0.85f));
        // A little eye floats in the tube, in the tube's colour.
        using var ball = Ink.Circle(50, 128, 20);
        Ink.Flat(c, ball, Palette.White, 3);
        // Iris and pupil share the ball's centre (50, 128). The iris is opaque where the liquid is
        // 0.85, and the white ball keeps the two apart.
        using var iris = Ink.Circle(50, 128, 11);
        Ink.Fill(c, iris, colour);
        using var pupil = Ink.Circle(50, 128, 5);
        Ink.Fill(c, pupil, Palette.Ink);
        using var cork = Ink.RoundRect(16, 6, 68, 28, 10);
        Ink.Shape(c, cork, Palette.Dirt, 4);
    }

    /// <summary>
    /// An empty round plate. The faint ring, 24 inside its edge, is just a line, so the middle
    /// stays free.
    /// </summary>
    private static void Slot(SKCanvas c)
    {
        using var plate = Ink.Circle(125, 125, 112);
        Ink.Shape(c, plate, Palette.Cream, 6);
        using var ring = Ink.Circle(125, 125, 88);
        Ink.Outline(c, ring, 4, Palette.Alpha(Palette.Ink, 0.25f));
    }
}
