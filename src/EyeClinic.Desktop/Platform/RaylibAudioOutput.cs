using System.Diagnostics;
using System.Runtime.InteropServices;
using EyeClinic.Host.Audio;
using Raylib_cs;

namespace EyeClinic.Desktop.Platform;

/// <summary>
/// Mirrors the host's audio sources to the speakers through Raylib. One-shots play as sounds (one voice per
/// source, sharing the clip's samples); looping sources play as streams that loop without a gap. The host keeps
/// whether a source is playing itself, so when no sound device is ready this runs silent, says so once on
/// standard error, and the game behaves the same. Every voice ramps in at its start and out when it is stopped or
/// restarted (<see cref="VoiceFader"/>), so no cue clicks; a restarted source's old voice fades under its new one.
/// Main thread only.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private sealed class Voice
    {
        public required AudioClip Clip;
        public required bool Loop;
        public Sound Sound;
        public Music Music;
        public VoiceFader Fader = new();
        // frames since the voice began to fade out; it is let go when silent, or after a while in any case
        public int Fading;
    }

    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    private readonly Dictionary<AudioClip, (nint data, int size)> _wavs = new();
    private readonly Dictionary<AudioSource, Voice> _voices = new();
    private readonly List<Voice> _fading = new();
    private readonly List<AudioSource> _finished = new();
    // sources asked to play before their clip was made (a tune at the very start): they start once it is
    private readonly Dictionary<AudioSource, AudioClip> _waiting = new();
    // stopped loops still sounding for a moment, with when they fade: a quick replay picks them up where they are
    private readonly Dictionary<AudioSource, (Voice Voice, long FadeAt)> _lingering = new();
    private const int StreamHalfFrames = 8192;
    private readonly bool _ownsDevice;
    private bool _paused, _disposed;

    /// <summary>Opens the default sound device; without one the output stays silent (and says so once on standard error).</summary>
    public RaylibAudioOutput()
    {
        RaylibLog.Install();
        try
        {
            IsSilent = !RaylibLog.Quietly(() =>
            {
                Raylib.InitAudioDevice();
                return Raylib.IsAudioDeviceReady();
            });
            _ownsDevice = true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            IsSilent = true;
        }
        if (IsSilent) Console.Error.WriteLine(Cli.Terminal.Language[EyeClinic.Content.Words.Say.NoSoundDevice]);
    }

    /// <summary>True when no sound device could be opened; every call then does nothing.</summary>
    public bool IsSilent { get; }

    /// <summary>Starts the source's clip from its beginning on the speakers.</summary>
    public void Play(AudioSource source)
    {
        if (IsSilent || _disposed || source.clip == null) return;
        var clip = source.clip;
        if (!clip.IsReady)
        {
            // making the samples here would hold the frame; the background warm-up has them soon
            if (_voices.TryGetValue(source, out var old)) Release(source, old);
            _waiting[source] = clip;
            return;
        }
        _waiting.Remove(source);
        if (clip.SampleCount == 0) return;
        if (source.loop && source.ContinuesOnSpeakers && Resume(source, clip)) return;
        if (_lingering.Remove(source, out var stopped)) FadeOut(stopped.Voice);
        // a fresh voice every time: the one still sounding fades out under it instead of jumping to the start
        if (_voices.Remove(source, out var playing)) FadeOut(playing);
        var v = new Voice { Clip = clip, Loop = source.loop };
        if (!Open(v)) return;
        _voices[source] = v;
        if (v.Loop)
        {
            Raylib.SetMusicVolume(v.Music, source.heardVolume);
            Raylib.PlayMusicStream(v.Music);
        }
        else
        {
            Raylib.SetSoundVolume(v.Sound, source.heardVolume);
            Raylib.PlaySound(v.Sound);
        }
        if (_paused) Pause(v);
    }

    /// <summary>
    /// Silences the source at once (over the 10 ms of its fade); a loop sounds on for the host's continue window
    /// first, so a replay within it goes on without a cut.
    /// </summary>
    public void Stop(AudioSource source)
    {
        _waiting.Remove(source);
        if (!_voices.TryGetValue(source, out var v)) return;
        _voices.Remove(source);
        if (v.Loop) _lingering[source] = (v, Stopwatch.GetTimestamp() + (long)(AudioSource.ContinueWindow * Stopwatch.Frequency));
        else FadeOut(v);
    }

    // the loop that is still sounding (playing, or stopped a moment ago) carries on under the source's new play
    private bool Resume(AudioSource source, AudioClip clip)
    {
        if (_voices.TryGetValue(source, out var playing)) return playing.Clip == clip;
        if (!_lingering.Remove(source, out var stopped)) return false;
        if (stopped.Voice.Clip != clip) { FadeOut(stopped.Voice); return false; }
        _voices[source] = stopped.Voice;
        Raylib.SetMusicVolume(stopped.Voice.Music, source.heardVolume);
        return true;
    }

    /// <summary>Follows the source's volume.</summary>
    public void SetVolume(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var v)) return;
        if (v.Loop) Raylib.SetMusicVolume(v.Music, source.heardVolume);
        else Raylib.SetSoundVolume(v.Sound, source.heardVolume);
    }

    private float _master = 1;

    /// <summary>Follows the game's master volume; Raylib is told only when it changes.</summary>
    public void SetMasterVolume(float volume)
    {
        if (IsSilent || _disposed || volume == _master) return;
        _master = volume;
        Raylib.SetMasterVolume(volume);
    }

    /// <summary>Feeds the looping streams, lets go of one-shots that have ended and starts sources whose clip has just been made; called once a frame.</summary>
    public void Update()
    {
        if (IsSilent || _disposed || _paused) return;
        _finished.Clear();
        foreach (var (source, v) in _voices)
        {
            if (v.Loop) Raylib.UpdateMusicStream(v.Music);
            else if (!Raylib.IsSoundPlaying(v.Sound)) _finished.Add(source);
        }
        foreach (var s in _finished) Release(s, _voices[s]);
        if (_lingering.Count > 0)
        {
            long now = Stopwatch.GetTimestamp();
            _finished.Clear();
            foreach (var (source, (v, fadeAt)) in _lingering)
            {
                Raylib.UpdateMusicStream(v.Music);
                if (now >= fadeAt) _finished.Add(source);
            }
            foreach (var s in _finished)
            {
                _lingering.Remove(s, out var stopped);
                FadeOut(stopped.Voice);
            }
        }
        for (int i = _fading.Count - 1; i >= 0; i--)
        {
            var v = _fading[i];
            if (v.Loop) Raylib.UpdateMusicStream(v.Music);
            if (!v.Fader.IsSilent && ++v.Fading < 30) continue;
            _fading.RemoveAt(i);
            Free(v);
        }
        if (_waiting.Count == 0) return;
        _finished.Clear();
        foreach (var (source, clip) in _waiting)
            if (clip.IsReady || source.clip != clip || !source.isPlaying) _finished.Add(source);
        foreach (var s in _finished)
        {
            var clip = _waiting[s];
            _waiting.Remove(s);
            if (s.clip == clip && s.isPlaying) Play(s);
        }
    }

    /// <summary>Holds every voice while the window is minimised, and lets them go on when it is back.</summary>
    public void SetPaused(bool paused)
    {
        if (IsSilent || _paused == paused) return;
        _paused = paused;
        foreach (var v in _voices.Values.Concat(_fading).Concat(_lingering.Values.Select(l => l.Voice)))
        {
            if (paused) Pause(v);
            else if (v.Loop) Raylib.ResumeMusicStream(v.Music);
            else Raylib.ResumeSound(v.Sound);
        }
    }

    private static void Pause(Voice v)
    {
        if (v.Loop) Raylib.PauseMusicStream(v.Music);
        else Raylib.PauseSound(v.Sound);
    }

    private unsafe bool Open(Voice v)
    {
        if (v.Loop)
        {
            var (data, size) = Wav(v.Clip);
            // a stream is fed once a frame; halves of 8192 frames (0.19 s at 44.1 kHz) ride out a slow frame, where
            // the default of a thirtieth of a second leaves a gap, heard as a click
            Raylib.SetAudioStreamBufferSizeDefault(StreamHalfFrames);
            fixed (byte* ext = ".wav\0"u8)
                v.Music = Raylib.LoadMusicStreamFromMemory((sbyte*)ext, (byte*)data, size);
            if (!Raylib.IsMusicValid(v.Music)) return false;
            v.Music.Looping = true;
            Raylib.AttachAudioStreamProcessor(v.Music.Stream, (delegate* unmanaged[Cdecl]<void*, uint, void>)v.Fader.Pointer);
            return true;
        }
        if (!_sounds.TryGetValue(v.Clip, out var sound))
        {
            fixed (short* samples = v.Clip.Pcm)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)(v.Clip.SampleCount / v.Clip.Channels),
                    SampleRate = (uint)v.Clip.SampleRate,
                    SampleSize = 16,
                    Channels = (uint)v.Clip.Channels,
                    Data = samples,
                };
                sound = Raylib.LoadSoundFromWave(wave); // copies the samples
            }
            if (!Raylib.IsSoundValid(sound)) return false;
            _sounds[v.Clip] = sound;
            v.Clip.LetGoOfSamples(); // the sound has its own copy
        }
        v.Sound = Raylib.LoadSoundAlias(sound);
        Raylib.AttachAudioStreamProcessor(v.Sound.Stream, (delegate* unmanaged[Cdecl]<void*, uint, void>)v.Fader.Pointer);
        return true;
    }

    private void FadeOut(Voice v)
    {
        v.Fader.FadeOut();
        _fading.Add(v);
    }

    private void Release(AudioSource source, Voice v)
    {
        _voices.Remove(source);
        Free(v);
    }

    private static unsafe void Free(Voice v)
    {
        var process = (delegate* unmanaged[Cdecl]<void*, uint, void>)v.Fader.Pointer;
        if (v.Loop)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.DetachAudioStreamProcessor(v.Music.Stream, process);
            Raylib.UnloadMusicStream(v.Music);
        }
        else
        {
            Raylib.StopSound(v.Sound);
            Raylib.DetachAudioStreamProcessor(v.Sound.Stream, process);
            Raylib.UnloadSoundAlias(v.Sound);
        }
    }

    // a stream reads its file as it plays, so the bytes live as long as the output
    private unsafe (nint, int) Wav(AudioClip clip)
    {
        if (_wavs.TryGetValue(clip, out var w)) return w;
        int channels = clip.Channels, frames = clip.SampleCount / channels;
        int dataBytes = frames * channels * 2, size = 44 + dataBytes;
        var p = (byte*)NativeMemory.Alloc((nuint)size);
        var span = new Span<byte>(p, size);
        "RIFF"u8.CopyTo(span);
        BitConverter.TryWriteBytes(span[4..], size - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BitConverter.TryWriteBytes(span[16..], 16);
        BitConverter.TryWriteBytes(span[20..], (short)1); // PCM
        BitConverter.TryWriteBytes(span[22..], (short)channels);
        BitConverter.TryWriteBytes(span[24..], clip.SampleRate);
        BitConverter.TryWriteBytes(span[28..], clip.SampleRate * channels * 2);
        BitConverter.TryWriteBytes(span[32..], (short)(channels * 2));
        BitConverter.TryWriteBytes(span[34..], (short)16);
        "data"u8.CopyTo(span[36..]);
        BitConverter.TryWriteBytes(span[40..], dataBytes);
        clip.Pcm.AsSpan(0, frames * channels).CopyTo(MemoryMarshal.Cast<byte, short>(span.Slice(44, dataBytes)));
        w = ((nint)p, size);
        _wavs[clip] = w;
        clip.LetGoOfSamples(); // the stream reads this copy
        return w;
    }

    /// <summary>Stops everything, frees the samples and closes the device.</summary>
    public unsafe void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var (source, v) in _voices.ToArray()) Release(source, v);
        foreach (var v in _fading) Free(v);
        _fading.Clear();
        foreach (var (v, _) in _lingering.Values) Free(v);
        _lingering.Clear();
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        foreach (var (data, _) in _wavs.Values) NativeMemory.Free((void*)data);
        _wavs.Clear();
        if (_ownsDevice && !IsSilent) Raylib.CloseAudioDevice();
    }
}
