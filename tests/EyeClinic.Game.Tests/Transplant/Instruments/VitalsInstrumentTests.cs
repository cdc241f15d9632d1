/*
 * Plays the first three care steps with real pointer input and checks what they show and when they
 * hand over to the next slot. The mask and thermometer are dragged to their targets, while the
 * bulb is tapped after BPMachineIn has brought the machine in. Times are taken from the game clock
 * and from logged cues, never from real time.
 */
using EyeClinic.Game.Transplant;
using EyeClinic.Game.Transplant.Instruments;
using EyeClinic.Host.Drawing;

namespace EyeClinic.Game.Tests.Transplant.Instruments;

/// <summary>The oxygen mask, the thermometer's read-out and the cuff's bulb on the real common screen.</summary>
public class VitalsInstrumentTests
{
    [Fact]
    public void TheMask_FadesItsCloudIn_AndTheNextSlotComes3sAfterItDocks()
    {
        var t = new TransplantStage();
        t.Drag("OxygenMask", "OxygenCollider");
        // The docking time comes from the logged sound cue, since the drag itself goes on after
        // contact and would make the 3 s look short.
        double docked = t.G.FirstAt("sound", "cue", "PLAY_OxygenMask");
        var cloud = t.Any("OxygenSmoke").GetComponent<SpriteRenderer>()!;
        t.G.Run(2.1);
        Assert.Equal(1f, cloud.color.a, 2);
        t.G.RunUntil(() => t.Director.CurrentTool == t.Director.tools[1], 4, "the thermometer's slot");
        Near.Time(docked + 3, t.G.Now, "next slot");
        Assert.Equal(1, t.Director.toolNo);
    }

    [Fact]
    public void TheReadOut_CountsFrom51ToTheDrawnNumber_BlinksAndBringsTheNextSlot()
    {
        // A fixed seed makes the drawn number repeatable, yet the checks read it from the machine
        // and do not hard-code it.
        var t = new TransplantStage(seed: 4);
        t.SlotIn(1);
        t.Drag("Thermometer", "ThermCollider");
        var machine = t.Of<ThermMachine>();
        var text = t.ReadOut;
        t.G.RunUntil(() => text.text != "", 3, "the count");
        Assert.Equal("51", text.text);
        var shown = new List<int>();
        t.G.RunUntil(() =>
        {
            // Only changes of the number are recorded, so the list must be a run without gaps. A
            // target of 95 expects Range(51, 45), which is 51 to 95.
            if (int.TryParse(text.text, out int v) && (shown.Count == 0 || shown[^1] != v)) shown.Add(v);
            return !text.enabled;
        }, 8, "the blink");
        Assert.InRange(machine.Target, 90, 103);
        Assert.Equal(Enumerable.Range(51, machine.Target - 50), shown);
        t.G.RunUntil(() => t.Director.CurrentTool == t.Director.tools[2], 4, "the cuff's slot");
        Assert.Equal(MoveTool.FrozenTag, t.Any("Thermometer").tag);
    }

    [Fact]
    public void TheBulb_CountsFourSqueezes_AFifthDoesNothing_AndTheMeasurementEndsOnce()
    {
        var t = new TransplantStage();
        t.Director.BPMachineIn();
        t.G.Run(0.4);
        var pin = t.Any("Needle").transform;
        float start = pin.localRotation;
        for (int i = 0; i < 5; i++)
        {
            t.G.Tap(t.Any("Bulb"));
            t.G.Run(0.4);
        }
        Assert.Equal(4, t.Cues("PLAY_BloodPressureSound"));
        Assert.Equal(4, t.Of<ET_BPPress>().Clicks);
        // Four counted squeezes turn the needle 50 degrees each, 200 in all, and the fifth adds
        // nothing. The 0.4 s between taps lets each turn end first.
        Assert.Equal(start - 200f, pin.localRotation, 1);
        Assert.True(t.Any("BulbReleased").activeSelf);
        Assert.False(t.Any("BulbSqueezed").activeSelf);
        Assert.True(t.Of<ET_BPPress>().IsBPDone);
    }

    [Fact]
    public void ASqueezeWhileTheNeedleStillTurns_CountsAndSounds_ButDoesNotTurnIt()
    {
        var t = new TransplantStage();
        t.Director.BPMachineIn();
        t.G.Run(0.4);
        var pin = t.Any("Needle").transform;
        float start = pin.localRotation;
        t.G.Tap(t.Any("Bulb"));
        t.G.Run(0.1);
        t.G.Tap(t.Any("Bulb"));
        t.G.Run(0.5);
        Assert.Equal(2, t.Of<ET_BPPress>().Clicks);
        Assert.Equal(2, t.Cues("PLAY_BloodPressureSound"));
        // The second tap falls 0.1 s into the first turn, so Clicks reaches 2 while the needle has
        // moved only one step of 50.
        Assert.Equal(start - 50f, pin.localRotation, 1);
    }
}
