/*
 * Plays the three vitals tools in order at several window sizes and compares each machine's place
 * on the screen with the eye chart and the left edge. OnScreen reduces an object to a box in
 * screen coordinates and Overlap compares two such boxes. The order of the drags matters, because
 * each tool is unlocked by the report of the one before it.
 */
using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Checkup.Vitals;

/// <summary>The machines slide away past the window's left edge at every window shape, and stand clear of the eye chart.</summary>
public class MachineSlideTests
{
    /// <summary>
    /// The shapes run from 4:3 through 16:9 to an ultra-wide 64:27.
    /// </summary>
    public static TheoryData<int, int> Sizes() => new() { { 800, 600 }, { 1280, 720 }, { 2560, 1080 } };

    /// <summary>
    /// Takes the smallest and largest screen coordinates of the four corners, so their order
    /// doesn't matter. The object must have a RectTransform, or the cast throws.
    /// </summary>
    private static (float left, float right, float bottom, float top) OnScreen(VitalsStage s, GameObject go)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        ((RectTransform)go.transform).GetWorldCorners(c);
        float l = float.MaxValue, r = float.MinValue, b = float.MaxValue, t = float.MinValue;
        foreach (var w in c)
        {
            var p = s.Host.Camera.WorldToScreenPoint(w);
            l = MathF.Min(l, p.X); r = MathF.Max(r, p.X); b = MathF.Min(b, p.Y); t = MathF.Max(t, p.Y);
        }
        return (l, r, b, t);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only touch don't overlap: a right edge at 100 is
    /// clear of a left edge at 100.
    /// </summary>
    private static bool Overlap((float left, float right, float bottom, float top) a, (float left, float right, float bottom, float top) b) =>
        a.left < b.right && b.left < a.right && a.bottom < b.top && b.bottom < a.top;

    [Theory]
    [MemberData(nameof(Sizes))]
    public void EachMachine_ShowsClearOfTheChart_ThenSlidesWhollyPastTheLeftEdge(int w, int h)
    {
        var s = new VitalsStage(1, width: w, height: h);
        var chart = OnScreen(s, s.G.Object("VitalsCanvas/EyeChart"));

        s.DragOnto(s.Heartbeat, "HeartbeatCollider");
        var monitor = s.Heartbeat.heartbeatMachine!;
        s.G.Run(1);
        Assert.True(OnScreen(s, monitor).left >= 0, "the monitor shows whole");
        Assert.False(Overlap(OnScreen(s, monitor), chart), "the monitor covers the eye chart");
        // The slide starts with the report, so the wait is for the tool count, and 1.1 s then
        // covers the slide of one second with a little to spare.
        s.G.RunUntil(() => s.Director.processedToolCount == 1, 10, "the heartbeat report");
        s.G.Run(1.1);
        Assert.True(OnScreen(s, monitor).right <= 0, $"the monitor ends at {OnScreen(s, monitor)} on a {w}x{h} window");

        s.DragOnto(s.Thermometer, "ThermometerCollider");
        var therm = s.Thermometer.thermMachine!;
        s.G.Run(1);
        Assert.False(Overlap(OnScreen(s, therm), chart), "the thermometer's machine covers the eye chart");
        s.G.RunUntil(() => s.Director.processedToolCount == 2, 10, "the thermometer report");
        s.G.Run(1.1);
        Assert.True(OnScreen(s, therm).right <= 0, $"the thermometer's machine ends at {OnScreen(s, therm)}");

        // Three pumps leave the measurement unfinished, so the machine is still in its place when
        // it is compared with the chart. The fourth pump below sends it away.
        s.PumpCuff(3);
        var bp = s.Cuff.bpMachine!;
        Assert.False(Overlap(OnScreen(s, bp), chart), $"the blood-pressure machine {OnScreen(s, bp)} covers the eye chart {chart}");
        s.Pump(1);
        s.G.RunUntil(() => s.Director.processedToolCount == 3, 10, "the cuff's report");
        s.G.Run(0.9);
        Assert.True(OnScreen(s, bp).right <= 0, $"the blood-pressure machine ends at {OnScreen(s, bp)}");
    }
}
