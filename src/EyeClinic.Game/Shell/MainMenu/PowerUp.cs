using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Shell.MainMenu;

/// <summary>Spins an object steadily about the screen axis, in game time (a time scale of 0 stops it).</summary>
public class PowerUp : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float rotationSpeed = 99f;

    /// <summary>False turns counter-clockwise as the camera sees it, true clockwise.</summary>
    public bool reverse;

    public override void Update() =>
        transform.localRotation += rotationSpeed * Time.deltaTime * (reverse ? -1f : 1f);
}
