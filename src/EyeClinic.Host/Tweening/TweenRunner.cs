using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Tweening;

/// <summary>Runs the tweens of one host, once a frame after timed sequences.</summary>
public sealed class TweenRunner
{
    private readonly GameHost _host;

    internal TweenRunner(GameHost host) { _host = host; }

    internal void Step() { _ = _host; }

    internal void OnObjectDestroyed(GameObject go) { _ = go; }
}
