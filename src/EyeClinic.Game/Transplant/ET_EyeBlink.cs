using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;
using EyeClinic.Host.Timing;

namespace EyeClinic.Game.Transplant;

/// <summary>
/// Blinks one of the patient's eye pictures every 2 s while it is shown (the first a second after it shows), and
/// can shut it for good until it is shown anew. A blink lasts (2n + 1) × 0.05 s for n pictures.
/// </summary>
public class ET_EyeBlink : Behaviour
{
    private SpriteRenderer? eye;

    /// <summary>The blink pictures from open to shut; the last one is the shut eye.</summary>
    public Sprite[] blinks = Array.Empty<Sprite>();

    /// <summary>Start: its own overlay.</summary>
    public override void Start() => eye = GetComponent<SpriteRenderer>();

    /// <summary>Shown: blinking begins.</summary>
    public override void OnEnable() => InvokeRepeating(nameof(EyeBlink), 1f, 2f);

    /// <summary>Hidden: no more blinks.</summary>
    public override void OnDisable() => CancelInvoke();

    /// <summary>One blink.</summary>
    public void EyeBlink() => StartSequence(EyeBlink_E());

    /// <summary>The lids come down picture by picture, stay shut a moment and go up again.</summary>
    public IEnumerator<Wait> EyeBlink_E()
    {
        eye ??= GetComponent<SpriteRenderer>();
        if (eye != null) eye.enabled = true;
        for (int j = 0; j < blinks.Length; j++)
        {
            if (eye != null) eye.sprite = blinks[j];
            yield return Wait.Seconds(0.05f);
        }
        yield return Wait.Seconds(0.05f);
        for (int j = blinks.Length - 1; j >= 0; j--)
        {
            if (eye != null) eye.sprite = blinks[j];
            yield return Wait.Seconds(0.05f);
        }
        if (eye != null) eye.enabled = false;
    }

    /// <summary>Shuts the eye and stops blinking until it is shown anew.</summary>
    public void StopEyeAnimation()
    {
        StopAllSequences();
        CancelInvoke();
        eye ??= GetComponent<SpriteRenderer>();
        if (eye == null || blinks.Length == 0) return;
        eye.sprite = blinks[^1];
        eye.enabled = true;
    }
}
