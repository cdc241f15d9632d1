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
        new EyeCareTip("Ads/tip-blink", "BLINK OFTEN", "BLINKING KEEPS YOUR EYES WET"),
        new EyeCareTip("Ads/tip-far", "LOOK FAR AWAY", "REST YOUR EYES ON A TREE OR A CLOUD"),
        new EyeCareTip("Ads/tip-rub", "DO NOT RUB YOUR EYES", "ITCHY EYES TELL A GROWN UP"),
        new EyeCareTip("Ads/tip-outside", "PLAY OUTSIDE", "DAYLIGHT IS GOOD FOR GROWING EYES"),
        new EyeCareTip("Ads/tip-sun", "NEVER LOOK AT THE SUN", "WEAR A HAT OR SUNGLASSES"),
        new EyeCareTip("Ads/tip-distance", "NOT TOO CLOSE", "HOLD BOOKS AND SCREENS AN ARM AWAY"),
        new EyeCareTip("Ads/tip-hands", "WASH YOUR HANDS", "CLEAN HANDS KEEP GERMS OUT OF EYES"),
        new EyeCareTip("Ads/tip-sleep", "SLEEP WELL", "EYES REST WHEN YOU SLEEP"),
    };
}
