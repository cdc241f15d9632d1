/*
 * Pairs the name of each reward picture with a function that draws it, so whoever walks the
 * entries decides when to draw. The stage stickers share one painter, which lays the same white
 * edge and coloured disc and then picks a motif by stage name; the empty place and the book have
 * painters of their own. Nothing is remembered between calls. Shapes go onto the canvas from back
 * to front, so the order of statements decides what covers what. Stickers and the empty place are
 * laid out by offsets from the centre, the book by absolute coordinates.
 */
using EyeClinic.Art.Kit;
using EyeClinic.Content;
using EyeClinic.Art.Style;
using SkiaSharp;

namespace EyeClinic.Art.Painters;

/// <summary>
/// The rewards: a round die-cut sticker for every stage ("Stickers/vitals", "direction", "cleaning", "chart",
/// "glasses", "transplant"), a gold medal for both routes of a patient ("Stickers/finale"), the empty place a sticker
/// will go ("Stickers/empty"), and the sticker book the child keeps them in ("Stickers/book").
/// </summary>
public static class StickerArt
{
    /// <summary>The size of a sticker and of the book.</summary>
    public const int Size = 240;

    public static IEnumerable<PainterEntry> Entries()
    {
        // The foreach variable is new on each pass, so each lambda keeps its own stage even when
        // it is called after the loop has ended.
        foreach (var stage in Pictures.Stickers.Names) yield return new(Pictures.Stickers.Sticker(stage), c => Sticker(c, stage));
        yield return new(Pictures.Stickers.Empty, Empty);
        yield return new(Pictures.Stickers.Book, Book);
    }

    /// <summary>
    /// The centre on both axes, 120.
    /// </summary>
    private const float C = Size / 2f;

    private static void Sticker(SKCanvas c, string stage)
    {
        // A name without a case of its own, "finale" included, falls through to the sun colours
        // here and to the star motif below instead of throwing.
        var (colour, deep) = stage switch
        {
            "vitals" => (Palette.Coral, Palette.CoralDeep),
            "direction" => (Palette.Sky, Palette.SkyDeep),
            "cleaning" => (Palette.Mint, Palette.MintDeep),
            "chart" => (Palette.Sun, Palette.SunDeep),
            "glasses" => (Palette.Lilac, Palette.LilacDeep),
            "transplant" => (Palette.Pink, Palette.CoralDeep),
            _ => (Palette.Sun, Palette.SunDeep),
        };
        // Must come before the discs: the ribbons' upper ends lie within the edge's radius of 108
        // and are hidden by it, while the tails reach about 137 from the centre and stick out.
        if (stage == "finale") Ribbons(c);
        // the white die-cut edge round a coloured disc, as a real sticker
        using (var edge = Ink.Circle(C, C, 108)) Ink.Shape(c, edge, Palette.White, 6, gloss: false);
        // Radius 90 inside the edge's 108 leaves a white rim 18 wide.
        using (var disc = Ink.Circle(C, C, 90)) Ink.Shape(c, disc, colour, 5, shadow: false);
        switch (stage)
        {
            case "vitals":
                using (var heart = Ink.Heart(C, C + 6, 110)) Ink.Shape(c, heart, Palette.White, 5, shadow: false);
                // Both strokes are 40 long and cross at their middles, at (120, 122).
                using (var cross = Ink.Build(b => { b.MoveTo(C - 20, C + 2); b.LineTo(C + 20, C + 2); b.MoveTo(C, C - 18); b.LineTo(C, C + 22); }))
                    Ink.Stroke(c, cross, 13, deep);
                break;
            case "direction":
                // The centres fall at x 82 and 158, so with radius 34 the markers end at 116 and
                // start at 124, a gap of 8.
                foreach (var (dx, col) in new[] { (-38f, Palette.SkyDeep), (38f, Palette.SunDeep) })
                {
                    using var marker = Ink.Circle(C + dx, C, 34);
                    Ink.Shape(c, marker, col, 5, shadow: false);
                    using var plus = Ink.Build(b => { b.MoveTo(C + dx - 17, C); b.LineTo(C + dx + 17, C); b.MoveTo(C + dx, C - 17); b.LineTo(C + dx, C + 17); });
                    Ink.Stroke(c, plus, 9, Palette.White);
                }
                break;
            case "cleaning":
                EyePainter.Paint(c, C, C + 8, 130, new EyeLook(new SKColor(0x5B, 0x8A, 0xD8), Palette.Mint, Opening: 0.85f));
                using (var spark = Ink.Star(C + 52, C - 46, 26, 9)) Ink.Flat(c, spark, Palette.White, 3);
                using (var spark2 = Ink.Star(C - 56, C - 40, 16, 6)) Ink.Flat(c, spark2, Palette.White, 3);
                break;
            case "chart":
                BlockFont.DrawCentered(c, "E", C, C - 14, 16, Palette.Ink);
                BlockFont.DrawCentered(c, "FP", C, C + 50, 7, Palette.Ink);
                break;
            case "glasses":
                foreach (int side in new[] { -1, 1 })
                {
                    using var lens = Ink.Circle(C + side * 38, C + 6, 30);
                    Ink.Fill(c, lens, Palette.Alpha(Palette.Sky, 0.8f));
                    // Drawn after the translucent glass so that the frame keeps its full colour.
                    Ink.Outline(c, lens, 10, Palette.Ink);
                }
                // The ends at x 110 and 130 land on the lens frames, which at this height lie near
                // 111 and 129; moving the lenses means moving these too.
                using (var bridge = Ink.Build(b => { b.MoveTo(C - 10, C); b.QuadTo(C, C - 12, C + 10, C); })) Ink.Stroke(c, bridge, 8, Palette.Ink);
                break;
            case "transplant":
                EyePainter.Paint(c, C, C + 10, 124, new EyeLook(new SKColor(0x8A, 0x5A, 0x2B), Palette.Pink, Opening: 0.9f));
                using (var heart = Ink.Heart(C + 56, C - 50, 40)) Ink.Shape(c, heart, Palette.CoralDeep, 4, shadow: false);
                break;
            default:
                using (var star = Ink.Star(C, C + 4, 76, 34)) Ink.Shape(c, star, Palette.White, 6, shadow: false);
                using (var inner = Ink.Star(C, C + 4, 44, 20)) Ink.Fill(c, inner, Palette.Alpha(Palette.SunDeep, 0.7f));
                break;
        }
    }

