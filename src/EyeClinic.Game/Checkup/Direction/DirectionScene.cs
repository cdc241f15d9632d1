using System.Numerics;
using EyeClinic.Game.Boot;
using EyeClinic.Game.Checkup.Common;
using EyeClinic.Game.Shell;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Direction;

/// <summary>
/// The direction test "GamePlay1": the patient in the middle, a blue plus to steer onto the patient's right
/// eye (on the left of the screen) with the blue pad on the left, an orange one onto the other eye with the
/// orange pad on the right, and the popups of both branches. Each plus starts a whole number of 5-unit steps
/// from its spot, so holding the right buttons lands it there exactly.
/// </summary>
[Scene("GamePlay1", 4)]
public static class DirectionScene
{
    /// <summary>Where the figures stand.</summary>
    internal static readonly Vector2 FigurePosition = new(0, -40);

    /// <summary>The two spots, over the eyes of the figures (canvas units).</summary>
    internal static readonly Vector2 LeftSpot = new(-110, 160), RightSpot = new(110, 160);

    /// <summary>Where the pluses start: 25 steps out and 20 steps up from their spots, about 4.5 s of steering each.</summary>
    internal static readonly Vector2 LeftPlusStart = new(-235, 260), RightPlusStart = new(235, 260);

    /// <summary>The pads, low in the corners within reach of a thumb.</summary>
    internal static readonly Vector2 LeftPadPosition = new(-700, -260), RightPadPosition = new(700, -260);

    private static readonly Color Blue = new(0.33f, 0.62f, 1f, 1), Orange = new(1f, 0.6f, 0.22f, 1);

    /// <summary>Builds the scene's objects, as scene data would hold them.</summary>
    public static void Build(SceneBuilder b)
    {
        b.Host.Camera.backgroundColor = new Color(0.93f, 0.89f, 0.8f, 1);
        var director = b.Create<GamePlay1Manager>("GamePlay1Manager");
        var chooser = b.Create<CharacterSelectOfGameplay1>("CharacterSelect");

        var canvas = SceneKit.Canvas(b, "DirectionCanvas");
        var root = canvas.transform;
        SceneKit.FullScreen(b, "Background", root, "Backgrounds/room");
        StageDecor.BlinkingPoster(b, root, new Vector2(-790, 380), 0.2f);

        var patients = SceneKit.Rect(b, "Patients", root, FigurePosition, new Vector2(10, 10));
        var figures = new GameObject[4];
        for (int n = 1; n <= 4; n++)
        {
            var figure = SceneKit.Rect(b, $"Character{n}", patients, Vector2.Zero, new Vector2(700, 1000)).gameObject;
            PatientMoods.Add(b, figure.transform, n, new Vector2(700, 1000));
            figures[n - 1] = figure;
        }
        chooser.character1 = figures[0];
        chooser.character2 = figures[1];
        chooser.character3 = figures[2];
        chooser.character4 = figures[3];
        // patients 1 and 2 get their pictures from the chooser; for 3 and 4 these are the ones that stay
        var moods = figures[MoodFigureIndex()].transform;
        director.sadExpression = moods.GetChild(1).gameObject;
        director.happyExpression = moods.GetChild(2).gameObject;

        // pluses and spots share one parent, so equal local steps give exactly equal world positions
        var marks = SceneKit.Rect(b, "Marks", root, Vector2.Zero, new Vector2(10, 10));
        var leftSpot = Mark(b, marks, "LeftSpot", "Checkup/Direction/spot", LeftSpot, 120, Blue);
        var rightSpot = Mark(b, marks, "RightSpot", "Checkup/Direction/spot", RightSpot, 120, Orange);
        var leftPlus = Mark(b, marks, "LeftPlus", "Checkup/Direction/plus", LeftPlusStart, 96, Blue);
        var rightPlus = Mark(b, marks, "RightPlus", "Checkup/Direction/plus", RightPlusStart, 96, Orange);
        director.leftPlusGO = leftPlus;
        director.rightPlusGO = rightPlus;

        Pad(b, root, "LeftPad", LeftPadPosition, Blue, leftPlus, leftSpot, out var leftHint);
        Pad(b, root, "RightPad", RightPadPosition, Orange, rightPlus, rightSpot, out var rightHint);
        director.leftHint = leftHint;
        director.rightHint = rightHint;

        director.afterSurgerPopup = Popup(b, root, "AfterSurgeryPopup", "Checkup/Direction/popup-aftersurgery", "Checkup/Direction/button-ok", director, nameof(GamePlay1Manager.DisableAfterSurgeryPopUp));
        director.eyeInfectedPanelPopUp = Popup(b, root, "EyeInfectedPopup", "Checkup/Direction/popup-infected", "Checkup/Direction/button-next", director, nameof(GamePlay1Manager.EyeInfectedGamePlayEnd));
        director.excercisePanelPopUp = Popup(b, root, "ExercisePopup", "Checkup/Direction/popup-exercise", "Checkup/Direction/button-next", director, nameof(GamePlay1Manager.NotEyeInfectedGamePlayEnd));

        StageOverlays.AddStage(b);
        director.exit = b.Host.FindObjectOfType<Exit>();
    }

