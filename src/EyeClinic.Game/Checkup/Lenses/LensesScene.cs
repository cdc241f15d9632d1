using System.Globalization;
using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Common;
using EyeClinic.Game.Kit;
using EyeClinic.Game.Services;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Lenses;

/// <summary>
/// The lens and glasses stage "GamePlay4": the patient in the middle (patients 1 and 2; for the others Optibot,
/// the try-on robot, takes the chair), a card with the patient's eye at the top. The lens game puts a lens
/// frame on each side with its test picture and mark, and the lens tray along the bottom; the glasses game puts
/// the glasses tray on the left and the done button low on the right. Canvas units are those of the 1920 × 1080
/// safe area, origin in the middle.
/// </summary>
public static class LensesScene
{
    /// <summary>Where patient 1 sits; patient 2 and the robot sit a little to the left (their glasses spot differs).</summary>
    internal static readonly Vector2 Patient1Position = new(0, -20), OthersPosition = new(-4, -18);

    /// <summary>How large the faces are drawn.</summary>
    internal const float FaceScale = 0.8f;

    /// <summary>
    /// The layer the glasses live in: its origin is placed so that the glasses' spots on the faces, (−4, 188) for
    /// patient 1 and (−8, 190) for the others, fall on the eyes (the portrait's eye line is 32 px above its centre).
    /// </summary>
    internal static readonly Vector2 GlassesLayerPosition = Patient1Position + new Vector2(0, 32 * FaceScale) - new Vector2(-4, 188);

    /// <summary>The frames and what goes beside them, for the left side (the right side mirrors it).</summary>
    internal static readonly Vector2 FramePosition = new(-480, 150), TestPicturePosition = new(-790, 150), MarkPosition = new(-790, -60);

    /// <summary>The lens tray, pinned along the bottom edge of the window.</summary>
    internal static readonly Vector2 LensTrayOffset = new(0, 130);

    /// <summary>Lens i (1..8) sits at this x on the strip; the strip's pages show three at a time.</summary>
    internal static float LensX(int i) => i <= 6 ? PageCentre[(i - 1) / 3] + LensGap * ((i - 1) % 3 - 1) : PageCentre[2] + LensGap * (i - 7.5f);

    /// <summary>Where on the strip each page's lenses are centred: the window shows the strip there at each page's stop.</summary>
    private static readonly float[] PageCentre = { -TrayLensesPanel.PageX[0], -TrayLensesPanel.PageX[1], -TrayLensesPanel.PageX[2] };

    /// <summary>Lens to lens on a page: three whole cases fill the window and the next page's stay out of it.</summary>
    private const float LensGap = 247;

    /// <summary>Builds the scene's objects, as scene data would hold them.</summary>
    public static void Build(SceneBuilder b)
    {
        b.Host.Camera.backgroundColor = new Color(0.88f, 0.96f, 0.92f, 1);
        var director = b.Create<GamePlay4Manager>("GamePlay4Manager");
        var chooser = b.Create<CharacterSelectOfGameplay4>("CharacterSelect");
        director.canSetGlasses = true;

        var canvas = SceneKit.Canvas(b, "LensesCanvas");
        var root = canvas.transform;
        ScreenLayout.Background(b, root, Pictures.Backgrounds.Room);
        // the picture cards and frames fill the wall at each side; the room's clock and a drawing hang above them
        StageDecor.Prop(b, root, "Clock", Pictures.Common.WallClock, new Vector2(-560, 420), new Vector2(170, 170));
        StageDecor.Prop(b, root, "Drawing", Pictures.Common.WallDrawing, new Vector2(560, 420), new Vector2(204, 170));
        EyeCard(b, root);

        int chosen = MyUtils.GetInt(MyConstants.SELECTED_CHARACTER);
        var patients = SceneKit.Rect(b, "Patients", root, Vector2.Zero, new Vector2(10, 10));
        chooser.character1 = Figure(b, patients, 1, Patient1Position);
        chooser.character2 = Figure(b, patients, 2, OthersPosition);
        var robot = Robot(b, patients);
        robot.SetActive(chosen is not (1 or 2));
        var moods = (chosen switch { 1 => chooser.character1, 2 => chooser.character2, _ => robot }).transform;
        director.lensNormalExpression = moods.GetChild(1).gameObject;
        director.lensHappyExpression = moods.GetChild(2).gameObject;
        director.lensPainExpression = moods.GetChild(3).gameObject;

        var held = SceneKit.Rect(b, "HeldLenses", root, Vector2.Zero, new Vector2(10, 10));
        director.lenseGO1 = FrameGroup(b, root, "LeftFrame", "LeftLense", -1);
        director.lenseGO2 = FrameGroup(b, root, "RightFrame", "RightLense", 1);
        director.lenseGO3 = LensTray(b, root, held.gameObject);
        held.SetAsLastSibling();

        var glasses = GlassesGame.Build(b, root, director);
        director.glassesGO1 = glasses.tray;
        director.glassesGO2 = glasses.layer;
        director.glassesGO3 = glasses.done;
        director.donePopUp = GlassesGame.DonePopup(b, root, director);

        StageOverlays.AddStage(b);
        director.exit = b.Host.FindObjectOfType<Exit>();
    }

