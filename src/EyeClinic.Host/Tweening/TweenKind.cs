namespace EyeClinic.Host.Tweening;

/// <summary>What a tween changes.</summary>
public enum TweenKind { Move, Scale, Rotate, Fade }

/// <summary>How a tween's target is read: an end value, an amount to add (by; for scale a factor), or an amount to add (add).</summary>
public enum TweenForm { To, By, Add }
