using EyeClinic.Host.Audio;
using EyeClinic.Host.Resources;

namespace EyeClinic.Desktop.Driver;

/// <summary>Where the run's pictures and sounds come from.</summary>
public sealed record AssetSources(ISpriteSource? Sprites, IClipSource? Clips)
{
    public static AssetSources Create() => new(null, null);
}
