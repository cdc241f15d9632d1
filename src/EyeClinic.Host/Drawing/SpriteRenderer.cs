using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;

namespace EyeClinic.Host.Drawing;

/// <summary>A sprite drawn in the world at its object's transform, sorted by layer and order.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? sprite;
    public Color color = Color.white;
    public bool enabled = true;
    public string sortingLayerName = "Default";
    public int sortingOrder;
    public bool flipX, flipY;
}
