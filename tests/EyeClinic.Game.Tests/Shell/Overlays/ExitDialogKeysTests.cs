/*
 * Checks the keys that answer the exit question: the back key a second time means no, Return means
 * yes. The tests bring the question up with Escape, press a key and look at the dialog, the time
 * scale and the host's quit request. Return must do nothing when no question is open or when it
 * has already been answered.
 */
using EyeClinic.Host.Core;

namespace EyeClinic.Game.Tests.Shell.Overlays;

public class ExitDialogKeysTests
{
    /// <summary>
    /// Leaves the question open and the game frozen. The 3.1 s run gets past the first three
    /// seconds, in which the back key is blocked; the 0.3 s covers the freeze, which comes a frame
    /// after the dialog.
    /// </summary>
    private static GameFixture Asked(string scene)
    {
        var g = new GameFixture(scene);
        g.Run(3.1);
        g.Key(KeyCode.Escape);
        g.Run(0.3);
        Assert.NotNull(g.Host.Find("ExitPopupParent"));
        Assert.Equal(0, g.Host.Time.timeScale);
        return g;
    }

    [Theory]
    [InlineData("MainScreen")]
    [InlineData(GameFixture.TestStage)]
    public void TheBackKeyAgain_AnswersNo_AndTheGameRunsOn(string scene)
    {
        var g = Asked(scene);
        g.Key(KeyCode.Escape);
        // Longer than the 0.21 s the dialog takes to close after a no.
        g.Run(0.3);
        Assert.Null(g.Host.Find("ExitPopupParent"));
        Assert.Equal(1, g.Host.Time.timeScale);
        Assert.False(g.Host.App.QuitRequested);

        // and the next back key asks again
        g.Key(KeyCode.Escape);
        Assert.NotNull(g.Host.Find("ExitPopupParent"));
    }

    [Theory]
    [InlineData("MainScreen")]
    [InlineData(GameFixture.TestStage)]
    public void Return_AnswersYes(string scene)
    {
        var g = Asked(scene);
        g.Key(KeyCode.Return);
        Assert.True(g.Host.App.QuitRequested);
    }

    [Fact]
    public void Return_WithoutTheQuestion_AndWhileANoStillClosesIt_QuitsNothing()
    {
        var g = new GameFixture("MainScreen");
        g.Run(3.1);
        // Past the blocked seconds, so it is the missing question, not the block, that makes
        // Return do nothing.
        g.Key(KeyCode.Return);
        Assert.False(g.Host.App.QuitRequested);

        g.Key(KeyCode.Escape);
        g.Run(0.3);
        g.Tap("NoButton");
        g.Key(KeyCode.Return); // the card is still shrinking: already answered
        g.Run(0.3);
        Assert.False(g.Host.App.QuitRequested);
    }

    [Fact]
    public void UnderThePauseCard_TheBackKeyAgain_AnswersNo_AndLeavesTheStagePaused()
    {
        var g = new GameFixture(GameFixture.TestStage);
        g.Run(3.1);
        g.Tap("PauseButton");
        g.Run(0.5);
        g.Key(KeyCode.Escape);
        g.Run(0.3);
        Assert.NotNull(g.Host.Find("ExitPopupParent"));
        g.Key(KeyCode.Escape);
        g.Run(0.6);
        Assert.Null(g.Host.Find("ExitPopupParent"));
        // The no must not thaw the game here, because the pause card under the question still
        // holds it frozen.
        Assert.Equal(0, g.Host.Time.timeScale);
        Assert.NotNull(g.Host.Find("PausePopupParent"));
    }
}
