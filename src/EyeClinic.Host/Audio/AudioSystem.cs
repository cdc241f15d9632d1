namespace EyeClinic.Host.Audio;

/// <summary>Mirrors sources to an output, if there is one. Without one the game runs silent and behaves the same.</summary>
public sealed class AudioSystem
{
    private readonly GameHost _host;

    internal AudioSystem(GameHost host) { _host = host; }

    /// <summary>The speakers; null when there is no sound card or the run is headless.</summary>
    public IAudioOutput? Output { get; set; }

    internal double Now => _host.Time.realtimeSinceStartupD;
}
