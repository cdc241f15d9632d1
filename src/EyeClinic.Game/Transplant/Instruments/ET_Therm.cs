using System.Numerics;
using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Transplant.Instruments;

/// <summary>The thermometer: docked on "ThermCollider" it settles in the patient's mouth and calls the read-out in 0.5 s later.</summary>
public class ET_Therm : Behaviour
{
    /// <summary>Docking on the thermometer's target.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.name != "ThermCollider" || !gameObject.CompareTag(MoveTool.CarryTag)) return;
        Docking.Take(this, other);
        Tween.MoveTo(gameObject, new TweenArgs { position = new Vector3(0.7f, -0.5f, 0), speed = 1f, islocal = true });
        Docking.RotateLocal(gameObject, 8f, 0.2f, EaseType.linear);
        Docking.HideChild(other, 0);
        SoundController.instance?.PlayCollision();
        ET_Manager.instance?.Invoke(ET_Manager.instance.ThermMachineIn, 0.5f);
    }
}
