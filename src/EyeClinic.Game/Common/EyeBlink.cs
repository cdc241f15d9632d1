using EyeClinic.Game.Kit;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Common;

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
        InvokeRepeating(Eye_Blink_routine, delay, 1.5f);
    }

    /// <summary>
    /// One blink; called by the repeating call. That call goes on while the object is hidden (a panel put away,
    /// a figure not chosen), and a hidden patient has no eyes to close: it skips the beat, and the blinks come
    /// back on the same rhythm once it is shown again.
    /// </summary>
    public void Eye_Blink_routine()
    {
        if (!gameObject.activeInHierarchy) return;
        StartSequence(Eye_Blink());
    }

    private TimedStep? _run;

    /// <summary>
    /// Close the eyes for 0.25 s. One run object serves every blink (a blink ends long before the next), so a
    /// patient who blinks all scene long makes no garbage.
    /// </summary>
    public IEnumerator<Wait> Eye_Blink()
    {
        _run ??= new TimedStep(() => ShowShut(true), 0.25f, () => ShowShut(false));
        return _run.Restarted();
    }

    private void ShowShut(bool shut)
    {
        if (eye != null) eye.enabled = shut;
    }

    /// <summary>A copy blinks its own eyes: it shares no run object.</summary>
    protected override void OnCloned() => _run = null;
}
