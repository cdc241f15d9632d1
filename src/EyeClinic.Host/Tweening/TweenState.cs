using System.Numerics;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.UI;

namespace EyeClinic.Host.Tweening;

/// <summary>
/// One tween: waiting on its delay, then running, then done. The start value is read in <see cref="Begin"/>,
/// when the delay is over, not when the tween was asked for. Pooled by the runner; <see cref="Reset"/>
/// drops every reference and hands a borrowed path or fade list back to the runner.
/// </summary>
internal sealed class TweenState
{
    private readonly TweenRunner _owner;

    public TweenState(TweenRunner owner) { _owner = owner; }

    public GameObject Target = null!;
    /// <summary>The tweens on the same object, in the order they were asked for.</summary>
    /// <summary>The target's list: the one before (for its first, the last), and the one after (none for the last).</summary>
    public TweenState? PrevOnTarget, NextOnTarget;
    public TweenKind Kind;
    public TweenForm Form;
    public TweenArgs Args = null!;

    /// <summary>Seconds counted on the tween's own clock (game or real) since it was asked for.</summary>
    public double Elapsed;
    public bool Realtime;
    public bool Running;
    public bool Done;

    /// <summary>Set when the delay is over: the count at which the running part began (the delay), and how long it lasts.</summary>
    public double RunStart;
    public double Duration;

    private bool _local;
    private bool _maskX, _maskY, _maskZ;
    private Vector3 _from, _to, _end;
    private float _lastE; // by and add: the eased progress already applied
    private bool _onPath;
    private CatmullRomPath? _path;
    private float _alphaTo;
    private FadeTargets? _fade;

    /// <summary>Starts the running part: reads the start value and works out the end value and the duration.</summary>
    public void Begin()
    {
        var a = Args;
        _local = a.IsLocal;
        _lastE = 0;
        float distance = Kind switch
        {
            TweenKind.Move => BeginMove(a),
            TweenKind.Scale => BeginScale(a),
            TweenKind.Rotate => BeginRotate(a),
            _ => BeginFade(a),
        };
        Duration = a.speed is > 0f ? distance / a.speed.Value : Math.Max(0f, a.TimeOrDefault);
        Running = true;
    }

    /// <summary>
    /// Sets the value for eased progress e (0 start, 1 end; curves that overshoot go past either). A to-form sets
    /// the value itself; by and add forms add only their change since the last frame, so they add up with
    /// anything else that moves, scales or turns the object meanwhile (a drag, another tween).
    /// </summary>
    public void Apply(float e)
    {
        var tr = Target.transform;
        if (Form != TweenForm.To && Kind != TweenKind.Fade)
        {
            var change = (_to - _from) * (e - _lastE);
            _lastE = e;
            if (Kind == TweenKind.Move)
            {
                if (_local) tr.localPosition += change; else SetWorld(tr, tr.position + change);
            }
            else if (Kind == TweenKind.Scale) tr.localScale += change;
            else SetAngle(tr, (_local ? tr.localRotation : tr.rotation) + change.Z);
            return;
        }
        switch (Kind)
        {
            case TweenKind.Move:
                if (_onPath) { SetPosition(tr, _path!.PointAt(e), true); break; }
                SetPosition(tr, Vector3.Lerp(_from, _to, e), false);
                break;
            case TweenKind.Scale:
                tr.localScale = Masked(tr.localScale, Vector3.Lerp(_from, _to, e));
                break;
            case TweenKind.Rotate:
                SetAngle(tr, _from.Z + (_to.Z - _from.Z) * e);
                break;
            case TweenKind.Fade:
                var f = _fade!;
                for (int i = 0; i < f.Components.Count; i++)
                    SetAlpha(f.Components[i], f.From[i] + (_alphaTo - f.From[i]) * e);
                break;
        }
    }

    /// <summary>Sets the exact end value: the target as asked (a rotate-to ends on the angle given, not on an equal one).</summary>
    public void ApplyEnd()
    {
        if (Form != TweenForm.To && Kind != TweenKind.Fade) { Apply(1f); return; }
        var tr = Target.transform;
        switch (Kind)
        {
            case TweenKind.Move:
                if (_onPath) SetPosition(tr, _path!.PointAt(1f), true);
                else SetPosition(tr, _end, false);
                break;
            case TweenKind.Scale:
                tr.localScale = Masked(tr.localScale, _end);
                break;
            case TweenKind.Rotate:
                SetAngle(tr, _end.Z);
                break;
            case TweenKind.Fade:
                for (int i = 0; i < _fade!.Components.Count; i++) SetAlpha(_fade.Components[i], _alphaTo);
                break;
        }
    }

    /// <summary>Back to an empty state for the pool; a path or fade list it borrowed goes back to the runner.</summary>
    public void Reset()
    {
        Target = null!;
        Args = null!;
        Running = Done = _onPath = false;
        if (_path != null) { _owner.Return(_path); _path = null; }
        if (_fade != null) { _owner.Return(_fade); _fade = null; }
    }

    // ------------------------------------------------------------------ move

