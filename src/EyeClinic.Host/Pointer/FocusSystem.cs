using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.UI;

namespace EyeClinic.Host.Pointer;

/// <summary>
/// Play without a pointer: the arrow keys move a focus between what can be pressed now, Space or Return presses
/// it (a tap on its centre), and while a tool is carried the focus goes between the places it can be put down.
/// The focus steers the host's pointer, so the game sees taps and drags as it does from a finger. With
/// <see cref="ScanSeconds"/> set the focus steps on by itself and any one of those keys presses. Runs once a
/// frame before the pointer's events; does nothing until a key is used, and gives the pointer back when the
/// mouse or a finger moves.
/// </summary>
public sealed class FocusSystem
{
    private static readonly ConcurrentDictionary<Type, bool> MouseTypes = new();

    private readonly GameHost _host;
    private readonly List<Target> _targets = new();
    private readonly HashSet<GameObject> _waiting = new();
    private Target _focus, _traced;
    private bool _active, _releaseNext, _wasCarrying, _chosen, _holding, _scanShown;
    private Target _held;
    // keys that came while a tap was finishing, oldest first, one taken a frame (so Down then Left is both)
    private readonly Queue<int> _queued = new(8);
    private Vector2 _at;
    private float _scanClock, _rub, _lookAgainAt, _clock;

    /// <summary>One thing the focus can rest on: a screen-space object, or a collider drawn in the world.</summary>
    public readonly record struct Target(GameObject? Object, Collider2D? Collider)
    {
        /// <summary>True when it names nothing.</summary>
        public bool IsEmpty => Object == null;
    }

    internal FocusSystem(GameHost host) { _host = host; }

    /// <summary>True while the keys steer the pointer (after a key, until the mouse or a finger moves).</summary>
    public bool Active => _active && _host.Input.Steered;

    /// <summary>What the focus rests on now (empty when nothing can be pressed).</summary>
    public Target Focus => _focus;

    /// <summary>Seconds between the focus's own steps in scan mode; 0 (the default) is no scanning.</summary>
    public float ScanSeconds { get; set; }

    /// <summary>The focus's box on the screen, in pixels from the bottom-left, while it is shown.</summary>
    public bool TryGetFocusBox(out Vector2 min, out Vector2 max)
    {
        min = max = default;
        if (!Active || _focus.IsEmpty) return false;
        return Box(_focus, out min, out max);
    }

    /// <summary>What the focus can go to now, in reading order (top row first, left to right); gathered afresh.</summary>
    public IReadOnlyList<Target> Gather()
    {
        _targets.Clear();
        if (_host.Ads.Cover != null) return _targets;
        var carried = _host.Pointer.Carried;
        if (carried != null) GatherDrops(carried);
        else GatherPressable();
        // a few things at most: sorted in place, by insertion, which allocates nothing
        for (int i = 1; i < _targets.Count; i++)
        {
            var t = _targets[i];
            int j = i - 1;
            while (j >= 0 && ReadingOrder(_targets[j], t) > 0) { _targets[j + 1] = _targets[j]; j--; }
            _targets[j + 1] = t;
        }
        return _targets;
    }

