namespace EyeClinic.Host.Physics2D;

/// <summary>The pairs in contact at one physics step, the earlier made collider first, in the order of their keys.</summary>
internal sealed class ContactList
{
    /// <summary>Each pair's serials, the first's in the high half: sorted pairs have sorted keys.</summary>
    public long[] Keys = new long[64];
    public (Collider2D, Collider2D)[] Pairs = new (Collider2D, Collider2D)[64];
    public int Count;

    /// <summary>Adds a pair; a was made before b, and the pairs come in order.</summary>
    public void Add(Collider2D a, Collider2D b)
    {
        if (Count == Keys.Length)
        {
            Array.Resize(ref Keys, Count * 2);
            Array.Resize(ref Pairs, Count * 2);
        }
        Keys[Count] = ((long)a.Serial << 32) | (uint)b.Serial;
        Pairs[Count] = (a, b);
        Count++;
    }

    public void Clear()
    {
        Array.Clear(Pairs, 0, Count);
        Count = 0;
    }
}
