using EyeClinic.Art.Kit;
using EyeClinic.Art.Style;
using EyeClinic.Content;
using SkiaSharp;

namespace EyeClinic.Art.Painters;

/// <summary>
/// The wire puzzle of the eye-chart stage: the socket board, six coloured wires (whole, and cut into two loose
/// ends), and the letter panel's wire button. Canvas units match the scene's: the board is centred, its sockets and
/// rows where <see cref="WireLayout"/> puts them.
/// </summary>
public static class WireArt
{
    private static readonly int BoardWidth = Pictures.Chart.WireBoard.Width, BoardHeight = Pictures.Chart.WireBoard.Height;

    // a loose end's picture: plug at one side, frayed copper tip at the other
    private static readonly int EndWidth = Pictures.Chart.WireEnd(1).Width, EndHeight = Pictures.Chart.WireEnd(1).Height;

    /// <summary>The colour of wire n (1..6).</summary>
    public static SKColor Tone(int n) => Tones[(n - 1) % Tones.Length];

    // six hues a child tells apart at a glance: red, orange, green, blue, purple and brown (no pink beside the red)
    private static readonly SKColor[] Tones = [Palette.CoralDeep, Palette.SunDeep, Palette.MintDeep, Palette.SkyDeep, Palette.LilacDeep, Palette.Dirt];

    private const float SocketX = WireLayout.SocketX, WirePad = WireLayout.WirePad;

    private static float RowY(int row) => WireLayout.RowY(row);

    /// <summary>All wire-puzzle painters.</summary>
    public static IEnumerable<PainterEntry> Entries()
    {
        yield return new(Pictures.Chart.WireBoard, Board);
        for (int n = 1; n <= 6; n++)
        {
            int k = n;
            yield return new(Pictures.Chart.Wire(k), c => WholeWire(c, k));
            yield return new(Pictures.Chart.WireEnd(k), c => LooseEnd(c, k, fromLeft: true));
            yield return new(Pictures.Chart.WireEndRight(k), c => LooseEnd(c, k, fromLeft: false));
        }
        yield return new(Pictures.Chart.WireButton, WireButton);
    }

    private static void Board(SKCanvas c)
    {
        using var frame = Ink.RoundRect(10, 10, BoardWidth - 20, BoardHeight - 28, 70);
        Ink.Shape(c, frame, Palette.Lilac, 9);
        using var face = Ink.RoundRect(52, 50, BoardWidth - 104, BoardHeight - 108, 44);
        Ink.Flat(c, face, Palette.Cream, 6);
        // faint dotted paths between the columns: where the wires will run
        using (var dots = new SKPaint { IsAntialias = true, Color = Palette.Alpha(Palette.Lilac, 0.35f) })
            for (float x = 260; x <= BoardWidth - 260; x += 60)
                for (float y = 110; y <= BoardHeight - 130; y += 60)
                    c.DrawCircle(x, y, 5, dots);
        for (int row = 0; row < 6; row++)
        {
            int left = row + 1;
            int right = WireLayout.RightRow.ToList().IndexOf(row) + 1;
            Socket(c, BoardWidth / 2f - SocketX - 36, BoardHeight / 2f - RowY(row), Tone(left));
            Socket(c, BoardWidth / 2f + SocketX + 36, BoardHeight / 2f - RowY(row), Tone(right));
        }
        foreach (var (x, y) in new[] { (BoardWidth / 2f - 320, 30f), (BoardWidth / 2f + 320, 30f), (BoardWidth / 2f - 320, BoardHeight - 48f), (BoardWidth / 2f + 320, BoardHeight - 48f) })
        {
            using var bolt = Ink.Circle(x, y, 16);
            Ink.Shape(c, bolt, Palette.Steel, 4, shadow: false);
            using var slot = Ink.Capsule(x - 8, y, x + 8, y, 4);
            Ink.Fill(c, slot, Palette.SteelDeep);
        }
    }

    private static void Socket(SKCanvas c, float x, float y, SKColor tone)
    {
        using var ring = Ink.RoundRect(x - 44, y - 44, 88, 88, 26);
        Ink.Shape(c, ring, tone, 5);
        using var hole = Ink.RoundRect(x - 24, y - 24, 48, 48, 14);
        Ink.Flat(c, hole, Palette.Screen, 3);
    }

