using System.Collections.Concurrent;
using System.Numerics;
using EyeClinic.Host;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.UI;

namespace EyeClinic.Desktop.Driver;

/// <summary>
/// What the random player can aim at now: screen-space objects that take presses, screen-space objects that
/// can be dragged, live colliders (pressable tools and drop targets), and the close button of an ad card.
/// Gathered afresh before each gesture, so it follows the scene as it changes.
/// </summary>
public sealed class MonkeyTargets
{
    private static readonly ConcurrentDictionary<Type, bool> MouseHandlerTypes = new();
    private readonly GameHost _host;

    /// <summary>Targets in host's scene; empty until <see cref="Gather"/>.</summary>
    public MonkeyTargets(GameHost host) { _host = host; }

    /// <summary>Objects with a click, down or up binding, or an interactable button.</summary>
    public List<GameObject> Pressable { get; } = new();

    /// <summary>Objects with a drag binding.</summary>
    public List<GameObject> Draggable { get; } = new();

    /// <summary>Open objects that act while held: a down and an up binding, no click and no drag (a direction pad's arrows).</summary>
    public List<GameObject> OpenHeld { get; } = new();

    /// <summary>
    /// Open objects (pressable, held or draggable) whose size on the screen changed since the last look: the pulse
    /// of the tool that is due, the swell of a hinted button. A child's eye goes to what moves.
    /// </summary>
    public List<GameObject> Lively { get; } = new();

    private Dictionary<GameObject, float> _sizes = new(), _sizesBefore = new();

    /// <summary>The pressable objects that a press on their centre reaches now (not covered, not scaled away).</summary>
    public List<GameObject> Open { get; } = new();

    /// <summary>The draggable objects that a press on their centre reaches now.</summary>
    public List<GameObject> OpenDraggable { get; } = new();

    /// <summary>Live colliders: tools that take OnMouse presses, and the areas tools are dropped on.</summary>
    public List<Collider2D> Colliders { get; } = new();

    /// <summary>Live colliders that take presses and drags themselves (OnMouse handlers) and that a press on their centre reaches now: the instruments drawn in the world.</summary>
    public List<Collider2D> Handles { get; } = new();

    /// <summary>The ad card's close button when one is up and shown, else null.</summary>
    public RectTransform? CoverClose { get; private set; }

    /// <summary>Looks at the scene as it is now.</summary>
    public void Gather()
    {
        Pressable.Clear(); Draggable.Clear(); Colliders.Clear(); Open.Clear(); OpenDraggable.Clear(); OpenHeld.Clear(); Lively.Clear(); Handles.Clear(); _handlesMaybe.Clear();
        (_sizesBefore, _sizes) = (_sizes, _sizesBefore);
        _sizes.Clear();
        var close = _host.Ads.Cover?.CloseButton;
        CoverClose = close != null && close.gameObject.activeInHierarchy ? close : null;
        foreach (var go in _host.AllObjects())
        {
            if (!go.activeInHierarchy || go.transform is not RectTransform) continue;
            foreach (var c in go.Components)
            {
                if (c is Button { interactable: true }) { Pressable.Add(go); break; }
                if (c is not EventBindings e) continue;
                if (e.Has(PointerEventKind.PointerDown) || e.Has(PointerEventKind.PointerUp) || e.Has(PointerEventKind.Click)) Pressable.Add(go);
                if (e.Has(PointerEventKind.BeginDrag) || e.Has(PointerEventKind.Drag) || e.Has(PointerEventKind.EndDrag)) Draggable.Add(go);
                break;
            }
        }
        foreach (var c in _host.Physics.Colliders)
        {
            if (!c.IsLive) continue;
            Colliders.Add(c);
            if (HasMouseHandler(c.gameObject) && OnScreen(ScreenCentre(c))) _handlesMaybe.Add(c);
        }
        if (_host.Ads.Cover != null) return;
        // only what a press on its centre reaches: not under a dialog's veil, not under another collider
        foreach (var c in _handlesMaybe)
        {
            var at = ScreenCentre(c);
            if (_host.Pointer.RaycastUI(at) == null && _host.Pointer.RaycastCollider(at)?.gameObject == c.gameObject) Handles.Add(c);
        }
        foreach (var go in Pressable)
        {
            if (!HitsItself(go)) continue;
            Open.Add(go);
            if (go.GetComponent<EventBindings>() is { } e && e.Has(PointerEventKind.PointerDown) && e.Has(PointerEventKind.PointerUp)
                && !e.Has(PointerEventKind.Click) && !e.Has(PointerEventKind.BeginDrag) && !e.Has(PointerEventKind.Drag))
                OpenHeld.Add(go);
        }
        foreach (var go in Draggable) if (HitsItself(go)) OpenDraggable.Add(go);
        foreach (var go in Open) Watch(go);
        foreach (var go in OpenDraggable) Watch(go);
    }

