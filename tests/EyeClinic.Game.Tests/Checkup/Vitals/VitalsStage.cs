using System.Numerics;
using EyeClinic.Game.Checkup.Vitals;
using EyeClinic.Game.Services;
using EyeClinic.Host;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Storage;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Checkup.Vitals;

/// <summary>The vitals stage, started headless for one patient, with a finger that presses, moves and lets go in screen pixels.</summary>
internal sealed class VitalsStage
{
    public VitalsStage(int patient = 1, Action<SettingsStore>? settings = null, int seed = 1, int width = 1920, int height = 1080)
    {
        var store = SettingsStore.InMemory();
        store.SetInt(MyConstants.SELECTED_CHARACTER, patient);
        settings?.Invoke(store);
        G = new GameFixture("GamePlayCommon", store, seed, width: width, height: height);
        // the scene opens under its fade, which takes presses for its first 2 s
        G.Run(2.1);
    }

    public GameFixture G { get; }
    public GameHost Host => G.Host;
    public double Now => Host.Time.timeD;

    public GamePlayCommonManager Director => Host.FindObjectOfType<GamePlayCommonManager>()!;
    public HeartbeatTool Heartbeat => Host.FindObjectOfType<HeartbeatTool>()!;
    public ThermometerTool Thermometer => Host.FindObjectOfType<ThermometerTool>()!;
    public BpTool Cuff => Host.FindObjectOfType<BpTool>()!;

    /// <summary>The chosen figure's target area with that tag.</summary>
    public GameObject Target(string tag) => Host.FindWithTag(tag) ?? throw new Xunit.Sdk.XunitException($"no active target '{tag}'");

    public Vector2 ScreenOf(GameObject go) => G.ScreenOf(go);

    /// <summary>The screen point of an object's own position (a held tool's pivot, which is under the finger).</summary>
    public Vector2 PivotOnScreen(GameObject go) => G.PivotOnScreen(go);

    public void Press(Vector2 at) => G.Press(at);

    /// <summary>Moves the pointer in a straight line over frames, keeping it down or up as it is.</summary>
    public void MoveTo(Vector2 to, int frames = 20) => G.MoveTo(to, frames);

    public void Release() => G.Release();

    /// <summary>Presses on the tool in the tray and drags it onto the target area of tag, releasing at the end when asked.</summary>
    public void DragOnto(Component tool, string tag, bool release = true)
    {
        Press(ScreenOf(tool.gameObject));
        MoveTo(ScreenOf(Target(tag)));
        if (release) Release();
    }

    /// <summary>Presses on the tool and drags it to a screen point away from every target, then lets go.</summary>
    public void DragAway(Component tool, Vector2 to)
    {
        Press(ScreenOf(tool.gameObject));
        MoveTo(to);
        Release();
    }

    /// <summary>Taps the tool where it lies now: down, up again after holdFrames.</summary>
    public void TapOn(Component tool, int holdFrames = 3)
    {
        Press(ScreenOf(tool.gameObject));
        for (int i = 1; i < holdFrames; i++) G.Step();
        Release();
    }

    /// <summary>The heartbeat measurement from drag to the probe's return, with its report.</summary>
    public void FinishHeartbeat()
    {
        DragOnto(Heartbeat, "HeartbeatCollider");
        G.RunUntil(() => Director.processedToolCount == 1, 6, "the heartbeat report");
        G.Run(1.1);
    }

    /// <summary>The thermometer measurement from drag to the thermometer's return, with its report.</summary>
    public void FinishThermometer()
    {
        DragOnto(Thermometer, "ThermometerCollider");
        G.RunUntil(() => Director.processedToolCount == 2, 10, "the thermometer report");
        G.Run(1.1);
    }

    /// <summary>Puts the cuff on the arm and pumps it times times, a pump every gap seconds.</summary>
    public void PumpCuff(int times, double gap = 0.4)
    {
        DragOnto(Cuff, "BpCollider");
        Pump(times, gap);
    }

    /// <summary>Pumps the cuff where it is times times, a pump every gap seconds.</summary>
    public void Pump(int times, double gap = 0.4)
    {
        for (int i = 0; i < times; i++)
        {
            double start = Now;
            TapOn(Cuff);
            G.Run(Math.Max(0, gap - (Now - start)));
        }
    }

    /// <summary>The sound cues called so far, in order, with the game time of each.</summary>
    public List<(string cue, double gt)> Cues() =>
        Host.Trace.Of("sound").Select(e => ((string)e["cue"]!, e.Gt)).ToList();

    public double FirstCueTime(string cue) => Host.Trace.Of("sound").First(e => (string)e["cue"]! == cue).Gt;

    public Image ImageOf(Component c) => c.GetComponent<Image>()!;
    public RectTransform RectOf(Component c) => (RectTransform)c.transform;

    /// <summary>Steps one frame at a time for seconds, calling sample after each.</summary>
    public void Sample(double seconds, Action sample) => Sample(seconds, GameFixture.Frame, sample);

    /// <summary>Steps frames of the given length for seconds, calling sample after each.</summary>
    public void Sample(double seconds, float frame, Action sample)
    {
        double until = Now + seconds - 1e-9;
        while (Now < until)
        {
            G.Step(frame);
            sample();
        }
    }
}
