using System.Numerics;

namespace EyeClinic.Content;

/// <summary>
/// A picture the game shows, by its resource path, at the size it is declared (and painted) at. It converts to its
/// path wherever a path is asked for, so a mistyped name is a compile error rather than a placeholder at run time.
/// </summary>
public readonly record struct Picture(string Path, int Width, int Height)
{
    /// <summary>The declared size, in picture pixels (a canvas shows it at this many units unless told otherwise).</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>The picture's resource path.</summary>
    public static implicit operator string(Picture picture) => picture.Path;

    public override string ToString() => Path;
}
