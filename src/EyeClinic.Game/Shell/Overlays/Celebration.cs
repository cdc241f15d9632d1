using System.Numerics;
using EyeClinic.Game.Common;
using EyeClinic.Game.Services;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Shell.Overlays;

/// <summary>
/// The cheer at the end of a stage: confetti and stars raining from the top edge across the whole window, the
/// patient cheering with both arms up, and the stage's sticker popping out of the patient and flying into the sticker
/// book in the top-left corner, where it is kept (<see cref="StickerBook"/>). It lasts <see cref="duration"/> seconds of
/// game time. Every stage carries one (<see cref="StageOverlays.AddStage"/>, over the stage and its popups and under the
/// fade); a stage's end calls <see cref="Celebrate"/> on it, found by type. The finale after both routes of a patient
/// is the same cheer, bigger: two waves of confetti and the medal.
/// </summary>
public class Celebration : Behaviour
{
    /// <summary>The pieces, hidden until a celebration; the builder makes them under this object.</summary>
    public List<Image> pieces = new();

    /// <summary>The sticker that flies, and the book it flies into (scene data); both hidden between celebrations.</summary>
    public Image? sticker;
    public Image? book;

    /// <summary>Where the book stands, when not in the window's top-left corner (the selection screen's book button).</summary>
    public Transform? bookAt;

    /// <summary>How long one celebration lasts; the finale lasts longer.</summary>
    public float duration = 2.2f;

    /// <summary>The stage of the last celebration, and whether its sticker was new.</summary>
    public string stage = "";
    public bool newSticker;

    /// <summary>The colours the confetti is tinted with.</summary>
    public static readonly Color[] Colours =
    {
        new(1f, 0.54f, 0.5f, 1), new(1f, 0.83f, 0.36f, 1), new(0.53f, 0.89f, 0.75f, 1),
        new(0.56f, 0.83f, 1f, 1), new(0.79f, 0.65f, 1f, 1), new(1f, 0.7f, 0.82f, 1),
    };

    private Vector2[] _velocity = Array.Empty<Vector2>();
    private float[] _spin = Array.Empty<float>(), _delay = Array.Empty<float>(), _phase = Array.Empty<float>();
    private float _age = -1, _length;
    private bool _finale, _withSticker;
    private Vector2 _from, _to;
    private readonly Dictionary<string, Sprite> _stickers = new();
    // its own draws: the game's seeded random numbers stay the game's
    private readonly Random _random = new(20261224);

    /// <summary>True while pieces fly.</summary>
    public bool IsPlaying => _age >= 0;

    /// <summary>The confetti alone (again from the start if it is flying) and, with cheer, the applause.</summary>
    public void Play(bool cheer = true)
    {
        Rain(finale: false);
        _length = duration;
        _age = 0;
        _withSticker = false;
        sticker?.gameObject.SetActive(false);
        Log("Celebration");
        if (cheer) Host.FindObjectOfType<SoundController>()?.PLAY_GoodJobWithChimeAndApplaudSound();
    }

    /// <summary>
    /// The end of a stage: the confetti, the patient's cheer, and the stage's sticker for the chosen patient flying
    /// into the book. The sticker is stored the first time only.
    /// </summary>
    public void Celebrate(string stageName, bool cheer = false)
    {
        Play(cheer);
        stage = stageName;
        newSticker = StickerBook.Award(PatientMoods.ChosenPatient(), stageName);
        var life = PatientLife.Of(Host);
        life?.SetPose(ArmPose.Cheer, duration);
        // it pops out beside the face, never over it: the happy patient is what the child sees
        StartSticker(stageName, Beside(life != null ? FaceOf(life) : new Vector2(0, 60)));
    }

    /// <summary>After both routes of patient: two waves of confetti, every patient on screen cheering, the medal into the book.</summary>
    public void Finale(int patient, Vector2 from)
    {
        Rain(finale: true);
        _length = duration * 1.8f;
        _age = 0;
        stage = StickerBook.Finale;
        newSticker = StickerBook.Award(patient, StickerBook.Finale);
        Log("Finale");
        Host.FindObjectOfType<SoundController>()?.PLAY_GoodJobWithChimeAndApplaudSound();
        foreach (var life in Host.FindObjectsOfType<PatientLife>()) life.SetPose(ArmPose.Cheer, _length);
        StartSticker(StickerBook.Finale, from);
    }

    /// <summary>How far beside a face the sticker pops out, in canvas units.</summary>
    public static readonly Vector2 BesideFace = new(330, 170);

    // up and to the side of the face, kept inside the window
    private Vector2 Beside(Vector2 face)
    {
        var room = Room;
        var at = face + new Vector2(face.X > room.X / 2 - 520 ? -BesideFace.X : BesideFace.X, BesideFace.Y);
        return new Vector2(Math.Clamp(at.X, -room.X / 2 + 170, room.X / 2 - 170), Math.Clamp(at.Y, -room.Y / 2 + 170, room.Y / 2 - 170));
    }

    private Vector2 Room => transform is RectTransform rt ? rt.size : new Vector2(1920, 1080);

    // a face on screen, in this object's space
    private Vector2 FaceOf(PatientLife life)
    {
        var face = life.reactionFaces.Count > 0 ? life.reactionFaces[0].transform
            : life.reactionPictures.Count > 0 ? life.reactionPictures[0].transform : life.transform;
        var local = transform.InverseTransformPoint(face.position);
        return new Vector2(local.X, local.Y);
    }

