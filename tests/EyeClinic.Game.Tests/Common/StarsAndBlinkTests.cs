/*
 * Steps a host frame by frame and checks when hint stars light, shrink and hide, and when blinking
 * eyes close and open. Tests that need a whole scene use VitalsStage or ChartStage, those about a
 * lone star use GameFixture's empty stage, and those about one component build a bare host through
 * GameBoot. Each test makes its own host, so nothing carries over from one to the next. Times are
 * compared with the host's clock, counted from a moment the test records itself, such as the
 * showing of a hint or the first step.
 */
using System.Numerics;
using EyeClinic.Game.Boot;
using EyeClinic.Game.Common;
using EyeClinic.Game.Tests.Checkup.Chart;
using EyeClinic.Game.Tests.Checkup.Vitals;
using EyeClinic.Host;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Tweening;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Common;

public class StarsAndBlinkTests
{
    /// <summary>
    /// Where the pointer is taken while the press is still held, so that the hint plays on without
    /// the pointer staying on the object that called it up.
    /// </summary>
    private static readonly Vector2 AwayFromTargets = new(1660, 100);

    [Fact]
    public void NineStarHint_LightsItsLastStarAtEightTenths_AndTurnsItselfOffAtFivePointNine()
    {
        var s = new VitalsStage(1);
        var hint = s.Heartbeat.hintGO!;
        var stars = hint.GetComponent<HintForStar>()!.hintStar;
        Assert.Equal(9, stars.Length);

        s.Press(s.ScreenOf(s.Heartbeat.gameObject));
        var lit = new double?[9];
        double shown = -1, off = -1;
        // The window has to hold the wait before the hint shows plus its 5.9 s, so the hint must
        // appear within about 0.3 s of the press. Otherwise off stays -1 and the last check fails.
        s.Sample(6.2, () =>
        {
            if (shown < 0 && hint.activeSelf) shown = s.Now;
            // Only the first frame a star is seen active is kept, so a star that hides itself
            // later does not disturb its time.
            for (int k = 0; k < 9; k++) if (lit[k] == null && stars[k].activeSelf) lit[k] = s.Now;
            if (shown >= 0 && off < 0 && !hint.activeSelf) off = s.Now;
            // The pointer moves while still pressed, after this frame's state has been read. The
            // comparison saves setting it again on later frames.
            if (s.Host.Input.pointerPosition != AwayFromTargets) s.Host.Input.SetPointer(AwayFromTargets, true);
        });
        s.Release();

        // Star 0 lights together with the hint and star 8 lights 0.8 s later. A star that never
        // lit has no value and throws here.
        for (int k = 0; k < 9; k++) Near.Time(shown + 0.1 * k, lit[k]!.Value, $"star {k}");
        Near.Time(shown + 5.9, off, "hint off");
    }

    [Fact]
    public void HintStar_ShownAgainAfterHidingItself_StartsFullSizeAndShrinksAgain()
    {
        var s = new VitalsStage(1);
        var star = s.Heartbeat.hintGO!.GetComponent<HintForStar>()!.hintStar[0];

        s.Press(s.ScreenOf(s.Heartbeat.gameObject));
        s.MoveTo(AwayFromTargets, 10);
        s.G.Run(1);
        // The shrink is not even: about halfway through its 2 s the scale is already under 0.2,
        // where a steady shrink would still be well above that.
        Assert.InRange(star.transform.localScale.X, 0.0001f, 0.2f);
        // Together with the second above this passes the star's 2 s life, so it must have hidden
        // itself.
        s.G.Run(1.3);
        Assert.False(star.activeSelf, "hidden itself after 2 s");
        // The scale is put back on hiding, not left near zero, so the next showing has a full size
        // to start from.
        Assert.Equal(Vector3.One, star.transform.localScale);
        s.Release();
        s.G.Run(1.1);

        s.Press(s.ScreenOf(s.Heartbeat.gameObject));
        s.MoveTo(AwayFromTargets, 10);
        Assert.True(star.activeSelf);
        // Only a few frames into the second showing the star must still be large; a small scale
        // here would be a leftover of the first shrink.
        Assert.InRange(star.transform.localScale.X, 0.5f, 1f);
        s.G.Run(1);
        Assert.InRange(star.transform.localScale.X, 0.0001f, 0.2f);
        s.Release();
    }

    /// <summary>
    /// The moment at which a hidden star is switched on again: after ordinary frames, after a step
    /// of zero length, or from inside another tween's completion callback. The star has to restart
    /// alike in all three.
    /// </summary>
    public enum ShownFrom { Frame, BetweenFrames, TweenCompletion }

