using System.Numerics;
using EyeClinic.Game.Common;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Pointer;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Transplant;

/// <summary>
/// The drag base of a transplant instrument: a press picks it out of its slot (the hand picture shows), a drag
/// keeps it under the pointer, a release flies it back to its rest spot in 0.8 s with its collider off for
/// 0.4 s. The tag says whether it may be carried: "MoveTool" yes, "Untagged" frozen (docked or returned).
/// <see cref="ToolBack"/> returns a finished instrument and slides its slot out.
/// </summary>
public class MoveTool : Behaviour, ITapCarried
{
    /// <summary>The tag of an instrument that may be picked up.</summary>
    public const string CarryTag = "MoveTool";

    /// <summary>The tag of a frozen instrument.</summary>
    public const string FrozenTag = "Untagged";

    /// <summary>The rest position, local to the slot.</summary>
    public Vector3 returnPosition;

    /// <summary>World z rotation in degrees while carried.</summary>
    public float begin_rot;

    /// <summary>Local z rotation in degrees at rest.</summary>
    public float end_rot;

    private GameObject? bottom_tray;
    private GameObject? moving_tool;
    private SpriteRenderer? tray_img;

    /// <summary>Hint markers shown while the instrument is carried (may be empty).</summary>
    public GameObject[] hints = Array.Empty<GameObject>();

    /// <summary>An extra collider that is on only while the instrument is carried.</summary>
    public Collider2D? movingCollider;

    private bool canMove;

    /// <summary>True while the drag follows the pointer.</summary>
    public bool CanMove => canMove;

    /// <summary>The places this instrument docks on (scene data: the targets its slot's markers stand on).</summary>
    public readonly List<GameObject> places = new();

    /// <summary>True for an instrument that works by strokes on and off its places (scene data: the cotton).</summary>
    public bool rubs;

    /// <summary>Works by strokes.</summary>
    public bool Rubs => rubs;

    /// <summary>The places this instrument docks on.</summary>
    public bool Takes(GameObject place) => places.Contains(place);

    /// <summary>Carried by a tap until it is docked or returned.</summary>
    public bool CarriesOnTap => !gameObject.CompareTag(FrozenTag);

    /// <summary>The slot the instrument returns to.</summary>
    public GameObject? BottomTray => bottom_tray;

    /// <summary>Start: the slot, the two pictures, the extra collider off.</summary>
    public override void Start()
    {
        bottom_tray = transform.parent?.gameObject;
        tray_img = GetComponent<SpriteRenderer>();
        moving_tool = transform.childCount > 0 ? transform.GetChild(0).gameObject : null;
        if (movingCollider != null) movingCollider.enabled = false;
    }

    /// <summary>The instrument's own collider, the one pointer presses land on (not <see cref="movingCollider"/>).</summary>
    public Collider2D? OwnCollider
    {
        get
        {
            foreach (var c in gameObject.Components)
                if (c is Collider2D col && !ReferenceEquals(col, movingCollider)) return col;
            return null;
        }
    }

    /// <summary>Press: the hand picture, the carry angle, the hints, and the drag may follow.</summary>
    public override void OnMouseDown()
    {
        if (gameObject.CompareTag(FrozenTag)) return;
        if (tray_img != null) tray_img.enabled = false;
        moving_tool?.SetActive(true);
        Tween.RotateTo(gameObject, new TweenArgs { z = begin_rot, time = 0.5f, easetype = EaseType.easeOutBack });
        foreach (var h in hints) h.SetActive(true);
        canMove = true;
        if (movingCollider != null) movingCollider.enabled = true;
    }

    /// <summary>Drag: under the pointer, while carried.</summary>
    public override void OnMouseDrag()
    {
        if (gameObject.CompareTag(FrozenTag) || !canMove) return;
        transform.position = PointerToWorld.Of(Host);
    }

    /// <summary>Release away from a target: back to the rest spot in 0.8 s, upright, the slot picture after 0.4 s.</summary>
    public override void OnMouseUp()
    {
        if (gameObject.CompareTag(FrozenTag) || !canMove) return;
        var own = OwnCollider;
        if (own != null) own.enabled = false;
        Tween.MoveTo(gameObject, Home(0.8f, EaseType.easeOutBack));
        Tween.RotateTo(gameObject, new TweenArgs { z = end_rot, time = 0.5f, islocal = true, easetype = EaseType.easeOutBack });
        Invoke(ChangeImages, 0.4f);
        foreach (var h in hints) h.SetActive(false);
        canMove = false;
        if (movingCollider != null) movingCollider.enabled = false;
    }

    /// <summary>The slot picture shows, the hand picture hides, and the instrument's collider is on again.</summary>
    public void ChangeImages()
    {
        if (tray_img != null) tray_img.enabled = true;
        moving_tool?.SetActive(false);
        var own = OwnCollider;
        if (own != null) own.enabled = true;
    }

    /// <summary>
    /// After delay seconds the finished instrument is frozen for good, goes back into its slot in 0.5 s, and
    /// 0.51 s later the director slides the slot out.
    /// </summary>
    public IEnumerator<Wait> ToolBack(float delay)
    {
        yield return Wait.Seconds(delay);
        gameObject.tag = FrozenTag;
        transform.SetParent(bottom_tray?.transform, true);
        Tween.MoveTo(gameObject, Home(0.5f, EaseType.easeOutSine));
        Tween.RotateTo(gameObject, new TweenArgs { z = end_rot, time = 0.5f, islocal = true, easetype = EaseType.easeOutBack });
        Invoke(ChangeImages, 0.5f);
        yield return Wait.Seconds(0.51f);
        ET_Manager.instance?.ToolOut();
        canMove = false;
    }

    /// <summary>Starts <see cref="ToolBack"/> on this instrument.</summary>
    public void StartToolBack(float delay) => StartSequence(ToolBack(delay));

    // The move home is given as a speed of the distance over the time, as the tween library takes it; a tool
    // already home has no distance to cover, so it gets the time instead of a speed of zero.
    private TweenArgs Home(float seconds, EaseType ease)
    {
        float d = Vector3.Distance(transform.localPosition, returnPosition);
        return d > 1e-5f
            ? new TweenArgs { position = returnPosition, speed = d / seconds, islocal = true, easetype = ease }
            : new TweenArgs { position = returnPosition, time = seconds, islocal = true, easetype = ease };
    }
}
