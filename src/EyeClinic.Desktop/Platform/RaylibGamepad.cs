/*
 * Forwards each gamepad query straight to Raylib for one fixed pad slot, keeping no state between
 * calls.
 */
using Raylib_cs;

namespace EyeClinic.Desktop.Platform;

/// <summary>The first gamepad as Raylib sees it.</summary>
public sealed class RaylibGamepad : IGamepadSource
{
    private const int Pad = 0;

    public bool Available => Raylib.IsGamepadAvailable(Pad);

    /// <summary>
    /// True only for the frame in which the press begins, whereas Down stays true while held.
    /// </summary>
    public bool Pressed(GamepadButton button) => Raylib.IsGamepadButtonPressed(Pad, button);

    public bool Down(GamepadButton button) => Raylib.IsGamepadButtonDown(Pad, button);

    public float Axis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(Pad, axis);
}
