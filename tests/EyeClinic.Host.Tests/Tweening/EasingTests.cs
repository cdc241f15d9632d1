/*
 * Checks the easing curves, which map progress from 0 to 1 to an eased value, all through
 * Easing.Evaluate. Some tests hold for each member of EaseType: exact ends, clamping and no jump
 * near the ends. Others compare single points with known values, or use the symmetry between the
 * in, out and in-out forms, which catches errors away from those points. The spring and wind-up
 * tests cover curves that leave the range from 0 to 1 on purpose.
 */
using EyeClinic.Host.Tweening;
using static EyeClinic.Host.Tweening.EaseType;

namespace EyeClinic.Host.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Takes the members from the enum itself, so a newly added curve is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<EaseType> AllCurves => new(Enum.GetValues<EaseType>());

    [Theory, MemberData(nameof(AllCurves))]
    public void EveryCurve_GoesFromZeroToOne_WithoutAJumpAtEitherEnd(EaseType ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Just inside the ends the formula itself must already be at 0 and 1, not only the clamp.
        Assert.InRange(Easing.Evaluate(ease, 1e-5f), -0.01f, 0.01f);
        // The margin leaves room for steep ends: easeInCirc, 1 - sqrt(1 - t * t), is still about
        // 0.0045 short of 1 at this point.
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-5f), 0.99f, 1.01f);
    }

    [Theory, MemberData(nameof(AllCurves))]
    public void EveryCurve_ClampsProgressOutsideZeroToOne(EaseType ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        // NaN must count as 0. Any comparison with NaN is false, so range checks such as t <= 0 or
        // t >= 1 do not catch it by themselves.
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
    }

    /// <summary>
    /// In-out curves are sampled at 0.25 or 0.75, since all of them give 0.5 in the middle. The
    /// values follow from the formulas: easeInOutQuad at 0.25 is 2 * 0.25 * 0.25 = 0.125,
    /// easeInExpo at 0.5 is 2 to the power -5 = 0.03125, and easeOutBounce first touches 1 at 1 /
    /// 2.75, where 7.5625 * t * t = 1.
    /// </summary>
    [Theory]
    [InlineData(linear, 0.5f, 0.5f)]
    [InlineData(easeInQuad, 0.5f, 0.25f)]
    [InlineData(easeOutQuad, 0.5f, 0.75f)]
    [InlineData(easeInOutQuad, 0.25f, 0.125f)]
    [InlineData(easeInCubic, 0.5f, 0.125f)]
    [InlineData(easeOutCubic, 0.5f, 0.875f)]
    [InlineData(easeInOutCubic, 0.25f, 0.0625f)]
    [InlineData(easeInQuart, 0.5f, 0.0625f)]
    [InlineData(easeOutQuart, 0.5f, 0.9375f)]
    [InlineData(easeInOutQuart, 0.25f, 0.03125f)]
    [InlineData(easeInQuint, 0.5f, 0.03125f)]
    [InlineData(easeOutQuint, 0.5f, 0.96875f)]
    [InlineData(easeInOutQuint, 0.25f, 0.015625f)]
    [InlineData(easeInSine, 0.5f, 0.2928932f)]
    [InlineData(easeOutSine, 0.5f, 0.7071068f)]
    [InlineData(easeInOutSine, 0.25f, 0.1464466f)]
    [InlineData(easeInExpo, 0.5f, 0.03125f)]
    [InlineData(easeOutExpo, 0.5f, 0.96875f)]
    [InlineData(easeInOutExpo, 0.25f, 0.015625f)]
    [InlineData(easeInCirc, 0.5f, 0.1339746f)]
    [InlineData(easeOutCirc, 0.5f, 0.8660254f)]
    [InlineData(easeInOutCirc, 0.25f, 0.0669873f)]
    [InlineData(easeInBack, 0.5f, -0.0876975f)]
    [InlineData(easeOutBack, 0.5f, 1.0876975f)]
    [InlineData(easeInOutBack, 0.25f, -0.0996818f)]
    [InlineData(easeInBounce, 0.5f, 0.234375f)]
    [InlineData(easeOutBounce, 0.5f, 0.765625f)]
    [InlineData(easeOutBounce, 0.8f, 0.94f)]
    [InlineData(easeOutBounce, 1f / 2.75f, 1f)]
    [InlineData(easeInOutBounce, 0.25f, 0.1171875f)]
    [InlineData(easeInElastic, 0.5f, -0.015625f)]
    [InlineData(easeInElastic, 0.8f, -0.125f)]
    [InlineData(easeOutElastic, 0.5f, 1.015625f)]
    [InlineData(easeInOutElastic, 0.25f, 0.0119694f)]
    [InlineData(easeInOutElastic, 0.75f, 0.9880306f)]
    public void Curve_HasThePublishedValue(EaseType ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-5f);
    }

    [Theory]
    [InlineData(easeInQuad, easeOutQuad)]
    [InlineData(easeInCubic, easeOutCubic)]
    [InlineData(easeInQuart, easeOutQuart)]
    [InlineData(easeInQuint, easeOutQuint)]
    [InlineData(easeInSine, easeOutSine)]
    [InlineData(easeInExpo, easeOutExpo)]
    [InlineData(easeInCirc, easeOutCirc)]
    [InlineData(easeInBack, easeOutBack)]
    [InlineData(easeInBounce, easeOutBounce)]
    [InlineData(easeInElastic, easeOutElastic)]
    public void EaseIn_IsEaseOutPlayedBackwards(EaseType easeIn, EaseType easeOut)
    {
        // Mirrors both time and value. For the quadratic pair at t = 0.1, the out curve at 0.9 is
        // 0.99, and 1 - 0.99 equals the in curve's 0.01.
        foreach (float t in new[] { 0.1f, 0.33f, 0.5f, 0.72f, 0.95f })
            Assert.Equal(1f - Easing.Evaluate(easeOut, 1f - t), Easing.Evaluate(easeIn, t), 1e-4f);
    }

    [Theory]
    [InlineData(easeInOutQuad)]
    [InlineData(easeInOutCubic)]
    [InlineData(easeInOutQuart)]
    [InlineData(easeInOutQuint)]
    [InlineData(easeInOutSine)]
    [InlineData(easeInOutExpo)]
    [InlineData(easeInOutCirc)]
    [InlineData(easeInOutBack)]
    [InlineData(easeInOutBounce)]
    [InlineData(easeInOutElastic)]
    public void EaseInOut_IsPointSymmetricAboutTheMiddle(EaseType ease)
    {
        Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 1e-5f);
        // Points equally far from the middle must add up to 1: easeInOutQuad gives 0.18 at 0.3 and
        // 0.82 at 0.7. Only the first half is sampled, as 1 - t covers the second.
        foreach (float t in new[] { 0.1f, 0.3f, 0.45f })
            Assert.Equal(1f, Easing.Evaluate(ease, t) + Easing.Evaluate(ease, 1f - t), 1e-4f);
    }

    [Fact]
    public void Spring_OvershootsTheEndThenSettlesOnIt()
    {
        float peak = 0;
        for (int i = 0; i <= 100; i++) peak = MathF.Max(peak, Easing.Evaluate(spring, i / 100f));
        // A peak above 1 proves the overshoot, and the upper bound keeps it from growing out of
        // hand.
        Assert.InRange(peak, 1.1f, 1.35f);
        Assert.Equal(1f, Easing.Evaluate(spring, 0.2f), 1e-4f); // reaches the end value early, as a spring does
        Assert.InRange(Easing.Evaluate(spring, 0.9f), 0.99f, 1.01f);
        Assert.True(Easing.Evaluate(spring, 0.05f) > Easing.Evaluate(linear, 0.05f), "a spring leaves fast");
    }

    [Theory]
    [InlineData(easeInBack), InlineData(easeInElastic)]
    public void EaseInCurvesThatWindUp_DipBelowZeroFirst(EaseType ease)
    {
        float low = 0;
        // low starts at 0, so it stays there for a curve that never dips. The limit of -0.01 keeps
        // mere rounding errors from passing as a wind-up.
        for (int i = 0; i <= 100; i++) low = MathF.Min(low, Easing.Evaluate(ease, i / 100f));
        Assert.True(low < -0.01f, $"{ease} never went below 0");
    }
}
