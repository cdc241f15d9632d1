namespace EyeClinic.Host.Storage;

/// <summary>
/// Reads a file that someone other than the game put there (a replacement picture or sound, a script) without
/// ever hanging or swallowing the machine: only a regular file is opened (a named pipe would block the start, a
/// device such as /dev/zero never ends), and never more than a limit is read.
/// </summary>
public static class PlainFile
{
    /// <summary>
    /// The whole of file when it is a regular file of at most maxBytes; otherwise null, with what is wrong in
    /// problem (worded to follow the path in a message: "is a named pipe, not a file").
    /// </summary>
    public static byte[]? Read(string file, long maxBytes, out string? problem)
    {
        problem = null;
        try
        {
            if (FileKind.NotAFile(file) is { } kind)
            {
                problem = $"is {kind}, not a file";
                return null;
            }
            using var fs = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
            // where the kind cannot be asked (not Linux), a stream that cannot seek is not a plain file either
            if (!fs.CanSeek)
            {
                problem = "is not a regular file";
                return null;
            }
            if (fs.Length > maxBytes)
            {
                problem = $"is {Size(fs.Length)}, more than the {Size(maxBytes)} the game reads";
                return null;
            }
            var bytes = new byte[fs.Length];
            int got = 0;
            while (got < bytes.Length)
            {
                int n = fs.Read(bytes, got, bytes.Length - got);
                if (n == 0) break;
                got += n;
            }
            return got == bytes.Length ? bytes : bytes[..got];
        }
        catch (FileNotFoundException) { problem = "does not exist"; }
        catch (DirectoryNotFoundException) { problem = "does not exist"; }
        catch (UnauthorizedAccessException) { problem = "cannot be read (permission denied)"; }
        catch (IOException ex) { problem = $"cannot be read ({ex.Message})"; }
        return null;
    }

    /// <summary>A size for a message: bytes, KB or MB (of 1024 and 1024 × 1024 bytes).</summary>
    public static string Size(long bytes) => bytes switch
    {
        < 10_000 => $"{bytes} bytes",
        < 1 << 20 => $"{bytes >> 10} KB",
        _ => $"{bytes >> 20} MB",
    };
}
