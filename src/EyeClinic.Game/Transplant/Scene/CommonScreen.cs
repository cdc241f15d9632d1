using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Common;
using EyeClinic.Game.Transplant.Instruments;
using EyeClinic.Game.Transplant.Patient;
using EyeClinic.Host.Core;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Resources;
using EyeClinic.Host.Scenes;
using static EyeClinic.Game.Transplant.Scene.TransplantKit;
using static EyeClinic.Game.Transplant.Scene.TransplantSlots;

namespace EyeClinic.Game.Transplant.Scene;

/// <summary>
/// The common screen: the patient sitting in the operating room, with the eye pictures laid over the portrait's
/// left eye (the one operated on), the forceps waiting out of sight, and every common-screen target with its marker.
/// </summary>
internal static class CommonScreen
{
    /// <summary>
    /// The face's drag-base instruments, one row each in the order of their slots: the first visit (oxygen to camera),
    /// the second (drops, cotton) and the eye tubes, one a colour, in a column shrunk to nothing until they pop in.
    /// </summary>
    public static readonly ToolRow[] Tools = new[]
    {
        ToolRow.Of<ET_Oxygen>(Oxygen, "OxygenMask", Pictures.Transplant.OxygenMask, new(1.8f, 1.6f), (b, p, mask) =>
            mask.oxygenSmoke = Picture(b, "OxygenSmoke", mask.transform, Pictures.Transplant.OxygenSmoke, new Vector2(0, 0.1f), 11, ToolLayer).gameObject),
        ToolRow.Of<ET_Therm>(Thermometer, "Thermometer", Pictures.Transplant.Thermometer, new(2.0f, 0.8f), (_, p, therm) => p.ThermMachine.therm = therm.gameObject),
        ToolRow.Of<ET_BP>(Cuff, "Cuff", Pictures.Transplant.Cuff, new(2.6f, 1.3f), (_, p, cuff) => p.Bulb.bpParent = cuff.gameObject),
        TransplantTools.Syringe(SleepSyringe, "SleepSyringe", "InjectionCollider", new Vector3(1.3f, 0.1f, 0), common: true, eye: false),
        ToolRow.Of<ET_Camera>(TransplantSlots.Camera, "Camera", Pictures.Transplant.Camera, new(2.0f, 1.5f), (_, p, camera) => camera.commonScene = p.Common),
        ToolRow.Of<ET_Dropper>(Dropper, "Dropper", Pictures.Transplant.Dropper, new(0.8f, 2.5f), (b, p, dropper) =>
        {
            var drop = Picture(b, "Drop", dropper.transform, Pictures.Transplant.Drop, new Vector2(0, -1.15f), 12, ToolLayer);
            drop.transform.localScale = Vector3.Zero;
            dropper.drop = drop.gameObject;
            dropper.totalCollisions = 2;
            dropper.eyeCrack = p.EyeCrack;
            var backup = Picture(b, "Backup", dropper.transform, Pictures.Transplant.Drop, Vector2.Zero, 9, ToolLayer, 1.6f);
            backup.gameObject.SetActive(false);
            dropper.backup = backup.gameObject;
        }),
        ToolRow.Of<ET_Cotton>(Cotton, "Cotton", Pictures.Transplant.Cotton, new(1.3f, 1.2f), (_, _, cotton) =>
        {
            cotton.colliderString = "CottonSpot";
            cotton.totalCollisions = 2;
            // each touch of a tear wipes a little of it
            cotton.GetComponent<MoveTool>()!.rubs = true;
        }),
    }.Concat(Enumerable.Range(0, TransplantScene.Colours).Select(c =>
        ToolRow.Of<ET_EyeTube>(EyeTubes, "EyeTube" + c, Pictures.Transplant.Tube(c), new(1.0f, 2.0f), (_, _, tube) =>
        {
            tube.irisNo = c;
            tube.transform.localScale = Vector3.Zero;
        }, at: new(0, 2.7f - c * 1.8f)))).ToArray();

    /// <summary>Where the portrait's centre stands and its scale.</summary>
    public static readonly Vector2 Face = new(-1.6f, 0.3f);
    public const float FaceScale = 1.25f;

