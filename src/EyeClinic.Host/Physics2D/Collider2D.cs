using System.Numerics;
using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Physics2D;

/// <summary>
/// A 2D trigger collider, oriented with its object's world rotation and scale. Switching it off, or its object
/// becoming inactive, ends its contacts at the next physics step.
/// </summary>
public abstract class Collider2D : Component
{
    private bool _enabled = true;

    /// <summary>An offset from the object's position, in its local units.</summary>
    public Vector2 offset;

    /// <summary>All colliders here are triggers; kept for scene code that sets it.</summary>
    public bool isTrigger = true;

    /// <summary>A collider switched off takes part in no contact and no pointer press.</summary>
    public bool enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    /// <summary>Order of making within its world, so contact pairs have a fixed order.</summary>
    internal int Serial;

    /// <summary>Place in the world's list of colliders; -1 in none.</summary>
    internal int _slot = -1;

    /// <summary>Switched on and its object active in hierarchy.</summary>
    public bool IsLive => _enabled && !IsDestroyed && gameObject.activeInHierarchy;

    protected internal override void OnAttached() => Host.Physics.Add(this);
    protected internal override void OnDetached() => Host.Physics.Remove(this);

    /// <summary>The collider's outline in world space, as a convex polygon (a circle gives its centre and radius).</summary>
    internal abstract Shape WorldShape();

    /// <summary>True if a world point lies inside the collider.</summary>
    public bool OverlapPoint(Vector2 world) => WorldShape().Contains(world);

    /// <summary>The centre of the collider in world space.</summary>
    public Vector2 WorldCenter => WorldShape().Center;
}
