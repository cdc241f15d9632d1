/*
 * Covers the exit dialog's life: when the back key may open it, how it freezes and thaws the game,
 * and how that fits with scene loads and fades. The static flag Exit.stopAtLoading blocks the back
 * key; it is released 3 s after a scene loads, unless that release is stopped first. Two clocks
 * matter: g.Now and g.Run go on while the game is frozen, whereas Host.Time.timeD stands still at
 * time scale 0. The trace of time scale changes shows when a freeze or thaw took place.
 */
using System.Numerics;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Core;

namespace EyeClinic.Game.Tests.Shell.Overlays;

public class ExitOverlayTests
{

    /// <summary>
    /// Relies on Find passing over hidden objects, so a closed dialog counts as absent although it
    /// still exists.
    /// </summary>
    private static bool DialogOpen(GameFixture g) => g.Host.Find("ExitPopupParent") != null;

    [Theory]
    [InlineData("MainScreen")]
    [InlineData(GameFixture.TestStage)]
    public void BackKey_DoesNothingInTheFirstThreeSeconds_ThenOpensTheDialogAndFreezesAFrameLater(string scene)
    {
        var g = new GameFixture(scene);
        g.Run(2.9);
        g.Key(KeyCode.Escape);
        Assert.False(DialogOpen(g));
        // Takes the clock from 2.9 s, where the key is still dead, to 3.1 s, just after the
        // release at 3 s.
        g.Run(0.2);
        g.Key(KeyCode.Escape);
        double opened = g.Now;
        Assert.True(DialogOpen(g));
        Assert.Equal(7, g.Host.Trace.Of("ad").Last()["index"]);
        // No time scale change in the opening frame itself; the freeze belongs to the next one.
        Assert.Empty(g.Host.Trace.Of("timescale"));
        g.Step();
        Assert.Equal(0f, g.Host.Trace.Of("timescale").Single()["value"]);
        Assert.InRange(g.Host.Trace.Of("timescale").Single().T - opened, 0, Near.Frame);
        // The dialog reaches full size while the time scale is 0, so its growth cannot depend on
        // game time.
        g.Run(0.25);
        Assert.Equal(Vector3.One, g.Object("ExitPopup").transform.localScale);
    }

    [Fact]
    public void No_ShrinksTheDialog_ClosesIt021sLater_AndTheGameRunsAgain()
    {
        var g = new GameFixture("MainScreen");
        g.Run(3.1);
        g.Key(KeyCode.Escape);
        g.Run(0.3);
        double gameTime = g.Host.Time.timeD;
        g.Tap("NoButton");
        // The tap thaws the game at once, so the moment of that change is also the moment of the
        // no.
        double no = g.Host.Trace.Of("timescale").Last().T;
        Assert.Equal(1f, g.Host.Trace.Of("timescale").Last()["value"]);
        g.Step();
        Assert.True(g.Host.Time.timeD > gameTime);
        g.RunUntil(() => !DialogOpen(g), 1, "dialog closed");
        Assert.InRange(g.Now - no, 0.21 - Near.Frame, 0.21 + Near.Frame);
        // Reached through its parent, because Host.Find would not return the dialog now that it is
        // hidden.
        Assert.Equal(Vector3.Zero, g.Host.Find("Exit")!.transform.Find("ExitPopupParent/ExitPopup")!.localScale);
    }

    [Fact]
    public void ADialogOpenedAgainRightAfterNo_StaysOpen_AndNoStillThawsTheGame()
    {
        // found by the random player: the close delayed from the first no hid the second dialog, the game frozen under nothing
        var g = new GameFixture("MainScreen");
        g.Run(3.1);
        g.Key(KeyCode.Escape);
        g.Run(0.3);
        g.Tap("NoButton");
        // The close is due 0.21 s after the no, so at 0.18 s it is still pending when the dialog
        // opens again.
        g.Run(0.18); // the back key again just before the dialog's delayed close is due
        g.Key(KeyCode.Escape);
        // Runs well past the moment the old close was due; if it still fired, the new dialog would
        // be gone by now.
        g.Run(0.5);
        Assert.True(DialogOpen(g));
        Assert.Equal(0f, g.Host.Time.timeScale);
        Assert.Equal(Vector3.One, g.Object("ExitPopup").transform.localScale);
        g.Tap("NoButton");
        g.Run(0.5);
        Assert.False(DialogOpen(g));
        Assert.Equal(1f, g.Host.Time.timeScale);
    }

