using System.Numerics;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Pointer;
using EyeClinic.Host.Tweening;
using EyeClinic.Host.UI;

namespace EyeClinic.Host.Tests.Pointer;

/// <summary>The keys' focus: arrows between what can be pressed, Return presses, a carried tool goes to its places.</summary>
public class FocusTests
{
    private sealed class Carry : Behaviour, ITapCarried
    {
        public GameObject? place;
        public bool CarriesOnTap => true;
        public bool Takes(GameObject p) => p == place;
    }

    // four buttons: a row of three across the middle and one above the middle one
    private static UiFixture Buttons()
    {
        var fx = new UiFixture();
        foreach (var (name, x, y) in new[] { ("Left", -400f, 0f), ("Middle", 0f, 0f), ("Right", 400f, 0f), ("Top", 0f, 300f) })
            fx.Image(name, x, y).gameObject.AddComponent<Button>().OnClick(fx.Rec.Record, name + ".Click");
        return fx;
    }

    private static void Key(UiFixture fx, KeyCode key)
    {
        fx.Host.Input.PressKey(key);
        fx.Host.Step(UiFixture.Frame);
        fx.Host.Step(UiFixture.Frame);
    }

    private static string? Focused(UiFixture fx) => fx.Host.Focus.Focus.Object?.name;

    [Fact]
    public void TheFirstKeyShowsTheFocus_ArrowsMoveIt_AndReturnPressesWhatItRestsOn()
    {
        var fx = Buttons();
        fx.Pointer(-900, -500, false);
        Key(fx, KeyCode.Return);
        Assert.Empty(fx.Calls);
        Assert.True(fx.Host.Focus.Active);
        Assert.Equal("Top", Focused(fx));   // equal sizes: the first in reading order, the top row first
        Key(fx, KeyCode.Down);
        Key(fx, KeyCode.Return);
        Key(fx, KeyCode.Space);

        Assert.Equal(new[] { "Middle.Click", "Middle.Click" }, fx.Calls);
        Assert.Equal(UiFixture.Centre, fx.Host.Input.pointerPosition);
        Assert.True(fx.Host.Focus.TryGetFocusBox(out var min, out var max));
        Assert.Equal(new Vector2(910, 490), min);
        Assert.Equal(new Vector2(1010, 590), max);
    }

    /// <summary>From the middle button: the nearest that way, a sideways step counting double; with nothing that way, the far side.</summary>
    [Theory]
    [InlineData(KeyCode.Left, "Left")]
    [InlineData(KeyCode.Right, "Right")]
    [InlineData(KeyCode.Up, "Top")]
    [InlineData(KeyCode.Down, "Top")]
    public void AnArrow_GoesToTheNearestThatWay(KeyCode arrow, string expected)
    {
        var fx = Buttons();
        Key(fx, KeyCode.Return);
        Key(fx, KeyCode.Down);
        Assert.Equal("Middle", Focused(fx));
        Key(fx, arrow);
        Assert.Equal(expected, Focused(fx));
    }

    [Fact]
    public void TheMouseMoving_TakesThePointerBack()
    {
        var fx = Buttons();
        fx.Pointer(-900, -500, false);
        Key(fx, KeyCode.Right);
        fx.Pointer(-890, -500, false);

        Assert.False(fx.Host.Focus.Active);
        Assert.Equal(UiFixture.Centre + new Vector2(-890, -500), fx.Host.Input.pointerPosition);
    }

    private static (UiFixture fx, GameObject tool) ToolAndPlaces()
    {
        var fx = new UiFixture();
        var tool = fx.Image("Tool", -600, 0).gameObject;
        fx.Bind(tool, PointerEventKind.PointerDown, PointerEventKind.BeginDrag, PointerEventKind.EndDrag);
        GameObject Place(string name, float x)
        {
            var go = fx.Host.CreateObject(name);
            var s = fx.Host.Camera.ScreenToWorldPoint(new Vector3(UiFixture.Centre + new Vector2(x, 0), 0));
            go.transform.position = new Vector3(s.X, s.Y, 0);
            go.AddComponent<BoxCollider2D>();
            return go;
        }
        Place("Wrong", 0);
        var right = Place("Right", 500);
        tool.AddComponent<Carry>().place = right;
        return (fx, tool);
    }

    [Fact]
    public void ReturnOnATool_CarriesItToThePlaceItIsFor_AndReturnPutsItDownThere()
    {
        var (fx, tool) = ToolAndPlaces();
        Key(fx, KeyCode.Return);
        Key(fx, KeyCode.Return);
        Assert.Same(tool, fx.Host.Pointer.Carried);
        fx.Host.Step(UiFixture.Frame);   // the focus sees the carry in the frame after it began
        Assert.Equal("Right", Focused(fx));
        Key(fx, KeyCode.Left);
        Assert.Equal("Wrong", Focused(fx));
        Key(fx, KeyCode.Right);
        Key(fx, KeyCode.Return);

        Assert.Null(fx.Host.Pointer.Carried);
        Assert.Equal(new[] { "Tool.PointerDown", "Tool.BeginDrag", "Tool.EndDrag" }, fx.Calls);
        // put down over its place: within the small circles a held tool makes there
        Assert.InRange(Vector2.Distance(fx.Host.Input.pointerPosition, UiFixture.Centre + new Vector2(500, 0)), 0, 25);
    }

