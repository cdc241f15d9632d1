using System.Numerics;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;

namespace EyeClinic.Host.Drawing;

/// <summary>
/// One textured quad of a frame, in world space. The picture's (u, v) run from 0 to 1 across the sprite with v
/// counted from its bottom row; a mirrored picture has its left and right (or bottom and top) swapped.
/// </summary>
public struct DrawCommand
{
    /// <summary>The picture, or null for a quad filled with <see cref="Tint"/>.</summary>
    public Sprite? Sprite;
    /// <summary>World-space corners; the four need not form a rectangle once parents are scaled unevenly.</summary>
    public Vector2 BottomLeft, TopLeft, TopRight, BottomRight;
    /// <summary>Picture coordinates at the left and right edges.</summary>
    public float ULeft, URight;
    /// <summary>Picture coordinates at the bottom and top edges.</summary>
    public float VBottom, VTop;
    /// <summary>Straight (not premultiplied) colour the picture is multiplied by.</summary>
    public Color Tint;
    /// <summary>The picture repeats: coordinates past 0..1 wrap around (a scrolling texture).</summary>
    public bool Repeat;
    /// <summary>The component that made this quad, for tests and debugging.</summary>
    public Component? Source;

    /// <summary>The centre of the four corners.</summary>
    public readonly Vector2 Center => (BottomLeft + TopLeft + TopRight + BottomRight) * 0.25f;
}
