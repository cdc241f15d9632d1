using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Kit;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Scenes;

namespace EyeClinic.Game.Transplant.Scene;

/// <summary>
/// The transplant scenes "EyeTransplant_1" and "EyeTransplant_2": one builder, each patient's own face, eyes and
/// close-ups. The stage holds the four screens (the face, the vein cut, the eye screen, the vein join) and, against
/// the right edge, the tray whose slots slide down from above one at a time; the fade, pause and exit overlays
/// lie over it all. World units: the stage is a 16:9 screen of 17.78 × 10 units.
/// </summary>
public static class TransplantScene
{
    /// <summary>Builds the scene of patient (1 or 2), as scene data would hold it.</summary>
    public static void Build(SceneBuilder b, int patient)
    {
        b.Host.Camera.backgroundColor = new Color(0.75f, 0.93f, 0.88f, 1);
        b.Host.SortingLayers.Register(TransplantKit.TrayLayer, TransplantKit.ToolLayer);
        var parts = new TransplantParts(patient);

        var director = b.Create<ET_Manager>("ET_Manager");
        var stage = TransplantKit.Node(b, "Stage", null, Vector2.Zero);
        var fit = stage.AddComponent<TransplantFit>();
        parts.Stage = stage;
        parts.TrayGroup = TransplantKit.Node(b, "TrayGroup", stage.transform, new Vector2(7.54f, 0));
        fit.rightEdge = parts.TrayGroup.transform;

        var tray = TransplantTray.Build(b, parts);
        CommonScreen.Build(b, parts);
        VeinCutScreen.Build(b, parts);
        EyeScreen.Build(b, parts);
        VeinJoinScreen.Build(b, parts);
        TransplantTray.Fill(b, parts);
        TransplantKit.LinkPlaces(stage);

        director.tools = parts.Slots;
        director.COMMONSCREEN = parts.Common;
        director.VEINCUT = parts.VeinCut;
        director.EYESCENE = parts.Eye;
        director.VEINJOIN = parts.VeinJoin;
        director.tray = tray;
        director.purpleTray = b.Host.Sprites.Load(Pictures.Transplant.TrayPurple);
        director.yellowTray = b.Host.Sprites.Load(Pictures.Transplant.TrayYellow);
        director._et_eye = parts.OldEye;
        director._thermMachine = parts.ThermMachine;
        director._bpMachine = parts.BpMachine;
        director._handTray = parts.HandTray;
        director._eyeScenEye = parts.EyeBall;
        director._eyeVeinJoin = parts.JoinEye;
        director._forceps = parts.Slots[TransplantSlots.Forceps].GetComponentInChildren<ET_Forceps>(true);
        director.charEyeBad = parts.CharEyeBad;
        director.charEyeGood = parts.CharEyeGood;
        director.newEye = parts.NewEye;
        director.CharEyeBall = parts.CharEyeBall;
        director.eyeLense = parts.EyeLense;
        director._badEyeAnimation = parts.BadBlink;
        director._goodEyeAnimation = parts.GoodBlink;
        director.goodJobPopup = parts.GoodJob;
        // the new eye is the patient's own, the chosen colour only a soft lens on it
        director.newEyeSprites = PerColour(b, c => Pictures.Transplant.NewEye(parts.Patient, c));
        director.charEyeBallSprites = PerColour(b, c => Pictures.Transplant.CharEyeball(parts.Patient, c));
        director.lenses = Enumerable.Range(0, Lenses)
            .Select(l => b.Host.Sprites.Load(Pictures.Transplant.Lens(l))).ToArray();

        StageOverlays.AddStage(b, rightTrayDepth: TrayDepth);
        director.doneButton = DoneButton(b, director);
    }

    /// <summary>One sprite per new-eye colour, in eye-tube order.</summary>
    internal static Host.Resources.Sprite[] PerColour(SceneBuilder b, Func<int, Picture> picture) =>
        Enumerable.Range(0, Colours).Select(i => b.Host.Sprites.Load(picture(i))).ToArray();

    /// <summary>Number of new-eye colours (one eye tube each); every per-colour picture exists for each.</summary>
    internal const int Colours = 4;

    /// <summary>
    /// How far the tray strip reaches in from the window's right edge, in canvas units: the fit's inset plus half the
    /// strip (270 of its pixels) in stage units, at 108 canvas units a stage unit (the stage is 10 units high, the
    /// canvas 1080, and both fit the window the same way). The strip runs the window's whole height.
    /// </summary>
    internal const float TrayDepth = 295;

    /// <summary>Number of lenses on the lens tray.</summary>
    internal const int Lenses = 3;

    /// <summary>The big tick that ends the route, low in the middle of the screen, hidden until a lens is on.</summary>
    private static GameObject DoneButton(SceneBuilder b, ET_Manager director)
    {
        var canvas = SceneKit.Canvas(b, "TransplantCanvas", sortingOrder: 5);
        var button = SceneKit.Button(b, "DoneButton", canvas.transform, Pictures.UI.Tick, new Vector2(-150, -390),
            director.WellDoneHomeButton, size: new Vector2(230, 230));
        button.gameObject.SetActive(false);
        return button.gameObject;
    }
}
