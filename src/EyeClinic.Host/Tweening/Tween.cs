using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Tweening;

/// <summary>
/// Starts tweens on objects: move, scale, rotate (to, by, add) and fade to. The tween is run by the object's
/// host; see <see cref="TweenRunner"/> for the conflict rule.
/// </summary>
public static class Tween
{
    public static void MoveTo(GameObject go, TweenArgs args) => go.Host.Tweens.Start(go, TweenKind.Move, TweenForm.To, args);
    public static void MoveBy(GameObject go, TweenArgs args) => go.Host.Tweens.Start(go, TweenKind.Move, TweenForm.By, args);
    public static void MoveAdd(GameObject go, TweenArgs args) => go.Host.Tweens.Start(go, TweenKind.Move, TweenForm.Add, args);
    public static void ScaleTo(GameObject go, TweenArgs args) => go.Host.Tweens.Start(go, TweenKind.Scale, TweenForm.To, args);
    public static void ScaleBy(GameObject go, TweenArgs args) => go.Host.Tweens.Start(go, TweenKind.Scale, TweenForm.By, args);
    public static void ScaleAdd(GameObject go, TweenArgs args) => go.Host.Tweens.Start(go, TweenKind.Scale, TweenForm.Add, args);
    public static void RotateTo(GameObject go, TweenArgs args) => go.Host.Tweens.Start(go, TweenKind.Rotate, TweenForm.To, args);
    public static void RotateBy(GameObject go, TweenArgs args) => go.Host.Tweens.Start(go, TweenKind.Rotate, TweenForm.By, args);
    public static void RotateAdd(GameObject go, TweenArgs args) => go.Host.Tweens.Start(go, TweenKind.Rotate, TweenForm.Add, args);
    public static void FadeTo(GameObject go, TweenArgs args) => go.Host.Tweens.Start(go, TweenKind.Fade, TweenForm.To, args);

    /// <summary>Stops every tween on go where it is.</summary>
    public static void Stop(GameObject go) => go.Host.Tweens.Stop(go);

    /// <summary>True while a tween (running or waiting on its delay) is on go.</summary>
    public static bool IsTweening(GameObject go) => go.Host.Tweens.IsTweening(go);
}
