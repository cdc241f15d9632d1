/*
 * Checks when the host calls a behaviour's lifecycle methods, and how objects are found, copied
 * and destroyed. Most tests attach a Probe, whose log holds entries made of its id, the callback
 * and, for Update, the frame number, and compare that log as a whole. Awake and OnEnable come as
 * soon as a component is added to an active object, or at the end of a Build call; Start and
 * Update need a Step. Thrower and Holder serve the tests on exceptions and copying.
 */
namespace EyeClinic.Host.Tests.Objects;

public class LifecycleTests
{
    [Fact]
    public void Lifecycle_RunsInOrder_StartBeforeFirstUpdate()
    {
        var host = new GameHost();
        var go = host.CreateObject("X");
        var p = go.AddComponent<Probe>();
        // No frame has run yet: both calls happen inside AddComponent.
        Assert.Equal(new[] { ":Awake", ":OnEnable" }, p.log);

        host.Step(1 / 60f);
        host.Step(1 / 60f);
        Assert.Equal(new[] { ":Awake", ":OnEnable", ":Start", ":Update@1", ":Update@2" }, p.log);

        go.SetActive(false);
        host.Step(1 / 60f);
        go.SetActive(true);
        host.Destroy(go);
        Assert.False(go.IsDestroyed); // destroys wait for the end of the frame
        host.Step(1 / 60f);
        Assert.True(go.IsDestroyed);
        // There is no Update@3, as the object was inactive in that frame, and no second Start when
        // it is switched on again. Update@4 comes before the last OnDisable because an object
        // marked for destruction still takes part in its final frame.
        Assert.Equal(new[] { ":Awake", ":OnEnable", ":Start", ":Update@1", ":Update@2", ":OnDisable", ":OnEnable", ":Update@4", ":OnDisable", ":OnDestroy" }, p.log);
    }

    [Fact]
    public void InactiveParent_DelaysAwakeUntilActivated_AndStartOnlyWhenActive()
    {
        var host = new GameHost();
        var parent = host.CreateObject("P");
        parent.SetActive(false);
        var p = host.CreateObject("C", parent.transform).AddComponent<Probe>();
        host.Step(1 / 60f);
        Assert.Empty(p.log);
        // The child's own switch was never turned off; the inactive parent alone makes this false.
        Assert.False(p.gameObject.activeInHierarchy);

        parent.SetActive(true);
        host.Step(1 / 60f);
        // The first frame passed without the probe, so its Start comes in the second, just before
        // Update@2.
        Assert.Equal(new[] { ":Awake", ":OnEnable", ":Start", ":Update@2" }, p.log);
    }

    [Fact]
    public void Build_FillsFieldsBeforeAwake()
    {
        var host = new GameHost();
        Probe? p = null;
        host.Build(() =>
        {
            p = host.CreateObject("X").AddComponent<Probe>();
            // Awake is held back until the delegate returns, which is what lets the id set below
            // show up in the entries.
            Assert.Empty(p.log);
            p.id = "filled";
        });
        Assert.Equal(new[] { "filled:Awake", "filled:OnEnable" }, p!.log);
    }

    [Fact]
    public void Build_WakesWhatItMade_InHierarchyOrder_AcrossRoots()
    {
        var host = new GameHost();
        var log = new List<string>();
        var before = host.CreateObject("Before").transform; // a root made earlier that gets a child in the build
        host.Build(() =>
        {
            var a = host.CreateObject("A");
            var b = host.CreateObject("B");
            var underB = host.CreateObject("UnderB", b.transform);
            var underBefore = host.CreateObject("UnderBefore", before);
            // Attached in an order that matches neither the making of the objects nor the expected
            // waking, so only a walk of the hierarchy can give the right log.
            foreach (var (go, id) in new[] { (underB, "underB"), (b, "b"), (a, "a"), (underBefore, "underBefore") })
            {
                var p = go.AddComponent<Probe>();
                p.log = log;
                p.id = id;
                p.quiet = true;
            }
            a.transform.SetAsLastSibling(); // roots: Before, B, A
            foreach (var p in host.FindObjectsOfType<Probe>()) p.quiet = false;
        });
        // Each object gets Awake and OnEnable together before the next one wakes, and a parent
        // precedes its child. The child of the older root comes first because its root does.
        Assert.Equal(new[]
        {
            "underBefore:Awake", "underBefore:OnEnable", "b:Awake", "b:OnEnable", "underB:Awake", "underB:OnEnable",
            "a:Awake", "a:OnEnable",
        }, log);
    }

