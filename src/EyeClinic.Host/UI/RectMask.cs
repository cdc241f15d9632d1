using EyeClinic.Host.Objects;

namespace EyeClinic.Host.UI;

/// <summary>
/// Clips everything drawn under this object to its rectangle, and lets the pointer reach only what shows
/// (a sliding page is seen only through its window). The clip is the rectangle's bounding box on the screen.
/// </summary>
public sealed class RectMask : Component
{
    /// <summary>A switched-off mask clips nothing.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            HostIfAttached?.UiChanged();
        }
    }

    private bool _enabled = true;
}
