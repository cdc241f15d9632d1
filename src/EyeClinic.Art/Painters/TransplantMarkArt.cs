/*
 * Pairs the transplant scenes' pictures with the code that paints them, through the list Entries
 * yields. Backdrops go through Bleed, which shifts the canvas so that a painter works in 1920 ×
 * 1080 coordinates and fills the margin by drawing out to L, T, R and B. The smaller pictures draw
 * straight from their own upper left corner. Painters build shapes with Ink and lay them back to
 * front, so the order of the calls decides what covers what. The badge also takes a language,
 * because its words are painted into the picture. Sparkle is shared by several painters here and
 * by the instruments' snip picture.
 */
using EyeClinic.Art.Kit;
using EyeClinic.Art.Style;
using EyeClinic.Art.Text;
using EyeClinic.Content;
using EyeClinic.Content.Words;
using SkiaSharp;

namespace EyeClinic.Art.Painters;

/// <summary>
/// The transplant route's rooms and helpers: the operating room, the lab table and the cloth of the close-ups,
/// the two trays, the hand tray, the target markers and the hint pictures.
/// </summary>
public static class TransplantMarkArt
{
    /// <summary>All room and marker painters.</summary>
    public static IEnumerable<PainterEntry> Entries()
    {
        // painted with a margin round the 1920 × 1080 middle, so a 21:9 or 4:3 window shows more room, never a cut one
        yield return new(Pictures.Transplant.Room, c => Bleed(c, Room));
        yield return new(Pictures.Transplant.Lab, c => Bleed(c, Lab));
        // Cloth needs a tone besides the canvas, so a second lambda supplies it and leaves the
        // one-argument shape that Bleed expects.
        yield return new(Pictures.Transplant.Cloth, c => Bleed(c, cv => Cloth(cv, Palette.Mint)));
        // the tray round the one instrument on its plate, and a taller one for a column of eye tubes or lenses
        yield return new(Pictures.Transplant.TrayPurple, c => Tray(c, Palette.Lilac, Pictures.Transplant.TrayPurple.Width, Pictures.Transplant.TrayPurple.Height));
        yield return new(Pictures.Transplant.TrayYellow, c => Tray(c, Palette.Sun, Pictures.Transplant.TrayYellow.Width, Pictures.Transplant.TrayYellow.Height));
        // Same painter and same tone as the short tray. The size is read from the picture, so the
        // cabinet follows when the picture's width or height is changed.
        yield return new(Pictures.Transplant.TrayPurpleTall, c => Tray(c, Palette.Lilac, Pictures.Transplant.TrayPurpleTall.Width, Pictures.Transplant.TrayPurpleTall.Height));
        yield return new(Pictures.Transplant.TrayYellowTall, c => Tray(c, Palette.Sun, Pictures.Transplant.TrayYellowTall.Width, Pictures.Transplant.TrayYellowTall.Height));
        // From here on there is no Bleed: coordinates count from the picture's own corner, and a
        // shape outside its size is cut off.
        yield return new(Pictures.Transplant.Marker, Marker);
        yield return new(Pictures.Transplant.Arrow, Arrow);
        yield return new(Pictures.Transplant.Tap, Tap);
        yield return new(Pictures.Transplant.Rub, Rub);
        yield return new(Pictures.Transplant.HandTray, HandTray);
        yield return new(Pictures.Transplant.Dish, Dish);
        // The one painter here with a language argument, since its picture differs from language
        // to language.
        yield return new(Pictures.Transplant.GoodJob, (c, l) => GoodJob(c, l));
    }

    /// <summary>The composition's corners once the margin is added: it runs from (L, T) to (R, B).</summary>
    private const float MarginX = (ShellArt.BleedW - 1920) / 2f, MarginY = (ShellArt.BleedH - 1080) / 2f;
    /// <summary>
    /// R - L comes to ShellArt.BleedW and B - T to ShellArt.BleedH. If BleedW were 2520, MarginX
    /// would be 300, L would be -300 and R 2220.
    /// </summary>
    private const float L = -MarginX, T = -MarginY, R = 1920 + MarginX, B = 1080 + MarginY;

    /// <summary>
    /// Moves the origin to the corner of the 1920 × 1080 middle, so (L, T) lands on the picture's
    /// pixel (0, 0). Save and Restore keep the shift from reaching whatever is drawn on the canvas
    /// afterwards.
    /// </summary>
    private static void Bleed(SKCanvas c, Action<SKCanvas> paint)
    {
        c.Save();
        c.Translate(MarginX, MarginY);
        paint(c);
        c.Restore();
    }

