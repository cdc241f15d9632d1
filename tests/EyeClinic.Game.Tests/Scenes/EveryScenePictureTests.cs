/*
 * Runs each scene GameBoot lists for one second in its own fixture, and fails if the trace holds a
 * placeholder or an error.
 */
using EyeClinic.Game.Boot;

namespace EyeClinic.Game.Tests.Scenes;

public class EveryScenePictureTests
{
    public static TheoryData<string> SceneNames()
    {
        var d = new TheoryData<string>();
        // Taken from the game's own list, so a scene added there is tested too.
        foreach (var n in GameBoot.SceneNames) d.Add(n);
        return d;
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void EveryScene_ShowsOnlyPaintedPictures_AndRunsWithoutErrors(string scene)
    {
        var g = new GameFixture(scene);
        g.Run(1);
        var missing = g.Host.Trace.Of("placeholder").Select(e => (string)e["path"]!).ToList();
        Assert.True(missing.Count == 0, $"{scene} loads pictures nothing paints: {string.Join(", ", missing)}");
        Assert.Equal(0, g.Host.Trace.ErrorCount);
    }
}
