using EyeClinic.Art.Sound;

namespace EyeClinic.Art;

/// <summary>The review tool for sounds: every clip of the bank as a 16-bit WAV file, and a table of their measured figures.</summary>
public static class SoundExport
{
    /// <summary>The name of the figures table written beside the WAV files.</summary>
    public const string TableFile = "figures.txt";

    /// <summary>Writes dir/&lt;source name&gt;.wav for every clip and dir/figures.txt; returns the number of WAV files.</summary>
    public static int Write(string dir) => Write(dir, new SoundBank());

    /// <summary>Writes the clips of the given bank and their table.</summary>
    public static int Write(string dir, SoundBank bank)
    {
        OutputFile.Folder(dir);
        int n = 0;
        foreach (var name in bank.Names)
        {
            var clip = bank.Get(name);
            OutputFile.Write(Path.Combine(dir, name + ".wav"), Wav.Encode(clip.CopySamples(), clip.SampleRate, clip.Channels));
            n++;
        }
        OutputFile.Write(Path.Combine(dir, TableFile), System.Text.Encoding.UTF8.GetBytes(Table(bank)));
        return n;
    }

    /// <summary>The figures of every clip of the bank as a plain-text table (see <see cref="ClipMeter.Table"/>).</summary>
    public static string Table(SoundBank bank) =>
        ClipMeter.Table(bank.Names.Select(name => (name, bank.Figures(name), bank.SitsUnder(name))));
}
