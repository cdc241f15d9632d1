using System.Numerics;
using EyeClinic.Game.Boot;
using EyeClinic.Game.Checkup.Common;
using EyeClinic.Game.Shell;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Vitals;

/// <summary>
/// The vitals stage "GamePlayCommon": the patient in the middle of an examination room, the tray with the three
/// instruments on the right, and the machines that show the readings on the left, where they slide in and out.
/// Canvas units are pixels of a 1920 × 1080 screen, the origin in the middle.
/// </summary>
[Scene("GamePlayCommon", 3)]
public static class VitalsScene
{
    /// <summary>Where the patient figures stand on the canvas.</summary>
    internal static readonly Vector2 FigurePosition = new(170, -20);

    /// <summary>Where the machine group sits inside a figure: far enough left that the slide-out targets leave the screen.</summary>
    internal static readonly Vector2 MachineGroupPosition = new(-590, 0);

    /// <summary>The tray, against the right edge.</summary>
    internal static readonly Vector2 TrayPosition = new(790, 0);

    /// <summary>The spots of each patient where the thermometer, the cuff and the probe settle (figure-local), which are also the target areas.</summary>
    private static readonly (Vector2 therm, Vector2 bp, Vector2 heart)[] Spots =
    {
        (new(261, 270), new(58, -251), new(170, -275)),
        (new(236, 267), new(-8, -190), new(112, -202)),
        (new(87, 44), new(111, -69), new(77, -274)),
        (new(83, 60), new(111, -52), new(70, -268)),
    };

    private static readonly Color Ink = new(0.17f, 0.2f, 0.32f, 1);

    /// <summary>Builds the scene's objects, as scene data would hold them.</summary>
    public static void Build(SceneBuilder b)
    {
        b.Host.Camera.backgroundColor = new Color(0.93f, 0.89f, 0.8f, 1);

        var director = b.Create<GamePlayCommonManager>("GamePlayCommonManager");
        // the set-up must start before the instruments, which read the figure, hint and machine it gives them
        var setup = b.Create<CharacterParent>("CharacterParent");

        var canvas = SceneKit.Canvas(b, "VitalsCanvas");
        var root = canvas.transform;
        SceneKit.FullScreen(b, "Background", root, "Backgrounds/room");
        StageDecor.BlinkingPoster(b, root, new Vector2(-790, 380), 0.4f);

        var thermMachine = ThermometerMachine(b, root, out var machineText);

        var patients = SceneKit.Rect(b, "Patients", root, FigurePosition, new Vector2(10, 10));
        var figures = new GameObject[4];
        for (int n = 1; n <= 4; n++) figures[n - 1] = Figure(b, patients, n);

        var tray = SceneKit.Image(b, "Tray", root, "Checkup/Vitals/tray", TrayPosition, new Vector2(300, 900)).gameObject;
        var heartbeat = Heartbeat(b, tray);
        var thermometer = Thermometer(b, tray, thermMachine, machineText);
        var cuff = Cuff(b, tray, figures);

        var starLayer = SceneKit.Rect(b, "StarLayer", root, Vector2.Zero, new Vector2(10, 10));
        StageDecor.StarTrail(b, root, starLayer.gameObject);

        director.tools = new[] { heartbeat.gameObject, thermometer.gameObject, cuff.gameObject };
        var moods = figures[MoodFigureIndex()].transform;
        director.normalExpressionGO = moods.GetChild(0).gameObject;
        director.sadExpressionGO = moods.GetChild(1).gameObject;
        director.happyExpressionGO = moods.GetChild(2).gameObject;

        setup.character1 = figures[0];
        setup.character2 = figures[1];
        setup.character3 = figures[2];
        setup.character4 = figures[3];
        setup.heartbeatTool = heartbeat.gameObject;
        setup.thermometerTool = thermometer.gameObject;
        setup.bpTool = cuff.gameObject;

        StageOverlays.AddStage(b);
        director.exit = b.Host.FindObjectOfType<Exit>();
    }

    /// <summary>
    /// The director holds one set of mood pictures; they are those of the figure the selection screen chose,
    /// so that the face that changes mood is the one on screen (patient 1's for a number outside 1 to 4).
    /// </summary>
    private static int MoodFigureIndex()
    {
        int n = MyUtils.GetInt(MyConstants.SELECTED_CHARACTER);
        return n is >= 1 and <= 4 ? n - 1 : 0;
    }

    // ------------------------------------------------------------------ patient figures

