/*
 * Ties a picture's size to its bytes: the constructor accepts only a buffer of four bytes per
 * pixel.
 */
namespace EyeClinic.Host.Resources;

/// <summary>Straight (non-premultiplied) RGBA8 pixels, top row first.</summary>
public sealed class SpritePixels
{
    public SpritePixels(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size");
        // The array is kept, not copied, so later writes to it change this picture.
        Width = width; Height = height; Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>Fully transparent pixels.</summary>
    public static SpritePixels Blank(int w, int h) => new(w, h, new byte[w * h * 4]);
}
