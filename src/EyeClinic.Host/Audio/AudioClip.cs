namespace EyeClinic.Host.Audio;

/// <summary>Sound samples (mono or interleaved stereo floats in [-1, 1]) with their rate.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        this.name = name; Samples = samples; SampleRate = sampleRate; Channels = channels;
    }

    public string name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Length in seconds.</summary>
    public float length => Samples.Length / (float)(SampleRate * Channels);

    /// <summary>A clip of silence, for sources whose sound is not made yet.</summary>
    public static AudioClip Silence(string name, float seconds) => new(name, new float[(int)(44100 * seconds)]);
}
