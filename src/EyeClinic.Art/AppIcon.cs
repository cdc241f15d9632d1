using EyeClinic.Art.Kit;
using EyeClinic.Art.Painters;
using EyeClinic.Host.Resources;

namespace EyeClinic.Art;

/// <summary>
/// The game's icon at the sizes desktops ask for, each painted at its own size (not shrunk from a large one),
/// as PNGs in the freedesktop icon-theme layout, as one Windows .ico and as one macOS .icns.
/// </summary>
public static class AppIcon
{
    /// <summary>The square sizes a desktop entry ships.</summary>
    public static readonly int[] Sizes = { 16, 24, 32, 48, 64, 128, 256, 512 };

    /// <summary>The sizes a Windows .ico holds.</summary>
    public static readonly int[] IcoSizes = { 16, 24, 32, 48, 64, 128, 256 };

    /// <summary>The entries of a macOS .icns: each type's four-letter code and its square size in pixels (PNG data).</summary>
    public static readonly (string type, int size)[] IcnsEntries =
    {
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    };

    /// <summary>The icon painted at size × size pixels (straight RGBA).</summary>
    public static SpritePixels Paint(int size)
    {
        if (size <= 0) throw new ArgumentOutOfRangeException(nameof(size), $"an icon needs a positive size, not {size}");
        var entry = AppIconArt.Entries().Single(e => e.Path == AppIconArt.IconPath);
        return Raster.Paint(size, size, c =>
        {
            c.Scale((float)size / entry.Width, (float)size / entry.Height);
            entry.Paint(c);
        });
    }

    /// <summary>Writes dir/hicolor/NxN/apps/name.png for every size, dir/name.ico and dir/name.icns; returns the files written.</summary>
    public static IReadOnlyList<string> Write(string dir, string name = "eyeclinic")
    {
        var files = new List<string>();
        foreach (int s in Sizes)
        {
            string file = Path.Combine(dir, "hicolor", $"{s}x{s}", "apps", name + ".png");
            OutputFile.Write(file, Gallery.EncodePng(Paint(s)));
            files.Add(file);
        }
        string ico = Path.Combine(dir, name + ".ico");
        OutputFile.Write(ico, Ico());
        files.Add(ico);
        string icns = Path.Combine(dir, name + ".icns");
        File.WriteAllBytes(icns, Icns());
        files.Add(icns);
        return files;
    }

    /// <summary>A Windows icon file holding a PNG image for each of <see cref="IcoSizes"/>.</summary>
    public static byte[] Ico()
    {
        var images = IcoSizes.Select(s => (size: s, png: Gallery.EncodePng(Paint(s)))).ToArray();
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write((ushort)0);             // reserved
        w.Write((ushort)1);             // an icon, not a cursor
        w.Write((ushort)images.Length);
        int offset = 6 + 16 * images.Length;
        foreach (var (size, png) in images)
        {
            w.Write((byte)(size >= 256 ? 0 : size)); // 0 means 256
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)0);           // no palette
            w.Write((byte)0);
            w.Write((ushort)1);         // colour planes
            w.Write((ushort)32);        // bits per pixel
            w.Write(png.Length);
            w.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in images) w.Write(png);
        w.Flush();
        return ms.ToArray();
    }

    /// <summary>
    /// A macOS icon file: "icns", the file's length, then for each of <see cref="IcnsEntries"/> its type, its
    /// length with the 8-byte entry header and the PNG; every length big-endian. Retina types (ic11 to ic14)
    /// share the pictures of the sizes they double.
    /// </summary>
    public static byte[] Icns()
    {
        var pngs = IcnsEntries.Select(e => e.size).Distinct().ToDictionary(s => s, s => Gallery.EncodePng(Paint(s)));
        using var ms = new MemoryStream();
        void BigEndian(int v) { ms.WriteByte((byte)(v >> 24)); ms.WriteByte((byte)(v >> 16)); ms.WriteByte((byte)(v >> 8)); ms.WriteByte((byte)v); }
        ms.Write("icns"u8);
        BigEndian(8 + IcnsEntries.Sum(e => 8 + pngs[e.size].Length));
        foreach (var (type, size) in IcnsEntries)
        {
            ms.Write(System.Text.Encoding.ASCII.GetBytes(type));
            BigEndian(8 + pngs[size].Length);
            ms.Write(pngs[size]);
        }
        return ms.ToArray();
    }
}
