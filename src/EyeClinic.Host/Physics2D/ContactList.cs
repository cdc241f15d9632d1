namespace EyeClinic.Host.Physics2D;

/// <summary>The pairs in contact at one physics step, the earlier made collider first, in the order of their keys.</summary>
internal sealed class ContactList
{
    /// <summary>Each pair's serials, the first's in the high half: sorted pairs have sorted keys.</summary>
    public long[] Keys = new long[64];
    public (Collider2D, Collider2D)[] Pairs = new (Collider2D, Collider2D)[64];
    /// <summary>Per pair: 1 when the first's object may have someone to tell, 2 the second's.</summary>
    public byte[] Listen = new byte[64];
    public int Count;

    /// <summary>The host's count of behaviours added when the listeners were read: a later one may listen too.</summary>
    public int ListenersAsOf;

    /// <summary>Adds a pair, given the colliders' orders of making and who listens; a was made before b, and the pairs come in order.</summary>
    public void Add(Collider2D a, Collider2D b, int serialA, int serialB, byte listen)
    {
        if (Count == Keys.Length)
        {
            Array.Resize(ref Keys, Count * 2);
            Array.Resize(ref Pairs, Count * 2);
            Array.Resize(ref Listen, Count * 2);
        }
        Keys[Count] = ((long)serialA << 32) | (uint)serialB;
        Pairs[Count] = (a, b);
        Listen[Count] = listen;
        Count++;
    }

    public void Clear()
    {
        Array.Clear(Pairs, 0, Count);
        Count = 0;
    }
}
