using System.Numerics;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.UI;

namespace EyeClinic.Host.Pointer;

/// <summary>
/// Turns the pointer's state into screen-space events and collider presses, once a frame before physics.
/// Screen-space: the topmost raycast-target graphic under the pointer is hit; each event goes to the nearest
/// object up its parent chain that binds it. A frame sends enter/exit first, then press or release, then drag.
/// World: when no graphic is hit, a press goes to the collider nearest the camera, which then gets a drag every
/// later frame while held and the release. Every call into game code reports its exceptions to the host.
/// </summary>
public sealed class PointerSystem
{
    /// <summary>Pixels the pointer must move from where it was pressed before a drag begins (so a tap that wobbles stays a tap).</summary>
    public const float DragThreshold = 10f;

    private readonly GameHost _host;
    private readonly PointerEventData _data = new();
    private readonly List<(Canvas canvas, int index)> _canvases = new();
    private readonly List<Button> _tinted = new();
    private bool _wasDown, _seen;
    private Vector2 _lastPosition;
    private GameObject? _enterTarget, _exitTarget;
    // what the last look under the pointer found, and the host's UI version it was made at
    private GameObject? _lastHit;
    private int _lastHitVersion = -1;
    private bool _lastHitKnown;
    private Collider2D? _pressedCollider;
    // two taps for a drag: carried while the button is up after a tap on a carried object; the tap that puts it
    // down is swallowed up to its release
    private bool _carrying, _swallow, _rawWasDown, _putBack, _wandered;
    private GameObject? _carried;

    internal PointerSystem(GameHost host) { _host = host; }

    /// <summary>The pointer as this frame's events see it.</summary>
    public PointerEventData Current => _data;

    /// <summary>The screen-space object that took the current press, or null.</summary>
    public GameObject? Pressed => _data.pointerPress;

    /// <summary>The screen-space object being dragged now (after begin drag, before end drag), or null.</summary>
    public GameObject? Dragged => _data.dragging ? _data.pointerDrag : null;

    /// <summary>The collider that took the current press, or null.</summary>
    public Collider2D? PressedCollider => _pressedCollider;

    /// <summary>The object picked up by a tap and carried under the pointer now, or null.</summary>
    public GameObject? Carried => _carrying ? _carried : null;

    /// <summary>Where the carried object was picked up (the press that began its carry), in screen pixels.</summary>
    public Vector2 CarriedFrom => _data.pressPosition;

    /// <summary>When off, a tap is only a tap: nothing is carried by two taps.</summary>
    public bool TapToCarry { get; set; } = true;

    /// <summary>The object of the topmost raycast-target graphic under the pointer this frame, or null.</summary>
    public GameObject? Hovered => _data.pointerCurrentRaycast;

    /// <summary>
    /// The topmost raycast-target graphic under a screen point: canvases from the highest sorting order down
    /// (the later one first on a tie), and inside a canvas later siblings and children before what they cover.
    /// A graphic counts when it is enabled and active in hierarchy, however transparent it is.
    /// </summary>
    public Graphic? RaycastUI(Vector2 screen)
    {
        var world = _host.Camera.ScreenToWorldPoint(new Vector3(screen, 0)).XY();
        CollectRootCanvases();
        foreach (var (canvas, _) in _canvases)
        {
            var g = TopmostIn(canvas.gameObject, world);
            if (g != null) return g;
        }
        return null;
    }

