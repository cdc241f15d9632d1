namespace EyeClinic.Host.Tweening;

/// <summary>
/// The easing curves as pure functions of the tween's progress t in [0, 1]. Every curve gives 0 at t = 0 and
/// 1 at t = 1; between them back, elastic and spring leave [0, 1] on purpose (they overshoot).
/// </summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float BackOvershootInOut = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 0.3f;
    private const float ElasticPeriodInOut = 0.45f;
    private const float Tau = 2f * MathF.PI;

    /// <summary>The eased progress for t; t is clamped to [0, 1] first, so the ends are exact for every curve.</summary>
    public static float Evaluate(EaseType ease, float t)
    {
        if (!(t > 0f)) return 0f; // NaN lands here too
        if (t >= 1f) return 1f;
        return ease switch
        {
            EaseType.linear => t,
            EaseType.spring => Spring(t),
            EaseType.easeInQuad => t * t,
            EaseType.easeOutQuad => 1f - Pow2(1f - t),
            EaseType.easeInOutQuad => t < 0.5f ? 2f * t * t : 1f - Pow2(2f - 2f * t) / 2f,
            EaseType.easeInCubic => t * t * t,
            EaseType.easeOutCubic => 1f - Pow3(1f - t),
            EaseType.easeInOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Pow3(2f - 2f * t) / 2f,
            EaseType.easeInQuart => Pow2(t * t),
            EaseType.easeOutQuart => 1f - Pow2(Pow2(1f - t)),
            EaseType.easeInOutQuart => t < 0.5f ? 8f * Pow2(t * t) : 1f - Pow2(Pow2(2f - 2f * t)) / 2f,
            EaseType.easeInQuint => Pow2(t * t) * t,
            EaseType.easeOutQuint => 1f - Pow2(Pow2(1f - t)) * (1f - t),
            EaseType.easeInOutQuint => t < 0.5f ? 16f * Pow2(t * t) * t : 1f - Pow2(Pow2(2f - 2f * t)) * (2f - 2f * t) / 2f,
            EaseType.easeInSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            EaseType.easeOutSine => MathF.Sin(t * MathF.PI / 2f),
            EaseType.easeInOutSine => (1f - MathF.Cos(MathF.PI * t)) / 2f,
            EaseType.easeInExpo => MathF.Pow(2f, 10f * t - 10f),
            EaseType.easeOutExpo => 1f - MathF.Pow(2f, -10f * t),
            EaseType.easeInOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, 10f - 20f * t)) / 2f,
            EaseType.easeInCirc => 1f - MathF.Sqrt(1f - t * t),
            EaseType.easeOutCirc => MathF.Sqrt(1f - Pow2(t - 1f)),
            EaseType.easeInOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - Pow2(2f * t))) / 2f
                : (MathF.Sqrt(1f - Pow2(2f - 2f * t)) + 1f) / 2f,
            EaseType.easeInBack => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
            EaseType.easeOutBack => 1f + (BackOvershoot + 1f) * Pow3(t - 1f) + BackOvershoot * Pow2(t - 1f),
            EaseType.easeInOutBack => t < 0.5f
                ? Pow2(2f * t) * ((BackOvershootInOut + 1f) * 2f * t - BackOvershootInOut) / 2f
                : (Pow2(2f * t - 2f) * ((BackOvershootInOut + 1f) * (2f * t - 2f) + BackOvershootInOut) + 2f) / 2f,
            EaseType.easeInBounce => 1f - BounceOut(1f - t),
            EaseType.easeOutBounce => BounceOut(t),
            EaseType.easeInOutBounce => t < 0.5f ? (1f - BounceOut(1f - 2f * t)) / 2f : (1f + BounceOut(2f * t - 1f)) / 2f,
            EaseType.easeInElastic => ElasticIn(t, ElasticPeriod),
            EaseType.easeOutElastic => ElasticOut(t, ElasticPeriod),
            EaseType.easeInOutElastic => t < 0.5f
                ? ElasticIn(2f * t, ElasticPeriodInOut) / 2f
                : (1f + ElasticOut(2f * t - 1f, ElasticPeriodInOut)) / 2f,
            _ => t,
        };
    }

    private static float Pow2(float v) => v * v;
    private static float Pow3(float v) => v * v * v;

    // Four parabolic hops of shrinking height, the last one landing at 1.
    private static float BounceOut(float t)
    {
        const float k = 7.5625f, d = 2.75f;
        if (t < 1f / d) return k * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return k * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return k * t * t + 0.9375f; }
        t -= 2.625f / d;
        return k * t * t + 0.984375f;
    }

    // A sine of the given period under an exponential envelope, with the phase shifted a quarter period
    // so the wave leaves 0 (in) or arrives at 1 (out) without a jump.
    private static float ElasticIn(float t, float period)
    {
        float s = period / 4f;
        return -MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1f - s) * Tau / period);
    }

    private static float ElasticOut(float t, float period)
    {
        float s = period / 4f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * Tau / period) + 1f;
    }

    // A damped spring: at the target by a fifth of the time, about 22 % past it at two fifths, then settling
    // with a small dip. The cosine reaches zero again at t = 1, so the curve lands exactly on 1.
    private static float Spring(float t) => 1f - Pow3(1f - t) * MathF.Cos(2.5f * MathF.PI * t);
}
