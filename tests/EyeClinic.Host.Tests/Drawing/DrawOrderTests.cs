/*
 * Pins down the order in which the draw list is filled and what is left out of it. The tests build
 * a scene through DrawingFixture, then compare the names it reports as drawn, back to front, with
 * a list written by hand or, for the crowds, with one worked out by a separate stable sort. World
 * renderers go by layer, order and hierarchy, and canvases follow after the whole world. Two
 * further tests look at the builder itself: repeated builds of a still scene must not allocate,
 * and a renderer that throws must not stop the others.
 */
using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.UI;

namespace EyeClinic.Host.Tests.Drawing;

public class DrawOrderTests
{
    /// <summary>
    /// The scene is made out of order so that each key has to do its work. toolsText has order -3
    /// yet follows the Default sprites of order 5, because the layer is compared first. The two
    /// sprites of order 5 tie and keep their hierarchy order. childOfFront does not take over its
    /// parent's layer: it sorts in Default with order 0, between -1 and 5. The unregistered layer
    /// Zeta is added behind the registered ones, so its sprite comes last although it was made
    /// first.
    /// </summary>
    [Fact]
    public void WorldRenderers_SortByLayerThenOrderThenHierarchy()
    {
        var f = new DrawingFixture();
        f.Host.SortingLayers.Register("Tools", "Front");
        f.Sprite("unknownLayer", layer: "Zeta");
        var a = f.Sprite("front", layer: "Front");
        f.Sprite("defaultLate1", order: 5);
        var text = f.Host.CreateObject("toolsText").AddComponent<TextMesh>();
        text.text = "A"; text.sortingLayerName = "Tools"; text.sortingOrder = -3;
        f.Sprite("defaultLate2", order: 5);
        f.Sprite("defaultEarly", order: -1);
        f.Sprite("childOfFront", a.transform);

        Assert.Equal(new[] { "defaultEarly", "childOfFront", "defaultLate1", "defaultLate2", "toolsText", "front", "unknownLayer" },
                     f.DrawnNames());
        Assert.Equal(new[] { "Default", "Tools", "Front", "Zeta" }, f.Host.SortingLayers.Names);
    }

    /// <summary>
    /// The world sprite's order of 1000 does not lift it above a canvas of order -1, since orders
    /// are compared only within the world or among canvases. Inside a canvas a parent comes before
    /// its children and a sibling before the next one.
    /// </summary>
    [Fact]
    public void Canvases_DrawOverTheWorldInSortingOrder_LaterSiblingsOnTop()
    {
        var f = new DrawingFixture();
        var top = f.Canvas("top", sortingOrder: 2);
        var a1 = f.Ui<Image>("a1", top.transform, new Vector2(10, 10));
        f.Ui<Image>("a1child", a1.transform, new Vector2(10, 10));
        f.Ui<Image>("a2", top.transform, new Vector2(10, 10));
        var under = f.Canvas("under", sortingOrder: -1);
        f.Ui<Image>("b1", under.transform, new Vector2(10, 10));
        f.Sprite("world", order: 1000);

        Assert.Equal(new[] { "world", "b1", "a1", "a1child", "a2" }, f.DrawnNames());

        // The child moves along with a1, so the whole branch now lies over a2.
        a1.transform.SetAsLastSibling();
        Assert.Equal(new[] { "world", "b1", "a2", "a1", "a1child" }, f.DrawnNames());
    }

    [Fact]
    public void RendererUnderACanvas_DrawsAtItsPlaceInTheCanvas()
    {
        var f = new DrawingFixture();
        var canvas = f.Canvas("canvas");
        var monitor = f.Ui<Image>("monitor", canvas.transform, new Vector2(300, 200));
        var trace = f.Host.CreateObject("trace", monitor.transform).AddComponent<ScrollingTextureRenderer>();
        trace.sprite = DrawingFixture.Box();
        // Has no effect here: under a canvas the place in the hierarchy decides, so the trace
        // stays between its parent and the later sibling.
        trace.sortingOrder = -100;
        f.Ui<Image>("result", monitor.transform, new Vector2(100, 100));

        Assert.Equal(new[] { "monitor", "trace", "result" }, f.DrawnNames());
    }

    public static TheoryData<string> HiddenCases => new()
    {
        "inactive object", "inactive parent", "disabled renderer", "renderer without sprite", "transparent renderer",
        "disabled image", "image faded out", "image filled to zero", "inactive canvas", "disabled text",
        "disabled particle effect", "disabled trail",
    };

