/*
 * Checks the bridge between the game and its ad host in both directions. Calls go out from AdEmpty
 * or the static AdvertisingSystem to the host activity and appear in the "host" trace. Answers
 * come back as text to AdEmpty's ReceiveRewardFromAndroid, either from an exercise card that ends
 * or is closed, or by hand through Answer. AdEmpty holds the reward action between request and
 * answer, and a request made through a dialog's Yes button freezes the time scale until the answer
 * comes.
 */
using EyeClinic.Game.Services;
using EyeClinic.Game.Services.AdCards;
using EyeClinic.Host.Ads;

namespace EyeClinic.Game.Tests.Services;

public class HostBridgeTests
{
    private static GameFixture Stage(bool noAds = false)
    {
        var g = new GameFixture(GameFixture.TestStage, noAds: noAds);
        g.Run(2.1);
        return g;
    }

    /// <summary>
    /// Plays the host's part by sending the text to the facade's object by method name. "Reward"
    /// runs the waiting action, while "fail" leaves it waiting.
    /// </summary>
    private static void Answer(GameFixture g, string text) => g.Host.SendMessage(AdEmpty.Instance!.gameObject, "ReceiveRewardFromAndroid", text);

    /// <summary>
    /// With a null text the request goes to the host at once, with no dialog to confirm. The first
    /// "Reward" uses up the action, so neither the second one nor the answer of the card still
    /// running can grant it again.
    /// </summary>
    [Fact]
    public void TwoRewardAnswersAfterOneRequest_RunTheRewardOnce()
    {
        var g = Stage();
        int granted = 0;
        AdEmpty.Instance!.ShowRewardPanel(null, () => granted++);
        Assert.Equal("Reward", g.Host.Trace.Of("host").Single(e => (string)e["method"]! == "ADShowReward")["arg"]);
        Answer(g, "Reward");
        Answer(g, "Reward");
        Assert.Equal(1, granted);
        g.RunUntil(() => !g.Host.Ads.IsCovering, 7, "exercise over"); // its own answer comes too late to grant again
        Assert.Equal(1, granted);
    }

    /// <summary>
    /// Yes hides the dialog and sets the time scale to 0; the "fail" answer sets it back to 1. The
    /// action is not dropped on failure, so a later "Reward" still runs it, without a new request.
    /// </summary>
    [Fact]
    public void YesThenAFailAnswer_ThawsTheGame_GrantsNothing_AndKeepsTheRewardForALaterSuccess()
    {
        var g = Stage();
        int granted = 0;
        AdEmpty.Instance!.ShowRewardPanel("WATCH AND WIN", () => granted++);
        g.Step();
        var dialog = g.Object("RewardDialog");
        Assert.Equal("WATCH AND WIN", dialog.transform.Find("Text_Dialog")!.gameObject.GetComponent<EyeClinic.Host.UI.Text>()!.text);
        g.Tap(dialog.transform.Find("Button_Yes")!.gameObject);
        Assert.Equal(0f, g.Host.Time.timeScale);
        Assert.False(dialog.activeSelf);
        g.Run(1);
        g.Tap(g.Object("AdCloseButton")); // closed early: the host answers "fail"
        Assert.Equal(1f, g.Host.Time.timeScale);
        Assert.Equal(0, granted);
        Answer(g, "Reward");
        Assert.Equal(1, granted);
    }

    /// <summary>
    /// The exercise is timed on the wall clock, from the traced ADShowReward call to the grant. The
    /// frame count must not change in between: the answer arrives while the card still holds the
    /// game, and the time scale is back at 1 before the next game frame.
    /// </summary>
    [Fact]
    public void WatchingTheExerciseToTheEnd_AnswersRewardBetweenFrames()
    {
        var g = Stage();
        int granted = 0;
        AdEmpty.Instance!.ShowRewardPanel("WATCH", () => granted++);
        g.Step();
        g.Tap(g.Object("RewardDialog").transform.Find("Button_Yes")!.gameObject);
        int frames = g.Host.Time.frameCount;
        g.RunUntil(() => granted == 1, 6, "reward");
        Assert.InRange(g.Now - g.FirstAt("host", "method", "ADShowReward"), EyeExerciseCard.Duration - 0.05, EyeExerciseCard.Duration + 0.05);
        Assert.Equal(frames, g.Host.Time.frameCount); // granted before the game's next frame
        Assert.Equal(1f, g.Host.Time.timeScale);
    }

    /// <summary>
    /// No removes the dialog and asks for ADShowChaPing, but the action handed to ShowRewardPanel
    /// stays stored, so a "Reward" that arrives later runs it.
    /// </summary>
    [Fact]
    public void No_AsksForAnInterstitialInstead_AndALaterRewardStillRunsTheAction()
    {
        var g = Stage();
        int granted = 0;
        AdEmpty.Instance!.ShowRewardPanel("WATCH", () => granted++);
        g.Step();
        g.Tap(g.Object("RewardDialog").transform.Find("Button_No")!.gameObject);
        Assert.Contains(g.Host.Trace.Of("host"), e => (string)e["method"]! == "ADShowChaPing");
        Assert.Null(g.Host.Find("RewardDialog"));
        Answer(g, "Reward");
        Assert.Equal(1, granted);
    }

