using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Pointer;

/// <summary>
/// Marks what the keys' focus goes to first on a screen (the main menu's play button, a popup's button): where
/// the focus starts, and where it goes when what it rested on goes away.
/// </summary>
public sealed class FocusFirst : Component
{
}
