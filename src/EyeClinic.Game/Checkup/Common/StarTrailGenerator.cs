using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;

namespace EyeClinic.Game.Checkup.Common;

/// <summary>Follows the pointer, pressed or not, and drops a copy of a star template where it is every 0.1 s.</summary>
public class StarTrailGenerator : Behaviour
{
    /// <summary>Where the dropped stars are put.</summary>
    public GameObject? parentOfStar;

    /// <summary>The star that is copied; a template carrying <see cref="Star"/> makes each copy shrink away.</summary>
    public GameObject? starGO;

    /// <summary>The last star dropped.</summary>
    internal GameObject? go;

    /// <summary>Moves to the pointer every frame.</summary>
    public override void Update()
    {
        var p = Host.Input.pointerPosition;
        var world = Host.Camera.ScreenToWorldPoint(new Vector3(p.X, p.Y, 0f));
        transform.position = new Vector3(world.X, world.Y, 0f);
    }

    /// <summary>Starts dropping stars each time the generator is shown.</summary>
    public override void OnEnable() => StartSequence(StarGeneratorAnimE());

    /// <summary>A star every 0.1 s at the generator, for as long as it is active.</summary>
    public IEnumerator<Wait> StarGeneratorAnimE()
    {
        while (true)
        {
            if (starGO != null && !starGO.IsDestroyed)
            {
                go = Host.Instantiate(starGO);
                go.transform.SetParent(parentOfStar?.transform, true);
                go.transform.localScale = Vector3.One;
                go.transform.position = transform.position;
            }
            yield return Wait.Seconds(0.1f);
        }
    }
}
