using EyeClinic.Content;
using EyeClinic.Content.Words;
using SkiaSharp;

namespace EyeClinic.Art.Kit;

/// <summary>
/// A resource path with its declared size and the code that paints it. A picture with words painted into it is
/// painted in a language (<see cref="InLanguage"/>); its plain <see cref="Paint"/> uses the language shown now.
/// </summary>
public sealed record PainterEntry(string Path, int Width, int Height, Action<SKCanvas> Paint)
{
    /// <summary>Paints a picture of the catalogue at its declared size.</summary>
    public PainterEntry(Picture picture, Action<SKCanvas> paint) : this(picture.Path, picture.Width, picture.Height, paint) { }

    /// <summary>Paints a picture of the catalogue whose words come from a language's table.</summary>
    public PainterEntry(Picture picture, Action<SKCanvas, Language> paint)
        : this(picture.Path, picture.Width, picture.Height, c => paint(c, Languages.Current)) => InLanguage = paint;

    /// <summary>Paints the picture with its words in a language; null for a picture without words.</summary>
    public Action<SKCanvas, Language>? InLanguage { get; init; }
}
