using EyeClinic.Host.Ads;

namespace EyeClinic.Game.Services.AdCards;

/// <summary>
/// The host-activity stand-in: each method does on the desktop what its name means. Native ads, the opening ad,
/// interstitials and the quit ad are tip cards under the shared cap; "ADShowReward" runs the eye exercise and then
/// answers "Reward" (or "fail" when it was closed early, shown nothing or ads are off); the banner methods show
/// and hide the strip; "YinSiZhengCe" opens the privacy page and "MoreExciting" the more-games page. A method it
/// does not know is ignored. Every call leaves a "host" trace event.
/// </summary>
public sealed class DesktopHostActivity : IHostActivity
{
    /// <summary>The answer to a rewarded ad watched to the end.</summary>
    public const string Rewarded = "Reward";

    /// <summary>The answer to a rewarded ad that was not watched.</summary>
    public const string NotRewarded = "fail";

    private readonly AdStandIn _standIn;
    private readonly AdServices _ads;

    internal DesktopHostActivity(AdStandIn standIn) { _standIn = standIn; _ads = standIn.Ads; }

    /// <inheritdoc />
    public string ReceiverName { get; set; } = "AdEmpty";

    /// <inheritdoc />
    public void Call(string method, string? argument)
    {
        _ads.Host.Trace.Emit("host", ("method", method), ("arg", argument));
        switch (method)
        {
            case "ADShowKaiPing":
            case "ADShowChaPing":
            case "ADShowQuit":
                _standIn.TryTipCard("interstitial");
                break;
            case "ADShowNative":
            case "ADShowNative_IntervalTime":
            case "ADShowNative_IntervalNumber":
                _standIn.TryTipCard("native");
                break;
            case "DestroyNativeAd":
                _standIn.CloseCover("native");
                break;
            case "ADShowBanner":
            case "EnableShowBanner":
                _standIn.WantBanner();
                break;
            case "DisableShowBanner":
                _standIn.HideBanner();
                break;
            case "ADShowReward":
                ShowReward();
                break;
            case "YinSiZhengCe":
                Open(_standIn.PrivacyAddress, "privacy");
                break;
            case "MoreExciting":
                Open(_standIn.MoreGamesAddress, "more-games");
                break;
            // "ADShowMobileType" asks for the phone's type: a desktop has nothing to show for it.
        }
    }

    private void ShowReward()
    {
        if (_ads.NoAds)
        {
            _ads.QueueAnswer(NotRewarded);
            return;
        }
        var card = new EyeExerciseCard(_ads, "reward");
        card.Closed = toTheEnd => _ads.QueueAnswer(toTheEnd ? Rewarded : NotRewarded);
        if (!_ads.TryCover(card)) _ads.QueueAnswer(NotRewarded);
    }

    private void Open(string? address, string what)
    {
        if (string.IsNullOrEmpty(address)) { _ads.Host.Log($"Host activity: no {what} page is configured"); return; }
        _ads.Host.App.OpenURL(address);
    }
}
