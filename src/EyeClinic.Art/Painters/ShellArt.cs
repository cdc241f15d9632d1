using EyeClinic.Art.Kit;
using EyeClinic.Art.Style;
using EyeClinic.Art.Text;
using EyeClinic.Content;
using EyeClinic.Content.Words;
using SkiaSharp;

namespace EyeClinic.Art.Painters;

/// <summary>The shell's pictures: splash logo, backgrounds, buttons and icons.</summary>
public static class ShellArt
{
    /// <summary>All shell painters.</summary>
    public static IEnumerable<PainterEntry> Entries()
    {
        yield return new(Pictures.Splash.Logo, (c, l) => Logo(c, l));
        yield return new(Pictures.Backgrounds.Main, c => Bleed(c, MainBackground));
        yield return new(Pictures.Backgrounds.Room, c => Bleed(c, RoomBackground));
        yield return new(Pictures.Backgrounds.Splash, c => Bleed(c, SplashBackground));
        yield return new(Pictures.Backgrounds.Selection, c => Bleed(c, SelectionBackground));
        yield return new(Pictures.Common.WallChart, WallChart);
        yield return new(Pictures.Common.WallWindow, WallWindow);
        yield return new(Pictures.UI.Link, c => { using var b = Ink.RoundRect(8, 8, 404, 128, 56); Ink.Shape(c, b, Palette.Cream, 7); });
        yield return new(Pictures.Menu.Machine, Machine);
        yield return new(Pictures.UI.Button, c => { using var b = Ink.RoundRect(8, 8, 404, 128, 56); Ink.Shape(c, b, Palette.Sun, 7); });
        yield return new(Pictures.UI.ButtonRound, c => RoundBase(c, Palette.Sky));
        yield return new(Pictures.UI.Popup, Popup);
        yield return new(Pictures.UI.Banner, Banner);
        yield return new(Pictures.UI.Close, c => Icon(c, 120, Palette.CoralDeep, Cross));
        yield return new(Pictures.UI.Tick, c => Icon(c, 120, Palette.MintDeep, (cv, s) => { using var t = Ink.TickPath(s * 0.12f, s * 0.1f, s * 0.76f); Ink.Shape(cv, t, Palette.White, 4, shadow: false); }));
        yield return new(Pictures.UI.Play, c => Icon(c, 200, Palette.MintDeep, Play));
        yield return new(Pictures.UI.Home, c => Icon(c, 140, Palette.SkyDeep, Home));
        yield return new(Pictures.UI.Door, c => Icon(c, 140, Palette.LilacDeep, Door));
        yield return new(Pictures.UI.Leave, Leave);
        yield return new(Pictures.UI.Pause, c => Icon(c, 140, Palette.SkyDeep, Pause));
        yield return new(Pictures.UI.Settings, c => Icon(c, 140, Palette.SunDeep, Gear));
        yield return new(Pictures.UI.MusicOn, c => Icon(c, 140, Palette.Coral, (cv, s) => Note(cv, s, off: false)));
        yield return new(Pictures.UI.MusicOff, c => Icon(c, 140, Palette.SteelDeep, (cv, s) => Note(cv, s, off: true)));
        yield return new(Pictures.UI.Next, c => Icon(c, 120, Palette.SunDeep, (cv, s) => Arrow(cv, s, 1)));
        yield return new(Pictures.UI.Prev, c => Icon(c, 120, Palette.SunDeep, (cv, s) => Arrow(cv, s, -1)));
        yield return new(Pictures.UI.Video, c => Icon(c, 96, Palette.CoralDeep, Video));
        yield return new(Pictures.UI.Lock, Lock);
        yield return new(Pictures.UI.Star, c => { using var s = Ink.Star(60, 62, 54, 26); Ink.Shape(c, s, Palette.Sun, 6); });
        yield return new(Pictures.UI.LoadingLens, LoadingLens);
        yield return new(Pictures.UI.EyeBlur, EyeBlur);
    }

    /// <summary>
    /// Full-screen pictures are 2560 × 1440: the 1920 × 1080 composition in the middle (what scenes line things up
    /// with) and a margin of wall, sky and floor round it that shows on 4:3 and 21:9 windows.
    /// </summary>
    public const int BleedW = 2560, BleedH = 1440;

    /// <summary>The margin on each side of the composition.</summary>
    private const float MarginX = (BleedW - 1920) / 2f, MarginY = (BleedH - 1080) / 2f;

    /// <summary>The composition's own coordinates run from (L, T) to (R, B) once the margin is added.</summary>
    private const float L = -MarginX, T = -MarginY, R = 1920 + MarginX, B = 1080 + MarginY;

    /// <summary>
    /// Moves the origin to (320, 180), half of what 2560 × 1440 has over 1920 × 1080. In the
    /// painter's coordinates the picture then runs from (-320, -180) to (2240, 1260), and a
    /// background must cover all of that to leave no clear margin. Save and Restore keep the shift
    /// from outliving the call.
    /// </summary>
    private static void Bleed(SKCanvas c, Action<SKCanvas> paint)
    {
        c.Save();
        c.Translate(MarginX, MarginY);
        paint(c);
        c.Restore();
    }

