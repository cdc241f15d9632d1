using System.Numerics;

namespace EyeClinic.Game.Tests;

/// <summary>
/// The game tests' one tolerance: times within a frame (trace times are rounded to the millisecond), positions and
/// angles within what float transforms through the canvas need.
/// </summary>
internal static class Near
{
    /// <summary>One frame and the millisecond a trace time is rounded to: how far a time seen in a frame-stepped run may lie from the expected one.</summary>
    public const double Frame = GameFixture.Frame + 0.001;

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 0.01f, string? what = null)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
            throw new Xunit.Sdk.XunitException($"{what ?? "position"}: expected {expected}, got {actual}");
    }

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 0.01f, string? what = null)
    {
        if (Vector2.Distance(expected, actual) > tolerance)
            throw new Xunit.Sdk.XunitException($"{what ?? "value"}: expected {expected}, got {actual}");
    }

    public static void Equal(float expected, float actual, float tolerance = 0.01f, string? what = null)
    {
        if (MathF.Abs(expected - actual) > tolerance)
            throw new Xunit.Sdk.XunitException($"{what ?? "value"}: expected {expected}, got {actual}");
    }

    /// <summary>True when two times of a frame-stepped run (each rounded to the millisecond in the trace) lie within a frame of each other.</summary>
    public static bool IsWithinFrame(double expected, double actual) => Math.Abs(expected - actual) <= Frame + 1e-3;

    /// <summary>Two times of a frame-stepped run lie within a frame of each other, early or late.</summary>
    public static void WithinFrame(double expected, double actual, string? what = null)
    {
        if (!IsWithinFrame(expected, actual))
            throw new Xunit.Sdk.XunitException($"{what ?? "time"}: expected {expected:0.000} (within a frame), got {actual:0.000}");
    }

    /// <summary>A time seen in a frame-stepped run equals an expected one within a frame (trace times are rounded to the millisecond).</summary>
    public static void Time(double expected, double actual, string? what = null)
    {
        if (actual < expected - 1e-3 || actual > expected + Frame)
            throw new Xunit.Sdk.XunitException($"{what ?? "time"}: expected {expected:0.000} (within a frame), got {actual:0.000}");
    }
}
