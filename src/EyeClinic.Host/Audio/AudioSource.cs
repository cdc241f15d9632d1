using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Audio;

/// <summary>
/// Plays one clip. Whether it is playing is worked out from the clip's length and real time, so the game
/// behaves the same with or without a sound card.
/// </summary>
public sealed class AudioSource : Component
{
    private double _startedAt = double.NaN;
    private float _volume = 1f;

    public AudioClip? clip;
    public bool loop;
    public bool playOnAwake;

    public float volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); Host.Audio.Output?.SetVolume(this); }
    }

    /// <summary>True from Play until Stop or, for a one-shot, until its clip has run out.</summary>
    public bool isPlaying
    {
        get
        {
            if (double.IsNaN(_startedAt) || clip == null || IsDestroyed) return false;
            if (loop) return true;
            return Host.Audio.Now - _startedAt < clip.length;
        }
    }

    /// <summary>Real seconds since the clip started, wrapped for a loop.</summary>
    public float time
    {
        get
        {
            if (!isPlaying || clip == null) return 0f;
            double t = Host.Audio.Now - _startedAt;
            return (float)(loop && clip.length > 0 ? t % clip.length : t);
        }
    }

    /// <summary>Starts the clip from its beginning, also when it is already playing.</summary>
    public void Play()
    {
        if (clip == null) return;
        _startedAt = Host.Audio.Now;
        Host.Audio.Output?.Play(this);
    }

    /// <summary>Silences the source at once.</summary>
    public void Stop()
    {
        bool was = !double.IsNaN(_startedAt);
        _startedAt = double.NaN;
        if (was) Host.Audio.Output?.Stop(this);
    }

    protected internal override void OnCloned() { _startedAt = double.NaN; }

    protected internal override void OnDetached() { Stop(); }
}
