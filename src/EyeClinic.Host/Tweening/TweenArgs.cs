using System.Numerics;

namespace EyeClinic.Host.Tweening;

/// <summary>
/// The parameters of one tween, by their literal names. Unset ones take the defaults: 1 s, no delay,
/// easeOutExpo, world space, game time, children included in fades, a lead-in to a path's first point.
/// </summary>
public sealed record TweenArgs
{
    /// <summary>Move: the end position (to) or the offset (by, add). When x, y or z is given as well, it wins on its axis.</summary>
    public Vector3? position { get; init; }
    /// <summary>Scale: the end scale (to), the factor (by) or the amount added (add); always the local scale.</summary>
    public Vector3? scale { get; init; }
    /// <summary>Rotate: only z counts (degrees about the screen axis): the end angle (to) or the degrees added (by, add).</summary>
    public Vector3? rotation { get; init; }
    /// <summary>One axis of the move or scale; with no position or scale given, the other axes are left alone.</summary>
    public float? x { get; init; }
    /// <summary>One axis of the move or scale; with no position or scale given, the other axes are left alone.</summary>
    public float? y { get; init; }
    /// <summary>One axis of the move or scale, or the angle of a rotate (wins over rotation).</summary>
    public float? z { get; init; }
    /// <summary>Fade: the end alpha, kept within [0, 1].</summary>
    public float? alpha { get; init; }
    /// <summary>Seconds from start to end once running; 1 when unset.</summary>
    public float? time { get; init; }
    /// <summary>Units (degrees for rotate, alpha for fade) per second; when given, wins over time: the tween lasts distance / speed.</summary>
    public float? speed { get; init; }
    /// <summary>Seconds to wait before the tween starts running; 0 when unset.</summary>
    public float? delay { get; init; }
    /// <summary>Move and rotate in the parent's space instead of the world's; false when unset.</summary>
    public bool? islocal { get; init; }
    /// <summary>The easing curve; easeOutExpo when unset.</summary>
    public EaseType? easetype { get; init; }
    /// <summary>Fade every descendant as well; true when unset.</summary>
    public bool? includechildren { get; init; }
    /// <summary>Count real time, so the tween runs while the time scale is 0; false when unset.</summary>
    public bool? ignoreTimeScale { get; init; }
    /// <summary>Move-to only: the points a Catmull-Rom curve passes through, world or local like position.</summary>
    public Vector3[]? path { get; init; }
    /// <summary>Path: true (the default) leads in from where the object is; false jumps to the first point and starts there.</summary>
    public bool? movetopath { get; init; }
    /// <summary>Called once when the tween reaches its end (not when it is stopped or dropped).</summary>
    public Action? oncomplete { get; init; }

    internal float TimeOrDefault => time ?? 1f;
    internal float DelayOrDefault => delay ?? 0f;
    internal bool IsLocal => islocal ?? false;
    internal EaseType Ease => easetype ?? EaseType.easeOutExpo;
    internal bool IncludeChildren => includechildren ?? true;
    internal bool IgnoreTimeScale => ignoreTimeScale ?? false;
    internal bool MoveToPath => movetopath ?? true;

    /// <summary>
    /// The comparison of the conflict rule: every parameter, with unset ones read as their defaults (so a time
    /// of 1 s given or left out is the same tween). Paths compare point by point; oncomplete compares as
    /// delegates do (the same method on the same object).
    /// </summary>
    internal bool SameParameters(TweenArgs o)
    {
        if (ReferenceEquals(this, o)) return true;
        return position == o.position && scale == o.scale && rotation == o.rotation
            && x == o.x && y == o.y && z == o.z && alpha == o.alpha
            && TimeOrDefault == o.TimeOrDefault && speed == o.speed && DelayOrDefault == o.DelayOrDefault
            && IsLocal == o.IsLocal && Ease == o.Ease && IncludeChildren == o.IncludeChildren
            && IgnoreTimeScale == o.IgnoreTimeScale && MoveToPath == o.MoveToPath
            && SamePath(path, o.path) && Equals(oncomplete, o.oncomplete);
    }

    private static bool SamePath(Vector3[]? a, Vector3[]? b)
    {
        if (ReferenceEquals(a, b)) return true;
        if (a == null || b == null || a.Length != b.Length) return false;
        for (int i = 0; i < a.Length; i++) if (a[i] != b[i]) return false;
        return true;
    }

    /// <summary>What is wrong with these parameters for a tween of that kind and form, or null when nothing is.</summary>
    internal string? Problem(TweenKind kind, TweenForm form)
    {
        if (!Finite(position) || !Finite(scale) || !Finite(rotation) || !Finite(x) || !Finite(y) || !Finite(z)
            || !Finite(alpha) || !Finite(time) || !Finite(speed) || !Finite(delay))
            return "a value is not a finite number";
        if (path != null)
        {
            if (kind != TweenKind.Move || form != TweenForm.To) return "a path only works with a move-to";
            if (path.Length == 0) return "the path has no points";
            foreach (var p in path) if (!Finite(p)) return "a path point is not a finite number";
            return null;
        }
        bool anyAxis = x != null || y != null || z != null;
        return kind switch
        {
            TweenKind.Move when position == null && !anyAxis => "it needs a position, x, y, z or a path",
            TweenKind.Scale when scale == null && !anyAxis => "it needs a scale, x, y or z",
            TweenKind.Rotate when rotation == null && z == null => "it needs a rotation or z",
            TweenKind.Fade when form != TweenForm.To => "a fade only goes to an alpha",
            TweenKind.Fade when alpha == null => "it needs an alpha",
            _ => null,
        };
    }

    private static bool Finite(float? v) => v == null || float.IsFinite(v.Value);
    private static bool Finite(Vector3? v) => v == null || Finite(v.Value);
    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
