/*
 * Plays frame runs from a pool on a stepped host and checks the order and timing of what they log.
 * Make builds host, owner, pool and a shared log; each run the pool creates gets the next letter,
 * so an entry shows which run wrote it. Run then moves time on in whole frames.
 */
using EyeClinic.Game.Kit;
using EyeClinic.Host;
using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Tests.Kit;

/// <summary>Reused frame runs: overlapping plays keep their own place, ended or stopped runs are taken again.</summary>
public class FrameRunPoolTests
{
    private const float Frame = 1 / 60f;

    private sealed class Holder : Behaviour { }

    private static (GameHost Host, Holder Owner, FrameRunPool Pool, List<string> Log) Make()
    {
        var host = new GameHost();
        var owner = host.CreateObject("Holder").AddComponent<Holder>();
        var log = new List<string>();
        int made = 0;
        var pool = new FrameRunPool(() =>
        {
            string id = ((char)('A' + made++)).ToString();
            // Three frames of 0.1 s and a 0.5 s hold; "<" and ">" mark a run's start and end.
            return new FrameRun(() => 3, i => log.Add(id + i), 0.1f, () => 0.5f, () => log.Add(id + "<"), () => log.Add(id + ">"));
        });
        return (host, owner, pool, log);
    }

    private static void Run(GameHost host, double seconds)
    {
        // Rounding keeps float error from adding a step: 0.25 s gives 15.
        for (int i = 0; i < Math.Round(seconds / Frame); i++) host.Step(Frame);
    }

    [Fact]
    public void OverlappingPlays_EachGetTheirOwnRun_AndPlayEveryFrameThereAndBack()
    {
        var (host, owner, pool, log) = Make();
        pool.Start(owner);
        Run(host, 0.25);
        pool.Start(owner); // the first is still in its hold
        Run(host, 2);

        Assert.Equal(2, pool.Made);
        Assert.Equal(new[] { "A<", "A0", "A1", "A2", "A2", "A1", "A0", "A>" }, log.Where(l => l[0] == 'A'));
        Assert.Equal(new[] { "B<", "B0", "B1", "B2", "B2", "B1", "B0", "B>" }, log.Where(l => l[0] == 'B'));

        log.Clear();
        // Both runs have ended by now, so this play takes A again and Made stays at 2.
        pool.Start(owner);
        Run(host, 2);
        Assert.Equal(2, pool.Made);
        Assert.Equal(new[] { "A<", "A0", "A1", "A2", "A2", "A1", "A0", "A>" }, log);
    }

    [Fact]
    public void AStoppedRun_IsTakenAgain_FromItsFirstFrame()
    {
        var (host, owner, pool, log) = Make();
        pool.Start(owner);
        Run(host, 0.15);
        // Stopped at 0.15 s, before the run could log its end; the next play must still begin with
        // "A<".
        owner.StopAllSequences();
        log.Clear();
        pool.Start(owner);
        Run(host, 2);

        Assert.Equal(1, pool.Made);
        Assert.Equal(new[] { "A<", "A0", "A1", "A2", "A2", "A1", "A0", "A>" }, log);
    }

    [Fact]
    public void ARun_WaitsEachFrameAndTheHold()
    {
        var (host, owner, pool, log) = Make();
        pool.Start(owner);
        Run(host, 0.25);
        Assert.Equal(new[] { "A<", "A0", "A1", "A2" }, log);
        Run(host, 0.5); // 0.3 s of frames and the 0.5 s hold are not over before 0.8 s
        Assert.Equal(4, log.Count);
        // This reaches 0.85 s: past the hold's end at 0.8 s, before the next frame at 0.9 s, hence
        // one new entry.
        Run(host, 0.1);
        Assert.Equal("A2", log[^1]);
        Assert.Equal(5, log.Count);
    }
}
