using EyeClinic.Host.Core;

namespace EyeClinic.Desktop.Driver;

/// <summary>
/// Turns the real times of a window's frames into whole game steps of exactly 1/60 s, the steps of a headless run.
/// A script played in a window then sees the game frame for frame as it does headless: the game's timed steps
/// (a pad that moves every tenth of a second while it is held) fall on the same frames, so a hold gives the same
/// result however unevenly the window's frames came.
/// </summary>
public sealed class StepPacer
{
    /// <summary>The game time of one step.</summary>
    public const float Step = GameRun.HeadlessFrame;

    /// <summary>
    /// The most steps one shown frame may take: as much game time as the host lets one frame have, so a stall
    /// slows the game down rather than racing it through what the player could not see.
    /// </summary>
    public static readonly int MaxSteps = (int)Math.Round(HostTime.MaxDelta / Step);

    // real time not yet turned into steps; below zero when the last frame took a step early
    private double _owed;

    /// <summary>How many steps a frame that took realSeconds owes the game (0 to <see cref="MaxSteps"/>).</summary>
    public int StepsFor(double realSeconds)
    {
        if (!(realSeconds > 0)) return 0;
        _owed += realSeconds;
        // rounded, not cut: a 60 Hz screen's frames come a hair early or late, and each should still be one step
        int n = (int)Math.Round(_owed / Step, MidpointRounding.AwayFromZero);
        if (n > MaxSteps)
        {
            _owed = 0;
            return MaxSteps;
        }
        _owed -= n * (double)Step;
        return n;
    }
}
