using System.Numerics;
using EyeClinic.Game.Boot;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Scenes;

namespace EyeClinic.Game.Checkup.Common;

/// <summary>
/// Scene helper: the three mood pictures of a patient, as the first three children of a figure — 0 neutral
/// (shown), 1 sad and 2 happy (hidden). Their frames are "Patients/N/Neutral/1" to "…/3" and
/// "Patients/N/Sad/2", "Patients/N/Happy/2" to "…/6".
/// </summary>
public static class PatientMoods
{
    /// <summary>The resource path prefix of patient n's frames of a mood ("Neutral", "Sad" or "Happy").</summary>
    public static string Prefix(int n, string mood) => $"Patients/{n}/{mood}/";

    /// <summary>Adds the neutral, sad and happy pictures of patient n under figure, filling size.</summary>
    public static void Add(SceneBuilder b, Transform figure, int n, Vector2 size)
    {
        Picture<CharacterNormal>(b, figure, "Neutral", n, "1", size, shown: true);
        Picture<CharacterSad>(b, figure, "Sad", n, "2", size, shown: false);
        Picture<CharacterHappy>(b, figure, "Happy", n, "2", size, shown: false);
    }

    private static void Picture<T>(SceneBuilder b, Transform figure, string mood, int n, string firstFrame, Vector2 size, bool shown)
        where T : MoodAnimation, new()
    {
        var img = SceneKit.Image(b, mood, figure, Prefix(n, mood) + firstFrame, Vector2.Zero, size);
        img.gameObject.AddComponent<T>().imagesLocation = Prefix(n, mood);
        img.gameObject.SetActive(shown);
    }
}
