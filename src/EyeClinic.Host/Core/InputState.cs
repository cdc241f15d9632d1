using System.Numerics;

namespace EyeClinic.Host.Core;

/// <summary>
/// The pointer and keys as the platform reports them. The desktop program or the headless driver writes it
/// before each frame; the game reads it. Letter keys count only when developer keys are on; Escape always does.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<KeyCode> _down = new();
    private readonly HashSet<KeyCode> _pending = new();

    /// <summary>Pointer position in screen pixels, origin bottom-left.</summary>
    public Vector2 pointerPosition { get; private set; }
    /// <summary>True while the pointer (mouse button or first finger) is down.</summary>
    public bool pointerDown { get; private set; }
    /// <summary>When false, the game ignores every key but Escape and Return (the answers of a question).</summary>
    public bool DevKeys { get; set; }
    /// <summary>Multi-touch switch; stages turn it off so one pointer is followed. The desktop always has one pointer.</summary>
    public bool multiTouchEnabled { get; set; } = true;

    /// <summary>
    /// Sets where the pointer is and whether it is down; applied in the next frame. A position that is not a
    /// finite number (a platform's glitch) is ignored: the pointer stays where it was, its button still counts.
    /// </summary>
    public void SetPointer(Vector2 screen, bool down)
    {
        if (float.IsFinite(screen.X) && float.IsFinite(screen.Y)) pointerPosition = screen;
        pointerDown = down;
    }

    /// <summary>The keys reported since the last frame, which the next frame will see.</summary>
    public IReadOnlyCollection<KeyCode> PendingKeys => _pending;

    /// <summary>Reports a key that went down; it counts in the next frame.</summary>
    public void PressKey(KeyCode key) => _pending.Add(key);

    /// <summary>True in the frame in which key went down (letter keys only with developer keys on).</summary>
    public bool GetKeyDown(KeyCode key)
    {
        if (key is not (KeyCode.Escape or KeyCode.Return) && !DevKeys) return false;
        return _down.Contains(key);
    }

    internal void BeginFrame()
    {
        _down.Clear();
        foreach (var k in _pending) _down.Add(k);
        _pending.Clear();
    }
}
