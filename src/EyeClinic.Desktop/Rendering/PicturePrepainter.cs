using EyeClinic.Host;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Resources;

namespace EyeClinic.Desktop.Rendering;

/// <summary>
/// Starts painting the first scene's pictures on background threads before the window opens, so they are
/// ready by the first frame instead of a few frames after it: opening the window takes a tenth of a second or
/// more, and the pictures (letters included) are painted meanwhile. The texture cache then finds them painted.
/// The list is made before the scene's first frame, so it holds pictures that frame may hide at its start (a
/// popup switched off on start): those are let go once the first frames are drawn, instead of being kept.
/// </summary>
internal static class PicturePrepainter
{
    private static Sprite[] s_queued = [];
    private static volatile bool s_lettingGo;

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
        s_lettingGo = false;
        s_queued = pictures.OrderByDescending(s => (long)s.Width * s.Height).ToArray();
        foreach (var sprite in s_queued)
            ThreadPool.QueueUserWorkItem(static s => Paint((Sprite)s!), sprite);
    }

    /// <summary>
    /// Lets go of the pictures painted ahead that no frame has taken (drawing takes a sprite's pixels), without
    /// waiting for those still being painted: their painting thread lets them go when it is done. A later frame
    /// that shows one paints it again.
    /// </summary>
    public static void LetGoOfUntaken()
    {
        if (s_lettingGo) return;
        s_lettingGo = true;
        foreach (var sprite in s_queued) _ = sprite.ForgetPixels();
        s_queued = [];
    }

    private static void Paint(Sprite sprite)
    {
        if (s_lettingGo) return;
        // a picture that fails here is painted again by the texture cache, which shows and reports the failure
        try { sprite.Pixels(); }
        catch (Exception) { }
        if (s_lettingGo) _ = sprite.ForgetPixels();
    }
}
