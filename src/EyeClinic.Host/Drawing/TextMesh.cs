using EyeClinic.Host.Core;
using EyeClinic.Host.UI;

namespace EyeClinic.Host.Drawing;

/// <summary>
/// Text drawn in the world in the game's block letters, sorted like the other renderers. Letters are
/// fontSize × characterSize / 10 local units high; <see cref="anchor"/> says which point of the text block sits
/// at the object's position, and lines line up on the same side.
/// </summary>
public sealed class TextMesh : Renderer
{
    /// <summary>The text; '\n' starts a new line.</summary>
    public string text = "";
    /// <summary>Scales the letters, as the font size does.</summary>
    public float characterSize = 1f;
    /// <summary>Letter height in tenths of a local unit, times <see cref="characterSize"/>.</summary>
    public int fontSize = 10;
    /// <summary>Colour and alpha of the letters.</summary>
    public Color color = Color.white;
    /// <summary>Which point of the text block sits at the object's position.</summary>
    public TextAnchor anchor = TextAnchor.MiddleCenter;

    /// <summary>Height of one letter in the object's local units.</summary>
    public float LetterHeight => fontSize * characterSize / 10f;

    internal override void Draw(DrawListBuilder into) =>
        into.AddText(transform.localToWorldMatrix, 0, 0, 0, 0, anchor, text, LetterHeight, color, this);
}
