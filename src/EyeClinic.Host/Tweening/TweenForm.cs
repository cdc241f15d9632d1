namespace EyeClinic.Host.Tweening;

/// <summary>
/// How a tween's target is read: an end value (to), an amount to add (by; for scale a factor), or an amount to
/// add (add). Forms matter to the conflict rule: only tweens of the same kind and form conflict.
/// </summary>
public enum TweenForm { To, By, Add }
