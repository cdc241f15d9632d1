using EyeClinic.Art.Sound;

namespace EyeClinic.Art.Tests;

/// <summary>The whole bank against the clip meter's limits, and the sounds that must sound a certain way.</summary>
public sealed class SoundBankTests
{
    private static readonly string[] Sources =
    [
        "_splashBackgroundMusicSound", "_gameplayMusicSound", "_blood_PressureSound", "_doneEffectSound", "_goodJobWithChimeAndApplauseSound",
        "_tweezerSound", "_heartbeatSound", "_joystickDetectSound", "_laserSound", "_lenseAttachSound", "_mom_Feet_TicklingSound", "_nuhuhSound",
        "_ouch_FemaleSound", "_ouch_MaleSound", "_popoutSound", "_popupSound", "_showerSound", "_tissueWipingSound", "_weldoneSound",
        "_wire_SnapSound", "_oxygenMask", "_gel", "_scissor", "_spray", "_cotton", "_injection", "_suck", "_whoosh", "_collision",
        "_PlayButton", "_CharacterSelection", "_buttopTap_1", "_padTickSound",
    ];

    private static readonly string[] Tunes = ["_splashBackgroundMusicSound", "_gameplayMusicSound"];

    private static readonly string[] Looping = [.. Tunes, "_showerSound", "_laserSound", "_suck", "_oxygenMask"];

    // one bank for the class: the tunes take a moment to make
    private static readonly SoundBank Bank = new();

    [Fact]
    public void EverySource_HasAClip_AtItsRate()
    {
        Assert.Equal(Sources.Order(), Bank.Names.Order());
        foreach (var name in Sources)
        {
            var clip = Bank.Get(name);
            Assert.True(clip.CopySamples().Length > 0, name);
            Assert.Equal((Tunes.Contains(name) ? 22050 : 44100, 1), (clip.SampleRate, clip.Channels));
            Assert.Equal(clip.SampleRate, Bank.SampleRate(name));
            Assert.True(clip.CopySamples().All(float.IsFinite), $"{name} has a sample that is not a number");
            Assert.Same(clip, Bank.Get(name));
        }
    }

    [Fact]
    public void Loops_AreTheTunesAndTheLastingSounds()
    {
        Assert.All(Sources, name => Assert.Equal(Looping.Contains(name), Bank.Loops(name)));
        Assert.False(Bank.Loops("_noSuchSource"));
    }

