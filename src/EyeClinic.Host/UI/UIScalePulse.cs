using System.Numerics;

namespace EyeClinic.Host.UI;

/// <summary>
/// A scale pulse of the object's local scale between <see cref="from"/> and <see cref="to"/>, by default back and
/// forth without end (one way takes <see cref="UIAnimation.duration"/>), in real time. Switching it off leaves
/// the scale where the pulse was.
/// </summary>
public sealed class UIScalePulse : UIAnimation
{
    /// <summary>Local scale at the rest end of the pulse.</summary>
    public Vector3 from = Vector3.One;
    /// <summary>Local scale at the swollen end of the pulse.</summary>
    public Vector3 to = new(1.1f, 1.1f, 1f);

    /// <summary>A pulse out and back each second.</summary>
    public UIScalePulse()
    {
        style = UIAnimationStyle.PingPong;
        duration = 0.5f;
    }

    protected override void Apply(float t) => transform.localScale = Vector3.Lerp(from, to, t);
}
