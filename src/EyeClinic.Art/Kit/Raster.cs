using System.Runtime.InteropServices;
using EyeClinic.Host.Resources;
using SkiaSharp;

namespace EyeClinic.Art.Kit;

/// <summary>Turns painters and PNG files into straight RGBA pixels, top row first.</summary>
public static class Raster
{
    /// <summary>Paints on a fresh transparent surface of the given size and returns its pixels.</summary>
    public static SpritePixels Paint(int width, int height, Action<SKCanvas> paint)
    {
        // Skia paints straight into our own buffer (premultiplied, as it must), which is then
        // un-premultiplied in place: no second copy of a full-screen picture.
        var bytes = new byte[width * height * 4];
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pin = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, pin.AddrOfPinnedObject(), info.RowBytes)
                ?? throw new InvalidOperationException($"cannot make a {width}x{height} surface");
            paint(surface.Canvas);
            surface.Canvas.Flush();
        }
        finally
        {
            pin.Free();
        }
        Unpremultiply(bytes);
        return new SpritePixels(width, height, bytes);
    }

    /// <summary>
    /// Paints on a transparent surface laid over the caller's memory (width × height × 4 bytes at pixels), leaving
    /// the picture premultiplied there, as a graphics upload wants it. A painter made for a bigger canvas
    /// (paintedWidth × paintedHeight) is scaled down to fit, for a picture drawn smaller than its own size.
    /// </summary>
    public static void PaintPremultiplied(int width, int height, Action<SKCanvas> paint, nint pixels, int paintedWidth = 0, int paintedHeight = 0)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info, pixels, info.RowBytes)
            ?? throw new InvalidOperationException($"cannot make a {width}x{height} surface");
        surface.Canvas.Clear(SKColors.Transparent);
        if (paintedWidth > 0 && paintedHeight > 0 && (paintedWidth != width || paintedHeight != height))
            surface.Canvas.Scale((float)width / paintedWidth, (float)height / paintedHeight);
        paint(surface.Canvas);
        surface.Canvas.Flush();
    }

    /// <summary>Turns premultiplied RGBA into straight RGBA in place.</summary>
    public static void Unpremultiply(byte[] rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a is 255 or 0) continue;
            int half = a / 2;
            rgba[i] = (byte)Math.Min(255, (rgba[i] * 255 + half) / a);
            rgba[i + 1] = (byte)Math.Min(255, (rgba[i + 1] * 255 + half) / a);
            rgba[i + 2] = (byte)Math.Min(255, (rgba[i + 2] * 255 + half) / a);
        }
    }

    /// <summary>The size of a PNG without decoding it, or null when the file is not a readable image.</summary>
    public static (int Width, int Height)? PngSize(string file)
    {
        try
        {
            using var codec = SKCodec.Create(file);
            if (codec == null || codec.Info.Width <= 0 || codec.Info.Height <= 0) return null;
            return (codec.Info.Width, codec.Info.Height);
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    /// <summary>Decodes a PNG override; a file that went bad since it was found falls back to the painter (or a blank) with a message.</summary>
    public static SpritePixels Decode(string file, int width, int height, PainterEntry? fallback, Action<string> log)
    {
        try
        {
            using var bitmap = SKBitmap.Decode(file);
            if (bitmap != null && bitmap.Width == width && bitmap.Height == height)
            {
                var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
                using var converted = new SKBitmap(info);
                if (bitmap.CopyTo(converted, SKColorType.Rgba8888) || CopyByCanvas(bitmap, converted))
                    return new SpritePixels(width, height, converted.Bytes);
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        log($"art: {file} could not be decoded as a {width}x{height} image; using the painted picture");
        if (fallback == null) return SpritePixels.Blank(width, height);
        // The declared size is the PNG's; the painter is scaled into it so the sprite keeps its size.
        return Paint(width, height, c =>
        {
            c.Scale(width / (float)fallback.Width, height / (float)fallback.Height);
            fallback.Paint(c);
        });
    }

    private static bool CopyByCanvas(SKBitmap source, SKBitmap target)
    {
        using var canvas = new SKCanvas(target);
        canvas.Clear(SKColors.Transparent);
        using var image = SKImage.FromBitmap(source);
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, null);
        return true;
    }
}
