using System.Numerics;
using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Pointer;

/// <summary>
/// The pointer as the current frame's events see it. Bound operations take no pointer argument, so they read
/// it here (host.Pointer.Current); it is updated before any event of the frame is sent.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Screen position in pixels, origin bottom-left.</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the last frame, in pixels.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where the current press began (the last press's position once released).</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>True while the pointer is down.</summary>
    public bool isDown { get; internal set; }

    /// <summary>The screen-space object that took the current press (pointer down, up and click), if any.</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The screen-space object that takes the current press's drag events, if any, before and while it drags.</summary>
    public GameObject? pointerDrag { get; internal set; }

    /// <summary>True between begin drag and end drag.</summary>
    public bool dragging { get; internal set; }

    /// <summary>The object of the topmost raycast-target graphic under the pointer, if any.</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }
}
