using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Cleaning;

/// <summary>
/// The cure the child sees: the patient's clean eyeball laid over the sore one, clear at first, showing more with
/// every job done (the bugs, the dirt, the mud, the eye water), each step over about a second, so that when the
/// last tear is wiped the white is white and the veins are gone. It also answers the tools on the eye: the lids
/// blink away from the laser's light, and the eye shivers happily under the shower.
/// </summary>
public class EyeHealing : Behaviour
{
    /// <summary>The clean eyeball over the sore one (scene data).</summary>
    public Image? healedEye;

    /// <summary>The lids picture and the half-shut frame it blinks to (scene data).</summary>
    public Image? lids;
    public Sprite? blinkFrame;

    /// <summary>The close-up's pictures that shiver together (scene data).</summary>
    public List<Transform> shivering = new();

    /// <summary>How healed the eye looks now, 0 sore to 1 clean.</summary>
    public float healed;

    /// <summary>How healed it is going to, and how fast it gets there (per second).</summary>
    public float target, speed = 1;

    // how far each job heals the eye, in the stage's order; the last one leaves it clean
    private static readonly float[] Steps = { 0.3f, 0.55f, 0.8f, 1f };

    private int _jobs;
    private float _blinkLeft = -2, _shiverLeft, _time;
    private Sprite? _openFrame;
    private float[] _baseX = Array.Empty<float>();

    public override void Start()
    {
        _baseX = new float[shivering.Count];
        for (int i = 0; i < shivering.Count; i++) _baseX[i] = shivering[i].localPosition.X;
        Apply();
    }

    /// <summary>A job on the eye is finished: the eye heals one step, over a second.</summary>
    public void JobDone()
    {
        if (_jobs >= Steps.Length) return;
        HealTo(Steps[_jobs++], 1f);
    }

    /// <summary>Heals towards to over seconds.</summary>
    public void HealTo(float to, float seconds)
    {
        target = Math.Clamp(to, 0, 1);
        speed = Math.Abs(target - healed) / Math.Max(0.01f, seconds);
    }

    /// <summary>
    /// The laser's light: the lids flinch half shut for a moment. Once a while is enough: the light going on and off
    /// over a spot must not make the eye flutter.
    /// </summary>
    public void BlinkAway()
    {
        if (lids == null || blinkFrame == null || _blinkLeft > -1.2f) return;
        _openFrame = lids.sprite;
        lids.sprite = blinkFrame;
        _blinkLeft = 0.18f;
    }

    /// <summary>The shower's water: a happy shiver.</summary>
    public void Shiver() => _shiverLeft = 0.9f;

    public override void Update()
    {
        float dt = Time.deltaTime;
        _time += dt;
        if (healed != target)
        {
            float step = speed * dt;
            healed = Math.Abs(target - healed) <= step ? target : healed + MathF.Sign(target - healed) * step;
            Apply();
        }
        if (_blinkLeft > -2)
        {
            bool wasShut = _blinkLeft > 0;
            _blinkLeft -= dt;
            if (wasShut && _blinkLeft <= 0 && lids != null && ReferenceEquals(lids.sprite, blinkFrame)) lids.sprite = _openFrame;
        }
        if (_shiverLeft > 0)
        {
            _shiverLeft = Math.Max(0, _shiverLeft - dt);
            float dx = 9f * (_shiverLeft / 0.9f) * MathF.Sin(_time * MathF.Tau * 14f);
            for (int i = 0; i < shivering.Count; i++)
            {
                var p = shivering[i].localPosition;
                shivering[i].localPosition = p with { X = _baseX[i] + dx };
            }
        }
    }

    private void Apply()
    {
        if (healedEye != null) healedEye.color = healedEye.color with { a = healed };
    }
}
