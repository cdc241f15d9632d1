using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Common;

/// <summary>Shows a closed-eye picture (the image of the object's first child) for 0.25 s every 1.5 s, the first time after a delay.</summary>
public class EyeBlink : Behaviour
{
    /// <summary>The closed-eye image; taken on start from the first child.</summary>
    internal Image? eye;

    /// <summary>Seconds before the first blink; staggers the blinks of several objects.</summary>
    public float delay;

    /// <summary>Takes the closed-eye image and starts the blinking rhythm.</summary>
    public override void Start()
    {
        if (transform.childCount > 0) eye = transform.GetChild(0).gameObject.GetComponent<Image>();
        InvokeRepeating(nameof(Eye_Blink_routine), delay, 1.5f);
    }

    /// <summary>One blink; called by the repeating call.</summary>
    public void Eye_Blink_routine() => StartSequence(Eye_Blink());

    /// <summary>Close the eyes for 0.25 s.</summary>
    public IEnumerator<Wait> Eye_Blink()
    {
        if (eye != null) eye.enabled = true;
        yield return Wait.Seconds(0.25f);
        if (eye != null) eye.enabled = false;
    }
}
