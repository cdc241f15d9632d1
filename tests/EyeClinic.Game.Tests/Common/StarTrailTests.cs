using System.Numerics;
using EyeClinic.Game.Common;
using EyeClinic.Game.Tests.Checkup.Vitals;
using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Tests.Common;

public class StarTrailTests
{
    /// <summary>The pointer going round the middle of the screen, not pressed, one turn every 4 s.</summary>
    private static Vector2 Circling(double t) =>
        new Vector2(960, 540) + 300 * new Vector2(MathF.Cos((float)(t * Math.PI / 2)), MathF.Sin((float)(t * Math.PI / 2)));

    private static StarTrailGenerator Trail(VitalsStage s) => s.Host.FindObjectOfType<StarTrailGenerator>()!;

    private static List<GameObject> Stars(Transform layer)
    {
        var r = new List<GameObject>();
        for (int k = 0; k < layer.childCount; k++) r.Add(layer.GetChild(k).gameObject);
        return r;
    }

    private static int Alive(Transform layer) => Stars(layer).Count(go => go.activeInHierarchy);

    private static void NoErrors(VitalsStage s) =>
        Assert.DoesNotContain(s.Host.Trace.Of("error"), e => true);

    [Fact]
    public void StarTrail_OverALongRun_DropsAStarAtThePointerEveryTenth_EachShrinkingTheSameWayAndGoneTwoSecondsLater_WithAFewStarsReused()
    {
        var s = new VitalsStage(1);
        var trail = Trail(s);
        var layer = trail.parentOfStar!.transform;
        var camera = s.Host.Camera;

        var droppedAt = new Dictionary<GameObject, double>();
        var seen = new HashSet<GameObject>();
        // each star's scale 30 frames after its drop, whether it is a new copy or one dropped again
        var scaleAtHalfASecond = new List<float>();
        var framesSinceDrop = new Dictionary<GameObject, int>();
        int drops = 0, reused = 0, gone = 0, mostAlive = 0, mostObjects = 0;
        double lastDrop = -1;
        GameObject? last = trail.go;
        double end = s.Now + 60;
        while (s.Now < end)
        {
            var p = Circling(s.Now);
            s.Host.Input.SetPointer(p, false);
            s.G.Step();
            double now = s.Now;

            // stars that went this frame: each exactly 2 s after its shrink began, the frame after its drop
            foreach (var (star, at) in droppedAt.ToList())
            {
                if (star.activeInHierarchy && !star.IsDestroyed) continue;
                Near.Time(at + 2 + GameFixture.Frame, now, $"star dropped at {at:0.000} gone");
                droppedAt.Remove(star);
                gone++;
            }
            foreach (var (star, n) in framesSinceDrop.ToList())
            {
                if (n + 1 < 30) { framesSinceDrop[star] = n + 1; continue; }
                scaleAtHalfASecond.Add(star.transform.localScale.X);
                framesSinceDrop.Remove(star);
            }

            if (trail.go != last)
            {
                var star = trail.go!;
                last = star;
                drops++;
                if (!seen.Add(star)) reused++;
                if (lastDrop >= 0) Near.Time(lastDrop + 0.1, now, $"drop {drops}");
                lastDrop = now;
                var world = camera.ScreenToWorldPoint(new Vector3(p, 0));
                Near.Equal(new Vector3(world.X, world.Y, 0), star.transform.position, 1e-3f, $"drop {drops} at the pointer");
                Assert.Same(layer, star.transform.parent);
                Assert.Same(star.transform, layer.GetChild(layer.childCount - 1));
                Assert.True(star.activeInHierarchy, $"drop {drops} shown");
                Assert.Equal(Vector3.One, star.transform.localScale);
                droppedAt[star] = now;
                framesSinceDrop[star] = 0;
            }
            mostAlive = Math.Max(mostAlive, Alive(layer));
            mostObjects = Math.Max(mostObjects, layer.childCount);
        }

        Assert.InRange(drops, 595, 601);
        Assert.True(gone >= drops - 21, $"{gone} of {drops} stars gone");
        // about twenty alive at a time, and no more objects than that for ten minutes of stars
        Assert.InRange(mostAlive, 19, 22);
        Assert.InRange(mostObjects, mostAlive, mostAlive + 2);
        Assert.True(reused > drops - 30, $"{reused} of {drops} drops reused a star");
        // a star dropped again shrinks exactly as a new copy: no scale or tween left from its last life
        Assert.All(scaleAtHalfASecond, x => Assert.Equal(scaleAtHalfASecond[0], x, 5));
        Assert.InRange(scaleAtHalfASecond[0], 0.01f, 0.99f);
        NoErrors(s);
    }

