using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Physics2D;

/// <summary>
/// Trigger contacts in fixed steps of 0.02 s of game time. Each step compares the pairs that overlap now with
/// the pairs of the last step: new pairs begin, lasting pairs continue, missing pairs end. A collider switched off
/// or on an inactive object overlaps nothing.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Game seconds between physics steps.</summary>
    public const float FixedStep = 0.02f;

    private readonly GameHost _host;
    private readonly List<Collider2D> _colliders = new();
    private HashSet<(Collider2D, Collider2D)> _last = new();
    private HashSet<(Collider2D, Collider2D)> _now = new();
    private readonly List<(Collider2D, Collider2D)> _ended = new();
    private Shape[] _shapes = new Shape[64];
    private readonly List<Collider2D> _live = new();
    private double _simulated;

    internal PhysicsWorld(GameHost host) { _host = host; }

    /// <summary>Colliders known to the world (live or not).</summary>
    public IReadOnlyList<Collider2D> Colliders => _colliders;

    /// <summary>Physics steps run so far.</summary>
    public int StepCount { get; private set; }

    private int _serial;

    internal void Add(Collider2D c)
    {
        c.Serial = ++_serial;
        _colliders.Add(c);
    }
    internal void Remove(Collider2D c) => _colliders.Remove(c);

    /// <summary>Runs the steps that game time up to now calls for.</summary>
    internal void Simulate(double gameTime)
    {
        while (_simulated + FixedStep <= gameTime + 1e-7)
        {
            _simulated += FixedStep;
            StepOnce();
        }
    }

    /// <summary>One physics step: contacts begin, continue and end.</summary>
    public void StepOnce()
    {
        StepCount++;
        _live.Clear();
        foreach (var c in _colliders) if (c.IsLive) _live.Add(c);
        if (_shapes.Length < _live.Count) _shapes = new Shape[_live.Count * 2];
        for (int i = 0; i < _live.Count; i++) _shapes[i] = _live[i].WorldShape();
        _now.Clear();
        for (int i = 0; i < _live.Count; i++)
            for (int j = i + 1; j < _live.Count; j++)
            {
                var a = _live[i]; var b = _live[j];
                if (a.gameObject == b.gameObject) continue;
                if (!Shape.Overlap(_shapes[i], _shapes[j])) continue;
                _now.Add(Key(a, b));
            }
        _ended.Clear();
        foreach (var p in _last) if (!_now.Contains(p)) _ended.Add(p);
        foreach (var p in _ended) Notify(p, 2);
        foreach (var p in _now) Notify(p, _last.Contains(p) ? 1 : 0);
        (_last, _now) = (_now, _last);
    }

    private static (Collider2D, Collider2D) Key(Collider2D a, Collider2D b) =>
        a.Serial <= b.Serial ? (a, b) : (b, a);

    private void Notify((Collider2D a, Collider2D b) p, int kind)
    {
        Send(p.a, p.b, kind);
        Send(p.b, p.a, kind);
    }

    private void Send(Collider2D self, Collider2D other, int kind)
    {
        // a removed collider's object still hears the end, as when it is switched off
        if (self.gameObject.IsDestroyed) return;
        // a copy, since a callback may add or remove components
        var comps = self.gameObject.Components.ToArray();
        for (int i = 0; i < comps.Length; i++)
        {
            if (comps[i] is not Behaviour b || !b.isActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case 0: b.OnTriggerEnter2D(other); break;
                    case 1: b.OnTriggerStay2D(other); break;
                    default: b.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception ex) { _host.ReportError(ex); }
        }
    }

    /// <summary>Live colliders that contain a world point, in the order they were made.</summary>
    public IEnumerable<Collider2D> OverlapPointAll(System.Numerics.Vector2 world)
    {
        foreach (var c in _colliders.ToArray()) if (c.IsLive && c.OverlapPoint(world)) yield return c;
    }

    internal void ResetContacts()
    {
        _last.Clear();
    }
}
