using EyeClinic.Desktop.Platform;
using EyeClinic.Host.Core;
using Raylib_cs;

namespace EyeClinic.Desktop.Tests.Platform;

/// <summary>The gamepad read as the game's keys, through a fake pad: buttons, the d-pad, the stick and its dead zone, a pad pulled out.</summary>
public class GamepadKeysTests
{
    private sealed class FakePad : IGamepadSource
    {
        private readonly HashSet<GamepadButton> _down = new(), _before = new();
        private readonly Dictionary<GamepadAxis, float> _axes = new();

        public bool Available { get; set; } = true;
        public bool Pressed(GamepadButton button) => _down.Contains(button) && !_before.Contains(button);
        public bool Down(GamepadButton button) => _down.Contains(button);
        public float Axis(GamepadAxis axis) => _axes.GetValueOrDefault(axis);

        public void Hold(GamepadButton button) => _down.Add(button);
        public void Let(GamepadButton button) => _down.Remove(button);
        public void Stick(float x, float y) { _axes[GamepadAxis.LeftX] = x; _axes[GamepadAxis.LeftY] = y; }

        public void EndFrame()
        {
            _before.Clear();
            _before.UnionWith(_down);
        }
    }

    private static readonly KeyCode[] Arrows = { KeyCode.Left, KeyCode.Right, KeyCode.Up, KeyCode.Down };

    private sealed class Rig
    {
        public readonly FakePad Pad = new();
        public readonly InputState Input = new();
        private readonly GamepadKeys _keys;

        public Rig() { _keys = new GamepadKeys(Pad); }

        /// <summary>One frame: the keys the pad reported as pressed, and the arrows held after it.</summary>
        public (KeyCode[] pressed, KeyCode[] held) Frame()
        {
            _keys.Read(Input);
            Pad.EndFrame();
            var pressed = Input.PendingKeys.OrderBy(k => k).ToArray();
            Input.BeginFrame();
            // what is left after the presses are taken is what is held
            foreach (var k in pressed) Input.Consume(k);
            return (pressed, Arrows.Where(Input.GetKey).ToArray());
        }
    }

    [Theory]
    [InlineData(GamepadButton.RightFaceDown, KeyCode.Return)]   // A
    [InlineData(GamepadButton.RightFaceRight, KeyCode.Escape)]  // B
    [InlineData(GamepadButton.RightFaceLeft, KeyCode.Return)]
    [InlineData(GamepadButton.RightFaceUp, KeyCode.Return)]
    [InlineData(GamepadButton.MiddleRight, KeyCode.Return)]     // Start
    [InlineData(GamepadButton.LeftFaceLeft, KeyCode.Left)]      // the d-pad
    [InlineData(GamepadButton.LeftFaceRight, KeyCode.Right)]
    [InlineData(GamepadButton.LeftFaceUp, KeyCode.Up)]
    [InlineData(GamepadButton.LeftFaceDown, KeyCode.Down)]
    public void AButton_IsOneKeyPress_WhenItGoesDown_NotWhileItIsHeld(GamepadButton button, KeyCode key)
    {
        var rig = new Rig();
        rig.Pad.Hold(button);
        var (pressed, held) = rig.Frame();
        Assert.Equal(new[] { key }, pressed);
        bool arrow = Arrows.Contains(key);
        for (int i = 0; i < 3; i++)
        {
            (pressed, held) = rig.Frame();
            Assert.Empty(pressed);
            // a d-pad arrow steers a direction pad for as long as it is held; the other buttons only press
            Assert.Equal(arrow ? new[] { key } : Array.Empty<KeyCode>(), held);
        }
        rig.Pad.Let(button);
        (pressed, held) = rig.Frame();
        Assert.Empty(pressed);
        Assert.Empty(held);
    }

    [Theory]
    [InlineData(GamepadButton.LeftTrigger1)]
    [InlineData(GamepadButton.MiddleLeft)]
    [InlineData(GamepadButton.LeftThumb)]
    public void OtherButtons_PressNothing(GamepadButton button)
    {
        var rig = new Rig();
        rig.Pad.Hold(button);
        Assert.Equal((Array.Empty<KeyCode>(), Array.Empty<KeyCode>()), rig.Frame());
    }

    /// <summary>
    /// The stick, frame by frame: it counts past half its travel and lets go only under a third, so a stick resting
    /// near the middle, or wobbling about half way, presses once; its y grows downwards.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, KeyCode.Right)]
    [InlineData(-1f, 0f, KeyCode.Left)]
    [InlineData(0f, -1f, KeyCode.Up)]
    [InlineData(0f, 1f, KeyCode.Down)]
    public void TheStick_PressesPastHalfway_HoldsDownToAThird_AndRestsInItsDeadZone(float dx, float dy, KeyCode key)
    {
        var rig = new Rig();
        // travel along that way, and whether the arrow is pressed (p) and held (h) after each frame
        var steps = new (float travel, bool pressed, bool held)[]
        {
            (0.3f, false, false),   // resting off the middle
            (0.49f, false, false),
            (0.6f, true, true),     // past half: one press, held
            (0.4f, false, true),    // back a little: still held, no new press
            (0.55f, false, true),   // wobbling about half way presses nothing more
            (0.34f, false, true),
            (0.3f, false, false),   // under a third: let go
            (0.45f, false, false),
            (0.9f, true, true),     // pushed again
            (0f, false, false),
        };
        foreach (var (travel, press, hold) in steps)
        {
            rig.Pad.Stick(dx * travel, dy * travel);
            var (pressed, held) = rig.Frame();
            Assert.Equal(press ? new[] { key } : Array.Empty<KeyCode>(), pressed);
            Assert.Equal(hold ? new[] { key } : Array.Empty<KeyCode>(), held);
        }
    }

    [Fact]
    public void APadPulledOutMidPress_LetsGoOfItsArrows_AndPressesNothingWhenItComesBackAtRest()
    {
        var rig = new Rig();
        rig.Pad.Hold(GamepadButton.LeftFaceRight);
        rig.Pad.Stick(0, -0.8f);
        var (pressed, held) = rig.Frame();
        Assert.Equal(new HashSet<KeyCode> { KeyCode.Right, KeyCode.Up }, pressed.ToHashSet());
        Assert.Equal(new HashSet<KeyCode> { KeyCode.Right, KeyCode.Up }, held.ToHashSet());

        rig.Pad.Available = false;
        (pressed, held) = rig.Frame();
        Assert.Empty(pressed);
        Assert.Empty(held);

        rig.Pad.Let(GamepadButton.LeftFaceRight);
        rig.Pad.Stick(0, 0);
        rig.Pad.Available = true;
        Assert.Equal((Array.Empty<KeyCode>(), Array.Empty<KeyCode>()), rig.Frame());
    }

    [Fact]
    public void TheKeyboardsOwnHold_StandsWhileThePadIsIdleOrAway()
    {
        var rig = new Rig();
        rig.Input.SetKeyHeld(KeyCode.Left, true);
        Assert.Equal(new[] { KeyCode.Left }, rig.Frame().held);
        rig.Pad.Available = false;
        Assert.Equal(new[] { KeyCode.Left }, rig.Frame().held);
    }
}
