using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;

namespace EyeClinic.Host.UI;

/// <summary>
/// Something drawn on a canvas: an image or a text label. Its drawn alpha is its colour's alpha times the
/// cross-fade alpha that <see cref="CrossFadeAlpha"/> animates.
/// </summary>
public abstract class Graphic : Component, IFrameTicker
{
    public Color color = Color.white;
    private bool _raycastTarget = true;
    private bool _enabled = true;

    /// <summary>Only raycast targets receive pointer events.</summary>
    public bool raycastTarget
    {
        get => _raycastTarget;
        set
        {
            if (_raycastTarget == value) return;
            _raycastTarget = value;
            HostIfAttached?.UiChanged();
        }
    }

    private float _fadeFrom = 1, _fadeTo = 1, _fadeDuration, _fadeElapsed;
    private bool _fading, _fadeRealtime;

    /// <summary>A disabled graphic is neither drawn nor hit by the pointer.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            HostIfAttached?.UiChanged();
        }
    }

    /// <summary>The alpha a cross-fade has reached (1 unless one ran).</summary>
    public float crossFadeAlpha { get; private set; } = 1f;

    /// <summary>Colour alpha times cross-fade alpha.</summary>
    public float DrawnAlpha => color.a * crossFadeAlpha;

    /// <summary>Fades the cross-fade alpha to alpha over duration seconds, in real time when ignoreTimeScale.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        _fadeFrom = crossFadeAlpha; _fadeTo = alpha; _fadeDuration = duration; _fadeElapsed = 0;
        _fadeRealtime = ignoreTimeScale;
        _fading = true;
        if (duration <= 0) { crossFadeAlpha = alpha; _fading = false; }
    }

    /// <summary>Sets the cross-fade alpha at once (what a cross-fade of zero seconds does).</summary>
    public void SetCrossFadeAlpha(float alpha) { crossFadeAlpha = alpha; _fading = false; }

    void IFrameTicker.Tick(HostTime time)
    {
        if (!_fading) return;
        _fadeElapsed += _fadeRealtime ? time.unscaledDeltaTime : time.deltaTime;
        float t = Math.Clamp(_fadeElapsed / _fadeDuration, 0, 1);
        crossFadeAlpha = _fadeFrom + (_fadeTo - _fadeFrom) * t;
        if (t >= 1) _fading = false;
    }

    /// <summary>The rectangle of this graphic.</summary>
    public RectTransform rectTransform => (RectTransform)transform;
}
