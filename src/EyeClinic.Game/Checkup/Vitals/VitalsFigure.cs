using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Common;
using EyeClinic.Game.Common.Instruments;
using EyeClinic.Game.Kit;
using EyeClinic.Game.Services;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Vitals;

/// <summary>
/// The vitals stage's patients: one figure each, with their moods, the target areas and star hints of every
/// instrument row at the patient's own spots, and the machines that show the readings. Only the chosen figure is
/// shown (by <see cref="CharacterParent"/>).
/// </summary>
internal static class VitalsFigure
{
    /// <summary>Where the figures stand; every patient sits up in the same framing, the body running off the screen's bottom.</summary>
    internal static readonly Vector2 FigurePosition = new(170, -20);


    /// <summary>The needle names: patient 1's machine carries the first, the chosen patient's among 2 to 4 the second.</summary>
    internal const string FirstNeedle = "ch1_needle", SecondNeedle = "ch2_needle";

    /// <summary>
    /// Where the sitting patients' faces go (figure-local): chosen so that, with the body under them, the thermometer's
    /// tip reaches the ear, the probe's spot is on the chest and the cuff's band on the upper arm.
    /// </summary>
    private static readonly Vector2[] SittingFaces = { new(161, 114), new(92, 172), new(161, 114), new(92, 172) };

    /// <summary>The portraits' scale in the figure.</summary>
    private const float FaceScale = 0.9f;

    /// <summary>The four figures under one "Patients" group, patient 1 first.</summary>
    public static GameObject[] All(SceneBuilder b, Transform root)
    {
        var patients = SceneKit.Rect(b, "Patients", root, Vector2.Zero, new Vector2(10, 10));
        var figures = new GameObject[4];
        for (int n = 1; n <= 4; n++) figures[n - 1] = Figure(b, patients, n);
        return figures;
    }

    /// <summary>
    /// One patient's figure; its children by index: patients 1 and 2 — 0 to 2 the moods, 3 the body, laid over the
    /// portrait's cut-off shirt so that it continues it, 4 to 6 the target areas, 7 the machines, 8 the hints; patients
    /// 3 and 4 have one child fewer (the set-up counts on it) and carry the body inside each mood picture instead —
    /// 0 to 2 the moods, 3 to 5 the target areas, 6 the machines, 7 the hints. The blinking lids come last. Every
    /// patient sits the same way, with the same body under the same face.
    /// </summary>
    private static GameObject Figure(SceneBuilder b, RectTransform parent, int n)
    {
        var figure = SceneKit.Rect(b, $"Character{n}", parent, FigurePosition, new Vector2(700, 1000)).gameObject;
        var ft = figure.transform;
        var face = SittingFaces[n - 1];
        const float scale = FaceScale;
        PatientMoods.Add(b, ft, n, face, scale);
        if (n <= 2) PatientMoods.AddBody(b, ft, n, face, scale);
        else PatientMoods.AddBodyToEachMood(b, ft, n, scale);

        foreach (var row in VitalsInstruments.Tray) TraySlots.Target(b, ft, row, n);

        // the group keeps its distance from the window's left edge, so the machines' slides to x −770 and −851 leave the window
        var machines = SceneKit.Rect(b, "Machines", ft, Vector2.Zero, new Vector2(10, 10));
        ScreenLayout.PinToScreen(machines, ScreenLayout.Left, new Vector2(VitalsScene.MachinesFromLeftEdge, 0));
        Monitor(b, machines);
        BpMachine(b, machines, n);

        var hints = SceneKit.Rect(b, "Hints", ft, Vector2.Zero, new Vector2(10, 10));
        foreach (var row in VitalsInstruments.Hints) TraySlots.Hint(b, hints, row, n);
        StageDecor.BlinkingLids(b, ft, n, face, PatientMoods.FrameSize * scale, 0.4f);
        PatientMoods.AddLife(b, ft, n, face, scale);
        return figure;
    }

    /// <summary>
    /// The heartbeat monitor: its screen shows the scrolling trace, over which the result card appears;
    /// inactive until the contact, the result hidden until the result sequence.
    /// </summary>
    internal static GameObject Monitor(SceneBuilder b, Transform machines)
    {
        var monitor = SceneKit.Image(b, "HeartbeatMonitor", machines, Pictures.Common.HeartbeatMonitor, new Vector2(0, 80)).gameObject;
        var trace = b.Create("Trace", monitor.transform);
        trace.transform.localPosition = new Vector3(0, 26, 0);
        var rend = trace.AddComponent<ScrollingTextureRenderer>();
        rend.sprite = b.Host.Sprites.Load(Pictures.Common.HeartbeatTrace);
        // the trace is a world renderer: scale its sprite from world units to the 440 × 110 of the screen
        var world = rend.sprite.WorldSize;
        trace.transform.localScale = new Vector3(440 / world.X, 110 / world.Y, 1);
        rend.textureScale = new Vector2(1.5f, 1f);
        var result = SceneKit.Image(b, "Result", monitor.transform, Pictures.Common.Heartbeat5, new Vector2(0, 36));
        trace.AddComponent<QuadHeartbeatAnimation>().resultGO = result.gameObject;
        result.gameObject.SetActive(false);
        monitor.SetActive(false);
        return monitor;
    }

    /// <summary>
    /// The blood-pressure machine with its hidden result; inactive until the contact. Patient 1's machine
    /// carries the first needle; the second needle sits in the machine of the chosen patient among 2 to 4.
    /// </summary>
    private static void BpMachine(SceneBuilder b, Transform machines, int n)
    {
        var machine = SceneKit.Image(b, "BpMachine", machines, Pictures.Common.BpMachine, new Vector2(BpTool.MachineAt.X, BpTool.MachineAt.Y)).gameObject;
        var results = machine.AddComponent<BpResultMachine>();
        if (n == 1 || n == SecondNeedleFigure()) Needle(b, machine.transform, n == 1 ? FirstNeedle : SecondNeedle);
        // under the machine, clear of the dial and its label
        var result = SceneKit.Image(b, "Result", machine.transform, Pictures.Common.Bp5, new Vector2(0, -300));
        results.resultGO = result.gameObject;
        result.gameObject.SetActive(false);
        machine.SetActive(false);
    }

    private static int SecondNeedleFigure()
    {
        int n = MyUtils.GetInt(MyConstants.SELECTED_CHARACTER);
        return n is >= 2 and <= 4 ? n : 2;
    }

    /// <summary>A needle turning about the dial's hub; it rests at the low end of the scale and four pumps sweep it up to the normal range.</summary>
    private static void Needle(SceneBuilder b, Transform machine, string name)
    {
        var needle = SceneKit.Image(b, name, machine, Pictures.Common.BpNeedle, new Vector2(0, 12));
        needle.rectTransform.pivot = new Vector2(0.5f, 20f / 170f);
        needle.transform.localRotation = 120f;
    }

    /// <summary>The needle of that name in any figure, shown or not.</summary>
    public static GameObject? FindNeedle(GameObject[] figures, string name)
    {
        foreach (var f in figures)
            foreach (var t in f.GetComponentsInChildren<Transform>(includeInactive: true))
                if (t.gameObject.name == name) return t.gameObject;
        return null;
    }
}
