using EyeClinic.Game.Checkup.Common;
using System.Numerics;
using EyeClinic.Game.Shell;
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

    /// <summary>The tool's image.</summary>
    internal Image? imgOfThermometer => image;
    /// <summary>The held look.</summary>
    internal Sprite? spriteOfMovableThermometer => heldSprite;
    /// <summary>The tray look.</summary>
    internal Sprite? spriteOfStationaryThermometer => traySprite;

    /// <summary>A thermometer with its held and tray sizes.</summary>
    public ThermometerTool()
    {
        moveRectSize = new Vector2(234, 317);
        stationaryRectSize = new Vector2(232, 233);
    }

    protected override string HeldSpritePath => "Common/thermometer";
    protected override string TraySpritePath => "Common/tray-thermometer";
    protected override bool IsTarget(string tag) => tag == "ThermometerCollider";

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

    /// <summary>Drag: follow the pointer.</summary>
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
        if (SpotFor(character) is var (position, angle))
        {
            Tween.MoveTo(gameObject, new TweenArgs { position = position, time = 1f, islocal = true });
            Tween.RotateTo(gameObject, new TweenArgs { rotation = new Vector3(0, 0, angle), time = 1f, islocal = true });
        }
        thermMachine?.SetActive(true);
        _temperatureValue?.Invoke(nameof(TempratureValue.StartCalculation), 0.5f);
        Invoke(nameof(MoveBack), 8.5f);
        _gamePlayCommonManager?.SadExpression();
    }

    /// <summary>Where on each patient's figure the thermometer settles, and its tilt.</summary>
    private static (Vector3 position, float angle)? SpotFor(int patient) => patient switch
    {
        1 => (new Vector3(261, 270, 0), 5f),
        2 => (new Vector3(236, 267, 0), 5f),
        3 => (new Vector3(87, 44, 0), 32f),
        4 => (new Vector3(83, 60, 0), 32f),
        _ => null,
    };

    /// <summary>The end of the measurement: upright, back to the tray, the machine slides away, and the director is told.</summary>
    public void MoveBack()
    {
        thermometerText?.SetActive(false);
        Tween.RotateTo(gameObject, new TweenArgs { rotation = Vector3.Zero, time = 0.5f, islocal = true });
        ParkInTray();
        GlideHome();
        if (thermMachine != null) Tween.MoveTo(thermMachine, new TweenArgs { x = -800f, time = 0.5f, islocal = true });
        ShowTrayLook();
        _gamePlayCommonManager?.ToolCountCounter();
        _gamePlayCommonManager?.HappyExpression();
    }
}