    /// <summary>A point of the portrait (in its pixels, origin top-left) on the stage.</summary>
    public static Vector2 OnFace(float px, float py) => Face + new Vector2((px - 300) / 100f, (350 - py) / 100f) * FaceScale;

    /// <summary>The operated eye: the portrait's left one.</summary>
    public static Vector2 Eye => OnFace(300 - 82, 318 - 6);

    public static void Build(SceneBuilder b, TransplantParts p)
    {
        int n = p.Patient;
        var screen = Node(b, "COMMONSCREEN", p.Stage.transform, Vector2.Zero);
        p.Common = screen;
        var s = screen.transform;
        Picture(b, "Background", s, Pictures.Transplant.Room, Vector2.Zero, -100).gameObject.AddComponent<CoverView>();

        // the face, its body and every picture laid on the face move together on one node, which the patient's life
        // sways and breathes; the targets the instruments look for stay on the screen itself and never move
        var patient = Node(b, "Patient", s, Vector2.Zero);
        var pt = patient.transform;
        var face = Picture(b, "Face", pt, Pictures.Patients.Frame(n, "Normal", 1), Face, 0, scale: FaceScale);
        face.gameObject.AddComponent<SmileWhenDone>().smile = b.Host.Sprites.Load(Pictures.Patients.Frame(n, "Happy", 4));
        // the body is painted to line up below the portrait, continuing its shirt
        var body = Picture(b, "Body", pt, Pictures.Patients.Torso(n), Face - PatientMoods.BodyBelowFace / 100f * FaceScale, 1, scale: FaceScale);
        // the arms on the body: they go up to cheer at the operation's end
        var (left, right) = PatientMoods.AddWorldArms(b, body.transform, n, 1);
        var react = Picture(b, "React", pt, Pictures.Patients.React(n, "relieved"), Face, 1, scale: FaceScale);
        react.enabled = false;
        Eyes(b, p, s, pt, n);
        var life = patient.AddComponent<PatientLife>();
        life.parts.Add(pt);
        life.pivot = Face - new Vector2(0, 7.5f * FaceScale);
        life.phase = n * 0.83f;
        // a little less than the check-up's: tools lie on this face for seconds at a time
        life.swayDegrees = 0.7f;
        life.breathDepth = 0.008f;
        life.leftArms.Add(left);
        life.rightArms.Add(right);
        life.reactionPictures.Add(react);
        life.giggleFace = b.Host.Sprites.Load(Pictures.Patients.React(n, "giggle"));
        life.squeezeFace = b.Host.Sprites.Load(Pictures.Patients.React(n, "squeeze"));
        life.relievedFace = b.Host.Sprites.Load(Pictures.Patients.React(n, "relieved"));
        // the eyes turn to a carried tool by their own turned pictures, so the sick eye stays sick as it looks
        foreach (var (eyes, sick) in new[] { (p.CharEyeBad, true), (p.CharEyeGood, false) })
        {
            var sr = eyes.GetComponent<SpriteRenderer>()!;
            var sprites = new Sprite?[PatientLife.Looks + 1];
            for (int k = 0; k < PatientLife.Looks; k++) sprites[k] = b.Host.Sprites.Load(Pictures.Transplant.EyesLook(n, sick, k));
            sprites[^1] = sr.sprite;
            life.lookPictures.Add(sr);
            life.lookPictureSprites.Add(sprites);
        }
        patient.AddComponent<SleepsWhenTold>();
        Forceps(b, p, s);
        Targets(b, p, s, pt);

        var goodJobParent = Node(b, "GoodJobParent", s, new Vector2(-1.6f, 3.9f));
        p.GoodJob = Picture(b, "GoodJob", goodJobParent.transform, Pictures.Transplant.GoodJob, Vector2.Zero, 40).gameObject;
        goodJobParent.SetActive(false);
    }

