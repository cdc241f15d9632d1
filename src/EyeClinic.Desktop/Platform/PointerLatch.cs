namespace EyeClinic.Desktop.Platform;

/// <summary>
/// Keeps every press and release of a frame. The windowing library is read once a frame and tells only whether
/// the button is down now, so a press and a release inside one frame (a touchpad's tap, a quick click) would be
/// lost. The transitions it reports between frames are queued here and handed to the game one a frame, in order;
/// with none queued the game follows the button as it is.
/// </summary>
public sealed class PointerLatch
{
    /// <summary>Transitions kept at most; a stuck stream of events cannot make the game lag behind for long.</summary>
    public const int MaxQueued = 16;

    private readonly Queue<bool> _queue = new();
    private bool _down;

    /// <summary>Whether the game sees the button down now.</summary>
    public bool Down => _down;

    /// <summary>Transitions waiting for their frame.</summary>
    public int Queued => _queue.Count;

    /// <summary>Adds a press (true) or release (false) that happened since the last frame.</summary>
    public void Add(bool down)
    {
        if (_queue.Count < MaxQueued) _queue.Enqueue(down);
    }

    /// <summary>The button state for the coming frame: the next queued change, else the button as it is now.</summary>
    public bool Next(bool platformDown)
    {
        while (_queue.Count > 0)
        {
            bool t = _queue.Dequeue();
            if (t == _down) continue; // a change the game has already seen
            _down = t;
            return _down;
        }
        _down = platformDown;
        return _down;
    }
}
