using System.Numerics;
using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Tests.Tweening;

/// <summary>A host stepped at a fixed 60 frames a second, with its log kept, for the tween tests.</summary>
internal sealed class TweenWorld
{
    public const float Frame = 1f / 60f;

    public TweenWorld()
    {
        Host = new GameHost();
        Host.Trace.Keep = true;
    }

    public GameHost Host { get; }

    /// <summary>A new object at a world position, under parent when given.</summary>
    public GameObject Make(string name = "obj", Vector3? at = null, Transform? parent = null)
    {
        var go = Host.CreateObject(name, parent);
        if (at != null) go.transform.position = at.Value;
        return go;
    }

    /// <summary>Runs n frames of 1/60 s.</summary>
    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Host.Step(Frame);
    }

    /// <summary>The log lines written so far.</summary>
    public List<string> Logs => Host.Trace.Of("log").Select(e => (string)e["text"]!).ToList();

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(float expected, float actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");
}