    private static void Eyes(SceneBuilder b, TransplantParts p, Transform s, Transform pt, int n)
    {
        var eye = Eye;
        p.OperatedEye = eye;
        p.CharEyeBad = Picture(b, "CharEyeBad", pt, Pictures.Transplant.EyesBad(n), Face, 2, scale: FaceScale).gameObject;
        p.BadBlink = Blink(b, p.CharEyeBad.transform, n);
        p.CharEyeGood = Picture(b, "CharEyeGood", pt, Pictures.Transplant.EyesGood(n), Face, 2, scale: FaceScale).gameObject;
        p.GoodBlink = Blink(b, p.CharEyeGood.transform, n);
        p.CharEyeGood.SetActive(false);

        p.NewEye = Picture(b, "NewEye", pt, Pictures.Transplant.NewEye(n, 0), eye, 3, scale: FaceScale);
        p.NewEye.enabled = false;

        var open = Picture(b, "EyeOpen", s, Pictures.Transplant.EyeOpen(n), eye, 4, scale: FaceScale);
        open.gameObject.AddComponent<CircleCollider2D>().radius = 0.55f;
        p.EyeOpen = open.gameObject;
        foreach (var blink in new[] { p.BadBlink, p.GoodBlink })
            blink.gameObject.AddComponent<LidsAsideWhileHeldOpen>().heldOpen = open;
        p.EyeCrack = Picture(b, "EyeCrack", open.transform, Pictures.Transplant.EyeCrack, Vector2.Zero, 5).gameObject;
        var marker = Picture(b, "EyeOpenMarker", open.transform, Pictures.Transplant.Marker, Vector2.Zero, 20, scale: 0.8f);
        var eyeOpenMarker = marker.gameObject.AddComponent<TargetMarker>();
        eyeOpenMarker.slot = p.Slots[EyeSyringe];

        p.CharEyeBall = Picture(b, "CharEyeBall", pt, Pictures.Transplant.CharEyeball(n, 0), eye, 6, scale: FaceScale).gameObject;
        p.CharEyeBall.SetActive(false);
        // the ring round the held-open eye asks for the new eyeball; once the face shows it, the ring goes
        eyeOpenMarker.doneWhenShown = p.CharEyeBall;
        p.EyeLense = Picture(b, "EyeLense", pt, Pictures.Transplant.Lens(0), eye, 7, scale: FaceScale);
        p.EyeLense.enabled = false;
    }

    /// <summary>The blinking lids over both eyes: the patient's own blink pictures, drawn over every eye picture.</summary>
    private static ET_EyeBlink Blink(SceneBuilder b, Transform eyes, int n)
    {
        var lids = Picture(b, "Blink", eyes, Pictures.Patients.Frame(n, "Blink", 1), Vector2.Zero, 8);
        lids.enabled = false;
        var blink = lids.gameObject.AddComponent<ET_EyeBlink>();
        blink.blinks = Enumerable.Range(1, 3).Select(f => b.Host.Sprites.Load(Pictures.Patients.Frame(n, "Blink", f))).ToArray();
        return blink;
    }

    /// <summary>
    /// The forceps' arms on a holder far to the right of the eye. The spot is scaled by 2.5 so that the holder's "away"
    /// (x = −5) is past the left edge at every width, up to 21:9, and the top arm's opening (y 3.45 to 3.7) lifts the
    /// lid by 0.6 units; the arms are drawn at 1 / 2.5, so their pictures keep their painted size.
    /// </summary>
    private static void Forceps(SceneBuilder b, TransplantParts p, Transform s)
    {
        const float spotScale = 2.5f;
        // closed, the top hook rests on the upper lid (0.45 above the eye's middle) and the lower one under the eye
        var spot = Node(b, "ForcepsSpot", s, Eye + new Vector2(0, 0.45f + 0.11f - 3.45f * spotScale), 0, spotScale);
        var holder = Node(b, "ForcepsHolder", spot.transform, new Vector2(6, 0));
        // a hook lies 0.4 left of its picture's middle and 0.11 off it; the lower one rests 0.7 under the eye's middle
        const float hookX = 0.4f / spotScale, bottomY = 3.45f - (0.45f + 0.11f + 0.7f + 0.11f) / spotScale;
        p.ForcepTop = Picture(b, "ForcepTop", holder.transform, Pictures.Transplant.ForcepsTop, new Vector2(hookX, 3.45f), 9, scale: 1 / spotScale).gameObject;
        p.ForcepBottom = Picture(b, "ForcepBottom", holder.transform, Pictures.Transplant.ForcepsBottom, new Vector2(hookX, bottomY), 9, scale: 1 / spotScale).gameObject;
        p.ForcepTop.SetActive(false);
        p.ForcepBottom.SetActive(false);
    }

