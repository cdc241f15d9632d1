using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Common.Instruments;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Resources;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Cleaning;

/// <summary>
/// The tweezer, tool 2: each drag onto a bug picks that bug ("TweezerBug1" or "TweezerBug2") and shows it in the
/// jaws; a second after the second bug it puts itself away for good and asks the director to change the tray.
/// </summary>
public class Tweezer : CleaningTool
{
    internal Sprite? spriteOfMoveableTweezer1, spriteOfMoveableTweezer2;

    /// <summary>Bugs picked so far.</summary>
    internal int count;

    // the tray-tool base's image and looks, by this tool's own field names
    internal Image? imgOfTweezer => image;
    internal Sprite? spriteOfMovableTweezer => heldSprite;
    internal Sprite? spriteOfStationaryTweezer => traySprite;

    /// <summary>The tweezer's numbers; its collider is the lower part, round the jaws.</summary>
    public static readonly TrayToolTable Numbers = new(
        Held: Pictures.Cleaning.Tweezer,
        Tray: Pictures.Cleaning.TrayTweezer,
        ColliderSize: new(130, 220),
        TargetTag: "", TargetSize: Vector2.Zero, Spots: Array.Empty<ToolSpot>(),
        ColliderOffset: new(0, -30));

    /// <summary>A tweezer with its held and tray sizes.</summary>
    public Tweezer() : base(Numbers) { }

    protected override int ToolNumber => 2;

    /// <summary>Where it works.</summary>
    protected override string PlaceTag => "TweezerBug";

    // the drag and the release also need the tweezer not to be put away yet
    protected override bool MayMove => Permitted && canMove;

    /// <summary>Loads the two pictures of the tweezer holding a bug as well.</summary>
    public override void Start()
    {
        base.Start();
        spriteOfMoveableTweezer1 = Host.Sprites.Load(Pictures.Cleaning.Tweezer1);
        spriteOfMoveableTweezer2 = Host.Sprites.Load(Pictures.Cleaning.Tweezer2);
    }

    public void ObjectBeginDrag() => Select();

    public void ObjectDrag() => FollowPointer();

    /// <summary>Pointer up: back to the tray, while the tweezer is not yet put away.</summary>
    public void ObjectPointerUp()
    {
        if (canMove) PutBack();
    }

    /// <summary>Touching a bug takes it: the jaws show it and the collider goes off until the next pick-up.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.tag == "TweezerBug1")
        {
            if (image != null) image.sprite = spriteOfMoveableTweezer1;
            if (_boxCollider2D != null) _boxCollider2D.enabled = false;
            Host.Destroy(other.gameObject);
            _soundController?.PLAY_TweezerSound();
            count++;
        }
        else if (other.tag == "TweezerBug2")
        {
            if (image != null) image.sprite = spriteOfMoveableTweezer2;
            if (_boxCollider2D != null) _boxCollider2D.enabled = false;
            _soundController?.PLAY_TweezerSound();
            count++;
        }
        if (count == 2) Invoke(GoBack, 1f);
    }

    /// <summary>A second after the second bug: into the tray for good, and the director changes the tray.</summary>
    private void GoBack()
    {
        ParkInTray();
        canMove = false;
        ShowTrayLook();
        GlideHome();
        _gamePlay2Manager?.NextToolSet();
    }
}
