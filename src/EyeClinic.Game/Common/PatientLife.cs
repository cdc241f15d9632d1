using System.Numerics;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Common;

/// <summary>The four ways a patient holds the arms.</summary>
public enum ArmPose { Rest, Wave, Cheer, Point }

/// <summary>The patient's answers to the instruments, played over whatever mood is shown.</summary>
public enum PatientReaction { None, Giggle, Squeeze, Relieved, Shiver, Admire }

/// <summary>
/// Keeps a patient alive: the pictures breathe and sway a little about the hips, the arms move between four poses
/// without a jump, the open eyes follow the finger while it carries something, and a reaction (a giggle and a squirm,
/// a brave squeeze, a relieved smile, a happy shiver) plays over the mood for a moment. It only moves pictures: the
/// figure itself, its target areas and anything laid on it by the instruments stay where the stage put them.
/// </summary>
public class PatientLife : Behaviour
{
    /// <summary>The pictures that breathe and sway together (scene data; the object itself when empty).</summary>
    public List<Transform> parts = new();

    /// <summary>The point, in the parts' parent's space, that the sway turns about: the hips.</summary>
    public Vector2 pivot;

    /// <summary>The arm pictures, turning about their own pivots at the shoulders (scene data).</summary>
    public List<Transform> leftArms = new(), rightArms = new();

    /// <summary>The eyes-only pictures laid over the open-eyed moods, and the nine turned looks (scene data).</summary>
    public List<Image> looks = new();
    public Sprite?[] lookSprites = new Sprite?[Looks];

    /// <summary>How many ways the eyes turn: three across by three down, the middle one straight out.</summary>
    public const int Looks = 9;

    /// <summary>The reaction faces laid over each mood picture, and their sprites by reaction (scene data).</summary>
    public List<Image> reactionFaces = new();
    public Sprite? giggleFace, squeezeFace, relievedFace;

    /// <summary>
    /// The reaction faces of a figure drawn in the world, whose eyes are pictures of their own laid over the face:
    /// a relieved smile goes under those eyes (drawn at underEyesOrder), a giggle or a squeeze over them (overEyesOrder).
    /// </summary>
    public List<SpriteRenderer> reactionPictures = new();
    public int underEyesOrder = 1, overEyesOrder = 9;

    /// <summary>
    /// The eye pictures of a figure drawn in the world, turned by changing their picture: for each, the nine looks and
    /// last its own straight picture (scene data).
    /// </summary>
    public List<SpriteRenderer> lookPictures = new();
    public List<Sprite?[]> lookPictureSprites = new();

    /// <summary>Keeps the eyes on their own pictures while true (a picture over one eye that would not turn with them).</summary>
    public bool gazeHeld;

    /// <summary>The eyes go to where the child taps and stay there a moment (a menu's children), not only to what is carried.</summary>
    public bool lookAtTaps;

    /// <summary>Asleep the patient settles, softly, into stillness: no sway, no breath, no reaction, no look.</summary>
    public bool asleep;

    /// <summary>The pose the arms are in now, or moving to.</summary>
    public ArmPose pose = ArmPose.Rest;

    /// <summary>The reaction playing now; None between reactions.</summary>
    public PatientReaction reaction = PatientReaction.None;

    /// <summary>Where in its breath the patient starts, in seconds (scene data), so patients side by side do not breathe in step.</summary>
    public float phase;

    /// <summary>Holds the patient still at rest, upright and arms down (for a calm screen), while true.</summary>
    public bool still;

    /// <summary>How far the sway turns the pictures either way, in degrees, and the breath's depth.</summary>
    public float swayDegrees = 1.1f, breathDepth = 0.012f;

    private Vector3[] _basePos = Array.Empty<Vector3>();
    private Vector3[] _baseScale = Array.Empty<Vector3>();
    private float[] _baseRot = Array.Empty<float>();
    private float _time, _poseLeft = -1, _reactionLeft, _reactionLength;
    private float _left, _right, _awake = 1;
    private int _look = -1;
    private float _tapLookLeft;
    private Vector3 _tapAt;
    private bool _started;

    // each pose's target angles outward from hanging, in degrees (left arm, right arm)
    private static Vector2 Angles(ArmPose p) => p switch
    {
        ArmPose.Wave => new(0, 150),
        ArmPose.Cheer => new(148, 148),
        ArmPose.Point => new(0, 96),
        // hanging exactly as the body painted them, so the sleeves' ends lie on the body's without a seam
        _ => new(0, 0),
    };

