namespace EyeClinic.Bench;

/// <summary>
/// One scene to measure: started from the surviving objects as at launch, run untouched for warm-up frames
/// (loading, first fades, JIT), then measured over steady frames. The splash loads the menu after two seconds,
/// so its frames must fit before that.
/// <para>
/// A steady frame allocates nothing of the host's own. What a scene's own rules make anew while it runs (a star
/// cloned every 0.1 s is a new object; a timed sequence started again is a new iterator) is allocated by the
/// game's code: such a scene names it in <see cref="GameMakes"/> with the bytes per frame it may come to, and the
/// run fails above that. Every other scene fails above 0.
/// </para>
/// </summary>
public sealed record SceneCase(string Name, int WarmupFrames = 600, int MeasuredFrames = 1200,
                               double AllowedBytesPerFrame = 0, string? GameMakes = null);
