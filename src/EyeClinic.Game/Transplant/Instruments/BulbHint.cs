using System.Numerics;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Transplant.Instruments;

/// <summary>A finger that taps beside the cuff's bulb until it has been squeezed four times, so a child knows to press it.</summary>
public class BulbHint : Behaviour
{
    /// <summary>The bulb whose squeezes are counted.</summary>
    public ET_BPPress? press;

    private SpriteRenderer? sr;

    /// <summary>Takes its picture.</summary>
    public override void Awake() => sr = GetComponent<SpriteRenderer>();

    /// <summary>Every frame: shown and bobbing while squeezes are missing.</summary>
    public override void Update()
    {
        if (sr == null) return;
        sr.enabled = press != null && press.Clicks < 4;
        float s = 1f + 0.1f * MathF.Sin((float)Time.timeD * 8f);
        transform.localScale = new Vector3(s, s, 1);
    }
}
