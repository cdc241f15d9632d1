/*
 * Sends the offset rectangle's four corners through the object's world matrix, so the resulting
 * quadrilateral follows rotation, scale and parents.
 */
using System.Numerics;

namespace EyeClinic.Host.Physics2D;

/// <summary>A rectangle of size (local units) around the object's position plus offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    internal override Shape WorldShape()
    {
        var m = transform.localToWorldMatrix;
        var h = size / 2;
        // Corners must run round the rectangle: Shape joins each index to the next as an edge, and
        // a crossed order would break its area and side tests.
        Span<Vector2> local = stackalloc Vector2[4]
        {
            new(offset.X - h.X, offset.Y - h.Y), new(offset.X + h.X, offset.Y - h.Y),
            new(offset.X + h.X, offset.Y + h.Y), new(offset.X - h.X, offset.Y + h.Y),
        };
        var s = new Shape();
        for (int i = 0; i < 4; i++)
        {
            var w = Vector3.Transform(new Vector3(local[i], 0), m);
            s.SetCorner(i, new Vector2(w.X, w.Y));
        }
        return s;
    }
}
