namespace EyeClinic.Host.Resources;

/// <summary>
/// Pictures of text in a real font, one per line of text and letter size, for the words of every language. Sizes are
/// in letter heights: a capital letter is one high, as the block letters were.
/// </summary>
public interface ITextSource
{
    /// <summary>How wide line is, shaped, in letter heights.</summary>
    float Width(string line);

    /// <summary>
    /// A picture of line whose capitals are pixels high, white on clear for tinting. Its pivot is where the line
    /// starts, on the baseline: a little in from the left edge, as much room as is left after the line's
    /// <see cref="Width"/> on the right, so a letter that leans out is not cut; <see cref="Below"/> of its height
    /// lies under the baseline. The same line and size give the same sprite.
    /// </summary>
    Sprite Line(string line, int pixels);

    /// <summary>How far the picture reaches under the baseline, in letter heights (descenders).</summary>
    float Below { get; }

    /// <summary>How far the picture reaches over the baseline, in letter heights (accents over capitals).</summary>
    float Above { get; }
}
