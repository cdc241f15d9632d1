using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Kit;
using EyeClinic.Game.Shell;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Scenes;

namespace EyeClinic.Game.Checkup.Common;

/// <summary>
/// Scene helper: a patient's three mood pictures, added in the order neutral (shown), sad, happy (hidden).
/// Their frames are "Patients/N/Normal/1" to "…/3", "Patients/N/Sad/2" to "…/6" and "Patients/N/Happy/2" to "…/6".
/// </summary>
public static class PatientMoods
{
    /// <summary>The resource path prefix of patient n's frames of a mood ("Normal", "Sad" or "Happy").</summary>
    public static string Prefix(int n, string mood) => Pictures.Patients.Prefix(n, mood);

    /// <summary>The size of a mood frame in pixels: a head and shoulders.</summary>
    public static readonly Vector2 FrameSize = PatientGeometry.FrameSize;

    /// <summary>The patient the selection screen chose, 1 to 4; patient 1 for any other stored number.</summary>
    public static int ChosenPatient()
    {
        int n = MyUtils.GetInt(MyConstants.SELECTED_CHARACTER);
        return n is >= 1 and <= 4 ? n : 1;
    }

    /// <summary>The body picture's size and its centre below the portrait's, in portrait pixels (the body is painted to line up there).</summary>
    public static readonly Vector2 BodySize = PatientGeometry.TorsoSize, BodyBelowFace = PatientGeometry.BodyBelowFace;

    /// <summary>
    /// The patient's body, laid in front of the portrait's lower edge so shirt and shoulders read as one child;
    /// add it after the mood pictures so it draws over their cut.
    /// </summary>
    public static void AddBody(SceneBuilder b, Transform figure, int n, Vector2 at, float scale) =>
        SceneKit.Image(b, "Body", figure, Pictures.Patients.Torso(n), at - BodyBelowFace * scale, BodySize * scale);

    /// <summary>
    /// The body inside each of the figure's three mood pictures (added by <see cref="Add"/>), so it shows and hides
    /// with them and needs no child of its own in the figure.
    /// </summary>
    public static void AddBodyToEachMood(SceneBuilder b, Transform figure, int n, float scale)
    {
        foreach (var mood in new[] { "Normal", "Sad", "Happy" })
            AddBody(b, figure.Find(mood) ?? throw new InvalidOperationException($"{figure.gameObject.name} has no {mood} picture"), n, Vector2.Zero, scale);
    }

    /// <summary>Adds the neutral, sad and happy pictures of patient n under figure, centred at at and scaled by scale.</summary>
    public static void Add(SceneBuilder b, Transform figure, int n, Vector2 at, float scale)
    {
        Picture<CharacterNormal>(b, figure, "Normal", n, "1", at, scale, shown: true);
        Picture<CharacterSad>(b, figure, "Sad", n, "2", at, scale, shown: false);
        Picture<CharacterHappy>(b, figure, "Happy", n, "2", at, scale, shown: false);
    }

    private static void Picture<T>(SceneBuilder b, Transform figure, string mood, int n, string firstFrame, Vector2 at, float scale, bool shown)
        where T : MoodAnimation, new()
    {
        var img = SceneKit.Image(b, mood, figure, Prefix(n, mood) + firstFrame, at, FrameSize * scale);
        img.gameObject.AddComponent<T>().imagesLocation = Prefix(n, mood);
        img.gameObject.SetActive(shown);
    }
}
