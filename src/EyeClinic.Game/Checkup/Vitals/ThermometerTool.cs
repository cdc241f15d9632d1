using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Common.Instruments;
using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Resources;
using EyeClinic.Host.Tweening;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Vitals;

/// <summary>
/// The thermometer: locked until "EnableTool"; dragged onto the patient's "ThermometerCollider" it settles on
/// the patient, shows the machine, counts the temperature up and goes back to the tray 8.5 s after the contact.
/// </summary>
public class ThermometerTool : TrayTool
{
    internal GamePlayCommonManager? _gamePlayCommonManager;

    /// <summary>The thermometer's own display; shown while held and while measuring.</summary>
    public GameObject? thermometerText;

    internal TempratureValue? _temperatureValue;

    /// <summary>The object that carries the read-out.</summary>
    public GameObject? temperatureTxtGO;

    /// <summary>The chosen patient, read on start.</summary>
    internal int character;

    /// <summary>The machine beside the patient that repeats the reading.</summary>
    public GameObject? thermMachine;

    // the tray-tool base's image and looks, by this tool's own field names
    internal Image? imgOfThermometer => image;
    internal Sprite? spriteOfMovableThermometer => heldSprite;
    internal Sprite? spriteOfStationaryThermometer => traySprite;

    /// <summary>The thermometer's numbers; its spots are at each patient's ear (patients 1, 2) or mouth (3, 4).</summary>
    public static readonly TrayToolTable Numbers = new(
        Held: Pictures.Common.Thermometer,
        Tray: Pictures.Common.TrayThermometer,
        ColliderSize: new(234, 317),
        TargetTag: "ThermometerCollider", TargetSize: new(230, 230),
        // patients 3 and 4 sit as 1 and 2 do; held at their steeper angle, the tip reaches the same ear
        Spots: new ToolSpot[] { new(261, 270, tilt: 5), new(236, 267, tilt: 5), new(216, 223, tilt: 32), new(192, 220, tilt: 32) });


    /// <summary>Where the machine's dock sends it when the reading is over: off the left edge.</summary>
    internal const float MachineAwayX = -800f;

    /// <summary>A thermometer with its held and tray sizes.</summary>
    public ThermometerTool() : base(Numbers) { }

    /// <summary>Finds the services and the read-out and reads the chosen patient.</summary>
    public override void Start()
    {
        base.Start();
        _gamePlayCommonManager = Host.FindObjectOfType<GamePlayCommonManager>();
        character = MyUtils.GetInt(MyConstants.SELECTED_CHARACTER);
        _temperatureValue = temperatureTxtGO?.GetComponent<TempratureValue>();
    }

    /// <summary>Begin drag: the pick-up, with the display shown.</summary>
    public void ObjectBeginDrag()
    {
        if (PickUp()) thermometerText?.SetActive(true);
    }

    public void ObjectDrag() => FollowPointer();

    /// <summary>Pointer up: back to the tray when the patient did not take it, with the display hidden.</summary>
    public void ObjectPointerUp()
    {
        if (ReturnToTray()) thermometerText?.SetActive(false);
    }

    /// <summary>The message "EnableTool" from the director: the thermometer may be picked up.</summary>
    public void EnableTool() => canMove = true;

    protected override void OnAccepted(Collider2D target)
    {
        _soundController?.PLAY_PopoutSound();
        canMove = false;
        hintGO?.SetActive(false);
        if (Table.SpotOf(character) is { } position)
        {
            Tween.MoveTo(gameObject, new TweenArgs { position = position, time = 1f, islocal = true });
            Tween.RotateTo(gameObject, new TweenArgs { rotation = new Vector3(0, 0, Table.TiltOf(character)), time = 1f, islocal = true });
        }
        thermMachine?.SetActive(true);
        _temperatureValue?.Invoke(_temperatureValue.StartCalculation, 0.5f);
        Invoke(MoveBack, 8.5f);
        _gamePlayCommonManager?.SadExpression();
    }

    /// <summary>The end of the measurement: upright, back to the tray, the machine slides away, and the director is told.</summary>
    public void MoveBack()
    {
        thermometerText?.SetActive(false);
        Tween.RotateTo(gameObject, new TweenArgs { rotation = Vector3.Zero, time = 0.5f, islocal = true });
        ParkInTray();
        GlideHome();
        if (thermMachine != null) Tween.MoveTo(thermMachine, new TweenArgs { x = MachineAwayX, time = 0.5f, islocal = true });
        ShowTrayLook();
        _gamePlayCommonManager?.ToolCountCounter();
        _gamePlayCommonManager?.HappyExpression();
    }
}
