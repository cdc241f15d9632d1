using System.Numerics;
using EyeClinic.Game.Checkup.Direction;
using EyeClinic.Game.Common.Instruments;
using EyeClinic.Host;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Scenes;

/// <summary>
/// The layout rule, checked on every scene at every window shape from 4:3 to 21:9, built at that size and after a
/// live resize: every control a child can press, every tray tool, pad button and target lies inside the window,
/// and a background covers every pixel of it without being stretched out of shape. A new scene joins with one line in <see cref="Scenes"/>.
/// </summary>
public class EverySceneFitsTests
{
    /// <summary>The scenes, each with how long it runs before it is checked (past its opening fade).</summary>
    public static readonly (string scene, double settle)[] Scenes =
    {
        ("Splash", 0.5),
        ("MainScreen", 1),
        ("SelectionScreen", 1),
        ("GamePlayCommon", 1),
        ("GamePlay1", 1),
        ("GamePlay2", 1),
        ("GamePlay3", 1),
        ("GamePlay4", 1.2),
        ("EyeTransplant_1", 1.5),
        ("EyeTransplant_2", 1.5),
    };

    /// <summary>Window shapes: 4:3, 16:10, 16:9, 2:1 and 21:9.</summary>
    public static readonly (int w, int h)[] Sizes =
    {
        (800, 600), (1024, 768), (1280, 800), (1440, 1080), (1280, 720), (1920, 1080), (2160, 1080), (2560, 1080),
    };

