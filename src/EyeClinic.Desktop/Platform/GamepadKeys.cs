using EyeClinic.Host.Core;
using Raylib_cs;

namespace EyeClinic.Desktop.Platform;

/// <summary>
/// The first gamepad as keys, so the game sees one kind of press: the d-pad and the left stick are the arrows
/// (held while held), A (the bottom face button) is Return, B (the right one) is Escape, and the other face
/// buttons and Start press as Return too. A stick counts past half its travel, and again only once it has come
/// back under a third, so a stick resting near the middle does not repeat.
/// </summary>
public sealed class GamepadKeys
{
    private readonly IGamepadSource _pad;
    private readonly bool[] _stick = new bool[4]; // left, right, up, down
    private readonly bool[] _held = new bool[4];
    private static readonly KeyCode[] ArrowKeys = { KeyCode.Left, KeyCode.Right, KeyCode.Up, KeyCode.Down };

    /// <summary>Reads the first gamepad through Raylib.</summary>
    public GamepadKeys() : this(new RaylibGamepad()) { }

    /// <summary>Reads pad (a fake one in tests).</summary>
    public GamepadKeys(IGamepadSource pad) { _pad = pad; }

    /// <summary>Reports this frame's gamepad presses and held arrows to input.</summary>
    public void Read(InputState input)
    {
        // a pad that goes away lets go of the arrows it held
        if (!_pad.Available)
        {
            Array.Clear(_stick);
            for (int i = 0; i < _held.Length; i++)
                if (_held[i]) { _held[i] = false; input.SetKeyHeld(ArrowKeys[i], false); }
            return;
        }
        Button(GamepadButton.RightFaceDown, KeyCode.Return, input);
        Button(GamepadButton.RightFaceLeft, KeyCode.Return, input);
        Button(GamepadButton.RightFaceUp, KeyCode.Return, input);
        Button(GamepadButton.MiddleRight, KeyCode.Return, input);
        Button(GamepadButton.RightFaceRight, KeyCode.Escape, input);
        float x = _pad.Axis(GamepadAxis.LeftX), y = _pad.Axis(GamepadAxis.LeftY);
        Arrow(0, GamepadButton.LeftFaceLeft, -x, KeyCode.Left, input);
        Arrow(1, GamepadButton.LeftFaceRight, x, KeyCode.Right, input);
        // a stick's y grows downwards
        Arrow(2, GamepadButton.LeftFaceUp, -y, KeyCode.Up, input);
        Arrow(3, GamepadButton.LeftFaceDown, y, KeyCode.Down, input);
    }

    private void Button(GamepadButton button, KeyCode key, InputState input)
    {
        if (_pad.Pressed(button)) input.PressKey(key);
    }

    private void Arrow(int i, GamepadButton button, float travel, KeyCode key, InputState input)
    {
        bool was = _stick[i];
        _stick[i] = was ? travel > 1f / 3f : travel > 0.5f;
        if (_pad.Pressed(button) || (_stick[i] && !was)) input.PressKey(key);
        // only the changes, so the keyboard's and a script's holds stand
        bool held = _pad.Down(button) || _stick[i];
        if (held != _held[i]) input.SetKeyHeld(key, held);
        _held[i] = held;
    }
}
