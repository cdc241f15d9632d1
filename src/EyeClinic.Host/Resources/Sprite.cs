using System.Numerics;

namespace EyeClinic.Host.Resources;

/// <summary>
/// A picture known by its resource path. Its size in pixels is known without painting it; the pixels are
/// made on first use by whoever draws (the desktop program), through <see cref="Pixels"/>.
/// </summary>
public sealed class Sprite
{
    public Sprite(string path, int width, int height, Func<SpritePixels>? paint = null, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        Path = path;
        name = path.Contains('/') ? path[(path.LastIndexOf('/') + 1)..] : path;
        Width = width; Height = height;
        _paint = paint;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    private readonly Func<SpritePixels>? _paint;
    private SpritePixels? _pixels;
    // what Variant gave when the kept pixels were painted
    private object? _pixelsVariant;
    private readonly object _lock = new();

    /// <summary>The resource path, e.g. "Gameplay-2/tweezer".</summary>
    public string Path { get; }

    /// <summary>The last part of the path; the chart buttons compare sprites by it.</summary>
    public string name { get; }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Pixels per world unit for sprite renderers (100: a 100-pixel sprite is one unit wide).</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Where the sprite's origin lies, 0..1 of its size from the bottom-left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>
    /// Paints the picture premultiplied into the caller's memory instead of handing out pixels, or null when the
    /// picture can only be handed out (<see cref="Pixels"/>). Keeps nothing; safe from any thread.
    /// </summary>
    public PremultipliedPaint? PaintInto { get; init; }

    /// <summary>
    /// What the picture shows besides its path, or null when only the path decides: the language of words painted
    /// into it. When it gives another value (compared as the same object), pixels painted before are out of date and
    /// whoever keeps them paints the picture again. Called on every draw: it must be quick and allocate nothing.
    /// </summary>
    public Func<object?>? Variant { get; init; }

    /// <summary>What <see cref="Variant"/> gives now (null when the path alone decides the picture).</summary>
    public object? CurrentVariant => Variant?.Invoke();

    /// <summary>True when this is the stand-in for a path nothing paints.</summary>
    public bool IsPlaceholder { get; init; }

    /// <summary>Size in world units for a sprite renderer at scale 1.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>True once painted (or loaded), and not out of date since.</summary>
    public bool IsPainted => _pixels != null && (Variant == null || ReferenceEquals(_pixelsVariant, Variant()));

    /// <summary>
    /// The pixels, painted on first call and kept; painted again when <see cref="Variant"/> changed since. Safe to
    /// call from a background thread.
    /// </summary>
    public SpritePixels Pixels()
    {
        if (Variant == null && _pixels != null) return _pixels;
        lock (_lock)
        {
            var variant = Variant?.Invoke();
            if (_pixels == null || !ReferenceEquals(variant, _pixelsVariant))
            {
                _pixels = _paint?.Invoke() ?? SpritePixels.Blank(Width, Height);
                _pixelsVariant = variant;
            }
            return _pixels;
        }
    }

    /// <summary>
    /// The pixels for one upload, painted now unless they are kept already. The sprite keeps them no longer, so
    /// the caller may change them (premultiply them in place) and their memory goes once the texture is made;
    /// the next call to <see cref="Pixels"/> or this paints again. Safe to call from a background thread.
    /// </summary>
    public SpritePixels TakePixels()
    {
        lock (_lock)
        {
            var px = (IsPainted ? _pixels : null) ?? _paint?.Invoke() ?? SpritePixels.Blank(Width, Height);
            _pixels = null;
            return px;
        }
    }

    public override string ToString() => Path;
}