    public override void Start()
    {
        if (parts.Count == 0) parts.Add(transform);
        _basePos = new Vector3[parts.Count];
        _baseScale = new Vector3[parts.Count];
        _baseRot = new float[parts.Count];
        for (int i = 0; i < parts.Count; i++)
        {
            _basePos[i] = parts[i].localPosition;
            _baseScale[i] = parts[i].localScale;
            _baseRot[i] = parts[i].localRotation;
        }
        var rest = Angles(ArmPose.Rest);
        _left = rest.X;
        _right = rest.Y;
        _time = phase;
        _started = true;
        ShowReactionFace(null);
        ShowLook(-1);
    }

    /// <summary>Moves the arms to a pose; after seconds (when above 0) they go back to rest.</summary>
    public void SetPose(ArmPose p, float seconds = 0)
    {
        pose = p;
        _poseLeft = seconds > 0 ? seconds : -1;
    }

    /// <summary>A wave back, as when the child taps the patient.</summary>
    public void Wave() => SetPose(ArmPose.Wave, 1.8f);

    /// <summary>The patient of the scene now (the first active one), if it has one.</summary>
    public static PatientLife? Of(EyeClinic.Host.GameHost host) => host.FindObjectOfType<PatientLife>();

    /// <summary>Plays a reaction over the mood; a new one replaces the one playing.</summary>
    public void React(PatientReaction r)
    {
        if (asleep) return;
        reaction = r;
        _reactionLength = r switch
        {
            PatientReaction.Giggle => 1.4f,
            PatientReaction.Squeeze => 1.1f,
            PatientReaction.Relieved => 1.4f,
            PatientReaction.Shiver => 1.0f,
            PatientReaction.Admire => 2.2f,
            _ => 0,
        };
        _reactionLeft = _reactionLength;
        // new glasses: a happy wave, look at me
        if (r == PatientReaction.Admire) SetPose(ArmPose.Wave, 1.8f);
        ShowReactionFace(r switch
        {
            PatientReaction.Giggle => giggleFace,
            PatientReaction.Squeeze => squeezeFace,
            PatientReaction.Relieved or PatientReaction.Admire => relievedFace,
            _ => null,
        });
    }

    public override void Update()
    {
        if (!_started) return;
        float dt = Time.deltaTime;
        _time += dt;
        if (_poseLeft > 0 && (_poseLeft -= dt) <= 0) { pose = ArmPose.Rest; _poseLeft = -1; }
        float strength = 0;
        if (reaction != PatientReaction.None)
        {
            _reactionLeft -= dt;
            strength = Math.Clamp(_reactionLeft / Math.Max(0.01f, _reactionLength), 0, 1);
            if (_reactionLeft <= 0)
            {
                reaction = PatientReaction.None;
                ShowReactionFace(null);
            }
        }
        if (still)
        {
            pose = ArmPose.Rest;
            Body(0, resting: true);
            Arms(1);
            return;
        }
        // falling asleep eases the motion out rather than snapping the pictures home
        _awake = asleep ? (_awake < 0.002f ? 0 : _awake * MathF.Exp(-dt * 4f)) : MathF.Min(1, _awake + dt);
        if (asleep && reaction != PatientReaction.None) { reaction = PatientReaction.None; ShowReactionFace(null); }
        Body(strength, amplitude: _awake);
        Arms(dt);
        if (asleep) ShowLook(-1);
        else Gaze(dt);
    }

    private void Body(float strength, bool resting = false, float amplitude = 1)
    {
        if (amplitude <= 0) resting = true;
        float breath = resting ? 0 : MathF.Sin(_time * MathF.Tau / 3.4f);
        float angle = resting ? 0 : swayDegrees * MathF.Sin(_time * MathF.Tau / 5.3f);
        float sx = 1, sy = 1 + breathDepth * breath, dx = 0, dy = 0;
        // a figure without arms (the robot) cheers with its whole body: it hops
        if (!resting && leftArms.Count == 0 && pose is ArmPose.Cheer or ArmPose.Wave) dy = 16 * MathF.Abs(MathF.Sin(_time * MathF.Tau * 1.6f));
        switch (resting ? PatientReaction.None : reaction)
        {
            case PatientReaction.Giggle:
                angle += 4.5f * strength * MathF.Sin(_time * MathF.Tau * 6f);
                sy += 0.02f * strength * MathF.Abs(MathF.Sin(_time * MathF.Tau * 6f));
                break;
            case PatientReaction.Squeeze:
                float squeeze = MathF.Sin(MathF.Min(1, (1 - strength) * 4) * MathF.PI / 2) * strength;
                sx += 0.025f * squeeze;
                sy -= 0.03f * squeeze;
                break;
            case PatientReaction.Relieved:
            case PatientReaction.Admire:
                sy += 0.03f * MathF.Sin((1 - strength) * MathF.PI);
                break;
            case PatientReaction.Shiver:
                dx = 7f * strength * MathF.Sin(_time * MathF.Tau * 13f);
                break;
        }
        if (amplitude < 1)
        {
            angle *= amplitude;
            dx *= amplitude;
            dy *= amplitude;
            sx = 1 + (sx - 1) * amplitude;
            sy = 1 + (sy - 1) * amplitude;
        }
        float rad = angle * MathF.PI / 180f, cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        for (int i = 0; i < parts.Count; i++)
        {
            var p = _basePos[i];
            float rx = (p.X - pivot.X) * sx, ry = (p.Y - pivot.Y) * sy;
            parts[i].localPosition = new Vector3(pivot.X + rx * cos - ry * sin + dx, pivot.Y + rx * sin + ry * cos + dy, p.Z);
            parts[i].localRotation = _baseRot[i] + angle;
            var s = _baseScale[i];
            parts[i].localScale = new Vector3(s.X * sx, s.Y * sy, s.Z);
        }
    }