    [Fact]
    public void EveryClip_IsFreeOfClipping_Offset_HardEdges_AndSeamClicks()
    {
        var faults = Sources
            .Select(name => (name, faults: ClipMeter.Faults(Bank.Figures(name))))
            .Where(x => x.faults.Count > 0)
            .Select(x => $"{x.name}: {string.Join("; ", x.faults)}")
            .ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Effects_AreOneLoudness_AndTheTunesSitUnderThem()
    {
        var effects = Sources.Except(Tunes).Where(n => !Bank.SitsUnder(n)).ToDictionary(n => n, n => Bank.Figures(n).Lufs);
        double spread = effects.Values.Max() - effects.Values.Min();
        Assert.True(spread <= ClipMeter.MaxEffectSpreadDb,
            $"effects spread {spread:0.0} dB: quietest {effects.MinBy(e => e.Value).Key}, loudest {effects.MaxBy(e => e.Value).Key}");
        foreach (var tune in Tunes) Assert.True(Bank.Figures(tune).Lufs <= effects.Values.Min() - 1, $"{tune} is as loud as the effects");
    }

    /// <summary>The menu tune runs over a minute, the stage tune (heard for most of a game) about two, before either repeats.</summary>
    [Theory]
    [InlineData("_splashBackgroundMusicSound", 60, 90)]
    [InlineData("_gameplayMusicSound", 100, 150)]
    public void Tunes_RunLongBeforeTheyRepeat_AndTurnWithoutAGap(string name, double shortest, double longest)
    {
        var f = Bank.Figures(name);
        Assert.InRange(f.Seconds, shortest, longest);
        Assert.True(f.SeamDipDb > ClipMeter.MaxSeamDipDb, $"{name} dips {f.SeamDipDb:0.0} dB at its seam");
        Assert.True(f.SeamJump <= ClipMeter.MaxSeamJump, $"{name} clicks at its seam ({f.SeamJump:0.0})");
    }

    /// <summary>The two tunes are two songs: the stage tune in a key of its own (they were both on C major's and F major's I-vi-IV-V).</summary>
    [Fact]
    public void TheStageTune_IsInAKeyOfItsOwn()
    {
        Assert.Equal("C major", KeyOf(Bank.Get("_splashBackgroundMusicSound")));
        Assert.Equal("D major", KeyOf(Bank.Get("_gameplayMusicSound")));
    }

    // the key whose major or minor profile (Krumhansl's) best matches the energy of the tune's twelve pitch classes
    private static string KeyOf(EyeClinic.Host.Audio.AudioClip clip)
    {
        var s = clip.CopySamples();
        int rate = clip.SampleRate;
        var chroma = new double[12];
        for (int midi = 48; midi < 84; midi++)
        {
            double w = 2 * Math.PI * 440 * Math.Pow(2, (midi - 69) / 12.0) / rate, k = 2 * Math.Cos(w);
            const int block = 4096;
            for (int start = 0; start + block <= s.Length; start += block)
            {
                double q1 = 0, q2 = 0;
                for (int i = start; i < start + block; i++) { double q0 = k * q1 - q2 + s[i]; q2 = q1; q1 = q0; }
                chroma[midi % 12] += q1 * q1 + q2 * q2 - k * q1 * q2;
            }
        }
        double[] major = [6.35, 2.23, 3.48, 2.33, 4.38, 4.09, 2.52, 5.19, 2.39, 3.66, 2.29, 2.88];
        double[] minor = [6.33, 2.68, 3.52, 5.38, 2.60, 3.53, 2.54, 4.75, 3.98, 2.69, 3.34, 3.17];
        string[] names = ["C", "C#", "D", "Eb", "E", "F", "F#", "G", "Ab", "A", "Bb", "B"];
        (string Key, double R) best = ("", double.MinValue);
        for (int tonic = 0; tonic < 12; tonic++)
            foreach (var (profile, mode) in new[] { (major, "major"), (minor, "minor") })
            {
                double r = Correlation(chroma, Enumerable.Range(0, 12).Select(i => profile[(i - tonic + 12) % 12]).ToArray());
                if (r > best.R) best = ($"{names[tonic]} {mode}", r);
            }
        return best.Key;
    }

    private static double Correlation(double[] x, double[] y)
    {
        double mx = x.Average(), my = y.Average(), sxy = 0, sxx = 0, syy = 0;
        for (int i = 0; i < x.Length; i++) { sxy += (x[i] - mx) * (y[i] - my); sxx += (x[i] - mx) * (x[i] - mx); syy += (y[i] - my) * (y[i] - my); }
        return sxy / Math.Sqrt(sxx * syy);
    }

    [Fact]
    public void Heartbeat_IsHeardOnSmallSpeakers()
    {
        var f = Bank.Figures("_heartbeatSound");
        Assert.True(f.Band150To400Percent >= 60, $"only {f.Band150To400Percent:0}% of the heartbeat lies in 150-400 Hz");
        Assert.True(f.Below150Percent <= 20, $"{f.Below150Percent:0}% of the heartbeat lies below 150 Hz");
    }

    // the water's splashes and the spray's fine mist reach past 8 kHz, a little
    private static readonly Dictionary<string, double> MayHiss = new() { ["_showerSound"] = 8, ["_spray"] = 20 };

    [Fact]
    public void NoClip_Hisses()
    {
        // the spray, the scissors, the tweezers, the pump and the tickle were mostly hiss once
        var hissy = Sources.Select(n => (n, Bank.Figures(n).Above8kPercent)).Where(x => x.Above8kPercent > MayHiss.GetValueOrDefault(x.n, 2)).ToList();
        Assert.True(hissy.Count == 0, string.Join(", ", hissy.Select(x => $"{x.n}: {x.Above8kPercent:0.0}% above 8 kHz")));
    }

    [Fact]
    public void TheTwoOuches_AreClearlyDifferentVoices()
    {
        double girl = Pitch(Bank.Get("_ouch_FemaleSound").CopySamples(), 0.12), boy = Pitch(Bank.Get("_ouch_MaleSound").CopySamples(), 0.12);
        Assert.InRange(girl, 330, 500);
        Assert.InRange(boy, 220, 320);
    }

    /// <summary>
    /// Each effect sounds like its tool on small speakers (the figure, its bound, and what it was before): water that
    /// splashes, a crisp and quick spray, a slurp above the speakers' floor, a bright zap, a breath in and out.
    /// </summary>
    public static TheoryData<string, string, double, double> EffectTargets => new()
    {
        // clip, figure, lowest, highest
        { "_showerSound", nameof(ClipFigures.Kurtosis), 5, 100 },             // droplets stand out of the water (was 2.9, a steady hiss)
        { "_showerSound", nameof(ClipFigures.Above8kPercent), 2, 8 },         // splashes reach towards 10 kHz, at a low level (was 1.2)
        { "_spray", nameof(ClipFigures.Band4To9kPercent), 60, 100 },          // a fine 4-9 kHz mist (was 21)
        { "_spray", nameof(ClipFigures.AttackMs), 0, 15 },                   // a burst at once (was 28 ms)
        { "_suck", nameof(ClipFigures.Below200Percent), 0, 5 },              // nothing lost under the speakers' floor (was about 50)
        { "_suck", nameof(ClipFigures.CentroidHz), 800, 3000 },              // a wet slurp, not a rumble (was 302)
        { "_laserSound", nameof(ClipFigures.CentroidHz), 1000, 3000 },       // a bright zap, not a 220 Hz motor (was 256)
        { "_laserSound", nameof(ClipFigures.Above8kPercent), 0, 2 },         // and gentle
        { "_oxygenMask", nameof(ClipFigures.SwingDb), 20, 80 },              // a breath in, a hold, a breath out (was 7, a fan)
    };

    [Theory]
    [MemberData(nameof(EffectTargets))]
    public void EachEffect_SoundsLikeItsTool(string clip, string figure, double lowest, double highest)
    {
        var f = Bank.Figures(clip);
        double value = (double)typeof(ClipFigures).GetProperty(figure)!.GetValue(f)!;
        Assert.True(value >= lowest && value <= highest, $"{clip}: {figure} {value:0.0}, wanted {lowest} to {highest}");
    }

    [Fact]
    public void TheSpray_IsBrighterThanTheShower_SoTheTwoAreNotOneSound()
    {
        double spray = Bank.Figures("_spray").CentroidHz, shower = Bank.Figures("_showerSound").CentroidHz;
        Assert.True(spray > shower + 1500, $"spray centred at {spray:0} Hz, shower at {shower:0} Hz");
    }

    /// <summary>The "ch" of both ouches about 15 dB under the vowel: 28 dB under, "ouch" was heard as "ow".</summary>
    [Theory]
    [InlineData("_ouch_FemaleSound")]
    [InlineData("_ouch_MaleSound")]
    public void Ouch_EndsInAClearCh(string name)
    {
        var s = Bank.Get(name).CopySamples();
        double vowel = Loudest10Ms(s, 0.03, 0.3), ch = Loudest10Ms(s, 0.35, 0.5);
        Assert.True(ch - vowel is >= -19 and <= -11, $"{name}: ch {ch - vowel:0.0} dB under the vowel");
    }

    /// <summary>The giggle slows and fades like a laugh running out of breath (it was even, and grew louder).</summary>
    [Fact]
    public void TheGiggle_SlowsAndFades()
    {
        var s = Bank.Get("_mom_Feet_TicklingSound").CopySamples();
        var peaks = Syllables(s);
        Assert.True(peaks.Count >= 4, $"{peaks.Count} syllables");
        for (int i = 1; i < peaks.Count; i++) Assert.True(peaks[i].Db <= peaks[i - 1].Db + 0.5, $"syllable {i + 1} is louder than the one before");
        Assert.True(peaks[0].Db - peaks[^1].Db >= 6, $"the giggle fades only {peaks[0].Db - peaks[^1].Db:0.0} dB ({string.Join(", ", peaks.Select(p => $"{p.T:0.000} s {p.Db:0.0}"))})");
        double first = peaks[1].T - peaks[0].T, last = peaks[^1].T - peaks[^2].T;
        Assert.True(last >= first * 1.3, $"gaps {first:0.000} s then {last:0.000} s: it does not slow");
    }

    /// <summary>The stage-end chime's "good job" has a voice in it: a pitched, moving voice before the chime.</summary>
    [Fact]
    public void GoodJob_BeginsWithAVoice()
    {
        var s = Bank.Get("_goodJobWithChimeAndApplauseSound").CopySamples();
        double good = Pitch(s, 0.1), job = Pitch(s, 0.45);
        Assert.InRange(good, 220, 380);
        Assert.InRange(job, 220, 420);
        Assert.True(Math.Abs(Centroid(s, 0.1) - Centroid(s, 0.28)) / Centroid(s, 0.1) > 0.15, "the sound stays put: no words");
        Assert.True(Bank.IsVoice("_goodJobWithChimeAndApplauseSound"));
    }

    private static double Loudest10Ms(float[] s, double from, double to)
    {
        double best = -120;
        for (int i = (int)(from * 44100); i + 441 <= Math.Min(s.Length, (int)(to * 44100)); i += 110)
        {
            double sum = 0;
            for (int j = i; j < i + 441; j++) sum += s[j] * s[j];
            best = Math.Max(best, 10 * Math.Log10(Math.Max(sum / 441, 1e-12)));
        }
        return best;
    }

    // the loudest 20 ms of each burst of sound that rises out of a quieter stretch, with its time
    private static List<(double T, double Db)> Syllables(float[] s)
    {
        const int w = 441 * 2;
        var levels = new List<double>();
        for (int i = 0; i + w <= s.Length; i += w / 2)
        {
            double sum = 0;
            for (int j = i; j < i + w; j++) sum += s[j] * s[j];
            levels.Add(10 * Math.Log10(Math.Max(sum / w, 1e-12)));
        }
        double top = levels.Max();
        var peaks = new List<(double, double)>();
        for (int k = 1; k < levels.Count - 1; k++)
            if (levels[k] > top - 30 && levels[k] >= levels[k - 1] && levels[k] > levels[k + 1]
                && levels.Skip(Math.Max(0, k - 6)).Take(13).Max() == levels[k])
                peaks.Add((k * w / 2 / 44100.0, levels[k]));
        return peaks;
    }

    [Theory]
    [InlineData("_ouch_FemaleSound", 0.06, 0.3)]
    [InlineData("_nuhuhSound", 0.05, 0.42)]
    [InlineData("_weldoneSound", 0.02, 0.16)]
    public void Voices_MoveTheirFormantsAndPitch(string name, double from, double to)
    {
        var s = Bank.Get(name).CopySamples();
        double c0 = Centroid(s, from), c1 = Centroid(s, to);
        Assert.True(Math.Abs(c1 - c0) / c0 > 0.15, $"{name}: the sound stays put ({c0:0} Hz to {c1:0} Hz)");
        Assert.True(Math.Abs(Pitch(s, from) - Pitch(s, to)) > 10, $"{name}: the pitch stays flat");
    }

    [Fact]
    public void Clips_AreTheSameEveryTime()
    {
        var other = new SoundBank();
        foreach (var name in new[] { "_showerSound", "_weldoneSound", "_goodJobWithChimeAndApplauseSound" })
            Assert.Equal(Bank.Get(name).CopySamples(), other.Get(name).CopySamples());
    }

    [Fact]
    public void UnknownSource_IsRefusedWithItsName()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => Bank.Get("_popSound"));
        Assert.Contains("_popSound", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void SoundExport_WritesA16BitWavPerClip_AndTheFiguresTable()
    {
        var dir = Path.Combine(Path.GetTempPath(), "eyeclinic-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal(Sources.Length, SoundExport.Write(dir, Bank));
            var bytes = File.ReadAllBytes(Path.Combine(dir, "_popupSound.wav"));
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
            Assert.Equal((short)16, BitConverter.ToInt16(bytes, 34));
            Assert.Equal(Bank.Get("_popupSound").CopySamples().Length * 2, BitConverter.ToInt32(bytes, 40));
            Assert.Equal(bytes.Length - 44, BitConverter.ToInt32(bytes, 40));
            Assert.Equal(22050, BitConverter.ToInt32(File.ReadAllBytes(Path.Combine(dir, "_gameplayMusicSound.wav")), 24));
            var table = File.ReadAllLines(Path.Combine(dir, SoundExport.TableFile));
            Assert.All(Sources, name => Assert.Single(table, line => line.StartsWith(name + " ", StringComparison.Ordinal) && line.EndsWith(" ok", StringComparison.Ordinal)));
            Assert.Contains(table, line => line.StartsWith("effects loudness", StringComparison.Ordinal) && !line.Contains("FAULT", StringComparison.Ordinal));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    // the strongest period between 80 and 600 Hz of 40 ms around time t, by autocorrelation
    private static double Pitch(float[] s, double t)
    {
        int start = (int)(t * 44100), n = 1764, best = 0;
        double bestScore = double.MinValue;
        for (int lag = 44100 / 600; lag <= 44100 / 80; lag++)
        {
            double score = 0;
            for (int i = start; i < start + n; i++) score += s[i] * s[i + lag];
            if (score > bestScore) { bestScore = score; best = lag; }
        }
        return 44100.0 / best;
    }

    // the spectral centroid of 40 ms around time t, over 80 Hz steps up to 4.8 kHz
    private static double Centroid(float[] s, double t)
    {
        int start = (int)(t * 44100), n = 1764;
        double num = 0, den = 0;
        for (int k = 1; k <= 60; k++)
        {
            double f = k * 80, re = 0, im = 0;
            for (int i = 0; i < n; i++)
            {
                double w = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / n), ph = 2 * Math.PI * f * i / 44100;
                re += s[start + i] * w * Math.Cos(ph);
                im += s[start + i] * w * Math.Sin(ph);
            }
            double p = re * re + im * im;
            num += f * p;
            den += p;
        }
        return num / den;
    }
}
