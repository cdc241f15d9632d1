using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Checkup.Chart;

/// <summary>A whole wire: when it first shows, it pops to 1.3 and back.</summary>
public class WireEnable : Behaviour
{
    /// <summary>The pop, on the wire's first showing.</summary>
    public override void Start() => StartSequence(TweenWireAnimE());

    /// <summary>Grow to 1.3 over 0.2 s and back over 0.2 s.</summary>
    public IEnumerator<Wait> TweenWireAnimE()
    {
        Tween.ScaleTo(gameObject, new TweenArgs { scale = new Vector3(1.3f, 1.3f, 1.3f), time = 0.2f, islocal = true });
        yield return Wait.Seconds(0.2f);
        Tween.ScaleTo(gameObject, new TweenArgs { scale = Vector3.One, time = 0.2f, islocal = true });
    }
}
