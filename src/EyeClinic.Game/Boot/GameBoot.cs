using System.Reflection;
using EyeClinic.Host;
using EyeClinic.Host.Scenes;

namespace EyeClinic.Game.Boot;

/// <summary>
/// Makes a host ready for the game: the class-level state reset, every scene registered, the objects that
/// live for the whole run made, then the first scene (the splash, or one asked for by name) loaded.
/// </summary>
public static class GameBoot
{
    private static readonly (SceneAttribute attr, MethodInfo build)[] SceneBuilders = typeof(GameBoot).Assembly.GetTypes()
        .SelectMany(t => t.GetCustomAttributes<SceneAttribute>().Select(a => (a, t)))
        .Select(p => (p.a, p.t.GetMethod("Build", BindingFlags.Public | BindingFlags.Static)
            ?? throw new InvalidOperationException($"{p.t.Name} has no Build method")))
        .OrderBy(p => p.a.BuildIndex)
        .ToArray();

    private static readonly MethodInfo[] BootMakers = typeof(GameBoot).Assembly.GetTypes()
        .Select(t => (t, a: t.GetCustomAttribute<BootObjectAttribute>()))
        .Where(p => p.a != null)
        .OrderBy(p => p.a!.Order)
        .Select(p => p.t.GetMethod("Create", BindingFlags.Public | BindingFlags.Static)
            ?? throw new InvalidOperationException($"{p.t.Name} has no Create method"))
        .ToArray();

    /// <summary>The names of the game's scenes in build order.</summary>
    public static IReadOnlyList<string> SceneNames { get; } = SceneBuilders.Select(s => s.attr.Name).ToArray();

    /// <summary>A new host with the game's scenes registered and its class-level state reset.</summary>
    public static GameHost CreateHost(HostOptions? options = null)
    {
        var host = new GameHost(options);
        GameStatics.Reset(host);
        foreach (var (attr, build) in SceneBuilders)
        {
            var parameters = build.GetParameters();
            if (parameters.Length == 2)
            {
                int variant = attr.Variant;
                host.Scenes.Register(attr.Name, attr.BuildIndex, b => build.Invoke(null, new object[] { b, variant }));
            }
            else host.Scenes.Register(attr.Name, attr.BuildIndex, b => build.Invoke(null, new object[] { b }));
        }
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
            foreach (var m in BootMakers) m.Invoke(null, new object[] { builder });
        });
    }
}
