using EyeClinic.Game.Tests.Transplant.Scene;
using EyeClinic.Game.Transplant;
using EyeClinic.Game.Transplant.Instruments;

namespace EyeClinic.Game.Tests.Transplant;

/// <summary>
/// What slides away in the transplant leaves the window at every shape, 4:3 to 21:9: the slots waiting above the
/// screen, the read-outs, the hand tray, the forceps' arms, and on the eye screen the opened jar and its cap.
/// </summary>
public class TransplantSlideOutTests
{
    public static TheoryData<int, int, bool> Cases()
    {
        var d = new TheoryData<int, int, bool>();
        foreach (var (w, h) in TransplantFitsTests.Sizes)
            foreach (bool resized in new[] { false, true })
                d.Add(w, h, resized);
        return d;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void WhatSlidesAway_EndsPastTheWindowsEdge(int w, int h, bool resized)
    {
        var g = TransplantFitsTests.Open(1, w, h, resized);
        var d = ET_Manager.instance!;
        var faults = new List<string>();

        // every slot but the first (slid in a second after the start) waits out of sight
        g.Run(0.5);
        foreach (var slot in d.tools.Where(s => s != d.CurrentTool)) TransplantWindow.Gone(g.Host, slot, slot.name, faults);

        // the read-outs in and out again
        d.ThermMachineIn();
        d.BPMachineIn();
        g.Run(0.6);
        d._thermMachine!.CancelInvoke();
        d._thermMachine.ThermMachineOut();
        d._bpMachine!.BPMachineOut();
        g.Run(0.6);
        TransplantWindow.Gone(g.Host, d._thermMachine.gameObject, "thermometer read-out", faults);
        TransplantWindow.Gone(g.Host, d._bpMachine.gameObject, "blood-pressure machine", faults);

        // the hand tray in and out
        d._handTray!.HandTrayIn();
        g.Run(0.5);
        d._handTray.HandTrayOut();
        g.Run(0.5);
        TransplantWindow.Gone(g.Host, d._handTray.gameObject, "hand tray", faults);

        // the jar tapped on the eye screen: cap off, the eye out, the jar away
        foreach (var s in new[] { d.COMMONSCREEN, d.VEINCUT, d.VEINJOIN }) s.SetActive(false);
        d.EYESCENE.SetActive(true);
        g.Frames(2);
        var jar = d.EYESCENE.GetComponentInChildren<ET_EyeJar>()!;
        g.Tap(jar.gameObject);
        g.Run(2.5);
        Assert.True(jar.TrayEye!.GetComponent<EyeClinic.Host.Drawing.SpriteRenderer>()!.color.a > 0.99f, "the jar did not open");
        TransplantWindow.Gone(g.Host, jar.gameObject, "the opened jar", faults);
        TransplantWindow.Gone(g.Host, jar.cap!, "the jar's cap", faults);

        foreach (var sc in new[] { d.EYESCENE, d.VEINCUT, d.VEINJOIN }) sc.SetActive(false);
        d.COMMONSCREEN.SetActive(true);

        // the forceps open the eye, then close and move away (the screen changes a second after: last)
        var forceps = d._forceps!;
        forceps.StartSequence(forceps.ForcepOpenAnimation());
        g.Run(1.5);
        forceps.StartSequence(forceps.ForcepCloseAnimation());
        g.Run(1.7);
        Assert.True(d.COMMONSCREEN.activeSelf);
        TransplantWindow.Gone(g.Host, forceps.forcep_top!.transform.parent!.gameObject, "forceps", faults);

        Assert.True(faults.Count == 0, $"at {w}x{h}{(resized ? " after a resize" : "")}: {string.Join("; ", faults)}");
    }
}
