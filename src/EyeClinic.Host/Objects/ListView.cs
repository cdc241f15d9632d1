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

    internal ListView(List<T> list) { _list = list; }
    internal ListView(PlacedList<T> list) { _placed = list; }

    public int Count => _list?.Count ?? _placed!.Count;
    public T this[int index] => _list != null ? _list[index] : _placed![index];

    public Enumerator GetEnumerator() => new(this);
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the list in order; changing it meanwhile throws.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private List<T>.Enumerator _plain;
        private PlacedList<T>.Enumerator _placed;
        private readonly bool _isPlaced;

        internal Enumerator(ListView<T> view)
        {
            _isPlaced = view._placed != null;
            if (_isPlaced) _placed = view._placed!.GetEnumerator();
            else _plain = view._list!.GetEnumerator();
        }

        public T Current => _isPlaced ? _placed.Current : _plain.Current;
        object IEnumerator.Current => Current;
        public bool MoveNext() => _isPlaced ? _placed.MoveNext() : _plain.MoveNext();
        public void Reset() => throw new NotSupportedException();
        public void Dispose() { }
    }
}
