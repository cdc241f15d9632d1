using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Tweening;

/// <summary>
/// Runs the tweens of one host, once a frame after timed sequences and delayed calls.
/// <para>
/// Timing: a tween counts the time of every frame from the one it was asked in (that frame's time included,
/// when it was asked before the runner stepped), on its own clock: game time, or real time with ignoreTimeScale.
/// It starts running in the frame whose count reaches its delay and sets its end value in the frame whose count
/// reaches delay + duration. So a tween of d seconds has its end value by the time a wait of d seconds started
/// beside it resumes (sequences resume before tweens step), and "tween over 0.5 s, wait 0.5 s, then act" acts
/// on the end value. A tween of 0 s sets its end value in the frame it starts running.
/// </para>
/// <para>
/// Conflict rule: when a tween starts running (its delay over) while another of the same kind and form runs on
/// the same object, the two are compared parameter by parameter; if any differs the running one stops where it
/// is, if all are the same the new one is dropped. Tweens still waiting on their delay are not running, and
/// different forms (move-to and move-by) never conflict. Tweens asked for in the same frame start in the order
/// they were asked for, so the later one wins.
/// </para>
/// <para>
/// A tween goes on while its object is inactive (it only changes the transform or colours) and ends without
/// its oncomplete when the object is destroyed. Tweens asked for while the runner is stepping are queued and
/// first looked at in the next frame; finished states go back to a pool, so a steady frame allocates nothing.
/// </para>
/// </summary>
public sealed class TweenRunner
{
    // The same tolerance timed sequences use, so float durations land on the frame a wait of that length does.
    private const double Epsilon = 1e-6;

    private readonly GameHost _host;
    private readonly List<TweenState> _active = new();
    private readonly List<TweenState> _added = new();
    private readonly Stack<TweenState> _pool = new();
    // Paths and fade lists are pooled apart from the states, so the few grown buffers serve whichever state needs one.
    private readonly Stack<CatmullRomPath> _paths = new();
    private readonly Stack<FadeTargets> _fades = new();
    private bool _looping;

    internal TweenRunner(GameHost host) { _host = host; }

    /// <summary>Tweens on any object that are running or waiting on their delay.</summary>
    public int Count => Live(_active) + Live(_added);

    private static int Live(List<TweenState> list)
    {
        int n = 0;
        for (int i = 0; i < list.Count; i++) if (!list[i].Done) n++;
        return n;
    }

    internal void Start(GameObject go, TweenKind kind, TweenForm form, TweenArgs? args)
    {
        if (args == null) { Warn(go, kind, form, "ignored: it has no parameters"); return; }
        if (go.IsDestroyed) { Warn(go, kind, form, "ignored: the object is destroyed"); return; }
        var problem = args.Problem(kind, form);
        if (problem != null) { Warn(go, kind, form, "ignored: " + problem); return; }
        if (args.time < 0) Warn(go, kind, form, "a negative time counts as 0");
        if (args.delay < 0) Warn(go, kind, form, "a negative delay counts as 0");
        if (args.speed is <= 0f) Warn(go, kind, form, "a speed must be above 0, the time is used instead");

        var s = _pool.Count > 0 ? _pool.Pop() : new TweenState(this);
        s.Target = go;
        s.Kind = kind;
        s.Form = form;
        s.Args = args;
        s.Realtime = args.IgnoreTimeScale;
        s.Elapsed = 0;
        s.NextOnTarget = null;
        var first = go._firstTween;
        if (first == null) { s.PrevOnTarget = s; go._firstTween = s; }
        else
        {
            var last = first.PrevOnTarget!;
            last.NextOnTarget = s;
            s.PrevOnTarget = last;
            first.PrevOnTarget = s;
        }
        if (_looping) _added.Add(s); else _active.Add(s);
    }

    /// <summary>Stops every tween on go where it is, running or waiting; none of them completes.</summary>
    internal void Stop(GameObject go)
    {
        for (var s = go._firstTween; s != null; s = s.NextOnTarget) s.Done = true;
    }

    internal bool IsTweening(GameObject go)
    {
        for (var s = go._firstTween; s != null; s = s.NextOnTarget) if (!s.Done) return true;
        return false;
    }

