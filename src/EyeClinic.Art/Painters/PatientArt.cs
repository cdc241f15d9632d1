using EyeClinic.Art.Kit;
using EyeClinic.Content;

namespace EyeClinic.Art.Painters;

/// <summary>
/// The patients' mood frames: "Patients/N/Happy/2..6" (a smile that grows), "Patients/N/Sad/2..6" (a pout
/// with a tear that falls), "Patients/N/Normal/1..3" (open to shut, a blink) and the blink overlays
/// "Patients/N/Blink/1..3" (lids only, same size, for the selection screen and the blink behaviours) and
/// "Patients/N/Torso", the body laid over the portrait's lower edge.
/// </summary>
public static class PatientArt
{
    /// <summary>Patients painted, 1 to 4.</summary>
    public const int Patients = 4;

    /// <summary>The path prefix of a mood's frames for a patient, to which the frame number is appended.</summary>
    public static string Prefix(int patient, string mood) => $"Patients/{patient}/{mood}/";

    /// <summary>The face state of happy frame 2..6.</summary>
    public static FaceState Happy(int frame)
    {
        float t = (frame - 2) / 4f;
        return new FaceState(Smile: 0.3f + 0.7f * t, MouthOpen: Math.Max(0, t - 0.25f) * 1.1f, Squint: 0.6f * t,
            Blush: 0.4f + 0.6f * t, Brow: 0.3f + 0.7f * t);
    }

    // the pout of each sad frame: it deepens and trembles, so the mouth wobbles as the loop plays
    private static readonly float[] SadPout = { -0.3f, -0.55f, -0.38f, -0.68f, -0.5f };

    /// <summary>
    /// The face state of sad frame 2..6: the eyes stay open and look out, the pout wobbles and deepens, and a tear
    /// wells up and runs down.
    /// </summary>
    public static FaceState Sad(int frame)
    {
        float t = (frame - 2) / 4f;
        return new FaceState(Smile: SadPout[frame - 2], MouthOpen: frame % 2 == 1 ? 0.07f : 0, Lid: 0.06f,
            Blush: 0.3f + 0.3f * t, Tear: frame < 3 ? -1f : (frame - 3) / 3f * 0.9f, Brow: -0.5f - 0.5f * t);
    }

    /// <summary>The gaze of look picture k (0..8): three columns left to right, three rows up to down.</summary>
    public static (float X, float Y) Gaze(int k) => ((k % 3 - 1) * 0.9f, (k / 3 - 1) * 0.8f);

    /// <summary>The look pictures: both open eyes turned one of nine ways, laid over the neutral and sad frames.</summary>
    public const int Looks = Pictures.Patients.Looks;

    /// <summary>The reactions to the instruments: a giggle, a brave squeeze of the eyes, a relieved smile.</summary>
    public static IReadOnlyList<string> Reactions => Pictures.Patients.Reactions;

    /// <summary>The face state of a reaction.</summary>
    public static FaceState Reaction(string name) => name switch
    {
        "giggle" => new FaceState(Smile: 1f, MouthOpen: 0.75f, Lid: 1f, Blush: 1f, Brow: 0.7f),
        "squeeze" => new FaceState(Smile: -0.15f, Lid: 1f, Blush: 0.75f, Brow: -0.6f, Squeeze: 1f),
        _ => new FaceState(Smile: 0.85f, MouthOpen: 0.18f, Lid: 0.28f, Squint: 0.3f, Blush: 0.7f, Brow: 0.8f),
    };

    /// <summary>The face state of neutral frame 1..3: 1 open, 3 shut.</summary>
    public static FaceState Normal(int frame) => new(Lid: (frame - 1) * 0.5f);

    /// <summary>All patient painters.</summary>
    public static IEnumerable<PainterEntry> Entries()
    {
        for (int n = 1; n <= Patients; n++)
        {
            var look = PatientLook.ForPatient(n);
            for (int f = 2; f <= 6; f++)
            {
                var happy = Happy(f);
                yield return new PainterEntry(Pictures.Patients.Frame(n, "Happy", f), c => FacePainter.Paint(c, look, happy));
            }
            for (int f = 2; f <= 6; f++)
            {
                var sad = Sad(f);
                yield return new PainterEntry(Pictures.Patients.Frame(n, "Sad", f), c => FacePainter.Paint(c, look, sad));
            }
            for (int f = 1; f <= 3; f++)
            {
                var normal = Normal(f);
                yield return new PainterEntry(Pictures.Patients.Frame(n, "Normal", f), c => FacePainter.Paint(c, look, normal));
            }
            yield return new PainterEntry(Pictures.Patients.Torso(n), c => TorsoPainter.Paint(c, look));
            yield return new PainterEntry(Pictures.Patients.Arm(n, -1), c => TorsoPainter.PaintArm(c, look, -1));
            yield return new PainterEntry(Pictures.Patients.Arm(n, 1), c => TorsoPainter.PaintArm(c, look, 1));
            for (int k = 0; k < Looks; k++)
            {
                var (gx, gy) = Gaze(k);
                var eyes = new FaceState(Lid: 0.05f, GazeX: gx, GazeY: gy);
                yield return new PainterEntry(Pictures.Patients.Look(n, k), c => FacePainter.PaintEyesOnly(c, look, eyes));
            }
            foreach (var name in Reactions)
            {
                var face = Reaction(name);
                yield return new PainterEntry(Pictures.Patients.React(n, name), c => FacePainter.Paint(c, look, face));
            }
            for (int f = 1; f <= 3; f++)
            {
                float lid = f / 3f;
                yield return new PainterEntry(Pictures.Patients.Frame(n, "Blink", f), c => FacePainter.PaintLidsOnly(c, look, lid));
            }
        }
    }
}
