/*
 * Pins down when a tap on the eye chart's buttons is judged and what it sounds like. Number
 * buttons pop first and are judged 0.6 s after the tap, while letter buttons are judged in the
 * frame of the release. ChartStage supplies the running scene, and the tests compare the
 * director's targets and counters with the sounds and log lines in the host's trace.
 */
namespace EyeClinic.Game.Tests.Checkup.Chart;

public class ChartButtonTests
{
    [Fact]
    public void AWrongNumber_IsJudgedAfterThePop_WithThePopOutCue_AndTheTurnStays()
    {
        var s = new ChartStage(seed: 2);
        s.AwaitReveal(s.Started);
        string target = s.Director.strOfCorrectNumberBtn;
        var wrong = s.WrongNumber();
        s.G.Tap(wrong);
        double tapped = s.Now;
        // Stops in the middle of the pop: the button has grown to between 1.25 and 1.3 times its
        // size, but no verdict has sounded yet.
        s.G.Run(0.2);
        Assert.Equal(0, s.Count("sound", "cue", "PLAY_PopoutSound"));
        Assert.InRange(wrong.transform.localScale.X, 1.25f, 1.3f);
        s.G.RunUntil(() => s.Count("sound", "cue", "PLAY_PopoutSound") == 1, 1, "the pop-out cue");
        Near.Time(tapped + 0.6, s.Now, "judgement");
        Assert.Contains(s.Host.Trace.Of("log"), e => (string)e["text"]! == "Wrong Tap");
        Assert.Equal(target, s.Director.strOfCorrectNumberBtn);
        Assert.Equal(0, s.Director.numberCount);
        Assert.Equal(0, s.Count("sound", "cue", "PLAY_DoneEffectSound"));
    }

    [Fact]
    public void AWrongLetter_IsJudgedAtOnce_AndIsSilent()
    {
        var s = new ChartStage(seed: 5);
        s.PlayNumbers();
        // PlayNumbers has already left sounds in the trace, so silence is shown by an unchanged
        // total.
        int sounds = s.Host.Trace.Of("sound").Count();
        string target = s.Director.strOfCorrectAbcBtn;
        s.G.Tap(s.WrongLetter());
        Assert.Contains(s.Host.Trace.Of("log"), e => (string)e["text"]! == "Wrong Tap");
        s.G.Run(1);
        Assert.Equal(sounds, s.Host.Trace.Of("sound").Count());
        Assert.Equal(target, s.Director.strOfCorrectAbcBtn);
        // The count is already 1 while the first letter is on show, so staying at 1 means the turn
        // did not advance.
        Assert.Equal(1, s.Board.abcCount);
    }

    [Fact]
    public void ARightLetter_IsJudgedAtOnce_AndSetsTheNextLetterWithThePopupCue()
    {
        var s = new ChartStage(seed: 5);
        s.PlayNumbers();
        int popups = s.Count("sound", "cue", "PLAY_PopupSound");
        var button = s.CorrectLetter();
        EyeClinic.Host.Core.TraceEvent? before = s.Host.Trace.Of("log").LastOrDefault();
        // Press and release are driven one frame each, so that the checks below see the state
        // right after the release frame.
        s.Host.Input.SetPointer(s.G.ScreenOf(button), true);
        s.G.Step();
        s.Host.Input.SetPointer(s.G.ScreenOf(button), false);
        s.G.Step();
        // the release frame judges, counts and paints the next turn
        Assert.Equal(2, s.Board.abcCount);
        Assert.Equal(popups + 1, s.Count("sound", "cue", "PLAY_PopupSound"));
        Assert.Contains(s.Host.Trace.Of("log"), e => (string)e["text"]! == "Correct Button Pressed");
        Assert.NotNull(before);
    }

    [Fact]
    public void OneRightNumberTappedTwiceWithinTheJudgement_IsJudgedTwice_EachAgainstTheTargetOfItsMoment()
    {
        // the second tap is judged against the new turn's target: it counts only if that is the same number
        for (int seed = 1; seed <= 6; seed++)
        {
            var s = new ChartStage(seed: seed);
            s.AwaitReveal(s.Started);
            var button = s.CorrectNumber();
            string first = ChartStage.Shown(button);
            s.G.Tap(button);
            s.G.Run(0.2);
            s.G.Tap(button);
            s.G.RunUntil(() => s.Director.numberCount == 1, 1, "first judgement");
            string next = s.Director.strOfCorrectNumberBtn;
            // The second tap came about 0.2 s after the first, so its judgement falls about 0.2 s
            // after the first one; 0.3 s takes in that judgement too.
            s.G.Run(0.3);
            bool same = next == first;
            // If the target went from 4 to 4, both taps count and give two done cues. If it went
            // from 4 to 7, the second tap is wrong: the count stays 1 and one pop-out cue sounds.
            Assert.Equal(same ? 2 : 1, s.Director.numberCount);
            Assert.Equal(same ? 0 : 1, s.Count("sound", "cue", "PLAY_PopoutSound"));
            Assert.Equal(same ? 2 : 1, s.Count("sound", "cue", "PLAY_DoneEffectSound"));
            // The button still holds the number it was tapped with, even when the target has moved
            // on.
            Assert.Equal(first, button.GetComponent<EyeClinic.Game.Checkup.Chart.NumberButton>()!.strOfBtnSpriteName);
        }
    }
}
