using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;

namespace EyeClinic.Game.Kit;

/// <summary>
/// The timed runs a dialog leaves behind it: the freeze that follows its opening and the close that follows a
/// no or a resume. At most one of each is pending, and only the latest act counts: opening stops a close still
/// waiting, closing stops a freeze still waiting, and a second close replaces the first. A close begun before an
/// open (or a freeze begun before a close) would otherwise land in the frames after it and leave the game
/// frozen under a veil with nothing on it to press.
/// </summary>
public sealed class DialogRuns
{
    private readonly Behaviour _owner;
    private SequenceHandle? _freeze, _close;

    /// <summary>The runs of owner's dialog; they are owner's sequences and end with its object.</summary>
    public DialogRuns(Behaviour owner) => _owner = owner;

    /// <summary>True while a close started by <see cref="Closing"/> has not yet run to its end.</summary>
    public bool ClosePending => _close is { IsRunning: true };

    /// <summary>The dialog opens: a pending close is dropped, and freeze (if any) becomes the one pending freeze.</summary>
    public void Opening(IEnumerator<Wait>? freeze)
    {
        Stop(ref _close);
        Stop(ref _freeze);
        if (freeze != null) _freeze = _owner.StartSequence(freeze);
    }

    /// <summary>The dialog closes: a pending freeze is dropped, and close (if any) becomes the one pending close.</summary>
    public void Closing(IEnumerator<Wait>? close)
    {
        Stop(ref _freeze);
        Stop(ref _close);
        if (close != null) _close = _owner.StartSequence(close);
    }

    /// <summary>Drops both: the dialog is left for good (its scene is leaving).</summary>
    public void StopAll()
    {
        Stop(ref _freeze);
        Stop(ref _close);
    }

    private static void Stop(ref SequenceHandle? run)
    {
        run?.Stop();
        run = null;
    }
}
