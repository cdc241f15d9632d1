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
/// The heartbeat probe, usable from the start: held by its chest piece (pivot (0.8, 0.8)), it snaps onto the
/// patient's "HeartbeatCollider", sounds the heartbeat and shows the monitor, and goes back to the tray 4 s later.
/// </summary>
public class HeartbeatTool : TrayTool
{
    internal GamePlayCommonManager? _gamePlayCommonManager;

    /// <summary>The heartbeat monitor of the patient's figure.</summary>
    public GameObject? heartbeatMachine;

    /// <summary>The chosen patient, read on start.</summary>
    internal int character;

    // the tray-tool base's image and looks, by this tool's own field names
    internal Image? imgOfHeartbeat => image;
    internal Sprite? spriteOfMovableHeartbeat => heldSprite;
    internal Sprite? spriteOfStationaryHeartbeat => traySprite;

    /// <summary>
    /// The probe's numbers; its spots are on each patient's chest. It is held by its chest piece, so its collider is
    /// the piece under the finger, not the whole tube.
    /// </summary>
    public static readonly TrayToolTable Numbers = new(
        Held: Pictures.Common.Heartbeat1,
        Tray: Pictures.Common.TrayHeartbeat,
        ColliderSize: new(200, 200),
        TargetTag: "HeartbeatCollider", TargetSize: new(230, 230),
        // patients 3 and 4 sit as 1 and 2 do, so the chest piece lands on the chest
        Spots: new ToolSpot[] { new(170, -275), new(112, -202), new(170, -275), new(112, -202) });

    /// <summary>Where the monitor slides to, sideways off the left edge, when the measurement is over.</summary>
    internal const float MonitorAwayX = -851f;

    /// <summary>A probe with its held and tray sizes, usable from the start.</summary>
    public HeartbeatTool() : base(Numbers)
    {
        canMove = true;
    }

    protected override Vector2 HeldPivot => new(0.8f, 0.8f);

    /// <summary>Finds the services and reads the chosen patient.</summary>
    public override void Start()
    {
        base.Start();
        _gamePlayCommonManager = Host.FindObjectOfType<GamePlayCommonManager>();
        character = MyUtils.GetInt(MyConstants.SELECTED_CHARACTER);
    }

    // a press does nothing here (the drag and the release do the work), so no pointer event is bound to it
    public void ObjectPointerDown() { }

    public void ObjectBeginDrag() => PickUp();

    public void ObjectDrag() => FollowPointer();

    /// <summary>End drag: nothing.</summary>
    public void ObjectEndDrag() { }

    /// <summary>Pointer up: back to the tray when the patient did not take it.</summary>
    public void ObjectPointerUp() => ReturnToTray();

    protected override void OnAccepted(Collider2D target)
    {
        // the cold probe tickles: a giggle, then the heartbeat
        _soundController?.PLAY_MomFeetTicklingSound();
        _soundController?.PLAY_HeartbeatsSound();
        canMove = false;
        heartbeatMachine?.SetActive(true);
        if (Table.SpotOf(character) is { } spot) transform.localPosition = spot;
        hintGO?.SetActive(false);
        Invoke(MoveBack, 4f);
        _gamePlayCommonManager?.SadExpression();
        // the cold chest piece tickles
        PatientLife.Of(Host)?.React(PatientReaction.Giggle);
    }

    /// <summary>The end of the measurement: back to the tray, the monitor slides away sideways, the director told.</summary>
    public void MoveBack()
    {
        ParkInTray();
        GlideHome();
        ShowTrayLook();
        hintGO?.SetActive(false);
        if (heartbeatMachine != null)
        {
            float y = heartbeatMachine.transform.localPosition.Y;
            Tween.MoveTo(heartbeatMachine, new TweenArgs { position = new Vector3(MonitorAwayX, y, 0), time = 1f, islocal = true });
        }
        _gamePlayCommonManager?.ToolCountCounter();
        _gamePlayCommonManager?.HappyExpression();
    }
}
