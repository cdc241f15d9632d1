using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Pointer;

/// <summary>
/// Marks what the keys' focus goes to first on a screen (the main menu's play button, the route's play button):
/// where the focus starts, and where it goes when what it rested on goes away. With <see cref="Last"/> it marks
/// the opposite: a corner button (pause, settings) the focus reaches only when the player moves to it.
/// </summary>
public sealed class FocusFirst : Component
{
    /// <summary>True for a button the focus never starts on.</summary>
    public bool Last;
}
