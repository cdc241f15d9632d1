/*
 * Builds the test stage, steps it once and checks that the scene holds exactly one exit, one fade
 * and one pause overlay, that the static references name those same objects, and that the exit
 * button starts hidden.
 */
using EyeClinic.Game.Shell;

namespace EyeClinic.Game.Tests.Shell;

public class StageOverlaysTests
{
    [Fact]
    public void AStage_GetsOneOfEachOverlay_OnTopOfItsOwnCanvas()
    {
        var g = new GameFixture(GameFixture.TestStage);
        g.Step();
        Assert.Single(g.Host.FindObjectsOfType<Exit>());
        Assert.Single(g.Host.FindObjectsOfType<Fade>());
        Assert.Single(g.Host.FindObjectsOfType<Pause>());
        Assert.Same(g.Find<Exit>(), Exit.exit);
        Assert.Same(g.Find<Fade>(), Fade.instance);
        Assert.False(g.Object("Overlays").transform.Find("ExitButton")!.gameObject.activeSelf);
        Assert.True(g.Object("PauseButton").activeInHierarchy);
        Assert.Equal(0, g.Host.Trace.ErrorCount);
    }
}
