namespace EyeClinic.Host.Core;

/// <summary>
/// Game and real time of one host. Game time advances by delta × time scale, real time by delta;
/// a frame's delta is capped at 0.1 s. Times are kept in double so that long waits land on the right frame.
/// While a cover (an ad card) holds the game still, game and real time stand still with it and only the
/// wall clock <see cref="sinceLaunchD"/> goes on.
/// </summary>
public sealed class HostTime
{
    private float _timeScale = 1f;
    internal Action<float>? TimeScaleChanged;

    /// <summary>The largest delta a frame may take, so a stall does not fast-forward the game.</summary>
    public const float MaxDelta = 0.1f;

    /// <summary>Game seconds of the current frame (scaled).</summary>
    public float deltaTime { get; private set; }
    /// <summary>Real seconds of the current frame.</summary>
    public float unscaledDeltaTime { get; private set; }
    /// <summary>Game seconds since launch.</summary>
    public float time => (float)timeD;
    /// <summary>Real seconds since launch.</summary>
    public float realtimeSinceStartup => (float)realtimeSinceStartupD;
    public double timeD { get; private set; }
    public double realtimeSinceStartupD { get; private set; }
    /// <summary>
    /// Wall-clock seconds since launch: real time plus the time the game spent under a cover. Scripts, the trace
    /// and --seconds count in it, so a run under an ad card still ends.
    /// </summary>
    public double sinceLaunchD => realtimeSinceStartupD + coveredD;
    /// <summary>Seconds the game has spent under a cover, its frames stopped.</summary>
    public double coveredD { get; private set; }
    /// <summary>Number of frames stepped so far.</summary>
    public int frameCount { get; private set; }

    /// <summary>Global time scale: 1 runs, 0 freezes game time. Every change is traced.</summary>
    public float timeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0) value = 0;
            _timeScale = value;
            TimeScaleChanged?.Invoke(value);
        }
    }

    /// <summary>A frame spent under a cover: only the wall clock moves.</summary>
    internal void AdvanceCovered(float delta) => coveredD += Math.Clamp(delta, 0f, MaxDelta);

    internal void Advance(float delta)
    {
        if (delta < 0) delta = 0;
        if (delta > MaxDelta) delta = MaxDelta;
        unscaledDeltaTime = delta;
        deltaTime = delta * _timeScale;
        timeD += deltaTime;
        realtimeSinceStartupD += delta;
        frameCount++;
    }
}
