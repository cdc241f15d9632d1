using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Transplant.Patient;

/// <summary>
/// A tear drawn on the moving face for a tear spot that stays where the cotton looks for it: the spot keeps its own
/// picture, unseen, for the cotton to wipe, and this one shows it as clear as the wiping has left it.
/// </summary>
public class TearOnFace : Behaviour
{
    /// <summary>The still spot's own picture, which the cotton fades (scene data).</summary>
    public SpriteRenderer? spot;

    private SpriteRenderer? _tear;

    public override void Awake() => _tear = GetComponent<SpriteRenderer>();

    public override void Update()
    {
        if (_tear == null || spot == null) return;
        _tear.color = spot.color;
        _tear.enabled = spot.gameObject.activeInHierarchy;
    }
}
