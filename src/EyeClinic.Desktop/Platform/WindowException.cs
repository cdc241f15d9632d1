namespace EyeClinic.Desktop.Platform;

/// <summary>The game window could not be opened here; the message says why and what to do instead.</summary>
public sealed class WindowException : Exception
{
    /// <summary>The window could not open for that reason.</summary>
    public WindowException(string why) : base(Text(why)) { }

    /// <summary>The message for a reason.</summary>
    public static string Text(string why) => $"could not open the game window: {why}. Use --headless to run without one.";
}