    private float BeginMove(TweenArgs a)
    {
        var tr = Target.transform;
        var current = _local ? tr.localPosition : tr.position;
        if (a.path != null)
        {
            // With movetopath the object's own place is the curve's first point, so it glides onto the path
            // instead of jumping; without it the first Apply puts it on the path's first point at once.
            _onPath = true;
            _path = _owner.RentPath();
            if (a.MoveToPath) _path.Add(current);
            foreach (var p in a.path) _path.Add(p);
            _path.Build();
            _maskX = _maskY = _maskZ = true;
            return _path.Length;
        }
        SetMask(a.position != null, a);
        _from = current;
        if (Form == TweenForm.To) _to = Override(a.position ?? current, a);
        else _to = current + Override(a.position ?? Vector3.Zero, a); // by and add: an offset in the tween's space
        _end = _to;
        return Vector3.Distance(_from, _to);
    }

    private void SetPosition(Transform tr, Vector3 p, bool whole)
    {
        if (_local) tr.localPosition = whole ? p : Masked(tr.localPosition, p);
        else SetWorld(tr, whole ? p : Masked(tr.position, p));
    }

    // Under a parent scaled to nothing on some axis no world position maps back to a local one (the
    // conversion gives NaN), so the local position is kept rather than lost for good.
    private static void SetWorld(Transform tr, Vector3 p)
    {
        var before = tr.localPosition;
        tr.position = p;
        var after = tr.localPosition;
        if (!float.IsFinite(after.X) || !float.IsFinite(after.Y) || !float.IsFinite(after.Z)) tr.localPosition = before;
    }

    // ------------------------------------------------------------------ scale

    private float BeginScale(TweenArgs a)
    {
        var current = Target.transform.localScale;
        SetMask(a.scale != null, a);
        _from = current;
        _to = Form switch
        {
            TweenForm.To => Override(a.scale ?? current, a),
            TweenForm.By => current * Override(a.scale ?? Vector3.One, a),
            _ => current + Override(a.scale ?? Vector3.Zero, a),
        };
        _end = _to;
        return Vector3.Distance(_from, _to);
    }

    // ------------------------------------------------------------------ rotate

    private float BeginRotate(TweenArgs a)
    {
        var tr = Target.transform;
        float current = _local ? tr.localRotation : tr.rotation;
        float amount = a.z ?? a.rotation!.Value.Z;
        float end, to;
        if (Form == TweenForm.To)
        {
            // Turn the shorter way round: the difference of the two angles brought into [0, 360) is folded
            // into [-180, 180]. The last frame then sets the angle exactly as asked (e.g. -90, not 270).
            float diff = Normalize(amount) - Normalize(current);
            if (diff > 180f) diff -= 360f;
            else if (diff < -180f) diff += 360f;
            to = current + diff;
            end = amount;
        }
        else
        {
            to = end = current + amount; // by and add: degrees added to the current angle
        }
        _from = new Vector3(0, 0, current);
        _to = new Vector3(0, 0, to);
        _end = new Vector3(0, 0, end);
        return MathF.Abs(to - current);
    }

    private static float Normalize(float degrees)
    {
        float r = degrees % 360f;
        return r < 0 ? r + 360f : r;
    }

    private void SetAngle(Transform tr, float degrees)
    {
        if (_local) tr.localRotation = degrees; else tr.rotation = degrees;
    }

    // ------------------------------------------------------------------ fade

    private float BeginFade(TweenArgs a)
    {
        _alphaTo = Math.Clamp(a.alpha!.Value, 0f, 1f);
        _fade = _owner.RentFade();
        Collect(Target, a.IncludeChildren, _fade.Components);
        float distance = 0;
        for (int i = 0; i < _fade.Components.Count; i++)
        {
            float from = AlphaOf(_fade.Components[i]);
            _fade.From.Add(from);
            distance = MathF.Max(distance, MathF.Abs(_alphaTo - from));
        }
        return distance;
    }

    // Inactive descendants are faded too: a picture is often faded out while hidden and shown afterwards.
    private static void Collect(GameObject go, bool children, List<Component> into)
    {
        ref var components = ref go._components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is SpriteRenderer or TextMesh or ScrollingTextureRenderer or Graphic) into.Add(components[i]);
        if (!children) return;
        var kids = go.transform._children;
        for (int i = 0; i < kids.Count; i++) Collect(kids[i].gameObject, true, into);
    }

    private static float AlphaOf(Component c) => c switch
    {
        SpriteRenderer sr => sr.color.a,
        TextMesh tm => tm.color.a,
        ScrollingTextureRenderer st => st.color.a,
        Graphic g => g.color.a,
        _ => 1f,
    };

    private static void SetAlpha(Component c, float alpha)
    {
        if (c.IsDestroyed) return;
        alpha = Math.Clamp(alpha, 0f, 1f);
        switch (c)
        {
            case SpriteRenderer sr: sr.color.a = alpha; break;
            case TextMesh tm: tm.color.a = alpha; break;
            case ScrollingTextureRenderer st: st.color.a = alpha; break;
            case Graphic g: g.color.a = alpha; break;
        }
    }

    // ------------------------------------------------------------------ axes

    // With a whole vector given every axis is tweened; with only x, y or z given, just those, and the
    // other axes keep whatever they are in each frame (something else may be moving them).
    private void SetMask(bool whole, TweenArgs a)
    {
        _maskX = whole || a.x != null;
        _maskY = whole || a.y != null;
        _maskZ = whole || a.z != null;
    }

    private static Vector3 Override(Vector3 v, TweenArgs a) =>
        new(a.x ?? v.X, a.y ?? v.Y, a.z ?? v.Z);

    private Vector3 Masked(Vector3 current, Vector3 v) =>
        new(_maskX ? v.X : current.X, _maskY ? v.Y : current.Y, _maskZ ? v.Z : current.Z);
}