    private void Arms(float dt)
    {
        var target = Angles(pose);
        float l = target.X, r = target.Y;
        if (pose == ArmPose.Wave) r += 20 * MathF.Sin(_time * MathF.Tau * 1.8f);
        if (pose == ArmPose.Cheer)
        {
            float bounce = 9 * MathF.Sin(_time * MathF.Tau * 2.2f);
            l += bounce;
            r += bounce;
        }
        // ease towards the pose: quick at first, soft at the end, never a jump
        float k = 1 - MathF.Exp(-dt * 9f);
        _left += (l - _left) * k;
        _right += (r - _right) * k;
        foreach (var a in leftArms) a.localRotation = -_left;
        foreach (var a in rightArms) a.localRotation = _right;
    }

    /// <summary>The arms' angles now, outward from hanging (left, right), in degrees.</summary>
    public Vector2 ArmAngles => new(_left, _right);

    // while the finger is down it carries something, or is about to, and a tool picked up by a tap is carried with
    // the finger up: either way the eyes go to it
    private void Gaze(float dt)
    {
        if (looks.Count == 0 && lookPictures.Count == 0) return;
        if (reaction != PatientReaction.None || gazeHeld) { ShowLook(-1); return; }
        Vector3 finger;
        if (Host.Input.pointerDown || Host.Pointer.Carried != null)
        {
            finger = PointerToWorld.Of(Host);
            _tapAt = finger;
            _tapLookLeft = lookAtTaps ? 1.6f : 0;
        }
        else if (_tapLookLeft > 0)
        {
            _tapLookLeft -= dt;
            finger = _tapAt;
        }
        else { ShowLook(-1); return; }
        var eyes = looks.Count > 0 ? looks[0].transform.position : lookPictures[0].transform.position;
        float gx = (finger.X - eyes.X) / 2.2f, gy = (eyes.Y - finger.Y) / 2.2f;
        int col = gx < -0.4f ? 0 : gx > 0.4f ? 2 : 1, row = gy < -0.4f ? 0 : gy > 0.4f ? 2 : 1;
        ShowLook(row * 3 + col);
    }

    /// <summary>The look shown now, 0 to 8 (4 straight out), or −1 for the mood's own eyes.</summary>
    public int Look => _look;

    private void ShowLook(int k)
    {
        if (k < 0 && _look < 0) return;
        bool turned = k != _look;
        _look = k;
        foreach (var img in looks)
        {
            // checked every frame: the neutral picture blinks on its own while the eyes follow
            img.enabled = k >= 0 && OpenEyed(img);
            if (turned && k >= 0) img.sprite = lookSprites[k];
        }
        if (!turned) return;
        for (int i = 0; i < lookPictures.Count && i < lookPictureSprites.Count; i++)
        {
            var sprites = lookPictureSprites[i];
            var s = sprites[k >= 0 && k < sprites.Length - 1 ? k : sprites.Length - 1];
            if (s != null) lookPictures[i].sprite = s;
        }
    }

    // a look lies over open eyes only: not over the neutral picture's blink frames
    private static bool OpenEyed(Image look)
    {
        var mood = look.transform.parent?.gameObject.GetComponent<MoodAnimation>();
        return mood is not CharacterNormal n || n.spriteNumber <= 1;
    }

    private void ShowReactionFace(Sprite? face)
    {
        foreach (var img in reactionFaces)
        {
            img.enabled = face != null;
            if (face != null) img.sprite = face;
        }
        foreach (var sr in reactionPictures)
        {
            sr.enabled = face != null;
            if (face == null) continue;
            sr.sprite = face;
            sr.sortingOrder = face == relievedFace ? underEyesOrder : overEyesOrder;
        }
    }
}
