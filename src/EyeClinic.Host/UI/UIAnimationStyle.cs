namespace EyeClinic.Host.UI;

/// <summary>How a UI animation goes on after it has reached its end.</summary>
public enum UIAnimationStyle
{
    /// <summary>Stops at the end and reports that it has finished.</summary>
    Once,
    /// <summary>Jumps back to the start and runs again.</summary>
    Loop,
    /// <summary>Runs back to the start and out again, without end.</summary>
    PingPong,
}
