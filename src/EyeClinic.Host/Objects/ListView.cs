using System.Collections;

namespace EyeClinic.Host.Objects;

/// <summary>
/// A read-only view of a host-owned list whose foreach allocates nothing (unlike an IReadOnlyList), so the
/// frame loop can walk components and children every frame. Do not change the hierarchy while walking it.
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T> where T : class
{
    private readonly List<T>? _list;
    private readonly PlacedList<T>? _placed;
    // an object's components, read through the object so the view follows them as a list's would
    private readonly GameObject? _owner;

    internal ListView(List<T> list) { _list = list; }
    internal ListView(PlacedList<T> list) { _placed = list; }
    internal ListView(GameObject owner) { _owner = owner; }

    public int Count => _list?.Count ?? _placed?.Count ?? _owner!._components.Count;
    public T this[int index] => _list != null ? _list[index] : _placed != null ? _placed[index] : (T)(object)_owner!._components[index];

    public Enumerator GetEnumerator() => new(this);
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the list in order; adding or removing meanwhile throws.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private List<T>.Enumerator _plain;
        private PlacedList<T>.Enumerator _placed;
        private readonly GameObject? _owner;
        private readonly int _count;
        private int _index;
        private readonly bool _isPlaced;

        internal Enumerator(ListView<T> view)
        {
            _isPlaced = view._placed != null;
            _owner = view._owner;
            _index = -1;
            if (_isPlaced) _placed = view._placed!.GetEnumerator();
            else if (_owner != null) _count = _owner._components.Count;
            else _plain = view._list!.GetEnumerator();
        }

        public T Current => _isPlaced ? _placed.Current : _owner != null ? (T)(object)_owner._components[_index] : _plain.Current;
        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_isPlaced) return _placed.MoveNext();
            if (_owner == null) return _plain.MoveNext();
            if (_owner._components.Count != _count) throw new InvalidOperationException("the components changed while they were walked");
            return ++_index < _count;
        }

        public void Reset() => throw new NotSupportedException();
        public void Dispose() { }
    }
}
