using System.Numerics;
using EyeClinic.Game.Checkup.Cleaning;
using EyeClinic.Game.Services;
using EyeClinic.Host;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Storage;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Checkup.Cleaning;

/// <summary>The eye-cleaning stage, started headless for one patient, with a finger that presses, moves and lets go in screen pixels.</summary>
internal sealed class CleaningStage
{
    public CleaningStage(int patient = 1, Action<SettingsStore>? settings = null)
    {
        var store = SettingsStore.InMemory();
        store.SetInt(MyConstants.SELECTED_CHARACTER, patient);
        store.SetInt(MyConstants.SFX_KEY_SOUND, 1);
        store.SetInt(MyConstants.EYE_INFECTED, 1);
        settings?.Invoke(store);
        Store = store;
        G = new GameFixture("GamePlay2", store);
        // the scene opens under its fade, which takes presses for its first 2 s
        G.Run(2.1);
    }

    public GameFixture G { get; }
    public SettingsStore Store { get; }
    public GameHost Host => G.Host;
    /// <summary>Game time, the clock of the stage's waits.</summary>
    public double Now => Host.Time.timeD;

    public GamePlay2Manager Director => Host.FindObjectOfType<GamePlay2Manager>()!;
    public Catcher Catcher => Host.FindObjectOfType<Catcher>()!;
    public Tweezer Tweezer => Host.FindObjectOfType<Tweezer>()!;
    // the second set lies in the tray switched off or at no size until the tray changes
    public Laser Laser => Director.laserGO!.GetComponent<Laser>()!;
    public Shower Shower => Director.showerGO!.GetComponent<Shower>()!;
    public Tissue Tissue => Director.tissueGO!.GetComponent<Tissue>()!;

    /// <summary>An active object by name (a target on the eye, a tool).</summary>
    public GameObject Object(string name) => G.Object(name);

    public Vector2 ScreenOf(GameObject go) => G.ScreenOf(go);

    /// <summary>The screen point of an object's own position (a held tool's pivot, which is under the finger).</summary>
    public Vector2 PivotOnScreen(GameObject go) => G.PivotOnScreen(go);

    public void Press(Vector2 at) => G.Press(at);

    /// <summary>Moves the pointer in a straight line over frames, keeping it down or up as it is.</summary>
    public void MoveTo(Vector2 to, int frames = 15) => G.MoveTo(to, frames);

    public void Release() => G.Release();

    /// <summary>Keeps the pointer where it is for seconds.</summary>
    public void Hold(double seconds) => G.Run(seconds);

    /// <summary>Presses on the tool where it lies, carries it onto the object named and lets go when asked.</summary>
    public void DragOnto(Component tool, string target, bool release = true)
    {
        Press(ScreenOf(tool.gameObject));
        MoveTo(ScreenOf(Object(target)));
        if (release) Release();
    }

    /// <summary>Presses on the tool and carries it to a screen point, then lets go.</summary>
    public void DragTo(Component tool, Vector2 to)
    {
        Press(ScreenOf(tool.gameObject));
        MoveTo(to);
        Release();
    }

    /// <summary>A point on the cheek below the eye, away from every target.</summary>
    public Vector2 Cheek => ScreenOf(Object("Eyeball")) + new Vector2(-700, -430) * ScreenPerUnit;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScreenPerUnit => Host.Screen.height / 1080f;

    /// <summary>Taps the catcher and runs until the other tools may move and the first pulse has begun.</summary>
    public void OpenEye()
    {
        G.Tap(Catcher.gameObject);
        G.RunUntil(() => Director.canMoveOtherTool, 4, "the eye held open");
    }

    /// <summary>Both bugs picked, one drag each, and the tray changed to the second set.</summary>
    public void RemoveBugs()
    {
        DragOnto(Tweezer, "Bug1");
        G.Run(0.3);
        DragOnto(Tweezer, "Bug2");
        G.RunUntil(() => Laser.gameObject.activeInHierarchy && Laser.transform.localScale.X >= 0.999f, 4, "the laser in the tray");
        G.Run(0.5);
    }

    /// <summary>The laser held over each spot until it is gone.</summary>
    public void RemoveDirt()
    {
        Press(ScreenOf(Laser.gameObject));
        for (int i = 1; i <= 5; i++)
        {
            var spot = Object($"LaserDirt{i}");
            var collider = spot.GetComponent<EyeClinic.Host.Physics2D.BoxCollider2D>()!;
            MoveTo(ScreenOf(spot), 10);
            G.RunUntil(() => !collider.enabled, 2, $"dirt spot {i} gone");
        }
        Release();
        G.Run(1.1);
    }

    /// <summary>The shower held on the patch until it counts as washed.</summary>
    public void WashPatch()
    {
        DragOnto(Shower, "ShowerDirt", release: false);
        G.RunUntil(() => Director.showerDirtRemoveCount > 0, 4, "the patch washed");
        Release();
        G.Run(1.1);
    }

    /// <summary>One stroke of the tissue: from the tray onto the eye water and let go there.</summary>
    public void Stroke()
    {
        DragOnto(Tissue, "EyeWater");
        G.Run(0.2);
    }

    /// <summary>The sound cues called so far, in order, with the game time of each.</summary>
    public List<(string cue, double gt)> Cues() =>
        Host.Trace.Of("sound").Select(e => ((string)e["cue"]!, e.Gt)).ToList();

    /// <summary>The log lines written so far, in order, with the game time of each.</summary>
    public List<(string text, double gt)> Logs() =>
        Host.Trace.Of("log").Select(e => ((string)e["text"]!, e.Gt)).ToList();

    public Image ImageOf(Component c) => c.GetComponent<Image>()!;
    public RectTransform RectOf(Component c) => (RectTransform)c.transform;
}
