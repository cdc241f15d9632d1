using EyeClinic.Art.Kit;
using EyeClinic.Art.Style;
using EyeClinic.Content;
using SkiaSharp;

namespace EyeClinic.Art.Painters;

/// <summary>The eye-chart stage: number buttons and boards, letter buttons and the three printed charts.</summary>
public static class ChartArt
{
    /// <summary>Size of a number or letter button picture.</summary>
    public const int ButtonSize = Pictures.Chart.ButtonSize;

    /// <summary>Size of a printed chart picture.</summary>
    public const int ChartWidth = (int)ChartLayout.Width, ChartHeight = (int)ChartLayout.Height;

    /// <summary>All chart-stage painters.</summary>
    public static IEnumerable<PainterEntry> Entries()
    {
        for (int n = 1; n <= 10; n++)
        {
            string text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return new(Pictures.Chart.NumberButton(n), c => Button(c, text, Palette.Sun, NumberCell));
        }
        for (int n = 1; n <= 10; n++)
        {
            string text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return new(Pictures.Chart.NumberBoard(n), c => Board(c, text));
        }
        for (char ch = 'A'; ch <= 'Z'; ch++)
        {
            string text = ch.ToString();
            yield return new(Pictures.Chart.LetterButton(ch), c => Button(c, text, Palette.Sky, LetterCell));
        }
        for (int chart = 0; chart < 3; chart++)
        {
            int index = chart;
            yield return new(Pictures.Chart.Card(chart + 1), c => Chart(c, index));
        }
        yield return new(Pictures.Chart.Stick, Stick);
    }

    /// <summary>
    /// Where each printed letter of chart 0, 1 or 2 sits: centre and letter height in the chart picture's pixels
    /// (origin top-left), index for index with <see cref="ChartLayout.Letters"/>.
    /// </summary>
    public static IReadOnlyList<(float X, float Y, float Size)> LetterCenters(int chart) =>
        ChartLayout.Places(chart).Select(p => (p.Centre.X + ChartWidth / 2f, ChartHeight / 2f - p.Centre.Y, p.Size)).ToArray();

    /// <summary>The cell of the letter buttons' letters.</summary>
    public const float LetterCell = 19;

    /// <summary>The lighter face of a button, where its label goes: left, top, width, height in the button's pixels.</summary>
    public static readonly SKRect ButtonFace = new(30, 26, ButtonSize - 30, ButtonSize - 40);

    /// <summary>
    /// The cell of every number button's digits: one size for 1 to 10, the largest at which the widest, "10" set
    /// snug, keeps a margin inside the face, so the "10" is not drawn smaller than the others.
    /// </summary>
    public static readonly float NumberCell = Math.Min(LetterCell, (ButtonFace.Width - 2 * FaceMargin) / BlockFont.MeasureSnug("10", 1));

    /// <summary>The cell of the number board's digits, one size for 1 to 10.</summary>
    public const float BoardCell = 34;

    private const float FaceMargin = 16;

    /// <summary>A big tappable button with a block-font label of the given cell size, centred on its face.</summary>
    public static void Button(SKCanvas c, string text, SKColor tone, float cell)
    {
        float s = ButtonSize;
        using var body = Ink.RoundRect(10, 8, s - 20, s - 24, 48);
        Ink.Shape(c, body, tone, 7);
        using var face = Ink.RoundRect(ButtonFace.Left, ButtonFace.Top, ButtonFace.Width, ButtonFace.Height, 34);
        Ink.Flat(c, face, Palette.Lighten(tone, 0.55f), 0);
        BlockFont.DrawSnugCentered(c, text, ButtonFace.MidX, ButtonFace.MidY, cell, Palette.Ink);
    }

    private static void Board(SKCanvas c, string text)
    {
        using var frame = Ink.RoundRect(10, 10, 500, 372, 44);
        Ink.Shape(c, frame, Palette.LilacDeep, 8);
        using var paper = Ink.RoundRect(38, 38, 444, 316, 28);
        Ink.Flat(c, paper, Palette.Cream, 6);
        BlockFont.DrawSnugCentered(c, text, 260, 196, BoardCell, Palette.Ink);
        foreach (var (x, y) in new[] { (70f, 70f), (450f, 70f), (70f, 322f), (450f, 322f) })
        {
            using var star = Ink.Star(x, y, 16, 7);
            Ink.Flat(c, star, Palette.Sun, 3);
        }
    }

    private static void Chart(SKCanvas c, int chart)
    {
        using var frame = Ink.RoundRect(8, 8, ChartWidth - 16, ChartHeight - 16, 40);
        Ink.Shape(c, frame, Palette.Mint, 8);
        using var paper = Ink.RoundRect(34, 34, ChartWidth - 68, ChartHeight - 68, 24);
        Ink.Flat(c, paper, Palette.White, 6);
        // A little eye on top, so the chart reads as an eye chart.
        EyePainter.Paint(c, ChartWidth / 2f, 82, 110, new EyeLook(Palette.SkyDeep, Palette.Cream, Lashes: false, Opening: 0.85f));
        var letters = ChartLayout.Letters[chart];
        var centres = LetterCenters(chart);
        for (int i = 0; i < letters.Length; i++)
        {
            var (x, y, size) = centres[i];
            float cell = size / 5f;
            using var glyph = BlockFont.GlyphOutline(letters[i], x - size / 2, y - size / 2, cell);
            Ink.Fill(c, glyph, Palette.Ink);
        }
        // Thin coloured rules between the lines, as on a clinic chart.
        var rows = ChartLayout.LineLengths(chart);
        int k = 0;
        for (int r = 0; r < rows.Count - 1; r++)
        {
            k += rows[r];
            float y0 = centres[k - 1].Y + centres[k - 1].Size / 2, y1 = centres[k].Y - centres[k].Size / 2;
            using var rule = Ink.Capsule(90, (y0 + y1) / 2, ChartWidth - 90, (y0 + y1) / 2, 3);
            Ink.Fill(c, rule, Palette.Alpha(r % 2 == 0 ? Palette.Coral : Palette.Sky, 0.6f));
        }
    }

    private static void Stick(SKCanvas c)
    {
        // a doctor's pointer a child can follow: a thick striped rod, a big arrow head and a glow at its tip
        Ink.Glow(c, 45, 18, 40, Palette.Alpha(Palette.Sun, 0.7f));
        using var rod = Ink.Capsule(45, 80, 45, 408, 28);
        Ink.Shape(c, rod, Palette.Sun, 5);
        c.Save();
        c.ClipPath(rod, SKClipOperation.Intersect, true);
        for (float y = 110; y < 420; y += 46)
        {
            using var stripe = Ink.Capsule(20, y + 14, 70, y - 14, 12);
            Ink.Fill(c, stripe, Palette.Alpha(Palette.CoralDeep, 0.75f));
        }
        c.Restore();
        Ink.Outline(c, rod, 5);
        using var tip = Ink.Build(b => { b.MoveTo(45, 4); b.LineTo(86, 92); b.LineTo(4, 92); b.Close(); });
        using var round = Ink.Rounded(tip, 9);
        Ink.Shape(c, round, Palette.CoralDeep, 5);
    }
}
