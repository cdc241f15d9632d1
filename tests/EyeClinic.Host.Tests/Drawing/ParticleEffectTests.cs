/*
 * Checks the particle effect: emission rate, life span, cap, motion, bursts, looks, seeding and
 * cloning. Most tests get an effect from the Effect helper, run the fixture for some game time and
 * read the particle count or positions; one reads the drawn quad instead. The step length is given
 * wherever a result depends on it. Stop lets live particles finish, while deactivating the object
 * drops them at once, and the tests keep these two apart.
 */
using System.Numerics;
using EyeClinic.Host.Core;
using EyeClinic.Host.Drawing;

namespace EyeClinic.Host.Tests.Drawing;

public class ParticleEffectTests
{
    /// <summary>
    /// The life of 5 s outlasts the runs here, so counts equal what was emitted unless setUp, which
    /// runs last, shortens it.
    /// </summary>
    private static ParticleEffect Effect(DrawingFixture f, Action<ParticleEffect>? setUp = null)
    {
        var p = f.Host.CreateObject("sparks").AddComponent<ParticleEffect>();
        p.lifetime = 5;
        setUp?.Invoke(p);
        return p;
    }

    [Fact]
    public void Emits_AtItsRate()
    {
        var f = new DrawingFixture();
        var p = Effect(f, p => p.emissionRate = 10);

        f.Run(1f, dt: 0.1f);
        Assert.Equal(10, p.particleCount);
        f.Run(0.5f, dt: 0.1f);
        Assert.Equal(15, p.particleCount);
        Assert.True(p.isPlaying);
    }

    [Fact]
    public void Particles_DieAfterTheirLife_AndStopEndsEmission()
    {
        var f = new DrawingFixture();
        var p = Effect(f, p => { p.emissionRate = 10; p.lifetime = 0.5f; });

        // 10 a second × 0.5 s of life leaves 5 alive; the range also accepts 4, since a particle
        // right at the end of its life may be gone already.
        f.Run(2f, dt: 0.1f);
        Assert.InRange(p.particleCount, 4, 5); // only the last half second's are alive

        p.Stop();
        Assert.False(p.isPlaying);
        Assert.True(p.particleCount > 0); // the live ones fly on
        // Slightly longer than one life, so even a particle born just before Stop has died.
        f.Run(0.6f, dt: 0.1f);
        Assert.Equal(0, p.particleCount);
    }

    [Fact]
    public void TimeScaleZero_FreezesEmissionAndMotion()
    {
        var f = new DrawingFixture();
        var p = Effect(f, p => { p.emissionRate = 10; p.startSpeed = 3; });
        f.Run(0.5f, dt: 0.1f);
        int count = p.particleCount;
        var first = p.GetParticlePosition(0);

        f.Host.Time.timeScale = 0;
        f.Run(1f, dt: 0.1f);

        Assert.Equal(count, p.particleCount);
        Assert.Equal(first, p.GetParticlePosition(0));
    }

    [Fact]
    public void Particles_FlyAtTheirSpeedInTheirDirection_AndFall()
    {
        var f = new DrawingFixture();
        // With playOnAwake off, the only particle is the one emitted by hand. Direction 0 is along
        // +x, so 0.5 s at speed 2 takes it from x = 1 to 2 with y unchanged.
        var p = Effect(f, p => { p.playOnAwake = false; p.startSpeed = 2; p.direction = 0; p.spreadAngle = 0; });
        p.transform.position = new Vector3(1, 1, 0);
        p.Emit(1);

        f.Run(0.5f, dt: 0.1f);
        var pos = p.GetParticlePosition(0);
        Assert.Equal(2f, pos.X, 4);
        Assert.Equal(1f, pos.Y, 4);

        // Gravity also pulls particles already in flight. Half a second at 10 drops about 0.5 × 10
        // × 0.25 = 1.25 units, enough to pass zero from a height of 1. The check asks only for the
        // sign, so it doesn't depend on how the fall is summed over steps.
        p.gravity = 10;
        f.Run(0.5f, dt: 0.1f);
        Assert.True(p.GetParticlePosition(0).Y < 0, "gravity pulls it down");
    }

