using System.Numerics;
using EyeClinic.Game.Boot;
using EyeClinic.Host;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Storage;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests;

/// <summary>A headless game for tests: boot, step frames of 1/60 s, and drive the pointer at objects.</summary>
public sealed class GameFixture
{
    public const float Frame = 1f / 60f;

    public GameFixture(string? scene = null, SettingsStore? settings = null, int seed = 1, bool devKeys = false, int width = 1920, int height = 1080)
    {
        Host = GameBoot.CreateHost(new HostOptions
        {
            Seed = seed, Settings = settings, DevKeys = devKeys, ScreenWidth = width, ScreenHeight = height,
            SpriteSource = Assets.Sprites, ClipSource = Assets.Clips,
        });
        Host.Trace.Keep = true;
        GameBoot.Start(Host, scene);
    }

    public GameHost Host { get; }

    /// <summary>The program's own pictures and sounds, shared by every test so each is made once.</summary>
    public static readonly EyeClinic.Desktop.Driver.AssetSources Assets = EyeClinic.Desktop.Driver.AssetSources.Create();

    /// <summary>Runs whole frames until at least seconds of real time have passed.</summary>
    public void Run(double seconds)
    {
        double until = Host.Time.realtimeSinceStartupD + seconds - 1e-9;
        while (Host.Time.realtimeSinceStartupD < until) Host.Step(Frame);
    }

    /// <summary>Runs frames until the condition holds, failing after limit seconds.</summary>
    public void RunUntil(Func<bool> condition, double limit = 30, string? what = null)
    {
        double until = Host.Time.realtimeSinceStartupD + limit;
        while (!condition())
        {
            if (Host.Time.realtimeSinceStartupD > until) throw new Xunit.Sdk.XunitException($"timed out waiting for {what ?? "condition"}");
            Host.Step(Frame);
        }
    }

    public void Frames(int n) { for (int i = 0; i < n; i++) Host.Step(Frame); }

    /// <summary>The real time at which scene name last loaded, from the trace.</summary>
    public double SceneLoadedAt(string name) =>
        Host.Trace.Of("scene").Last(e => (string)e["name"]! == name).T;

    public GameObject Object(string nameOrPath) => Host.Find(nameOrPath) ?? throw new Xunit.Sdk.XunitException($"no active object '{nameOrPath}'");

    /// <summary>Where an object's centre is on the screen.</summary>
    public Vector2 ScreenOf(GameObject go)
    {
        Vector3 world = go.transform is RectTransform rt ? rt.WorldCenter : go.transform.position;
        var s = Host.Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Presses on the object's centre and releases a frame later.</summary>
    public void Tap(GameObject go)
    {
        var p = ScreenOf(go);
        Host.Input.SetPointer(p, true);
        Host.Step(Frame);
        Host.Input.SetPointer(p, false);
        Host.Step(Frame);
    }

    /// <summary>Presses on from, moves to to over the given frames, optionally releases.</summary>
    public void Drag(GameObject from, GameObject to, int frames = 30, bool release = true)
    {
        var a = ScreenOf(from);
        var b = ScreenOf(to);
        Host.Input.SetPointer(a, true);
        Host.Step(Frame);
        for (int i = 1; i <= frames; i++)
        {
            Host.Input.SetPointer(Vector2.Lerp(a, b, i / (float)frames), true);
            Host.Step(Frame);
        }
        if (release)
        {
            Host.Input.SetPointer(b, false);
            Host.Step(Frame);
        }
    }

    public void Key(KeyCode key)
    {
        Host.Input.PressKey(key);
        Host.Step(Frame);
    }
}
