using System.Runtime.InteropServices;
using EyeClinic.Art;
using Raylib_cs;

namespace EyeClinic.Desktop.Platform;

/// <summary>Gives the open window the game's own icon (title bar, task switcher), painted at 64 px.</summary>
public static class WindowIcon
{
    /// <summary>The size the window icon is painted at: crisp in a title bar, cheap to paint at start.</summary>
    public const int Size = 64;

    /// <summary>Starts painting the icon on another thread, so it is ready when the window has opened.</summary>
    public static Task<EyeClinic.Host.Resources.SpritePixels> PaintAhead() => Task.Run(() => AppIcon.Paint(Size));

    /// <summary>Sets the icon painted ahead; a failure only costs the icon, never the window.</summary>
    public static unsafe void Apply(Task<EyeClinic.Host.Resources.SpritePixels> painting)
    {
        try
        {
            var pixels = painting.GetAwaiter().GetResult();
            fixed (byte* data = pixels.Rgba)
            {
                // Raylib copies the pixels into the window system's own icon at once
                var image = new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                Raylib.SetWindowIcon(image);
            }
        }
        catch (Exception ex) when (ex is InvalidOperationException or ExternalException or DllNotFoundException)
        {
            Console.Error.WriteLine($"eyeclinic: the window keeps the system's icon ({ex.Message})");
        }
    }
}
