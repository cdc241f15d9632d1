using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.CompilerServices;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Resources;
using Raylib_cs;

namespace EyeClinic.Desktop.Rendering;

/// <summary>
/// GPU textures for sprites, made on first use. Big pictures are painted on background threads and drawn
/// from the frame in which they are ready (until then their quads are skipped); small ones are made at once.
/// A big picture is painted at the size it is drawn (down to half its own size), not bigger: a full-screen
/// background in a small window is a quarter of the pixels to paint and upload. Drawn bigger later (the window
/// grew), it is painted again at its own size, the smaller one shown meanwhile. Its base level is uploaded and
/// shown first; its mipmaps are made afterwards on a painter thread and added in a later frame.
/// Pictures are premultiplied by alpha (soft edges blend without dark fringes) and given their mipmaps in memory
/// outside the collected heap (<see cref="UploadPixels"/>), freed once uploaded: a picture lives once, on the
/// graphics side. Textures of a scene left behind go as soon as its last frame is held as one picture (see
/// <see cref="FrameDrawer"/>), else once the next scene was drawn whole (a second at most); others not drawn for
/// 30 s go too. Coming back to a let-go picture paints it again. Main thread only, except for the painting itself.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly record struct Key(Sprite Sprite, bool Repeat);

    private sealed class Entry
    {
        public Texture2D Texture;
        public bool Ready;
        public int LastUsed;
        /// <summary>The size painted, or being painted.</summary>
        public int Width, Height;
        /// <summary>A bigger picture is being painted to replace the one shown, or one of the sprite's new variant.</summary>
        public bool Growing;
        /// <summary>The sprite's variant (the language of its words) the texture shows.</summary>
        public object? Variant;
    }

    /// <summary>Work for a painter thread: a picture to paint at a size, or the mipmaps of one uploaded (Texture its id).</summary>
    /// First tells a sprite's first painting, which the frame waits for, from a bigger one that replaces it.
    private sealed record Job(Key Key, int Width, int Height, bool First, UploadPixels? Pixels = null, uint Texture = 0);

    /// <summary>A painted picture ready to upload (First as its job's), or the mipmaps ready for the texture of that id.</summary>
    /// Variant is the sprite's variant as it was when the painting began.
    private sealed record Painted(Key Key, UploadPixels Pixels, bool First, uint MipmapsFor = 0, object? Variant = null);

    /// <summary>A big picture is painted at a sixteenth step of its size at or above what it is drawn at, and never below half.</summary>
    private const int SizeSteps = 16, LeastStep = 8;

    /// <summary>Frames a texture not drawn since the scene changed is kept at most, while the new scene's pictures are painted.</summary>
    private const int KeepLeftSceneFrames = 60;

    /// <summary>Pictures up to this many pixels are made on the spot (letters, icons).</summary>
    private const int PaintAtOnceArea = 128 * 128;
    /// <summary>Frames a texture may go undrawn before it is let go.</summary>
    private const int KeepUnusedFrames = 60 * 30;

    private readonly Dictionary<Key, Entry> _entries = new();
    private readonly BlockingCollection<Job> _toPaint = new();
    // where the graphics library's own calls are at hand, mipmaps come after the base level
    private readonly bool _laterMipmaps;
    private readonly ConcurrentQueue<Painted> _painted = new();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly List<Key> _evict = new();
    // mipmaps to make once the frame that shows their pictures is on screen, so they do not slow it
    private readonly List<Job> _mipmapsAfterFrame = new();
    private readonly Thread[] _painters;
    private int _frame;
    private int _sceneStart = int.MinValue;
    private bool _sceneWhole = true;

    /// <summary>Starts the painter threads; needs the window (its graphics context) to be open.</summary>
    public TextureCache()
    {
        White = UploadWhite();
        _laterMipmaps = GlTexture.Available;
        int n = Math.Clamp(Environment.ProcessorCount - 1, 1, 4);
        _painters = new Thread[n];
        for (int i = 0; i < n; i++)
        {
            _painters[i] = new Thread(PaintLoop) { IsBackground = true, Name = $"sprite painter {i + 1}" };
            _painters[i].Start();
        }
    }

    /// <summary>Pictures made ahead while the window opened, taken instead of painting them again.</summary>
    public PicturePrepainter? Ahead { get; set; }

    /// <summary>A 1 × 1 white texture for quads without a picture.</summary>
    public Texture2D White { get; }

    /// <summary>A new scene was loaded: textures it does not draw within a second are let go.</summary>
    public void SceneChanged()
    {
        _sceneStart = _frame;
        _sceneWhole = false;
    }

    /// <summary>
    /// The new scene was drawn whole in this frame: every texture this frame did not draw can go now (the frame
    /// shown again while the scene was being painted drew the old scene's, which must not keep them).
    /// </summary>
    public void SceneDrawnWhole()
    {
        if (_sceneWhole) return;
        _sceneWhole = true;
        EvictUnused(_frame);
    }

    /// <summary>Pictures still being painted.</summary>
    public int PendingCount { get; private set; }

    /// <summary>Uploads what the painters finished and lets go of long-unused textures; called once a frame before drawing.</summary>
    public void BeginFrame()
    {
        _frame++;
        while (_painted.TryDequeue(out var p))
        {
            _entries.TryGetValue(p.Key, out var e);
            if (p.MipmapsFor != 0)
            {
                // the texture may have gone (let go of, or replaced by a bigger one) meanwhile
                if (e is { Ready: true } && e.Texture.Id == p.MipmapsFor) AddMipmaps(e, p.Pixels);
                else p.Pixels.Dispose();
                continue;
            }
            if (p.First) PendingCount--;
            // a picture for a texture let go of meanwhile, or one a bigger picture came before
            if (e == null || e.Ready && !e.Growing) p.Pixels.Dispose();
            else Upload(p.Key, e, p);
        }
        if (_frame % 30 != 0) return;
        // textures of the scene left behind go at the latest a second in, even if it is still being painted
        if (!_sceneWhole && _frame - _sceneStart >= KeepLeftSceneFrames) EvictUnused(_sceneStart);
        EvictUnused(_frame - KeepUnusedFrames);
    }

    /// <summary>
    /// Lets go at once of every texture the frame's quads do not use (the scene left behind, once its last frame
    /// is held as one picture), so two scenes' pictures are never kept side by side while the new one is painted.
    /// </summary>
    public void LetGoOfAllBut(ReadOnlySpan<DrawCommand> keep)
    {
        _keep.Clear();
        foreach (ref readonly var c in keep)
            if (c.Sprite != null) _keep.Add(new Key(c.Sprite, c.Repeat));
        _evict.Clear();
        foreach (var (key, e) in _entries)
            if (e.Ready && !_keep.Contains(key)) _evict.Add(key);
        foreach (var key in _evict)
        {
            Raylib.UnloadTexture(_entries[key].Texture);
            _entries.Remove(key);
        }
        _keep.Clear();
    }

    private readonly HashSet<Key> _keep = new();

    // lets go of every texture last drawn before the given frame
    private void EvictUnused(int drawnSince)
    {
        _evict.Clear();
        foreach (var (key, e) in _entries)
            if (e.Ready && e.LastUsed < drawnSince) _evict.Add(key);
        foreach (var key in _evict)
        {
            Raylib.UnloadTexture(_entries[key].Texture);
            _entries.Remove(key);
        }
    }

    /// <summary>The texture for a sprite (the white one for none), painted at its own size; false while it is still being painted.</summary>
    public bool TryGet(Sprite? sprite, bool repeat, out Texture2D texture) => TryGet(sprite, repeat, 0, 0, out texture);

    /// <summary>
    /// The texture for a sprite (the white one for none) whose whole picture is drawn drawnWidth × drawnHeight
    /// pixels (0: at its own size); false while it is still being painted.
    /// </summary>
    public bool TryGet(Sprite? sprite, bool repeat, float drawnWidth, float drawnHeight, out Texture2D texture)
    {
        if (sprite == null) { texture = White; return true; }
        var key = new Key(sprite, repeat);
        bool big = (long)sprite.Width * sprite.Height > PaintAtOnceArea;
        if (!_entries.TryGetValue(key, out var e))
        {
            e = new Entry();
            _entries[key] = e;
            // big pictures, even painted ahead, are prepared (premultiplied, mipmapped) off the main thread
            if (!big)
            {
                Upload(key, e, Paint(key, sprite.Width, sprite.Height, first: true));
            }
            else
            {
                (e.Width, e.Height) = PaintSize(sprite, drawnWidth, drawnHeight);
                PendingCount++;
                _toPaint.Add(new Job(key, e.Width, e.Height, First: true));
            }
        }
        else if (sprite.Variant != null && e.Ready && !e.Growing && !ReferenceEquals(sprite.Variant(), e.Variant))
        {
            // its words changed language: painted again at the size shown, the old one shown until then
            if (!big) Upload(key, e, Paint(key, sprite.Width, sprite.Height, first: false));
            else
            {
                e.Growing = true;
                _toPaint.Add(new Job(key, e.Width, e.Height, First: false));
            }
        }
        else if (big && e.Ready && !e.Growing && (e.Width < sprite.Width || e.Height < sprite.Height))
        {
            // drawn bigger than painted: painted again at its own size (once), the smaller one shown meanwhile
            var (w, h) = PaintSize(sprite, drawnWidth, drawnHeight);
            if (w > e.Width || h > e.Height)
            {
                e.Growing = true;
                (e.Width, e.Height) = (sprite.Width, sprite.Height);
                _toPaint.Add(new Job(key, e.Width, e.Height, First: false));
            }
        }
        e.LastUsed = _frame;
        texture = e.Texture;
        return e.Ready;
    }

    /// <summary>
    /// The size to paint a picture at, for a whole picture drawn drawnWidth × drawnHeight pixels (0: its own size):
    /// the next sixteenth step of its size at or above that, never below half of it nor above all of it.
    /// </summary>
    internal static (int Width, int Height) PaintSize(Sprite sprite, float drawnWidth, float drawnHeight)
    {
        if (!(drawnWidth > 0) || !(drawnHeight > 0)) return (sprite.Width, sprite.Height);
        double share = Math.Max(drawnWidth / sprite.Width, drawnHeight / sprite.Height);
        int step = Math.Clamp((int)Math.Ceiling(share * SizeSteps - 1e-3), LeastStep, SizeSteps);
        if (step == SizeSteps) return (sprite.Width, sprite.Height);
        return (Math.Max(1, (sprite.Width * step + SizeSteps - 1) / SizeSteps), Math.Max(1, (sprite.Height * step + SizeSteps - 1) / SizeSteps));
    }

    /// <summary>How many pixels wide and high a command's whole picture is drawn in a view (a repeated or cut picture counts whole).</summary>
    internal static (float Width, float Height) DrawnSize(in DrawCommand c, in DrawView view)
    {
        float across = Vector2.Distance(view.ToPixels(c.TopLeft), view.ToPixels(c.TopRight));
        float up = Vector2.Distance(view.ToPixels(c.BottomLeft), view.ToPixels(c.TopLeft));
        float du = MathF.Abs(c.URight - c.ULeft), dv = MathF.Abs(c.VTop - c.VBottom);
        return (du > 1e-4f ? across / du : 0, dv > 1e-4f ? up / dv : 0);
    }

    /// <summary>The frame is on screen: the mipmaps of the pictures it was the first to show are made now, off the main thread.</summary>
    public void FrameShown()
    {
        foreach (var job in _mipmapsAfterFrame) _toPaint.Add(job);
        _mipmapsAfterFrame.Clear();
    }

    /// <summary>Waits up to a time for the pictures being painted, so a first frame can show a whole scene.</summary>
    public void WaitForPainting(TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (PendingCount > 0 && DateTime.UtcNow < until)
        {
            if (_painted.IsEmpty) Thread.Sleep(1);
            BeginFrame();
        }
    }

    private void PaintLoop()
    {
        try
        {
            foreach (var job in _toPaint.GetConsumingEnumerable()) PaintOne(job);
        }
        catch (ObjectDisposedException) { }
    }

    // a method of its own, so the painted buffer is not kept alive in the loop's frame while the thread waits
    // for the next picture (each waiting painter held its last one, 20 MB for a full-screen picture)
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void PaintOne(Job job)
    {
        if (job.Pixels is { } pixels)
        {
            pixels.MakeMipmaps();
            _painted.Enqueue(new Painted(job.Key, pixels, false, job.Texture));
            return;
        }
        var painted = Paint(job.Key, job.Width, job.Height, job.First);
        if (!_laterMipmaps) painted.Pixels.MakeMipmaps();
        _painted.Enqueue(painted);
    }

    private Painted Paint(Key key, int width, int height, bool first)
    {
        // read before painting: a change while it paints leaves it out of date, and it is painted again
        var variant = key.Sprite.CurrentVariant;
        // what was painted ahead is taken at the size it was painted (drawn bigger, it is painted again)
        if (Ahead?.Take(key.Sprite) is { } ready) return new Painted(key, ready, first, Variant: variant);
        // smaller windows draw pictures well below their painted size: the mipmaps keep them smooth
        try
        {
            return new Painted(key, UploadPixels.Of(key.Sprite, width, height), first, Variant: variant);
        }
        catch (Exception ex)
        {
            lock (_reported)
                if (_reported.Add(key.Sprite.Path))
                    Console.Error.WriteLine(new EyeClinic.Content.Words.Notice(EyeClinic.Content.Words.Say.PictureNotPainted, key.Sprite.Path, ex.Message).Said);
            var checker = SpriteLibrary.Checker(64, 64);
            return new Painted(key, UploadPixels.FromStraight(64, 64, checker.Rgba), first, Variant: variant);
        }
    }

    /// <summary>Multiplies the colour channels of RGBA pixels by their alpha, in place (a clear pixel becomes all zero).</summary>
    internal static void Premultiply(Span<byte> rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            if (a == 0) { rgba[i] = rgba[i + 1] = rgba[i + 2] = 0; continue; }
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }

    // The pixels go once the graphics library has its copy, or, without their mipmaps yet, to a painter thread
    // that makes them; the texture is drawn from its base level meanwhile. A bigger picture replaces a smaller.
    private unsafe void Upload(Key key, Entry e, Painted painted)
    {
        var pixels = painted.Pixels;
        e.Variant = painted.Variant;
        int w = pixels.Width, h = pixels.Height;
        if (!pixels.HasMipmaps && !GlTexture.Available) pixels.MakeMipmaps();
        var tex = GlTexture.TryMake(pixels) ?? Raylib.LoadTextureFromImage(new Image
        {
            Data = (void*)pixels.Address, Width = w, Height = h, Mipmaps = MipChain.Levels(w, h), Format = PixelFormat.UncompressedR8G8B8A8,
        });
        bool later = !pixels.HasMipmaps && tex.Mipmaps > 1;
        Raylib.SetTextureFilter(tex, tex.Mipmaps > 1 && !later ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, key.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        if (e.Ready) Raylib.UnloadTexture(e.Texture);
        e.Texture = tex;
        (e.Width, e.Height) = (w, h);
        e.Ready = true;
        e.Growing = false;
        if (later) _mipmapsAfterFrame.Add(new Job(key, w, h, false, pixels, tex.Id));
        else pixels.Dispose();
    }

    private static void AddMipmaps(Entry e, UploadPixels pixels)
    {
        using (pixels)
        {
            GlTexture.AddMipmaps(e.Texture, pixels);
            Raylib.SetTextureFilter(e.Texture, TextureFilter.Trilinear);
        }
    }

    private static unsafe Texture2D UploadWhite()
    {
        byte* px = stackalloc byte[] { 255, 255, 255, 255 };
        var image = new Image { Data = px, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return Raylib.LoadTextureFromImage(image);
    }

    /// <summary>Stops painting and frees every texture; before the window closes.</summary>
    public void Dispose()
    {
        _toPaint.CompleteAdding();
        while (_toPaint.TryTake(out var job)) job.Pixels?.Dispose();
        foreach (var job in _mipmapsAfterFrame) job.Pixels?.Dispose();
        _mipmapsAfterFrame.Clear();
        while (_painted.TryDequeue(out var p)) p.Pixels.Dispose();
        foreach (var e in _entries.Values) if (e.Ready) Raylib.UnloadTexture(e.Texture);
        _entries.Clear();
        Raylib.UnloadTexture(White);
    }
}
