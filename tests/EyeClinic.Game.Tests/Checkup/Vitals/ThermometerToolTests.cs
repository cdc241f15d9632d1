/*
 * Plays the thermometer step of the vitals stage headless, from the drag onto the patient to the
 * tool's return to its tray. Each test builds a VitalsStage and finishes the heartbeat measurement
 * before it touches the thermometer. The timed tests take the game time of the first
 * PLAY_PopoutSound cue as the moment of contact and measure every later step from it: settled by 1
 * s, counting from 0.6 s, leaving at 8.5 s, back by 9.5 s. The read-out test also reseeds the
 * host's random source through SeedDrawing, so that the temperature drawn is known beforehand.
 */
using System.Globalization;
using System.Numerics;
using EyeClinic.Game.Checkup.Vitals;
using EyeClinic.Host.Core;

namespace EyeClinic.Game.Tests.Checkup.Vitals;

public class ThermometerToolTests
{
    // over the lower tray: clear of every target area the held tools could touch on the way
    private static readonly Vector2 AwayFromTargets = new(1660, 100);

    [Fact]
    public void Thermometer_TouchingTheTargetWithTheFingerDown_EndsTheDragAtOnce()
    {
        var s = new VitalsStage(1);
        s.FinishHeartbeat();
        var t = s.Thermometer;
        var figure = t.moveableParent!;

        // The finger stays down here, so the cue asserted next can only come from the contact
        // itself and not from a release.
        s.DragOnto(t, "ThermometerCollider", release: false);
        Assert.Contains(s.Cues(), c => c.cue == "PLAY_PopoutSound");
        double touched = s.FirstCueTime("PLAY_PopoutSound");

        // the finger wanders off and lets go: the thermometer neither follows nor goes back
        s.MoveTo(AwayFromTargets, 30);
        // The pointer now rests at AwayFromTargets, so a pivot more than 100 pixels from it shows
        // that the thermometer no longer follows the finger.
        Assert.True(Vector2.Distance(AwayFromTargets, s.PivotOnScreen(t.gameObject)) > 100);
        s.Release();
        s.G.RunUntil(() => s.Now >= touched + 1 + 1e-6);

        Assert.Same(figure.transform, t.transform.parent);
        Near.Equal(new Vector3(261, 270, 0), t.transform.localPosition, 0.01f, "settled on patient 1");
        Near.Equal(5f, t.transform.localRotation, 0.01f, "tilt");
        Assert.True(t.thermometerText!.activeSelf);
        Assert.False(t.hintGO!.activeSelf);
        Assert.True(t.thermMachine!.activeSelf);
    }

    [Theory]
    [InlineData(1, 261, 270, 5)]
    [InlineData(2, 236, 267, 5)]
    [InlineData(3, 216, 223, 32)]
    [InlineData(4, 192, 220, 32)]
    public void Thermometer_SettlesOnEachPatientsSpotWithItsTilt(int patient, float x, float y, float angle)
    {
        var s = new VitalsStage(patient);
        s.FinishHeartbeat();
        var t = s.Thermometer;
        s.DragOnto(t, "ThermometerCollider");
        // Settling takes up to a second after contact, so 1.1 s is enough for the position and
        // tilt to be final.
        s.G.Run(1.1);
        Assert.Equal($"Character{patient}", t.transform.parent!.gameObject.name);
        Near.Equal(new Vector3(x, y, 0), t.transform.localPosition);
        Near.Equal(angle, t.transform.localRotation);
    }

