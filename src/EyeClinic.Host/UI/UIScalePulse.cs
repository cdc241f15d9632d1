using System.Numerics;
using EyeClinic.Host.Objects;

namespace EyeClinic.Host.UI;

/// <summary>A looping scale pulse between the object's scale and a larger one.</summary>
public sealed class UIScalePulse : Component, IFrameTicker
{
    public Vector3 baseScale = Vector3.One;
    public Vector3 peakScale = new(1.1f, 1.1f, 1f);
    /// <summary>Seconds for one pulse out and back.</summary>
    public float period = 1f;
    public bool playing = true;

    void IFrameTicker.Tick(Core.HostTime time) { }
}
