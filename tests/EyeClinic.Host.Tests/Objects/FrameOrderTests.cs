/*
 * Fixes the order of the stages within one host frame, the cap on a frame's length and the effect
 * of suspending the host. Recorder writes a word to its log from each callback, so the order of
 * the words is the order of the stages. Tests queue work between frames and then call Step, which
 * is when it runs.
 */
using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Host.Tests.Objects;

public class FrameOrderTests
{
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> log = new();
        public GameObject? tweened;
        public override void Start() => log.Add("start");
        /// <summary>
        /// Notes the tweened object's x as Update sees it, which tells whether tweens have already
        /// run in this frame.
        /// </summary>
        public override void Update() { log.Add("update"); if (tweened != null) log.Add($"tween-before={tweened.transform.position.X:0}"); }
        public override void OnMouseDown() => log.Add("press");
        public override void OnTriggerEnter2D(Collider2D other) => log.Add("trigger");
        public void Called() => log.Add("invoke");
        public IEnumerator<Wait> Seq() { yield return Wait.NextFrame; log.Add("sequence"); }
        public void Tick() => log.Add($"tween-after={tweened!.transform.position.X:0}");
    }

    [Fact]
    public void OneFrame_RunsPointer_Physics_StartUpdate_Sequences_DelayedCalls_Tweens_ThenEndOfFrame()
    {
        var host = new GameHost();
        var go = host.CreateObject("R");
        var r = go.AddComponent<Recorder>();
        go.AddComponent<BoxCollider2D>().size = new Vector2(2, 2);
        var other = host.CreateObject("Other");
        other.transform.position = new Vector3(50, 0, 0);
        other.AddComponent<BoxCollider2D>();
        r.tweened = host.CreateObject("T");
        // A first frame gets Start out of the way and lets physics see the colliders apart, so the
        // later overlap counts as new.
        host.Step(1 / 60f);
        r.log.Clear();

        other.transform.position = new Vector3(0, 0, 1);               // behind R: a contact begins at the next physics step
        host.Input.SetPointer(new Vector2(960, 540), true);              // a press over the collider
        r.StartSequence(r.Seq());
        r.Invoke(r.Called, 0);
        // Even with a time of 0 the move waits for the tween stage: Update still reads 0, and x is
        // 7 only after the frame.
        Tween.MoveTo(r.tweened, new TweenArgs { position = new Vector3(7, 0, 0), time = 0 });
        // Asked for before the frame, yet the trigger still arrives, because the object lives
        // until the frame's end.
        host.Destroy(other);
        host.Step(0.03f);

        Assert.Equal(new[] { "press", "trigger", "update", "tween-before=0", "sequence", "invoke" }, r.log);
        Assert.Equal(7, r.tweened.transform.position.X, 3);
        Assert.True(other.IsDestroyed);
    }

    [Fact]
    public void FrameDelta_IsCappedAtATenthOfASecond()
    {
        var host = new GameHost();
        // Both clocks advance by 0.1 for a step of 2 seconds, so the excess is dropped and not
        // caught up later.
        host.Step(2f);
        Assert.Equal(0.1f, host.Time.deltaTime, 5);
        Assert.Equal(0.1, host.Time.realtimeSinceStartupD, 5);
    }

    [Fact]
    public void Suspended_StopsTheGamesFramesEntirely()
    {
        var host = new GameHost();
        var r = host.CreateObject("R").AddComponent<Recorder>();
        bool covered = true;
        // The host asks this again on each step, so changing the captured variable is enough to
        // resume; Start waits until then.
        host.Suspended = () => covered;
        host.Step(1 / 60f);
        Assert.Empty(r.log);
        Assert.Equal(0, host.Time.frameCount);
        covered = false;
        host.Step(1 / 60f);
        Assert.Equal(new[] { "start", "update" }, r.log);
    }
}
