using System.Numerics;

namespace EyeClinic.Host.UI;

/// <summary>
/// A linear move of the object's local position from <see cref="from"/> to <see cref="to"/>, by default once and
/// in real time, reporting through <see cref="UIAnimation.onFinished"/> when it has arrived. Removing the
/// component stops it where it is.
/// </summary>
public sealed class UIPositionAnimation : UIAnimation
{
    /// <summary>Local position at the start.</summary>
    public Vector3 from;
    /// <summary>Local position at the end.</summary>
    public Vector3 to;

    /// <summary>Sets the move and restarts it: from, to, duration and delay in real seconds.</summary>
    public UIPositionAnimation Play(Vector3 from, Vector3 to, float duration, float delay = 0f)
    {
        this.from = from; this.to = to; this.duration = duration; startDelay = delay;
        Play();
        return this;
    }

    protected override void Apply(float t) => transform.localPosition = Vector3.Lerp(from, to, t);
}
