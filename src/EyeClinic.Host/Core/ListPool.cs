namespace EyeClinic.Host.Core;

/// <summary>
/// Lists lent out for a copy that must outlive changes to the list it copies (callbacks may add or remove
/// components while they are being called). Taken back empty, so a steady frame allocates none; nested uses
/// each get their own list.
/// </summary>
internal sealed class ListPool<T> where T : class
{
    private readonly Stack<List<T>> _free = new();

    /// <summary>A list holding a copy of source.</summary>
    public List<T> Copy(List<T> source)
    {
        var list = _free.Count > 0 ? _free.Pop() : new List<T>(Math.Max(4, source.Count));
        list.AddRange(source);
        return list;
    }

    /// <summary>A list holding a copy of source.</summary>
    public List<T> Copy(ReadOnlySpan<T> source)
    {
        var list = _free.Count > 0 ? _free.Pop() : new List<T>(Math.Max(4, source.Length));
        list.AddRange(source);
        return list;
    }

    /// <summary>A list holding a copy of source.</summary>
    internal List<T> Copy(Objects.PlacedList<T> source)
    {
        var list = _free.Count > 0 ? _free.Pop() : new List<T>(Math.Max(4, source.Count));
        source.CopyTo(list);
        return list;
    }

    /// <summary>An empty list.</summary>
    public List<T> Rent() => _free.Count > 0 ? _free.Pop() : new List<T>();

    /// <summary>Takes a lent list back; it must not be used afterwards.</summary>
    public void Return(List<T> list)
    {
        list.Clear();
        _free.Push(list);
    }
}
