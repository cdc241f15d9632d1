using System.Numerics;
using EyeClinic.Host;

namespace EyeClinic.Game.Common;

/// <summary>
/// Where a held instrument goes: the pointer's screen position (pixels, origin bottom-left) at a depth of 10 in
/// front of the main camera, turned into a world point. Tray tools and drag-to-target tools share it.
/// </summary>
public static class PointerToWorld
{
    /// <summary>Depth in front of the camera at which the pointer is turned into a world point.</summary>
    public const float Depth = 10f;

    /// <summary>The world point under the pointer now.</summary>
    public static Vector3 Of(GameHost host)
    {
        var p = host.Input.pointerPosition;
        return host.Camera.ScreenToWorldPoint(new Vector3(p.X, p.Y, Depth));
    }
}
