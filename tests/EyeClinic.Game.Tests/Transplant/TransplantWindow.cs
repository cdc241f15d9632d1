/*
 * Measures where pieces of a scene land on screen and adds a readable line to the caller's fault
 * list, so a test can gather several faults before it fails. Colliders and canvas rectangles are
 * reduced to an axis-aligned box, which Reach projects through the host's camera and compares with
 * the window size. Sprites go through ScreenBox instead, which projects the picture's four
 * corners, so turned or scaled pictures are measured too.
 */
using System.Numerics;
using EyeClinic.Host;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Transplant;

/// <summary>Where world-space pieces of a transplant scene lie against the window, in screen pixels (one pixel of slack).</summary>
internal static class TransplantWindow
{
    /// <summary>Adds a fault when the collider's outline reaches past the window.</summary>
    public static void Inside(GameHost host, Collider2D c, string where, List<string> faults)
    {
        var shape = c.WorldShape();
        // An empty shape has no bounds to measure, so it counts as no fault.
        if (shape.IsEmpty) return;
        var box = EyeClinic.Host.Physics2D.Bounds.Of(shape);
        if (Reach(host, box.MinX, box.MinY, box.MaxX, box.MaxY) is { } at) faults.Add($"{where}: {c.gameObject.name} reaches {at}");
    }

    /// <summary>Adds a fault when a canvas rectangle reaches past the window.</summary>
    public static void InsideRect(GameHost host, RectTransform rt, List<string> faults)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        // Starting from the opposite extremes lets the first corner replace all four values.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in c) { minX = MathF.Min(minX, p.X); minY = MathF.Min(minY, p.Y); maxX = MathF.Max(maxX, p.X); maxY = MathF.Max(maxY, p.Y); }
        if (Reach(host, minX, minY, maxX, maxY) is { } at) faults.Add($"{rt.gameObject.name} reaches {at}");
    }

    /// <summary>Adds a fault for every shown picture under root that still overlaps the window.</summary>
    public static void Gone(GameHost host, GameObject root, string where, List<string> faults)
    {
        int w = host.Screen.width, h = host.Screen.height;
        foreach (var sr in root.GetComponentsInChildren<SpriteRenderer>())
        {
            if (!sr.enabled || sr.sprite == null || sr.color.a <= 0) continue;
            var (lo, hi) = ScreenBox(host, sr);
            // The comparisons are strict and without slack: a picture whose right edge lies
            // exactly at 0 counts as gone.
            if (hi.X > 0 && lo.X < w && hi.Y > 0 && lo.Y < h)
                faults.Add($"{where}: {sr.gameObject.name} still shows, ({lo.X:0}, {lo.Y:0}) to ({hi.X:0}, {hi.Y:0})");
        }
    }

    /// <summary>The screen box around a sprite renderer's picture.</summary>
    public static (Vector2 lo, Vector2 hi) ScreenBox(GameHost host, SpriteRenderer sr)
    {
        var size = sr.sprite!.WorldSize;
        // The pivot is a fraction of the size, so a pivot of 0.5 on a width of 2 puts the left
        // edge at -1.
        float x0 = -sr.sprite.Pivot.X * size.X, y0 = -sr.sprite.Pivot.Y * size.Y;
        var m = sr.transform.localToWorldMatrix;
        var lo = new Vector2(float.MaxValue); var hi = new Vector2(float.MinValue);
        // All four corners are projected because, once the object is turned, any of them can be
        // the outermost.
        foreach (var corner in new[] { new Vector2(x0, y0), new Vector2(x0 + size.X, y0), new Vector2(x0, y0 + size.Y), new Vector2(x0 + size.X, y0 + size.Y) })
        {
            var world = Vector3.Transform(new Vector3(corner, 0), m);
            var s = host.Camera.WorldToScreenPoint(world);
            lo = Vector2.Min(lo, new Vector2(s.X, s.Y));
            hi = Vector2.Max(hi, new Vector2(s.X, s.Y));
        }
        return (lo, hi);
    }

    private static string? Reach(GameHost host, float minX, float minY, float maxX, float maxY)
    {
        int w = host.Screen.width, h = host.Screen.height;
        foreach (var corner in new[] { new Vector2(minX, minY), new Vector2(maxX, maxY) })
        {
            var s = host.Camera.WorldToScreenPoint(new Vector3(corner, 0));
            // The lower corner is tested first and the first one outside is returned; with a width
            // of 1920, x = 1921 passes and 1921.5 does not.
            if (s.X < -1 || s.Y < -1 || s.X > w + 1 || s.Y > h + 1) return $"({s.X:0}, {s.Y:0})";
        }
        return null;
    }
}
