/*
 * Tests path moves on two levels. The first tests use CatmullRomPath directly: points are added in
 * order, Build is called, and only then are length and positions read. The rest run whole tweens
 * in a TweenWorld and watch the object frame by frame, because passing near a point or jumping
 * shows only in flight and not in the final position. Most of them share the Arc points, whose
 * straight chords add up to about 10.2 units, a figure the distance limits rely on.
 */
using System.Numerics;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Host.Tests.Tweening;

/// <summary>Path moves follow a Catmull-Rom curve through their points, with or without a lead-in from where the object is.</summary>
public class TweenPathTests
{
    /// <summary>
    /// The outer chords are each the square root of 13, about 3.606, and the middle one is 3.
    /// </summary>
    private static readonly Vector3[] Arc = { new(0, 0, 0), new(2, 3, 0), new(5, 3, 0), new(7, 0, 0) };

    [Fact]
    public void Curve_PassesThroughEachOfItsPoints_AndStaysNearTheirPolyline()
    {
        var path = new CatmullRomPath();
        foreach (var p in Arc) path.Add(p);
        path.Build();
        // FractionAtPoint turns a point's index into the fraction that PointAt takes. The points
        // are not evenly spaced, so i divided by 3 would not do.
        for (int i = 0; i < Arc.Length; i++) TweenWorld.Near(Arc[i], path.PointAt(path.FractionAtPoint(i)), 1e-4f);
        Assert.InRange(path.Length, 3.606f + 3f + 3.606f, 12f); // at least the straight chords, not wildly more
        Assert.Equal(Arc[0], path.PointAt(0));
        Assert.Equal(Arc[^1], path.PointAt(1));
    }

    [Fact]
    public void Curve_IsWalkedAtAnEvenSpeed()
    {
        var path = new CatmullRomPath();
        foreach (var p in Arc) path.Add(p);
        path.Build();
        // Equal fractions must cover equal lengths of curve. The straight distance between two
        // samples is a little shorter than the curve between them, hence 3 percent of room below
        // and only 1 above.
        float step = path.Length / 50;
        for (int i = 0; i < 50; i++)
        {
            float d = Vector3.Distance(path.PointAt(i / 50f), path.PointAt((i + 1) / 50f));
            Assert.InRange(d, step * 0.97f, step * 1.01f);
        }
    }

    [Fact]
    public void PathTween_PassesThroughEachPoint_AndEndsOnTheLast()
    {
        var w = new TweenWorld();
        var go = w.Make(at: new Vector3(-2, -2, 0)); // a lead-in first, so every point of the path is passed in flight
        Tween.MoveTo(go, new TweenArgs { path = Arc, time = 2, easetype = EaseType.linear });
        var closest = new float[Arc.Length];
        // Starts at the largest float so that the first frame's distance replaces it.
        Array.Fill(closest, float.MaxValue);
        float longestStep = 0;
        var last = go.transform.position;
        for (int f = 0; f < 120; f++)
        {
            w.Frames(1);
            var p = go.transform.position;
            longestStep = MathF.Max(longestStep, Vector3.Distance(last, p));
            last = p;
            for (int i = 0; i < Arc.Length; i++) closest[i] = MathF.Min(closest[i], Vector3.Distance(Arc[i], p));
        }
        // A point on the curve lies between two frames' places, so one of them is within half a frame's step.
        for (int i = 0; i < Arc.Length; i++)
            Assert.True(closest[i] <= longestStep * 0.55f, $"missed point {i} by {closest[i]} (step {longestStep})");
        Assert.Equal(Arc[^1], go.transform.position);
    }

    [Fact]
    public void MoveToPath_LeadsInFromWhereTheObjectIs_WithoutAJump()
    {
        var w = new TweenWorld();
        var go = w.Make(at: new Vector3(-4, -2, 0));
        // movetopath is left unset, which means true, so the path is extended from the object's
        // place. The lead-in is about 4.5 units long; spread over 120 frames the whole way takes
        // roughly 0.12 a frame, whereas a jump to the first point would show as one step of 4.5
        // and break the 0.3 limit.
        Tween.MoveTo(go, new TweenArgs { path = Arc, time = 2, easetype = EaseType.linear });
        var last = go.transform.position;
        float longestStep = 0, closestToFirst = float.MaxValue;
        for (int f = 0; f < 120; f++)
        {
            w.Frames(1);
            var p = go.transform.position;
            longestStep = MathF.Max(longestStep, Vector3.Distance(last, p));
            closestToFirst = MathF.Min(closestToFirst, Vector3.Distance(Arc[0], p));
            last = p;
        }
        Assert.True(longestStep < 0.3f, $"jumped {longestStep}");
        Assert.True(closestToFirst < 0.2f, "passes the path's first point on the way");
        Assert.Equal(Arc[^1], go.transform.position);
    }

    [Fact]
    public void WithoutMoveToPath_TheObjectStartsOnTheFirstPoint()
    {
        var w = new TweenWorld();
        var cap = w.Make(at: new Vector3(-4, -2, 0));
        Tween.MoveTo(cap, new TweenArgs { path = Arc, time = 0.8f, movetopath = false, easetype = EaseType.linear });
        // 0.8 s is 48 frames, so one frame covers at most 12 / 48 = 0.25 units of the curve. Being
        // within 0.3 of the first point means the object was put there at once, since it stood
        // about 4.5 away.
        w.Frames(1);
        Assert.True(Vector3.Distance(Arc[0], cap.transform.position) < 0.3f, $"at {cap.transform.position}");
        w.Frames(60);
        Assert.Equal(Arc[^1], cap.transform.position);
    }

    [Fact]
    public void LocalPath_IsInTheParentsSpace()
    {
        var w = new TweenWorld();
        var parent = w.Make("parent", at: new Vector3(10, 0, 0));
        parent.transform.localScale = new Vector3(2, 2, 2);
        var cap = w.Make("cap", parent: parent.transform);
        // The points are read as local positions. The last, (7, 0, 0), is doubled by the parent's
        // scale and shifted by 10, which gives the world x of 24.
        Tween.MoveTo(cap, new TweenArgs { path = Arc, islocal = true, time = 0.5f, movetopath = false });
        w.Frames(40);
        TweenWorld.Near(Arc[^1], cap.transform.localPosition);
        TweenWorld.Near(new Vector3(24, 0, 0), cap.transform.position);
    }

    [Fact]
    public void OnePointPath_IsAMoveToThatPoint()
    {
        var w = new TweenWorld();
        var go = w.Make(at: new Vector3(1, 1, 0));
        // One point makes no curve, so the move is a straight line from (1, 1) to (4, 5), and
        // halfway it must be at (2.5, 3).
        Tween.MoveTo(go, new TweenArgs { path = new[] { new Vector3(4, 5, 0) }, time = 1, easetype = EaseType.linear });
        w.Frames(30);
        TweenWorld.Near(new Vector3(2.5f, 3, 0), go.transform.position, 1e-3f);
        w.Frames(30);
        Assert.Equal(new Vector3(4, 5, 0), go.transform.position);
    }
}
