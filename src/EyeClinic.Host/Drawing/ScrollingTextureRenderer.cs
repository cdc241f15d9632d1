using System.Numerics;
using EyeClinic.Host.Core;
using EyeClinic.Host.Resources;

namespace EyeClinic.Host.Drawing;

/// <summary>
/// A sprite drawn with a repeating texture that can be shifted: <see cref="textureOffset"/> moves the picture
/// inside the quad in texture widths and heights, wrapping around, so setting it from time scrolls it endlessly.
/// </summary>
public sealed class ScrollingTextureRenderer : Renderer
{
    /// <summary>The repeating picture; the quad has its size and pivot.</summary>
    public Sprite? sprite;
    /// <summary>Tint and alpha of the picture.</summary>
    public Color color = Color.white;
    /// <summary>Shift of the texture in texture sizes; only the part after the whole number counts.</summary>
    public Vector2 textureOffset;
    /// <summary>How many times the texture fits across and up the quad.</summary>
    public Vector2 textureScale = Vector2.One;

    /// <summary>The offset brought into [0, 1) on both axes, as it is drawn.</summary>
    public Vector2 WrappedOffset => new(Wrap(textureOffset.X), Wrap(textureOffset.Y));

    private static float Wrap(float v)
    {
        if (!float.IsFinite(v)) return 0;
        float w = v - MathF.Floor(v);
        return w >= 1f ? 0f : w;
    }

    internal override void Draw(DrawListBuilder into)
    {
        if (sprite == null || color.a <= 0) return;
        var q = LocalQuad.ForSprite(sprite, false, false);
        var o = WrappedOffset;
        into.AddQuad(transform.localToWorldMatrix, q with { U0 = o.X, U1 = o.X + textureScale.X, V0 = o.Y, V1 = o.Y + textureScale.Y },
                     color, sprite, true, this);
    }
}
