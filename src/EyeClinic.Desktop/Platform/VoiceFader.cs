using System.Runtime.InteropServices;

namespace EyeClinic.Desktop.Platform;

/// <summary>
/// Ramps one Raylib voice in over about 5 ms when it starts and out over about 10 ms when it is stopped or
/// restarted, inside Raylib's mixing on the audio thread: a sound cut mid-wave clicks, a 10 ms ramp does not and
/// still sounds like "at once". Once its ramp out has ended the voice is silent and can be let go.
/// </summary>
internal sealed unsafe class VoiceFader
{
    // Raylib mixes in stereo at the device's rate (44.1 or 48 kHz); the steps are per frame
    private const int Channels = 2;
    private const float InStep = 1f / 256, OutStep = 1f / 512;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Processor(void* buffer, uint frames);

    // kept here so the collector never frees what the audio thread calls
    private readonly Processor _process;
    private float _gain;
    private volatile bool _fadingOut, _silent;

    /// <summary>A fader at silence, about to ramp in with the voice's first samples.</summary>
    public VoiceFader()
    {
        _process = Process;
        Pointer = Marshal.GetFunctionPointerForDelegate(_process);
    }

    /// <summary>The processor to attach to the voice's stream (and to detach with before it is unloaded).</summary>
    public nint Pointer { get; }

    /// <summary>Starts the ramp out; called on the main thread.</summary>
    public void FadeOut() => _fadingOut = true;

    /// <summary>True once the ramp out has reached silence.</summary>
    public bool IsSilent => _silent;

    private void Process(void* buffer, uint frames)
    {
        var s = (float*)buffer;
        bool fadingOut = _fadingOut;
        for (uint f = 0; f < frames; f++)
        {
            if (!fadingOut && _gain >= 1) return;
            _gain = fadingOut ? Math.Max(0, _gain - OutStep) : Math.Min(1, _gain + InStep);
            s[f * Channels] *= _gain;
            s[f * Channels + 1] *= _gain;
        }
        if (fadingOut && _gain <= 0) _silent = true;
    }
}
