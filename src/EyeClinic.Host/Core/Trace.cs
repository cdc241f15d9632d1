namespace EyeClinic.Host.Core;

/// <summary>
/// Collects what the game does that outside scripts and tests look at: scene loads, sound cues,
/// settings writes, ads, logs and errors. Listeners are called at once, on the game thread.
/// </summary>
public sealed class Trace
{
    private readonly HostTime _time;
    private readonly List<Action<TraceEvent>> _listeners = new();

    internal Trace(HostTime time) { _time = time; RealClock = () => _time.realtimeSinceStartupD; }

    /// <summary>Real seconds since launch as the trace stamps them (the time under an ad card included).</summary>
    public Func<double> RealClock { get; set; }

    /// <summary>Every event so far, when <see cref="Keep"/> is on (tests turn it on).</summary>
    public List<TraceEvent> Events { get; } = new();

    /// <summary>Keep events in <see cref="Events"/>; off by default so a long run does not grow.</summary>
    public bool Keep { get; set; }

    /// <summary>True when an event would go anywhere (kept, or listened to): a caller in a frame loop asks first, as making one allocates.</summary>
    public bool Listening => Keep || _listeners.Count > 0;

    /// <summary>How many "error" events were emitted.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>Calls listener for every later event.</summary>
    public void Listen(Action<TraceEvent> listener) => _listeners.Add(listener);

    /// <summary>Records an event with its keys, given as name/value pairs.</summary>
    public void Emit(string ev, params (string key, object? value)[] fields)
    {
        if (ev == "error") ErrorCount++;
        if (!Keep && _listeners.Count == 0) return;
        var list = new KeyValuePair<string, object?>[fields.Length];
        for (int i = 0; i < fields.Length; i++) list[i] = new(fields[i].key, fields[i].value);
        var e = new TraceEvent(Math.Round(RealClock(), 3), Math.Round(_time.timeD, 3), ev, list);
        if (Keep) Events.Add(e);
        for (int i = 0; i < _listeners.Count; i++) _listeners[i](e);
    }

    /// <summary>The events named ev that were kept.</summary>
    public IEnumerable<TraceEvent> Of(string ev) => Events.Where(e => e.Ev == ev);
}
