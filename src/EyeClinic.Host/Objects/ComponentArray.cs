using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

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

    public readonly int Count
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _count;
    }

    public readonly Component this[int index]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            if ((uint)index >= (uint)_count) OutOfRange();
            return _items[index];
        }
    }

    [DoesNotReturn, MethodImpl(MethodImplOptions.NoInlining)]
    private static void OutOfRange() => throw new ArgumentOutOfRangeException("index");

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
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly ReadOnlySpan<Component> AsSpan() => new(_items, 0, _count);
}

/// <summary>
/// An object's components, the transform first, as a read-only view that follows them as a list would; its
/// foreach allocates nothing. Adding or removing a component while walking it throws.
/// </summary>
public readonly struct ComponentsView : IReadOnlyList<Component>
{
    private readonly GameObject _owner;

    internal ComponentsView(GameObject owner) { _owner = owner; }

    public int Count => _owner._components.Count;
    public Component this[int index] => _owner._components[index];

    public Enumerator GetEnumerator() => new(_owner);
    IEnumerator<Component> IEnumerable<Component>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the components in order; adding or removing one meanwhile throws.</summary>
    public struct Enumerator : IEnumerator<Component>
    {
        private readonly GameObject _owner;
        private readonly int _count;
        private int _index;

        internal Enumerator(GameObject owner)
        {
            _owner = owner;
            _count = owner._components.Count;
            _index = -1;
        }

        public readonly Component Current => _owner._components[_index];
        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_owner._components.Count != _count) throw new InvalidOperationException("the components changed while they were walked");
            return ++_index < _count;
        }

        public void Reset() => throw new NotSupportedException();
        public readonly void Dispose() { }
    }
}
