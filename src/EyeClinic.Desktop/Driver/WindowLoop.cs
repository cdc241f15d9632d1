using EyeClinic.Desktop.Cli;
using EyeClinic.Host;

namespace EyeClinic.Desktop.Driver;

/// <summary>The windowed run.</summary>
public static class WindowLoop
{
    public static int Run(GameHost host, ScriptRunner? runner, Options o)
    {
        _ = (host, runner, o);
        Console.Error.WriteLine("eyeclinic: no window yet; use --headless");
        return 2;
    }
}
