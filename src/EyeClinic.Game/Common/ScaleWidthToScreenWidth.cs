using System.Numerics;
using EyeClinic.Host.Core;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Common;

/// <summary>
/// Stretches a world-space sprite (a background) to exactly the width the camera shows, keeping its proportions;
/// it may be taller than the screen. Fits on start and again when R goes down.
/// </summary>
public class ScaleWidthToScreenWidth : Behaviour
{
    /// <summary>The sprite renderer on this object, taken at each fit.</summary>
    public SpriteRenderer? sr;

    public override void Start() => Fit();

    public override void Update()
    {
        if (Host.Input.GetKeyDown(KeyCode.R)) Fit();
    }

    private void Fit()
    {
        sr = GetComponent<SpriteRenderer>();
        if (sr == null) return;
        transform.localScale = Vector3.One;
        float w = sr.sprite == null ? 0 : sr.sprite.WorldSize.X * MathF.Abs(transform.lossyScale.X);
        if (w <= 0) return;
        var cam = Host.Camera;
        float height = cam.orthographicSize * 2f;
        float width = height / cam.pixelHeight * cam.pixelWidth;
        float s = width / w;
        transform.localScale = new Vector3(s, s, 0);
    }
}
