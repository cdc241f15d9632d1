using System.Globalization;
using System.Text;
using System.Text.Json;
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
    public string? StartupProblem { get; private set; }

    /// <summary>The last problem writing the file, or null once a save has gone through again.</summary>
    public string? WriteProblem { get; private set; }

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
        string full = Path.GetFullPath(path);
        // a link is written through (its target replaced), not replaced by a file of its own
        try
        {
            if (new FileInfo(full).ResolveLinkTarget(returnFinalTarget: true) is { Exists: true } target) full = target.FullName;
        }
        catch (IOException) { }
        var s = new SettingsStore(full);
        s.Load();
        return s;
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
            StartupProblem = $"settings file {_path} is not a regular file; settings are kept for this run only";
            return;
        }
        var mended = new List<string>();
        if (TryRead(_path, out var why, mended))
        {
            if (mended.Count == 0) return;
            // a file only partly wrong keeps its good keys; the original is kept aside so nothing is lost
            string kept = SetAside();
            StartupProblem = $"settings file {_path} was partly wrong ({string.Join("; ", mended)}); kept the other settings, the original as {kept}";
            Save();
            return;
        }
        string aside = SetAside();
        _ints.Clear(); _strings.Clear();
        if (File.Exists(BackupPath) && TryRead(BackupPath, out _, new List<string>()))
            StartupProblem = $"settings file {_path} could not be read ({why}); kept it as {aside} and restored the backup";
        else
        {
            _ints.Clear(); _strings.Clear();
            StartupProblem = $"settings file {_path} could not be read ({why}); kept it as {aside} and started from defaults";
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

    private string SetAside()
    {
        string aside = _path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddTHHmmss", CultureInfo.InvariantCulture);
        // moved, not copied, so the save that follows leaves the last good backup alone
        try { File.Move(_path!, aside, overwrite: true); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { aside = "(could not move it)"; }
        return aside;
    }

    // Reads file into the store. False when it cannot be read at all (not JSON, not an object, a text that is not
    // valid UTF-8); a byte-order mark is skipped and a value of the wrong type is mended or dropped, noted in mended.
    private bool TryRead(string file, out string why, List<string> mended)
    {
        why = "";
        try
        {
            long length = new FileInfo(file).Length;
            if (length > MaxBytes)
            {
                why = $"it is {PlainFile.Size(length)}, more than the {PlainFile.Size(MaxBytes)} a settings file may be";
                return false;
            }
            var bytes = File.ReadAllBytes(file);
            var json = new ReadOnlyMemory<byte>(bytes);
            if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF)
            {
                json = json[3..];
                mended.Add("a byte-order mark was skipped");
            }
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { why = "not a JSON object"; return false; }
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
                        mended.Add($"'{Short(name)}' was {(ints[name] == 1 ? "true" : "false")}, kept as {ints[name]}");
                        break;
                    default:
                        ints.Remove(name); strings.Remove(name);
                        mended.Add($"dropped '{Short(name)}' ({Describe(p.Value)} is neither a whole number nor a text)");
                        break;
                }
            }
            foreach (var kv in ints) _ints[kv.Key] = kv.Value;
            foreach (var kv in strings) _strings[kv.Key] = kv.Value;
            return true;
        }
        catch (JsonException ex) { why = "not valid JSON: " + ex.Message.Split('.')[0]; return false; }
        // a text or key that is not valid UTF-8, or a lone surrogate escape
        catch (InvalidOperationException ex) { why = "a text that is not valid Unicode: " + ex.Message.Split('.')[0]; return false; }
        catch (IOException ex) { why = ex.Message; return false; }
        catch (UnauthorizedAccessException ex) { why = ex.Message; return false; }
    }

    private static string Short(string s) => s.Length <= 40 ? s : s[..40] + "…";

    private static string Describe(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.Number => "the number " + Short(v.GetRawText()),
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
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
            if (WriteProblem != null)
            {
                // said as the failure was: once, where the player looks
                string again = $"settings saved to {_path} again";
                _trace?.Emit("log", ("text", again));
                Console.Error.WriteLine("eyeclinic: " + again);
            }
            WriteProblem = null;
            _savePending = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            WriteProblem = $"settings could not be saved to {_path}: {ex.Message}";
            _savePending = true;
            if (!_writeFailureReported)
            {
                _writeFailureReported = true;
                _trace?.Emit("log", ("text", WriteProblem));
                Console.Error.WriteLine($"eyeclinic: {WriteProblem}; trying again every {RetrySeconds:0} s");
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
        try
        {
            if (new FileInfo(file).Length > MaxBytes) return false;
            var bytes = File.ReadAllBytes(file);
            int skip = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
            using var d = JsonDocument.Parse(bytes.AsMemory(skip));
            return d.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException) { return false; }
    }
}
