/*
 * Checks which ad requests end in a card, a banner or nothing, and what the game does meanwhile.
 * Tests call the hooks on the static AdsController._AdsController, so the fixture is stepped or
 * run first to have that object in place. Results are read from the host's "ad" trace, from
 * Ads.Cover and IsCovering, and from AdStandIn's Banner. Two clocks matter: g.Now goes on under a
 * card, while Host.Time stands still. Rewarded requests go through a RewardProbe in a scene that
 * Probe builds.
 */
using EyeClinic.Game.Services;
using EyeClinic.Game.Services.AdCards;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Core;

namespace EyeClinic.Game.Tests.Services;

public class AdPlacementTests
{

    /// <summary>
    /// The hook is called by name through reflection right after the first step, long before an
    /// interstitial may show. The request is traced even when it is refused, so index and kind can
    /// be checked without a card. Single also requires that the stage has asked for no ad of its
    /// own by then.
    /// </summary>
    [Theory]
    [InlineData("MAIN_MENU", 0, "interstitial")]
    [InlineData("LOADING_1", 1, "interstitial")]
    [InlineData("LOADING_2", 2, "interstitial")]
    [InlineData("ON_PAUSE", 3, "interstitial")]
    [InlineData("ON_SUCCESS", 4, "interstitial")]
    [InlineData("ON_FAIL", 5, "interstitial")]
    [InlineData("REWARDED_VIDEO", 6, "rewarded")]
    [InlineData("ON_EXIT", 7, "interstitial")]
    [InlineData("SELECTION_SCENE", 8, "banner")]
    public void EachHook_AsksForItsPlacementByIndex(string hook, int index, string kind)
    {
        var g = new GameFixture(GameFixture.TestStage);
        g.Step();
        typeof(AdsController).GetMethod(hook)!.Invoke(AdsController._AdsController, null);
        var ad = g.Host.Trace.Of("ad").Single();
        Assert.Equal(index, ad["index"]);
        Assert.Equal(kind, ad["kind"]);
    }

    /// <summary>
    /// The newest AdsController takes over the static reference, yet the older one is not
    /// destroyed. Loading MainScreen afterwards is the real test: both objects must live through a
    /// load that neither was created by, and the hooks must still go to the second.
    /// </summary>
    [Fact]
    public void ASecondPlacementObject_SurvivesToo_AndTakesTheHooks()
    {
        var g = new GameFixture(GameFixture.TestStage);
        g.Host.Scenes.Register("TwoPlacements", 91, b => b.Create<AdsController>("AdsController"));
        g.Step();
        var first = AdsController._AdsController!;
        g.Host.Scenes.LoadScene("TwoPlacements");
        g.RunUntilScene("TwoPlacements", 1);
        g.Step();
        var second = AdsController._AdsController!;
        Assert.NotSame(first, second);
        g.Host.Scenes.LoadScene("MainScreen");
        g.RunUntilScene("MainScreen", 1);
        g.Step();
        var all = g.Host.FindObjectsOfType<AdsController>();
        Assert.Equal(2, all.Count);
        Assert.All(all, a => Assert.True(a.gameObject.SurvivesLoads));
        Assert.Same(second, AdsController._AdsController);
    }

    /// <summary>
    /// One second into the run the interstitial cap still refuses, so the request leaves an "ad"
    /// entry with shown set to false. Game time must then advance by more than 0.45 of the next 0.5
    /// seconds, which leaves a little room for frame rounding.
    /// </summary>
    [Fact]
    public void AHookWithNoAdReady_ReturnsAtOnce_AndTheGameGoesOn()
    {
        var g = new GameFixture(GameFixture.TestStage);
        g.Run(1);
        AdsController._AdsController!.ON_SUCCESS();
        Assert.False(g.Host.Ads.IsCovering);
        Assert.Equal(false, g.Host.Trace.Of("ad").Single()["shown"]);
        double gameTime = g.Host.Time.timeD;
        g.Run(0.5);
        Assert.True(g.Host.Time.timeD - gameTime > 0.45);
    }

    /// <summary>
    /// Registers and loads a small scene with a canvas, a RewardProbe and the stage overlays, which
    /// supply the PauseButton one test presses. The probe is looked up only after the load, once
    /// its scene is running.
    /// </summary>
    private static (GameFixture g, RewardProbe probe) Probe(bool noAds = false)
    {
        var g = new GameFixture(GameFixture.TestStage, noAds: noAds);
        g.Host.Scenes.Register("Glasses", 92, b =>
        {
            EyeClinic.Game.Kit.SceneKit.Canvas(b, "Canvas");
            b.Create<RewardProbe>("Probe");
            StageOverlays.AddStage(b);
        });
        g.Host.Scenes.LoadScene("Glasses");
        g.RunUntilScene("Glasses", 1);
        g.Run(2.1);
        return (g, g.Find<RewardProbe>());
    }

