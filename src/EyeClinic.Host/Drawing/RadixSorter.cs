namespace EyeClinic.Host.Drawing;

/// <summary>
/// A stable sort of items by 64-bit keys in linear time: one counting pass a byte of the key, from the lowest,
/// skipping the bytes every key shares (most sorting orders differ only in their low bytes). Items with equal
/// keys keep the order they came in, so entries gathered in hierarchy order come out with that order as the
/// tie-break, as the comparison sort gives. The buffers are kept from sort to sort.
/// </summary>
internal sealed class RadixSorter
{
    private const int Bytes = 8;
    private readonly int[] _counts = new int[Bytes * 256];
    private ulong[] _spareKeys = Array.Empty<ulong>();

    /// <summary>Sorts items by keys (keys[i] belongs to items[i]; both come out sorted). spare is grown as needed and cleared after.</summary>
    public void Sort<T>(Span<T> items, Span<ulong> keys, ref T[] spare)
    {
        int n = items.Length;
        if (keys.Length != n) throw new ArgumentException("one key an item", nameof(keys));
        if (n < 2) return;
        if (spare.Length < n) spare = new T[Math.Max(n, spare.Length * 2)];
        if (_spareKeys.Length < n) _spareKeys = new ulong[Math.Max(n, _spareKeys.Length * 2)];

        var counts = _counts.AsSpan();
        counts.Clear();
        for (int i = 0; i < n; i++)
        {
            ulong k = keys[i];
            for (int b = 0; b < Bytes; b++) counts[b * 256 + (int)((k >> (8 * b)) & 0xFF)]++;
        }

        Span<T> fromItems = items, toItems = spare.AsSpan(0, n);
        Span<ulong> fromKeys = keys, toKeys = _spareKeys.AsSpan(0, n);
        bool inSpare = false;
        for (int b = 0; b < Bytes; b++)
        {
            var c = counts.Slice(b * 256, 256);
            int shift = 8 * b;
            if (c[(int)((keys[0] >> shift) & 0xFF)] == n) continue; // every key has this byte: the pass would move nothing
            int sum = 0;
            for (int d = 0; d < 256; d++) { int here = c[d]; c[d] = sum; sum += here; }
            for (int i = 0; i < n; i++)
            {
                ulong k = fromKeys[i];
                int at = c[(int)((k >> shift) & 0xFF)]++;
                toKeys[at] = k;
                toItems[at] = fromItems[i];
            }
            var ti = fromItems; fromItems = toItems; toItems = ti;
            var tk = fromKeys; fromKeys = toKeys; toKeys = tk;
            inSpare = !inSpare;
        }
        if (inSpare)
        {
            fromItems.CopyTo(items);
            fromKeys.CopyTo(keys);
        }
        // the spare holds nothing of a scene that is gone
        Array.Clear(spare, 0, n);
    }
}
