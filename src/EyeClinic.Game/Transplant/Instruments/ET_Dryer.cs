using EyeClinic.Host.Core;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;

namespace EyeClinic.Game.Transplant.Instruments;

/// <summary>
/// The dryer: every physics step it spends over "DryerCollider" adds 0.01 to the alpha of the cracks picture;
/// at full opacity the job is done, the dryer goes back and the next slot comes 1.5 s later. It never docks.
/// </summary>
public class ET_Dryer : Behaviour
{
    /// <summary>The picture whose alpha grows.</summary>
    public SpriteRenderer? dryerCracks;

    private Color cracksColor;

    /// <summary>The first step over the target counts as one.</summary>
    public override void OnTriggerEnter2D(Collider2D other) => Dry(other);

    /// <summary>Each further step over the target counts as one.</summary>
    public override void OnTriggerStay2D(Collider2D other) => Dry(other);

    private void Dry(Collider2D other)
    {
        if (other.name != "DryerCollider" || dryerCracks == null || !other.enabled) return;
        cracksColor = dryerCracks.color;
        cracksColor.a += 0.01f;
        dryerCracks.color = cracksColor;
        if (dryerCracks.color.a < 1f) return;
        cracksColor.a = 1f;
        dryerCracks.color = cracksColor;
        other.enabled = false;
        gameObject.tag = MoveTool.FrozenTag;
        Docking.HideChild(other, 1);
        Docking.Base(this)?.StartToolBack(0.2f);
        ET_Manager.instance?.Invoke(ET_Manager.instance.ToolIn, 1.5f);
    }
}
