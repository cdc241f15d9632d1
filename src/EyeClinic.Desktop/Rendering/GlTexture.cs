using System.Runtime.InteropServices;
using Raylib_cs;

namespace EyeClinic.Desktop.Rendering;

/// <summary>
/// Makes a texture with all its mipmaps through the graphics library's own calls, with the mipmapped filter and
/// the number of levels set before the pictures are handed over. Uploaded the way Raylib does it (filter set
/// afterwards), the software renderer kept a second copy of each full-size picture until the texture was first
/// drawn: 15 MB more for every full-screen background while a scene starts. Only calls every OpenGL since 1.1
/// has; where they cannot be found, <see cref="TryMake"/> answers null and Raylib's upload is used. Main thread,
/// with the window's context current.
/// </summary>
internal static unsafe class GlTexture
{
    private const int Texture2D = 0x0DE1, Rgba = 0x1908, Rgba8 = 0x8058, UnsignedByte = 0x1401;
    private const int MinFilter = 0x2801, LinearMipmapLinear = 0x2703, MaxLevel = 0x813D;

    private static delegate* unmanaged<int, uint*, void> s_gen;
    private static delegate* unmanaged<int, uint, void> s_bind;
    private static delegate* unmanaged<int, int, int, void> s_parameter;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> s_image;
    private static bool s_looked, s_found;

    /// <summary>The texture for a picture and its chain of mipmaps, or null where the calls are not to be had.</summary>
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
        for (int level = 0; level < levels; level++)
        {
            s_image(Texture2D, level, Rgba8, w, h, 0, Rgba, UnsignedByte, p);
            p += (long)w * h * 4;
            w = Math.Max(1, w / 2); h = Math.Max(1, h / 2);
        }
        s_bind(Texture2D, 0);
        return new Texture2D { Id = id, Width = pixels.Width, Height = pixels.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    private static bool Find()
    {
        if (s_looked) return s_found;
        s_looked = true;
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var gl)) return false;
        if (!NativeLibrary.TryGetExport(gl, "glGenTextures", out var gen) || !NativeLibrary.TryGetExport(gl, "glBindTexture", out var bind)
            || !NativeLibrary.TryGetExport(gl, "glTexParameteri", out var parameter) || !NativeLibrary.TryGetExport(gl, "glTexImage2D", out var image))
            return false;
        s_gen = (delegate* unmanaged<int, uint*, void>)gen;
        s_bind = (delegate* unmanaged<int, uint, void>)bind;
        s_parameter = (delegate* unmanaged<int, int, int, void>)parameter;
        s_image = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)image;
        return s_found = true;
    }
}
