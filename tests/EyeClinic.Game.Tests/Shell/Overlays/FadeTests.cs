/*
 * Checks the cover image that hides a scene while it opens or changes. Two things are followed
 * separately: crossFadeAlpha, which moves in real time, and the image's enabled switch, which is
 * turned off after a wait in game time. They normally end together, and a frozen game pulls them
 * apart.
 */
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Shell.Overlays;

public class FadeTests
{

    /// <summary>
    /// Looked up anew on each call, so after a load the test sees the new scene's image.
    /// </summary>
    private static Image Cover(GameFixture g) => g.Object("Fade").GetComponent<Image>()!;

    [Fact]
    public void EveryScene_OpensCovered_ClearsOverTwoSeconds_ThenSwitchesTheImageOff()
    {
        var g = new GameFixture(GameFixture.TestStage);
        g.Step();
        var img = Cover(g);
        Assert.True(img.enabled);
        Assert.InRange(img.crossFadeAlpha, 0.98f, 1f);
        // One frame has already run, so this ends at exactly 1 s, halfway through the two-second
        // fade, where alpha is about 0.5.
        g.Run(1 - GameFixture.Frame);
        Assert.InRange(img.crossFadeAlpha, 0.49f, 0.51f);
        g.RunUntil(() => !img.enabled, 2, "image off");
        Assert.InRange(g.Now, 2.0, 2.0 + 2 * Near.Frame);
        Assert.Equal(0f, img.crossFadeAlpha, 3);
    }

    [Fact]
    public void ASceneLoadedWhileFrozen_ClearsInRealTime_ButKeepsTheImageOnUntilTwoSecondsOfGameTime()
    {
        var g = new GameFixture(GameFixture.TestStage);
        g.Run(0.5);
        g.Host.Time.timeScale = 0;
        g.Host.Scenes.LoadScene(GameFixture.TestStage);
        g.RunUntilScene(GameFixture.TestStage, 1);
        // More than two real seconds but no game time: the cover is clear, yet its image is still
        // on.
        g.Run(2.1);
        var img = Cover(g);
        Assert.Equal(0f, img.crossFadeAlpha, 3);
        Assert.True(img.enabled);
        g.Host.Time.timeScale = 1;
        g.Run(1.9);
        Assert.True(img.enabled);
        // Brings game time to 2.05 s, just past the two seconds the switch waits for.
        g.Run(0.15);
        Assert.False(img.enabled);
    }

    [Fact]
    public void FadeIn_ThenALoad_StartsTheNextSceneCovered()
    {
        var g = new GameFixture(GameFixture.TestStage);
        g.Run(2.5);
        Fade.instance!.FadeIn();
        g.Run(1);
        Assert.Equal(1f, Cover(g).crossFadeAlpha, 3);
        Assert.True(Cover(g).enabled);
        g.Host.Scenes.LoadScene(GameFixture.TestStage);
        g.RunUntilScene(GameFixture.TestStage, 1);
        // Covered before the new scene has run a frame, so it never flashes up uncovered between
        // the two fades.
        Assert.Equal(1f, Cover(g).crossFadeAlpha, 3);
        g.Step();
        Assert.InRange(Cover(g).crossFadeAlpha, 0.98f, 1f);
    }

    [Fact]
    public void FadeInFadeOut_CoversFromOneToOnePointTwoSeconds_AndIsClearAndOffAt22()
    {
        var g = new GameFixture(GameFixture.TestStage);
        g.Run(2.5);
        var img = Cover(g);
        Assert.False(img.enabled);
        Fade.instance!.FadeInFadeOut();
        Assert.True(img.enabled);
        g.Run(1.0);
        Assert.Equal(1f, img.crossFadeAlpha, 2);
        // At 1.15 s the cover is still full; it starts to clear at 1.2 s and needs one more
        // second, which gives 2.2 s.
        g.Run(0.15);
        Assert.Equal(1f, img.crossFadeAlpha, 2);
        g.RunUntil(() => !img.enabled, 2, "image off");
        Assert.InRange(g.Now - 2.5, 2.2 - Near.Frame, 2.2 + 2 * Near.Frame);
        Assert.Equal(0f, img.crossFadeAlpha, 2);
    }

    [Fact]
    public void FadeOut_OnASwitchedOffImage_ShowsNothing()
    {
        var g = new GameFixture(GameFixture.TestStage);
        g.Run(2.5);
        // The image went off at 2 s, and FadeOut alone does not switch it on again.
        Fade.instance!.FadeOut();
        g.Run(0.5);
        Assert.False(Cover(g).enabled);
    }
}