    private Vector2 BookPlace()
    {
        if (bookAt != null)
        {
            var local = transform.InverseTransformPoint(bookAt.position);
            return new Vector2(local.X, local.Y);
        }
        var room = Room;
        return new Vector2(-room.X / 2 + 150, room.Y / 2 - 150);
    }

    private void StartSticker(string stageName, Vector2 from)
    {
        if (sticker == null) return;
        if (!_stickers.TryGetValue(stageName, out var sprite))
            _stickers[stageName] = sprite = Host.Sprites.Load(StickerBook.Picture(stageName));
        sticker.sprite = sprite;
        _from = from;
        _to = BookPlace();
        sticker.gameObject.SetActive(true);
        _withSticker = true;
        sticker.transform.localPosition = new Vector3(from, 0);
        sticker.transform.localScale = Vector3.Zero;
        if (book != null && bookAt == null)
        {
            book.gameObject.SetActive(true);
            book.transform.localPosition = new Vector3(_to, 0);
            book.color = book.color with { a = 1 };
        }
    }

    // the pieces start above the top edge, spread over the whole width, and fall in a flutter
    private void Rain(bool finale)
    {
        var room = Room;
        int n = pieces.Count;
        _velocity = new Vector2[n];
        _spin = new float[n];
        _delay = new float[n];
        _phase = new float[n];
        _finale = finale;
        for (int i = 0; i < n; i++)
        {
            var p = pieces[i];
            p.gameObject.SetActive(true);
            p.transform.localPosition = new Vector3(Next(-room.X / 2, room.X / 2), room.Y / 2 + Next(30, 160), 0);
            p.transform.localRotation = Next(0, 360);
            _velocity[i] = new Vector2(Next(-90, 90), -Next(600, 980));
            _spin[i] = Next(-420, 420);
            _delay[i] = Next(0, 0.55f);
            _phase[i] = Next(0, MathF.Tau);
            var c = p.color;
            p.color = new Color(c.r, c.g, c.b, 1);
            // calm mode: half the pieces, and smaller
            p.transform.localScale = Host.CalmMotion ? new Vector3(0.6f, 0.6f, 1) : Vector3.One;
            if (Host.CalmMotion && i % 2 == 1) p.gameObject.SetActive(false);
        }
    }

    private float Next(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>Moves the flying pieces and the sticker; hides them when the celebration is over.</summary>
    public override void Update()
    {
        if (_age < 0) return;
        float dt = Time.deltaTime;
        _age += dt;
        var room = Room;
        float fade = Math.Clamp((_length - _age) / 0.5f, 0, 1);
        for (int i = 0; i < pieces.Count && i < _velocity.Length; i++)
        {
            if (_age < _delay[i]) continue;
            var p = pieces[i];
            var at = p.transform.localPosition;
            at.X += (_velocity[i].X + 70 * MathF.Sin(_age * 5 + _phase[i])) * dt;
            at.Y += _velocity[i].Y * dt;
            // the finale's second wave: a piece that has fallen out of the window comes in again at the top
            if (_finale && at.Y < -room.Y / 2 - 60 && _age < _length - 1.4f) at.Y = room.Y / 2 + 40;
            p.transform.localPosition = at;
            p.transform.localRotation += _spin[i] * dt;
            var c = p.color;
            p.color = new Color(c.r, c.g, c.b, fade);
        }
        Sticker();
        if (_age < _length) return;
        _age = -1;
        _finale = _withSticker = false;
        foreach (var p in pieces) p.gameObject.SetActive(false);
        sticker?.gameObject.SetActive(false);
        if (bookAt == null) book?.gameObject.SetActive(false);
    }

    // pop out of the patient, a little wiggle, the flight into the book, the book's bounce
    private void Sticker()
    {
        if (sticker == null || !_withSticker) return;
        float t = _age, big = _finale ? 1.5f : 1f;
        float hold = _finale ? 1.1f : 0.45f, land = 0.35f + hold + 0.8f;
        if (t >= land)
        {
            sticker.gameObject.SetActive(false);
            var bookPicture = bookAt ?? book?.transform;
            if (bookPicture == null) return;
            float b = Math.Clamp((t - land) / 0.3f, 0, 1);
            float bounce = 1 + 0.25f * MathF.Sin(b * MathF.PI);
            bookPicture.localScale = new Vector3(bounce, bounce, 1);
            return;
        }
        if (t < 0.35f)
        {
            float u = t / 0.35f;
            float s = big * (u < 0.7f ? 1.25f * u / 0.7f : 1.25f - 0.25f * (u - 0.7f) / 0.3f);
            sticker.transform.localScale = new Vector3(s, s, 1);
            return;
        }
        if (t < 0.35f + hold)
        {
            sticker.transform.localScale = new Vector3(big, big, 1);
            sticker.transform.localRotation = 8 * MathF.Sin((t - 0.35f) * 14);
            return;
        }
        float f = Math.Clamp((t - 0.35f - hold) / 0.8f, 0, 1);
        float e = f * f * (3 - 2 * f);
        // a curve up and over into the book
        var control = (_from + _to) / 2 + new Vector2(0, 260);
        var at = (1 - e) * (1 - e) * _from + 2 * (1 - e) * e * control + e * e * _to;
        sticker.transform.localPosition = new Vector3(at, 0);
        float scale = big * (1 - 0.6f * e);
        sticker.transform.localScale = new Vector3(scale, scale, 1);
        sticker.transform.localRotation = -20 * e;
    }
}
