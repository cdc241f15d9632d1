using System.Numerics;
using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Chart;

/// <summary>
/// A number button: a tap pops it and, once the pop is over (0.6 s), judges the number it showed at the tap
/// against the board's target at that moment.
/// </summary>
public class NumberButton : Behaviour
{
    internal SoundController? _soundController;
    internal GamePlay3Manager? _gamePlay3Manager;

    /// <summary>The button's own image; the director sets its sprite.</summary>
    internal Image? imgOfNumberBtn;

    /// <summary>The name of the sprite shown at the last tap.</summary>
    internal string strOfBtnSpriteName = "";

    /// <summary>Finds the services and its image.</summary>
    public override void Start()
    {
        _soundController = Host.FindObjectOfType<SoundController>();
        _gamePlay3Manager = Host.FindObjectOfType<GamePlay3Manager>();
        imgOfNumberBtn = GetComponent<Image>();
    }

    /// <summary>The button's click: the pop starts and the number shown now is kept for the judgement.</summary>
    public void ButtonClicked()
    {
        StartSequence(ButtonPopAnimE());
        strOfBtnSpriteName = imgOfNumberBtn?.sprite?.name ?? "";
    }

    /// <summary>Grow and shrink back, then judge: the next turn with the done cue, or the pop-out cue.</summary>
    public IEnumerator<Wait> ButtonPopAnimE()
    {
        Tween.ScaleTo(gameObject, new TweenArgs { scale = new Vector3(1.3f, 1.3f, 1.3f), time = 0.3f, islocal = true });
        yield return Wait.Seconds(0.3f);
        Tween.ScaleTo(gameObject, new TweenArgs { scale = Vector3.One, time = 0.3f, islocal = true });
        yield return Wait.Seconds(0.3f);
        if (_gamePlay3Manager != null && strOfBtnSpriteName == _gamePlay3Manager.strOfCorrectNumberBtn)
        {
            Log("Correct Button Pressed");
            Log(strOfBtnSpriteName);
            _gamePlay3Manager.NextNumberTarget();
            _soundController?.PLAY_DoneEffectSound();
        }
        else
        {
            Log("Wrong Tap");
            Log(strOfBtnSpriteName);
            _soundController?.PLAY_PopoutSound();
        }
    }
}