    private void Watch(GameObject go)
    {
        if (go.transform is not RectTransform rt || _sizes.ContainsKey(go)) return;
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        float size = (c[3] - c[0]).Length() * (c[1] - c[0]).Length();
        _sizes[go] = size;
        if (_sizesBefore.TryGetValue(go, out float before) && MathF.Abs(size - before) > 0.01f * MathF.Max(size, before)) Lively.Add(go);
    }

    /// <summary>One of the live colliders on go or under it (a held tool's own, or the one it carries at its tip), or null.</summary>
    public Collider2D? ColliderOf(GameObject go, Random rng)
    {
        _drops.Clear();
        foreach (var c in Colliders)
            if (c.transform.IsChildOf(go.transform)) _drops.Add(c);
        return _drops.Count > 0 ? _drops[rng.Next(_drops.Count)] : null;
    }

    /// <summary>
    /// Where a held collider may be dropped: the live colliders that are not part of the thing held and are not
    /// themselves tools that are picked up (no drag binding, no press handler), on the screen: drop areas, spots and patients.
    /// </summary>
    public List<Collider2D> DropsFor(Collider2D held)
    {
        _drops.Clear();
        var root = held.transform;
        foreach (var c in Colliders)
        {
            if (c.transform.IsChildOf(root) || root.IsChildOf(c.transform)) continue;
            if (HasMouseHandler(c.gameObject) || Draggable.Contains(c.gameObject) || !OnScreen(ScreenCentre(c))) continue;
            _drops.Add(c);
        }
        return _drops;
    }

    private readonly List<Collider2D> _drops = new(), _handlesMaybe = new();

    /// <summary>A collider's centre on the screen.</summary>
    public Vector2 ScreenCentre(Collider2D c) => Screen(new Vector3(c.WorldCenter, c.transform.position.Z));

    private bool OnScreen(Vector2 at) => at.X >= 0 && at.Y >= 0 && at.X < _host.Screen.width && at.Y < _host.Screen.height;

    private bool HitsItself(GameObject go)
    {
        var at = Selector.ScreenCentre(_host, go);
        if (!OnScreen(at)) return false;
        var hit = _host.Pointer.RaycastUI(at)?.gameObject;
        return hit != null && hit.transform.IsChildOf(go.transform);
    }

    /// <summary>A random point on an object: inside its rectangle (away from the very edge), else around its centre.</summary>
    public Vector2 PointOn(GameObject go, Random rng)
    {
        if (go.transform is RectTransform rt)
        {
            Span<Vector3> c = stackalloc Vector3[4];
            rt.GetWorldCorners(c);
            float u = 0.1f + 0.8f * rng.NextSingle(), v = 0.1f + 0.8f * rng.NextSingle();
            var world = c[0] + (c[3] - c[0]) * u + (c[1] - c[0]) * v;
            return Screen(world);
        }
        return Selector.ScreenCentre(_host, go) + new Vector2(rng.NextSingle() * 20 - 10, rng.NextSingle() * 20 - 10);
    }

