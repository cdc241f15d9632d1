/*
 * Checks the game's scene list twice over: the real list must be free of faults and reach a new
 * host in build order, and small made-up lists must each produce the expected fault text. Problems
 * returns the faults as a list, while Check throws an exception that carries them, so the faulty
 * lists are run through both.
 */
using EyeClinic.Game.Boot;

namespace EyeClinic.Game.Tests.Boot;

public class GameScenesTests
{
    [Fact]
    public void TheGamesScenes_HaveUniqueNamesAndIndices_AndStartAtTheSplash()
    {
        Assert.Empty(GameScenes.Problems(GameScenes.All));
        Assert.Equal(GameScenes.All.Count, GameScenes.All.Select(s => s.Name).Distinct().Count());
        Assert.Equal(GameScenes.All.Count, GameScenes.All.Select(s => s.BuildIndex).Distinct().Count());
        Assert.Equal("Splash", GameScenes.All.Single(s => s.BuildIndex == 0).Name);
    }

    [Fact]
    public void EveryListedScene_IsRegisteredOnANewHost_InBuildOrder()
    {
        var host = GameBoot.CreateHost();
        Assert.Equal(GameScenes.All.OrderBy(s => s.BuildIndex).Select(s => s.Name), host.Scenes.Names);
    }

    /// <summary>
    /// The load action does nothing, because these lists are only checked and their scenes are not
    /// loaded.
    /// </summary>
    private static SceneEntry S(string name, int index) => new(name, index, _ => { });

    /// <summary>
    /// Each list holds exactly one fault, since the test expects a single problem from it.
    /// </summary>
    public static TheoryData<SceneEntry[], string> FaultyLists() => new()
    {
        { new[] { S("Splash", 0), S("Menu", 1), S("Menu", 2) }, "the scene name 'Menu' is used by build indices 1 and 2" },
        { new[] { S("Splash", 0), S("Menu", 1), S("Stage", 1) }, "the build index 1 is used by scenes 'Menu' and 'Stage'" },
        { new[] { S("Splash", 0), S("", 1) }, "the scene at build index 1 has no name" },
        { new[] { S("Menu", 1), S("Stage", 2) }, "no scene has build index 0" },
    };

    [Theory]
    [MemberData(nameof(FaultyLists))]
    public void AFaultyList_IsRejectedWithAMessageNamingTheFault(SceneEntry[] scenes, string fault)
    {
        Assert.Contains(fault, Assert.Single(GameScenes.Problems(scenes)));
        var e = Assert.Throws<InvalidOperationException>(() => GameScenes.Check(scenes));
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void EveryFault_IsNamed_NotOnlyTheFirst()
    {
        // Name 'Splash' is shared by indices 0 and 1, and index 1 by 'Splash' and 'Stage', so the
        // middle entry takes part in both faults.
        var scenes = new[] { S("Splash", 0), S("Splash", 1), S("Stage", 1) };
        Assert.Equal(2, GameScenes.Problems(scenes).Count);
    }
}