    /// <summary>
    /// One patient's figure. Children by index: 0 neutral, 1 sad, 2 happy, 3 to 5 the target areas, then for
    /// patients 1 and 2 a sticker; then the machine group (7, or 6 for patients 3 and 4) and the hint group (8, or 7).
    /// </summary>
    private static GameObject Figure(SceneBuilder b, RectTransform parent, int n)
    {
        var figure = SceneKit.Rect(b, $"Character{n}", parent, Vector2.Zero, new Vector2(700, 1000)).gameObject;
        var ft = figure.transform;
        PatientMoods.Add(b, ft, n, new Vector2(700, 1000));

        var (therm, bp, heart) = Spots[n - 1];
        Target(b, ft, "ThermometerCollider", therm, new Vector2(230, 230));
        Target(b, ft, "BpCollider", bp, new Vector2(300, 230));
        Target(b, ft, "HeartbeatCollider", heart, new Vector2(230, 230));
        if (n <= 2) SceneKit.Image(b, "Sticker", ft, "Checkup/Vitals/sticker", new Vector2(-170, -120), new Vector2(110, 110));

        var machines = SceneKit.Rect(b, "Machines", ft, MachineGroupPosition, new Vector2(10, 10));
        HeartbeatMonitor(b, machines);
        BpMachine(b, machines, n);

        var hints = SceneKit.Rect(b, "Hints", ft, Vector2.Zero, new Vector2(10, 10));
        StageDecor.StarRing(b, hints, "HeartbeatHint", heart, 150);
        StageDecor.StarRing(b, hints, "BpHint", bp, 170);
        StageDecor.StarRing(b, hints, "ThermometerHint", therm, 150);
        return figure;
    }

    /// <summary>An invisible target area with its tag and a trigger collider of its size.</summary>
    private static void Target(SceneBuilder b, Transform figure, string tag, Vector2 at, Vector2 size)
    {
        var rt = SceneKit.Rect(b, tag, figure, at, size);
        rt.gameObject.tag = tag;
        rt.gameObject.AddComponent<BoxCollider2D>().size = size;
    }

    // ------------------------------------------------------------------ machines

    /// <summary>The thermometer's machine, in a dock whose local x of −800 is off the left edge; inactive until the contact.</summary>
    private static GameObject ThermometerMachine(SceneBuilder b, Transform root, out Text text)
    {
        var dock = SceneKit.Rect(b, "ThermMachineDock", root, FigurePosition + MachineGroupPosition + new Vector2(0, 60), new Vector2(10, 10));
        var machine = SceneKit.Image(b, "ThermMachine", dock, "Checkup/Vitals/therm-machine", Vector2.Zero, new Vector2(380, 300)).gameObject;
        text = SceneKit.Label(b, "ThermMachineText", machine.transform, "0", new Vector2(0, 20), 96, Ink, new Vector2(300, 130));
        machine.SetActive(false);
        return machine;
    }

    /// <summary>The heartbeat monitor with its scrolling trace and its hidden result; inactive until the contact.</summary>
    private static void HeartbeatMonitor(SceneBuilder b, RectTransform machines)
    {
        var monitor = SceneKit.Image(b, "HeartbeatMonitor", machines, "Checkup/Vitals/heartbeat-monitor", new Vector2(0, 60), new Vector2(420, 340)).gameObject;
        var result = SceneKit.Image(b, "Result", monitor.transform, "Common/Heartbeat/5", new Vector2(0, -105), new Vector2(300, 90));
        HeartbeatTrace.Add(b, monitor.transform, new Vector2(0, 30), new Vector2(360, 170), result.gameObject);
        result.gameObject.SetActive(false);
        monitor.SetActive(false);
    }

    /// <summary>
    /// The blood-pressure machine with its dial and hidden result; inactive until the contact. Patient 1's
    /// machine carries the first needle; the second needle sits in the machine of the chosen patient among 2 to 4.
    /// </summary>
    private static void BpMachine(SceneBuilder b, RectTransform machines, int n)
    {
        var machine = SceneKit.Image(b, "BpMachine", machines, "Checkup/Vitals/bp-machine", new Vector2(0, 39), new Vector2(380, 440)).gameObject;
        machine.AddComponent<BpResultMachine>();
        var dial = SceneKit.Image(b, "Dial", machine.transform, "Checkup/Vitals/bp-dial", new Vector2(0, 70), new Vector2(280, 280));
        var result = SceneKit.Image(b, "Result", machine.transform, "Common/Bp/5", new Vector2(0, -135), new Vector2(300, 100));
        result.gameObject.SetActive(false);
        machine.GetComponent<BpResultMachine>()!.resultGO = result.gameObject;
        if (n == 1 || n == SecondNeedleFigure())
            Needle(b, dial.transform, n == 1 ? "ch1_needle" : "ch2_needle");
        machine.SetActive(false);
    }

    private static int SecondNeedleFigure()
    {
        int n = MyUtils.GetInt(MyConstants.SELECTED_CHARACTER);
        return n is >= 2 and <= 4 ? n : 2;
    }

    /// <summary>A needle turning about its foot in the dial's centre; it starts pointing left and four pumps sweep it to the right.</summary>
    private static void Needle(SceneBuilder b, Transform dial, string name)
    {
        var needle = SceneKit.Image(b, name, dial, "Checkup/Vitals/bp-needle", Vector2.Zero, new Vector2(28, 120));
        needle.rectTransform.pivot = new Vector2(0.5f, 0.1f);
        needle.transform.localRotation = 90f;
    }

