using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Transplant.Patient;

/// <summary>
/// The patient's blink lids, one picture over both eyes, step aside while the forceps hold the operated eye open:
/// they fade out as the held-open eye fades in, so no lid closes over an eye the forceps keep open, and come back as
/// it fades away. The blinking itself goes on untouched.
/// </summary>
public class LidsAsideWhileHeldOpen : Behaviour
{
    /// <summary>The picture of the eye held open by the forceps.</summary>
    public SpriteRenderer? heldOpen;

    private SpriteRenderer? lids;

    /// <summary>Takes its own picture, the lids.</summary>
    public override void Awake() => lids = GetComponent<SpriteRenderer>();

    /// <summary>Every frame: the lids as clear as the held-open eye is solid.</summary>
    public override void Update()
    {
        if (lids == null || heldOpen == null) return;
        var c = lids.color;
        c.a = 1f - heldOpen.color.a;
        lids.color = c;
    }
}