    [Fact]
    public void Emission_StopsAtTheCap()
    {
        var f = new DrawingFixture();
        // Nothing dies within the second, so no places come free and the count rests at 7 rather
        // than near 1000.
        var p = Effect(f, p => { p.emissionRate = 1000; p.maxParticles = 7; });

        f.Run(1f);

        Assert.Equal(7, p.particleCount);
    }

    [Fact]
    public void SameSeed_GivesTheSameParticles()
    {
        // Builds a fixture of its own per call, so that two runs with one seed share no random
        // state.
        Vector2[] Run(int seed)
        {
            var f = new DrawingFixture(seed);
            var p = Effect(f, p => { p.emissionRate = 20; p.spreadAngle = 360; p.shapeRadius = 1; });
            f.Run(0.5f);
            return Enumerable.Range(0, p.particleCount).Select(p.GetParticlePosition).ToArray();
        }

        Assert.Equal(Run(7), Run(7));
        // Guards against a seed that is ignored, with which the line above would pass as well.
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void NonLoopingBurst_PlaysOnceWhenShown_ThenEnds()
    {
        var f = new DrawingFixture();
        var go = f.Host.CreateObject("finishParticle");
        // Hidden before the component is added, so the effect can't start during the first half
        // second.
        go.SetActive(false);
        var p = go.AddComponent<ParticleEffect>();
        p.loop = false; p.duration = 0.2f; p.emissionRate = 0; p.burstCount = 6; p.lifetime = 0.5f;
        f.Run(0.5f);
        Assert.Equal(0, p.particleCount);

        go.SetActive(true);
        // The burst comes out in the first step after showing, not in SetActive itself.
        f.Host.Step(1 / 60f);
        Assert.Equal(6, p.particleCount);
        Assert.True(p.isPlaying);

        // Outlasts both the 0.2 s duration and the 0.5 s life. A non-looping effect has ended once
        // nothing is left alive.
        f.Run(0.6f);
        Assert.Equal(0, p.particleCount);
        Assert.False(p.isPlaying);

        go.SetActive(false);
        go.SetActive(true); // shown again: another burst
        f.Host.Step(1 / 60f);
        Assert.Equal(6, p.particleCount);
    }

    [Fact]
    public void Deactivating_ClearsTheParticles()
    {
        var f = new DrawingFixture();
        var p = Effect(f, p => p.emissionRate = 20);
        f.Run(0.5f);
        Assert.True(p.particleCount > 0);

        p.gameObject.SetActive(false);

        Assert.Equal(0, p.particleCount);
        Assert.False(p.isPlaying);
    }

    [Fact]
    public void Particles_ChangeSizeAndColourOverTheirLife()
    {
        var f = new DrawingFixture();
        var p = Effect(f, p =>
        {
            p.playOnAwake = false; p.startSpeed = 0; p.lifetime = 1;
            p.startSize = 1; p.endSize = 0.5f;
            p.startColor = new Color(1, 1, 1, 1); p.endColor = new Color(1, 0, 0, 0);
        });
        p.Emit(1);
        // Half of the 1 s life: the size is midway between 1 and 0.5, and green and alpha are
        // midway between 1 and 0.
        f.Run(0.5f, dt: 0.1f);

        var q = f.Builder.Build()[0];

        Assert.Equal(0.75f, q.TopRight.X - q.BottomLeft.X, 4);
        Assert.Equal(0.5f, q.Tint.g, 4);
        Assert.Equal(0.5f, q.Tint.a, 4);
    }

    [Fact]
    public void ClonedEffect_HasParticlesOfItsOwn()
    {
        var f = new DrawingFixture();
        var p = Effect(f, p => p.emissionRate = 10);
        f.Run(0.5f, dt: 0.1f);
        int before = p.particleCount;

        // The template is playing and has live particles when it is cloned; the copy must start
        // with none.
        var copy = f.Host.Instantiate(p.gameObject).GetComponent<ParticleEffect>()!;
        copy.transform.position = new Vector3(5, 0, 0);
        Assert.Equal(0, copy.particleCount);
        // Stopping ends emission by rate only, so Emit still adds its three. They appear at the
        // copy's position, which was set before.
        copy.Stop();
        copy.Emit(3);

        Assert.Equal(before, p.particleCount);
        Assert.Equal(3, copy.particleCount);
        Assert.Equal(5f, copy.GetParticlePosition(0).X, 4);
    }
}
