using System.Collections;

namespace EyeClinic.Host.Objects;

/// <summary>
/// A list in a fixed order whose members each know their place in it (an object belongs to one such list at a
/// time), so finding or removing a member costs no scan. A removal leaves a hole that the next read closes in one
/// pass, so removing many members (a destroyed crowd, objects moved away) is linear, and the order the others
/// keep is exactly as a plain list would keep it. Adding at the end keeps the holes where they are.
/// </summary>
internal abstract class PlacedList<T> : IReadOnlyList<T> where T : class
{
    private T?[] _items = Array.Empty<T?>(); // most objects never have a child
    private int _end;   // slots used, holes included
    private int _holes;
    private int _version;

    /// <summary>True for an empty list many owners share until they have a member of their own.</summary>
    protected virtual bool IsShared => false;

    /// <summary>The member's slot in the list that holds it, or -1.</summary>
    protected abstract int SlotOf(T item);
    protected abstract void SetSlot(T item, int slot);

    /// <summary>Members in order.</summary>
    public int Count
    {
        get
        {
            if (_holes > 0) Close();
            return _end;
        }
    }

    public T this[int index]
    {
        get
        {
            if (_holes > 0) Close();
            if ((uint)index >= (uint)_end) throw new ArgumentOutOfRangeException(nameof(index));
            return _items[index]!;
        }
    }

    /// <summary>Adds item at the end.</summary>
    public void Add(T item)
    {
        if (IsShared) throw new InvalidOperationException("the shared empty list takes no members");
        if (_end == _items.Length)
        {
            if (_holes > 0) Close();
            if (_end == _items.Length) Array.Resize(ref _items, Math.Max(4, _items.Length * 2));
        }
        _items[_end] = item;
        SetSlot(item, _end);
        _end++;
        _version++;
    }

    /// <summary>Room for count members in all, so that adding them makes no bigger array on the way.</summary>
    public void Reserve(int count)
    {
        if (IsShared) throw new InvalidOperationException("the shared empty list takes no members");
        if (count > _items.Length) Array.Resize(ref _items, count);
    }

    /// <summary>True when item is a member of this list.</summary>
    public bool Contains(T item)
    {
        int s = SlotOf(item);
        return s >= 0 && s < _end && ReferenceEquals(_items[s], item);
    }

    /// <summary>Takes item out, keeping the others' order; false when it is not here.</summary>
    public bool Remove(T item)
    {
        if (!Contains(item)) return false;
        _items[SlotOf(item)] = null;
        SetSlot(item, -1);
        _holes++;
        _version++;
        return true;
    }

    /// <summary>The member's index in order, or -1.</summary>
    public int IndexOf(T item)
    {
        if (!Contains(item)) return -1;
        if (_holes > 0) Close();
        return SlotOf(item);
    }

    /// <summary>Puts item at index, the members from there on moving one place up.</summary>
    public void Insert(int index, T item)
    {
        if (IsShared) throw new InvalidOperationException("the shared empty list takes no members");
        if (_holes > 0) Close();
        if ((uint)index > (uint)_end) throw new ArgumentOutOfRangeException(nameof(index));
        if (_end == _items.Length) Array.Resize(ref _items, Math.Max(4, _items.Length * 2));
        Array.Copy(_items, index, _items, index + 1, _end - index);
        _end++;
        _items[index] = item;
        for (int i = index; i < _end; i++) SetSlot(_items[i]!, i);
        _version++;
    }

    /// <summary>Appends the members, in order, to into.</summary>
    public void CopyTo(List<T> into)
    {
        if (_holes > 0) Close();
        for (int i = 0; i < _end; i++) into.Add(_items[i]!);
    }

    /// <summary>Takes every member out.</summary>
    public void Clear()
    {
        if (IsShared) return;
        for (int i = 0; i < _end; i++) if (_items[i] is { } item) SetSlot(item, -1);
        Array.Clear(_items, 0, _end);
        _end = 0;
        _holes = 0;
        _version++;
    }

    // one pass: the members move down over the holes, in order, and learn their new slots
    private void Close()
    {
        int to = 0;
        for (int from = 0; from < _end; from++)
        {
            var item = _items[from];
            if (item == null) continue;
            if (to != from) { _items[to] = item; SetSlot(item, to); }
            to++;
        }
        Array.Clear(_items, to, _end - to);
        _end = to;
        _holes = 0;
    }

    public Enumerator GetEnumerator() => new(this);
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the members in order; changing the list meanwhile throws, as a plain list's does.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly PlacedList<T> _list;
        private readonly int _version;
        private int _index;

        internal Enumerator(PlacedList<T> list)
        {
            if (list._holes > 0) list.Close();
            _list = list;
            _version = list._version;
            _index = -1;
            Current = null!;
        }

        public T Current { get; private set; }
        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_list._version != _version) throw new InvalidOperationException("the list changed while it was walked");
            if (++_index >= _list._end) return false;
            Current = _list._items[_index]!;
            return true;
        }

        public void Reset() => throw new NotSupportedException();
        public void Dispose() { }
    }
}

/// <summary>A transform's children, in sibling order.</summary>
internal sealed class ChildList : PlacedList<Transform>
{
    /// <summary>The children of every transform that has none yet (read only).</summary>
    public static readonly ChildList None = new(shared: true);

    private readonly bool _shared;

    public ChildList() { }
    private ChildList(bool shared) { _shared = shared; }

    protected override bool IsShared => _shared;
    protected override int SlotOf(Transform item) => item._slot;
    protected override void SetSlot(Transform item, int slot) => item._slot = slot;
}

/// <summary>The host's root objects, in hierarchy order (a root's transform keeps its slot, as a child's does).</summary>
internal sealed class RootList : PlacedList<GameObject>
{
    protected override int SlotOf(GameObject item) => item.transform._slot;
    protected override void SetSlot(GameObject item, int slot) => item.transform._slot = slot;
}