    /// <summary>
    /// The freeze and the thaw both happen within the one tap: the trace holds 0 and then 1. If no
    /// answer came when ads are off, the time scale would stay at 0.
    /// </summary>
    [Fact]
    public void WithoutAds_ARewardedRequestIsAnsweredFailAtOnce_SoTheGameIsNeverLeftFrozen()
    {
        var g = Stage(noAds: true);
        int granted = 0;
        AdEmpty.Instance!.ShowRewardPanel("WATCH", () => granted++);
        g.Step();
        g.Tap(g.Object("RewardDialog").transform.Find("Button_Yes")!.gameObject);
        Assert.False(g.Host.Ads.IsCovering);
        Assert.Equal(1f, g.Host.Time.timeScale);
        Assert.Equal(new object?[] { 0f, 1f }, g.Host.Trace.Of("timescale").Select(e => e["value"]));
        Assert.Equal(0, granted);
    }

    /// <summary>
    /// The second scene brings its own AdEmpty, which gives way to the first, the opposite of how
    /// AdsController behaves. The pending action lives in the surviving instance, so it outlasts
    /// the scene change and the next "Reward" still grants it.
    /// </summary>
    [Fact]
    public void ASecondFacade_DestroysItself_AndTheFirstKeepsItsReward()
    {
        var g = Stage();
        g.Host.Scenes.Register("TwoFacades", 93, b => b.Create<AdEmpty>("AdEmpty"));
        var first = AdEmpty.Instance!;
        int granted = 0;
        first.ShowRewardPanel("WATCH", () => granted++);
        g.Host.Scenes.LoadScene("TwoFacades");
        g.RunUntilScene("TwoFacades", 1);
        g.Step();
        Assert.Same(first, AdEmpty.Instance);
        Assert.Single(g.Host.FindObjectsOfType<AdEmpty>());
        Assert.Contains(g.Host.Trace.Of("log"), e => (string)e["text"]! == "销毁自身");
        Answer(g, "Reward");
        Assert.Equal(1, granted);
    }

    /// <summary>
    /// The columns are the facade method, the host method it must call and its first new log line,
    /// with null for no line. The names need not match: ADShowMoreExciting calls MoreExciting, and
    /// Btn_CloseNativeAd calls DestroyNativeAd but logs CloseNativeAd.
    /// </summary>
    [Theory]
    [InlineData("ADShowKaiPing", "ADShowKaiPing", "ADShowKaiPing")]
    [InlineData("ADShowBanner", "ADShowBanner", "ADShowBanner")]
    [InlineData("ADShowNative", "ADShowNative", "ADShowNative")]
    [InlineData("ADShowNative_IntervalTime", "ADShowNative_IntervalTime", "ADShowNative_IntervalTime")]
    [InlineData("ADShowNative_IntervalNumber", "ADShowNative_IntervalNumber", "ADShowNative_IntervalNumber")]
    [InlineData("ADShowChaPing", "ADShowChaPing", "ADShowChaPing")]
    [InlineData("ADShowQuit", "ADShowQuit", null)]
    [InlineData("ADShowMoreExciting", "MoreExciting", "ADShowMoreExciting")]
    [InlineData("ADShowMobileType", "ADShowMobileType", "ADShowMobileType")]
    [InlineData("YinSiZhengCe", "YinSiZhengCe", "YinSiZhengCe")]
    [InlineData("Btn_DisableShowBanner", "DisableShowBanner", "DisableShowBanner")]
    [InlineData("Btn_EnableShowBanner", "EnableShowBanner", "EnableShowBanner")]
    [InlineData("Btn_CloseNativeAd", "DestroyNativeAd", "CloseNativeAd")]
    public void EachFacadeOperation_CallsItsHostMethod_WithItsLogLine(string operation, string method, string? logLine)
    {
        var g = Stage();
        int logs = g.Host.Trace.Of("log").Count();
        // Type.EmptyTypes picks the overload without parameters, so a second overload of the same
        // name cannot make the lookup ambiguous.
        typeof(AdEmpty).GetMethod(operation, Type.EmptyTypes)!.Invoke(AdEmpty.Instance, null);
        var call = g.Host.Trace.Of("host").Single();
        Assert.Equal(method, call["method"]);
        Assert.Null(call["arg"]);
        var newLogs = g.Host.Trace.Of("log").Skip(logs).Select(e => (string)e["text"]!).ToList();
        if (logLine == null) Assert.Empty(newLogs);
        else Assert.Equal(logLine, newLogs.First());
    }

    [Fact]
    public void TheStaticForms_ForwardWithoutAnInstance()
    {
        var g = Stage();
        AdEmpty.ADShowChaPing_Static();
        AdEmpty.YinSiZhengCe_Static();
        Assert.Equal(new object?[] { "ADShowChaPing", "YinSiZhengCe" }, g.Host.Trace.Of("host").Select(e => e["method"]));
    }

