using EyeClinic.Desktop.Cli;
using EyeClinic.Desktop.Driver;

namespace EyeClinic.Desktop;

/// <summary>
/// Entry point. Exit status: 0 the run ended normally; 1 a script line failed; 2 bad options;
/// 3 an exception escaped the game's code during the run (or the random player got stuck);
/// 4 the game window could not be opened (no display, no OpenGL); 5 a headless run on the settings file of a
/// copy of the game that is running (a windowed start then brings that copy to the front and ends with 0).
/// </summary>
public static class Program
{
    /// <summary>The exit status of a run whose window could not be opened.</summary>
    public const int WindowFailed = 4;

    /// <summary>The exit status of a headless run on a settings file that a running copy of the game holds.</summary>
    public const int AlreadyRunning = 5;

    public static int Main(string[] args)
    {
        Rendering.StartupProbe.Mark("main");
        Platform.WindowsConsole.AttachToParent();
        Options options;
        try { options = Options.Parse(args); }
        catch (OptionsException ex)
        {
            Console.Error.WriteLine($"eyeclinic: {ex.Message}");
            Console.Error.WriteLine(Options.Usage);
            return 2;
        }
        if (options.Version)
        {
            Console.WriteLine($"eyeclinic {GameVersion.Text}");
            return 0;
        }
        if (options.Help)
        {
            Console.WriteLine($"eyeclinic {GameVersion.Text}, a game for young children in which the player is an eye doctor");
            Console.WriteLine(Options.Usage);
            return 0;
        }
        try
        {
            return new GameRun(options).Run();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // the last net: whatever slipped past the game's own checks ends with a message and a status, never an abort
            Console.Error.WriteLine($"eyeclinic: the run stopped on an error it did not expect: {ex.GetType().Name}: {ex.Message}");
            Console.Error.WriteLine(ex.StackTrace);
            return 3;
        }
    }
}
