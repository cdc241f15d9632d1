using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Common.Instruments;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Resources;
using EyeClinic.Host.Timing;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Cleaning;

/// <summary>
/// The laser, tool 3: held by its pen (pivot (0.3, 0.9)) with the long picture running down below it; over a
/// laser-dirt spot it blinks and hums while the spot fades, and each spot that goes tells it to stop blinking.
/// </summary>
public class Laser : CleaningTool
{
    internal Sprite? spriteOfMoveableLaser;

    /// <summary>True while the laser touches a dirt spot.</summary>
    internal bool isCollided;

    // the tray-tool base's image and looks, by this tool's own field names
    internal Image? imgOfLaser => image;
    internal Sprite? spriteOfStationaryLaser => traySprite;
    internal Sprite? spriteOfMoveableLaser1 => heldSprite;

    /// <summary>The laser's numbers; its collider runs from the finger on the pen down to the spot the beam lights, just below it.</summary>
    public static readonly TrayToolTable Numbers = new(
        Held: Pictures.Cleaning.Laser1,
        Tray: Pictures.Cleaning.TrayLaser,
        ColliderSize: new(130, 240),
        TargetTag: "", TargetSize: Vector2.Zero, Spots: Array.Empty<ToolSpot>(),
        ColliderOffset: new(0, -70));

    /// <summary>A laser with its held and tray sizes.</summary>
    public Laser() : base(Numbers) { }

    protected override int ToolNumber => 3;

    /// <summary>Where it works.</summary>
    protected override string PlaceTag => "LaserDirt";
    protected override Vector2 HeldPivot => new(0.3f, 0.9f);

    /// <summary>Loads the soft blink picture as well.</summary>
    public override void Start()
    {
        base.Start();
        spriteOfMoveableLaser = Host.Sprites.Load(Pictures.Cleaning.Laser);
    }

    /// <summary>Begin drag: the pick-up, held by the pen.</summary>
    public void ObjectBeginDrag() => Select();

    public void ObjectDrag() => FollowPointer();

    /// <summary>End drag: the tray look and no collider, where it is, until the pointer comes up.</summary>
    public override void ObjectEndDrag()
    {
        ShowTrayLook();
        _gamePlay2Manager?.ToolNotSelected();
    }

    /// <summary>Pointer up: back to the tray, the hum stops.</summary>
    public void ObjectPointerUp()
    {
        isCollided = false;
        PutBack();
        _soundController?.STOP_LaserSound();
    }

    /// <summary>A dirt spot is touched: the hum starts.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.tag != "LaserDirt") return;
        isCollided = true;
        _soundController?.PLAY_LaserSound();
        Host.FindObjectOfType<EyeHealing>()?.BlinkAway();
    }

    /// <summary>Every physics step on a spot keeps the blinking going.</summary>
    public override void OnTriggerStay2D(Collider2D other)
    {
        // one run at a time: a new run every step would show the soft picture at each step and the runs would
        // cover each other's swaps, so the laser looked lit and never blinked
        if (other.tag == "LaserDirt" && !_blink.IsRunning) _blink = StartSequence(LaserBlinkAnimE());
    }

    private SequenceHandle _blink;

    /// <summary>Off the spot: the hum stops.</summary>
    public override void OnTriggerExit2D(Collider2D other)
    {
        if (other.tag != "LaserDirt") return;
        isCollided = false;
        _soundController?.STOP_LaserSound();
    }

    /// <summary>Swaps the two blink pictures every 0.1 s while on a spot; a run that ends leaves the held picture.</summary>
    public IEnumerator<Wait> LaserBlinkAnimE()
    {
        // calm mode: the beam stays lit (the held picture) instead of flashing five times a second
        while (isCollided && !Host.CalmMotion)
        {
            ShowWhileHeld(spriteOfMoveableLaser);
            yield return Wait.Seconds(0.1f);
            ShowWhileHeld(spriteOfMoveableLaser1);
            yield return Wait.Seconds(0.1f);
        }
        ShowWhileHeld(spriteOfMoveableLaser1);
    }

    // a run still waiting when the laser is let go must not put the long held picture on the tray
    private void ShowWhileHeld(Sprite? sprite)
    {
        if (image != null && _boxCollider2D is { enabled: true }) image.sprite = sprite;
    }

    /// <summary>Called by a spot that is gone: the blinking stops.</summary>
    public void TargetRemoved()
    {
        isCollided = false;
        if (image != null && !Host.CalmMotion) image.sprite = spriteOfMoveableLaser;
    }
}