    /// <summary>
    /// The two static calls end as "url" entries in the trace, in call order, with the addresses
    /// taken from the GameConfig that belongs to this host.
    /// </summary>
    [Fact]
    public void TheHostsPrivacyAndMoreGamesMethods_OpenTheConfiguredPages()
    {
        var g = Stage();
        AdvertisingSystem.YinSiZhengCe();
        AdvertisingSystem.ADShowMoreExciting();
        var urls = g.Host.Trace.Of("url").Select(e => (string)e["address"]!).ToList();
        Assert.Equal(new[] { GameConfig.For(g.Host).PrivacyAddress, GameConfig.For(g.Host).MoreGamesAddress }, urls);
    }

    private sealed class BrokenActivity : IHostActivity
    {
        public string ReceiverName { get; set; } = "AdEmpty";
        public void Call(string method, string? argument) => throw new InvalidOperationException("no such method on the host");
    }

    /// <summary>
    /// With an activity that throws on every call, the pause button must still do its work. The
    /// time scale reaching 0 shows that the code after the failed ad request ran, and the error
    /// count shows that nothing was reported.
    /// </summary>
    [Fact]
    public void FailuresOfTheHost_AreSwallowed()
    {
        var g = Stage();
        g.Host.Ads.Activity = new BrokenActivity();
        AdvertisingSystem.ADShowNative();
        g.Tap("PauseButton"); // the pause button asks for a native ad first
        g.Run(0.3);
        Assert.Equal(0f, g.Host.Time.timeScale);
        Assert.Equal(0, g.Host.Trace.ErrorCount);
    }

    /// <summary>
    /// With no scene given, the fixture starts at the splash, where the call neither reaches the
    /// host nor shows the dialog. On the stage the native ad is requested at once, before any
    /// button is pressed. Yes then freezes the game and asks for a reward, leaving an action in
    /// onReward for the answer.
    /// </summary>
    [Fact]
    public void TheLoopDialog_StaysAwayFromTheSplash_AndAsksForANativeAdElsewhere()
    {
        var splash = new GameFixture(scene: null);
        splash.Step();
        AdEmpty.Instance!.ShowLoopDialog();
        Assert.Empty(splash.Host.Trace.Of("host"));
        Assert.False(splash.Any("LoopDialog").activeSelf);

        var g = Stage();
        AdEmpty.Instance!.ShowLoopDialog();
        Assert.Equal("ADShowNative", g.Host.Trace.Of("host").Single()["method"]);
        g.Step();
        g.Tap(g.Object("LoopDialog").transform.Find("Button_Yes")!.gameObject);
        Assert.Equal(0f, g.Host.Time.timeScale);
        Assert.Equal("ADShowReward", g.Host.Trace.Of("host").Last()["method"]);
        Assert.NotNull(AdEmpty.Instance.onReward);
    }

    [Fact]
    public void TheLoopDialogsNo_AsksForAnInterstitial()
    {
        var g = Stage();
        AdEmpty.Instance!.ShowLoopDialog();
        g.Step();
        g.Tap(g.Object("LoopDialog").transform.Find("Button_No")!.gameObject);
        Assert.Equal("ADShowChaPing", g.Host.Trace.Of("host").Last()["method"]);
        Assert.False(g.Any("LoopDialog").activeSelf);
    }

    /// <summary>
    /// EnableFly only stores the action that sets isFly. The "fail" answer leaves it waiting, so
    /// the "Reward" after it still sets the flag.
    /// </summary>
    [Fact]
    public void EnableFly_SetsTheFlagOnlyWhenTheRewardComes()
    {
        var g = Stage();
        AdEmpty.Instance!.EnableFly();
        Answer(g, "fail");
        Assert.False(AdEmpty.Instance.isFly);
        Answer(g, "Reward");
        Assert.True(AdEmpty.Instance.isFly);
    }

    /// <summary>
    /// Adding the component to an active object counts as the first showing, and switching the
    /// object off and on again as the second, hence two requests and two log lines.
    /// </summary>
    [Fact]
    public void Chapingad_AsksForAnInterstitialEachTimeItsObjectIsShown()
    {
        var g = Stage();
        var go = g.Host.CreateObject("GameOver");
        go.AddComponent<chapingad>();
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(2, g.Host.Trace.Of("host").Count(e => (string)e["method"]! == "ADShowChaPing"));
        Assert.Equal(2, g.Host.Trace.Of("log").Count(e => (string)e["text"]! == "游戏结束"));
    }

    /// <summary>
    /// Output is still on before the first step and off after it. The "log" trace does not depend
    /// on this switch, which is why other tests can read log lines after the facade has started.
    /// </summary>
    [Fact]
    public void TheFacade_SwitchesTheGamesLogOutputOffWhenItStarts()
    {
        var g = new GameFixture(scene: null);
        Assert.True(g.Host.LogEnabled);
        g.Step();
        Assert.False(g.Host.LogEnabled);
    }
}
