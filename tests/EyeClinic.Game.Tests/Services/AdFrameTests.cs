using EyeClinic.Game.Services.AdCards;

namespace EyeClinic.Game.Tests.Services;

/// <summary>An ad card comes and goes inside the program's own frame: the game stands still under it, the wall clock goes on.</summary>
public class AdFrameTests
{
    [Fact]
    public void RunningUntilAnExerciseCardHasComeAndGone_NeedsNothingButTheFrame()
    {
        var g = new GameFixture(GameFixture.TestStage);
        g.Run(2.1);
        int watched = 0;
        g.Host.Ads.Mediation.ShowRewardedVideo(0, () => watched++);

        g.RunUntil(() => g.Host.Ads.Cover != null, 1, "the card");
        double gameTime = g.Host.Time.timeD, wall = g.Now;
        int frames = g.Host.Time.frameCount;
        g.RunUntil(() => g.Host.Ads.Cover == null, EyeExerciseCard.Duration + 1, "the card's end");

        Assert.Equal(1, watched);
        Assert.Equal(gameTime, g.Host.Time.timeD); // nothing of the game moved under the card
        Assert.Equal(frames, g.Host.Time.frameCount);
        Assert.InRange(g.Now - wall, EyeExerciseCard.Duration - Near.Frame, EyeExerciseCard.Duration + Near.Frame);
        g.Run(0.5);
        Assert.InRange(g.Host.Time.timeD - gameTime, 0.5 - Near.Frame, 0.5 + Near.Frame);
    }

    [Fact]
    public void AnInterstitial_HoldsTheGameUntilItsCloseButtonIsTapped_ThenTheGameGoesOn()
    {
        var g = new GameFixture(GameFixture.TestStage);
        g.Run(TimeToFirstInterstitial());
        Assert.True(g.Host.Ads.Mediation.IsInterstitialReady);
        g.Host.Ads.Mediation.ShowInterstitial(0);

        g.RunUntil(() => g.Host.Ads.Cover != null, 1, "the card");
        double gameTime = g.Host.Time.timeD;
        g.Run(TipCard.CloseAfter + 0.5); // the close button shows after a moment
        Assert.True(g.Host.Ads.IsCovering);
        Assert.Equal(gameTime, g.Host.Time.timeD);
        g.Tap(g.Object("AdCloseButton"));
        g.RunUntil(() => !g.Host.Ads.IsCovering, 1, "the card gone");
        Assert.Equal(gameTime, g.Host.Time.timeD);

        g.Run(1);
        Assert.InRange(g.Host.Time.timeD - gameTime, 1 - Near.Frame, 1 + Near.Frame);
    }

    /// <summary>No interstitial comes in the first half minute of a run.</summary>
    private static double TimeToFirstInterstitial() => InterstitialCap.FirstAfter + 0.1;
}
