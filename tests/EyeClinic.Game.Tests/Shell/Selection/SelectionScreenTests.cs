/*
 * Drives the patient selection screen in a simulated game and checks its lock, route popups,
 * paging, play sequence, music and blinking eyes. A test builds a GameFixture, usually through
 * Selection, taps objects by name, advances simulated time with Run, then reads object state and
 * the event trace. Popups open and close by scale, so Vector3.One means open and Vector3.Zero
 * means closed. SelectioManager.instance and MyUtils are static and reflect the fixture in use, so
 * the fixture has to be built before they are read.
 */
using System.Numerics;
using EyeClinic.Game.Services;
using EyeClinic.Game.Shell.Selection;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Storage;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Shell.Selection;

public class SelectionScreenTests
{

    /// <summary>
    /// Runs 2.1 s before returning, so tests start on a settled screen and not at its arrival.
    /// Tests that watch the first seconds build the GameFixture themselves.
    /// </summary>
    private static GameFixture Selection(SettingsStore? store = null)
    {
        var g = new GameFixture("SelectionScreen", store);
        // the route scenes belong to the stages; a stand-in keeps their loads visible in the trace
        string[] routes = { "GamePlayCommon", "EyeTransplant_1", "EyeTransplant_2" };
        for (int i = 0; i < routes.Length; i++)
            if (!g.Host.Scenes.Exists(routes[i])) g.Host.Scenes.Register(routes[i], 80 + i, _ => { });
        g.Run(2.1);
        return g;
    }

    /// <summary>
    /// Writes both route flags explicitly as 1 or 0. The store has to be filled before the fixture
    /// is built, because the screen decides on the lock from it.
    /// </summary>
    private static SettingsStore Done(bool checkup, bool transplant)
    {
        var s = SettingsStore.InMemory();
        s.SetInt(MyConstants.CHAR_1_G1_DONE, checkup ? 1 : 0);
        s.SetInt(MyConstants.CHAR_1_G2_DONE, transplant ? 1 : 0);
        return s;
    }

    private static Transform Popup(GameFixture g, int n) => g.Object("RoutePopup" + n).transform;

    [Fact]
    public void AFreshInstallation_ShowsPatient2Locked_AndTheLockPopupOpensAndCloses()
    {
        var g = Selection();
        Assert.True(g.Object("Char2Lock").activeInHierarchy);
        var popup = g.Object("LockPopup").transform;
        Assert.Equal(Vector3.Zero, popup.localScale);

        g.Tap("Patient2"); // the lock lies over patient 2, so the tap reaches the lock
        Assert.Single(g.Events("sound", "cue", "PLAY_PopupSound"));
        // The tap must not pass through the lock, so patient 2's route popup stays at scale zero
        // while the lock popup opens.
        Assert.Equal(0f, Popup(g, 2).localScale.X);
        g.Run(0.3);
        Assert.Equal(Vector3.One, popup.localScale);

        g.Tap("LockClose");
        Assert.Single(g.Events("sound", "cue", "PLAY_PopoutSound"));
        g.Run(0.3);
        Assert.Equal(Vector3.Zero, popup.localScale);
        // A closed popup stays active and is hidden only by its zero scale, so activeSelf cannot
        // be used to tell whether it is open.
        Assert.True(g.Object("LockPopup").activeSelf);
    }

    /// <summary>
    /// Covers the four combinations of the two flags. One finished route is not enough: (true,
    /// false) and (false, true) both keep the lock, and only (true, true) removes it.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    public void OnlyBothRoutes_UnlockPatient2(bool checkup, bool transplant, bool locked)
    {
        var g = Selection(Done(checkup, transplant));
        Assert.Equal(locked, g.Host.Find("Char2Lock") != null);
        // With the lock present a tap would reach the lock instead of the patient, so the popup
        // checks apply only to the unlocked case.
        if (locked) return;
        g.Tap("Patient2");
        g.Run(0.3);
        Assert.Equal(Vector3.One, Popup(g, 2).localScale);
        Assert.Equal(2, SelectioManager.instance!.CharacterNo);
    }

    [Fact]
    public void TappingAPatient_OpensItsRoutePopupOnTheCheckupPage()
    {
        var g = Selection();
        g.Tap("Patient1");
        Assert.Equal(1, SelectioManager.instance!.CharacterNo);
        Assert.Contains(g.Host.Trace.Of("host"), e => (string)e["method"]! == "ADShowNative");
        Assert.True(g.Object("TransparentImg").activeSelf);
        g.Run(0.3);
        var popup = Popup(g, 1);
        Assert.Equal(Vector3.One, popup.localScale);
        Assert.True(popup.Find("CheckupTag")!.gameObject.activeSelf);
        Assert.False(popup.Find("TransplantTag")!.gameObject.activeSelf);
        // Checkup is the first of two pages, so only Next can be pressed. The transplant page
        // reverses this.
        Assert.False(popup.Find("Prev")!.gameObject.GetComponent<Button>()!.interactable);
        Assert.True(popup.Find("Next")!.gameObject.GetComponent<Button>()!.interactable);
        Assert.Equal(Vector3.Zero, Popup(g, 2).localScale);
    }

