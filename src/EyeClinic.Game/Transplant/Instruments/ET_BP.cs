using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Transplant.Instruments;

/// <summary>The blood-pressure cuff: docked on "BPCollider" it wraps the arm at full size and the machine slides in.</summary>
public class ET_BP : Behaviour
{
    /// <summary>Docking on the cuff's target.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.name != "BPCollider" || !gameObject.CompareTag(MoveTool.CarryTag)) return;
        Docking.Take(this, other);
        transform.localScale = Vector3.One;
        Docking.MoveLocal(gameObject, new Vector3(-1.87f, 0, 0), 0.2f, EaseType.linear);
        Docking.HideChild(other, 0);
        ET_Manager.instance?.BPMachineIn();
        Common.PatientLife.Of(Host)?.React(Common.PatientReaction.Squeeze);
    }
}
