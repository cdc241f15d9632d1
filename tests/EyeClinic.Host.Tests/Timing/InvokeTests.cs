/*
 * Checks calls by method name: delayed, repeated and sent as messages. Each test puts probes on an
 * object, steps the host in frames of 1/60 s and reads the probe's call counter. Delays run on
 * game time, so the frame counts below follow directly from the delays.
 */
using EyeClinic.Host.Tests.Objects;

namespace EyeClinic.Host.Tests.Timing;

public class InvokeTests
{
    private const float Frame = 1 / 60f;
    private static void Run(GameHost host, int frames) { for (int i = 0; i < frames; i++) host.Step(Frame); }

    [Fact]
    public void Invoke_CallsOnceAfterDelay_EvenWhileInactive_PrivateMethodsToo()
    {
        var host = new GameHost();
        var p = host.CreateObject("I").AddComponent<Probe>();
        p.Invoke("Ping", 0.5f);
        p.Invoke("Hidden", 0.1f);
        p.gameObject.SetActive(false);
        // 29 frames make 0.483 s: Hidden, due at 0.1 s, has added one call, and Ping, due at 0.5
        // s, is still waiting. Frame 30 brings the second call.
        Run(host, 29);
        Assert.Equal(1, p.calls);
        Assert.True(p.IsInvoking("Ping"));
        Run(host, 1);
        Assert.Equal(2, p.calls);
        Assert.False(p.IsInvoking());
        Run(host, 60);
        Assert.Equal(2, p.calls);
    }

    [Fact]
    public void InvokeRepeating_KeepsItsPeriod_UntilCancelledOrDestroyed()
    {
        var host = new GameHost();
        var p = host.CreateObject("I").AddComponent<Probe>();
        p.InvokeRepeating("Ping", 0.1f, 0.25f);
        // The first call is due at 0.1 s, which is frame 6, and each period of 0.25 s takes 15
        // frames more, so frames 6, 21 and 36 give three calls.
        Run(host, 6);   // 0.1
        Run(host, 15);  // 0.35
        Run(host, 15);  // 0.6
        Assert.Equal(3, p.calls);
        p.CancelInvoke();
        Run(host, 60);
        Assert.Equal(3, p.calls);

        // With no delay the first call comes in the next step and makes four; destroying the
        // object must then stop the repeats.
        p.InvokeRepeating("Ping", 0, 0.1f);
        Run(host, 1);
        host.Destroy(p.gameObject);
        Run(host, 30);
        Assert.Equal(4, p.calls);
    }

    [Fact]
    public void TimeScaleZero_HoldsDelayedCalls()
    {
        var host = new GameHost();
        var p = host.CreateObject("I").AddComponent<Probe>();
        p.Invoke("Ping", 0.2f);
        host.Time.timeScale = 0;
        Run(host, 60);
        Assert.Equal(0, p.calls);
        host.Time.timeScale = 1;
        // The 60 frames at scale zero added no game time, so the delay of 0.2 s still needs its
        // full 12 frames.
        Run(host, 12);
        Assert.Equal(1, p.calls);
    }

    [Fact]
    public void UnknownNames_AreLoggedOnce_AndDoNothing()
    {
        var host = new GameHost();
        host.Trace.Keep = true;
        var p = host.CreateObject("I").AddComponent<Probe>();
        // Asks twice for the same unknown name, since the log must mention it only once.
        p.Invoke("NoSuchThing", 0.1f);
        p.Invoke("NoSuchThing", 0.1f);
        host.SendMessage(p.gameObject, "NoSuchMessage");
        host.SendMessage(p.gameObject, "NoSuchMessage");
        Run(host, 10);
        Assert.Single(host.Trace.Of("log"), e => ((string)e["text"]!).Contains("NoSuchThing"));
        Assert.Single(host.Trace.Of("log"), e => ((string)e["text"]!).Contains("NoSuchMessage"));
        Assert.Equal(0, host.Trace.ErrorCount);
    }

    [Fact]
    public void SendMessage_CallsEveryBehaviourThatHasTheMethod_AndReportsItsExceptions()
    {
        var host = new GameHost();
        host.Trace.Keep = true;
        var go = host.CreateObject("M");
        var a = go.AddComponent<Probe>();
        var b = go.AddComponent<Probe>();
        host.SendMessage(go, "Ping");
        Assert.Equal(1, a.calls);
        Assert.Equal(1, b.calls);
        host.SendMessage(go, "Boom");
        // Both probes throw, and two errors show that the first exception did not keep the second
        // probe from being called.
        Assert.Equal(2, host.Trace.ErrorCount);
    }
}
