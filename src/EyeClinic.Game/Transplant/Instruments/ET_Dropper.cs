using System.Numerics;
using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Transplant.Instruments;

/// <summary>
/// The dropper: docked on each target named "dropper" it lets one drop fall and waits upright for the next target;
/// after the last drop the eye's crack fades, the dropper goes back and the next slot comes.
/// </summary>
public class ET_Dropper : Behaviour
{
    /// <summary>The drop picture, a child of the dropper.</summary>
    public GameObject? drop;

    private Vector3 dropPos;

    /// <summary>Number of targets.</summary>
    public int totalCollisions;

    /// <summary>Targets done.</summary>
    public int currentCollision;

    private Transform? dropperParent;

    /// <summary>A picture shown in the slot while the dropper is held.</summary>
    public GameObject? backup;

    /// <summary>The crack picture that fades after the last drop.</summary>
    public GameObject? eyeCrack;

    /// <summary>Start: the drop's rest position and the slot.</summary>
    public override void Start()
    {
        if (drop != null) dropPos = drop.transform.localPosition;
        dropperParent = transform.parent;
    }

    /// <summary>Press: the stand-in picture stays in the slot.</summary>
    public override void OnMouseDown()
    {
        if (backup == null) return;
        backup.SetActive(true);
        backup.transform.SetParent(dropperParent, true);
    }

    /// <summary>Release: the stand-in goes back into the dropper, hidden.</summary>
    public override void OnMouseUp()
    {
        if (backup == null) return;
        backup.SetActive(false);
        backup.transform.SetParent(transform, true);
    }

    /// <summary>Docking on a drop target.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.name != "dropper" || !gameObject.CompareTag(MoveTool.CarryTag)) return;
        Docking.Take(this, other);
        Docking.MoveLocal(gameObject, new Vector3(0.5f, 1.5f, 0), 0.1f);
        Docking.RotateLocal(gameObject, 0f, 0.2f, EaseType.linear);
        if (drop != null) drop.transform.localEulerAngles = new Vector3(0, 0, -other.transform.localRotation);
        Docking.HideGrandchildPicture(other, 0);
        currentCollision++;
        StartSequence(DropAnimation());
    }

    /// <summary>A drop grows, falls and fades; the dropper goes back under its slot's frame, upright.</summary>
    public IEnumerator<Wait> DropAnimation()
    {
        yield return Wait.Seconds(0.3f);
        if (drop != null) Tween.ScaleTo(drop, new TweenArgs { scale = Vector3.One, time = 0.35f, islocal = true, easetype = EaseType.linear });
        yield return Wait.Seconds(0.3f);
        SoundController.instance?.PlayInjection();
        if (drop != null) Tween.MoveBy(drop, new TweenArgs { y = -0.6f, time = 0.15f, islocal = true, easetype = EaseType.linear });
        yield return Wait.Seconds(0.15f);
        if (drop != null) Docking.Fade(drop, 0f, 0.2f);
        yield return Wait.Seconds(0.21f);
        if (drop != null)
        {
            drop.transform.localScale = Vector3.Zero;
            drop.transform.localPosition = dropPos;
            Docking.Fade(drop, 1f, 0f);
        }
        transform.SetParent(dropperParent, true);
        Docking.RotateLocal(gameObject, 0f, 0.2f, EaseType.linear);
        yield return Wait.Seconds(0.21f);
        if (currentCollision == totalCollisions)
        {
            if (eyeCrack != null) Docking.Fade(eyeCrack, 0f, 0.2f);
            Docking.Base(this)?.StartToolBack(0.1f);
            yield return Wait.Seconds(1f);
            ET_Manager.instance?.ToolIn();
        }
        else gameObject.tag = MoveTool.CarryTag;
    }
}
