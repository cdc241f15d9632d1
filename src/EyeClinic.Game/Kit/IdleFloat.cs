using System.Numerics;
using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Kit;

/// <summary>
/// The idle position animation of a menu picture: it bobs gently up and down around where it was placed.
/// Switching it off leaves the picture where it is, so a tween can take over from there.
/// </summary>
public class IdleFloat : Behaviour
{
    /// <summary>How far it rises and sinks, in local units.</summary>
    public float amplitude = 16f;

    /// <summary>Seconds for one bob up and down.</summary>
    public float period = 2.6f;

    private Vector3 _rest;
    private float _t;

    public override void Start() => _rest = transform.localPosition;

    public override void Update()
    {
        _t += Time.deltaTime;
        float dy = amplitude * MathF.Sin(_t * MathF.PI * 2f / period);
        transform.localPosition = new Vector3(_rest.X, _rest.Y + dy, _rest.Z);
    }
}
