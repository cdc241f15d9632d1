namespace EyeClinic.Host.Tweening;

/// <summary>The easing curves by their usual names (Robert Penner's equations, plus spring).</summary>
public enum EaseType
{
    easeOutExpo, // the default
    linear, spring,
    easeInQuad, easeOutQuad, easeInOutQuad,
    easeInCubic, easeOutCubic, easeInOutCubic,
    easeInQuart, easeOutQuart, easeInOutQuart,
    easeInQuint, easeOutQuint, easeInOutQuint,
    easeInSine, easeOutSine, easeInOutSine,
    easeInExpo, easeInOutExpo,
    easeInCirc, easeOutCirc, easeInOutCirc,
    easeInBack, easeOutBack, easeInOutBack,
    easeInBounce, easeOutBounce, easeInOutBounce,
    easeInElastic, easeOutElastic, easeInOutElastic,
}
