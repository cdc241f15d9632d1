using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Common.Instruments;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Resources;
using EyeClinic.Host.Timing;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Cleaning;

/// <summary>
/// The catcher, tool 1: an eyelid holder pulsing in the tray. Its first tap while it is due puts it on the eye
/// and, a second later, hands over to the director, which opens the eye. It is tapped, not dragged: its drag
/// operations, kept for the scene data, take no part in the stage.
/// </summary>
public class Catcher : TrayTool
{
    internal GamePlay2Manager? _gamePlay2Manager;

    /// <summary>The catcher as placed on the eye; inactive until the tap.</summary>
    public GameObject? catcherParent;

    internal UIScalePulse? _tweenScaleOfCatcher;

    /// <summary>Allows exactly one tap.</summary>
    internal bool canPress = true;

    // the tray-tool base's image and looks, by this tool's own field names
    internal Image? imgOfCatcher => image;
    internal Sprite? spriteOfMovableCatcher => heldSprite;
    internal Sprite? spriteOfStationaryCatcher => traySprite;

    /// <summary>The catcher's numbers; it is tapped, so its collider only serves the old pick-up.</summary>
    public static readonly TrayToolTable Numbers = new(
        Held: Pictures.Cleaning.Catcher,
        Tray: Pictures.Cleaning.TrayCatcher,
        ColliderSize: new(265, 594),
        TargetTag: "", TargetSize: Vector2.Zero, Spots: Array.Empty<ToolSpot>());

    /// <summary>A catcher with its held and tray sizes.</summary>
    public Catcher() : base(Numbers)
    {
        canMove = true;
    }

    // its drag operations test nothing
    protected override bool MayMove => true;

    /// <summary>The catcher is pressed where it lies, never carried.</summary>
    public override bool CarriesOnTap => false;
    protected override bool IsTarget(string tag) => false;
    protected override void OnAccepted(Collider2D target) { }

    /// <summary>Finds the director and the idle pulse as well.</summary>
    public override void Start()
    {
        base.Start();
        _gamePlay2Manager = Host.FindObjectOfType<GamePlay2Manager>();
        _tweenScaleOfCatcher = GetComponent<UIScalePulse>();
    }

    /// <summary>The tap: only the first one while the catcher is due counts; the idle pulse stops.</summary>
    public void ObjectPointerDown()
    {
        if (_gamePlay2Manager == null || _gamePlay2Manager.canSelectToolCount != 1 || !canPress) return;
        canPress = false;
        StartSequence(CatcherAnimE());
        if (_tweenScaleOfCatcher != null) _tweenScaleOfCatcher.enabled = false;
    }

    /// <summary>On the eye at once, the director a second later.</summary>
    public IEnumerator<Wait> CatcherAnimE()
    {
        catcherParent?.SetActive(true);
        yield return Wait.Seconds(1f);
        _gamePlay2Manager?.CatcherToolMethod();
    }

    /// <summary>Pointer up, without any test: back to the tray with the tray look. The director is not told.</summary>
    public void ObjectPointerUp()
    {
        ParkInTray();
        GlideHome();
        ShowTrayLook();
    }

    /// <summary>Drag, without any test: the catcher under the pointer.</summary>
    public void ObjectDrag() => FollowPointer();

    /// <summary>End drag: nothing.</summary>
    public void ObjectEndDrag() { }

    /// <summary>The old pick-up, without any test: under the moveable parent, at the pointer, held look, collider on. No code calls it.</summary>
    public void OldObjectPointerDown() => PickUp();
}
