using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;

namespace EyeClinic.Host.UI;

/// <summary>
/// The shared clock of the small UI animations: after <see cref="startDelay"/> it runs a linear factor from 0 to 1
/// over <see cref="duration"/>, in real time unless <see cref="ignoreTimeScale"/> is off, and applies it to the
/// object. It runs while enabled and its object is active; switching it off stops it where it is and switching it
/// on again goes on from there. The frame in which it is started counts towards it, so an animation started in a
/// sequence has reached its end when a wait of the same length resumes (sequences run before animations in a
/// frame); one started between frames counts from the next frame.
/// </summary>
public abstract class UIAnimation : Component, IFrameTicker
{
    private double _elapsed;
    private bool _finished;

    /// <summary>Seconds from start to end (one leg of a ping-pong).</summary>
    public float duration = 1f;
    /// <summary>Seconds to wait after <see cref="Play"/> before moving; nothing changes meanwhile.</summary>
    public float startDelay;
    /// <summary>What happens at the end.</summary>
    public UIAnimationStyle style = UIAnimationStyle.Once;
    /// <summary>True: counts real time, so a time scale of 0 does not stop it. False: counts game time.</summary>
    public bool ignoreTimeScale = true;
    /// <summary>Called once when a <see cref="UIAnimationStyle.Once"/> animation has reached its end (after the end value is set).</summary>
    public Action? onFinished;

    /// <summary>Off: the animation stands still where it is; on again: it goes on from there.</summary>
    public bool enabled { get; set; } = true;

    /// <summary>True while it is enabled, its object is active and it has not finished.</summary>
    public bool IsPlaying => enabled && !_finished && !IsDestroyed && gameObject.activeInHierarchy;

    /// <summary>True once a one-shot animation has reached its end (until <see cref="Play"/> restarts it).</summary>
    public bool IsFinished => _finished;

    /// <summary>The factor last applied, 0 at the start and 1 at the end.</summary>
    public float Factor { get; private set; }

    /// <summary>Restarts from the beginning (the delay included) and switches the animation on.</summary>
    public void Play()
    {
        _elapsed = 0;
        _finished = false;
        enabled = true;
    }

    /// <summary>Sets the value of factor t (0 = start, 1 = end) on the object.</summary>
    protected abstract void Apply(float t);

    void IFrameTicker.Tick(HostTime time)
    {
        if (!enabled || _finished || IsDestroyed || !gameObject.activeInHierarchy) return;
        _elapsed += ignoreTimeScale ? time.unscaledDeltaTime : time.deltaTime;
        double run = _elapsed - Math.Max(0, startDelay);
        if (run < 0) return;

        double d = Math.Max(0, duration);
        // calm mode: what repeats (a pulse, a swing) goes at half speed; a single move keeps its time
        if (style != UIAnimationStyle.Once && Host.CalmMotion) d *= 2;
        switch (style)
        {
            case UIAnimationStyle.Once:
                // frame deltas are floats: a run within a microsecond of its end counts as ended
                if (run >= d - 1e-6) { Finish(); return; }
                Set((float)(run / d));
                break;
            case UIAnimationStyle.Loop:
                Set(d <= 0 ? 1 : (float)((run / d) % 1.0));
                break;
            default:
                if (d <= 0) { Set(1); break; }
                double p = (run / d) % 2.0;
                Set((float)(p <= 1 ? p : 2 - p));
                break;
        }
    }

    private void Set(float t)
    {
        Factor = t;
        Apply(t);
    }

    private void Finish()
    {
        _finished = true;
        Set(1);
        onFinished?.Invoke();
    }

    protected internal override void OnCloned()
    {
        // a copy starts from the beginning and reports to no one until told
        _elapsed = 0;
        _finished = false;
        onFinished = null;
    }
}
