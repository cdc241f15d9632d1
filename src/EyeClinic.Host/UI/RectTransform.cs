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
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private float _z;
    private Canvas? _ownCanvas;

    // Laid out with the world values: worked out again only after this rectangle or one above it changed.
    private Vector2 _size;
    private Vector3 _layoutPosition;

    /// <summary>The lower-left anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 anchorMin { get => _anchorMin; set { _anchorMin = value; Changed(); } }

    /// <summary>The upper-right anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 anchorMax { get => _anchorMax; set { _anchorMax = value; Changed(); } }

    /// <summary>The pivot's offset from its anchor point.</summary>
    public Vector2 anchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; Changed(); } }

    /// <summary>The size beyond what the stretch between the anchors gives.</summary>
    public Vector2 sizeDelta { get => _sizeDelta; set { _sizeDelta = value; Changed(); } }

    /// <summary>The point the rectangle turns and scales about, as fractions of its own size from the bottom-left.</summary>
    public Vector2 pivot { get => _pivot; set { _pivot = value; Changed(); } }

    /// <summary>Set by a canvas on its own object: the canvas decides its own place and size from the screen.</summary>
    internal Canvas? OwnCanvas
    {
        get => _ownCanvas;
        set { _ownCanvas = value; Changed(); }
    }

    public override Vector3 localPosition
    {
        get
        {
            EnsureFresh();
            return _layoutPosition;
        }
        set
        {
            var a = AnchorReference();
            _anchoredPosition = new Vector2(value.X - a.X, value.Y - a.Y);
            _z = value.Z;
            Changed();
        }
    }

    /// <summary>The rectangle's size in canvas units.</summary>
    public Vector2 size
    {
        get
        {
            EnsureFresh();
            return _size;
        }
    }

    /// <summary>The rectangle relative to the pivot: (x, y) is the bottom-left corner, then width and height.</summary>
    public (float x, float y, float width, float height) rect
    {
        get
        {
            var s = size;
            return (-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Sets the size along one axis (0 = x, 1 = y) while keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float value)
    {
        var stretch = ParentSize() * (_anchorMax - _anchorMin);
        var d = _sizeDelta;
        if (axis == 0) d.X = value - stretch.X; else d.Y = value - stretch.Y;
        sizeDelta = d;
    }

    private Vector2 ParentSize() => parent is RectTransform p ? p.size : Vector2.Zero;

    private Vector2 AnchorReference()
    {
        if (parent is not RectTransform p) return Vector2.Zero;
        return AnchorIn(p.size, p._pivot);
    }

    private Vector2 AnchorIn(Vector2 parentSize, Vector2 parentPivot)
    {
        var min = new Vector2(-parentPivot.X * parentSize.X, -parentPivot.Y * parentSize.Y);
        var anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return min + parentSize * anchor;
    }

    private protected override Vector3 MatrixPosition() => _layoutPosition;

    private protected override void RefreshLayout()
    {
        if (_ownCanvas != null && _ownCanvas.IsRoot)
        {
            _size = _ownCanvas.CanvasSize;
            _layoutPosition = _ownCanvas.RootPosition;
            return;
        }
        // the parent is fresh here, so its size is read as kept
        if (parent is RectTransform p)
        {
            var ps = p._size;
            _size = _sizeDelta + ps * (_anchorMax - _anchorMin);
            var a = AnchorIn(ps, p._pivot);
            _layoutPosition = new Vector3(a.X + _anchoredPosition.X, a.Y + _anchoredPosition.Y, _z);
        }
        else
        {
            _size = _sizeDelta;
            _layoutPosition = new Vector3(_anchoredPosition.X, _anchoredPosition.Y, _z);
        }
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
        _anchorMin = Vector2.Zero; _anchorMax = Vector2.One; _sizeDelta = Vector2.Zero; _anchoredPosition = Vector2.Zero;
        Changed();
    }
}
