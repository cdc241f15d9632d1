namespace EyeClinic.Host.Ads;

/// <summary>
/// The ad-mediation service: the game asks for a placement by the service's own index and carries on at once;
/// the service decides whether it has an ad ready and shows it over the game.
/// </summary>
public interface IAdMediation
{
    /// <summary>True when an interstitial asked for now would be shown.</summary>
    bool IsInterstitialReady { get; }

    /// <summary>Shows a full-screen interstitial for placement if one is ready; otherwise nothing happens.</summary>
    void ShowInterstitial(int placement);

    /// <summary>Shows the banner strip for placement.</summary>
    void ShowBanner(int placement);

    /// <summary>
    /// Shows a rewarded video for placement. <paramref name="watched"/> runs between frames once the video was
    /// watched to the end, before <see cref="RewardedVideoCompleted"/>; neither runs for a skipped or unshown video.
    /// </summary>
    void ShowRewardedVideo(int placement, Action? watched);

    /// <summary>The completion notification: a rewarded video of that placement was watched to the end.</summary>
    event Action<int>? RewardedVideoCompleted;
}