    [Theory]
    [InlineData(98)]
    [InlineData(100)]
    [InlineData(102)]
    public void ReadOut_CountsFromFiftyToOneBelowTheDrawnTemperature_OnBothLabels(int drawn)
    {
        var s = new VitalsStage(1);
        s.FinishHeartbeat();
        var t = s.Thermometer;
        var readout = t.temperatureTxtGO!.GetComponent<TempratureValue>()!;
        var machineLabel = readout.thermMachineText!;
        // the count's draw is the next one the host makes
        s.Host.Random.Reseed(SeedDrawing(98, 103, drawn));

        s.DragOnto(t, "ThermometerCollider");
        // Contact happens during the drag, before sampling starts, so its time is read back from
        // the trace.
        double touched = s.FirstCueTime("PLAY_PopoutSound");
        var shown = new List<(string text, double gt)>();
        s.Sample(7, () =>
        {
            // Checked after each frame, so the tool's label and the machine's may not differ even
            // for one frame.
            Assert.Equal(readout.txtValue!.text, machineLabel.text);
            if (shown.Count == 0 || shown[^1].text != readout.txtValue.text) shown.Add((readout.txtValue.text, s.Now));
        });

        Assert.Equal(drawn, readout.random);
        var numbers = shown.Where(p => p.text != "0" && p.text != "").ToList();
        // The drawn number itself is not shown: for 98 the labels run from 50 to 97, which is 98 -
        // 50 = 48 numbers.
        Assert.Equal(Enumerable.Range(50, drawn - 50).Select(i => i.ToString(CultureInfo.InvariantCulture)), numbers.Select(p => p.text));
        Near.Time(touched + 0.6, numbers[0].gt, "\"50\"");
        // The numbers come 0.1 s apart, with "50" at 0.6 s. For 98 the last one, 97, follows 47
        // steps later, at 0.6 + 4.7 = 5.3 s, which equals 0.5 + 0.1 * 48.
        Near.Time(touched + 0.5 + 0.1 * (drawn - 50), numbers[^1].gt, "last number");
    }

    [Fact]
    public void Thermometer_AndItsMachine_LeaveAtEightAndAHalfSeconds_AndReportOnce()
    {
        var s = new VitalsStage(1);
        s.FinishHeartbeat();
        var t = s.Thermometer;
        var machine = t.thermMachine!;
        var restY = machine.transform.localPosition.Y;

        s.DragOnto(t, "ThermometerCollider");
        double touched = s.FirstCueTime("PLAY_PopoutSound");
        Assert.True(s.Director.sadExpressionGO!.activeSelf);
        // Two frames before the end nothing may have moved yet, and the count of 1 is still the
        // heartbeat's report alone.
        s.G.RunUntil(() => s.Now >= touched + 8.5 - 2 * GameFixture.Frame);
        Assert.Equal(0f, machine.transform.localPosition.X);
        Assert.Same(t.moveableParent!.transform, t.transform.parent);
        Assert.Equal(1, s.Director.processedToolCount);

        s.G.RunUntil(() => s.Now >= touched + 8.5 + 1e-6);
        Assert.Equal(2, s.Director.processedToolCount);
        Assert.Same(t.stationaryParent!.transform, t.transform.parent);
        Assert.False(t.thermometerText!.activeSelf);
        Assert.Equal("Common/tray-thermometer", s.ImageOf(t).sprite!.Path);
        Assert.True(s.Director.happyExpressionGO!.activeSelf);
        Assert.False(s.Director.sadExpressionGO.activeSelf);

        s.G.RunUntil(() => s.Now >= touched + 9.5 + 1e-6);
        // The machine slides sideways only: it keeps the height read before the drag.
        Near.Equal(new Vector3(-800, restY, 0), machine.transform.localPosition, 0.01f, "machine slid out");
        Assert.True(machine.activeSelf);
        Near.Equal(t.returnPosition, t.transform.localPosition, 1e-3f);
        Near.Equal(0f, t.transform.localRotation);

        // a finished thermometer cannot be picked up again
        s.DragAway(t, AwayFromTargets);
        Assert.Same(t.stationaryParent.transform, t.transform.parent);
        Assert.Equal(2, s.Director.processedToolCount);
    }

    /// <summary>A seed whose first draw from [min, max) is wanted.</summary>
    internal static int SeedDrawing(int min, int max, int wanted) =>
        Enumerable.Range(0, 10_000).First(seed => new HostRandom(seed).Range(min, max) == wanted);
}
