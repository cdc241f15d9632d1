using System.Runtime.InteropServices;
using EyeClinic.Content.Words;

namespace EyeClinic.Host.Storage;

/// <summary>
/// What kind of thing a path names, asked without opening it: opening a named pipe blocks until someone writes
/// to it, and a device such as /dev/zero never ends, so the files the game reads and replaces are checked first.
/// </summary>
public static class FileKind
{
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const int TypeMask = 0xF000, Regular = 0x8000, Directory = 0x4000;

    /// <summary>
    /// Null when path is missing or a regular file (a link to one included); otherwise what it is instead, for a
    /// message: "a folder", "a named pipe", "a device" and so on.
    /// </summary>
    public static Notice? NotAFile(string path)
    {
        if (System.IO.Directory.Exists(path)) return new Notice(Say.KindFolder);
        if (!OperatingSystem.IsLinux() || !File.Exists(path)) return null;
        int mode;
        try { mode = Mode(path); }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException) { return null; }
        if (mode < 0) return null;
        return (mode & TypeMask) switch
        {
            Regular => null,
            Directory => new Notice(Say.KindFolder),
            0x1000 => new Notice(Say.KindPipe),
            0x2000 => new Notice(Say.KindCharacterDevice),
            0x6000 => new Notice(Say.KindBlockDevice),
            0xC000 => new Notice(Say.KindSocket),
            _ => new Notice(Say.KindOther),
        };
    }

    // statx's buffer has the same layout on every Linux architecture; stx_mode is the 16 bits at byte 28
    private static int Mode(string path)
    {
        var buffer = new byte[256];
        if (Statx(AtFdCwd, path, 0, StatxType, buffer) != 0) return -1;
        return BitConverter.ToUInt16(buffer, 28);
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);
}