    /// <summary>A four-pointed twinkle of radius r.</summary>
    public static void Sparkle(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var star = Ink.Star(x, y, r, r * 0.28f, 0);
        using var four = Ink.Build(b =>
        {
            // Four curves join the tips at distance r. Their control points lie just 0.12 r from
            // the centre on both axes, which pulls the sides in: halfway between two tips the edge
            // is 0.31 r out on each axis, about 10.5 for r = 34.
            b.MoveTo(x, y - r);
            b.QuadTo(x + r * 0.12f, y - r * 0.12f, x + r, y);
            b.QuadTo(x + r * 0.12f, y + r * 0.12f, x, y + r);
            b.QuadTo(x - r * 0.12f, y + r * 0.12f, x - r, y);
            b.QuadTo(x - r * 0.12f, y - r * 0.12f, x, y - r);
            b.Close();
        });
        // Ink.Line is given the star's full width, 2r, so the outline is worked out from the size
        // instead of being fixed.
        Ink.Flat(c, four, colour, Ink.Line(r * 2));
    }

    /// <summary>
    /// Paints from the back forwards: wall, tiles, floor, lamp, twinkles, furniture, and last the
    /// light over everything.
    /// </summary>
    private static void Room(SKCanvas c)
    {
        using (var wall = new SKPaint { IsAntialias = true })
        {
            // The gradient spans the middle's height, 0 to 1080. Clamp carries its end colours on
            // into the margin above and below.
            wall.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 1080),
                [Palette.Lighten(Palette.Mint, 0.55f), Palette.Lighten(Palette.Mint, 0.3f)], [0f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(L, T, R - L, B - T, wall);
        }
        // Big soft tiles and a friendly operating lamp over the patient.
        for (int x = -480; x < 2400; x += 240)
            for (int y = -240; y < 820; y += 240)
            {
                // Tiles sit on a 240 grid and are inset by 12 on every side, which leaves 24
                // between neighbours. The last row begins at y = 720 and reaches below 820, where
                // the floor is painted over it.
                using var tile = Ink.RoundRect(x + 12, y + 12, 216, 216, 30);
                Ink.Fill(c, tile, Palette.Alpha(Palette.White, 0.22f));
            }
        // The floor runs 40 past both sides and 60 past the bottom, so its rounded corners of
        // radius 40 fall outside the picture and just a straight top edge at 820 shows.
        using (var floor = Ink.RoundRect(L - 40, 820, R - L + 80, B - 820 + 60, 40)) Ink.Shape(c, floor, Palette.Lighten(Palette.Sky, 0.35f), 8, gloss: false);
        using (var arm = Ink.Build(b => { b.MoveTo(820, T); b.LineTo(820, 90); })) Ink.Tube(c, arm, 26, Palette.SteelDeep);
        // The curve does not reach its control point at y = 40: the top of the dome comes at y =
        // 105, halfway between that and the rim at 170.
        using (var lamp = Ink.Build(b => { b.MoveTo(640, 170); b.QuadTo(820, 40, 1000, 170); b.Close(); })) Ink.Shape(c, lamp, Palette.Sun, 8);
        Ink.Glow(c, 820, 230, 260, Palette.Alpha(Palette.Sun, 0.3f));
        foreach (var (x, y) in new[] { (160f, 150f), (1500f, 120f), (1700f, 640f), (230f, 700f) })
            Sparkle(c, x, y, 34, Palette.Alpha(Palette.White, 0.8f));
        // The shadow goes down before the plant and shares its x and base. At x = -160 both stand
        // in the left margin, out of the way of the 1920-wide middle.
        RoomArt.FloorShadow(c, -160, 1000, 260);
        RoomArt.Plant(c, -160, 1000, 1.1f);
        // left of the middle: the instrument tray stands at the right edge and would cut a clock there
        RoomArt.Clock(c, -170, 330, 90);
        // Comes last so that it falls on everything before it. 820 is the floor's top edge and has
        // to move with it; Lab passes its table's edge, 700, in the same way.
        RoomArt.Light(c, L, T, R, B, 820);
    }