    internal void Process()
    {
        var input = _host.Input;
        bool scanning = ScanSeconds > 0;
        bool up = input.GetKeyDown(KeyCode.Up), down = input.GetKeyDown(KeyCode.Down);
        bool left = input.GetKeyDown(KeyCode.Left), right = input.GetKeyDown(KeyCode.Right);
        bool press = input.GetKeyDown(KeyCode.Space) || input.GetKeyDown(KeyCode.Return);
        int keys = (up ? 1 : 0) | (down ? 2 : 0) | (left ? 4 : 0) | (right ? 8 : 0) | (press ? 16 : 0);
        if (_releaseNext || _queued.Count > 0)
        {
            // keys that come in a tap's second frame wait for the frame after it, and the ones after them wait their turn
            if (keys != 0 && _queued.Count < 8) _queued.Enqueue(keys);
            keys = _releaseNext ? 0 : _queued.Dequeue();
            up = (keys & 1) != 0; down = (keys & 2) != 0; left = (keys & 4) != 0; right = (keys & 8) != 0; press = (keys & 16) != 0;
        }
        if (scanning) { press |= up || down || left || right; up = down = left = right = false; }
        // the direction test's pads take the arrows themselves
        if (ArrowsTaken) up = down = left = right = false;

        if (input.GetKeyDown(KeyCode.Escape) && _host.Pointer.Carried != null)
        {
            input.Consume(KeyCode.Escape);
            _host.Pointer.PutBackCarried();
            _focus = default;
            _active = true;
            return;
        }

        // a carried tool with nowhere left to go (its places gone with the step they were for): a press puts it
        // back, as Escape does, so that one switch, which has no Escape, is never left holding it
        if (press && _active && _host.Pointer.Carried != null && Gather().Count == 0)
        {
            input.Consume(KeyCode.Return);
            input.Consume(KeyCode.Space);
            _host.Pointer.PutBackCarried();
            _focus = default;
            return;
        }

        bool key = up || down || left || right || press;
        // the first key shows the focus where it starts, and does nothing else; in scan mode it is shown at once
        // scan mode shows the focus at once when it is switched on; the mouse or a finger moving takes the pointer
        // back in either mode, until the next key
        bool scanStarts = scanning && !_scanShown && !input.PlatformChanged;
        if (!scanning || scanStarts) _scanShown = scanning;
        if (!_active && (key || scanStarts))
        {
            _active = true;
            _focus = default;
            if (!scanning) up = down = left = right = press = false;
        }
        else if (_active && !input.Steered && !_releaseNext && !_holding && !key && !scanStarts) { _active = false; return; }
        if (!_active) return;

        if (_releaseNext)
        {
            // the tap's second frame: the button comes up where it went down
            _releaseNext = false;
            input.Steer(_at, false);
            return;
        }

        // a focus that went away (a dialog over it, its turn over) moves to the first thing there is; with nothing
        // there, it looks again a few times a second rather than every frame
        // picking up or putting down changes what there is to go to: the places for the tool, or the tools again
        bool carrying = _host.Pointer.Carried != null;
        if (carrying != _wasCarrying) { _wasCarrying = carrying; _focus = First(); _chosen = false; }
        // the frames' own clock (a headless run's frames are 1/60 s however fast they run)
        _clock += _host.Time.unscaledDeltaTime;
        float now = _clock;
        if (!StillThere(_focus) && (key || !_focus.IsEmpty || now >= _lookAgainAt))
        {
            _focus = First();
            _chosen = false;
            _scanClock = 0;
            _lookAgainAt = now + 0.25f;
        }
        else if (!carrying && !scanning && now >= _lookAgainAt)
        {
            // a focus the player did not choose follows what matters now (the buttons that have popped in); one
            // the player moved to stays, unless a tool's turn comes
            _lookAgainAt = now + 0.25f;
            var first = First();
            bool called = !first.IsEmpty && Rank(first) >= Due && _waiting.Contains(first.Object!);
            // gone from what can be pressed (faded out but still there, covered at its middle) counts as gone
            bool gone = IndexOf(_targets, _focus) < 0;
            if (!first.IsEmpty && (!_chosen || called || gone) && first != _focus) { _focus = first; _chosen = false; }
            // the tools that wait for their turn now, so that the one whose turn comes is seen coming
            _waiting.Clear();
            foreach (var t in _targets) if (Rank(t) == 0) _waiting.Add(t.Object!);
        }
        // a button held by a press (a pad's arrow, a gate's answer) is let go by the next press, or when it goes
        if (_holding && (press || _focus != _held || !StillThere(_focus)))
        {
            _holding = false;
            press = false;
            _scanClock = 0;
            input.Consume(KeyCode.Return);
            input.Consume(KeyCode.Space);
            input.Steer(_at, false);
            return;
        }
        if (_holding)
        {
            input.Steer(_at, true);
            return;
        }
        if (scanning)
        {
            _scanClock += _host.Time.unscaledDeltaTime;
            // a press is for what the player saw lit when pressing, so the step waits for the next frame
            if (_scanClock >= ScanSeconds && !press) { _scanClock = 0; _focus = Step(_focus, 1); }
        }
        if (up || down || left || right) _chosen = true;
        if (up) _focus = Toward(new Vector2(0, 1));
        else if (down) _focus = Toward(new Vector2(0, -1));
        else if (left) _focus = Toward(new Vector2(-1, 0));
        else if (right) _focus = Toward(new Vector2(1, 0));

        if (_focus != _traced)
        {
            _traced = _focus;
            if (!_focus.IsEmpty && _host.Trace.Listening) _host.Trace.Emit("focus", ("name", _focus.Object!.name), ("carrying", _host.Pointer.Carried != null));
        }
        _at = _focus.IsEmpty || !Seen(_focus, out var seen) ? input.pointerPosition : seen;
        // a carried tool over a place moves in small circles, as a hand does; one that works by strokes (a tissue)
        // is rubbed across it, on and off
        if (_host.Pointer.Carried is { } held && !_focus.IsEmpty)
        {
            _rub += _host.Time.unscaledDeltaTime * MathF.Tau / 0.6f;
            _at += Strokes(held)
                ? new Vector2(MathF.Sin(_rub) * StrokeReach(), 0)
                : new Vector2(MathF.Cos(_rub), MathF.Sin(_rub)) * RubRadius();
        }
        if (press && !_focus.IsEmpty)
        {
            // what was pressed keeps the focus (a page arrow pressed again and again); the key was for it alone
            _chosen = true;
            input.Consume(KeyCode.Return);
            input.Consume(KeyCode.Space);
            input.Steer(_at, true);
            _scanClock = 0;
            // what acts only while held stays held until the next press; anything else is a tap
            if (ActsWhileHeld(_focus)) { _holding = true; _held = _focus; }
            else _releaseNext = true;
        }
        else input.Steer(_at, false);
    }

