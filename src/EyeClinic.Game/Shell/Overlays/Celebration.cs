using System.Numerics;
using EyeClinic.Game.Services;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Shell.Overlays;

/// <summary>
/// The cheer at the end of a stage: two bursts of stars and paper confetti shot up from the window's bottom
/// corners, falling back with a spin and fading, over <see cref="duration"/> seconds of game time, with the applause
/// when asked for. Every stage carries one (<see cref="StageOverlays.AddStage"/>, over the stage and its popups and
/// under the fade); a stage's end calls <see cref="Play"/> on it, found by type.
/// </summary>
public class Celebration : Behaviour
{
    /// <summary>The pieces, hidden until a celebration; the builder makes them under this object.</summary>
    public List<Image> pieces = new();

    /// <summary>How long one celebration lasts.</summary>
    public float duration = 2.2f;

    /// <summary>Pull back down, in canvas units per second squared.</summary>
    public float gravity = 1700f;

    /// <summary>The colours the confetti is tinted with.</summary>
    public static readonly Color[] Colours =
    {
        new(1f, 0.54f, 0.5f, 1), new(1f, 0.83f, 0.36f, 1), new(0.53f, 0.89f, 0.75f, 1),
        new(0.56f, 0.83f, 1f, 1), new(0.79f, 0.65f, 1f, 1), new(1f, 0.7f, 0.82f, 1),
    };

    private Vector2[] _velocity = Array.Empty<Vector2>();
    private float[] _spin = Array.Empty<float>();
    private float _age = -1;
    // its own draws: the game's seeded random numbers stay the game's
    private readonly Random _random = new(20261224);

    /// <summary>True while pieces fly.</summary>
    public bool IsPlaying => _age >= 0;

    /// <summary>Shoots the confetti (again from the start if it is flying) and, with cheer, plays the applause.</summary>
    public void Play(bool cheer = true)
    {
        var room = transform is RectTransform rt ? rt.size : new Vector2(1920, 1080);
        _velocity = new Vector2[pieces.Count];
        _spin = new float[pieces.Count];
        for (int i = 0; i < pieces.Count; i++)
        {
            float side = i % 2 == 0 ? -1 : 1;
            var p = pieces[i];
            p.gameObject.SetActive(true);
            p.transform.localPosition = new Vector3(side * (room.X / 2 - 90), -room.Y / 2 + 60, 0);
            p.transform.localRotation = Next(0, 360);
            // up and in, as from a party popper in each corner
            _velocity[i] = new Vector2(-side * Next(180, 760), Next(1050, 1650));
            _spin[i] = Next(-540, 540);
            var c = p.color;
            p.color = new Color(c.r, c.g, c.b, 1);
        }
        _age = 0;
        Log("Celebration");
        if (cheer) Host.FindObjectOfType<SoundController>()?.PLAY_GoodJobWithChimeAndApplaudSound();
    }

    private float Next(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>Moves the flying pieces; hides them when the celebration is over.</summary>
    public override void Update()
    {
        if (_age < 0) return;
        float dt = Time.deltaTime;
        _age += dt;
        float fade = Math.Clamp((duration - _age) / 0.6f, 0, 1);
        for (int i = 0; i < pieces.Count && i < _velocity.Length; i++)
        {
            var p = pieces[i];
            _velocity[i].Y -= gravity * dt;
            // paper drifts: it falls no faster than this
            if (_velocity[i].Y < -520) _velocity[i].Y = -520;
            p.transform.localPosition += new Vector3(_velocity[i] * dt, 0);
            p.transform.localRotation += _spin[i] * dt;
            var c = p.color;
            p.color = new Color(c.r, c.g, c.b, fade);
        }
        if (_age < duration) return;
        _age = -1;
        foreach (var p in pieces) p.gameObject.SetActive(false);
    }
}
