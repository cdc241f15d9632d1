using System.Numerics;
using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Transplant.Instruments;

/// <summary>The oxygen mask: docked on "OxygenCollider" its cloud fades in; it goes back after 2.1 s and the next slot comes 3 s after docking.</summary>
public class ET_Oxygen : Behaviour
{
    /// <summary>The oxygen cloud in the mask.</summary>
    public GameObject? oxygenSmoke;

    /// <summary>Start: the cloud invisible but shown.</summary>
    public override void Start()
    {
        if (oxygenSmoke == null) return;
        Docking.Fade(oxygenSmoke, 0f, 0f);
        oxygenSmoke.SetActive(true);
    }

    /// <summary>Docking on the mask's target.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.name != "OxygenCollider" || !gameObject.CompareTag(MoveTool.CarryTag)) return;
        Docking.Take(this, other);
        Docking.MoveLocal(gameObject, Vector3.Zero, 0.2f, EaseType.linear);
        if (oxygenSmoke != null) Docking.Fade(oxygenSmoke, 1f, 2f);
        Docking.Base(this)?.StartToolBack(2.1f);
        Docking.HideChild(other, 0);
        SoundController.instance?.PLAY_OxygenMask();
        // a deep, easy breath of the cool air
        Common.PatientLife.Of(Host)?.React(Common.PatientReaction.Relieved);
        // the breathing lasts while the mask is on the face
        Invoke(MaskOff, 2.1f);
        ET_Manager.instance?.Invoke(ET_Manager.instance.ToolIn, 3f);
    }

    /// <summary>The mask goes back to its slot: the breathing stops.</summary>
    public void MaskOff() => SoundController.instance?.STOP_OxygenMask();

}