    [Theory]
    [MemberData(nameof(HiddenCases))]
    public void HiddenThings_DrawNothing(string hiddenBy)
    {
        var f = new DrawingFixture();
        f.Sprite("witness");
        var parent = f.Host.CreateObject("parent");
        var canvas = f.Canvas("canvas");
        // Only the chosen arm runs. It makes the one object named subject at once and returns the
        // hiding step for later, so the same scene can be checked before and after.
        Action hide = hiddenBy switch
        {
            "inactive object" => Renderer(r => r.gameObject.SetActive(false)),
            "inactive parent" => Renderer(_ => parent.SetActive(false)),
            "disabled renderer" => Renderer(r => r.enabled = false),
            "renderer without sprite" => Renderer(r => r.sprite = null),
            "transparent renderer" => Renderer(r => r.color = r.color.WithAlpha(0)),
            "disabled image" => Image(i => i.enabled = false),
            "image faded out" => Image(i => i.CrossFadeAlpha(0, 0, true)),
            "image filled to zero" => Image(i => i.fillAmount = 0),
            "inactive canvas" => Image(_ => canvas.gameObject.SetActive(false)),
            "disabled text" => Label(t => t.enabled = false),
            "disabled particle effect" => Particles(p => p.enabled = false),
            "disabled trail" => Trail(t => t.enabled = false),
            _ => throw new ArgumentOutOfRangeException(nameof(hiddenBy)),
        };
        // Shows that the subject was visible at first; without this the check after hiding could
        // pass on a scene that never drew it. Distinct is needed because an effect may draw
        // several quads under one name.
        Assert.Equal(new[] { "witness", "subject" }, f.DrawnNames().Distinct());

        hide();

        Assert.Equal(new[] { "witness" }, f.DrawnNames());

        // These local functions share their names with types; inside the angle brackets the name
        // still means the type.
        Action Renderer(Action<SpriteRenderer> how) { var r = f.Sprite("subject", parent.transform); return () => how(r); }
        Action Image(Action<Image> how) { var i = f.Ui<Image>("subject", canvas.transform, new Vector2(50, 50)); return () => how(i); }
        Action Label(Action<Text> how) { var t = f.Ui<Text>("subject", canvas.transform, new Vector2(50, 50)); t.text = "A"; return () => how(t); }
        Action Particles(Action<ParticleEffect> how)
        {
            var p = f.Host.CreateObject("subject").AddComponent<ParticleEffect>();
            // Half a second of frames gives the effect time to emit particles, or there would be
            // nothing to hide.
            f.Run(0.5f);
            return () => how(p);
        }
        Action Trail(Action<TrailEffect> how)
        {
            var t = f.Host.CreateObject("subject").AddComponent<TrailEffect>();
            // The object has to move between frames for a trail to form behind it.
            for (int i = 0; i < 5; i++) { t.transform.position = new Vector3(i * 0.1f, 0, 0); f.Host.Step(1 / 60f); }
            return () => how(t);
        }
    }

    [Fact]
    public void RebuildingASteadyScene_AllocatesNothing()
    {
        var f = new DrawingFixture();
        f.Sprite("a"); f.Sprite("b", layer: "Tools");
        var canvas = f.Canvas("canvas");
        f.Ui<Image>("img", canvas.transform, new Vector2(100, 100)).gameObject.AddComponent<Button>();
        f.Ui<Text>("label", canvas.transform, new Vector2(300, 100)).text = "HELLO\nTHERE";
        var sparks = f.Host.CreateObject("sparks").AddComponent<ParticleEffect>();
        sparks.emissionRate = 50;
        var mover = f.Host.CreateObject("mover");
        mover.AddComponent<TrailEffect>();
        for (int i = 0; i < 30; i++) { mover.transform.position = new Vector3(i * 0.1f, 0, 0); f.Host.Step(1 / 60f); }
        f.Host.Time.timeScale = 0; // particles and trail hold still, so the scene is the same every frame
        f.Host.Step(1 / 60f);
        // Warm-up: the first builds may grow buffers and fill caches, which must not count against
        // the steady state.
        for (int i = 0; i < 3; i++) f.Builder.Build();
        int quads = f.Builder.List.Count;

        // Counts this thread's allocations only, so tests running in parallel do not disturb the
        // figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) f.Builder.Build();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against a pass on a nearly empty scene, where allocating nothing would prove
        // little.
        Assert.True(quads > 20, $"only {quads} quads");
        Assert.Equal(0, allocated);
    }