    // ------------------------------------------------------------------ instruments

    /// <summary>A tray tool's image: a raycast target in the tray look, its collider off until it is held.</summary>
    private static T TrayImage<T>(SceneBuilder b, GameObject tray, string name, string traySprite, Vector3 at, Vector2 traySize, Vector2 colliderSize)
        where T : TrayTool, new()
    {
        var img = SceneKit.Image(b, name, tray.transform, traySprite, new Vector2(at.X, at.Y), traySize, raycastTarget: true);
        var collider = img.gameObject.AddComponent<BoxCollider2D>();
        collider.size = colliderSize;
        collider.enabled = false;
        var tool = img.gameObject.AddComponent<T>();
        tool.stationaryParent = tray;
        tool.returnPosition = at;
        return tool;
    }

    /// <summary>The heartbeat probe: held by its chest piece, so its collider is the piece under the finger, not the whole tube.</summary>
    private static HeartbeatTool Heartbeat(SceneBuilder b, GameObject tray)
    {
        var tool = TrayImage<HeartbeatTool>(b, tray, "HeartbeatTool", "Common/tray-heartbeat", new Vector3(0, 290, 0), new Vector2(278, 240), new Vector2(200, 200));
        tool.gameObject.AddComponent<EventBindings>()
            .On(PointerEventKind.PointerDown, tool, nameof(HeartbeatTool.ObjectPointerDown))
            .On(PointerEventKind.BeginDrag, tool, nameof(HeartbeatTool.ObjectBeginDrag))
            .On(PointerEventKind.Drag, tool, nameof(HeartbeatTool.ObjectDrag))
            .On(PointerEventKind.EndDrag, tool, nameof(HeartbeatTool.ObjectEndDrag))
            .On(PointerEventKind.PointerUp, tool, nameof(HeartbeatTool.ObjectPointerUp));
        return tool;
    }

    /// <summary>The thermometer with its own display, which carries the read-out.</summary>
    private static ThermometerTool Thermometer(SceneBuilder b, GameObject tray, GameObject machine, Text machineText)
    {
        var tool = TrayImage<ThermometerTool>(b, tray, "ThermometerTool", "Common/tray-thermometer", new Vector3(0, 0, 0), new Vector2(232, 233), new Vector2(234, 317));
        tool.gameObject.AddComponent<EventBindings>()
            .On(PointerEventKind.BeginDrag, tool, nameof(ThermometerTool.ObjectBeginDrag))
            .On(PointerEventKind.Drag, tool, nameof(ThermometerTool.ObjectDrag))
            .On(PointerEventKind.PointerUp, tool, nameof(ThermometerTool.ObjectPointerUp));

        var display = SceneKit.Image(b, "ThermometerDisplay", tool.transform, "Checkup/Vitals/therm-display", new Vector2(0, -70), new Vector2(150, 76)).gameObject;
        var label = SceneKit.Label(b, "TemperatureText", display.transform, "0", Vector2.Zero, 48, Ink, new Vector2(130, 60));
        var readout = label.gameObject.AddComponent<TempratureValue>();
        readout.thermMachineText = machineText;
        display.SetActive(false);

        tool.thermometerText = display;
        tool.temperatureTxtGO = label.gameObject;
        tool.thermMachine = machine;
        return tool;
    }

    /// <summary>The cuff, pumped by pressing it once it is on the arm.</summary>
    private static BpTool Cuff(SceneBuilder b, GameObject tray, GameObject[] figures)
    {
        var tool = TrayImage<BpTool>(b, tray, "BpTool", "Common/tray-bp", new Vector3(0, -290, 0), new Vector2(216, 149), new Vector2(556, 299));
        tool.gameObject.AddComponent<EventBindings>()
            .On(PointerEventKind.PointerDown, tool, nameof(BpTool.ObjectPointerDown))
            .On(PointerEventKind.BeginDrag, tool, nameof(BpTool.ObjectBeginDrag))
            .On(PointerEventKind.Drag, tool, nameof(BpTool.ObjectDrag))
            .On(PointerEventKind.EndDrag, tool, nameof(BpTool.ObjectEndDrag))
            .On(PointerEventKind.PointerUp, tool, nameof(BpTool.ObjectPointerUp));
        tool.ch1_needle = FindNeedle(figures, "ch1_needle");
        tool.ch2_needle = FindNeedle(figures, "ch2_needle");
        return tool;
    }

    private static GameObject? FindNeedle(GameObject[] figures, string name)
    {
        foreach (var f in figures)
        {
            foreach (var t in f.GetComponentsInChildren<Transform>(includeInactive: true))
                if (t.gameObject.name == name) return t.gameObject;
        }
        return null;
    }
}
