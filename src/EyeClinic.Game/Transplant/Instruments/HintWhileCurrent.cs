using System.Numerics;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Transplant.Instruments;

/// <summary>A small bobbing hint beside the forceps, shown while their slot is the director's current one and until they are used.</summary>
public class HintWhileCurrent : Behaviour
{
    /// <summary>The slot the hint belongs to.</summary>
    public GameObject? slot;

    /// <summary>The forceps whose first drag ends the hint.</summary>
    public ET_Forceps? forceps;

    private SpriteRenderer? sr;

    /// <summary>Takes its picture.</summary>
    public override void Awake() => sr = GetComponent<SpriteRenderer>();

    /// <summary>Every frame: shown and bobbing while its slot is current.</summary>
    public override void Update()
    {
        if (sr == null) return;
        sr.enabled = slot != null && ET_Manager.instance?.CurrentTool == slot && !(forceps?.IsForcepDone ?? false);
        float s = 1f + 0.1f * MathF.Sin((float)Time.timeD * 8f);
        transform.localScale = new Vector3(s, s, 1);
    }
}
