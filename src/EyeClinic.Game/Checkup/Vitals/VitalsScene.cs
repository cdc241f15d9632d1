using EyeClinic.Game.Kit;
using System.Numerics;
using EyeClinic.Game.Boot;
using EyeClinic.Game.Checkup.Common;
using EyeClinic.Game.Shell;
using EyeClinic.Host.Core;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Vitals;

/// <summary>
/// The vitals stage "GamePlayCommon": the patient in the middle of an examination room, the tray with the three
/// instruments against the right edge, and on the left the machines that show the readings, one at a time,
/// sliding out to the left when a measurement is over. Canvas units are pixels of a 1920 × 1080 screen with
/// the origin in the middle.
/// </summary>
public static class VitalsScene
{
    /// <summary>Where the figures of patients 1 and 2 stand (patients 3 and 4 stand lower, their faces are bigger).</summary>
    internal static readonly Vector2 FigurePosition = new(170, -20);

    /// <summary>Where the machine group sits inside a figure: far enough left that the slide-out targets leave the screen.</summary>
    internal static readonly Vector2 MachineGroupPosition = new(-590, 0);

    /// <summary>The tray, against the right edge.</summary>
    internal static readonly Vector2 TrayPosition = new(790, 0);

    /// <summary>The spots (figure-local) where each patient takes the thermometer, the cuff and the probe; the target areas lie on them.</summary>
    private static readonly (Vector2 therm, Vector2 bp, Vector2 heart)[] Spots =
    {
        (new(261, 270), new(58, -251), new(170, -275)),
        (new(236, 267), new(-8, -190), new(112, -202)),
        (new(87, 44), new(111, -69), new(77, -274)),
        (new(83, 60), new(111, -52), new(70, -268)),
    };

    private static readonly Color ScreenInk = new(0.72f, 1f, 0.86f, 1);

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

        var thermMachine = ThermometerMachine(b, root, out var machineText);

        var patients = SceneKit.Rect(b, "Patients", root, Vector2.Zero, new Vector2(10, 10));
        var figures = new GameObject[4];
        for (int n = 1; n <= 4; n++) figures[n - 1] = Figure(b, patients, n);

        var tray = Tray(b, root);
        var heartbeat = Heartbeat(b, tray);
        var thermometer = Thermometer(b, tray, thermMachine, machineText);
        var cuff = Cuff(b, tray, figures);

        var starLayer = SceneKit.Rect(b, "StarLayer", root, Vector2.Zero, new Vector2(10, 10));
        StageDecor.StarTrail(b, root, starLayer.gameObject);

        director.tools = new[] { heartbeat.gameObject, thermometer.gameObject, cuff.gameObject };
        var moods = MoodsOf(figures[ChosenFigureIndex()]);
        director.normalExpressionGO = moods.normal;
        director.sadExpressionGO = moods.sad;
        director.happyExpressionGO = moods.happy;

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
    private static int ChosenFigureIndex() => PatientMoods.ChosenPatient() - 1;

    private static (GameObject normal, GameObject sad, GameObject happy) MoodsOf(GameObject figure)
    {
        var t = figure.transform;
        return (t.Find("Normal")!.gameObject, t.Find("Sad")!.gameObject, t.Find("Happy")!.gameObject);
    }

    // ------------------------------------------------------------------ patient figures

    /// <summary>
    /// Where the sitting patients' faces go (figure-local): chosen so that, with the body under them, the thermometer's
    /// tip reaches the ear, the probe's spot is on the chest and the cuff's band on the upper arm.
    /// </summary>
    private static readonly Vector2[] SittingFaces = { new(161, 114), new(92, 172) };

    /// <summary>
    /// One patient's figure; its children by index: patients 1 and 2 sit up with their body showing — 0 to 2 the moods,
    /// 3 the body, laid over the portrait's cut-off shirt so that it continues it, 4 to 6 the target areas, 7 the
    /// machines, 8 the hints; patients 3 and 4 come closer — 0 to 2 the moods, 3 to 5 the target areas, 6 the
    /// machines, 7 the hints. The blinking lids come last.
    /// </summary>
    private static GameObject Figure(SceneBuilder b, RectTransform parent, int n)
    {
        var (therm, bp, heart) = Spots[n - 1];
        bool sitting = n <= 2;
        var at = sitting ? FigurePosition : FigurePosition + new Vector2(0, -100);
        var figure = SceneKit.Rect(b, $"Character{n}", parent, at, new Vector2(700, 1000)).gameObject;
        var ft = figure.transform;

        // closer, the thermometer's spot is at the mouth and the chest at the bottom of the picture
        var face = sitting ? SittingFaces[n - 1] : new Vector2(therm.X, therm.Y + 133);
        float scale = sitting ? 0.9f : 1.3f;
        PatientMoods.Add(b, ft, n, face, scale);
        if (sitting) PatientMoods.AddBody(b, ft, n, face, scale);

        Target(b, ft, "ThermometerCollider", therm, new Vector2(230, 230));
        Target(b, ft, "BpCollider", bp, new Vector2(300, 230));
        Target(b, ft, "HeartbeatCollider", heart, new Vector2(230, 230));

        var machines = SceneKit.Rect(b, "Machines", ft, MachineGroupPosition, new Vector2(10, 10));
        Monitor(b, machines);
        BpMachine(b, machines, n);

        var hints = SceneKit.Rect(b, "Hints", ft, Vector2.Zero, new Vector2(10, 10));
        StageDecor.StarRing(b, hints, "HeartbeatHint", heart, 150);
        StageDecor.StarRing(b, hints, "BpHint", bp, 170);
        StageDecor.StarRing(b, hints, "ThermometerHint", therm, 150);
        StageDecor.BlinkingLids(b, ft, n, face, PatientMoods.FrameSize * scale, 0.4f);
        return figure;
    }

