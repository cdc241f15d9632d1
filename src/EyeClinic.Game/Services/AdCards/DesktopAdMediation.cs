using EyeClinic.Host.Ads;

namespace EyeClinic.Game.Services.AdCards;

/// <summary>
/// The ad-mediation stand-in: interstitials are tip cards under the shared cap, the banner is the tip strip,
/// a rewarded video is the eye exercise. Every request leaves an "ad" trace event with its index, its kind and
/// whether something was shown.
/// </summary>
public sealed class DesktopAdMediation : IAdMediation
{
    private readonly AdStandIn _standIn;
    private readonly AdServices _ads;

    internal DesktopAdMediation(AdStandIn standIn) { _standIn = standIn; _ads = standIn.Ads; }

    /// <inheritdoc />
    public event Action<int>? RewardedVideoCompleted;

    /// <inheritdoc />
    public bool IsInterstitialReady => !_ads.NoAds && !_ads.IsCovering && _standIn.Cap.IsReady(_standIn.Clock);

    /// <inheritdoc />
    public void ShowInterstitial(int placement)
    {
        bool shown = _standIn.TryTipCard("interstitial");
        Traced(placement, "interstitial", shown);
    }

    /// <inheritdoc />
    public void ShowBanner(int placement)
    {
        _standIn.WantBanner();
        Traced(placement, "banner", !_ads.NoAds);
    }

    /// <inheritdoc />
    public void ShowRewardedVideo(int placement, Action? watched)
    {
        bool shown = false;
        if (!_ads.NoAds)
        {
            var card = new EyeExerciseCard(_ads, "rewarded");
            card.Closed = toTheEnd =>
            {
                if (!toTheEnd) return;
                watched?.Invoke();
                RewardedVideoCompleted?.Invoke(placement);
            };
            shown = _ads.TryCover(card);
        }
        Traced(placement, "rewarded", shown);
    }

    private void Traced(int placement, string kind, bool shown) =>
        _ads.Host.Trace.Emit("ad", ("index", placement), ("kind", kind), ("shown", shown));
}
