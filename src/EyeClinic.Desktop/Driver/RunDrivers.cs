using EyeClinic.Host;

namespace EyeClinic.Desktop.Driver;

/// <summary>
/// What drives and watches a run besides the player: the script or the random player (which set the input before
/// each frame) and the trace additions (which look at the input about to be received, and at the frame after it
/// ran). The headless run and the window loop call the same two steps around every frame.
/// </summary>
public sealed class RunDrivers
{
    /// <summary>The drivers of one run; any of them may be missing.</summary>
    public RunDrivers(ScriptRunner? script, Monkey? monkey, InputTracer? input, ObjectTracer? objects)
    {
        Script = script; Monkey = monkey; Input = input; Objects = objects;
    }

    /// <summary>The script (--script), or null.</summary>
    public ScriptRunner? Script { get; }
    /// <summary>The random player (--monkey), or null.</summary>
    public Monkey? Monkey { get; }
    /// <summary>The input trace (--trace-input), or null.</summary>
    public InputTracer? Input { get; }
    /// <summary>The object trace (--trace-objects), or null.</summary>
    public ObjectTracer? Objects { get; }

    /// <summary>True when the script failed or the random player is done: the run ends after this frame.</summary>
    public bool Done => Script?.Failure != null || Monkey is { Finished: true };

    /// <summary>Sets the input of the coming frame; false when the script has failed and the frame must not run.</summary>
    public bool BeforeFrame()
    {
        Script?.BeforeFrame();
        if (Script?.Failure != null) return false;
        Monkey?.BeforeFrame();
        Input?.BeforeFrame();
        return true;
    }

    /// <summary>Looks at what the frame did.</summary>
    public void AfterFrame()
    {
        Script?.AfterFrame();
        Monkey?.AfterFrame();
        Objects?.AfterFrame();
    }

    // made on a script's first window frame
    private StepPacer? _pacer;

    /// <summary>
    /// Plays one shown frame of a window that took realSeconds. A script's game moves in the fixed steps of a
    /// headless run, none or several for one shown frame (<see cref="StepPacer"/>), so its presses, holds and
    /// time limits fall on the frames they fall on headless; otherwise the game takes one step of the frame's
    /// time. Stops stepping once the run is done or host time reaches limit. False when the script failed before
    /// a step: the run ends, and that step is neither run nor drawn.
    /// </summary>
    public bool PlayFrame(GameHost host, float realSeconds, double limit = double.PositiveInfinity)
    {
        if (Script == null)
        {
            if (!BeforeFrame()) return false;
            host.Step(realSeconds);
            AfterFrame();
            return true;
        }
        _pacer ??= new StepPacer();
        for (int n = _pacer.StepsFor(realSeconds); n > 0; n--)
        {
            if (!BeforeFrame()) return false;
            host.Step(StepPacer.Step);
            AfterFrame();
            if (Done || host.App.QuitRequested || host.Time.sinceLaunchD + 1e-9 >= limit) break;
        }
        return true;
    }
}
