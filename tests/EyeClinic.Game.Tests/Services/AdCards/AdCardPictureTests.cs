using EyeClinic.Game.Services;
using EyeClinic.Game.Services.AdCards;
using EyeClinic.Host;
using EyeClinic.Host.Ads;
using EyeClinic.Host.Core;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Services.AdCards;

/// <summary>
/// The ad cards and the banner strip, built as the game builds them with the program's own pictures: nothing
/// on them may fall back to the placeholder checker, their letters included.
/// </summary>
public sealed class AdCardPictureTests
{
    public static TheoryData<int> Tips()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < EyeCareTips.All.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Tips))]
    public void EveryTip_ShowsItsOwnPaintedPicture_OnTheCardAndOnTheStrip(int index)
    {
        var g = new CardGame();
        var tip = EyeCareTips.All[index];
        g.Run(0.1);
        Assert.True(g.Host.Ads.TryCover(new TipCard(g.Host.Ads, tip, "interstitial")));
        g.Run(TipCard.CloseAfter + 0.5); // the close button has popped in by now
        AssertShows(g, "TipPicture", tip.Picture);
        g.Host.Input.PressKey(KeyCode.Escape);
        g.Run(0.1);
        Assert.False(g.Host.Ads.IsCovering);

        BannerStrip.Make(g.Host, tip);
        g.Run(0.1);
        AssertShows(g, "BannerPicture", tip.Picture);
        Assert.Empty(g.Placeholders);
    }

    [Theory]
    [InlineData("interstitial", typeof(TipCard))]
    [InlineData("native", typeof(TipCard))]
    [InlineData("rewarded", typeof(EyeExerciseCard))]
    [InlineData("reward", typeof(EyeExerciseCard))]
    [InlineData("banner", typeof(BannerStrip))]
    public void EachKindOfAd_AskedForAsTheGameAsks_LoadsNoPlaceholder(string kind, Type shown)
    {
        var g = new CardGame();
        g.Run(InterstitialCap.FirstAfter + 0.5); // the cap lets the first card through only after this
        var ads = AdsController._AdsController!;
        switch (kind)
        {
            case "interstitial": ads.ON_SUCCESS(); break;
            case "native": g.Host.Ads.Activity.Call("ADShowNative", null); break;
            case "rewarded": ads.REWARDED_VIDEO(); break;
            case "reward": g.Host.Ads.Activity.Call("ADShowReward", null); break;
            default: ads.SELECTION_SCENE(); break;
        }
        g.Run(0.1);
        object? up = shown == typeof(BannerStrip) ? AdStandIn.For(g.Host).Banner : g.Host.Ads.Cover;
        Assert.IsType(shown, up);
        if (up is AdCover cover) Assert.Equal(kind, cover.Kind);
        // The card's whole life: the close button pops in, the countdown shows each of its numbers.
        g.Run(EyeExerciseCard.Duration + 0.5);
        Assert.Empty(g.Placeholders);
    }

    [Fact]
    public void AMissingPicture_IsCaught()
    {
        // The check itself: a tip whose picture nothing paints leaves its path in the trace.
        var g = new CardGame();
        g.Run(0.1);
        g.Host.Ads.TryCover(new TipCard(g.Host.Ads, new EyeCareTip("Ads/tip-nobody-paints", EyeClinic.Content.Words.Say.BlinkOften, EyeClinic.Content.Words.Say.BlinkOftenLine), "interstitial"));
        g.Run(0.2);
        Assert.Equal(["Ads/tip-nobody-paints"], g.Placeholders);
    }

    private static void AssertShows(CardGame g, string imageName, string picture)
    {
        var image = g.Host.Find(imageName)?.GetComponent<Image>();
        Assert.NotNull(image);
        Assert.NotNull(image.sprite);
        Assert.Equal(picture, image.sprite.Path);
        Assert.False(image.sprite.IsPlaceholder, picture);
    }

    /// <summary>
    /// The game booted into an empty stage with the program's own pictures, stepped as the program steps it (a game
    /// frame, the ad side's frame) and drawn every frame, so the letters of the cards' texts are loaded as well.
    /// </summary>
    private sealed class CardGame
    {
        private readonly DrawListBuilder _draw;

        public CardGame()
        {
            G = new GameFixture(GameFixture.EmptyStage);
            // No glyph filter: a letter the block font lacks loads a placeholder instead of leaving a quiet gap.
            _draw = new DrawListBuilder(Host);
        }

        public GameFixture G { get; }
        public GameHost Host => G.Host;

        public string[] Placeholders => Host.Trace.Of("placeholder").Select(e => (string)e["path"]!).ToArray();

        public void Run(double seconds)
        {
            double until = G.Now + seconds - 1e-9;
            while (G.Now < until)
            {
                G.Step();
                _draw.Build();
            }
        }
    }
}
