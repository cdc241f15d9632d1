using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;
using EyeClinic.Host.Timing;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Common;

/// <summary>
/// A mood picture that keeps moving while it is shown: numbered frames played forward, held for a pause,
/// then played back. Every activation starts the loop again from its first frame; becoming inactive ends it.
/// </summary>
public abstract class MoodAnimation : Behaviour
{
    /// <summary>The image on this object that shows the frames; taken on start.</summary>
    internal Image? imgOfChracter;

    /// <summary>Resource path prefix of the frames; the frame number in decimal is appended.</summary>
    public string imagesLocation = "";

    /// <summary>The number of the frame shown now.</summary>
    public int spriteNumber;

    /// <summary>False once the behaviour has started, so that later activations restart the loop.</summary>
    internal bool isFirstTime = true;

    /// <summary>The frames of one forward run, in order; the backward run plays them reversed.</summary>
    protected abstract int[] ForwardFrames { get; }

    /// <summary>Seconds each frame stays before the next.</summary>
    protected abstract float StepTime { get; }

    /// <summary>Seconds the last forward frame is held before the run back.</summary>
    protected virtual float PauseTime => 2f;

    /// <summary>Keeps the frame just shown in the mood's own sprite field.</summary>
    protected abstract void StoreSprite(Sprite sprite);

    /// <summary>Takes the image and starts the loop.</summary>
    public override void Start()
    {
        imgOfChracter = GetComponent<Image>();
        isFirstTime = false;
        StartLoop();
    }

    /// <summary>Restarts the loop on every activation after the first (the first one is started by Start).</summary>
    public override void OnEnable()
    {
        if (!isFirstTime) StartLoop();
    }

    /// <summary>Starts the mood's own timed sequence.</summary>
    protected abstract void StartLoop();

    /// <summary>The loop shared by the three moods: forward, pause, back, for as long as the object is active.</summary>
    protected IEnumerator<Wait> FrameLoop()
    {
        var forward = ForwardFrames;
        while (true)
        {
            for (int k = 0; k < forward.Length; k++)
            {
                ShowFrame(forward[k]);
                yield return Wait.Seconds(StepTime);
            }
            yield return Wait.Seconds(PauseTime);
            for (int k = forward.Length - 1; k >= 0; k--)
            {
                ShowFrame(forward[k]);
                yield return Wait.Seconds(StepTime);
            }
        }
    }

    private string[] _framePaths = Array.Empty<string>();
    private string _framePathsOf = "";

    // the paths are made once per prefix: a frame every few tenths of a second must not make a new string
    private string FramePath(int j)
    {
        if (!ReferenceEquals(_framePathsOf, imagesLocation) || j >= _framePaths.Length)
        {
            _framePathsOf = imagesLocation;
            _framePaths = new string[Math.Max(j + 1, 8)];
            for (int k = 0; k < _framePaths.Length; k++)
                _framePaths[k] = imagesLocation + k.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return _framePaths[j];
    }

    private void ShowFrame(int j)
    {
        // loaded again at every step; the sprite library hands back the one it already has
        var sprite = Host.Sprites.Load(FramePath(j));
        if (imgOfChracter != null) imgOfChracter.sprite = sprite;
        StoreSprite(sprite);
        spriteNumber = j;
    }
}
