using System.Globalization;
using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Common;
using EyeClinic.Game.Common.Instruments;
using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Resources;
using EyeClinic.Host.Tweening;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Vitals;

/// <summary>
/// The blood-pressure cuff: locked until "EnableTool"; dragged onto the patient's "BpCollider" it snaps onto
/// the arm and shows the machine; four pumps turn the needle, the fourth release shows the result and the
/// cuff goes back 0.3 s later. A pump that comes while the needle is still turning counts and sounds, but its
/// turn is dropped as an identical tween of one already running.
/// </summary>
public class BpTool : TrayTool
{
    internal GamePlayCommonManager? _gamePlayCommonManager;

    /// <summary>The pump pressed.</summary>
    public Sprite? spriteOfPressedBp;

    /// <summary>The needle turned for patient 1.</summary>
    public GameObject? ch1_needle;

    /// <summary>The needle turned for every other patient.</summary>
    public GameObject? ch2_needle;

    /// <summary>The needle in use; chosen on start.</summary>
    public GameObject? niddleGO;

    /// <summary>The blood-pressure machine of the patient's figure.</summary>
    public GameObject? bpMachine;

    internal BpResultMachine? _bpResultMachine;

    /// <summary>The pump may be pressed: the cuff is on the arm and the result is not shown yet.</summary>
    public bool canPressed;

    /// <summary>Pumps so far.</summary>
    internal int pressedCount;

    /// <summary>The chosen patient, read on start.</summary>
    internal int character;

    // the tray-tool base's image and looks, by this tool's own field names
    internal Image? imgOfBp => image;
    internal Sprite? spriteOfMovableBp => heldSprite;
    internal Sprite? spriteOfStationaryBp => traySprite;

    /// <summary>The cuff's numbers; its spots are on each patient's upper arm. The held look is also the released pump.</summary>
    public static readonly TrayToolTable Numbers = new(
        Held: Pictures.Common.Bp1,
        Tray: Pictures.Common.TrayBp,
        ColliderSize: new(556, 299),
        TargetTag: "BpCollider", TargetSize: new(300, 230),
        // patients 3 and 4 sit as 1 and 2 do, so the cuff goes round the upper arm, not the neck
        Spots: new ToolSpot[] { new(58, -251), new(-8, -190), new(58, -251), new(-8, -190) });

    /// <summary>The pressed pump's look.</summary>
    internal static readonly string PressedSprite = Pictures.Common.Bp2;

    /// <summary>The machine's place in its group, and where it slides to when the measurement is over (off the left edge).</summary>
    internal static readonly Vector3 MachineAt = new(0, 39, 0), MachineAway = new(-770, 39, 0);

    /// <summary>A cuff with its held and tray sizes.</summary>
    public BpTool() : base(Numbers) { }

    /// <summary>Finds the services, reads the patient, loads the pump pictures and picks the needle.</summary>
    public override void Start()
    {
        base.Start();
        _gamePlayCommonManager = Host.FindObjectOfType<GamePlayCommonManager>();
        character = MyUtils.GetInt(MyConstants.SELECTED_CHARACTER);
        Log(character.ToString(CultureInfo.InvariantCulture));
        spriteOfPressedBp = Host.Sprites.Load(PressedSprite);
        _bpResultMachine = bpMachine?.GetComponent<BpResultMachine>();
        niddleGO = character == 1 ? ch1_needle : ch2_needle;
    }

    /// <summary>Pointer down: a pump while the cuff is on the arm.</summary>
    public void ObjectPointerDown()
    {
        if (!canPressed) return;
        if (image != null) image.sprite = spriteOfPressedBp;
        pressedCount++;
        _soundController?.PLAY_BloodPressureSound();
        // the last pump squeezes tight: a soft "ouch" once the pump's puff is out
        if (pressedCount == 4) Invoke(Ouch, 0.3f);
        if (niddleGO != null)
            Tween.RotateBy(niddleGO, new TweenArgs { rotation = new Vector3(0, 0, -45f), time = 0.2f, islocal = true, easetype = EaseType.linear });
    }

    private void Ouch() => _soundController?.PLAY_PatientOuch();

    public void ObjectBeginDrag() => PickUp();

    public void ObjectDrag() => FollowPointer();

    /// <summary>End drag: nothing; the release is handled on pointer up.</summary>
    public void ObjectEndDrag() { }

    /// <summary>Pointer up: back to the tray while the cuff may move; a pump released while on the arm.</summary>
    public void ObjectPointerUp()
    {
        ReturnToTray();
        if (!canPressed) return;
        if (image != null) image.sprite = heldSprite;
        if (pressedCount >= 4)
        {
            canPressed = false;
            _bpResultMachine?.BpPressed();
            Invoke(MoveBack, 0.3f);
        }
    }

    /// <summary>The message "EnableTool" from the director: the cuff may be picked up.</summary>
    public void EnableTool() => canMove = true;

    protected override void OnAccepted(Collider2D target)
    {
        canMove = false;
        hintGO?.SetActive(false);
        if (Table.SpotOf(character) is { } spot) transform.localPosition = spot;
        if (_boxCollider2D != null) _boxCollider2D.enabled = false;
        bpMachine?.SetActive(true);
        canPressed = true;
        // brave while the cuff goes round the arm
        PatientLife.Of(Host)?.React(PatientReaction.Squeeze);
    }

    /// <summary>The end of the measurement: the cuff back to the tray, the needle hidden, the machine slides away, the director told.</summary>
    public void MoveBack()
    {
        ParkInTray();
        niddleGO?.SetActive(false);
        GlideHome();
        ShowTrayLook();
        hintGO?.SetActive(false);
        if (bpMachine != null)
            Tween.MoveTo(bpMachine, new TweenArgs { position = MachineAway, time = 1f, islocal = true });
        _gamePlayCommonManager?.ToolCountCounter();
    }
}
