namespace EyeClinic.Host.UI;

/// <summary>
/// A turn of the object's local z rotation from <see cref="from"/> to <see cref="to"/> degrees. By default it
/// loops a full turn a second, a steady rotation; with <see cref="UIAnimationStyle.PingPong"/> it swings between
/// the two angles. Switching it off stops it where it is.
/// </summary>
public sealed class UIRotationAnimation : UIAnimation
{
    /// <summary>Start angle in degrees.</summary>
    public float from;
    /// <summary>End angle in degrees; positive turns anticlockwise.</summary>
    public float to = 360f;

    /// <summary>A full anticlockwise turn each second.</summary>
    public UIRotationAnimation()
    {
        style = UIAnimationStyle.Loop;
    }

    protected override void Apply(float t) => transform.localRotation = from + (to - from) * t;
}
