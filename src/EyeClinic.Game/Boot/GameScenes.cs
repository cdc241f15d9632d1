using EyeClinic.Game.Checkup.Chart;
using EyeClinic.Game.Checkup.Cleaning;
using EyeClinic.Game.Checkup.Direction;
using EyeClinic.Game.Checkup.Lenses;
using EyeClinic.Game.Checkup.Vitals;
using EyeClinic.Game.Shell.MainMenu;
using EyeClinic.Game.Shell.Selection;
using EyeClinic.Game.Shell.Splash;
using EyeClinic.Game.Transplant.Scene;

namespace EyeClinic.Game.Boot;

/// <summary>
/// Every scene of the game, in build order. Adding a scene is one line in <see cref="All"/>; a name or a build
/// index used twice stops the game at start with a message naming both scenes.
/// </summary>
public static class GameScenes
{
    /// <summary>The game's scenes; the splash is build index 0 and loads at launch.</summary>
    public static IReadOnlyList<SceneEntry> All { get; } = new SceneEntry[]
    {
        new("Splash", 0, SplashScene.Build),
        new("MainScreen", 1, MainScreenScene.Build),
        new("SelectionScreen", 2, SelectionScreenScene.Build),
        new("GamePlayCommon", 3, VitalsScene.Build),
        new("GamePlay1", 4, DirectionScene.Build),
        new("GamePlay2", 5, CleaningScene.Build),
        new("GamePlay3", 6, ChartScene.Build),
        new("GamePlay4", 7, LensesScene.Build),
        new("EyeTransplant_1", 8, b => TransplantScene.Build(b, 1)),
        new("EyeTransplant_2", 9, b => TransplantScene.Build(b, 2)),
    };

    /// <summary>The names of the game's scenes in build order.</summary>
    public static IReadOnlyList<string> Names { get; } = All.OrderBy(s => s.BuildIndex).Select(s => s.Name).ToArray();

    /// <summary>
    /// What is wrong with a list of scenes: each name or build index used more than once, each empty name, and a
    /// missing build index 0. Empty when the list is sound.
    /// </summary>
    public static IReadOnlyList<string> Problems(IEnumerable<SceneEntry> scenes)
    {
        var list = scenes.ToList();
        var problems = new List<string>();
        foreach (var g in list.GroupBy(s => s.Name, StringComparer.Ordinal).Where(g => g.Count() > 1))
            problems.Add($"the scene name '{g.Key}' is used by build indices {string.Join(" and ", g.Select(s => s.BuildIndex))}");
        foreach (var g in list.GroupBy(s => s.BuildIndex).Where(g => g.Count() > 1))
            problems.Add($"the build index {g.Key} is used by scenes {string.Join(" and ", g.Select(s => $"'{s.Name}'"))}");
        foreach (var s in list.Where(s => string.IsNullOrWhiteSpace(s.Name)))
            problems.Add($"the scene at build index {s.BuildIndex} has no name");
        if (list.Count > 0 && list.All(s => s.BuildIndex != 0))
            problems.Add("no scene has build index 0, the scene the game starts in");
        return problems;
    }

    /// <summary>Throws, naming every problem, unless the list of scenes is sound.</summary>
    public static void Check(IEnumerable<SceneEntry> scenes)
    {
        var problems = Problems(scenes);
        if (problems.Count > 0)
            throw new InvalidOperationException("The game's scene list is wrong: " + string.Join("; ", problems) + ".");
    }
}
