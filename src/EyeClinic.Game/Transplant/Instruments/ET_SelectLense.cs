using System.Numerics;
using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Transplant.Instruments;

/// <summary>One lens of the lens tray: a tap puts it on the patient's eye and pulses it.</summary>
public class ET_SelectLense : Behaviour
{
    /// <summary>This lens's number, an index into the director's lenses.</summary>
    public int lenseNo;

    /// <summary>A tap: the lens goes on the eye.</summary>
    public override void OnMouseDown()
    {
        ET_Manager.instance?.ChangeCharacterLense(lenseNo);
        SoundController.instance?.PLAY_LensAttachSound();
        StartSequence(ScaleAnimation());
    }

    /// <summary>Grows a little and shrinks back.</summary>
    public IEnumerator<Wait> ScaleAnimation()
    {
        Tween.ScaleAdd(gameObject, new TweenArgs { scale = new Vector3(0.15f, 0.15f, 0.15f), time = 0.2f, easetype = EaseType.linear });
        yield return Wait.Seconds(0.2f);
        Tween.ScaleAdd(gameObject, new TweenArgs { scale = new Vector3(-0.15f, -0.15f, -0.15f), time = 0.2f, easetype = EaseType.linear });
    }
}
