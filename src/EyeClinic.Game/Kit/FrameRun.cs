using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;

namespace EyeClinic.Game.Kit;

/// <summary>
/// One play of picture frames forward, a hold, and the frames back again, as a timed sequence that is started
/// again and again without making garbage (a blink, an expression change). The steps, waits and the moment the
/// hold is chosen are those of the loop it replaces: begin, each frame shown and held, the hold, each frame shown
/// backwards and held, end.
/// </summary>
public sealed class FrameRun : IEnumerator<Wait>
{
    private readonly Func<int> _count;
    private readonly Action<int> _show;
    private readonly float _frameSeconds;
    private readonly Func<float> _hold;
    private readonly Action? _begin, _end;
    private int _phase, _frame;
    private SequenceHandle _handle;

    /// <summary>A run showing frame i with show, count frames, each held frameSeconds, with hold seconds between the ways.</summary>
    public FrameRun(Func<int> count, Action<int> show, float frameSeconds, Func<float> hold, Action? begin = null, Action? end = null)
    {
        _count = count;
        _show = show;
        _frameSeconds = frameSeconds;
        _hold = hold;
        _begin = begin;
        _end = end;
    }

    /// <summary>Whether the sequence last started with this run still runs (a stopped or finished one does not).</summary>
    public bool InFlight => _handle.IsRunning;

    /// <summary>Starts this run afresh as a sequence of owner.</summary>
    public SequenceHandle StartOn(Behaviour owner)
    {
        Reset();
        _handle = owner.StartSequence(this);
        return _handle;
    }

    /// <summary>The wait the run is at.</summary>
    public Wait Current { get; private set; }
    object System.Collections.IEnumerator.Current => Current;

    /// <summary>Steps to the next wait; false once the frames have gone back and the end is done.</summary>
    public bool MoveNext()
    {
        switch (_phase)
        {
            case 0: // begin, first frame forward
                _begin?.Invoke();
                _frame = 0;
                _phase = 1;
                return Forward();
            case 1: // the next frame forward
                _frame++;
                return Forward();
            case 2: // the hold is over: the last frame first on the way back
                _frame = _count() - 1;
                _phase = 3;
                return Back();
            case 3:
                _frame--;
                return Back();
            default:
                return false;
        }
    }

    private bool Forward()
    {
        if (_frame < _count())
        {
            _show(_frame);
            Current = Wait.Seconds(_frameSeconds);
            return true;
        }
        _phase = 2;
        Current = Wait.Seconds(_hold());
        return true;
    }

    private bool Back()
    {
        if (_frame >= 0)
        {
            _show(_frame);
            Current = Wait.Seconds(_frameSeconds);
            return true;
        }
        _phase = 4;
        _end?.Invoke();
        return false;
    }

    /// <summary>Back to before the first step.</summary>
    public void Reset()
    {
        _phase = 0;
        _frame = 0;
        Current = default;
    }

    /// <summary>Nothing to free.</summary>
    public void Dispose() { }
}
