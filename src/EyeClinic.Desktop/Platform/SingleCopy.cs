using System.Net.Sockets;
using System.Text;

namespace EyeClinic.Desktop.Platform;

/// <summary>
/// One copy of the game per settings file. The first copy holds an exclusive lock on a file beside the
/// settings (the system lets it go when the process ends, however it ends) and listens on a local socket; a
/// second copy on the same settings file finds the lock taken, knocks on the socket so the first one comes to
/// the front, and stops. A run on a settings file of its own (every test and scripted run) never meets another.
/// </summary>
public sealed class SingleCopy : IDisposable
{
    private const byte Knock = (byte)'F';

    private readonly FileStream? _lock;
    private readonly Socket? _listener;
    private readonly string? _socketPath;
    private readonly Thread? _thread;
    private int _frontRequests;
    private volatile bool _disposed;

    private SingleCopy(FileStream? held, Socket? listener, string? socketPath)
    {
        _lock = held;
        _listener = listener;
        _socketPath = socketPath;
        if (listener != null)
        {
            _thread = new Thread(Listen) { IsBackground = true, Name = "single copy" };
            _thread.Start();
        }
    }

    /// <summary>
    /// Takes the settings file's lock, or returns null when another copy holds it (having asked that copy to
    /// come to the front). Where the lock cannot be made at all (a read-only folder) the game plays on unguarded.
    /// </summary>
    public static SingleCopy? Claim(string settingsPath)
    {
        string full = Path.GetFullPath(settingsPath);
        string socketPath = SocketPath(full);
        FileStream held;
        try
        {
            string? dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            held = new FileStream(full + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (LockTaken(full))
        {
            AskToFront(socketPath);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new SingleCopy(null, null, null);
        }
        return new SingleCopy(held, OpenListener(socketPath), socketPath);
    }

    /// <summary>How many times a later copy asked this one to come to the front; the window reads it every frame.</summary>
    public int FrontRequests => Volatile.Read(ref _frontRequests);

    /// <summary>True when this copy holds the lock (false only where no lock could be made).</summary>
    public bool Holds => _lock != null;

    /// <summary>The local socket of the copy that holds settingsPath: in the user's runtime folder, else the temporary folder.</summary>
    public static string SocketPath(string settingsPath)
    {
        string full = Path.GetFullPath(settingsPath);
        string hash = NameHash(Encoding.UTF8.GetBytes(full)).ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        string dir = !string.IsNullOrEmpty(runtime) && Path.IsPathRooted(runtime) && Directory.Exists(runtime) ? runtime : Path.GetTempPath();
        return Path.Combine(dir, $"eyeclinic-{hash}.sock");
    }

    // 64-bit FNV-1a: a short stable name for a path. Not a secret, so no cryptographic hash, which on Linux would
    // need the system's OpenSSL: without it the program stopped before its first line.
    internal static ulong NameHash(ReadOnlySpan<byte> bytes)
    {
        ulong h = 14695981039346656037UL;
        foreach (byte b in bytes) h = (h ^ b) * 1099511628211UL;
        return h;
    }

    // A lock that another process holds, as opposed to a folder the lock cannot be made in.
    private static bool LockTaken(string full) => File.Exists(full + ".lock");

    private static Socket? OpenListener(string path)
    {
        try
        {
            // a socket left by a copy that died: this copy holds the lock now, so the file is nobody's
            if (File.Exists(path)) File.Delete(path);
            var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            s.Bind(new UnixDomainSocketEndPoint(path));
            s.Listen(4);
            return s;
        }
        catch (Exception ex) when (ex is SocketException or IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            return null; // still the only copy; a second one then only says the game is running
        }
    }

    private static void AskToFront(string path)
    {
        try
        {
            using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            s.Connect(new UnixDomainSocketEndPoint(path));
            s.Send(new[] { Knock });
        }
        catch (Exception ex) when (ex is SocketException or IOException or PlatformNotSupportedException) { }
    }

    private void Listen()
    {
        var buffer = new byte[1];
        while (!_disposed)
        {
            try
            {
                using var peer = _listener!.Accept();
                peer.ReceiveTimeout = 1000;
                if (peer.Receive(buffer) == 1 && buffer[0] == Knock) Interlocked.Increment(ref _frontRequests);
            }
            catch (SocketException) { if (_disposed) return; }
            catch (ObjectDisposedException) { return; }
        }
    }

    /// <summary>Lets the lock and the socket go; the next copy to start holds them.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_listener != null)
        {
            try { _listener.Shutdown(SocketShutdown.Both); } catch (SocketException) { }
            _listener.Dispose();
            try { if (_socketPath != null) File.Delete(_socketPath); } catch (IOException) { }
            _thread?.Join(1000);
        }
        _lock?.Dispose();
    }
}
