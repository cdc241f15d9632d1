using System.Numerics;

namespace EyeClinic.Host.Physics2D;

/// <summary>A circle of radius (local units) around the object's position plus offset; scaled by the larger of x and y.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    internal override Shape WorldShape()
    {
        var w = Vector3.Transform(new Vector3(offset, 0), transform.localToWorldMatrix);
        var ls = transform.lossyScale;
        return Shape.Circle(new Vector2(w.X, w.Y), radius * MathF.Max(MathF.Abs(ls.X), MathF.Abs(ls.Y)));
    }
}
