using EyeClinic.Game.Transplant.Patient;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Transplant.Instruments;

/// <summary>
/// The knife, the last slot of the vein cut: carried onto each plaque it cuts it away; after the last plaque the
/// director returns to the common screen and the knife brings that screen's next slot 2 s later.
/// </summary>
public class ET_Knife : Behaviour
{
    private ET_PlaqueCollision? _plaque;
    private Transform? bottomTray;

    /// <summary>Number of plaques.</summary>
    public int totalCollision;

    private int collisionNo;

    /// <summary>Plaques cut so far.</summary>
    public int CollisionNo => collisionNo;

    /// <summary>Start: the slot.</summary>
    public override void Start() => bottomTray = transform.parent;

    /// <summary>Docking on a plaque.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.name != "Plaque" || !gameObject.CompareTag(MoveTool.CarryTag)) return;
        var plaque = other.GetComponent<ET_PlaqueCollision>();
        if (plaque == null) return;
        Docking.Take(this, other);
        var own = Docking.Base(this)?.OwnCollider;
        if (own != null) own.enabled = false;
        _plaque = plaque;
        Docking.MoveLocal(gameObject, plaque.collisionPos, 0.2f);
        Docking.RotateLocal(gameObject, plaque.collisionRot, 0.2f);
        Docking.HideGrandchildPicture(other, 1);
        collisionNo++;
        StartSequence(KnifeAnimation());
    }

    /// <summary>One cut across the plaque, which falls; after the last the screen changes.</summary>
    public IEnumerator<Wait> KnifeAnimation()
    {
        yield return Wait.Seconds(0.3f);
        var plaque = _plaque!;
        Docking.MoveLocal(gameObject, plaque.cutPosition, 0.25f, EaseType.linear);
        yield return Wait.Seconds(0.3f);
        transform.SetParent(bottomTray, true);
        plaque.PlaqueRemove();
        if (collisionNo == totalCollision)
        {
            yield return Wait.Seconds(0.5f);
            ET_Manager.instance?.GoToCommonScreenAfterVeinCutScene();
            Docking.Base(this)?.StartToolBack(0.1f);
            yield return Wait.Seconds(2f);
            ET_Manager.instance?.ToolIn();
            yield break;
        }
        var own = Docking.Base(this)?.OwnCollider;
        if (own != null) own.enabled = true;
        gameObject.tag = MoveTool.CarryTag;
    }
}