    public static TheoryData<string, double, int, int> Cases()
    {
        var d = new TheoryData<string, double, int, int>();
        foreach (var (scene, settle) in Scenes)
            foreach (var (w, h) in Sizes) d.Add(scene, settle, w, h);
        return d;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Scene_FitsTheWindow_BuiltAtItsSize(string scene, double settle, int w, int h)
    {
        var g = new GameFixture(scene, width: w, height: h);
        g.Run(settle);
        AssertFits(g.Host, scene);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Scene_FitsTheWindow_AfterALiveResize(string scene, double settle, int w, int h)
    {
        // built at another shape, then dragged to this one
        var g = w * 9 > h * 16 ? new GameFixture(scene, width: 1024, height: 768) : new GameFixture(scene, width: 2560, height: 1080);
        g.Run(settle);
        g.Host.Screen.Resize(w, h);
        g.Frames(2);
        AssertFits(g.Host, scene);
    }

    private static void AssertFits(GameHost host, string scene)
    {
        int w = host.Screen.width, h = host.Screen.height;
        var outside = new List<string>();
        // popups rest at scale 0 until they grow: measure them at their full size
        var hidden = host.AllObjects().Select(o => o.transform).Where(t => t.localScale.X == 0 || t.localScale.Y == 0).ToList();
        foreach (var t in hidden) t.localScale = Vector3.One;
        Span<Vector3> c = stackalloc Vector3[4];
        List<string> small;
        try
        {
            // tools that wait at no size (eye tubes, the second set of a tray) are judged at the size they grow to
            small = ToolsTooSmallInTheHand(host);
            foreach (var go in host.AllObjects())
            {
                if (!MustBeReachable(go) || go.transform is not RectTransform own) continue;
                // what lies on a strip behind a window is pressed through the window (paging brings the rest in)
                var rt = WindowOf(own) ?? own;
                if (rt.size.X <= 0 || rt.size.Y <= 0) continue;
                rt.GetWorldCorners(c);
                foreach (var corner in c)
                {
                    var s = host.Camera.WorldToScreenPoint(corner);
                    if (s.X < -1 || s.Y < -1 || s.X > w + 1 || s.Y > h + 1)
                    {
                        outside.Add($"{Path(go)} at ({s.X:0}, {s.Y:0})");
                        break;
                    }
                }
            }
        }
        finally { foreach (var t in hidden) t.localScale = Vector3.Zero; }
        Assert.True(outside.Count == 0, $"{scene} at {w}x{h}: outside the window: {string.Join("; ", outside)}");
        var crowded = CornerButtonsCrowded(host);
        Assert.True(crowded.Count == 0, $"{scene} at {w}x{h}: a corner button overlaps or touches: {string.Join("; ", crowded)}");
        Assert.True(BackgroundCovers(host), $"{scene} at {w}x{h}: no background picture covers the whole window in its own shape");
        Assert.True(small.Count == 0, $"{scene} at {w}x{h}: a tool under 15 % of the window's height in the hand: {string.Join("; ", small)}");
        var roomy = TraysTooBigForWhatTheyHold(host);
        Assert.True(roomy.Count == 0, $"{scene} at {w}x{h}: a tray more than twice the size of what it holds: {string.Join("; ", roomy)}");
    }

    /// <summary>
    /// Every tool a child carries, held: the painted part of its held picture (its ink, not the picture's empty
    /// margin) must be at least 15 % of the window's height along its longest side, so a small hand sees what it holds.
    /// </summary>
    internal static List<string> ToolsTooSmallInTheHand(GameHost host)
    {
        float least = 0.15f * host.Screen.height;
        var faults = new List<string>();
        foreach (var go in host.AllObjects())
        {
            if (go.GetComponent<TrayTool>() is { } t)
            {
                var sprite = t.heldSprite ?? host.Sprites.Load(t is EyeClinic.Game.Checkup.Lenses.TrayLensesTool lens ? lens.movableSpriteString : t.Table.HeldSprite);
                // held under the moveable parent: that layer's scale is the tool's in the hand
                var layer = t.moveableParent?.transform ?? go.transform.parent!;
                float perUnit = ScreenPerUnit(host, layer);
                var ink = InkBox(sprite);
                float side = MathF.Max(ink.X * t.moveRectSize.X, ink.Y * t.moveRectSize.Y) * perUnit;
                if (side < least) faults.Add($"{Path(go)} {side:0} px");
            }
            else if (go.GetComponent<EyeClinic.Game.Transplant.MoveTool>() != null && go.transform.Find("Hand")?.gameObject.GetComponent<SpriteRenderer>() is { sprite: { } sprite } hand)
            {
                var ink = InkBox(sprite);
                var scale = hand.transform.lossyScale;
                var size = new Vector2(ink.X * sprite.WorldSize.X * MathF.Abs(scale.X), ink.Y * sprite.WorldSize.Y * MathF.Abs(scale.Y));
                float perWorld = host.Screen.height / (2 * host.Camera.orthographicSize);
                float side = MathF.Max(size.X, size.Y) * perWorld;
                if (side < least) faults.Add($"{Path(go)} {side:0} px");
            }
        }
        return faults;
    }

    /// <summary>
    /// Each tray against the tools it holds at once (the first set, then a set that waits in it at no size): the
    /// tray's pictures may cover at most twice the painted area of the tools' tray pictures. Of a strip behind a
    /// window only the tools the window shows count.
    /// </summary>
    internal static List<string> TraysTooBigForWhatTheyHold(GameHost host)
    {
        var faults = new List<string>();
        var tools = host.AllObjects().Select(o => o.GetComponent<TrayTool>()).OfType<TrayTool>().Where(t => t.stationaryParent != null).ToList();
        foreach (var group in tools.GroupBy(t => TrayOf(t.stationaryParent!.transform)))
        {
            var tray = group.Key;
            float trayArea = TrayArea(host, tray);
            foreach (var set in group.GroupBy(t => t.transform.localScale.X == 0))
            {
                float held = 0;
                foreach (var t in set)
                {
                    if (WindowOf((RectTransform)t.transform) is { } window && !CentreInside(host, t.transform, window)) continue;
                    var sprite = t.traySprite ?? host.Sprites.Load(t is EyeClinic.Game.Checkup.Lenses.TrayLensesTool lens ? lens.stationarySpriteString : t.Table.TraySprite);
                    var ink = InkBox(sprite);
                    float perUnit = ScreenPerUnit(host, t.stationaryParent!.transform);
                    held += ink.X * t.stationaryRectSize.X * ink.Y * t.stationaryRectSize.Y * perUnit * perUnit;
                }
                if (held > 0 && trayArea > 2 * held)
                    faults.Add($"{Path(tray.gameObject)} is {trayArea / held:0.0} times its tools ({string.Join(", ", set.Select(t => t.gameObject.name))})");
            }
        }
        // the transplant's tray, drawn in the world: against the slot that lies in it now (its plate and instrument)
        foreach (var go in host.AllObjects())
        {
            if (go.name != "Tray" || !go.activeInHierarchy || go.GetComponent<SpriteRenderer>() is not { enabled: true, sprite: { } sprite } tray) continue;
            if (go.transform.parent?.Find("Slots") is not { } holder) continue;
            var (tlo, thi) = InkScreenBox(host, tray);
            var lo = new Vector2(float.MaxValue); var hi = new Vector2(float.MinValue);
            foreach (var slot in holder.children)
            {
                if (!slot.gameObject.activeInHierarchy || MathF.Abs(slot.localPosition.X) > 1f) continue;
                foreach (var sr in slot.gameObject.GetComponentsInChildren<SpriteRenderer>())
                {
                    if (!sr.enabled || !sr.gameObject.activeInHierarchy || sr.sprite == null || sr.color.a <= 0 || sr.transform.lossyScale.X == 0) continue;
                    var (l, h) = InkScreenBox(host, sr);
                    lo = Vector2.Min(lo, l); hi = Vector2.Max(hi, h);
                }
            }
            if (hi.X <= lo.X) continue;
            float trayArea = (thi.X - tlo.X) * (thi.Y - tlo.Y), held = (hi.X - lo.X) * (hi.Y - lo.Y);
            if (trayArea > 2 * held) faults.Add($"{Path(go)} ({sprite.name}) is {trayArea / held:0.0} times what lies in it");
        }
        return faults;
    }

    // the screen box of a world picture's ink
    private static (Vector2 lo, Vector2 hi) InkScreenBox(GameHost host, SpriteRenderer sr)
    {
        var (lo, hi) = Transplant.TransplantWindow.ScreenBox(host, sr);
        var ink = InkBox(sr.sprite!);
        var mid = (lo + hi) / 2; var half = (hi - lo) / 2 * ink;
        return (mid - half, mid + half);
    }

    // the tray a tool's place belongs to: the nearest parent named for a tray, else the place itself
    private static Transform TrayOf(Transform place)
    {
        for (var t = place; t != null; t = t.parent)
            if (t.gameObject.name.Contains("Tray", StringComparison.Ordinal)) return t;
        return place;
    }

    // the screen area the tray's own pictures cover: its box and every picture in it that is not a tool, unioned
    private static float TrayArea(GameHost host, Transform tray)
    {
        var lo = new Vector2(float.MaxValue); var hi = new Vector2(float.MinValue);
        void Add(Transform t)
        {
            if (t.gameObject.GetComponent<TrayTool>() != null) return;
            if (t is RectTransform rt && (t == tray || t.gameObject.GetComponent<Image>() != null) && rt.size.X > 0 && RawScreenBox(host, rt) is var (l, h))
            { lo = Vector2.Min(lo, l); hi = Vector2.Max(hi, h); }
            foreach (var child in t.children) Add(child);
        }
        Add(tray);
        return hi.X < lo.X ? 0 : (hi.X - lo.X) * (hi.Y - lo.Y);
    }

    private static bool CentreInside(GameHost host, Transform t, RectTransform window)
    {
        var s = host.Camera.WorldToScreenPoint(t.position);
        var (lo, hi) = RawScreenBox(host, window);
        return s.X >= lo.X && s.X <= hi.X && s.Y >= lo.Y && s.Y <= hi.Y;
    }

    private static (Vector2 lo, Vector2 hi) RawScreenBox(GameHost host, RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        var lo = new Vector2(float.MaxValue); var hi = new Vector2(float.MinValue);
        foreach (var corner in c)
        {
            var s = host.Camera.WorldToScreenPoint(corner);
            lo = Vector2.Min(lo, new Vector2(s.X, s.Y)); hi = Vector2.Max(hi, new Vector2(s.X, s.Y));
        }
        return (lo, hi);
    }

    // screen pixels per local unit of t, along x
    private static float ScreenPerUnit(GameHost host, Transform t)
    {
        var a = host.Camera.WorldToScreenPoint(t.TransformPoint(Vector3.Zero));
        var b = host.Camera.WorldToScreenPoint(t.TransformPoint(new Vector3(100, 0, 0)));
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) / 100;
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Vector2> Inks = new();

    /// <summary>The share of a picture's width and height that its ink (pixels more than a quarter opaque) spans.</summary>
    internal static Vector2 InkBox(EyeClinic.Host.Resources.Sprite sprite) => Inks.GetOrAdd(sprite.Path, _ =>
    {
        var px = sprite.Pixels();
        int x0 = px.Width, y0 = px.Height, x1 = -1, y1 = -1;
        for (int y = 0; y < px.Height; y++)
            for (int x = 0; x < px.Width; x++)
                if (px.Rgba[(y * px.Width + x) * 4 + 3] > 64)
                {
                    x0 = Math.Min(x0, x); x1 = Math.Max(x1, x); y0 = Math.Min(y0, y); y1 = Math.Max(y1, y);
                }
        return x1 < 0 ? Vector2.Zero : new Vector2((x1 - x0 + 1f) / px.Width, (y1 - y0 + 1f) / px.Height);
    });

    /// <summary>
    /// What the chart and lens stages lay on their wall, by name: the patient, the boards, cards, frames, marks and
    /// buttons of the stage, and whatever the room hangs there (its chart, window and props). Each needs its own
    /// space, so none may cover another.
    /// </summary>
    private static readonly Dictionary<string, string[]> WallThings = new()
    {
        ["GamePlay3"] = new[] { "Patient", "Board123", "NumberButton0", "NumberButton1", "NumberButton2", "Chart", "LetterButton0", "LetterButton1", "LetterButton2", "EyeChart", "Window", "Prop" },
        ["GamePlay4"] = new[] { "Character1", "Character2", "Optibot", "TestPicture", "Mark", "LeftLense", "RightLense", "EyeCard", "EyeChart", "Window", "Prop" },
    };

    public static TheoryData<string, int, int> WallCases()
    {
        var d = new TheoryData<string, int, int>();
        foreach (var scene in WallThings.Keys)
            foreach (var (w, h) in Sizes)
                foreach (int patient in new[] { 1, 3 }) d.Add($"{scene}:{patient}", w, h);
        return d;
    }

    [Theory]
    [MemberData(nameof(WallCases))]
    public void ChartAndLensWalls_GiveEachThingItsOwnSpace(string stage, int w, int h)
    {
        var (scene, patient) = (stage.Split(':')[0], int.Parse(stage.Split(':')[1], System.Globalization.CultureInfo.InvariantCulture));
        var settings = EyeClinic.Host.Storage.SettingsStore.InMemory();
        settings.SetInt(EyeClinic.Game.Services.MyConstants.SELECTED_CHARACTER, patient);
        var g = new GameFixture(scene, settings: settings, width: w, height: h);
        g.Run(1.5);
        var names = WallThings[scene];
        var things = new List<(string name, Vector2 lo, Vector2 hi)>();
        foreach (var go in g.Host.AllObjects())
        {
            if (go.transform is not RectTransform rt || !names.Any(n => go.name == n || go.name.StartsWith(n + "-", StringComparison.Ordinal))) continue;
            // the figures of the patients not chosen stay hidden; the stage's later panels are judged as they will show
            if (go.name.StartsWith("Character", StringComparison.Ordinal) || go.name == "Optibot") { if (!go.activeSelf) continue; }
            if (ScreenBox(g.Host, rt) is { } box) things.Add((Path(go), box.lo, box.hi));
        }
        Assert.True(things.Count >= 5, $"{stage}: only {things.Count} wall things found");
        var faults = new List<string>();
        for (int i = 0; i < things.Count; i++)
            for (int j = i + 1; j < things.Count; j++)
            {
                var (a, b) = (things[i], things[j]);
                float dx = MathF.Min(a.hi.X, b.hi.X) - MathF.Max(a.lo.X, b.lo.X), dy = MathF.Min(a.hi.Y, b.hi.Y) - MathF.Max(a.lo.Y, b.lo.Y);
                // panels shown one after the other (numbers, then letters) never meet on the screen
                if (dx > 1 && dy > 1 && !ShownApart(a.name, b.name)) faults.Add($"{a.name} and {b.name}");
            }
        Assert.True(faults.Count == 0, $"{stage} at {w}x{h}: covering each other: {string.Join("; ", faults)}");
    }

    public static TheoryData<int, int> SizeCases()
    {
        var d = new TheoryData<int, int>();
        foreach (var (w, h) in Sizes) d.Add(w, h);
        return d;
    }

    [Theory]
    [MemberData(nameof(SizeCases))]
    public void SelectionScreen_OpenSettings_CoverNoChildNorPictureNorControl(int w, int h)
    {
        var g = new GameFixture("SelectionScreen", width: w, height: h);
        g.Run(2.1);
        g.Tap("SettingsButton");
        g.Run(1);
        var panel = g.Object("SettingsButton").transform.parent!;
        var buttons = new List<(string name, Vector2 lo, Vector2 hi)>();
        var things = new List<(string name, Vector2 lo, Vector2 hi)>();
        foreach (var go in g.Host.AllObjects())
        {
            if (!go.activeInHierarchy || go.transform is not RectTransform rt || ScreenBox(g.Host, rt) is not { } box) continue;
            if (go.transform.IsChildOf(panel)) { if (go.GetComponent<Button>() != null) buttons.Add((go.name, box.lo, box.hi)); continue; }
            // the children, their pictures on the wall and whatever else can be pressed (the book, the lock)
            bool meant = go.name is "Portrait1" or "Portrait2" or "PortraitFrame1" or "PortraitFrame2" || MustBeReachable(go);
            if (meant) things.Add((Path(go), box.lo, box.hi));
        }
        Assert.True(buttons.Count >= 5 && things.Count >= 6, $"{buttons.Count} panel buttons and {things.Count} things found");
        // the panel opened: its last button lies well below the settings button
        Assert.True(buttons.Max(b => b.hi.Y) - buttons.Min(b => b.lo.Y) > 0.3f * h, "the panel did not fold out");
        var faults = new List<string>();
        foreach (var b in buttons)
            foreach (var t in things)
                if (b.lo.X < t.hi.X && t.lo.X < b.hi.X && b.lo.Y < t.hi.Y && t.lo.Y < b.hi.Y) faults.Add($"{b.name} over {t.name}");
        Assert.True(faults.Count == 0, $"the open settings at {w}x{h} cover: {string.Join("; ", faults)}");
    }

    private static bool ShownApart(string a, string b) =>
        (a.Contains("/NumberPanel/", StringComparison.Ordinal) && b.Contains("/LetterPanel/", StringComparison.Ordinal)) ||
        (b.Contains("/NumberPanel/", StringComparison.Ordinal) && a.Contains("/LetterPanel/", StringComparison.Ordinal));

    /// <summary>
    /// Each shown button pinned to a window corner (pause, exit door, settings) against every other shown control,
    /// tray and pad (UI or drawn in the world): their boxes on the screen must keep a few pixels apart.
    /// </summary>
    internal static List<string> CornerButtonsCrowded(GameHost host)
    {
        const float gap = 4;
        var corners = new List<(GameObject go, Vector2 lo, Vector2 hi)>();
        var others = new List<(GameObject go, Vector2 lo, Vector2 hi)>();
        foreach (var go in host.AllObjects())
        {
            if (!go.activeInHierarchy) continue;
            if (go.transform is RectTransform rt)
            {
                bool corner = go.GetComponent<Button>() != null && IsCorner(rt);
                bool tray = go.name.Contains("Tray", StringComparison.Ordinal) || go.name == "Cabinet" || go.GetComponent<ButtonPad>() != null;
                if (!corner && !tray && !MustBeReachable(go)) continue;
                if (ScreenBox(host, rt) is not { } box) continue;
                (corner ? corners : others).Add((go, box.lo, box.hi));
            }
            else if (go.name == "Tray" && go.GetComponent<SpriteRenderer>() is { enabled: true, sprite: not null } sr)
            {
                var (lo, hi) = Transplant.TransplantWindow.ScreenBox(host, sr);
                others.Add((go, lo, hi));
            }
        }
        var faults = new List<string>();
        foreach (var c in corners)
            foreach (var o in others)
            {
                if (o.go == c.go || o.go.transform.IsChildOf(c.go.transform) || c.go.transform.IsChildOf(o.go.transform)) continue;
                if (c.lo.X - gap < o.hi.X && o.lo.X < c.hi.X + gap && c.lo.Y - gap < o.hi.Y && o.lo.Y < c.hi.Y + gap)
                    faults.Add($"{Path(c.go)} and {Path(o.go)}");
            }
        return faults;
    }

    private static bool IsCorner(RectTransform rt) =>
        rt.anchorMin == rt.anchorMax && (rt.anchorMin.X is 0 or 1) && (rt.anchorMin.Y is 0 or 1);

    // the box on the screen of a picture shown at a size; null for one scaled away
    private static (Vector2 lo, Vector2 hi)? ScreenBox(GameHost host, RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        var lo = new Vector2(float.MaxValue); var hi = new Vector2(float.MinValue);
        foreach (var corner in c)
        {
            var s = host.Camera.WorldToScreenPoint(corner);
            lo = Vector2.Min(lo, new Vector2(s.X, s.Y)); hi = Vector2.Max(hi, new Vector2(s.X, s.Y));
        }
        return hi.X - lo.X < 1 || hi.Y - lo.Y < 1 ? null : (lo, hi);
    }

    /// <summary>What a child must be able to reach: pressable pictures, tray tools, pad buttons and targets.</summary>
    private static bool MustBeReachable(GameObject go)
    {
        if (go.GetComponent<TrayTool>() != null || go.GetComponent<ButtonPad>() != null) return true;
        if (go.GetComponent<Collider2D>() != null && go.tag != "Untagged") return true;
        return go.GetComponent<Image>() is { raycastTarget: true } && (go.GetComponent<Button>() != null || go.GetComponent<EventBindings>() != null);
    }

    /// <summary>The rectangle of the nearest enabled mask above t, if any: only what shows through it can be pressed.</summary>
    private static RectTransform? WindowOf(RectTransform t)
    {
        for (var p = t.parent; p != null; p = p.parent)
            if (p.gameObject.GetComponent<RectMask>() is { enabled: true } && p is RectTransform window) return window;
        return null;
    }

    internal static bool BackgroundCovers(GameHost host)
    {
        var list = new DrawListBuilder(host).Build();
        var cam = host.Camera;
        var lo = cam.ScreenToWorldPoint(new Vector3(0, 0, 10));
        var hi = cam.ScreenToWorldPoint(new Vector3(cam.pixelWidth, cam.pixelHeight, 10));
        const float eps = 1e-3f;
        foreach (var cmd in list.Commands)
        {
            // a picture, drawn opaque (a plain fill is a dimmer or the fade, which come and go)
            if (cmd.Sprite == null || cmd.Tint.a < 0.999f) continue;
            float minX = Min(cmd.BottomLeft.X, cmd.TopLeft.X, cmd.TopRight.X, cmd.BottomRight.X);
            float maxX = Max(cmd.BottomLeft.X, cmd.TopLeft.X, cmd.TopRight.X, cmd.BottomRight.X);
            float minY = Min(cmd.BottomLeft.Y, cmd.TopLeft.Y, cmd.TopRight.Y, cmd.BottomRight.Y);
            float maxY = Max(cmd.BottomLeft.Y, cmd.TopLeft.Y, cmd.TopRight.Y, cmd.BottomRight.Y);
            if (minX > lo.X + eps || minY > lo.Y + eps || maxX < hi.X - eps || maxY < hi.Y - eps) continue;
            // and not stretched out of shape to do it
            float shown = (maxX - minX) / (maxY - minY), painted = (float)cmd.Sprite.Width / cmd.Sprite.Height;
            if (MathF.Abs(shown / painted - 1) < 0.01f) return true;
        }
        return false;
    }

    private static float Min(float a, float b, float c, float d) => MathF.Min(MathF.Min(a, b), MathF.Min(c, d));
    private static float Max(float a, float b, float c, float d) => MathF.Max(MathF.Max(a, b), MathF.Max(c, d));

    private static string Path(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.transform; t != null; t = t.parent) names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join('/', names);
    }
}
