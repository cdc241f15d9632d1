using EyeClinic.Content.Words;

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
    public static byte[]? Read(string file, long maxBytes, out Notice? problem)
    {
        problem = null;
        try
        {
            if (FileKind.NotAFile(file) is { } kind)
            {
                problem = new Notice(Say.FileIsKind, kind);
                return null;
            }
            using var fs = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
            // where the kind cannot be asked (not Linux), a stream that cannot seek is not a plain file either
            if (!fs.CanSeek)
            {
                problem = new Notice(Say.FileNotRegular);
                return null;
            }
            if (fs.Length > maxBytes)
            {
                problem = new Notice(Say.FileTooBig, Size(fs.Length), Size(maxBytes));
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
        catch (FileNotFoundException) { problem = new Notice(Say.FileMissing); }
        catch (DirectoryNotFoundException) { problem = new Notice(Say.FileMissing); }
        catch (UnauthorizedAccessException) { problem = new Notice(Say.FileNoPermission); }
        catch (IOException ex) { problem = new Notice(Say.FileUnreadable, ex.Message); }
        return null;
    }

    /// <summary>A size for a message: bytes, KB or MB (of 1024 and 1024 × 1024 bytes).</summary>
    public static Notice Size(long bytes) => bytes switch
    {
        < 10_000 => new Notice(Say.SizeBytes, bytes),
        < 1 << 20 => new Notice(Say.SizeKilobytes, bytes >> 10),
        _ => new Notice(Say.SizeMegabytes, bytes >> 20),
    };
}
