namespace EyeClinic.Bench;

/// <summary>Every scene the benchmark measures. A new scene is one line here.</summary>
public static class BenchScenes
{
    public static readonly SceneCase[] All =
    {
        new("Splash", WarmupFrames: 30, MeasuredFrames: 80, Stays: false),
        new("MainScreen"),
        new("SelectionScreen"),
        new("GamePlayCommon"),
        new("GamePlay1"),
        new("GamePlay2"),
        new("GamePlay3"),
        new("GamePlay4"),
        new("EyeTransplant_1"),
        new("EyeTransplant_2"),
    };
}
