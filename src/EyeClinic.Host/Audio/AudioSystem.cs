namespace EyeClinic.Host.Audio;

/// <summary>Mirrors sources to an output, if there is one. Without one the game runs silent and behaves the same.</summary>
public sealed class AudioSystem
{
    private readonly GameHost _host;

    private readonly IClipSource? _clips;
    private readonly Dictionary<string, AudioClip> _cache = new(StringComparer.Ordinal);

    internal AudioSystem(GameHost host, IClipSource? clips) { _host = host; _clips = clips; }

    /// <summary>The clip for a sound's name; a short silence (and one log line) when nothing makes it.</summary>
    public AudioClip LoadClip(string name)
    {
        if (_cache.TryGetValue(name, out var c)) return c;
        c = _clips?.Find(name);
        if (c == null)
        {
            if (_clips != null) _host.Log($"No sound for '{name}'");
            c = AudioClip.Silence(name, 0.25f);
        }
        return _cache[name] = c;
    }

    /// <summary>True when the sound of that name should loop.</summary>
    public bool Loops(string name) => _clips?.Loops(name) ?? false;

    private float _masterVolume = 1;

    /// <summary>The volume of everything the game sounds, 0 to 1, over each source's own volume; the speakers follow it.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 1;
    }

    /// <summary>The speakers; null when there is no sound card or the run is headless.</summary>
    public IAudioOutput? Output { get; set; }

    internal double Now => _host.Time.realtimeSinceStartupD;
}
