namespace EyeClinic.Bench;

/// <summary>
/// One scene to measure: started from the surviving objects as at launch, run untouched for warm-up frames
/// (loading, first fades, JIT, the pools of tweens, sequences and trail stars filling up), then measured over
/// steady frames, which must allocate nothing. A scene that moves on by itself is not <see cref="Stays"/>: the
/// splash loads the menu after two seconds, so its frames must fit before that and cannot be stretched.
/// </summary>
public sealed record SceneCase(string Name, int WarmupFrames = 600, int MeasuredFrames = 1200, bool Stays = true);
