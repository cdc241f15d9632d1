using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Timing;

/// <summary>
/// Runs the timed sequences of one host. Sequences started during the resume loop are queued and
/// first checked in the next frame, so the list is never changed while it is looped over. Ended sequences'
/// records are reused, so starting one allocates nothing but the caller's iterator; each object keeps its own
/// sequences in a list, so stopping an object's or a behaviour's sequences looks at those alone.
/// </summary>
public sealed class SequenceRunner
{
    private readonly GameHost _host;
    private readonly List<SequenceRun> _running = new();
    private readonly List<SequenceRun> _added = new();
    private readonly Stack<SequenceRun> _pool = new();
    private bool _looping;

    internal SequenceRunner(GameHost host) { _host = host; }

    /// <summary>Sequences still running (for tests and diagnostics).</summary>
    public int Count => _running.Count + _added.Count;

    internal SequenceHandle Start(Behaviour owner, IEnumerator<Wait> routine)
    {
        if (!owner.gameObject.activeInHierarchy || owner.IsDestroyed)
        {
            _host.Log($"Sequence could not start because '{owner.name}' is inactive");
            return new SequenceHandle(owner, null);
        }
        var run = _pool.Count > 0 ? _pool.Pop() : new SequenceRun();
        run.Owner = owner;
        run.Object = owner.gameObject;
        run.IsRunning = true;
        run.Stack.Push(routine);
        Link(run);
        var handle = new SequenceHandle(owner, run);
        Step(run);
        if (!run.IsRunning) Release(run);
        else if (_looping) _added.Add(run);
        else _running.Add(run);
        return handle;
    }

    internal void StopAll(Behaviour owner)
    {
        for (var r = owner.gameObject._firstSequence; r != null; r = r.Next)
            if (r.Owner == owner) r.IsRunning = false;
    }

    /// <summary>Ends the sequences of every behaviour on go (it became inactive or was destroyed).</summary>
    internal void StopAllOn(GameObject go)
    {
        for (var r = go._firstSequence; r != null; r = r.Next) r.IsRunning = false;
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
        ReleaseEnded();
        if (_added.Count > 0)
        {
            foreach (var h in _added)
            {
                if (h.IsRunning) _running.Add(h);
                else Release(h);
            }
            _added.Clear();
        }
    }

    /// <summary>Gives the records of ended sequences back, keeping the order of the others (not while resuming).</summary>
    internal void ReleaseEnded()
    {
        int w = 0;
        for (int r = 0; r < _running.Count; r++)
        {
            var h = _running[r];
            if (h.IsRunning) _running[w++] = h;
            else Release(h);
        }
        _running.RemoveRange(w, _running.Count - w);
    }

    private void Step(SequenceRun h)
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

    private static void Link(SequenceRun r)
    {
        var go = r.Object;
        var first = go._firstSequence;
        r.Next = null;
        if (first == null) { r.Prev = r; go._firstSequence = r; return; }
        var last = first.Prev!;
        last.Next = r;
        r.Prev = last;
        first.Prev = r;
    }

    private void Release(SequenceRun r)
    {
        var go = r.Object;
        var first = go._firstSequence!;
        if (r == first) go._firstSequence = r.Next; else r.Prev!.Next = r.Next;
        if (r.Next != null) r.Next.Prev = r.Prev;
        else if (r != first) first.Prev = r.Prev; // the last goes: the first's back link moves to the one before
        r.Prev = r.Next = null;
        r.Stack.Clear();
        r.Owner = null!;
        r.Object = null!;
        r.IsRunning = false;
        r.Generation++;
        _pool.Push(r);
    }
}
