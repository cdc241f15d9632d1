using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Common;
using EyeClinic.Game.Kit;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Chart;

/// <summary>
/// The eye chart "GamePlay3": the patient sits on the left of a clinic room. First a number board with three
/// big number buttons under it; then a printed eye chart with the pointer stick and three letter buttons beside
/// it, and a wire button in the corner that opens the wire puzzle. Canvas units are those of the 1920 × 1080
/// safe area, origin in the middle.
/// </summary>
public static class ChartScene
{
    /// <summary>The number board, right of the patient.</summary>
    internal static readonly Vector2 BoardPosition = new(150, 190);

    /// <summary>The row of number buttons under the board.</summary>
    internal static readonly Vector2[] NumberButtons = { new(-230, -330), new(150, -330), new(530, -330) };

    /// <summary>The printed chart and how much it is shrunk to fit the height.</summary>
    internal static readonly Vector2 ChartPosition = new(-60, -10);
    internal const float ChartScale = 0.95f;

    /// <summary>How far the stick leans (degrees, its tip the pivot).</summary>
    internal const float StickLean = 35f;

    /// <summary>The column of letter buttons right of the chart.</summary>
    internal static readonly Vector2[] LetterButtons = { new(560, 290), new(560, 0), new(560, -290) };

    /// <summary>The wire button, pinned low in the right corner of the window.</summary>
    internal static readonly Vector2 WireButtonOffset = new(-140, 130);

    /// <summary>Where the patient sits, and at what size.</summary>
    internal static readonly Vector2 PatientPosition = new(-700, -40);
    private const float PatientScale = 0.72f;

    private const float ButtonSize = 260;

    /// <summary>Builds the scene's objects, as scene data would hold them.</summary>
    public static void Build(SceneBuilder b)
    {
        b.Host.Camera.backgroundColor = new Color(0.88f, 0.96f, 0.92f, 1);
        var director = b.Create<GamePlay3Manager>("GamePlay3Manager");

        var canvas = SceneKit.Canvas(b, "ChartCanvas");
        var root = canvas.transform;
        ScreenLayout.Background(b, root, Pictures.Backgrounds.Room);
        // the board and the printed chart are this stage's charts: the wall gets a clock, above the patient's head
        StageDecor.Prop(b, root, "Clock", Pictures.Common.WallClock, new Vector2(-700, 395), new Vector2(180, 180));

        var numbers = SceneKit.Stretch(b, "NumberPanel", root);
        Patient(b, numbers);
        director.board123GO = SceneKit.Image(b, "Board123", numbers, Pictures.Chart.NumberBoard(1), BoardPosition, new Vector2(650, 500)).gameObject;
        for (int i = 0; i < 3; i++)
        {
            var btn = SceneKit.Image(b, $"NumberButton{i}", numbers, Pictures.Chart.NumberButton(i + 1), NumberButtons[i], new Vector2(ButtonSize, ButtonSize), raycastTarget: true);
            var judge = btn.gameObject.AddComponent<NumberButton>();
            btn.gameObject.AddComponent<Button>().OnClick(judge.ButtonClicked);
            director.buttons123[i] = btn.gameObject;
        }
        director.parentNumber = numbers.gameObject;

        director.parentAbc = LetterPanel(b, root, director);
        director.parentWireJoin = WirePanel.Build(b, root);

        StageOverlays.AddStage(b);
        director.exit = b.Host.FindObjectOfType<Exit>();
    }

    /// <summary>The letter panel, hidden until the numbers are done: chart, stick, letter buttons and the wire button.</summary>
    private static GameObject LetterPanel(SceneBuilder b, Transform root, GamePlay3Manager director)
    {
        var panel = SceneKit.Stretch(b, "LetterPanel", root);
        Patient(b, panel);
        var board = panel.gameObject.AddComponent<BoardAbcParent>();

        var chart = SceneKit.Image(b, "Chart", panel, Pictures.Chart.Card(1), ChartPosition);
        chart.transform.localScale = new Vector3(ChartScale, ChartScale, 1);
        board.boardGO = chart.gameObject;
        // the stick points up from below the letter; its tip is its pivot, so its places are the tips' places
        // short, so it reaches into the gap under its letter and not across the rows below
        var stick = SceneKit.Image(b, "Stick", chart.transform, Pictures.Chart.Stick, Vector2.Zero, Pictures.Chart.Stick.Size * 0.6f);
        stick.rectTransform.pivot = new Vector2(0.5f, 1f);
        // leaning to the right, so it comes up beside the letters below the one it shows rather than over them
        stick.transform.localRotation = StickLean;
        board.stickGO = stick.gameObject;
        board.stickPosForImage1 = StickPositions(0);
        board.stickPosForImage2 = StickPositions(1);
        board.stickPosForImage3 = StickPositions(2);
        // it waits below the chart until the first letter is set
        stick.transform.localPosition = new Vector3(0, -ChartLayout.Height / 2 + 60, 0);

        for (int i = 0; i < 3; i++)
        {
            var btn = SceneKit.Image(b, $"LetterButton{i}", panel, Pictures.Chart.LetterButton((char)('A' + i)), LetterButtons[i], new Vector2(ButtonSize, ButtonSize), raycastTarget: true);
            var judge = btn.gameObject.AddComponent<AbcButton>();
            judge.boardAbcGO = panel.gameObject;
            btn.gameObject.AddComponent<Button>().OnClick(judge.ButtonClicked);
            director.buttonsAbc[i] = btn.gameObject;
        }

        var wires = SceneKit.Button(b, "WireButton", panel, Pictures.Chart.WireButton, Vector2.Zero, director.OpenWirePanel, size: new Vector2(190, 190));
        ScreenLayout.Pin(wires, ScreenLayout.BottomRight, WireButtonOffset);
        wires.gameObject.AddComponent<UIScalePulse>().to = new Vector3(1.1f, 1.1f, 1f);

        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>The chosen patient sitting on the left, blinking now and then.</summary>
    private static void Patient(SceneBuilder b, Transform panel)
    {
        int n = PatientMoods.ChosenPatient();
        var figure = SceneKit.Rect(b, "Patient", panel, PatientPosition, PatientMoods.FrameSize * PatientScale);
        PatientMoods.Add(b, figure, n, Vector2.Zero, PatientScale);
        PatientMoods.AddBody(b, figure, n, Vector2.Zero, PatientScale);
        StageDecor.BlinkingLids(b, figure, n, Vector2.Zero, PatientMoods.FrameSize * PatientScale, 0.6f);
        PatientMoods.AddLife(b, figure, n, Vector2.Zero, PatientScale);
    }

    /// <summary>The stick's places for chart 0, 1 or 2: its tip just under each printed letter, in the order it visits them.</summary>
    internal static Vector3[] StickPositions(int chart) =>
        ChartLayout.Places(chart).Select(p => new Vector3(p.Centre.X, p.Centre.Y - p.Size / 2 - 6, 0)).ToArray();
}
