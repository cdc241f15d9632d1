using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;

namespace EyeClinic.Game.Kit;

/// <summary>
/// The frame runs of one behaviour: a start takes a run whose last sequence is over (stopped or finished) and
/// makes a new one only when every run is still playing, so runs that overlap each have their own state.
/// </summary>
public sealed class FrameRunPool
{
    private readonly List<FrameRun> _runs = new(2);
    private readonly Func<FrameRun> _make;

    /// <summary>A pool making its runs with make.</summary>
    public FrameRunPool(Func<FrameRun> make) { _make = make; }

    /// <summary>Runs made so far (at most as many as ever played at once).</summary>
    public int Made => _runs.Count;

    /// <summary>Starts a free run as a sequence of owner.</summary>
    public SequenceHandle Start(Behaviour owner)
    {
        FrameRun? run = null;
        foreach (var r in _runs)
            if (!r.InFlight) { run = r; break; }
        if (run == null) { run = _make(); _runs.Add(run); }
        return run.StartOn(owner);
    }
}
