using System.Numerics;
using EyeClinic.Game.Services;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Game.Transplant;
using EyeClinic.Host;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Storage;

namespace EyeClinic.Game.Tests.Transplant;

/// <summary>
/// A transplant scene started headless for one patient, past its opening fade, with a finger that presses, moves
/// and lets go in screen pixels, and short cuts that bring a slot in or show a screen the way the director does.
/// </summary>
internal sealed class TransplantStage
{
    public TransplantStage(int patient = 1, int seed = 1)
    {
        var store = SettingsStore.InMemory();
        store.SetInt(MyConstants.SELECTED_CHARACTER, patient);
        G = new GameFixture($"EyeTransplant_{patient}", store, seed);
        G.Run(2.3);
    }

    public GameFixture G { get; }
    public GameHost Host => G.Host;
    public double Now => Host.Time.timeD;
    public ET_Manager Director => ET_Manager.instance!;

    /// <summary>An object by name, active or not.</summary>
    public GameObject Any(string name) => G.Any(name);

    /// <summary>The first behaviour of type T in the scene, active or not.</summary>
    public T Of<T>() where T : class =>
        Host.AllObjects().Select(o => o.GetComponent<T>()).FirstOrDefault(c => c != null) ?? throw new Xunit.Sdk.XunitException($"no {typeof(T).Name}");

    /// <summary>Where an object is on the screen: its collider's centre when it has one, else its position.</summary>
    public Vector2 ScreenOf(GameObject go)
    {
        var world = go.GetComponent<Collider2D>() is { } c ? new Vector3(c.WorldCenter, 0) : go.transform.position;
        var s = Host.Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public Vector2 ScreenOf(string name) => ScreenOf(Any(name));

    public void Press(Vector2 at) => G.Press(at);

    /// <summary>Moves the pointer in a straight line over frames, keeping it down or up as it is.</summary>
    public void MoveTo(Vector2 to, int frames = 20) => G.MoveTo(to, frames);

    public void Release() => G.Release();

    /// <summary>Presses on the object named from, carries it to the object named to, and lets go unless told otherwise.</summary>
    public void Drag(string from, string to, bool release = true)
    {
        Press(ScreenOf(from));
        MoveTo(ScreenOf(to));
        if (release) Release();
    }

    /// <summary>Presses on from and carries it towards to until done holds; returns the time of that frame and lets go.</summary>
    public double CarryUntil(string from, string to, Func<bool> done)
    {
        Press(ScreenOf(from));
        var a = Host.Input.pointerPosition;
        var b = ScreenOf(to);
        double at = -1;
        for (int i = 1; i <= 30 && at < 0; i++)
        {
            Host.Input.SetPointer(Vector2.Lerp(a, b, i / 30f), true);
            G.Step();
            if (done()) at = Now;
        }
        Release();
        if (at < 0) throw new Xunit.Sdk.XunitException($"carrying {from} to {to} did nothing");
        return at;
    }

    /// <summary>Brings slot index in as the director does and waits for it to arrive.</summary>
    public void SlotIn(int index)
    {
        Director.toolNo = index;
        Director.ToolIn();
        G.Run(0.4);
    }

    /// <summary>Shows one of the four screens and hides the others, as a screen change leaves them.</summary>
    public void Show(GameObject screen)
    {
        foreach (var s in new[] { Director.COMMONSCREEN, Director.VEINCUT, Director.EYESCENE, Director.VEINJOIN })
            s.SetActive(s == screen);
    }

    /// <summary>Runs until the fade overlay no longer takes presses.</summary>
    public void UntilClear() => G.RunUntil(() => !Fade.instance!.imgOfFade.enabled, 5, "the fade to clear");

    /// <summary>Runs until the director has slid slot index in and the screen is clear to press.</summary>
    public void UntilSlot(int index, double limit = 15)
    {
        G.RunUntil(() => Director.CurrentTool == Director.tools[index], limit, $"slot {index}");
        G.Run(0.35);
        UntilClear();
    }

    /// <summary>The thermometer read-out's number.</summary>
    public EyeClinic.Host.Drawing.TextMesh ReadOut =>
        Of<ThermMachine>().gameObject.GetComponentInChildren<EyeClinic.Host.Drawing.TextMesh>(true) ?? throw new Xunit.Sdk.XunitException("no read-out text");

    /// <summary>The held-open eye on the face.</summary>
    public GameObject EyeOpen => Director.COMMONSCREEN.transform.Find("EyeOpen")!.gameObject;

    /// <summary>How many times a sound cue was asked for.</summary>
    public int Cues(string cue) => G.Events("sound", "cue", cue).Count();
}
