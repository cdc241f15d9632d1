using System.Numerics;
using EyeClinic.Game.Common;
using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Shell.Selection;

/// <summary>One patient on the selection screen: opens its route popup, and for patient 2 the lock and its popup.</summary>
public class CharacterClick : Behaviour
{
    /// <summary>This patient's number (scene data).</summary>
    public int charNo;
    /// <summary>The route popup this patient opens (scene data).</summary>
    public GameObject popups = null!;
    /// <summary>The popup's open scale (scene data).</summary>
    public Vector3 scale_value = Vector3.One;
    /// <summary>The full-screen blocker shown behind an open popup.</summary>
    public GameObject TransparentImg = null!;
    /// <summary>The lock over patient 2; switched off on start once both routes are done.</summary>
    public GameObject char2Lock = null!;
    /// <summary>The popup that explains the lock; only ever scaled.</summary>
    public GameObject lockPopup = null!;

    public override void Start()
    {
        if (charNo == 2 && MyUtils.GetBool(MyConstants.CHAR_1_G1_DONE) && MyUtils.GetBool(MyConstants.CHAR_1_G2_DONE))
            char2Lock.SetActive(false);
    }

    /// <summary>The patient was tapped: its route popup grows in.</summary>
    public void OnClick()
    {
        AdvertisingSystem.ADShowNative();
        SelectioManager.instance!.CharacterNo = charNo;
        GetComponent<PatientLife>()?.SetPose(ArmPose.Wave, 1.8f);
        SoundController.instance!.PLAY_PopupSound();
        TransparentImg.SetActive(true);
        popups.SetActive(true);
        Tween.ScaleTo(popups, new TweenArgs { scale = scale_value, time = 0.3f, easetype = EaseType.easeOutBack, islocal = true });
    }

    /// <summary>The lock was tapped: the popup that explains it grows in.</summary>
    public void OpenLockPopup()
    {
        SoundController.instance!.PLAY_PopupSound();
        Tween.ScaleTo(lockPopup, new TweenArgs { scale = Vector3.One, time = 0.3f, easetype = EaseType.easeOutBack, islocal = true });
    }

    /// <summary>The lock popup's close button: it shrinks away.</summary>
    public void CloseLockPopup()
    {
        SoundController.instance!.PLAY_PopoutSound();
        Tween.ScaleTo(lockPopup, new TweenArgs { scale = Vector3.Zero, time = 0.3f, easetype = EaseType.easeInBack });
    }
}