    [Fact]
    public void StarTrail_SwitchedOff_DropsNothing_AndItsStarsStillGo_SwitchedOnAgain_DropsAtOnceFromTheSameStars()
    {
        var s = new VitalsStage(1);
        var trail = Trail(s);
        var layer = trail.parentOfStar!.transform;
        s.Host.Input.SetPointer(new Vector2(700, 300), false);
        s.G.Run(3);
        var objects = Stars(layer);
        Assert.InRange(Alive(layer), 19, 22);

        trail.gameObject.SetActive(false);
        var lastBeforeOff = trail.go;
        s.G.Run(2.2);
        Assert.Same(lastBeforeOff, trail.go);
        Assert.Equal(0, Alive(layer));
        Assert.Equal(objects, Stars(layer));

        trail.gameObject.SetActive(true);
        // a hidden star, dropped at once where the generator is
        var first = trail.go!;
        Assert.Contains(first, objects);
        Assert.True(first.activeInHierarchy);
        Near.Equal(trail.transform.position, first.transform.position, 1e-4f, "dropped at the generator");
        Assert.Same(first.transform, layer.GetChild(layer.childCount - 1));
        Assert.Equal(Vector3.One, first.transform.localScale);
        s.G.Step();
        Assert.InRange(first.transform.localScale.X, 0.5f, 0.9999f);

        s.G.Run(3);
        Assert.InRange(Alive(layer), 19, 22);
        Assert.Subset(new HashSet<GameObject>(objects), new HashSet<GameObject>(Stars(layer)));
        NoErrors(s);
    }

    [Fact]
    public void StarTrail_UnderAPointerAtRest_LeavesNoStarStanding_AndAMovingPointerDrawsItsTrail()
    {
        var s = new VitalsStage(1);
        var trail = Trail(s);
        s.Host.Input.SetPointer(new Vector2(700, 300), false);
        s.G.Run(1);
        // the star is still dropped every tenth (and shrinks away as ever), but a still pointer's stars are not seen
        var resting = trail.go;
        s.G.Run(0.15);
        Assert.NotSame(resting, trail.go);
        Assert.False(trail.LastSeen);
        for (int i = 0; i < 12; i++)
        {
            s.Host.Input.SetPointer(new Vector2(700 + 20 * i, 300), false);
            s.G.Run(0.05);
        }
        Assert.True(trail.LastSeen);
        s.G.Run(0.3);
        Assert.False(trail.LastSeen);
        NoErrors(s);
    }

    [Fact]
    public void StarTrail_WhereThePointerCameToRest_NothingIsDrawnOnceTheLastMovingStarHasShrunk()
    {
        // a tool dropped on the patient leaves the pointer resting on the shirt: what the screen shows there is judged
        var s = new VitalsStage(1);
        var rest = new Vector2(1100, 650);
        for (int i = 0; i <= 10; i++)
        {
            s.Host.Input.SetPointer(Vector2.Lerp(new Vector2(600, 300), rest, i / 10f), false);
            s.G.Run(0.05);
        }
        // drawn: a trail star seen at some size; the list is read as the renderer reads it
        int Drawn() => new EyeClinic.Host.Drawing.DrawListBuilder(s.Host).Build().Commands.ToArray().Count(c =>
            c.Source?.gameObject.name == "TrailStar" && c.Tint.a > 0.01f && Vector2.Distance(c.TopLeft, c.BottomRight) > 1e-3f);
        Assert.True(Drawn() > 0, "a moving pointer draws its trail");
        // the moving stars are gone 2 s after their drop, on every frame from then on, however long the pointer rests
        s.G.Run(2.1);
        for (int k = 0; k < 60; k++)
        {
            s.G.Step();
            Assert.True(Drawn() == 0, $"a trail star drawn {k} frames after the last moving one shrank away");
        }
        NoErrors(s);
    }

    public enum Ending { SceneLeft, TrailDestroyed }

    [Theory]
    [InlineData(Ending.SceneLeft)]
    [InlineData(Ending.TrailDestroyed)]
    public void StarTrail_EndedWhileStarsAreAlive_LeavesNoStarBehind_AndNoDestroyedStarComesBack(Ending how)
    {
        var s = new VitalsStage(1);
        var trail = Trail(s);
        var layer = trail.parentOfStar!.transform;
        s.G.Run(2.5);
        // a moment when one star waits hidden for its next drop and the others are shrinking
        s.G.RunUntil(() => Stars(layer).Any(go => !go.activeSelf), 1, "a hidden star in the trail");
        var stars = Stars(layer);
        Assert.InRange(Alive(layer), 19, 22);

        if (how == Ending.SceneLeft)
        {
            s.Host.Scenes.LoadScene("GamePlay1");
            s.G.RunUntilScene("GamePlay1", 1);
        }
        else
        {
            s.Host.Destroy(trail.gameObject);
            s.G.Run(2.2);
        }

        Assert.All(stars, go => Assert.True(go.IsDestroyed, $"{go.name} destroyed"));
        s.G.Run(1);
        Assert.All(stars, go => Assert.True(go.IsDestroyed && !go.activeInHierarchy, "still destroyed"));
        if (how == Ending.TrailDestroyed) Assert.Equal(0, layer.childCount);
        Assert.DoesNotContain(s.Host.AllObjects(), go => go.GetComponent<Star>() != null && go.activeInHierarchy);
        NoErrors(s);
    }
}
