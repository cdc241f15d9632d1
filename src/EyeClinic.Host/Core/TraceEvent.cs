namespace EyeClinic.Host.Core;

/// <summary>One event of the run's trace: what happened, at which real and game time, with its own keys.</summary>
public sealed class TraceEvent
{
    public TraceEvent(double t, double gt, string ev, IReadOnlyList<KeyValuePair<string, object?>> fields)
    {
        T = t; Gt = gt; Ev = ev; Fields = fields;
    }

    /// <summary>Real seconds since launch.</summary>
    public double T { get; }
    /// <summary>Game seconds since launch.</summary>
    public double Gt { get; }
    public string Ev { get; }
    public IReadOnlyList<KeyValuePair<string, object?>> Fields { get; }

    /// <summary>The value of one of the event's own keys, or null.</summary>
    public object? this[string key]
    {
        get
        {
            foreach (var kv in Fields) if (kv.Key == key) return kv.Value;
            return null;
        }
    }

    public override string ToString() => $"{T:0.000} {Ev} " + string.Join(" ", Fields.Select(f => $"{f.Key}={f.Value}"));
}