    [Fact]
    public void Escape_PutsACarriedToolBack_AndIsNotTheBackKeyThen()
    {
        var (fx, _) = ToolAndPlaces();
        Key(fx, KeyCode.Return);
        Key(fx, KeyCode.Return);
        fx.Host.Input.PressKey(KeyCode.Escape);
        fx.Host.Step(UiFixture.Frame);
        Assert.False(fx.Host.Input.GetKeyDown(KeyCode.Escape));
        fx.Host.Step(UiFixture.Frame);

        Assert.Null(fx.Host.Pointer.Carried);
        Assert.Equal(UiFixture.Centre + new Vector2(-600, 0), fx.Host.Input.pointerPosition);
        // with nothing carried, Escape is the back key again
        fx.Host.Input.PressKey(KeyCode.Escape);
        fx.Host.Step(UiFixture.Frame);
        Assert.True(fx.Host.Input.GetKeyDown(KeyCode.Escape));
    }

    /// <summary>A carried tool whose places went away is put back by the next press: by Return, and by any key in scan mode.</summary>
    [Theory]
    [InlineData(0f, KeyCode.Return)]
    [InlineData(1f, KeyCode.Down)]
    public void APress_PutsBackACarriedToolWithNowhereLeftToGo(float scan, KeyCode press)
    {
        var (fx, tool) = ToolAndPlaces();
        Key(fx, KeyCode.Return);
        Key(fx, KeyCode.Return);
        Assert.Same(tool, fx.Host.Pointer.Carried);
        fx.Host.Focus.ScanSeconds = scan;
        fx.Host.Find("Wrong")!.SetActive(false);
        fx.Host.Find("Right")!.SetActive(false);
        for (int i = 0; i < 30; i++) fx.Host.Step(UiFixture.Frame);
        Assert.True(fx.Host.Focus.Focus.IsEmpty);
        Assert.Same(tool, fx.Host.Pointer.Carried);

        Key(fx, press);
        Assert.Null(fx.Host.Pointer.Carried);
        Assert.Equal(new[] { "Tool.PointerDown", "Tool.BeginDrag", "Tool.EndDrag" }, fx.Calls);
    }

    [Fact]
    public void ScanMode_StepsInReadingOrderByItself_AndAnyOfTheKeysPresses()
    {
        var fx = Buttons();
        fx.Host.Focus.ScanSeconds = 0.5f;
        var seen = new List<string?>();
        for (int i = 0; i < 4 * 30; i++)
        {
            fx.Host.Step(UiFixture.Frame);
            if (seen.Count == 0 || seen[^1] != Focused(fx)) seen.Add(Focused(fx));
        }
        // it starts where the focus starts, then top row first, left to right
        Assert.Equal(new[] { "Top", "Left", "Middle", "Right", "Top" }, seen.Skip(seen.Count - 5));
        var now = Focused(fx);
        Key(fx, KeyCode.Down);
        Assert.Equal(new[] { now + ".Click" }, fx.Calls);
    }

    // what the scan lights, in order, over two rounds at a window of that size (a canvas that fits the 1920 × 1080
    // picture inside it, as every scene's)
    private static List<string?> ScanOrder(UiFixture fx, int width, int height, int steps)
    {
        fx.Host.Screen.Resize(width, height);
        fx.CanvasObject.GetComponent<Canvas>()!.scaleMode = CanvasScaleMode.FitInside;
        fx.Host.Focus.ScanSeconds = 0.5f;
        var seen = new List<string?>();
        for (int i = 0; i < steps * 30 + 2; i++)
        {
            fx.Host.Step(UiFixture.Frame);
            if (seen.Count == 0 || seen[^1] != Focused(fx)) seen.Add(Focused(fx));
        }
        return seen;
    }

    /// <summary>
    /// Rows of buttons a little up and down from each other (the rows cut through them at some scale or other) and
    /// one hanging past the window's bottom edge: the scan lights them in one order at 4:3, 16:9 and 21:9.
    /// </summary>
    [Fact]
    public void TheScansOrder_IsTheSameAtEveryWindowShape()
    {
        static UiFixture Scattered()
        {
            var fx = new UiFixture();
            for (int i = 0; i < 12; i++)
                fx.Image($"B{i}", -700 + 130 * i, 400 - 37 * i + (i % 3) * 11, 80, 80).gameObject.AddComponent<Button>();
            // side by side, one a little higher: one row at every shape, so the left one first
            fx.Image("P", -300, 0, 80, 80).gameObject.AddComponent<Button>();
            fx.Image("Q", 300, 5, 80, 80).gameObject.AddComponent<Button>();
            fx.Image("Low", 0, -560, 300, 200).gameObject.AddComponent<Button>();
            return fx;
        }
        var wide = ScanOrder(Scattered(), 1920, 1080, 32);
        Assert.Contains("Low", wide);
        Assert.True(wide.IndexOf("P") < wide.IndexOf("Q"));
        Assert.Equal(wide, ScanOrder(Scattered(), 1024, 768, 32));
        Assert.Equal(wide, ScanOrder(Scattered(), 2560, 1080, 32));
    }