    /// <summary>The card at the top with the chosen patient's eye, so every patient sees whose eyes these are.</summary>
    private static void EyeCard(SceneBuilder b, Transform root)
    {
        var card = SceneKit.Image(b, "EyeCard", root, Pictures.UI.Popup, new Vector2(0, 420), new Vector2(300, 190));
        card.preserveAspect = false;
        var eye = SceneKit.Image(b, "Eye", card.transform, Pictures.Eyes.PatientEye(1), new Vector2(0, 4), new Vector2(240, 148));
        eye.gameObject.AddComponent<EyeSelect>();
    }

    /// <summary>
    /// Patient n's figure; children by index: 0 the shadow under the chair, 1 neutral (shown), 2 happy, 3 the
    /// wince, 4 the body over the portraits' cut, 5 the blinking lids. Hidden until the chooser shows it.
    /// </summary>
    private static GameObject Figure(SceneBuilder b, Transform parent, int n, Vector2 at)
    {
        var figure = SceneKit.Rect(b, $"Character{n}", parent, at, PatientMoods.FrameSize * FaceScale);
        Shadow(b, figure);
        Mood<CharacterNormal>(b, figure, n, "Normal", "1", shown: true);
        Mood<CharacterHappy>(b, figure, n, "Happy", "2", shown: false);
        Mood<CharacterSad>(b, figure, n, "Sad", "2", shown: false);
        PatientMoods.AddBody(b, figure, n, Vector2.Zero, FaceScale);
        StageDecor.BlinkingLids(b, figure, n, Vector2.Zero, PatientMoods.FrameSize * FaceScale, 0.3f);
        PatientMoods.AddLife(b, figure, n, Vector2.Zero, FaceScale);
        figure.gameObject.SetActive(false);
        return figure.gameObject;
    }

    private static void Shadow(SceneBuilder b, Transform figure)
    {
        var shadow = SceneKit.Image(b, "Shadow", figure, Pictures.UI.ButtonRound, new Vector2(0, -420 * FaceScale), new Vector2(560, 120) * FaceScale);
        shadow.color = new Color(0.2f, 0.16f, 0.3f, 0.16f);
        shadow.preserveAspect = false;
    }

    private static void Mood<T>(SceneBuilder b, Transform figure, int n, string mood, string firstFrame, bool shown) where T : MoodAnimation, new()
    {
        var img = SceneKit.Image(b, mood, figure, PatientMoods.Prefix(n, mood) + firstFrame, Vector2.Zero, PatientMoods.FrameSize * FaceScale);
        img.gameObject.AddComponent<T>().imagesLocation = PatientMoods.Prefix(n, mood);
        PatientMoods.AddOverlays(b, img.transform, n, PatientMoods.FrameSize * FaceScale, look: mood != "Happy");
        img.gameObject.SetActive(shown);
    }

    /// <summary>Optibot on its stand, with the same children as a figure: 0 shadow's place, 1 neutral, 2 happy, 3 wince, then its pedestal.</summary>
    private static GameObject Robot(SceneBuilder b, Transform parent)
    {
        var robot = SceneKit.Rect(b, "Optibot", parent, OthersPosition, PatientMoods.FrameSize * FaceScale);
        // its first child keeps a figure's shadow place; the robot's pole meets the floor below the window instead
        SceneKit.Rect(b, "Shadow", robot, Vector2.Zero, Vector2.One);
        var parts = new List<Transform>();
        foreach (var (mood, shown) in new[] { ("normal", true), ("happy", false), ("pain", false) })
        {
            var img = SceneKit.Image(b, mood, robot, Pictures.Lenses.Stand(mood), Vector2.Zero, PatientMoods.FrameSize * FaceScale);
            img.gameObject.SetActive(shown);
            parts.Add(img.transform);
        }
        // it lives as the children do: it breathes, sways and answers with its body
        PatientMoods.AddLife(b, robot.gameObject, 3, parts, Vector2.Zero, FaceScale);
        // it stands in a cup on a pole down to the floor, below any window's bottom, not hovering over its shadow
        SceneKit.Image(b, "Pedestal", robot, Pictures.Lenses.StandBase, new Vector2(0, -232 - 360), Pictures.Lenses.StandBase.Size * FaceScale);
        return robot.gameObject;
    }

