/*
 * Feeds NaN and infinite pointer positions to the host and checks that the last finite position
 * stays in force while the button state still changes. A first frame at the centre sets that
 * position, and the bad press and release then count as a tap there.
 */
using System.Numerics;
using EyeClinic.Host.Physics2D;
using static EyeClinic.Host.UI.PointerEventKind;

namespace EyeClinic.Host.Tests.Pointer;

/// <summary>A platform that reports a pointer position that is not a number cannot throw out of the frame.</summary>
public class NonFinitePointerTests
{
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(0f, float.NaN)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(float.NegativeInfinity, float.NaN)]
    public void ANonFinitePosition_IsIgnored_AndThePressStillCountsWhereThePointerWas(float x, float y)
    {
        var fx = new UiFixture();
        var img = fx.Image("Target", 0, 0, 200, 200);
        fx.Bind(img.gameObject, PointerDown, PointerUp, Click);
        var world = fx.Host.CreateObject("World");
        world.transform.position = new Vector3(0, 0, 0);
        world.AddComponent<BoxCollider2D>().size = new Vector2(100, 100);

        fx.Pointer(0, 0, false);
        // One bad coordinate discards the pair: with (NaN, 0) the finite 0 is not taken either,
        // and the position remains (960, 540).
        fx.Host.Input.SetPointer(new Vector2(x, y), true);
        fx.Host.Step(UiFixture.Frame);
        Assert.Equal(UiFixture.Centre, fx.Host.Input.pointerPosition);
        fx.Host.Input.SetPointer(new Vector2(x, y), false);
        fx.Host.Step(UiFixture.Frame);

        Assert.Equal(0, fx.Errors);
        Assert.Equal(new[] { "Target.PointerDown", "Target.PointerUp", "Target.Click" }, fx.Calls);
    }
}
