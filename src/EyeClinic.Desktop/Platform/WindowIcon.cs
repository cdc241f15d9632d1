using System.Runtime.InteropServices;
using EyeClinic.Art;
using Raylib_cs;

namespace EyeClinic.Desktop.Platform;

/// <summary>Gives the open window the game's own icon (title bar, task switcher), painted at 64 px.</summary>
public static class WindowIcon
{
    /// <summary>The size the window icon is painted at: crisp in a title bar, cheap to paint at start.</summary>
    public const int Size = 64;

    /// <summary>Paints the icon on the calling thread (one beside the window's, while it opens); a failure is kept for <see cref="Apply"/>.</summary>
    public static Task<EyeClinic.Host.Resources.SpritePixels> Paint()
    {
        try { return Task.FromResult(AppIcon.Paint(Size)); }
        catch (Exception ex) { return Task.FromException<EyeClinic.Host.Resources.SpritePixels>(ex); }
    }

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
            Cli.Terminal.Error(new EyeClinic.Content.Words.Notice(EyeClinic.Content.Words.Say.WindowKeepsIcon, ex.Message));
        }
    }
}
