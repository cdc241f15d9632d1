using System.Numerics;
using EyeClinic.Game.Checkup.Lenses;
using EyeClinic.Game.Services;
using EyeClinic.Host;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Storage;

namespace EyeClinic.Game.Tests.Checkup.Lenses;

/// <summary>The lens and glasses stage "GamePlay4" started headless for one patient, with a finger on its trays.</summary>
internal sealed class LensStage
{
    public LensStage(int patient = 1, int seed = 1, bool noAds = true, SettingsStore? store = null)
    {
        Store = store ?? SettingsStore.InMemory();
        Store.SetInt(MyConstants.SELECTED_CHARACTER, patient);
        Store.SetInt(MyConstants.SFX_KEY_SOUND, 1);
        G = new GameFixture("GamePlay4", Store, seed, noAds: noAds);
        G.Step();
        Started = Now;
    }

    public SettingsStore Store { get; }
    public GameFixture G { get; }
    public GameHost Host => G.Host;
    public double Now => Host.Time.timeD;
    public double Started { get; }

    public GamePlay4Manager Director => Host.FindObjectOfType<GamePlay4Manager>()!;
    public Lense Left => G.Any("LeftLense").GetComponent<Lense>()!;
    public Lense Right => G.Any("RightLense").GetComponent<Lense>()!;
    public TrayLensesPanel Pages => G.Any("LensTray").GetComponent<TrayLensesPanel>()!;
    public GameObject Lens(int n) => G.Object("LensesCanvas/LensTray/Window/Strip/" + n);
    public GameObject Pair(int n) => G.Object("LensesCanvas/GlassesTray/Pair" + n);
    public GameObject Glass => G.Any("GlassOnFace");

    /// <summary>Runs until the lens game shows and the opening fade has cleared.</summary>
    public LensStage Ready()
    {
        G.RunUntil(() => Now >= Started + 2.05, 3, "the opening fade");
        return this;
    }

    /// <summary>The page that shows lens n whole.</summary>
    public static int PageOf(int n) => n <= 3 ? 1 : n <= 5 ? 2 : 3;

    /// <summary>Turns the tray to page by its arrows and waits for the strip to stop.</summary>
    public void TurnTo(int page)
    {
        while (Pages.count < page) G.Tap(G.Object("LensesCanvas/LensTray/RightArrow"));
        while (Pages.count > page) G.Tap(G.Object("LensesCanvas/LensTray/LeftArrow"));
        G.Run(0.9);
    }

    /// <summary>Drags lens n from the tray onto a frame and lets go there.</summary>
    public void DropLens(int n, Lense frame)
    {
        TurnTo(PageOf(n));
        G.Drag(Lens(n), frame.gameObject, 20);
    }

    /// <summary>A lens number on page 1 that the frame does not want.</summary>
    public static int WrongFor(Lense frame) => Enumerable.Range(1, 3).First(n => n != frame.randomLense);

    public double FirstGt(string ev, string key, object value, double after = -1) =>
        G.Events(ev, key, value).First(e => e.Gt > after).Gt;

    public int Count(string ev, string key, object value) => G.Events(ev, key, value).Count();

    public static string SpriteOf(GameObject go) => go.GetComponent<EyeClinic.Host.UI.Image>()!.sprite!.name;

    /// <summary>Plays the lens game to its end by dragging each frame's own lens, and waits for the glasses game.</summary>
    public void PlayLenses()
    {
        Ready();
        DropLens(Left.randomLense, Left);
        DropLens(Right.randomLense, Right);
        G.RunUntil(() => Director.glassesGO1!.activeSelf, 5, "the glasses game");
        G.Run(1.3);
    }

    public static Vector3 Local(GameObject go) => go.transform.localPosition;
}
