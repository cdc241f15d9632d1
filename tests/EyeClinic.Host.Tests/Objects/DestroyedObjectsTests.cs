using System.Runtime.CompilerServices;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Tweening;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;
using System.Numerics;

namespace EyeClinic.Host.Tests.Objects;

/// <summary>What the host still holds of an object once it is destroyed, and how an object keeps its components.</summary>
public class DestroyedObjectsTests
{
    /// <summary>Busy every way the host keeps track of: a behaviour that waits in a sequence, a move, a collider.</summary>
    private sealed class Busy : Behaviour
    {
        public override void Start()
        {
            Tween.ScaleBy(gameObject, new TweenArgs { scale = new Vector3(2, 2, 1), time = 50f });
            StartSequence(Waits());
        }

        private IEnumerator<Wait> Waits()
        {
            for (int i = 0; i < 1000; i++) yield return Wait.Seconds(0.5f);
        }
    }

    private const float Frame = 1 / 60f;

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference MakeAndDestroy(GameHost host, bool immediately)
    {
        var go = host.CreateObject("Busy");
        go.AddComponent<Busy>();
        go.AddComponent<CircleCollider2D>();
        host.CreateObject("Child", go.transform).AddComponent<Busy>();
        // frames enough for a physics step to see it, its move to run and its sequence to wait
        for (int i = 0; i < 3; i++) host.Step(Frame);
        Assert.True(host.Physics.StepCount > 0);
        if (immediately) host.DestroyImmediate(go); else host.Destroy(go);
        return new WeakReference(go);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADestroyedObject_IsLetGoAtTheEndOfItsFrame(bool immediately)
    {
        var host = new GameHost();
        var stays = host.CreateObject("Stays");
        stays.AddComponent<Busy>();
        var gone = MakeAndDestroy(host, immediately);
        host.Step(Frame);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone.IsAlive, "the host still holds the destroyed object after its frame");
        // the one that stays goes on being run
        Assert.Equal(1, host.Sequences.Count);
        Assert.Equal(1, host.Tweens.Count);
        GC.KeepAlive(stays);
    }

    [Fact]
    public void Components_KeepTheirOrder_AndTheViewFollowsThem()
    {
        var host = new GameHost();
        var go = host.CreateObject("A");
        var view = go.Components;
        var first = go.AddComponent<CircleCollider2D>();
        var middle = go.AddComponent<BoxCollider2D>();
        var last = go.AddComponent<CircleCollider2D>();
        Assert.Equal(new Component[] { go.transform, first, middle, last }, view.ToArray());

        host.Destroy(middle);
        Assert.Equal(new Component[] { go.transform, first, last }, view.ToArray());
        Assert.Equal(new[] { first, last }, go.GetComponents<CircleCollider2D>());
        Assert.Same(last, view[2]);
        Assert.Throws<ArgumentOutOfRangeException>(() => view[3]);

        var copy = host.Instantiate(go);
        Assert.Equal(new[] { "Transform", "CircleCollider2D", "CircleCollider2D" }, copy.Components.Select(c => c.GetType().Name));
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var c in copy.Components) copy.AddComponent<BoxCollider2D>();
        });
    }
}
