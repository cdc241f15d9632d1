using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Timing;

/// <summary>
/// Runs the timed sequences of one host. Sequences started during the resume loop are queued and
/// first checked in the next frame, so the list is never changed while it is looped over.
/// </summary>
public sealed class SequenceRunner
{
    private readonly GameHost _host;
    private readonly List<SequenceHandle> _running = new();
    private readonly List<SequenceHandle> _added = new();
    private bool _looping;

    internal SequenceRunner(GameHost host) { _host = host; }

    /// <summary>Sequences still running (for tests and diagnostics).</summary>
    public int Count => _running.Count + _added.Count;

    internal SequenceHandle Start(Behaviour owner, IEnumerator<Wait> routine)
    {
        var h = new SequenceHandle(owner);
        if (!owner.gameObject.activeInHierarchy || owner.IsDestroyed)
        {
            _host.Log($"Sequence could not start because '{owner.name}' is inactive");
            h.IsRunning = false;
            return h;
        }
        h.Stack.Push(routine);
        Step(h);
        if (h.IsRunning)
        {
            if (_looping) _added.Add(h); else _running.Add(h);
        }
        return h;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var h in _running) if (h.Owner == owner) h.IsRunning = false;
        foreach (var h in _added) if (h.Owner == owner) h.IsRunning = false;
    }

    /// <summary>Ends the sequences of every behaviour on go (it became inactive or was destroyed).</summary>
    internal void StopAllOn(GameObject go)
    {
        foreach (var h in _running) if (h.Owner.gameObject == go) h.IsRunning = false;
        foreach (var h in _added) if (h.Owner.gameObject == go) h.IsRunning = false;
    }

    /// <summary>Resumes each sequence whose wait is over.</summary>
    internal void Resume()
    {
        _looping = true;
        int frame = _host.Time.frameCount;
        double now = _host.Time.timeD, real = _host.Time.realtimeSinceStartupD;
        for (int i = 0; i < _running.Count; i++)
        {
            var h = _running[i];
            if (!h.IsRunning || h.YieldFrame >= frame) continue;
            bool due = h.WaitKind switch
            {
                Wait.WaitKind.Seconds => now + 1e-6 >= h.WaitUntil,
                Wait.WaitKind.Realtime => real + 1e-6 >= h.WaitUntil,
                _ => true,
            };
            if (due) Step(h);
        }
        _looping = false;
        _running.RemoveAll(static h => !h.IsRunning);
        if (_added.Count > 0) { _running.AddRange(_added); _added.Clear(); }
    }

    private void Step(SequenceHandle h)
    {
        while (h.IsRunning)
        {
            if (h.Owner.IsDestroyed) { h.IsRunning = false; return; }
            var top = h.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                _host.ReportError(ex);
                h.IsRunning = false;
                return;
            }
            if (!h.IsRunning) return; // stopped from inside its own step
            if (!moved)
            {
                h.Stack.Pop();
                if (h.Stack.Count == 0) { h.IsRunning = false; return; }
                continue; // the outer sequence goes on in the same frame
            }
            var w = top.Current;
            if (w.Kind == Wait.WaitKind.Sequence && w.Inner != null)
            {
                h.Stack.Push(w.Inner);
                continue;
            }
            h.WaitKind = w.Kind;
            h.YieldFrame = _host.Time.frameCount;
            h.WaitUntil = w.Kind switch
            {
                Wait.WaitKind.Seconds => _host.Time.timeD + w.Duration,
                Wait.WaitKind.Realtime => _host.Time.realtimeSinceStartupD + w.Duration,
                _ => 0,
            };
            return;
        }
    }
}
