using System.Collections.Concurrent;
using EyeClinic.Host;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Resources;

namespace EyeClinic.Desktop.Rendering;

/// <summary>
/// Prepares the first scene's pictures on background threads while the window opens, so they are ready by the
/// first frames instead of several frames after them: each is painted, premultiplied and given its mipmaps, all
/// that is left for the texture cache is to upload it. Opening the window takes a tenth of a second or more, and
/// the pictures (letters included) are made meanwhile. A picture the first scene does not take stays here only
/// until <see cref="Forget"/>.
/// </summary>
internal sealed class PicturePrepainter
{
    private readonly ConcurrentDictionary<Sprite, Lazy<UploadPixels?>> _ahead = new();

    private PicturePrepainter() { }

    /// <summary>Starts preparing the pictures the host's scene draws now; returns at once.</summary>
    public static PicturePrepainter Start(GameHost host, Func<char, bool>? hasGlyph)
    {
        Platform.MemoryGiveBack.TuneNativeHeap();
        var prepainter = new PicturePrepainter();
        var builder = new DrawListBuilder(host) { HasGlyph = hasGlyph };
        var pictures = new HashSet<Sprite>();
        try
        {
            foreach (ref readonly var c in builder.Build().Commands)
                if (c.Sprite is { IsPainted: false } s) pictures.Add(s);
        }
        catch (Exception) { return prepainter; } // a scene that cannot be drawn is reported by the window's first frame
        // the biggest first, each on its own thread-pool item, so they are made side by side
        foreach (var sprite in pictures.OrderByDescending(s => (long)s.Width * s.Height))
        {
            var job = new Lazy<UploadPixels?>(() => Prepare(sprite), LazyThreadSafetyMode.ExecutionAndPublication);
            prepainter._ahead[sprite] = job;
            ThreadPool.QueueUserWorkItem(static j => _ = ((Lazy<UploadPixels?>)j!).Value, job);
        }
        return prepainter;
    }

    /// <summary>
    /// The sprite's picture made ahead, waited for while it is still being made (or made now, when no thread has
    /// begun it); null when it was not made ahead or its painting failed, and the caller paints it itself.
    /// Each picture is handed out once. Safe from any thread.
    /// </summary>
    public UploadPixels? Take(Sprite sprite) => _ahead.TryRemove(sprite, out var job) ? job.Value : null;

    /// <summary>Lets go of the pictures nobody took (the first scene is shown whole without them); one still being made goes when it is done.</summary>
    public void Forget()
    {
        foreach (var sprite in _ahead.Keys)
            if (_ahead.TryRemove(sprite, out var job) && job.IsValueCreated) job.Value?.Dispose();
    }

    private static UploadPixels? Prepare(Sprite sprite)
    {
        // a picture that fails here is painted again by the texture cache, which shows and reports the failure
        try { return UploadPixels.Of(sprite); }
        catch (Exception) { return null; }
    }
}
