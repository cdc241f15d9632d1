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
    // most transforms never have a child: they share one empty list until the first comes
    internal ChildList _children = ChildList.None;

    /// <summary>Place in the list that holds this transform (its parent's children, or the roots); -1 in none.</summary>
    internal int _slot = -1;

    /// <summary>Raised whenever the transform's own values, its parent or (for rectangles) its layout changed.</summary>
    internal int Version;

    // The world values, derived through the parents once and kept until something above or here changes.
    // Invariant: every descendant of a stale transform is stale too, so marking stops at the first stale one
    // it meets, and a clean transform's whole parent chain is clean.
    private bool _stale = true;
    private bool _inverseKnown;
    private Matrix4x4 _world;
    // the inverse only for the few transforms asked for it (pointer hits), so the others are smaller
    private Inverse? _inverse;

    /// <summary>Position relative to the parent (world position for a root).</summary>
    public virtual Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; Changed(); }
    }

    /// <summary>Z rotation in degrees relative to the parent.</summary>
    public float localRotation
    {
        get => _localRotation;
        set { _localRotation = value; Changed(); }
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
        set { _localScale = value; Changed(); }
    }

    public Transform? parent => _parent;

    /// <summary>Number of direct children.</summary>
    public int childCount => _children.Count;

    /// <summary>The direct child at index i in sibling order.</summary>
    public Transform GetChild(int i) => _children[i];

    /// <summary>The direct children, in sibling order. Do not change the hierarchy while looping over it.</summary>
    public ListView<Transform> children => new(_children);

    /// <summary>Index among the parent's children (or among the roots).</summary>
    public int GetSiblingIndex() => _parent != null ? _parent._children.IndexOf(this) : Host.RootIndex(gameObject);

    /// <summary>The matrix from local space to world space (row vectors, as System.Numerics uses them).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_stale) Refresh();
            return _world;
        }
    }

    /// <summary>The matrix from world space to this transform's local space (identity when a zero scale makes it singular).</summary>
    public Matrix4x4 worldToLocalMatrix => TryWorldToLocal(out var inv) ? inv : Matrix4x4.Identity;

    private bool TryWorldToLocal(out Matrix4x4 inverse)
    {
        if (_stale) Refresh();
        if (!_inverseKnown)
        {
            _inverse ??= new Inverse();
            _inverse.Invertible = Matrix4x4.Invert(_world, out _inverse.Matrix);
            _inverseKnown = true;
        }
        inverse = _inverse!.Matrix;
        return _inverse.Invertible;
    }

    private Matrix4x4 LocalMatrix() =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateRotationZ(_localRotation * (MathF.PI / 180f)) * Matrix4x4.CreateTranslation(MatrixPosition());

    /// <summary>The local position the matrix is made from, read while the values are worked out (a rectangle's laid-out one).</summary>
    private protected virtual Vector3 MatrixPosition() => _localPosition;

    /// <summary>Own values changed: a new version, and the world values here and below are worked out again when next read.</summary>
    internal void Changed()
    {
        Version++;
        MarkStale();
    }

    private void MarkStale()
    {
        if (_stale) return;
        _stale = true;
        _inverseKnown = false;
        if (this is UI.RectTransform) Host.UiChanged();
        var kids = _children;
        for (int i = 0; i < kids.Count; i++) kids[i].MarkStale();
    }

    /// <summary>True while the world values kept here are up to date (for tests of the cache).</summary>
    internal bool IsFresh => !_stale;

    // Parents first: a stale transform's chain of stale parents is refreshed from the top down.
    private void Refresh()
    {
        if (_parent is { _stale: true } p) p.Refresh();
        Compute();
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private void Compute()
    {
        // a rectangle lays itself out in its parent's (now fresh) rectangle before its matrix is made
        RefreshLayout();
        var local = LocalMatrix();
        if (_parent == null)
        {
            _world = local;
        }
        else
        {
            _world = local * _parent._world;
        }
        _inverseKnown = false;
        _stale = false;
    }

    /// <summary>Called while the world values are worked out again, the parent's being fresh (rectangles redo their layout).</summary>
    private protected virtual void RefreshLayout() { }

    /// <summary>Brings the kept values up to date, for subclasses that keep layout beside them.</summary>
    private protected void EnsureFresh()
    {
        if (_stale) Refresh();
    }

    /// <summary>World position.</summary>
    public Vector3 position
    {
        get => _parent == null ? localPosition : Vector3.Transform(localPosition, _parent.localToWorldMatrix);
        set
        {
            if (_parent == null) { localPosition = value; return; }
            // under a parent scaled to nothing every world point maps to the same place: keep the local position
            if (!_parent.TryWorldToLocal(out var inv)) return;
            var local = Vector3.Transform(value, inv);
            if (float.IsFinite(local.X) && float.IsFinite(local.Y) && float.IsFinite(local.Z)) localPosition = local;
        }
    }

    // The world rotation and scale are summed and multiplied up the chain when asked for, not kept: a few
    // steps up a shallow tree, and every transform of a crowd is that much smaller.

    /// <summary>World z rotation in degrees: the local rotations up the chain added.</summary>
    public float rotation
    {
        get => _parent == null ? _localRotation : _localRotation + _parent.rotation;
        set => localRotation = value - (_parent?.rotation ?? 0f);
    }

    /// <summary>World euler angles (z only).</summary>
    public Vector3 eulerAngles
    {
        get => new(0, 0, rotation);
        set => rotation = value.Z;
    }

    /// <summary>World scale as the product of the scales up the chain.</summary>
    public Vector3 lossyScale => _parent == null ? _localScale : _localScale * _parent.lossyScale;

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
        if (newParent != null) newParent.Kids.Add(this); else Host.AddRoot(gameObject);
        Host.UiChanged();
        if (keepWorld)
        {
            var ps = newParent?.lossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
            rotation = wr;
            position = wp;
        }
        OnParentChanged();
        Changed();
        gameObject.HierarchyActiveMayHaveChanged(wasActive);
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>Called after the parent changed (rectangles re-read their parent's size).</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Makes this the last child of its parent, so it draws over its siblings.</summary>
    public void SetAsLastSibling()
    {
        Host.UiChanged();
        if (_parent == null) { Host.RemoveRoot(gameObject); Host.AddRoot(gameObject); return; }
        _parent._children.Remove(this);
        _parent.Kids.Add(this);
    }

    /// <summary>Makes this the first child of its parent.</summary>
    public void SetAsFirstSibling()
    {
        Host.UiChanged();
        if (_parent == null) return;
        _parent._children.Remove(this);
        _parent.Kids.Insert(0, this);
    }

    /// <summary>Moves this transform to index among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        Host.UiChanged();
        if (_parent == null) return;
        _parent._children.Remove(this);
        _parent.Kids.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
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

    private sealed class Inverse
    {
        public Matrix4x4 Matrix;
        public bool Invertible;
    }

    /// <summary>The children for adding to: a list of this transform's own from the first child on.</summary>
    internal ChildList Kids => ReferenceEquals(_children, ChildList.None) ? _children = new ChildList() : _children;

    protected internal override void OnCloned()
    {
        _children = ChildList.None;
        _inverse = null;
        _parent = null;
        _slot = -1;
        _stale = true;
        _inverseKnown = false;
    }

    internal void CopyLocalFrom(Transform src)
    {
        _localPosition = src._localPosition; _localRotation = src._localRotation; _localScale = src._localScale;
        Changed();
    }

    /// <summary>Called by the host when it hangs a new transform under a parent.</summary>
    internal void AttachedUnder(Transform parent)
    {
        _parent = parent;
        parent.Kids.Add(this);
        Changed();
    }
}
