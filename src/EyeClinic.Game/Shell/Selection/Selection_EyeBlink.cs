using EyeClinic.Game.Kit;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Shell.Selection;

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

    public override void OnEnable() => InvokeRepeating(EyeBlink, delay, 2f);

    public override void OnDisable() => CancelInvoke();

    /// <summary>Starts one blink.</summary>
    public void EyeBlink() => Runs.Start(this);

    /// <summary>Stops blinking for good and shows the last blink frame.</summary>
    public void StopEyeAnimation()
    {
        StopAllSequences();
        CancelInvoke();
        if (blinks.Count == 0) return;
        eye.sprite = blinks[^1];
        eye.enabled = true;
    }

    private FrameRunPool? _runs;

    // The frames forward and back, 0.05 s each, with one more 0.05 s between; runs are reused, so blinking all scene
    // long makes no garbage.
    private FrameRunPool Runs => _runs ??= new FrameRunPool(() => new FrameRun(
        () => blinks.Count, i => eye.sprite = blinks[i], 0.05f, () => 0.05f,
        begin: () => eye.enabled = true, end: () => eye.enabled = false));
}