    [Fact]
    public void Paging_SlidesTheStripInHalfASecond_AndSwapsLabelsAndArrows()
    {
        var g = Selection();
        g.Tap("Patient1");
        g.Run(0.3);
        var popup = Popup(g, 1);
        var content = popup.Find("PageWindow/Content")!;
        g.Tap(popup.Find("Next")!.gameObject);
        // The chosen scene changes with the tap itself, before the strip has moved, so the route
        // does not depend on the slide finishing.
        Assert.Equal("EyeTransplant_1", SelectioManager.instance!.sceneName);
        Assert.Single(g.Events("sound", "cue", "Play_ButtonTap"));
        g.Run(0.25);
        // Halfway through the 0.5 s slide the strip should be near half of its distance.
        // TransplantX must be negative for these bounds to be in order: with -800, for example,
        // they would be -600 and -200.
        Assert.InRange(content.localPosition.X, SelectionScreenScene.TransplantX * 0.75f, SelectionScreenScene.TransplantX * 0.25f);
        // Brings the total to 0.55 s, just past the end of the slide. The position is then
        // compared to two decimals.
        g.Run(0.3);
        Assert.Equal(SelectionScreenScene.TransplantX, content.localPosition.X, 2);
        Assert.False(popup.Find("CheckupTag")!.gameObject.activeSelf);
        Assert.True(popup.Find("TransplantTag")!.gameObject.activeSelf);
        Assert.True(popup.Find("Prev")!.gameObject.GetComponent<Button>()!.interactable);
        Assert.False(popup.Find("Next")!.gameObject.GetComponent<Button>()!.interactable);

        g.Tap(popup.Find("Prev")!.gameObject);
        Assert.Equal("GamePlayCommon", SelectioManager.instance.sceneName);
        g.Run(0.55);
        Assert.Equal(0f, content.localPosition.X, 2);
        Assert.True(popup.Find("CheckupTag")!.gameObject.activeSelf);
    }

    /// <summary>
    /// Patient 2 is reachable only with both routes done, hence Done(true, true). The page and the
    /// patient together pick the scene: the transplant page gives EyeTransplant_1 for patient 1 and
    /// EyeTransplant_2 here.
    /// </summary>
    [Fact]
    public void Patient2sTransplantPage_LoadsEyeTransplant2_35sAfterPlay()
    {
        var g = Selection(Done(true, true));
        g.Tap("Patient2");
        g.Run(0.3);
        var popup = Popup(g, 2);
        g.Tap(popup.Find("Next")!.gameObject);
        g.Run(0.6);
        g.Tap(popup.Find("Play")!.gameObject);
        // Takes the start time from the traced sound and not from the clock after Tap, so frames
        // used by the tap do not distort the intervals. Single also fails if the cue played twice.
        double play = g.Events("sound", "cue", "Play_CharacterSelection").Single().T;
        Assert.Equal(2, MyUtils.GetInt(MyConstants.SELECTED_CHARACTER));
        double loaded = g.RunUntilScene("EyeTransplant_2", 5);
        Assert.InRange(loaded - play, 3.5 - Near.Frame, 3.5 + Near.Frame);
        // The ad is due 2.5 s after play, one second before the scene loads at 3.5 s.
        var ad = g.Events("ad", "index", 2).Single();
        Assert.InRange(ad.T - play, 2.5 - Near.Frame, 2.5 + Near.Frame);
    }

    /// <summary>
    /// Closing has to undo the paging: scene name, strip position and label return to the checkup.
    /// Otherwise the reopened popup could show one route and load another.
    /// </summary>
    [Fact]
    public void PagingClosingAndReopening_BringsBackTheCheckupPage_AndPlayLoadsTheCheckup()
    {
        var g = Selection();
        g.Tap("Patient1");
        g.Run(0.3);
        var popup = Popup(g, 1);
        g.Tap(popup.Find("Next")!.gameObject);
        g.Run(0.6);
        g.Tap(popup.Find("Close")!.gameObject);
        // The lookup uses Any because the overlay is expected to be inactive by now.
        Assert.False(g.Any("TransparentImg").activeSelf);
        Assert.Single(g.Events("sound", "cue", "PLAY_PopoutSound"));
        g.Run(0.35);
        Assert.Equal(Vector3.Zero, popup.localScale);
        Assert.Equal("GamePlayCommon", SelectioManager.instance!.sceneName);
        Assert.Equal(0f, popup.Find("PageWindow/Content")!.localPosition.X, 2);
        Assert.True(popup.Find("CheckupTag")!.gameObject.activeSelf);
        Assert.Single(g.Events("sound", "cue", "Play_ButtonTap")); // going back made no sound

        // No Next tap this time, so the scene loaded below shows which route the reopened popup
        // really holds.
        g.Tap("Patient1");
        g.Run(0.3);
        g.Tap(popup.Find("Play")!.gameObject);
        g.RunUntilScene("GamePlayCommon", 5);
        Assert.Equal(1, MyUtils.GetInt(MyConstants.SELECTED_CHARACTER));
    }

