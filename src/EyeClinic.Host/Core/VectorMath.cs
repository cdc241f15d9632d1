using System.Numerics;

namespace EyeClinic.Host.Core;

/// <summary>Small vector helpers the game's rules rely on.</summary>
public static class VectorMath
{
    /// <summary>Two positions count as equal when they are closer than this.</summary>
    public const float EqualityEpsilon = 0.00001f;

    /// <summary>True when a and b are closer than 0.00001 units.</summary>
    public static bool Approximately(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < EqualityEpsilon * EqualityEpsilon;

    /// <summary>Moves current towards target by at most maxDelta, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var d = target - current;
        float len = d.Length();
        if (len <= maxDelta || len == 0f) return target;
        return current + d / len * maxDelta;
    }

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
    public static Vector3 WithZ(this Vector2 v, float z) => new(v.X, v.Y, z);
}
