namespace EyeClinic.Host.Drawing;

/// <summary>A value at a time (seconds from the start of its clip).</summary>
public readonly record struct AnimationKeyframe<T>(float time, T value);