    /// <summary>
    /// Built like Room, with a table from y = 700 in place of the floor.
    /// </summary>
    private static void Lab(SKCanvas c)
    {
        using (var wall = new SKPaint { IsAntialias = true })
        {
            wall.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 1080),
                [Palette.Lighten(Palette.Sky, 0.55f), Palette.Lighten(Palette.Sky, 0.25f)], [0f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(L, T, R - L, B - T, wall);
        }
        using (var shelf = Ink.RoundRect(120, 180, 700, 36, 16)) Ink.Shape(c, shelf, Palette.Sun, 6);
        // The bottles reach from y = 90 to 184, 4 past the shelf's top at 180, and are painted
        // after it, so they stand on it without a gap.
        foreach (var (x, col) in new[] { (200f, Palette.Coral), (330f, Palette.Mint), (460f, Palette.Lilac), (590f, Palette.Sky) })
        {
            using var bottle = Ink.RoundRect(x, 90, 80, 94, 24);
            Ink.Shape(c, bottle, col, 5);
        }
        using (var table = Ink.RoundRect(L - 40, 700, R - L + 80, B - 700 + 60, 50)) Ink.Shape(c, table, Palette.Cream, 8, gloss: false);
        // A strip 40 high along the table's top, with the same left end, width and top as the
        // table; change them together.
        using (var edge = Ink.RoundRect(L - 40, 700, R - L + 80, 40, 20)) Ink.Flat(c, edge, Palette.Lighten(Palette.SunDeep, 0.3f), 6);
        foreach (var (x, y) in new[] { (1500f, 200f), (1700f, 420f), (1000f, 140f) })
            Sparkle(c, x, y, 30, Palette.Alpha(Palette.White, 0.8f));
        // The clock at x = 2080 and the drawing at x = -290 are placed in the side margins, beyond
        // the middle's 0 to 1920.
        RoomArt.Clock(c, 2080, 250, 90);
        RoomArt.Drawing(c, -290, 160, 250, 210, 1);
        RoomArt.Light(c, L, T, R, B, 700);
    }

