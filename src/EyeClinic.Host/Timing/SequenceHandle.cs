using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Timing;

/// <summary>
/// A started timed sequence. Stopping it ends it before its next step. A small value that allocates nothing:
/// every copy speaks of the same sequence, and once that sequence has ended, stopping it does nothing.
/// </summary>
public readonly struct SequenceHandle
{
    private readonly SequenceRun? _run;
    private readonly int _generation;

    internal SequenceHandle(Behaviour owner, SequenceRun? run)
    {
        Owner = owner;
        _run = run;
        _generation = run?.Generation ?? 0;
    }

    /// <summary>The behaviour that started the sequence.</summary>
    public Behaviour Owner { get; }

    /// <summary>True until the sequence ran to its end or was stopped.</summary>
    public bool IsRunning => _run != null && _run.Generation == _generation && _run.IsRunning;

    /// <summary>Ends the sequence; its remaining steps never run.</summary>
    public void Stop()
    {
        if (IsRunning) _run!.IsRunning = false;
    }
}
