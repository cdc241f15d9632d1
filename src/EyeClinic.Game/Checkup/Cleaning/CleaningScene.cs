using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Common;
using EyeClinic.Game.Common.Instruments;
using EyeClinic.Game.Kit;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Cleaning;

/// <summary>
/// The eye-cleaning stage "GamePlay2": the chosen patient's sore eye in close-up filling the screen, the catcher's
/// arms on its lids once it is tapped, the bugs, dirt spots, mud patch and eye water on the eye, and the tray of
/// tools against the right edge (catcher and tweezer first, then laser, shower and tissue). Canvas units are
/// pixels of a 1920 × 1080 screen with the origin in the middle; the eye's centre is at (0, −20).
/// </summary>
public static class CleaningScene
{
    /// <summary>The eye's centre on the canvas (the close-up pictures put it 20 px below their middle).</summary>
    internal static readonly Vector2 EyeCentre = new(0, -20);

    /// <summary>
    /// Where the catcher sits on the eye and how much it is scaled: its arms' local heights are the director's
    /// (582 to 616 up, −565 to −624 down), so at this scale the arms rest on the lids of the widest opening.
    /// </summary>
    internal static readonly Vector2 CatcherPosition = new(0, 45);
    internal const float CatcherScale = 0.54f;

    /// <summary>The tray's centre, measured in from the window's right edge.</summary>
    internal const float TrayInset = 165;

    /// <summary>The tray's size: just round the tools it holds, two or three at a time; the pause button stands beside it.</summary>
    internal static readonly Vector2 TraySize = new(280, 690);

    /// <summary>The skin of each patient's portrait: the lids of the close-up are tinted with it.</summary>
    internal static readonly Color[] Skins =
    {
        Color.FromBytes(0xF6, 0xCF, 0xA8), Color.FromBytes(0xC6, 0x8A, 0x5E),
        Color.FromBytes(0xFF, 0xE0, 0xC8), Color.FromBytes(0xF2, 0xC2, 0x98),
    };

    /// <summary>Where the problems lie on the eye (canvas units): the bugs on the whites, the spots on white and iris.</summary>
    internal static readonly Vector2 Bug1At = new(-400, 120), Bug2At = new(400, 150);
    internal static readonly Vector2[] DirtAt = { new(-170, 170), new(160, 190), new(-430, -40), new(440, 10), new(210, -90) };
    internal static readonly Vector2 PatchAt = new(-70, -160);

    /// <summary>One canvas unit in world units (a camera of size 5 shows 1080 units as 10).</summary>
    private const float WorldPerUnit = 10f / 1080f;

