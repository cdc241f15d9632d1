using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Transplant.Patient;

/// <summary>The blood-pressure machine: slides in and out, and its needle turns 50° with each squeeze of the bulb.</summary>
public class ET_BPMachine : Behaviour
{
    /// <summary>The needle of the dial.</summary>
    public GameObject? bpPin;

    /// <summary>Slides in.</summary>
    public void BPMachineIn() =>
        Tween.MoveTo(gameObject, new TweenArgs { position = Vector3.Zero, time = 0.3f, islocal = true, easetype = EaseType.easeOutBack });

    /// <summary>Slides out to the side.</summary>
    public void BPMachineOut() =>
        Tween.MoveTo(gameObject, new TweenArgs { x = 5f, time = 0.3f, islocal = true, easetype = EaseType.easeInBack });

    /// <summary>
    /// Turns the needle by −50° over 0.3 s. A squeeze while the last turn still runs asks for the very same tween,
    /// which the tween library drops, so quick squeezes leave the needle short.
    /// </summary>
    public void BPPress()
    {
        if (bpPin == null) return;
        Tween.RotateBy(bpPin, new TweenArgs { z = -50f, time = 0.3f, islocal = true, easetype = EaseType.linear });
    }
}
