using EyeClinic.Host.Resources;

namespace EyeClinic.Host.Drawing;

/// <summary>
/// A rectangle in an object's local space with the part of the picture it shows. Left/right and bottom/top
/// may be swapped for mirrored pictures; v counts from the bottom of the picture.
/// </summary>
internal readonly record struct LocalQuad(float X0, float Y0, float X1, float Y1, float U0, float V0, float U1, float V1)
{
    /// <summary>The sprite's world-size rectangle around its pivot, mirrored about the pivot when flipped.</summary>
    public static LocalQuad ForSprite(Sprite sprite, bool flipX, bool flipY)
    {
        var size = sprite.WorldSize;
        float x0 = -sprite.Pivot.X * size.X, x1 = x0 + size.X;
        float y0 = -sprite.Pivot.Y * size.Y, y1 = y0 + size.Y;
        float u0 = 0, u1 = 1, v0 = 0, v1 = 1;
        if (flipX) { (x0, x1) = (-x1, -x0); (u0, u1) = (1, 0); }
        if (flipY) { (y0, y1) = (-y1, -y0); (v0, v1) = (1, 0); }
        return new LocalQuad(x0, y0, x1, y1, u0, v0, u1, v1);
    }
}