    [Fact]
    public void ExceptionInUpdate_IsTracedAndTheFrameGoesOn()
    {
        var host = new GameHost();
        host.Trace.Keep = true;
        // Made before the probe, whose logged Update then shows that the throw did not end the
        // frame.
        host.CreateObject("Bad").AddComponent<Thrower>();
        var ok = host.CreateObject("Ok").AddComponent<Probe>();
        host.Step(1 / 60f);
        Assert.Contains(ok.log, l => l.StartsWith(":Update", StringComparison.Ordinal));
        Assert.Equal(1, host.Trace.ErrorCount);
        Assert.Contains("kaboom", (string)host.Trace.Of("error").Single()["text"]!);
    }

    private sealed class Thrower : EyeClinic.Host.Objects.Behaviour
    {
        public override void Update() => throw new InvalidOperationException("kaboom");
    }

    [Fact]
    public void FindObjectOfType_FindsFirstActiveInHierarchyOrder()
    {
        var host = new GameHost();
        var a = host.CreateObject("A");
        // Lies under A and so ahead of B in the hierarchy: while inactive it is passed over, and
        // once active it is found first.
        var hidden = host.CreateObject("Hidden", a.transform).AddComponent<Probe>();
        hidden.gameObject.SetActive(false);
        var b = host.CreateObject("B").AddComponent<Probe>();
        Assert.Same(b, host.FindObjectOfType<Probe>());
        hidden.gameObject.SetActive(true);
        Assert.Same(hidden, host.FindObjectOfType<Probe>());
        Assert.Equal(2, host.FindObjectsOfType<Probe>().Count);
    }

    [Fact]
    public void Instantiate_CopiesTreeAndRemapsInnerReferences()
    {
        var host = new GameHost();
        var template = host.CreateObject("T");
        template.tag = "Tool";
        var outside = host.CreateObject("Outside");
        var child = host.CreateObject("Child", template.transform);
        var holder = template.AddComponent<Holder>();
        holder.inner = child;
        holder.outer = outside;
        holder.list = new List<EyeClinic.Host.Objects.GameObject> { child, outside };

        // Adding the component already ran Awake once. Cleared here so that a count carried over
        // by the copy starts at 0, and the 1 checked at the end stands for the copy's own Awake.
        holder.awakes = 0;
        var copy = host.Instantiate(template);

        var h2 = copy.GetComponent<Holder>()!;
        Assert.NotSame(holder, h2);
        Assert.Equal("T", copy.name);
        Assert.Equal("Tool", copy.tag);
        // A reference into the copied tree is turned to the matching object in the copy, while one
        // to an object outside stays as it was. The same goes for list elements.
        Assert.Same(copy.transform.GetChild(0).gameObject, h2.inner);
        Assert.Same(outside, h2.outer);
        Assert.Same(copy.transform.GetChild(0).gameObject, h2.list[0]);
        // The copy has a list of its own; had the two shared one, remapping would have changed the
        // template's entry as well.
        Assert.Same(child, holder.list[0]);
        Assert.Equal(1, h2.awakes);
    }

    private sealed class Holder : EyeClinic.Host.Objects.Behaviour
    {
        public EyeClinic.Host.Objects.GameObject? inner, outer;
        public List<EyeClinic.Host.Objects.GameObject> list = new();
        public int awakes;
        public override void Awake() => awakes++;
    }
}
