using EyeClinic.Game.Services;
using EyeClinic.Game.Services.AdCards;
using EyeClinic.Game.Shell;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host;
using EyeClinic.Host.Scenes;

namespace EyeClinic.Game.Boot;

/// <summary>
/// Makes a host ready for the game: the class-level state reset, the game's advertising stand-ins installed,
/// every scene of <see cref="GameScenes"/> registered, the objects that live for the whole run made, then the first scene (the splash, or one asked
/// for by name) loaded.
/// </summary>
public static class GameBoot
{
    /// <summary>The makers of the objects that survive every load, in the order they are made.</summary>
    private static readonly Action<SceneBuilder>[] Survivors =
    {
        b => SoundServiceObject.Create(b),
        b => AdEmptyObject.Create(b),
        b => AdsControllerObject.Create(b),
    };

    /// <summary>The names of the game's scenes in build order.</summary>
    public static IReadOnlyList<string> SceneNames => GameScenes.Names;

    /// <summary>A new host with the game's scenes registered and its class-level state reset; a faulty scene list throws.</summary>
    public static GameHost CreateHost(HostOptions? options = null)
    {
        GameScenes.Check(GameScenes.All);
        var host = new GameHost(options);
        GameStatics.Reset(host);
        GrownUps.Apply(host);
        AdStandIn.Install(host);
        foreach (var scene in GameScenes.All)
            host.Scenes.Register(scene.Name, scene.BuildIndex, scene.Build);
        SceneLoadRecovery.Install(host);
        return host;
    }

    /// <summary>Makes the objects that survive every load, then loads the splash (or scene, when given).</summary>
    public static void Start(GameHost host, string? scene = null)
    {
        MakeSurvivors(host);
        host.Scenes.LoadImmediately(scene ?? host.Scenes.NameOf(0) ?? throw new InvalidOperationException("no scene at build index 0"));
    }

    /// <summary>The one boot step both the splash and a start in another scene use.</summary>
    public static void MakeSurvivors(GameHost host)
    {
        var builder = new SceneBuilder(host, "");
        host.Build(() =>
        {
            foreach (var make in Survivors) make(builder);
        });
    }
}