    /// <summary>True while a press of the keys holds a button down (until the next press).</summary>
    public bool Holding => _holding;

    // a down and an up and nothing else, and no tool: a direction pad's arrow, a gate's answer held for a while
    private static bool ActsWhileHeld(Target t)
    {
        if (t.Collider != null || t.Object == null) return false;
        foreach (var c in t.Object.Components)
        {
            if (c is Button or ITapCarried) return false;
            if (c is EventBindings e)
                return e.Has(PointerEventKind.PointerDown) && e.Has(PointerEventKind.PointerUp) && !e.Has(PointerEventKind.Click)
                    && !e.Has(PointerEventKind.BeginDrag) && !e.Has(PointerEventKind.Drag);
        }
        return false;
    }

    /// <summary>True while something (a direction pad) takes the arrow keys for itself; set by it.</summary>
    public bool ArrowsTaken { get; set; }

    private static bool Strokes(GameObject held)
    {
        foreach (var c in held.Components) if (c is ITapCarried { Rubs: true }) return true;
        return false;
    }

    // from the middle of the place to well past its edge
    private float StrokeReach()
    {
        if (!Box(_focus, out var min, out var max)) return 0;
        return (max.X - min.X) / 2 + 108f * Fit;
    }

    private float RubRadius()
    {
        if (!Box(_focus, out var min, out var max)) return 0;
        var size = max - min;
        return Math.Clamp(MathF.Min(size.X, size.Y) * 0.2f, 2f * Fit, 24f * Fit);
    }

    private const int Due = 3, Marked = 4;

    // where the focus starts: what the screen marks first (or the place a carried tool is for), the tool whose turn
    // it is, a button or anything pressed where it is, a tool waiting for its turn, and a corner button last; the
    // biggest first (the play button rather than the patient beside it)
    private int Rank(Target t)
    {
        if (t.Object!.GetComponent<FocusFirst>() is { } mark) return mark.Last ? -1 : Marked;
        if (_host.Pointer.Carried is { } carried)
        {
            foreach (var c in carried.Components)
                if (c is ITapCarried held && held.Takes(t.Object)) return Marked;
            return 0;
        }
        // a tool that cannot be taken now (before its turn, or done) comes after buttons and things that are pressed
        foreach (var c in t.Object.Components)
            if (c is ITapCarried tool && c is not Behaviour { enabled: false }) return tool.CarriesOnTap ? Due : 0;
        return 1;
    }

    private Target First()
    {
        var all = Gather();
        Target best = default;
        int bestRank = -1;
        float bestArea = -1;
        foreach (var t in _targets)
        {
            int rank = Rank(t);
            float area = Box(t, out var min, out var max) ? (max.X - min.X) * (max.Y - min.Y) : 0;
            // sizes within twice each other are a tie, which reading order settles (a row of buttons popping in: the first)
            if (rank > bestRank || (rank == bestRank && area > bestArea * 2f)) { bestRank = rank; bestArea = area; best = t; }
        }
        return best;
    }

    private Target Step(Target from, int by)
    {
        var all = Gather();
        if (all.Count == 0) return default;
        int i = IndexOf(all, from);
        return all[((i < 0 ? -by : i) + by + all.Count) % all.Count];
    }

    private static int IndexOf(IReadOnlyList<Target> all, Target t)
    {
        for (int i = 0; i < all.Count; i++) if (all[i] == t) return i;
        return -1;
    }

