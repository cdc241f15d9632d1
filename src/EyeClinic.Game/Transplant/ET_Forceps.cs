using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Pointer;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Transplant;

/// <summary>
/// The forceps: the first drag on them sets their arms on the patient's eye and holds it open, and the next slot
/// comes; when the new eyeball is in, the director closes them and they lead on to the vein join.
/// </summary>
public class ET_Forceps : Behaviour, ITapCarried
{
    /// <summary>Held by a tap until the forceps open.</summary>
    public bool CarriesOnTap => !isForcepDone;

    /// <summary>The upper arm; its parent is the holder moved onto the eye.</summary>
    public GameObject? forcep_top;

    /// <summary>The lower arm.</summary>
    public GameObject? forcep_bottom;

    /// <summary>The picture of the eye held open.</summary>
    public GameObject? eyeOpen;

    private bool isForcepDone;

    /// <summary>True once the forceps have been used.</summary>
    public bool IsForcepDone => isForcepDone;

    private GameObject? Holder => forcep_top?.transform.parent?.gameObject;

    /// <summary>Start: the held-open eye invisible but shown.</summary>
    public override void Start()
    {
        if (eyeOpen == null) return;
        Docking.Fade(eyeOpen, 0f, 0f);
        eyeOpen.SetActive(true);
    }

    /// <summary>The first drag opens the eye.</summary>
    public override void OnMouseDrag()
    {
        if (isForcepDone) return;
        isForcepDone = true;
        StartSequence(ForcepOpenAnimation());
    }

    /// <summary>The arms come onto the eye and open it; the slot slides out and the next one comes.</summary>
    public IEnumerator<Wait> ForcepOpenAnimation()
    {
        var holder = Holder;
        if (holder != null) Docking.MoveLocal(holder, Vector3.Zero, 0.2f, EaseType.linear);
        forcep_top?.SetActive(true);
        forcep_bottom?.SetActive(true);
        yield return Wait.Seconds(0.4f);
        if (forcep_top != null) Tween.MoveTo(forcep_top, new TweenArgs { y = 3.7f, time = 0.2f, islocal = true });
        yield return Wait.Seconds(0.15f);
        if (eyeOpen != null) Docking.Fade(eyeOpen, 1f, 0.3f);
        yield return Wait.Seconds(0.2f);
        ET_Manager.instance?.ToolOut();
        yield return Wait.Seconds(0.5f);
        ET_Manager.instance?.ToolIn();
    }

    /// <summary>A second after the new eyeball is in, the arms close, move away and the vein join begins.</summary>
    public IEnumerator<Wait> ForcepCloseAnimation()
    {
        yield return Wait.Seconds(1f);
        if (forcep_top != null) Tween.MoveTo(forcep_top, new TweenArgs { y = 3.45f, time = 0.2f, islocal = true });
        if (eyeOpen != null) Docking.Fade(eyeOpen, 0f, 0.3f);
        yield return Wait.Seconds(0.4f);
        var holder = Holder;
        if (holder != null) Tween.MoveTo(holder, new TweenArgs { x = -5f, time = 0.2f, islocal = true, easetype = EaseType.linear });
        yield return Wait.Seconds(0.2f);
        ET_Manager.instance?.GoToVeinJoinScene();
    }
}
