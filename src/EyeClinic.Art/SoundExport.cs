using EyeClinic.Art.Sound;

namespace EyeClinic.Art;

/// <summary>The review tool for sounds: every clip of the bank as a 16-bit WAV file.</summary>
public static class SoundExport
{
    /// <summary>Writes dir/&lt;source name&gt;.wav for every clip; returns the number of files.</summary>
    public static int Write(string dir) => Write(dir, new SoundBank());

    /// <summary>Writes the clips of the given bank.</summary>
    public static int Write(string dir, SoundBank bank)
    {
        Directory.CreateDirectory(dir);
        int n = 0;
        foreach (var name in bank.Names)
        {
            var clip = bank.Get(name);
            File.WriteAllBytes(Path.Combine(dir, name + ".wav"), Wav.Encode(clip.Samples, clip.SampleRate, clip.Channels));
            n++;
        }
        return n;
    }
}
