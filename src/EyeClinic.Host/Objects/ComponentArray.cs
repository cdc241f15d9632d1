namespace EyeClinic.Host.Objects;

/// <summary>
/// An object's components, the transform first, kept in the object itself (an array and a count, no list
/// object of their own): a crowd of objects is that much smaller for the collector to move and the caches to
/// hold. Always used as the object's field, never copied to be changed.
/// </summary>
internal struct ComponentArray
{
    private Component[] _items;
    private int _count;

    /// <summary>Room for the transform and one more, the most objects ever have.</summary>
    public ComponentArray(Transform transform, int capacity = 2)
    {
        _items = new Component[Math.Max(1, capacity)];
        _items[0] = transform;
        _count = 1;
    }

    public readonly int Count => _count;

    public readonly Component this[int index] =>
        (uint)index < (uint)_count ? _items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(Component c)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_count++] = c;
    }

    /// <summary>Takes c out, the later ones moving up a place; false when it is not here.</summary>
    public bool Remove(Component c)
    {
        int i = Array.IndexOf(_items, c, 0, _count);
        if (i < 0) return false;
        _count--;
        Array.Copy(_items, i + 1, _items, i, _count - i);
        _items[_count] = null!;
        return true;
    }

    /// <summary>The components as they are now; a change afterwards is not seen through it.</summary>
    public readonly ReadOnlySpan<Component> AsSpan() => new(_items, 0, _count);

    public readonly ReadOnlySpan<Component>.Enumerator GetEnumerator() => AsSpan().GetEnumerator();
}
