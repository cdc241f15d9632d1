using EyeClinic.Desktop.Cli;
using EyeClinic.Host;

namespace EyeClinic.Desktop.Driver;

/// <summary>Settings of a run that come from the command line and the configuration file.</summary>
public static class GameConfigure
{
    public static void Apply(GameHost host, Options o) { _ = (host, o); }

    public static void AfterFrame(GameHost host, float delta) { _ = (host, delta); }
}
