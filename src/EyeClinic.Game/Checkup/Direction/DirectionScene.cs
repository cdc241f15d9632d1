using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Common;
using EyeClinic.Game.Kit;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Core;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Direction;

/// <summary>
/// The direction test "GamePlay1": the patient's face in the middle, a blue plus to steer onto the eye on the
/// left of the screen with the pad in the lower left corner, an orange one onto the other eye with the pad in
/// the lower right, and the popups of both branches. Each plus starts a whole number of 5-unit steps from its
/// spot, so holding the right buttons lands it there exactly.
/// </summary>
public static class DirectionScene
{
    /// <summary>Where the faces stand, and how much larger than their frames they are drawn.</summary>
    internal static readonly Vector2 FigurePosition = new(0, -60);
    private const float FaceScale = 1.25f;

    /// <summary>The two spots, over the eyes of the faces (canvas units).</summary>
    internal static readonly Vector2 LeftSpot = new(-102.5f, -20), RightSpot = new(102.5f, -20);

    /// <summary>How far each plus starts from its spot: 25 steps out and 20 up, about 4.5 s of steering.</summary>
    internal static readonly Vector2 StartOffset = new(125, 100);

    /// <summary>The pads, low in the window's corners within reach of a thumb: their places from the bottom corners.</summary>
    internal static readonly Vector2 LeftPadFromCorner = new(260, 280), RightPadFromCorner = new(-260, 280);

    /// <summary>Each side's colour, in the painted pluses, spots, pads and keys: blue for the left eye, orange for the right.</summary>
    private const string Blue = "blue", Orange = "orange";

    /// <summary>The light glow round a spot whose plus is one step away, tinted with its side's colour.</summary>
    private static readonly Color BlueGlow = new(0.55f, 0.8f, 1f, 0.9f), OrangeGlow = new(1f, 0.78f, 0.45f, 0.9f);

    /// <summary>Builds the scene's objects, as scene data would hold them.</summary>
    public static void Build(SceneBuilder b)
    {
        b.Host.Camera.backgroundColor = new Color(0.93f, 0.89f, 0.8f, 1);
        var director = b.Create<GamePlay1Manager>("GamePlay1Manager");
        var chooser = b.Create<CharacterSelectOfGameplay1>("CharacterSelect");

        var canvas = SceneKit.Canvas(b, "DirectionCanvas");
        var root = canvas.transform;
        ScreenLayout.Background(b, root, Pictures.Backgrounds.Room);
        SceneKit.Image(b, "EyeChart", root, Pictures.Common.WallChart, new Vector2(-650, 200));
        SceneKit.Image(b, "Window", root, Pictures.Common.WallWindow, new Vector2(560, 200));
        // figures: child 0 neutral, 1 sad, 2 happy, then the blinking lids
        var patients = SceneKit.Rect(b, "Patients", root, FigurePosition, new Vector2(10, 10));
        var figures = new GameObject[4];
        for (int n = 1; n <= 4; n++)
        {
            var figure = SceneKit.Rect(b, $"Character{n}", patients, Vector2.Zero, PatientMoods.FrameSize * FaceScale).gameObject;
            PatientMoods.Add(b, figure.transform, n, Vector2.Zero, FaceScale);
            StageDecor.BlinkingLids(b, figure.transform, n, Vector2.Zero, PatientMoods.FrameSize * FaceScale, 0.2f);
            // the body carries the shirt on past the bottom of the screen, so the portrait's cut never shows
            PatientMoods.AddBody(b, figure.transform, n, Vector2.Zero, FaceScale);
            PatientMoods.AddLife(b, figure.transform, n, Vector2.Zero, FaceScale);
            figures[n - 1] = figure;
        }
        chooser.character1 = figures[0];
        chooser.character2 = figures[1];
        chooser.character3 = figures[2];
        chooser.character4 = figures[3];
        // patients 1 and 2 get their pictures from the chooser; for 3 and 4 these are the ones that stay
        int chosen = PatientMoods.ChosenPatient();
        var moods = figures[chosen - 1].transform;
        director.sadExpression = moods.GetChild(1).gameObject;
        director.happyExpression = moods.GetChild(2).gameObject;

        // pluses and spots share one parent, so equal local steps give exactly equal world positions; a spot is a
        // ring round the eye in its side's colour, a plus a round marker of the same colour, and so is its pad
        var marks = SceneKit.Rect(b, "Marks", root, Vector2.Zero, new Vector2(10, 10));
        var leftGlow = Glow(b, marks, "LeftGlow", LeftSpot, BlueGlow);
        var rightGlow = Glow(b, marks, "RightGlow", RightSpot, OrangeGlow);
        var leftSpot = Mark(b, marks, "LeftSpot", Pictures.Direction.Spot(Blue), LeftSpot, 150);
        var rightSpot = Mark(b, marks, "RightSpot", Pictures.Direction.Spot(Orange), RightSpot, 150);
        var leftPlus = Plus(b, marks, "LeftPlus", LeftSpot + new Vector2(-StartOffset.X, StartOffset.Y), Blue);
        var rightPlus = Plus(b, marks, "RightPlus", RightSpot + StartOffset, Orange);
        director.leftPlusGO = leftPlus;
        director.rightPlusGO = rightPlus;
        director.leftSpotGO = leftSpot;
        director.rightSpotGO = rightSpot;

        // each pad's hint pulses the two buttons that lead its plus home; the pads are the hint pictures
        director.leftHint = Pad(b, root, "LeftPad", Blue, ScreenLayout.BottomLeft, LeftPadFromCorner, leftPlus, leftSpot, "Right", "Bottom");
        director.rightHint = Pad(b, root, "RightPad", Orange, ScreenLayout.BottomRight, RightPadFromCorner, rightPlus, rightSpot, "Left", "Bottom");
        director.leftHint.GetComponent<ButtonPad>()!.nearGlow = leftGlow;
        director.rightHint.GetComponent<ButtonPad>()!.nearGlow = rightGlow;

        // the popups go on the overlay canvas, under the fade, with their dimmers over the pause button
        var popups = SceneKit.OverlayCanvas(b).transform;
        director.afterSurgerPopup = Popup(b, popups, "AfterSurgeryPopup", director.DisableAfterSurgeryPopUp, Pictures.UI.Tick,
            card => HealthyEye(b, card, chosen));
        director.eyeInfectedPanelPopUp = Popup(b, popups, "EyeInfectedPopup", director.EyeInfectedGamePlayEnd, Pictures.UI.Next,
            card => InfectedEye(b, card, chosen), aside: true);
        director.excercisePanelPopUp = Popup(b, popups, "ExercisePopup", director.NotEyeInfectedGamePlayEnd, Pictures.UI.Next,
            card => SceneKit.Image(b, "Chart", card, Pictures.Chart.Card(1), new Vector2(0, 20), new Vector2(330, 440)), aside: true);

        StageOverlays.AddStage(b);
        director.exit = b.Host.FindObjectOfType<Exit>();
    }