    /// <summary>The plug at a socket: a rounded block in the wire's colour with two prongs into the socket.</summary>
    private static void Plug(SKCanvas c, float x, float y, float facing, SKColor tone)
    {
        // facing = +1: the socket is on the left, the wire leaves to the right
        float back = x - facing * 8;
        using var body = Ink.RoundRect(Math.Min(back, back + facing * 62), y - 30, 62, 60, 18);
        Ink.Shape(c, body, Palette.Lighten(tone, 0.25f), 5, shadow: false);
        using var grip1 = Ink.Capsule(back + facing * 22, y - 18, back + facing * 22, y + 18, 6);
        using var grip2 = Ink.Capsule(back + facing * 38, y - 18, back + facing * 38, y + 18, 6);
        Ink.Fill(c, grip1, Palette.Alpha(Palette.Ink, 0.35f));
        Ink.Fill(c, grip2, Palette.Alpha(Palette.Ink, 0.35f));
    }

    private static void WholeWire(SKCanvas c, int n)
    {
        var (w, h) = (Pictures.Chart.Wire(n).Width, Pictures.Chart.Wire(n).Height);
        float yl = RowY(n - 1), yr = RowY(WireLayout.RightRow[n - 1]);
        float top = MathF.Max(yl, yr);
        float x0 = WirePad, x1 = w - WirePad;
        float py0 = WirePad + (top - yl), py1 = WirePad + (top - yr);
        var tone = Tone(n);
        using var curve = Ink.Build(b =>
        {
            b.MoveTo(x0 + 50, py0);
            b.CubicTo(x0 + 420, py0, x1 - 420, py1, x1 - 50, py1);
        });
        Ink.Tube(c, curve, 34, tone);
        Plug(c, x0, py0, 1, tone);
        Plug(c, x1, py1, -1, tone);
        // a little star where the cut was mended
        float mx = w / 2f, my = (py0 + py1) / 2f;
        using var star = Ink.Star(mx, my, 30, 13);
        Ink.Shape(c, star, Palette.Sun, 4, shadow: false);
    }

    private static void LooseEnd(SKCanvas c, int n, bool fromLeft)
    {
        var tone = Tone(n);
        float y = EndHeight / 2f;
        float plugX = fromLeft ? 8 : EndWidth - 8, tipX = fromLeft ? EndWidth - 44 : 44;
        float facing = fromLeft ? 1 : -1;
        using var stub = Ink.Build(b =>
        {
            b.MoveTo(plugX + facing * 50, y);
            b.CubicTo(plugX + facing * 110, y - 16, tipX - facing * 60, y + 14, tipX, y);
        });
        Ink.Tube(c, stub, 34, tone);
        Plug(c, plugX, y, facing, tone);
        // the cut: bright copper strands fanning out of the tip
        for (int i = -2; i <= 2; i++)
        {
            using var strand = Ink.Build(b =>
            {
                b.MoveTo(tipX - facing * 4, y + i * 4);
                b.QuadTo(tipX + facing * 18, y + i * 8, tipX + facing * 34, y + i * 12);
            });
            Ink.Stroke(c, strand, 9, Palette.Ink);
            Ink.Stroke(c, strand, 5, Palette.SunDeep);
        }
        Ink.Glow(c, tipX + facing * 26, y, 26, Palette.Alpha(Palette.Sun, 0.55f));
    }

    private static void WireButton(SKCanvas c)
    {
        using var disc = Ink.Circle(100, 96, 88);
        Ink.Shape(c, disc, Palette.Sun, 6);
        using var curve = Ink.Build(b => { b.MoveTo(52, 122); b.CubicTo(92, 122, 108, 70, 148, 70); });
        Ink.Tube(c, curve, 20, Palette.CoralDeep);
        using var left = Ink.RoundRect(26, 106, 34, 32, 10);
        Ink.Shape(c, left, Palette.Coral, 4, shadow: false);
        using var right = Ink.RoundRect(140, 54, 34, 32, 10);
        Ink.Shape(c, right, Palette.Coral, 4, shadow: false);
        using var star = Ink.Star(100, 96, 20, 9);
        Ink.Shape(c, star, Palette.White, 3, shadow: false);
    }
}
