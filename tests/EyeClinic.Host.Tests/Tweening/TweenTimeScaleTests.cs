/*
 * Checks which clock a tween counts on by changing the host's timeScale and reading the transform
 * after a known number of 1/60 s frames. Easing is linear in the move tests, so the expected x is
 * the share of the duration that has passed on that clock times 10.
 */
using EyeClinic.Host.Tweening;

namespace EyeClinic.Host.Tests.Tweening;

/// <summary>Game-time tweens stop at a time scale of 0; tweens with ignoreTimeScale count real time and go on.</summary>
public class TweenTimeScaleTests
{
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 10f)]
    public void TimeScaleZero_FreezesGameTimeTweens_ButNotRealTimeOnes(bool ignoreTimeScale, float xAfterAPausedSecond)
    {
        var w = new TweenWorld();
        var go = w.Make();
        // Frozen before the tween starts, so the game-time case can't gain even one frame.
        w.Host.Time.timeScale = 0;
        Tween.MoveTo(go, new TweenArgs { x = 10, time = 1, easetype = EaseType.linear, ignoreTimeScale = ignoreTimeScale });
        w.Frames(60);
        Assert.Equal(xAfterAPausedSecond, go.transform.position.X, 1e-4f);
        w.Host.Time.timeScale = 1;
        w.Frames(60);
        // The game-time tween has now had its full second; the real-time one finished earlier and
        // has to stay at 10.
        Assert.Equal(10f, go.transform.position.X, 1e-4f);
    }

    [Fact]
    public void PauseInTheMiddle_HoldsAGameTimeTweenWhereItIs_AndItResumesFromThere()
    {
        var w = new TweenWorld();
        var go = w.Make();
        Tween.MoveTo(go, new TweenArgs { x = 10, time = 1, easetype = EaseType.linear });
        w.Frames(30);
        w.Host.Time.timeScale = 0;
        w.Frames(200);
        // 30 of 60 frames is half of 10. The 200 frozen frames add nothing, and 15 more make 45 /
        // 60, or 7.5.
        Assert.Equal(5f, go.transform.position.X, 1e-3f);
        w.Host.Time.timeScale = 1;
        w.Frames(15);
        Assert.Equal(7.5f, go.transform.position.X, 1e-3f);
    }

    [Fact]
    public void Delay_IsCountedOnTheTweensOwnClock()
    {
        var w = new TweenWorld();
        var game = w.Make("game");
        var real = w.Make("real");
        w.Host.Time.timeScale = 0;
        // With a time of 0 the scale jumps as soon as the delay is over, so the value after 30
        // frames shows whether the delay was counted.
        Tween.ScaleTo(game, new TweenArgs { x = 2, time = 0, delay = 0.5f });
        Tween.ScaleTo(real, new TweenArgs { x = 2, time = 0, delay = 0.5f, ignoreTimeScale = true });
        w.Frames(30);
        Assert.Equal(1f, game.transform.localScale.X);
        Assert.Equal(2f, real.transform.localScale.X);
    }

    [Fact]
    public void HalfTimeScale_MakesAGameTimeTweenTakeTwiceAsLong()
    {
        var w = new TweenWorld();
        var go = w.Make();
        w.Host.Time.timeScale = 0.5f;
        Tween.MoveTo(go, new TweenArgs { x = 10, time = 1, easetype = EaseType.linear });
        w.Frames(60);
        // 60 frames at half scale are 0.5 s of game time, half of the tween.
        Assert.Equal(5f, go.transform.position.X, 1e-3f);
        w.Frames(60);
        Assert.Equal(10f, go.transform.position.X, 1e-4f);
    }
}
