namespace EyeClinic.Host.Pointer;

/// <summary>How the pointer shows over the game's window.</summary>
public enum PointerLook
{
    /// <summary>The game's own big painted pointer.</summary>
    Painted,
    /// <summary>The system's own pointer, as in any other program.</summary>
    System,
    /// <summary>No pointer at all (a touch screen).</summary>
    None,
}
