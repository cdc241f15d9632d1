using System.Numerics;

namespace EyeClinic.Host.Objects;

/// <summary>
/// Position, z rotation (degrees) and scale of an object, local to its parent, with the world values derived
/// through the parent chain. Children are kept in sibling order; the last sibling draws on top.
/// </summary>
public class Transform : Component
{
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    internal Transform? _parent;
    internal List<Transform> _children = new();

    /// <summary>Raised after the transform or one of its parents moved, turned or scaled (for caches such as colliders).</summary>
    internal int Version;

    /// <summary>Position relative to the parent (world position for a root).</summary>
    public virtual Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; Version++; }
    }

    /// <summary>Z rotation in degrees relative to the parent.</summary>
    public float localRotation
    {
        get => _localRotation;
        set { _localRotation = value; Version++; }
    }

    /// <summary>Euler angles with only z used; kept for code that speaks of x, y and z.</summary>
    public Vector3 localEulerAngles
    {
        get => new(0, 0, _localRotation);
        set => localRotation = value.Z;
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; Version++; }
    }

    public Transform? parent => _parent;

    /// <summary>Number of direct children.</summary>
    public int childCount => _children.Count;

    /// <summary>The direct child at index i in sibling order.</summary>
    public Transform GetChild(int i) => _children[i];

    /// <summary>The direct children, in sibling order. Do not change the hierarchy while looping over it.</summary>
    public ListView<Transform> children => new(_children);

    /// <summary>Index among the parent's children (or among the roots).</summary>
    public int GetSiblingIndex() => _parent != null ? _parent._children.IndexOf(this) : Host.Roots.IndexOf(gameObject);

    /// <summary>The matrix from local space to world space (row vectors, as System.Numerics uses them).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            var m = LocalMatrix();
            for (var p = _parent; p != null; p = p._parent) m *= p.LocalMatrix();
            return m;
        }
    }

    /// <summary>The matrix from world space to this transform's local space.</summary>
    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    internal Matrix4x4 LocalMatrix() =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateRotationZ(_localRotation * (MathF.PI / 180f)) * Matrix4x4.CreateTranslation(localPosition);

    private Matrix4x4 ParentMatrix() => _parent?.localToWorldMatrix ?? Matrix4x4.Identity;

    /// <summary>World position.</summary>
    public Vector3 position
    {
        get => _parent == null ? localPosition : Vector3.Transform(localPosition, _parent.localToWorldMatrix);
        set
        {
            if (_parent == null) { localPosition = value; return; }
            // under a parent scaled to nothing every world point maps to the same place: keep the local position
            if (!Matrix4x4.Invert(_parent.localToWorldMatrix, out var inv)) return;
            var local = Vector3.Transform(value, inv);
            if (float.IsFinite(local.X) && float.IsFinite(local.Y) && float.IsFinite(local.Z)) localPosition = local;
        }
    }

    /// <summary>World z rotation in degrees.</summary>
    public float rotation
    {
        get
        {
            float r = _localRotation;
            for (var p = _parent; p != null; p = p._parent) r += p._localRotation;
            return r;
        }
        set => localRotation = value - (_parent?.rotation ?? 0f);
    }

    /// <summary>World euler angles (z only).</summary>
    public Vector3 eulerAngles
    {
        get => new(0, 0, rotation);
        set => rotation = value.Z;
    }

    /// <summary>World scale as the product of the scales up the chain.</summary>
    public Vector3 lossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = _parent; p != null; p = p._parent) s *= p._localScale;
            return s;
        }
    }

    /// <summary>A point from this transform's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);

    /// <summary>A world point into this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, worldToLocalMatrix);

    /// <summary>
    /// Moves this transform under a new parent (null: a root). With keepWorld the world position,
    /// rotation and scale stay as they were; otherwise the local values are kept.
    /// </summary>
    public void SetParent(Transform? newParent, bool keepWorld = true)
    {
        if (newParent == _parent) return;
        for (var p = newParent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException("a transform cannot become its own descendant");
        bool wasActive = gameObject.activeInHierarchy;
        Vector3 wp = position; float wr = rotation; Vector3 ws = lossyScale;
        if (_parent != null) _parent._children.Remove(this); else Host.RemoveRoot(gameObject);
        _parent = newParent;
        if (newParent != null) newParent._children.Add(this); else Host.AddRoot(gameObject);
        if (keepWorld)
        {
            var ps = newParent?.lossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
            rotation = wr;
            position = wp;
        }
        OnParentChanged();
        Version++;
        gameObject.HierarchyActiveMayHaveChanged(wasActive);
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>Called after the parent changed (rectangles re-read their parent's size).</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Makes this the last child of its parent, so it draws over its siblings.</summary>
    public void SetAsLastSibling()
    {
        if (_parent == null) { Host.RemoveRoot(gameObject); Host.AddRoot(gameObject); return; }
        _parent._children.Remove(this);
        _parent._children.Add(this);
    }

    /// <summary>Makes this the first child of its parent.</summary>
    public void SetAsFirstSibling()
    {
        if (_parent == null) return;
        _parent._children.Remove(this);
        _parent._children.Insert(0, this);
    }

    /// <summary>Moves this transform to index among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent == null) return;
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    /// <summary>A descendant by a path of names separated by '/', e.g. "Panel/Button"; null if none.</summary>
    public Transform? Find(string path)
    {
        Transform? cur = this;
        foreach (var part in path.Split('/'))
        {
            if (cur == null) return null;
            Transform? next = null;
            foreach (var c in cur._children) if (c.gameObject.name == part) { next = c; break; }
            cur = next;
        }
        return cur;
    }

    /// <summary>True if this transform is t or lies under it.</summary>
    public bool IsChildOf(Transform t)
    {
        for (Transform? p = this; p != null; p = p._parent) if (p == t) return true;
        return false;
    }

    /// <summary>Moves in world space by delta.</summary>
    public void Translate(Vector3 delta) => position += delta;

    protected internal override void OnCloned()
    {
        _children = new List<Transform>();
        _parent = null;
    }

    internal void CopyLocalFrom(Transform src)
    {
        _localPosition = src._localPosition; _localRotation = src._localRotation; _localScale = src._localScale;
    }
}
