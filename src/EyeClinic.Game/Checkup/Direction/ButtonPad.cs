using System.Numerics;
using EyeClinic.Game.Services;
using EyeClinic.Host.Core;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Checkup.Direction;

/// <summary>
/// A pad of four direction buttons steering one plus: while a button is held the plus moves 5 units every
/// 0.1 s, and once it sits exactly on its spot it pulses, reports to the director and moves no more.
/// </summary>
public class ButtonPad : Behaviour
{
    /// <summary>Two positions closer than this count as the same.</summary>
    private const float SameSpot = 0.00001f;

    internal SoundController? _soundController;
    internal GamePlay1Manager? _gamePlay1Manager;

    /// <summary>The plus this pad steers.</summary>
    public GameObject? plusGO;

    /// <summary>The marked spot; its world position is the goal.</summary>
    public GameObject? requiredPosition;

    /// <summary>Step length, in local units of the plus.</summary>
    internal int changeAmount = 5;

    /// <summary>Seconds between steps.</summary>
    internal float waitAmount = 0.1f;

    /// <summary>Least game seconds between two of the soft ticks a held button makes after its first tap.</summary>
    internal const float TickGap = 0.3f;

    // game time of the pad's last tap or tick
    private float _lastStepSound = float.NegativeInfinity;

    /// <summary>A direction button is held.</summary>
    internal bool canMove;

    /// <summary>A glow round the spot, lit while the plus is one step from it (scene data; may be left out).</summary>
    public GameObject? nearGlow;

    /// <summary>The pad's hint animation; stopped when the plus arrives, its buttons back at their size.</summary>
    public LegacyAnimation? hintAnim;

    /// <summary>Finds the sound service and the director.</summary>
    public override void Start()
    {
        _soundController = Host.FindObjectOfType<SoundController>();
        _gamePlay1Manager = Host.FindObjectOfType<GamePlay1Manager>();
    }

    // the arrow key that steers this pad now, None when none does
    private KeyCode _keyHeld;

    /// <summary>The arrows are this stage's: the focus leaves them to the pads while a pad is on the screen.</summary>
    public override void OnEnable() => Host.Focus.ArrowsTaken = true;

    /// <summary>The arrows go back to the focus.</summary>
    public override void OnDisable() => Host.Focus.ArrowsTaken = false;

    /// <summary>
    /// The arrow keys (and a gamepad's d-pad) hold this pad's buttons while its plus is the one still to place:
    /// the left pad's first, then the right pad's.
    /// </summary>
    public override void Update()
    {
        var key = Keyed() ? HeldArrow() : KeyCode.None;
        if (key == _keyHeld) return;
        // a change of arrow lets go first; the new one takes hold in the next frame, after the old steps stop
        if (_keyHeld != KeyCode.None)
        {
            _keyHeld = KeyCode.None;
            BtnPointerUp();
            return;
        }
        _keyHeld = key;
        BtnPointerDown();
        switch (key)
        {
            case KeyCode.Left: LeftButton(); break;
            case KeyCode.Right: RightButton(); break;
            case KeyCode.Up: TopButton(); break;
            default: BottomButton(); break;
        }
    }

    private KeyCode HeldArrow()
    {
        var input = Host.Input;
        if (input.GetKey(KeyCode.Left)) return KeyCode.Left;
        if (input.GetKey(KeyCode.Right)) return KeyCode.Right;
        if (input.GetKey(KeyCode.Up)) return KeyCode.Up;
        if (input.GetKey(KeyCode.Down)) return KeyCode.Down;
        return KeyCode.None;
    }

    private bool Keyed()
    {
        if (OnSpot()) return false;
        var first = _gamePlay1Manager?.leftHint?.GetComponent<ButtonPad>();
        return first == null || first == this || first.OnSpot();
    }

    /// <summary>Pointer down on any of the four buttons.</summary>
    public void BtnPointerDown() => canMove = true;

    /// <summary>Pointer up.</summary>
    public void BtnPointerUp() => canMove = false;

