/*
 * Measures the bytes that stepping the tweens allocates, first while tweens run and then while
 * they finish. Scene builds the objects, StartMix gives each a mixture of tween kinds, and
 * StepAllocations advances the clock and the runner while reading the thread's allocation counter.
 * Warm-up steps have to come before a measurement, because first use may still allocate.
 */
using System.Numerics;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Tweening;
using EyeClinic.Host.UI;

namespace EyeClinic.Host.Tests.Tweening;

/// <summary>The tween runner's frame step allocates nothing once its states are pooled.</summary>
public class TweenAllocationTests
{
    /// <summary>
    /// Starts five tweens per object, so twenty objects give 100, and then a path move-to on the
    /// first object. The argument objects are allocated here, so this must stay outside the
    /// measured part.
    /// </summary>
    private static void StartMix(List<GameObject> objects, float time)
    {
        foreach (var go in objects)
        {
            Tween.MoveTo(go, new TweenArgs { position = new(5, 5, 0), time = time });
            Tween.MoveBy(go, new TweenArgs { y = 1, time = time, islocal = true, easetype = EaseType.easeOutBounce });
            Tween.RotateTo(go, new TweenArgs { z = 200, time = time, ignoreTimeScale = true });
            Tween.ScaleAdd(go, new TweenArgs { scale = Vector3.One, time = time, easetype = EaseType.spring });
            Tween.FadeTo(go, new TweenArgs { alpha = 0, time = time, delay = 0.05f });
        }
        Tween.MoveTo(objects[0], new TweenArgs { path = new[] { new Vector3(1, 1, 0), new Vector3(2, 0, 0), new Vector3(3, 1, 0) }, time = time });
    }

    /// <summary>
    /// Drives the clock and the tween runner directly and not through host.Step, so that other work
    /// of a frame does not count. The counter covers this thread alone, which keeps tests running
    /// in parallel out of the result.
    /// </summary>
    private static long StepAllocations(GameHost host, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            host.Time.Advance(1f / 60f);
            host.Tweens.Step();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static (GameHost host, List<GameObject> objects) Scene()
    {
        var host = new GameHost();
        var parent = host.CreateObject("parent");
        // A scaled parent makes world and local positions differ, so the moves with and without
        // islocal are not the same work.
        parent.transform.localScale = new Vector3(2, 2, 1);
        var objects = new List<GameObject>();
        for (int i = 0; i < 20; i++)
        {
            var go = host.CreateObject("obj" + i, parent.transform);
            go.AddComponent<SpriteRenderer>();
            host.CreateObject("label", go.transform, new RectTransform()).AddComponent<Text>();
            objects.Add(go);
        }
        return (host, objects);
    }

    [Fact]
    public void RunningTweens_AllocateNothingPerFrame()
    {
        var (host, objects) = Scene();
        StartMix(objects, 10f);
        // Ten frames are 0.167 s, past the fade's delay of 0.05 s. With the 120 measured frames it
        // comes to about 2.2 s of 10 s, so no tween ends during the measurement.
        StepAllocations(host, 10); // warm up: every tween has started running
        Assert.Equal(0, StepAllocations(host, 120));
        Assert.Equal(100, host.Tweens.Count); // the path move-to replaced the first object's other move-to
    }

    [Fact]
    public void FinishingAndRestartingTweens_ReuseTheirStates_WithoutAllocatingInTheStep()
    {
        var (host, objects) = Scene();
        // Buffers grow on first use; a few rounds settle that before measuring.
        for (int round = 0; round < 4; round++)
        {
            StartMix(objects, 0.1f);
            // 20 frames are 0.333 s, while the longest tween takes 0.05 s of delay plus 0.1 s, so
            // each round ends with none left.
            StepAllocations(host, 20);
            Assert.Equal(0, host.Tweens.Count);
        }
        StartMix(objects, 0.1f);
        // This stretch includes the end of every tween, so finishing must be free of allocations
        // too.
        Assert.Equal(0, StepAllocations(host, 20));
        Assert.Equal(0, host.Tweens.Count);
    }
}
