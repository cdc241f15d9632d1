/*
 * Runs the sound bank against a temporary asset root and checks the WAV decoder on its own. xUnit
 * builds a new instance for each test case, so every case starts with an empty sounds folder and
 * log, and disposal removes the folder. The bank tests put a file there first, then build a bank
 * on that root and compare its clips with the file or with a bank given no roots. The decoder
 * tests skip the disk and feed in headers and sample bytes built by hand.
 */
using System.Buffers.Binary;
using EyeClinic.Art.Sound;

namespace EyeClinic.Art.Tests;

/// <summary>A WAV under assets/sounds replaces a synthesized clip; a file that cannot be read is reported and the clip made as usual.</summary>
[Collection(OneLanguageAtATime.Name)]
public sealed class SoundOverrideTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "eyeclinic-sound-override-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = new();

    public SoundOverrideTests() => Directory.CreateDirectory(Path.Combine(_root, "assets", "sounds"));

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private void Put(string name, byte[] bytes) => File.WriteAllBytes(Path.Combine(_root, "assets", "sounds", name + ".wav"), bytes);

    [Fact]
    public void AWavFile_ReplacesItsClip_AsItIs_AtItsOwnRate()
    {
        // 2205 samples at 22050 Hz last 0.1 s. That rate is half the 44100 Hz of the synthesized
        // effect, so a resampled or unreplaced clip would fail the checks below.
        var samples = Enumerable.Range(0, 2205).Select(i => (float)(0.5 * Math.Sin(i * 0.05))).ToArray();
        Put("_popupSound", Wav.Encode(samples, 22050, 1));
        var bank = new SoundBank([_root], _log.Add);
        var clip = bank.Get("_popupSound");
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(22050, bank.SampleRate("_popupSound"));
        // Zip stops at the shorter sequence, so the lengths must be compared before the samples.
        Assert.Equal(samples.Length, clip.CopySamples().Length);
        Assert.All(samples.Zip(clip.CopySamples()), p => Assert.Equal(p.First, p.Second, 1e-4f));
        // A clip with no file of its own must still match the one from a bank without roots.
        Assert.Equal(new SoundBank([]).Get("_popoutSound").CopySamples(), bank.Get("_popoutSound").CopySamples());
        Assert.Empty(_log);
    }

    [Theory]
    [InlineData("not a wav at all")]
    [InlineData("RIFF\0\0\0\0WAVEjunk")]
    public void AFileThatCannotBeRead_IsReported_AndTheClipSynthesized(string content)
    {
        // The second content carries the RIFF and WAVE marks but no format chunk, so a check of
        // the marks alone would not reject it.
        Put("_popoutSound", System.Text.Encoding.ASCII.GetBytes(content));
        var bank = new SoundBank([_root], _log.Add);
        Assert.Equal(new SoundBank([]).Get("_popoutSound").CopySamples(), bank.Get("_popoutSound").CopySamples());
        Assert.Equal(44100, bank.SampleRate("_popoutSound"));
        // Get and SampleRate have both run by now, and together they may log just one line.
        var line = Assert.Single(_log);
        Assert.Contains("_popoutSound.wav cannot be used", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Stereo frames are averaged: 16384 and -16384 give 0, while 0 and 32767 give 0.49998, within
    /// the tolerance of 0.5. Eight-bit samples are unsigned around 128, so 255 gives 127/128. In 24
    /// bits, 0x400000 over 0x800000 is 0.5.
    /// </summary>
    public static TheoryData<short, short, short, byte[], float[]> Formats() => new()
    {
        // format, channels, bits, data, expected mono samples
        { 1, 2, 16, Bytes(w => { w(16384, 2); w(-16384, 2); w(0, 2); w(32767, 2); }), [0f, 0.5f] },
        { 1, 1, 8, [128, 255, 0], [0f, 127 / 128f, -1f] },
        { 1, 1, 24, [0, 0, 0x40, 0, 0, 0xC0], [0.5f, -0.5f] },
        { 3, 1, 32, Bytes(w => { w(BitConverter.SingleToInt32Bits(0.25f), 4); w(BitConverter.SingleToInt32Bits(-1f), 4); }), [0.25f, -1f] },
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void Decode_ReadsTheUsualFormats_IntoMono(short format, short channels, short bits, byte[] data, float[] expected)
    {
        var wav = Wav.Decode(WavFile(format, channels, bits, 16000, data), out var problem);
        Assert.Null(problem);
        Assert.Equal(16000, wav!.Value.Rate);
        Assert.Equal(expected.Length, wav.Value.Samples.Length);
        Assert.All(expected.Zip(wav.Value.Samples), p => Assert.Equal(p.First, p.Second, 1e-4f));
    }

    [Fact]
    public void Decode_RefusesAFormatItCannotRead_WithTheReason()
    {
        Assert.Null(Wav.Decode(WavFile(2, 1, 4, 16000, [1, 2, 3, 4]), out var problem));
        Assert.Contains("cannot be read", problem?.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Writes the low byte first, as WAV data needs: -16384 in two bytes becomes 00 C0.
    /// </summary>
    private static byte[] Bytes(Action<Action<int, int>> write)
    {
        var list = new List<byte>();
        write((value, width) => { for (int i = 0; i < width; i++) list.Add((byte)(value >> (8 * i))); });
        return list.ToArray();
    }

    private static byte[] WavFile(short format, short channels, short bits, int rate, byte[] data)
    {
        var b = new byte[44 + data.Length];
        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out its own first 8 bytes: 44 + data - 8.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + data.Length);
        "WAVEfmt "u8.CopyTo(b.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), format);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), channels);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), rate * channels * bits / 8);
        // Bytes per frame: 4 for 16-bit stereo, but 0 for the refused 4-bit mono case, since the
        // division drops the half byte.
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), (short)(channels * bits / 8));
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), bits);
        "data"u8.CopyTo(b.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), data.Length);
        data.CopyTo(b, 44);
        return b;
    }
}