    [Theory]
    [InlineData(ShownFrom.Frame)]
    [InlineData(ShownFrom.BetweenFrames)]
    [InlineData(ShownFrom.TweenCompletion)]
    public void HintStar_HiddenMidShrink_ComesBackFullSize_AndShrinksAgain(ShownFrom how)
    {
        var g = new GameFixture(GameFixture.EmptyStage);
        g.Frames(1);
        var canvas = g.Object("StageCanvas").transform;
        var star = g.Host.CreateObject("Star", canvas, new RectTransform());
        star.AddComponent<StarHint>();
        g.Run(0.8);
        // The scale after 0.8 s, whatever it is; the range below only proves that the shrink has
        // begun and has not ended, so the hiding really falls in the middle of it.
        float half = star.transform.localScale.X;
        Assert.InRange(half, 0.0001f, 0.9f);
        star.SetActive(false);          // hidden mid-shrink, as when its hint is turned off
        g.Run(2.5);                     // long past the end of the old shrink

        var helper = g.Host.CreateObject("Helper", canvas, new RectTransform());
        switch (how)
        {
            case ShownFrom.Frame: star.SetActive(true); break;
            // A step of zero length lets the host run without moving its clock, so the star is
            // shown with no time passed since the last real frame.
            case ShownFrom.BetweenFrames: g.Host.Step(0); star.SetActive(true); break;
            case ShownFrom.TweenCompletion:
                // The helper's movement does not matter; it is there only so that its completion,
                // 0.1 s later, switches the star on while the host is stepping.
                Tween.MoveBy(helper, new TweenArgs { x = 1, time = 0.1f, oncomplete = () => star.SetActive(true) });
                g.RunUntil(() => star.activeSelf, 1, "the tween's completion");
                break;
        }
        // In the first two cases no step has run since the star was shown, so the full size must
        // come from the activation itself and not from the new shrink's first step.
        Assert.Equal(Vector3.One, star.transform.localScale);
        g.Run(0.2);
        Assert.InRange(star.transform.localScale.X, 0.2f, 0.999f);
        // This makes 1.7 s since the star was shown again, late in the new shrink but before the
        // star hides itself at 2 s.
        g.Run(1.5);
        Assert.InRange(star.transform.localScale.X, 0f, 0.2f);
    }

    [Fact]
    public void HintStar_ThatHidesItself_IsLeftAtFullSize()
    {
        // its shrink ends in the frame it hides itself: the shrink's last step must not land after the reset
        var g = new GameFixture(GameFixture.EmptyStage);
        g.Frames(1);
        var star = g.Host.CreateObject("Star", g.Object("StageCanvas").transform, new RectTransform());
        star.AddComponent<StarHint>();
        g.RunUntil(() => !star.activeSelf, 3, "the star hides itself");
        Assert.Equal(Vector3.One, star.transform.localScale);
        // A further second shows that nothing of the finished shrink still acts on the hidden
        // star.
        g.Run(1);
        Assert.Equal(Vector3.One, star.transform.localScale);
    }

    [Fact]
    public void HintStar_HiddenAndShownInOneFrame_WhileItsShrinkRuns_StartsAgainFromFullSize()
    {
        var g = new GameFixture(GameFixture.EmptyStage);
        g.Frames(1);
        var star = g.Host.CreateObject("Star", g.Object("StageCanvas").transform, new RectTransform());
        star.AddComponent<StarHint>();
        g.Run(1);
        // the running shrink and the new one are the same tween: the new one must not be dropped
        star.SetActive(false);
        star.SetActive(true);
        Assert.Equal(Vector3.One, star.transform.localScale);
        // The check falls 1.5 s after the restart and 2.5 s after the first showing. The old
        // shrink would have hidden the star half a second ago, while the new one has half a second
        // left.
        g.Run(1.5);
        Assert.True(star.activeSelf, "a fresh 2 s shrink, not the old one's last second");
        Assert.InRange(star.transform.localScale.X, 0.0001f, 0.5f);
    }

    [Fact]
    public void HintWithoutStars_WaitsFiveSecondsAndTurnsItselfOff()
    {
        var host = GameBoot.CreateHost(new HostOptions { Seed = 1 });
        GameObject? hint = null;
        // The hint is switched off while still being built, so its five seconds can only count
        // from the activation below, where the time is taken.
        host.Build(() =>
        {
            hint = host.CreateObject("Hint");
            hint.AddComponent<HintForStar>();
            hint.SetActive(false);
        });
        hint!.SetActive(true);
        double shown = host.Time.timeD;
        while (hint.activeSelf && host.Time.timeD < 10) host.Step(GameFixture.Frame);
        // The loop gives up at 10 s, so a hint that never turns off fails here instead of hanging
        // the run.
        Near.Time(shown + 5, host.Time.timeD, "off");
    }