    /// <summary>A spot's ring round an eye.</summary>
    private static GameObject Mark(SceneBuilder b, RectTransform parent, string name, string sprite, Vector2 at, float size) =>
        SceneKit.Image(b, name, parent, sprite, at, new Vector2(size, size)).gameObject;

    /// <summary>A hidden soft glow behind a spot, pulsing while it is lit: the plus is nearly there.</summary>
    private static GameObject Glow(SceneBuilder b, RectTransform parent, string name, Vector2 at, Color tint)
    {
        var glow = SceneKit.Image(b, name, parent, Pictures.UI.Glow, at, new Vector2(270, 270));
        glow.color = tint;
        var pulse = glow.gameObject.AddComponent<UIScalePulse>();
        pulse.from = new Vector3(0.9f, 0.9f, 1f);
        pulse.to = new Vector3(1.15f, 1.15f, 1f);
        glow.gameObject.SetActive(false);
        return glow.gameObject;
    }

    /// <summary>A plus marker in the colour of its pad.</summary>
    private static GameObject Plus(SceneBuilder b, RectTransform parent, string name, Vector2 at, string tone)
    {
        var plus = SceneKit.Rect(b, name, parent, at, new Vector2(110, 110)).gameObject;
        SceneKit.Image(b, "Mark", plus.transform, Pictures.Direction.Plus(tone), Vector2.Zero);
        return plus;
    }

    /// <summary>
    /// A pad of four round arrow buttons on a round base, on the side of its plus. Its hint animation pulses the
    /// two buttons named, one after the other. Returns the pad's base, which is also its hint picture.
    /// </summary>
    private static GameObject Pad(SceneBuilder b, Transform root, string name, string tone, Vector2 corner, Vector2 fromCorner, GameObject plus, GameObject spot, string first, string second)
    {
        var baseImg = ScreenLayout.Pin(SceneKit.Image(b, name, root, Pictures.Direction.Pad(tone), Vector2.Zero), corner, fromCorner);
        var pad = baseImg.gameObject.AddComponent<ButtonPad>();
        pad.plusGO = plus;
        pad.requiredPosition = spot;

        Arrow(b, pad, tone, "Top", new Vector2(0, 140), 90f, pad.TopButton);
        Arrow(b, pad, tone, "Bottom", new Vector2(0, -140), -90f, pad.BottomButton);
        Arrow(b, pad, tone, "Left", new Vector2(-140, 0), 180f, pad.LeftButton);
        Arrow(b, pad, tone, "Right", new Vector2(140, 0), 0f, pad.RightButton);

        var clip = new AnimationClipData("hint", 1.2f, AnimationWrapMode.Loop);
        Pulse(clip.Track(first + "Button"), 0f);
        Pulse(clip.Track(second + "Button"), 0.6f);
        var anim = baseImg.gameObject.AddComponent<LegacyAnimation>();
        anim.clip = clip;
        pad.hintAnim = anim;

        return baseImg.gameObject;
    }

