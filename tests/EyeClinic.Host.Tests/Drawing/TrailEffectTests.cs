/*
 * Checks the trail that TrailEffect leaves behind a moving object: its length in time, how it
 * shrinks, clears and clones, and the strip it draws. Move shifts the object and steps the host
 * frame by frame, so the trail collects points along x. Points run from the oldest, at index 0, to
 * the newest, and the drawn quads have the same order. Ageing follows scaled game time, so a time
 * scale of 0 keeps the trail as it is.
 */
using System.Numerics;
using EyeClinic.Host.Drawing;

namespace EyeClinic.Host.Tests.Drawing;

public class TrailEffectTests
{
    private const float Dt = 1 / 60f;

    /// <summary>Moves the object along x at speed units a second for seconds.</summary>
    private static void Move(DrawingFixture f, TrailEffect trail, float speed, float seconds)
    {
        // Rounds rather than truncates, since a quotient such as 0.3 / Dt may come out just below
        // 18 and lose a frame.
        int frames = (int)MathF.Round(seconds / Dt);
        for (int i = 0; i < frames; i++)
        {
            // The object moves before the step, so the frame sees its new place and the newest
            // point matches it.
            trail.transform.position += new Vector3(speed * Dt, 0, 0);
            f.Host.Step(Dt);
        }
    }

    private static TrailEffect Trail(DrawingFixture f)
    {
        var t = f.Host.CreateObject("pointer").AddComponent<TrailEffect>();
        t.time = 0.5f;
        // Well below the 2 / 60 ≈ 0.033 units moved in a frame at speed 2, so those frames are not
        // too short to add a point.
        t.minVertexDistance = 0.01f;
        return t;
    }

    [Fact]
    public void Trail_KeepsTheLastTimeSecondsOfPath()
    {
        var f = new DrawingFixture();
        var trail = Trail(f);

        // Moves four times as long as the trail lives, so old points have been dropping off for a
        // while. The lower bound below allows for two frames of motion, about 0.067 units.
        Move(f, trail, speed: 2, seconds: 2);

        Assert.InRange(trail.Length, 1f - 2 * 2 * Dt, 1f + 1e-3f); // 0.5 s at 2 units a second, within a frame
        Assert.Equal(trail.transform.position.X, trail.GetPosition(trail.positionCount - 1).X, 4);
    }

    [Fact]
    public void StandingStill_TheTrailShrinksAway_UnlessTimeIsFrozen()
    {
        var f = new DrawingFixture();
        var trail = Trail(f);
        Move(f, trail, speed: 2, seconds: 1);
        int moving = trail.positionCount;

        f.Host.Time.timeScale = 0;
        f.Run(1f);
        Assert.Equal(moving, trail.positionCount);

        f.Host.Time.timeScale = 1;
        // Longer than the trail's 0.5 s, so the points along the path have expired. The one that
        // is left has no partner to form a quad with.
        f.Run(0.6f);
        Assert.Equal(1, trail.positionCount); // only where it stands
        Assert.Empty(f.Builder.Build().Commands.ToArray());
    }

    [Fact]
    public void NotEmitting_AddsNothing_AndClearForgetsAll()
    {
        var f = new DrawingFixture();
        var trail = Trail(f);
        trail.emitting = false;
        Move(f, trail, speed: 2, seconds: 0.5f);
        Assert.Equal(0, trail.positionCount);

        trail.emitting = true;
        Move(f, trail, speed: 2, seconds: 0.3f);
        // About 18 frames have passed; the loose bound shows only that points are being added
        // again.
        Assert.True(trail.positionCount > 5);
        trail.Clear();
        Assert.Equal(0, trail.positionCount);

        Move(f, trail, speed: 2, seconds: 0.3f);
        // Hiding the object empties the trail at once, just as Clear does.
        trail.gameObject.SetActive(false);
        Assert.Equal(0, trail.positionCount);
    }

    [Fact]
    public void Strip_NarrowsAndFadesTowardsTheTail()
    {
        var f = new DrawingFixture();
        var trail = Trail(f);
        trail.startWidth = 0.4f;
        trail.endWidth = 0f;
        Move(f, trail, speed: 2, seconds: 1);

        var quads = f.Builder.Build().Commands.ToArray();

        // A quad joins two neighbouring points, so there is one fewer than there are points.
        Assert.Equal(trail.positionCount - 1, quads.Length);
        var tail = quads[0];
        var head = quads[^1];
        Assert.True(tail.Tint.a < head.Tint.a);
        // The motion is towards +x, so a quad's right edge is its newer end. The head is measured
        // on its right edge and the tail on its left, the two outermost ends of the strip.
        float headWidth = Vector2.Distance(head.TopRight, head.BottomRight);
        float tailWidth = Vector2.Distance(tail.TopLeft, tail.BottomLeft);
        Assert.True(headWidth > 0.35f && headWidth <= 0.4f, $"head {headWidth}");
        Assert.True(tailWidth < 0.05f, $"tail {tailWidth}");
        // the strip lies along the path
        Assert.Equal(0f, head.Center.Y, 4);
    }

    [Fact]
    public void ClonedTrail_StartsEmpty_AndLeavesTheTemplateAlone()
    {
        var f = new DrawingFixture();
        var trail = Trail(f);
        Move(f, trail, speed: 2, seconds: 0.3f);
        int before = trail.positionCount;

        // The template has points by now, so a copy that took them over would not start at 0.
        var copy = f.Host.Instantiate(trail.gameObject).GetComponent<TrailEffect>()!;
        Assert.Equal(0, copy.positionCount);
        trail.gameObject.SetActive(false); // the template's trail goes; the copy's must not share it
        Move(f, copy, speed: 2, seconds: 0.3f);

        Assert.True(before > 5);
        Assert.Equal(0, trail.positionCount);
        Assert.True(copy.positionCount > 5);
    }
}
