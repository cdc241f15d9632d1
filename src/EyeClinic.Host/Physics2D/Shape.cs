using System.Numerics;

namespace EyeClinic.Host.Physics2D;

/// <summary>A world-space shape: a convex quadrilateral or a circle. Overlap by separating axes.</summary>
internal struct Shape
{
    private Vector2 _c0, _c1, _c2, _c3;
    public bool IsCircle;
    public Vector2 CircleCenter;
    public float Radius;

    public static Shape Circle(Vector2 c, float r) => new() { IsCircle = true, CircleCenter = c, Radius = r };

    public void SetCorner(int i, Vector2 p)
    {
        switch (i) { case 0: _c0 = p; break; case 1: _c1 = p; break; case 2: _c2 = p; break; default: _c3 = p; break; }
    }

    public readonly Vector2 Corner(int i) => i switch { 0 => _c0, 1 => _c1, 2 => _c2, _ => _c3 };

    public readonly Vector2 Center => IsCircle ? CircleCenter : (_c0 + _c1 + _c2 + _c3) / 4;

    /// <summary>
    /// A shape scaled or sized to nothing (a zero scale on x or y, a zero size or radius): it contains no point
    /// and overlaps nothing, instead of passing every test for want of an edge to separate on.
    /// </summary>
    public readonly bool IsEmpty
    {
        get
        {
            if (IsCircle) return !(Radius > 0);
            float twiceArea = 0;
            for (int i = 0; i < 4; i++)
            {
                var a = Corner(i); var b = Corner((i + 1) % 4);
                twiceArea += a.X * b.Y - b.X * a.Y;
            }
            return !(MathF.Abs(twiceArea) > 1e-12f);
        }
    }

    public readonly bool Contains(Vector2 p) => !IsEmpty && ContainsNonEmpty(p);

    private readonly bool ContainsNonEmpty(Vector2 p)
    {
        if (IsCircle) return Vector2.DistanceSquared(p, CircleCenter) <= Radius * Radius;
        // inside when p is on the same side of all four edges
        float sign = 0;
        for (int i = 0; i < 4; i++)
        {
            var a = Corner(i); var b = Corner((i + 1) % 4);
            float cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            if (cross == 0) continue;
            if (float.IsNaN(cross)) return false; // a point or corner that is not a number lies nowhere
            if (sign == 0) sign = MathF.Sign(cross);
            else if (MathF.Sign(cross) != sign) return false;
        }
        return true;
    }

    public static bool Overlap(in Shape a, in Shape b) => !a.IsEmpty && !b.IsEmpty && OverlapNonEmpty(a, b);

    /// <summary>As <see cref="Overlap"/>, for two shapes known not to be empty.</summary>
    public static bool OverlapNonEmpty(in Shape a, in Shape b)
    {
        if (a.IsCircle && b.IsCircle)
        {
            float r = a.Radius + b.Radius;
            return Vector2.DistanceSquared(a.CircleCenter, b.CircleCenter) <= r * r;
        }
        if (a.IsCircle) return PolyCircle(b, a);
        if (b.IsCircle) return PolyCircle(a, b);
        return !Separated(a, b) && !Separated(b, a);
    }

    private static bool Separated(in Shape a, in Shape b)
    {
        for (int i = 0; i < 4; i++)
        {
            var e = a.Corner((i + 1) % 4) - a.Corner(i);
            var axis = new Vector2(-e.Y, e.X);
            if (axis == Vector2.Zero) continue;
            Project(a, axis, out float amin, out float amax);
            Project(b, axis, out float bmin, out float bmax);
            if (amax < bmin || bmax < amin) return true;
        }
        return false;
    }

    private static void Project(in Shape s, Vector2 axis, out float min, out float max)
    {
        // one by one, as the first of equal values (and a NaN that no comparison passes) decide the result
        min = max = Vector2.Dot(s._c0, axis);
        float d = Vector2.Dot(s._c1, axis);
        min = d < min ? d : min; max = d > max ? d : max;
        d = Vector2.Dot(s._c2, axis);
        min = d < min ? d : min; max = d > max ? d : max;
        d = Vector2.Dot(s._c3, axis);
        min = d < min ? d : min; max = d > max ? d : max;
    }

    private static bool PolyCircle(in Shape poly, in Shape circle)
    {
        if (poly.ContainsNonEmpty(circle.CircleCenter)) return true;
        float r2 = circle.Radius * circle.Radius;
        for (int i = 0; i < 4; i++)
        {
            var a = poly.Corner(i); var b = poly.Corner((i + 1) % 4);
            var ab = b - a;
            float len2 = ab.LengthSquared();
            float t = len2 == 0 ? 0 : Math.Clamp(Vector2.Dot(circle.CircleCenter - a, ab) / len2, 0, 1);
            if (Vector2.DistanceSquared(a + ab * t, circle.CircleCenter) <= r2) return true;
        }
        return false;
    }
}
