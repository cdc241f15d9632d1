using System.Globalization;
using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Resources;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Lenses;

/// <summary>
/// A lens frame in front of the patient. It wants one lens number, drawn on start and not shown. A lens
/// dropped on it shows in it; a wrong one shakes the frame and makes the patient wince, the right one shakes
/// and swells it, clears its test picture, shows the tick and tells the director. Then it takes no more lenses.
/// </summary>
public class Lense : Behaviour
{
    /// <summary>The tag of the tray lenses.</summary>
    public const string LensTag = "MoveableLense";

    internal SoundController? _soundController;
    internal GamePlay4Manager? _gamePlay4Manager;

    /// <summary>The frame's own image: shows the lens last dropped on it.</summary>
    internal Image? imgOfLense;

    internal Sprite? spriteOfLense;
    internal string strOfLenseLocation = "";
    internal string strOfFullLenseLocation = "";

    /// <summary>The test picture seen through this frame.</summary>
    public GameObject? testImageGO;

    internal Image? imgOfTestImage;
    internal Sprite? spriteOfCorrectTestImage;

    /// <summary>The mark beside the frame.</summary>
    public GameObject? rightWrongGO;

    internal Image? imgOfrightWrong;
    internal Sprite? spriteOfCorrectTick;
    internal BoxCollider2D? _boxCollider2D;

    /// <summary>The lens number this frame wants, 1 to 8.</summary>
    internal int randomLense;

    /// <summary>Services, images, the clear picture and the tick, and the wanted number.</summary>
    public override void Start()
    {
        _soundController = Host.FindObjectOfType<SoundController>();
        _gamePlay4Manager = Host.FindObjectOfType<GamePlay4Manager>();
        imgOfLense = GetComponent<Image>();
        strOfLenseLocation = "Gameplay-4/LensesGame/Lenses/lense-";
        _boxCollider2D = GetComponent<BoxCollider2D>();
        imgOfTestImage = testImageGO?.GetComponent<Image>();
        spriteOfCorrectTestImage = Host.Sprites.Load(Pictures.Lenses.Board);
        imgOfrightWrong = rightWrongGO?.GetComponent<Image>();
        spriteOfCorrectTick = Host.Sprites.Load(Pictures.Lenses.Right);
        randomLense = Host.Random.Range(1, 9);
        Log(randomLense.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A tray lens touched the frame: it shows here and is judged by its name.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.tag != LensTag) return;
        Log("CollidedwithLense");
        string lens = other.gameObject.name;
        strOfFullLenseLocation = strOfLenseLocation + lens;
        spriteOfLense = Host.Sprites.Load(strOfFullLenseLocation);
        if (imgOfLense != null) imgOfLense.sprite = spriteOfLense;
        if (lens != randomLense.ToString(CultureInfo.InvariantCulture))
        {
            StartSequence(WrongLenseE());
            _gamePlay4Manager?.LensPainExpression();
            return;
        }
        Log("correct lense assigned");
        if (_boxCollider2D != null) _boxCollider2D.enabled = false;
        StartSequence(RightLenseE());
        _gamePlay4Manager?.LensHappyExpression();
        _soundController?.PLAY_DoneEffectSound();
    }

    /// <summary>The shake: a turn to 90 degrees and on to −90, where the frame stays.</summary>
    public IEnumerator<Wait> WrongLenseE()
    {
        yield return Wait.Seconds(0.3f);
        Turn(90);
        yield return Wait.Seconds(0.6f);
        Turn(-90);
        yield return Wait.Seconds(0.6f);
    }

    /// <summary>The shake, a swell to 1.3 and back, then the clear picture, the tick and the report (2.1 s in all).</summary>
    public IEnumerator<Wait> RightLenseE()
    {
        yield return Wait.Seconds(0.3f);
        Turn(90);
        yield return Wait.Seconds(0.6f);
        Turn(-90);
        yield return Wait.Seconds(0.6f);
        Tween.ScaleTo(gameObject, new TweenArgs { scale = new Vector3(1.3f, 1.3f, 1.3f), time = 0.3f, islocal = true });
        yield return Wait.Seconds(0.3f);
        Tween.ScaleTo(gameObject, new TweenArgs { scale = Vector3.One, time = 0.3f, islocal = true });
        yield return Wait.Seconds(0.3f);
        if (imgOfTestImage != null) imgOfTestImage.sprite = spriteOfCorrectTestImage;
        if (imgOfrightWrong != null) imgOfrightWrong.sprite = spriteOfCorrectTick;
        _gamePlay4Manager?.SwitchToGlassesGamePlay();
    }

    // calm mode leaves the shake out: the frame turns a little, slowly, and back
    private void Turn(float z) =>
        Tween.RotateTo(gameObject, new TweenArgs { rotation = new Vector3(0, 0, Host.CalmMotion ? z / 9 : z), time = 0.6f, islocal = true });
}