    /// <summary>
    /// The answer travels in two stages. When the card closes, the static videoResult becomes
    /// "Shown"; within another 1.1 seconds the probe has taken it over and the static is empty
    /// again, so the next request does not begin with an old answer.
    /// </summary>
    [Fact]
    public void ARewardedVideoWatchedToTheEnd_IsShownBeforeTheWaitingSecondIsOver()
    {
        var (g, probe) = Probe();
        probe.Ask();
        g.Step();
        Assert.True(g.Host.Ads.IsCovering);
        Assert.IsType<EyeExerciseCard>(g.Host.Ads.Cover);
        int frames = g.Host.Time.frameCount;
        double gameTime = g.Host.Time.timeD;
        g.Run(4.5);
        Assert.Equal(frames, g.Host.Time.frameCount); // the game's frames stop under the card
        Assert.Equal(gameTime, g.Host.Time.timeD);
        g.RunUntil(() => !g.Host.Ads.IsCovering, 1, "card closed");
        Assert.Equal("Shown", AdsController.videoResult);
        Assert.Single(g.Host.Trace.Of("log"), e => (string)e["text"]! == "Rewarded Video Ad Shown...User shall be reawarded Here.");
        g.Run(1.1);
        Assert.Equal("Shown", probe.result);
        Assert.Equal("", AdsController.videoResult);
    }

