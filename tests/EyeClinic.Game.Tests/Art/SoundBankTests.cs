/*
 * Pins down the clips a SoundBank serves: which source names exist, which of them loop, and how
 * their samples behave at the edges. Sources is the full list and Looping its subset, so the
 * one-shots are whatever remains after subtracting one from the other. Tunes, lasting sounds and
 * one-shots each get their own edge test, since each must avoid a click in a different way. The
 * last test writes the bank to disk and reads one WAV header back.
 */
using EyeClinic.Art;

namespace EyeClinic.Game.Tests.Art;

public sealed class SoundBankTests
{
    /// <summary>
    /// The 32 names must match the bank exactly, so a clip added to or dropped from the bank needs
    /// the same change here.
    /// </summary>
    private static readonly string[] Sources =
    [
        "_splashBackgroundMusicSound", "_gameplayMusicSound", "_blood_PressureSound", "_doneEffectSound", "_goodJobWithChimeAndApplauseSound",
        "_tweezerSound", "_heartbeatSound", "_joystickDetectSound", "_laserSound", "_lenseAttachSound", "_mom_Feet_TicklingSound", "_nuhuhSound",
        "_ouch_FemaleSound", "_ouch_MaleSound", "_popoutSound", "_popupSound", "_showerSound", "_tissueWipingSound", "_weldoneSound",
        "_wire_SnapSound", "_oxygenMask", "_gel", "_scissor", "_spray", "_cotton", "_injection", "_suck", "_whoosh", "_collision",
        "_PlayButton", "_CharacterSelection", "_buttopTap_1",
    ];

    private static readonly string[] Looping = ["_splashBackgroundMusicSound", "_gameplayMusicSound", "_showerSound", "_laserSound", "_suck", "_oxygenMask"];

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no test sees clips another
    /// one has fetched.
    /// </summary>
    private readonly SoundBank _bank = new();

    [Fact]
    public void EverySource_HasAClip_ThatNeverClips()
    {
        // Sorting both sides makes order irrelevant, while a missing, extra or repeated name still
        // fails.
        Assert.Equal(Sources.Order(), _bank.Names.Order());
        foreach (var name in Sources)
        {
            var clip = _bank.Get(name);
            Assert.True(clip.Samples.Length > 0, name);
            Assert.Equal((44100, 1), (clip.SampleRate, clip.Channels));
            Assert.True(clip.Samples.All(s => s is >= -1f and <= 1f && float.IsFinite(s)), $"{name} clips");
            // A second Get must hand back the same object, not an equal copy.
            Assert.Same(clip, _bank.Get(name));
        }
    }

    [Fact]
    public void Loops_AreTheTunesAndTheLastingSounds()
    {
        Assert.All(Sources, name => Assert.Equal(Looping.Contains(name), _bank.Loops(name)));
        Assert.False(_bank.Loops("_noSuchSource"));
    }

    [Theory]
    [InlineData("_splashBackgroundMusicSound")]
    [InlineData("_gameplayMusicSound")]
    public void Tunes_StartAndEndNearSilence(string name)
    {
        var s = _bank.Get(name).Samples;
        Assert.True(s.Length > 44100 * 10, "a tune should last a while before it repeats");
        Assert.True(Math.Abs(s[0]) < 0.01f && Math.Abs(s[^1]) < 0.01f, $"{name} clicks at the loop: {s[0]}, {s[^1]}");
        // The quiet edge must last a little: 200 samples are about 4.5 ms at 44100 Hz, and 50 are
        // about 1.1 ms.
        Assert.True(s[^200..].All(v => Math.Abs(v) < 0.05f) && s[..50].All(v => Math.Abs(v) < 0.05f));
    }

    [Fact]
    public void LastingSounds_JoinTheirEndToTheirStartSmoothly()
    {
        foreach (var name in new[] { "_showerSound", "_laserSound", "_suck", "_oxygenMask" })
        {
            var s = _bank.Get(name).Samples;
            float widestStep = 0;
            for (int i = 1; i < s.Length; i++) widestStep = Math.Max(widestStep, Math.Abs(s[i] - s[i - 1]));
            // These sounds need not be silent at the ends. The wrap from last sample to first
            // counts as smooth when it is no larger than the widest step already inside the clip.
            Assert.True(Math.Abs(s[0] - s[^1]) <= widestStep, $"{name} jumps at its loop point");
        }
    }

    [Fact]
    public void OneShots_StartAndEndSilently_AtOneLoudness()
    {
        foreach (var name in Sources.Except(Looping))
        {
            var s = _bank.Get(name).Samples;
            Assert.True(Math.Abs(s[0]) < 0.01f && Math.Abs(s[^1]) < 0.01f, $"{name} clicks");
            // Root mean square over the whole clip, squared as double. A steady level of 0.1 gives
            // 0.1, while a full-scale sine gives about 0.71 and would fail the range.
            double rms = Math.Sqrt(s.Average(v => (double)v * v));
            Assert.InRange(rms, 0.05, 0.25);
        }
    }

    [Fact]
    public void Clips_AreTheSameEveryTime()
    {
        var other = new SoundBank();
        foreach (var name in new[] { "_showerSound", "_weldoneSound", "_goodJobWithChimeAndApplauseSound" })
            Assert.Equal(_bank.Get(name).Samples, other.Get(name).Samples);
    }

    [Fact]
    public void UnknownSource_IsRefusedWithItsName()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => _bank.Get("_popSound"));
        Assert.Contains("_popSound", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void SoundExport_WritesA16BitWavPerClip()
    {
        var dir = Path.Combine(Path.GetTempPath(), "eyeclinic-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal(Sources.Length, SoundExport.Write(dir, _bank));
            var bytes = File.ReadAllBytes(Path.Combine(dir, "_popupSound.wav"));
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            // Byte offsets of the canonical 44-byte WAV header: sample rate at 24, bits per sample
            // at 34, data length at 40. One second of mono 16-bit sound is 44100 * 2 = 88200 data
            // bytes.
            Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
            Assert.Equal((short)16, BitConverter.ToInt16(bytes, 34));
            Assert.Equal(_bank.Get("_popupSound").Samples.Length * 2, BitConverter.ToInt32(bytes, 40));
            Assert.Equal(bytes.Length - 44, BitConverter.ToInt32(bytes, 40));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