    /// <summary>Starts stepping left.</summary>
    public void LeftButton() => StartSequence(LeftButtonE());
    /// <summary>Starts stepping right.</summary>
    public void RightButton() => StartSequence(RightButtonE());
    /// <summary>Starts stepping up.</summary>
    public void TopButton() => StartSequence(TopButtonE());
    /// <summary>Starts stepping down.</summary>
    public void BottomButton() => StartSequence(BottomButtonE());

    /// <summary>Steps left while the button is held.</summary>
    public IEnumerator<Wait> LeftButtonE() => Steer(new Vector3(-changeAmount, 0, 0), false, "Left");
    /// <summary>Steps right while the button is held.</summary>
    public IEnumerator<Wait> RightButtonE() => Steer(new Vector3(changeAmount, 0, 0), false, "Right");
    /// <summary>Steps up while the button is held.</summary>
    public IEnumerator<Wait> TopButtonE() => Steer(new Vector3(0, changeAmount, 0), false, "Top");
    /// <summary>Steps down while the button is held, logging "PressedBottom" at every step.</summary>
    public IEnumerator<Wait> BottomButtonE() => Steer(new Vector3(0, -changeAmount, 0), true, "Bottom");

    // canMove is looked at only before each wait, so a release lets at most one more step through
    private IEnumerator<Wait> Steer(Vector3 step, bool logBottom, string key)
    {
        bool first = true;
        while (canMove)
        {
            yield return Wait.Seconds(waitAmount);
            if (logBottom) Log("PressedBottom");
            if (plusGO == null || requiredPosition == null || OnSpot()) continue;
            plusGO.transform.localPosition += step;
            Stepped(key, first);
            first = false;
            CheckRequiredPositon();
        }
    }

    /// <summary>
    /// What a child sees and hears of one step: the arrow pressing in, the glow when nearly there, and a tap for the
    /// press's first step, then a soft tick now and then while it is held (a tap every step beeps).
    /// </summary>
    private void Stepped(string key, bool first)
    {
        float now = Host.Time.time;
        if (first)
        {
            _soundController?.PLAY_PadStepSound();
            _lastStepSound = now;
        }
        else if (now - _lastStepSound >= TickGap - 0.001f)
        {
            _soundController?.PLAY_PadTickSound();
            _lastStepSound = now;
        }
        if (transform.Find(key + "Button/Arrow") is { } arrow)
        {
            arrow.localScale = new Vector3(0.75f, 0.75f, 1f);
            Tween.ScaleTo(arrow.gameObject, new TweenArgs { scale = Vector3.One, time = 0.09f, islocal = true, easetype = EaseType.linear });
        }
        if (nearGlow != null && plusGO != null && requiredPosition != null)
        {
            // pluses and spots share a parent, so their local places are comparable step for step
            float away = Vector3.Distance(plusGO.transform.localPosition, requiredPosition.transform.localPosition);
            bool near = !OnSpot() && away <= changeAmount + 0.01f;
            if (nearGlow.activeSelf != near) nearGlow.SetActive(near);
        }
    }

    private bool OnSpot() =>
        plusGO != null && requiredPosition != null &&
        Vector3.Distance(plusGO.transform.position, requiredPosition.transform.position) < SameSpot;

    /// <summary>Right after each step: on the spot, the plus pulses, the director is told, a cue plays and the hint stops.</summary>
    public void CheckRequiredPositon()
    {
        if (!OnSpot()) return;
        if (nearGlow != null && nearGlow.activeSelf) nearGlow.SetActive(false);
        StartSequence(PlusPulseE());
        _gamePlay1Manager?.CheckCountPlusProcessed();
        _soundController?.PLAY_JoystickDetectSound();
        // the hint may be halfway through swelling a button: put it back to its size
        hintAnim?.StopAndRewind();
    }

    /// <summary>The plus grows to 1.5 and back.</summary>
    public IEnumerator<Wait> PlusPulseE()
    {
        yield return Wait.Seconds(0.5f);
        if (plusGO == null) yield break;
        Tween.ScaleTo(plusGO, new TweenArgs { scale = new Vector3(1.5f, 1.5f, 1.5f), time = 0.4f, islocal = true });
        yield return Wait.Seconds(0.4f);
        Tween.ScaleTo(plusGO, new TweenArgs { scale = Vector3.One, time = 0.4f, islocal = true });
    }
}
