using System.Numerics;
using EyeClinic.Host.Resources;

namespace EyeClinic.Host.Drawing;

/// <summary>
/// The keyframes a clip gives one object: its own object (path "") or a descendant by a path of names
/// ("Blade/Tip"). Positions, rotations and scales are local and blend linearly between keyframes; a sprite
/// holds from its keyframe to the next. Only the values that have keyframes are touched.
/// </summary>
public sealed class AnimationTrack
{
    internal AnimationTrack(string path) { this.path = path; }

    /// <summary>Path of names from the animated object; "" is the object itself.</summary>
    public string path { get; }

    /// <summary>Local position keys, in time order.</summary>
    public List<AnimationKeyframe<Vector3>> localPosition { get; } = new();
    /// <summary>Local z rotation in degrees.</summary>
    public List<AnimationKeyframe<float>> localRotation { get; } = new();
    /// <summary>Local scale keys, in time order.</summary>
    public List<AnimationKeyframe<Vector3>> localScale { get; } = new();
    /// <summary>Shown by the object's sprite renderer, or else its image.</summary>
    public List<AnimationKeyframe<Sprite>> sprite { get; } = new();

    /// <summary>Adds a local position keyframe (kept in time order).</summary>
    public AnimationTrack Position(float time, Vector3 value) { Insert(localPosition, new(time, value)); return this; }

    /// <summary>Adds a local z rotation keyframe in degrees.</summary>
    public AnimationTrack Rotation(float time, float degrees) { Insert(localRotation, new(time, degrees)); return this; }

    /// <summary>Adds a local scale keyframe.</summary>
    public AnimationTrack Scale(float time, Vector3 value) { Insert(localScale, new(time, value)); return this; }

    /// <summary>Adds a sprite keyframe.</summary>
    public AnimationTrack Sprite(float time, Sprite value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Insert(sprite, new(time, value));
        return this;
    }

    /// <summary>The time of the last keyframe of any value.</summary>
    public float LastKeyTime
    {
        get
        {
            float t = 0;
            if (localPosition.Count > 0) t = Math.Max(t, localPosition[^1].time);
            if (localRotation.Count > 0) t = Math.Max(t, localRotation[^1].time);
            if (localScale.Count > 0) t = Math.Max(t, localScale[^1].time);
            if (sprite.Count > 0) t = Math.Max(t, sprite[^1].time);
            return t;
        }
    }

    private static void Insert<T>(List<AnimationKeyframe<T>> keys, AnimationKeyframe<T> key)
    {
        if (!float.IsFinite(key.time) || key.time < 0)
            throw new ArgumentOutOfRangeException(nameof(key), $"keyframe time {key.time} must be a number of seconds from 0 up");
        int i = keys.Count;
        while (i > 0 && keys[i - 1].time > key.time) i--;
        keys.Insert(i, key);
    }

    /// <summary>The value at time t: the first before the first key, the last after the last, linear between.</summary>
    internal static Vector3 Sample(List<AnimationKeyframe<Vector3>> keys, float t)
    {
        int i = After(keys, t);
        if (i == 0) return keys[0].value;
        if (i == keys.Count) return keys[^1].value;
        var a = keys[i - 1]; var b = keys[i];
        return Vector3.Lerp(a.value, b.value, (t - a.time) / (b.time - a.time));
    }

    /// <summary>The value at time t, linear between keys.</summary>
    internal static float Sample(List<AnimationKeyframe<float>> keys, float t)
    {
        int i = After(keys, t);
        if (i == 0) return keys[0].value;
        if (i == keys.Count) return keys[^1].value;
        var a = keys[i - 1]; var b = keys[i];
        return a.value + (b.value - a.value) * ((t - a.time) / (b.time - a.time));
    }

    /// <summary>The sprite of the last key at or before t (the first before it).</summary>
    internal static Sprite SampleStep(List<AnimationKeyframe<Sprite>> keys, float t)
    {
        int i = After(keys, t);
        return keys[Math.Max(0, i - 1)].value;
    }

    // index of the first key later than t
    private static int After<T>(List<AnimationKeyframe<T>> keys, float t)
    {
        int i = 0;
        while (i < keys.Count && keys[i].time <= t) i++;
        return i;
    }
}
