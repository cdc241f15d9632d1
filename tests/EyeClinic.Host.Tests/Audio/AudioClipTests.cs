/*
 * Checks how audio clips turn floats into 16-bit samples and when they make them. Lazy clips get a
 * factory that counts its runs, which shows whether a read reused the samples, made them, or made
 * them again after they were let go.
 */
using EyeClinic.Host.Audio;

namespace EyeClinic.Host.Tests.Audio;

public class AudioClipTests
{
    /// <summary>
    /// Values are scaled by 32767 and then clamped, so -1 gives -32767 while -3 would be -98301 and
    /// stops at -32768.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)] // 16383.5, rounded to even
    [InlineData(2.5f, 32767)]
    [InlineData(-3f, -32768)]
    [InlineData(float.PositiveInfinity, 32767)]
    [InlineData(float.NegativeInfinity, -32768)]
    [InlineData(float.NaN, 0)]
    public void Floats_BecomeRoundedAndClamped16BitSamples(float value, short expected)
    {
        Assert.Equal(expected, AudioClip.ToPcm([value])[0]);
    }

    [Fact]
    public void Samples_ComeBackAsFloatsWithinOneStep_AndTheLengthFollowsRateAndChannels()
    {
        var floats = Enumerable.Range(0, 4410).Select(i => MathF.Sin(i * 0.05f) * 0.8f).ToArray();
        var clip = new AudioClip("c", floats, 22050, 2);
        Assert.Equal(4410, clip.SampleCount);
        // The samples count both channels: 4410 / (22050 × 2) = 0.1 s.
        Assert.Equal(0.1f, clip.length, 1e-6f);
        Assert.All(floats.Zip(clip.CopySamples()), p => Assert.Equal(p.First, p.Second, 1f / 32767));
    }

    [Fact]
    public void LazyClip_IsMadeOnFirstUse_AndASharingClipUsesTheSameSamples()
    {
        int made = 0;
        var source = new AudioClip("a", () => { made++; return new float[100]; });
        var shared = AudioClip.Sharing("b", () => source, 44100);
        Assert.False(source.IsReady);
        Assert.False(shared.IsReady);
        Assert.Equal(0, made);
        // Reading both clips runs the factory once, and the shared clip hands out the very same
        // array.
        Assert.Same(source.Pcm, shared.Pcm);
        _ = source.length;
        Assert.Equal(1, made);
        Assert.Equal("b", shared.name);
    }

    [Fact]
    public void LettingGoOfTheSamples_KeepsTheLength_AndAskingAgainMakesThemAgain()
    {
        int made = 0;
        var clip = new AudioClip("a", () => { made++; return new float[2205]; }, 22050);
        // Asking for the length makes the samples the first time: 2205 / 22050 = 0.1 s.
        Assert.Equal(0.1f, clip.length, 1e-6f);
        clip.LetGoOfSamples();

        Assert.True(clip.IsReady);
        Assert.False(clip.HoldsSamples);
        Assert.Equal(0.1f, clip.length, 1e-6f);
        Assert.Equal(2205, clip.SampleCount);
        Assert.Equal(1, made);
        // The length and count survived without the samples, but reading Pcm needs them and runs
        // the factory again.
        Assert.Equal(2205, clip.Pcm.Length);
        Assert.Equal(2, made);
        Assert.True(clip.HoldsSamples);
    }
}