    /// <summary>A random point near a collider's centre.</summary>
    public Vector2 PointOn(Collider2D c, Random rng)
    {
        var centre = ScreenCentre(c);
        return centre + new Vector2(rng.NextSingle() * 30 - 15, rng.NextSingle() * 30 - 15);
    }

    /// <summary>True when a press at screen point would reach something: a binding or button up the chain of the
    /// topmost image there, a collider with a press handler when no image is hit, or the ad card's close button.</summary>
    public bool Reaches(Vector2 screen, out string under)
    {
        if (_host.Ads.Cover is { } cover)
        {
            under = cover.Root?.name ?? "AdCover";
            return CoverClose != null && Contains(CoverClose, screen);
        }
        var hit = _host.Pointer.RaycastUI(screen)?.gameObject;
        if (hit != null)
        {
            under = hit.name;
            for (var t = hit.transform; t != null; t = t.parent)
                if (TakesPointer(t.gameObject)) return true;
            return false;
        }
        var col = _host.Pointer.RaycastCollider(screen);
        under = col?.gameObject.name ?? "nothing";
        return col != null && HasMouseHandler(col.gameObject);
    }

    /// <summary>The first pressable object whose button click calls operation (e.g. the exit dialog's "NoClick"), or null.</summary>
    public GameObject? ButtonCalling(string operation)
    {
        foreach (var go in Pressable)
        {
            var b = go.GetComponent<Button>();
            if (b == null) continue;
            foreach (var binding in b.onClick) if (binding.Method == operation) return go;
        }
        return null;
    }

    /// <summary>The name of the operation a click at screen point would call first, or null.</summary>
    public string? ClickOperationAt(Vector2 screen)
    {
        var hit = _host.Pointer.RaycastUI(screen)?.gameObject;
        for (var t = hit?.transform; t != null; t = t.parent)
        {
            var b = t.gameObject.GetComponent<Button>();
            if (b != null) return b.onClick.Count > 0 ? b.onClick[0].Method : null;
            if (TakesPointer(t.gameObject)) return null;
        }
        return null;
    }

    /// <summary>The name of the operation a click on go (the keys' focus) would call first, or null.</summary>
    public static string? ClickOperationOf(GameObject go)
    {
        var b = go.GetComponent<Button>();
        return b != null && b.onClick.Count > 0 ? b.onClick[0].Method : null;
    }

    private bool Contains(RectTransform rt, Vector2 screen)
    {
        var world = _host.Camera.ScreenToWorldPoint(new Vector3(screen, 0));
        return rt.ContainsWorldPoint(new Vector2(world.X, world.Y));
    }

    private Vector2 Screen(Vector3 world)
    {
        var s = _host.Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    private static bool TakesPointer(GameObject go)
    {
        foreach (var c in go.Components)
        {
            if (c is Button) return true;
            if (c is EventBindings) return true;
        }
        return false;
    }

    /// <summary>True when a behaviour on go takes presses and drags as a collider (OnMouseDown, OnMouseDrag or OnMouseUp).</summary>
    public static bool TakesMouse(GameObject go) => HasMouseHandler(go);

    private static bool HasMouseHandler(GameObject go)
    {
        foreach (var c in go.Components)
        {
            if (c is not Behaviour b) continue;
            var type = b.KeptType;
            if (!MouseHandlerTypes.TryGetValue(type, out bool has))
                MouseHandlerTypes[type] = has = Overrides(type, nameof(Behaviour.OnMouseDown)) || Overrides(type, nameof(Behaviour.OnMouseDrag)) || Overrides(type, nameof(Behaviour.OnMouseUp));
            if (has) return true;
        }
        return false;
    }

    private static bool Overrides([System.Diagnostics.CodeAnalysis.DynamicallyAccessedMembers(System.Diagnostics.CodeAnalysis.DynamicallyAccessedMemberTypes.PublicMethods)] Type type, string method) =>
        type.GetMethod(method, Type.EmptyTypes)?.DeclaringType is { } d && d != typeof(Behaviour);
}
