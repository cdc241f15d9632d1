using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Core;

namespace EyeClinic.Game.Tests.Shell.Overlays;

/// <summary>
/// A dialog's open and close crossing in the same few frames (a no, a resume, the back key again) must never
/// leave the game frozen under a veil: a child can always press its way back to a running game.
/// </summary>
public class DialogCrossingTests
{
    public enum Act { Pause, Back, No, Resume }

    private static void Do(GameFixture g, Act act)
    {
        switch (act)
        {
            case Act.Pause: g.Tap("PauseButton"); break;
            case Act.Back: g.Key(KeyCode.Escape); break;
            case Act.No: if (g.Host.Find("NoButton") is { } no) g.Tap(no); break;
            case Act.Resume: if (g.Host.Find("ResumeButton") is { } resume) g.Tap(resume); break;
        }
    }

    private static bool Shown(GameFixture g, string popup) =>
        g.Host.Find(popup) is { } p && p.transform.localScale.X > 0.999f;

    // what a child does: answers whichever dialog is up until the game runs again
    private static void AssertAChildGetsBackToTheGame(GameFixture g, string how)
    {
        g.Run(1);
        for (int i = 0; i < 4 && (g.Host.Find("ExitPopupParent") != null || g.Host.Find("PausePopupParent") != null); i++)
        {
            if (Shown(g, "ExitPopup")) g.Tap("NoButton");
            else if (Shown(g, "PausePopup")) g.Tap("ResumeButton");
            else Assert.Fail($"{how}: a veil is up with no dialog on it (time scale {g.Host.Time.timeScale})");
            g.Run(0.7);
        }
        Assert.Null(g.Host.Find("ExitPopupParent"));
        Assert.Null(g.Host.Find("PausePopupParent"));
        Assert.Equal(1f, g.Host.Time.timeScale);
    }

    public static TheoryData<string, (Act act, double after)[]> Crossings => new()
    {
        // the random player's find on the direction test: two nos leave two closes, the second open stops only
        // the last, and the first hides the new dialog; a resume and the back key 0.08 s later froze the stage
        { "two nos, back, two nos, resume, back", new[] {
            (Act.Pause, 0.3), (Act.Back, 0.7), (Act.No, 0.05), (Act.No, 0.0), (Act.Back, 0.3), (Act.No, 0.02), (Act.No, 0.08),
            (Act.Resume, 0.07), (Act.Back, 0.0) } },
        { "back while the pause dialog still grows, no, resume", new[] {
            (Act.Pause, 0.05), (Act.Back, 0.3), (Act.No, 0.1), (Act.Resume, 0.0) } },
        { "resume, back before the pause dialog is gone, no", new[] {
            (Act.Pause, 0.4), (Act.Resume, 0.08), (Act.Back, 0.3), (Act.No, 0.0) } },
        { "no, back again just before the close, no", new[] {
            (Act.Back, 0.3), (Act.No, 0.19), (Act.Back, 0.1), (Act.No, 0.0) } },
        { "pause, resume, pause again at once", new[] {
            (Act.Pause, 0.4), (Act.Resume, 0.1), (Act.Pause, 0.0) } },
    };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void DialogsOpenedAndClosedAcrossEachOther_NeverLeaveAFrozenVeil(string how, (Act act, double after)[] acts)
    {
        var g = new GameFixture(GameFixture.TestStage);
        g.Run(3.1);
        foreach (var (act, after) in acts)
        {
            Do(g, act);
            g.Run(after);
        }
        AssertAChildGetsBackToTheGame(g, how);
    }

    [Fact]
    public void ANoInTheFrameAfterTheOpen_IsNotFollowedByTheOpensFreeze()
    {
        // the freeze comes a frame after the open; a no between the two thawed first and was frozen after
        var g = new GameFixture(GameFixture.TestStage);
        g.Run(3.1);
        g.Key(KeyCode.Escape);
        Exit.exit!.NoClick();
        g.Run(1);
        Assert.Equal(1f, g.Host.Time.timeScale);
        Assert.Null(g.Host.Find("ExitPopupParent"));
    }
}
