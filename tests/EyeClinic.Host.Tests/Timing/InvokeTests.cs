/*
 * Checks delayed calls and messages sent by name, using Probe behaviours that count and log what
 * was called on them. Time moves only when Run steps the host, so each delay is turned into a
 * number of 1/60 s frames and the count is checked around the frame where the call is due. Delayed
 * calls wait for those steps, while SendMessage calls its receivers before it returns.
 */
using EyeClinic.Host.Tests.Objects;

namespace EyeClinic.Host.Tests.Timing;

public class InvokeTests
{
    private const float Frame = 1 / 60f;
    /// <summary>
    /// Steps the host by whole frames; 60 of them are one second of unscaled time.
    /// </summary>
    private static void Run(GameHost host, int frames) { for (int i = 0; i < frames; i++) host.Step(Frame); }

    [Fact]
    public void Invoke_CallsOnceAfterDelay_EvenWhileInactive_PrivateMethodsToo()
    {
        var host = new GameHost();
        var p = host.CreateObject("I").AddComponent<Probe>();
        p.Invoke(p.Ping, 0.5f);
        p.InvokeHidden(0.1f);
        p.gameObject.SetActive(false);
        // 29 frames are about 0.483 s: the hidden call at 0.1 s has run, Ping at 0.5 s has not.
        // The 30th frame reaches 0.5 s.
        Run(host, 29);
        Assert.Equal(1, p.calls);
        Assert.True(p.IsInvoking(p.Ping));
        Run(host, 1);
        Assert.Equal(2, p.calls);
        Assert.False(p.IsInvoking());
        Run(host, 60);
        Assert.Equal(2, p.calls);
    }

    /// <summary>
    /// The first call comes after the delay and the later ones a period apart: 0.1, 0.35 and 0.6 s,
    /// or frames 6, 21 and 36.
    /// </summary>
    [Fact]
    public void InvokeRepeating_KeepsItsPeriod_UntilCancelledOrDestroyed()
    {
        var host = new GameHost();
        var p = host.CreateObject("I").AddComponent<Probe>();
        p.InvokeRepeating(p.Ping, 0.1f, 0.25f);
        Run(host, 6);   // 0.1
        Run(host, 15);  // 0.35
        Run(host, 15);  // 0.6
        Assert.Equal(3, p.calls);
        p.CancelInvoke();
        Run(host, 60);
        Assert.Equal(3, p.calls);

        // A delay of 0 means a call in the next frame, which brings the count to 4. Destroying the
        // object must then stop the rest, as 30 more frames would hold about five periods.
        p.InvokeRepeating(p.Ping, 0, 0.1f);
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
        p.Invoke(p.Ping, 0.2f);
        host.Time.timeScale = 0;
        Run(host, 60);
        Assert.Equal(0, p.calls);
        host.Time.timeScale = 1;
        // 12 frames are exactly 0.2 s, so the full delay was still left: the second spent at time
        // scale 0 counted for nothing.
        Run(host, 12);
        Assert.Equal(1, p.calls);
    }

    [Fact]
    public void CancellingOneOperation_LeavesTheOthersPending()
    {
        var host = new GameHost();
        var p = host.CreateObject("I").AddComponent<Probe>();
        p.Invoke(p.Ping, 0.1f);
        p.InvokeHidden(0.1f);
        p.CancelInvoke(p.Ping);
        Assert.False(p.IsInvoking(p.Ping));
        Assert.True(p.IsInvoking());
        // 10 frames pass the 0.1 s at which both were due, so the single call is the hidden one.
        Run(host, 10);
        Assert.Equal(1, p.calls);
        Assert.Contains(":Hidden", p.log);
    }

    [Fact]
    public void DelayingAnotherBehavioursOperation_OrALambda_IsRefused()
    {
        var host = new GameHost();
        var p = host.CreateObject("I").AddComponent<Probe>();
        var other = host.CreateObject("J").AddComponent<Probe>();
        // a delayed call ends with its behaviour, so it must be that behaviour's own
        Assert.Contains("is not an operation of Probe", Assert.Throws<ArgumentException>(() => p.Invoke(other.Ping, 0.1f)).Message);
        // The lambda captures p, so its delegate's target is a closure object and not p itself,
        // although it ends up calling p.Ping.
        Assert.Throws<ArgumentException>(() => p.InvokeRepeating(() => p.Ping(), 0.1f, 1f));
        // A refused call must leave nothing pending on either behaviour.
        Assert.False(p.IsInvoking());
        Assert.False(other.IsInvoking());
    }

    /// <summary>
    /// Repeating the same unreceived message adds no second log line, while a method whose
    /// parameters do not fit gets its own. Neither counts as an error.
    /// </summary>
    [Fact]
    public void AMessageNothingReceives_IsLoggedOnce_AndDoesNothing()
    {
        var host = new GameHost();
        host.Trace.Keep = true;
        var p = host.CreateObject("I").AddComponent<Probe>();
        host.SendMessage(p.gameObject, "NoSuchMessage");
        host.SendMessage(p.gameObject, "NoSuchMessage");
        host.SendMessage(p.gameObject, "Ping", "a text");   // Ping takes no text
        Run(host, 10);
        Assert.Single(host.Trace.Of("log"), e => ((string)e["text"]!).Contains("NoSuchMessage"));
        Assert.Single(host.Trace.Of("log"), e => ((string)e["text"]!).Contains("SendMessage Ping"));
        Assert.Equal(0, p.calls);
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
        // Both behaviours throw, and both exceptions are counted: the first one neither reaches
        // the caller nor keeps the second behaviour from being called.
        Assert.Equal(2, host.Trace.ErrorCount);
        // a private receiver and one that takes a text are found too
        host.SendMessage(go, "Hidden");
        // One call from Ping and one from Hidden; Boom adds nothing to the count.
        Assert.Equal(2, a.calls);
        host.SendMessage(go, "Note", "by message");
        Assert.Contains(":by message", a.log);
    }
}
