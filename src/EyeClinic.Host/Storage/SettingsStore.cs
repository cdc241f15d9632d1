using System.Globalization;
using System.Text;
using System.Text.Json;
using EyeClinic.Content.Words;
using EyeClinic.Host.Core;

namespace EyeClinic.Host.Storage;

/// <summary>
/// Persistent integers and texts by key, kept in one JSON object (numbers for integers, strings for texts).
/// Every change is written at once: a temporary file beside the real one, flushed, then renamed over it, with
/// the previous good file kept as ".bak". A file that cannot be read is moved aside, the backup is tried, else
/// the store starts empty; the problem is reported once through <see cref="StartupProblem"/>.
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly string? _path;
    private Trace? _trace;
    private bool _writeFailureReported;
    private bool _readOnly;
    private bool _savePending;
    private double _retryAt;

    /// <summary>
    /// The largest settings file read: the game's own is well under a kilobyte. A bigger file (however valid) is
    /// taken as damaged, as reading and rewriting it at every change would fail or stall the game.
    /// </summary>
    public const long MaxBytes = 1 << 20;

    /// <summary>Seconds between tries of a save that failed.</summary>
    public const double RetrySeconds = 2;

    private SettingsStore(string? path) { _path = path; }

    /// <summary>The file, or null for a store that lives only in memory.</summary>
    public string? FilePath => _path;

    /// <summary>What went wrong while reading the file at start-up, or null when all was well.</summary>
    public Notice? StartupNotice { get; private set; }

    /// <summary><see cref="StartupNotice"/> in English, as the trace has it.</summary>
    public string? StartupProblem => StartupNotice?.ToString();

    /// <summary>The last problem writing the file, or null once a save has gone through again.</summary>
    public Notice? WriteNotice { get; private set; }

    /// <summary><see cref="WriteNotice"/> in English, as the trace has it.</summary>
    public string? WriteProblem => WriteNotice?.ToString();

    /// <summary>True while a change has not reached the file (the last save failed); it is tried again.</summary>
    public bool SavePending => _savePending;

    /// <summary>A store that keeps nothing between runs (tests).</summary>
    public static SettingsStore InMemory() => new(null);

    /// <summary>
    /// The default file: $XDG_CONFIG_HOME (only an absolute one; the XDG rules say a relative one is ignored) or
    /// ~/.config (%APPDATA% on Windows), then eyeclinic/settings.json.
    /// </summary>
    public static string DefaultPath()
    {
        string? baseDir;
        if (OperatingSystem.IsWindows()) baseDir = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        else
        {
            baseDir = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
            if (string.IsNullOrEmpty(baseDir) || !Path.IsPathRooted(baseDir))
                baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        }
        return Path.Combine(baseDir, "eyeclinic", "settings.json");
    }

    /// <summary>Opens the store at path, recovering from a damaged file as described on the class.</summary>
    public static SettingsStore Open(string path)
    {
        var s = new SettingsStore(Target(path));
        s.Load();
        return s;
    }

    // a link is written through (its target replaced), not replaced by a file of its own
    private static string Target(string path)
    {
        string full = Path.GetFullPath(path);
        try
        {
            if (new FileInfo(full).ResolveLinkTarget(returnFinalTarget: true) is { Exists: true } target) full = target.FullName;
        }
        catch (IOException) { }
        return full;
    }

    /// <summary>
    /// The text stored under key in the settings file at path, as <see cref="Open"/> would find it (from the
    /// backup when the file cannot be read), or null; nothing is moved or written, and a pipe or a device is
    /// never opened. The program reads the grown-ups' language with it before anything else is started.
    /// </summary>
    public static string? Peek(string path, string key)
    {
        string file = Target(path);
        if (!File.Exists(file)) return null;
        using var doc = Parse(file) ?? Parse(file + ".bak");
        if (doc == null || !doc.RootElement.TryGetProperty(key, out var v) || v.ValueKind != JsonValueKind.String) return null;
        try { return v.GetString(); }
        catch (InvalidOperationException) { return null; } // not valid UTF-8: the store drops such a file too
    }

    internal void Attach(Trace trace) => _trace = trace;

    private string BackupPath => _path + ".bak";

    private void Load()
    {
        // a missing file is a fresh start (the player may have deleted it on purpose); writes replace it atomically
        if (_path == null || !File.Exists(_path)) return;
        if (!IsPlainFile(_path))
        {
            // a device or a pipe is never moved aside or replaced (as root that would replace /dev/null itself)
            _readOnly = true;
            StartupNotice = new Notice(Say.SettingsNotPlain, _path);
            return;
        }
        var mended = new List<Notice>();
        if (TryRead(_path, out var why, mended))
        {
            if (mended.Count == 0) return;
            // a file only partly wrong keeps its good keys; the original is kept aside so nothing is lost
            object kept = SetAside();
            StartupNotice = new Notice(Say.SettingsPartlyWrong, _path, mended, kept);
            Save();
            return;
        }
        object aside = SetAside();
        _ints.Clear(); _strings.Clear();
        if (File.Exists(BackupPath) && TryRead(BackupPath, out _, new List<Notice>()))
            StartupNotice = new Notice(Say.SettingsRestored, _path, why!, aside);
        else
        {
            _ints.Clear(); _strings.Clear();
            StartupNotice = new Notice(Say.SettingsDefaults, _path, why!, aside);
        }
        Save();
    }

    private static bool IsPlainFile(string file)
    {
        try
        {
            using var fs = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return fs.CanSeek;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return true; }
    }

    // the name the file was moved to, or a notice that it could not be moved
    private object SetAside()
    {
        string aside = _path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddTHHmmss", CultureInfo.InvariantCulture);
        // moved, not copied, so the save that follows leaves the last good backup alone
        try { File.Move(_path!, aside, overwrite: true); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return new Notice(Say.SettingsNotMoved); }
        return aside;
    }

    // Reads file into the store. False when it cannot be read at all (not JSON, not an object, a text that is not
    // valid UTF-8); a byte-order mark is skipped and a value of the wrong type is mended or dropped, noted in mended.
    private bool TryRead(string file, out Notice? why, List<Notice> mended)
    {
        why = null;
        try
        {
            long length = new FileInfo(file).Length;
            if (length > MaxBytes)
            {
                why = new Notice(Say.SettingsTooBig, PlainFile.Size(length), PlainFile.Size(MaxBytes));
                return false;
            }
            var bytes = File.ReadAllBytes(file);
            var json = new ReadOnlyMemory<byte>(bytes);
            if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF)
            {
                json = json[3..];
                mended.Add(new Notice(Say.MendedByteOrderMark));
            }
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { why = new Notice(Say.SettingsNotAnObject); return false; }
            var ints = new Dictionary<string, int>();
            var strings = new Dictionary<string, string>();
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                string name = p.Name;
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.Number when p.Value.TryGetInt32(out int i): ints[name] = i; strings.Remove(name); break;
                    case JsonValueKind.String: strings[name] = p.Value.GetString() ?? ""; ints.Remove(name); break;
                    case JsonValueKind.True or JsonValueKind.False:
                        // the game keeps its switches as 1 and 0
                        ints[name] = p.Value.ValueKind == JsonValueKind.True ? 1 : 0; strings.Remove(name);
                        mended.Add(new Notice(Say.MendedSwitch, Short(name), ints[name] == 1 ? "true" : "false", ints[name]));
                        break;
                    default:
                        ints.Remove(name); strings.Remove(name);
                        mended.Add(new Notice(Say.MendedDropped, Short(name), Describe(p.Value)));
                        break;
                }
            }
            foreach (var kv in ints) _ints[kv.Key] = kv.Value;
            foreach (var kv in strings) _strings[kv.Key] = kv.Value;
            return true;
        }
        // the parser's own words follow, as the system has them
        catch (JsonException ex) { why = new Notice(Say.SettingsNotJson, ex.Message.Split('.')[0]); return false; }
        // a text or key that is not valid UTF-8, or a lone surrogate escape
        catch (InvalidOperationException ex) { why = new Notice(Say.SettingsNotUnicode, ex.Message.Split('.')[0]); return false; }
        catch (IOException ex) { why = new Notice(Say.FileUnreadable, ex.Message); return false; }
        catch (UnauthorizedAccessException ex) { why = new Notice(Say.FileUnreadable, ex.Message); return false; }
    }

    private static string Short(string s) => s.Length <= 40 ? s : s[..40] + "…";

    private static object Describe(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.Number => new Notice(Say.ValueNumber, Short(v.GetRawText())),
        JsonValueKind.Null => "null",
        JsonValueKind.Array => new Notice(Say.ValueList),
        JsonValueKind.Object => new Notice(Say.ValueObject),
        _ => v.ValueKind.ToString(),
    };

    /// <summary>The integer stored under key; 0 when the key was never written (or holds a text).</summary>
    public int GetInt(string key) => _ints.TryGetValue(key, out var v) ? v : 0;

    /// <summary>The text stored under key; the empty text when the key was never written.</summary>
    public string GetString(string key) => _strings.TryGetValue(key, out var v) ? v : "";

    /// <summary>True if key holds an integer or a text.</summary>
    public bool HasKey(string key) => _ints.ContainsKey(key) || _strings.ContainsKey(key);

    /// <summary>Stores an integer and writes the file at once.</summary>
    public void SetInt(string key, int value)
    {
        _strings.Remove(key);
        _ints[key] = value;
        _trace?.Emit("setting", ("key", key), ("value", value));
        Save();
    }

    /// <summary>Stores a text and writes the file at once.</summary>
    public void SetString(string key, string value)
    {
        value ??= "";
        _ints.Remove(key);
        _strings[key] = value;
        _trace?.Emit("setting", ("key", key), ("value", value));
        Save();
    }

    /// <summary>
    /// Forgets every key of keys that the store holds and writes the file once; returns the keys it forgot, in
    /// order. Only the grown-ups' start again removes keys.
    /// </summary>
    public IReadOnlyList<string> Remove(IEnumerable<string> keys)
    {
        var removed = new List<string>();
        foreach (var key in keys.Distinct().OrderBy(k => k, StringComparer.Ordinal))
            if (_ints.Remove(key) | _strings.Remove(key)) removed.Add(key);
        if (removed.Count == 0) return removed;
        foreach (var key in removed) _trace?.Emit("setting", ("key", key), ("removed", true));
        Save();
        return removed;
    }

    /// <summary>Every key and its value, integers as int, texts as string.</summary>
    public IEnumerable<KeyValuePair<string, object>> All()
    {
        foreach (var kv in _ints) yield return new(kv.Key, kv.Value);
        foreach (var kv in _strings) yield return new(kv.Key, kv.Value);
    }

    private byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var kv in _ints.OrderBy(k => k.Key, StringComparer.Ordinal)) w.WriteNumber(kv.Key, kv.Value);
            foreach (var kv in _strings.OrderBy(k => k.Key, StringComparer.Ordinal)) w.WriteString(kv.Key, kv.Value);
            w.WriteEndObject();
        }
        ms.Write(Encoding.UTF8.GetBytes("\n"));
        return ms.ToArray();
    }

    /// <summary>
    /// Tries again a save that failed, once <see cref="RetrySeconds"/> have passed since the last try (the host
    /// calls it every frame with its real time); now=infinity tries at once (the end of a run).
    /// </summary>
    public void RetryIfDue(double now)
    {
        if (!_savePending || now < _retryAt) return;
        _retryAt = double.IsPositiveInfinity(now) ? 0 : now + RetrySeconds;
        Save();
    }

    private void Save()
    {
        if (_path == null || _readOnly) return;
        string tmp = _path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            if (Directory.Exists(_path)) throw new IOException("it is a folder, not a file");
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(Serialize());
                fs.Flush(flushToDisk: true);
            }
            if (File.Exists(_path) && TryParses(_path)) WriteBackup();
            File.Move(tmp, _path, overwrite: true);
            if (WriteNotice != null)
            {
                // said as the failure was: once, where the player looks
                var again = new Notice(Say.SettingsSavedAgain, _path);
                _trace?.Emit("log", ("text", again.ToString()));
                Console.Error.WriteLine("eyeclinic: " + again.Said);
            }
            WriteNotice = null;
            _savePending = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            object why = Directory.Exists(_path) ? new Notice(Say.ItIsKind, new Notice(Say.KindFolder)) : ex.Message;
            WriteNotice = new Notice(Say.SettingsNotSaved, _path, why);
            _savePending = true;
            if (!_writeFailureReported)
            {
                _writeFailureReported = true;
                _trace?.Emit("log", ("text", WriteProblem));
                Console.Error.WriteLine("eyeclinic: " + new Notice(Say.SettingsRetrying, WriteNotice, RetrySeconds.ToString("0", CultureInfo.InvariantCulture)).Said);
            }
            foreach (var t in new[] { tmp, BackupPath + ".tmp" })
                try { if (File.Exists(t)) File.Delete(t); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    // the backup is replaced as the file itself is: a full copy beside it, flushed, then renamed over the old one
    private void WriteBackup()
    {
        string tmp = BackupPath + ".tmp";
        using (var src = new FileStream(_path!, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        using (var dst = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            src.CopyTo(dst);
            dst.Flush(flushToDisk: true);
        }
        File.Move(tmp, BackupPath, overwrite: true);
    }

    private static bool TryParses(string file)
    {
        using var d = Parse(file);
        return d != null;
    }

    // the file as a JSON object, or null when it is not a plain file of one
    private static JsonDocument? Parse(string file)
    {
        JsonDocument? d = null;
        try
        {
            if (FileKind.NotAFile(file) != null || new FileInfo(file).Length > MaxBytes) return null;
            var bytes = File.ReadAllBytes(file);
            int skip = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
            d = JsonDocument.Parse(bytes.AsMemory(skip));
            if (d.RootElement.ValueKind == JsonValueKind.Object) return d;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException) { }
        d?.Dispose();
        return null;
    }
}
