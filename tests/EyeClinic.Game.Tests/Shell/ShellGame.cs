using EyeClinic.Game.Kit;
using System.Numerics;
using EyeClinic.Game.Boot;
using EyeClinic.Host;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.Storage;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Shell;

/// <summary>
/// A headless game for the shell's tests, stepped as the program steps it: a game frame of 1/60 s followed by
/// the advertising side's frame, so ad cards and the host's answers behave as in a real run.
/// </summary>
internal sealed class ShellGame
{
    public const float Frame = 1f / 60f;

    /// <summary>A scene for tests of the stage overlays: a plain canvas with what every stage adds.</summary>
    public const string TestStage = "TestStage";

    public ShellGame(string? scene = "MainScreen", SettingsStore? settings = null, bool noAds = false, bool devKeys = false)
    {
        Host = GameBoot.CreateHost(new HostOptions
        {
            Seed = 1, Settings = settings, NoAds = noAds, DevKeys = devKeys,
            SpriteSource = GameFixture.Assets.Sprites, ClipSource = GameFixture.Assets.Clips,
        });
        Host.Scenes.Register(TestStage, 90, BuildTestStage);
        Host.Trace.Keep = true;
        GameBoot.Start(Host, scene);
    }

    public GameHost Host { get; }

    /// <summary>Real seconds since launch, the time under ad cards included.</summary>
    public double Now => Host.Ads.Clock;

    private static void BuildTestStage(SceneBuilder b)
    {
        SceneKit.Canvas(b, "StageCanvas");
        EyeClinic.Game.Shell.StageOverlays.AddStage(b);
    }

    public void Step()
    {
        Host.Step(Frame);
        Host.Ads.StepCover(Frame);
    }

    public void Frames(int n) { for (int i = 0; i < n; i++) Step(); }

    /// <summary>Runs whole frames until at least seconds of real time have passed.</summary>
    public void Run(double seconds)
    {
        double until = Now + seconds - 1e-9;
        while (Now < until) Step();
    }

    /// <summary>Runs frames until the condition holds, failing after limit seconds.</summary>
    public void RunUntil(Func<bool> condition, double limit = 30, string? what = null)
    {
        double until = Now + limit;
        while (!condition())
        {
            if (Now > until) throw new Xunit.Sdk.XunitException($"timed out waiting for {what ?? "condition"}");
            Step();
        }
    }

    /// <summary>Runs until scene name has loaded and returns the real time of the load.</summary>
    public double RunUntilScene(string name, double limit = 30)
    {
        int loads = Host.Scenes.LoadCount;
        RunUntil(() => Host.Scenes.LoadCount > loads && Host.Scenes.CurrentName == name, limit, $"scene {name}");
        return LastLoadOf(name);
    }

    /// <summary>The real time of the last load of a scene, from the trace.</summary>
    public double LastLoadOf(string name) => Host.Trace.Of("scene").Last(e => (string)e["name"]! == name).T;

    public GameObject Obj(string nameOrPath) =>
        Host.Find(nameOrPath) ?? throw new Xunit.Sdk.XunitException($"no active object '{nameOrPath}'");

    /// <summary>An object by name, active or not.</summary>
    public GameObject Any(string name) =>
        Host.AllObjects().FirstOrDefault(o => o.name == name && !o.IsDestroyed) ?? throw new Xunit.Sdk.XunitException($"no object '{name}'");

    public T Find<T>() where T : class =>
        Host.FindObjectOfType<T>() ?? throw new Xunit.Sdk.XunitException($"no active {typeof(T).Name}");

    /// <summary>Where an object's centre is on the screen, in pixels from the bottom-left.</summary>
    public Vector2 ScreenOf(GameObject go)
    {
        Vector3 world = go.transform is RectTransform rt ? rt.WorldCenter : go.transform.position;
        var s = Host.Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Presses on the object's centre, releases a frame later, then lets one more frame run.</summary>
    public void Tap(GameObject go) => TapAt(ScreenOf(go));

    public void Tap(string name) => Tap(Obj(name));

    public void TapAt(Vector2 p)
    {
        Host.Input.SetPointer(p, true);
        Step();
        Host.Input.SetPointer(p, false);
        Step();
    }

    public void Key(KeyCode key)
    {
        Host.Input.PressKey(key);
        Step();
    }

    /// <summary>The kept events of one kind whose key has the value.</summary>
    public IEnumerable<TraceEvent> Events(string ev, string key, object value) =>
        Host.Trace.Of(ev).Where(e => Equals(e[key], value));

    /// <summary>The real time of the first event of one kind whose key has the value, after a time.</summary>
    public double FirstAt(string ev, string key, object value, double after = -1) =>
        Events(ev, key, value).First(e => e.T > after).T;
}
