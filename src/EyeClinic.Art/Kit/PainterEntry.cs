using EyeClinic.Content;
using SkiaSharp;

namespace EyeClinic.Art.Kit;

/// <summary>A resource path with its declared size and the code that paints it.</summary>
public sealed record PainterEntry(string Path, int Width, int Height, Action<SKCanvas> Paint)
{
    /// <summary>Paints a picture of the catalogue at its declared size.</summary>
    public PainterEntry(Picture picture, Action<SKCanvas> paint) : this(picture.Path, picture.Width, picture.Height, paint) { }
}
