using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Cleaning;

/// <summary>
/// The finish effect of a cleaned spot: when made active, its big sparkle pops up and its small sparkles fly out
/// to where the scene laid them, all fading, and after <see cref="duration"/> it switches itself off again.
/// </summary>
public class Twinkle : Behaviour
{
    /// <summary>Seconds from the pop to the end.</summary>
    public float duration = 0.9f;

    private Image? _centre;
    private Image[] _bits = Array.Empty<Image>();
    private Vector3[] _ends = Array.Empty<Vector3>();
    private float _age;

    /// <summary>Takes the sparkles and the places the small ones fly to.</summary>
    public override void Awake()
    {
        _centre = GetComponent<Image>();
        var bits = new List<Image>();
        for (int i = 0; i < transform.childCount; i++)
            if (transform.GetChild(i).GetComponent<Image>() is { } img) bits.Add(img);
        _bits = bits.ToArray();
        _ends = new Vector3[_bits.Length];
        for (int i = 0; i < _bits.Length; i++) _ends[i] = _bits[i].transform.localPosition;
    }

    /// <summary>Each time it is shown it starts again.</summary>
    public override void OnEnable()
    {
        _age = 0;
        Apply(0);
    }

    /// <summary>Moves the effect on; at its end it switches itself off.</summary>
    public override void Update()
    {
        _age += Time.deltaTime;
        float f = Math.Clamp(_age / Math.Max(0.01f, duration), 0, 1);
        Apply(f);
        if (f >= 1) gameObject.SetActive(false);
    }

    private void Apply(float f)
    {
        // a quick swell past full size, then a slow shrink as it fades
        float pop = f < 0.25f ? 1.3f * f / 0.25f : 1.3f - 0.5f * (f - 0.25f) / 0.75f;
        float alpha = f < 0.5f ? 1 : 1 - (f - 0.5f) / 0.5f;
        transform.localScale = new Vector3(pop, pop, 1);
        if (_centre != null) _centre.color = _centre.color with { a = alpha };
        float out_ = 1 - (1 - f) * (1 - f);
        for (int i = 0; i < _bits.Length; i++)
        {
            _bits[i].transform.localPosition = _ends[i] * (0.2f + 0.8f * out_);
            _bits[i].color = _bits[i].color with { a = alpha };
        }
    }
}
