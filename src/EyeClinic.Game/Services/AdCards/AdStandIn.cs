using System.Runtime.CompilerServices;
using EyeClinic.Host;
using EyeClinic.Host.Ads;

namespace EyeClinic.Game.Services.AdCards;

/// <summary>
/// The game's local stand-in for an ad network, one per host: it installs the ad-mediation and host-activity
/// stand-ins, and keeps what both share — the interstitial cap, the turn of the tips, the banner strip and the
/// two pages the host activity opens.
/// </summary>
public sealed class AdStandIn
{
    private static readonly ConditionalWeakTable<GameHost, AdStandIn> Installed = new();

    private bool _bannerWanted;
    private BannerStrip? _banner;
    private int _nextTip;

    private AdStandIn(GameHost host)
    {
        Ads = host.Ads;
        Ads.BetweenFrames += BuildBannerIfWanted;
    }

    /// <summary>The host's advertising channels.</summary>
    public AdServices Ads { get; }

    /// <summary>The cap that both channels' full-screen cards share.</summary>
    public InterstitialCap Cap { get; } = new();

    /// <summary>The address the host activity's privacy method opens (one of the game's configured addresses).</summary>
    public string? PrivacyAddress { get; set; }

    /// <summary>The address the host activity's more-games method opens.</summary>
    public string? MoreGamesAddress { get; set; }

    /// <summary>The banner strip on screen, if any.</summary>
    public BannerStrip? Banner => _banner != null && !_banner.IsDestroyed ? _banner : null;

    /// <summary>Installs the stand-ins on host (once; a second call returns the first).</summary>
    public static AdStandIn Install(GameHost host)
    {
        if (Installed.TryGetValue(host, out var known)) return known;
        var standIn = new AdStandIn(host);
        host.Ads.Mediation = new DesktopAdMediation(standIn);
        host.Ads.Activity = new DesktopHostActivity(standIn);
        Installed.Add(host, standIn);
        return standIn;
    }

    /// <summary>The stand-in installed on host; installed now if the host has none yet.</summary>
    public static AdStandIn For(GameHost host) => Install(host);

    /// <summary>Wall-clock seconds since launch, the time under cards included: what the cap counts in.</summary>
    internal double Clock => Ads.Host.Time.sinceLaunchD;

    /// <summary>The next tip in turn.</summary>
    internal EyeCareTip NextTip()
    {
        var tip = EyeCareTips.All[_nextTip % EyeCareTips.All.Count];
        _nextTip++;
        return tip;
    }

    /// <summary>Shows a tip card if the shared cap allows one now.</summary>
    internal bool TryTipCard(string kind)
    {
        if (Ads.NoAds || Ads.IsCovering || !Cap.IsReady(Clock)) return false;
        Cap.Take(Clock);
        return Ads.TryCover(new TipCard(Ads, NextTip(), kind));
    }

    /// <summary>Closes the card up now if it is a tip card shown for that kind of request.</summary>
    internal void CloseCover(string kind)
    {
        if (Ads.Cover is TipCard t && t.Kind == kind) Ads.Uncover(t);
    }

    /// <summary>Asks for the banner strip; it is built at the end of the frame.</summary>
    internal void WantBanner()
    {
        if (!Ads.NoAds) _bannerWanted = true;
    }

    /// <summary>Takes the banner strip away.</summary>
    internal void HideBanner()
    {
        _bannerWanted = false;
        Banner?.Close();
        _banner = null;
    }

    private void BuildBannerIfWanted()
    {
        if (!_bannerWanted || Ads.IsCovering) return;
        _bannerWanted = false;
        if (Banner == null) _banner = BannerStrip.Make(Ads.Host, NextTip());
    }
}
