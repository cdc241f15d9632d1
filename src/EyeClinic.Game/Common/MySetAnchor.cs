using System.Numerics;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Common;

/// <summary>Pins a world-space object to a point of the camera's view, 10 units in front of it; again when R goes down.</summary>
public class MySetAnchor : Behaviour
{
    /// <summary>The point of the view the object is pinned to (scene data).</summary>
    public MyAnchorPoint _MyAnchorPoint;

    public override void Start() => Fit();

    public override void Update()
    {
        if (Host.Input.GetKeyDown(KeyCode.R)) Fit();
    }

    private void Fit()
    {
        Vector2? viewport = _MyAnchorPoint switch
        {
            MyAnchorPoint.LeftBottom => new Vector2(0, 0),
            MyAnchorPoint.RightBottom => new Vector2(1, 0),
            MyAnchorPoint.TopLeft => new Vector2(0, 1),
            MyAnchorPoint.TopRight => new Vector2(1, 1),
            MyAnchorPoint.CenterBottom => new Vector2(0.5f, 0),
            MyAnchorPoint.CenterTop => new Vector2(0.5f, 1),
            MyAnchorPoint.CenterLeft => new Vector2(0, 0.5f),
            MyAnchorPoint.CenterRight => new Vector2(1, 0.5f),
            MyAnchorPoint.Center => new Vector2(0.5f, 0.5f),
            _ => null,
        };
        if (viewport is not { } v) return;
        var cam = Host.Camera;
        transform.position = cam.ScreenToWorldPoint(new Vector3(v.X * cam.pixelWidth, v.Y * cam.pixelHeight, 10));
    }
}
