/*
 * Checks the loading overlay of the main menu: the timing of its turning lens, hopping letters and
 * clearing eye, and the word it spells in each language. Shown puts the overlay up on a menu past
 * its fade and hands back the moment it did so, from which the animations are timed. The tests
 * then run the game to chosen moments and read transforms and alpha there.
 */
using EyeClinic.Content.Words;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Objects;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Shell.Overlays;

public class LoadingOverlayTests
{

    /// <summary>
    /// The overlay is made with the menu and waits inactive; SetActive(true) starts its animations,
    /// so the clock is read right after it.
    /// </summary>
    private static (GameFixture g, GameObject loading, double shown) Shown()
    {
        var g = new GameFixture("MainScreen");
        g.Run(2.5);
        var loading = g.Any("Loading");
        loading.SetActive(true);
        return (g, loading, g.Now);
    }

    /// <summary>
    /// The readings fall at 1.0, 2.5, 4.1 and 7.1 s. The second is halfway through the turn, so
    /// about half of -63, or -31.5, is due; the last shows that the lens does not turn again.
    /// </summary>
    [Fact]
    public void TheLens_TurnsOnceToMinus63Degrees_FromOneToFourSecondsAfterShowing()
    {
        var (g, _, _) = Shown();
        var lens = g.Object("LoadingLens").transform;
        g.Run(1.0);
        Assert.Equal(0f, lens.localRotation, 1);
        g.Run(1.5);
        Assert.InRange(lens.localRotation, -33f, -30f);
        g.Run(1.6);
        Assert.Equal(-63f, lens.localRotation, 2);
        g.Run(3);
        Assert.Equal(-63f, lens.localRotation, 2);
    }

    [Fact]
    public void TheLetters_HopOneAfterAnother_InAWaveOf01Plus011PerLetter_EveryTwoPointTwoSeconds()
    {
        var (g, _, shown) = Shown();
        var letters = Enumerable.Range(1, 7).Select(i => g.Object("Letter" + i).transform).ToArray();
        var peaks = new double[letters.Length];
        var top = new float[letters.Length];
        // Stays -1 until the first letter is seen near its top in the second wave.
        var wave2 = -1.0;
        while (g.Now - shown < 3.4)
        {
            g.Step();
            for (int i = 0; i < letters.Length; i++)
            {
                float y = letters[i].localPosition.Y;
                // The cut at 2.5 s parts the waves: the seventh letter peaks at about 1.15 + 6 ×
                // 0.11 = 1.81 s, and the first letter again at about 3.35 s.
                if (g.Now - shown < 2.5 && y > top[i]) { top[i] = y; peaks[i] = g.Now - shown; }
                if (i == 0 && wave2 < 0 && g.Now - shown > 2.5 && y > 11.9f) wave2 = g.Now - shown;
            }
            // Half a frame either way picks out one frame between the waves, when all letters must
            // be back down.
            if (Math.Abs(g.Now - shown - 1.95) < GameFixture.Frame / 2)
                Assert.All(letters, l => Assert.Equal(0f, l.localPosition.Y, 3));
        }
        for (int i = 0; i < letters.Length; i++)
        {
            Assert.Equal(12f, top[i], 3);
            // each letter's 0.01 s pause takes a whole frame at 60 frames a second, so the wave drifts a frame per letter
            Assert.InRange(peaks[i], 1.15 + 0.11 * i - Near.Frame, 1.15 + 0.11 * i + Near.Frame * (i + 1));
        }
        Assert.InRange(wave2 - peaks[0], 2.2 - Near.Frame, 2.2 + Near.Frame);
    }

    [Theory]
    [InlineData("fr", "en")] // the longest word, then a short one in the boxes it left
    [InlineData("de", "pt")]
    [InlineData("el", "ru")]
    public void TheWord_IsTheLanguageShownNow_ChosenAfterTheMenuWasMade_AndStaysBetweenTheTwoOnTheirClouds(string first, string then)
    {
        var g = new GameFixture("MainScreen");
        g.Run(2.5);
        var loading = g.Any("Loading");
        foreach (var code in new[] { first, then })
        {
            // as the grown-ups' corner changes it, with the menu and its overlay already made
            var language = Languages.Find(code)!;
            Languages.Current = language;
            loading.SetActive(true);
            g.Frames(1);
            // Ordered by position, so the word is read as it stands on screen; boxes the word does
            // not need are inactive and left out.
            var shown = g.Host.AllObjects().Where(o => o.name.StartsWith("Letter", StringComparison.Ordinal) && o.activeInHierarchy)
                .Select(o => o.GetComponent<Text>()!).OrderBy(t => t.transform.localPosition.X).ToList();
            Assert.Equal(language[Say.Loading], string.Concat(shown.Select(t => t.text)));
            float from = shown[0].transform.localPosition.X, to = shown[^1].transform.localPosition.X;
            Assert.Equal(0f, from + to, 3); // centred
            Assert.True(to - from <= LoadingOverlay.RowWidth, $"{code}: the row runs {to - from:0} wide");
            Assert.Equal(shown.Count, loading.GetComponent<LettersAnimation>()!.letters.Count);
            // Hidden again so that the second language meets a real showing, with the boxes still
            // as the first word left them.
            loading.SetActive(false);
        }
    }

    /// <summary>
    /// The fade runs for 2.5 s from 0.5 s, so at 1.75 s it is halfway and the alpha is near 0.5.
    /// </summary>
    [Fact]
    public void TheBlurredEye_ClearsFromHalfASecondToThreeSeconds()
    {
        var (g, _, _) = Shown();
        var blur = g.Object("EyeBlur").GetComponent<Image>()!;
        g.Run(0.5);
        Assert.Equal(1f, blur.crossFadeAlpha, 2);
        g.Run(1.25);
        Assert.InRange(blur.crossFadeAlpha, 0.45f, 0.55f);
        g.Run(1.3);
        Assert.Equal(0f, blur.crossFadeAlpha, 3);
    }
}
