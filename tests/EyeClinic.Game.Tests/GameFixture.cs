using System.Numerics;
using EyeClinic.Art;
using EyeClinic.Game.Boot;
using EyeClinic.Game.Kit;
using EyeClinic.Host;
using EyeClinic.Host.Audio;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.Storage;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests;

/// <summary>
/// The game headless for tests, booted as the program boots it and stepped as the program steps it (one frame
/// of 1/60 s through <see cref="Step()"/>), with a finger that taps, drags and presses keys on objects.
/// </summary>
public sealed class GameFixture
{
    /// <summary>The length of one frame, as the headless program runs.</summary>
    public const float Frame = 1f / 60f;

    /// <summary>A scene for tests of the stage overlays: a plain canvas with what every stage adds.</summary>
    public const string TestStage = "TestStage";

    /// <summary>A scene with nothing but an empty canvas.</summary>
    public const string EmptyStage = "EmptyStage";

    /// <summary>Boots into scene (the splash when null) with the given settings, seed and switches.</summary>
    public GameFixture(string? scene = null, SettingsStore? settings = null, int seed = 1, bool devKeys = false, bool noAds = false,
        int width = 1920, int height = 1080)
    {
        Host = GameBoot.CreateHost(new HostOptions
        {
            Seed = seed, Settings = settings, DevKeys = devKeys, NoAds = noAds, ScreenWidth = width, ScreenHeight = height,
            SpriteSource = Assets.Sprites, ClipSource = Assets.Clips,
        });
        // build indices far above the game's own, so stages that arrive later never meet them
        Host.Scenes.Register(TestStage, 200, BuildTestStage);
        Host.Scenes.Register(EmptyStage, 201, b => SceneKit.Canvas(b, "StageCanvas"));
        Host.Trace.Keep = true;
        GameBoot.Start(Host, scene);
    }

    public GameHost Host { get; }

    /// <summary>The program's own pictures and sounds, shared by every test so each is made once.</summary>
    public static readonly (ISpriteSource Sprites, IClipSource Clips) Assets = (new ArtKit(), new BankSounds(new SoundBank()));

    // the sound bank as the host's clip source, each clip made when it is first played (as the program's own does)
    private sealed class BankSounds(SoundBank bank) : IClipSource
    {
        private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

        public AudioClip? Find(string name)
        {
            if (!bank.Has(name)) return null;
            if (!_clips.TryGetValue(name, out var clip))
                _clips[name] = clip = AudioClip.Sharing(name, () => bank.Fresh(name), bank.SampleRate(name));
            return clip;
        }

        public bool Loops(string name) => bank.Loops(name);
    }

    /// <summary>Real seconds since launch, the time under ad cards included.</summary>
    public double Now => Host.Time.sinceLaunchD;

    private static void BuildTestStage(SceneBuilder b)
    {
        SceneKit.Canvas(b, "StageCanvas");
        EyeClinic.Game.Shell.Overlays.StageOverlays.AddStage(b);
    }

    /// <summary>One frame, the program's own (<see cref="GameHost.Step"/>: the game's frame, then the advertising side's).</summary>
    public void Step() => Host.Step(Frame);

    /// <summary>One frame of another length (frame-rate checks).</summary>
    public void Step(float delta) => Host.Step(delta);

    /// <summary>Runs n frames.</summary>
    public void Frames(int n) { for (int i = 0; i < n; i++) Step(); }

    /// <summary>Runs whole frames until at least seconds of real time have passed.</summary>
    public void Run(double seconds)
    {
        double until = Now + seconds - 1e-9;
        long steps = 0, maxSteps = (long)Math.Ceiling(seconds / Frame) + 2;
        while (Now < until)
        {
            if (steps++ > maxSteps) throw new Xunit.Sdk.XunitException($"the clock stands still at {Now:0.000} s");
            Step();
        }
    }

