/*
 * Checks that handles and stop requests reach just the sequences they belong to. The tests start
 * counting sequences on probes, stop some of them by handle, by behaviour or by deactivating the
 * object, and then step the host to see which ones go on.
 */
using EyeClinic.Host.Tests.Objects;
using EyeClinic.Host.Timing;

namespace EyeClinic.Host.Tests.Timing;

/// <summary>Ended sequences' records are reused: a handle of an ended sequence must never reach a later one.</summary>
public class SequenceReuseTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// Logs the name once at the start and once per later resumption, so the number of entries
    /// tells how often the sequence ran.
    /// </summary>
    private static IEnumerator<Wait> Frames(List<string> log, string name, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            log.Add(name);
            yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void AnEndedSequencesHandle_NeitherRunsNorStopsTheSequenceThatReusesItsRecord()
    {
        var host = new GameHost();
        var p = host.CreateObject("S").AddComponent<Probe>();
        var log = new List<string>();
        // One frame means one entry at the start; the next step resumes the loop, finds it
        // finished and ends the sequence.
        var first = p.StartSequence(Frames(log, "first", 1));
        host.Step(Frame);
        Assert.False(first.IsRunning);

        var second = p.StartSequence(Frames(log, "second", 5));
        // Stops through the stale handle while the second sequence is running, which must have no
        // effect on it.
        first.Stop();
        host.Step(Frame);
        host.Step(Frame);

        Assert.True(second.IsRunning);
        Assert.False(first.IsRunning);
        // One entry comes from the start and one from each of the two steps, so three of five
        // frames are done.
        Assert.Equal(3, log.Count(l => l == "second"));
        Assert.Same(p, first.Owner);
        Assert.False(default(SequenceHandle).IsRunning);
    }

    [Fact]
    public void StoppingOneBehavioursSequences_LeavesTheOtherBehaviourOnTheSameObjectAlone()
    {
        var host = new GameHost();
        var go = host.CreateObject("S");
        var a = go.AddComponent<Probe>();
        var b = go.AddComponent<Probe>();
        var other = host.CreateObject("Other").AddComponent<Probe>();
        var log = new List<string>();
        var ha = a.StartSequence(Frames(log, "a", 100));
        var hb = b.StartSequence(Frames(log, "b", 100));
        var ho = other.StartSequence(Frames(log, "o", 100));

        a.StopAllSequences();
        host.Step(Frame);
        Assert.Equal((false, true, true), (ha.IsRunning, hb.IsRunning, ho.IsRunning));

        // Deactivating the object ends the sequence that StopAllSequences on its neighbour had
        // spared, but not the one on another object.
        go.SetActive(false);
        host.Step(Frame);
        Assert.Equal((false, true), (hb.IsRunning, ho.IsRunning));
    }
}