    /// <summary>The live collider under a screen point that a press would go to: the one nearest the camera, the later made on a tie.</summary>
    public Collider2D? RaycastCollider(Vector2 screen)
    {
        var world = _host.Camera.ScreenToWorldPoint(new Vector3(screen, 0)).XY();
        float camZ = _host.Camera.position.Z;
        Collider2D? best = null;
        float bestDistance = float.PositiveInfinity;
        var all = _host.Physics.Colliders;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.IsLive || !c.OverlapPoint(world)) continue;
            float d = c.transform.position.Z - camZ;
            if (d <= bestDistance) { best = c; bestDistance = d; }
        }
        return best;
    }

    internal void Process()
    {
        var input = _host.Input;
        var position = input.pointerPosition;
        bool down = CarryState(input.pointerDown, position);
        if (!_seen) { _lastPosition = position; _seen = true; }

        _data.position = position;
        _data.delta = position - _lastPosition;
        _data.isDown = down;
        // A pointer that stands still with no button down over a UI that has not changed since the last look
        // has the same object under it: the look is skipped. Anything moving under it, switching, reordering
        // or the view changing raises the host's UI version, and the pointer looks again.
        bool still = _lastHitKnown && !down && !_wasDown && position == _lastPosition && _host.UiVersion == _lastHitVersion;
        var hit = still ? _lastHit : RaycastUI(position)?.gameObject;
        if (!still)
        {
            _lastHit = hit;
            _lastHitVersion = _host.UiVersion;
            _lastHitKnown = true;
        }
        _data.pointerCurrentRaycast = hit;

        UpdateHover(hit);
        if (down && !_wasDown) Press(hit, position);
        else if (down) Hold(position);
        else if (_wasDown) Release(hit);
        UpdateButtonTint(hit, down);

        _wasDown = down;
        _lastPosition = position;
    }

    // ---------------------------------------------------------------- frame steps

    // What the button counts as this frame: held while a tap carries something, up from the tap that puts it down
    // until that tap's release, as given otherwise.
    private bool CarryState(bool raw, Vector2 position)
    {
        // a press that went further than a wobble is a drag, even if it comes back (a world tool has no begin drag)
        if (raw && _wasDown && Vector2.DistanceSquared(position, _data.pressPosition) >= DragThreshold * DragThreshold) _wandered = true;
        bool pressed = raw && !_rawWasDown;
        _rawWasDown = raw;
        bool putBack = _putBack;
        _putBack = false;
        if (_carrying)
        {
            // the carried thing put itself down (docked, used, gone): the carry ends as a lifted finger would
            if (pressed || !StillCarried()) { EndCarry(); _swallow = raw; return false; }
            return true;
        }
        if (_swallow)
        {
            if (!raw) _swallow = false;
            return false;
        }
        if (!raw && _wasDown && !putBack && !_data.dragging && !_wandered && TapToCarry
            && Vector2.DistanceSquared(position, _data.pressPosition) < DragThreshold * DragThreshold && CarriedByTap() is { } go)
        {
            _carrying = true;
            _carried = go;
            // picked up at once, as a drag that has just begun: the tool is in the hand and its targets show
            if (_data.pointerDrag == go)
            {
                _data.dragging = true;
                Fire(go, PointerEventKind.BeginDrag);
                Fire(go, PointerEventKind.Drag);
            }
            return true;
        }
        return raw;
    }

    private void EndCarry()
    {
        _carrying = false;
        _carried = null;
    }

    private bool StillCarried() =>
        _carried != null && !_carried.IsDestroyed && _carried.activeInHierarchy && Carries(_carried);

    // the object a tap just made now would pick up: the screen-space object that takes drags, or the pressed collider
    private GameObject? CarriedByTap()
    {
        var go = _data.pointerDrag ?? _pressedCollider?.gameObject;
        return go != null && !go.IsDestroyed && go.activeInHierarchy && Carries(go) ? go : null;
    }

    private static bool Carries(GameObject go)
    {
        foreach (var c in go.Components)
            if (c is ITapCarried t && c is not Behaviour { enabled: false } && t.CarriesOnTap) return true;
        return false;
    }

    /// <summary>Puts a carried object down where it was picked up, as a drag taken back there would (the back key while carrying).</summary>
    public bool PutBackCarried()
    {
        if (!_carrying) return false;
        EndCarry();
        _putBack = true;
        _host.Input.Steer(_data.pressPosition, false);
        return true;
    }

    private void UpdateHover(GameObject? hit)
    {
        var exitTarget = FindUp(hit, static go => HasBinding(go, PointerEventKind.PointerExit));
        if (exitTarget != _exitTarget)
        {
            var old = _exitTarget;
            _exitTarget = exitTarget;
            if (old != null) Fire(old, PointerEventKind.PointerExit);
        }
        var enterTarget = FindUp(hit, static go => HasBinding(go, PointerEventKind.PointerEnter));
        if (enterTarget != _enterTarget)
        {
            _enterTarget = enterTarget;
            if (enterTarget != null) Fire(enterTarget, PointerEventKind.PointerEnter);
        }
    }

    private void Press(GameObject? hit, Vector2 position)
    {
        _wandered = false;
        _data.pressPosition = position;
        _data.dragging = false;
        _data.pointerPress = FindUp(hit, IsPressHandler);
        _data.pointerDrag = FindUp(hit, IsDragHandler);
        _pressedCollider = null;
        if (_data.pointerPress != null) Fire(_data.pointerPress, PointerEventKind.PointerDown);
        if (hit != null) return; // UI on top: what lies under an image gets no press

        var collider = RaycastCollider(position);
        if (collider == null) return;
        _pressedCollider = collider;
        SendMouse(collider.gameObject, MouseEvent.Down);
    }

    private void Hold(Vector2 position)
    {
        var drag = _data.pointerDrag;
        if (drag != null)
        {
            if (!_data.dragging)
            {
                if (Vector2.DistanceSquared(position, _data.pressPosition) >= DragThreshold * DragThreshold)
                {
                    _data.dragging = true;
                    Fire(drag, PointerEventKind.BeginDrag);
                    Fire(drag, PointerEventKind.Drag);
                }
            }
            else if (_data.delta != Vector2.Zero) Fire(drag, PointerEventKind.Drag);
        }
        if (_pressedCollider != null) SendMouse(_pressedCollider.gameObject, MouseEvent.Drag);
    }

    private void Release(GameObject? hit)
    {
        var press = _data.pointerPress;
        if (press != null)
        {
            Fire(press, PointerEventKind.PointerUp);
            if (FindUp(hit, IsPressHandler) == press) Fire(press, PointerEventKind.Click);
        }
        if (_data.dragging && _data.pointerDrag != null) Fire(_data.pointerDrag, PointerEventKind.EndDrag);
        if (_pressedCollider != null) SendMouse(_pressedCollider.gameObject, MouseEvent.Up);

        _data.pointerPress = null;
        _data.pointerDrag = null;
        _data.dragging = false;
        _pressedCollider = null;
    }

    private void UpdateButtonTint(GameObject? hit, bool down)
    {
        foreach (var b in _tinted) b.IsPressed = false;
        _tinted.Clear();
        var press = _data.pointerPress;
        if (!down || press == null || press.IsDestroyed) return;
        bool over = hit != null && hit.transform.IsChildOf(press.transform);
        if (!over) return;
        foreach (var c in press.Components)
        {
            if (c is not Button b || !b.interactable) continue;
            b.IsPressed = true;
            _tinted.Add(b);
        }
    }

    // ---------------------------------------------------------------- finding receivers

    private static GameObject? FindUp(GameObject? start, Func<GameObject, bool> handles)
    {
        for (var t = start?.transform; t != null; t = t.parent)
            if (handles(t.gameObject)) return t.gameObject;
        return null;
    }

    private static bool HasBinding(GameObject go, PointerEventKind kind)
    {
        foreach (var c in go.Components)
            if (c is EventBindings e && e.Has(kind)) return true;
        return false;
    }

    // a button takes down, up and click; so does an object that binds any of them, so its up and click find it
    private static bool IsPressHandler(GameObject go)
    {
        foreach (var c in go.Components)
        {
            if (c is Button) return true;
            if (c is EventBindings e && (e.Has(PointerEventKind.PointerDown) || e.Has(PointerEventKind.PointerUp) || e.Has(PointerEventKind.Click)))
                return true;
        }
        return false;
    }

    private static bool IsDragHandler(GameObject go)
    {
        foreach (var c in go.Components)
            if (c is EventBindings e && (e.Has(PointerEventKind.BeginDrag) || e.Has(PointerEventKind.Drag) || e.Has(PointerEventKind.EndDrag)))
                return true;
        return false;
    }

    private static readonly Comparison<(Canvas canvas, int index)> CanvasOrder = static (a, b) =>
        a.canvas.sortingOrder != b.canvas.sortingOrder
            ? b.canvas.sortingOrder.CompareTo(a.canvas.sortingOrder)
            : b.index.CompareTo(a.index);

    private void CollectRootCanvases()
    {
        _canvases.Clear();
        var all = _host.Canvases;
        for (int i = 0; i < all.Count; i++)
        {
            var canvas = all[i];
            if (!canvas.IsDestroyed && canvas.gameObject.activeInHierarchy && canvas.IsRoot) _canvases.Add((canvas, i));
        }
        // highest sorting order first; on a tie the later canvas draws on top
        if (_canvases.Count > 1) _canvases.Sort(CanvasOrder);
    }

    private static Graphic? TopmostIn(GameObject go, Vector2 world)
    {
        if (!go.activeSelf || go.IsDestroyed) return null;
        // what a mask hides cannot be pressed
        var mask = go.GetComponent<RectMask>();
        if (mask is { enabled: true } && go.transform is RectTransform mrt && !mrt.ContainsWorldPoint(world)) return null;
        var children = go.transform.children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var g = TopmostIn(children[i].gameObject, world);
            if (g != null) return g;
        }
        var comps = go.Components;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is not Graphic g || !g.enabled || !g.raycastTarget) continue;
            if (g.transform is RectTransform rt && rt.ContainsWorldPoint(world)) return g;
        }
        return null;
    }

    // ---------------------------------------------------------------- calling game code

    private void Fire(GameObject go, PointerEventKind kind)
    {
        if (go.IsDestroyed || !go.activeInHierarchy) return;
        var comps = _host.ComponentLists.Copy(go._components.AsSpan());
        foreach (var c in comps)
        {
            if (c.IsDestroyed) continue;
            try
            {
                if (c is EventBindings e) e.Fire(kind);
                else if (kind == PointerEventKind.Click && c is Button b) b.Click();
            }
            catch (Exception ex) { _host.ReportError(ex); }
        }
        _host.ComponentLists.Return(comps);
    }

    private enum MouseEvent { Down, Drag, Up }

    private void SendMouse(GameObject go, MouseEvent ev)
    {
        if (go.IsDestroyed) return;
        var comps = _host.ComponentLists.Copy(go._components.AsSpan());
        foreach (var c in comps)
        {
            if (c is not Behaviour b || !b.isActiveAndEnabled) continue;
            try
            {
                switch (ev)
                {
                    case MouseEvent.Down: b.OnMouseDown(); break;
                    case MouseEvent.Drag: b.OnMouseDrag(); break;
                    default: b.OnMouseUp(); break;
                }
            }
            catch (Exception ex) { _host.ReportError(ex); }
        }
        _host.ComponentLists.Return(comps);
    }
}
