using System.Numerics;
using EyeClinic.Host;
using EyeClinic.Host.UI;

namespace EyeClinic.Desktop.Driver;

/// <summary>
/// --trace-input: before each frame, the pointer and keys the game is about to receive go to the trace as
/// "input" events: kind "down", "up" or "move" with the screen point (pixels from the bottom-left) and the object
/// hit, or kind "key" with the key's name. The object hit is what a press there reaches: the nearest object up
/// from the topmost image that takes presses (else the image itself), else the collider, else the ad card.
/// </summary>
public sealed class InputTracer
{
    private readonly GameHost _host;
    private Vector2 _position;
    private bool _down, _seen;

    /// <summary>Traces the input of host's frames into its trace.</summary>
    public InputTracer(GameHost host) { _host = host; }

    /// <summary>Traces what changed since the last frame; called just before the frame runs.</summary>
    public void BeforeFrame()
    {
        var input = _host.Input;
        foreach (var key in input.PendingKeys) _host.Trace.Emit("input", ("kind", "key"), ("key", key.ToString()));
        var at = input.pointerPosition;
        bool down = input.pointerDown;
        if (_seen && down == _down && at == _position) return;
        string kind = !_seen || down == _down ? "move" : down ? "down" : "up";
        _seen = true; _position = at; _down = down;
        _host.Trace.Emit("input", ("kind", kind), ("x", at.X), ("y", at.Y), ("down", down), ("hit", HitAt(at)));
    }

    private string? HitAt(Vector2 at)
    {
        if (_host.Ads.Cover is { } cover)
        {
            var close = cover.CloseButton;
            if (close != null && close.gameObject.activeInHierarchy)
            {
                var world = _host.Camera.ScreenToWorldPoint(new Vector3(at, 0));
                if (close.ContainsWorldPoint(new Vector2(world.X, world.Y))) return close.name;
            }
            return cover.Root?.name;
        }
        var hit = _host.Pointer.RaycastUI(at)?.gameObject;
        if (hit != null)
        {
            for (var t = hit.transform; t != null; t = t.parent)
                if (t.gameObject.GetComponent<Button>() != null || t.gameObject.GetComponent<EventBindings>() != null) return t.gameObject.name;
            return hit.name;
        }
        return _host.Pointer.RaycastCollider(at)?.gameObject.name;
    }
}