    private static int MoodFigureIndex()
    {
        int n = MyUtils.GetInt(MyConstants.SELECTED_CHARACTER);
        return n is >= 1 and <= 4 ? n - 1 : 0;
    }

    private static GameObject Mark(SceneBuilder b, RectTransform parent, string name, string sprite, Vector2 at, float size, Color tint)
    {
        var img = SceneKit.Image(b, name, parent, sprite, at, new Vector2(size, size));
        img.color = tint;
        return img.gameObject;
    }

    /// <summary>A pad of four arrow buttons around a round base in the colour of its plus, with a hand that shows where to press.</summary>
    private static ButtonPad Pad(SceneBuilder b, Transform root, string name, Vector2 at, Color tint, GameObject plus, GameObject spot, out GameObject hint)
    {
        var baseImg = SceneKit.Image(b, name, root, "Checkup/Direction/pad", at, new Vector2(440, 440));
        baseImg.color = tint;
        var pad = baseImg.gameObject.AddComponent<ButtonPad>();
        pad.plusGO = plus;
        pad.requiredPosition = spot;

        Arrow(b, pad, "Top", new Vector2(0, 140), 0f, nameof(ButtonPad.TopButton));
        Arrow(b, pad, "Bottom", new Vector2(0, -140), 180f, nameof(ButtonPad.BottomButton));
        Arrow(b, pad, "Left", new Vector2(-140, 0), 90f, nameof(ButtonPad.LeftButton));
        Arrow(b, pad, "Right", new Vector2(140, 0), -90f, nameof(ButtonPad.RightButton));

        var hand = SceneKit.Image(b, name + "Hint", baseImg.transform, "Checkup/Direction/hand", new Vector2(90, -90), new Vector2(150, 150));
        pad.hintAnim = HintHand.Add(b, hand.gameObject);
        hint = hand.gameObject;
        return pad;
    }

    /// <summary>One arrow button: its press holds the pad and starts its direction, its release lets go.</summary>
    private static void Arrow(SceneBuilder b, ButtonPad pad, string name, Vector2 at, float angle, string direction)
    {
        var img = SceneKit.Image(b, name + "Button", pad.transform, "Checkup/Direction/arrow", at, new Vector2(140, 140), raycastTarget: true);
        img.transform.localRotation = angle;
        img.gameObject.AddComponent<EventBindings>()
            .On(PointerEventKind.PointerDown, pad, nameof(ButtonPad.BtnPointerDown))
            .On(PointerEventKind.PointerDown, pad, direction)
            .On(PointerEventKind.PointerUp, pad, nameof(ButtonPad.BtnPointerUp));
    }

    /// <summary>A hidden popup: a dimmer that keeps presses off the stage, a picture card, and one big button.</summary>
    private static GameObject Popup(SceneBuilder b, Transform root, string name, string card, string button, GamePlay1Manager director, string operation)
    {
        var popup = SceneKit.Rect(b, name, root, Vector2.Zero, Vector2.Zero);
        popup.Stretch();
        SceneKit.FullScreen(b, "Dimmer", popup, null, new Color(0.1f, 0.1f, 0.2f, 0.55f), raycastTarget: true);
        SceneKit.Image(b, "Card", popup, card, new Vector2(0, 40), new Vector2(900, 640));
        var btn = SceneKit.Button(b, "Button", popup, button, new Vector2(0, -330), director, operation, size: new Vector2(260, 260));
        btn.gameObject.AddComponent<UIScalePulse>().to = new Vector3(1.12f, 1.12f, 1f);
        popup.gameObject.SetActive(false);
        return popup.gameObject;
    }
}
