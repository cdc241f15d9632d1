using System.Numerics;
using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Tweening;

/// <summary>
/// Starts tweens on objects: move, scale, rotate (to, by, add) and fade to. The tween is run by the object's
/// host; see <see cref="TweenRunner"/> for the timing and the conflict rule.
/// <list type="bullet">
/// <item>Move: world space unless islocal. To goes to position (or along path); by and add both add position to
/// the current position in the same space. Only x, y or z given: the other axes are left alone.</item>
/// <item>Scale: always the local scale. To sets it, by multiplies it, add adds to it.</item>
/// <item>Rotate: the z angle in degrees, world unless islocal. To turns the shorter way round and ends on the
/// angle given; by and add both add degrees.</item>
/// <item>By and add forms add their change frame by frame, so they add up with a drag or another tween of the
/// same object; to-forms set the value and win over anything else that sets it before them in the frame.</item>
/// <item>Fade: the alpha of the object's sprite renderers, text meshes, scrolling-texture renderers and UI
/// graphics (images, texts), and with
/// includechildren (the default) every descendant's, active or not, each from its own alpha.</item>
/// </list>
/// Parameters that cannot work (no target, a path on anything but a move-to, a number that is not finite)
/// are logged and the tween is not started.
/// </summary>
public static class Tween
{
    /// <summary>Moves go to position, or along path (see <see cref="TweenArgs.movetopath"/>).</summary>
    public static void MoveTo(GameObject go, TweenArgs args) => Run(go, TweenKind.Move, TweenForm.To, args);

    /// <summary>Moves go by position, added in world space (or local with islocal).</summary>
    public static void MoveBy(GameObject go, TweenArgs args) => Run(go, TweenKind.Move, TweenForm.By, args);

    /// <summary>Moves go by position like <see cref="MoveBy"/>; a form of its own, so it does not conflict with a move-by.</summary>
    public static void MoveAdd(GameObject go, TweenArgs args) => Run(go, TweenKind.Move, TweenForm.Add, args);

    /// <summary>Scales go's local scale to scale.</summary>
    public static void ScaleTo(GameObject go, TweenArgs args) => Run(go, TweenKind.Scale, TweenForm.To, args);

    /// <summary>Multiplies go's local scale by scale, axis by axis.</summary>
    public static void ScaleBy(GameObject go, TweenArgs args) => Run(go, TweenKind.Scale, TweenForm.By, args);

    /// <summary>Adds scale to go's local scale.</summary>
    public static void ScaleAdd(GameObject go, TweenArgs args) => Run(go, TweenKind.Scale, TweenForm.Add, args);

    /// <summary>Turns go to the z angle of rotation (or z), the shorter way round.</summary>
    public static void RotateTo(GameObject go, TweenArgs args) => Run(go, TweenKind.Rotate, TweenForm.To, args);

    /// <summary>Turns go by the z degrees of rotation (or z).</summary>
    public static void RotateBy(GameObject go, TweenArgs args) => Run(go, TweenKind.Rotate, TweenForm.By, args);

    /// <summary>Turns go by the z degrees of rotation like <see cref="RotateBy"/>; a form of its own for the conflict rule.</summary>
    public static void RotateAdd(GameObject go, TweenArgs args) => Run(go, TweenKind.Rotate, TweenForm.Add, args);

    /// <summary>Fades go (and with includechildren, the default, its descendants) to alpha.</summary>
    public static void FadeTo(GameObject go, TweenArgs args) => Run(go, TweenKind.Fade, TweenForm.To, args);

    /// <summary>Moves go to a world position over time seconds with the default ease.</summary>
    public static void MoveTo(GameObject go, Vector3 position, float time) => MoveTo(go, new TweenArgs { position = position, time = time });

    /// <summary>Scales go to scale over time seconds with the default ease.</summary>
    public static void ScaleTo(GameObject go, Vector3 scale, float time) => ScaleTo(go, new TweenArgs { scale = scale, time = time });

    /// <summary>Turns go to the world angle z (degrees) over time seconds with the default ease.</summary>
    public static void RotateTo(GameObject go, float z, float time) => RotateTo(go, new TweenArgs { z = z, time = time });

    /// <summary>Fades go and its descendants to alpha over time seconds with the default ease.</summary>
    public static void FadeTo(GameObject go, float alpha, float time) => FadeTo(go, new TweenArgs { alpha = alpha, time = time });

    /// <summary>Stops every tween on go where it is (running or waiting); none of them calls its oncomplete.</summary>
    public static void Stop(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        go.Host.Tweens.Stop(go);
    }

    /// <summary>True while a tween (running or waiting on its delay) is on go.</summary>
    public static bool IsTweening(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.Host.Tweens.IsTweening(go);
    }

    // A missing object is a scene-data fault: the exception names it and the host reports it without stopping the frame.
    private static void Run(GameObject go, TweenKind kind, TweenForm form, TweenArgs args)
    {
        ArgumentNullException.ThrowIfNull(go);
        go.Host.Tweens.Start(go, kind, form, args);
    }
}
