using EyeClinic.Game.Services;
using EyeClinic.Host;

namespace EyeClinic.Desktop.Driver;

/// <summary>What a run takes from the configuration file.</summary>
public static class GameConfigure
{
    /// <summary>Reads config/eyeclinic.json beside the program (or EYECLINIC_CONFIG) and lets the game open only its addresses.</summary>
    public static void Apply(GameHost host)
    {
        string path = ConfigPath();
        var config = GameConfig.Load(path);
        // in English, as the file is: it is the packager's or the kiosk's, beside the program, never the family's
        if (config.Problem != null)
        {
            Console.Error.WriteLine("eyeclinic: " + config.Problem);
            host.Log(config.Problem);
        }
        config.ApplyTo(host);
    }

    /// <summary>The configuration file of this run: EYECLINIC_CONFIG, else config/eyeclinic.json beside the program.</summary>
    public static string ConfigPath()
    {
        string? env = Environment.GetEnvironmentVariable("EYECLINIC_CONFIG");
        return string.IsNullOrEmpty(env) ? GameConfig.DefaultPath(AppContext.BaseDirectory) : env;
    }
}
