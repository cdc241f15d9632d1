/*
 * Runs the program in-process through ProgramRun and checks what it prints, traces and writes to
 * disk. The version is compared across the places that show it, and the icon containers are walked
 * byte by byte against the size lists in AppIcon. ProgramRun captures only standard error, so Out
 * adds the capture of standard output around it. Output goes to the run's own folder, which
 * Dispose deletes.
 */
using System.Buffers.Binary;
using EyeClinic.Art;
using EyeClinic.Desktop.Cli;

namespace EyeClinic.Desktop.Tests.Driver;

/// <summary>What a packaged game tells about itself: its version, and the icons it paints for a desktop.</summary>
public sealed class ReleaseInfoTests : IDisposable
{
    private readonly ProgramRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Console.Out belongs to the whole process, so it is put back in the finally even when the run
    /// throws. The tuple is evaluated left to right: the run has ended before the text is read.
    /// </summary>
    private static (int code, string stdout) Out(ProgramRun run, params string[] args)
    {
        var output = new StringWriter();
        var old = Console.Out;
        Console.SetOut(output);
        try { return (run.Run(args).code, output.ToString()); }
        finally { Console.SetOut(old); }
    }

    [Fact]
    public void Version_ComesFromTheBuild_AndShowsInHelpAndInTheTracesFirstLine()
    {
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameVersion.Text);
        var (code, stdout) = Out(_run, "--version");
        Assert.Equal(0, code);
        Assert.Equal($"eyeclinic {GameVersion.Text}", stdout.Trim());
        Assert.StartsWith($"eyeclinic {GameVersion.Text},", Out(_run, "--help").stdout);

        // The trace read below is the file this run writes, so the run has to come first and
        // succeed.
        Assert.Equal(0, _run.Headless("--seconds", "1").code);
        var first = _run.Trace()[0];
        Assert.Equal("start", first.GetProperty("ev").GetString());
        Assert.Equal(GameVersion.Text, first.GetProperty("version").GetString());
    }

    [Fact]
    public void Icons_ArePaintedAtEverySize_AsPngsInTheIconThemeLayout_OneWindowsIcon_AndOneMacIcon()
    {
        string dir = Path.Combine(_run.Dir, "icons");
        var (code, _) = Out(_run, "--icons", dir);
        Assert.Equal(0, code);
        foreach (int s in AppIcon.Sizes)
        {
            var file = Path.Combine(dir, "hicolor", $"{s}x{s}", "apps", "eyeclinic.png");
            Assert.Equal((s, s), EyeClinic.Art.Kit.Raster.PngSize(file, out _));
        }

        // an ICO directory: reserved 0, type 1, then one 16-byte entry per image pointing at a whole PNG
        var ico = File.ReadAllBytes(Path.Combine(dir, "eyeclinic.ico"));
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(ico));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        // Count and order both matter: entry i must hold the size at IcoSizes[i].
        Assert.Equal(AppIcon.IcoSizes.Length, count);
        for (int i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // The width field is a single byte and cannot hold 256, which the format writes as 0.
            int size = entry[0] == 0 ? 256 : entry[0];
            Assert.Equal(AppIcon.IcoSizes[i], size);
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            // The entry's length and offset must stay inside the file, or the slice that reads the
            // PNG signature would throw instead of failing with a clear assertion.
            Assert.True(offset + length <= ico.Length);
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, ico.AsSpan(offset, 4).ToArray());
        }

        // an icns: "icns" and the whole length, then entries of type, length (header included) and a PNG of the
        // type's size, end to end with nothing left over
        var icns = File.ReadAllBytes(Path.Combine(dir, "eyeclinic.icns"));
        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var seen = new List<(string, int)>();
        // The walk starts after the 8-byte file header and has no step of its own; each entry's
        // length moves it on.
        for (int at = 8; at < icns.Length;)
        {
            string type = System.Text.Encoding.ASCII.GetString(icns, at, 4);
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            // The length counts the entry's own 8-byte header, so 9 means at least one byte of
            // picture. The lower bound also keeps the walk moving forward, and the upper one stops
            // an entry from running past the end of the file.
            Assert.InRange(length, 9, icns.Length - at);
            string png = Path.Combine(_run.Dir, type + ".png");
            File.WriteAllBytes(png, icns.AsSpan(at + 8, length - 8).ToArray());
            var size = EyeClinic.Art.Kit.Raster.PngSize(png);
            Assert.NotNull(size);
            Assert.Equal(size.Value.Width, size.Value.Height);
            seen.Add((type, size.Value.Width));
            at += length;
        }
        // Types, sizes and their order are all compared, so adding or moving an entry in
        // AppIcon.IcnsEntries must be matched by the written file.
        Assert.Equal(AppIcon.IcnsEntries, seen);
    }

    [Fact]
    public void Icons_WhereTheyCannotBeWritten_AreABadOption()
    {
        // A plain file stands where a parent folder would be needed, so making the folder fails
        // whatever rights the user has.
        string blocked = Path.Combine(_run.Dir, "file");
        File.WriteAllText(blocked, "");
        var (code, err) = _run.Run("--icons", Path.Combine(blocked, "icons"));
        Assert.Equal(2, code);
        Assert.Contains($"cannot make the folder {Path.Combine(blocked, "icons")}", err);
    }
}