    /// <summary>One side of the lens game: the frame (tagged for the lenses), its test picture and its mark. Hidden at the start.</summary>
    private static GameObject FrameGroup(SceneBuilder b, Transform root, string name, string tag, float side)
    {
        var group = SceneKit.Stretch(b, name, root);
        var picture = SceneKit.Image(b, "TestPicture", group, Pictures.Lenses.BoardBlur, Mirror(TestPicturePosition, side));
        var mark = SceneKit.Image(b, "Mark", group, Pictures.Lenses.Question, Mirror(MarkPosition, side));
        // the ring is wider than a held lens, whose rim lies on its band as a lens sits in a frame; the lens it
        // takes fills its opening
        var lens = SceneKit.Image(b, tag, group, Pictures.Lenses.Glass, Mirror(FramePosition, side), new Vector2(200, 200));
        lens.gameObject.tag = tag;
        lens.gameObject.AddComponent<BoxCollider2D>().size = TrayLensesTool.Numbers.TargetSize;
        SceneKit.Image(b, "Ring", lens.transform, Pictures.Lenses.Ring, Vector2.Zero, new Vector2(300, 300));
        var frame = lens.gameObject.AddComponent<Lense>();
        frame.testImageGO = picture.gameObject;
        frame.rightWrongGO = mark.gameObject;
        group.gameObject.SetActive(false);
        return group.gameObject;
    }

    private static Vector2 Mirror(Vector2 left, float side) => new(left.X * -side, left.Y);

    /// <summary>The lens tray: a window onto a strip of eight lenses, three to a page, with an arrow at each end. Hidden at the start.</summary>
    private static GameObject LensTray(SceneBuilder b, Transform root, GameObject held)
    {
        var tray = SceneKit.Image(b, "LensTray", root, Pictures.Lenses.Tray, Vector2.Zero);
        ScreenLayout.Pin(tray, ScreenLayout.Bottom, LensTrayOffset);
        var pages = tray.gameObject.AddComponent<TrayLensesPanel>();
        var window = SceneKit.Rect(b, "Window", tray.transform, Vector2.Zero, new Vector2(726, 210));
        window.gameObject.AddComponent<RectMask>();
        var strip = SceneKit.Rect(b, "Strip", window, new Vector2(TrayLensesPanel.PageX[0], 0), new Vector2(10, 10));
        pages.innerPanel = strip.gameObject;
        for (int i = 1; i <= 8; i++) TrayLens(b, strip, i, held);
        SceneKit.Button(b, "LeftArrow", tray.transform, Pictures.UI.Prev, new Vector2(-434, 0), pages.LeftBtn, size: new Vector2(120, 120));
        SceneKit.Button(b, "RightArrow", tray.transform, Pictures.UI.Next, new Vector2(434, 0), pages.RightBtn, size: new Vector2(120, 120));
        tray.gameObject.SetActive(false);
        return tray.gameObject;
    }

    private static void TrayLens(SceneBuilder b, Transform strip, int n, GameObject held)
    {
        string name = n.ToString(CultureInfo.InvariantCulture);
        var img = SceneKit.Image(b, name, strip, Pictures.Lenses.TrayLens(n), new Vector2(LensX(n), 0), TrayLensesTool.Numbers.TraySize, raycastTarget: true);
        img.gameObject.tag = Lense.LensTag;
        var collider = img.gameObject.AddComponent<BoxCollider2D>();
        collider.size = TrayLensesTool.Numbers.ColliderSize;
        collider.enabled = false;
        var tool = img.gameObject.AddComponent<TrayLensesTool>();
        tool.movableSpriteString = Pictures.Lenses.Lens(n);
        tool.stationarySpriteString = Pictures.Lenses.TrayLens(n);
        tool.moveableParent = held;
        tool.stationaryParent = strip.gameObject;
        Bind.Pointer(tool, beginDrag: tool.ObjectBeginDrag, drag: tool.ObjectDrag, endDrag: tool.ObjectEndDrag, up: tool.ObjectPointerUp);
    }
}
