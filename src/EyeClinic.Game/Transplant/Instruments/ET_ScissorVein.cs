using System.Numerics;
using EyeClinic.Game.Services;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Timing;

namespace EyeClinic.Game.Transplant.Instruments;

/// <summary>
/// The scissors: carried onto each vein ("ScissorCollider") in turn, they snip it while their clip plays, then
/// wait turned aside for the next vein; after the last one they go back and the old eye is loosened 2 s later.
/// </summary>
public class ET_ScissorVein : Behaviour
{
    /// <summary>The clip the scissors play while cutting.</summary>
    public const string ClipName = "ScissorAnimation";

    private LegacyAnimation? scissorAnim;
    private Transform? bottomTray;

    /// <summary>Number of veins to cut.</summary>
    public int totalCollisions;

    private int collisionNo;

    /// <summary>The cut mark, faded in at each cut.</summary>
    public GameObject? scissorCut;

    /// <summary>Veins cut so far.</summary>
    public int CollisionNo => collisionNo;

    /// <summary>Start: the slot, the clip player, the cut mark invisible.</summary>
    public override void Start()
    {
        bottomTray = transform.parent;
        scissorAnim = GetComponent<LegacyAnimation>();
        if (scissorCut != null) Docking.Fade(scissorCut, 0f, 0f);
    }

    /// <summary>Docking on a vein.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.name != "ScissorCollider" || !gameObject.CompareTag(MoveTool.CarryTag)) return;
        var own = Docking.Base(this)?.OwnCollider;
        if (own != null) own.enabled = false;
        Docking.Take(this, other);
        Docking.MoveLocal(gameObject, new Vector3(1.65f, 1f, 0), 0.3f);
        Docking.RotateLocal(gameObject, 0f, 0.3f);
        Docking.HideGrandchildPicture(other, 0);
        collisionNo++;
        StartSequence(ScissorAnimation());
    }

    /// <summary>One snip: the clip and the sound for a second, then the scissors turn aside, ready for the next vein or going back.</summary>
    public IEnumerator<Wait> ScissorAnimation()
    {
        yield return Wait.Seconds(0.3f);
        SoundController.instance?.PlayScissor();
        scissorAnim?.PlayQueued(ClipName);
        if (scissorCut != null) Docking.Fade(scissorCut, 1f, 0.5f);
        yield return Wait.Seconds(1f);
        scissorAnim?.Stop();
        SoundController.instance?.StopScissor();
        transform.SetParent(bottomTray, true);
        Docking.RotateLocal(gameObject, -120f, 0.3f);
        if (collisionNo == totalCollisions)
        {
            Docking.Base(this)?.StartToolBack(0.4f);
            ET_Manager.instance?.Invoke(ET_Manager.instance.CutEyeVeinAnimation, 2f);
        }
        else
        {
            gameObject.tag = MoveTool.CarryTag;
            var own = Docking.Base(this)?.OwnCollider;
            if (own != null) own.enabled = true;
        }
    }
}