    /// <summary>True while a move tween runs on go (one still waiting on its delay does not count).</summary>
    internal bool IsMoving(GameObject go)
    {
        for (var s = go._firstTween; s != null; s = s.NextOnTarget) if (s.Running && !s.Done && s.Kind == TweenKind.Move) return true;
        return false;
    }

    /// <summary>Called once a frame by the host: starts the tweens whose delay is over and advances the running ones.</summary>
    internal void Step()
    {
        double game = _host.Time.deltaTime, real = _host.Time.unscaledDeltaTime;
        _looping = true;
        for (int i = 0; i < _active.Count; i++)
        {
            var s = _active[i];
            if (s.Done) continue;
            try { Advance(s, s.Realtime ? real : game); }
            catch (Exception ex)
            {
                s.Done = true;
                _host.ReportError(ex);
            }
        }
        _looping = false;
        Compact();
        for (int i = 0; i < _added.Count; i++)
        {
            if (_added[i].Done) Release(_added[i]);
            else _active.Add(_added[i]);
        }
        _added.Clear();
    }

    /// <summary>Ends go's tweens without completing them: go was destroyed.</summary>
    internal void OnObjectDestroyed(GameObject go) => Stop(go);

    private void Advance(TweenState s, double delta)
    {
        if (s.Target.IsDestroyed) { s.Done = true; return; }
        s.Elapsed += delta;
        double now = s.Elapsed;
        if (!s.Running)
        {
            double runStart = Math.Max(0f, s.Args.DelayOrDefault);
            if (now + Epsilon < runStart) return;
            if (!ResolveConflicts(s)) { s.Done = true; return; }
            s.RunStart = runStart;
            s.Begin();
        }
        double end = s.RunStart + s.Duration;
        if (now + Epsilon >= end)
        {
            s.ApplyEnd();
            s.Done = true;
            var done = s.Args.oncomplete;
            if (done != null)
            {
                try { done(); } catch (Exception ex) { _host.ReportError(ex); }
            }
            return;
        }
        float t = (float)((now - s.RunStart) / s.Duration);
        s.Apply(Easing.Evaluate(s.Args.Ease, t));
    }

    /// <summary>The conflict rule for s, which is about to start running: false when s is to be dropped.</summary>
    private bool ResolveConflicts(TweenState s)
    {
        // only tweens that run can conflict, and every running one is in the active list; the object's own
        // list holds them in the order they were asked for, as the active list does
        for (var o = s.Target._firstTween; o != null; o = o.NextOnTarget)
        {
            if (o == s || o.Done || !o.Running || o.Kind != s.Kind || o.Form != s.Form) continue;
            if (o.Args.SameParameters(s.Args)) return false;
            o.Done = true; // stops where it is
        }
        return true;
    }

    /// <summary>Gives the finished and stopped tweens back, keeping the order of the others (not while stepping).</summary>
    internal void ReleaseDone() => Compact();

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _active.Count; r++)
        {
            var s = _active[r];
            if (s.Done) { Release(s); continue; }
            _active[w++] = s;
        }
        if (w < _active.Count) _active.RemoveRange(w, _active.Count - w);
    }

    private void Release(TweenState s)
    {
        var go = s.Target;
        var first = go._firstTween!;
        if (s == first) go._firstTween = s.NextOnTarget; else s.PrevOnTarget!.NextOnTarget = s.NextOnTarget;
        if (s.NextOnTarget != null) s.NextOnTarget.PrevOnTarget = s.PrevOnTarget;
        else if (s != first) first.PrevOnTarget = s.PrevOnTarget; // the last goes: the first's back link moves to the one before
        s.PrevOnTarget = s.NextOnTarget = null;
        s.Reset();
        _pool.Push(s);
    }

    internal CatmullRomPath RentPath() => _paths.Count > 0 ? _paths.Pop() : new CatmullRomPath();

    internal void Return(CatmullRomPath path)
    {
        path.Clear();
        _paths.Push(path);
    }

    internal FadeTargets RentFade() => _fades.Count > 0 ? _fades.Pop() : new FadeTargets();

    internal void Return(FadeTargets fade)
    {
        fade.Clear();
        _fades.Push(fade);
    }

    private void Warn(GameObject go, TweenKind kind, TweenForm form, string text) =>
        _host.Log($"Tween {kind.ToString().ToLowerInvariant()}-{form.ToString().ToLowerInvariant()} on '{go.name}': {text}");
}
