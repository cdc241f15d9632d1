using System.Numerics;
using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Transplant.Instruments;

/// <summary>The gel tube: docked on "GelCollider" it slides along leaving a strip of gel, goes back and unlocks the eye's veins.</summary>
public class ET_Gel : Behaviour
{
    /// <summary>The gel strip that grows and then fades.</summary>
    public GameObject? gel;

    /// <summary>Docking on the gel target.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.name != "GelCollider" || !gameObject.CompareTag(MoveTool.CarryTag)) return;
        Docking.Take(this, other);
        Docking.HideChild(other, 1);
        Docking.MoveLocal(gameObject, new Vector3(-0.22f, 1.32f, 0), 0.2f);
        Docking.RotateLocal(gameObject, 115f, 0.2f);
        StartSequence(GelAnimation());
    }

    /// <summary>The strip is spread, the tube goes back, the eye unlocks and the strip fades.</summary>
    public IEnumerator<Wait> GelAnimation()
    {
        yield return Wait.Seconds(0.3f);
        SoundController.instance?.Play_Gel();
        Docking.MoveLocal(gameObject, new Vector3(1.57f, 1.34f, 0), 0.3f, EaseType.linear);
        if (gel != null) Tween.ScaleTo(gel, new TweenArgs { x = 1f, time = 0.3f, islocal = true, easetype = EaseType.linear });
        yield return Wait.Seconds(0.4f);
        Docking.Base(this)?.StartToolBack(0.1f);
        ET_Manager.instance?.EnableVeinJoinEye();
        yield return Wait.Seconds(0.5f);
        if (gel != null) Docking.Fade(gel, 0f, 1f);
    }
}
