using System.Numerics;
using EyeClinic.Host.Objects;

namespace EyeClinic.Host.UI;

/// <summary>
/// Holds an object at a fixed distance from a point of the window (an edge or a corner), on the axes chosen,
/// every frame, so it follows a live resize. For objects deep inside a scene (a group of machines inside a
/// patient's figure, say) where a rectangle's anchors cannot reach the window. The offset is in the parent's own
/// units (canvas units under an unscaled parent), pointing into the window from the point.
/// </summary>
public sealed class ScreenPin : Component, IFrameTicker
{
    /// <summary>The point of the window: (0, 0) bottom-left to (1, 1) top-right, as viewport coordinates.</summary>
    public Vector2 viewportPoint = new(0, 0.5f);
    /// <summary>The object's place relative to that point, in its parent's local units.</summary>
    public Vector2 offset;
    /// <summary>Pin the x coordinate.</summary>
    public bool pinX = true;
    /// <summary>Pin the y coordinate.</summary>
    public bool pinY;

    protected internal override void OnAttached() => Apply();

    void IFrameTicker.Tick(Core.HostTime time) => Apply();

    /// <summary>Moves the object to its pinned place now (each frame, and when made).</summary>
    public void Apply()
    {
        var cam = Host.Camera;
        // the depth only matters for the z we throw away: canvases sit in front of the camera
        var world = cam.ScreenToWorldPoint(new Vector3(viewportPoint.X * cam.pixelWidth, viewportPoint.Y * cam.pixelHeight, 10));
        var local = transform.parent != null ? transform.parent.InverseTransformPoint(world) : world;
        var p = transform.localPosition;
        var want = new Vector3(pinX ? local.X + offset.X : p.X, pinY ? local.Y + offset.Y : p.Y, p.Z);
        if (want != p) transform.localPosition = want;
    }
}
