using System.Numerics;
using EyeClinic.Host;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Resources;
using EyeClinic.Host.Tweening;
using EyeClinic.Host.UI;

namespace EyeClinic.Bench;

/// <summary>
/// How the host's costs grow with the number of objects: each case is timed at 200, 800, 3,200 and 12,800
/// objects. A linear cost grows 64 times from the first to the last; a quadratic one about 4,000 times.
/// A case slower than half a second is not tried at the larger sizes. The sizes take turns, three rounds of
/// them, and each keeps its middle round: the figures of one size are not all taken in one busy spell.
/// <para>
/// Each size is timed on as many worlds of its size as make 12,800 objects, run in turn, each with a layout of
/// its own: one world of 200 run two thousand times over stays whole in the nearest caches, and the processor
/// learns its every branch by heart, while one of 12,800 can do neither, so the small sizes were timed in a
/// state the large ones never see. In turn, every size starts each run as the largest does. With one world
/// (<c>--one-world</c>) the sizes are timed as they were before.
/// </para>
/// </summary>
public static class ScalingBench
{
    public static readonly int[] Sizes = { 200, 800, 3200, 12800 };

    /// <summary>Growth from the first size to the last above this many times the growth in objects is not linear.</summary>
    public const double LinearSlack = 1.5;
    private const double GiveUpSeconds = 0.5;
    private const float Frame = 1f / 60f;
    private static readonly Sprite Quad = new("bench/quad", 16, 16);

    /// <summary>
    /// A case: its name, and a setup for n objects that returns the work to time; the second number tells the
    /// worlds of one size apart (a case with a random layout seeds it with that).
    /// </summary>
    public sealed record Case(string Name, Func<int, int, Action> Setup)
    {
        public Case(string name, Func<int, Action> setup) : this(name, (n, _) => setup(n)) { }
    }

    public static readonly Case[] Cases =
    {
        new("draw list, sort order against hierarchy", DrawListSorted),
        new("draw list, UI nested n deep, top moved", NestedUi),
        new("conflicting tweens started in a frame", ConflictingTweens),
        new("deactivate and reactivate busy objects", DeactivateBusy),
        new("destroy busy objects", DestroyBusy),
        new("trigger contacts, one physics step", TriggerStep),
        new("frame with a still pointer over images", StillPointer),
        new("trigger colliders in one column, physics step", TriggerColumn),
        new("reparent n roots under one parent and back", ReparentRoots),
        new("sibling index of each of n children", SiblingIndices),
        new("destroy n children of one parent (frame)", DestroyChildren),
        new("destroy n collider objects (frame)", DestroyColliders),
        new("instantiate n clones of a 3-object template, destroy", CloneAndDestroy),
    };

    /// <summary>Times each size is timed, the sizes taking turns, so that a busy spell of the machine falls on all of them.</summary>
    public const int Rounds = 3;

    /// <summary>
    /// Seconds per run of each case at each size, and of those the collector's pauses; NaN where a smaller size
    /// was already too slow. bytes: what a run allocates for each object, at each size. Each size's figures
    /// are those of its middle round.
    /// </summary>
    public static IEnumerable<(Case c, double[] seconds, double[] collector, double[] bytes)> Run(string? only = null, bool oneWorld = false)
    {
        foreach (var c in Cases)
        {
            if (only != null && !c.Name.Contains(only, StringComparison.OrdinalIgnoreCase)) continue;
            var rounds = new (double Seconds, double Collector, double Bytes)[Sizes.Length][];
            for (int r = 0; r < Rounds; r++)
            {
                for (int i = 0; i < Sizes.Length; i++)
                {
                    // a size after one that was too slow is not tried
                    if (r == 0 && i > 0 && (rounds[i - 1] == null || rounds[i - 1][0].Seconds > GiveUpSeconds)) continue;
                    if (rounds[i] == null && r > 0) continue;
                    rounds[i] ??= new (double, double, double)[Rounds];
                    // made again for each round and let go after it: only the size being timed is in memory
                    var (seconds, collector, bytes) = Measure.TimedWithBytes(InTurn(c, Sizes[i], oneWorld), 0.2 / Rounds, 2000);
                    rounds[i][r] = (seconds, collector, bytes / Sizes[i]);
                }
            }
            var times = new double[Sizes.Length];
            var collectors = new double[Sizes.Length];
            var perObject = new double[Sizes.Length];
            for (int i = 0; i < Sizes.Length; i++)
            {
                if (rounds[i] == null) { times[i] = collectors[i] = perObject[i] = double.NaN; continue; }
                var middle = rounds[i].OrderBy(x => x.Seconds).ElementAt(Rounds / 2);
                (times[i], collectors[i], perObject[i]) = middle;
            }
            yield return (c, times, collectors, perObject);
        }
    }

