using System.Runtime.InteropServices;
using EyeClinic.Art.Kit;
using EyeClinic.Content.Words;
using EyeClinic.Host.Resources;
using SkiaSharp;

namespace EyeClinic.Art;

/// <summary>
/// Every picture of the game by resource path. Sizes are declared up front, so a sprite is known without
/// painting it; pixels are painted on first use, once, and a PNG at assets/sprites/&lt;path&gt;.png replaces
/// the painter. Safe to use from a background thread.
/// </summary>
public sealed class ArtKit : ISpriteSource
{
    private static readonly Lazy<IReadOnlyList<string>> BuiltInPaths =
        new(() => new PainterTable().Entries.Select(e => e.Path).ToArray());

    private readonly object _lock = new();
    private readonly Dictionary<string, PainterEntry> _painters;
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly IReadOnlyList<string> _assetRoots;
    private readonly Action<string> _log;
    private readonly Func<Language> _language;
    // what a picture with words depends on, one delegate for all of them (asked on every draw)
    private readonly Func<object?> _variant;

    /// <summary>
    /// A kit whose PNG overrides are looked for under the given roots; by default the player's own folder
    /// (<see cref="DefaultRoots"/>), then the program's folder. Never the current folder: a stray "assets" folder
    /// where the game happens to be started must not replace its pictures. Words painted into pictures are in the
    /// language that language gives at the time they are painted (by default the one shown now); when it gives
    /// another, those pictures are painted again where they are shown.
    /// </summary>
    public ArtKit(IEnumerable<string>? assetRoots = null, Action<string>? log = null, Func<Language>? language = null)
    {
        _assetRoots = (assetRoots ?? DefaultRoots()).Distinct().ToArray();
        _log = log ?? (message => Console.Error.WriteLine(message));
        _language = language ?? (() => Languages.Current);
        _variant = () => _language();
        _painters = new Dictionary<string, PainterEntry>(StringComparer.Ordinal);
        foreach (var table in new PainterTable().Entries)
        {
            var entry = table.InLanguage is { } worded ? table with { Paint = c => worded(c, _language()) } : table;
            // Two painters for one path is a slip in the painter tables (a test catches it); the later one wins here
            // rather than the game failing to start.
            if (!_painters.TryAdd(entry.Path, entry))
            {
                _log($"art: {entry.Path} is painted twice; using the later painter");
                _painters[entry.Path] = entry;
            }
        }
    }

    /// <summary>Every path the kit paints by itself, in a stable order.</summary>
    public static IReadOnlyList<string> AllPaths => BuiltInPaths.Value;

    /// <summary>Every path this kit paints, the registered ones included.</summary>
    public IReadOnlyList<string> Paths
    {
        get { lock (_lock) return _painters.Keys.ToArray(); }
    }

    /// <summary>The folders searched for assets/sprites overrides, in order.</summary>
    public IReadOnlyList<string> AssetRoots => _assetRoots;

    /// <summary>Adds or replaces a painter; a scene calls this before it first loads the path. Canvas origin is the top-left.</summary>
    public void Register(string path, int width, int height, Action<SKCanvas> paint)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"sprite {path} needs a positive size, got {width}x{height}");
        ArgumentNullException.ThrowIfNull(paint);
        lock (_lock)
        {
            _painters[path] = new PainterEntry(path, width, height, paint);
            _sprites.Remove(path);
        }
    }

    /// <summary>True when a painter or an override PNG gives this path.</summary>
    public bool Has(string path) => Find(path) != null;

    /// <summary>The sprite for path (an override PNG first, else its painter), or null when nothing gives it. Never paints.</summary>
    public Sprite? Find(string path)
    {
        lock (_lock)
        {
            if (_sprites.TryGetValue(path, out var known)) return known;
            var sprite = FromOverride(path) ?? FromPainter(path);
            if (sprite != null) _sprites[path] = sprite;
            return sprite;
        }
    }

    /// <summary>A magenta checker of a fixed size, impossible to miss on screen.</summary>
    public Sprite Placeholder(string path) =>
        new(path, 128, 128, () => SpriteLibrary.Checker(128, 128)) { IsPlaceholder = true };

    private Sprite? FromPainter(string path)
    {
        if (!_painters.TryGetValue(path, out var entry)) return null;
        return new Sprite(path, entry.Width, entry.Height, () => PaintSafely(entry))
        {
            PaintInto = (into, w, h) => PaintSafelyInto(entry, into, w, h),
            Variant = entry.InLanguage != null ? _variant : null,
        };
    }

    private Sprite? FromOverride(string path)
    {
        if (path.Contains("..", StringComparison.Ordinal)) return null;
        foreach (var root in _assetRoots)
        {
            var file = Path.Combine(root, "assets", "sprites", path + ".png");
            if (!File.Exists(file)) continue;
            var size = Raster.PngSize(file, out var problem);
            if (size == null)
            {
                _log(new Notice(Say.PictureRefused, file, problem!, path).Said);
                continue;
            }
            var (w, h) = size.Value;
            var fallback = _painters.GetValueOrDefault(path);
            return new Sprite(path, w, h, () => Raster.Decode(file, w, h, fallback, _log));
        }
        return null;
    }

    // A painter that throws (a scene's own, say) shows the checker instead of taking the game down.
    private SpritePixels PaintSafely(PainterEntry entry)
    {
        try
        {
            return Raster.Paint(entry.Width, entry.Height, entry.Paint);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _log(new Notice(Say.PaintingFailed, entry.Path, $"{e.GetType().Name}: {e.Message}").Said);
            return SpriteLibrary.Checker(entry.Width, entry.Height);
        }
    }

    private void PaintSafelyInto(PainterEntry entry, nint pixels, int width, int height)
    {
        try
        {
            Raster.PaintPremultiplied(width, height, entry.Paint, pixels, entry.Width, entry.Height);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _log(new Notice(Say.PaintingFailed, entry.Path, $"{e.GetType().Name}: {e.Message}").Said);
            var checker = SpriteLibrary.Checker(width, height).Rgba; // opaque: the same premultiplied
            Marshal.Copy(checker, 0, pixels, checker.Length);
        }
    }

    /// <summary>
    /// The default override roots: the user's data folder for the game ($XDG_DATA_HOME/eyeclinic when that is an
    /// absolute path, else ~/.local/share/eyeclinic; %LOCALAPPDATA%\eyeclinic on Windows), then the program's folder.
    /// </summary>
    public static IEnumerable<string> DefaultRoots(string? xdgDataHome = null)
    {
        string? user;
        if (OperatingSystem.IsWindows()) user = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        else
        {
            user = xdgDataHome ?? Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            // the XDG rules: a relative path is invalid and is ignored
            if (string.IsNullOrEmpty(user) || !Path.IsPathRooted(user))
                user = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        if (!string.IsNullOrEmpty(user)) yield return Path.Combine(user, "eyeclinic");
        yield return AppContext.BaseDirectory;
    }
}
