using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Game.Shell.Selection;

namespace EyeClinic.Game.Tests.Shell;

/// <summary>A scene that cannot be loaded leaves the player on a screen that takes presses, with the fault in the log and the trace.</summary>
public class FailedLoadTests
{
    private static GameFixture SelectionWithPopup()
    {
        var g = new GameFixture("SelectionScreen");
        g.Host.Scenes.Register("BrokenScene", 97, _ => throw new InvalidOperationException("a builder that fails"));
        g.Run(3.1); // past the fade and the back key's release
        g.Tap("Patient1");
        g.Run(0.4);
        return g;
    }

    [Fact]
    public void AnUnknownScene_TakesTheLoadingOverlayAway_AndThePopupTakesPressesAgain()
    {
        var g = SelectionWithPopup();
        SelectioManager.instance!.sceneName = "NoSuchScene";
        g.Tap(g.Object("RoutePopup1").transform.Find("Play")!.gameObject);
        double play = g.Now;
        g.RunUntil(() => g.Any("Loading").activeSelf, 2, "the loading overlay");
        g.Run(play + 3.6 - g.Now);

        Assert.False(g.Any("Loading").activeInHierarchy);
        Assert.Equal("SelectionScreen", g.Host.Scenes.CurrentName);
        var failed = Assert.Single(g.Host.Trace.Of("loadfailed"));
        Assert.Equal("NoSuchScene", failed["name"]);
        Assert.Contains(g.Host.Trace.Of("log"), e => ((string)e["text"]!).Contains("NoSuchScene"));
        Assert.Equal(0, g.Host.Trace.ErrorCount);

        // the fade is gone and the popup's buttons answer again: close works, and play starts a new load
        g.Run(0.5);
        var close = g.Object("RoutePopup1").transform.Find("Close")!.gameObject;
        Assert.Equal(close.name, g.Host.Pointer.RaycastUI(g.ScreenOf(close))?.gameObject.name);
        SelectioManager.instance!.sceneName = "NoSuchScene";
        g.Tap(g.Object("RoutePopup1").transform.Find("Play")!.gameObject);
        g.Run(3.6);
        Assert.Equal(2, g.Host.Trace.Of("loadfailed").Count());
        Assert.Equal(2, g.Events("sound", "cue", "Play_CharacterSelection").Count());
        Assert.False(g.Any("Loading").activeInHierarchy);
    }

    [Fact]
    public void ASceneWhoseBuilderFails_IsReplacedByTheSelectionScreen()
    {
        var g = SelectionWithPopup();
        SelectioManager.instance!.sceneName = "BrokenScene";
        g.Tap(g.Object("RoutePopup1").transform.Find("Play")!.gameObject);
        g.Run(3.6);
        g.Frames(2);

        Assert.True(g.Host.Trace.ErrorCount > 0); // the builder's exception is an error of the run
        Assert.Single(g.Host.Trace.Of("loadfailed"), e => (string)e["name"]! == "BrokenScene");
        Assert.Equal("SelectionScreen", g.Host.Scenes.CurrentName);
        g.Run(3.1);
        g.Tap("Patient1");
        Assert.Equal(2, g.Events("sound", "cue", "PLAY_PopupSound").Count());
    }

    [Fact]
    public void AStageWhoseNextSceneIsMissing_GoesBackToTheSelectionScreen()
    {
        var g = new GameFixture(GameFixture.TestStage);
        g.Run(0.5);
        Fade.instance!.FadeIn(); // a stage's end: the screen is covered, then the next scene is asked for
        g.Host.Scenes.LoadScene("NoNextStage");
        g.Frames(2);
        Assert.Equal("SelectionScreen", g.Host.Scenes.CurrentName);
        Assert.Single(g.Host.Trace.Of("loadfailed"));
    }
}
