using System.Numerics;
using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Transplant.Scene;

/// <summary>
/// Fits a transplant scene to any window: the stage (designed 17.78 × 10 units, a 16:9 screen) shrinks to fit a
/// narrower window and never grows, and the tray keeps to the window's right edge, wherever that is.
/// </summary>
public class TransplantFit : Behaviour
{
    /// <summary>The width of the stage as designed, in world units.</summary>
    public const float DesignWidth = 17.78f;

    /// <summary>The group that keeps to the right edge (the tray, its slots and what slides out under it).</summary>
    public Transform? rightEdge;

    /// <summary>How far in from the right edge the right-edge group's centre stands, in stage units.</summary>
    public float inset = 1.35f;

    /// <summary>Fits once before the first frame is drawn.</summary>
    public override void Awake() => Fit();

    /// <summary>Fits every frame, so a window resized live stays right.</summary>
    public override void Update() => Fit();

    private void Fit()
    {
        var cam = Host.Camera;
        float viewH = cam.orthographicSize * 2f;
        float viewW = viewH * cam.aspect;
        float s = Math.Min(1f, viewW / DesignWidth);
        if (s <= 0) return;
        transform.localScale = new Vector3(s, s, 1);
        if (rightEdge != null)
        {
            var p = rightEdge.localPosition;
            rightEdge.localPosition = new Vector3(viewW / 2f / s - inset, p.Y, p.Z);
        }
    }
}
