using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Common.Instruments;
using EyeClinic.Host.Physics2D;

namespace EyeClinic.Game.Checkup.Lenses;

/// <summary>
/// A lens in the tray, named with its number: a tray tool that may move from the start, returns at the end of
/// the drag, and on touching a frame snaps straight back into its place with the attach cue (the frame shows
/// it). The finger usually still holds it then, so it follows again until the drag ends.
/// </summary>
public class TrayLensesTool : TrayTool
{
    /// <summary>Resource path of the held picture.</summary>
    public string movableSpriteString = "";

    /// <summary>Resource path of the tray picture.</summary>
    public string stationarySpriteString = "";

    /// <summary>Its place in the tray: its own local position on start.</summary>
    public Vector3 stationaryPos;

    /// <summary>
    /// The tray lenses' numbers, accepted by either frame. Each lens shows its own looks (scene data), all of the
    /// first lens's sizes; they have no spot on the patient, since they snap straight back.
    /// </summary>
    public static readonly TrayToolTable Numbers = new(
        Held: Pictures.Lenses.Lens(1),
        Tray: Pictures.Lenses.TrayLens(1),
        ColliderSize: new(140, 140),
        TargetTag: "LeftLense", TargetSize: new(150, 150),
        Spots: Array.Empty<ToolSpot>());

    /// <summary>A lens free to move from the start.</summary>
    public TrayLensesTool() : base(Numbers) => canMove = true;

    /// <inheritdoc />
    protected override string HeldSpritePath => movableSpriteString;

    /// <inheritdoc />
    protected override string TraySpritePath => stationarySpriteString;

    /// <summary>The tray look and services, and its place in the tray.</summary>
    public override void Start()
    {
        base.Start();
        stationaryPos = transform.localPosition;
        returnPosition = stationaryPos;
    }

    // touched a frame in this carry: a lens carried by taps is put down then, as a lifted finger would leave it
    private bool _placed;

    /// <summary>Carried by taps until it has touched a frame.</summary>
    public override bool CarriesOnTap => base.CarriesOnTap && !_placed;

    // a press does nothing here (the drag and the release do the work), so no pointer event is bound to it
    public void ObjectPointerDown() { }

    public void ObjectBeginDrag() => PickUp();

    /// <summary>Drag: under the finger.</summary>
    public void ObjectDrag() => FollowPointer();

    /// <summary>End drag: back to its place with the tray look.</summary>
    public void ObjectEndDrag() => ReturnToTray();

    /// <summary>Pointer up: the end of the drag returns it; the next tap may carry it again.</summary>
    public void ObjectPointerUp() => _placed = false;

    /// <inheritdoc />
    protected override bool IsTarget(string tag) => tag == "LeftLense" || tag == "RightLense";

    /// <summary>Touched a frame: locked for this contact, collider off, the attach cue, and back at once.</summary>
    protected override void OnAccepted(Collider2D target)
    {
        canMove = false;
        _placed = true;
        if (_boxCollider2D != null) _boxCollider2D.enabled = false;
        _soundController?.PLAY_LensAttachSound();
        MoveBack();
    }

    private void MoveBack()
    {
        canMove = true;
        ParkInTray();
        transform.localPosition = stationaryPos;
        if (_rectTransform != null) _rectTransform.sizeDelta = stationaryRectSize;
        if (_boxCollider2D != null) _boxCollider2D.enabled = false;
    }
}
