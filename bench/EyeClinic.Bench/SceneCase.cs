namespace EyeClinic.Bench;

/// <summary>
/// One scene to measure: started from the surviving objects as at launch, run untouched for warm-up frames
/// (loading, first fades, JIT), then measured over steady frames. The splash loads the menu after two seconds,
/// so its frames must fit before that.
/// </summary>
public sealed record SceneCase(string Name, int WarmupFrames = 600, int MeasuredFrames = 1200);
