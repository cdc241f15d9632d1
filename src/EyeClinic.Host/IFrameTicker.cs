namespace EyeClinic.Host;

/// <summary>
/// A component that animates itself once a frame, after tweens (UI animations, fades, particles, trails,
/// clip animations). It is ticked whether or not its object is active; it checks that itself.
/// </summary>
public interface IFrameTicker
{
    void Tick(Core.HostTime time);
}