    // the medal's two ribbons under its disc
    private static void Ribbons(SKCanvas c)
    {
        // Side mirrors each x about the centre: the outer tip is at 50 for −1 and at 190 for 1.
        foreach (int side in new[] { -1, 1 })
        {
            using var ribbon = Ink.Build(b =>
            {
                b.MoveTo(C + side * 20, C + 40);
                b.LineTo(C + side * 70, C + 118);
                // Six higher than the points on either side, which cuts the notch in the ribbon's
                // tail.
                b.LineTo(C + side * 50, C + 112);
                b.LineTo(C + side * 40, C + 118);
                b.LineTo(C + side * 2, C + 60);
                b.Close();
            });
            Ink.Shape(c, ribbon, side < 0 ? Palette.CoralDeep : Palette.SkyDeep, 5, shadow: false);
        }
    }

    // the place of a sticker not yet won: a soft dashed ring with a faint star, so the child sees one belongs there
    private static void Empty(SKCanvas c)
    {
        using (var disc = Ink.Circle(C, C, 100)) Ink.Fill(c, disc, Palette.Alpha(Palette.White, 0.55f));
        using var ring = Ink.Circle(C, C, 100);
        // Round caps add half the stroke width at both ends, so an 18 dash shows as 26 and a 16
        // gap as 8.
        using var dash = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Palette.Alpha(Palette.Ink, 0.35f), StrokeCap = SKStrokeCap.Round, PathEffect = SKPathEffect.CreateDash([18, 16], 0) };
        c.DrawPath(ring, dash);
        using var star = Ink.Star(C, C + 4, 46, 20);
        Ink.Fill(c, star, Palette.Alpha(Palette.Ink, 0.12f));
    }

    // a closed sticker book: a lilac cover with a spine and rings, a star sticker on the front
    private static void Book(SKCanvas c)
    {
        using (var pages = Ink.RoundRect(44, 36, 168, 180, 22)) Ink.Shape(c, pages, Palette.Cream, 6);
        // Offset up and left from the pages, so 12 of them show at the right and 10 at the bottom.
        using (var cover = Ink.RoundRect(30, 26, 170, 180, 24)) Ink.Shape(c, cover, Palette.Lilac, 6, shadow: false);
        using (var spine = Ink.RoundRect(30, 26, 34, 180, 16)) Ink.Flat(c, spine, Palette.LilacDeep, 4);
        // The rings sit on the spine's middle, x 47 = 30 + 34 / 2, spaced 52 apart about the
        // cover's middle height of 116.
        foreach (float y in new[] { 64f, 116f, 168f })
        {
            using var ring = Ink.Circle(47, y, 9);
            Ink.Flat(c, ring, Palette.Steel, 3);
        }
        // x 132 is midway between the spine's right edge at 64 and the cover's at 200.
        using (var edge = Ink.Circle(132, 114, 52)) Ink.Shape(c, edge, Palette.White, 5, shadow: false, gloss: false);
        using (var star = Ink.Star(132, 118, 40, 18)) Ink.Shape(c, star, Palette.Sun, 4, shadow: false);
    }
}
