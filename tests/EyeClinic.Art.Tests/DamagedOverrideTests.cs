/*
 * Puts unusable replacement files into a temporary asset root, asks ArtKit or SoundBank for the
 * picture or sound they replace, and checks that the result equals the built-in one and that
 * exactly one line was logged. Png and Wav build well-formed files byte by byte, so that each case
 * can break one known thing, and Make turns them into damaged files, pipes, devices or oversized
 * files. Every test gets its own folder and log from the constructor, and Dispose removes the
 * folder. The language and the working folder belong to the whole process, so tests that change
 * them restore them in a finally block.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace EyeClinic.Art.Tests;

/// <summary>
/// Replacement pictures and sounds that cannot be used (damaged, absurd, or not files at all) are refused with a
/// line naming the file and what is wrong, and the game's own picture or sound takes their place; nothing hangs.
/// </summary>
[Collection(OneLanguageAtATime.Name)]
public sealed class DamagedOverrideTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance its own folder, so files left by one test cannot replace
    /// anything in another.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "eyeclinic-damaged-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = new();

    public DamagedOverrideTests()
    {
        // The folders must exist before a test writes its file, because File.WriteAllBytes and
        // mkfifo do not create parent folders.
        Directory.CreateDirectory(Path.Combine(_root, "assets", "sprites", "UI"));
        Directory.CreateDirectory(Path.Combine(_root, "assets", "sounds"));
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// The path below assets/sprites, without its extension, is the name asked of the kit: UI/star.
    /// Sounds work likewise with the bare file name.
    /// </summary>
    private string Picture => Path.Combine(_root, "assets", "sprites", "UI", "star.png");
    private string Sound => Path.Combine(_root, "assets", "sounds", "_popoutSound.wav");

    // A whole PNG of w × h red pixels, or its chunks with the picture data swapped for other bytes.
    private static byte[] Png(int w, int h, byte[]? idat = null)
    {
        var ms = new MemoryStream();
        ms.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10]);
        // Writes one PNG chunk: big-endian length, four-letter type, data, then the checksum. The
        // length counts the data only, while the checksum covers type and data, hence head[4..].
        void Chunk(string type, byte[] data)
        {
            var head = new byte[8];
            BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(head, 4);
            ms.Write(head);
            ms.Write(data);
            var crc = new byte[4];
            BinaryPrimitives.WriteUInt32BigEndian(crc, Crc([.. head[4..], .. data]));
            ms.Write(crc);
        }
        // The header holds width, height, 8 bits per channel and colour type 6, which is RGBA. The
        // three bytes left at zero choose the standard compression and filtering and no
        // interlacing.
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, w);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), h);
        ihdr[8] = 8; ihdr[9] = 6;
        Chunk("IHDR", ihdr);
        if (idat == null)
        {
            var raw = new MemoryStream();
            // The compressor must be disposed before raw is read, as that is when it writes the
            // end of its stream; leaveOpen keeps raw usable afterwards.
            using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
                for (int y = 0; y < h; y++)
                {
                    // Each PNG row starts with a filter byte, and 0 means the pixels follow
                    // unfiltered.
                    z.WriteByte(0);
                    for (int x = 0; x < w; x++) z.Write([255, 0, 0, 255]);
                }
            idat = raw.ToArray();
        }
        Chunk("IDAT", idat);
        Chunk("IEND", []);
        return ms.ToArray();
    }

    /// <summary>
    /// The CRC-32 that PNG asks for, worked out bit by bit. A wrong value here would make even the
    /// whole pictures look damaged and the tests would pass or fail for the wrong reason.
    /// </summary>
    private static uint Crc(byte[] bytes)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            c ^= b;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return ~c;
    }

    public enum Bad { DeclaresHuge, CutShort, GarbageData, NamedPipe, Device, Folder, TooLarge }

    // Puts a bad file of that kind at path (whole: the bytes of a good one of the same kind).
    private static void Make(string path, Bad bad, byte[] whole, byte[] declaresHuge)
    {
        switch (bad)
        {
            case Bad.DeclaresHuge: File.WriteAllBytes(path, declaresHuge); break;
            // Half the file keeps the signature and header intact, so the size is still readable
            // and only the picture data runs out.
            case Bad.CutShort: File.WriteAllBytes(path, whole[..(whole.Length / 2)]); break;
            case Bad.GarbageData:
                var g = (byte[])whole.Clone();
                // Signature, header chunk and the start of the picture data lie in the first 60
                // bytes and stay whole. The last 16 bytes, the data's checksum and the 12-byte end
                // chunk, stay too, so only the compressed data is spoiled.
                for (int i = 60; i < g.Length - 16; i++) g[i] = (byte)(i * 37);
                File.WriteAllBytes(path, g);
                break;
            // The mode is octal 666, read and write for all before the umask. mkfifo returns 0 on
            // success, so a failure to set up the case is reported here. Opening a pipe that has
            // no writer would normally block.
            case Bad.NamedPipe: Assert.Equal(0, MkFifo(path, 0x1B6)); break;
            // Reading this device never reaches an end, so a loader that read it like a file would
            // not return.
            case Bad.Device: File.CreateSymbolicLink(path, "/dev/zero"); break;
            case Bad.Folder: Directory.CreateDirectory(path); break;
            case Bad.TooLarge:
                using (var fs = File.Create(path))
                {
                    fs.Write(whole);
                    // One megabyte over the 64 MB limit, behind a valid beginning, so the size is
                    // the reason for refusal and not the content.
                    fs.SetLength(65L << 20); // sparse: no disk is used
                }
                break;
        }
    }

    /// <summary>
    /// Calls the C library directly, so the pipe cases need a Unix-like system.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MkFifo(string path, int mode);

    public static TheoryData<Bad, string> PictureCases => new()
    {
        { Bad.DeclaresHuge, "declares 60000x60000 pixels" },
        { Bad.CutShort, "cut short" },
        { Bad.GarbageData, "damaged picture data" },
        { Bad.NamedPipe, "is a named pipe, not a file" },
        { Bad.Device, "is a character device, not a file" },
        { Bad.TooLarge, "more than the 64 MB the game reads" },
    };

    [Theory]
    [MemberData(nameof(PictureCases))]
    public void APictureThatCannotBeUsed_IsRefusedWithALine_AndThePaintedOneShown(Bad bad, string why)
    {
        // The huge picture is a few bytes on disk under a header of 60000 x 60000, which at four
        // bytes a pixel would take 14.4 GB; it has to be refused from the header, before memory is
        // set aside.
        Make(Picture, bad, Png(120, 120), Png(60000, 60000, [0x78, 0x9C, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01]));
        var sprite = new ArtKit(assetRoots: [_root], log: _log.Add).Find("UI/star")!;
        var painted = new ArtKit(assetRoots: []).Find("UI/star")!.Pixels().Rgba;
        Assert.Equal(painted, sprite.Pixels().Rgba);
        // One line for Find and Pixels together: a refusal must not be repeated when the pixels
        // are read.
        var line = Assert.Single(_log);
        Assert.Contains(Picture, line, StringComparison.Ordinal);
        Assert.Contains(why, line, StringComparison.Ordinal);
    }

    [Fact]
    public void AWholePictureOfAnotherSize_IsTakenAsItIs()
    {
        File.WriteAllBytes(Picture, Png(30, 20));
        var px = new ArtKit(assetRoots: [_root], log: _log.Add).Find("UI/star")!.Pixels();
        Assert.Equal((30, 20), (px.Width, px.Height));
        // The last four bytes are the bottom right pixel, so the whole picture was decoded and its
        // channels kept their order.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, px.Rgba[^4..]);
        Assert.Empty(_log);
    }

    /// <summary>
    /// A mono 22050 Hz WAV with the plain 44-byte header; format 1 is integer PCM, 3 is float.
    /// Passing declared changes only the size stated for the sample data, while the RIFF size stays
    /// true to the file.
    /// </summary>
    private static byte[] Wav(int format, int bits, byte[] data, uint? declared = null)
    {
        var b = new byte[44 + data.Length];
        "RIFF"u8.CopyTo(b);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + data.Length);
        "WAVEfmt "u8.CopyTo(b.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), (short)format);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), 22050);
        // Bytes per second, which for one channel is the rate times the sample size: 44100 at 16
        // bits.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), 22050 * bits / 8);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), (short)(bits / 8));
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), (short)bits);
        "data"u8.CopyTo(b.AsSpan(36));
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(40), declared ?? (uint)data.Length);
        data.CopyTo(b, 44);
        return b;
    }

    private static byte[] Floats(params float[] v) => v.SelectMany(BitConverter.GetBytes).ToArray();

    /// <summary>
    /// Each case gives either the bytes of the file or a kind for Make, never both.
    /// </summary>
    public static TheoryData<string, byte[]?, Bad?, string> SoundCases => new()
    {
        { "declares 2 GB", Wav(1, 16, new byte[4000], 0x7FFF_FFF0), null, "declared as 2147483632 bytes, the file holds 4000" },
        { "cut short", Wav(1, 16, new byte[4000])[..2000], null, "cut short" },
        { "NaN", Wav(3, 32, Floats(0.1f, float.NaN, 0.2f)), null, "sample 1 is not a number" },
        { "infinite", Wav(3, 32, Floats(0.1f, 0.2f, float.PositiveInfinity)), null, "sample 2 is not a number" },
        { "named pipe", null, Bad.NamedPipe, "is a named pipe, not a file" },
        { "device", null, Bad.Device, "is a character device, not a file" },
        { "too large", null, Bad.TooLarge, "more than the 64 MB the game reads" },
    };

    [Theory]
    [MemberData(nameof(SoundCases))]
    public void ASoundThatCannotBeUsed_IsRefusedWithALine_AndTheClipSynthesized(string how, byte[]? bytes, Bad? bad, string why)
    {
        if (bytes != null) File.WriteAllBytes(Sound, bytes);
        else Make(Sound, bad!.Value, Wav(1, 16, new byte[4000]), []);
        var bank = new SoundBank([_root], _log.Add);
        // A bank without roots can only synthesize, so equal samples show that nothing of the
        // refused file was used. This relies on synthesis giving the same samples each time.
        Assert.Equal(new SoundBank([]).Get("_popoutSound").CopySamples(), bank.Get("_popoutSound").CopySamples());
        var line = Assert.Single(_log);
        Assert.Contains(Sound, line, StringComparison.Ordinal);
        Assert.True(line.Contains(why, StringComparison.Ordinal), $"{how}: {line}");
    }

    [Theory]
    // what is replaced, the language of the run, the line as said there (FILE: the refused file)
    [InlineData("picture", "de", "art: FILE ist kein lesbares Bild; stattdessen wird UI/star gemalt")]
    [InlineData("cut picture", "el", "art: FILE είναι κομμένο· χρησιμοποιείται η ζωγραφισμένη εικόνα")]
    [InlineData("sound", "ru", "sound: FILE нельзя использовать (обрезан: объявлено 4000 байт отсчётов, в файле 1956); вместо него синтезируется _popoutSound")]
    [InlineData("sound", "fr", "sound: FILE est inutilisable (tronqué : ses échantillons sont annoncés sur 4000 octets, le fichier en contient 1956) ; _popoutSound est synthétisé à la place")]
    [InlineData("pipe", "es", "sound: FILE es una tubería con nombre, no un archivo; se sintetiza _popoutSound en su lugar")]
    public void AReplacementRefused_IsSaidInTheRunsLanguage(string what, string code, string said)
    {
        // The current language is shared by the whole process, so it is kept here and put back
        // even when an assertion fails.
        var before = EyeClinic.Content.Words.Languages.Current;
        EyeClinic.Content.Words.Languages.Current = EyeClinic.Content.Words.Languages.Find(code)!;
        try
        {
            string file = what.EndsWith("picture", StringComparison.Ordinal) ? Picture : Sound;
            if (what == "picture") File.WriteAllText(Picture, "not a picture");
            else if (what == "cut picture") Make(Picture, Bad.CutShort, Png(120, 120), []);
            else if (what == "sound") File.WriteAllBytes(Sound, Wav(1, 16, new byte[4000])[..2000]);
            else Make(Sound, Bad.NamedPipe, [], []);
            if (file == Picture) _ = new ArtKit(assetRoots: [_root], log: _log.Add).Find("UI/star")!.Pixels();
            else _ = new SoundBank([_root], _log.Add).Get("_popoutSound");
            Assert.Equal(said.Replace("FILE", file), Assert.Single(_log));
        }
        finally { EyeClinic.Content.Words.Languages.Current = before; }
    }

    // clips keep 16-bit samples
    private static void AssertSamples(float[] expected, float[] actual)
    {
        // Lengths are compared first because Zip stops at the shorter array and would hide missing
        // samples.
        Assert.Equal(expected.Length, actual.Length);
        Assert.All(expected.Zip(actual), p => Assert.Equal(p.First, p.Second, 1e-3f));
    }

    [Fact]
    public void AStreamedWavOfUnknownLength_IsReadToItsEnd()
    {
        // A size of 0xFFFFFFFF is taken as unknown and the samples are read up to the end of the
        // file, whereas another size too large for the file is refused.
        File.WriteAllBytes(Sound, Wav(3, 32, Floats(0.25f, -0.5f, 0.75f), declared: uint.MaxValue));
        AssertSamples([0.25f, -0.5f, 0.75f], new SoundBank([_root], _log.Add).Get("_popoutSound").CopySamples());
        Assert.Empty(_log);
    }

    [Fact]
    public void SoundsAreLookedForWherePicturesAre_NeverInTheWorkingFolder()
    {
        string before = Directory.GetCurrentDirectory();
        try
        {
            // a stray assets folder where the game is started must replace nothing
            Directory.SetCurrentDirectory(_root);
            File.WriteAllBytes(Sound, Wav(3, 32, Floats(0.25f, -0.5f)));
            // The stray file has two samples, so any other length shows that the synthesized clip
            // was used.
            Assert.NotEqual(2, new SoundBank(log: _log.Add).Get("_popoutSound").CopySamples().Length);

            string data = Path.Combine(_root, "data");
            var roots = ArtKit.DefaultRoots(data).ToArray();
            Assert.Equal(Path.Combine(data, "eyeclinic"), roots[0]);
            Directory.CreateDirectory(Path.Combine(roots[0], "assets", "sounds"));
            // The same file is moved, not rewritten, so its place alone decides whether it is
            // taken.
            File.Move(Sound, Path.Combine(roots[0], "assets", "sounds", "_popoutSound.wav"));
            AssertSamples([0.25f, -0.5f], new SoundBank(roots, _log.Add).Get("_popoutSound").CopySamples());
            Assert.Empty(_log);
        }
        finally
        {
            // Dispose deletes _root afterwards, so the process must not be left standing in it.
            Directory.SetCurrentDirectory(before);
        }
    }
}
