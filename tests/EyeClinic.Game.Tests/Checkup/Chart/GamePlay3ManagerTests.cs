/*
 * Plays the eye chart scene through ChartStage and checks its three phases: number turns, letter
 * turns and the switch to the wire puzzle. Each test starts its own stage, and the later phases
 * are reached by playing the earlier ones, so a break in the number turns also fails the letter
 * and wire button tests. Timings are measured in game time from the tap or judgement that starts
 * them. Leaving the stage is checked by the scene trace showing GamePlay4.
 */
using System.Globalization;
using EyeClinic.Game.Checkup.Chart;
using EyeClinic.Game.Shell.Overlays;

namespace EyeClinic.Game.Tests.Checkup.Chart;

public class GamePlay3ManagerTests
{
    [Fact]
    public void NumberTurns_ShowThreeDifferentNumbers_OneOfThemTheTarget_AndTheFifthCorrectTapSwitchesToLetters()
    {
        var s = new ChartStage(seed: 3);
        var d = s.Director;
        double turn = s.Started;
        for (int i = 0; i < 5; i++)
        {
            // A turn's reveal is timed from the previous judgement, not from the tap, which is why
            // turn is reset at the end of each pass.
            s.AwaitReveal(turn);
            var shown = s.NumbersShown();
            Assert.Equal(3, shown.Distinct().Count());
            Assert.Single(shown, n => n == d.strOfCorrectNumberBtn);
            Assert.All(shown, n => Assert.InRange(int.Parse(n, CultureInfo.InvariantCulture), 1, 10));
            Assert.Equal("Board-" + d.strOfCorrectNumberBtn, d.board123GO!.GetComponent<EyeClinic.Host.UI.Image>()!.sprite!.name);
            // The count is zero-based and still holds the finished turns here: 0 before the first
            // tap and 4 before the fifth.
            Assert.Equal(i, d.numberCount);

            s.G.Tap(s.CorrectNumber());
            double tapped = s.Now;
            s.G.RunUntil(() => s.Count("log", "text", "Correct Button Pressed") == i + 1, 1, "the judgement");
            Near.Time(tapped + 0.6, s.Now, "judged after the pop");
            turn = s.Now;
            if (i < 4) Assert.True(d.parentNumber!.activeSelf);
        }
        // the fifth: well done at once, the letter panel a second later under the fade
        Near.Time(turn, s.FirstGt("sound", "cue", "PLAY_WeldoneSound"), "well done");
        // The fifth correct tap does not raise the count to 5; it stays at 4 while the panels
        // change.
        Assert.Equal(4, d.numberCount);
        s.G.RunUntil(() => d.parentAbc!.activeSelf, 2, "the letter panel");
        Near.Time(turn + 1, s.Now, "panel switch");
        Assert.False(d.parentNumber!.activeSelf);
        Assert.False(d.parentWireJoin!.activeSelf);
        // Passing turn as the lower bound skips any popup cue sounded up to the fifth judgement.
        Near.Time(turn + 1, s.FirstGt("sound", "cue", "PLAY_PopupSound", turn), "popup cue with the letters");
    }

    [Fact]
    public void LetterTurns_PointTheStickAtTheDrawnLetter_PaintThreeDifferentLetters_AndTheFifthFinishesTheStage()
    {
        var s = new ChartStage(seed: 4);
        s.PlayNumbers();
        var d = s.Director;
        var board = s.Board;
        // The selector picks one of three charts, and three things must agree on it: the letter
        // string, the stick positions and the board sprite, whose name is one higher (selector 0
        // shows "1").
        var letters = BoardAbcParent.ChartLetters[board.randomImageSelector];
        var places = board.randomImageSelector switch { 0 => board.stickPosForImage1, 1 => board.stickPosForImage2, _ => board.stickPosForImage3 };
        Assert.Equal(letters.Length, places.Length);
        Assert.Equal((board.randomImageSelector + 1).ToString(CultureInfo.InvariantCulture), board.boardGO!.GetComponent<EyeClinic.Host.UI.Image>()!.sprite!.name);

        for (int turn = 1; turn <= 5; turn++)
        {
            Assert.Equal(turn, board.abcCount);
            var shown = s.LettersShown();
            Assert.Equal(3, shown.Distinct().Count());
            Assert.Single(shown, l => l == d.strOfCorrectAbcBtn);
            Assert.Equal(d.strTargetAbc, d.strOfCorrectAbcBtn);
            // the stick has reached the printed place of the drawn index, which holds the target letter
            int index = int.Parse(((string)s.Host.Trace.Of("log").Last(e => ((string)e["text"]!).StartsWith("Random index: ", StringComparison.Ordinal)) ["text"]!)["Random index: ".Length..], CultureInfo.InvariantCulture);
            // The index comes from the latest "Random index: " log line. Going through it, rather
            // than searching for the letter, matters because a chart can print the same letter in
            // several places.
            Assert.Equal(d.strTargetAbc, letters[index]);
            // The stick needs about a second to travel, so its position is compared after 1.05 s
            // and before the tap starts another turn.
            s.G.Run(1.05);
            Near.Equal(places[index], board.stickGO!.transform.localPosition, 0.5f, "stick");

            s.G.Tap(s.CorrectLetter());
        }
        // Letters are judged by the time Tap returns, unlike numbers, so this moment is also the
        // start of the two-second wait.
        double fifth = s.Now;
        Assert.Equal(1, s.Count("sound", "cue", "PLAY_GoodJobWithChimeAndApplaudSound"));
        Assert.True(Exit.stopAtLoading, "the back key is blocked while leaving");
        double loaded = s.G.RunUntilScene("GamePlay4", 3);
        Near.Time(fifth + 2, s.Host.Trace.Of("scene").Last().Gt, "GamePlay4 two seconds after the fifth letter");
        Assert.True(loaded > 0);
    }

    [Fact]
    public void FinishingTwice_LoadsTheLensStageOnce_WhenTheFirstRunEnds()
    {
        var s = new ChartStage();
        s.G.Run(1);
        double first = s.Now;
        s.Director.FinishGamePlay3();
        s.G.Run(0.5);
        s.Director.FinishGamePlay3();
        s.G.RunUntilScene("GamePlay4", 3);
        // The second call came 0.5 s after the first. A restarted wait would load the scene at 2.5
        // s, so landing at 2 s shows that the first run kept its timing.
        Near.Time(first + 2, s.Host.Trace.Of("scene").Last().Gt, "the first run's load");
        // Runs on past the moment when the second call's own wait would have ended, so a repeated
        // load would appear in the trace.
        s.G.Run(2);
        Assert.Single(s.Host.Trace.Of("scene"), e => (string)e["name"]! == "GamePlay4");
    }

    [Fact]
    public void TheWireButton_OpensThePuzzleInPlaceOfTheLetters_UnderTheFade()
    {
        var s = new ChartStage(seed: 6);
        s.PlayNumbers();
        var d = s.Director;
        s.G.Tap(s.G.Object("ChartCanvas/LetterPanel/WireButton"));
        double tapped = s.Now;
        // The fade must already cover the screen on the tap, a full second before the panels
        // change beneath it.
        Assert.True(s.G.Find<Fade>().imgOfFade.enabled, "the fade covers the switch");
        s.G.RunUntil(() => d.parentWireJoin!.activeSelf, 2, "the wire panel");
        Near.Time(tapped + 1, s.Now, "wire panel");
        Assert.False(d.parentAbc!.activeSelf);
        Assert.False(d.parentNumber!.activeSelf);
    }
}
