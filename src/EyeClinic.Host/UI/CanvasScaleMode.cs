namespace EyeClinic.Host.UI;

/// <summary>How a canvas turns its reference resolution into the window's pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>Blends between matching the width and matching the height (<see cref="Canvas.matchWidthOrHeight"/>).</summary>
    MatchWidthOrHeight,
    /// <summary>
    /// The whole reference area fits inside the window (the smaller of the two ratios): nothing inside it is ever
    /// cut off, and a window of another shape adds room at the sides (wide) or above and below (tall).
    /// </summary>
    FitInside,
}
