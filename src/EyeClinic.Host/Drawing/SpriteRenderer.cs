using EyeClinic.Host.Core;
using EyeClinic.Host.Resources;

namespace EyeClinic.Host.Drawing;

/// <summary>A sprite drawn in the world at its object's transform, sorted by layer and order.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The picture; null draws nothing.</summary>
    public Sprite? sprite;
    /// <summary>Tint and alpha of the picture (fades change the alpha).</summary>
    public Color color = Color.white;
    /// <summary>Mirror the picture about its pivot.</summary>
    public bool flipX, flipY;

    internal override void Draw(DrawListBuilder into)
    {
        if (sprite == null || color.a <= 0) return;
        var q = LocalQuad.ForSprite(sprite, flipX, flipY);
        into.AddQuad(transform.localToWorldMatrix, q, color, sprite, false, this);
    }
}
