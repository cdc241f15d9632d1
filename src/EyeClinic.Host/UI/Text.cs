namespace EyeClinic.Host.UI;

/// <summary>Where a label's text sits inside its rectangle.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A text label on a canvas, drawn in the game's block letters.</summary>
public sealed class Text : Graphic
{
    public string text = "";
    /// <summary>Letter height in canvas units.</summary>
    public float fontSize = 48;
    public TextAnchor alignment = TextAnchor.MiddleCenter;

    public Text() { raycastTarget = false; }
}
