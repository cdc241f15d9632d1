using EyeClinic.Host.Objects;
using EyeClinic.Host.Pointer;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Transplant;

/// <summary>The old eye of the vein cut: loosened after the last vein, it drops away on the first drag and the next slot comes.</summary>
public class ET_Eye : Behaviour, ITapCarried
{
    /// <summary>Held by a tap until the old eye is out.</summary>
    public bool CarriesOnTap => !isEyeRemoved;

    /// <summary>The old eye as it sits.</summary>
    public GameObject? eye_1;

    /// <summary>The loosened old eye.</summary>
    public GameObject? eye_2;

    /// <summary>Hint to drag the eye out.</summary>
    public GameObject? hint;

    private bool isEyeRemoved;

    /// <summary>True once the eye has been pulled out.</summary>
    public bool IsEyeRemoved => isEyeRemoved;

    /// <summary>Start: the loose picture invisible but shown.</summary>
    public override void Start()
    {
        if (eye_2 == null) return;
        Docking.Fade(eye_2, 0f, 0f);
        eye_2.SetActive(true);
    }

    /// <summary>The veins are cut: the eye looks loose, can be dragged and shows its hint.</summary>
    public void CutEyeVeinAnimation()
    {
        Log("here");
        if (eye_1 != null) Docking.Fade(eye_1, 0f, 0.5f);
        if (eye_2 != null) Docking.Fade(eye_2, 1f, 0.5f);
        var own = GetComponent<Collider2D>();
        if (own != null) own.enabled = true;
        hint?.SetActive(true);
    }

    /// <summary>The first drag pulls the eye out and down; the next slot comes half a second later.</summary>
    public override void OnMouseDrag()
    {
        if (isEyeRemoved) return;
        isEyeRemoved = true;
        if (eye_2 != null) Tween.MoveTo(eye_2, new TweenArgs { y = -12f, time = 0.5f, islocal = true, easetype = EaseType.linear });
        hint?.SetActive(false);
        ET_Manager.instance?.Invoke(ET_Manager.instance.ToolIn, 0.5f);
    }
}
