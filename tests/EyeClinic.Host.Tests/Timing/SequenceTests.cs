/*
 * Checks when sequences start, wait, resume and end. Steps writes a letter and the current frame
 * number at each stage, so a log such as "a@0", "b@1" shows both the order and the frame of each
 * resumption. StartSequence runs the first stage itself, and the later ones come from stepping the
 * host.
 */
using EyeClinic.Host.Tests.Objects;
using EyeClinic.Host.Timing;

namespace EyeClinic.Host.Tests.Timing;

public class SequenceTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// Setting quiet and clearing the log leaves only entries written by the sequences, which the
    /// tests compare exactly.
    /// </summary>
    private static (GameHost host, Probe probe) Make()
    {
        var host = new GameHost();
        var p = host.CreateObject("S").AddComponent<Probe>();
        p.quiet = true;
        p.log.Clear();
        return (host, p);
    }

    private static IEnumerator<Wait> Steps(Probe p, Wait first, Wait second)
    {
        p.log.Add("a@" + p.Time.frameCount);
        yield return first;
        p.log.Add("b@" + p.Time.frameCount);
        yield return second;
        p.log.Add("c@" + p.Time.frameCount);
    }

    private static void Run(GameHost host, int frames) { for (int i = 0; i < frames; i++) host.Step(Frame); }

    [Fact]
    public void Sequence_RunsToFirstWaitAtOnce_ThenResumesOnTheDueFrame()
    {
        var (host, p) = Make();
        p.StartSequence(Steps(p, Wait.NextFrame, Wait.Seconds(0.5f)));
        Assert.Equal(new[] { "a@0" }, p.log);
        Run(host, 1);
        Assert.Equal(new[] { "a@0", "b@1" }, p.log);
        // These frames end at 0.5 s of game time. The wait began in frame 1 and not at zero, so it
        // is still one frame short.
        Run(host, 29);
        Assert.Equal(2, p.log.Count);
        Run(host, 1); // frame 31: game time 0.5167 >= 1/60 + 0.5
        Assert.Equal("c@31", p.log[2]);
    }

    [Fact]
    public void TimeScaleZero_StopsGameTimeWaits_ButNotRealtimeWaits()
    {
        var (host, p) = Make();
        p.StartSequence(Steps(p, Wait.Seconds(0.1f), Wait.Seconds(0.1f)));
        var q = host.CreateObject("R").AddComponent<Probe>();
        q.quiet = true;
        q.log.Clear();
        // The second probe has its own log, so that realtime waits can be compared with game-time
        // waits over the same frames.
        q.StartSequence(Steps(q, Wait.Realtime(0.1f), Wait.Realtime(0.1f)));
        host.Time.timeScale = 0;
        // 30 frames are 0.5 s of real time, enough for both realtime waits of 0.1 s, while game
        // time stands still.
        Run(host, 30);
        Assert.Equal(new[] { "a@0" }, p.log);
        Assert.Equal(3, q.log.Count);
        host.Time.timeScale = 1;
        // Seven frames give 0.117 s of game time: past the first wait of 0.1 s, but not past the
        // second, so there are two entries and not three.
        Run(host, 7);
        Assert.Equal(2, p.log.Count);
    }

    [Fact]
    public void StopOne_StopAll_AndDeactivationEndSequences()
    {
        var (host, p) = Make();
        var h1 = p.StartSequence(Steps(p, Wait.NextFrame, Wait.NextFrame));
        var h2 = p.StartSequence(Steps(p, Wait.NextFrame, Wait.NextFrame));
        h1.Stop();
        Run(host, 1);
        Assert.False(h1.IsRunning);
        Assert.True(h2.IsRunning);
        p.StopAllSequences();
        Run(host, 3);
        Assert.False(h2.IsRunning);
        // Both sequences logged their start; the first was stopped before "b", the second after it
        // and before "c".
        Assert.Equal(new[] { "a@0", "a@0", "b@1" }, p.log);

        var h3 = p.StartSequence(Steps(p, Wait.Seconds(1), Wait.NextFrame));
        // Deactivation ends the sequence at once, without a step, and activating the object again
        // must not bring it back.
        p.gameObject.SetActive(false);
        Assert.False(h3.IsRunning);
        p.gameObject.SetActive(true);
        // 90 frames are 1.5 s, longer than the wait of 1 s, so a sequence that had survived would
        // have logged another "b". The "b@1" left out below came from the second sequence.
        Run(host, 90);
        Assert.DoesNotContain(p.log, l => l.StartsWith("b@", StringComparison.Ordinal) && l != "b@1");
    }

    [Fact]
    public void NestedSequence_RunsToItsEndBeforeTheOuterGoesOn()
    {
        var (host, p) = Make();
        IEnumerator<Wait> Outer()
        {
            p.log.Add("outer-start");
            // The inner sequence starts in the same frame as the outer one, and the outer goes on
            // in the frame in which the inner ends, with no frame lost at either change.
            yield return Wait.For(Steps(p, Wait.NextFrame, Wait.NextFrame));
            p.log.Add("outer-end@" + p.Time.frameCount);
        }
        p.StartSequence(Outer());
        Run(host, 2);
        Assert.Equal(new[] { "outer-start", "a@0", "b@1", "c@2", "outer-end@2" }, p.log);
    }

    [Fact]
    public void StartingOnAnInactiveObject_DoesNothing()
    {
        var (host, p) = Make();
        p.gameObject.SetActive(false);
        var h = p.StartSequence(Steps(p, Wait.NextFrame, Wait.NextFrame));
        Assert.False(h.IsRunning);
        // Even the first stage, which StartSequence otherwise runs at once, must not run.
        Assert.Empty(p.log);
        Run(host, 2);
        Assert.Empty(p.log);
    }
}
