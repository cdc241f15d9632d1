using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Kit;
using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Scenes;

namespace EyeClinic.Game.Common;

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
    public static void AddBody(SceneBuilder b, Transform figure, int n, Vector2 at, float scale)
    {
        var body = SceneKit.Image(b, "Body", figure, Pictures.Patients.Torso(n), at - BodyBelowFace * scale, BodySize * scale);
        AddArms(b, body.transform, n, scale);
    }

    // the torso picture's centre and the arms' box, in portrait pixels (the torso painter's numbers)
    private static readonly Vector2 TorsoCentre = new(300, 975);
    private static readonly Vector2 ArmSize = new(PatientGeometry.ArmWidth, PatientGeometry.ArmHeight), ArmPivot = new(85, 790), ArmBoxTopLeft = new(15, 740);

    /// <summary>
    /// The two arms, pictures of their own on the body that turn about the shoulder end of their sleeves, so the
    /// patient can wave, point and cheer (<see cref="PatientLife"/>); at rest they hang where the body's arms hung.
    /// </summary>
    private static void AddArms(SceneBuilder b, Transform body, int n, float scale)
    {
        var pivot = new Vector2((ArmPivot.X - ArmBoxTopLeft.X) / ArmSize.X, 1 - (ArmPivot.Y - ArmBoxTopLeft.Y) / ArmSize.Y);
        foreach (var (name, side) in new[] { ("ArmLeft", -1), ("ArmRight", 1) })
        {
            var arm = SceneKit.Image(b, name, body, Pictures.Patients.Arm(n, side), Vector2.Zero, ArmSize * scale);
            arm.rectTransform.pivot = pivot;
            // a picture's y runs down, the canvas's up
            arm.transform.localPosition = new Vector3(side * (TorsoCentre.X - ArmPivot.X) * scale, (TorsoCentre.Y - ArmPivot.Y) * scale, 0);
        }
    }

    /// <summary>
    /// The arms of a body drawn in the world (a sprite renderer, 100 pixels to a unit): a turning node at each
    /// shoulder carrying its arm picture, drawn at order. The nodes are what <see cref="PatientLife"/> turns.
    /// </summary>
    public static (Transform Left, Transform Right) AddWorldArms(SceneBuilder b, Transform body, int n, int order)
    {
        var hang = ArmBoxTopLeft + ArmSize / 2 - ArmPivot;
        Transform Arm(string name, int side)
        {
            var node = b.Create(name, body);
            node.transform.localPosition = new Vector3(side * (TorsoCentre.X - ArmPivot.X) / 100f, (TorsoCentre.Y - ArmPivot.Y) / 100f, 0);
            var picture = b.Create("Arm", node.transform);
            picture.transform.localPosition = new Vector3(0, -hang.Y / 100f, 0);
            var sr = picture.AddComponent<EyeClinic.Host.Drawing.SpriteRenderer>();
            sr.sprite = b.Host.Sprites.Load(Pictures.Patients.Arm(n, side));
            sr.sortingOrder = order;
            return node.transform;
        }
        return (Arm("ArmLeft", -1), Arm("ArmRight", 1));
    }

    // the eyes-only pictures' box in portrait pixels, and the portrait's centre
    private static readonly Vector2 EyesSize = new(PatientGeometry.EyesWidth, PatientGeometry.EyesHeight), EyesCentre = new(300, 315), PortraitCentre = new(300, 350);

    /// <summary>
    /// What a mood picture carries for <see cref="PatientLife"/>: a reaction face over the whole portrait, hidden
    /// between reactions, and with look the turned eyes over its open eyes, hidden until the finger carries something.
    /// Add them right after the picture, before any body laid inside it.
    /// </summary>
    public static void AddOverlays(SceneBuilder b, Transform mood, int n, Vector2 size, bool look)
    {
        float scale = size.X / FrameSize.X;
        var react = SceneKit.Image(b, "React", mood, Pictures.Patients.React(n, "relieved"), Vector2.Zero, size);
        react.enabled = false;
        if (!look) return;
        var eyes = SceneKit.Image(b, "Look", mood, Pictures.Patients.Look(n, 4), new Vector2(0, PortraitCentre.Y - EyesCentre.Y) * scale, EyesSize * scale);
        eyes.enabled = false;
    }

    /// <summary>
    /// Brings patient n's figure to life (<see cref="PatientLife"/>): parts are the pictures that breathe and sway
    /// together, turning about the hips below the face at faceAt (in the parts' parent's space) at the portrait's scale.
    /// The arms, looks and reaction faces are found among the parts' children.
    /// </summary>
    public static PatientLife AddLife(SceneBuilder b, GameObject holder, int n, IEnumerable<Transform> parts, Vector2 faceAt, float scale)
    {
        var life = holder.AddComponent<PatientLife>();
        life.parts.AddRange(parts);
        life.pivot = faceAt - new Vector2(0, 750 * scale);
        life.phase = n * 0.83f;
        foreach (var part in life.parts)
            foreach (var t in part.gameObject.GetComponentsInChildren<Transform>(includeInactive: true))
            {
                switch (t.gameObject.name)
                {
                    case "ArmLeft": life.leftArms.Add(t); break;
                    case "ArmRight": life.rightArms.Add(t); break;
                    case "Look": life.looks.Add(t.gameObject.GetComponent<Host.UI.Image>()!); break;
                    case "React": life.reactionFaces.Add(t.gameObject.GetComponent<Host.UI.Image>()!); break;
                }
            }
        for (int k = 0; k < life.lookSprites.Length; k++) life.lookSprites[k] = b.Host.Sprites.Load(Pictures.Patients.Look(n, k));
        life.giggleFace = b.Host.Sprites.Load(Pictures.Patients.React(n, "giggle"));
        life.squeezeFace = b.Host.Sprites.Load(Pictures.Patients.React(n, "squeeze"));
        life.relievedFace = b.Host.Sprites.Load(Pictures.Patients.React(n, "relieved"));
        return life;
    }

    /// <summary>The life of a figure whose pictures are its own children: the moods, the body and the blinking lids.</summary>
    public static PatientLife AddLife(SceneBuilder b, Transform figure, int n, Vector2 faceAt, float scale)
    {
        var parts = new List<Transform>();
        foreach (var t in figure.children)
            if (t.gameObject.name is "Normal" or "Sad" or "Happy" or "Body" or "Blink") parts.Add(t);
        return AddLife(b, figure.gameObject, n, parts, faceAt, scale);
    }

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
        AddOverlays(b, img.transform, n, FrameSize * scale, look: mood != "Happy");
        img.gameObject.SetActive(shown);
    }
}
