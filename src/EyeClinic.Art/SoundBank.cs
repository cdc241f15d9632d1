using EyeClinic.Art.Sound;
using EyeClinic.Content.Words;
using EyeClinic.Host.Audio;
using EyeClinic.Host.Storage;

namespace EyeClinic.Art;

/// <summary>
/// Every clip of the sound service, keyed by its audio-source field name (e.g. "_popupSound"). Clips are
/// synthesized on first request (or all at once by <see cref="Prepare"/> on a background thread) and kept. Mono;
/// effects at 44.1 kHz, the tunes at 22.05 kHz. Every effect is levelled to one perceived loudness (BS.1770, see
/// <see cref="ClipMeter"/>) and faded at both ends unless it loops; the tunes sit under them; loops are seamless.
/// A WAV under assets/sounds replaces a clip, as a PNG under assets/sprites replaces a picture.
/// </summary>
public sealed class SoundBank
{
    private enum Kind { Music, Effect, Voice, Loop, Soft }

    private sealed record Entry(Kind Kind, Func<float[]> Make, double TrimDb = 0);

    /// <summary>Loudness of every effect, LUFS (before the source's own volume).</summary>
    public const double EffectLufs = -18;

    /// <summary>Loudness of the tunes, LUFS: with the sources' volumes they sit about 9 dB under the effects.</summary>
    public const double MusicLufs = -21;

    /// <summary>Loudness of the soft sounds that repeat while a finger is held (the pad's tick), LUFS: under the tunes.</summary>
    public const double SoftLufs = -30;

    private static readonly IReadOnlyDictionary<string, Entry> Table = new Dictionary<string, Entry>(StringComparer.Ordinal)
    {
        ["_splashBackgroundMusicSound"] = new(Kind.Music, Songs.MenuMusic),
        ["_gameplayMusicSound"] = new(Kind.Music, Songs.StageMusic),
        ["_blood_PressureSound"] = new(Kind.Effect, Recipes.PumpSqueeze),
        ["_doneEffectSound"] = new(Kind.Effect, Recipes.DoneSparkle),
        ["_goodJobWithChimeAndApplauseSound"] = new(Kind.Voice, Recipes.ChimeAndApplause),
        ["_tweezerSound"] = new(Kind.Effect, Recipes.Tweezer),
        ["_heartbeatSound"] = new(Kind.Effect, Recipes.Heartbeat),
        ["_joystickDetectSound"] = new(Kind.Effect, Recipes.JoystickDetect),
        ["_laserSound"] = new(Kind.Loop, Recipes.LaserHum, -1.5),
        ["_lenseAttachSound"] = new(Kind.Effect, Recipes.LensAttach),
        ["_mom_Feet_TicklingSound"] = new(Kind.Voice, VoiceLines.Giggle),
        ["_nuhuhSound"] = new(Kind.Voice, VoiceLines.NuhUh),
        ["_ouch_FemaleSound"] = new(Kind.Voice, () => VoiceLines.Ouch(female: true)),
        ["_ouch_MaleSound"] = new(Kind.Voice, () => VoiceLines.Ouch(female: false)),
        ["_popoutSound"] = new(Kind.Effect, Recipes.PopOut),
        ["_popupSound"] = new(Kind.Effect, Recipes.PopUp),
        ["_showerSound"] = new(Kind.Loop, Recipes.Shower, -1),
        ["_tissueWipingSound"] = new(Kind.Effect, Recipes.TissueWipe),
        ["_weldoneSound"] = new(Kind.Voice, VoiceLines.WellDone),
        ["_wire_SnapSound"] = new(Kind.Effect, Recipes.WireSnap),
        ["_oxygenMask"] = new(Kind.Loop, Recipes.OxygenHiss),
        ["_gel"] = new(Kind.Effect, Recipes.Gel),
        ["_scissor"] = new(Kind.Effect, Recipes.Scissor),
        ["_spray"] = new(Kind.Effect, Recipes.Spray),
        ["_cotton"] = new(Kind.Effect, Recipes.Cotton),
        ["_injection"] = new(Kind.Effect, Recipes.Injection),
        ["_suck"] = new(Kind.Loop, Recipes.Suction),
        ["_whoosh"] = new(Kind.Effect, Recipes.Whoosh),
        ["_collision"] = new(Kind.Effect, Recipes.Collision),
        ["_PlayButton"] = new(Kind.Effect, Recipes.PlayButton),
        ["_CharacterSelection"] = new(Kind.Effect, Recipes.CharacterSelection),
        ["_buttopTap_1"] = new(Kind.Effect, Recipes.ButtonTap),
        ["_padTickSound"] = new(Kind.Soft, Recipes.PadTick),
    };

    private readonly Dictionary<string, Lazy<AudioClip>> _clips;
    private readonly Dictionary<string, Lazy<(float[] Samples, int Rate)?>> _overrides;
    private readonly IReadOnlyList<string> _assetRoots;
    private readonly Action<string> _log;

