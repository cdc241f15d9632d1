namespace EyeClinic.Host.Audio;

/// <summary>Sound samples (mono or interleaved stereo floats in [-1, 1]) with their rate.</summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
        : this(name, () => samples, sampleRate, channels)
    {
        _ = _samples.Value;
    }

    /// <summary>
    /// A clip whose samples are made on first use (or ahead of it on another thread, through <see cref="Prepare"/>),
    /// so synthesizing sounds never holds up the first frame.
    /// </summary>
    public AudioClip(string name, Func<float[]> make, int sampleRate = 44100, int channels = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        this.name = name; SampleRate = sampleRate; Channels = channels;
        _samples = new Lazy<float[]>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string name { get; }

    /// <summary>The samples; made now if they were not yet.</summary>
    public float[] Samples => _samples.Value;

    /// <summary>True once the samples exist.</summary>
    public bool IsReady => _samples.IsValueCreated;

    /// <summary>Makes the samples now (safe from any thread).</summary>
    public void Prepare() => _ = _samples.Value;
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Length in seconds.</summary>
    public float length => Samples.Length / (float)(SampleRate * Channels);

    /// <summary>A clip of silence, for sources whose sound is not made yet.</summary>
    public static AudioClip Silence(string name, float seconds) => new(name, new float[(int)(44100 * seconds)]);
}