    /// <summary>The logo's smaller second line, under the first.</summary>
    public static readonly WordSpace LogoBottom = new(Pictures.Splash.Logo, Say.LogoBottom, new SKRect(372, 234, 836, 350), 60, WordLook.Lettering);

    /// <summary>
    /// The logo's big first line, right of the eye and the cross. A short word is painted big; a long one may come
    /// down to the second line's size, never below it.
    /// </summary>
    public static readonly WordSpace LogoTop = new(Pictures.Splash.Logo, Say.LogoTop, new SKRect(370, 62, 826, 226), 90, WordLook.Lettering,
        Smallest: LogoBottom.CapHeight / 90f);

    private static void Logo(SKCanvas c, Language language)
    {
        using var badge = Ink.RoundRect(16, 30, 868, 440, 110);
        Ink.Shape(c, badge, Palette.Sky, 9);
        using var inner = Ink.RoundRect(46, 58, 808, 384, 86);
        Ink.Flat(c, inner, Palette.Cream, 7);
        // A friendly big eye with a doctor's cross beside the words.
        LogoEye(c, 215, 250, 130, 8);
        // up and to the left, clear of a long first line that fills its box
        DoctorCross(c, 304, 104, 70, 6);
        // the stars behind the words, which a long name may reach
        foreach (var (x, y, r) in new[] { (78f, 96f, 22f), (820f, 88f, 18f), (840f, 410f, 24f), (380f, 420f, 16f) })
        {
            using var star = Ink.Star(x, y, r, r * 0.46f);
            Ink.Shape(c, star, Palette.Sun, 4, shadow: false);
        }
        SKColor[] colours = [Palette.CoralDeep, Palette.SunDeep, Palette.MintDeep, Palette.SkyDeep, Palette.LilacDeep, Palette.Coral];
        PaintedWords.Paint(c, LogoTop, language, colours);
        PaintedWords.Paint(c, LogoBottom, language, colours[2..]);
    }

    /// <summary>The logo's big eye: a white ball of radius r centred at (cx, cy) with a blue iris and lashes.</summary>
    internal static void LogoEye(SKCanvas c, float cx, float cy, float r, float outline)
    {
        using (var eyeBall = Ink.Circle(cx, cy, r)) Ink.Shape(c, eyeBall, Palette.White, outline);
        // The ratios are written against the logo's radius of 130, where the eye sits 12 px below
        // the centre with size 210. Other radii keep the proportions: r = 65 gives 6 and 105.
        EyePainter.Paint(c, cx, cy + r * 12f / 130f, r * 210f / 130f, new EyeLook(Palette.SkyDeep, Palette.Cream, Lashes: true, Opening: 0.95f));
    }

    /// <summary>The logo's coral doctor's cross, length across, centred at (cx, cy).</summary>
    internal static void DoctorCross(SKCanvas c, float cx, float cy, float length, float outline)
    {
        // arm is half the thickness of a bar. A length of 80 gives half = 40, bars 32 wide and
        // corners of 10.
        float half = length / 2, arm = length * 0.2f, round = length / 8;
        using var cross = Ink.Build(b =>
        {
            b.AddRoundRect(new SKRect(cx - arm, cy - half, cx + arm, cy + half), round, round);
            b.AddRoundRect(new SKRect(cx - half, cy - arm, cx + half, cy + arm), round, round);
        });
        // The two bars overlap in the middle; merging them keeps the outline from drawing a square
        // there. A null result means the merge failed, and a copy of the raw path stands in.
        using var plus = cross.Simplify() ?? new SKPath(cross);
        Ink.Shape(c, plus, Palette.CoralDeep, outline);
    }

