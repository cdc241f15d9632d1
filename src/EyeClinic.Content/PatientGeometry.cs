using System.Numerics;

namespace EyeClinic.Content;

/// <summary>
/// The patient's portrait and body pictures and how they fit together: the body is painted in the portrait's own
/// pixels, to lie with its top-left corner at (<see cref="TorsoLeft"/>, <see cref="TorsoTop"/>) of the portrait.
/// </summary>
public static class PatientGeometry
{
    /// <summary>Size of a portrait frame (every mood, every patient).</summary>
    public const int FrameWidth = 600, FrameHeight = 700;

    /// <summary>Size of the body picture, in portrait pixels.</summary>
    public const int TorsoWidth = 640, TorsoHeight = 850;

    /// <summary>Size of an arm's picture, in portrait pixels.</summary>
    public const int ArmWidth = 140, ArmHeight = 320;

    /// <summary>Size of the eyes-only pictures laid over a portrait's eyes, in portrait pixels.</summary>
    public const int EyesWidth = 300, EyesHeight = 130;

    /// <summary>Where the body's top-left corner lies in the portrait's pixels (y down): under the chin's shadow, above the shoulders.</summary>
    public const float TorsoLeft = -20, TorsoTop = 550;

    /// <summary>A portrait frame's size.</summary>
    public static Vector2 FrameSize => new(FrameWidth, FrameHeight);

    /// <summary>The body picture's size.</summary>
    public static Vector2 TorsoSize => new(TorsoWidth, TorsoHeight);

    /// <summary>How far the body's centre lies below (y down) and beside the portrait's centre, in portrait pixels.</summary>
    public static Vector2 BodyBelowFace => new(TorsoLeft + TorsoWidth / 2f - FrameWidth / 2f, TorsoTop + TorsoHeight / 2f - FrameHeight / 2f);
}
