using EyeClinic.Art.Kit;
using EyeClinic.Art.Style;
using EyeClinic.Content;
using SkiaSharp;

namespace EyeClinic.Art.Painters;

/// <summary>
/// Pictures that tell a child how things are going without words: the direction test's colour-coded pluses, spots,
/// pads and keys (blue for the left eye, orange for the right), the glow of a nearly-there plus, and the confetti of
/// a celebration.
/// </summary>
public static class FeedbackArt
{
    /// <summary>The direction test's two colours: the left eye's blue and the right eye's orange.</summary>
    public static readonly (string name, SKColor deep, SKColor light)[] Tones =
    {
        ("blue", new SKColor(0x2F, 0x86, 0xE0), new SKColor(0xB9, 0xDD, 0xFF)),
        ("orange", new SKColor(0xF5, 0x8A, 0x1F), new SKColor(0xFF, 0xDD, 0xB0)),
    };

    /// <summary>All feedback painters.</summary>
    public static IEnumerable<PainterEntry> Entries()
    {
        foreach (var (name, deep, light) in Tones)
        {
            yield return new(Pictures.Direction.Plus(name), c => Plus(c, deep));
            yield return new(Pictures.Direction.Spot(name), c => Spot(c, deep));
            yield return new(Pictures.Direction.Pad(name), c => Pad(c, deep, light));
            yield return new(Pictures.Direction.Key(name), c => Key(c, deep));
        }
        yield return new(Pictures.Direction.Arrow, Arrow);
        yield return new(Pictures.UI.Glow, Glow);
        yield return new(Pictures.UI.Confetti, Confetti);
    }

    // A round marker in its colour with a white plus: the thing the pad steers.
    private static void Plus(SKCanvas c, SKColor tone)
    {
        using var disc = Ink.Circle(55, 55, 48);
        Ink.Shape(c, disc, tone, 5);
        using var raw = Ink.Build(b =>
        {
            b.AddRoundRect(new SKRect(45, 22, 65, 88), 9, 9);
            b.AddRoundRect(new SKRect(22, 45, 88, 65), 9, 9);
        });
        using var cross = raw.Simplify() ?? new SKPath(raw);
        Ink.Shape(c, cross, Palette.White, 4, shadow: false, gloss: false);
    }

    // The spot over an eye: a thick ring in its colour with four marks pointing in, where the plus goes.
    private static void Spot(SKCanvas c, SKColor tone)
    {
        using var outer = Ink.Circle(75, 75, 66);
        using var hole = Ink.Circle(75, 75, 48);
        using var ring = outer.Op(hole, SKPathOp.Difference) ?? new SKPath();
        Ink.Shape(c, ring, tone, 5, shadow: false);
        foreach (var (dx, dy) in new[] { (0f, -1f), (1f, 0f), (0f, 1f), (-1f, 0f) })
        {
            using var mark = Ink.Capsule(75 + dx * 46, 75 + dy * 46, 75 + dx * 34, 75 + dy * 34, 10);
            Ink.Shape(c, mark, tone, 3, shadow: false, gloss: false);
        }
    }

    // A pad's round base, light, with a rim in its colour.
    private static void Pad(SKCanvas c, SKColor deep, SKColor light)
    {
        using var rim = Ink.Circle(220, 220, 210);
        Ink.Shape(c, rim, deep, 8);
        using var face = Ink.Circle(220, 220, 184);
        Ink.Shape(c, face, light, 6, shadow: false);
    }

    // One of a pad's four keys: a round button in its colour; the arrow is its own picture on top.
    private static void Key(SKCanvas c, SKColor tone)
    {
        using var key = Ink.Circle(75, 75, 66);
        Ink.Shape(c, key, tone, 6);
    }

    // A white arrow pointing right, for the keys (turned for the other directions).
    private static void Arrow(SKCanvas c)
    {
        using var raw = Ink.Build(b =>
        {
            b.MoveTo(82, 48);
            b.LineTo(48, 16);
            b.LineTo(48, 34);
            b.LineTo(16, 34);
            b.LineTo(16, 62);
            b.LineTo(48, 62);
            b.LineTo(48, 80);
            b.Close();
        });
        using var arrow = Ink.Rounded(raw, 6);
        Ink.Shape(c, arrow, Palette.White, 5, shadow: false, gloss: false);
    }

    // A soft white glow, tinted by the scene.
    private static void Glow(SKCanvas c)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(100, 100), 100,
                [Palette.White, Palette.Alpha(Palette.White, 0.7f), Palette.Alpha(Palette.White, 0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(100, 100, 100, paint);
    }

    // A strip of paper confetti, white so the scene tints it.
    private static void Confetti(SKCanvas c)
    {
        using var strip = Ink.RoundRect(4, 4, 36, 18, 7);
        Ink.Shape(c, strip, Palette.White, 3, shadow: false);
    }
}
