using EyeClinic.Host;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Resources;

namespace EyeClinic.Desktop.Rendering;

/// <summary>
/// Starts painting the first scene's pictures on background threads before the window opens, so they are
/// ready by the first frame instead of a few frames after it: opening the window takes a tenth of a second or
/// more, and the pictures (letters included) are painted meanwhile. The texture cache then finds them painted.
/// </summary>
internal static class PicturePrepainter
{
    /// <summary>Queues the pictures the host's scene draws now; returns at once.</summary>
    public static void Start(GameHost host, Func<char, bool>? hasGlyph)
    {
        var builder = new DrawListBuilder(host) { HasGlyph = hasGlyph };
        var pictures = new HashSet<Sprite>();
        try
        {
            foreach (ref readonly var c in builder.Build().Commands)
                if (c.Sprite is { IsPainted: false } s) pictures.Add(s);
        }
        catch (Exception) { return; } // a scene that cannot be drawn is reported by the window's first frame
        // the biggest first, each on its own thread-pool item, so they are painted side by side
        foreach (var sprite in pictures.OrderByDescending(s => (long)s.Width * s.Height))
            ThreadPool.QueueUserWorkItem(static s => Paint((Sprite)s!), sprite);
    }

    private static void Paint(Sprite sprite)
    {
        // a picture that fails here is painted again by the texture cache, which shows and reports the failure
        try { sprite.Pixels(); }
        catch (Exception) { }
    }
}
