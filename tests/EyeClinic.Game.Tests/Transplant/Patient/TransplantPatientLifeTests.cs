/*
 * Checks the patient's idle movement, reactions, sleep and gaze on the common screen. The Patient
 * object carries a PatientLife component, which moves the face parts together, shows one reaction
 * picture and turns the eyes after a carried tool. Targets must stay still while the face sways,
 * so pictures and colliders are measured apart. Most tests act through the pointer or the director
 * and then read the component's reaction, asleep and Look, stepping frame by frame where the exact
 * moment matters.
 */
using System.Numerics;
using EyeClinic.Game.Common;
using EyeClinic.Game.Transplant;
using EyeClinic.Game.Transplant.Instruments;
using EyeClinic.Game.Transplant.Patient;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;

namespace EyeClinic.Game.Tests.Transplant.Patient;

/// <summary>
/// The transplant patient lives as the check-up one does: the face and everything laid on it sway and breathe as one,
/// the targets stay put, each instrument's reaction comes on its contact, and the sleepy injection lays it all to rest.
/// </summary>
public class TransplantPatientLifeTests
{
    private static Transform Patient(TransplantStage t) => t.Director.COMMONSCREEN.transform.Find("Patient")!;
    private static PatientLife Life(TransplantStage t) => Patient(t).gameObject.GetComponent<PatientLife>()!;
    /// <summary>
    /// Single also enforces that this patient has exactly one reaction picture; a second one would
    /// fail every test that asks for it.
    /// </summary>
    private static SpriteRenderer ReactionPicture(PatientLife life) => life.reactionPictures.Single();

    // the pictures that make up the face: they must never drift apart
    private static readonly string[] FaceParts = { "Face", "Body", "React", "CharEyeBad", "CharEyeGood", "NewEye", "CharEyeBall", "EyeLense" };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheFaceSwaysAsOne_AndTheTargetsStayWhereTheyAre(int patient)
    {
        var t = new TransplantStage(patient);
        var face = t.Any("Face").transform;
        var parts = FaceParts.Select(n => t.Any(n).transform)
            .Concat(Patient(t).gameObject.GetComponentsInChildren<TearOnFace>(true).Select(c => c.transform)).ToArray();
        // The two extra parts are the tears on the face. Without this count, a missing tear would
        // simply go unchecked.
        Assert.Equal(FaceParts.Length + 2, parts.Length);
        Vector3 Rel(Transform p) => face.InverseTransformPoint(p.position);
        // Positions are kept in the face's own space, where a shared sway, turn or breath cancels
        // out. Only a part that moves by itself changes its value.
        var rel = parts.Select(Rel).ToArray();
        // Colliders on a tool or directly below one are left out, since they belong to things that
        // get carried. What remains are the targets.
        var colliders = t.Director.COMMONSCREEN.GetComponentsInChildren<Collider2D>(true)
            .Where(c => c.gameObject.GetComponent<MoveTool>() == null && c.transform.parent?.GetComponent<MoveTool>() == null).ToArray();
        // These two names prove that the filter has not emptied the list, in which case the loop
        // below would pass without testing anything.
        Assert.Contains(colliders, c => c.name == "EyeOpen");
        Assert.Contains(colliders, c => c.name == "BPCollider");
        var centres = colliders.Select(c => c.WorldCenter).ToArray();
        var faceAt = face.position;
        float moved = 0;
        for (int frame = 0; frame < 400; frame++)
        {
            t.G.Step();
            // The largest distance from the starting place is kept, as the sway may be back near
            // its start on the last frame. The lower bound checked afterwards stops a motionless
            // face from passing.
            moved = MathF.Max(moved, Vector3.Distance(faceAt, face.position));
            for (int i = 0; i < parts.Length; i++)
                Assert.True(Vector3.Distance(rel[i], Rel(parts[i])) < 1e-4f, $"{parts[i].gameObject.name} drifted off the face");
            for (int i = 0; i < colliders.Length; i++)
                Assert.True(Vector2.Distance(centres[i], colliders[i].WorldCenter) < 1e-5f, $"{colliders[i].name} moved");
        }
        // it does live: the face moves a little, never a lot
        Assert.InRange(moved, 0.02f, 0.3f);
    }

