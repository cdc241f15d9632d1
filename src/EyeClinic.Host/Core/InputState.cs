using System.Numerics;

namespace EyeClinic.Host.Core;

/// <summary>
/// The pointer and keys as the platform reports them. The desktop program or the headless driver writes it
/// before each frame; the game reads it. Letter keys count only when developer keys are on; Escape, Space,
/// Return and the arrows always do. The pointer may be steered by the keys' focus (<see cref="Steer"/>): the
/// steered pointer is the one the game sees until the platform's own moves or its button changes.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<KeyCode> _down = new();
    private readonly HashSet<KeyCode> _pending = new();
    private readonly HashSet<KeyCode> _held = new();
    private Vector2 _platformPosition, _steerPosition;
    private Vector2 _framePosition;
    private bool _platformDown, _steerDown, _steered, _platformSeen, _frameDown;

    /// <summary>Pointer position in screen pixels, origin bottom-left.</summary>
    public Vector2 pointerPosition => _steered ? _steerPosition : _platformPosition;
    /// <summary>True while the pointer (mouse button or first finger) is down.</summary>
    public bool pointerDown => _steered ? _steerDown : _platformDown;
    /// <summary>When false, the game ignores every key but Escape, Space, Return and the arrows.</summary>
    public bool DevKeys { get; set; }
    /// <summary>Multi-touch switch; stages turn it off so one pointer is followed. The desktop always has one pointer.</summary>
    public bool multiTouchEnabled { get; set; } = true;

    /// <summary>True in a frame in which the platform's pointer moved or its button changed since the frame before.</summary>
    public bool PlatformChanged { get; private set; }

    /// <summary>True while the keys' focus steers the pointer rather than the mouse or a finger.</summary>
    public bool Steered => _steered;

    /// <summary>
    /// Sets where the pointer is and whether it is down; applied in the next frame. A position that is not a
    /// finite number (a platform's glitch) is ignored: the pointer stays where it was, its button still counts.
    /// A platform pointer that moves or changes its button takes the pointer back from the keys.
    /// </summary>
    public void SetPointer(Vector2 screen, bool down)
    {
        if (float.IsFinite(screen.X) && float.IsFinite(screen.Y)) _platformPosition = screen;
        _platformDown = down;
    }

    /// <summary>The keys' focus puts the pointer at screen, down or up, until the platform's pointer moves.</summary>
    public void Steer(Vector2 screen, bool down)
    {
        if (!float.IsFinite(screen.X) || !float.IsFinite(screen.Y)) return;
        _steerPosition = screen;
        _steerDown = down;
        _steered = true;
    }

    /// <summary>The keys reported since the last frame, which the next frame will see.</summary>
    public IReadOnlyCollection<KeyCode> PendingKeys => _pending;

    /// <summary>Reports a key that went down; it counts in the next frame.</summary>
    public void PressKey(KeyCode key) => _pending.Add(key);

    /// <summary>Reports whether a key is held now (the arrows steer a direction pad while held).</summary>
    public void SetKeyHeld(KeyCode key, bool held)
    {
        if (held) _held.Add(key);
        else _held.Remove(key);
    }

    /// <summary>True in the frame in which key went down (letter keys only with developer keys on).</summary>
    public bool GetKeyDown(KeyCode key) => Counts(key) && _down.Contains(key);

    /// <summary>True while key is held, or in the frame it went down (a tap shorter than a frame still counts).</summary>
    public bool GetKey(KeyCode key) => Counts(key) && (_held.Contains(key) || _down.Contains(key));

    /// <summary>Takes key out of this frame's presses, so what handled it first is the only one to see it.</summary>
    public void Consume(KeyCode key) => _down.Remove(key);

    private bool Counts(KeyCode key) => DevKeys || !IsLetter(key);

    private static bool IsLetter(KeyCode key) => key is >= KeyCode.A and <= KeyCode.Z;

    internal void BeginFrame()
    {
        // what the platform reported last before this frame, against the frame before (a window and a script may
        // both report within one frame)
        PlatformChanged = _platformSeen && (_framePosition != _platformPosition || _frameDown != _platformDown);
        if (_steered && PlatformChanged) _steered = false;
        _framePosition = _platformPosition;
        _frameDown = _platformDown;
        _platformSeen = true;
        _down.Clear();
        foreach (var k in _pending) _down.Add(k);
        _pending.Clear();
    }
}
