namespace EyeClinic.Bench;

/// <summary>Every scene the benchmark measures. A new scene is one line here.</summary>
public static class BenchScenes
{
    public static readonly SceneCase[] All =
    {
        new("Splash", WarmupFrames: 30, MeasuredFrames: 80),
        new("MainScreen", AllowedBytesPerFrame: 0.5, GameMakes: "an iterator for each expression change (4-5 s)"),
        new("SelectionScreen", AllowedBytesPerFrame: 1.5, GameMakes: "an iterator for each blink of each patient (2 s)"),
        new("GamePlayCommon", AllowedBytesPerFrame: 130, GameMakes: "a trail star cloned every 0.1 s (~690 B), blink iterators"),
        new("GamePlay1"),
        new("GamePlay2"),
        new("GamePlay3"),
        new("GamePlay4"),
        new("EyeTransplant_1", AllowedBytesPerFrame: 1, GameMakes: "an iterator for each blink (1.5 s)"),
        new("EyeTransplant_2", AllowedBytesPerFrame: 1, GameMakes: "an iterator for each blink (1.5 s)"),
    };
}
