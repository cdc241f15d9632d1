using System.Runtime.InteropServices;
using EyeClinic.Host.Resources;

namespace EyeClinic.Desktop.Rendering;

/// <summary>
/// A picture on its way to the graphics card: premultiplied RGBA with room for its mipmaps after it
/// (<see cref="MipChain"/>), in memory outside the collected heap, freed the moment it is uploaded. The base level
/// comes first and the smaller levels are made afterwards (<see cref="MakeMipmaps"/>), so a picture can be shown
/// before its mipmaps are ready. Held in the collected heap, a scene's pictures stayed there as garbage until a
/// collection and then as heap kept for later, so scenes added up. One owner at a time; the finalizer frees what
/// an owner dropped.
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

    /// <summary>True once the smaller levels after the picture are made.</summary>
    public bool HasMipmaps { get; private set; }

    /// <summary>The first byte; valid until disposed.</summary>
    public nint Address => _data != null ? (nint)_data : throw new ObjectDisposedException(nameof(UploadPixels));

    /// <summary>The base level (the picture itself).</summary>
    public Span<byte> Picture => new(_data != null ? _data : throw new ObjectDisposedException(nameof(UploadPixels)), Width * Height * 4);

    /// <summary>The whole chain.</summary>
    public Span<byte> Chain => new(_data != null ? _data : throw new ObjectDisposedException(nameof(UploadPixels)), checked((int)Length));

    /// <summary>Makes the smaller levels from the picture (once). Any thread, the owner's.</summary>
    public void MakeMipmaps()
    {
        if (HasMipmaps) return;
        MipChain.Fill(Chain, Width, Height);
        HasMipmaps = true;
    }

    /// <summary>
    /// The sprite's picture ready to upload, its mipmaps not made yet: painted straight into the buffer at
    /// width × height (at most the sprite's size) when its source can do that and it holds no pixels of its own,
    /// else taken from the sprite at its own size and premultiplied on the way. Any thread.
    /// </summary>
    public static UploadPixels Of(Sprite sprite, int width = 0, int height = 0)
    {
        if (sprite.PaintInto is not { } paint || sprite.IsPainted)
        {
            var px = sprite.TakePixels();
            if (px.Width <= 0 || px.Height <= 0) throw new InvalidDataException($"painted {px.Width} × {px.Height} pixels");
            return FromStraight(px.Width, px.Height, px.Rgba);
        }
        if (width <= 0 || height <= 0 || width > sprite.Width || height > sprite.Height) (width, height) = (sprite.Width, sprite.Height);
        var up = new UploadPixels(width, height);
        try
        {
            paint(up.Address, width, height);
            return up;
        }
        catch
        {
            up.Dispose();
            throw;
        }
    }

    /// <summary>Premultiplied pixels copied in from straight ones (a picture handed out by its sprite), mipmaps not made yet.</summary>
    public static UploadPixels FromStraight(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var up = new UploadPixels(width, height);
        var picture = up.Picture;
        rgba[..picture.Length].CopyTo(picture);
        TextureCache.Premultiply(picture);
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
