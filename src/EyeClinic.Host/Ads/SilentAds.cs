namespace EyeClinic.Host.Ads;

/// <summary>
/// The channels of a host whose game installed none: nothing is ever shown, a rewarded video is never watched,
/// and a rewarded ad asked of the host activity is answered "fail" between frames, so a caller never waits forever.
/// </summary>
public sealed class SilentAds : IAdMediation, IHostActivity
{
    private readonly AdServices _ads;

    internal SilentAds(AdServices ads) { _ads = ads; }

    /// <inheritdoc />
    public bool IsInterstitialReady => false;

    /// <inheritdoc />
    public event Action<int>? RewardedVideoCompleted { add { } remove { } }

    /// <inheritdoc />
    public void ShowInterstitial(int placement) { }

    /// <inheritdoc />
    public void ShowBanner(int placement) { }

    /// <inheritdoc />
    public void ShowRewardedVideo(int placement, Action? watched) { }

    /// <inheritdoc />
    public string ReceiverName { get; set; } = "AdEmpty";

    /// <inheritdoc />
    public void Call(string method, string? argument)
    {
        if (method == "ADShowReward") _ads.QueueAnswer("fail");
    }
}
