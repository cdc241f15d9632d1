/*
 * Taps buttons that lie under something else and checks that nothing happens. Each test waits
 * until the cover is up, taps the button beneath it, and looks at whether that button's dialog
 * became active. The dialogs are reached through their parent's transform, which finds them while
 * they are inactive.
 */
using EyeClinic.Game.Tests.Checkup.Direction;

namespace EyeClinic.Game.Tests.Shell.Overlays;

/// <summary>What covers the screen covers its buttons too: the fade, the loading overlay and popups' dimmers take the presses.</summary>
public class OverlayLayeringTests
{
    /// <summary>
    /// The second tap, after the fade, shows that the first one failed because of the cover and not
    /// because the door is dead.
    /// </summary>
    [Fact]
    public void MainMenu_ExitDoor_UnderTheOpeningFade_CannotBePressed()
    {
        var g = new GameFixture("MainScreen");
        g.Run(0.3);
        g.Tap("ExitButton");
        Assert.False(g.Object("Exit").transform.Find("ExitPopupParent")!.gameObject.activeSelf, "the door opened its dialog through the fade");
        g.Run(2);
        g.Tap("ExitButton");
        Assert.True(g.Object("Exit").transform.Find("ExitPopupParent")!.gameObject.activeSelf, "once the fade has cleared the door works");
    }

    [Fact]
    public void MainMenu_ExitDoor_UnderTheLoadingOverlay_CannotBePressed()
    {
        var g = new GameFixture("MainScreen");
        g.Run(2.1);
        g.Tap("PlayButton");
        g.RunUntil(() => g.Host.Find("Loading") != null, 3, "loading overlay");
        g.Run(0.2);
        g.Tap("ExitButton");
        Assert.False(g.Object("Exit").transform.Find("ExitPopupParent")!.gameObject.activeSelf, "the door opened its dialog through the loading overlay");
    }

    [Fact]
    public void DirectionPopup_DimsThePauseButton_SoItCannotBePressed()
    {
        var s = new DirectionStage(infected: false).Ready();
        s.G.RunUntil(() => s.Director.afterSurgerPopup!.activeSelf, 3, "the after-surgery popup");
        s.G.Tap("PauseButton");
        // Pausing would freeze the game, so a time scale still at 1 shows the press was not taken.
        Assert.Equal(1f, s.Host.Time.timeScale);
        Assert.False(s.G.Object("Pause").transform.Find("PausePopupParent")!.gameObject.activeSelf);
    }
}
