using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Common.Instruments;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Resources;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Cleaning;

/// <summary>
/// The shower, tool 4: held by its head (pivot (0.6, 0.9)) it sprays water down the long picture below it, with
/// its sound, until it is let go. The dirt patch does the washing.
/// </summary>
public class Shower : CleaningTool
{
    /// <summary>Holds the water-spray particle effect.</summary>
    public GameObject? showerParticle;

    // the tray-tool base's image and looks, by this tool's own field names
    internal Image? imgOfShower => image;
    internal Sprite? spriteOfMovableShower => heldSprite;
    internal Sprite? spriteOfStationaryShower => traySprite;

    /// <summary>The shower's numbers; its collider is the head under the finger and the water falling below it.</summary>
    public static readonly TrayToolTable Numbers = new(
        Held: Pictures.Cleaning.Shower,
        Tray: Pictures.Cleaning.TrayShower,
        ColliderSize: new(170, 640),
        TargetTag: "", TargetSize: Vector2.Zero, Spots: Array.Empty<ToolSpot>(),
        ColliderOffset: new(0, -300));

    /// <summary>A shower with its held and tray sizes.</summary>
    public Shower() : base(Numbers) { }

    protected override int ToolNumber => 4;

    /// <summary>Where it works.</summary>
    protected override string PlaceTag => "ShowerDirt";
    protected override Vector2 HeldPivot => new(0.6f, 0.9f);

    private ParticleEffect? Spray => showerParticle?.GetComponent<ParticleEffect>();

    /// <summary>Begin drag: the pick-up, then the spray and its sound.</summary>
    public void ObjectBeginDrag()
    {
        if (!Select()) return;
        Spray?.Play();
        _soundController?.PLAY_ShowerSound();
    }

    public void ObjectDrag() => FollowPointer();

    /// <summary>Pointer up, on every release: back to the tray, the spray and its sound stop.</summary>
    public void ObjectPointerUp()
    {
        PutBack();
        Spray?.Stop();
        _soundController?.STOP_ShowerSound();
    }

    // the shower's own contacts change nothing: the patch washes itself
    public override void OnTriggerEnter2D(Collider2D other) { }
}
