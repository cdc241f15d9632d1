using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Timing;

/// <summary>A started timed sequence. Stopping it ends it before its next step.</summary>
public sealed class SequenceHandle
{
    internal readonly Stack<IEnumerator<Wait>> Stack = new();
    internal Wait.WaitKind WaitKind;
    internal double WaitUntil;
    internal int YieldFrame;

    internal SequenceHandle(Behaviour owner) { Owner = owner; }

    /// <summary>The behaviour that started the sequence.</summary>
    public Behaviour Owner { get; }

    /// <summary>True until the sequence ran to its end or was stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    /// <summary>Ends the sequence; its remaining steps never run.</summary>
    public void Stop() => IsRunning = false;
}
