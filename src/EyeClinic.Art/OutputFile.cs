namespace EyeClinic.Art;

/// <summary>
/// Writes the export tools' files (gallery, sounds, icons) so that a failure names the path and what is wrong
/// with it: a folder where the file should go reads "is a folder", not the system's "access denied".
/// </summary>
public static class OutputFile
{
    /// <summary>Writes bytes to file, making its folder; throws <see cref="IOException"/> naming file and the reason.</summary>
    public static void Write(string file, byte[] bytes)
    {
        string? dir = Path.GetDirectoryName(Path.GetFullPath(file));
        if (!string.IsNullOrEmpty(dir)) Folder(dir);
        if (Directory.Exists(file)) throw new IOException($"cannot write {file}: it is a folder, not a file");
        try { File.WriteAllBytes(file, bytes); }
        catch (UnauthorizedAccessException) { throw new IOException($"cannot write {file}: permission denied"); }
        catch (IOException ex) { throw new IOException($"cannot write {file}: {ex.Message}", ex); }
    }

    /// <summary>Makes folder dir (and those above it); throws <see cref="IOException"/> naming dir and the reason.</summary>
    public static void Folder(string dir)
    {
        if (File.Exists(dir)) throw new IOException($"cannot make the folder {dir}: it is a file");
        try { Directory.CreateDirectory(dir); }
        catch (UnauthorizedAccessException) { throw new IOException($"cannot make the folder {dir}: permission denied"); }
        catch (IOException ex) { throw new IOException($"cannot make the folder {dir}: {ex.Message}", ex); }
    }
}
