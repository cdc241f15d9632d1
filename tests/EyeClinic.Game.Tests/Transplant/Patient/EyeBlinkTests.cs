/*
 * Watches the lid pictures over the patient's eyes while the game runs: an ordinary blink, the
 * shutting after the sleep syringe, and blinking while the forceps hold the eye open. Visible lids
 * mean an enabled renderer with a non-zero alpha, so the tests look at both, and the picture's
 * name tells how far the lids are shut, with "3" fully shut.
 */
using EyeClinic.Host.Drawing;

namespace EyeClinic.Game.Tests.Transplant.Patient;

/// <summary>The patient's blinking eyes and their shutting by the sleepy injection, on the real common screen.</summary>
public class EyeBlinkTests
{
    [Fact]
    public void ABlink_OfThreePictures_Lasts035s_TheShutPictureInTheMiddle()
    {
        var t = new TransplantStage();
        var lids = t.Director._badEyeAnimation!.GetComponent<SpriteRenderer>()!;
        t.G.RunUntil(() => lids.enabled, 3, "a blink");
        double start = t.Now;
        var seen = new List<string>();
        t.G.RunUntil(() =>
        {
            // A name is noted only when it differs from the last one, so a picture held for
            // several frames appears once and the list gives the order alone.
            if (lids.enabled && (seen.Count == 0 || seen[^1] != lids.sprite!.name)) seen.Add(lids.sprite!.name);
            return !lids.enabled;
        }, 1, "the blink's end");
        Assert.InRange(t.Now - start, 0.35 - Near.Frame, 0.35 + Near.Frame);
        Assert.Equal(new[] { "1", "2", "3", "2", "1" }, seen);
    }

    [Fact]
    public void TheSleepyInjection_ShutsBothEyePictures_TheHiddenOneShowsShutUntilItsFirstBlink()
    {
        var t = new TransplantStage();
        t.SlotIn(3);
        t.Drag("SleepSyringe", "InjectionCollider");
        // The wait outlasts the syringe's own pictures, which take 1.42 s, because the eyes shut
        // only after them.
        t.G.Run(1.6);
        var bad = t.Director._badEyeAnimation!.GetComponent<SpriteRenderer>()!;
        Assert.True(bad.enabled);
        Assert.Equal("3", bad.sprite!.name);
        // A blink would normally come within these 3 s, so lids still at "3" show that blinking
        // has stopped.
        t.G.Run(3);
        Assert.True(bad.enabled);
        Assert.Equal("3", bad.sprite!.name);

        t.Director.charEyeBad.SetActive(false);
        t.Director.charEyeGood.SetActive(true);
        var good = t.Director._goodEyeAnimation!.GetComponent<SpriteRenderer>()!;
        Assert.True(good.enabled);
        Assert.Equal("3", good.sprite!.name);
        t.G.Run(1.5);
        // the first blink a second after it is shown opens the eye again
        Assert.False(good.enabled);
    }

    [Fact]
    public void WhileTheForcepsHoldTheEyeOpen_NoLidClosesOverIt()
    {
        var t = new TransplantStage();
        var lids = t.Director._badEyeAnimation!.GetComponent<SpriteRenderer>()!;
        t.G.RunUntil(() => lids.enabled, 3, "a blink");
        Assert.Equal(1f, lids.color.a);
        var forceps = t.Director._forceps!;
        forceps.StartSequence(forceps.ForcepOpenAnimation());
        t.G.Run(1.5);
        t.G.RunUntil(() => lids.enabled, 3, "a blink while held open");
        // The blink keeps running while the eye is held open and still enables the renderer; it is
        // the alpha of 0 that hides it.
        Assert.Equal(0f, lids.color.a, 3);
        // the forceps let go and the lids come back
        forceps.StartSequence(forceps.ForcepCloseAnimation());
        t.G.Run(1.9);
        Assert.Equal(1f, lids.color.a, 3);
    }
}
