using System.Numerics;
using EyeClinic.Game.Checkup.Direction;
using EyeClinic.Game.Services;
using EyeClinic.Host;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Storage;

namespace EyeClinic.Game.Tests.Checkup.Direction;

/// <summary>The direction test, started headless for one patient with the eye infected or not, and a finger on its pads.</summary>
internal sealed class DirectionStage
{
    public DirectionStage(int patient = 1, bool infected = true)
    {
        var store = SettingsStore.InMemory();
        store.SetInt(MyConstants.SELECTED_CHARACTER, patient);
        store.SetInt(MyConstants.EYE_INFECTED, infected ? 1 : 0);
        store.SetInt(MyConstants.SFX_KEY_SOUND, 1);
        G = new GameFixture("GamePlay1", store);
        // the stages the popups lead to belong to later work; stand-ins let their loads be seen
        foreach (var (name, index) in new[] { ("GamePlay2", 90), ("GamePlay3", 91) })
            if (!Host.Scenes.Exists(name)) Host.Scenes.Register(name, index, _ => { });
        // the director starts in the first frame; its timings count from there
        G.Step();
        Started = Host.Time.timeD;
    }

    public GameFixture G { get; }
    public GameHost Host => G.Host;
    public double Now => Host.Time.timeD;
    /// <summary>The game time of the first frame, in which the director started.</summary>
    public double Started { get; }

    public GamePlay1Manager Director => Host.FindObjectOfType<GamePlay1Manager>()!;
    public ButtonPad LeftPad => Pad("LeftPad");
    public ButtonPad RightPad => Pad("RightPad");

    public ButtonPad Pad(string name) => G.Object("DirectionCanvas/" + name).GetComponent<ButtonPad>()!;

    public GameObject Button(ButtonPad pad, string direction) => pad.transform.Find(direction + "Button")!.gameObject;

    /// <summary>Waits until the scene's fade has cleared and stops taking presses.</summary>
    public DirectionStage Ready()
    {
        G.RunUntil(() => Now >= Started + 2.05);
        return this;
    }

    public void Press(GameObject button)
    {
        Host.Input.SetPointer(G.ScreenOf(button), true);
        G.Step();
    }

    public void Release() => G.Release();

    /// <summary>Holds a direction button for seconds, then lets go and rests long enough for its last step.</summary>
    public void Hold(ButtonPad pad, string direction, double seconds)
    {
        Press(Button(pad, direction));
        G.Run(seconds - GameFixture.Frame);
        Release();
        G.Run(0.2);
    }

    /// <summary>Steers a plus home from its start: steps sideways towards the middle, then steps down.</summary>
    public void SteerHome(ButtonPad pad)
    {
        Hold(pad, pad == LeftPad ? "Right" : "Left", 2.45);
        Hold(pad, "Bottom", 1.95);
    }

    public Vector3 PlusAt(ButtonPad pad) => pad.plusGO!.transform.localPosition;

    public bool OnSpot(ButtonPad pad) =>
        Vector3.Distance(pad.plusGO!.transform.position, pad.requiredPosition!.transform.position) < 0.00001f;

    public int Count(string ev, string key, string value) => Host.Trace.Of(ev).Count(e => (string)e[key]! == value);

    public double FirstTime(string ev, string key, string value) => Host.Trace.Of(ev).First(e => (string)e[key]! == value).Gt;
}
