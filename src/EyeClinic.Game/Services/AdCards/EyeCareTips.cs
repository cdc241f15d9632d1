using EyeClinic.Content;
using EyeClinic.Content.Words;
namespace EyeClinic.Game.Services.AdCards;

/// <summary>
/// What the advertising places show on the desktop: friendly eye-care tips. The texts are short, because a
/// grown-up may read them out.
/// </summary>
public static class EyeCareTips
{
    /// <summary>The tips, shown one after the other.</summary>
    public static readonly IReadOnlyList<EyeCareTip> All = new[]
    {
        new EyeCareTip(Pictures.Ads.TipBlink, Say.BlinkOften, Say.BlinkOftenLine),
        new EyeCareTip(Pictures.Ads.TipFar, Say.LookFarAway, Say.LookFarAwayLine),
        new EyeCareTip(Pictures.Ads.TipRub, Say.DoNotRub, Say.DoNotRubLine),
        new EyeCareTip(Pictures.Ads.TipOutside, Say.PlayOutside, Say.PlayOutsideLine),
        new EyeCareTip(Pictures.Ads.TipSun, Say.NeverLookAtTheSun, Say.NeverLookAtTheSunLine),
        new EyeCareTip(Pictures.Ads.TipDistance, Say.NotTooClose, Say.NotTooCloseLine),
        new EyeCareTip(Pictures.Ads.TipHands, Say.WashYourHands, Say.WashYourHandsLine),
        new EyeCareTip(Pictures.Ads.TipSleep, Say.SleepWell, Say.SleepWellLine),
    };
}
