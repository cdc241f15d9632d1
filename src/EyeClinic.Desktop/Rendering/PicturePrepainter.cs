using System.Collections.Concurrent;
using EyeClinic.Host;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Resources;

namespace EyeClinic.Desktop.Rendering;

/// <summary>
/// Prepares the first scene's pictures (and the game's pointer) on background threads while the window opens,
/// so they are ready by the first frame instead of several frames after it: each is painted at the size the
/// scene draws it on the host's screen (set to the window's coming size), premultiplied, and all that is left
/// for the texture cache is to upload it (its mipmaps follow later). Opening the window takes a tenth of a
/// second or more, and the pictures (letters included) are made meanwhile. A picture the first scene does not
/// take stays here only until <see cref="Forget"/>.
/// </summary>
internal sealed class PicturePrepainter
{
    private readonly ConcurrentDictionary<Sprite, Lazy<UploadPixels?>> _ahead = new();

    /// <summary>The sizes the pictures are painted at, by sprite (for tests).</summary>
    internal IReadOnlyDictionary<Sprite, (int Width, int Height)> Sizes { get; private set; } = new Dictionary<Sprite, (int, int)>();

    private PicturePrepainter() { }

    /// <summary>Starts preparing the pictures the host's scene draws now; returns at once.</summary>
    public static PicturePrepainter Start(GameHost host, Func<char, bool>? hasGlyph, Sprite? pointer = null, ITextSource? words = null)
    {
        Platform.MemoryGiveBack.TuneNativeHeap();
        var prepainter = new PicturePrepainter();
        var builder = new DrawListBuilder(host) { HasGlyph = hasGlyph, Words = words };
        var view = DrawView.Of(host.Camera, host.Screen.width, host.Screen.height);
        var sizes = new Dictionary<Sprite, (int Width, int Height)>();
        try
        {
            foreach (ref readonly var c in builder.Build().Commands)
            {
                if (c.Sprite is not { IsPainted: false } s) continue;
                // the biggest it is drawn at, where the scene draws it more than once
                var (dw, dh) = TextureCache.DrawnSize(c, view);
                var size = TextureCache.PaintSize(s, dw, dh);
                sizes[s] = sizes.TryGetValue(s, out var had) ? (Math.Max(had.Width, size.Width), Math.Max(had.Height, size.Height)) : size;
            }
        }
        catch (Exception) { return prepainter; } // a scene that cannot be drawn is reported by the window's first frame
        if (pointer is { IsPainted: false }) sizes.TryAdd(pointer, (pointer.Width, pointer.Height));
        prepainter.Sizes = sizes;
        // the biggest first, each on its own thread-pool item, so they are made side by side
        foreach (var (sprite, (w, h)) in sizes.OrderByDescending(p => (long)p.Value.Width * p.Value.Height))
        {
            var job = new Lazy<UploadPixels?>(() => Prepare(sprite, w, h), LazyThreadSafetyMode.ExecutionAndPublication);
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

    private static UploadPixels? Prepare(Sprite sprite, int width, int height)
    {
        // a picture that fails here is painted again by the texture cache, which shows and reports the failure
        try { return UploadPixels.Of(sprite, width, height); }
        catch (Exception) { return null; }
    }
}
