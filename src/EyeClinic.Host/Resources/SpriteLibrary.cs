namespace EyeClinic.Host.Resources;

/// <summary>
/// Sprites by resource path. A path nothing paints gives a visible placeholder and one "placeholder" trace
/// event, never a crash.
/// </summary>
public sealed class SpriteLibrary
{
    private readonly GameHost _host;
    private readonly ISpriteSource? _source;
    private readonly Dictionary<string, Sprite> _cache = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    internal SpriteLibrary(GameHost host, ISpriteSource? source) { _host = host; _source = source; }

    /// <summary>The paths that gave a placeholder so far.</summary>
    public IReadOnlyCollection<string> PlaceholderPaths => _reported;

    /// <summary>The sprite for a resource path such as "Gameplay-2/tweezer".</summary>
    public Sprite Load(string path)
    {
        if (_cache.TryGetValue(path, out var s)) return s;
        s = _source?.Find(path) ?? MakePlaceholder(path);
        _cache[path] = s;
        return s;
    }

    private Sprite MakePlaceholder(string path)
    {
        if (_reported.Add(path)) _host.Trace.Emit("placeholder", ("path", path));
        return _source?.Placeholder(path) ?? new Sprite(path, 128, 128, () => Checker(128, 128)) { IsPlaceholder = true };
    }

    /// <summary>A magenta and white checker board, impossible to miss on screen.</summary>
    public static SpritePixels Checker(int w, int h)
    {
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                bool on = ((x / 16) + (y / 16)) % 2 == 0;
                int i = (y * w + x) * 4;
                px[i] = 255; px[i + 1] = on ? (byte)0 : (byte)255; px[i + 2] = on ? (byte)255 : (byte)255; px[i + 3] = 255;
            }
        return new SpritePixels(w, h, px);
    }
}
