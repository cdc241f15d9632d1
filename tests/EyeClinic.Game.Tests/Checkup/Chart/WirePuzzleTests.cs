/*
 * Drives the wire puzzle by dragging between cut ends, once ChartStage has played the number turns
 * and opened the panel. A wire has two ends, named like "2" and "2-1", and joining them hides both
 * and shows the whole wire in their place. WireManager holds the state the tests read: the two
 * selected halves, the count of joins, the star trail and the hint. Six joins finish the puzzle
 * and lead to GamePlay4.
 */
using EyeClinic.Game.Checkup.Chart;

namespace EyeClinic.Game.Tests.Checkup.Chart;

public class WirePuzzleTests
{
    /// <summary>
    /// Either end may start the drag. The first half is the end that was pressed, whatever its
    /// name, so the second row swaps the roles.
    /// </summary>
    [Theory]
    [InlineData("2", "2-1")]
    [InlineData("2-1", "2")]
    public void ADragFromOneEndToItsPartner_JoinsTheWire_WithTheSnap_AndStopsTheStars(string from, string to)
    {
        var s = new ChartStage(seed: 7);
        s.OpenWires();
        var w = s.Wires;
        var a = s.End(from);
        var b = s.End(to);
        // The finger stays down so that the selection can be read before the release acts on it.
        s.G.Drag(a, b, 20, release: false);
        Assert.Same(a, w.SelectedFirstHalf);
        Assert.Same(b, w.SelectedSecondHalf);
        Assert.True(w.starTrail!.isPlaying, "the stars follow the finger");
        // Lets go without moving, and the step that follows gives the game a frame in which to see
        // the release.
        s.Host.Input.SetPointer(s.Host.Input.pointerPosition, false);
        s.G.Step();

        Assert.False(a.activeSelf);
        Assert.False(b.activeSelf);
        Assert.True(w.wire2!.activeSelf);
        Assert.Equal(1, w.countDoneWireJoin);
        Assert.Equal(1, s.Count("sound", "cue", "PLAY_WireSnapSound"));
        Assert.False(w.starTrail.isPlaying);
        Assert.Contains(s.Host.Trace.Of("log"), e => (string)e["text"]! == "Enable Desired wire");
        // the whole wire pops to 1.3 and settles back
        s.G.Run(0.15);
        Assert.True(w.wire2.transform.localScale.X > 1.2f);
        s.G.Run(0.4);
        Near.Equal(1f, w.wire2.transform.localScale.X, 0.001f, "settled");
    }

    [Fact]
    public void AReleaseOverAnotherEnd_OrOverNoEnd_JoinsNothing_AndTheStarsPlayOn()
    {
        var s = new ChartStage(seed: 7);
        s.OpenWires();
        var w = s.Wires;
        s.G.Drag(s.End("1"), s.End("3-1"), 20);
        Assert.True(s.End("1").activeSelf);
        Assert.True(s.End("3-1").activeSelf);
        Assert.Equal(0, w.countDoneWireJoin);
        // A failed drag leaves the trail running, in contrast to a join, which stops it.
        Assert.True(w.starTrail!.isPlaying);

        s.G.Drag(s.End("4"), s.G.Object("ChartCanvas/WirePanel/WireBoard"), 20);
        Assert.Equal(0, w.countDoneWireJoin);
        Assert.True(w.starTrail.isPlaying, "the stars keep playing until the next join");
        Assert.DoesNotContain(new[] { w.wire1, w.wire2, w.wire3, w.wire4, w.wire5, w.wire6 }, x => x!.activeSelf);
        Assert.Equal(0, s.Count("sound", "cue", "PLAY_WireSnapSound"));
    }

    [Fact]
    public void TheSixthJoin_CompletesThePuzzle_WithSnapThenApplause_AndTheLensStageFollowsTwoSecondsLater()
    {
        var s = new ChartStage(seed: 8);
        s.OpenWires();
        var w = s.Wires;
        // Covers each of the six wires once, out of order and starting from both kinds of end. The
        // partner is read from the Wire component, so the names need no pairing here.
        foreach (var n in new[] { "5", "1-1", "3", "6-1", "2", "4-1" })
        {
            var from = s.End(n);
            var to = from.GetComponent<Wire>()!.mySecondHalf!;
            s.G.Drag(from, to, 15);
        }
        double last = s.Now;
        Assert.Equal(6, w.countDoneWireJoin);
        Assert.All(new[] { w.wire1, w.wire2, w.wire3, w.wire4, w.wire5, w.wire6 }, x => Assert.True(x!.activeSelf));
        // the last snap waits for the "good job" cued on its frame, and sounds once the voice has had its start alone
        s.G.Run(0.4);
        var snaps = s.Host.Trace.Of("sound").Where(e => (string)e["cue"]! == "PLAY_WireSnapSound").ToList();
        // A cue that had to wait is taken off the total so that it is not counted twice: seven
        // sounded entries with one of them waiting still make six snaps.
        Assert.Equal(6, snaps.Count(e => (bool)e["sounded"]!) - snaps.Count(e => e["waits"] != null));
        var goodJob = s.Host.Trace.Of("sound").Single(e => (string)e["cue"]! == "PLAY_GoodJobWithChimeAndApplaudSound");
        Assert.True((bool)goodJob["sounded"]!);
        // The gap is measured on the trace's T and not on the game time Gt used by the other
        // timing checks.
        Assert.Equal(goodJob.T + EyeClinic.Game.Services.SoundController.VoiceAlone, snaps[^1].T, 0.02);
        Assert.Single(s.Host.Trace.Of("log"), e => (string)e["text"]! == "Game Play Completed");
        s.G.RunUntilScene("GamePlay4", 3);
        Near.Time(last + 2, s.Host.Trace.Of("scene").Last().Gt, "GamePlay4");
    }

    [Fact]
    public void TheHint_ShowsThreeSecondsAfterThePanelOpens_TracesACutWire_AndComesBackSixSecondsLater()
    {
        var s = new ChartStage(seed: 9);
        s.PlayNumbers();
        s.G.Tap(s.G.Object("ChartCanvas/LetterPanel/WireButton"));
        s.G.RunUntil(() => s.Director.parentWireJoin!.activeSelf, 2, "the wire panel");
        double opened = s.Now;
        var hint = s.Wires.hintWireJoin!;
        s.G.RunUntil(() => hint.activeSelf, 4, "the hint");
        Near.Time(opened + 3, s.Now, "first hint");
        // it starts on the first wire still cut and glides to its partner, then hides itself
        Near.Equal(s.End("1").transform.position, hint.transform.position, 0.01f, "hint start");
        // Gives the glide 1.6 s, after which the hint must rest on the partner end while still
        // showing.
        s.G.Run(1.6);
        Near.Equal(s.End("1-1").transform.position, hint.transform.position, 0.01f, "hint end");
        s.G.RunUntil(() => !hint.activeSelf, 1, "the hint hides");
        // Joining wire 1 takes it out of the hint's choice, so the next hint has to start from
        // wire 2.
        s.G.Drag(s.End("1"), s.End("1-1"), 15);
        s.G.RunUntil(() => hint.activeSelf, 7, "the hint again");
        // Three seconds to the first hint and six more to the second make nine from the opening;
        // the join in between does not restart the wait.
        Near.Time(opened + 9, s.Now, "second hint");
        Near.Equal(s.End("2").transform.position, hint.transform.position, 0.01f, "now on the next cut wire");
    }
}
