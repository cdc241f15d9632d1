using EyeClinic.Art.Style;
using SkiaSharp;

namespace EyeClinic.Art;

/// <summary>
/// The game's own block letters on a 5 × 5 grid, like real eye-chart letters. Every chart, board and button
/// text is drawn with it; lowercase is folded to uppercase. Glyph sprites live at "Font/XXXX" (the hex code).
/// </summary>
public static class BlockFont
{
    /// <summary>Side of a glyph sprite in pixels.</summary>
    public const int GlyphSize = 64;

    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = [".###.", "#...#", "#####", "#...#", "#...#"],
        ['B'] = ["####.", "#...#", "####.", "#...#", "####."],
        ['C'] = [".####", "#....", "#....", "#....", ".####"],
        ['D'] = ["####.", "#...#", "#...#", "#...#", "####."],
        ['E'] = ["#####", "#....", "####.", "#....", "#####"],
        ['F'] = ["#####", "#....", "####.", "#....", "#...."],
        ['G'] = [".####", "#....", "#..##", "#...#", ".####"],
        ['H'] = ["#...#", "#...#", "#####", "#...#", "#...#"],
        ['I'] = ["#####", "..#..", "..#..", "..#..", "#####"],
        ['J'] = ["..###", "...#.", "...#.", "#..#.", ".##.."],
        ['K'] = ["#...#", "#..#.", "###..", "#..#.", "#...#"],
        ['L'] = ["#....", "#....", "#....", "#....", "#####"],
        ['M'] = ["#...#", "##.##", "#.#.#", "#...#", "#...#"],
        ['N'] = ["#...#", "##..#", "#.#.#", "#..##", "#...#"],
        ['O'] = [".###.", "#...#", "#...#", "#...#", ".###."],
        ['P'] = ["####.", "#...#", "####.", "#....", "#...."],
        ['Q'] = [".###.", "#...#", "#.#.#", "#..#.", ".##.#"],
        ['R'] = ["####.", "#...#", "####.", "#..#.", "#...#"],
        ['S'] = [".####", "#....", ".###.", "....#", "####."],
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#.."],
        ['U'] = ["#...#", "#...#", "#...#", "#...#", ".###."],
        ['V'] = ["#...#", "#...#", "#...#", ".#.#.", "..#.."],
        ['W'] = ["#...#", "#...#", "#.#.#", "##.##", "#...#"],
        ['X'] = ["#...#", ".#.#.", "..#..", ".#.#.", "#...#"],
        ['Y'] = ["#...#", ".#.#.", "..#..", "..#..", "..#.."],
        ['Z'] = ["#####", "...#.", "..#..", ".#...", "#####"],
        // the zero's cells, for what reads the grid; it is drawn as a smooth oval ring (Zero), narrower than the O
        ['0'] = [".###.", ".#.#.", ".#.#.", ".#.#.", ".###."],
        ['1'] = ["..#..", ".##..", "..#..", "..#..", ".###."],
        ['2'] = ["####.", "....#", ".###.", "#....", "#####"],
        ['3'] = ["####.", "....#", ".###.", "....#", "####."],
        ['4'] = ["#..#.", "#..#.", "#####", "...#.", "...#."],
        ['5'] = ["#####", "#....", "####.", "....#", "####."],
        ['6'] = [".###.", "#....", "####.", "#...#", ".###."],
        ['7'] = ["#####", "....#", "...#.", "..#..", "..#.."],
        ['8'] = [".###.", "#...#", ".###.", "#...#", ".###."],
        ['9'] = [".###.", "#...#", ".####", "....#", ".###."],
        [' '] = [".....", ".....", ".....", ".....", "....."],
        ['.'] = [".....", ".....", ".....", ".....", "..#.."],
        [','] = [".....", ".....", ".....", "..#..", ".#..."],
        ['!'] = ["..#..", "..#..", "..#..", ".....", "..#.."],
        ['?'] = [".###.", "#...#", "..##.", ".....", "..#.."],
        ['-'] = [".....", ".....", ".###.", ".....", "....."],
        [':'] = [".....", "..#..", ".....", "..#..", "....."],
        ['/'] = ["....#", "...#.", "..#..", ".#...", "#...."],
        ['+'] = [".....", "..#..", ".###.", "..#..", "....."],
        ['='] = [".....", "#####", ".....", "#####", "....."],
        ['%'] = ["##..#", "##.#.", "..#..", ".#.##", "#..##"],
        ['\''] = ["..#..", "..#..", ".....", ".....", "....."],
    };

    /// <summary>Every character the font draws (uppercase, digits, signs), in a stable order.</summary>
    public static IReadOnlyList<char> Characters { get; } = Glyphs.Keys.OrderBy(c => c).ToArray();

    /// <summary>True when the font draws the character; lowercase counts, as it is drawn uppercase.</summary>
    public static bool Has(char c) => Glyphs.ContainsKey(char.ToUpperInvariant(c));

    /// <summary>The glyph sprite's resource path, e.g. "Font/0041" for 'A' (lowercase gives the uppercase path).</summary>
    public static string GlyphPath(char c) => $"Font/{(int)char.ToUpperInvariant(c):X4}";

    /// <summary>The five rows of a glyph, '#' for a filled cell; unknown characters give '?'.</summary>
    public static IReadOnlyList<string> Rows(char c) =>
        Glyphs.TryGetValue(char.ToUpperInvariant(c), out var rows) ? rows : Glyphs['?'];

    /// <summary>Width of text drawn with cells of the given size (one empty cell between letters).</summary>
    public static float Measure(string text, float cell) => text.Length == 0 ? 0 : (text.Length * 6 - 1) * cell;

    // The zero's oval ring, in cells of its 5 × 5 box: outer from ZeroLeft to 5 - ZeroLeft wide and 5 tall, a cell thick.
    private const float ZeroLeft = 0.6f;

    /// <summary>Where a glyph's ink starts and ends across its 5 × 5 box, in cells (a space has none: 0, 0).</summary>
    public static (float Left, float Right) InkColumns(char c)
    {
        if (char.ToUpperInvariant(c) == '0') return (ZeroLeft, 5 - ZeroLeft);
        var rows = Rows(c);
        int left = 5, right = -1;
        foreach (var row in rows)
            for (int col = 0; col < 5; col++)
                if (row[col] == '#') { left = Math.Min(left, col); right = Math.Max(right, col + 1); }
        return right < 0 ? (0, 0) : (left, right);
    }

    /// <summary>
    /// Width of text set snug: each glyph takes only its inked width, with one empty cell between glyphs (a space
    /// is three cells). Numbers such as "10" set this way fit a tile made for one digit at the same size.
    /// </summary>
    public static float MeasureSnug(string text, float cell)
    {
        float w = 0;
        for (int i = 0; i < text.Length; i++)
        {
            var (l, r) = InkColumns(text[i]);
            w += text[i] == ' ' ? 3 : r - l;
            if (i > 0) w += 1;
        }
        return w * cell;
    }

    /// <summary>Draws text set snug (<see cref="MeasureSnug"/>) centred on (cx, cy).</summary>
    public static void DrawSnugCentered(SKCanvas canvas, string text, float cx, float cy, float cell, SKColor color)
    {
        float x = cx - MeasureSnug(text, cell) / 2, y = cy - 2.5f * cell;
        for (int i = 0; i < text.Length; i++)
        {
            if (i > 0) x += cell;
            if (text[i] == ' ') { x += 3 * cell; continue; }
            var (l, r) = InkColumns(text[i]);
            using var glyph = GlyphOutline(text[i], x - l * cell, y, cell);
            Ink.Fill(canvas, glyph, color);
            x += (r - l) * cell;
        }
    }

    /// <summary>The glyph as one path with rounded corners, its top-left at (x, y).</summary>
    public static SKPath GlyphOutline(char c, float x, float y, float cell)
    {
        if (char.ToUpperInvariant(c) == '0') return Zero(x, y, cell);
        if (c is '3' or '9') return RoundDigit(c, x, y, cell);
        var rows = Rows(c);
        var union = new SKPath();
        void Add(SKPath part)
        {
            var next = union.Op(part, SKPathOp.Union);
            if (next == null) return;
            union.Dispose();
            union = next;
        }
        bool Filled(int r, int col) => r is >= 0 and < 5 && col is >= 0 and < 5 && rows[r][col] == '#';
        for (int r = 0; r < 5; r++)
            for (int col = 0; col < 5; col++)
            {
                if (!Filled(r, col)) continue;
                using var cellPath = Ink.RoundRect(x + col * cell - 0.25f, y + r * cell - 0.25f, cell + 0.5f, cell + 0.5f, 0f);
                Add(cellPath);
                // Diagonal neighbours get a bridge so slanted strokes read as one line.
                foreach (int dc in new[] { -1, 1 })
                {
                    if (!Filled(r + 1, col + dc) || Filled(r, col + dc) || Filled(r + 1, col)) continue;
                    // A diamond over the shared corner turns the two steps into one slanted stroke.
                    float bx = x + (col + (dc > 0 ? 1 : 0)) * cell, by = y + (r + 1) * cell;
                    using var bridge = Ink.Build(b =>
                    {
                        b.MoveTo(bx - cell, by); b.LineTo(bx, by - cell); b.LineTo(bx + cell, by); b.LineTo(bx, by + cell); b.Close();
                    });
                    Add(bridge);
                }
            }
        var rounded = Ink.Rounded(union, cell * 0.32f);
        union.Dispose();
        return rounded;
    }

    // The 3 and the 9 as a child learns to write them: smooth strokes a cell thick, the 3 two round bowls, the 9 a
    // round loop with its tail curving down, so neither reads as a letter (the cells of a 3 make an E turned round).
    private static SKPath RoundDigit(char c, float x, float y, float cell)
    {
        SKPoint P(float cx, float cy) => new(x + cx * cell, y + cy * cell);
        using var line = Ink.Build(b =>
        {
            if (c == '3')
            {
                b.MoveTo(P(0.75f, 1.05f));
                b.CubicTo(P(1.3f, 0.35f), P(4.3f, 0.2f), P(4.3f, 1.4f));
                b.CubicTo(P(4.3f, 2.25f), P(3.2f, 2.5f), P(2.2f, 2.5f));
                b.CubicTo(P(3.4f, 2.5f), P(4.5f, 2.8f), P(4.5f, 3.65f));
                b.CubicTo(P(4.5f, 4.82f), P(1.35f, 4.72f), P(0.6f, 3.95f));
            }
            else
            {
                b.AddCircle(x + 2.4f * cell, y + 1.85f * cell, 1.35f * cell);
                b.MoveTo(P(3.75f, 1.85f));
                b.CubicTo(P(3.75f, 3.4f), P(3.4f, 4.5f), P(1.2f, 4.5f));
            }
        });
        return Ink.StrokeOutline(line, cell);
    }

    // Round and unslashed, yet not the O: the O fills the five columns with straight sides, the zero is a narrower oval.
    private static SKPath Zero(float x, float y, float cell)
    {
        float w = (5 - 2 * ZeroLeft) * cell, h = 5 * cell;
        float iw = w - 2 * cell;
        using var outer = Ink.RoundRect(x + ZeroLeft * cell, y, w, h, w / 2);
        using var hole = Ink.RoundRect(x + (ZeroLeft + 1) * cell, y + cell, iw, h - 2 * cell, iw / 2);
        return outer.Op(hole, SKPathOp.Difference) ?? new SKPath();
    }

    /// <summary>Draws text with its top-left at (x, y); a non-zero outline draws a dark edge around every letter.</summary>
    public static void Draw(SKCanvas canvas, string text, float x, float y, float cell, SKColor color, float outline = 0f)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == ' ') continue;
            using var glyph = GlyphOutline(text[i], x + i * 6 * cell, y, cell);
            if (outline > 0) Ink.Outline(canvas, glyph, outline * 2f);
            Ink.Fill(canvas, glyph, color);
        }
    }

    /// <summary>Draws text centred on (cx, cy).</summary>
    public static void DrawCentered(SKCanvas canvas, string text, float cx, float cy, float cell, SKColor color, float outline = 0f) =>
        Draw(canvas, text, cx - Measure(text, cell) / 2f, cy - 2.5f * cell, cell, color, outline);
}
