using System.Globalization;
using System.Numerics;
using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Tweening;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Shell.Selection;

/// <summary>
/// The route popup: pages between the check-up and the transplant route and closes. A closed popup always
/// reopens on the check-up page with the check-up route chosen.
/// </summary>
public class ButtonScript : Behaviour
{
    /// <summary>The route popup itself (scene data).</summary>
    public GameObject popUps = null!;
    /// <summary>The strip holding the check-up and transplant pages side by side (scene data).</summary>
    public GameObject Content = null!;
    /// <summary>Local x of the strip at which the check-up page shows (scene data).</summary>
    public float inPosition;
    /// <summary>Local x of the strip at which the transplant page shows (scene data).</summary>
    public float outPosition;
    /// <summary>The check-up page's label, shown while that page is.</summary>
    public GameObject test_tag = null!;
    /// <summary>The transplant page's label, shown while that page is.</summary>
    public GameObject transplant_tag = null!;
    /// <summary>The full-screen blocker behind an open popup.</summary>
    public GameObject TransparentImg = null!;
    /// <summary>Pages forward to the transplant page; not interactable while it shows.</summary>
    public Button next = null!;
    /// <summary>Pages back to the check-up page; not interactable while it shows.</summary>
    public Button prev = null!;

    /// <summary>The previous button: shows the check-up page.</summary>
    public void OnClick_In()
    {
        SoundController.instance!.Play_ButtonTap();
        ShowCheckup(0.5f);
    }

    /// <summary>The next button: shows the transplant page of the patient opened last.</summary>
    public void OnClick_Out()
    {
        SoundController.instance!.Play_ButtonTap();
        SelectioManager.instance!.sceneName = "EyeTransplant_" + SelectioManager.instance.CharacterNo.ToString(CultureInfo.InvariantCulture);
        Tween.MoveTo(Content, new TweenArgs { x = outPosition, time = 0.5f, easetype = EaseType.linear, islocal = true });
        prev.interactable = true;
        next.interactable = false;
        test_tag.SetActive(false);
        transplant_tag.SetActive(true);
    }

    /// <summary>The close button: the popup shrinks away and goes back to the check-up page unseen.</summary>
    public void OnClick_Cancel()
    {
        SoundController.instance!.PLAY_PopoutSound();
        TransparentImg.SetActive(false);
        Tween.ScaleTo(popUps, new TweenArgs { scale = Vector3.Zero, time = 0.3f, easetype = EaseType.easeInBack });
        Invoke(back, 0.31f);
    }

    private void back() => ShowCheckup(0f);

    private void ShowCheckup(float time)
    {
        SelectioManager.instance!.sceneName = "GamePlayCommon";
        Tween.MoveTo(Content, new TweenArgs { x = inPosition, time = time, easetype = EaseType.linear, islocal = true });
        prev.interactable = false;
        next.interactable = true;
        test_tag.SetActive(true);
        transplant_tag.SetActive(false);
    }
}
