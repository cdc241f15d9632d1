namespace EyeClinic.Game.Tests.Shell;

/// <summary>A child taps again and again: a play button whose sequence is running does nothing more.</summary>
public class ControlsActOnceTests
{
    [Fact]
    public void MainMenuPlay_TappedAgainWhileItsSequenceRuns_AsksForOneAdAndOneLoad()
    {
        var g = new GameFixture("MainScreen");
        g.Run(2.1);
        var play = g.Object("PlayButton");
        g.Tap(play);
        for (int i = 0; i < 5; i++) { g.TapAt(g.ScreenOf(play)); g.Run(0.1); }
        g.RunUntilScene("SelectionScreen", 5);

        Assert.Single(g.Events("host", "method", "ADShowNative"));
        Assert.Single(g.Events("sound", "cue", "Play_ButtonTap"));
        Assert.Single(g.Events("ad", "index", 1));
        Assert.Single(g.Host.Trace.Of("scene"), e => (string)e["name"]! == "SelectionScreen");
    }

    [Fact]
    public void RoutePopupPlay_TappedAgainBeforeTheCoverIsOn_AsksForOneAdAndOneLoad()
    {
        var g = new GameFixture("SelectionScreen");
        if (!g.Host.Scenes.Exists("GamePlayCommon")) g.Host.Scenes.Register("GamePlayCommon", 93, _ => { });
        g.Run(3.1);
        g.Tap("Patient1");
        g.Run(0.4);
        var play = g.Object("RoutePopup1").transform.Find("Play")!.gameObject;
        // the fade covers the popup from the first click on; two clicks that come in one frame both arrive before it
        var button = play.GetComponent<EyeClinic.Host.UI.Button>()!;
        button.Click();
        button.Click();
        g.Step();
        g.TapAt(g.ScreenOf(play));
        g.RunUntilScene("GamePlayCommon", 5);

        Assert.Single(g.Events("sound", "cue", "Play_CharacterSelection"));
        Assert.Single(g.Events("ad", "index", 2));
        Assert.Single(g.Host.Trace.Of("scene"), e => (string)e["name"]! == "GamePlayCommon");
        Assert.Equal(2, g.Host.Trace.Of("host").Count(e => (string)e["method"]! == "ADShowNative")); // the patient's tap and one play
    }
}
