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

    /// <summary>The face state of sad frame 2..6: the pout deepens and a tear wells up and runs down.</summary>
    public static FaceState Sad(int frame)
    {
        float t = (frame - 2) / 4f;
        return new FaceState(Smile: -0.25f - 0.6f * t, MouthOpen: t > 0.6f ? (t - 0.6f) * 0.5f : 0, Lid: 0.18f + 0.12f * t,
            Blush: 0.3f + 0.3f * t, Tear: frame < 3 ? -1f : (frame - 3) / 3f * 0.9f, Brow: -0.5f - 0.5f * t);
    }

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
            for (int f = 1; f <= 3; f++)
            {
                float lid = f / 3f;
                yield return new PainterEntry(Pictures.Patients.Frame(n, "Blink", f), c => FacePainter.PaintLidsOnly(c, look, lid));
            }
        }
    }
}