    private static void Targets(SceneBuilder b, TransplantParts p, Transform s, Transform face)
    {
        var slots = p.Slots;
        var eye = Eye;
        Target(b, "OxygenCollider", s, OnFace(300, 430), Vector2.Zero, new Vector2(1.8f, 1.6f), slots[Oxygen]);
        Target(b, "ThermCollider", s, OnFace(330, 455), new Vector2(-0.35f, -0.5f), new Vector2(1.3f, 1.1f), slots[Thermometer]);
        Target(b, "BPCollider", s, BpSpot, new Vector2(-1.87f, 0), new Vector2(2.2f, 1.4f), slots[Cuff], markerSize: 1.3f);
        Target(b, "InjectionCollider", s, InjectionSpot, new Vector2(0.06f, 0.1f), new Vector2(1.2f, 1.2f), slots[SleepSyringe]);
        Target(b, "CamCollider", s, eye, new Vector2(-0.2f, -1f), new Vector2(1.8f, 1.6f), slots[TransplantSlots.Camera], markerSize: 1.2f);

        // two drops fall on the held-open eye; each spot is where its drop lands
        foreach (var (dx, mark) in new[] { (-0.5f, "DropSpotLeft"), (0.5f, "DropSpotRight") })
            Target(b, "dropper", s, eye + new Vector2(dx, 0.1f), new Vector2(0.5f, -0.25f), new Vector2(0.8f, 0.8f), slots[Dropper],
                markerOneDown: true, markerSize: 0.55f, markerName: mark);

        // tears on the cheek, far enough apart that the cotton leaves one before it touches the other
        foreach (var (at, mark) in new[] { (eye + new Vector2(-1.5f, -0.55f), "TearSpotLeft"), (eye + new Vector2(0.25f, -1.05f), "TearSpotRight") })
        {
            var spot = Target(b, "CottonSpot", s, at, Vector2.Zero, new Vector2(0.9f, 0.8f), slots[Cotton], markerOneDown: true,
                marker: Pictures.Transplant.Rub, markerSize: 0.6f, markerName: mark);
            var sr = spot.AddComponent<SpriteRenderer>();
            sr.sprite = b.Host.Sprites.Load(Pictures.Transplant.Spot);
            sr.sortingOrder = 10;
            sr.color = new Color(1, 1, 1, CottonSpotAlpha);
            // seen on the face, which sways; the spot itself stays still for the cotton
            var tear = Picture(b, "Tear", face, Pictures.Transplant.Spot, at, 10);
            tear.color = sr.color;
            tear.gameObject.AddComponent<TearOnFace>().spot = sr;
            sr.enabled = false;
        }

        Picture(b, "TubeStand", s, Pictures.Transplant.TubeStand, TubeStand, 5);
        Target(b, "EyeTubeCollider", s, TubeStand + new Vector2(0, 0.35f), new Vector2(0, -1.5f), new Vector2(1.5f, 1.9f), slots[EyeTubes]);
    }

    /// <summary>How strong the tear spots start: each wipe takes 0.2, so 0.4 is three wipes a spot.</summary>
    public const float CottonSpotAlpha = 0.4f;

    /// <summary>Where the cuff wraps the patient's upper arm.</summary>
    public static Vector2 BpSpot => Face + new Vector2(-2.5f, -3.35f);

    /// <summary>Where the sleepy injection goes: the other upper arm.</summary>
    public static Vector2 InjectionSpot => Face + new Vector2(2.6f, -3.1f);

    /// <summary>The stand the chosen eye tube is put into, up beside the patient's head.</summary>
    public static readonly Vector2 TubeStand = new(2.3f, 2.0f);
}
