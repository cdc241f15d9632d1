using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Common;

/// <summary>A hint star: each time it is shown it shrinks away over 2 s, hides itself and is full size again for next time.</summary>
public class StarHint : Behaviour
{
    /// <summary>
    /// Plays the shrink on every activation, from full size: a star hidden halfway (its sequence ended with it,
    /// its shrink went on while hidden) would otherwise come back small or at nothing, and a shrink still running
    /// would swallow the new one as the same tween.
    /// </summary>
    public override void OnEnable()
    {
        Tween.Stop(gameObject);
        transform.localScale = Vector3.One;
        StartSequence(StarHintAnimE());
    }

    // the same parameters every time: one set, not a new one per showing
    private static readonly TweenArgs Shrink = new() { scale = Vector3.Zero, time = 2f, islocal = true };

    /// <summary>Shrink in 2 s, hide, and grow back to (1, 1, 1) while hidden.</summary>
    public IEnumerator<Wait> StarHintAnimE()
    {
        Tween.ScaleTo(gameObject, Shrink);
        yield return Wait.Seconds(2f);
        gameObject.SetActive(false);
        // the shrink ends in this very frame, after the sequences: stopped first, its last step cannot undo the reset
        Tween.Stop(gameObject);
        transform.localScale = Vector3.One;
    }
}
