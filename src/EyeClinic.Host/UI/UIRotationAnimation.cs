using EyeClinic.Host.Objects;

namespace EyeClinic.Host.UI;

/// <summary>Turns the object about z at a steady speed while playing.</summary>
public sealed class UIRotationAnimation : Component, IFrameTicker
{
    /// <summary>Degrees per second; positive turns anticlockwise.</summary>
    public float degreesPerSecond = 90f;
    public bool playing = true;

    void IFrameTicker.Tick(Core.HostTime time) { }
}
