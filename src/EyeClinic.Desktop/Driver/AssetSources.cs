using EyeClinic.Host.Audio;
using EyeClinic.Host.Resources;

namespace EyeClinic.Desktop.Driver;

/// <summary>Where the run's pictures and sounds come from, and which characters have letters.</summary>
public sealed record AssetSources(ISpriteSource? Sprites, IClipSource? Clips, Func<char, bool>? HasGlyph)
{
    public static AssetSources Create() => new(null, null, null);
}
