namespace EyeClinic.Host.Drawing;

/// <summary>
/// The quads of one frame, back to front. The list keeps its storage between frames, so a steady scene
/// rebuilds it without allocating.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[256];

    /// <summary>Number of quads this frame.</summary>
    public int Count { get; private set; }

    /// <summary>The quads in drawing order (the first is furthest back). Valid until the next build.</summary>
    public ReadOnlySpan<DrawCommand> Commands => new(_items, 0, Count);

    /// <summary>The quad at drawing position i.</summary>
    public ref readonly DrawCommand this[int i]
    {
        get
        {
            if ((uint)i >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(i));
            return ref _items[i];
        }
    }

    /// <summary>Empties the list and lets go of the sprites it held; the storage is kept.</summary>
    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    /// <summary>The quad added last.</summary>
    internal ref DrawCommand Last() => ref _items[Count - 1];

    /// <summary>Takes back the quad added last.</summary>
    internal void RemoveLast()
    {
        if (Count == 0) return;
        _items[--Count] = default;
    }

    /// <summary>A new quad at the front, to be filled in by the caller.</summary>
    internal ref DrawCommand Add()
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        return ref _items[Count++];
    }
}