    private static void Cloth(SKCanvas c, SKColor tone)
    {
        using (var bg = new SKPaint { IsAntialias = true })
        {
            // The corners of the 1920 × 1080 middle are about 1101 from its centre, inside the
            // radius of 1200, so the shading runs right across it. Beyond 1200 Clamp keeps the
            // darker end colour.
            bg.Shader = SKShader.CreateRadialGradient(new SKPoint(960, 540), 1200,
                [Palette.Lighten(tone, 0.45f), Palette.Lighten(tone, 0.1f)], [0f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(L, T, R - L, B - T, bg);
        }
        // Starts at -2 and ends at 10 to cover the margins too: the folds' ends run from x = -560
        // to 2320. Halfway down, a fold bows 60 to the right of its ends.
        for (int i = -2; i < 11; i++)
        {
            using var fold = Ink.Build(b => { b.MoveTo(i * 240 - 80, T); b.QuadTo(i * 240 + 40, 540, i * 240 - 80, B); });
            Ink.Stroke(c, fold, 10, Palette.Alpha(Palette.White, 0.18f));
        }
    }

    // a rounded cabinet just round what it holds, a soft well in its middle where the plate lies, screws at its ends
    private static void Tray(SKCanvas c, SKColor tone, float w, float h)
    {
        // Measures are taken from w and h, so one method serves short and tall trays. The cabinet
        // keeps 8 free at the top and sides and 12 at the bottom.
        using var panel = Ink.RoundRect(8, 8, w - 16, h - 20, 56);
        Ink.Shape(c, panel, tone, 8);
        using var well = Ink.RoundRect(28, 34, w - 56, h - 72, 44);
        Ink.Fill(c, well, Palette.Alpha(Palette.White, 0.3f));
        foreach (float y in new[] { 22f, h - 34 })
        {
            using var dot = Ink.Circle(w / 2, y, 7);
            Ink.Fill(c, dot, Palette.Alpha(Palette.White, 0.55f));
        }
    }

    private static void Marker(SKCanvas c)
    {
        // A bright dashed ring with a glow: "bring it here".
        Ink.Glow(c, 110, 110, 100, Palette.Alpha(Palette.Sun, 0.35f));
        // The round caps add half the stroke width, 7, to both ends of a dash, so 26 on and 20 off
        // looks like 40 on and 6 off.
        using var ring = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = Palette.SunDeep,
            StrokeCap = SKStrokeCap.Round, PathEffect = SKPathEffect.CreateDash([26, 20], 0),
        };
        c.DrawCircle(110, 110, 86, ring);
        // Same centre and radius as the dashed ring, painted over it: a thin pale line along the
        // dashes' middle that also bridges the gaps.
        using var inner = Ink.Circle(110, 110, 86);
        Ink.Outline(c, inner, 3, Palette.Alpha(Palette.White, 0.8f));
        Sparkle(c, 110, 110, 24, Palette.Alpha(Palette.White, 0.9f));
    }

    /// <summary>
    /// Points down to its tip at (65, 160) and mirrors about x = 65: a shaft 50 wide under a head
    /// 114 wide. Rounding comes after the path is closed, so it softens the corners of the whole
    /// outline.
    /// </summary>
    private static void Arrow(SKCanvas c)
    {
        using var arrow = Ink.Build(b =>
        {
            b.MoveTo(40, 10); b.LineTo(90, 10); b.LineTo(90, 90); b.LineTo(122, 90);
            b.LineTo(65, 160); b.LineTo(8, 90); b.LineTo(40, 90); b.Close();
        });
        Ink.Shape(c, Ink.Rounded(arrow, 10), Palette.Sun, 6);
    }

    /// <summary>
    /// The fingertip's curve tops out at (50, 37), close to the ring's centre at (50, 40). Move the
    /// two together, or the ring no longer marks the spot being touched.
    /// </summary>
    private static void Tap(SKCanvas c)
    {
        // A pointing finger with rings under its tip.
        using var ring = Ink.Circle(50, 40, 32);
        Ink.Outline(c, ring, 6, Palette.Alpha(Palette.White, 0.9f));
        using var hand = Ink.Build(b =>
        {
            b.MoveTo(38, 44); b.LineTo(38, 110); b.QuadTo(30, 100, 20, 106); b.QuadTo(24, 140, 60, 162);
            b.LineTo(120, 162); b.QuadTo(138, 130, 132, 100); b.LineTo(132, 84); b.QuadTo(120, 74, 108, 84);
            b.QuadTo(96, 70, 84, 80); b.QuadTo(72, 68, 62, 78); b.LineTo(62, 44); b.QuadTo(50, 30, 38, 44); b.Close();
        });
        Ink.Shape(c, hand, Palette.Cream, 5);
    }

    private static void Rub(SKCanvas c)
    {
        // Two curved arrows going round: "rub here".
        foreach (int k in new[] { 0, 1 })
        {
            float start = k * 180f;
            // Angles run clockwise from the right, as y grows downwards. The arcs cover 20° to
            // 150° and 200° to 330°, which leaves two gaps of 50°.
            using var arc = Ink.Build(b => b.ArcTo(new SKRect(30, 30, 190, 190), start + 20, 130, true));
            Ink.Stroke(c, arc, 16, Palette.SunDeep);
            // start + 150 is the angle where the arc ends (20 + 130), and 80 is half the arc's box
            // of 160. For k = 0 the head lands at about (40.7, 150).
            float a = (start + 150) * MathF.PI / 180f;
            float x = 110 + 80 * MathF.Cos(a), y = 110 + 80 * MathF.Sin(a);
            using var head = Ink.Circle(x, y, 16);
            Ink.Flat(c, head, Palette.Sun, 4);
        }
    }

    /// <summary>
    /// The order makes the grip: the glove lies behind the dish and the fingers, painted last, come
    /// over its rim.
    /// </summary>
    private static void HandTray(SKCanvas c)
    {
        // A gloved hand holding a round dish, the dish's well on the left.
        using var glove = Ink.Build(b =>
        {
            b.MoveTo(250, 170); b.QuadTo(300, 120, 380, 130); b.QuadTo(416, 150, 410, 190);
            b.QuadTo(380, 226, 300, 222); b.QuadTo(260, 216, 250, 170); b.Close();
        });
        Ink.Shape(c, glove, Palette.Sky, 6);
        using var dish = Ink.Oval(190, 150, 180, 62);
        Ink.Shape(c, dish, Palette.Steel, 7);
        using var well = Ink.Oval(190, 142, 130, 38);
        Ink.Fill(c, well, Palette.Alpha(Palette.Cream, 0.9f));
        Ink.Outline(c, well, 4, Palette.Alpha(Palette.Ink, 0.4f));
        foreach (int k in new[] { 0, 1, 2 })
        {
            // Fingers are 22 wide and 22 apart, so they touch, and each one starts 4 higher than
            // the one before: 112, 108, 104.
            using var finger = Ink.RoundRect(330 + k * 22, 112 - k * 4, 22, 44, 10);
            Ink.Shape(c, finger, Palette.Sky, 4, shadow: false);
        }
    }

    /// <summary>
    /// The dish without the hand. Its x measures match HandTray's, centre 190 with half-widths 180
    /// and 130, and here too the well sits 8 above the dish's centre.
    /// </summary>
    private static void Dish(SKCanvas c)
    {
        using var dish = Ink.Oval(190, 70, 180, 54);
        Ink.Shape(c, dish, Palette.Lighten(Palette.Lilac, 0.3f), 7);
        using var well = Ink.Oval(190, 62, 130, 32);
        Ink.Fill(c, well, Palette.Alpha(Palette.White, 0.7f));
    }

    /// <summary>The words on the transplant's badge, inside its rounded ends.</summary>
    public static readonly WordSpace GoodJobWords = new(Pictures.Transplant.GoodJob, Say.WellDone, new SKRect(62, 52, 458, 188), 44);

    private static void GoodJob(SKCanvas c, Language language)
    {
        // GoodJobWords depends on this shape. Its box lies 52 in from the sides and 32 from top
        // and bottom, so its corners are about 69 from the centre of the 90 rounding and stay
        // inside the badge.
        using var badge = Ink.RoundRect(10, 20, 500, 200, 90);
        Ink.Shape(c, badge, Palette.Sun, 8);
        PaintedWords.Paint(c, GoodJobWords, language, Palette.Ink);
        Sparkle(c, 40, 30, 30, Palette.White);
        Sparkle(c, 480, 200, 26, Palette.White);
    }
}
