/*
 * Checks what the player is told when the privacy page cannot be opened. PrivacyThroughTheGate
 * puts in an opener that throws or records, passes the parental gate and returns what was written
 * to standard error meanwhile.
 */
using System.ComponentModel;
using EyeClinic.Game.Shell.Overlays;

namespace EyeClinic.Game.Tests.Shell.Overlays;

public class PageNoticeTests
{
    private static (GameFixture g, string stderr) PrivacyThroughTheGate(Action<string>? opener)
    {
        var g = new GameFixture("MainScreen");
        g.Host.App.Opener = opener;
        g.Run(2.1);
        var err = new StringWriter();
        var old = Console.Error;
        // Console.Error belongs to the whole process, so the old writer is put back in the finally
        // block even when the gate fails.
        Console.SetError(err);
        try
        {
            g.Tap("PrivacyButton");
            GrownUpsCornerTests.PassGate(g);
        }
        finally { Console.SetError(old); }
        return (g, err.ToString());
    }

    [Fact]
    public void NoOpenerOnTheMachine_TheGameSaysSoOnScreenAndOnStandardError_AndTheNoticeGoesByItself()
    {
        // what Process.Start throws when xdg-open is not installed
        var (g, stderr) = PrivacyThroughTheGate(_ => throw new Win32Exception(2, "No such file or directory"));
        var notice = g.Find<PageNotice>();
        Assert.True(notice.IsShown);
        Assert.Contains("eyeclinic: the page file://", stderr);
        Assert.Contains("privacy.html could not be opened: No such file or directory", stderr);
        // The opener's exception is handled as a notice and must not count as an error of the
        // game.
        Assert.Equal(0, g.Host.Trace.ErrorCount);

        // A tenth of a second beyond its showing time, so the notice must have gone without a tap.
        g.Run(PageNotice.ShowSeconds + 0.1);
        Assert.False(notice.IsShown);
    }

    [Fact]
    public void ATapTakesTheNoticeAway()
    {
        var (g, _) = PrivacyThroughTheGate(_ => throw new Win32Exception(2, "No such file or directory"));
        g.Tap("NoticeCard");
        Assert.False(g.Find<PageNotice>().IsShown);
    }

    [Fact]
    public void APageThatOpens_ShowsNoNotice()
    {
        var opened = new List<string>();
        var (g, stderr) = PrivacyThroughTheGate(opened.Add);
        Assert.Single(opened);
        Assert.False(g.Find<PageNotice>().IsShown);
        Assert.Equal("", stderr);
    }
}
