using System.Numerics;
using EyeClinic.Game.Common;
using EyeClinic.Game.Kit;
using EyeClinic.Game.Services;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Shell.Selection;

/// <summary>
/// The sticker book of the selection screen: a book button that opens a board with a row for each patient, a place
/// for every stage's sticker and the medal, the won ones in colour and the others as empty places. A tap anywhere or
/// the back key closes it. When the screen opens after the child has finished both routes of a patient, the finale
/// plays for that patient once.
/// </summary>
public class StickerBoard : Behaviour, IBackKeyHolder
{
    /// <summary>The board (scene data); hidden until the book is tapped.</summary>
    public GameObject board = null!;

    /// <summary>The places, per patient of <see cref="StickerBook.Patients"/>, per stage of <see cref="StickerBook.Stages"/> then the medal.</summary>
    public List<Image> places = new();

    /// <summary>The patients on the screen, by number, for the finale's cheer (scene data).</summary>
    public List<PatientLife> patients = new();

    /// <summary>The celebration the finale plays (scene data).</summary>
    public Celebration? celebration;

    /// <summary>When the finale starts after the screen opens, in seconds: once the fade has cleared enough.</summary>
    public float finaleDelay = 1.2f;

    private Sprite? _empty;
    private readonly Dictionary<string, Sprite> _stickers = new();
    private int _closedFrame = -1;

    /// <summary>True while the board is open.</summary>
    public bool IsOpen => board != null && board.activeSelf;

    /// <summary>True while the board takes the back key: when it is open, and in the frame it closed.</summary>
    public bool HoldsBackKey(int frame) => IsOpen || _closedFrame == frame;

    public override void Start()
    {
        _empty = Host.Sprites.Load(Content.Pictures.Stickers.Empty);
        if (celebration != null) StartSequence(FinaleE());
    }

    /// <summary>The patient whose finale is due now: both routes finished and no medal yet; 0 for none.</summary>
    public static int FinaleDue()
    {
        foreach (int p in StickerBook.Patients)
            if (StickerBook.BothRoutesDone(p) && !StickerBook.Has(p, StickerBook.Finale)) return p;
        return 0;
    }

    private IEnumerator<Wait> FinaleE()
    {
        yield return Wait.Seconds(finaleDelay);
        int p = FinaleDue();
        if (p == 0 || celebration == null) yield break;
        var from = Vector2.Zero;
        foreach (var life in patients)
            if (life.name == "Patient" + p)
            {
                var local = celebration.transform.InverseTransformPoint(life.transform.position);
                // above the children's heads, between them: the medal covers no face
                from = new Vector2(0, local.Y + 330);
            }
        celebration.Finale(p, from);
    }

    /// <summary>The book was tapped: the board opens with the stickers won so far.</summary>
    public void Open()
    {
        if (IsOpen) return;
        Refresh();
        board.SetActive(true);
        board.transform.localScale = new Vector3(0.6f, 0.6f, 1);
        Tween.ScaleTo(board, new TweenArgs { scale = Vector3.One, time = 0.3f, easetype = EaseType.easeOutBack, islocal = true });
        SoundController.instance?.PLAY_PopupSound();
    }

    /// <summary>A tap on the board or the back key: it closes.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        board.SetActive(false);
        _closedFrame = Host.Time.frameCount;
        SoundController.instance?.PLAY_PopoutSound();
    }

    public override void Update()
    {
        if (IsOpen && Host.Input.GetKeyDown(KeyCode.Escape)) Close();
    }

    /// <summary>Shows each place as its sticker when won, as an empty place when not.</summary>
    public void Refresh()
    {
        int i = 0;
        foreach (int p in StickerBook.Patients)
        {
            foreach (var stage in StickerBook.Stages) Show(i++, p, stage);
            Show(i++, p, StickerBook.Finale);
        }
    }

    private void Show(int index, int patient, string stage)
    {
        if (index >= places.Count) return;
        var place = places[index];
        if (!StickerBook.Has(patient, stage)) { place.sprite = _empty; return; }
        if (!_stickers.TryGetValue(stage, out var sprite)) _stickers[stage] = sprite = Host.Sprites.Load(StickerBook.Picture(stage));
        place.sprite = sprite;
    }
}