    // the worlds of one size, made and warmed, and a run that takes the next of them in turn
    private static Action InTurn(Case c, int n, bool oneWorld)
    {
        var worlds = new Action[oneWorld ? 1 : Math.Max(1, Sizes[^1] / n)];
        for (int w = 0; w < worlds.Length; w++) worlds[w] = c.Setup(n, w);
        foreach (var world in worlds) world(); // warm: first-use work of every world
        if (worlds.Length == 1) return worlds[0];
        int next = 0;
        return () => worlds[next++ % worlds.Length]();
    }

    private static GameHost NewHost() => new(new HostOptions { Seed = 1, NoAds = true });

    private static Action DrawListSorted(int n)
    {
        var host = NewHost();
        for (int i = 0; i < n; i++)
        {
            var sr = host.CreateObject("S" + i).AddComponent<SpriteRenderer>();
            sr.sprite = Quad;
            sr.sortingOrder = n - i; // the first made draws last
            // Rows of 40: i = 45 lands in column 5, row 1, at (-3, -3.9).
            sr.transform.localPosition = new Vector3(i % 40 * 0.2f - 4, i / 40 * 0.1f - 4, 0);
        }
        var builder = new DrawListBuilder(host);
        return () => builder.Build();
    }

    private static Action NestedUi(int n)
    {
        var host = NewHost();
        var canvas = host.CreateObject("Canvas", null, new RectTransform()).AddComponent<Canvas>();
        Transform parent = canvas.transform;
        RectTransform? top = null;
        for (int i = 0; i < n; i++)
        {
            var go = host.CreateObject("R" + i, parent, new RectTransform());
            var rt = (RectTransform)go.transform;
            rt.sizeDelta = new Vector2(100, 100);
            rt.anchoredPosition = new Vector2(0.1f, 0.1f);
            go.AddComponent<Image>().sprite = Quad;
            // Only the first rectangle is kept as top; each later one becomes a child of the one
            // before, so moving top moves the whole chain.
            top ??= rt;
            parent = rt;
        }
        var builder = new DrawListBuilder(host);
        bool flip = false;
        return () =>
        {
            // Alternating between 1 and 0 gives top a new position on every call, so no build sees
            // an unmoved tree.
            flip = !flip;
            top!.anchoredPosition = new Vector2(flip ? 1 : 0, 0);
            builder.Build();
        };
    }

    private static Action ConflictingTweens(int n)
    {
        var host = NewHost();
        var objects = new GameObject[n];
        for (int i = 0; i < n; i++) objects[i] = host.CreateObject("T" + i);
        var a = new TweenArgs { position = new Vector3(1, 0, 0), time = 100f };
        var b = new TweenArgs { position = new Vector3(0, 1, 0), time = 100f };
        // Every object is already moving towards a, and the first timed call starts b, so even
        // that call meets a running tween.
        foreach (var go in objects) Tween.MoveTo(go, a);
        host.Step(Frame);
        bool flip = false;
        return () =>
        {
            flip = !flip;
            var args = flip ? b : a;
            foreach (var go in objects) Tween.MoveTo(go, args);
            host.Step(Frame);
        };
    }

    // The names and the array are the bench's own, made once: made in every run they were collections of the
    // bench's making in the host's figures (at 12,800 the array is a large object, which the collector counts
    // towards a whole-heap collection).
    private static string[] Names(string prefix, int n) => Enumerable.Range(0, n).Select(i => prefix + i).ToArray();

    private static GameObject[] BusyObjects(GameHost host, string[] names, GameObject[] objects)
    {
        for (int i = 0; i < objects.Length; i++)
        {
            objects[i] = host.CreateObject(names[i]);
            objects[i].AddComponent<BenchMover>();
        }
        host.Step(Frame);
        return objects;
    }

    private static Action DeactivateBusy(int n)
    {
        var host = NewHost();
        var objects = BusyObjects(host, Names("B", n), new GameObject[n]);
        return () =>
        {
            foreach (var go in objects) go.SetActive(false);
            host.Step(Frame);
            foreach (var go in objects) go.SetActive(true);
            host.Step(Frame);
        };
    }

    private static Action DestroyBusy(int n)
    {
        var host = NewHost();
        var names = Names("B", n);
        var objects = new GameObject[n];
        return () =>
        {
            BusyObjects(host, names, objects);
            foreach (var go in objects) host.Destroy(go);
            LetGo(objects);
            host.Step(Frame);
        };
    }

    // A run destroys what it made: the bench lets go of it too, as a game lets go of what it destroyed, so that
    // the next run's collections do not find the last run's crowd still held by the bench.
    private static void LetGo(GameObject[] objects) => Array.Clear(objects);

