using EyeClinic.Game.Kit;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;

namespace EyeClinic.Game.Transplant.Patient;

/// <summary>
/// Blinks one of the patient's eye pictures every 2 s while it is shown (the first a second after it shows), and
/// can shut it for good until it is shown anew. A blink lasts (2n + 1) × 0.05 s for n pictures.
/// </summary>
public class ET_EyeBlink : Behaviour
{
    private SpriteRenderer? eye;

    /// <summary>The blink pictures from open to shut; the last one is the shut eye.</summary>
    public Sprite[] blinks = Array.Empty<Sprite>();

    /// <summary>True from <see cref="StopEyeAnimation"/> until the next blink opens the eyes again.</summary>
    public bool Shut { get; private set; }

    /// <summary>Start: its own overlay.</summary>
    public override void Start() => eye = GetComponent<SpriteRenderer>();

    /// <summary>Shown: blinking begins.</summary>
    public override void OnEnable() => InvokeRepeating(EyeBlink, 1f, 2f);

    /// <summary>Hidden: no more blinks.</summary>
    public override void OnDisable() => CancelInvoke();

    /// <summary>One blink.</summary>
    public void EyeBlink() => Runs.Start(this);

    private FrameRunPool? _runs;

    // The lids come down picture by picture, stay shut a moment and go up again (0.05 s a step); runs are reused,
    // so blinking all scene long makes no garbage.
    private FrameRunPool Runs => _runs ??= new FrameRunPool(() => new FrameRun(
        () => blinks.Length, j => { if (eye != null) eye.sprite = blinks[j]; }, 0.05f, () => 0.05f,
        begin: () => { Shut = false; eye ??= GetComponent<SpriteRenderer>(); if (eye != null) eye.enabled = true; },
        end: () => { if (eye != null) eye.enabled = false; }));

    /// <summary>Shuts the eye and stops blinking until it is shown anew.</summary>
    public void StopEyeAnimation()
    {
        StopAllSequences();
        CancelInvoke();
        Shut = true;
        eye ??= GetComponent<SpriteRenderer>();
        if (eye == null || blinks.Length == 0) return;
        eye.sprite = blinks[^1];
        eye.enabled = true;
    }
}
