using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Transplant.Patient;

/// <summary>A plaque on the vein-cut screen: where the knife settles and ends its cut, and the plaque's fall once cut.</summary>
public class ET_PlaqueCollision : Behaviour
{
    /// <summary>Where the knife settles, local to the plaque.</summary>
    public Vector3 collisionPos;

    /// <summary>The knife's local z rotation in degrees on the plaque.</summary>
    public float collisionRot;

    /// <summary>Where the knife ends its cut, local to the plaque.</summary>
    public Vector3 cutPosition;

    /// <summary>The plaque falls away, tumbling.</summary>
    public void PlaqueRemove()
    {
        Tween.MoveTo(gameObject, new TweenArgs { y = -15f, time = 1f, islocal = true, easetype = EaseType.linear });
        Tween.RotateTo(gameObject, new TweenArgs { z = Host.Random.Range(100, 360), time = 1f, islocal = true, easetype = EaseType.linear });
    }
}
