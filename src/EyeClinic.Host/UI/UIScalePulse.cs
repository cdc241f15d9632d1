using System.Numerics;

namespace EyeClinic.Host.UI;

/// <summary>
/// A scale pulse of the object's local scale between <see cref="from"/> and <see cref="to"/>, by default back and
/// forth without end (one way takes <see cref="UIAnimation.duration"/>), in real time. Switching it off leaves
/// the scale where the pulse was.
/// </summary>
public sealed class UIScalePulse : UIAnimation
{
    public Vector3 from = Vector3.One;
    public Vector3 to = new(1.1f, 1.1f, 1f);

    public UIScalePulse()
    {
        style = UIAnimationStyle.PingPong;
        duration = 0.5f;
    }

    protected override void Apply(float t) => transform.localScale = Vector3.Lerp(from, to, t);
}
