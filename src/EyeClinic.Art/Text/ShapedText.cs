using EyeClinic.Art.Kit;
using EyeClinic.Host.Resources;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace EyeClinic.Art.Text;

/// <summary>
/// The game's words in EyeClinic Letters (cut from Andika, a font drawn for children learning to read), shaped by
/// HarfBuzz (so accents and joined letters sit right). It has Latin and Cyrillic; a line with letters it lacks
/// (Greek) is set whole in DejaVu Sans, at the same capital height, so one line never mixes two faces. Both files
/// ship inside this assembly, cut to the letters the game can show and Brotli-compressed (Fonts/README.md), and
/// each is read the first time a word needs it (the logo's name is one: a windowed start reads its face at once).
/// </summary>
public sealed class ShapedText : ITextSource
{
    // measured at a large size, so the widths are exact at every drawn size
    private const float MeasureEm = 200f;

    private readonly Lazy<Face> _main = new(() => Face.Load("EyeClinic.Art.Fonts.EyeClinicLetters-Regular.ttf.br"), LazyThreadSafetyMode.ExecutionAndPublication);
    private readonly Lazy<Face> _fallback = new(() => Face.Load("EyeClinic.Art.Fonts.DejaVuSans-Greek.ttf.br"), LazyThreadSafetyMode.ExecutionAndPublication);
    private readonly Dictionary<string, (float Width, bool Fallback)> _widths = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, int), Sprite> _lines = new();
    private readonly object _lock = new();

    /// <summary>
    /// The one the game's words and the words painted into its pictures share, so the fonts are read once in a run.
    /// </summary>
    public static ShapedText Shared { get; } = new();

    /// <inheritdoc />
    public float Below => _main.Value.Below;

    /// <inheritdoc />
    public float Above => _main.Value.Above;

    /// <summary>True once the main font file has been read.</summary>
    public bool IsLoaded => _main.IsValueCreated;

    /// <summary>True once the second font, for letters Andika lacks, has been read.</summary>
    public bool IsFallbackLoaded => _fallback.IsValueCreated;

    /// <inheritdoc />
    public float Width(string line)
    {
        lock (_lock) return Measure(line).Width;
    }

    /// <summary>The characters of text neither font has a letter for (spaces need none).</summary>
    public string Missing(string text)
    {
        lock (_lock)
        {
            var missing = new System.Text.StringBuilder();
            var face = FaceFor(text);
            foreach (var rune in text.EnumerateRunes())
                if (!System.Text.Rune.IsWhiteSpace(rune) && !face.Has(rune)) missing.Append(rune.ToString());
            return missing.ToString();
        }
    }

    /// <summary>How far text's letters reach over and under the baseline, in letter heights, as painted.</summary>
    public (float Above, float Below) Ink(string text)
    {
        lock (_lock)
        {
            var face = FaceFor(text);
            face.Font.Size = MeasureEm;
            face.Font.MeasureText(text, out var bounds);
            float cap = MeasureEm * face.CapShare;
            return (-bounds.Top / cap, bounds.Bottom / cap);
        }
    }

    /// <inheritdoc />
    public Sprite Line(string line, int pixels)
    {
        lock (_lock)
        {
            if (_lines.TryGetValue((line, pixels), out var s)) return s;
            var (width, fallback) = Measure(line);
            var main = _main.Value;
            int pad = Math.Max(2, pixels / 8);
            int w = Math.Max(1, (int)MathF.Ceiling(width * pixels) + 2 * pad);
            int h = Math.Max(1, (int)MathF.Ceiling((main.Above + main.Below) * pixels));
            float baseline = h - main.Below * pixels;
            var face = fallback ? _fallback.Value : main;
            // the pivot marks where the line starts on the baseline, pad pixels in from the left edge
            s = new Sprite("Words/" + pixels + "/" + line, w, h, () => Raster.Paint(w, h, c => face.Paint(c, line, pixels, pad, baseline)),
                           pivot: new System.Numerics.Vector2(pad / (float)w, main.Below * pixels / h));
            _lines[(line, pixels)] = s;
            return s;
        }
    }

    /// <summary>
    /// The outlines of line's letters, shaped, for a picture to paint in its own style: capitals capHeight high, the
    /// line starting at x 0 on a baseline at y 0 (y grows downwards). Each outline comes with the number of the
    /// letter it draws, counted from 0 and leaving out spaces, so that an accent shares its letter's number.
    /// The caller disposes the outlines.
    /// </summary>
    public IReadOnlyList<(SKPath Outline, int Letter)> Letters(string line, float capHeight)
    {
        lock (_lock)
        {
            var letters = new List<(SKPath, int)>();
            if (line.Length == 0) return letters;
            var face = FaceFor(line);
            using var font = new SKFont(face.Typeface, capHeight / face.CapShare);
            // clusters counted in UTF-16 characters, as the string's own indices are
            using var buffer = new HarfBuzzSharp.Buffer();
            buffer.AddUtf16(line);
            buffer.GuessSegmentProperties();
            var shaped = face.Shaper.Shape(buffer, font);
            // the letter (text element, spaces not counted) that begins at each character
            var letterAt = new int[line.Length + 1];
            int n = -1, at = 0;
            var elements = System.Globalization.StringInfo.GetTextElementEnumerator(line);
            while (elements.MoveNext())
            {
                string element = elements.GetTextElement();
                if (!string.IsNullOrWhiteSpace(element)) n++;
                for (int k = 0; k < element.Length; k++) letterAt[at + k] = Math.Max(0, n);
                at += element.Length;
            }
            for (int i = 0; i < shaped.Codepoints.Length; i++)
            {
                var path = font.GetGlyphPath((ushort)shaped.Codepoints[i]);
                if (path == null) continue;
                if (path.IsEmpty) { path.Dispose(); continue; }
                path.Transform(SKMatrix.CreateTranslation(shaped.Points[i].X, shaped.Points[i].Y));
                letters.Add((path, letterAt[Math.Min((int)shaped.Clusters[i], line.Length)]));
            }
            return letters;
        }
    }

    private (float Width, bool Fallback) Measure(string line)
    {
        if (_widths.TryGetValue(line, out var found)) return found;
        var face = FaceFor(line);
        face.Font.Size = MeasureEm;
        float width = line.Length == 0 ? 0 : face.Shaper.Shape(line, face.Font).Width / (MeasureEm * face.CapShare);
        found = (width, face != _main.Value);
        _widths[line] = found;
        return found;
    }

    // Andika when it has every letter, else the second face when that has them all, else Andika (whatever is left shows as a gap)
    private Face FaceFor(string text)
    {
        var main = _main.Value;
        if (main.HasAll(text)) return main;
        var other = _fallback.Value;
        return other.HasAll(text) ? other : main;
    }

    /// <summary>A loaded font and its proportions, in letter heights (a capital is one high).</summary>
    private sealed class Face
    {
        public required SKTypeface Typeface { get; init; }
        public required SKShaper Shaper { get; init; }
        public required SKFont Font { get; init; }
        /// <summary>A capital's height as a share of the em.</summary>
        public required float CapShare { get; init; }
        public required float Above { get; init; }
        public required float Below { get; init; }

        public bool Has(System.Text.Rune rune) => Font.GetGlyph(rune.Value) != 0;

        public bool HasAll(string text)
        {
            foreach (var rune in text.EnumerateRunes())
                if (!System.Text.Rune.IsWhiteSpace(rune) && !Has(rune)) return false;
            return true;
        }

        // The line's left edge sits pad pixels in, so a letter that leans past its advance is not cut.
        public void Paint(SKCanvas c, string line, int pixels, int pad, float baseline)
        {
            using var font = new SKFont(Typeface, pixels / CapShare) { Subpixel = true, Edging = SKFontEdging.Antialias };
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            using var shaper = new SKShaper(Typeface);
            c.DrawShapedText(shaper, line, pad, baseline, SKTextAlign.Left, font, paint);
        }

        public static Face Load(string resource)
        {
            using var stream = typeof(ShapedText).Assembly.GetManifestResourceStream(resource)
                ?? throw new InvalidOperationException("the font " + resource + " is not in the assembly");
            using var data = SKData.CreateCopy(Unpack(stream, resource));
            var typeface = SKTypeface.FromData(data) ?? throw new InvalidOperationException("the font " + resource + " cannot be read");
            var font = new SKFont(typeface, MeasureEm);
            var m = font.Metrics;
            float cap = m.CapHeight > 0 ? m.CapHeight : MeasureEm * 0.7f;
            // room for an accent over a capital (É, Ё) and for descenders (Ç, Щ), from the font's own extent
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

        // the embedded fonts are Brotli-compressed (about half the cut font)
        private static byte[] Unpack(Stream packed, string resource)
        {
            try
            {
                using var brotli = new System.IO.Compression.BrotliStream(packed, System.IO.Compression.CompressionMode.Decompress);
                using var font = new MemoryStream();
                brotli.CopyTo(font);
                return font.ToArray();
            }
            catch (InvalidDataException e)
            {
                throw new InvalidOperationException("the font " + resource + " cannot be read", e);
            }
        }
    }
}
