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
    private readonly ColliderList _colliders = new();
    private readonly List<Collider2D> _live = new();
    private readonly BroadPhase _broad = new();
    // the contacts of the last step and of this one, each in the order of the colliders' making, keyed by the
    // pair's serials so that the two lists meet in one pass
    private ContactList _last = new(), _now = new();
    private bool[] _lasting = new bool[64];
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

    // no scan: the collider knows its slot, and the hole closes at the next read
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

    /// <summary>
    /// One physics step: contacts begin, continue and end. The ends come first, in the order the pairs began in,
    /// then this step's pairs in the order of the colliders' making (begin or continue), each pair's first
    /// collider first, so callbacks come in the same order every run.
    /// </summary>
    public void StepOnce()
    {
        StepCount++;
        _now.ListenersAsOf = _host.BehavioursAdded;
        var pairs = _broad.FindPairs(_colliders, _live, out int count);
        _now.Clear();
        var serials = _broad.Serials;
        var listens = _broad.Listens;
        for (int k = 0; k < count; k++)
        {
            long p = pairs[k];
            int a = (int)(p >> 32), b = (int)(p & 0xFFFFFFFF);
            _now.Add(_live[a], _live[b], serials[a], serials[b], (byte)((listens[a] ? 1 : 0) | (listens[b] ? 2 : 0)));
        }
        if (_lasting.Length < count) _lasting = new bool[Math.Max(count, _lasting.Length * 2)];
        // both lists are sorted by key: the pairs of the last step missing now end, the others last
        int j = 0;
        for (int i = 0; i < _last.Count; i++)
        {
            long key = _last.Keys[i];
            while (j < count && _now.Keys[j] < key) _lasting[j++] = false;
            if (j < count && _now.Keys[j] == key) _lasting[j++] = true;
            else Notify(_last, i, TriggerPhase.Exit);
        }
        while (j < count) _lasting[j++] = false;
        for (int k = 0; k < count; k++) Notify(_now, k, _lasting[k] ? TriggerPhase.Stay : TriggerPhase.Enter);
        (_last, _now) = (_now, _last);
        // let go of colliders that are gone
        _now.Clear();
        _live.Clear();
    }

    /// <summary>The pairs of colliders in contact after the last step, in the order their callbacks came (for tests).</summary>
    internal IEnumerable<(Collider2D, Collider2D)> Contacts => _last.Pairs.Take(_last.Count);

    // A side whose object had no behaviour when the step began is passed over without a look at it (most
    // colliders of a crowd), unless a behaviour was added somewhere since: a callback may have given it one.
    private void Notify(ContactList list, int k, TriggerPhase phase)
    {
        var (a, b) = list.Pairs[k];
        int listen = list.Listen[k];
        if ((listen & 1) != 0 || _host.BehavioursAdded != list.ListenersAsOf) Send(a, b, phase);
        if ((listen & 2) != 0 || _host.BehavioursAdded != list.ListenersAsOf) Send(b, a, phase);
    }

    private void Send(Collider2D self, Collider2D other, TriggerPhase phase)
    {
        // a removed collider's object still hears the end, as when it is switched off
        var go = self.gameObject;
        if (go.IsDestroyed) return;
        // an object with no behaviour has no one to tell (most colliders of a crowd): no copy to make
        ref var own = ref go._components;
        int k = 0;
        while (k < own.Count && own[k] is not Behaviour) k++;
        if (k == own.Count) return;
        // a copy, since a callback may add or remove components
        var comps = _host.ComponentLists.Copy(own.AsSpan());
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || !b.isActiveAndEnabled) continue;
            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter: b.OnTriggerEnter2D(other); break;
                    case TriggerPhase.Stay: b.OnTriggerStay2D(other); break;
                    case TriggerPhase.Exit: b.OnTriggerExit2D(other); break;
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

    internal void ResetContacts() => _last.Clear();
}

/// <summary>The world's colliders in the order they were made.</summary>
internal sealed class ColliderList : PlacedList<Collider2D>
{
    protected override int SlotOf(Collider2D item) => item._slot;
    protected override void SetSlot(Collider2D item, int slot) => item._slot = slot;
}
