using System.Numerics;
using EyeClinic.Game.Common;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Pointer;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Transplant.Instruments;

/// <summary>
/// The new eyeball in the hand tray: carried into the held-open eye ("EyeOpen") it goes in, the face shows it and
/// the forceps close; dropped anywhere else it goes back to the tray.
/// </summary>
public class ET_PerfectEyeBall : Behaviour, ITapCarried
{
    /// <summary>Carried by a tap until it is in place.</summary>
    public bool CarriesOnTap => !gameObject.CompareTag(MoveTool.FrozenTag);

    private Vector3 returnPosition;
    private SpriteRenderer? iris;
    private SpriteRenderer? eyeBallShadow;

    /// <summary>Start: where it lies, its iris and its shadow.</summary>
    public override void Start()
    {
        returnPosition = transform.localPosition;
        iris = transform.childCount > 0 ? transform.GetChild(0).gameObject.GetComponent<SpriteRenderer>() : null;
        eyeBallShadow = transform.parent?.gameObject.GetComponent<SpriteRenderer>();
    }

    /// <summary>Press: the shadow goes.</summary>
    public override void OnMouseDown()
    {
        if (eyeBallShadow != null) eyeBallShadow.enabled = false;
    }

    /// <summary>Drag: under the pointer unless frozen.</summary>
    public override void OnMouseDrag()
    {
        if (gameObject.CompareTag(MoveTool.FrozenTag)) return;
        transform.position = PointerToWorld.Of(Host);
    }

    /// <summary>Release: back to the tray, the shadow when it arrives.</summary>
    public override void OnMouseUp()
    {
        if (gameObject.CompareTag(MoveTool.FrozenTag)) return;
        Docking.MoveLocal(gameObject, returnPosition, 0.3f, EaseType.easeOutBack);
        Invoke(EnableShadow, 0.3f);
    }

    /// <summary>The shadow shows again.</summary>
    public void EnableShadow()
    {
        if (eyeBallShadow != null) eyeBallShadow.enabled = true;
    }

    /// <summary>Into the held-open eye: the eyeball vanishes into the face and the director takes over.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.name != "EyeOpen" || gameObject.CompareTag(MoveTool.FrozenTag)) return;
        gameObject.tag = MoveTool.FrozenTag;
        var own = GetComponent<Collider2D>();
        if (own != null) own.enabled = false;
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr.enabled = false;
        if (iris != null) iris.enabled = false;
        ET_Manager.instance?.ChangeCharacterEyeBall();
        ET_Manager.instance?.ChangeCharacterImage();
    }
}