    [Fact]
    public void ASceneThatLoadsWhileTheDialogFreezesTheGame_StartsRunning()
    {
        // found by the random player: the back key a frame before the selection screen's load froze the next scene
        // under its own fade, with no dialog left to thaw it
        var g = new GameFixture("MainScreen");
        g.Run(3.1);
        g.Key(KeyCode.Escape);
        // One frame is needed for the freeze, which follows the opening.
        g.Step();
        Assert.Equal(0f, g.Host.Time.timeScale);
        g.Host.Scenes.LoadScene("SelectionScreen"); // a load already on its way
        g.Step();
        Assert.Equal("SelectionScreen", g.Host.Scenes.CurrentName);
        // Long enough for the new scene's two-second fade, with a margin.
        g.Run(2.5);
        Assert.Equal(1f, g.Host.Time.timeScale);
        // The fade's image goes off only after two seconds of game time, so this shows that the
        // clock really ran and was not just set back to 1.
        Assert.False(EyeClinic.Game.Shell.Overlays.Fade.instance!.imgOfFade.enabled);
    }

    [Fact]
    public void ExitButton_WhileTheBackKeyIsStillBlocked_OpensTheDialogWithoutFreezing()
    {
        var g = new GameFixture("MainScreen");
        // Falls between two limits: the fade stops catching presses at 2 s, the back key is
        // released at 3 s.
        g.Run(2.1);
        Assert.True(Exit.stopAtLoading);
        g.Tap("ExitButton");
        Assert.True(DialogOpen(g));
        double gameTime = g.Host.Time.timeD;
        g.Run(0.5);
        Assert.Empty(g.Host.Trace.Of("timescale"));
        // Most of the 0.5 s has to show up as game time; a freeze at any early point would leave
        // less than 0.4 s.
        Assert.True(g.Host.Time.timeD - gameTime > 0.4);
    }

    [Fact]
    public void ExitButton_ShowsOnlyOnTheMainMenu()
    {
        var menu = new GameFixture("MainScreen");
        menu.Step();
        Assert.True(menu.Object("ExitButton").activeSelf);
        var stage = new GameFixture(GameFixture.TestStage);
        stage.Step();
        // Find is used in place of Object here because the button is expected to be missing.
        Assert.Null(stage.Host.Find("ExitButton"));
    }

    [Fact]
    public void BackKey_AfterADirectorBlockedIt_StaysBlockedIntoTheFirstSecondsOfTheNextScene()
    {
        var g = new GameFixture(GameFixture.TestStage);
        g.Run(3.1);
        // Blocks the key again after its normal release at 3 s, as a director does.
        Exit.exit!.StopIEnum();
        g.Key(KeyCode.Escape);
        Assert.False(DialogOpen(g));

        g.Host.Scenes.LoadScene(GameFixture.TestStage);
        double loaded = g.RunUntilScene(GameFixture.TestStage, 1);
        // The flag is static and outlives the load, so the key stays dead until the new scene's
        // own release at 3 s; at 2.8 s it must still do nothing.
        g.Run(2.8);
        g.Key(KeyCode.Escape);
        Assert.False(DialogOpen(g));
        g.RunUntil(() => !Exit.stopAtLoading, 1, "back key released");
        Assert.InRange(g.Now - loaded, 3.0, 3.0 + 2 * Near.Frame);
        g.Key(KeyCode.Escape);
        Assert.True(DialogOpen(g));
    }

    [Fact]
    public void SKey_EndsTheOverlaysOwnRelease_SoTheBackKeyStaysBlocked()
    {
        var g = new GameFixture(GameFixture.TestStage, devKeys: true);
        g.Run(1);
        g.Key(KeyCode.S);
        // Goes on to 4 s, one second past the release that S has cancelled.
        g.Run(3);
        Assert.True(Exit.stopAtLoading);
        g.Key(KeyCode.Escape);
        Assert.False(DialogOpen(g));
    }

    [Fact]
    public void FadeInFadeOut_AfterTheKeyWasBlocked_ReleasesIt52sLater()
    {
        var g = new GameFixture(GameFixture.TestStage);
        g.Run(3.1);
        // Without this the key would already be free and the wait below would end at once,
        // measuring nothing.
        Exit.exit!.StopIEnum();
        Fade.instance!.FadeInFadeOut();
        double call = g.Now;
        g.RunUntil(() => !Exit.stopAtLoading, 7, "back key released");
        // That is 3 s after the fade pair has finished, which takes 2.2 s.
        Assert.InRange(g.Now - call, 5.2 - Near.Frame, 5.2 + Near.Frame);
    }

    [Theory]
    [InlineData("MainScreen")]
    [InlineData("SelectionScreen")]
    [InlineData(GameFixture.TestStage)]
    public void Yes_QuitsFromAnyScene(string scene)
    {
        var g = new GameFixture(scene);
        g.Run(3.1);
        g.Key(KeyCode.Escape);
        g.Run(0.3);
        g.Tap("YesButton");
        Assert.True(g.Host.App.QuitRequested);
        // The yes must ask the host to quit once, not once per frame or per handler.
        Assert.Single(g.Host.Trace.Of("quit"));
    }
}
