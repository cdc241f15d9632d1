using EyeClinic.Host.Ads;
using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Services;

/// <summary>
/// The game's side of the ad-mediation service: one operation per placement, each a request by the service's
/// placement index that returns at once. Every copy survives scene loads; the class-level reference names the
/// one that started last.
/// </summary>
public class AdsController : Behaviour
{
    /// <summary>The placement object that screens call.</summary>
    public static AdsController? _AdsController;

    internal static string? _videoResult;

    /// <summary>"Shown" once a rewarded video has been watched to the end; empty at start, emptied by the glasses tray.</summary>
    public static string videoResult
    {
        get => _videoResult ?? "";
        set => _videoResult = value;
    }

    private IAdMediation? _subscribed;

    public override void Awake() => Host.DontDestroyOnLoad(gameObject);

    public override void Start()
    {
        _AdsController = this;
        _subscribed = Host.Ads.Mediation;
        _subscribed.RewardedVideoCompleted += OnRewardedVideoCompleted;
    }

    public override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.RewardedVideoCompleted -= OnRewardedVideoCompleted;
    }

    private void OnRewardedVideoCompleted(int placement) => Log("Rewarded Video Ad Shown...User shall be reawarded Here.");

    /// <summary>Interstitial 0, when the main menu starts.</summary>
    public void MAIN_MENU() => Host.Ads.Mediation.ShowInterstitial(0);

    /// <summary>Interstitial 1, in the main menu's play sequence.</summary>
    public void LOADING_1() => Host.Ads.Mediation.ShowInterstitial(1);

    /// <summary>Interstitial 2, in the selection screen's loading sequence.</summary>
    public void LOADING_2() => Host.Ads.Mediation.ShowInterstitial(2);

    /// <summary>Interstitial 3.</summary>
    public void ON_PAUSE() => Host.Ads.Mediation.ShowInterstitial(3);

    /// <summary>Interstitial 4, when a route is completed.</summary>
    public void ON_SUCCESS() => Host.Ads.Mediation.ShowInterstitial(4);

    /// <summary>Interstitial 5.</summary>
    public void ON_FAIL() => Host.Ads.Mediation.ShowInterstitial(5);

    /// <summary>Rewarded video 6; watched to the end, it stores "Shown" in <see cref="videoResult"/> before the game goes on.</summary>
    public void REWARDED_VIDEO() => Host.Ads.Mediation.ShowRewardedVideo(6, () => videoResult = "Shown");

    /// <summary>Interstitial 7, when the exit dialog opens.</summary>
    public void ON_EXIT() => Host.Ads.Mediation.ShowInterstitial(7);

    /// <summary>Banner 8, when the main menu starts.</summary>
    public void SELECTION_SCENE() => Host.Ads.Mediation.ShowBanner(8);
}
