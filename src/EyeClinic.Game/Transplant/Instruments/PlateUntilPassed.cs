using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Transplant.Instruments;

/// <summary>
/// The plate of a slot that is never slid out (the camera's: the camera jumps away and the count moves on): it shows
/// while its slot is current or still to come, and goes once the count has passed it, so no empty plate lies under
/// the slots that come in over it later (the eye tubes and the lenses, which have no plate of their own).
/// </summary>
public class PlateUntilPassed : Behaviour
{
    /// <summary>The slot's index in the director's <see cref="ET_Manager.tools"/>.</summary>
    public int index;

    private SpriteRenderer? plate;

    /// <summary>Takes the slot's plate.</summary>
    public override void Awake() => plate = GetComponent<SpriteRenderer>();

    /// <summary>Every frame: shown until the count has moved past the slot.</summary>
    public override void Update()
    {
        if (plate != null && ET_Manager.instance is { } director) plate.enabled = director.toolNo <= index;
    }
}