    private static Action TriggerStep(int n, int world)
    {
        var host = NewHost();
        var random = new Random(7 + world);
        // the same crowding at every size: about three neighbours each
        float side = MathF.Sqrt(n) * 1.2f;
        for (int i = 0; i < n; i++)
        {
            var go = host.CreateObject("C" + i);
            go.transform.localPosition = new Vector3((float)random.NextDouble() * side, (float)random.NextDouble() * side, 0);
            if (i % 2 == 0) go.AddComponent<CircleCollider2D>().radius = 0.5f;
            else go.AddComponent<BoxCollider2D>().size = new Vector2(1, 0.8f);
            go.transform.localRotation = i * 7;
        }
        host.Physics.StepOnce();
        return () => host.Physics.StepOnce();
    }

    private static Action StillPointer(int n)
    {
        var host = NewHost();
        var canvas = host.CreateObject("Canvas", null, new RectTransform()).AddComponent<Canvas>();
        for (int i = 0; i < n; i++)
        {
            var go = host.CreateObject("I" + i, canvas.transform, new RectTransform());
            var rt = (RectTransform)go.transform;
            rt.sizeDelta = new Vector2(20, 20);
            // Rows of 80 at a pitch of 22 leave a gap of 2 between the 20-wide images, so they
            // never overlap.
            rt.anchoredPosition = new Vector2(i % 80 * 22 - 880, i / 80 * 22 - 500);
            go.AddComponent<Image>().sprite = Quad;
        }
        // Set once and never moved, so the timed frames measure pointer handling with no pointer
        // change.
        host.Input.SetPointer(new Vector2(5, 5), false);
        host.Step(Frame);
        return () => host.Step(Frame);
    }

    private static Action TriggerColumn(int n)
    {
        var host = NewHost();
        // a column of slots: every box shares the same x range and touches the ones above and below
        for (int i = 0; i < n; i++)
        {
            var go = host.CreateObject("Slot" + i);
            go.transform.localPosition = new Vector3(0, i * 0.9f, 0);
            go.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
        }
        host.Physics.StepOnce();
        return () => host.Physics.StepOnce();
    }

    private static Action ReparentRoots(int n)
    {
        var host = NewHost();
        var parent = host.CreateObject("Parent").transform;
        var roots = new Transform[n];
        for (int i = 0; i < n; i++) roots[i] = host.CreateObject("R" + i).transform;
        return () =>
        {
            foreach (var t in roots) t.SetParent(parent);
            foreach (var t in roots) t.SetParent(null);
        };
    }

    private static Action SiblingIndices(int n)
    {
        var host = NewHost();
        var parent = host.CreateObject("Parent").transform;
        var kids = new Transform[n];
        for (int i = 0; i < n; i++) kids[i] = host.CreateObject("K" + i, parent).transform;
        long sum = 0;
        return () =>
        {
            foreach (var t in kids) sum += t.GetSiblingIndex();
        };
    }

    private static Action DestroyChildren(int n)
    {
        var host = NewHost();
        var parent = host.CreateObject("Parent").transform;
        var kids = new GameObject[n];
        return () =>
        {
            for (int i = 0; i < n; i++) kids[i] = host.CreateObject("K", parent);
            foreach (var go in kids) host.Destroy(go);
            LetGo(kids);
            host.Step(Frame);
        };
    }

    private static Action DestroyColliders(int n, int world)
    {
        var host = NewHost();
        var objects = new GameObject[n];
        float side = MathF.Sqrt(n) * 1.2f;
        var random = new Random(7 + world);
        return () =>
        {
            for (int i = 0; i < n; i++)
            {
                var go = objects[i] = host.CreateObject("C");
                go.transform.localPosition = new Vector3((float)random.NextDouble() * side, (float)random.NextDouble() * side, 0);
                go.AddComponent<CircleCollider2D>().radius = 0.5f;
            }
            host.Physics.StepOnce();
            foreach (var go in objects) host.Destroy(go);
            LetGo(objects);
            host.Step(Frame);
            host.Physics.StepOnce();
        };
    }

    private static Action CloneAndDestroy(int n)
    {
        var host = NewHost();
        var template = host.CreateObject("Template");
        var a = host.CreateObject("A", template.transform);
        a.AddComponent<SpriteRenderer>().sprite = Quad;
        host.CreateObject("B", a.transform).AddComponent<BoxCollider2D>();
        template.SetActive(false);
        var clones = new GameObject[n];
        return () =>
        {
            for (int i = 0; i < n; i++) clones[i] = host.Instantiate(template);
            foreach (var go in clones) host.Destroy(go);
            LetGo(clones);
            host.Step(Frame);
        };
    }
}
