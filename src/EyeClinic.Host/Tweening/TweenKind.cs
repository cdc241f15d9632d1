namespace EyeClinic.Host.Tweening;

/// <summary>What a tween changes: position, local scale, z rotation or alpha.</summary>
public enum TweenKind { Move, Scale, Rotate, Fade }