    /// <summary>The tray: a round plate for each instrument, top to bottom in the order they are used.</summary>
    private static GameObject Tray(SceneBuilder b, Transform root)
    {
        var tray = SceneKit.Rect(b, "Tray", root, TrayPosition, new Vector2(300, 900)).gameObject;
        foreach (float y in new[] { 290f, 0f, -290f })
        {
            var plate = SceneKit.Image(b, "Plate", tray.transform, "UI/button-round", new Vector2(0, y), new Vector2(280, 280));
            plate.color = new Color(1f, 0.97f, 0.9f, 0.9f);
        }
        return tray;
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
        var dock = SceneKit.Rect(b, "ThermMachineDock", root, FigurePosition + MachineGroupPosition + new Vector2(0, 80), new Vector2(10, 10));
        var machine = SceneKit.Image(b, "ThermMachine", dock, "Common/therm-machine", Vector2.Zero, new Vector2(360, 260)).gameObject;
        text = SceneKit.Label(b, "ThermMachineText", machine.transform, "0", new Vector2(0, 26), 72, ScreenInk, new Vector2(280, 120));
        machine.SetActive(false);
        return machine;
    }

    /// <summary>
    /// The heartbeat monitor: its screen shows the scrolling trace, over which the result card appears;
    /// inactive until the contact, the result hidden until the result sequence.
    /// </summary>
    internal static GameObject Monitor(SceneBuilder b, Transform machines)
    {
        var monitor = SceneKit.Image(b, "HeartbeatMonitor", machines, "Common/Heartbeat/monitor", new Vector2(0, 80), new Vector2(520, 360)).gameObject;
        var trace = b.Create("Trace", monitor.transform);
        trace.transform.localPosition = new Vector3(0, 26, 0);
        var rend = trace.AddComponent<ScrollingTextureRenderer>();
        rend.sprite = b.Host.Sprites.Load("Common/Heartbeat/trace");
        // the trace is a world renderer: scale its sprite from world units to the 440 × 110 of the screen
        var world = rend.sprite.WorldSize;
        trace.transform.localScale = new Vector3(440 / world.X, 110 / world.Y, 1);
        rend.textureScale = new Vector2(1.5f, 1f);
        var result = SceneKit.Image(b, "Result", monitor.transform, "Common/Heartbeat/5", new Vector2(0, 26), new Vector2(256, 160));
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
        var machine = SceneKit.Image(b, "BpMachine", machines, "Common/Bp/machine", new Vector2(0, 39), new Vector2(420, 380)).gameObject;
        var results = machine.AddComponent<BpResultMachine>();
        if (n == 1 || n == SecondNeedleFigure()) Needle(b, machine.transform, n == 1 ? "ch1_needle" : "ch2_needle");
        var result = SceneKit.Image(b, "Result", machine.transform, "Common/Bp/5", new Vector2(0, -215), new Vector2(256, 160));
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
        var needle = SceneKit.Image(b, name, machine, "Common/Bp/needle", new Vector2(0, 12), new Vector2(40, 170));
        needle.rectTransform.pivot = new Vector2(0.5f, 20f / 170f);
        needle.transform.localRotation = 120f;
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

    /// <summary>The thermometer; its display is a label on the painted screen, turned along the thermometer's body.</summary>
    private static ThermometerTool Thermometer(SceneBuilder b, GameObject tray, GameObject machine, Text machineText)
    {
        var tool = TrayImage<ThermometerTool>(b, tray, "ThermometerTool", "Common/tray-thermometer", new Vector3(0, 0, 0), new Vector2(232, 233), new Vector2(234, 317));
        tool.gameObject.AddComponent<EventBindings>()
            .On(PointerEventKind.BeginDrag, tool, nameof(ThermometerTool.ObjectBeginDrag))
            .On(PointerEventKind.Drag, tool, nameof(ThermometerTool.ObjectDrag))
            .On(PointerEventKind.PointerUp, tool, nameof(ThermometerTool.ObjectPointerUp));

        var label = SceneKit.Label(b, "TemperatureText", tool.transform, "0", new Vector2(-22, 42), 34, ScreenInk, new Vector2(100, 44));
        label.transform.localRotation = -62f;
        var readout = label.gameObject.AddComponent<TempratureValue>();
        readout.thermMachineText = machineText;
        label.gameObject.SetActive(false);

        tool.thermometerText = label.gameObject;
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
            foreach (var t in f.GetComponentsInChildren<Transform>(includeInactive: true))
                if (t.gameObject.name == name) return t.gameObject;
        return null;
    }
}
