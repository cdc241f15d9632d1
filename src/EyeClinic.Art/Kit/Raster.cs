using System.Runtime.InteropServices;
using EyeClinic.Content.Words;
using EyeClinic.Host.Resources;
using EyeClinic.Host.Storage;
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

    /// <summary>The largest replacement picture file read, in bytes.</summary>
    public const long MaxFileBytes = 64L << 20;

    /// <summary>The longest side a replacement picture may have, in pixels.</summary>
    public const int MaxSide = 8192;

    /// <summary>The most pixels a replacement picture may have (64 MB of pixels once decoded).</summary>
    public const long MaxPixels = 16L << 20;

    /// <summary>The size of a PNG file without decoding it, or null when it cannot be used.</summary>
    public static (int Width, int Height)? PngSize(string file) => PngSize(file, out _);

    /// <summary>The size of a PNG file without decoding it, or null with what is wrong with it in problem.</summary>
    public static (int Width, int Height)? PngSize(string file, out Notice? problem)
    {
        var bytes = PlainFile.Read(file, MaxFileBytes, out problem);
        return bytes == null ? null : PngSize(bytes, out problem);
    }

    /// <summary>
    /// The size a PNG's header declares, or null when the bytes are not a picture or it is too big for the game
    /// (more than <see cref="MaxSide"/> a side or <see cref="MaxPixels"/> in all: a header can claim anything).
    /// </summary>
    public static (int Width, int Height)? PngSize(byte[] bytes, out Notice? problem)
    {
        problem = null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec == null || codec.Info.Width <= 0 || codec.Info.Height <= 0)
        {
            problem = new Notice(Say.PictureUnreadable);
            return null;
        }
        int w = codec.Info.Width, h = codec.Info.Height;
        if (w > MaxSide || h > MaxSide || (long)w * h > MaxPixels)
        {
            problem = new Notice(Say.PictureTooLarge, w, h, MaxSide, MaxPixels / 1_000_000);
            return null;
        }
        return (w, h);
    }

    /// <summary>
    /// Straight RGBA pixels of a whole, undamaged picture file of exactly width × height, or null with what is wrong:
    /// a file cut short or with damaged data is refused rather than shown half decoded.
    /// </summary>
    public static SpritePixels? DecodeWhole(string file, int width, int height, out Notice? problem)
    {
        var bytes = PlainFile.Read(file, MaxFileBytes, out problem);
        if (bytes == null) return null;
        if (PngSize(bytes, out problem) is not { } size) return null;
        if (size != (width, height))
        {
            problem = new Notice(Say.PictureChanged, size.Width, size.Height, width, height);
            return null;
        }
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        SKCodecResult result;
        try { result = codec.GetPixels(info, pin.AddrOfPinnedObject()); }
        finally { pin.Free(); }
        if (result == SKCodecResult.Success) return new SpritePixels(width, height, pixels);
        problem = result == SKCodecResult.IncompleteInput ? new Notice(Say.PictureCutShort) : new Notice(Say.PictureDamaged, result.ToString());
        return null;
    }

    /// <summary>Decodes a PNG override; a file that cannot be used falls back to the painter (or a blank) with a message.</summary>
    public static SpritePixels Decode(string file, int width, int height, PainterEntry? fallback, Action<string> log)
    {
        if (DecodeWhole(file, width, height, out var problem) is { } whole) return whole;
        log(new Notice(Say.PictureRefusedLater, file, problem!).Said);
        if (fallback == null) return SpritePixels.Blank(width, height);
        // The declared size is the PNG's; the painter is scaled into it so the sprite keeps its size.
        return Paint(width, height, c =>
        {
            c.Scale(width / (float)fallback.Width, height / (float)fallback.Height);
            fallback.Paint(c);
        });
    }
}
