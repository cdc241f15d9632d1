using EyeClinic.Game.Services;
using EyeClinic.Game.Tests.Scenes;
using EyeClinic.Game.Transplant;
using EyeClinic.Game.Transplant.Instruments;
using EyeClinic.Game.Transplant.Scene;
using EyeClinic.Host;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Storage;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Transplant.Scene;

/// <summary>
/// The transplant is drawn in world space, out of reach of the canvas layout check, so its own walk: at every window
/// shape from 4:3 to 21:9, each slot brought in on the screen its targets are on, and on each screen everything a
/// child presses, drags or drops onto (the slot's instruments, their targets, the jar, the eyes, the bulb, the hand
/// tray and its eyeball, the done button) lies wholly inside the window, over a background that covers all of it.
/// </summary>
public class TransplantFitsTests
{
    /// <summary>Window shapes: 4:3, 16:9, 2:1 and 21:9.</summary>
    internal static readonly (int w, int h)[] Sizes = { (800, 600), (1024, 768), (1280, 720), (1920, 1080), (2160, 1080), (2560, 1080) };

    public static TheoryData<int, int, int, bool> Cases()
    {
        var d = new TheoryData<int, int, int, bool>();
        foreach (int patient in new[] { 1, 2 })
            foreach (var (w, h) in Sizes)
                foreach (bool resized in new[] { false, true })
                    d.Add(patient, w, h, resized);
        return d;
    }

    /// <summary>The scene of patient at w × h: built at that size, or built at another shape and then dragged to it.</summary>
    internal static GameFixture Open(int patient, int w, int h, bool resized)
    {
        var store = SettingsStore.InMemory();
        store.SetInt(MyConstants.SELECTED_CHARACTER, patient);
        var (bw, bh) = !resized ? (w, h) : w * 9 > h * 16 ? (1024, 768) : (2560, 1080);
        var g = new GameFixture($"EyeTransplant_{patient}", store, width: bw, height: bh);
        g.Run(1.5);
        if (resized)
        {
            g.Host.Screen.Resize(w, h);
            g.Frames(2);
        }
        return g;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EverySlotAndEveryScreen_IsReachable_AndCovered(int patient, int w, int h, bool resized)
    {
        var g = Open(patient, w, h, resized);
        var d = ET_Manager.instance!;
        var screens = new[] { d.COMMONSCREEN, d.VEINCUT, d.EYESCENE, d.VEINJOIN };
        var faults = new List<string>();
        var seen = new HashSet<GameObject>();

        void Show(GameObject screen)
        {
            foreach (var s in screens) s.SetActive(s == screen);
            g.Frames(2);
            if (!EverySceneFitsTests.BackgroundCovers(g.Host)) faults.Add($"{screen.name}: the background leaves part of the window bare");
            // the screen's own targets and pieces, whether or not they take presses yet
            if (seen.Add(screen))
                foreach (var c in screen.GetComponentsInChildren<Collider2D>(true)) TransplantWindow.Inside(g.Host, c, screen.name, faults);
        }

        // the slots in order, each on the screen that holds its targets
        for (int i = 0; i < d.tools.Length; i++)
        {
            var slot = d.tools[i];
            var targets = TargetsOf(g.Host, slot);
            Show(ScreenOf(targets.FirstOrDefault()?.gameObject, screens) ?? d.COMMONSCREEN);
            d.toolNo = i;
            d.ToolIn();
            // the tubes pop in one after another
            g.Run(i == ET_Manager.EyeTubeSlot ? 1.6 : 0.4);
            foreach (var c in slot.GetComponentsInChildren<Collider2D>(true)) TransplantWindow.Inside(g.Host, c, slot.name, faults);
            foreach (var c in targets) TransplantWindow.Inside(g.Host, c, slot.name + " target", faults);
            d.ToolOut();
            g.Run(0.4);
        }

        // what slides out beside the tray: the bulb of the blood-pressure machine, the hand tray and its eyeball
        Show(d.COMMONSCREEN);
        d.BPMachineIn();
        g.Run(0.6);
        TransplantWindow.Inside(g.Host, d._bpMachine!.gameObject.GetComponentInChildren<ET_BPPress>()!.gameObject.GetComponent<Collider2D>()!, "the bulb", faults);
        Show(d.EYESCENE);
        d._handTray!.HandTrayIn();
        g.Run(0.5);
        TransplantWindow.Inside(g.Host, d._handTray.gameObject.GetComponent<Collider2D>()!, "the hand tray", faults);
        Show(d.COMMONSCREEN);
        for (int c = 0; c < TransplantColours(d); c++)
        {
            d.selectedIris = c;
            d._handTray.EnablePerfectEyeBall();
            g.Frames(1);
            foreach (var ball in d._handTray.perfectEyeBallParent!.GetComponentsInChildren<ET_PerfectEyeBall>())
                TransplantWindow.Inside(g.Host, ball.gameObject.GetComponent<Collider2D>()!, $"the eyeball of colour {c}", faults);
        }

        // the done button, once a lens is on
        d.ChangeCharacterLense(0);
        g.Frames(2);
        TransplantWindow.InsideRect(g.Host, (RectTransform)d.doneButton.transform, faults);

        Assert.True(faults.Count == 0, $"EyeTransplant_{patient} at {w}x{h}{(resized ? " after a resize" : "")}: {string.Join("; ", faults)}");
    }

    /// <summary>The target areas whose marker belongs to slot: the first object with a collider above each marker.</summary>
    private static List<Collider2D> TargetsOf(GameHost host, GameObject slot)
    {
        var list = new List<Collider2D>();
        foreach (var go in host.AllObjects())
        {
            if (go.GetComponent<TargetMarker>() is not { } m || m.slot != slot) continue;
            for (var t = go.transform; t != null; t = t.parent)
                if (t.gameObject.GetComponent<Collider2D>() is { } c) { list.Add(c); break; }
        }
        return list;
    }

    private static GameObject? ScreenOf(GameObject? go, GameObject[] screens)
    {
        for (var t = go?.transform; t != null; t = t.parent)
            if (Array.IndexOf(screens, t.gameObject) >= 0) return t.gameObject;
        return null;
    }

    private static int TransplantColours(ET_Manager d) => d.tools[ET_Manager.EyeTubeSlot].transform.childCount;
}
