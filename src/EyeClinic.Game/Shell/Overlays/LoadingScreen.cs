using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Shell.Overlays;

/// <summary>Turns the lens of the loading overlay once, a second after the overlay is first shown.</summary>
public class LoadingScreen : Behaviour
{
    /// <summary>The lens picture that turns.</summary>
    public GameObject lens = null!;

    public override void Start() => Invoke(RotateLens, 1f);

    /// <summary>Turns the lens to −63° over 3 s, linearly.</summary>
    public void RotateLens() =>
        Tween.RotateTo(lens, new TweenArgs { rotation = new Vector3(0, 0, -63), time = 3f, easetype = EaseType.linear, islocal = true });
}
