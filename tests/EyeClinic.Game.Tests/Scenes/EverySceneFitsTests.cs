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
        try
        {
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
    }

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
