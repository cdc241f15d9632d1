using System.Numerics;
using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Transplant.Instruments;

/// <summary>The sucker: docked on "SuckerCollider" it rocks while the water shrinks away, goes back, and the next slot comes 3.4 s after docking.</summary>
public class ET_Sucker : Behaviour
{
    /// <summary>The water picture that shrinks away.</summary>
    public GameObject? water;

    /// <summary>The sucker's rocking while it sucks; on runs it, off stops it where it is.</summary>
    public UIRotationAnimation? _suckerTween;

    /// <summary>Docking on the sucker's target.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.name != "SuckerCollider" || !gameObject.CompareTag(MoveTool.CarryTag)) return;
        Docking.Take(this, other);
        var own = Docking.Base(this)?.OwnCollider;
        if (own != null) own.enabled = false;
        Docking.MoveLocal(gameObject, new Vector3(-0.5f, -1.18f, 0), 0.2f);
        Docking.HideChild(other, 1);
        StartSequence(SuckerAnimation());
    }

    /// <summary>Sucks for two seconds, then goes back and brings the next slot.</summary>
    public IEnumerator<Wait> SuckerAnimation()
    {
        yield return Wait.Seconds(0.3f);
        SoundController.instance?.PlaySuck();
        if (_suckerTween != null) _suckerTween.enabled = true;
        if (water != null) Tween.ScaleTo(water, new TweenArgs { scale = Vector3.Zero, time = 2f, islocal = true, easetype = EaseType.linear });
        yield return Wait.Seconds(2.1f);
        if (_suckerTween != null) _suckerTween.enabled = false;
        SoundController.instance?.StopSuck();
        Docking.Base(this)?.StartToolBack(0.1f);
        yield return Wait.Seconds(1f);
        ET_Manager.instance?.ToolIn();
    }
}
