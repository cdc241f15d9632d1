using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Common;
using EyeClinic.Game.Common.Instruments;
using EyeClinic.Game.Kit;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Vitals;

/// <summary>
/// The vitals stage "GamePlayCommon": the patient in the middle of an examination room, the tray with the three
/// instruments of <see cref="VitalsInstruments"/> against the right edge, and on the left the machines that show
/// the readings, one at a time, sliding out to the left when a measurement is over. The patients' figures are
/// made by <see cref="VitalsFigure"/>. Canvas units are pixels of a 1920 × 1080 screen with the origin in the middle.
/// </summary>
public static class VitalsScene
{
    /// <summary>The tray's place from the middle of the window's right edge: its own zone, clear of the pause button.</summary>
    internal static readonly Vector2 TrayFromRightEdge = new(-175, -70);

    /// <summary>The tray's cabinet picture, a little larger than the tray it frames; it reaches nearly the window's top.</summary>
    internal static readonly Vector2 CabinetSize = new(300, 880);

    /// <summary>Where the machines stand, measured from the window's left edge, so their slides away end past it.</summary>
    internal const float MachinesFromLeftEdge = 520;

    /// <summary>The colour of the numbers on the machines' and the thermometer's screens.</summary>
    internal static readonly Color ScreenInk = new(0.72f, 1f, 0.86f, 1);

    /// <summary>Builds the scene's objects, as scene data would hold them.</summary>
    public static void Build(SceneBuilder b)
    {
        b.Host.Camera.backgroundColor = new Color(0.93f, 0.89f, 0.8f, 1);

        var director = b.Create<GamePlayCommonManager>("GamePlayCommonManager");
        // the set-up must start before the instruments, which read the figure, hint and machine it gives them
        var setup = b.Create<CharacterParent>("CharacterParent");

        var root = SceneKit.Canvas(b, "VitalsCanvas").transform;
        ScreenLayout.Background(b, root, Pictures.Backgrounds.Room);
        Walls(b, root);
        var thermMachine = ThermometerMachine(b, root, out var machineText);
        var figures = VitalsFigure.All(b, root);

        var tray = Tray(b, root);
        var heartbeat = TraySlots.Tool<HeartbeatTool>(b, tray, VitalsInstruments.Heartbeat,
            t => Bind.Pointer(t, beginDrag: t.ObjectBeginDrag, drag: t.ObjectDrag, endDrag: t.ObjectEndDrag, up: t.ObjectPointerUp));
        var thermometer = TraySlots.Tool<ThermometerTool>(b, tray, VitalsInstruments.Thermometer,
            t => Bind.Pointer(t, beginDrag: t.ObjectBeginDrag, drag: t.ObjectDrag, up: t.ObjectPointerUp));
        ThermometerDisplay(b, thermometer, thermMachine, machineText);
        var cuff = TraySlots.Tool<BpTool>(b, tray, VitalsInstruments.Cuff,
            t => Bind.Pointer(t, down: t.ObjectPointerDown, beginDrag: t.ObjectBeginDrag, drag: t.ObjectDrag, endDrag: t.ObjectEndDrag, up: t.ObjectPointerUp));
        cuff.ch1_needle = VitalsFigure.FindNeedle(figures, VitalsFigure.FirstNeedle);
        cuff.ch2_needle = VitalsFigure.FindNeedle(figures, VitalsFigure.SecondNeedle);

        var starLayer = SceneKit.Rect(b, "StarLayer", root, Vector2.Zero, new Vector2(10, 10));
        StageDecor.StarTrail(b, root, starLayer.gameObject);

        director.tools = new[] { heartbeat.gameObject, thermometer.gameObject, cuff.gameObject };
        // the director holds one set of mood pictures: the chosen figure's, so the face that changes mood is the one on screen
        var moods = figures[PatientMoods.ChosenPatient() - 1].transform;
        director.normalExpressionGO = moods.Find("Normal")!.gameObject;
        director.sadExpressionGO = moods.Find("Sad")!.gameObject;
        director.happyExpressionGO = moods.Find("Happy")!.gameObject;

        setup.character1 = figures[0];
        setup.character2 = figures[1];
        setup.character3 = figures[2];
        setup.character4 = figures[3];
        setup.heartbeatTool = heartbeat.gameObject;
        setup.thermometerTool = thermometer.gameObject;
        setup.bpTool = cuff.gameObject;

        StageOverlays.AddStage(b, rightTrayDepth: -TrayFromRightEdge.X + CabinetSize.X / 2);
        director.exit = b.Host.FindObjectOfType<Exit>();
    }

    /// <summary>
    /// The eye chart above the machines, at the left edge where they stand, and the window between it and the
    /// patient: the machines never cover the chart, at any width.
    /// </summary>
    private static void Walls(SceneBuilder b, Transform root)
    {
        var chart = SceneKit.Image(b, "EyeChart", root, Pictures.Common.WallChart, Vector2.Zero, new Vector2(230, 307));
        ScreenLayout.Pin(chart, ScreenLayout.Left, new Vector2(140, 372));
        SceneKit.Image(b, "Window", root, Pictures.Common.WallWindow, new Vector2(-300, 395), new Vector2(320, 276));
    }

    /// <summary>
    /// The tray: a cabinet against the right edge with a round plate for each instrument, top to bottom in the
    /// order they are used.
    /// </summary>
    private static GameObject Tray(SceneBuilder b, Transform root)
    {
        var tray = SceneKit.Rect(b, "Tray", root, Vector2.Zero, new Vector2(280, 860));
        ScreenLayout.Pin(tray, ScreenLayout.Right, TrayFromRightEdge);
        SceneKit.Image(b, "Cabinet", tray, Pictures.Common.TrayCabinet, Vector2.Zero, CabinetSize);
        foreach (var row in VitalsInstruments.Tray) TraySlots.Plate(b, tray, row, 270);
        return tray.gameObject;
    }

    /// <summary>The thermometer's machine, in a dock from which its slide to x −800 leaves the screen; inactive until the contact.</summary>
    private static GameObject ThermometerMachine(SceneBuilder b, Transform root, out Text text)
    {
        var dock = SceneKit.Rect(b, "ThermMachineDock", root, VitalsFigure.FigurePosition + new Vector2(0, 80), new Vector2(10, 10));
        ScreenLayout.PinToScreen(dock, ScreenLayout.Left, new Vector2(MachinesFromLeftEdge, 0));
        var machine = SceneKit.Image(b, "ThermMachine", dock, Pictures.Common.ThermMachine, Vector2.Zero).gameObject;
        text = SceneKit.Label(b, "ThermMachineText", machine.transform, "0", new Vector2(0, 26), 72, ScreenInk, new Vector2(280, 120));
        machine.SetActive(false);
        return machine;
    }

    /// <summary>The thermometer's own display: a label on its painted screen, turned along its body, hidden until held.</summary>
    private static void ThermometerDisplay(SceneBuilder b, ThermometerTool tool, GameObject machine, Text machineText)
    {
        var label = SceneKit.Label(b, "TemperatureText", tool.transform, "0", new Vector2(-22, 42), 34, ScreenInk, new Vector2(100, 44));
        label.transform.localRotation = -62f;
        label.gameObject.AddComponent<TempratureValue>().thermMachineText = machineText;
        label.gameObject.SetActive(false);

        tool.thermometerText = label.gameObject;
        tool.temperatureTxtGO = label.gameObject;
        tool.thermMachine = machine;
    }
}
