/*
 * Checks CrossFadeAlpha on an image: which clock it counts, a duration of zero, and a new fade
 * replacing a running one. The fade value is separate from the image's colour and changes
 * linearly, so each expected value follows from the frames stepped.
 */
using EyeClinic.Host.Core;
using EyeClinic.Host.Tests.Pointer;

namespace EyeClinic.Host.Tests.UI;

public class CrossFadeAlphaTests
{
    [Theory]
    [InlineData(true, 0f, 0.5f)]    // real time: a frozen game does not stop it
    [InlineData(false, 0f, 1f)]     // game time: frozen
    [InlineData(false, 1f, 0.5f)]
    [InlineData(false, 0.5f, 0.75f)]
    public void CrossFade_RunsInRealOrGameTime(bool ignoreTimeScale, float timeScale, float afterHalfASecond)
    {
        var fx = new UiFixture();
        var img = fx.Image("Cover", 0, 0);
        fx.Host.Time.timeScale = timeScale;

        img.CrossFadeAlpha(0, 1, ignoreTimeScale);
        for (int i = 0; i < 30; i++) fx.Host.Step(UiFixture.Frame);

        Assert.Equal(afterHalfASecond, img.crossFadeAlpha, 3);
    }

    [Fact]
    public void ZeroDuration_SetsAtOnce_AndANewFadeTakesOverFromThePresentValue()
    {
        var fx = new UiFixture();
        var img = fx.Image("Cover", 0, 0);
        img.color = new Color(0, 0, 0, 0.8f);

        img.CrossFadeAlpha(0.2f, 0, true);
        Assert.Equal(0.2f, img.crossFadeAlpha);
        // The drawn alpha is the product of the colour's alpha and the fade: 0.8 * 0.2 = 0.16.
        Assert.Equal(0.16f, img.DrawnAlpha, 4);

        img.CrossFadeAlpha(1, 1, true);
        for (int i = 0; i < 30; i++) fx.Host.Step(UiFixture.Frame);
        // Half of the way from 0.2 to 1.
        Assert.Equal(0.6f, img.crossFadeAlpha, 3);

        img.CrossFadeAlpha(0, 0.5f, true);     // replaces the running fade, from 0.6
        for (int i = 0; i < 15; i++) fx.Host.Step(UiFixture.Frame);
        Assert.Equal(0.3f, img.crossFadeAlpha, 3);
        // Runs well past the 15 frames left, to show that the fade ends at exactly 0 and stays
        // there.
        for (int i = 0; i < 60; i++) fx.Host.Step(UiFixture.Frame);
        Assert.Equal(0f, img.crossFadeAlpha);
    }
}
