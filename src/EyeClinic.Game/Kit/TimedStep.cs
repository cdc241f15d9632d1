using EyeClinic.Host.Timing;

namespace EyeClinic.Game.Kit;

/// <summary>
/// An act, a wait, a second act, as a timed sequence that is started again and again as one object, so that a
/// behaviour repeating it all scene long (a blink, a star's shrink) makes no garbage. A run is started again only
/// once the last has ended.
/// </summary>
public sealed class TimedStep : IEnumerator<Wait>
{
    private readonly Action _first, _then;
    private readonly float _seconds;
    private int _step;

    /// <summary>A run doing first, waiting seconds, then doing then.</summary>
    public TimedStep(Action first, float seconds, Action then)
    {
        _first = first;
        _seconds = seconds;
        _then = then;
    }

    /// <summary>This run from its start, to be handed to a sequence.</summary>
    public TimedStep Restarted()
    {
        _step = 0;
        Current = default;
        return this;
    }

    /// <summary>The wait the run is at.</summary>
    public Wait Current { get; private set; }
    object System.Collections.IEnumerator.Current => Current;

    /// <summary>The first act and the wait, then the second act and the end.</summary>
    public bool MoveNext()
    {
        switch (_step++)
        {
            case 0:
                _first();
                Current = Wait.Seconds(_seconds);
                return true;
            case 1:
                _then();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => Restarted();
    public void Dispose() { }
}