    /// <summary>
    /// The exercise card can be closed after one second, unlike a tip card. Closing it early leaves
    /// the probe's result empty even after the wait that would have delivered "Shown", and no log
    /// line starting with "Rewarded Video" is written.
    /// </summary>
    [Fact]
    public void ARewardedVideoClosedEarly_GrantsNothing_AndTheGameGoesOn()
    {
        var (g, probe) = Probe();
        probe.Ask();
        g.Step();
        g.Run(1);
        g.Tap(g.Object("AdCloseButton"));
        Assert.False(g.Host.Ads.IsCovering);
        g.Run(1.1);
        Assert.Equal("", probe.result);
        Assert.DoesNotContain(g.Host.Trace.Of("log"), e => ((string)e["text"]!).StartsWith("Rewarded Video", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutAds_NothingShows_AndARewardedRequestGrantsNothing()
    {
        var (g, probe) = Probe(noAds: true);
        // Thirty seconds more take the run past the interstitial cap, so the refusal of ON_SUCCESS
        // comes from the missing ads and not from the cap.
        g.Run(30);
        probe.Ask();
        AdsController._AdsController!.ON_SUCCESS();
        AdsController._AdsController.SELECTION_SCENE();
        g.Step();
        Assert.False(g.Host.Ads.IsCovering);
        Assert.Null(AdStandIn.For(g.Host).Banner);
        g.Run(1.1);
        Assert.Equal("", probe.result);
        Assert.All(g.Host.Trace.Of("ad"), e => Assert.Equal(false, e["shown"]));
    }

    /// <summary>
    /// Traced on the wall clock: refused at 29.5, shown at 30.1, closed at about 32.4. At about
    /// 62.4 the next request is still refused, and at about 92.4 one is shown. The refusal at 62.4
    /// does not restart the wait, since only 30 seconds lie between it and the card that follows.
    /// </summary>
    [Fact]
    public void Interstitials_AreCappedAfterLaunchAndBetweenThemselves_AndCloseOnlyAfterTwoSeconds()
    {
        var g = new GameFixture(GameFixture.TestStage);
        g.Run(29.5);
        AdsController._AdsController!.ON_SUCCESS();
        Assert.False(g.Host.Ads.IsCovering);
        g.Run(0.6);
        AdsController._AdsController.ON_SUCCESS();
        Assert.True(g.Host.Ads.IsCovering);
        // The opening is taken from g.Now because Host.Time does not move under the card and would
        // measure no wait at all.
        double opened = g.Now;
        g.Step();
        var close = g.Any("AdCloseButton");
        Assert.False(close.activeSelf);
        g.Key(KeyCode.Escape); // the back key cannot skip the wait either
        Assert.True(g.Host.Ads.IsCovering);
        g.RunUntil(() => close.activeSelf, 3, "close button");
        Assert.InRange(g.Now - opened, TipCard.CloseAfter - Near.Frame, TipCard.CloseAfter + 2 * Near.Frame);
        // Gives the button a moment to pop in before it is tapped.
        g.Run(0.3);
        g.Tap(close);
        Assert.False(g.Host.Ads.IsCovering);
        Assert.Null(g.Host.Find("AdCover"));

        g.Run(30);
        AdsController._AdsController.ON_SUCCESS();
        Assert.False(g.Host.Ads.IsCovering);
        g.Run(30);
        AdsController._AdsController.ON_SUCCESS();
        Assert.True(g.Host.Ads.IsCovering);
    }

    /// <summary>
    /// At 31 seconds the cap lets the card through, and 2.5 seconds later it may be closed. The
    /// extra step after Escape gives the game a frame in which a leaked tap or key would open a
    /// popup; the empty "timescale" trace shows that the game was not paused either.
    /// </summary>
    [Fact]
    public void UnderACard_TheGameTakesNoInput_AndTheBackKeyClosesTheCardOnceItMay()
    {
        var g = new GameFixture(GameFixture.TestStage);
        g.Run(31);
        AdsController._AdsController!.ON_EXIT();
        g.Run(2.5);
        g.Tap("PauseButton"); // under the card: nothing happens
        g.Key(KeyCode.Escape); // closes the card, and the exit dialog does not open
        Assert.False(g.Host.Ads.IsCovering);
        g.Step();
        Assert.Null(g.Host.Find("PausePopupParent"));
        Assert.Null(g.Host.Find("ExitPopupParent"));
        Assert.Empty(g.Host.Trace.Of("timescale"));
    }

    /// <summary>
    /// The finger goes down at 4 seconds and the card ends by itself before 5.5. Cover is then null
    /// but IsCovering stays true, so the game's frames wait for the release. Without that wait,
    /// lifting the finger over the PauseButton could count as a press in the game.
    /// </summary>
    [Fact]
    public void AFingerStillDownWhenTheExerciseEnds_KeepsTheGameWaitingUntilItIsLifted()
    {
        var (g, probe) = Probe();
        probe.Ask();
        g.Step();
        g.Run(4);
        g.Host.Input.SetPointer(g.ScreenOf(g.Object("PauseButton")), true);
        g.Run(1.5);
        Assert.Null(g.Host.Ads.Cover);
        Assert.True(g.Host.Ads.IsCovering);
        int frames = g.Host.Time.frameCount;
        g.Host.Input.SetPointer(g.ScreenOf(g.Object("PauseButton")), false);
        g.Step();
        g.Step();
        Assert.False(g.Host.Ads.IsCovering);
        Assert.True(g.Host.Time.frameCount > frames);
        Assert.Null(g.Host.Find("PausePopupParent")); // the lifted finger pressed nothing
    }

    /// <summary>
    /// MainScreen puts up a strip without being asked by the test. Once closed, it can be brought
    /// back by SELECTION_SCENE, and loading another scene removes both the object and AdStandIn's
    /// reference to it.
    /// </summary>
    [Fact]
    public void TheBanner_IsAStripThePlayerCanClose_AndItStaysInItsScene()
    {
        var g = new GameFixture("MainScreen");
        g.Run(2.1);
        var strip = AdStandIn.For(g.Host).Banner;
        Assert.NotNull(strip);
        g.Tap("BannerClose");
        Assert.Null(AdStandIn.For(g.Host).Banner);

        AdsController._AdsController!.SELECTION_SCENE();
        g.Step();
        Assert.NotNull(AdStandIn.For(g.Host).Banner);
        g.Host.Scenes.LoadScene(GameFixture.TestStage);
        g.RunUntilScene(GameFixture.TestStage, 1);
        Assert.Null(AdStandIn.For(g.Host).Banner);
        Assert.Null(g.Host.Find("AdBanner"));
    }

    [Fact]
    public void TheBanner_LiesUnderTheGate_SoNeitherAPressNorTheFocusReachesIt()
    {
        var g = new GameFixture("MainScreen");
        g.Run(2.1);
        Assert.NotNull(AdStandIn.For(g.Host).Banner);
        // The position is taken before the gate opens, so that the later TapAt presses the bare
        // screen point, whatever lies on top there by then.
        var close = g.ScreenOf(g.Object("BannerClose"));
        g.Tap("MoreGamesButton");
        var gate = g.Find<ParentalGate>();
        Assert.True(gate.IsOpen);

        // arrows walk the focus over everything it can reach: never the strip behind the veil
        for (int i = 0; i < 12; i++)
        {
            g.Key(i % 2 == 0 ? KeyCode.Down : KeyCode.Right);
            Assert.NotEqual("BannerClose", g.Host.Focus.Focus.Object?.name);
        }
        g.TapAt(close);
        Assert.NotNull(AdStandIn.For(g.Host).Banner);
        Assert.False(gate.IsOpen); // the press fell on the veil, which closes the gate
    }

    /// <summary>
    /// Each round outlasts the close delay, closes the card with Escape and then waits out
    /// InterstitialCap.Spacing. If the cap refused a request, Cover would be null and reading its
    /// tip would fail the test.
    /// </summary>
    [Fact]
    public void SuccessiveCards_ShowDifferentTips()
    {
        var g = new GameFixture(GameFixture.TestStage);
        g.Run(31);
        var tips = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            AdsController._AdsController!.ON_SUCCESS();
            tips.Add(((TipCard)g.Host.Ads.Cover!).Tip.Title);
            g.Run(2.1);
            g.Key(KeyCode.Escape);
            g.Run(InterstitialCap.Spacing);
        }
        Assert.Equal(3, tips.Distinct().Count());
    }
}
