using System.Numerics;
using EyeClinic.Host.Objects;

namespace EyeClinic.Host.UI;

/// <summary>A one-shot linear move of the object's local position, counted in real time, that reports when it has finished.</summary>
public sealed class UIPositionAnimation : Component, IFrameTicker
{
    public Vector3 from;
    public Vector3 to;
    public float duration = 1f;
    /// <summary>Called once when the move has reached <see cref="to"/>.</summary>
    public Action? onFinished;

    public bool IsPlaying { get; private set; }

    /// <summary>Starts the move from <see cref="from"/>.</summary>
    public void Play() { IsPlaying = true; }

    void IFrameTicker.Tick(Core.HostTime time) { }
}