    /// <summary>
    /// Fills the whole bleed area in two rectangles that meet at floorY, then lays the skirting
    /// over the seam.
    /// </summary>
    private static void Wall(SKCanvas c, SKColor top, SKColor bottom, float floorY, SKColor floor)
    {
        using (var wall = new SKPaint())
        {
            // The gradient starts at y 0, not at T. Clamp repeats the end colours, so the margin
            // above the composition stays in the plain top colour.
            wall.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, floorY), [top, bottom], SKShaderTileMode.Clamp);
            c.DrawRect(L, T, R - L, floorY - T, wall);
        }
        using (var ground = new SKPaint())
        {
            ground.Shader = SKShader.CreateLinearGradient(new SKPoint(0, floorY), new SKPoint(0, B), [Palette.Lighten(floor, 0.2f), floor], SKShaderTileMode.Clamp);
            c.DrawRect(L, floorY, R - L, B - floorY, ground);
        }
        // The board reaches 20 px past both sides, which puts its round ends outside the picture,
        // and covers 18 px above and below the seam.
        using var skirting = Ink.RoundRect(L - 20, floorY - 18, R - L + 40, 36, 18);
        Ink.Shape(c, skirting, Palette.Lighten(floor, 0.5f), 6, gloss: false);
    }

    /// <summary>A soft white cloud centred near (x, y), s = 1 about 330 px wide.</summary>
    internal static void Cloud(SKCanvas c, float x, float y, float s, float alpha = 1f)
    {
        using var raw = Ink.Build(b =>
        {
            b.AddCircle(x - 60 * s, y + 10 * s, 46 * s);
            b.AddCircle(x, y - 12 * s, 64 * s);
            b.AddCircle(x + 64 * s, y + 8 * s, 44 * s);
            b.AddRoundRect(new SKRect(x - 100 * s, y + 4 * s, x + 100 * s, y + 56 * s), 26 * s, 26 * s);
        });
        // The outline should follow the cloud as a whole, so the circles and the base are merged
        // first, with a copy of the raw path if that fails.
        using var cloud = raw.Simplify() ?? new SKPath(raw);
        // alpha scales fill and outline together, so a fainter cloud keeps the balance between
        // them.
        Ink.Fill(c, cloud, Palette.Alpha(Palette.White, 0.92f * alpha));
        Ink.Outline(c, cloud, 6 * s, Palette.Alpha(Palette.SkyDeep, 0.35f * alpha));
    }

    /// <summary>
    /// Painted from far to near: sky, sun, clouds, back hill, front hill, flowers. The clouds may
    /// pass over the sun, and the hills cover whatever reaches below their tops.
    /// </summary>
    private static void MainBackground(SKCanvas c)
    {
        using (var sky = new SKPaint())
        {
            // The gradient ends at y 1080, and Clamp carries its last colour down through the
            // lower margin.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, T), new SKPoint(0, 1080), [Palette.Lighten(Palette.Sky, 0.35f), Palette.Sky], SKShaderTileMode.Clamp);
            c.DrawRect(L, T, R - L, B - T, sky);
        }
        // the sun sits top left, between the exit door and the title, clear of the grown-ups' links on the right
        Ink.Glow(c, 360, 160, 380, Palette.Alpha(Palette.Sun, 0.45f));
        using (var sun = Ink.Circle(360, 160, 100)) Ink.Shape(c, sun, Palette.Sun, 8, shadow: false);
        foreach (var (x, y, s) in new[] { (-180f, 260f, 1f), (300f, 420f, 0.9f), (820f, 120f, 0.8f), (1200f, 300f, 1f), (1780f, 460f, 0.7f), (2100f, 180f, 1.1f) }) Cloud(c, x, y, s);
        // The two hills overlap and together span more than L to R, from x -600 to 2560, so no sky
        // shows between them or at the lower corners.
        using (var back = Ink.Oval(400, 1130, 1000, 380)) Ink.Shape(c, back, Palette.Mint, 8, shadow: false);
        using (var front = Ink.Oval(1560, 1170, 1000, 380)) Ink.Shape(c, front, Palette.MintDeep, 8, shadow: false);
        // The fixed seed repeats the same numbers in each run. Each flower uses three of them in
        // the order x, y, size, so one more call in the loop would move all the flowers after it.
        var rng = new Random(3);
        for (int i = 0; i < 19; i++)
        {
            // Steps of 135 from x -260 with up to 40 of scatter put the last flower between 2170
            // and 2210, still inside R = 2240.
            float x = L + 60 + i * 135 + (float)rng.NextDouble() * 40, y = 930 + (float)rng.NextDouble() * 110;
            Flower(c, x, y, 16 + (float)rng.NextDouble() * 8, i % 3 == 0 ? Palette.Pink : i % 3 == 1 ? Palette.Sun : Palette.White);
        }
    }

    /// <summary>A five-petal flower of petal radius r with a sun-coloured middle.</summary>
    internal static void Flower(SKCanvas c, float x, float y, float r, SKColor petal)
    {
        // Petals of 0.75 r at distance r overlap their neighbours but leave a small hole in the
        // middle, at most about 0.34 r from the centre. The disc of 0.55 r painted last covers it.
        using var raw = Ink.Build(b => { for (int i = 0; i < 5; i++) { float a = i * MathF.PI * 2 / 5; b.AddCircle(x + r * MathF.Cos(a), y + r * MathF.Sin(a), r * 0.75f); } });
        using var petals = raw.Simplify() ?? new SKPath(raw);
        Ink.Flat(c, petals, petal, 4);
        using var mid = Ink.Circle(x, y, r * 0.55f);
        Ink.Flat(c, mid, Palette.SunDeep, 3);
    }

    private static void SplashBackground(SKCanvas c)
    {
        // Soft sun rays from the middle, where the logo sits, and a ring of bubbles.
        using (var bg = new SKPaint { IsAntialias = true })
        {
            // The centre (960, 540) is the middle of the composition and, since the margins are
            // equal, of the whole picture. The corners are about 1469 away, so Clamp fills the
            // last stretch beyond 1400.
            bg.Shader = SKShader.CreateRadialGradient(new SKPoint(960, 540), 1400, [Palette.Lighten(Palette.Sun, 0.6f), Palette.Lighten(Palette.Sky, 0.2f)], SKShaderTileMode.Clamp);
            c.DrawRect(L, T, R - L, B - T, bg);
        }
        // Sixteen wedges start 22.5 degrees apart and are 11.25 degrees wide, so rays and gaps are
        // equal. Their length of 1700 exceeds the distance to the corners, which keeps their ends
        // out of sight.
        using (var rays = Ink.Build(b =>
        {
            for (int i = 0; i < 16; i++)
            {
                float a0 = i * MathF.PI / 8, a1 = a0 + MathF.PI / 16;
                b.MoveTo(960, 540);
                b.LineTo(960 + 1700 * MathF.Cos(a0), 540 + 1700 * MathF.Sin(a0));
                b.LineTo(960 + 1700 * MathF.Cos(a1), 540 + 1700 * MathF.Sin(a1));
                b.Close();
            }
        }))
            Ink.Fill(c, rays, Palette.Alpha(Palette.White, 0.22f));
        SKColor[] tones = [Palette.Coral, Palette.Sun, Palette.Mint, Palette.Sky, Palette.Lilac, Palette.Pink];
        // Seeded for a repeatable ring; each bubble takes its angle, distance and size from the
        // generator in that order.
        var rng = new Random(5);
        for (int i = 0; i < 22; i++)
        {
            float a = i * MathF.PI * 2 / 22 + (float)rng.NextDouble() * 0.2f;
            float r = 620 + (float)rng.NextDouble() * 260;
            // Stretching x and flattening y turns the ring into an ellipse that suits the wide
            // picture. Distances of 620 to 880 become 806 to 1144 sideways and 465 to 660 up and
            // down, which leaves the middle free.
            float x = 960 + r * 1.3f * MathF.Cos(a), y = 540 + r * 0.75f * MathF.Sin(a);
            using var bubble = Ink.Circle(x, y, 26 + (float)rng.NextDouble() * 30);
            Ink.Shape(c, bubble, tones[i % tones.Length], 6, shadow: false);
        }
    }

    /// <summary>
    /// The clinic room: a dotted mint wall, a tiled floor, warm light from the top left and soft shadows; beyond the
    /// middle a plant, a toy shelf and lamps. The eye chart, the window, the clock and the drawings a stage hangs on the
    /// wall are pictures of their own that each stage places where its layout leaves room for them (painted into the
    /// wall, they sat under the vitals' eye chart and doubled the chart stage's clock in wide windows).
    /// </summary>
    private static void RoomBackground(SKCanvas c)
    {
        Wall(c, Palette.Lighten(Palette.Mint, 0.6f), Palette.Lighten(Palette.Mint, 0.35f), 820, Palette.Lighten(Palette.Sky, 0.1f));
        // Soft wallpaper dots.
        for (int y = -180 + 60; y < 780; y += 120)
            for (int x = (int)L + (((y + 180) / 120) % 2 == 0 ? 60 : 120); x < R; x += 120)
            {
                using var dot = Ink.Circle(x, y, 10);
                Ink.Fill(c, dot, Palette.Alpha(Palette.White, 0.5f));
            }
        // Floor tiles.
        using var tile = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Palette.Alpha(Palette.White, 0.45f) };
        for (float x = L - 400; x < R + 400; x += 180) c.DrawLine(x, 838, x - 160 * (B - 838) / 242f, B, tile);
        c.DrawLine(L, 950, R, 950, tile);
        c.DrawLine(L, 1110, R, 1110, tile);
        // what a wide or a tall window shows beyond the middle: the rest of the room, never bare wall
        RoomArt.FloorShadow(c, -150, 1000, 260);
        RoomArt.Plant(c, -150, 1000, 1.15f);
        RoomArt.ToyShelf(c, 2080, 990, 1.0f);
        // the ceiling's edge and two warm lamps above, for a tall window
        using (var cornice = Ink.RoundRect(L - 20, T - 40, R - L + 40, 70, 20)) Ink.Shape(c, cornice, Palette.Cream, 7);
        foreach (float x in new[] { 480f, 1440f })
        {
            Ink.Glow(c, x, -40, 260, Palette.Alpha(Palette.Sun, 0.35f));
            using (var cord = Ink.Build(b => { b.MoveTo(x, T); b.LineTo(x, -120); })) Ink.Stroke(c, cord, 6, Palette.Ink);
            using var shade = Ink.Build(b => { b.MoveTo(x - 40, -125); b.LineTo(x + 40, -125); b.LineTo(x + 90, -50); b.LineTo(x - 90, -50); b.Close(); });
            using var round = Ink.Rounded(shade, 10);
            Ink.Shape(c, round, Palette.Sun, 6, shadow: false);
        }
        RoomArt.Light(c, L, T, R, B, 838);
    }

    /// <summary>A little eye chart for the wall.</summary>
    private static void WallChart(SKCanvas c)
    {
        using (var chart = Ink.RoundRect(8, 8, 284, 380, 30)) Ink.Shape(c, chart, Palette.White, 7);
        // y0 is the top of the current row. The text is placed by its middle, hence the added 2.5
        // cells, and the next row starts 5 cells plus a gap of 26 lower. The tops are 64, 160, 231
        // and 287, so the last row ends at 308, inside the card.
        float y0 = 64;
        foreach (var (text, cell) in new[] { ("E", 14f), ("FP", 9f), ("TOZ", 6f), ("LPED", 4.2f) })
        {
            BlockFont.DrawCentered(c, text, 150, y0 + 2.5f * cell, cell, Palette.Ink);
            y0 += 5 * cell + 26;
        }
    }

    /// <summary>A window with clouds, for the wall.</summary>
    private static void WallWindow(SKCanvas c)
    {
        using (var frame = Ink.RoundRect(8, 8, 424, 364, 50)) Ink.Shape(c, frame, Palette.Cream, 8);
        using (var glass = Ink.RoundRect(38, 36, 364, 306, 34))
        {
            using var sky = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 36), new SKPoint(0, 342), [Palette.Lighten(Palette.Sky, 0.3f), Palette.Sky], SKShaderTileMode.Clamp) };
            c.DrawPath(glass, sky);
            c.Save();
            // Keeps the clouds within the rounded glass. Restore lifts the clip before the outline
            // is drawn, so the outline keeps its full width.
            c.ClipPath(glass, SKClipOperation.Intersect, true);
            Cloud(c, 160, 140, 0.7f);
            Cloud(c, 340, 270, 0.5f);
            c.Restore();
            Ink.Outline(c, glass, 6);
        }
        // The middle bar comes last because it has to pass in front of the clouds and the glass; x
        // 212 to 228 is the centre of the 440 wide picture.
        using (var bar = Ink.RoundRect(212, 36, 16, 306, 8)) Ink.Flat(c, bar, Palette.Cream, 4);
    }

    /// <summary>
    /// The clinic's waiting room: a soft lilac wall with bunting, a sky-blue tiled floor (so both children's shirts,
    /// coral and sun, stand out from it), a plant and a toy box between and beside the children, chairs and a toy shelf
    /// beyond the middle, and warm light. Each child's own picture hangs beside them as a picture of its own.
    /// </summary>
    private static void SelectionBackground(SKCanvas c)
    {
        const float floorY = 800;
        Wall(c, Palette.Lighten(Palette.Lilac, 0.55f), Palette.Lighten(Palette.Pink, 0.35f), floorY, Palette.Lighten(Palette.SkyDeep, 0.35f));
        using (var tile = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Palette.Alpha(Palette.White, 0.4f) })
        {
            for (float x = L - 400; x < R + 400; x += 200) c.DrawLine(x, floorY + 18, x - 160 * (B - floorY) / 242f, B, tile);
            foreach (float y in new[] { 920f, 1080f, 1240f }) c.DrawLine(L, y, R, y, tile);
        }
        // Bunting across the top.
        // hung low enough at the sides that the settings button in the top corner sits above it, not on it
        using (var cord = Ink.Build(b => { b.MoveTo(L - 20, 170); b.QuadTo(960, 250, R + 20, 170); }))
            Ink.Stroke(c, cord, 6, Palette.Ink);
        SKColor[] flags = [Palette.Coral, Palette.Sun, Palette.Mint, Palette.Sky, Palette.Lilac];
        for (int i = 0; i < 21; i++)
        {
            float t = (i + 0.5f) / 21f, x = L - 20 + t * (R - L + 40), y = 170 + 2 * t * (1 - t) * 80;
            using var flag = Ink.Build(b => { b.MoveTo(x - 40, y); b.LineTo(x + 40, y); b.LineTo(x, y + 80); b.Close(); });
            using var round = Ink.Rounded(flag, 8);
            Ink.Shape(c, round, flags[i % flags.Length], 5, shadow: false);
        }
        // Two soft spotlights where the children stand. No rugs: the children run on past the window's bottom, so a
        // rug behind their middles read as a hole they rise out of.
        foreach (float x in new[] { 570f, 1350f }) Ink.Glow(c, x, 520, 420, Palette.Alpha(Palette.White, 0.35f));
        // what a waiting room has: a plant in the corner, a toy box between the children, chairs to wait on
        RoomArt.FloorShadow(c, 150, 960, 240);
        RoomArt.Plant(c, 150, 960, 0.85f);
        RoomArt.ToyBox(c, 960, 1000, 0.85f);
        RoomArt.Chair(c, 1760, 990, 0.85f, Palette.Mint);
        RoomArt.Chair(c, -180, 990, 0.9f, Palette.Coral);
        RoomArt.Chair(c, 2130, 990, 0.9f, Palette.Sky);
        RoomArt.Clock(c, -170, 420, 80);
        RoomArt.Drawing(c, 2000, 330, 240, 200, 0);
        RoomArt.Light(c, L, T, R, B, floorY + 18);
    }

    /// <summary>
    /// Painted back to front, so the body hides the stand's top and the upper arm's foot, and the
    /// face is laid over the body.
    /// </summary>
    private static void Machine(SKCanvas c)
    {
        // The eye-test machine of the main menu: a friendly face made of its two big lenses.
        using (var stand = Ink.RoundRect(310, 470, 80, 130, 24)) Ink.Shape(c, stand, Palette.SteelDeep, 7);
        using (var foot = Ink.RoundRect(200, 560, 300, 50, 25)) Ink.Shape(c, foot, Palette.Steel, 7);
        using (var arm = Ink.RoundRect(330, 30, 40, 120, 18)) Ink.Shape(c, arm, Palette.SteelDeep, 6);
        using (var body = Ink.RoundRect(40, 110, 620, 380, 150)) Ink.Shape(c, body, Palette.Sky, 9);
        foreach (int side in new[] { -1, 1 })
        {
            float x = 350 + side * 150;
            using var ring = Ink.Circle(x, 290, 118);
            Ink.Shape(c, ring, Palette.White, 8, shadow: false);
            using var lens = Ink.Circle(x, 290, 84);
            Ink.Fill(c, lens, Palette.Alpha(Palette.SkyDeep, 0.3f));
            // The iris, pupil and spark are shifted by the same amounts on both sides, not
            // mirrored, so the two eyes look in one direction.
            using var iris = Ink.Circle(x + 10, 300, 44);
            Ink.Shape(c, iris, Palette.LilacDeep, 6, shadow: false);
            using var pupil = Ink.Circle(x + 10, 300, 22);
            Ink.Fill(c, pupil, Palette.Ink);
            using var spark = Ink.Circle(x - 4, 284, 10);
            Ink.Fill(c, spark, Palette.White);
            Ink.Outline(c, lens, 6);
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4;
                // Eight knobs at radius 102 sit on the white rim, about midway between the lens at
                // 84 and the ring's edge at 118.
                using var knob = Ink.Circle(x + 102 * MathF.Cos(a), 290 + 102 * MathF.Sin(a), 6);
                Ink.Fill(c, knob, Palette.SteelDeep);
            }
        }
        using (var smile = Ink.Build(b => { b.MoveTo(290, 440); b.QuadTo(350, 478, 410, 440); })) Ink.Stroke(c, smile, 9, Palette.Ink);
        Ink.Glow(c, 150, 430, 40, Palette.Alpha(Palette.Blush, 0.5f));
        Ink.Glow(c, 550, 430, 40, Palette.Alpha(Palette.Blush, 0.5f));
    }

    private static void RoundBase(SKCanvas c, SKColor tone)
    {
        using var disc = Ink.Circle(100, 96, 88);
        Ink.Shape(c, disc, tone, 7);
    }

    /// <summary>The banner strip: an opaque cream bar with round ends and a lilac rim, painted at the size it is shown.</summary>
    private static void Banner(SKCanvas c)
    {
        // Each corner radius is half the bar's height, 46 of 92 and 36 of 72, which is what makes
        // the ends fully round.
        using var rim = Ink.RoundRect(6, 6, 1088, 92, 46);
        Ink.Shape(c, rim, Palette.Lilac, 6);
        using var inner = Ink.RoundRect(18, 16, 1064, 72, 36);
        Ink.Flat(c, inner, Palette.Cream, 4);
    }

    private static void Popup(SKCanvas c)
    {
        // The inner panel leaves an even lilac border of 32 px on all four sides.
        using var panel = Ink.RoundRect(12, 12, 876, 590, 80);
        Ink.Shape(c, panel, Palette.Lilac, 9);
        using var inner = Ink.RoundRect(44, 44, 812, 526, 58);
        Ink.Flat(c, inner, Palette.Cream, 7);
    }

    /// <summary>A round coloured button of size s with a white icon drawn by draw(canvas, s).</summary>
    internal static void Icon(SKCanvas c, float s, SKColor tone, Action<SKCanvas, float> draw)
    {
        // The disc's centre lies at 0.48 s, a little above the middle, and its radius is 0.43 s:
        // at s = 140 that is (70, 67.2) and 60.2. Symbols are placed around 0.48 s for this
        // reason, so moving the disc means moving them too.
        using var disc = Ink.Circle(s / 2, s / 2 - s * 0.02f, s * 0.43f);
        Ink.Shape(c, disc, tone, Ink.Line(s) * 1.2f);
        draw(c, s);
    }

    /// <summary>A white icon shape on a round button of size s.</summary>
    internal static void WhiteIcon(SKCanvas c, SKPath path, float s) => Ink.Shape(c, path, Palette.White, Math.Max(3, s * 0.035f), shadow: false);

    private static void Cross(SKCanvas c, float s)
    {
        using var a = Ink.Capsule(s * 0.34f, s * 0.32f, s * 0.66f, s * 0.64f, s * 0.14f);
        using var b = Ink.Capsule(s * 0.66f, s * 0.32f, s * 0.34f, s * 0.64f, s * 0.14f);
        // One merged shape gets one outline; two separate strokes would show an edge across the
        // middle.
        using var x = Ink.Union(a, b);
        WhiteIcon(c, x, s);
    }

    private static void Play(SKCanvas c, float s)
    {
        // The tip lies further from the middle than the back edge does, which puts the triangle's
        // centre of mass near s / 2 and makes it look centred.
        using var tri = Ink.Build(b => { b.MoveTo(s * 0.4f, s * 0.3f); b.LineTo(s * 0.72f, s * 0.48f); b.LineTo(s * 0.4f, s * 0.66f); b.Close(); });
        using var round = Ink.Rounded(tri, s * 0.05f);
        WhiteIcon(c, round, s);
    }

    private static void Home(SKCanvas c, float s)
    {
        using var roof = Ink.Build(b => { b.MoveTo(s * 0.5f, s * 0.24f); b.LineTo(s * 0.76f, s * 0.48f); b.LineTo(s * 0.24f, s * 0.48f); b.Close(); });
        // The house begins 0.04 s above the roof's lower edge, so the union joins them without a
        // seam.
        using var house = Ink.RoundRect(s * 0.32f, s * 0.44f, s * 0.36f, s * 0.28f, s * 0.04f);
        using var both = Ink.Union(roof, house);
        using var round = Ink.Rounded(both, s * 0.03f);
        WhiteIcon(c, round, s);
        using var door = Ink.RoundRect(s * 0.45f, s * 0.56f, s * 0.1f, s * 0.16f, s * 0.03f);
        // The door has the colour of the button's disc, so it reads as an opening. A new tone for
        // "UI/home" in Entries has to be repeated here.
        Ink.Fill(c, door, Palette.SkyDeep);
    }

    /// <summary>"Leave the game?" without words: an open door, dark beyond, and an arrow going out through it.</summary>
    private static void Leave(SKCanvas c)
    {
        using var disc = Ink.Circle(150, 150, 138);
        Ink.Shape(c, disc, Palette.Lighten(Palette.Lilac, 0.35f), 8);
        using var frame = Ink.RoundRect(92, 52, 128, 200, 18);
        Ink.Shape(c, frame, Palette.White, 7, shadow: false);
        using var dark = Ink.RoundRect(108, 68, 96, 176, 10);
        // The dark opening is inset 16 px from the frame at the left, right and top, which leaves
        // the white frame visible round it.
        Ink.Flat(c, dark, Palette.Ink, 4);
        // the door swung open towards us, on its left hinge
        using var leaf = Ink.Build(b => { b.MoveTo(108, 68); b.LineTo(64, 88); b.LineTo(64, 258); b.LineTo(108, 244); b.Close(); });
        using var roundLeaf = Ink.Rounded(leaf, 6);
        Ink.Shape(c, roundLeaf, Palette.LilacDeep, 6, shadow: false);
        using var knob = Ink.Circle(76, 170, 7);
        Ink.Fill(c, knob, Palette.Sun);
        // The arrow is painted last and runs from x 130, inside the dark opening, to 262, past the
        // frame's right edge at 220, so it reads as leaving through the door.
        using var raw = Ink.Build(b =>
        {
            b.MoveTo(262, 160); b.LineTo(214, 118); b.LineTo(214, 142); b.LineTo(130, 142);
            b.LineTo(130, 178); b.LineTo(214, 178); b.LineTo(214, 202); b.Close();
        });
        using var arrow = Ink.Rounded(raw, 6);
        Ink.Shape(c, arrow, Palette.SunDeep, 6, shadow: false);
    }

    private static void Door(SKCanvas c, float s)
    {
        using var door = Ink.RoundRect(s * 0.34f, s * 0.24f, s * 0.32f, s * 0.48f, s * 0.06f);
        WhiteIcon(c, door, s);
        using var knob = Ink.Circle(s * 0.58f, s * 0.5f, s * 0.035f);
        // The knob takes the disc's LilacDeep so that it looks cut out; it depends on the tone
        // given to "UI/door".
        Ink.Fill(c, knob, Palette.LilacDeep);
    }

    private static void Pause(SKCanvas c, float s)
    {
        // The values are the bars' centres as fractions of s. The bars cover 0.32 to 0.44 and 0.56
        // to 0.68, evenly about the middle.
        foreach (float x in new[] { 0.38f, 0.62f })
        {
            using var bar = Ink.RoundRect(s * (x - 0.06f), s * 0.3f, s * 0.12f, s * 0.36f, s * 0.05f);
            WhiteIcon(c, bar, s);
        }
    }

    private static void Gear(SKCanvas c, float s)
    {
        using var raw = Ink.Build(b =>
        {
            b.AddCircle(s / 2, s * 0.48f, s * 0.17f);
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4;
                // The teeth are circles centred just outside the hub's edge, at 0.19 s against
                // 0.17 s, so each one overlaps the hub and merges with it in Simplify.
                b.AddCircle(s / 2 + s * 0.19f * MathF.Cos(a), s * 0.48f + s * 0.19f * MathF.Sin(a), s * 0.065f);
            }
        });
        using var gear = raw.Simplify() ?? new SKPath(raw);
        WhiteIcon(c, gear, s);
        // Not a real hole but a disc in the button's SunDeep, which must follow the tone of
        // "UI/settings".
        using var hole = Ink.Circle(s / 2, s * 0.48f, s * 0.07f);
        Ink.Flat(c, hole, Palette.SunDeep, Math.Max(2, s * 0.02f));
    }

    private static void Note(SKCanvas c, float s, bool off)
    {
        // Stems, heads and beam overlap on purpose, so that Simplify can join them into one double
        // note with a single outline.
        using var raw = Ink.Build(b =>
        {
            b.AddOval(new SKRect(s * 0.3f, s * 0.56f, s * 0.46f, s * 0.7f));
            b.AddOval(new SKRect(s * 0.54f, s * 0.5f, s * 0.7f, s * 0.64f));
            b.AddRect(new SKRect(s * 0.41f, s * 0.3f, s * 0.46f, s * 0.63f));
            b.AddRect(new SKRect(s * 0.65f, s * 0.24f, s * 0.7f, s * 0.57f));
            b.MoveTo(s * 0.41f, s * 0.3f); b.LineTo(s * 0.7f, s * 0.24f); b.LineTo(s * 0.7f, s * 0.32f); b.LineTo(s * 0.41f, s * 0.38f); b.Close();
        });
        using var note = raw.Simplify() ?? new SKPath(raw);
        WhiteIcon(c, note, s);
        if (!off) return;
        using var slash = Ink.Capsule(s * 0.26f, s * 0.26f, s * 0.74f, s * 0.72f, s * 0.08f);
        Ink.Shape(c, slash, Palette.CoralDeep, Math.Max(3, s * 0.03f), shadow: false);
    }

    private static void Arrow(SKCanvas c, float s, int dir)
    {
        // dir is 1 for right or -1 for left and mirrors the triangle about the middle: the tip is
        // at 0.7 s and the back at 0.4 s for 1, or 0.3 s and 0.6 s for -1. A value of 0 would
        // flatten it to a line.
        float m = s / 2;
        using var tri = Ink.Build(b =>
        {
            b.MoveTo(m + dir * s * 0.2f, s * 0.48f);
            b.LineTo(m - dir * s * 0.1f, s * 0.28f);
            b.LineTo(m - dir * s * 0.1f, s * 0.68f);
            b.Close();
        });
        using var round = Ink.Rounded(tri, s * 0.05f);
        WhiteIcon(c, round, s);
    }

    private static void Video(SKCanvas c, float s)
    {
        using var cam = Ink.RoundRect(s * 0.26f, s * 0.34f, s * 0.32f, s * 0.28f, s * 0.06f);
        // The triangle's point starts at 0.56 s, just inside the camera body that ends at 0.58 s,
        // so the union is one connected shape.
        using var lens = Ink.Build(b => { b.MoveTo(s * 0.56f, s * 0.46f); b.LineTo(s * 0.76f, s * 0.34f); b.LineTo(s * 0.76f, s * 0.62f); b.Close(); });
        using var both = Ink.Union(cam, lens);
        using var round = Ink.Rounded(both, s * 0.03f);
        WhiteIcon(c, round, s);
    }

    private static void Lock(SKCanvas c)
    {
        // The shackle is an open curve whose ends go down to y 120, below the body's top at 104,
        // so the body painted next hides them.
        using var shackle = Ink.Build(b => { b.MoveTo(52, 120); b.LineTo(52, 84); b.CubicTo(52, 10, 148, 10, 148, 84); b.LineTo(148, 120); });
        Ink.Tube(c, shackle, 30, Palette.Steel);
        using var body = Ink.RoundRect(20, 104, 160, 124, 36);
        Ink.Shape(c, body, Palette.SunDeep, 8);
        using var hole = Ink.Build(b => { b.AddCircle(100, 152, 16); b.AddRoundRect(new SKRect(92, 152, 108, 194), 6, 6); });
        using var keyhole = hole.Simplify() ?? new SKPath(hole);
        Ink.Fill(c, keyhole, Palette.Ink);
    }

    private static void LoadingLens(SKCanvas c)
    {
        // A magnifying glass whose glass is the picture's middle, so it turns about it and the eye shown in it stays in it.
        using var handle = Ink.Capsule(300, 300, 372, 372, 50);
        // The handle starts about 141 from the centre, between the glass at 124 and the ring's
        // edge at 156, so the ring painted at the end covers its joint.
        Ink.Shape(c, handle, Palette.CoralDeep, 8);
        using var ring = Ink.Circle(200, 200, LensRing);
        using var hole = Ink.Circle(200, 200, LensGlass);
        // A band with a real hole, because it is painted after the glass and must not cover it; it
        // also hides the glass's rim.
        using var band = ring.Op(hole, SKPathOp.Difference) ?? new SKPath();
        using var glass = Ink.Circle(200, 200, LensGlass);
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(165, 165), 160, [Palette.Alpha(Palette.White, 0.8f), Palette.Alpha(Palette.Sky, 0.45f)], SKShaderTileMode.Clamp);
            c.DrawPath(glass, paint);
        }
        using var shine = Ink.Build(b => b.AddArc(new SKRect(122, 122, 278, 278), 190, 70));
        Ink.Stroke(c, shine, 16, Palette.Alpha(Palette.White, 0.9f));
        Ink.Shape(c, band, Palette.Sun, 8);
    }

    /// <summary>The loading lens's glass and ring radii, in its 400 × 400 picture.</summary>
    public const float LensGlass = 124, LensRing = 156;

    /// <summary>A blurred eye inside a circle the size of the picture's height, to be laid in the loading lens's glass.</summary>
    private static void EyeBlur(SKCanvas c)
    {
        // A radius of 128 around (210, 130) just fits the height of 260. It is slightly larger
        // than LensGlass, 124, so it reaches past the glass's edge when both are shown at the same
        // scale.
        using var round = Ink.Circle(210, 130, 128);
        c.Save();
        // The clip comes before the layer, so the eye inside is blurred while the circle's own
        // edge stays sharp.
        c.ClipPath(round, SKClipOperation.Intersect, true);
        using var blur = SKImageFilter.CreateBlur(10, 10);
        using var layer = new SKPaint { ImageFilter = blur };
        c.SaveLayer(layer);
        var look = PatientLook.ForPatient(1);
        EyePainter.Paint(c, 210, 130, 240, new EyeLook(look.Iris, look.Skin, Lashes: true, Opening: 0.9f));
        // The first Restore blurs the layer and puts it on the canvas, still within the circle;
        // the second lifts the clip.
        c.Restore();
        c.Restore();
    }
}
