using EyeClinic.Host.Audio;
using EyeClinic.Host.Resources;
using EyeClinic.Host.Storage;

namespace EyeClinic.Host;

/// <summary>How a host is set up: screen size, seed, developer keys, settings and where sprites come from.</summary>
public sealed class HostOptions
{
    public int ScreenWidth { get; init; } = 1920;
    public int ScreenHeight { get; init; } = 1080;
    public int? Seed { get; init; }
    public bool DevKeys { get; init; }
    public SettingsStore? Settings { get; init; }
    public ISpriteSource? SpriteSource { get; init; }
    public IClipSource? ClipSource { get; init; }
    /// <summary>The only outside addresses the game may open.</summary>
    public IReadOnlyCollection<string>? AllowedAddresses { get; init; }
    /// <summary>Every advertising request returns at once and shows nothing.</summary>
    public bool NoAds { get; init; }
    /// <summary>The language asked for on the command line (a code such as "de"), ahead of the stored choice; null for none.</summary>
    public string? Language { get; init; }
    /// <summary>The system's language as its locale names it ("pt_BR.UTF-8"), used when nothing else chooses; null for none.</summary>
    public string? SystemLanguage { get; init; }
}
