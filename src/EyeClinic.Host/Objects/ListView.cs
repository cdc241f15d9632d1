using System.Collections;

namespace EyeClinic.Host.Objects;

/// <summary>
/// A read-only view of a host-owned list whose foreach allocates nothing (unlike an IReadOnlyList), so the
/// frame loop can walk components and children every frame. Do not change the hierarchy while walking it.
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> _list;

    internal ListView(List<T> list) { _list = list; }

    public int Count => _list.Count;
    public T this[int index] => _list[index];

    public List<T>.Enumerator GetEnumerator() => _list.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _list.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();
}
