using System.Numerics;
using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Transplant.Instruments;

/// <summary>
/// The camera, the last slot of the first visit: docked on "CamCollider" it zooms the common screen in a little
/// and starts the change to the vein cut; it hides beside its slot as the screens swap and the count moves on,
/// so its slot is never slid out.
/// </summary>
public class ET_Camera : Behaviour
{
    private Transform? cameraParent;

    /// <summary>The group that is zoomed: the common screen.</summary>
    public GameObject? commonScene;

    /// <summary>Start: its slot.</summary>
    public override void Start() => cameraParent = transform.parent;

    /// <summary>Docking on the camera's target.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.name != "CamCollider" || !gameObject.CompareTag(MoveTool.CarryTag)) return;
        Docking.Take(this, other);
        Docking.MoveLocal(gameObject, new Vector3(-0.2f, -1f, 0), 0.2f);
        if (commonScene != null)
            Tween.ScaleTo(commonScene, new TweenArgs { scale = new Vector3(1.05f, 1.05f, 1.05f), time = 1f, islocal = true, easetype = EaseType.linear });
        Docking.HideChild(other, 0);
        SoundController.instance?.PlayCollision();
        StartSequence(ChangeScene());
    }

    /// <summary>Back under its slot, the change to the vein cut, and a second later out of sight with the count moved on.</summary>
    public IEnumerator<Wait> ChangeScene()
    {
        yield return Wait.Seconds(0.2f);
        transform.SetParent(cameraParent, true);
        ET_Manager.instance?.GoToVeinCutScene();
        yield return Wait.Seconds(1f);
        transform.localPosition = new Vector3(6, 0, 0);
        if (ET_Manager.instance != null) ET_Manager.instance.toolNo++;
    }
}
