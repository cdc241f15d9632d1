using System.Numerics;
using EyeClinic.Game.Common;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Pointer;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Resources;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Transplant;

/// <summary>
/// The new eye on the eye screen ("EyeBall"): invisible until the jar sets it on the tray, movable once the eye-mode
/// injection is done; dropped anywhere but the hand tray it goes back to where it lay.
/// </summary>
public class ET_EyeSceneEye : Behaviour, ITapCarried
{
    /// <summary>Carried by a tap until it is in place.</summary>
    public bool CarriesOnTap => !gameObject.CompareTag(MoveTool.FrozenTag);

    private Vector3 returnPosition;

    /// <summary>The eye's shadow, hidden while held.</summary>
    public GameObject? eyeShadow;

    /// <summary>Iris pictures, one per colour.</summary>
    public Sprite[] irisSprites = Array.Empty<Sprite>();

    /// <summary>The eye's iris.</summary>
    public SpriteRenderer? iris;

    /// <summary>Hint to drag the eye.</summary>
    public GameObject? eyeHint;

    /// <summary>Start: invisible with its children, and where it lies.</summary>
    public override void Start()
    {
        Docking.Fade(gameObject, 0f, 0f);
        returnPosition = transform.localPosition;
    }

    /// <summary>Shown: the chosen colour.</summary>
    public override void OnEnable()
    {
        int c = ET_Manager.instance?.selectedIris ?? 0;
        if (iris == null) return;
        if (c >= 0 && c < irisSprites.Length) iris.sprite = irisSprites[c];
        else Log($"the new eye has no iris for colour {c}");
    }

    /// <summary>The injection is done: the eye may be carried.</summary>
    public void EnableEye()
    {
        var own = GetComponent<Collider2D>();
        if (own != null) own.enabled = true;
        gameObject.tag = MoveTool.CarryTag;
        eyeHint?.SetActive(true);
    }

    /// <summary>Press: the shadow hides.</summary>
    public override void OnMouseDown() => eyeShadow?.SetActive(false);

    /// <summary>Drag: under the pointer unless frozen.</summary>
    public override void OnMouseDrag()
    {
        if (gameObject.CompareTag(MoveTool.FrozenTag)) return;
        transform.position = PointerToWorld.Of(Host);
    }

    /// <summary>Release: back where it lay, the shadow with it.</summary>
    public override void OnMouseUp()
    {
        if (gameObject.CompareTag(MoveTool.FrozenTag)) return;
        Docking.MoveLocal(gameObject, returnPosition, 0.2f, EaseType.linear);
        Invoke(EnableShadow, 0.2f);
    }

    /// <summary>The shadow shows again.</summary>
    public void EnableShadow() => eyeShadow?.SetActive(true);
}
