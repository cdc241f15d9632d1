using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Bench;

/// <summary>A busy object for the scaling table: each time it becomes active it starts a long sequence and a long move.</summary>
public sealed class BenchMover : Behaviour
{
    private static readonly TweenArgs Drift = new() { position = new Vector3(5, 5, 0), time = 100f };

    public override void OnEnable()
    {
        StartSequence(Tick());
        Tween.MoveTo(gameObject, Drift);
    }

    private static IEnumerator<Wait> Tick()
    {
        while (true) yield return Wait.Seconds(1);
    }
}
