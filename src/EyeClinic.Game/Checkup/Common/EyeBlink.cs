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

    private BlinkRun? _run;

    /// <summary>
    /// Close the eyes for 0.25 s. One run object serves every blink (a blink ends long before the next), so a
    /// patient who blinks all scene long makes no garbage.
    /// </summary>
    public IEnumerator<Wait> Eye_Blink()
    {
        _run ??= new BlinkRun(this);
        _run.Restart();
        return _run;
    }

    /// <summary>The steps of one blink: eyes shut, a quarter of a second, eyes open.</summary>
    private sealed class BlinkRun : IEnumerator<Wait>
    {
        private readonly EyeBlink _owner;
        private int _step;

        public BlinkRun(EyeBlink owner) { _owner = owner; }

        public Wait Current { get; private set; }
        object System.Collections.IEnumerator.Current => Current;

        public void Restart() { _step = 0; Current = default; }

        public bool MoveNext()
        {
            switch (_step++)
            {
                case 0:
                    if (_owner.eye != null) _owner.eye.enabled = true;
                    Current = Wait.Seconds(0.25f);
                    return true;
                case 1:
                    if (_owner.eye != null) _owner.eye.enabled = false;
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => Restart();
        public void Dispose() { }
    }
}
