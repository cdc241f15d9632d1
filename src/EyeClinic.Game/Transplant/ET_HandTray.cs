using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Transplant;

/// <summary>
/// The hand tray: slides in when the new eye may be carried, takes the eye ("EyeBall") once, and on the common
/// screen holds the new eyeball of the chosen colour.
/// </summary>
public class ET_HandTray : Behaviour
{
    /// <summary>One new-eyeball group per colour, as children in colour order.</summary>
    public GameObject? perfectEyeBallParent;

    /// <summary>The eye put on the hand tray.</summary>
    public GameObject? eyeSceneEye;

    /// <summary>Hint pointing at the hand tray.</summary>
    public GameObject? hint;

    /// <summary>Any contact is logged; only the new eye is taken, once.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        Log(other.name);
        if (other.name != "EyeBall") return;
        var own = GetComponent<Collider2D>();
        if (own != null) own.enabled = false;
        hint?.SetActive(false);
        eyeSceneEye = other.gameObject;
        other.enabled = false;
        other.gameObject.tag = MoveTool.FrozenTag;
        other.transform.SetParent(transform, true);
        Tween.MoveTo(other.gameObject, new TweenArgs { position = new Vector3(-2, 1, 0), time = 0.4f, islocal = true });
        Tween.ScaleTo(other.gameObject, new TweenArgs { scale = new Vector3(0.4f, 0.4f, 0.4f), time = 0.4f, islocal = true });
        Docking.Child(other, 1)?.SetActive(true);
        ET_Manager.instance?.Invoke(ET_Manager.instance.GoToCommonSceneAfterEyeScene, 0.5f);
    }

    /// <summary>Slides in.</summary>
    public void HandTrayIn() =>
        Tween.MoveTo(gameObject, new TweenArgs { x = 0f, time = 0.3f, islocal = true, easetype = EaseType.easeOutBack });

    /// <summary>Slides out.</summary>
    public void HandTrayOut() =>
        Tween.MoveTo(gameObject, new TweenArgs { x = 6f, time = 0.3f, islocal = true, easetype = EaseType.easeInBack });

    /// <summary>Back on the common screen: the eyeball of the chosen colour shows instead of the eye.</summary>
    public void EnablePerfectEyeBall()
    {
        if (perfectEyeBallParent != null)
        {
            perfectEyeBallParent.SetActive(true);
            int c = ET_Manager.instance?.selectedIris ?? 0;
            var t = perfectEyeBallParent.transform;
            if (c >= 0 && c < t.childCount) t.GetChild(c).gameObject.SetActive(true);
            else Log($"the hand tray has no eyeball for colour {c}");
        }
        eyeSceneEye?.SetActive(false);
    }
}