    private static void Pulse(AnimationTrack track, float at)
    {
        track.Scale(at, Vector3.One).Scale(at + 0.3f, new Vector3(1.2f, 1.2f, 1f)).Scale(at + 0.6f, Vector3.One);
    }

    /// <summary>
    /// One arrow key in its pad's colour: its press holds the pad and starts its direction, its release lets go; the
    /// white arrow on it presses in at every step the pad takes.
    /// </summary>
    private static void Arrow(SceneBuilder b, ButtonPad pad, string tone, string name, Vector2 at, float angle, Action direction)
    {
        var img = SceneKit.Image(b, name + "Button", pad.transform, Pictures.Direction.Key(tone), at, raycastTarget: true);
        var icon = SceneKit.Image(b, "Arrow", img.transform, Pictures.Direction.Arrow, Vector2.Zero);
        icon.transform.localRotation = angle;
        img.gameObject.AddComponent<EventBindings>()
            .On(PointerEventKind.PointerDown, pad.BtnPointerDown)
            .On(PointerEventKind.PointerDown, direction)
            .On(PointerEventKind.PointerUp, pad.BtnPointerUp);
    }

    /// <summary>Where an end popup's card stands beside the patient, its scale, and its button under it, above the right pad.</summary>
    internal static readonly Vector2 AsideCard = new(650, 190), AsideButton = new(650, 10);
    internal const float AsideScale = 0.6f;

    /// <summary>
    /// A hidden popup: a dimmer that keeps presses off the stage, a card with a picture, and one big pulsing button.
    /// An end popup stands aside, small, over a light dimmer, so the happy patient stays the thing the child sees.
    /// </summary>
    private static GameObject Popup(SceneBuilder b, Transform root, string name, Action operation, string icon, Action<Transform> picture, bool aside = false)
    {
        var popup = SceneKit.Rect(b, name, root, Vector2.Zero, Vector2.Zero);
        popup.Stretch();
        SceneKit.FullScreen(b, "Dimmer", popup, null, new Color(0.1f, 0.1f, 0.2f, aside ? 0.16f : 0.55f), raycastTarget: true);
        var card = SceneKit.Image(b, "Card", popup, Pictures.UI.Popup, aside ? AsideCard : new Vector2(0, 60));
        if (aside) card.transform.localScale = new Vector3(AsideScale, AsideScale, 1);
        picture(card.transform);
        // the icon is the button, not a button inside another
        var btn = SceneKit.Button(b, "Button", popup, icon, aside ? AsideButton : new Vector2(0, -330), operation, size: new Vector2(aside ? 190 : 220, aside ? 190 : 220));
        btn.gameObject.AddComponent<UIScalePulse>().to = new Vector3(1.12f, 1.12f, 1f);
        popup.gameObject.SetActive(false);
        return popup.gameObject;
    }

    /// <summary>The patient's clean eye with stars around it: the eye is healed.</summary>
    private static void HealthyEye(SceneBuilder b, Transform card, int patient)
    {
        SceneKit.Image(b, "Eye", card, Pictures.Eyes.PatientEye(patient), new Vector2(0, 10), new Vector2(504, 312));
        foreach (var (x, y, s) in new[] { (-300f, 150f, 90f), (310f, 120f, 110f), (-260f, -150f, 70f), (280f, -160f, 80f) })
            SceneKit.Image(b, "Star", card, StageDecor.StarSprite, new Vector2(x, y), new Vector2(s, s));
    }

    /// <summary>The patient's eye with bugs and dirt on it: it needs cleaning.</summary>
    private static void InfectedEye(SceneBuilder b, Transform card, int patient)
    {
        SceneKit.Image(b, "Eye", card, Pictures.Eyes.PatientEye(patient), new Vector2(0, 10), new Vector2(504, 312));
        SceneKit.Image(b, "Bug1", card, Pictures.Cleaning.Bug1, new Vector2(-130, 60));
        SceneKit.Image(b, "Bug2", card, Pictures.Cleaning.Bug2, new Vector2(150, -40));
        SceneKit.Image(b, "Dirt1", card, Pictures.Cleaning.Dirt, new Vector2(40, 100), new Vector2(80, 80));
        SceneKit.Image(b, "Dirt2", card, Pictures.Cleaning.Dirt, new Vector2(-60, -90), new Vector2(70, 70));
    }
}
