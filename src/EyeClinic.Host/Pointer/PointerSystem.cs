namespace EyeClinic.Host.Pointer;

/// <summary>Turns the pointer's state into screen-space events and collider presses, once a frame before physics.</summary>
public sealed class PointerSystem
{
    private readonly GameHost _host;

    internal PointerSystem(GameHost host) { _host = host; }

    internal void Process() { _ = _host; }
}
