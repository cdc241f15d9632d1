// Compiled by the release build (ReleaseLibraries.targets, as an MSBuild task) and by the Desktop tests (with
// ELF_STRIP_ONLY, without MSBuild); not part of the game.
#nullable enable
#pragma warning disable IDE0005 // the build compiles this file on its own, without the implicit usings
using System;
using System.Collections.Generic;
using System.IO;
#pragma warning restore IDE0005

namespace EyeClinic.Release;

/// <summary>
/// A Linux library without its symbol table (the names a debugger reads) and that table's strings. What the
/// loader maps stays byte for byte; only the unmapped tail after it (the symbol tables, the section names, the
/// section table) is written anew. The dynamic symbols, which the game calls, are a mapped section and stay.
/// </summary>
public static class ElfStrip
{
    private const int SymbolTable = 2, StringTable = 3, NoBits = 8;
    private const long Alloc = 2, InfoLink = 0x40;

    /// <summary>
    /// The stripped file, or null (and why) when b is not a 64-bit little-endian ELF file (x64, arm64) whose
    /// symbol table comes after everything the loader maps and every mapped section.
    /// </summary>
    public static byte[]? Strip(byte[] b, out string why)
    {
        why = "";
        if (b.Length < 64 || b[0] != 0x7f || b[1] != (byte)'E' || b[2] != (byte)'L' || b[3] != (byte)'F' || b[4] != 2 || b[5] != 1)
        {
            why = "not a 64-bit little-endian ELF file";
            return null;
        }
        long phoff = Le(b, 0x20, 8), shoff = Le(b, 0x28, 8);
        int phentsize = (int)Le(b, 0x36, 2), phnum = (int)Le(b, 0x38, 2), shentsize = (int)Le(b, 0x3a, 2), shnum = (int)Le(b, 0x3c, 2), shstrndx = (int)Le(b, 0x3e, 2);
        if (shentsize != 64 || shnum == 0 || shoff < 64 || shoff + (long)shnum * 64 > b.Length || phentsize < 56 || phoff + (long)phnum * phentsize > b.Length || shstrndx >= shnum)
        {
            why = "no whole section table";
            return null;
        }
        // the end of what the loader maps: everything before it stays where it is
        long loaded = 64;
        for (int i = 0; i < phnum; i++)
        {
            long at = phoff + (long)i * phentsize;
            loaded = Math.Max(loaded, Le(b, at + 8, 8) + Le(b, at + 32, 8));
        }
        if (loaded > b.Length)
        {
            why = "a segment reaches past the end of the file";
            return null;
        }
        long Sh(int i, int field, int n) => Le(b, shoff + (long)i * 64 + field, n);
        var drop = new bool[shnum];
        for (int i = 1; i < shnum; i++)
        {
            if (Sh(i, 4, 4) != SymbolTable) continue;
            drop[i] = true;
            int strings = (int)Sh(i, 40, 4);
            if (strings > 0 && strings < shnum && strings != shstrndx && Sh(strings, 4, 4) == StringTable) drop[strings] = true;
        }
        int lastMapped = 0, firstDropped = shnum;
        for (int i = 1; i < shnum; i++)
        {
            if ((Sh(i, 8, 8) & Alloc) != 0) lastMapped = i;
            if (drop[i] && i < firstDropped) firstDropped = i;
        }
        if (firstDropped == shnum)
        {
            why = "no symbol table";
            return null;
        }
        for (int i = 1; i < shnum; i++)
        {
            if (drop[i] && ((Sh(i, 8, 8) & Alloc) != 0 || Sh(i, 24, 8) < loaded))
            {
                why = "a symbol table the loader maps";
                return null;
            }
            // a kept section that names a dropped one would be left pointing at the wrong section
            bool linksDropped = Sh(i, 40, 4) < shnum && drop[(int)Sh(i, 40, 4)];
            bool infoDropped = (Sh(i, 8, 8) & InfoLink) != 0 && Sh(i, 44, 4) < shnum && drop[(int)Sh(i, 44, 4)];
            if (!drop[i] && (linksDropped || infoDropped))
            {
                why = "a kept section refers to the symbol table";
                return null;
            }
            if (!drop[i] && Sh(i, 4, 4) != NoBits && Sh(i, 24, 8) + Sh(i, 32, 8) > b.Length)
            {
                why = "a section reaches past the end of the file";
                return null;
            }
        }
        // the dynamic symbols name sections by number: only sections after every mapped one may go, so
        // those numbers stay right
        if (firstDropped <= lastMapped)
        {
            why = "the symbol table sits among the mapped sections";
            return null;
        }
        int Renumber(long old)
        {
            int n = (int)old;
            for (int k = 0; k < old && k < shnum; k++) if (drop[k]) n--;
            return n;
        }
        var o = new MemoryStream();
        o.Write(b, 0, (int)loaded);
        var offsets = new long[shnum];
        var tail = new List<int>();
        for (int i = 1; i < shnum; i++)
        {
            offsets[i] = Sh(i, 24, 8);
            if (!drop[i] && Sh(i, 4, 4) != NoBits && Sh(i, 24, 8) >= loaded && Sh(i, 32, 8) > 0) tail.Add(i);
        }
        tail.Sort((x, y) => Sh(x, 24, 8).CompareTo(Sh(y, 24, 8)));
        foreach (int i in tail)
        {
            long align = Math.Max(1, Sh(i, 48, 8));
            while (o.Length % align != 0) o.WriteByte(0);
            offsets[i] = o.Length;
            o.Write(b, (int)Sh(i, 24, 8), (int)Sh(i, 32, 8));
        }
        while (o.Length % 8 != 0) o.WriteByte(0);
        long newShoff = o.Length;
        int kept = 0;
        var header = new byte[64];
        for (int i = 0; i < shnum; i++)
        {
            if (drop[i]) continue;
            Array.Copy(b, shoff + (long)i * 64, header, 0, 64);
            if (Sh(i, 4, 4) == NoBits && offsets[i] > loaded) offsets[i] = loaded;
            Put(header, 24, 8, offsets[i]);
            Put(header, 40, 4, Renumber(Sh(i, 40, 4)));
            if ((Sh(i, 8, 8) & InfoLink) != 0) Put(header, 44, 4, Renumber(Sh(i, 44, 4)));
            o.Write(header, 0, 64);
            kept++;
        }
        var result = o.ToArray();
        Put(result, 0x28, 8, newShoff);
        Put(result, 0x3c, 2, kept);
        Put(result, 0x3e, 2, Renumber(shstrndx));
        return result;
    }

