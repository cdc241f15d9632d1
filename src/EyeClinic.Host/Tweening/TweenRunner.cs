using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Tweening;

/// <summary>Runs the tweens of one host, once a frame after timed sequences.</summary>
public sealed class TweenRunner
{
    private readonly GameHost _host;

    internal TweenRunner(GameHost host) { _host = host; }

    internal void Start(GameObject go, TweenKind kind, TweenForm form, TweenArgs args) { _ = (_host, go, kind, form, args); }

    internal void Stop(GameObject go) { _ = go; }

    internal bool IsTweening(GameObject go) { _ = go; return false; }

    internal void Step() { }

    internal void OnObjectDestroyed(GameObject go) { _ = go; }
}