    /// <summary>Builds the scene's objects, as scene data would hold them.</summary>
    public static void Build(SceneBuilder b)
    {
        int patient = PatientMoods.ChosenPatient();
        var skin = Skins[patient - 1];
        b.Host.Camera.backgroundColor = skin;

        var director = b.Create<GamePlay2Manager>("GamePlay2Manager");
        director.nextLevelToLoad = "GamePlay1";

        var canvas = SceneKit.Canvas(b, "CleaningCanvas");
        var root = canvas.transform;

        // the close-up: the patient's eyeball, the lids tinted with the skin over it, the brows and hair on top
        var eyeball = SceneKit.Image(b, "Eyeball", root, Pictures.Cleaning.Eyeball(patient), Vector2.Zero);
        // the same eye healed, shown more with every job done
        var healedEye = SceneKit.Image(b, "HealedEyeball", root, Pictures.Cleaning.EyeballHealed(patient), Vector2.Zero);
        healedEye.color = new Color(1, 1, 1, 0);
        // the lids and face are painted with their bleed, so they cover every window from 4:3 to 21:9
        var eyeBase = ScreenLayout.Background(b, root, Pictures.Cleaning.Character(1), "EyeBase");
        eyeBase.color = skin;
        var face = ScreenLayout.Background(b, root, Pictures.Cleaning.Face(patient), "Face");
        var healing = healedEye.gameObject.AddComponent<EyeHealing>();
        healing.healedEye = healedEye;
        healing.lids = eyeBase;
        healing.blinkFrame = b.Host.Sprites.Load(Pictures.Cleaning.Character(2));
        healing.shivering.AddRange(new Transform[] { eyeball.transform, healedEye.transform, eyeBase.transform, face.transform });
        director.eyeBaseGO = eyeBase.gameObject;

        var catcherOnEye = CatcherOnEye(b, root, out var up, out var down);
        director.catcherUp = up;
        director.catcherDown = down;

        var tray = Tray(b, root);
        var held = SceneKit.Rect(b, "HeldTools", root, Vector2.Zero, new Vector2(10, 10)).gameObject;

        var catcher = Tool<Catcher>(b, tray, held, CleaningInstruments.Catcher, null,
            t => Bind.Pointer(t, down: t.ObjectPointerDown, up: t.ObjectPointerUp));
        catcher.catcherParent = catcherOnEye;
        // the idle pulse that invites the tap
        var pulse = catcher.gameObject.AddComponent<UIScalePulse>();
        pulse.to = new Vector3(1.1f, 1.1f, 1f);
        pulse.duration = 0.6f;
        var tweezer = Tool<Tweezer>(b, tray, held, CleaningInstruments.Tweezer, "Tweezer", t => BindDragged(t, t.ObjectBeginDrag, t.ObjectDrag, t.ObjectPointerUp));
        var laser = Tool<Laser>(b, tray, held, CleaningInstruments.Laser, "Laser", t => BindDragged(t, t.ObjectBeginDrag, t.ObjectDrag, t.ObjectPointerUp));
        var shower = Tool<Shower>(b, tray, held, CleaningInstruments.Shower, "Shower", t => BindDragged(t, t.ObjectBeginDrag, t.ObjectDrag, t.ObjectPointerUp));
        var tissue = Tool<Tissue>(b, tray, held, CleaningInstruments.Tissue, "Tissue", t => BindDragged(t, t.ObjectBeginDrag, t.ObjectDrag, t.ObjectPointerUp));
        shower.showerParticle = Spray(b, shower.transform);
        // the second set waits in the tray at no size; only the laser is also switched off until the change
        foreach (var t in new Component[] { laser, shower, tissue }) t.transform.localScale = Vector3.Zero;
        laser.gameObject.SetActive(false);

        director.catcherGO = catcher.gameObject;
        director.tweezerGO = tweezer.gameObject;
        director.laserGO = laser.gameObject;
        director.showerGO = shower.gameObject;
        director.tissueGO = tissue.gameObject;

        // the problems lie between the catcher's arms and the tray, so the arms never hide them
        var problems = SceneKit.Rect(b, "Problems", root, Vector2.Zero, new Vector2(10, 10));
        problems.SetSiblingIndex(catcherOnEye.transform.GetSiblingIndex() + 1);
        Problems(b, problems, director, laser.gameObject);
        problems.gameObject.SetActive(false);
        // the holder on the lids shivers with the eye (what lies on the eye keeps still: the shower is washing it)
        healing.shivering.Add(catcherOnEye.transform);
        director.problemsGO = problems.gameObject;

        StageOverlays.AddStage(b, rightTrayDepth: TrayInset + TraySize.X / 2);
        director.exit = b.Host.FindObjectOfType<Exit>();
    }

    /// <summary>The catcher as it sits on the eye: its two arms, hidden until the tap.</summary>
    private static GameObject CatcherOnEye(SceneBuilder b, Transform root, out GameObject up, out GameObject down)
    {
        var onEye = SceneKit.Rect(b, "CatcherOnEye", root, CatcherPosition, new Vector2(10, 10)).gameObject;
        onEye.transform.localScale = new Vector3(CatcherScale, CatcherScale, 1);
        up = SceneKit.Image(b, "CatcherUp", onEye.transform, Pictures.Cleaning.CatcherUp, new Vector2(0, 582), new Vector2(1240, 280)).gameObject;
        down = SceneKit.Image(b, "CatcherDown", onEye.transform, Pictures.Cleaning.CatcherDown, new Vector2(0, -565), new Vector2(1240, 280)).gameObject;
        onEye.SetActive(false);
        return onEye;
    }

    /// <summary>The tray along the right edge of the window.</summary>
    private static GameObject Tray(SceneBuilder b, Transform root)
    {
        var tray = SceneKit.Image(b, "Tray", root, Pictures.Cleaning.Tray, Vector2.Zero, TraySize);
        ScreenLayout.Pin(tray, ScreenLayout.Right, new Vector2(-TrayInset, -75));
        return tray.gameObject;
    }

    /// <summary>A tool in its tray place from its row, held under the held-tools layer, carrying the tag its targets look for.</summary>
    private static T Tool<T>(SceneBuilder b, GameObject tray, GameObject held, InstrumentRow row, string? tag, Action<T> bind) where T : TrayTool, new()
    {
        var tool = TraySlots.Tool(b, tray, row, bind);
        tool.moveableParent = held;
        if (tag != null) tool.gameObject.tag = tag;
        return tool;
    }

    /// <summary>The pointer events of a dragged cleaning tool: its pick-up, drag, end of drag and release.</summary>
    private static void BindDragged(CleaningTool t, Action beginDrag, Action drag, Action up) =>
        Bind.Pointer(t, beginDrag: beginDrag, drag: drag, endDrag: t.ObjectEndDrag, up: up);

