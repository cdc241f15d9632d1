namespace EyeClinic.Host.Timing;

/// <summary>
/// What a timed sequence waits for before its next step. A struct, so yielding it does not allocate.
/// <c>default</c> is the next frame.
/// </summary>
public readonly struct Wait
{
    internal enum WaitKind : byte { NextFrame, Seconds, Realtime, Sequence }

    internal readonly WaitKind Kind;
    internal readonly double Duration;
    internal readonly IEnumerator<Wait>? Inner;

    private Wait(WaitKind kind, double duration, IEnumerator<Wait>? inner)
    {
        Kind = kind; Duration = duration; Inner = inner;
    }

    /// <summary>Resume in the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resume in the first frame whose game time has reached now + seconds.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds, null);

    /// <summary>Resume in the first frame whose real time has reached now + seconds (time scale ignored).</summary>
    public static Wait Realtime(float seconds) => new(WaitKind.Realtime, seconds, null);

    /// <summary>Run another sequence to its end, then go on.</summary>
    public static Wait For(IEnumerator<Wait> sequence) => new(WaitKind.Sequence, 0, sequence);
}