    /// <summary>A button whose middle is past the window's edge is pressed on the part of it that shows; one wholly past it is not there.</summary>
    [Theory]
    [InlineData(-560f, true)]
    [InlineData(-700f, false)]
    public void AButtonPartlyPastTheEdge_IsPressedWhereItShows(float y, bool reached)
    {
        var fx = new UiFixture();
        fx.Image("Low", 0, y, 300, 200).gameObject.AddComponent<Button>().OnClick(fx.Rec.Record, "Low.Click");
        fx.Image("Up", 0, 300, 300, 200).gameObject.AddComponent<Button>().OnClick(fx.Rec.Record, "Up.Click");
        Key(fx, KeyCode.Return);
        Key(fx, KeyCode.Down);
        Key(fx, KeyCode.Return);
        if (!reached)
        {
            Assert.Equal(new[] { "Up.Click" }, fx.Calls);
            return;
        }
        Assert.Equal(new[] { "Low.Click" }, fx.Calls);
        // the middle of what shows: from the bottom edge to its top
        var at = fx.Host.Input.pointerPosition;
        Assert.Equal(960, at.X, 0.01f);
        Assert.Equal((y + 100 + 540) / 2, at.Y, 0.01f);
    }

    /// <summary>The scan passes over a button that is sliding somewhere, and lights it once it has come to rest.</summary>
    [Fact]
    public void TheScan_PassesOverWhatIsMoving_UntilItStops()
    {
        var fx = Buttons();
        Tween.MoveTo(fx.Host.Find("Right")!, new TweenArgs { position = new Vector3(700, 0, 0), time = 3f, islocal = true });
        var moving = ScanOrder(fx, 1920, 1080, 5);
        Assert.DoesNotContain("Right", moving);
        var rested = ScanOrder(fx, 1920, 1080, 5);
        Assert.Contains("Right", rested);
    }

    /// <summary>Keys that come one a frame while a press is finishing each take their turn, in order, none lost.</summary>
    [Fact]
    public void KeysRightAfterAPress_AreEachTakenInTurn()
    {
        var fx = Buttons();
        Key(fx, KeyCode.Return);
        Key(fx, KeyCode.Down);
        Assert.Equal("Middle", Focused(fx));
        foreach (var k in new[] { KeyCode.Return, KeyCode.Left, KeyCode.Right, KeyCode.Right })
        {
            fx.Host.Input.PressKey(k);
            fx.Host.Step(UiFixture.Frame);
        }
        for (int i = 0; i < 4; i++) fx.Host.Step(UiFixture.Frame);
        Assert.Equal(new[] { "Middle.Click" }, fx.Calls);
        // left, then right twice: back to the middle and on to the right
        Assert.Equal("Right", Focused(fx));
    }

    [Fact]
    public void APressOnWhatActsWhileHeld_HoldsIt_UntilTheNextPress_AndTheScanWaitsMeanwhile()
    {
        var fx = new UiFixture();
        fx.Bind(fx.Image("Arrow", 0, 0).gameObject, PointerEventKind.PointerDown, PointerEventKind.PointerUp);
        fx.Image("Other", 400, 0).gameObject.AddComponent<Button>().OnClick(fx.Rec.Record, "Other.Click");
        fx.Host.Focus.ScanSeconds = 0.5f;
        fx.Host.Step(UiFixture.Frame);
        Assert.Equal("Arrow", Focused(fx));
        Key(fx, KeyCode.Return);
        for (int i = 0; i < 60; i++) fx.Host.Step(UiFixture.Frame);
        Assert.True(fx.Host.Focus.Holding);
        Assert.Equal("Arrow", Focused(fx));
        Assert.Equal(new[] { "Arrow.PointerDown" }, fx.Calls);
        Key(fx, KeyCode.Return);

        Assert.False(fx.Host.Focus.Holding);
        Assert.Equal(new[] { "Arrow.PointerDown", "Arrow.PointerUp" }, fx.Calls);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]   // scanning: a step every half second, each a look at what can be pressed and what is moving
    public void AShownFocus_AllocatesNothingInSteadyFrames_NorInItsLooksAround(float scan)
    {
        var fx = Buttons();
        fx.Host.Focus.ScanSeconds = scan;
        // as the game plays without a trace: each step would be one more "focus" event kept
        fx.Host.Trace.Keep = false;
        Key(fx, KeyCode.Return);
        for (int i = 0; i < 60; i++) fx.Host.Step(UiFixture.Frame);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // two seconds: eight looks at what can be pressed
        for (int i = 0; i < 120; i++) fx.Host.Step(UiFixture.Frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(fx.Host.Focus.Active);
    }
}
