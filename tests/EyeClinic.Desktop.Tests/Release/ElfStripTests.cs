/*
 * Runs ElfStrip.Strip on a real shared library and on altered copies of it. Sections and MappedEnd
 * decode the ELF tables independently, so the stripped result can be compared with the input
 * section by section and byte by byte. A null result means Strip refused, with the reason in its
 * out parameter. Both helpers trust the offsets they read, so they need a whole 64-bit
 * little-endian file.
 */
using System.Text;
using EyeClinic.Release;

namespace EyeClinic.Desktop.Tests.Release;

/// <summary>
/// The release build's step that leaves a Linux library's symbol table out: the library the loader sees is the
/// same, and a file it cannot handle safely is left as it is.
/// </summary>
public class ElfStripTests
{
    /// <summary>
    /// Shared by the tests; readonly guards the reference but not the bytes, so a test that alters
    /// them must work on a clone.
    /// </summary>
    private static readonly byte[] Unstripped = File.ReadAllBytes(Path.Combine(RepoRoot(), "tests", "EyeClinic.Desktop.Tests", "Release", "Fixtures", "unstripped-x64.so"));

    [Fact]
    public void Strip_LeavesOutTheSymbolTable_AndEverythingTheLoaderReadsStays()
    {
        var stripped = ElfStrip.Strip(Unstripped, out string why);
        Assert.True(stripped != null, why);
        var before = Sections(Unstripped);
        var after = Sections(stripped);

        // Type 2 is a full symbol table; finding one here first keeps the next check from passing
        // on a library that never had it.
        Assert.Contains(before, s => s.Type == 2);
        Assert.DoesNotContain(after, s => s.Type == 2);
        Assert.Equal(before.Select(s => s.Name).Where(n => n != ".symtab" && n != ".strtab"), after.Select(s => s.Name));
        Assert.True(stripped.Length <= Unstripped.Length - before.Where(s => s.Name is ".symtab" or ".strtab").Sum(s => s.Size));
        // every kept section holds what it held, links to the same section by name, and a mapped one sits where it sat
        foreach (var s in after)
        {
            var was = before.Single(b => b.Name == s.Name);
            Assert.True(was.Bytes(Unstripped).SequenceEqual(s.Bytes(stripped)), s.Name);
            // A link is an index into the section table, and dropping sections shifts later
            // indexes: with two gone before it, 30 becomes 28. Names are compared for that reason.
            Assert.Equal(before[was.Link].Name, after[s.Link].Name);
            // Flag 2 marks a section that occupies memory at run time; the program headers find
            // its bytes by file offset, so it must not move.
            if ((s.Flags & 2) != 0) Assert.Equal(was.Offset, s.Offset);
        }
        // the program headers and all the loader maps, byte for byte; in the file header only the section table's place, count and names' number
        long mapped = MappedEnd(Unstripped);
        for (int i = 0; i < mapped; i++)
            if (i is not (>= 0x28 and < 0x30) and not (>= 0x3c and < 0x40)) Assert.True(Unstripped[i] == stripped[i], $"byte {i} changed");

        Assert.Null(ElfStrip.Strip(stripped, out why));
        Assert.Equal("no symbol table", why);
    }

    /// <summary>
    /// The first string selects a case in the test's switch and must match it exactly; otherwise
    /// the library stays unaltered and is stripped instead of refused.
    /// </summary>
    public static TheoryData<string, string> KeptAsTheyAre() => new()
    {
        { "a Windows library", "not a 64-bit little-endian ELF file" },
        { "a 32-bit ELF library", "not a 64-bit little-endian ELF file" },
        { "a big-endian ELF library", "not a 64-bit little-endian ELF file" },
        { "nothing at all", "not a 64-bit little-endian ELF file" },
        { "cut short before its section table", "no whole section table" },
        { "a symbol table the loader maps", "a symbol table the loader maps" },
        { "a kept section that refers to the symbol table", "a kept section refers to the symbol table" },
    };

    [Theory]
    [MemberData(nameof(KeptAsTheyAre))]
    public void Strip_KeepsAFileItCannotStripSafely(string file, string reason)
    {
        var b = (byte[])Unstripped.Clone();
        var sections = Sections(Unstripped);
        int symtab = sections.FindIndex(s => s.Type == 2);
        long shoff = BitConverter.ToInt64(b, 0x28);
        switch (file)
        {
            // At 202 bytes this is longer than the 64-byte ELF header, so size alone does not
            // explain the refusal.
            case "a Windows library": b = [.. "MZ"u8, .. new byte[200]]; break;
            case "a 32-bit ELF library": b[4] = 1; break;
            case "a big-endian ELF library": b[5] = 2; break;
            case "nothing at all": b = []; break;
            // The header still points to the table, but that offset now equals the file's length.
            case "cut short before its section table": b = b[..(int)shoff]; break;
            // Section headers are 64 bytes each, with the flags at offset 8; the low byte comes
            // first, so this sets the mapped flag.
            case "a symbol table the loader maps": b[shoff + symtab * 64 + 8] |= 2; break;
            case "a kept section that refers to the symbol table":
                // the section names' table linking to it
                BitConverter.GetBytes(symtab).CopyTo(b, shoff + BitConverter.ToUInt16(b, 0x3e) * 64 + 40);
                break;
        }
        Assert.Null(ElfStrip.Strip(b, out string why));
        Assert.Equal(reason, why);
    }

    private sealed record Section(string Name, uint Type, ulong Flags, long Offset, long Size, int Link)
    {
        /// <summary>
        /// Type 8 has a size but no bytes in the file, so slicing by that size would read other
        /// data or run past the end.
        /// </summary>
        public byte[] Bytes(byte[] file) => Type == 8 ? [] : file[(int)Offset..(int)(Offset + Size)];
    }

    private static List<Section> Sections(byte[] b)
    {
        long shoff = BitConverter.ToInt64(b, 0x28);
        int count = BitConverter.ToUInt16(b, 0x3c), names = BitConverter.ToUInt16(b, 0x3e);
        long namesAt = BitConverter.ToInt64(b, (int)(shoff + names * 64 + 24));
        var list = new List<Section>();
        for (int i = 0; i < count; i++)
        {
            int at = (int)(shoff + i * 64);
            // A section header starts with its name's offset in the names table, where the text
            // runs to a zero byte.
            int nameAt = (int)(namesAt + BitConverter.ToUInt32(b, at));
            string name = Encoding.ASCII.GetString(b, nameAt, Array.IndexOf(b, (byte)0, nameAt) - nameAt);
            list.Add(new Section(name, BitConverter.ToUInt32(b, at + 4), BitConverter.ToUInt64(b, at + 8),
                BitConverter.ToInt64(b, at + 24), BitConverter.ToInt64(b, at + 32), (int)BitConverter.ToUInt32(b, at + 40)));
        }
        return list;
    }

    /// <summary>
    /// Takes the furthest offset plus file size over the program headers: segments at 0 with 0x1000
    /// bytes and at 0x2000 with 0x500 give 0x2500.
    /// </summary>
    private static long MappedEnd(byte[] b)
    {
        long phoff = BitConverter.ToInt64(b, 0x20), end = 0;
        int size = BitConverter.ToUInt16(b, 0x36), count = BitConverter.ToUInt16(b, 0x38);
        for (int i = 0; i < count; i++)
        {
            int at = (int)(phoff + i * size);
            end = Math.Max(end, BitConverter.ToInt64(b, at + 8) + BitConverter.ToInt64(b, at + 32));
        }
        return end;
    }

    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "EyeClinic.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("no EyeClinic.sln above " + AppContext.BaseDirectory);
    }
}
