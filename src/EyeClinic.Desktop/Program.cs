using EyeClinic.Desktop.Cli;
using EyeClinic.Desktop.Driver;

namespace EyeClinic.Desktop;

/// <summary>
/// Entry point. Exit status: 0 the run ended normally; 1 a script line failed; 2 bad options;
/// 3 an exception escaped the game's code during the run.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Options options;
        try { options = Options.Parse(args); }
        catch (OptionsException ex)
        {
            Console.Error.WriteLine($"eyeclinic: {ex.Message}");
            Console.Error.WriteLine(Options.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(Options.Usage);
            return 0;
        }
        return new GameRun(options).Run();
    }
}