    private static long Le(byte[] b, long at, int n)
    {
        long v = 0;
        for (int k = n - 1; k >= 0; k--) v = (v << 8) | b[at + k];
        return v;
    }

    private static void Put(byte[] o, long at, int n, long v)
    {
        for (int k = 0; k < n; k++) o[at + k] = (byte)(v >> (8 * k));
    }
}

#if !ELF_STRIP_ONLY
/// <summary>Every Linux library of a release through <see cref="ElfStrip"/>: the stripped copies in OutputDirectory.</summary>
public class StripElfSymbols : Microsoft.Build.Utilities.Task
{
    [Microsoft.Build.Framework.Required] public Microsoft.Build.Framework.ITaskItem[] Files { get; set; } = Array.Empty<Microsoft.Build.Framework.ITaskItem>();
    [Microsoft.Build.Framework.Required] public string OutputDirectory { get; set; } = "";
    [Microsoft.Build.Framework.Output] public Microsoft.Build.Framework.ITaskItem[] Result { get; set; } = Array.Empty<Microsoft.Build.Framework.ITaskItem>();

    public override bool Execute()
    {
        var result = new List<Microsoft.Build.Framework.ITaskItem>();
        Directory.CreateDirectory(OutputDirectory);
        foreach (var item in Files)
        {
            var b = File.ReadAllBytes(item.ItemSpec);
            var stripped = ElfStrip.Strip(b, out string why);
            if (stripped == null)
            {
                Log.LogMessage(Microsoft.Build.Framework.MessageImportance.Normal, "{0}: kept as it is ({1})", Path.GetFileName(item.ItemSpec), why);
                result.Add(item);
                continue;
            }
            var bare = Path.Combine(OutputDirectory, Path.GetFileName(item.ItemSpec));
            File.WriteAllBytes(bare, stripped);
            var copy = new Microsoft.Build.Utilities.TaskItem(bare);
            item.CopyMetadataTo(copy);
            result.Add(copy);
            Log.LogMessage(Microsoft.Build.Framework.MessageImportance.Normal, "{0}: symbol tables left out, {1} of {2} bytes", Path.GetFileName(item.ItemSpec), stripped.Length, b.Length);
        }
        Result = result.ToArray();
        return true;
    }
}
#endif
