using System.Numerics;
using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Chart;

/// <summary>A letter button: a tap pops it and is judged at once against the letter the stick points at.</summary>
public class AbcButton : Behaviour
{
    internal SoundController? _soundController;
    internal GamePlay3Manager? _gamePlay3Manager;

    /// <summary>The button's own image; the director sets its sprite.</summary>
    internal Image? imgOfAbcBtn;

    /// <summary>The name of the sprite shown at the last tap.</summary>
    internal string strOfBtnSpriteName = "";

    /// <summary>The object that carries the letter board.</summary>
    public GameObject? boardAbcGO;

    internal BoardAbcParent? _boardAbcParent;

    /// <summary>Finds the services, its image and the board.</summary>
    public override void Start()
    {
        _soundController = Host.FindObjectOfType<SoundController>();
        _gamePlay3Manager = Host.FindObjectOfType<GamePlay3Manager>();
        imgOfAbcBtn = GetComponent<Image>();
        _boardAbcParent = boardAbcGO?.GetComponent<BoardAbcParent>();
    }

    /// <summary>The button's click: a pop, and a right letter asks the board for the next one. A wrong one is silent.</summary>
    public void ButtonClicked()
    {
        StartSequence(ButtonPopAnimE());
        strOfBtnSpriteName = imgOfAbcBtn?.sprite?.name ?? "";
        if (_gamePlay3Manager != null && strOfBtnSpriteName == _gamePlay3Manager.strOfCorrectAbcBtn)
        {
            Log("Correct Button Pressed");
            Log(strOfBtnSpriteName);
            _boardAbcParent?.AbcTargetSet();
        }
        else
        {
            Log("Wrong Tap");
            Log(strOfBtnSpriteName);
        }
    }

    /// <summary>Grow to 1.3 over 0.3 s and back.</summary>
    public IEnumerator<Wait> ButtonPopAnimE()
    {
        Tween.ScaleTo(gameObject, new TweenArgs { scale = new Vector3(1.3f, 1.3f, 1.3f), time = 0.3f, islocal = true });
        yield return Wait.Seconds(0.3f);
        Tween.ScaleTo(gameObject, new TweenArgs { scale = Vector3.One, time = 0.3f, islocal = true });
    }
}
