using EyeClinic.Art;
using EyeClinic.Desktop.Driver;

namespace EyeClinic.Desktop.Tests.Driver;

/// <summary>
/// The sounds are made in the background; their samples stay only where speakers will want them, so a run
/// without speakers holds none of them, while every clip still knows its length.
/// </summary>
public class BankClipsTests
{
    private static void WaitForAll(IEnumerable<EyeClinic.Host.Audio.AudioClip> clips, Func<EyeClinic.Host.Audio.AudioClip, bool> done)
    {
        var until = DateTime.UtcNow.AddSeconds(60);
        while (!clips.All(done)) { Assert.True(DateTime.UtcNow < until, "the sounds were not made in time"); Thread.Sleep(20); }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MadeInTheBackground_TheSamplesStayOnlyForSpeakers(bool speakers)
    {
        var bank = new SoundBank(assetRoots: []);
        var clips = new AssetSources.BankClips(bank, held: true);
        var all = bank.Names.Select(n => clips.Find(n)!).ToList();

        Thread.Sleep(100);
        Assert.All(all, c => Assert.False(c.IsReady, $"{c.name} was made while the making was held"));

        clips.Release(keepSamples: speakers);
        WaitForAll(all, c => c.IsReady && c.HoldsSamples == speakers);

        var popup = all.Single(c => c.name == "_popupSound");
        Assert.Equal(new SoundBank(assetRoots: []).Get("_popupSound").length, popup.length, 1e-6f);
        Assert.Equal(speakers, popup.HoldsSamples);
    }
}
