/*
 * Checks what the splash does at launch: which sound settings it writes, when it hands over to the
 * menu, and that the sound service lives on across the scene change.
 */
using EyeClinic.Game.Services;
using EyeClinic.Host.Storage;

namespace EyeClinic.Game.Tests.Shell.Splash;

public class SplashTests
{
    [Fact]
    public void FirstLaunch_SwitchesMusicAndEffectsOn_AndLoadsTheMenuAfterTwoSeconds()
    {
        var g = new GameFixture();
        Assert.Equal("Splash", g.Host.Scenes.CurrentName);
        g.RunUntil(() => g.Host.Scenes.CurrentName == "MainScreen", 5, "MainScreen");

        Assert.True(MyUtils.GetBool(MyConstants.KEY_IS_APP_LAUNCHED_FIRST_TIME));
        Assert.True(MyUtils.GetBool(MyConstants.KEY_SOUND));
        Assert.True(MyUtils.GetBool(MyConstants.SFX_KEY_SOUND));
        // The lower bound allows only for rounding, so the menu must not load early; the upper one
        // also allows for frame timing.
        Assert.InRange(g.SceneLoadedAt("MainScreen") - g.SceneLoadedAt("Splash"), 2.0 - 1e-6, 2.0 + Near.Frame);
    }

    [Fact]
    public void LaterLaunch_KeepsMusicOff_ButSwitchesEffectsOnAgain()
    {
        var store = SettingsStore.InMemory();
        // The stored launch flag is what makes this a later launch. Without it the splash would
        // switch music on.
        store.SetInt(MyConstants.KEY_IS_APP_LAUNCHED_FIRST_TIME, 1);
        store.SetInt(MyConstants.KEY_SOUND, 0);
        store.SetInt(MyConstants.SFX_KEY_SOUND, 0);
        var g = new GameFixture(settings: store);
        g.Run(0.1);
        Assert.False(MyUtils.GetBool(MyConstants.KEY_SOUND));
        Assert.True(MyUtils.GetBool(MyConstants.SFX_KEY_SOUND));
        // Stronger than reading false: no setting event names the music key, so the splash left it
        // alone instead of writing the same value again.
        Assert.DoesNotContain(g.Host.Trace.Of("setting"), e => (string)e["key"]! == MyConstants.KEY_SOUND);
    }

    [Fact]
    public void SurvivingObjects_AreMadeBeforeTheFirstScene_AndOutliveIt()
    {
        var g = new GameFixture();
        var service = SoundController.instance;
        Assert.NotNull(service);
        g.RunUntil(() => g.Host.Scenes.CurrentName == "MainScreen", 5);
        // Same compares references, so a service rebuilt by the menu would fail. IsDestroyed is
        // checked too, because a static reference can outlive its object.
        Assert.Same(service, SoundController.instance);
        Assert.False(service!.IsDestroyed);
    }
}