    /// <summary>The shower's spray: drops falling from the holes of its head while it is held.</summary>
    private static GameObject Spray(SceneBuilder b, Transform shower)
    {
        // the head's holes, from the centre of the held picture (149 × 3005, held 300 px below its top)
        var spray = SceneKit.Rect(b, "Spray", shower, new Vector2(15, 1158), new Vector2(10, 10)).gameObject;
        // the drops end in the splash below the head, on the eye, not on the cheek beneath it
        var fx = Particles.Stream(spray, b.Host.Sprites.Load(Pictures.Cleaning.Drop), rate: 70, new ParticleLook(Lifetime: 0.34f, Speed: 900 * WorldPerUnit,
            Size: (30 * WorldPerUnit, 20 * WorldPerUnit), Colour: (new Color(1, 1, 1, 0.95f), new Color(1, 1, 1, 0.2f)), MaxParticles: 60, Direction: -90, Spread: 16));
        fx.shapeRadius = 24 * WorldPerUnit;
        return spray;
    }

    /// <summary>The mud patch, the five dirt spots, the two bugs and the eye water over them, each with its finish twinkle.</summary>
    private static void Problems(SceneBuilder b, RectTransform problems, GamePlay2Manager director, GameObject laser)
    {
        var p = problems.transform;
        var patch = Target(b, p, "ShowerDirt", "ShowerDirt", Pictures.Cleaning.ShowerDirt, PatchAt, new Vector2(520, 260), new Vector2(440, 200));
        patch.AddComponent<ShowerDirt>().finishParticle = TwinkleAt(b, p, "PatchTwinkle", PatchAt, 1.6f);
        director.showerDirtGO = patch;

        for (int i = 0; i < DirtAt.Length; i++)
        {
            var spot = Target(b, p, $"LaserDirt{i + 1}", "LaserDirt", Pictures.Cleaning.Dirt, DirtAt[i], new Vector2(100, 100), new Vector2(90, 90));
            var dirt = spot.AddComponent<LaserDirt>();
            dirt.laserGO = laser;
            dirt.finishParticle = TwinkleAt(b, p, $"DirtTwinkle{i + 1}", DirtAt[i], 0.8f);
        }

        var bug1 = Target(b, p, "Bug1", "TweezerBug1", Pictures.Cleaning.Bug1, Bug1At, new Vector2(156, 130), new Vector2(130, 110));
        bug1.AddComponent<TweezerBug>().finishParticle = TwinkleAt(b, p, "Bug1Twinkle", Bug1At, 1f);
        var bug2 = Target(b, p, "Bug2", "TweezerBug2", Pictures.Cleaning.Bug2, Bug2At, new Vector2(156, 130), new Vector2(130, 110));
        bug2.AddComponent<TweezerBug>().finishParticle = TwinkleAt(b, p, "Bug2Twinkle", Bug2At, 1f);

        // a narrow upright band over the upper eye: each sideways wipe goes in and out of it, one stroke each way;
        // it keeps clear of the other targets, so nothing touches it until the tissue comes
        var water = Target(b, p, "EyeWater", "EyeWater", Pictures.Cleaning.EyeWater, EyeCentre + new Vector2(0, 40), new Vector2(1120, 560), new Vector2(220, 300));
        water.GetComponent<BoxCollider2D>()!.offset = new Vector2(0, 90);
        water.AddComponent<EyeWaterCollider>().finishParticle = TwinkleAt(b, p, "EyeTwinkle", EyeCentre + new Vector2(0, 30), 2.4f);
        director.eyeWaterGO = water;
    }

    /// <summary>A target on the eye: its picture, its tag and a trigger collider.</summary>
    private static GameObject Target(SceneBuilder b, Transform parent, string name, string tag, string sprite, Vector2 at, Vector2 size, Vector2 colliderSize)
    {
        var img = SceneKit.Image(b, name, parent, sprite, at, size);
        img.gameObject.tag = tag;
        img.gameObject.AddComponent<BoxCollider2D>().size = colliderSize;
        return img.gameObject;
    }

    /// <summary>A hidden finish twinkle at a spot: a big sparkle and six small ones that fly out.</summary>
    private static GameObject TwinkleAt(SceneBuilder b, Transform parent, string name, Vector2 at, float size)
    {
        var big = SceneKit.Image(b, name, parent, Pictures.Cleaning.Sparkle, at * size);
        for (int k = 0; k < 6; k++)
        {
            float a = k * MathF.PI / 3 + 0.3f;
            SceneKit.Image(b, "Bit", big.transform, Pictures.Cleaning.Sparkle, new Vector2(MathF.Cos(a), MathF.Sin(a)) * 130 * size, new Vector2(60, 60) * size);
        }
        big.gameObject.AddComponent<Twinkle>();
        big.gameObject.SetActive(false);
        return big.gameObject;
    }
}
