using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Shell;

/// <summary>One patient on the selection screen: opens its route popup, and for patient 2 the lock and its popup.</summary>
public class CharacterClick : Behaviour
{
    public int charNo;
    public GameObject popups = null!;
    public Vector3 scale_value = Vector3.One;
    public GameObject TransparentImg = null!;
    public GameObject char2Lock = null!;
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
