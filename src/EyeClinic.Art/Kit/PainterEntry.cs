using SkiaSharp;

namespace EyeClinic.Art.Kit;

/// <summary>A resource path with its declared size and the code that paints it.</summary>
public sealed record PainterEntry(string Path, int Width, int Height, Action<SKCanvas> Paint);
