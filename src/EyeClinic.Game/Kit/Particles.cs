using EyeClinic.Host.Core;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;

namespace EyeClinic.Game.Kit;

/// <summary>How a scene's particles look and move: what each one does from birth to end, whatever sets them off.</summary>
/// <param name="Lifetime">How long one particle lives, in seconds.</param>
/// <param name="Speed">How fast it starts, in world units a second.</param>
/// <param name="Size">Its size at birth and at its end, in world units.</param>
/// <param name="Colour">Its colour at birth and at its end (an end alpha of 0 fades it out).</param>
/// <param name="MaxParticles">How many can live at once.</param>
/// <param name="Direction">The direction they leave in, in degrees (90 is up).</param>
/// <param name="Spread">How far either side of it they may go, in degrees; 360 is every way.</param>
public readonly record struct ParticleLook(float Lifetime, float Speed, (float Start, float End) Size, (Color Start, Color End) Colour,
    int MaxParticles, float Direction = 90f, float Spread = 30f);

/// <summary>
/// The scene kit's particle effects, made stopped (a behaviour plays them when their moment comes): a stream
/// that flows while it plays, or a burst thrown out at once.
/// </summary>
public static class Particles
{
    /// <summary>An effect on go that streams rate particles a second while it plays.</summary>
    public static ParticleEffect Stream(GameObject go, Sprite? sprite, float rate, ParticleLook look)
    {
        var fx = Made(go, sprite, look);
        fx.emissionRate = rate;
        return fx;
    }

    /// <summary>An effect on go that throws count particles at once when played and then ends after duration seconds.</summary>
    public static ParticleEffect Burst(GameObject go, Sprite? sprite, int count, float duration, ParticleLook look)
    {
        var fx = Made(go, sprite, look);
        fx.loop = false;
        fx.duration = duration;
        fx.emissionRate = 0;
        fx.burstCount = count;
        return fx;
    }

    private static ParticleEffect Made(GameObject go, Sprite? sprite, ParticleLook look)
    {
        var fx = go.AddComponent<ParticleEffect>();
        fx.sprite = sprite;
        fx.playOnAwake = false;
        fx.lifetime = look.Lifetime;
        fx.startSpeed = look.Speed;
        fx.direction = look.Direction;
        fx.spreadAngle = look.Spread;
        (fx.startSize, fx.endSize) = look.Size;
        (fx.startColor, fx.endColor) = look.Colour;
        fx.maxParticles = look.MaxParticles;
        return fx;
    }
}
