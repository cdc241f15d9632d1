using System.Numerics;
using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Transplant.Scene;

/// <summary>
/// A target's "bring it here" marker: it shows, gently pulsing, only while its instrument's slot is the director's
/// current one, so a child sees one place at a time. Hiding it for good is the docking's job (its picture off).
/// </summary>
public class TargetMarker : Behaviour
{
    /// <summary>The slot whose instrument goes to this target.</summary>
    public GameObject? slot;

    /// <summary>The marker's size when shown.</summary>
    public float size = 1f;

    /// <summary>What shows once the job at this target is done (may be null): the marker goes as soon as it is shown.</summary>
    public GameObject? doneWhenShown;

    /// <summary>Every frame: shown and pulsing while the slot is current, else shrunk away.</summary>
    public override void Update()
    {
        bool current = slot != null && ET_Manager.instance?.CurrentTool == slot && doneWhenShown is not { activeSelf: true };
        float s = current ? size * (1f + 0.08f * MathF.Sin((float)Time.timeD * 5f)) : 0f;
        transform.localScale = new Vector3(s, s, 1);
    }
}
