using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;
using EyeClinic.Host.Timing;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Shell;

/// <summary>
/// A blinking eye on the selection screen: every 2 s (the first after <see cref="delay"/>) the blink frames play
/// forward and back, 0.05 s each; the eye picture is off between blinks. A blink of n frames lasts 0.05·(2n + 1) s.
/// </summary>
public class Selection_EyeBlink : Behaviour
{
    /// <summary>Seconds before the first blink (scene data).</summary>
    public float delay;
    /// <summary>The image on this object that shows the blink frames; off between blinks.</summary>
    public Image eye = null!;
    /// <summary>The blink frames, played forward and back.</summary>
    public List<Sprite> blinks = new();

    public override void Start() => eye = GetComponent<Image>()!;

    public override void OnEnable() => InvokeRepeating(nameof(EyeBlink), delay, 2f);

    public override void OnDisable() => CancelInvoke();

    /// <summary>Starts one blink.</summary>
    public void EyeBlink() => StartSequence(EyeBlink_E());

    /// <summary>Stops blinking for good and shows the last blink frame.</summary>
    public void StopEyeAnimation()
    {
        StopAllSequences();
        CancelInvoke();
        if (blinks.Count == 0) return;
        eye.sprite = blinks[^1];
        eye.enabled = true;
    }

    private IEnumerator<Wait> EyeBlink_E()
    {
        eye.enabled = true;
        for (int i = 0; i < blinks.Count; i++)
        {
            eye.sprite = blinks[i];
            yield return Wait.Seconds(0.05f);
        }
        yield return Wait.Seconds(0.05f);
        for (int i = blinks.Count - 1; i >= 0; i--)
        {
            eye.sprite = blinks[i];
            yield return Wait.Seconds(0.05f);
        }
        eye.enabled = false;
    }
}
