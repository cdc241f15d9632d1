using Raylib_cs;

namespace EyeClinic.Desktop.Platform;

/// <summary>What <see cref="GamepadKeys"/> reads of the first gamepad each frame: Raylib's in the window, a fake in tests.</summary>
public interface IGamepadSource
{
    /// <summary>True while a pad is connected.</summary>
    bool Available { get; }

    /// <summary>True in the frame the button went down.</summary>
    bool Pressed(GamepadButton button);

    /// <summary>True while the button is held.</summary>
    bool Down(GamepadButton button);

    /// <summary>The axis from −1 to 1 (a stick's y grows downwards).</summary>
    float Axis(GamepadAxis axis);
}
