using EyeClinic.Desktop.Driver;
using EyeClinic.Game.Tests;
using EyeClinic.Game.Tests.Checkup.Direction;

namespace EyeClinic.Desktop.Tests.Driver;

/// <summary>
/// A script played in a window, whose frames come as the screen and the painting allow, against the same script
/// headless: the direction pad steps every tenth of a second while held, so a hold that gained or lost frames
/// would leave its plus off the spot.
/// </summary>
public class WindowScriptTests
{
    // the left plus starts 25 steps left of its spot: a 2.45 s hold and the step let through by the release
    private const string Steer = "press DirectionCanvas/LeftPad/RightButton\nhold 2.45\nrelease\nwait 0.3\n";

    public static TheoryData<string, double[], bool> WindowFrames => new()
    {
        { "a steady 60 Hz screen", new[] { 1 / 60.0 }, true },
        { "60 Hz frames a hair early and late", new[] { 0.0159, 0.0174, 0.0163, 0.0171, 0.0166 }, true },
        { "a fast screen without vsync", new[] { 1 / 240.0 }, true },
        { "slow frames of 45 ms", new[] { 0.045 }, true },
        { "stalls of a fifth of a second while pictures are painted", new[] { 1 / 60.0, 1 / 60.0, 1 / 60.0, 0.2 }, false },
    };

    private sealed record Played(double Down, double Up, float Moved, int Frames, double HostSeconds, double RealSeconds);

    /// <summary>Plays the steering script on a fresh direction test: headless when frames is null, else as a window whose frames took those real times in turn.</summary>
    private static Played Play(double[]? frames)
    {
        var s = new DirectionStage(1, infected: true).Ready();
        var host = s.Host;
        float x0 = s.PlusAt(s.LeftPad).X;
        var runner = new ScriptRunner(host, ScriptParser.Parse(Steer));
        var input = new InputTracer(host);
        input.BeforeFrame(); // the pointer as it is before the script, up
        var drivers = new RunDrivers(runner, null, input, null);
        int frame0 = host.Time.frameCount;
        double host0 = host.Time.sinceLaunchD, real = 0;
        for (int i = 0; !runner.Finished && i < 100_000; i++)
        {
            if (frames == null)
            {
                Assert.True(drivers.BeforeFrame());
                host.Step(GameRun.HeadlessFrame);
                drivers.AfterFrame();
                continue;
            }
            double dt = frames[i % frames.Length];
            real += dt;
            Assert.True(drivers.PlayFrame(host, (float)dt));
        }
        Assert.True(runner.Finished && runner.Failure == null, runner.Failure?.Message ?? "the script did not end");
        var inputs = host.Trace.Of("input").ToList();
        double down = inputs.Single(e => (string)e["kind"]! == "down").Gt;
        double up = inputs.Single(e => (string)e["kind"]! == "up").Gt;
        return new Played(down, up, s.PlusAt(s.LeftPad).X - x0, host.Time.frameCount - frame0, host.Time.sinceLaunchD - host0, real);
    }

    [Theory]
    [MemberData(nameof(WindowFrames))]
    public void AHoldOnThePad_LastsItsGameTime_AndStepsThePlusAsHeadless_HoweverTheWindowsFramesCome(string what, double[] frames, bool keepsPace)
    {
        var headless = Play(null);
        Assert.Equal(125, headless.Moved, 3);
        Assert.InRange(headless.Up - headless.Down, 2.45 - 1e-6, 2.45 + Near.Frame);

        var window = Play(frames);
        // pressed and released on the frames of the headless run; the script ends in the shown frame where it
        // ends headless, and the game steps on to the end of that frame
        Assert.True(headless == window with { Frames = headless.Frames, HostSeconds = headless.HostSeconds, RealSeconds = 0 },
            $"{what}: headless {headless}, window {window}");
        Assert.InRange(window.Frames, headless.Frames, headless.Frames + StepPacer.MaxSteps - 1);
        // the game keeps up with the real frames, one step behind at most; a stall is not raced through afterwards
        if (keepsPace) Assert.InRange(window.RealSeconds - window.HostSeconds, -StepPacer.Step, StepPacer.Step);
        else Assert.True(window.HostSeconds < window.RealSeconds - 1, $"{what}: {window.HostSeconds} s of game in {window.RealSeconds} s");
    }

    [Fact]
    public void ThePacer_GivesA60HzFrameOneStep_AFastScreenAStepEvery16Ms_AndAStallATenthOfASecondAtMost()
    {
        var pacer = new StepPacer();
        foreach (var dt in new[] { 0.0159, 0.0174, 0.0163, 0.0171, 0.0158, 0.0175 })
            Assert.Equal(1, pacer.StepsFor(dt));

        pacer = new StepPacer();
        var fast = Enumerable.Range(0, 240).Select(_ => pacer.StepsFor(1 / 240.0)).ToList();
        Assert.Equal(60, fast.Sum());
        Assert.All(fast, n => Assert.InRange(n, 0, 1));

        pacer = new StepPacer();
        Assert.Equal(6, pacer.StepsFor(0.2));
        Assert.Equal(6, pacer.StepsFor(10));
        // what the stall took beyond the cap is not owed afterwards
        Assert.Equal(1, pacer.StepsFor(1 / 60.0));
        Assert.Equal(0, pacer.StepsFor(0));
        Assert.Equal(0, pacer.StepsFor(-1));
        Assert.Equal(0, pacer.StepsFor(double.NaN));
        Assert.Equal(1, pacer.StepsFor(1 / 60.0));
    }
}
