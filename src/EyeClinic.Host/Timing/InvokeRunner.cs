using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Timing;

/// <summary>
/// Delayed and repeating calls of a behaviour's own operations, in game time, known by the operation's name
/// for cancelling. They go on while their object is inactive and end when their behaviour is destroyed.
/// </summary>
public sealed class InvokeRunner
{
    private sealed class Entry
    {
        public required Behaviour Owner;
        public required string Name;
        public required Action Call;
        public double Due;
        /// <summary>
        /// Negative means call once, zero means call again in the next Run in which time has moved
        /// on, positive is the interval in seconds.
        /// </summary>
        public float Period;
        public bool Cancelled;
        public long Order;
    }

    private readonly GameHost _host;
    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _added = new();
    private readonly List<Entry> _due = new();
    private bool _looping;
    private long _order;

    internal InvokeRunner(GameHost host) { _host = host; }

    internal void Schedule(Behaviour owner, Action call, float delay, float period)
    {
        ArgumentNullException.ThrowIfNull(call);
        // the call ends with its behaviour, so it must be that behaviour's own operation
        if (!ReferenceEquals(call.Target, owner))
            throw new ArgumentException($"{call.Method.Name} is not an operation of {owner.GetType().Name}: a behaviour delays its own operations", nameof(call));
        var e = new Entry
        {
            Owner = owner, Name = call.Method.Name, Call = call,
            Due = _host.Time.timeD + Math.Max(0f, delay), Period = period, Order = _order++,
        };
        if (_looping) _added.Add(e); else _entries.Add(e);
    }

    internal void Cancel(Behaviour owner, string? name)
    {
        // A null name matches every call of the owner. The mark also stops an entry that the
        // current Run has already collected but not yet called.
        foreach (var e in _entries) if (e.Owner == owner && (name == null || e.Name == name)) e.Cancelled = true;
        foreach (var e in _added) if (e.Owner == owner && (name == null || e.Name == name)) e.Cancelled = true;
    }

    internal bool IsInvoking(Behaviour owner, string? name)
    {
        foreach (var e in _entries) if (!e.Cancelled && e.Owner == owner && (name == null || e.Name == name)) return true;
        foreach (var e in _added) if (!e.Cancelled && e.Owner == owner && (name == null || e.Name == name)) return true;
        return false;
    }

    /// <summary>Calls what is due, earliest first; a repeating call falls due again after its period.</summary>
    internal void Run()
    {
        double now = _host.Time.timeD;
        _looping = true;
        _due.Clear();
        foreach (var e in _entries) if (!e.Cancelled && now + 1e-6 >= e.Due) _due.Add(e);
        if (_due.Count > 1) _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        foreach (var e in _due)
        {
            if (e.Cancelled) continue;
            if (e.Owner.IsDestroyed) { e.Cancelled = true; continue; }
            // The entry is updated before its call, so a repeating call that throws still repeats,
            // and IsInvoking no longer counts a one-time call from inside itself. The period is
            // added to Due, not to now, so lateness does not build up: due at 2.0 with period 0.5
            // and run at 2.3, it is next due at 2.5.
            if (e.Period < 0) e.Cancelled = true;
            else e.Due = e.Period > 0 ? e.Due + e.Period : now + 1e-4; // a zero period repeats once a frame
            try { e.Call(); }
            catch (Exception ex) { _host.ReportError(ex); }
        }
        _looping = false;
        _entries.RemoveAll(static e => e.Cancelled || e.Owner.IsDestroyed);
        // Entries cancelled while waiting here are moved too; the next Run skips and removes them.
        if (_added.Count > 0) { _entries.AddRange(_added); _added.Clear(); }
    }

    /// <summary>Number of pending calls (for tests and diagnostics).</summary>
    public int Count => _entries.Count(e => !e.Cancelled) + _added.Count(e => !e.Cancelled);
}
