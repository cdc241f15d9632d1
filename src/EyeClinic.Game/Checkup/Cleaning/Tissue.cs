using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Common.Instruments;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Resources;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Cleaning;

/// <summary>The tissue, tool 5: wiped across the eye water; each stroke that reaches it lightens it.</summary>
public class Tissue : CleaningTool
{
    // the tray-tool base's image and looks, by this tool's own field names
    internal Image? imgOfTissue => image;
    internal Sprite? spriteOfMovableTissue => heldSprite;
    internal Sprite? spriteOfStationaryTissue => traySprite;

    /// <summary>The tissue's numbers.</summary>
    public static readonly TrayToolTable Numbers = new(
        Held: Pictures.Cleaning.Tissue,
        Tray: Pictures.Cleaning.TrayTissue,
        ColliderSize: new(140, 140),
        TargetTag: "", TargetSize: Vector2.Zero, Spots: Array.Empty<ToolSpot>());

    /// <summary>A tissue with its held and tray sizes.</summary>
    public Tissue() : base(Numbers) { }

    protected override int ToolNumber => 5;

    /// <summary>Where it works.</summary>
    protected override string PlaceTag => "EyeWater";

    /// <summary>The eye water counts strokes onto it, so the keys rub the tissue on and off it.</summary>
    public override bool Rubs => true;

    /// <summary>Begin drag: the pick-up.</summary>
    public void ObjectBeginDrag() => Select();

    public void ObjectDrag() => FollowPointer();

    /// <summary>Pointer up, on every release: back to the tray.</summary>
    public void ObjectPointerUp() => PutBack();

    // the eye water counts the strokes itself
    public override void OnTriggerEnter2D(Collider2D other) { }
}