    [Fact]
    public void Blink_ClosesTheEyesForAQuarterSecond_FirstAfterItsDelay_ThenEveryOneAndAHalfSeconds()
    {
        var host = GameBoot.CreateHost(new HostOptions { Seed = 1 });
        Image? lids = null;
        host.Build(() =>
        {
            var face = host.CreateObject("Blink", null, new RectTransform());
            var closed = host.CreateObject("Closed", face.transform, new RectTransform());
            lids = closed.AddComponent<Image>();
            lids.enabled = false;
            // Only the delay is set and nothing hands over the lids; the test expects the blinker
            // to drive the Image of its child.
            face.AddComponent<EyeBlink>().delay = 0.5f;
        });
        var closes = new List<double>();
        var opens = new List<double>();
        // One frame runs before the clock is read, and the blinker's delay is counted from the end
        // of that frame.
        host.Step(GameFixture.Frame);
        double started = host.Time.timeD;
        bool was = false;
        // The fourth blink opens at 5.25 and a fifth would close at 6.5, so 5.4 s holds exactly
        // four whole blinks.
        while (host.Time.timeD < started + 5.4)
        {
            host.Step(GameFixture.Frame);
            // Only changes are recorded, and the new state picks the list. The lids start
            // disabled, so the first change is a closing and closes[k] pairs with opens[k].
            if (lids!.enabled != was) (lids.enabled ? closes : opens).Add(host.Time.timeD - started);
            was = lids.enabled;
        }
        double[] expected = { 0.5, 2.0, 3.5, 5.0 };
        Assert.Equal(expected.Length, closes.Count);
        for (int k = 0; k < expected.Length; k++)
        {
            Near.Time(expected[k], closes[k], $"blink {k}");
            Near.Time(expected[k] + 0.25, opens[k], $"open {k}");
        }
    }

    [Fact]
    public void Blink_WhileHidden_NeitherBlinksNorComplains_AndShownAgainBlinksOnItsRhythm()
    {
        var host = GameBoot.CreateHost(new HostOptions { Seed = 1 });
        host.Trace.Keep = true;
        GameObject? face = null;
        Image? lids = null;
        host.Build(() =>
        {
            face = host.CreateObject("Blink", null, new RectTransform());
            var closed = host.CreateObject("Closed", face.transform, new RectTransform());
            lids = closed.AddComponent<Image>();
            lids.enabled = false;
            face.AddComponent<EyeBlink>().delay = 0.5f;
        });
        host.Step(GameFixture.Frame);
        double started = host.Time.timeD;
        var closes = new List<double>();
        bool was = false;
        // Runs to a time counted from started, not for a duration, and adds every closing on the
        // way to the shared list, so successive calls make one timeline.
        void RunTo(double t)
        {
            while (host.Time.timeD < started + t)
            {
                host.Step(GameFixture.Frame);
                if (lids!.enabled && !was) closes.Add(host.Time.timeD - started);
                was = lids.enabled;
            }
        }

        RunTo(1.0);
        face!.SetActive(false);         // between blinks, as a panel put away
        RunTo(5.4);                     // the beats at 2.0, 3.5 and 5.0 fall while hidden
        face.SetActive(true);
        // The old rhythm, 0.5 + 1.5k, gives 6.5 as its next beat. A blinker that started over when
        // shown at 5.4 would blink at 5.9 instead.
        RunTo(7.0);

        Assert.Equal(2, closes.Count);
        Near.Time(0.5, closes[0], "blink before hiding");
        Near.Time(6.5, closes[1], "first blink after showing, on the old rhythm");
        Assert.DoesNotContain(host.Trace.Of("log"), e => ((string)e["text"]!).Contains("could not start"));
    }

    [Fact]
    public void Blink_OfACopyMadeAfterABlink_ClosesTheCopysEyes_NotTheOriginals()
    {
        var host = GameBoot.CreateHost(new HostOptions { Seed = 1 });
        GameObject? face = null;
        Image? lids = null;
        host.Build(() =>
        {
            face = host.CreateObject("Face", null, new RectTransform());
            var closed = host.CreateObject("Closed", face.transform, new RectTransform());
            lids = closed.AddComponent<Image>();
            lids.enabled = false;
            face.AddComponent<EyeBlink>().delay = 0.5f;
        });
        host.Step(GameFixture.Frame);
        double started = host.Time.timeD;
        while (host.Time.timeD < started + 1.0) host.Step(GameFixture.Frame); // one blink done, at 0.5

        // Copied after the original has blinked, so a reference to the lids picked up in that
        // blink and carried into the copy would show as the original's eyes closing.
        var copy = host.Instantiate(face!);
        var copyLids = copy.transform.GetChild(0).gameObject.GetComponent<Image>()!;
        bool copyClosed = false, originalClosed = false;
        while (host.Time.timeD < started + 1.7) // the copy's first blink, 0.5 s after it was made
        {
            host.Step(GameFixture.Frame);
            // Both flags latch, so a closing in any frame of the window counts even if the lids
            // are open again at the end.
            copyClosed |= copyLids.enabled;
            originalClosed |= lids!.enabled;
        }

        Assert.True(copyClosed, "the copy blinks");
        Assert.False(originalClosed, "the original's next blink is at 2.0, not the copy's");
    }

    [Fact]
    public void ChartPatient_PutAwayWithTheLetterPanel_LogsNothingWhileTheWiresArePlayed()
    {
        var s = new ChartStage(1);
        s.OpenWires();
        s.G.Run(6);                     // four beats of the hidden patient's blink
        // The patient must really be hidden, or the silent log below would prove nothing.
        Assert.False(s.Director.parentAbc!.activeInHierarchy);
        Assert.DoesNotContain(s.G.Host.Trace.Of("log"), e => ((string)e["text"]!).Contains("could not start"));
    }
}
