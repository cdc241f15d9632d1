/*
 * Checks how an audio source keeps its own playing state and what it passes on to an output. Each
 * test builds a fresh GameHost, gets a source from the Source helper and moves time only by
 * calling Step, so a five second case needs no real waiting. Speakers is plugged in where an
 * output is wanted; elsewhere the output is left unset and the source must keep its state without
 * one.
 */
using EyeClinic.Host.Audio;

namespace EyeClinic.Host.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Logs the clip's name with each play and stop, so a source needs a clip before it is played
    /// or stopped through this output.
    /// </summary>
    private sealed class Speakers : IAudioOutput
    {
        public readonly List<string> calls = new();
        public void Play(AudioSource s) => calls.Add("play " + s.clip!.name);
        public void Stop(AudioSource s) => calls.Add("stop " + s.clip!.name);
        public void SetVolume(AudioSource s) => calls.Add("volume");
    }

    private static AudioSource Source(GameHost host, float seconds, bool loop)
    {
        var s = host.CreateObject("S").AddComponent<AudioSource>();
        s.clip = AudioClip.Silence("c", seconds);
        s.loop = loop;
        return s;
    }

    [Theory]
    [InlineData(false, 0.49, true)]
    [InlineData(false, 0.55, false)]
    [InlineData(true, 5.0, true)]
    public void IsPlaying_FollowsTheClipsLengthInRealTime_EvenWithTheGameFrozen(bool loop, double after, bool playing)
    {
        var host = new GameHost();
        var s = Source(host, 0.5f, loop);
        s.Play();
        // Game time now stands still, so a 0.5 s clip that plays at frame 49 and has ended by
        // frame 55 shows that the source counts unscaled time.
        host.Time.timeScale = 0;
        // Rounded before the cast, which would drop a frame from a product just under a whole
        // number.
        int frames = (int)Math.Round(after * 100);
        for (int i = 0; i < frames; i++) host.Step(0.01f);
        Assert.Equal(playing, s.isPlaying);
    }

    [Fact]
    public void PlayRestarts_StopSilences_AndTheSpeakersOnlyMirrorIt()
    {
        var host = new GameHost();
        var speakers = new Speakers();
        host.Audio.Output = speakers;
        var s = Source(host, 1f, false);
        Assert.False(s.isPlaying);
        s.Play();
        for (int i = 0; i < 30; i++) host.Step(1 / 60f);
        Assert.InRange(s.time, 0.49f, 0.51f);
        s.Play();
        Assert.Equal(0f, s.time, 3);
        s.Stop();
        Assert.False(s.isPlaying);
        // The restart sends a second play with no stop between, and the exact list rules out
        // volume calls too.
        Assert.Equal(new[] { "play c", "play c", "stop c" }, speakers.calls);

        var silent = new GameHost();
        var t = Source(silent, 1f, false);
        t.Play();
        Assert.True(t.isPlaying); // no sound card: the game behaves the same
    }

    /// <summary>
    /// A loop touched again soon after its stop (or while it plays) is from its start in the game's state, but the
    /// speakers are told they may carry on; later, or for a one-shot, or with another clip, they start afresh.
    /// </summary>
    [Theory]
    [InlineData(true, 0.1, true, true)]
    [InlineData(true, 0.0, false, true)]
    [InlineData(true, 0.4, true, false)]
    [InlineData(false, 0.1, true, false)]
    public void APlaySoonAfterAStop_ContinuesALoopOnTheSpeakers_Only(bool loop, double gap, bool stopFirst, bool continues)
    {
        var host = new GameHost();
        host.Audio.Output = new Speakers();
        var s = Source(host, 2f, loop);
        s.Play();
        Assert.False(s.ContinuesOnSpeakers);
        for (int i = 0; i < 30; i++) host.Step(1 / 60f);
        if (stopFirst) s.Stop();
        // A gap of 0.1 is 10 frames and still counts as soon; 0.4 is 40 and does not.
        for (int i = 0; i < (int)Math.Round(gap * 100); i++) host.Step(0.01f);
        s.Play();
        Assert.Equal(continues, s.ContinuesOnSpeakers);
        Assert.Equal(0f, s.time, 3);
        Assert.True(s.isPlaying);
    }

    [Fact]
    public void ALoopGivenAnotherClip_StartsAfresh()
    {
        var host = new GameHost();
        var s = Source(host, 2f, true);
        s.Play();
        s.Stop();
        // Same length and no frame in between, so only the change of clip can prevent the
        // continuation.
        s.clip = AudioClip.Silence("d", 2f);
        s.Play();
        Assert.False(s.ContinuesOnSpeakers);
    }
}