    [Fact]
    public void PlayRightAway_LoadsTheInitialRoute_WithFadeLoadingAndAdAtTheirTimes()
    {
        var g = Selection();
        g.Tap("Patient1");
        g.Run(0.3);
        g.Tap(Popup(g, 1).Find("Play")!.gameObject);
        // Tap has already advanced the clock when it returns, so one frame is taken off to get the
        // moment of the press on Play.
        double play = g.Now - GameFixture.Frame;
        Assert.True(g.Object("Fade").GetComponent<Image>()!.enabled);
        // The fade is on at once, the loading overlay follows at 1.0 s and the scene at 3.5 s, all
        // measured from the same start.
        g.RunUntil(() => g.Host.Find("Loading") != null, 2, "loading overlay");
        Assert.InRange(g.Now - play, 1.0 - Near.Frame, 1.0 + Near.Frame);
        double loaded = g.RunUntilScene("GamePlayCommon", 5);
        Assert.InRange(loaded - play, 3.5 - Near.Frame, 3.5 + Near.Frame);
    }

    [Fact]
    public void Arrival_KeepsTheMenuMusicGoing()
    {
        // Names no starting scene, so the game reaches MainScreen by itself and the menu tune is
        // already playing when the selection screen loads.
        var g = new GameFixture(scene: null);
        SoundController.instance!._splashBackgroundMusicSound.loop = true; // as the sound bank's menu tune does
        g.RunUntilScene("MainScreen", 5);
        g.Step();
        g.Run(2);
        g.Host.Scenes.LoadScene("SelectionScreen");
        g.RunUntilScene("SelectionScreen", 1);
        g.Step();
        // Arriving here stops the gameplay track, which accounts for one of the two stops; the
        // other came earlier in the run. The single play cue below shows that the menu tune was
        // not restarted.
        Assert.Equal(2, g.Events("sound", "cue", "STOP_GamePlayMusicSound").Count());
        Assert.Single(g.Events("sound", "cue", "PLAY_SplashBackgroundMusicSound"));
        Assert.False(g.Host.Input.multiTouchEnabled);
    }

    [Fact]
    public void APatientBlinks_ForwardAndBack_AfterItsDelayAndEveryTwoSeconds()
    {
        // Built directly because Selection would already have run 2.1 s, past the first blink at
        // 0.7 s.
        var g = new GameFixture("SelectionScreen");
        var lids = g.Object("Patient1").transform.Find("Blink")!.gameObject.GetComponent<Image>()!;
        var shown = new List<(double t, string? frame)>();
        string? last = null;
        while (g.Now < 3.2)
        {
            g.Step();
            string? now = lids.enabled ? lids.sprite!.name : null;
            // Records only changes, with null standing for lids switched off. Since last starts as
            // null, the open eye before the first blink adds no entry.
            if (now != last) shown.Add((g.Now, last = now));
        }
        // delay 0.7 s, three frames: 1, 2, 3 (held 0.15 s), 2, 1, then off; 0.05·(2·3 + 1) s in all
        Assert.Equal(new[] { "1", "2", "3", "2", "1", null, "1" }, shown.Take(7).Select(s => s.frame));
        Assert.InRange(shown[0].t, 0.7, 0.7 + Near.Frame);
        Assert.InRange(shown[5].t - shown[0].t, 0.35 - Near.Frame, 0.35 + Near.Frame);
        Assert.InRange(shown[3].t - shown[2].t, 0.15 - Near.Frame, 0.15 + Near.Frame);
        // The second blink starts 2.0 s after the first, at about 2.7 s, which is why the loop has
        // to run to 3.2 s to collect seven entries.
        Assert.InRange(shown[6].t - shown[0].t, 2.0 - Near.Frame, 2.0 + Near.Frame);
    }

    [Fact]
    public void StopEyeAnimation_EndsTheBlinking_OnTheLastFrame()
    {
        var g = new GameFixture("SelectionScreen");
        // Stops inside the first blink, which runs from 0.7 s to 1.05 s. The 3 s that follow pass
        // the next blink due at 2.7 s, so a repeat left running would change the picture.
        g.Run(0.75);
        var blink = g.Object("Patient1").transform.Find("Blink")!.gameObject.GetComponent<Selection_EyeBlink>()!;
        blink.StopEyeAnimation();
        g.Run(3);
        Assert.True(blink.eye.enabled);
        Assert.Equal("3", blink.eye.sprite!.name);
        Assert.False(blink.IsInvoking());
    }
}
