using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Pointer;
using EyeClinic.Host.Physics2D;

namespace EyeClinic.Game.Transplant;

/// <summary>
/// The eye of the vein join: five pictures shown in turn; once the gel is on, each drag step cross-fades to the
/// next, at least 0.51 s apart, and the drag after the fourth step finishes it and brings the next slot.
/// </summary>
public class ET_VeinJoinEye : Behaviour, ITapCarried
{
    /// <summary>Held by a tap until the four joins are made, as a held press would be.</summary>
    public bool CarriesOnTap => !finished;

    /// <summary>The eye's pictures in order; five entries.</summary>
    public SpriteRenderer[] eyeSprites = Array.Empty<SpriteRenderer>();

    private bool canClick = true;

    /// <summary>Steps done.</summary>
    public int clickNo;

    /// <summary>Hint to drag on the eye.</summary>
    public GameObject? eyeHint;

    private bool finished;

    /// <summary>True once the four steps are done and the next slot was called.</summary>
    public bool IsFinished => finished;

    /// <summary>Start: every picture but the first invisible but shown.</summary>
    public override void Start()
    {
        for (int i = 1; i < eyeSprites.Length; i++)
        {
            Docking.Fade(eyeSprites[i].gameObject, 0f, 0f);
            eyeSprites[i].gameObject.SetActive(true);
        }
    }

    /// <summary>The gel is on: the eye can be worked.</summary>
    public void EnableVeinJoin()
    {
        var own = GetComponent<Collider2D>();
        if (own != null) own.enabled = true;
        eyeHint?.SetActive(true);
    }

    /// <summary>A drag event: the next step when one may start, or the finish after the fourth.</summary>
    public override void OnMouseDrag()
    {
        if (canClick && clickNo <= 3)
        {
            if (clickNo + 1 >= eyeSprites.Length)
            {
                Log($"the vein-join eye has no picture {clickNo + 1}");
                return;
            }
            canClick = false;
            Docking.Fade(eyeSprites[clickNo].gameObject, 0f, 0.5f);
            Docking.Fade(eyeSprites[clickNo + 1].gameObject, 1f, 0.5f);
            clickNo++;
            Invoke(EnableAgain, 0.51f);
            return;
        }
        if (clickNo < 4 || finished) return;
        finished = true;
        var own = GetComponent<Collider2D>();
        if (own != null) own.enabled = false;
        if (eyeHint != null) Docking.Fade(eyeHint, 0f, 0.5f);
        ET_Manager.instance?.ToolIn();
    }

    /// <summary>A step may start again.</summary>
    public void EnableAgain() => canClick = true;
}
