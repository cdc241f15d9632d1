using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Checkup.Common;

/// <summary>A decorative star that shrinks away over 2 s and then destroys its own object.</summary>
public class Star : Behaviour
{
    /// <summary>Starts the shrink as soon as the star exists.</summary>
    public override void Start() => StartSequence(StarAnimE());

    // the same parameters every time: one set, not a new one per star
    private static readonly TweenArgs Shrink = new() { scale = Vector3.Zero, time = 2f, islocal = true };

    /// <summary>Shrink to nothing in 2 s, then go.</summary>
    public IEnumerator<Wait> StarAnimE()
    {
        Tween.ScaleTo(gameObject, Shrink);
        yield return Wait.Seconds(2f);
        Host.Destroy(gameObject);
    }
}
