using System.Numerics;
using EyeClinic.Game.Services;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Transplant.Instruments;

/// <summary>The spray, the last slot of the vein join: docked on "SprayCollider" it puffs three times, goes back and ends the screen.</summary>
public class ET_Spray : Behaviour
{
    /// <summary>The spray's push cap.</summary>
    public GameObject? sprayCap;

    /// <summary>The spray cloud, played once per puff.</summary>
    public ParticleEffect? sprayParticles;

    /// <summary>Docking on the spray target.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.name != "SprayCollider" || !gameObject.CompareTag(MoveTool.CarryTag)) return;
        Docking.Take(this, other);
        Docking.HideChild(other, 0);
        Docking.MoveLocal(gameObject, new Vector3(0.62f, -1.97f, 0), 0.2f);
        Docking.RotateLocal(gameObject, -25f, 0.2f);
        StartSequence(SprayAnimation());
    }

    /// <summary>Three puffs, upright again, back to the slot, then the return to the common screen.</summary>
    public IEnumerator<Wait> SprayAnimation()
    {
        yield return Wait.Seconds(0.4f);
        for (int puff = 1; puff <= 3; puff++)
        {
            Puff();
            yield return Wait.Seconds(puff < 3 ? 0.4f : 0.3f);
        }
        Docking.RotateLocal(gameObject, 0f, 0.2f);
        yield return Wait.Seconds(0.2f);
        Docking.Base(this)?.StartToolBack(0.1f);
        yield return Wait.Seconds(1f);
        var director = ET_Manager.instance;
        director?.StartSequence(director.GoToCommonScreenAfterVeinJoinScene_E());
    }

    // The cap is asked down and then up in the same step; the second move replaces the first, so it ends up.
    private void Puff()
    {
        if (sprayCap != null)
        {
            Tween.MoveTo(sprayCap, new TweenArgs { y = 0.95f, time = 0.2f, islocal = true });
            Tween.MoveTo(sprayCap, new TweenArgs { y = 1.05f, time = 0.2f, islocal = true });
        }
        SoundController.instance?.PlaySpray();
        sprayParticles?.Play();
    }
}
