using EyeClinic.Content.Words;
using SkiaSharp;

namespace EyeClinic.Art.Text;

/// <summary>How words painted into a picture look.</summary>
public enum WordLook
{
    /// <summary>Dark letters printed on a machine or a badge.</summary>
    Printed,
    /// <summary>Big game lettering: every letter its own colour, glossy, outlined, bouncing up and down.</summary>
    Lettering,
}

/// <summary>
/// A place in a picture where words from the tables are painted: which words, their capitals' height, and the box
/// their ink must stay inside (outline, accents and tails included), in the picture's pixels. Words too wide or too
/// tall for the box are painted smaller; the tables' own words are never made smaller than Smallest of their size
/// (a test holds every language to it).
/// </summary>
public sealed record WordSpace(string Picture, Say Words, SKRect Box, float CapHeight, WordLook Look = WordLook.Printed, float Smallest = WordSpace.Readable)
{
    /// <summary>The smallest share of its size a word is usually painted at to fit, and still read easily.</summary>
    public const float Readable = 0.8f;

    /// <summary>How much the letters are thickened, as a share of their capitals' height.</summary>
    public float Weight => Look == WordLook.Lettering ? 0.12f : 0.035f;

    /// <summary>Room added between letters, as a share of the capitals' height: lettering keeps its thickened letters apart.</summary>
    public float Tracking => Look == WordLook.Lettering ? 0.10f : 0f;

    /// <summary>The dark outline round each letter of lettering, as a share of the capitals' height.</summary>
    public float Outline => Look == WordLook.Lettering ? 0.08f : 0f;

    /// <summary>How far every second letter of lettering sits lower, as a share of the capitals' height.</summary>
    public float Bounce => Look == WordLook.Lettering ? 0.1f : 0f;

    /// <summary>The share of its size text is painted at in this space (1 when it fits as it is).</summary>
    public float Scale(string text) => PaintedWords.Scale(this, text);

    /// <summary>The share of its size this space's words in a language are painted at.</summary>
    public float Scale(Language language) => Scale(language[Words]);
}
