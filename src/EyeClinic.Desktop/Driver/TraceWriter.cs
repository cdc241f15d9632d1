using System.Globalization;
using System.Text;
using System.Text.Json;
using EyeClinic.Host.Core;

namespace EyeClinic.Desktop.Driver;

/// <summary>
/// Writes trace events as JSON lines: t and gt with three decimals, ev, then the event's own keys. A trace that
/// cannot be written (a full disk, /dev/full) stops the trace, never the game: the first failure is kept in
/// <see cref="Failure"/> and said once on standard error.
/// </summary>
public sealed class TraceWriter : IDisposable
{
    private readonly TextWriter _out;
    private readonly bool _owns;
    private readonly string _name;
    private readonly MemoryStream _buffer = new();
    private bool _disposed;

    /// <param name="output">where the lines go</param>
    /// <param name="ownsOutput">true when disposing the writer closes output</param>
    /// <param name="name">the trace's path, for the message when it cannot be written</param>
    public TraceWriter(TextWriter output, bool ownsOutput, string name = "-")
    {
        _out = output; _owns = ownsOutput; _name = name;
    }

    /// <summary>Why the trace could not be written, or null while every line has gone out.</summary>
    public string? Failure { get; private set; }

    /// <summary>One event as one line of JSON.</summary>
    public static string Format(TraceEvent e, MemoryStream? buffer = null)
    {
        var ms = buffer ?? new MemoryStream();
        // Drops the previous event's bytes and rewinds, but keeps the memory.
        ms.SetLength(0);
        // The block must end before the bytes are read, as disposing the writer flushes them into
        // ms.
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            // Written raw to keep trailing zeros: 1.5 gives 1.500.
            w.WritePropertyName("t"); w.WriteRawValue(e.T.ToString("0.000", CultureInfo.InvariantCulture));
            w.WritePropertyName("gt"); w.WriteRawValue(e.Gt.ToString("0.000", CultureInfo.InvariantCulture));
            w.WriteString("ev", e.Ev);
            foreach (var kv in e.Fields)
            {
                switch (kv.Value)
                {
                    case null: w.WriteNull(kv.Key); break;
                    case bool b: w.WriteBoolean(kv.Key, b); break;
                    case int i: w.WriteNumber(kv.Key, i); break;
                    case long l: w.WriteNumber(kv.Key, l); break;
                    case float f: w.WritePropertyName(kv.Key); w.WriteRawValue(Num(f)); break;
                    case double d: w.WritePropertyName(kv.Key); w.WriteRawValue(Num(d)); break;
                    // Any other type becomes a quoted string, even a numeric one such as decimal.
                    default: w.WriteString(kv.Key, kv.Value.ToString()); break;
                }
            }
            w.WriteEndObject();
        }
        // GetBuffer may be longer than the text, so Length bounds it.
        return Encoding.UTF8.GetString(ms.GetBuffer(), 0, (int)ms.Length);
    }

    /// <summary>
    /// Rounding hides float widening: 0.1f arrives as 0.10000000149 and gives 0.1. JSON has no NaN
    /// or infinity, so those become null.
    /// </summary>
    private static string Num(double d) =>
        double.IsFinite(d) ? Math.Round(d, 4).ToString("0.####", CultureInfo.InvariantCulture) : "null";

    /// <summary>Writes e at once, so a crash or a kill still leaves the lines so far.</summary>
    public void Write(TraceEvent e)
    {
        if (Failure != null) return;
        try
        {
            _out.WriteLine(Format(e, _buffer));
            _out.Flush();
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException) { Fail(ex); }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            if (Failure == null) _out.Flush();
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException) { Fail(ex); }
        try
        {
            if (_owns) _out.Dispose();
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException) { Fail(ex); } // the last buffered bytes
    }

    private void Fail(Exception ex)
    {
        if (Failure != null) return;
        Failure = $"cannot write trace {_name}: {ex.Message}";
        Console.Error.WriteLine($"eyeclinic: {Failure}; the trace stops here, the game goes on");
    }
}
