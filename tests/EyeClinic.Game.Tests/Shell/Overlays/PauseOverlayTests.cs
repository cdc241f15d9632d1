/*
 * Checks the pause dialog on a stage, where a delayed freeze, a delayed close, the Exit dialog and
 * a change of scene can cross each other. Pausing freezes the game once the dialog has grown,
 * about 0.2 s after the press; resuming thaws it at once and hides the overlay half a second
 * later. The tests press buttons before, at and after those moments and read the time scale, the
 * trace and which dialogs are still found.
 */
using System.Numerics;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Core;

namespace EyeClinic.Game.Tests.Shell.Overlays;

public class PauseOverlayTests
{

    private static float TimeScale(GameFixture g) => g.Host.Time.timeScale;

    /// <summary>
    /// Returns with the game already frozen, as 0.3 s is past the 0.2 s the dialog takes to grow.
    /// </summary>
    private static GameFixture Paused()
    {
        var g = new GameFixture(GameFixture.TestStage);
        g.Run(3.1);
        g.Tap("PauseButton");
        g.Run(0.3);
        return g;
    }

    [Theory]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    public void Home_PressedAsTheDialogFinishesGrowing_LoadsAMenuThatRuns(int framesAfterPause)
    {
        // the dialog freezes the game 0.2 s (12 frames) after the press; a home in that very frame came first and
        // the freeze after it, so the menu loaded frozen behind its fade for good
        var g = new GameFixture(GameFixture.TestStage);
        g.Run(2.1);
        g.Tap("PauseButton");
        // The 2 taken off stands for the frames the taps themselves use, so the case of 12 runs 10
        // frames here and Home lands at the freeze.
        g.Frames(framesAfterPause - 2);
        g.Tap("HomeButton");
        g.Run(0.5);
        Assert.Equal("MainScreen", g.Host.Scenes.CurrentName);
        Assert.Equal(1f, TimeScale(g));
        // The fade needs running time to clear, so a menu that loaded frozen would still be
        // covered now.
        g.Run(2);
        Assert.False(g.Object("Fade").GetComponent<EyeClinic.Host.UI.Image>()!.enabled, "the menu's fade has cleared");
    }

    [Fact]
    public void Pause_FreezesOnceTheDialogHasGrown_ResumeThawsAtOnce_AndTheOverlayGoesHalfASecondLater()
    {
        var g = new GameFixture(GameFixture.TestStage);
        g.Run(2.1);
        g.Tap("PauseButton");
        double pressed = g.FirstAt("host", "method", "ADShowNative");
        Assert.True(Exit.stopExitPopUp);
        Assert.NotNull(g.Host.Find("PausePopupParent"));
        g.RunUntil(() => TimeScale(g) == 0, 1, "freeze");
        // Measured from the traced ADShowNative call, not from the end of the tap, which is
        // already later than the press.
        Assert.InRange(g.Now - pressed, 0.2 - Near.Frame, 0.2 + 2 * Near.Frame);
        Assert.Equal(Vector3.One, g.Object("PausePopup").transform.localScale);

        g.Tap("ResumeButton");
        double resumed = g.Host.Trace.Of("timescale").Last().T;
        Assert.Equal(1f, TimeScale(g));
        Assert.False(Exit.stopExitPopUp);
        g.RunUntil(() => g.Host.Find("PausePopupParent") == null, 1, "overlay gone");
        Assert.InRange(g.Now - resumed, 0.5 - Near.Frame, 0.5 + Near.Frame);
    }

    [Fact]
    public void PauseThenBackKeyThenNo_ClosesTheExitDialogAfterHalfASecondOfRealTime_AndTheGameStaysPaused()
    {
        var g = Paused();
        g.Key(KeyCode.Escape);
        Assert.NotNull(g.Host.Find("ExitPopupParent"));
        // The last child is drawn on top, so the exit dialog must come to the front of the pause
        // dialog that is already up.
        Assert.Equal("Exit", g.Object("Overlays").transform.GetChild(g.Object("Overlays").transform.childCount - 1).gameObject.name);
        g.Run(0.3);
        g.Tap("NoButton");
        // The tap has run a frame beyond the press, which is taken off again.
        double no = g.Now - GameFixture.Frame;
        // The game is frozen throughout, so a close that waited on game time would never come; it
        // must count real time.
        g.RunUntil(() => g.Host.Find("ExitPopupParent") == null, 2, "exit dialog gone");
        Assert.InRange(g.Now - no, 0.5 - Near.Frame, 0.5 + Near.Frame);
        // A further second gives any late thaw the time to show itself.
        g.Run(1);
        Assert.Equal(0f, TimeScale(g));
        Assert.NotNull(g.Host.Find("PausePopupParent"));

        g.Tap("ResumeButton");
        Assert.Equal(1f, TimeScale(g));
    }

    [Fact]
    public void APauseRightAfterADoubleResume_KeepsItsDialog_AndResumeStillThaws()
    {
        // found by the random player: resume tapped twice left two delayed closes; the second hid the dialog of a
        // new pause, the freeze came anyway, and the stage's own buttons, now uncovered, ended it under a fade that
        // could never clear
        var g = Paused();
        g.Tap("ResumeButton");
        g.Run(0.1);
        g.Tap("ResumeButton"); // still shrinking: the second tap reaches it too
        g.RunUntil(() => g.Host.Find("PausePopupParent") == null, 1, "the overlay gone");
        g.Tap("PauseButton");
        // Longer than the half second a close waits, so a close left over from the second resume
        // would have struck by now.
        g.Run(0.6);
        Assert.True(g.Host.Find("PausePopupParent") != null, "the dialog is up");
        Assert.Equal(0f, TimeScale(g));
        Assert.Equal(Vector3.One, g.Object("PausePopup").transform.localScale);
        g.Tap("ResumeButton");
        Assert.Equal(1f, TimeScale(g));
    }

    [Fact]
    public void AResumeBeforeTheFreeze_LeavesTheGameRunning()
    {
        var g = new GameFixture(GameFixture.TestStage);
        g.Run(2.1);
        g.Tap("PauseButton");
        g.Tap("ResumeButton"); // two frames after the pause: the dialog is still growing
        double gameTime = g.Host.Time.timeD;
        g.Run(1);
        Assert.Equal(1f, TimeScale(g));
        // Game time must advance with the run, which shows the stage really moves and does not
        // merely report a scale of 1.
        Assert.True(g.Host.Time.timeD - gameTime > 0.9);
        // The trace is searched as well because a short freeze that ended by itself would not show
        // in the final time scale.
        Assert.DoesNotContain(g.Host.Trace.Of("timescale"), e => Equals(e["value"], 0f));
        Assert.Null(g.Host.Find("PausePopupParent"));
    }

    [Fact]
    public void PauseThenHome_LoadsTheMainMenu_WhereTheExitDialogThawsAsUsual()
    {
        var g = Paused();
        g.Tap("HomeButton");
        Assert.Equal("MainScreen", g.Host.Scenes.CurrentName);
        Assert.Equal(1f, TimeScale(g));
        // The flag is static and outlives the stage, so Home has to clear it for the menu.
        Assert.False(Exit.stopExitPopUp);
        Assert.Contains(g.Host.Trace.Of("log"), e => (string)e["text"]! == "I'm Loading");

        g.Run(3.1);
        g.Key(KeyCode.Escape);
        g.Run(0.3);
        Assert.Equal(0f, TimeScale(g));
        g.Tap("NoButton");
        Assert.Equal(1f, TimeScale(g));
        g.Run(0.3);
        Assert.Null(g.Host.Find("ExitPopupParent"));
    }
}
