using System.Runtime.InteropServices;
using Raylib_cs;

namespace EyeClinic.Desktop.Rendering;

/// <summary>
/// Makes a texture with all its mipmaps through the graphics library's own calls, with the mipmapped filter and
/// the number of levels set before the pictures are handed over. Uploaded the way Raylib does it (filter set
/// afterwards), the software renderer kept a second copy of each full-size picture until the texture was first
/// drawn: 15 MB more for every full-screen background while a scene starts. Only calls every OpenGL since 1.1
/// has; where they cannot be found, <see cref="TryMake"/> answers null and Raylib's upload is used. A picture
/// whose mipmaps are not made yet is uploaded with room for them kept (so the renderer lays out the whole chain
/// once) and drawn from its base level until <see cref="AddMipmaps"/> fills them in. Main thread, with the
/// window's context current.
/// </summary>
internal static unsafe class GlTexture
{
    private const int Texture2D = 0x0DE1, Rgba = 0x1908, Rgba8 = 0x8058, UnsignedByte = 0x1401;
    private const int MinFilter = 0x2801, LinearMipmapLinear = 0x2703, MaxLevel = 0x813D;

    private static delegate* unmanaged<int, uint*, void> s_gen;
    private static delegate* unmanaged<int, uint, void> s_bind;
    private static delegate* unmanaged<int, int, int, void> s_parameter;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> s_image;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> s_subImage;
    private static bool s_looked, s_found;

    /// <summary>True where the calls are to be had (looked up on first use).</summary>
    public static bool Available => Find();

    /// <summary>
    /// The texture for a picture and its chain of mipmaps, or null where the calls are not to be had. Without its
    /// mipmaps yet, only the base level is uploaded and the others' room kept.
    /// </summary>
    public static Texture2D? TryMake(UploadPixels pixels)
    {
        if (!Find()) return null;
        int w = pixels.Width, h = pixels.Height, levels = MipChain.Levels(w, h);
        uint id;
        s_gen(1, &id);
        if (id == 0) return null;
        s_bind(Texture2D, id);
        s_parameter(Texture2D, MinFilter, LinearMipmapLinear);
        s_parameter(Texture2D, MaxLevel, levels - 1);
        var p = (byte*)pixels.Address;
        bool all = pixels.HasMipmaps;
        for (int level = 0; level < levels; level++)
        {
            s_image(Texture2D, level, Rgba8, w, h, 0, Rgba, UnsignedByte, level == 0 || all ? p : null);
            p += (long)w * h * 4;
            w = Math.Max(1, w / 2); h = Math.Max(1, h / 2);
        }
        s_bind(Texture2D, 0);
        return new Texture2D { Id = id, Width = pixels.Width, Height = pixels.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Fills in the smaller levels of a texture made by <see cref="TryMake"/> before its mipmaps were ready.</summary>
    public static void AddMipmaps(Texture2D texture, UploadPixels pixels)
    {
        if (!Find() || !pixels.HasMipmaps) return;
        int w = pixels.Width, h = pixels.Height, levels = MipChain.Levels(w, h);
        s_bind(Texture2D, texture.Id);
        var p = (byte*)pixels.Address;
        for (int level = 0; level < levels; level++)
        {
            if (level > 0) s_subImage(Texture2D, level, 0, 0, w, h, Rgba, UnsignedByte, p);
            p += (long)w * h * 4;
            w = Math.Max(1, w / 2); h = Math.Max(1, h / 2);
        }
        s_bind(Texture2D, 0);
    }

    private static bool Find()
    {
        if (s_looked) return s_found;
        s_looked = true;
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var gl)) return false;
        if (!NativeLibrary.TryGetExport(gl, "glGenTextures", out var gen) || !NativeLibrary.TryGetExport(gl, "glBindTexture", out var bind)
            || !NativeLibrary.TryGetExport(gl, "glTexParameteri", out var parameter) || !NativeLibrary.TryGetExport(gl, "glTexImage2D", out var image)
            || !NativeLibrary.TryGetExport(gl, "glTexSubImage2D", out var subImage))
            return false;
        s_gen = (delegate* unmanaged<int, uint*, void>)gen;
        s_bind = (delegate* unmanaged<int, uint, void>)bind;
        s_parameter = (delegate* unmanaged<int, int, int, void>)parameter;
        s_image = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)image;
        s_subImage = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)subImage;
        return s_found = true;
    }
}
