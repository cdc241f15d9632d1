using System.Numerics;
using EyeClinic.Host.Objects;

namespace EyeClinic.Host.UI;

/// <summary>
/// A transform with a rectangle, for screen-space objects. Its pivot sits at the anchor point of the parent's
/// rectangle plus <see cref="anchoredPosition"/>; its size is <see cref="sizeDelta"/> plus the stretch between the
/// anchors. Changing the pivot keeps the pivot's position, so the rectangle moves around it. Units are canvas units.
/// </summary>
public sealed class RectTransform : Transform
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);
    public Vector2 pivot = new(0.5f, 0.5f);
    private float _z;

    /// <summary>Set by a canvas on its own object: the canvas decides its own place and size from the screen.</summary>
    internal Canvas? OwnCanvas;

    public override Vector3 localPosition
    {
        get
        {
            if (OwnCanvas != null && OwnCanvas.IsRoot) return OwnCanvas.RootPosition;
            var a = AnchorReference();
            return new Vector3(a.X + anchoredPosition.X, a.Y + anchoredPosition.Y, _z);
        }
        set
        {
            var a = AnchorReference();
            anchoredPosition = new Vector2(value.X - a.X, value.Y - a.Y);
            _z = value.Z;
            Version++;
        }
    }

    /// <summary>The rectangle's size in canvas units.</summary>
    public Vector2 size
    {
        get
        {
            if (OwnCanvas != null && OwnCanvas.IsRoot) return OwnCanvas.CanvasSize;
            return sizeDelta + ParentSize() * (anchorMax - anchorMin);
        }
    }

    /// <summary>The rectangle relative to the pivot: (x, y) is the bottom-left corner, then width and height.</summary>
    public (float x, float y, float width, float height) rect
    {
        get
        {
            var s = size;
            return (-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Sets the size along one axis (0 = x, 1 = y) while keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float value)
    {
        var stretch = ParentSize() * (anchorMax - anchorMin);
        if (axis == 0) sizeDelta.X = value - stretch.X; else sizeDelta.Y = value - stretch.Y;
        Version++;
    }

    private Vector2 ParentSize() => parent is RectTransform p ? p.size : Vector2.Zero;

    private Vector2 AnchorReference()
    {
        if (parent is not RectTransform p) return Vector2.Zero;
        var ps = p.size;
        var min = new Vector2(-p.pivot.X * ps.X, -p.pivot.Y * ps.Y);
        var anchor = anchorMin + (anchorMax - anchorMin) * pivot;
        return min + ps * anchor;
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = rect;
        var m = localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.x, r.y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.x, r.y + r.height, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.x + r.width, r.y + r.height, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.x + r.width, r.y, 0), m);
    }

    /// <summary>The centre of the rectangle in world space.</summary>
    public Vector3 WorldCenter
    {
        get
        {
            var r = rect;
            return TransformPoint(new Vector3(r.x + r.width / 2, r.y + r.height / 2, 0));
        }
    }

    /// <summary>True if a world point, seen along z, lies inside the rectangle; a rectangle scaled to nothing contains no point.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        // tested on the world corners rather than through the inverse matrix, which a zero scale (even z alone) has not
        Span<Vector3> c = stackalloc Vector3[4];
        GetWorldCorners(c);
        var o = new Vector2(c[0].X, c[0].Y);
        var u = new Vector2(c[3].X, c[3].Y) - o;
        var v = new Vector2(c[1].X, c[1].Y) - o;
        float det = u.X * v.Y - u.Y * v.X;
        if (MathF.Abs(det) < 1e-12f) return false;
        var p = world - o;
        float a = (p.X * v.Y - p.Y * v.X) / det;
        float b = (u.X * p.Y - u.Y * p.X) / det;
        const float eps = 1e-5f;
        return a >= -eps && a <= 1 + eps && b >= -eps && b <= 1 + eps;
    }

    /// <summary>Sets anchors, pivot and size so the rectangle fills its parent.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero; anchorMax = Vector2.One; sizeDelta = Vector2.Zero; anchoredPosition = Vector2.Zero;
        Version++;
    }
}
