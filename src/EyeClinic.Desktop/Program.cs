using EyeClinic.Content.Words;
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
        // the grown-up's messages are in the run's language, settled from args (and only when one is written)
        Terminal.Begin(args);
        Options options;
        try { options = Options.Parse(args); }
        catch (OptionsException ex)
        {
            Terminal.Error(ex.Notice);
            Console.Error.WriteLine(Terminal.Language[Say.Usage]);
            return 2;
        }
        if (options.Version)
        {
            Console.WriteLine($"eyeclinic {GameVersion.Text}");
            return 0;
        }
        if (options.Help)
        {
            Console.WriteLine(Terminal.Language.Fill(Say.HelpLine, GameVersion.Text));
            Console.WriteLine(Terminal.Language[Say.Usage]);
            return 0;
        }
        try
        {
            return new GameRun(options).Run();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // the last net: whatever slipped past the game's own checks ends with a message and a status, never an abort
            Terminal.Error(new Notice(Say.UnexpectedError, ex.GetType().Name, ex.Message));
            Console.Error.WriteLine(ex.StackTrace);
            return 3;
        }
    }
}
