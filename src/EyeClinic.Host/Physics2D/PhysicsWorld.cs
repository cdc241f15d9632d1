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
    private Bounds[] _bounds = new Bounds[64];
    private float[] _sortKeys = new float[64];
    private int[] _sortOrder = new int[64];
    private int[] _unboxed = new int[64];
    private long[] _pairs = new long[64];
    private int _pairCount;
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
        FindOverlaps();
        _now.Clear();
        // in the order of the colliders' making, pair by pair, so callbacks come in the same order every run
        for (int k = 0; k < _pairCount; k++)
        {
            long p = _pairs[k];
            _now.Add(Key(_live[(int)(p >> 32)], _live[(int)(p & 0xFFFFFFFF)]));
        }
        _ended.Clear();
        foreach (var p in _last) if (!_now.Contains(p)) _ended.Add(p);
        foreach (var p in _ended) Notify(p, 2);
        foreach (var p in _now) Notify(p, _last.Contains(p) ? 1 : 0);
        (_last, _now) = (_now, _last);
    }

    /// <summary>
    /// Every overlapping pair of live colliders into _pairs, as (lower index, higher index) of _live, sorted.
    /// Sort and sweep: the shapes' boxes sorted by their left edge; a shape is tested only against those whose
    /// left edge lies before its right edge, and whose box meets its box. A shape with a coordinate that is not
    /// finite has no box to sweep with and is tested against every other.
    /// </summary>
    private void FindOverlaps()
    {
        int n = _live.Count;
        if (_shapes.Length < n)
        {
            int size = Math.Max(n, _shapes.Length * 2);
            _shapes = new Shape[size];
            _bounds = new Bounds[size];
            _sortKeys = new float[size];
            _sortOrder = new int[size];
            _unboxed = new int[size];
        }
        _pairCount = 0;
        int boxed = 0, unboxed = 0;
        for (int i = 0; i < n; i++)
        {
            var shape = _live[i].WorldShape();
            _shapes[i] = shape;
            if (shape.IsEmpty) continue; // overlaps nothing
            var b = Bounds.Of(shape);
            _bounds[i] = b;
            if (b.IsFinite)
            {
                _sortKeys[boxed] = b.MinX;
                _sortOrder[boxed] = i;
                boxed++;
            }
            else _unboxed[unboxed++] = i;
        }
        Array.Sort(_sortKeys, _sortOrder, 0, boxed);
        for (int a = 0; a < boxed; a++)
        {
            int ia = _sortOrder[a];
            ref readonly var ba = ref _bounds[ia];
            for (int b = a + 1; b < boxed && _sortKeys[b] <= ba.MaxX; b++)
            {
                int ib = _sortOrder[b];
                ref readonly var bb = ref _bounds[ib];
                if (bb.MaxY < ba.MinY || ba.MaxY < bb.MinY) continue;
                TestPair(ia, ib);
            }
        }
        for (int u = 0; u < unboxed; u++)
        {
            int iu = _unboxed[u];
            for (int j = 0; j < n; j++)
            {
                if (j == iu || _shapes[j].IsEmpty) continue;
                // a pair of two such shapes is met twice: test it once
                if (!_bounds[j].IsFinite && j < iu) continue;
                TestPair(iu, j);
            }
        }
        Array.Sort(_pairs, 0, _pairCount);
    }

    private void TestPair(int i, int j)
    {
        var a = _live[i]; var b = _live[j];
        if (a.gameObject == b.gameObject) return;
        if (!Shape.Overlap(_shapes[i], _shapes[j])) return;
        if (_pairCount == _pairs.Length) Array.Resize(ref _pairs, _pairs.Length * 2);
        _pairs[_pairCount++] = i < j ? ((long)i << 32) | (uint)j : ((long)j << 32) | (uint)i;
    }

    /// <summary>The pairs of colliders in contact after the last step, in the order their callbacks came (for tests).</summary>
    internal IEnumerable<(Collider2D, Collider2D)> Contacts => _last;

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
        var comps = _host.ComponentLists.Copy(self.gameObject._components);
        for (int i = 0; i < comps.Count; i++)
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
        _host.ComponentLists.Return(comps);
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
