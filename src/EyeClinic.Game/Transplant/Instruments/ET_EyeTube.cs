using System.Numerics;
using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Transplant.Instruments;

/// <summary>One eye tube, one colour of new eye: the tube brought to "EyeTubeCollider" chooses the colour and leads to the eye screen.</summary>
public class ET_EyeTube : Behaviour
{
    /// <summary>The colour of this tube's eye: an index into every per-colour array.</summary>
    public int irisNo;

    private Transform? tubeParent;

    /// <summary>Start: the eye-tube slot.</summary>
    public override void Start() => tubeParent = transform.parent;

    /// <summary>Docking on the tube target: the colour is chosen.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.name != "EyeTubeCollider" || !gameObject.CompareTag(MoveTool.CarryTag)) return;
        Docking.Take(this, other);
        Docking.HideChild(other, 0);
        Docking.MoveLocal(gameObject, new Vector3(0, -1.5f, 0), 0.2f, EaseType.linear);
        if (ET_Manager.instance != null) ET_Manager.instance.selectedIris = irisNo;
        SoundController.instance?.PlayCollision();
        StartSequence(ChangeScene_E());
    }

    /// <summary>Back in the row, the change to the eye screen, and the row out of sight as the screens swap.</summary>
    public IEnumerator<Wait> ChangeScene_E()
    {
        yield return Wait.Seconds(0.4f);
        transform.SetParent(tubeParent, true);
        ET_Manager.instance?.GoToEyeScene();
        yield return Wait.Seconds(1f);
        if (tubeParent != null) tubeParent.localPosition = new Vector3(-8, 0, 0);
    }
}
