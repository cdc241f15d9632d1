using EyeClinic.Host.Resources;

namespace EyeClinic.Host.UI;

/// <summary>A sprite drawn to fill its rectangle, tinted by its colour.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    /// <summary>Keep the sprite's shape inside the rectangle instead of stretching it.</summary>
    public bool preserveAspect;
    /// <summary>0..1 of the image shown from the left (for bars); 1 shows it all.</summary>
    public float fillAmount = 1f;

    /// <summary>Sets the rectangle to the sprite's size in pixels.</summary>
    public void SetNativeSize()
    {
        if (sprite == null) return;
        rectTransform.sizeDelta = new System.Numerics.Vector2(sprite.Width, sprite.Height);
    }
}
