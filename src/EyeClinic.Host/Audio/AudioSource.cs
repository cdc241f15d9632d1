using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Audio;

/// <summary>
/// Plays one clip. Whether it is playing is worked out from the clip's length and real time, so the game
/// behaves the same with or without a sound card.
/// </summary>
public sealed class AudioSource : Component
{
    private double _startedAt = double.NaN;
    private double _stoppedAt = double.NegativeInfinity;
    private AudioClip? _stoppedClip;
    private float _volume = 1f;

    /// <summary>
    /// A looping source played again within this many seconds of a stop goes on where the speakers are instead of
    /// cutting to its start: a tool that brushes on and off its target hums on rather than stuttering.
    /// </summary>
    public const double ContinueWindow = 0.25;

    public AudioClip? clip;
    public bool loop;
    public bool playOnAwake;

    public float volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); Host.Audio.Output?.SetVolume(this); }
    }

    private float _duck = 1f;

    /// <summary>
    /// A gain over <see cref="volume"/>, 0 to 1, for the mix to lower a source for a while (music under a voice)
    /// without touching the volume the scene data gave it; the speakers play volume × duck.
    /// </summary>
    public float duck
    {
        get => _duck;
        set
        {
            float v = Math.Clamp(value, 0f, 1f);
            if (v == _duck) return;
            _duck = v;
            Host.Audio.Output?.SetVolume(this);
        }
    }

    /// <summary>What the speakers play at: volume × duck.</summary>
    public float heardVolume => _volume * _duck;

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

    /// <summary>
    /// True when the last <see cref="Play"/> came to a loop within <see cref="ContinueWindow"/> of its stop (or while it
    /// played): the game counts it from the start, the speakers may carry on without a cut.
    /// </summary>
    public bool ContinuesOnSpeakers { get; private set; }

    /// <summary>Starts the clip from its beginning, also when it is already playing.</summary>
    public void Play()
    {
        if (clip == null) return;
        double now = Host.Audio.Now;
        ContinuesOnSpeakers = loop && (!double.IsNaN(_startedAt) || (_stoppedClip == clip && now - _stoppedAt <= ContinueWindow));
        _startedAt = now;
        Host.Audio.Output?.Play(this);
    }

    /// <summary>Silences the source at once (a loop's speakers may linger <see cref="ContinueWindow"/> for a quick replay).</summary>
    public void Stop()
    {
        bool was = !double.IsNaN(_startedAt);
        _startedAt = double.NaN;
        if (!was) return;
        _stoppedAt = Host.Audio.Now;
        _stoppedClip = clip;
        Host.Audio.Output?.Stop(this);
    }

    protected internal override void OnCloned() { _startedAt = double.NaN; _stoppedAt = double.NegativeInfinity; _stoppedClip = null; }

    protected internal override void OnDetached() { Stop(); }
}
