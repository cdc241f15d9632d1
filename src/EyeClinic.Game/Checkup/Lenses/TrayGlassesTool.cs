using System.Numerics;
using EyeClinic.Game.Common;
using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Lenses;

/// <summary>
/// A pair of glasses in the tray. A press hides the face picture in the tray's corner; a release puts a free
/// pair on, growing out of the corner and gliding onto the face in 1 s, one glide at a time. A locked pair
/// asks for a rewarded video instead and unlocks for good when the video was watched to the end.
/// </summary>
public class TrayGlassesTool : Behaviour
{
    /// <summary>Where the face picture hides: the tray's corner, at scale 0.</summary>
    public static readonly Vector3 CornerPosition = new(-794, -364, 0);

    /// <summary>Where the glasses sit on patient 1's face.</summary>
    public static readonly Vector3 FacePositionPatient1 = new(-4, 188, 0);

    /// <summary>Where they sit for every other patient.</summary>
    public static readonly Vector3 FacePositionOthers = new(-8, 190, 0);

    internal SoundController? _soundController;
    internal GamePlay4Manager? _gamePlay4Manager;

    /// <summary>Resource path of this pair's picture on the face.</summary>
    public string movableSpriteString = "";

    /// <summary>The glasses picture on the patient's face, shared by all pairs.</summary>
    public GameObject? glassGO;

    internal Image? imgOfGlass;
    internal Sprite? spriteOfMovableGlass;

    /// <summary>The video badge of a locked pair.</summary>
    public GameObject? videoIcon;

    /// <summary>The pair's unlock key in the settings; empty for a pair that is always free.</summary>
    public string itemPref = "";

    /// <summary>The pair may be worn.</summary>
    public bool itemPrefBool;

    /// <summary>Services and pictures; a free or unlocked pair loses its badge.</summary>
    public override void Start()
    {
        _soundController = Host.FindObjectOfType<SoundController>();
        spriteOfMovableGlass = Host.Sprites.Load(movableSpriteString);
        imgOfGlass = glassGO?.GetComponent<Image>();
        if (string.IsNullOrEmpty(itemPref)) itemPrefBool = true;
        else if (MyUtils.GetBool(itemPref))
        {
            videoIcon?.SetActive(false);
            itemPrefBool = true;
        }
        _gamePlay4Manager = Host.FindObjectOfType<GamePlay4Manager>();
    }

    /// <summary>Every press: this pair's picture, hidden in the corner, and the done cue.</summary>
    public void ObjectPointerDown()
    {
        if (imgOfGlass != null) imgOfGlass.sprite = spriteOfMovableGlass;
        Hide();
        _soundController?.PLAY_DoneEffectSound();
    }

    /// <summary>The release: a locked pair asks for the video; a free one glides on, unless a glide is running.</summary>
    public void ObjectPointerUp()
    {
        if (!itemPrefBool)
        {
            AdsController._AdsController?.REWARDED_VIDEO();
            StartSequence(UnlockE());
            return;
        }
        if (_gamePlay4Manager == null || !_gamePlay4Manager.canSetGlasses || glassGO == null) return;
        _gamePlay4Manager.canSetGlasses = false;
        Hide();
        if (imgOfGlass != null) imgOfGlass.sprite = spriteOfMovableGlass;
        Tween.ScaleTo(glassGO, new TweenArgs { scale = Vector3.One, time = 1f, islocal = true });
        var face = MyUtils.GetInt(MyConstants.SELECTED_CHARACTER) == 1 ? FacePositionPatient1 : FacePositionOthers;
        Tween.MoveTo(glassGO, new TweenArgs { position = face, time = 1f, islocal = true });
        Invoke(EnableCanChooseGlasses, 1f);
    }

    /// <summary>Pairs are tapped, not dragged.</summary>
    public void ObjectBeginDrag() { }

    /// <summary>Pairs are tapped, not dragged.</summary>
    public void ObjectDrag() { }

    /// <summary>Pairs are tapped, not dragged.</summary>
    public void ObjectEndDrag() { }

    private void EnableCanChooseGlasses()
    {
        if (_gamePlay4Manager != null) _gamePlay4Manager.canSetGlasses = true;
        // the pair has landed on the face: the patient is pleased with it
        PatientLife.Of(Host)?.React(PatientReaction.Admire);
    }

    private void Hide()
    {
        if (glassGO == null) return;
        glassGO.transform.localPosition = CornerPosition;
        glassGO.transform.localScale = Vector3.Zero;
    }

    /// <summary>A second after asking for the video: unlocked for good if it was watched; the outcome is used up either way.</summary>
    public IEnumerator<Wait> UnlockE()
    {
        yield return Wait.Seconds(1f);
        if (AdsController.videoResult == "Shown")
        {
            videoIcon?.SetActive(false);
            MyUtils.SetBool(itemPref, true);
            itemPrefBool = true;
        }
        AdsController.videoResult = "";
    }
}
