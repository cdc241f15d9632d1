using EyeClinic.Art.Kit;
using EyeClinic.Host.Resources;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace EyeClinic.Art.Text;

/// <summary>
/// The game's words in Andika, a font drawn for children learning to read, with Latin, Cyrillic and Greek letters,
/// shaped by HarfBuzz (so accents and joined letters sit right). The font file ships inside this assembly and is
/// read the first time a word is measured or painted, so a run that shows no words never loads it.
/// </summary>
public sealed class ShapedText : ITextSource
{
    private const string FontResource = "EyeClinic.Art.Fonts.Andika-Regular.ttf";

    // measured at a large size, so the widths are exact at every drawn size
    private const float MeasureEm = 200f;

    private readonly Lazy<Face> _face = new(Face.Load, LazyThreadSafetyMode.ExecutionAndPublication);
    private readonly Dictionary<string, float> _widths = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, int), Sprite> _lines = new();
    private readonly object _lock = new();

    /// <inheritdoc />
    public float Below => _face.Value.Below;

    /// <inheritdoc />
    public float Above => _face.Value.Above;

    /// <summary>True once the font file has been read.</summary>
    public bool IsLoaded => _face.IsValueCreated;

    /// <inheritdoc />
    public float Width(string line)
    {
        lock (_lock)
        {
            if (_widths.TryGetValue(line, out var w)) return w;
            var face = _face.Value;
            face.Font.Size = MeasureEm;
            w = line.Length == 0 ? 0 : face.Shaper.Shape(line, face.Font).Width / (MeasureEm * face.CapShare);
            _widths[line] = w;
            return w;
        }
    }

    /// <summary>The characters of text the font has no letter for (spaces and line breaks need none).</summary>
    public string Missing(string text)
    {
        lock (_lock) return MissingIn(text);
    }

    private string MissingIn(string text)
    {
        var face = _face.Value;
        var missing = new System.Text.StringBuilder();
        foreach (var rune in text.EnumerateRunes())
            if (!System.Text.Rune.IsWhiteSpace(rune) && face.Font.GetGlyph(rune.Value) == 0) missing.Append(rune.ToString());
        return missing.ToString();
    }

    /// <inheritdoc />
    public Sprite Line(string line, int pixels)
    {
        lock (_lock)
        {
            if (_lines.TryGetValue((line, pixels), out var s)) return s;
            var face = _face.Value;
            float width = Width(line);
            int pad = Math.Max(2, pixels / 8);
            int w = Math.Max(1, (int)MathF.Ceiling(width * pixels) + 2 * pad);
            int h = Math.Max(1, (int)MathF.Ceiling((face.Above + face.Below) * pixels));
            s = new Sprite("Words/" + pixels + "/" + line, w, h, () => Raster.Paint(w, h, c => Paint(c, line, pixels, pad, h)));
            _lines[(line, pixels)] = s;
            return s;
        }
    }

    // The line's left edge sits pad pixels in, so a letter that leans past its advance is not cut; the renderer
    // puts the picture's left at the line's start, a pad's width off, which is too small to see.
    private void Paint(SKCanvas c, string line, int pixels, int pad, int height)
    {
        var face = _face.Value;
        using var font = new SKFont(face.Typeface, pixels / face.CapShare) { Subpixel = true, Edging = SKFontEdging.Antialias };
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var shaper = new SKShaper(face.Typeface);
        float baseline = height - face.Below * pixels;
        c.DrawShapedText(shaper, line, pad, baseline, SKTextAlign.Left, font, paint);
    }

    /// <summary>The loaded font and its proportions, in letter heights.</summary>
    private sealed class Face
    {
        public required SKTypeface Typeface { get; init; }
        public required SKShaper Shaper { get; init; }
        public required SKFont Font { get; init; }
        /// <summary>A capital's height as a share of the em.</summary>
        public required float CapShare { get; init; }
        public required float Above { get; init; }
        public required float Below { get; init; }

        public static Face Load()
        {
            using var stream = typeof(ShapedText).Assembly.GetManifestResourceStream(FontResource)
                ?? throw new InvalidOperationException("the font " + FontResource + " is not in the assembly");
            var typeface = SKTypeface.FromStream(stream) ?? throw new InvalidOperationException("the font " + FontResource + " cannot be read");
            var font = new SKFont(typeface, MeasureEm);
            var m = font.Metrics;
            float cap = m.CapHeight > 0 ? m.CapHeight : MeasureEm * 0.7f;
            // room for an accent over a capital (É, Ё, Ή) and for descenders (Ç, Щ, ρ), from the font's own extent
            return new Face
            {
                Typeface = typeface,
                Shaper = new SKShaper(typeface),
                Font = font,
                CapShare = cap / MeasureEm,
                Above = -m.Ascent / cap,
                Below = m.Descent / cap,
            };
        }
    }
}