    /// <summary>
    /// A bank with nothing synthesized yet (cheap to make). A WAV at assets/sounds/&lt;source name&gt;.wav under one of
    /// the asset roots (by default those of the pictures, <see cref="ArtKit.DefaultRoots"/>: the player's own folder,
    /// then the program's; never the folder the game is started from) replaces that clip as it is; one that cannot
    /// be used is reported through log and the clip is synthesized.
    /// </summary>
    public SoundBank(IEnumerable<string>? assetRoots = null, Action<string>? log = null)
    {
        _assetRoots = (assetRoots ?? ArtKit.DefaultRoots()).Distinct().ToArray();
        _log = log ?? (message => Console.Error.WriteLine(message));
        _clips = Table.ToDictionary(kv => kv.Key,
            kv => new Lazy<AudioClip>(() => Make(kv.Key, kv.Value), LazyThreadSafetyMode.ExecutionAndPublication),
            StringComparer.Ordinal);
        _overrides = Table.Keys.ToDictionary(name => name,
            name => new Lazy<(float[], int)?>(() => FromOverride(name), LazyThreadSafetyMode.ExecutionAndPublication),
            StringComparer.Ordinal);
    }

    /// <summary>Every source name the bank has a clip for, in the sound service's order.</summary>
    public IEnumerable<string> Names => Table.Keys;

    /// <summary>True for a known source name.</summary>
    public bool Has(string sourceName) => Table.ContainsKey(sourceName);

    /// <summary>The clip for a source name, synthesized on first call; an unknown name is a fault of the caller.</summary>
    public AudioClip Get(string sourceName) =>
        _clips.TryGetValue(sourceName, out var clip)
            ? clip.Value
            : throw new KeyNotFoundException($"no sound is made for the audio source '{sourceName}'; known: {string.Join(", ", Table.Keys)}");

    /// <summary>The clip for a source name, synthesized now and not kept by the bank (for a caller that keeps it itself).</summary>
    public AudioClip Fresh(string sourceName) =>
        Table.TryGetValue(sourceName, out var entry)
            ? Make(sourceName, entry)
            : throw new KeyNotFoundException($"no sound is made for the audio source '{sourceName}'; known: {string.Join(", ", Table.Keys)}");

    /// <summary>True for the sources that should loop: the two tunes and the shower, laser, suction and oxygen sounds.</summary>
    public bool Loops(string sourceName) => Table.TryGetValue(sourceName, out var e) && e.Kind is Kind.Music or Kind.Loop;

    /// <summary>True for the two tunes, which are levelled to sit under the effects.</summary>
    public bool IsMusic(string sourceName) => Table.TryGetValue(sourceName, out var e) && e.Kind == Kind.Music;

    /// <summary>True for the clips levelled apart from the effects, under them: the tunes and the soft repeating tick.</summary>
    public bool SitsUnder(string sourceName) => Table.TryGetValue(sourceName, out var e) && e.Kind is Kind.Music or Kind.Soft;

    /// <summary>True for the clips that speak (the ouches, nuh-uh, the giggle, well done, good job).</summary>
    public bool IsVoice(string sourceName) => Table.TryGetValue(sourceName, out var e) && e.Kind == Kind.Voice;

    /// <summary>The measured figures of a clip (synthesizing it if needed).</summary>
    public ClipFigures Figures(string sourceName)
    {
        var clip = Get(sourceName);
        return ClipMeter.Measure(clip.CopySamples(), clip.SampleRate, Loops(sourceName));
    }

    /// <summary>Synthesizes every clip now, on several threads; safe to call in the background while the game asks for clips.</summary>
    public void Prepare() => Parallel.ForEach(_clips.Values, lazy => _ = lazy.Value);

    /// <summary>Samples per second of a source's clip: an override file's own, else the tunes' lower rate or the effects'.</summary>
    public int SampleRate(string sourceName)
    {
        if (_overrides.TryGetValue(sourceName, out var file) && file.Value is { } wav) return wav.Rate;
        return Table.TryGetValue(sourceName, out var e) && e.Kind == Kind.Music ? Songs.Rate : Synth.Rate;
    }

    private (float[], int)? FromOverride(string name)
    {
        foreach (var root in _assetRoots)
        {
            var file = Path.Combine(root, "assets", "sounds", name + ".wav");
            if (!File.Exists(file)) continue;
            var bytes = PlainFile.Read(file, Wav.MaxFileBytes, out var problem);
            if (bytes == null)
            {
                _log(new Notice(Say.SoundRefused, file, problem!, name).Said);
                continue;
            }
            var wav = Wav.Decode(bytes, out problem);
            if (wav != null) return wav;
            _log(new Notice(Say.SoundUnusable, file, problem!, name).Said);
        }
        return null;
    }

    private AudioClip Make(string name, Entry entry)
    {
        if (_overrides[name].Value is { } wav) return new AudioClip(name, wav.Samples, wav.Rate, 1);
        var s = entry.Make();
        int rate = SampleRate(name);
        switch (entry.Kind)
        {
            case Kind.Music:
                // the tune's notes ring across its end into its start, so it is neither faded nor cut
                Synth.LevelTo(s, MusicLufs + entry.TrimDb, -3, rate);
                break;
            case Kind.Loop:
                // loops are made seamless by their recipe; fading their ends would dip at every turn
                Synth.LevelTo(s, EffectLufs + entry.TrimDb, -1);
                break;
            case Kind.Soft:
                Synth.LevelTo(s, SoftLufs + entry.TrimDb, -1);
                Synth.FadeEdges(s, 0.003, 0.01);
                break;
            default:
                Synth.LevelTo(s, EffectLufs + entry.TrimDb, -1);
                Synth.FadeEdges(s, 0.005, 0.015);
                break;
        }
        return new AudioClip(name, s, rate, 1);
    }
}