    /// <summary>
    /// Each row gives the slot number, the tool, its target and the reaction expected on contact.
    /// </summary>
    public static TheoryData<int, string, string, PatientReaction> Contacts => new()
    {
        { 0, "OxygenMask", "OxygenCollider", PatientReaction.Relieved },
        { 2, "Cuff", "BPCollider", PatientReaction.Squeeze },
        { 3, "SleepSyringe", "InjectionCollider", PatientReaction.Squeeze },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void EachTool_BringsItsReactionOnTheFrameItDocks_AndNotWhileCarried(int slot, string tool, string target, PatientReaction expected)
    {
        var t = new TransplantStage();
        // Slot 0 is already in when the stage starts, so only later slots have to be brought in.
        if (slot > 0) t.SlotIn(slot);
        t.UntilClear();
        var life = Life(t);
        var picture = ReactionPicture(life);
        var go = t.Any(tool);
        t.Press(t.ScreenOf(go));
        var a = t.Host.Input.pointerPosition;
        var b = t.ScreenOf(target);
        int dockedAt = -1, reactedAt = -1;
        for (int i = 1; i <= 30; i++)
        {
            // The pointer is moved by hand, one thirtieth of the way per frame, so that docking
            // and reaction can each be pinned to a frame number. Frame 15, for example, is
            // halfway.
            t.Host.Input.SetPointer(Vector2.Lerp(a, b, i / 30f), true);
            t.G.Step();
            // Losing the carry tag marks the docking. Both numbers keep their first value only, so
            // a reaction that came too early, while the tool was still carried, gives a smaller
            // number and fails the comparison.
            if (dockedAt < 0 && !go.CompareTag(MoveTool.CarryTag)) dockedAt = i;
            if (reactedAt < 0 && life.reaction != PatientReaction.None) reactedAt = i;
        }
        t.Release();
        Assert.True(dockedAt > 1, $"{tool} never docked");
        Assert.Equal(dockedAt, reactedAt);
        Assert.Equal(expected, life.reaction);
        Assert.True(picture.enabled);
        var face = expected == PatientReaction.Relieved ? life.relievedFace : life.squeezeFace;
        Assert.Same(face, picture.sprite);
        // a smile lies under the eye pictures, a squeeze over them
        int eyes = t.Director.charEyeBad.GetComponent<SpriteRenderer>()!.sortingOrder;
        // A higher sorting order is drawn on top, so the smile needs a lower order than the eyes
        // and the squeeze a higher one.
        Assert.True(expected == PatientReaction.Relieved ? picture.sortingOrder < eyes : picture.sortingOrder > eyes);
        t.G.RunUntil(() => life.reaction == PatientReaction.None, 3, "the reaction's end");
        Assert.False(picture.enabled);
    }

    [Fact]
    public void EachReading_BringsARelievedSmile_WhenItIsIn()
    {
        var t = new TransplantStage(seed: 4);
        var life = Life(t);
        t.SlotIn(1);
        t.Drag("Thermometer", "ThermCollider");
        // the thermometer in the mouth is no reaction; the number stopping is
        Assert.Equal(PatientReaction.None, life.reaction);
        var machine = t.Of<ThermMachine>();
        var text = t.ReadOut;
        t.G.RunUntil(() => life.reaction != PatientReaction.None, 8, "the smile at the reading");
        Assert.Equal(PatientReaction.Relieved, life.reaction);
        // The wait ends on the first frame with a reaction, so this shows that the smile does not
        // come before the count has reached its target.
        Assert.Equal(machine.Target.ToString(System.Globalization.CultureInfo.InvariantCulture), text.text);

        // The first smile has to be over before the bulb is used, or it would break the checks for
        // no reaction between squeezes.
        t.G.RunUntil(() => life.reaction == PatientReaction.None, 3);
        t.Director.BPMachineIn();
        t.G.Run(0.4);
        for (int i = 0; i < 4; i++)
        {
            t.G.Tap(t.Any("Bulb"));
            // still squeezing: no relief before the last release
            if (i < 3) Assert.Equal(PatientReaction.None, life.reaction);
            t.G.Run(0.4);
        }
        Assert.True(t.Of<ET_BPPress>().IsBPDone);
        Assert.Equal(PatientReaction.Relieved, life.reaction);
    }

    [Fact]
    public void TheSleepyInjection_SettlesThePatientStill_UntilTheEyesOpenAgain()
    {
        var t = new TransplantStage();
        var life = Life(t);
        var patient = Patient(t);
        t.SlotIn(3);
        var syringe = t.Any("SleepSyringe").GetComponent<ET_Injection>()!;
        // The carry stops at the moment of docking, while the syringe's pictures are still to
        // come, so the patient must be awake here.
        t.CarryUntil("SleepSyringe", "InjectionCollider", () => syringe.gameObject.CompareTag(MoveTool.FrozenTag));
        // brave first: the eyes shut only when the injection's pictures are through
        Assert.False(life.asleep);
        t.G.RunUntil(() => t.Director._badEyeAnimation!.Shut, 2, "the eyes to shut");
        // One further frame lets the patient take up the shut eyes before asleep is read.
        t.G.Step();
        Assert.True(life.asleep);
        Assert.Equal(PatientReaction.None, life.reaction);
        // no jump: one frame later the face is still nearly where it swayed to
        var before = patient.localPosition;
        t.G.Step();
        // The sway has to ease out. A patient put straight to rest could jump by more than this
        // small distance in one frame.
        Assert.True(Vector3.Distance(before, patient.localPosition) < 0.02f);
        t.G.Run(3);
        // The comparison with zero is exact: the settling must arrive at the rest pose and not
        // just come close to it.
        Assert.Equal(Vector3.Zero, patient.localPosition);
        Assert.Equal(0f, patient.localRotation);
        Assert.Equal(Vector3.One, patient.localScale);
        // A sleeping patient ignores a reaction asked for directly, so callers need not check for
        // sleep first.
        life.React(PatientReaction.Giggle);
        Assert.Equal(PatientReaction.None, life.reaction);

        // awake again once the new eyes blink open, with nothing held on the eye
        t.Director.charEyeBad.SetActive(false);
        // Swapping the eye pictures is not enough to wake the patient. The good eye also starts
        // shut, and asleep ends once its first blink has opened it.
        t.Director.charEyeGood.SetActive(true);
        t.G.RunUntil(() => !life.asleep, 3, "the patient to wake");
        Assert.False(t.Director._goodEyeAnimation!.Shut);
    }

    [Fact]
    public void WhileTheEyeIsHeldOpen_ThePatientIsStill_EvenAwake()
    {
        var t = new TransplantStage();
        var life = Life(t);
        t.G.Run(1);
        Assert.False(life.asleep);
        t.Director._forceps!.StartSequence(t.Director._forceps.ForcepOpenAnimation());
        t.G.Run(1.2);
        // The asleep flag stands for lying still as well as for sleep: here no injection was
        // given, and the open forceps alone set it.
        Assert.True(life.asleep);
        t.Director._forceps.StartSequence(t.Director._forceps.ForcepCloseAnimation());
        // The wait covers the forceps closing and the patient starting to move again.
        t.G.Run(2.5);
        Assert.False(life.asleep);
    }

    [Fact]
    public void TheEyes_FollowTheCarriedTool_DraggedOrCarriedByATap_WithTheSickEyeStillSick()
    {
        var t = new TransplantStage();
        var life = Life(t);
        var bad = t.Director.charEyeBad.GetComponent<SpriteRenderer>()!;
        var straight = bad.sprite;
        t.G.Run(0.5);
        // A Look of -1 means the eyes are straight and show their usual picture; other values pick
        // a picture from lookPictureSprites.
        Assert.Equal(-1, life.Look);
        // dragged up and to the patient's right, to the tube stand
        t.Press(t.ScreenOf("OxygenMask"));
        t.MoveTo(t.ScreenOf("TubeStand"));
        Assert.Equal(2, life.Look);
        // The first index picks the sick eye's set and the second is the Look value, so the eye
        // turns without being swapped for a healthy one.
        Assert.Same(life.lookPictureSprites[0][2], bad.sprite);
        Assert.EndsWith("eyes-bad/2", bad.sprite!.Path);
        t.Release();
        t.G.Step();
        Assert.Equal(-1, life.Look);
        Assert.Same(straight, bad.sprite);

        // picked up by a tap, it is carried with the finger up: the eyes still go with it
        t = new TransplantStage();
        // The component must be fetched again, because the old one belongs to the stage just
        // replaced.
        life = Life(t);
        t.G.Run(0.5);
        t.G.TapAt(t.ScreenOf("OxygenMask"));
        Assert.NotNull(t.Host.Pointer.Carried);
        // The false says that the finger is up, so only the carried tool can be leading the eyes
        // here.
        t.Host.Input.SetPointer(t.ScreenOf("TubeStand"), false);
        t.G.Frames(3);
        Assert.Equal(2, life.Look);
    }

    [Fact]
    public void TheEyes_StayStraight_WhileTheNewEyeIsOn()
    {
        var t = new TransplantStage();
        var life = Life(t);
        t.Director.newEye.enabled = true;
        t.Press(t.ScreenOf("OxygenMask"));
        t.MoveTo(t.ScreenOf("TubeStand"));
        // The same movement gives a Look of 2 when the new eye is off, so the enabled new eye is
        // what keeps the gaze straight.
        Assert.Equal(-1, life.Look);
    }

    [Fact]
    public void ATear_OnTheSwayingFace_FadesAsTheCottonWipesItsStillSpot()
    {
        var t = new TransplantStage();
        var tear = Patient(t).gameObject.GetComponentsInChildren<TearOnFace>(true).First();
        var seen = tear.GetComponent<SpriteRenderer>()!;
        t.G.Step();
        Assert.True(seen.enabled);
        // Two renderers share the work: the spot stays still for the cotton and holds the alpha
        // but is not drawn, while the tear sways with the face and shows it.
        Assert.False(tear.spot!.enabled);
        Assert.Equal(tear.spot.color.a, seen.color.a, 3);
        var c = tear.spot.color;
        c.a = 0.2f;
        tear.spot.color = c;
        // The tear takes over the spot's alpha when a frame runs, so the change is visible only
        // after this step.
        t.G.Step();
        Assert.Equal(0.2f, seen.color.a, 3);
    }
}
