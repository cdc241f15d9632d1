using System.Numerics;
using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Pointer;
using EyeClinic.Host.Resources;
using EyeClinic.Host.Tweening;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Common.Instruments;

/// <summary>
/// A screen-space instrument that lies in a tray, is picked up and dragged under the finger, is accepted by a
/// tagged target area and glides back to the tray. The check-up tools build on it and add their own job.
/// The held tool lives under <see cref="moveableParent"/>, so the positions a tool settles on are local to it.
/// </summary>
public abstract class TrayTool : Behaviour, ITapCarried
{
    /// <summary>The object the tool is re-parented to while held; the spots it settles on are local to it.</summary>
    public GameObject? moveableParent;

    /// <summary>The tray the tool belongs to.</summary>
    public GameObject? stationaryParent;

    /// <summary>The tool may be picked up and dragged.</summary>
    internal bool canMove;

    /// <summary>The tool's size in canvas units while held.</summary>
    public Vector2 moveRectSize;

    /// <summary>The tool's size in canvas units in the tray.</summary>
    public Vector2 stationaryRectSize;

    /// <summary>The tool's local position in the tray.</summary>
    public Vector3 returnPosition;

    /// <summary>A hint shown while the tool is held; tools without a hint leave it empty.</summary>
    public GameObject? hintGO;

    internal SoundController? _soundController;
    internal Image? image;
    internal Sprite? heldSprite;
    internal Sprite? traySprite;
    internal RectTransform? _rectTransform;
    internal BoxCollider2D? _boxCollider2D;

    /// <summary>A tool with its own numbers: its looks and sizes, its target and its spots on each patient.</summary>
    protected TrayTool(TrayToolTable table)
    {
        Table = table;
        moveRectSize = table.HeldSize;
        stationaryRectSize = table.TraySize;
    }

    /// <summary>The tool's own numbers, which the scene builder lays its slot and targets out from.</summary>
    public TrayToolTable Table { get; }

    /// <summary>Resource path of the held look: the table's, unless the scene data gives each tool its own.</summary>
    protected virtual string HeldSpritePath => Table.HeldSprite;

    /// <summary>Resource path of the tray look: the table's, unless the scene data gives each tool its own.</summary>
    protected virtual string TraySpritePath => Table.TraySprite;

    /// <summary>Where the pointer holds the picture, as a fraction of its size from the bottom-left.</summary>
    protected virtual Vector2 HeldPivot => new(0.5f, 0.5f);

    /// <summary>Whether the tool may be picked up, dragged and sent back now; tools gated by their stage's director add to it.</summary>
    protected virtual bool MayMove => canMove;

    /// <summary>A tool that may be picked up now is carried by a tap as by a drag.</summary>
    public virtual bool CarriesOnTap => MayMove;

    /// <summary>The target areas with the tag this tool looks for.</summary>
    public virtual bool Takes(GameObject place) => IsTarget(place.tag);

    /// <summary>True for a tool that works by strokes on and off its place.</summary>
    public virtual bool Rubs => false;

    /// <summary>True for the tags of the target areas that accept this tool: the table's target tag.</summary>
    protected virtual bool IsTarget(string tag) => tag == Table.TargetTag;

    /// <summary>The tool's own job once a target area has accepted it.</summary>
    protected abstract void OnAccepted(Collider2D target);

    /// <summary>Finds the sound service, takes the image, rectangle and collider, and loads both looks.</summary>
    public override void Start()
    {
        _soundController = Host.FindObjectOfType<SoundController>();
        image = GetComponent<Image>();
        heldSprite = Host.Sprites.Load(HeldSpritePath);
        traySprite = Host.Sprites.Load(TraySpritePath);
        _rectTransform = transform as RectTransform;
        _boxCollider2D = GetComponent<BoxCollider2D>();
    }

    /// <summary>The pointer's screen position turned into a world point at the tool's depth.</summary>
    protected Vector3 PointerWorld() => PointerToWorld.Of(Host);

    private bool _pickedUp;
    private float _refusedAt = float.NegativeInfinity;

    /// <summary>A tool taken before its turn has come says "nuh-uh" (once a second at most; a tool that had its turn says nothing).</summary>
    protected void Refuse()
    {
        // nor over itself, when one tool after another is tried
        if (_pickedUp || Host.Time.time - _refusedAt < 1f || _soundController?._nuhuhSound.isPlaying == true) return;
        _refusedAt = Host.Time.time;
        _soundController?.PLAY_NuhuhSound();
    }

    /// <summary>Pick-up: under the moveable parent, at the pointer, with the held look and the hint. False while the tool may not move.</summary>
    protected bool PickUp()
    {
        if (!MayMove)
        {
            Refuse();
            return false;
        }
        _pickedUp = true;
        // a glide back to the tray that is still running would pull the tool out from under the finger
        Tween.Stop(gameObject);
        transform.SetParent(moveableParent?.transform, true);
        transform.position = PointerWorld();
        SetLook(heldSprite, moveRectSize);
        SetPivot(HeldPivot);
        if (_boxCollider2D != null) _boxCollider2D.enabled = true;
        hintGO?.SetActive(true);
        return true;
    }

    /// <summary>Drag: the tool's pivot follows the pointer exactly, with no offset or smoothing. False while the tool may not move.</summary>
    protected bool FollowPointer()
    {
        if (!MayMove) return false;
        transform.position = PointerWorld();
        return true;
    }

    /// <summary>Release without acceptance: back to the tray in 1 s with the tray look. False while the tool may not move.</summary>
    protected bool ReturnToTray()
    {
        if (!MayMove) return false;
        ParkInTray();
        GlideHome();
        ShowTrayLook();
        hintGO?.SetActive(false);
        return true;
    }

    /// <summary>Under the tray again, keeping where it is on screen, with the pivot back at the centre.</summary>
    protected void ParkInTray()
    {
        transform.SetParent(stationaryParent?.transform, true);
        SetPivot(new Vector2(0.5f, 0.5f));
    }

    /// <summary>Tweens the local position to the tray spot over 1 s with the default ease.</summary>
    protected void GlideHome() =>
        Tween.MoveTo(gameObject, new TweenArgs { position = returnPosition, time = 1f, islocal = true });

    /// <summary>Tray sprite, tray size and the collider off.</summary>
    protected void ShowTrayLook()
    {
        SetLook(traySprite, stationaryRectSize);
        if (_boxCollider2D != null) _boxCollider2D.enabled = false;
    }

    /// <summary>A contact with an accepting target area runs the tool's job, once, while it is still held.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        // only a held tool can be accepted: a tool already at work that slides over its target again must not report twice
        if (!MayMove || !IsTarget(other.tag)) return;
        OnAccepted(other);
    }

    private void SetLook(Sprite? sprite, Vector2 size)
    {
        if (image != null) image.sprite = sprite;
        if (_rectTransform != null) _rectTransform.sizeDelta = size;
    }

    private void SetPivot(Vector2 pivot)
    {
        if (_rectTransform != null) _rectTransform.pivot = pivot;
    }
}