    // the nearest target that lies that way, a sideways step counting double; none that way wraps to the far side
    private Target Toward(Vector2 dir)
    {
        var all = Gather();
        if (all.Count == 0) return default;
        if (_focus.IsEmpty || IndexOf(all, _focus) < 0) return all[0];
        var from = Centre(_focus);
        Target best = default, far = default;
        float bestScore = float.PositiveInfinity, farScore = float.NegativeInfinity;
        foreach (var t in _targets)
        {
            if (t == _focus) continue;
            var d = Centre(t) - from;
            float along = Vector2.Dot(d, dir);
            float side = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            if (along > 1f)
            {
                float score = along + 2f * side;
                if (score < bestScore) { bestScore = score; best = t; }
            }
            else
            {
                float score = -along - 2f * side;
                if (score > farScore) { farScore = score; far = t; }
            }
        }
        return best.IsEmpty ? (far.IsEmpty ? _focus : far) : best;
    }

    private bool StillThere(Target t)
    {
        if (t.IsEmpty || t.Object!.IsDestroyed || !t.Object.activeInHierarchy) return false;
        if (t.Collider != null) return t.Collider.IsLive;
        if (_host.Pointer.Carried != null) return true;
        return HitsItself(t.Object);
    }

    private void GatherPressable()
    {
        foreach (var go in Objects())
        {
            if (!go.activeInHierarchy || go.transform is not RectTransform) continue;
            if (TakesPress(go) && !Moving(go) && HitsItself(go)) _targets.Add(new Target(go, null));
        }
        var colliders = _host.Physics.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.IsLive || !TakesMouse(c.gameObject) || Moving(c.gameObject)) continue;
            if (!Seen(new Target(c.gameObject, c), out var at)) continue;
            if (_host.Pointer.RaycastUI(at) == null && _host.Pointer.RaycastCollider(at)?.gameObject == c.gameObject)
                _targets.Add(new Target(c.gameObject, c));
        }
    }

    // where a carried thing can go: the areas that take tools (live colliders that are neither the thing itself nor
    // another tool), and other loose ends that take drags (a wire's other half)
    private void GatherDrops(GameObject carried)
    {
        var root = carried.transform;
        var colliders = _host.Physics.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.IsLive) continue;
            var t = c.transform;
            if (t.IsChildOf(root) || root.IsChildOf(t)) continue;
            if (TakesMouse(c.gameObject) || TakesDrag(c.gameObject) || !Seen(new Target(c.gameObject, c), out _)) continue;
            _targets.Add(new Target(c.gameObject, c));
        }
        foreach (var go in Objects())
        {
            // a loose end that notices the pointer coming onto it (a wire's other half)
            if (go == carried || !go.activeInHierarchy || go.transform is not RectTransform || !TakesDrag(go)) continue;
            if (!IsTapCarried(go) || !Binds(go, PointerEventKind.PointerEnter) || !HitsItself(go)) continue;
            _targets.Add(new Target(go, null));
        }
    }

    // every object in hierarchy order, into a list kept from one look to the next (a look allocates nothing)
    private List<GameObject> Objects()
    {
        _objects.Clear();
        var roots = _host.Roots;
        for (int i = roots.Count - 1; i >= 0; i--) _walk.Push(roots[i].transform);
        while (_walk.Count > 0)
        {
            var t = _walk.Pop();
            _objects.Add(t.gameObject);
            for (int i = t._children.Count - 1; i >= 0; i--) _walk.Push(t._children[i]);
        }
        return _objects;
    }

    private readonly List<GameObject> _objects = new();
    private readonly Stack<Transform> _walk = new();

    private static bool TakesPress(GameObject go)
    {
        foreach (var c in go.Components)
        {
            if (c is Button { interactable: true }) return true;
            if (c is EventBindings e && (e.Has(PointerEventKind.PointerDown) || e.Has(PointerEventKind.PointerUp)
                || e.Has(PointerEventKind.Click) || e.Has(PointerEventKind.BeginDrag) || e.Has(PointerEventKind.Drag)))
                return true;
        }
        return false;
    }

    private static bool Binds(GameObject go, PointerEventKind kind)
    {
        foreach (var c in go.Components) if (c is EventBindings e && e.Has(kind)) return true;
        return false;
    }

    private static bool IsTapCarried(GameObject go)
    {
        foreach (var c in go.Components) if (c is ITapCarried) return true;
        return false;
    }

    private static bool TakesDrag(GameObject go)
    {
        foreach (var c in go.Components)
            if (c is EventBindings e && (e.Has(PointerEventKind.BeginDrag) || e.Has(PointerEventKind.Drag) || e.Has(PointerEventKind.EndDrag)))
                return true;
        return false;
    }

    /// <summary>True when a behaviour on go takes presses as a collider (it has its own OnMouseDown, OnMouseDrag or OnMouseUp).</summary>
    public static bool TakesMouse(GameObject go)
    {
        foreach (var c in go.Components)
        {
            if (c is not Behaviour b) continue;
            var type = b.KeptType;
            if (!MouseTypes.TryGetValue(type, out bool has))
                MouseTypes[type] = has = Overrides(type, nameof(Behaviour.OnMouseDown)) || Overrides(type, nameof(Behaviour.OnMouseDrag)) || Overrides(type, nameof(Behaviour.OnMouseUp));
            if (has) return true;
        }
        return false;
    }

    private static bool Overrides([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type type, string method) =>
        type.GetMethod(method, Type.EmptyTypes)?.DeclaringType is { } d && d != typeof(Behaviour);

    // the scan passes over what is on its way somewhere (sliding in, flying back to its tray): it would be gone by
    // the time the switch is pressed, and where it shows on the way depends on the window's shape
    private bool Moving(GameObject go)
    {
        if (ScanSeconds <= 0) return false;
        for (var t = go.transform; t != null; t = t.parent)
            if (_host.Tweens.IsMoving(t.gameObject)) return true;
        return false;
    }

    private bool HitsItself(GameObject go)
    {
        if (go.transform is not RectTransform || !Seen(new Target(go, null), out var at)) return false;
        var hit = _host.Pointer.RaycastUI(at)?.gameObject;
        return hit != null && hit.transform.IsChildOf(go.transform);
    }

    private Vector2 Centre(Target t)
    {
        if (t.Collider != null) return ColliderCentre(t.Collider);
        return t.Object!.transform is RectTransform rt ? Screen(rt.WorldCenter) : Screen(t.Object.transform.position);
    }

    private Vector2 ColliderCentre(Collider2D c) => Screen(new Vector3(c.WorldCenter, c.transform.position.Z));

    // where t is pressed: its centre, or, when that is past the window's edge, the middle of the part of it that is
    // on screen, so that what shows at one window shape and not at another is reached the same way; false when none
    // of it is on screen
    private bool Seen(Target t, out Vector2 at)
    {
        at = Centre(t);
        if (OnScreen(at)) return true;
        if (!Box(t, out var min, out var max)) return false;
        var lo = Vector2.Max(min, Vector2.Zero);
        var hi = Vector2.Min(max, new Vector2(_host.Screen.width, _host.Screen.height));
        if (lo.X >= hi.X || lo.Y >= hi.Y) return false;
        at = (lo + hi) / 2;
        return OnScreen(at);
    }

    private bool Box(Target t, out Vector2 min, out Vector2 max)
    {
        min = max = default;
        if (t.Object == null || t.Object.IsDestroyed) return false;
        if (t.Collider != null)
        {
            var shape = t.Collider.WorldShape();
            float depth = t.Collider.transform.position.Z;
            if (shape.IsCircle)
            {
                var r = new Vector2(shape.Radius);
                var a = Screen(new Vector3(shape.CircleCenter - r, depth));
                var z = Screen(new Vector3(shape.CircleCenter + r, depth));
                min = Vector2.Min(a, z); max = Vector2.Max(a, z);
                return true;
            }
            min = new Vector2(float.PositiveInfinity); max = new Vector2(float.NegativeInfinity);
            for (int i = 0; i < 4; i++)
            {
                var s = Screen(new Vector3(shape.Corner(i), depth));
                min = Vector2.Min(min, s); max = Vector2.Max(max, s);
            }
            return true;
        }
        if (t.Object.transform is not RectTransform rt) return false;
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        min = new Vector2(float.PositiveInfinity); max = new Vector2(float.NegativeInfinity);
        foreach (var w in c)
        {
            var s = Screen(w);
            min = Vector2.Min(min, s); max = Vector2.Max(max, s);
        }
        return true;
    }

    private Vector2 Screen(Vector3 world)
    {
        var s = _host.Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    private bool OnScreen(Vector2 at) => at.X >= 0 && at.Y >= 0 && at.X < _host.Screen.width && at.Y < _host.Screen.height;

    // rows of 48 units of the 1920 × 1080 picture that fits inside the window, counted from its bottom edge, so
    // the order is the same at every window shape
    private int ReadingRow(Target t)
    {
        float fit = Fit;
        float bottom = _host.Screen.height / 2f - 540f * fit;
        return (int)MathF.Floor((bottom - Centre(t).Y) / (48f * fit));
    }

    // pixels per unit of the 1920 × 1080 picture that fits inside the window: the focus's distances are in these
    private float Fit => MathF.Max(MathF.Min(_host.Screen.width / 1920f, _host.Screen.height / 1080f), 1e-6f);

    private int ReadingOrder(Target a, Target b)
    {
        int ra = ReadingRow(a), rb = ReadingRow(b);
        if (ra != rb) return ra.CompareTo(rb);
        return Centre(a).X.CompareTo(Centre(b).X);
    }
}