    private sealed class BrokenRenderer : Renderer
    {
        internal override void Draw(DrawListBuilder into) => throw new InvalidOperationException("broken picture");
    }

    [Fact]
    public void FaultyRenderer_IsReportedOnce_AndTheRestStillDraws()
    {
        var f = new DrawingFixture();
        f.Sprite("before");
        f.Host.CreateObject("broken").AddComponent<BrokenRenderer>();
        f.Sprite("after");

        // Three builds meet the fault three times, yet the trace below may hold one error only.
        // The sprite made after the broken one shows that the build carries on past it.
        for (int i = 0; i < 3; i++) Assert.Equal(new[] { "before", "after" }, f.DrawnNames());

        var errors = f.Host.Trace.Of("error").ToList();
        Assert.Single(errors);
        Assert.Contains("broken picture", (string)errors[0]["text"]!);
    }

    // crowds big enough for the radix passes, with orders that differ in every byte, ties and extremes
    public static TheoryData<string, int> Crowds => new()
    {
        { "random orders with ties", 600 },
        { "every order reversed", 700 },
        { "extremes and negatives", 300 },
        { "a few out of place in a long sorted run", 2000 },
    };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void CrowdsOfRenderersAndCanvases_DrawInLayerThenOrderThenHierarchy(string orders, int n)
    {
        var f = new DrawingFixture();
        // Seeded with the crowd's size, so a case gets the same crowd on each run and a failure
        // can be repeated.
        var random = new Random(n);
        string[] layers = { "Default", "Tools", "Front" };
        f.Host.SortingLayers.Register("Tools", "Front");
        // Gives the order for the i-th sprite, and later for the i-th canvas. The extremes case
        // flips bit 8 unless i divides by 3, so 0 becomes 256 and -1 becomes -257; that leaves at
        // most 16 different values and many ties. The last case rises with i, except that
        // multiples of 97 turn negative: 97 becomes -97 and belongs near the front.
        int Order(int i) => orders switch
        {
            "random orders with ties" => random.Next(-20, 20),
            "every order reversed" => n - i,
            "extremes and negatives" => new[] { int.MinValue, int.MaxValue, -1, 0, 1, -65536, 65536, int.MinValue + 1 }[random.Next(8)] ^ (i % 3 == 0 ? 0 : 256),
            _ => i % 97 == 0 ? -i : i,
        };
        var expected = new List<(string name, int layer, int order, int index)>();
        for (int i = 0; i < n; i++)
        {
            // One layer for the reversed case, because random layers would break up the single
            // falling run from 700 to 1.
            int layer = orders == "every order reversed" ? 0 : random.Next(3);
            int order = Order(i);
            // half of them under a parent made earlier, so hierarchy order is not the order of making
            var parent = i % 2 == 1 && expected.Count > 0 ? f.Host.Roots[random.Next(f.Host.Roots.Count)].transform : null;
            f.Sprite("s" + i, parent, layers[layer], order);
        }
        // the expected order by a plain stable sort over the renderers in hierarchy order
        int index = 0;
        // Visits a parent before its children, which is the hierarchy order that ties fall back
        // on. It expects a SpriteRenderer on each object it meets, so it has to run before the
        // canvases are made.
        void Walk(Transform t)
        {
            var r = t.gameObject.GetComponent<SpriteRenderer>()!;
            expected.Add((t.gameObject.name, Array.IndexOf(layers, r.sortingLayerName), r.sortingOrder, index++));
            foreach (var child in t.children) Walk(child);
        }
        foreach (var root in f.Host.Roots) Walk(root.transform);
        var canvasOrders = new List<(string name, int order)>();
        for (int i = 0; i < n / 2; i++)
        {
            var c = f.Canvas("c" + i, Order(i));
            f.Ui<Image>("i" + i, c.transform, new Vector2(10, 10));
            canvasOrders.Add(("i" + i, c.sortingOrder));
        }

        // OrderBy and ThenBy are stable, so equal keys keep the order of the walk, and equal
        // canvases the order of their making.
        var want = expected.OrderBy(e => e.layer).ThenBy(e => e.order).Select(e => e.name)
            .Concat(canvasOrders.OrderBy(c => c.order).Select(c => c.name)).ToList();
        Assert.Equal(want, f.DrawnNames());
        // and again, with the lists' buffers reused
        Assert.Equal(want, f.DrawnNames());
    }
}
