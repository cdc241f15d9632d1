namespace EyeClinic.Game.Services;

/// <summary>
/// The bridge to the phone application's host activity: each operation writes its log line and calls the host
/// method of its name. Any failure on the way (no host activity, no such method, an error of the host) is caught
/// and ignored; the game never learns of it.
/// </summary>
public static class AdvertisingSystem
{
    /// <summary>Asks the host for its opening ad.</summary>
    public static void ADShowKaiPing() => Call("ADShowKaiPing", null, "ADShowKaiPing");

    /// <summary>Asks the host for its banner.</summary>
    public static void ADShowBanner() => Call("ADShowBanner", null, "ADShowBanner");

    /// <summary>Asks the host for a rewarded ad; the host answers through AdEmpty.ReceiveRewardFromAndroid.</summary>
    public static void ADShowReward(string award) => Call("ADShowReward", award, "ADShowReward:" + award);

    /// <summary>Asks the host for a native ad.</summary>
    public static void ADShowNative() => Call("ADShowNative", null, "ADShowNative");

    /// <summary>Asks the host for a native ad under its time rule.</summary>
    public static void ADShowNative_IntervalTime() => Call("ADShowNative_IntervalTime", null, "ADShowNative_IntervalTime");

    /// <summary>Asks the host for a native ad under its count rule.</summary>
    public static void ADShowNative_IntervalNumber() => Call("ADShowNative_IntervalNumber", null, "ADShowNative_IntervalNumber");

    /// <summary>Asks the host for an interstitial.</summary>
    public static void ADShowChaPing() => Call("ADShowChaPing", null, "ADShowChaPing");

    /// <summary>Asks the host for its quit ad (no log line).</summary>
    public static void ADShowQuit() => Call("ADShowQuit", null, null);

    /// <summary>Asks the host to show the maker's other games.</summary>
    public static void ADShowMoreExciting() => Call("MoreExciting", null, "ADShowMoreExciting");

    /// <summary>Asks the host for the device type.</summary>
    public static void ADShowMobileType() => Call("ADShowMobileType", null, "ADShowMobileType");

    /// <summary>Asks the host to show the privacy policy.</summary>
    public static void YinSiZhengCe() => Call("YinSiZhengCe", null, "YinSiZhengCe");

    /// <summary>Writes logLine (if any) and calls method on the host activity, swallowing every failure.</summary>
    internal static void Call(string method, string? argument, string? logLine)
    {
        try
        {
            var facade = AdEmpty.Instance ?? throw new InvalidOperationException("no host activity");
            var host = facade.Host;
            if (logLine != null) host.Log(logLine);
            host.Ads.Activity.Call(method, argument);
        }
        catch (Exception)
        {
            // A phone without the host activity, or a host that fails: the game carries on as if nothing was asked.
        }
    }
}
