using EyeClinic.Content;
namespace EyeClinic.Game.Services.AdCards;

/// <summary>
/// What the advertising places show on the desktop: friendly eye-care tips. The texts keep to the block font's
/// letters (no punctuation) and are short, because a grown-up may read them out.
/// </summary>
public static class EyeCareTips
{
    /// <summary>The tips, shown one after the other.</summary>
    public static readonly IReadOnlyList<EyeCareTip> All = new[]
    {
        new EyeCareTip(Pictures.Ads.TipBlink, "BLINK OFTEN", "BLINKING KEEPS YOUR EYES WET"),
        new EyeCareTip(Pictures.Ads.TipFar, "LOOK FAR AWAY", "REST YOUR EYES ON A TREE OR A CLOUD"),
        new EyeCareTip(Pictures.Ads.TipRub, "DO NOT RUB YOUR EYES", "ITCHY EYES TELL A GROWN UP"),
        new EyeCareTip(Pictures.Ads.TipOutside, "PLAY OUTSIDE", "DAYLIGHT IS GOOD FOR GROWING EYES"),
        new EyeCareTip(Pictures.Ads.TipSun, "NEVER LOOK AT THE SUN", "WEAR A HAT OR SUNGLASSES"),
        new EyeCareTip(Pictures.Ads.TipDistance, "NOT TOO CLOSE", "HOLD BOOKS AND SCREENS AN ARM AWAY"),
        new EyeCareTip(Pictures.Ads.TipHands, "WASH YOUR HANDS", "CLEAN HANDS KEEP GERMS OUT OF EYES"),
        new EyeCareTip(Pictures.Ads.TipSleep, "SLEEP WELL", "EYES REST WHEN YOU SLEEP"),
    };
}
