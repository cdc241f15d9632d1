using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Timing;

/// <summary>
/// The runner's record of one started sequence: its stack of iterators and what it waits for. Records are
/// reused once their sequence ended; the generation tells a handle of an earlier use that its sequence is over.
/// Each record is also linked into its object's list, in the order the sequences were started.
/// </summary>
internal sealed class SequenceRun
{
    public readonly Stack<IEnumerator<Wait>> Stack = new();
    public Behaviour Owner = null!;
    public GameObject Object = null!;
    public Wait.WaitKind WaitKind;
    public double WaitUntil;
    public int YieldFrame;
    public bool IsRunning;
    public int Generation;
    /// <summary>The object's list: the one before (for its first, the last), and the one after (none for the last).</summary>
    public SequenceRun? Prev, Next;
}
