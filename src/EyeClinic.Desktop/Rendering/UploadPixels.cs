using System.Runtime.InteropServices;
using EyeClinic.Host.Resources;

namespace EyeClinic.Desktop.Rendering;

/// <summary>
/// A picture on its way to the graphics card: premultiplied RGBA with its mipmaps after it (<see cref="MipChain"/>),
/// in memory outside the collected heap, freed the moment it is uploaded. Held in the collected heap, a scene's
/// pictures stayed there as garbage until a collection and then as heap kept for later, so scenes added up.
/// One owner at a time; the finalizer frees what an owner dropped.
/// </summary>
internal sealed unsafe class UploadPixels : IDisposable
{
    private byte* _data;

    /// <summary>Room for a width × height picture and all its mipmaps, not cleared.</summary>
    public UploadPixels(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"{width} × {height} pixels");
        Width = width; Height = height;
        Length = MipChain.Bytes(width, height);
        _data = (byte*)NativeMemory.Alloc((nuint)Length);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Bytes of the whole chain.</summary>
    public long Length { get; }

    /// <summary>The first byte; valid until disposed.</summary>
    public nint Address => _data != null ? (nint)_data : throw new ObjectDisposedException(nameof(UploadPixels));

    /// <summary>The base level (the picture itself).</summary>
    public Span<byte> Picture => new(_data != null ? _data : throw new ObjectDisposedException(nameof(UploadPixels)), Width * Height * 4);

    /// <summary>The whole chain.</summary>
    public Span<byte> Chain => new(_data != null ? _data : throw new ObjectDisposedException(nameof(UploadPixels)), checked((int)Length));

    /// <summary>
    /// The sprite's picture ready to upload: painted straight into the chain when its source can do that and it
    /// holds no pixels of its own, else taken from the sprite and premultiplied on the way. Any thread.
    /// </summary>
    public static UploadPixels Of(Sprite sprite)
    {
        if (sprite.PaintInto is not { } paint || sprite.IsPainted)
        {
            var px = sprite.TakePixels();
            if (px.Width <= 0 || px.Height <= 0) throw new InvalidDataException($"painted {px.Width} × {px.Height} pixels");
            return FromStraight(px.Width, px.Height, px.Rgba);
        }
        var up = new UploadPixels(sprite.Width, sprite.Height);
        try
        {
            paint(up.Address);
            MipChain.Fill(up.Chain, up.Width, up.Height);
            return up;
        }
        catch
        {
            up.Dispose();
            throw;
        }
    }

    /// <summary>Premultiplied pixels copied in from straight ones (a picture handed out by its sprite), mipmaps made.</summary>
    public static UploadPixels FromStraight(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var up = new UploadPixels(width, height);
        var picture = up.Picture;
        rgba[..picture.Length].CopyTo(picture);
        TextureCache.Premultiply(picture);
        MipChain.Fill(up.Chain, width, height);
        return up;
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    ~UploadPixels() => Free();

    private void Free()
    {
        if (_data == null) return;
        NativeMemory.Free(_data);
        _data = null;
    }
}
