using System.Numerics;
using EyeClinic.Content;

namespace EyeClinic.Game.Common.Instruments;

/// <summary>
/// A tray tool's own numbers, written once: its two looks and their sizes, its collider, the tag and size of the
/// target area that accepts it, and where on each patient's figure it settles. The tool reads them, and the
/// scene builder lays the tray slot and the targets out from the same table.
/// </summary>
/// <param name="Held">The held look; the tool is as big as the picture while held.</param>
/// <param name="Tray">The tray look; the tool is as big as the picture in the tray.</param>
/// <param name="ColliderSize">The trigger box that meets the target, enabled only while held.</param>
/// <param name="TargetTag">The tag of the patient's area that accepts the tool; also that area's object name.</param>
/// <param name="TargetSize">The size of that area.</param>
/// <param name="Spots">Where patients 1, 2, … take the tool, local to their figure, and its tilt there; the target areas lie there too.</param>
/// <param name="ColliderOffset">Where the trigger box sits from the tool's pivot, for tools that work away from the finger.</param>
public sealed record TrayToolTable(
    Picture Held, Picture Tray,
    Vector2 ColliderSize,
    string TargetTag, Vector2 TargetSize,
    IReadOnlyList<ToolSpot> Spots,
    Vector2 ColliderOffset = default)
{
    /// <summary>Resource path of the held look.</summary>
    public string HeldSprite => Held.Path;
    /// <summary>Size in canvas units while held.</summary>
    public Vector2 HeldSize => Held.Size;
    /// <summary>Resource path of the tray look.</summary>
    public string TraySprite => Tray.Path;
    /// <summary>Size in canvas units in the tray.</summary>
    public Vector2 TraySize => Tray.Size;

    /// <summary>Where patient n takes the tool, or null for a patient number the table has no spot for.</summary>
    public Vector3? SpotOf(int patient) =>
        patient >= 1 && patient <= Spots.Count ? new Vector3(Spots[patient - 1].Position, 0) : null;

    /// <summary>How far the tool leans on patient n, in degrees; 0 for a patient number the table has no spot for.</summary>
    public float TiltOf(int patient) => patient >= 1 && patient <= Spots.Count ? Spots[patient - 1].Tilt : 0;
}
