using System.Numerics;
using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Checkup.Chart;

/// <summary>Keeps its object under the pointer every frame, just in front of the panel (z = −1).</summary>
public class TrailRendererWire : Behaviour
{
    /// <summary>To the pointer's world point, then z = −1.</summary>
    public override void Update()
    {
        var p = Host.Input.pointerPosition;
        var world = Host.Camera.ScreenToWorldPoint(new Vector3(p.X, p.Y, 0f));
        transform.position = new Vector3(world.X, world.Y, -1f);
    }
}
