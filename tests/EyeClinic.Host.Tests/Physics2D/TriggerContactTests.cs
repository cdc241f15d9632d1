/*
 * Drives colliders through physics steps and checks which enter, stay and exit lines their
 * behaviours log, and in what order. Most tests use Pair, two overlapping objects writing to one
 * shared list, and advance it by whole frames; the others build their own scene and call StepOnce
 * to get exactly one physics step. Frames last 1/60 s and steps 0.02 s of game time, so the
 * expected counts follow from the time covered, with the remainder carried into the next frame.
 */
using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;

namespace EyeClinic.Host.Tests.Physics2D;

public class TriggerContactTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Two objects left at the same spot, so they touch from the first step. Tool's collider is
    /// made before Target's, which is why Tool's line comes first in the expected logs.
    /// </summary>
    private sealed class Pair
    {
        public GameHost Host { get; } = new();
        public List<string> Lines { get; } = new();
        public BoxCollider2D A { get; }
        public CircleCollider2D B { get; }

        public Pair()
        {
            Host.Trace.Keep = true;
            var a = Host.CreateObject("Tool");
            a.tag = "MoveTool";
            A = a.AddComponent<BoxCollider2D>();
            a.AddComponent<ContactLog>().Lines = Lines;
            var b = Host.CreateObject("Target");
            b.tag = "EyeOpen";
            B = b.AddComponent<CircleCollider2D>();
            b.AddComponent<ContactLog>().Lines = Lines;
        }

        public void Frames(int n) { for (int i = 0; i < n; i++) Host.Step(Frame); }
        public int Count(string what) => Lines.Count(l => l.Contains(what));
    }

    [Fact]
    public void AContact_BeginsOnBothSides_ContinuesEveryStep_AndEndsWhenApart()
    {
        var p = new Pair();
        p.Frames(6);     // 0.1 s: five steps

        Assert.Equal(5, p.Host.Physics.StepCount);
        Assert.Equal(new[] { "Tool enter Target/EyeOpen", "Target enter Tool/MoveTool" }, p.Lines.Take(2));
        // Of the five steps the first gives the enter, which leaves four stays.
        Assert.Equal(4, p.Count("Tool stay Target/EyeOpen"));
        Assert.Equal(4, p.Count("Target stay Tool/MoveTool"));

        p.Lines.Clear();
        // Far enough to part them. Five more steps run, yet the end is told once to each side.
        p.B.transform.position = new Vector3(5, 0, 0);
        p.Frames(6);
        Assert.Equal(new[] { "Tool exit Target/EyeOpen", "Target exit Tool/MoveTool" }, p.Lines);
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    public void Steps_ComeEvery002SecondsOfGameTime_AndStopWhenFrozen(float timeScale, int steps)
    {
        // Sixty frames are one second, so the steps are timeScale / 0.02: 50 at full speed, 25 at
        // half, none when frozen.
        var p = new Pair();
        p.Host.Time.timeScale = timeScale;
        p.Frames(60);

        Assert.Equal(steps, p.Host.Physics.StepCount);
        // The first step logs an enter instead of a stay; with no steps there is nothing to
        // subtract from.
        Assert.Equal(steps == 0 ? 0 : steps - 1, p.Count("Tool stay"));
    }

    [Fact]
    public void ALongFrame_RunsTheStepsItCoversButNoMoreThanACappedFrame()
    {
        var p = new Pair();
        p.Host.Step(0.05f);
        // 0.05 s holds two steps and leaves 0.01 s. The next frame adds its capped 0.1 s, and 0.11
        // s holds five more, making seven.
        Assert.Equal(2, p.Host.Physics.StepCount);
        p.Host.Step(1f);      // capped at 0.1 s
        Assert.Equal(7, p.Host.Physics.StepCount);
    }

    [Theory]
    [InlineData("collider off", true)]
    [InlineData("object inactive", false)]
    [InlineData("object destroyed", false)]
    [InlineData("collider removed", true)]
    public void AContactEnds_WhenAColliderGoesAway(string how, bool toolHearsTheEnd)
    {
        var p = new Pair();
        // Two steps, so the contact has begun and its enter lines are cleared before anything goes
        // away.
        p.Frames(3);
        p.Lines.Clear();
        switch (how)
        {
            case "collider off": p.A.enabled = false; break;
            case "object inactive": p.A.gameObject.SetActive(false); break;
            case "object destroyed": p.Host.Destroy(p.A.gameObject); break;
            case "collider removed": p.Host.Destroy(p.A); break;
        }
        p.Frames(6);

        var want = new List<string>();
        // Tool hears the end only where its object stays active and keeps its behaviour, having
        // lost just the collider. Target hears it in all four cases.
        if (toolHearsTheEnd) want.Add("Tool exit Target/EyeOpen");
        want.Add("Target exit Tool/MoveTool");
        // a destroy waits for the end of the frame, so one more step may see the pair go on first
        Assert.Equal(want, p.Lines.Where(l => !l.Contains(" stay ")));
        Assert.Equal(1, p.Count("Target exit"));
        Assert.Equal(0, p.Count("enter"));
    }

    [Fact]
    public void ACollider_SwitchedBackOn_BeginsAgain()
    {
        var p = new Pair();
        p.Frames(3);
        p.A.enabled = false;
        p.Frames(3);
        p.A.enabled = true;
        p.Frames(3);

        // One enter from the start and one from switching back on; the exit between them comes
        // from the steps run while the collider was off.
        Assert.Equal(2, p.Count("Target enter Tool"));
        Assert.Equal(1, p.Count("Target exit Tool"));
    }

    [Fact]
    public void ThrowingInACallback_IsReported_AndTheOtherSideStillHearsIt()
    {
        var p = new Pair();
        p.A.GetComponent<ContactLog>()!.ThrowOnEnter = true;
        p.Frames(3);   // two steps

        // ContactLog writes its line before it throws, and only on enter, so the second step's
        // stay adds no further error.
        Assert.Equal(1, p.Host.Trace.ErrorCount);
        Assert.Equal(1, p.Count("Target enter Tool"));
        Assert.Equal(1, p.Count("Tool stay"));
    }

    [Fact]
    public void CollidersOfOneObject_DoNotTouchEachOther()
    {
        var host = new GameHost();
        var go = host.CreateObject("Both");
        var lines = new List<string>();
        go.AddComponent<BoxCollider2D>();
        go.AddComponent<CircleCollider2D>();
        go.AddComponent<ContactLog>().Lines = lines;

        // Both colliders sit on one object and overlap there, so only the rule about a shared
        // object keeps the log empty.
        host.Physics.StepOnce();

        Assert.Empty(lines);
    }

    [Fact]
    public void ACallbackThatMovesOrDisablesThings_TakesEffectAtTheNextStep()
    {
        var p = new Pair();
        p.A.gameObject.AddComponent<SwitchOffOnEnter>();
        p.Frames(3);   // 0.05 s: two steps

        // the enter of the first step ran for both sides; the second step sees the collider off
        Assert.Equal(1, p.Count("Target enter Tool"));
        Assert.Equal(1, p.Count("Target exit Tool"));
        Assert.Equal(0, p.Count("stay"));
    }

    private sealed class SwitchOffOnEnter : Behaviour
    {
        public override void OnTriggerEnter2D(Collider2D other) => GetComponent<BoxCollider2D>()!.enabled = false;
    }

    [Fact]
    public void ManyPairs_EndsComeFirst_ThenEveryPairInTheOrderTheCollidersWereMade()
    {
        var host = new GameHost();
        var lines = new List<string>();
        // a column of four slots, each touching the next; made bottom up except the top one
        var slots = new List<GameObject>();
        // At 0.9 apart, boxes of size 1 overlap the next slot but not the one after it, at 1.8.
        // The making order is S0, S3, S1, S2.
        foreach (var (name, y) in new[] { ("S0", 0f), ("S3", 2.7f), ("S1", 0.9f), ("S2", 1.8f) })
        {
            var go = host.CreateObject(name);
            go.transform.localPosition = new Vector3(0, y, 0);
            go.AddComponent<BoxCollider2D>().size = Vector2.One;
            go.AddComponent<ContactLog>().Lines = lines;
            slots.Add(go);
        }
        host.Physics.StepOnce();
        // Pairs sort by their earlier-made collider, then by the later one: S0 with S1, S3 with
        // S2, S1 with S2. Within a pair the earlier-made side is told first.
        Assert.Equal(new[]
        {
            "S0 enter S1/Untagged", "S1 enter S0/Untagged",
            "S3 enter S2/Untagged", "S2 enter S3/Untagged",
            "S1 enter S2/Untagged", "S2 enter S1/Untagged",
        }, lines);

        lines.Clear();
        // The list follows the making order, so index 2 is S1. Both its pairs end, and those exits
        // come before the stay of S3 with S2, although that pair sorts between them.
        slots[2].transform.localPosition = new Vector3(5, 0.9f, 0); // S1 leaves the column
        host.Physics.StepOnce();
        Assert.Equal(new[]
        {
            "S0 exit S1/Untagged", "S1 exit S0/Untagged",
            "S1 exit S2/Untagged", "S2 exit S1/Untagged",
            "S3 stay S2/Untagged", "S2 stay S3/Untagged",
        }, lines);
    }

    /// <summary>Gives another object a log of its own the first time it is told of a contact.</summary>
    private sealed class Recruiter : Behaviour
    {
        public GameObject? recruit;
        public List<string> lines = new();

        public override void OnTriggerEnter2D(Collider2D other) => Recruit();
        public override void OnTriggerStay2D(Collider2D other) => Recruit();

        private void Recruit()
        {
            // Adds the log once only; later contacts find it there and leave it alone.
            if (recruit == null || recruit.GetComponent<ContactLog>() != null) return;
            recruit.AddComponent<ContactLog>().Lines = lines;
        }
    }

    [Theory]
    [InlineData("given by a callback earlier in the same step")]
    [InlineData("given between two steps, its contact ending")]
    public void AnObjectThatHadNoBehaviour_IsToldOnceItHasOne(string when)
    {
        var host = new GameHost();
        var lines = new List<string>();
        // a quiet crowd: none of them has anyone to tell
        var quiet = new GameObject[4];
        for (int i = 0; i < quiet.Length; i++)
        {
            quiet[i] = host.CreateObject("Quiet" + i);
            quiet[i].transform.localPosition = new Vector3(i * 0.8f, 0, 0);
            quiet[i].AddComponent<BoxCollider2D>();
        }
        // Neighbours begin touching here with no behaviour to hear it, so later steps give them
        // stays, not enters.
        host.Physics.StepOnce();
        if (when.StartsWith("given by a callback", StringComparison.Ordinal))
        {
            // made after the quiet ones: its first pair (with Quiet1) gives Quiet2 its log, and Quiet2 hears the
            // pairs of the step that come after it
            var recruiter = host.CreateObject("Recruiter");
            recruiter.transform.localPosition = new Vector3(1.6f, 0.5f, 0);
            recruiter.AddComponent<BoxCollider2D>();
            var r = recruiter.AddComponent<Recruiter>();
            r.recruit = quiet[2];
            r.lines = lines;
            host.Physics.StepOnce();
            // The recruiter's pair with Quiet1 comes after Quiet1 with Quiet2, so Quiet2 misses
            // that stay and hears only its pairs with Quiet3 and Recruiter.
            Assert.Equal(new[] { "Quiet2 stay Quiet3/Untagged", "Quiet2 enter Recruiter/Untagged" }, lines);
            lines.Clear();
            host.Physics.StepOnce();
            Assert.Equal(new[] { "Quiet2 stay Quiet1/Untagged", "Quiet2 stay Quiet3/Untagged", "Quiet2 stay Recruiter/Untagged" }, lines);
        }
        else
        {
            // The log arrives after the contact with Quiet0 began, so Quiet1 hears the exit of a
            // contact whose enter it was never told of.
            quiet[1].AddComponent<ContactLog>().Lines = lines;
            quiet[0].transform.localPosition = new Vector3(-5, 0, 0);
            host.Physics.StepOnce();
            Assert.Equal(new[] { "Quiet1 exit Quiet0/Untagged", "Quiet1 stay Quiet2/Untagged" }, lines);
        }
    }
}
