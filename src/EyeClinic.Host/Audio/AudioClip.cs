namespace EyeClinic.Host.Audio;

/// <summary>
/// Sound samples (mono or interleaved stereo) with their rate, kept as 16-bit PCM: what the speakers get, at half
/// the memory of floats (a tune is minutes of samples). Made from floats in [-1, 1], which are rounded and clamped.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<short[]> _make;
    private readonly object _lock = new();
    private short[]? _pcm;
    private int _count = -1;

    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
        : this(name, sampleRate, channels, () => ToPcm(samples))
    {
        Prepare();
    }

    /// <summary>
    /// A clip whose samples are made on first use (or ahead of it on another thread, through <see cref="Prepare"/>),
    /// so synthesizing sounds never holds up the first frame.
    /// </summary>
    public AudioClip(string name, Func<float[]> make, int sampleRate = 44100, int channels = 1)
        : this(name, sampleRate, channels, () => ToPcm(make()))
    {
    }

    private AudioClip(string name, int sampleRate, int channels, Func<short[]> makePcm)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        this.name = name; SampleRate = sampleRate; Channels = channels;
        _make = makePcm;
    }

    /// <summary>A clip with another's samples, made on first use (the same memory, not a copy).</summary>
    public static AudioClip Sharing(string name, Func<AudioClip> other, int sampleRate, int channels = 1) =>
        new(name, sampleRate, channels, () => other().Pcm);

    public string name { get; }

    /// <summary>The 16-bit samples, interleaved; made now if they were not yet (or were let go). Not to be changed.</summary>
    public short[] Pcm
    {
        get
        {
            var pcm = Volatile.Read(ref _pcm);
            if (pcm != null) return pcm;
            lock (_lock)
            {
                if (_pcm == null)
                {
                    _pcm = _make();
                    Volatile.Write(ref _count, _pcm.Length);
                }
                return _pcm;
            }
        }
    }

    /// <summary>Number of samples (all channels); makes them if they were never made.</summary>
    public int SampleCount
    {
        get
        {
            int n = Volatile.Read(ref _count);
            return n >= 0 ? n : Pcm.Length;
        }
    }

    /// <summary>The samples as floats in [-1, 1]: a new copy, for measuring and writing files.</summary>
    public float[] CopySamples()
    {
        var pcm = Pcm;
        var s = new float[pcm.Length];
        for (int i = 0; i < pcm.Length; i++) s[i] = pcm[i] / 32767f;
        return s;
    }

    /// <summary>True once the samples were made (also after they were let go: the length is known).</summary>
    public bool IsReady => Volatile.Read(ref _count) >= 0;

    /// <summary>True while the samples are held.</summary>
    public bool HoldsSamples => Volatile.Read(ref _pcm) != null;

    /// <summary>Makes the samples now (safe from any thread).</summary>
    public void Prepare() => _ = Pcm;

    /// <summary>
    /// Lets go of the samples once nothing needs them any more (the speakers have their own copy, or there are no
    /// speakers): the length stays known; asked for again, they are made again. Any thread.
    /// </summary>
    public void LetGoOfSamples()
    {
        lock (_lock) _pcm = null;
    }

    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Length in seconds.</summary>
    public float length => SampleCount / (float)(SampleRate * Channels);

    /// <summary>A clip of silence, for sources whose sound is not made yet.</summary>
    public static AudioClip Silence(string name, float seconds) => new(name, 44100, 1, () => new short[(int)(44100 * seconds)]);

    /// <summary>Floats in [-1, 1] as 16-bit samples, rounded, out-of-range values clamped (a non-number is silence).</summary>
    public static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float v = samples[i];
            pcm[i] = float.IsNaN(v) ? (short)0 : (short)Math.Clamp(MathF.Round(v * 32767f), -32768f, 32767f);
        }
        return pcm;
    }
}
