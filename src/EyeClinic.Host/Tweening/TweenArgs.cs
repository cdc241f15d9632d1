using System.Numerics;

namespace EyeClinic.Host.Tweening;

/// <summary>
/// The parameters of one tween, by their literal names. Unset ones take the defaults: 1 s, no delay,
/// easeOutExpo, world space, game time, children included in fades.
/// </summary>
public sealed record TweenArgs
{
    public Vector3? position { get; init; }
    public Vector3? scale { get; init; }
    public Vector3? rotation { get; init; }
    public float? x { get; init; }
    public float? y { get; init; }
    public float? z { get; init; }
    public float? alpha { get; init; }
    public float? time { get; init; }
    public float? speed { get; init; }
    public float? delay { get; init; }
    public bool? islocal { get; init; }
    public EaseType? easetype { get; init; }
    public bool? includechildren { get; init; }
    public bool? ignoreTimeScale { get; init; }
    public Vector3[]? path { get; init; }
    public bool? movetopath { get; init; }
    /// <summary>Called once when the tween reaches its end (not when it is stopped or dropped).</summary>
    public Action? oncomplete { get; init; }
}