    /// <summary>
    /// Runs frames until the condition holds, failing after limit seconds, or after as many frames as limit seconds
    /// hold should the clock ever stand still (a run-until must never hang a test).
    /// </summary>
    public void RunUntil(Func<bool> condition, double limit = 30, string? what = null)
    {
        double until = Now + limit;
        long steps = 0, maxSteps = (long)Math.Ceiling(limit / Frame) + 2;
        while (!condition())
        {
            if (Now > until || steps++ > maxSteps)
                throw new Xunit.Sdk.XunitException($"timed out waiting for {what ?? "condition"} (at {Now:0.000} s, game time {Host.Time.timeD:0.000} s)");
            Step();
        }
    }

    /// <summary>Runs until scene name has loaded and returns the real time of the load.</summary>
    public double RunUntilScene(string name, double limit = 30)
    {
        int loads = Host.Scenes.LoadCount;
        RunUntil(() => Host.Scenes.LoadCount > loads && Host.Scenes.CurrentName == name, limit, $"scene {name}");
        return SceneLoadedAt(name);
    }

    /// <summary>The real time at which scene name last loaded, from the trace.</summary>
    public double SceneLoadedAt(string name) =>
        Host.Trace.Of("scene").Last(e => (string)e["name"]! == name).T;

    /// <summary>The first active object of that name or path; fails when there is none.</summary>
    public GameObject Object(string nameOrPath) => Host.Find(nameOrPath) ?? throw new Xunit.Sdk.XunitException($"no active object '{nameOrPath}'");

    /// <summary>An object by name, active or not.</summary>
    public GameObject Any(string name) =>
        Host.AllObjects().FirstOrDefault(o => o.name == name && !o.IsDestroyed) ?? throw new Xunit.Sdk.XunitException($"no object '{name}'");

    /// <summary>The first active behaviour of type T; fails when there is none.</summary>
    public T Find<T>() where T : class =>
        Host.FindObjectOfType<T>() ?? throw new Xunit.Sdk.XunitException($"no active {typeof(T).Name}");

    /// <summary>Where an object's centre is on the screen, in pixels from the bottom-left.</summary>
    public Vector2 ScreenOf(GameObject go)
    {
        Vector3 world = go.transform is RectTransform rt ? rt.WorldCenter : go.transform.position;
        var s = Host.Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The screen point of an object's own position (a held tool's pivot, which is under the finger).</summary>
    public Vector2 PivotOnScreen(GameObject go)
    {
        var s = Host.Camera.WorldToScreenPoint(go.transform.position);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Puts the pointer down at a screen point and lets one frame run.</summary>
    public void Press(Vector2 at)
    {
        Host.Input.SetPointer(at, true);
        Step();
    }

    /// <summary>Moves the pointer in a straight line over frames, keeping it down or up as it is.</summary>
    public void MoveTo(Vector2 to, int frames)
    {
        var from = Host.Input.pointerPosition;
        bool down = Host.Input.pointerDown;
        for (int i = 1; i <= frames; i++)
        {
            Host.Input.SetPointer(Vector2.Lerp(from, to, i / (float)frames), down);
            Step();
        }
    }

    /// <summary>Lets the pointer up where it is and lets one frame run.</summary>
    public void Release()
    {
        Host.Input.SetPointer(Host.Input.pointerPosition, false);
        Step();
    }

    /// <summary>Presses on the object's centre and releases a frame later, then lets one more frame run.</summary>
    public void Tap(GameObject go) => TapAt(ScreenOf(go));

    /// <summary>Taps the first active object of that name or path.</summary>
    public void Tap(string nameOrPath) => Tap(Object(nameOrPath));

    /// <summary>Presses at a screen point and releases a frame later, then lets one more frame run.</summary>
    public void TapAt(Vector2 p)
    {
        Host.Input.SetPointer(p, true);
        Step();
        Host.Input.SetPointer(p, false);
        Step();
    }

    /// <summary>Presses on from, moves to to over the given frames, optionally releases.</summary>
    public void Drag(GameObject from, GameObject to, int frames = 30, bool release = true)
    {
        var a = ScreenOf(from);
        var b = ScreenOf(to);
        Host.Input.SetPointer(a, true);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            Host.Input.SetPointer(Vector2.Lerp(a, b, i / (float)frames), true);
            Step();
        }
        if (release)
        {
            Host.Input.SetPointer(b, false);
            Step();
        }
    }

    /// <summary>A key down and up, and the frame that sees it.</summary>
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
